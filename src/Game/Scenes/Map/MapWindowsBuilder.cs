using Art.Ui;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Platform;
using Scenes.Shop;

namespace Scenes.Map;

/// <summary>The map's window selector and the windows built under it.</summary>
public sealed record MapSettingsWindows(MapWindowSelect Selector, SettingsUI Settings, LanguageUI Language, SavesUI Saves, FeedbackUI Feedback);

/// <summary>
/// Builds the settings windows (settings, language, saves, feedback) and the shop under the map's window selector;
/// the map HUD's burger menu and shop button open them by name.
/// </summary>
public sealed class MapWindowsBuilder
{
    private readonly UiKit _kit;
    private readonly SettingsLinks _links;
    private readonly IUrlOpener? _urlOpener;

    public MapWindowsBuilder(UiKit kit, SettingsLinks links, IUrlOpener? urlOpener)
    {
        _kit = kit;
        _links = links;
        _urlOpener = urlOpener;
    }

    /// <summary>Builds the windows under the map's window selector; with the map, also the windows its logic drives.</summary>
    /// <param name="developmentTools">Whether the map's development tools are placed too (off unless asked for).</param>
    public MapSettingsWindows Build(MapWindowSelect selector, MapController? map = null, IReadOnlyList<City>? cities = null, bool developmentTools = false)
    {
        var parent = selector.Transform;
        if (map != null)
            map.Windows = BuildMapWindows(selector, map, cities ?? Array.Empty<City>(), developmentTools);

        new ShopWindowBuilder(_kit).Build(selector);
        var windows = new MapSettingsWindows(selector,
            new SettingsWindowBuilder(_kit, _links, _urlOpener).Build(parent),
            new LanguageWindowBuilder(_kit).Build(parent),
            new SavesWindowBuilder(_kit).Build(parent),
            new FeedbackWindowBuilder(_kit, _links, _urlOpener).Build(parent));
        return windows;
    }

    /// <summary>
    /// The completion window, the list of cities and objects and the way-station windows, behind the map logic's
    /// windows, and with the development setting the map's development tools.
    /// </summary>
    public MapScreenWindows BuildMapWindows(MapWindowSelect selector, MapController map, IReadOnlyList<City> cities, bool developmentTools = false)
    {
        var (wayStation, sideMission) = new WayStationWindowsBuilder(_kit).Build(selector.Transform);
        var windows = new MapScreenWindows(new CompletionWindowBuilder(_kit).Build(selector.Transform, map.Camera), new MapListBuilder(_kit, cities).Build(selector.Transform, map),
            wayStation, sideMission);
        if (developmentTools)
            new DevelopmentToolsBuilder(_kit, cities).Build(selector.Transform, map, windows.Completion);
        return windows;
    }
}
