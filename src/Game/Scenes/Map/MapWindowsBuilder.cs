using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Factory;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>The map's window selector and the windows built under it.</summary>
public sealed record MapWindows(MapWindowSelect Selector, SettingsUI Settings, LanguageUI Language, SavesUI Saves, FeedbackUI Feedback);

/// <summary>
/// Builds the map's UI root (its canvas above the missions panel, the map window selector with the no-internet
/// window) and the settings windows under the selector, with a settings button at the bottom left as the map's
/// way in until the map HUD's menu takes it over.
/// </summary>
public sealed class MapWindowsBuilder
{
    /// <summary>Canvas order of the map's windows: above the missions panel's canvas.</summary>
    public const int SortOrder = 20;

    private readonly UiKit _kit;
    private readonly SettingsLinks _links;
    private readonly IUrlOpener? _urlOpener;

    public MapWindowsBuilder(UiKit kit, SettingsLinks links, IUrlOpener? urlOpener)
    {
        _kit = kit;
        _links = links;
        _urlOpener = urlOpener;
    }

    public MapWindows Build()
    {
        var root = _kit.Host.Instantiate(UIFactory.MapRootPath);
        root.Name = "MapUIRoot";
        root.GetComponent<Canvas>()!.SortOrder = SortOrder;
        var selector = root.GetComponentInChildren<MapWindowSelect>()!;
        var parent = selector.Transform;
        SettingsEntry(parent);
        var windows = new MapWindows(selector,
            new SettingsWindowBuilder(_kit, _links, _urlOpener).Build(parent),
            new LanguageWindowBuilder(_kit).Build(parent),
            new SavesWindowBuilder(_kit).Build(parent),
            new FeedbackWindowBuilder(_kit, _links, _urlOpener).Build(parent));
        return windows;
    }

    /// <summary>The gear button that opens the settings window by its name.</summary>
    private void SettingsEntry(Transform parent)
    {
        var rect = _kit.Rect("SettingsButton", parent, Vector2.Zero, Vector2.Zero, new Vector2(120, 120), new Vector2(100, 100));
        var button = _kit.Button(rect, null, icon: Glyph.Gear);
        DialogFrame.Opens(button, nameof(SettingsUI));
    }
}
