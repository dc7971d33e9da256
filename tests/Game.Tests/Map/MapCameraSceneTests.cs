/*
 * Checks where the map camera stands after saving, loading, framing a city and the very first
 * start. The first tests work through the camera's target object and height, with a second harness
 * on the same progress playing the return from another scene. The later ones project the first
 * view's points to pixels and compare them with the screen and the part of it that the interface
 * leaves free.
 */
using System.Numerics;
using CodeBase.Data;
using CodeBase.Logic.Map;

namespace RailHaul.Game.Tests.Map;

/// <summary>The map camera of the real map scene: its saved state across scene changes and the markers' scale after a framing.</summary>
[Collection("Statics")]
public class MapCameraSceneTests
{
    /// <summary>
    /// Mission 0 is opened before the start, so that a tap on city 2 can open the missions panel.
    /// </summary>
    private static MapHarness Map()
    {
        var map = new MapHarness();
        map.Missions.Open.Add(0);
        map.Start();
        return map;
    }

    [Fact]
    public void The_saved_camera_brings_the_target_back_and_a_remembered_object_wins_over_the_target()
    {
        var map = Map();
        var camera = map.Scene.Camera;
        camera.targetObject!.Position = new Vector2(12, 7);

        camera.SafeParams();
        // Moved away after saving, so that the load has something to undo.
        camera.targetObject.Position = new Vector2(-5, -5);
        camera.LoadParams();
        Assert.Equal(new Vector2(12, 7), camera.targetObject.Position);
        Assert.Equal(0f, camera.targetHeight);

        // From here the camera remembers the city, so the load puts the target on the city's
        // position.
        camera.CameraOnObject(map.City(2).Transform);
        camera.SafeParams();
        camera.LoadParams();
        Assert.Equal(map.City(2).Transform.Position, camera.targetObject.Position);
    }

    [Fact]
    public void A_saved_target_below_the_ground_loads_on_the_ground()
    {
        var map = Map();
        var camera = map.Scene.Camera;
        // The first and third numbers are the place on the ground and the second is the height: 4,
        // -20, 3 loads as (4, 3) with the height raised to 0.
        map.MapInfo.SetCameraParams(new CameraParams(4, -20, 3, 0, 0, 0, 1));

        camera.RestoreCamParams(false);

        Assert.Equal(new Vector2(4, 3), camera.targetObject!.Position);
        Assert.Equal(0f, camera.targetHeight);
        Assert.True(camera.isOnMap);
    }

    [Fact]
    public void Markers_keep_their_size_after_a_city_is_framed_and_the_missions_panel_closes()
    {
        var map = Map();
        var camera = map.Scene.Camera;
        map.TapCity(2);
        Assert.True(map.Controller._missionsUI!.IsOpen);
        map.Host.Invoke(() => map.Controller._missionsUI.CloseMissionMenu());
        map.Headless.Frames(120);

        Assert.False(camera.IsGroupLive);
        Assert.Equal(camera.transposerOffset.Y, camera.CameraHeight);
        // The scale must match the height the camera has returned to, to three decimals; a scale
        // left over from the framing would give markers of the wrong size.
        Assert.Equal(camera.GetScaleFromY(camera.transposerOffset.Y), camera.currentScale, 3);
    }

    [Fact]
    public void After_a_run_the_map_comes_back_over_the_tapped_city_with_markers_at_their_height_scale()
    {
        var map = Map();
        var camera = map.Scene.Camera;
        map.TapCity(2);
        Assert.True(map.Controller._missionsUI!.IsOpen);
        // The mission window saves the camera before the cargo scene; the run then returns to a new map scene.
        map.Host.Invoke(() => CameraMapController.safeLoadParams!(false));
        var saved = map.Progress.Progress;

        // A new harness on the same progress shares nothing of the first scene's objects, so the
        // view has to come from the saved data.
        var back = new MapHarness(saved);
        back.Missions.Open.Add(0);
        back.Start();
        back.Headless.Frames(120);

        var returned = back.Scene.Camera;
        Assert.Equal(back.City(2).Transform.Position, returned.targetObject!.Position);
        Assert.Equal(0f, returned.targetHeight);
        Assert.Equal(returned.GetScaleFromY(returned.transposerOffset.Y), returned.currentScale, 3);
    }

