/*
 * Checks the assembled run: the sounds loaded with it, the spawned train, weather, route, win
 * window and controls. Each test builds its own GameplaySceneRig, which registers the services,
 * loads the scene and waits for its initialiser, so assertions can start at once. Tests then find
 * scene objects by type, feed pointer input or call them as frame code, and advance time with
 * rig.Run. The rig must be disposed at the end of each test, because it fills the shared service
 * container.
 */
using System.Numerics;
using Art.Sound;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.UI;
using Scenes;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.Parallax_chanks_trees;
using Scripts.gameplay.UI;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which the shared static
/// service container requires.
/// </summary>
[Collection("Statics")]
public sealed class GameplaySceneTests
{
    [Fact]
    public void Loading_the_run_makes_the_sounds_it_plays_later_the_tow_locomotive_s_among_them()
    {
        using var rig = new GameplaySceneRig([2], locomotive: 1);
        rig.Headless.Frames(2);
        // The run uses locomotive 1, so locomotive 0 has to be the tow; with the same one in both
        // roles the tow's sounds would not be tested separately.
        var run = rig.Trains.GetTrain(1)!;
        var tow = rig.Trains.GetTrain(0)!;
        var played = new[]
        {
            run.engineSound, run.BeepSound, tow.engineSound, tow.BeepSound,
            SoundSet.Rain, SoundSet.Snow, SoundSet.DustStorm, SoundSet.WheelKnock1, SoundSet.Scrape1, SoundSet.Chooh,
        };
        var made = rig.Platform.Audio!.Sounds.Made.ToHashSet();
        // The first argument is the superset: each sound in played must have been made, and others
        // may have been made as well.
        Assert.Subset(made, played.ToHashSet());
        // The yard's sounds and the mammoth's wait for a scene that plays them.
        Assert.DoesNotContain(SoundSet.Crane, made);
        Assert.DoesNotContain(SoundSet.EnginePath("Mammoth"), made);
    }

