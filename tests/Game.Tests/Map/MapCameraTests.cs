/*
 * Checks MenuCamera's geometry on a simulated host: marker scale by height, clamping of the
 * camera's target, framing a group of points beside the side panel, and timed focus moves. Each
 * test builds its own camera through the Camera helper. Values computed within a call are asserted
 * straight away, while views that blend over time are started through Host.Invoke and read after
 * frames have run.
 */
using System.Numerics;
using CodeBase.Logic.Map;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Map;

public class MapCameraTests
{
    /// <summary>
    /// The map area is 100 by 80 units centred on the origin. RecalculateMapBounds comes after both
    /// corners are set, because the bounds are worked out from them.
    /// </summary>
    private static (HeadlessHost headless, MenuCamera camera) Camera()
    {
        var headless = new HeadlessHost();
        var go = new GameObject(headless.Host, "MenuCamera");
        var target = new GameObject(headless.Host, "Target", go.Transform);
        var camera = go.AddComponent(new MenuCamera { targetObject = target.Transform, screenSize = new Vector2(1920, 1080) });
        camera.mapAreaMin = new Vector2(-50, -40);
        camera.mapAreaMax = new Vector2(50, 40);
        camera.RecalculateMapBounds();
        return (headless, camera);
    }

    /// <summary>
    /// The map plane is stored as a Vector2, so a world z goes into Position.Y and is read back
    /// from there.
    /// </summary>
    private static Transform Point(GameHost host, float x, float z)
    {
        var go = new GameObject(host, "p");
        go.Transform.Position = new Vector2(x, z);
        return go.Transform;
    }

    /// <summary>
    /// The scale is linear in pieces, and the cases sit on both sides of two changes of line: -13
    /// and -12, then 50 and 51. Height 13 lies on the middle line, since 0.0269 * 13 + 0.5528 =
    /// 0.9025.
    /// </summary>
    [Theory]
    [InlineData(-13f, 0.0308f * -13 + 0.5996f)]
    [InlineData(-12f, 0.0269f * -12 + 0.5528f)]
    [InlineData(13f, 0.9025f)]
    [InlineData(50f, 0.0269f * 50 + 0.5528f)]
    [InlineData(51f, 0.0243f * 51 + 0.6841f)]
    public void Marker_scale_follows_the_height_table(float height, float expected)
    {
        var (_, camera) = Camera();
        Assert.Equal(expected, camera.GetScaleFromY(height), 4);
    }