    /// <summary>The painted map's camera after its first start, with no saved view, on a screen of that size.</summary>
    private static MenuCamera FirstView(int width, int height)
    {
        var map = new MapHarness(paint: true);
        var camera = map.Scene.Camera;
        // Set before the start, as the first view is fitted to the screen's size.
        camera.screenSize = new Vector2(width, height);
        // Guards the precondition: with a saved view the camera would not need to make a first
        // one.
        Assert.Null(map.MapInfo.GetCameraParams());
        map.Start();
        map.Headless.Frames(3);
        return camera;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void The_first_view_shows_every_starting_place_with_its_whole_name_clear_of_the_interface(int width, int height)
    {
        var camera = FirstView(width, height);

        // X and Y are the near corner and Z and W the size, as fractions of the screen. An X of
        // 0.25 with a Z of 0.5 would allow pixels 479 to 1441 at a width of 1920, including one
        // pixel of tolerance.
        var free = global::Scenes.MapScene.FreeOfInterface;
        var bounds = camera.firstView!.objects;
        Assert.NotEmpty(bounds);
        foreach (var point in bounds)
        {
            var pixel = camera.WorldToScreen(point.Position);
            Assert.InRange(pixel.X, free.X * width - 1, (free.X + free.Z) * width + 1);
            Assert.InRange(pixel.Y, free.Y * height - 1, (free.Y + free.W) * height + 1);
        }
    }

    /// <summary>
    /// Unlike the starting places, these may lie out of view. A name passes when it is wholly
    /// inside or wholly outside an area, and fails when an edge runs through it.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void At_the_first_view_no_other_places_name_is_cut_by_the_screens_edge_or_the_interfaces(int width, int height)
    {
        var camera = FirstView(width, height);

        var free = global::Scenes.MapScene.FreeOfInterface;
        var others = camera.firstView!.neighbours;
        Assert.NotEmpty(others);
        foreach (var place in others)
        {
            var pixels = place.Select(p => camera.WorldToScreen(p.Position)).ToList();
            // The smallest upright box around the place's projected points. Aggregate throws on an
            // empty list, so each place needs at least one point.
            var (min, max) = (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
            Assert.False(Straddles(min, max, Vector2.Zero, new Vector2(width, height)), $"the screen's edge cuts a place's name at {min}..{max} at {width}x{height}");
            Assert.False(Straddles(min, max, new Vector2(free.X * width, free.Y * height), new Vector2((free.X + free.Z) * width, (free.Y + free.W) * height)),
                $"the interface's edge cuts a place's name at {min}..{max} at {width}x{height}");
        }
    }

    /// <summary>Partly inside and partly outside the area, with a pixel's tolerance.</summary>
    private static bool Straddles(Vector2 min, Vector2 max, Vector2 areaMin, Vector2 areaMax)
    {
        // An overlap of a pixel or less does not count as meeting, and sticking out by up to a
        // pixel still counts as inside. With an area from 0 to 1920, a box from 1900 to 1930
        // straddles the edge, while 1900 to 1920.5 is inside and 1919.5 to 1960 is outside.
        var meets = max.X > areaMin.X + 1 && max.Y > areaMin.Y + 1 && min.X < areaMax.X - 1 && min.Y < areaMax.Y - 1;
        var inside = min.X >= areaMin.X - 1 && min.Y >= areaMin.Y - 1 && max.X <= areaMax.X + 1 && max.Y <= areaMax.Y + 1;
        return meets && !inside;
    }
}
