/*
 * Checks the HUD on a map scene that MapHarness builds without booting the whole game. A test
 * takes a started harness, raises clicks or static hooks on the main loop through Host.Invoke,
 * lets frames pass, and reads positions, active flags or the captured log. Where the start itself
 * must see a special state, such as a damaged locomotive or another screen size, the test makes
 * the harness first, changes it, and only then starts it. Hooks such as MapUI.changeSceneName are
 * static and shared by the process, so both classes sit in the Statics collection and do not run
 * side by side.
 */
using System.Numerics;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;
using NButton = CodeBase.UI.NButton.NButton;

namespace RailHaul.Game.Tests.Map;

/// <summary>The map HUD as the map scene builds it: its root window, side buttons, burger menu and their windows.</summary>
[Collection("Statics")]
public sealed class MapHudTests
{
    /// <summary>
    /// Stands in for the platform's link opener: it keeps the addresses in the order they came and
    /// reports success, so no browser is started.
    /// </summary>
    private sealed class Opener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    /// <summary>
    /// Starts the given harness, or a default one when null. A harness may be passed in only before
    /// its start, since Start is called here.
    /// </summary>
    private static MapHarness Started(MapHarness? map = null)
    {
        map ??= new MapHarness();
        map.Start();
        return map;
    }

    /// <summary>
    /// Raises the button's click event directly on the main loop, without a pointer, so a button
    /// that is covered or out of view would answer as well.
    /// </summary>
    private static void Click(MapHarness map, NButton? button) => map.Host.Invoke(() => button!.OnClick.Invoke());

    private static MapUI Hud(MapHarness map) => map.Scene.Hud.Map;

    private static BurgerUI Menu(MapHarness map) => map.Scene.Hud.Burger;

    private static MapWindowSelect Selector(MapHarness map) => map.Scene.Windows.Selector;

    /// <summary>
    /// The index of the first active title, which matches the part constants of MapUI; -1 when no
    /// title is active.
    /// </summary>
    private static int ShownTitle(MapHarness map) => Hud(map).sceneTextName!.mapName.FindIndex(t => t.ActiveSelf);

    // The harness has no bootstrapper or locomotive templates, which the scene reports as it starts; what the HUD
    // does afterwards must log no error.
    private static IEnumerable<string> ErrorsSince(MapHarness map, int count) =>
        map.Headless.Logs.Errors.Skip(count).Select(e => e.Message);

    /// <summary>
    /// Compares the whole message, so a changed wording or spacing in the selector's log line makes
    /// this false. It searches entries of any level, not only errors.
    /// </summary>
    private static bool NotFoundLogged(MapHarness map, string window) =>
        map.Headless.Logs.Entries.Any(e => e.Message == "Windows: action open. Window( " + window + " ) is not found");