    /// <summary>
    /// Passing -1 asks for the scale at the camera's present height rather than for a height of -1,
    /// so the expected value follows whatever height the camera starts at.
    /// </summary>
    [Fact]
    public void A_half_open_missions_panel_makes_markers_two_thirds_of_their_height_scale()
    {
        var (headless, camera) = Camera();
        var marker = new GameObject(headless.Host, "m").AddComponent<AvailableSign>();
        camera.markers.Add(marker);
        camera.missionsUI = new GameObject(headless.Host, "MissionsUI").AddComponent<CodeBase.UI.Windows.MapScreen.MissionsUI>();
        camera.missionsUI.OpenPercent = 0.5f;

        camera.RescaleMarkers();

        Assert.Equal(camera.GetScaleFromY(-1) * 2 / 3, marker.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Each axis is clamped by itself: (80, 10) loses 30 on x and keeps its z, while (-80, -60)
    /// lands on the corner (-50, -40).
    /// </summary>
    [Theory]
    [InlineData(80f, 10f, 50f, 10f)]
    [InlineData(-80f, -60f, -50f, -40f)]
    [InlineData(0f, 45f, 0f, 40f)]
    public void The_target_is_clamped_to_the_map(float x, float z, float expectedX, float expectedZ)
    {
        var (_, camera) = Camera();
        camera.targetObject!.Position = new Vector2(x, z);

        camera.SetTargetObjPos();

        Assert.Equal(new Vector2(expectedX, expectedZ), camera.targetObject.Position);
    }

    /// <summary>
    /// In both steps the lower z bound rises by 1.7 for each unit the target is below height zero:
    /// 20 below gives -40 + 34 = -6, and 60 below gives -40 + 102 = 62. The second is past the
    /// upper bound of 40, yet the result stays at 62.
    /// </summary>
    [Fact]
    public void A_low_target_raises_the_lower_z_bound_and_the_lower_bound_wins_when_they_cross()
    {
        var (_, camera) = Camera();
        camera.targetObject!.Position = new Vector2(0, -40);
        camera.targetHeight = -20;
        camera.minBounds = camera.minBounds with { Y = -30 };

        camera.SetTargetObjPos();
        Assert.Equal(-40 + 34, camera.targetObject.Position.Y, 4);

        camera.targetHeight = -60;
        camera.minBounds = camera.minBounds with { Y = -100 };
        camera.SetTargetObjPos();
        Assert.Equal(-40 + 102, camera.targetObject.Position.Y, 3);
    }

    [Fact]
    public void One_framed_object_takes_radius_15_and_distance_20()
    {
        var (headless, camera) = Camera();
        camera.positions = new List<Transform> { Point(headless.Host, 5, 5) };

        camera.FitCameraToObjects();

        Assert.Equal(20, camera.groupDistance);
        Assert.True(camera.IsGroupLive);
    }

    [Theory]
    [InlineData(80f, 10f, true)]
    [InlineData(10f, 40f, false)]
    public void The_group_distance_fits_the_padded_extent_into_the_view_beside_the_panel_and_doubles_for_wide_groups(float width, float depth, bool doubled)
    {
        var (headless, camera) = Camera();
        camera.positions = new List<Transform> { Point(headless.Host, 0, 0), Point(headless.Host, width, depth) };

        camera.FitCameraToObjects();

        // The panel takes 846 of the 1920 pixels, leaving 1074 by 1080, an aspect of about 0.994.
        var aspect = (1920f - 846f) / 1080f;
        var padded = 2 * MenuCamera.DefaultRadius;
        // The larger extent decides, with the width first converted to its equivalent height. Half
        // of it over tan 30°, about 0.577, gives the distance, so an extent of 100 needs about
        // 86.6, or 173.2 when doubled.
        var expected = Math.Max((width + padded) / aspect, depth + padded) * 0.5f / MathF.Tan(30 * MathF.PI / 180);
        Assert.Equal(doubled ? expected * 2 : expected, camera.groupDistance, 3);
    }

    [Theory]
    [InlineData(1920f, 1080f, 40f, 10f)]
    [InlineData(1920f, 1080f, 10f, 40f)]
    [InlineData(1280f, 720f, 60f, -55f)]
    [InlineData(1280f, 720f, 120f, 20f)]
    [InlineData(1280f, 720f, 30f, 30f)]
    public void A_framed_group_and_the_room_around_each_point_stay_left_of_the_side_panel(float screenW, float screenH, float x, float z)
    {
        var (headless, camera) = Camera();
        camera.screenSize = new Vector2(screenW, screenH);
        var points = new[] { new Vector2(0, 0), new Vector2(x, z), new Vector2(x / 2, z / 3) };
        camera.positions = points.Select(p => Point(headless.Host, p.X, p.Y)).ToList();

        headless.Host.Invoke(() => camera.FitCameraToObjects());
        headless.Frames(40);

        // viewport.Z is the view's width as a fraction of the screen. The panel scales with the
        // screen width: at 1280 it takes 564 pixels, so the view must end at 716.
        var panelLeft = screenW * camera.viewport.Z;
        Assert.Equal(screenW - 846 * screenW / 1920, panelLeft, 1);
        foreach (var p in points)
        {
            foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(1, 1) })
            {
                var pixel = camera.WorldToScreen(p + corner * MenuCamera.DefaultRadius);
                Assert.InRange(pixel.X, -0.01f, panelLeft + 0.01f);
                Assert.InRange(pixel.Y, -0.01f, screenH + 0.01f);
            }
        }
    }

    [Fact]
    public void The_group_view_leaves_room_for_the_side_panel()
    {
        var (headless, camera) = Camera();
        camera.screenSize = new Vector2(1920, 1080);
        camera.positions = new List<Transform> { Point(headless.Host, 0, 0) };

        headless.Host.Invoke(() => camera.FitCameraToObjects());
        headless.Frames(40);

        // groupRect holds the value to reach, 0.559375 here; viewport is compared with it only
        // after 40 frames, once the blend has settled.
        Assert.Equal(1 - 846f / 1920f, camera.groupRect.Z, 4);
        Assert.Equal(camera.groupRect.Z, camera.viewport.Z, 3);
    }

