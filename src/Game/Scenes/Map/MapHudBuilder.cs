using System.Numerics;
using Art.Ui;
using CodeBase.Logic.Map;
using CodeBase.Shop;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;
using Scenes.Boosters;
using NButton = CodeBase.UI.NButton.NButton;

namespace Scenes.Map;

/// <summary>The map HUD's windows under the map's selector.</summary>
public sealed record MapHudWindows(MapUI Map, BurgerUI Burger, DailyMissionUI DailyMissions, BoostersUI Boosters);

/// <summary>
/// Builds the map HUD. On a canvas of its own above the missions panel: the burger menu button at the top right
/// and the exit button that takes its place while a window asks for one (<see cref="BurgerButtonController"/>).
/// Under the map's window selector: the root window <see cref="MapUI"/> with the title strip, the side buttons
/// (workshop or repair, shop) and the crew button; the burger menu sliding in from the right edge; and the daily
/// missions and boosters windows it leads to.
/// </summary>
public sealed class MapHudBuilder
{
    /// <summary>Above the missions panel's canvas, so its exit button is never covered by the panel.</summary>
    public const int SortOrder = 20;

    /// <summary>The daily bonus window's name; the entry opens it once it is in the scene.</summary>
    public const string DailyRewardWindowName = "DailyBonusUI";

    private static readonly Vector2 CornerButtonSize = new(130, 130);
    private static readonly Vector2 CornerButtonPlace = new(-120, -115);
    private static readonly Vector2 MenuSize = new(520, 800);
    private static readonly Vector2 EntrySize = new(440, 92);

    private readonly UiKit _kit;
    private readonly SettingsLinks _links;
    private readonly IUrlOpener? _urlOpener;

    public MapHudBuilder(UiKit kit, SettingsLinks links, IUrlOpener? urlOpener)
    {
        _kit = kit;
        _links = links;
        _urlOpener = urlOpener;
    }

    /// <summary>The HUD's canvas.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The burger and exit buttons.</summary>
    public BurgerButtonController? Burger { get; private set; }

    /// <summary>The HUD's canvas with the burger and exit buttons.</summary>
    public MapHudBuilder Build()
    {
        var root = new GameObject(_kit.Host, "MapHUD");
        root.AddComponent<RectTransform>();
        Canvas = root.AddComponent<Canvas>();
        Canvas.SortOrder = SortOrder;
        Burger = BuildBurger(root.Transform);
        return this;
    }

    /// <summary>
    /// The HUD's windows under the selector. The missions panel moves the side buttons aside while it is open,
    /// and the workshop and repair buttons lead through <paramref name="entries"/>.
    /// </summary>
    public MapHudWindows BuildWindows(MapWindowSelect selector, MapController map, MissionsUI missions, MapEntries entries)
    {
        var parent = selector.Transform;
        var mapUi = BuildMapUI(parent, map, entries);
        missions.mapButtons = mapUi._mapButtons;
        var burger = BuildMenu(parent);
        Burger!.burgerButton!.OnClick.AddListener(() =>
        {
            if (selector.CheckIsCanToOpenWindow())
                selector.ToggleWindow(nameof(BurgerUI));
        });
        var daily = BuildDailyMissions(parent);
        var boosters = new BoostersWindowBuilder(_kit).Build(parent);
        return new MapHudWindows(mapUi, burger, daily, boosters);
    }

    private BurgerButtonController BuildBurger(Transform parent)
    {
        var holder = _kit.Fill(nameof(BurgerButtonController), parent);
        // The holder has no picture of its own, so the map around the corner buttons keeps the pointer.
        var burger = _kit.Button(_kit.Rect("BurgerButton", holder.Transform, Vector2.One, Vector2.One, CornerButtonSize, CornerButtonPlace), null, icon: Glyph.Burger);
        var exit = _kit.BackButton(_kit.Rect("ExitButton", holder.Transform, Vector2.One, Vector2.One, CornerButtonSize, CornerButtonPlace));
        exit.GameObject.SetActive(false);
        return holder.GameObject.AddComponent(new BurgerButtonController { burgerButton = burger, exitButton = exit });
    }

