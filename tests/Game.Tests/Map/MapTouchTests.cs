/*
 * Plays scripted pointer, wheel and pinch input against the map camera and checks whether it ends
 * as a tap, a drag, a zoom or nothing. Script calls queue steps that play out as Headless.Frames
 * advances, so the frames must follow the script and outlast it. Results are read from three
 * places: the missions panel's IsOpen for taps, targetObject's position for drags and
 * transposerOffset.Y for zoom, where a smaller value is closer.
 */
using System.Numerics;
using CodeBase.Logic.Map;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.Map;

[Collection("Statics")]
public class MapTouchTests
{
    /// <summary>
    /// Starts a map with mission 0 open, aims the camera near the given city and returns the pixel
    /// where that city appears. The two frames let the camera reach its new target before the
    /// projection; without them the pixel could belong to the old view and presses would miss the
    /// city.
    /// </summary>
    private static (MapHarness map, Vector2 cityPixel) OverCity(int cityId)
    {
        var map = new MapHarness();
        map.Missions.Open.Add(0);
        map.Start();
        var camera = map.Scene.Camera;
        camera.targetObject!.Position = map.City(cityId).Transform.Position + new Vector2(0, 2);
        map.Headless.Frames(2);
        return (map, camera.WorldToScreen(map.City(cityId).Transform.Position));
    }

    [Fact]
    public void A_short_still_press_on_a_city_is_a_tap_that_opens_the_missions_panel()
    {
        var (map, pixel) = OverCity(2);

        map.Script.MoveTo(pixel).PointerDown(pixel).Wait(5).PointerUp();
        // The 40 frames cover the five-frame press and leave time for the panel to open.
        map.Headless.Frames(40);

        Assert.True(map.Controller._missionsUI!.IsOpen);
    }

    [Fact]
    public void A_tap_on_a_blocked_special_object_without_its_build_panel_opens_the_missions_panel_without_an_error()
    {
        var (map, pixel) = OverCity(31);
        // Guards the precondition: the case only means something while object 31 is still Blocked.
        Assert.Equal(CodeBase.Data.Map.MapTimerStatus.Blocked, map.City(31).GetTimerStatus());

        map.Script.MoveTo(pixel).PointerDown(pixel).Wait(5).PointerUp();
        map.Headless.Frames(40);

        Assert.True(map.Controller._missionsUI!.IsOpen);
        // An open panel would not reveal an error that was caught and logged on the way, so the
        // log is searched as well.
        Assert.DoesNotContain(map.Headless.Logs.Errors, e => e.Message.Contains("error in logic", StringComparison.Ordinal));
    }

    [Fact]
    public void A_press_held_for_0_4_s_is_not_a_tap()
    {
        var (map, pixel) = OverCity(2);

        map.Script.MoveTo(pixel).PointerDown(pixel).Wait(30).PointerUp();
        // Half of these frames are used up by the hold; the rest give a wrongly recognised tap
        // time to show its panel.
        map.Headless.Frames(60);

        Assert.False(map.Controller._missionsUI!.IsOpen);
    }

    [Fact]
    public void A_drag_moves_the_map_with_the_pointer_and_is_not_a_tap()
    {
        var (map, pixel) = OverCity(2);
        var camera = map.Scene.Camera;
        var before = camera.targetObject!.Position;

        map.Script.MoveTo(pixel).PointerDown(pixel).Drag(pixel, pixel + new Vector2(200, 100), 10).PointerUp();
        map.Headless.Frames(30);

        var moved = camera.targetObject.Position - before;
        Assert.True(moved.Length() >= 2, $"moved {moved}");
        // The map follows the pointer, so the camera target moves the opposite way in X. Screen Y
        // grows downwards while world Y grows upwards, so dragging down raises the target's Y.
        Assert.True(moved.X < 0 && moved.Y > 0, $"moved {moved}");
        // The whole 200-pixel path must count, so no distance may be lost to the threshold that
        // separates a drag from a tap.
        Assert.Equal(200 * camera.DragFactor, -moved.X, 2);
        Assert.False(map.Controller._missionsUI!.IsOpen);
    }

    [Fact]
    public void A_press_far_from_where_the_pointer_was_does_not_move_the_map_by_the_jump()
    {
        var (map, pixel) = OverCity(2);
        var camera = map.Scene.Camera;
        // Parks the pointer in a corner and lets frames pass, so the camera has a stale position
        // that the coming press could wrongly be measured from.
        map.Script.MoveTo(new Vector2(10, 10));
        map.Headless.Frames(3);
        var before = camera.targetObject!.Position;

        // The pointer lands 400 px away and presses in the same frame, as a touch does, then drags 50 px.
        map.Script.PointerDown(pixel).MoveTo(pixel + new Vector2(50, 0), 5).PointerUp();
        map.Headless.Frames(30);

        var moved = camera.targetObject.Position - before;
        // Only the 50 pixels dragged after the press may count. Measuring from the parked position
        // would add the jump to the city and shift Y as well.
        Assert.Equal(-50 * camera.DragFactor, moved.X, 2);
        Assert.Equal(0, moved.Y, 2);
    }

