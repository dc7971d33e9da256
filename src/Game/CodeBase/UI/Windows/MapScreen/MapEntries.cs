using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map's way into the workshop and back. While the workshop shows, the map HUD's canvas is hidden and the map
/// HUD is told the workshop is in front (which hides the map); closing it brings the HUD and the map back.
/// </summary>
public class MapEntries : Component
{
    /// <summary>The map's HUD canvas, whose buttons would stand over the workshop.</summary>
    public GameObject? hud;

    private WindowSelect? _selector;

    /// <summary>Follows the selector's workshop; the scene builder calls it before the selector opens its start window.</summary>
    public void Bind(WindowSelect selector)
    {
        _selector = selector;
        selector.OnWindowOpened += OnOpened;
        selector.OnWindowClosed += OnClosed;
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
        if (window.windowName != MapWindowSelect.WorkshopWindowName)
            return;
        hud?.SetActive(false);
        MapUI.changeSceneName?.Invoke(MapUI.WorkshopPart);
    }

    private void OnClosed(WindowBase window)
    {
        if (window.windowName != MapWindowSelect.WorkshopWindowName || _selector == null)
            return;
        hud?.SetActive(true);
        // A game that started in the workshop has not shown the map HUD yet; opening it announces the map.
        if (_selector.OpenedWindows.Any(w => w.windowName == MapWindowSelect.MapWindowName))
            MapUI.changeSceneName?.Invoke(MapUI.MapPart);
        else
            _selector.ShowWindow(MapWindowSelect.MapWindowName);
    }
}
