/*
 * Checks that an open missions panel can be left again, by the exit button or by Esc, and that the
 * map then takes taps as before. Map starts a harness with the given missions, OpenCity taps a
 * city and confirms that the panel is up, and AssertClosed confirms that the panel and both
 * buttons are back in their resting state. The last test drives BurgerButtonController through its
 * static actions, without opening the panel.
 */
using System.Numerics;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.Map;

/// <summary>The missions panel's way out: the burger button turned into its exit button, and Esc.</summary>
[Collection("Statics")]
public class MissionsPanelExitTests
{
    /// <summary>
    /// With no ids the map has no open mission, which leads to the no-missions view; ids belonging
    /// to the tapped city lead to the list.
    /// </summary>
    private static MapHarness Map(params int[] open)
    {
        var map = new MapHarness();
        map.Missions.Open.UnionWith(open);
        map.Start();
        return map;
    }

    private static MissionsUI Panel(MapHarness map) => map.Scene.Missions;

    private static void OpenCity(MapHarness map, int cityId)
    {
        map.Host.Invoke(() => map.Controller.ShowTimer(map.City(cityId)));
        map.Headless.Frames(90);
        // Checked here so that a later AssertClosed cannot pass merely because the panel never
        // opened.
        Assert.True(Panel(map).IsOpen);
        Assert.True(Panel(map).IsShown);
    }

    /// <summary>
    /// Closed means more than hidden: the panel must also let go of its station, and the burger
    /// button must be back in place of the exit button.
    /// </summary>
    private static void AssertClosed(MapHarness map)
    {
        Assert.False(Panel(map).IsOpen);
        Assert.False(Panel(map).IsShown);
        Assert.Null(Panel(map).connectedStantion);
        Assert.True(map.Scene.Burger.burgerButton!.GameObject.ActiveInHierarchy);
        Assert.False(map.Scene.Burger.exitButton!.GameObject.ActiveInHierarchy);
    }

    private static void Tap(MapHarness map, GameObject target)
    {
        var at = target.GetComponent<RectTransform>()!.ScreenBounds.Center;
        // The pointer is brought over the button first and pressed afterwards, and the frames that
        // follow play the script out.
        map.Script.MoveTo(at, 3).Wait(1).Tap(at.X, at.Y, 2);
        map.Headless.Frames(8);
    }

    [Fact]
    public void The_exit_button_takes_the_place_of_the_burger_button_while_the_panel_is_open_and_closes_it()
    {
        // Greenvale with no open mission: the no-missions view, which once had no way out at all.
        var map = Map();
        Assert.False(map.Scene.Burger.exitButton!.GameObject.ActiveInHierarchy);
        OpenCity(map, 1);
        Assert.True(Panel(map).noMissionsUI!.ActiveSelf);
        Assert.False(map.Scene.Burger.burgerButton!.GameObject.ActiveInHierarchy);
        var exit = map.Scene.Burger.exitButton!.GameObject;
        Assert.True(exit.ActiveInHierarchy);
        // The exit button is drawn over the panel, so the pointer reaches it there.
        Assert.Same(exit, RaycastAt(map, exit));

        Tap(map, exit);
        map.Headless.Frames(60);
        AssertClosed(map);

        // The map takes the next tap: the same city opens again.
        OpenCity(map, 1);
    }

    /// <summary>
    /// Gives the button that owns the first graphic hit at the target's centre. The hit may be a
    /// child of the button, hence the search through parents; the result is null when nothing is
    /// hit or no button lies above the hit.
    /// </summary>
    private static GameObject? RaycastAt(MapHarness map, GameObject target)
    {
        var hits = new List<Graphic>();
        map.Host.Ui.RaycastAll(target.GetComponent<RectTransform>()!.ScreenBounds.Center, hits);
        return hits.FirstOrDefault()?.GetComponentInParent<CodeBase.UI.NButton.NButton>()?.GameObject;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_leaves_the_panel_by_its_exit_button_held_or_tapped_quickly(bool quick)
    {
        // Both missions start in city 1, so this exit is tried from the list, where the test above
        // leaves the no-missions view.
        var map = Map(0, 2);
        OpenCity(map, 1);
        Assert.True(Panel(map).missionObjectUI!.GameObject.ActiveSelf);
        if (quick)
            map.Script.QuickKey(Key.Escape);
        else
            map.Script.Key(Key.Escape);
        map.Headless.Frames(60);
        AssertClosed(map);
        // Esc with no panel open leaves the map as it is.
        map.Script.Key(Key.Escape);
        map.Headless.Frames(5);
        AssertClosed(map);
        OpenCity(map, 1);
    }

    [Fact]
    public void An_exit_without_an_action_does_nothing_and_a_destroyed_controller_no_longer_answers()
    {
        var map = Map();
        var burger = map.Scene.Burger;
        // A null action still swaps the buttons; only the click then has nothing to run.
        map.Host.Invoke(() => BurgerButtonController.ChangeToExitButton!(null));
        Assert.True(burger.exitButton!.GameObject.ActiveSelf);
        // The click handler is called directly, so the result does not depend on layout or on what
        // lies over the button.
        map.Host.Invoke(() => burger.exitButton.OnPointerClick(map.Host.Ui.Pointer));
        Assert.True(burger.exitButton.GameObject.ActiveSelf);

        map.Host.Invoke(() => BurgerButtonController.ChangeToBack!());
        Assert.False(burger.exitButton.GameObject.ActiveSelf);
        Assert.True(burger.burgerButton!.GameObject.ActiveSelf);

        map.Host.Invoke(() => map.Host.Destroy(burger.GameObject));
        map.Headless.Frames(1);
        // Static actions outlive the object, so the controller has to clear them, or a later
        // caller would reach a destroyed one.
        Assert.Null(BurgerButtonController.ChangeToExitButton);
        Assert.Null(BurgerButtonController.ChangeToBack);
    }
}
