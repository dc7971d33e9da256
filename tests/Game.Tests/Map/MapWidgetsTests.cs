/*
 * Drives the development window's widgets through a full map and checks what each one shows
 * afterwards. OpenTools starts a MapHarness with windows and development tools on and opens the
 * window, Find fetches the single widget of a type, and Tap presses it through the scripted
 * pointer. Where the tap itself is not the point, tests call the widget's method directly, inside
 * Host.Invoke or map.Run when it acts on the running map. The frames run after an action let the
 * map settle before the assertions read it.
 */
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.TestElements;
using CodeBase.UI.Elements;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.Map;

/// <summary>The small widgets of the development window, as the map builds them, driven through the window where a player's tap matters.</summary>
[Collection("Statics")]
public class MapWidgetsTests
{
    /// <summary>
    /// The map has to be started before the window selector is looked up, and the three frames
    /// after ShowWindow let the window come up before a test searches it.
    /// </summary>
    private static MapHarness OpenTools()
    {
        var map = new MapHarness(windows: true, developmentTools: true);
        map.Start();
        map.Host.Invoke(() => map.Host.Scenes.FindObjectsOfType<MapWindowSelect>().Single().ShowWindow(nameof(TestObjectsUI)));
        map.Headless.Frames(3);
        return map;
    }

    /// <summary>
    /// Searches hidden objects too, and Single throws on no match or on two, so a missing or
    /// doubled widget stops the test here.
    /// </summary>
    private static T Find<T>(MapHarness map) where T : Component => map.Host.Scenes.FindObjectsOfType<T>(includeInactive: true).Single();

    private static void Tap(MapHarness map, Component target)
    {
        // Taps find what was last laid out: let a window shown just now be laid out first.
        map.Headless.Frames(2);
        // The tap goes to the middle of the target's laid-out screen rectangle, so it passes
        // through the same hit testing as a finger.
        var at = target.GameObject.GetComponent<RectTransform>()!.ScreenBounds.Center;
        map.Script.QuickTap(at.X, at.Y);
        map.Headless.Frames(4);
    }

    /// <summary>
    /// The price does not grow in proportion to time: 3600 seconds is six times 600, yet costs 10
    /// and not 18. Zero is a valid time that costs nothing, while a word or a fraction gives the
    /// invalid input text.
    /// </summary>
    [Theory]
    [InlineData("600", "3")]
    [InlineData("3600", "10")]
    [InlineData("0", "0")]
    [InlineData("ten", TestFunction.InvalidInput)]
    [InlineData("1.5", TestFunction.InvalidInput)]
    [InlineData("", TestFunction.InvalidInput)]
    public void The_time_check_prices_whole_seconds_from_the_cost_table_and_refuses_anything_else(string typed, string shown)
    {
        var map = OpenTools();
        var check = Find<TestFunction>(map);
        check.inputField!.Text = typed;

        map.Host.Invoke(check.CheckElement);

        Assert.Equal(shown, check.debugText!.Text);
    }

    [Fact]
    public void The_frame_rate_shows_in_the_open_window_and_changes_only_twice_a_second()
    {
        var map = OpenTools();
        var fps = Find<FPSControl>(map);
        Assert.True(fps.GameObject.ActiveInHierarchy);
        // Thirty frames of 1/50 s make 0.6 s, more than the half second between updates, so the
        // readout has refreshed at this rate.
        map.Headless.Frames(30, 1f / 50);
        Assert.Equal("FPS: 50", fps.fpsCounter!.Text);

        // Slower frames: the readout waits for its half second before it shows them.
        map.Headless.Frame(1f / 25);
        Assert.Equal("FPS: 50", fps.fpsCounter.Text);
        // Thirteen frames of 1/25 s add 0.52 s, so a refresh must fall among the slow frames.
        map.Headless.Frames(13, 1f / 25);
        Assert.Equal("FPS: 25", fps.fpsCounter.Text);
    }