    [Fact]
    public void The_map_opens_on_its_hud_with_the_map_title_the_workshop_button_and_the_days_missions_made()
    {
        var map = Started();
        Assert.True(Hud(map).GameObject.ActiveInHierarchy);
        Assert.Equal(0, ShownTitle(map));
        // ShownTitle stops at the first active title, so this also makes sure that no second one
        // is shown over it.
        Assert.Single(Hud(map).sceneTextName!.mapName, t => t.ActiveSelf);
        var buttons = Hud(map)._mapButtons!;
        Assert.True(buttons.goToWorkshop!.ActiveInHierarchy);
        Assert.False(buttons.goToRepair!.ActiveSelf);
        Assert.True(buttons.goToShop!.ActiveInHierarchy);
        // The start must make the day's missions exactly once; a second pass over the
        // initialisation would show here as 2.
        Assert.Equal(1, map.Missions.Recreated);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.01f, false)]
    public void A_locomotive_at_exactly_zero_health_shows_the_repair_button_in_place_of_the_workshop_button(float health, bool repair)
    {
        // The health is written after the harness is built and before it starts, so the HUD
        // already finds it when it chooses between the two buttons.
        var map = new MapHarness();
        var train = map.Trains.GetTrainCurrentData().currentTrain!;
        train.trainDetails.engine.currentHpPercent = health;
        Started(map);
        var buttons = Hud(map)._mapButtons!;
        Assert.Equal(repair, buttons.goToRepair!.ActiveSelf);
        Assert.Equal(!repair, buttons.goToWorkshop!.ActiveSelf);
    }

    [Fact]
    public void The_burger_button_slides_the_menu_in_and_out_again_and_a_window_opened_from_it_snaps_it_out_of_view()
    {
        var map = Started();
        var panel = Menu(map).burgerUI!;
        // The panel rests half its width to the right of its anchor and shows half its width to
        // the left, rounded down: a panel 301 wide would stand at 150 when closed and at -150 when
        // open.
        var half = MathF.Floor(panel.Size.X / 2);
        Assert.Equal(half, panel.AnchoredPosition.X);

        Click(map, map.Scene.Burger.burgerButton);
        // Half a second is two frames of a quarter second, by the end of which the slide must have
        // arrived exactly.
        map.Seconds(0.5f);
        Assert.True(Menu(map).isBurgerMenuOpen);
        Assert.Equal(-half, panel.AnchoredPosition.X);

        Click(map, map.Scene.Burger.burgerButton);
        map.Seconds(0.5f);
        Assert.False(Menu(map).isBurgerMenuOpen);
        Assert.Equal(half, panel.AnchoredPosition.X);
        // Slid out, the menu's window stays shown.
        Assert.True(Menu(map).GameObject.ActiveSelf);

        Click(map, map.Scene.Burger.burgerButton);
        map.Seconds(0.5f);
        Click(map, Menu(map).boosters);
        // One frame is enough here because a window opened from the menu puts the panel back at
        // once. Compare the half second given to the slide above.
        map.Headless.Frames(1);
        Assert.True(map.Scene.Hud.Boosters.GameObject.ActiveSelf);
        Assert.False(Menu(map).GameObject.ActiveSelf);
        Assert.False(Menu(map).isBurgerMenuOpen);
        Assert.Equal(half, panel.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(nameof(BurgerUI.achiements), nameof(DailyMissionUI), true)]
    [InlineData(nameof(BurgerUI.boosters), nameof(BoostersUI), true)]
    // The map scene's own build has no settings windows (the game adds them) and the daily bonus is not built yet:
    // both entries ask the selector by name all the same.
    [InlineData(nameof(BurgerUI.settings), nameof(SettingsUI), false)]
    [InlineData(nameof(BurgerUI.dailyReward), "DailyBonusUI", false)]
    public void Each_window_entry_of_the_menu_opens_its_window_by_name(string entry, string window, bool built)
    {
        var map = Started();
        // The button objects exist only once the scene is built, so the rows carry member names,
        // which are turned into buttons here. Anything not listed falls to the daily reward entry.
        var button = entry switch
        {
            nameof(BurgerUI.achiements) => Menu(map).achiements,
            nameof(BurgerUI.boosters) => Menu(map).boosters,
            nameof(BurgerUI.settings) => Menu(map).settings,
            _ => Menu(map).dailyReward,
        };
        // Counted after the start, so that only errors caused by the clicks below are judged.
        var errors = map.Headless.Logs.Errors.Count();
        Click(map, map.Scene.Burger.burgerButton);
        map.Seconds(0.5f);

        Click(map, button);
        map.Headless.Frames(2);

        // A built window must be registered under its name exactly once and be active. For one
        // that is missing, the selector's entry in the log proves that the right name was asked
        // for, and the last check requires that entry not to be an error.
        if (built)
            Assert.True(Selector(map).Windows.Single(w => w.windowName == window).GameObject.ActiveSelf);
        else
            Assert.True(NotFoundLogged(map, window));
        Assert.Empty(ErrorsSince(map, errors));
    }

    [Fact]
    public void The_daily_missions_window_closes_by_its_exit_button()
    {
        var map = Started();
        // Opened by name instead of through the menu, so this depends only on the selector and the
        // window's own exit button.
        map.Host.Invoke(() => Selector(map).ShowWindow(nameof(DailyMissionUI)));
        map.Headless.Frames(1);
        var daily = map.Scene.Hud.DailyMissions;
        Assert.True(daily.GameObject.ActiveSelf);
        Click(map, daily.exitButton);
        map.Headless.Frames(1);
        Assert.False(daily.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("", false, false)]
    [InlineData("https://discord.example/railhaul", true, false)]
    [InlineData("http://discord.example/railhaul", false, true)]
    [InlineData("file:///etc/passwd", false, true)]
    public void A_link_entry_opens_its_https_page_and_nothing_for_an_empty_or_other_link(string page, bool opened, bool refused)
    {
        // The same page is given to both share entries, so an accepted link is opened twice and a
        // refused one logs two errors. An empty page gives neither: the entry stays quiet instead
        // of complaining. The invite entry is clicked as well, and no row expects a page or an
        // error from it.
        var opener = new Opener();
        var map = Started(new MapHarness(links: new SettingsLinks { DiscordPage = page, FacebookPage = page }, urlOpener: opener));

        Click(map, Menu(map).discordShare);
        Click(map, Menu(map).facebookShare);
        Click(map, Menu(map).invite);
        map.Headless.Frames(1);

        Assert.Equal(opened ? new[] { page, page } : Array.Empty<string>(), opener.Opened);
        Assert.Equal(refused ? 2 : 0, map.Headless.Logs.Errors.Count(e => e.Message.Contains("is not an https link", StringComparison.Ordinal)));
    }

    [Fact]
    public void Another_part_of_the_screen_hides_the_map_and_the_shop_returns_to_the_part_it_was_opened_from()
    {
        var map = Started();
        var selector = Selector(map);
        var buttons = Hud(map)._mapButtons!;
        // The hook is raised as the game's other screens would raise it. Away from the map part,
        // both the map's root object and the side buttons are switched off.
        map.Host.Invoke(() => MapUI.changeSceneName!(MapUI.PaintPart));
        Assert.Equal(MapUI.PaintPart, ShownTitle(map));
        Assert.False(map.Controller.GameObject.ActiveSelf);
        Assert.False(buttons.GameObject.ActiveSelf);

        // The shop opened twice in a row keeps the part it was first opened from.
        map.Host.Invoke(() =>
        {
            // Saves the paint part as the place to return to. The second save happens while the
            // shop is already showing; if it overwrote the first, closing the shop would lead back
            // to the shop.
            selector.saveCurrentIndex!();
            MapUI.changeSceneName!(MapUI.ShopPart);
            selector.saveCurrentIndex!();
            selector.CheckShopClose();
        });
        Assert.Equal(MapUI.PaintPart, ShownTitle(map));
        Assert.False(map.Controller.GameObject.ActiveSelf);

        // An index that belongs to no part, 99, ends on the shop's title.
        map.Host.Invoke(() => MapUI.changeSceneName!(99));
        Assert.Equal(MapUI.ShopPart, ShownTitle(map));
        // Only the map part brings the map and its side buttons back, after the two changes above
        // left them hidden.
        map.Host.Invoke(() => MapUI.changeSceneName!(MapUI.MapPart));
        Assert.Equal(MapUI.MapPart, ShownTitle(map));
        Assert.True(map.Controller.GameObject.ActiveSelf);
        Assert.True(buttons.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_missions_panel_slides_the_workshop_button_aside_while_it_is_open_and_a_quick_return_ends_in_place()
    {
        var map = Started();
        var buttons = Hud(map)._mapButtons!;
        var button = buttons.goToWorkshop!.GetComponent<RectTransform>()!;
        // The resting position is read from the buttons component and not written as a number, so
        // the test follows a changed layout.
        var home = buttons.localPosWork;
        var errors = map.Headless.Logs.Errors.Count();

        var onScreen = button.ScreenBounds.Center.X;
        map.Run(() => map.Scene.Missions.Open());
        // Run waits for the panel's own task; the extra half second lets the button's slide finish
        // in case it outlasts that task.
        map.Seconds(0.5f);
        Assert.Equal(home + buttons.change, button.AnchoredPosition.X, 2);
        // Checks the direction on the screen too. The anchored position alone would agree with
        // itself even if change had the wrong sign.
        Assert.True(button.ScreenBounds.Center.X < onScreen, "the workshop button did not go to the left");

        map.Run(() => map.Scene.Missions.Close());
        // No time is given after Close and no tolerance is allowed, so the button must be exactly
        // home by the time the panel's task ends.
        Assert.Equal(home, button.AnchoredPosition.X);

        // Starts the slide without the panel so that it can be turned round halfway. A quarter
        // second is a single frame of the harness.
        map.Host.Invoke(buttons.ToLeft);
        map.Seconds(0.25f);
        // The button must be truly on its way, at least one unit from both ends; otherwise the
        // return below would not test an interrupted slide. As change is negative, home plus
        // change is the lower bound.
        Assert.InRange(button.AnchoredPosition.X, home + buttons.change + 1, home - 1);
        map.Host.Invoke(buttons.ToRight);
        map.Seconds(1);
        // The return has to win over the unfinished slide to the left: were both still running,
        // the button could settle away from home.
        Assert.Equal(home, button.AnchoredPosition.X, 2);
        Assert.Empty(ErrorsSince(map, errors));
    }

    [Fact]
    public void A_drag_that_starts_on_a_hud_button_never_pans_the_map_while_one_on_the_open_map_does()
    {
        var map = Started();
        // The menu is opened first, so that its entries lie within the screen and can take the
        // pointer.
        Click(map, map.Scene.Burger.burgerButton);
        map.Seconds(0.5f);
        var menu = Menu(map);
        var buttons = Hud(map)._mapButtons!;
        // The last entry is the menu's panel itself, which covers drags that begin between its
        // buttons.
        var starts = new[]
        {
            buttons.goToWorkshop!, buttons.goToShop!, Hud(map).crewPrewiew!.GameObject, map.Scene.Burger.burgerButton!.GameObject,
            menu.achiements!.GameObject, menu.boosters!.GameObject, menu.settings!.GameObject, menu.invite!.GameObject, menu.burgerUI!.GameObject,
        };
        var camera = map.Scene.Camera.targetObject!;
        foreach (var start in starts)
        {
            var at = start.GetComponent<RectTransform>()!.ScreenBounds.Center;
            var before = camera.Position;
            // The drag begins at the centre of the button and ends 300 to the left and 150 off
            // vertically, which is beyond a small control. The map must stay still even after the
            // pointer has left the place where it was pressed.
            map.Script.MoveTo(at).PointerDown(at).Drag(at, at + new Vector2(-300, 150), 10).PointerUp();
            map.Headless.Frames(30);
            // Compared inside Assert.True so that the failure message can name the control.
            Assert.True(before == camera.Position, start.Name + " let the map move");
        }

        var open = new Vector2(900, 560);
        // Guards the control case: if a changed layout put one of the controls under this point,
        // the drag below would no longer test the open map.
        Assert.DoesNotContain(starts, s => s.GetComponent<RectTransform>()!.ScreenBounds.Contains(open));
        var still = camera.Position;
        map.Script.MoveTo(open).PointerDown(open).Drag(open, open + new Vector2(200, 100), 10).PointerUp();
        map.Headless.Frames(30);
        // Shows that a scripted drag does pan the map, without which the loop above would pass
        // even if no drag reached the game.
        Assert.NotEqual(still, camera.Position);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_shop_and_offer_buttons_stand_clear_of_the_open_missions_panel(int width, int height)
    {
        var map = new MapHarness();
        // The size is set on the backend and on the camera alike, before the start. The harness
        // leaves the camera at 1920 by 1080, and TapCity asks this camera for the pixel of the
        // city, so a mismatch would send the tap elsewhere.
        var screen = (RailHaul.Engine.Rendering.NullRenderBackend)map.Host.Renderer.Backend;
        (screen.ScreenWidth, screen.ScreenHeight) = (width, height);
        map.Scene.Camera.screenSize = new System.Numerics.Vector2(width, height);
        Started(map);
        // The map scene of the harness does not build the offer button, so it is added here under
        // the same selector, at the place the game's pop-up builder names.
        var offer = new global::Scenes.Shop.OffersWindowBuilder(new Art.Ui.UiKit(map.Host, null, null)).Build(Selector(map), global::Scenes.Map.PopUpWindowsBuilder.OfferButtonAt);
        // Switched on by hand, so that its bounds are checked whether or not an offer would show
        // it.
        offer.m_OfferButton!.GameObject.SetActive(true);

        map.TapCity(2);
        Assert.True(map.Scene.Missions.IsOpen);
        var panel = map.Scene.Missions.GetComponentsInChildren<RailHaul.Engine.UI.RectTransform>().First(r => r.GameObject.Name == "Panel").ScreenBounds;
        // The panel's left edge must lie within the screen. A panel still waiting beyond the right
        // edge would make the comparison below pass without proving anything.
        Assert.InRange(panel.Min.X, 0, width - 1);
        // The right edge of a button has to be strictly left of the panel; touching it counts as a
        // failure.
        foreach (var button in new[] { Hud(map)._mapButtons!.goToShop!, offer.m_OfferButton.GameObject })
            Assert.True(button.GetComponent<RailHaul.Engine.UI.RectTransform>()!.ScreenBounds.Max.X < panel.Min.X, $"{button.Name} reaches the panel at {width}x{height}");
    }
}

/// <summary>The map HUD while the workshop is in front of it.</summary>
[Collection("Statics")]
public sealed class MapHudWorkshopTests
{
    [Fact]
    public void The_workshop_hides_the_map_and_the_hud_even_when_the_map_part_is_raised_and_its_way_back_shows_them()
    {
        // The workshop option registers the crew, store and template services that the workshop's
        // windows need; the default harness leaves them out.
        var map = new MapHarness(workshop: true);
        map.Start();
        var hud = map.Scene.Hud.Map;
        // The canvas is found through the burger button, its child. It has to be switched off
        // itself, since ActiveSelf does not look at the parents.
        var canvas = map.Scene.Burger.GetComponentInParent<Canvas>()!.GameObject;
        map.Host.Invoke(() => map.Scene.Windows.Entries.OpenWorkshop());
        map.Headless.Frames(3);
        Assert.False(map.Controller.GameObject.ActiveSelf);
        Assert.False(canvas.ActiveSelf);
        Assert.False(hud._mapButtons!.GameObject.ActiveSelf);
        Assert.Equal(MapUI.WorkshopPart, hud.sceneTextName!.GetLastOpenedIndex());

        // A late call for the map part must not uncover the map beneath the open workshop; only
        // the workshop's own way back may do that.
        map.Host.Invoke(() => MapUI.changeSceneName!(MapUI.MapPart));
        Assert.False(map.Controller.GameObject.ActiveSelf);
        Assert.False(hud._mapButtons.GameObject.ActiveSelf);

        // Returning has to undo the hiding of three separate objects, the map, the canvas and the
        // side buttons, and to set the remembered part back to the map.
        map.Host.Invoke(() => map.Scene.Windows.Entries.BackToMap());
        map.Headless.Frames(3);
        Assert.True(map.Controller.GameObject.ActiveSelf);
        Assert.True(canvas.ActiveSelf);
        Assert.True(hud._mapButtons.GameObject.ActiveSelf);
        Assert.Equal(MapUI.MapPart, hud.sceneTextName.GetLastOpenedIndex());
    }

    [Fact]
    public void A_game_that_starts_in_the_workshop_shows_the_map_hud_when_the_workshop_closes()
    {
        // The start window reaches the scene through the harness's fake track service, so the
        // HUD's first state comes from the start alone and no click has opened the workshop.
        var map = new MapHarness(workshop: true, start: CodeBase.Data.MapStartWindow.Workshop);
        map.Start();
        var hud = map.Scene.Hud.Map;
        Assert.False(hud.GameObject.ActiveSelf);
        Assert.False(map.Controller.GameObject.ActiveSelf);

        map.Host.Invoke(() => map.Scene.Windows.Entries.BackToMap());
        map.Headless.Frames(3);
        Assert.True(hud.GameObject.ActiveSelf);
        Assert.True(map.Controller.GameObject.ActiveSelf);
        // ActiveInHierarchy also requires the button's parents to be active, so a HUD that
        // returned under a hidden parent would fail here.
        Assert.True(hud._mapButtons!.goToWorkshop!.ActiveInHierarchy);
    }
}