    [Fact]
    public void The_run_spawns_the_locomotive_on_its_marker_couples_the_stored_cars_and_binds_the_HUD()
    {
        using var rig = new GameplaySceneRig([2, 5, 3]);
        var train = rig.Train;
        // The last log messages are added to the failure text, since a failed set-up shows there
        // first.
        Assert.True(3 == train.TrainCars.Count, string.Join(" | ", rig.Headless.Logs.Entries.Select(e => e.Message).TakeLast(6)));
        // Cargo ids 2, 5 and 3 become these three cars in the stored order, so this checks the
        // coupling order as well as the kinds.
        Assert.Equal(["HopperCar", "FlatCar", "TankCar"], train.TrainCars.Select(c => c.GameObject.Name));
        Assert.InRange(train.ReferenceBody!.Position.X, GameplayScene.SpawnPosition.X - 0.5f, GameplayScene.SpawnPosition.X + 0.5f);
        Assert.True(ReferenceEquals(rig.Find<UI_train_controller>(), train.UI), "the HUD drives the locomotive");
        Assert.True(ReferenceEquals(train.ReferenceBody.Transform, rig.Find<MapTrackSlider>().Train), "the route bar follows its first body");
        Assert.True(ReferenceEquals(train.targetCam!.Transform, rig.Find<FollowCamera>().Follow), "the camera follows its target");
        // The marker only gives the position and is switched off once the locomotive stands there.
        Assert.False(rig.Manager.Spawn_position!.GameObject.ActiveSelf);
        Assert.Equal(0, train.currentWeight);
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message == "Настройка локомотива " + rig.Trains.GetTrain(0)!.name);
    }

    [Fact]
    public void The_weather_waits_around_the_camera_and_the_first_region_border_brings_a_weather_of_that_region_with_its_sound()
    {
        using var rig = new GameplaySceneRig([2]);
        var weather = Scripts.VFX.WeatherManager.Instance!;
        Assert.Same(rig.Find<Scripts.VFX.WeatherManager>(), weather);
        // The order is relied on below, where index 1 is taken as the snow.
        Assert.Equal([CodeBase.StaticData.WeatherSwitcher.Rain, CodeBase.StaticData.WeatherSwitcher.Snow,
            CodeBase.StaticData.WeatherSwitcher.DustStorm, CodeBase.StaticData.WeatherSwitcher.Sunny], weather.weathers.Select(w => w.weatherType));
        var drops = weather.GetComponentsInChildren<RailHaul.Engine.Rendering.ParticleSystem>();
        // Nothing falls until a region has been set.
        Assert.All(drops, d => Assert.False(d.EmissionEnabled));
        rig.Run(1);
        var camera = rig.Find<RailHaul.Engine.Rendering.Camera2D>().Transform.Position;
        Assert.True(Vector2.Distance(camera, weather.Transform.Position) < 1, $"weather at {weather.Transform.Position}, camera at {camera}");

        var winter = AllServicesRegions().First(r => r.type == CodeBase.StaticData.RegionType.Winter);
        // Giving snow 1 and the other weathers 0 takes the chance out of the choice, so the checks
        // below can name the weather.
        winter.availableWeathers.ForEach(w => w.settings.percent = w.type == CodeBase.StaticData.WeatherSwitcher.Snow ? 1 : 0);
        rig.Headless.Host.Invoke(() => weather.SetAvailableWeather(winter));
        rig.Run(1);

        Assert.Equal(CodeBase.StaticData.WeatherSwitcher.Snow, weather.currentWeatherType);
        // Particles are counted after a second of running, because emission needs frames to
        // produce any.
        Assert.True(weather.weathers[1].GetComponentInChildren<RailHaul.Engine.Rendering.ParticleSystem>()!.ParticleCount > 0);
        Assert.Equal(Art.Sound.SoundSet.Snow, weather.source!.Clip!.Name);
        Assert.True(weather.source.IsPlaying);
    }

    /// <summary>
    /// Works only while a rig is alive: its constructor registers the static data service and its
    /// Dispose puts null in that slot.
    /// </summary>
    private static List<CodeBase.StaticData.RegionData> AllServicesRegions() =>
        CodeBase.Infostructure.Services.AllServices.Container.Single<CodeBase.StaticData.IStaticDataService>().ForRegionsData();

    [Fact]
    public void Without_a_stored_route_the_run_lays_the_train_tables_test_route_with_its_stations_on_the_route_bar()
    {
        using var rig = new GameplaySceneRig([2]);
        var generator = rig.Find<RandomLocationGenerator>();
        Assert.True(ReferenceEquals(generator, rig.Manager.generator));
        // The message is the generator's complaint about being loaded from the wrong place, so its
        // absence shows that the test route was accepted as a proper start.
        Assert.DoesNotContain(rig.Headless.Logs.Entries, e => e.Message.StartsWith("Загрузка не из того места"));
        Assert.True(generator.PlacedStantions.Count >= 2, $"{generator.PlacedStantions.Count} stations");
        // The generator's own list must match the stations found in the scene, so that none is
        // listed without standing there or stands there unlisted.
        Assert.Equal(generator.PlacedStantions.Count, rig.Headless.Host.Scenes.FindObjectsOfType<CodeBase.Logic.Gameplay.Stantion_gp_base>().Count);
        Assert.Single(rig.Headless.Host.Scenes.FindObjectsOfType<CodeBase.Logic.Gameplay.Stantion_zone_end>());
        Assert.True(rig.Find<OcclusionCulling>().Count > 0, "the culling watches the placed route");
        Assert.True(rig.Find<MapTrackSlider>().stantions.Count >= 2);
        // The locomotive keeps standing where it settled: the route's lead-in flat lies level with the platform.
        var settled = rig.Train.ReferenceBody!.Position;
        rig.Run(2);
        Assert.True(Vector2.Distance(settled, rig.Train.ReferenceBody.Position) < 0.2f, $"from {settled} to {rig.Train.ReferenceBody.Position}");
        // Vector2.Zero is read here as no flat track found, 30 units ahead of the locomotive.
        Assert.True(generator.GetPositionFlat(rig.Train.ReferenceBody.Position.X + 30) != Vector2.Zero, "the tow finds level track ahead");
    }

    [Fact]
    public void The_end_zones_window_name_opens_the_win_window_with_its_cells_and_its_way_back_bound()
    {
        using var rig = new GameplaySceneRig([2]);
        var selector = rig.Find<CodeBase.UI.Windows.WindowSelector.GameplayWindowSelect>();
        // Uses the end zone's own constant, so a window renamed on one side only makes this test
        // fail.
        rig.Headless.Host.Invoke(() => selector.ShowWindow(CodeBase.Logic.Gameplay.Stantion_zone_end.WinWindow));
        rig.Run(1);
        var win = rig.Find<WinWindowUI>();
        Assert.True(win.GameObject.ActiveInHierarchy, string.Join(" | ", rig.Headless.Logs.Entries.Select(e => e.Message).TakeLast(4)));
        Assert.Contains(win, selector.OpenedWindows);
        Assert.Equal(4, win.rewardCells.Count);
        Assert.Equal(100, win.hpSlider!.Value);
        Assert.Equal("100%", win.locomotiveHp!.Text);
        // Checks only that a listener is attached; the button is not clicked, so no scene change
        // starts.
        Assert.True(win.gameplayButtons!.goToMap!.OnClick.ListenerCount > 0, "the map button leads back");
    }

    [Fact]
    public void Pushing_the_lever_with_the_mouse_drives_the_train_along_the_route_and_moves_the_gauges()
    {
        using var rig = new GameplaySceneRig([2, 5, 3]);
        rig.Run(1);
        var lever = rig.Find<Force_slider>();
        var at = lever.GetComponent<RectTransform>()!.ScreenBounds;
        var centre = new Vector2(at.X + at.Width / 2, at.Y + at.Height / 2);
        var startX = rig.Train.ReferenceBody!.Position.X;
        // Screen Y grows downwards, so subtracting 300 pushes the lever up, towards power.
        rig.Input.PointerDown(centre).MoveTo(centre - new Vector2(0, 300), 10);
        rig.Run(0.5f);
        Assert.True(rig.Train.TargetSpeed > 0.5f, $"throttle {rig.Train.TargetSpeed}, lever {lever.currentValue}");
        rig.Run(20);
        Assert.True(rig.Train.ReferenceBody.Position.X > startX + 40, $"from {startX} to {rig.Train.ReferenceBody.Position.X}");
        Assert.True(rig.Find<UI_train_controller>().speedometr!.value > 5);
        Assert.True(rig.Find<MapTrackSlider>().slider!.Value > 0);

        // Let go, the lever holds its power; pulled back to the middle and let go, it idles.
        rig.Input.PointerUp();
        rig.Run(0.2f);
        Assert.True(rig.Train.TargetSpeed > 0.5f, $"throttle {rig.Train.TargetSpeed} after the release");
        // The arc length from an end of the stroke to the middle: degrees times pi / 180 times the
        // radius. With a half sweep of 60 degrees and a radius of 100 it would be about 104.7.
        var sweep = Art.Train.LeverArt.Throttle.HalfSweep * MathF.PI / 180 * Art.Train.LeverArt.Throttle.Radius;
        rig.Input.MoveTo(centre, 2).PointerDown(centre).MoveTo(centre + new Vector2(0, sweep), 10).Wait(2).PointerUp();
        rig.Run(0.5f);
        Assert.Equal(0, rig.Train.TargetSpeed);
    }

    [Fact]
    public void The_levers_turn_about_their_pivots_the_throttle_s_knob_under_the_finger_and_each_gear_s_at_its_marked_notch()
    {
        using var rig = new GameplaySceneRig([2]);
        rig.Run(1);
        var lever = rig.Find<Force_slider>();
        var throttle = lever.GetComponent<RectTransform>()!;
        var q = Art.Train.LeverArt.Throttle;
        // Finds where the knob is really drawn by mapping a point on the turned arm to the screen,
        // so a wrong pivot shows up as well as a wrong angle. Single makes the test fail if an
        // arrow has no Arm or more than one.
        Vector2 Knob(RailHaul.Engine.Core.Transform arrow, float radius) =>
            arrow.GameObject.GetComponentsInChildren<RectTransform>().Single(r => r.GameObject.Name == "Arm").LocalToScreenPoint(new Vector2(radius, 0));
        // Screen pixels for one unit of the lever's own layout, measured by mapping two points one
        // unit apart. Distances taken from LeverArt are multiplied by it before they are used as
        // pointer moves.
        var scale = Vector2.Distance(throttle.LocalToScreenPoint(Vector2.Zero), throttle.LocalToScreenPoint(Vector2.UnitX));
        var pivot = throttle.LocalToScreenPoint(q.Pivot);
        var rest = Knob(lever.Arrow!, q.Radius);
        Assert.Equal(throttle.LocalToScreenPoint(q.Knob(0)), rest, new Vector2Near(1));

        // The gear lever, dragged up and down from Low with the train at rest: at each gear its knob sits in that gear's notch, lit.
        var gears = rig.Find<Transmission_toggle>();
        var plate = gears.GetComponent<RectTransform>()!;
        var g = Art.Train.LeverArt.Gears;
        void DragGears(float up)
        {
            // Each stroke starts at the knob's present place, so the strokes below depend on the
            // gear the one before them left.
            var from = Knob(gears.Arrow!, g.Radius);
            rig.Input.PointerDown(from).MoveTo(from - new Vector2(0, up * scale), 8).PointerUp();
            rig.Run(0.3f);
        }
        void AssertGear(int gear)
        {
            Assert.Equal(gear, gears.currentTrans);
            Assert.Equal(plate.LocalToScreenPoint(g.Knob(DrivingHudBuilder.GearDegrees[gear])), Knob(gears.Arrow!, g.Radius), new Vector2Near(1));
            // Exactly one glow may be lit, the one whose index is the gear.
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i == gear), gears.glows.Select(o => o.ActiveSelf));
        }
        AssertGear(1);
        DragGears(60);
        AssertGear(2);
        // Twice the length of the other strokes, and downwards, so a single drag goes from drive
        // through low to reverse.
        DragGears(-120);
        AssertGear(0);
        DragGears(60);
        AssertGear(1);

        // Pressed on its knob and pushed up, the knob keeps to its circle and follows the finger; let go, it stays.
        rig.Input.PointerDown(rest).MoveTo(rest - new Vector2(0, 60 * scale), 6);
        rig.Run(0.2f);
        var pushed = Knob(lever.Arrow!, q.Radius);
        // The finger moves in a straight line, but the knob must stay one radius from the pivot,
        // to within a pixel.
        Assert.Equal(q.Radius * scale, Vector2.Distance(pivot, pushed), 1f);
        // The drag of 60 units is spent along the circle, so the knob's vertical rise is somewhat
        // less than 60; the upper bound leaves a little room for rounding.
        Assert.InRange(rest.Y - pushed.Y, 50 * scale, 62 * scale);
        Assert.True(lever.currentValue > 0.3f, $"lever {lever.currentValue}");
        // Far more than the stroke allows, to show that the lever stops at exactly 1 with its knob
        // at the end of the sweep. The negative angle is the upper end.
        rig.Input.MoveTo(rest - new Vector2(0, 400 * scale), 6);
        rig.Run(0.2f);
        Assert.Equal(1, lever.currentValue, 3);
        Assert.Equal(throttle.LocalToScreenPoint(q.Knob(-q.HalfSweep)), Knob(lever.Arrow!, q.Radius), new Vector2Near(1));
        rig.Input.PointerUp();
        rig.Run(0.2f);
        // Read again after the release to show that this lever has no spring: it keeps full power
        // until it is dragged back.
        var top = Knob(lever.Arrow!, q.Radius);
        Assert.Equal(throttle.LocalToScreenPoint(q.Knob(-q.HalfSweep)), top, new Vector2Near(1));
        Assert.Equal(1, lever.currentValue, 3);
        // Brought back to a hair above its rest (a drag turns it by its length along the knob's circle) and let
        // go, it snaps to the rest. The press is on the lever's plate, so the whole stroke counts.
        var back = (q.HalfSweep * MathF.PI / 180 * q.Radius - 4) * scale;
        var grip = throttle.ScreenBounds.Center;
        rig.Input.MoveTo(grip, 2).PointerDown(grip).MoveTo(grip + new Vector2(0, back), 8).Wait(2).PointerUp();
        rig.Run(0.5f);
        Assert.Equal(rest, Knob(lever.Arrow!, q.Radius), new Vector2Near(1));
        Assert.Equal(0, lever.currentValue);
    }

    /// <summary>
    /// Compares points by distance, so a position may differ by up to the given number of pixels in
    /// any direction, the limit included.
    /// </summary>
    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal must share a hash code, and nearness gives no way to sort
        /// them into groups, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void A_stored_locomotive_id_without_a_record_logs_the_error_and_the_set_up_couples_nothing()
    {
        // The rig awaits the initialiser and would rethrow its failure, so getting past this line
        // already shows that the error was logged and not thrown. Manager.Current_train is read
        // below because rig.Train assumes that a locomotive exists.
        using var rig = new GameplaySceneRig([2, 5], storedId: 99);
        Assert.Null(rig.Manager.Current_train);
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message == "Локомотива с id 99 нет в системе данных");
        // Two cars were stored, so an empty result shows that they are not spawned without a
        // locomotive to pull them.
        Assert.Empty(rig.Headless.Host.Scenes.FindObjectsOfType<Scripts.gameplay.Train.TrainCar_controller>());
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message.Contains("Train_manager") && e.Message.Contains("Error on initialize"));
    }
}
