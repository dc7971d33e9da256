using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map's ways into the workshop and the crew until the map HUD lands: the workshop button opens the workshop
/// by its name, the crew button the crew window; while the workshop is open the map and these entries are hidden,
/// and closing it brings them back.
/// </summary>
public class MapEntries : InitializableWindow
{
    public NButton.NButton? workshopButton;
    public CrewPrewiew? crewButton;

    /// <summary>The map's objects, hidden behind the workshop (the scene may start with them hidden).</summary>
    public GameObject? map;

    /// <summary>The map's HUD, whose buttons would stand over the workshop.</summary>
    public GameObject? hud;

    /// <summary>The entries' own group, hidden with the map.</summary>
    public GameObject? entries;

    private WindowSelect? _selector;

    /// <summary>Follows the selector's workshop; the scene builder calls it before the selector opens its start window.</summary>
    public void Bind(WindowSelect selector)
    {
        _selector = selector;
        selector.OnWindowOpened += OnOpened;
        selector.OnWindowClosed += OnClosed;
        workshopButton?.OnClick.AddListener(OpenWorkshop);
    }

    public override Task Initialize()
    {
        if (crewButton != null && _selector != null && AllServices.Container.Single<ICrewService>() is { } crew)
            crewButton.Initialize(crew, _selector);
        return Task.CompletedTask;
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
        hud?.SetActive(visible);
        entries?.SetActive(visible);
    }
}