    [Fact]
    public void The_sprite_toggle_flips_on_each_tap_raising_its_state_and_lights_the_route_tests_rails()
    {
        var map = OpenTools();
        var route = Find<CityBuildPathTest>(map);
        route.cityFrom = 2;
        // Takes the first station that a search from city 2 reaches by at least one rail. With an
        // empty route the Assert.All checks below would pass without looking at a rail.
        route.cityTo = map.Controller.stantions.First(s => s.cityId != 2 && map.Controller.FindRoadToStantion(2, s.cityId).Count > 0).cityId;
        map.Run(route.BuildRoute);
        var toggle = Find<SpriteToggle>(map);
        var raised = new List<bool>();
        // Subscribed before the first tap, so the list records both states in order.
        toggle.onSwitch += raised.Add;
        var start = toggle.Grapgic!.Sprite;
        Assert.Same(toggle.SpriteOff, start);

        Tap(map, toggle);
        Assert.Same(toggle.SpriteOn, toggle.Grapgic.Sprite);
        Assert.All(route.road, r => Assert.True(r.roadTypes[0].selectedRoad!.ActiveSelf));
        Tap(map, toggle);

        Assert.Equal(new[] { true, false }, raised);
        Assert.Same(start, toggle.Grapgic.Sprite);
        Assert.All(route.road, r => Assert.False(r.roadTypes[0].selectedRoad!.ActiveSelf));

        // Setting the state from code changes the sprite but does not raise onSwitch, so the count
        // stays at the two taps.
        toggle.setToggle(true);
        Assert.Same(toggle.SpriteOn, toggle.Grapgic.Sprite);
        Assert.Equal(2, raised.Count);
    }

    [Fact]
    public void The_alert_shows_both_texts_and_its_ok_hides_it_and_resets_the_title()
    {
        var map = OpenTools();
        var alert = Find<Alert>(map);
        Assert.False(alert.AlertPanel!.ActiveSelf);

        // The description is the first argument and the title the second, the reverse of their
        // order on the assertion below.
        map.Host.Invoke(() => alert.AlertShow("Rails are down.", "Stop"));
        Assert.True(alert.AlertPanel.ActiveInHierarchy);
        Assert.Equal(("Stop", "Rails are down."), (alert.title!.Text, alert.desc!.Text));

        Tap(map, alert.AlertPanel.Transform.Find("OK")!.GameObject.GetComponent<NButton>()!);

        // OK both hides the panel and puts the texts back, so a title given to one alert does not
        // stay for the next.
        Assert.False(alert.AlertPanel.ActiveSelf);
        Assert.Equal((Alert.DefaultTitle, ""), (alert.title.Text, alert.desc.Text));
    }

    [Fact]
    public void The_navigator_row_names_the_route_tests_ends_as_the_list_does_as_they_step()
    {
        var map = OpenTools();
        var navigator = Find<Navigator_item>(map);
        var route = Find<CityBuildPathTest>(map);
        // As the list of places names them.
        string Name(int id) => map.MapWindows!.List.cityElements.Single(e => e.connectedId == id).GetComponentsInChildren<Label>(includeInactive: true).First(l => l.GameObject.Name == "Name").Text;
        // The expected text is built from the route's current ends, so the test does not depend on
        // which cities the route starts with.
        Assert.Equal(Name(route.cityFrom) + " - " + Name(route.cityTo), navigator.NameStantion!.Text);

        var right = route.GameObject.GetComponentsInChildren<NButton>().First(b => b.GameObject.Name == "Right");
        Tap(map, right);

        // The ends are read again after the tap, so the expected names follow the step.
        Assert.Equal(Name(route.cityFrom) + " - " + Name(route.cityTo), navigator.NameStantion.Text);
        Assert.NotNull(navigator.icon1!.Sprite);
        Assert.NotNull(navigator.icon2!.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fog_switcher_holds_the_painted_land_as_its_one_mask(bool painted)
    {
        var map = new MapHarness(windows: true, developmentTools: true, paint: painted);
        map.Start();
        var fog = Find<FogMapSwitcher>(map);
        // An unpainted map gives null here through the conditional chain, and the switcher is then
        // expected to hold an empty array.
        var land = map.Controller.Transform.Find(Art.Map.MapPainter.GroundName)?.GameObject.GetComponent<RailHaul.Engine.Rendering.SpriteRenderer>()?.Picture;
        Assert.Equal(painted ? new[] { land! } : [], fog.masks);
    }

    /// <summary>
    /// The numbers are the mask count, the starting index and the expected index. With three masks
    /// index 2 wraps to 0; one mask stays at 0, and so does an empty array, which must not cause a
    /// division by zero or an index error.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 2, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, 0)]
    public void The_fog_switcher_steps_to_the_next_mask_and_back_to_the_first(int masks, int from, int to)
    {
        var picture = new RailHaul.Engine.Rendering.Picture("mask", new RailHaul.Engine.Rendering.TextureHandle(1, 1, 1), 1);
        var fog = new FogMapSwitcher { masks = Enumerable.Repeat(picture, masks).ToArray(), currentMaskId = from };

        fog.nextMask();
        // Leaves currentMaskId alone even when 2 is a valid index: with three masks, starting at
        // 0, the result is still the 1 set by nextMask.
        fog.setMaskId(2);

        Assert.Equal(to, fog.currentMaskId);
    }
}
