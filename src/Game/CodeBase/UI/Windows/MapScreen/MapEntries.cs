using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map's way into the workshop and back until the map HUD lands: the workshop button opens the workshop by
/// its name; while the workshop is open the map and these entries are hidden, and closing it brings them back.
/// </summary>
public class MapEntries : Component
{
    public NButton.NButton? workshopButton;

    /// <summary>The map's objects, hidden behind the workshop (the scene may start with them hidden).</summary>
    public GameObject? map;

    /// <summary>The entries' own group, hidden with the map.</summary>
    public GameObject? entries;

    private WindowSelect? _selector;

    public void Initialize(WindowSelect selector)
    {
        _selector = selector;
        selector.OnWindowOpened += OnOpened;
        selector.OnWindowClosed += OnClosed;
        workshopButton?.OnClick.AddListener(OpenWorkshop);
    }

    /// <summary>The workshop's way back: closes it, which shows the map again.</summary>
    public void BackToMap() => _selector?.CloseWindow(MapWindowSelect.WorkshopWindowName);

    public void OpenWorkshop()
    {
        if (_selector != null && _selector.CheckIsCanToOpenWindow())
            _selector.ShowWindow(MapWindowSelect.WorkshopWindowName);
    }

    protected override void OnDestroy()
    {
        if (_selector == null)
            return;
        _selector.OnWindowOpened -= OnOpened;
        _selector.OnWindowClosed -= OnClosed;
    }

    private void OnOpened(WindowBase window)
    {
        if (window.windowName == MapWindowSelect.WorkshopWindowName)
            ShowMap(false);
    }

    private void OnClosed(WindowBase window)
    {
        if (window.windowName == MapWindowSelect.WorkshopWindowName)
            ShowMap(true);
    }

    private void ShowMap(bool visible)
    {
        map?.SetActive(visible);
        entries?.SetActive(visible);
    }
}
