using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Factory;
using CodeBase.Logic.Map;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;
using Scenes.Shop;

namespace Scenes.Map;

/// <summary>The map's window selector and the windows built under it.</summary>
public sealed record MapSettingsWindows(MapWindowSelect Selector, SettingsUI Settings, LanguageUI Language, SavesUI Saves, FeedbackUI Feedback);

/// <summary>
/// Builds the settings windows (settings, language, saves, feedback) and the shop under the map's window selector, with a settings
/// button at the bottom left and a shop button beside the currency bar as the map's ways in until the map HUD's
/// menu takes them over. The offers window is not placed yet: with it on the map, a windowed game that came back
/// to the map after a run could not open a second window after quitting.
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

        SettingsEntry(parent);
        new ShopWindowBuilder(_kit).Build(selector);
        ShopEntry(parent);
        var windows = new MapSettingsWindows(selector,
            new SettingsWindowBuilder(_kit, _links, _urlOpener).Build(parent),
            new LanguageWindowBuilder(_kit).Build(parent),
            new SavesWindowBuilder(_kit).Build(parent),
            new FeedbackWindowBuilder(_kit, _links, _urlOpener).Build(parent));
        return windows;
    }

    /// <summary>
    /// The completion window and the list of cities and objects, behind the map logic's windows, and with the
    /// development setting the map's development tools.
    /// </summary>
    public MapScreenWindows BuildMapWindows(MapWindowSelect selector, MapController map, IReadOnlyList<City> cities, bool developmentTools = false)
    {
        var windows = new MapScreenWindows(selector, new CompletionWindowBuilder(_kit).Build(selector.Transform, map.Camera),
            new MapListBuilder(_kit, cities).Build(selector.Transform, map));
        if (developmentTools)
            new DevelopmentToolsBuilder(_kit).Build(selector.Transform, map, windows.Completion);
        return windows;
    }

    /// <summary>
    /// The shop button beside the currency bar, drawn under the windows so an open window's dim covers it; the map's
    /// way into the shop until the map HUD has its own.
    /// </summary>
    private void ShopEntry(Transform parent)
    {
        var rect = _kit.Rect("ShopButton", parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(240, 84), new Vector2(940, -50));
        var button = _kit.Button(rect, "shop_title", icon: Glyph.Gift);
        rect.Transform.SetAsFirstSibling();
        rect.GameObject.AddComponent(new ShopButton { button = button, type = WindowTypeButton.Open, WindowName = ShopUI.shopName, shopElementType = ShopElementType.Gift });
    }

    /// <summary>The gear button that opens the settings window by its name.</summary>
    private void SettingsEntry(Transform parent)
    {
        var rect = _kit.Rect("SettingsButton", parent, Vector2.Zero, Vector2.Zero, new Vector2(120, 120), new Vector2(100, 100));
        var button = _kit.Button(rect, null, icon: Glyph.Gear);
        DialogFrame.Opens(button, nameof(SettingsUI));
    }
}
