using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Platform;
using Scenes.Shop;

namespace Scenes.Map;

/// <summary>
/// Builds the map's pop-up windows that queue themselves at the map's start: the daily bonus with its chest window,
/// the rate-us prompt and the limited-time offers with their button beside the shop's.
/// </summary>
public sealed class PopUpWindowsBuilder
{
    /// <summary>Where the offer button sits on the map's top bar: under the shop button, in line with it.</summary>
    public static readonly Vector2 OfferButtonAt = new(940, -145);

    private readonly UiKit _kit;
    private readonly IPreferenceStore _preferences;
    private readonly SettingsLinks _links;
    private readonly IUrlOpener? _urlOpener;

    public PopUpWindowsBuilder(UiKit kit, IPreferenceStore preferences, SettingsLinks links, IUrlOpener? urlOpener)
    {
        _kit = kit;
        _preferences = preferences;
        _links = links;
        _urlOpener = urlOpener;
    }

    public void Build(MapWindowSelect selector)
    {
        new DailyBonusWindowBuilder(_kit).Build(selector.Transform);
        selector.rateUs = new RateUsWindowBuilder(_kit, _preferences, _urlOpener, _links.StorePage).Build(selector.Transform);
        new OffersWindowBuilder(_kit).Build(selector, OfferButtonAt);
    }
}
