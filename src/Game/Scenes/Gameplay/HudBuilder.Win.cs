/*
 * Builds the two result windows, for a won run and for a broken-down one, and the banner shown
 * while a tow is on its way. BuildWin and BuildLose both start from ResultWindow, which gives the
 * dimmed screen and titled panel, and finish with ResultButtons and by hiding the window. RouteBar
 * has to exist before either runs, and Tow before BuildTowBanner, because their values are used on
 * the spot. BuildWin leaves its component in Win, whereas the lose component is reachable just
 * through its window object. RewardTile also serves the quest panels of the station window.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace Scenes;

internal sealed partial class HudBuilder
{
    /// <summary>
    /// These are terms handed to the kit's text and button calls, not wording for the screen. A
    /// caption that is no term, such as the tow price, goes through the button's text argument
    /// instead.
    /// </summary>
    private const string VictoryTerm = "victory";
    private const string DefeatTerm = "defeat";
    private const string BrokeDownTerm = "ResultBrokeDown";
    private const string DoubleTerm = "ResultDouble";
    private const string TakeTerm = "ResultTake";
    private const string ToMapTerm = "ResultToMap";
    private const string WorkshopTerm = "ResultWorkshop";
    private const string LocomotiveTerm = "ResultLocomotive";
    private const string DistanceTerm = "ResultDistance";
    private const string TowOfferTerm = "TowOffer";
    private const string TowAdTerm = "TowWatch";
    private const string TowConnectingTerm = "TowConnecting";

    /// <summary>The kinds of the win window's reward cells, by position.</summary>
    public static readonly Consumables[] WinCellKinds = [Consumables.Silver, Consumables.Gold, Consumables.ExperiencePoints, Consumables.Blueprints];

    /// <summary>
    /// Shared by both result windows, whose contents are placed by fixed offsets from the panel's
    /// centre and edges. Changing the size means checking the positions in BuildWin, BuildLose and
    /// ResultButtons.
    /// </summary>
    private static readonly Vector2 ResultPanel = new(1240, 860);

    /// <summary>The result screen of a won run: four reward cells, the locomotive's health, the doubling and the way back.</summary>
    private void BuildWin(RectTransform parent)
    {
        var (window, panel) = ResultWindow(parent, "WinWindowUI", VictoryTerm, Palette.ActionDark);
        Win = window.GameObject.AddComponent<WinWindowUI>();
        // Takes the route bar as it stands now, so the bar must have been built already.
        Win.mapTrackSlider = RouteBar;

        // The row centres the cells it shows: a cell whose total is 0 hides.
        var row = _kit.Centered("Rewards", panel.Transform, new Vector2(1100, 240), new Vector2(0, 130));
        // All four cells fit when shown: 4 × 240 plus 3 gaps of 30 is 1050 of the row's 1100.
        row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 30, ChildAlignment = TextAlignment.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        // Cells are added in the order of WinCellKinds, so rewardCells[i] shows the kind at
        // position i. Reordering one without the other would put totals under the wrong icons. The
        // icon is fixed here by kind, which is why the tile's image is not kept.
        foreach (var kind in WinCellKinds)
        {
            var (cell, _, label) = RewardTile(row, "RewardCell" + kind, kind, new Vector2(240, 240));
            label.Text = "+0";
            var reward = cell.GameObject.AddComponent<MissionRewardCell>();
            reward.countOfBonus = new LabelText(label);
            Win.rewardCells.Add(reward);
        }

        var health = _kit.Centered("LocomotiveHp", panel.Transform, new Vector2(1000, 60), new Vector2(0, -90));
        Caption(health, LocomotiveTerm);
        // Along the 1000-wide row the caption takes 0 to 280, the bar 300 to 860 and the percent
        // label 880 to 1000.
        Win.hpSlider = _kit.Bar(_kit.Rect("Bar", health.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(560, 44), new Vector2(580, 0)));
        // The scale is percent, so the slider's value is to be given as 0 to 100 and not as raw
        // health.
        Win.hpSlider.MaxValue = 100;
        Win.locomotiveHp = new LabelText(_kit.Text(_kit.Rect("Percent", health.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(120, 60), new Vector2(-60, 0)),
            null, TypeScale.Heading, Palette.Ink, TextAlignment.MiddleRight));

        // The doubling for an ad stands between the two ways back, each of which takes the reward first.
        var buttons = ResultButtons(panel, TakeTerm);
        // The button hangs on the panel, not on the row of ResultButtons, yet lines up with it:
        // the row's centre is 130 above the foot of an 860-high panel, which is -430 + 130 = -300
        // from the middle. Across, the three buttons span -515 to -185, -165 to 165 and 185 to
        // 515, with gaps of 20.
        Win.doubleButton = _kit.Button(_kit.Centered("Double", panel.Transform, new Vector2(330, 120), new Vector2(0, -300)), DoubleTerm, icon: Glyph.Film);
        Win.gameplayButtons = buttons;
        window.GameObject.SetActive(false);
    }

    /// <summary>The result screen of a broken-down run: the distance, the consolation experience, the tow offer and the way back.</summary>
    private void BuildLose(RectTransform parent)
    {
        var (window, panel) = ResultWindow(parent, "LoseWindowUI", DefeatTerm, Palette.WarningDark);
        var lose = window.GameObject.AddComponent<LoseWindowUI>();
        lose.mapTrackSlider = RouteBar;
        _kit.Text(_kit.Rect("BrokeDown", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-120, 60), new Vector2(0, -175)), BrokeDownTerm, TypeScale.Body, Palette.InkSoft);

        var distance = _kit.Centered("Distance", panel.Transform, new Vector2(1000, 60), new Vector2(0, 180));
        Caption(distance, DistanceTerm);
        // The bar is shorter than the win window's, ending at 720, because the distance text
        // beside it needs 270 and starts at 730. The health bar below copies the size so the two
        // rows align.
        lose.lenghtSlider = _kit.Bar(_kit.Rect("Bar", distance.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(420, 44), new Vector2(510, 0)));
        lose.lenghtText = new LabelText(_kit.Text(_kit.Rect("Km", distance.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(270, 60), new Vector2(-135, 0)),
            null, TypeScale.Body, Palette.Ink, TextAlignment.MiddleRight));
        var health = _kit.Centered("LocomotiveHp", panel.Transform, new Vector2(1000, 60), new Vector2(0, 100));
        Caption(health, LocomotiveTerm);
        lose.hpSlider = _kit.Bar(_kit.Rect("Bar", health.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(420, 44), new Vector2(510, 0)));
        lose.hpSlider.MaxValue = 100;

        // The tile is centred by RewardTile and then moved left. It spans -545 to -295 and the tow
        // offer -210 to 510, both 250 high and centred at -85, so they stand side by side.
        var (tile, _, experience) = RewardTile(panel, "Experience", Consumables.ExperiencePoints, new Vector2(250, 250));
        tile.AnchoredPosition = new Vector2(-420, -85);
        experience.Text = "+0";
        lose.experienceCount = new LabelText(experience);

        // The tow: for a rewarded ad, or for its price in gold.
        var offer = _kit.Centered("TowOffer", panel.Transform, new Vector2(720, 250), new Vector2(150, -85));
        _kit.Image(offer, UiPictures.Well(Host), sliced: true);
        _kit.Text(_kit.Rect("Title", offer.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-40, 70), new Vector2(0, -50)), TowOfferTerm, TypeScale.Body, Palette.Ink);
        lose.addTowButton = _kit.Button(_kit.Rect("AdTow", offer.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(310, 120), new Vector2(-170, 85)), TowAdTerm, icon: Glyph.Film);
        // The price is a number, so the button gets a null term and a starting text of "0" that is
        // replaced through costTowText. The two tow buttons sit 170 either side of the offer's
        // centre, which leaves 30 between them.
        lose.moneyTowButton = _kit.Button(_kit.Rect("GoldTow", offer.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(310, 120), new Vector2(170, 85)), null, icon: Glyph.GoldBars, text: "0");
        // Wraps the caption the button already has instead of adding a label. The null-forgiving
        // mark takes that caption for granted, so keep the text argument when changing the button.
        lose.costTowText = new LabelText(UiKit.Caption(lose.moneyTowButton)!);

        lose.gameplayButtons = ResultButtons(panel, ToMapTerm);
        window.GameObject.SetActive(false);
    }

    /// <summary>The tow window's banner while the tow is on its way: the hook and a line saying so, pulsing.</summary>
    private void BuildTowBanner(RectTransform window)
    {
        var banner = _kit.Rect("Connecting", window.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(640, 150), new Vector2(0, -200));
        _kit.Image(banner, UiPictures.Panel(Host), sliced: true);
        _kit.Image(_kit.Rect("Hook", banner.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 110), new Vector2(90, 0)), UiPictures.Icon(Host, Glyph.Hook));
        _kit.Text(_kit.Rect("Text", banner.Transform, Vector2.Zero, Vector2.One, new Vector2(-200, -30), new Vector2(70, 0)), TowConnectingTerm, TypeScale.Heading, Palette.Ink);
        var pulse = banner.GameObject;
        // Swells the banner from its own scale to 1.06 and back, without end. One scale value is
        // read from X and written to both axes, which keeps the proportions. Running on unscaled
        // time lets it pulse even while the game's time is stopped.
        _host.Tweens.To(pulse, () => pulse.Transform.LocalScale.X, s => pulse.Transform.LocalScale = new Vector2(s, s), 1.06f, 0.6f)
            .SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        banner.GameObject.SetActive(false);
        // Tow must already be set, since the banner is handed over through its field. The banner
        // is hidden first and waits there to be switched on.
        Tow.connectingTable = banner.GameObject;
    }

    /// <summary>A dimmed full-screen window with a paper panel and its title.</summary>
    private (RectTransform window, RectTransform panel) ResultWindow(RectTransform parent, string name, string titleTerm, Color titleColor)
    {
        var window = Window(parent, name);
        // The dimming layer goes in before the panel, making it the earlier sibling of the paper
        // it lies behind.
        _kit.Dim(window.Transform);
        var panel = _kit.Centered("Panel", window.Transform, ResultPanel);
        _kit.Panel(panel);
        _kit.Text(_kit.Rect("Title", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-120, 110), new Vector2(0, -90)), titleTerm, TypeScale.Display, titleColor);
        return (window, panel);
    }

    /// <summary>A reward tile: the kind's icon over its count.</summary>
    private (RectTransform tile, Image icon, Label count) RewardTile(RectTransform parent, string name, Consumables kind, Vector2 size)
    {
        var tile = _kit.Centered(name, parent.Transform, size);
        _kit.Image(tile, UiPictures.Well(Host), sliced: true);
        // The layout follows the tile's height. At 240 the icon is 120 square and starts 18 below
        // the top, so its centre is at -18 - 60 = -78. The count is 86.4 high, centred 48 above
        // the bottom, and 20 narrower than the tile.
        var side = size.Y * 0.5f;
        var icon = _kit.Image(_kit.Rect("Icon", tile.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(side), new Vector2(0, -18 - side / 2)), UiPictures.Consumable(Host, kind));
        var count = _kit.Text(_kit.Rect("Count", tile.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(-20, size.Y * 0.36f), new Vector2(0, size.Y * 0.2f)), null, TypeScale.Heading, Palette.Ink);
        // Lets a long count shrink to stay inside the tile, from the heading size down to the
        // caption size and no further.
        count.BestFit = true;
        count.MinSize = TypeScale.Caption;
        count.MaxSize = TypeScale.Heading;
        return (tile, icon, count);
    }

    /// <summary>A row's caption on its left.</summary>
    private void Caption(RectTransform row, string term) =>
        _kit.Text(_kit.Rect("Caption", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(280, 60), new Vector2(140, 0)), term, TypeScale.Body, Palette.InkSoft, TextAlignment.MiddleLeft);

    /// <summary>The result buttons at the foot of the panel: the workshop on the left, the map on the right.</summary>
    private GameplayButtons ResultButtons(RectTransform panel, string mapTerm)
    {
        // The row is anchored to the panel's foot and holds a button at each end, leaving the
        // middle free for the win window's doubling button.
        var rect = _kit.Rect("GameplayButtons", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(1100, 120), new Vector2(0, 130));
        var buttons = rect.GameObject.AddComponent<GameplayButtons>();
        buttons.goToLocomotive = _kit.Button(_kit.Rect("goToLocomotive", rect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(330, 120), new Vector2(200, 0)), WorkshopTerm);
        // Both windows use this same field for the way to the map; just the caption differs,
        // TakeTerm after a win and ToMapTerm after a breakdown.
        buttons.goToMap = _kit.Button(_kit.Rect("goToMap", rect.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(330, 120), new Vector2(-200, 0)), mapTerm);
        return buttons;
    }
}