    [Fact]
    public void A_press_that_starts_on_the_interface_never_drags_the_map()
    {
        var (map, _) = OverCity(2);
        var canvas = new GameObject(map.Host, "Hud").AddComponent<Canvas>();
        var button = new GameObject(map.Host, "Button", canvas.Transform).AddComponent<Image>();
        // Anchored to the top left, with its centre 150 pixels in from both edges, the 300-pixel
        // button covers the press at (100, 100), while the drag ends well outside it at (600,
        // 500). Where the press began must decide, not where the pointer goes.
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0, 1);
        button.RectTransform.SizeDelta = new Vector2(300, 300);
        button.RectTransform.AnchoredPosition = new Vector2(150, -150);
        map.Headless.Frames(2);
        var before = map.Scene.Camera.targetObject!.Position;

        map.Script.MoveTo(new Vector2(100, 100)).PointerDown(new Vector2(100, 100)).Drag(new Vector2(100, 100), new Vector2(600, 500), 10).PointerUp();
        map.Headless.Frames(30);

        Assert.Equal(before, map.Scene.Camera.targetObject.Position);
    }

    [Fact]
    public void The_wheel_zooms_like_a_pinch_within_the_height_range()
    {
        var (map, _) = OverCity(2);
        var camera = map.Scene.Camera;
        var start = camera.transposerOffset.Y;

        map.Script.Scroll(1).Wait(1);
        map.Headless.Frames(3);
        Assert.True(camera.transposerOffset.Y < start);

        // Forty steps are more than the way down needs, so the height has to stop exactly at minY.
        // The 45 frames that follow let the queue run dry.
        for (var i = 0; i < 40; i++)
            map.Script.Scroll(1);
        map.Headless.Frames(45);
        Assert.Equal(camera.minY, camera.transposerOffset.Y);

        // Twice as many steps as before, because this time the zoom crosses the full range from
        // minY to maxY.
        for (var i = 0; i < 80; i++)
            map.Script.Scroll(-1);
        map.Headless.Frames(85);
        Assert.Equal(camera.maxY, camera.transposerOffset.Y);
    }

    [Fact]
    public void Spreading_two_fingers_brings_the_camera_closer_and_the_first_pinch_frame_does_nothing()
    {
        var (map, city) = OverCity(2);
        var camera = map.Scene.Camera;
        var start = camera.transposerOffset.Y;
        // Centres the pinch 400 pixels away from the city, so the fingers do not press on it.
        var pixel = city + new Vector2(0, 400);

        // A single step with the fingers 200 pixels apart gives the camera its first distance.
        // There is no earlier one to compare with, so the height must stay exactly the same.
        map.Script.Pinch(pixel, 200, 200, 1);
        map.Headless.Frames(1);
        Assert.Equal(start, camera.transposerOffset.Y);

        // The gap grows from 200 to 600 pixels over ten steps, and the 14 frames outlast them.
        map.Script.Pinch(pixel, 200, 600, 10);
        map.Headless.Frames(14);
        Assert.True(camera.transposerOffset.Y < start);
    }

    [Fact]
    public void With_the_missions_panel_open_no_zoom_drag_or_tap_takes_effect()
    {
        var (map, pixel) = OverCity(2);
        var camera = map.Scene.Camera;
        // Sets the flag directly without showing the panel. IsOpen is therefore true whatever
        // happens, and the test reads IsShown at the end to tell whether a tap got through.
        map.Controller._missionsUI!.IsOpen = true;
        var height = camera.transposerOffset.Y;
        var target = camera.targetObject!.Position;

        // Wheel, press and drag go into one script, so a single run covers each input that the
        // open panel must block.
        map.Script.Scroll(3).MoveTo(pixel).PointerDown(pixel).Drag(pixel, pixel + new Vector2(300, 0), 5).PointerUp();
        map.Headless.Frames(30);

        Assert.Equal(height, camera.transposerOffset.Y);
        Assert.Equal(target, camera.targetObject.Position);
        Assert.False(map.Controller._missionsUI.IsShown);
    }

    [Fact]
    public void A_tap_on_an_available_site_starts_its_works()
    {
        var progress = new CodeBase.Data.PlayerProgress();
        progress.cityInfo.objectsStat[52] = new CodeBase.Data.Map.MapObjectStatus(true, CodeBase.Data.Map.MapTimerStatus.Available, new List<int>());
        var map = new MapHarness(progress);
        map.Start();
        var site = map.Scene.Timers.timers.Single(t => t.id == 52);
        var camera = map.Scene.Camera;
        camera.targetObject!.Position = site.timer!.Transform.Position;
        map.Headless.Frames(2);

        // Calls the selection directly instead of scripting a press, so the result does not depend
        // on tap timing. The marker is projected at the moment of the call, after the camera has
        // settled on it.
        map.Host.Invoke(() => camera.CheckSelection(camera.WorldToScreen(site.timer.Transform.Position)));
        map.Headless.Frames(2);

        Assert.Equal(CodeBase.Data.Map.MapTimerStatus.InProgress, site.GetTimerType());
    }
}