    [Fact]
    public void An_empty_rail_list_frames_only_the_stations()
    {
        var (headless, camera) = Camera();
        var station = new GameObject(headless.Host, "City").AddComponent(new FixtureStation(1));
        var model = new GameObject(headless.Host, "Level", station.Transform);
        model.Transform.Position = new Vector2(7, 3);
        station.levels.Add(new CityLevel { levelObjects = new[] { model } });

        headless.Host.Invoke(() => camera.SelectSharedPoint(new List<BaseStantion> { station }, new List<RailRoad>(), null, false));

        Assert.Empty(camera.virtualObjects);
        Assert.Single(camera.positions);
        Assert.Equal(20, camera.groupDistance);
    }

    [Fact]
    public void A_route_adds_its_two_corner_points()
    {
        var (headless, camera) = Camera();
        var rail = new RailRoad { shapeController = new CodeBase.Data.Map.RailShape(new[] { new Vector2(-10, 4), new Vector2(6, -8), new Vector2(2, 12) }) };

        headless.Host.Invoke(() => camera.SelectSharedPoint(new List<BaseStantion>(), new List<RailRoad> { rail }, null, false));

        // These are corners of the box around the route: smallest x with largest z, then largest x
        // with smallest z. The first combines two route points, so it need not lie on the rail.
        Assert.Equal(new[] { new Vector2(-10, 12), new Vector2(6, -8) }, camera.virtualObjects.Select(v => v.Transform.Position));
        Assert.Equal("mission_point", camera.virtualObjects[0].Name);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(7.5f, 0.5f)]
    [InlineData(15f, 1f)]
    [InlineData(40f, 1f)]
    public void A_focus_move_takes_a_fifteenth_of_its_distance_up_to_a_second(float distance, float seconds)
    {
        var (headless, camera) = Camera();
        var start = camera.transposerOffset.Y;
        Task? move = null;
        headless.Host.Invoke(() => move = camera.SetVirtualCameraPos(new Vector3(distance, 0, 0), CancellationToken.None));
        Assert.Equal(seconds, camera.speed, 4);
        var peak = start;
        // The peak is sampled along the way because the offset is back at its start when the move
        // ends. The longest case needs about 120 of the 200 frames.
        var frames = headless.RunUntil(() =>
        {
            peak = Math.Max(peak, camera.transposerOffset.Y);
            return move!.IsCompleted;
        }, 200);

        Assert.Equal(distance, camera.targetObject!.Position.X, 3);
        // Up to the top of the zoom range on the way, back down to where it was once there.
        if (seconds > 0)
            Assert.Equal(camera.maxY, peak, 0);
        Assert.Equal(start, camera.transposerOffset.Y, 3);
        // The move has two legs of equal length, out and back, at 60 frames a second. For 0.5
        // seconds that is 60 frames, accepted from 58 to 63.
        Assert.InRange(frames, 2 * seconds * 60 - 2, 2 * seconds * 60 + 3);
    }

    [Fact]
    public void A_tap_remembers_the_objects_point_on_the_maps_ground()
    {
        var (headless, camera) = Camera();
        camera.targetObject!.Position = new Vector2(3, 4);
        // Moving the target alone leaves rememberedPosition at zero; the tap fills it, placing the
        // point's Y in Z.
        Assert.Equal(Vector3.Zero, camera.rememberedPosition);

        camera.CameraOnObject(Point(headless.Host, 9, -2));

        Assert.Equal(new Vector3(9, 0, -2), camera.rememberedPosition);
    }

    [Fact]
    public void Back_from_a_group_view_the_camera_stands_at_the_map_views_height_over_the_remembered_object()
    {
        var (headless, camera) = Camera();
        camera.CameraOnObject(Point(headless.Host, 9, -2));
        // The object is remembered before the switch to the group view, since ResetPosition brings
        // the target back to that stored point.
        camera.ChangeCamerasOnMap(true);

        camera.ResetPosition();

        Assert.False(camera.IsGroupLive);
        Assert.Equal(new Vector2(9, -2), camera.targetObject!.Position);
        Assert.Equal(25f, camera.CameraHeight);
        Assert.Equal(camera.GetScaleFromY(25), camera.GetScaleFromY(-1));
    }

    [Fact]
    public void The_drag_factor_matches_the_worked_figure()
    {
        var (_, camera) = Camera();
        camera.screenSize = new Vector2(1080, 2160);
        camera.orthographicSize = 5;
        camera.dpi = 320;

        Assert.Equal(0.00926f, camera.DragFactor, 5);
    }
}