    private MapUI BuildMapUI(Transform selector, MapController map, MapEntries entries)
    {
        // No picture of its own: the map between the HUD's pieces keeps the pointer.
        var root = _kit.Fill(nameof(MapUI), selector);
        var window = root.GameObject.AddComponent(new MapUI
        {
            _mapController = map,
            sceneTextName = BuildTitles(root),
            _mapButtons = BuildSideButtons(root, entries),
            crewPrewiew = CrewWindow.BuildCrewButton(_kit, root, new Vector2(510, 90)),
        });
        root.GameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// The title strip in the bottom row beside the crew button, one caption per part of the map screen in part
    /// order; there it stays clear of the currency bar and of the missions panel on the right.
    /// </summary>
    private SceneTextName BuildTitles(RectTransform root)
    {
        var strip = _kit.Rect("SceneTextName", root.Transform, Vector2.Zero, Vector2.Zero, new Vector2(400, 84), new Vector2(830, 60));
        _kit.Image(strip, UiPictures.Panel(_kit.Host), sliced: true);
        var titles = new SceneTextName();
        foreach (var term in new[] { "map_title_map", "WorkshopTitle", "map_title_paint", "shop_title" })
        {
            var label = DialogFrame.Label(_kit, _kit.Rect(term, strip.Transform, Vector2.Zero, Vector2.One, new Vector2(-40, -16)), term, TypeScale.Caption, TypeScale.Heading);
            label.GameObject.SetActive(titles.mapName.Count == 0);
            titles.mapName.Add(label.GameObject);
        }
        return strip.GameObject.AddComponent(titles);
    }

    private MapButtons BuildSideButtons(RectTransform root, MapEntries entries)
    {
        var group = _kit.Fill(nameof(MapButtons), root.Transform);
        var place = new Vector2(190, 90);
        var size = new Vector2(320, 120);
        var workshop = _kit.Button(_kit.Rect("GoToWorkshop", group.Transform, Vector2.Zero, Vector2.Zero, size, place), "ResultWorkshop", icon: Glyph.Wrench);
        workshop.OnClick.AddListener(entries.OpenWorkshop);
        var repair = _kit.Button(_kit.Rect("GoToRepair", group.Transform, Vector2.Zero, Vector2.Zero, size, place), "WorkshopRepair", warning: true, icon: Glyph.Wrench);
        repair.OnClick.AddListener(entries.OpenWorkshop);
        repair.GameObject.SetActive(false);

        var shopRect = _kit.Rect("GoToShop", group.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(240, 84), new Vector2(940, -50));
        var shop = _kit.Button(shopRect, "shop_title", icon: Glyph.Gift);
        shopRect.GameObject.AddComponent(new ShopButton { button = shop, type = WindowTypeButton.Open, WindowName = ShopUI.shopName, shopElementType = ShopElementType.Gift });

        return group.GameObject.AddComponent(new MapButtons { goToWorkshop = workshop.GameObject, goToRepair = repair.GameObject, goToShop = shopRect.GameObject });
    }

    /// <summary>The menu: its panel anchored at the right edge, out of view by half its width until it slides in.</summary>
    private BurgerUI BuildMenu(Transform selector)
    {
        var root = _kit.Fill(nameof(BurgerUI), selector);
        var panel = _kit.Rect("Panel", root.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), MenuSize, new Vector2(MenuSize.X / 2, -60));
        _kit.Panel(panel);
        var top = MenuSize.Y / 2 - 80;
        var row = 0;
        NButton Entry(string name, string term, Glyph glyph) =>
            _kit.Button(_kit.Rect(name, panel.Transform, new Vector2(0.5f), new Vector2(0.5f), EntrySize, new Vector2(0, top - 106 * row++)), term, icon: glyph);

        var menu = new BurgerUI
        {
            burgerUI = panel,
            achiements = Entry("DailyMissions", "burger_daily_missions", Glyph.Star),
            boosters = Entry("Boosters", "burger_boosters", Glyph.Bolt),
            dailyReward = Entry("DailyReward", "burger_daily_reward", Glyph.Gift),
            settings = Entry("Settings", "settings_title", Glyph.Gear),
            discordShare = Entry("Discord", "burger_discord", Glyph.Person),
            facebookShare = Entry("Facebook", "burger_facebook", Glyph.Person),
            invite = Entry("Invite", "burger_invite", Glyph.Crown),
            DiscordURL = _links.DiscordPage,
            FacebookURL = _links.FacebookPage,
            urlOpener = _urlOpener,
        };
        DialogFrame.Opens(menu.boosters, nameof(BoostersUI));
        DialogFrame.Opens(menu.dailyReward, DailyRewardWindowName);
        DialogFrame.Opens(menu.settings, nameof(SettingsUI));
        root.GameObject.AddComponent(menu);
        root.GameObject.SetActive(false);
        return menu;
    }

    private DailyMissionUI BuildDailyMissions(Transform selector)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(DailyMissionUI), new Vector2(1100, 560), "burger_daily_missions");
        DialogFrame.Label(_kit, DialogFrame.Place(_kit, panel, "Note", new Vector2(0, -40), new Vector2(900, 260)), "daily_missions_note", TypeScale.Caption, TypeScale.Body);
        var exit = root.GameObject.GetComponentsInChildren<NButton>(includeInactive: true).Single(b => b.GameObject.Name == "Close");
        var window = root.GameObject.AddComponent(new DailyMissionUI { exitButton = exit });
        root.GameObject.SetActive(false);
        return window;
    }
}
