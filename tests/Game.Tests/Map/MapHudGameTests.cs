/*
 * Boots the game through GameProcess over a temporary folder, waits for the map scene, and checks
 * the HUD as the running game assembles it. A test finds the HUD's components by type among the
 * loaded scenes, inactive objects included, then alternates Host.Invoke, which raises a click or
 * calls a panel, with RunInput, which gives the game time to react. The checks read the same live
 * components afterwards, and both tests end by asserting that the run logged no errors. The game
 * keeps static state, so the class belongs to the Statics collection, whose tests xUnit runs one
 * after another.
 */
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Game.Tests.SaveLoad;
using RailHaul.TestSupport.EndToEnd;
using RailHaul.Engine.Tasks;
using Scenes;

namespace RailHaul.Game.Tests.Map;

/// <summary>The map HUD in the running game, whose map holds every window the game builds under the one selector.</summary>
[Collection("Statics")]
public sealed class MapHudGameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for a test, so the two games do not share a folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        ProcessStatics.Clear();
        _folder.Dispose();
    }

    [Fact]
    public void The_burger_menu_and_the_side_buttons_open_the_games_windows_by_name_one_selector_for_all()
    {
        var game = new GameProcess(_folder.Path).Start();
        Assert.True(game.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "the map was not reached\n" + game.ErrorText());
        var selectors = game.Host.Scenes.FindObjectsOfType<MapWindowSelect>(includeInactive: true);
        var selector = Assert.Single(selectors);
        var hud = game.Host.Scenes.FindObjectsOfType<MapUI>(includeInactive: true).Single();
        var menu = game.Host.Scenes.FindObjectsOfType<BurgerUI>(includeInactive: true).Single();
        var burger = game.Host.Scenes.FindObjectsOfType<BurgerButtonController>(includeInactive: true).Single();
        Assert.True(hud.GameObject.ActiveInHierarchy);

        // Opens a window by its button, checks it on top of the selector's stack and closes it
        // again before returning it. The closing matters: the next call reads the last opened
        // window too, and must find its own. With throughMenu the burger button is clicked first,
        // which needs the menu to be closed at that moment, because the button toggles it.
        WindowBase Opened(CodeBase.UI.NButton.NButton? button, bool throughMenu)
        {
            if (throughMenu)
            {
                game.Host.Invoke(() => burger.burgerButton!.OnClick.Invoke());
                game.RunInput(extra: 20);
                Assert.True(menu.isBurgerMenuOpen);
            }
            game.Host.Invoke(() => button!.OnClick.Invoke());
            game.RunInput(extra: 5);
            var top = selector.OpenedWindows[^1];
            Assert.True(top.GameObject.ActiveInHierarchy, top.windowName + " is not shown");
            game.Host.Invoke(() => selector.CloseWindow(top.windowName));
            game.RunInput(extra: 5);
            return top;
        }

        Assert.IsType<SettingsUI>(Opened(menu.settings, throughMenu: true));
        Assert.IsType<BoostersUI>(Opened(menu.boosters, throughMenu: true));
        Assert.IsType<DailyMissionUI>(Opened(menu.achiements, throughMenu: true));
        Assert.Equal(CodeBase.Shop.ShopUI.shopName, Opened(hud._mapButtons!.goToShop!.GetComponent<CodeBase.UI.NButton.NButton>(), throughMenu: false).windowName);
        Assert.Equal(CrewPrewiew.CrewWindowName, Opened(hud.crewPrewiew!.crewButton, throughMenu: false).windowName);
        Assert.False(menu.isBurgerMenuOpen);
        game.AssertNoErrors("opening the HUD's windows");
    }

    [Fact]
    public void The_missions_panel_slides_the_list_of_places_out_with_the_workshop_button_and_its_close_puts_them_back()
    {
        var game = new GameProcess(_folder.Path).Start();
        Assert.True(game.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "the map was not reached\n" + game.ErrorText());
        var list = game.Host.Scenes.FindObjectsOfType<AvailableCityUI>(includeInactive: true).Single();
        var buttons = game.Host.Scenes.FindObjectsOfType<MapButtons>(includeInactive: true).Single();
        var missions = game.Host.Scenes.FindObjectsOfType<MissionsUI>(includeInactive: true).Single();
        Assert.Same(list, buttons.cities);
        // The list is fixed here with ToList, so the same elements are checked after the slide out
        // and after the return.
        var shown = list.cityElements.Where(e => e.GameObject.ActiveInHierarchy).Take(AvailableCityUI.SlideWindow).ToList();
        Assert.NotEmpty(shown);

        // Forget does not wait for the panel, so the run that follows has to be long enough for
        // the slide to end.
        game.Host.Invoke(() => missions.Open().Forget(game.Host.Log));
        game.RunInput(extra: 120);
        // The last argument is a precision of one decimal place, not a distance.
        Assert.All(shown, e => Assert.Equal(list.change, e.elementContainer!.LocalPosition.X, 1));

        game.Host.Invoke(() => missions.Close().Forget(game.Host.Log));
        game.RunInput(extra: 120);
        Assert.All(shown, e => Assert.Equal(0, e.elementContainer!.LocalPosition.X, 1));
        Assert.Equal(buttons.localPosWork, buttons.goToWorkshop!.GetComponent<RailHaul.Engine.UI.RectTransform>()!.AnchoredPosition.X, 1);
        game.AssertNoErrors("sliding the HUD aside and back");
    }
}
