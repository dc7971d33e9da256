/*
 * Drives a WeatherManager inside a headless game host and checks how it draws, times, forces and
 * ends weathers, and how rain turns its strength into particle settings. A test builds a manager
 * over Probe objects, hands it a region or a forced kind, steps frames, then reads the probes, the
 * audio source and the log. Time moves only through the frames the test asks for, 0.02 s each, so
 * durations can be checked to the frame. The service container and Weather.Power are static, which
 * is why the class belongs to the "Statics" collection.
 */
using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.VFX;
using Xunit;

namespace RailHaul.Game.Tests.Route;

[Collection("Statics")]
public class WeatherTests
{
    private readonly HeadlessHost _headless = new(7, 0.02f);
    /// <summary>
    /// The settings stub reads this field at each call, so a test can change the volume midway
    /// without registering the service again.
    /// </summary>
    private float _soundVolume = 1;

    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts with its own host and
    /// replaces the settings service that an earlier test left in the static container.
    /// </summary>
    public WeatherTests() =>
        AllServices.Container.RegisterSingle(Stub.Of<ISettingsService>(new() { ["GetSoundVolume"] = _ => _soundVolume }));

    private GameHost Host => _headless.Host;

    /// <summary>
    /// Counts draws by the start of their log message, so rewording that message in the manager
    /// breaks the timing tests. A weather forced through SetWeather adds no such entry.
    /// </summary>
    private int Draws => _headless.Logs.Entries.Count(e => e.Message.StartsWith("Установлена погода", StringComparison.Ordinal));

    /// <summary>
    /// Records the last switch it received instead of showing anything. With Throws set,
    /// SmoothStart fails before On is written, so a broken probe stays off.
    /// </summary>
    private sealed class Probe : Weather
    {
        public bool On;
        public bool Throws;

        public override void SmoothStart()
        {
            if (Throws)
                throw new InvalidOperationException("broken weather");
            On = true;
        }

        public override void SmoothStop() => On = false;
    }

    /// <summary>A manager with one probe per kind, each with its own sound.</summary>
    private (WeatherManager manager, Dictionary<WeatherSwitcher, Probe> probes) Manager(params WeatherSwitcher[] kinds)
    {
        var root = new GameObject(Host, "Weather");
        // Keyed by kind: when a kind is passed twice, the later probe replaces the earlier one
        // here, while both objects still hang under the root.
        var probes = new Dictionary<WeatherSwitcher, Probe>();
        foreach (var kind in kinds)
        {
            // The clip carries the name of its kind, so a test can tell from the source's clip
            // which weather's sound was chosen.
            var clip = AudioClip.Create(kind.ToString(), new float[100], 1, 44100);
            probes[kind] = new GameObject(Host, kind.ToString(), root.Transform).AddComponent(new Probe { weatherType = kind, Sound = clip });
        }
        var source = root.AddComponent<AudioSource>();
        // The manager goes on last because it looks for weather objects as soon as it is added; on
        // a root without any it logs an error at once.
        var manager = root.AddComponent(new WeatherManager { source = source });
        return (manager, probes);
    }

    /// <summary>
    /// Minimum and maximum time are the same number, so the drawn duration is exact and only the
    /// choice of kind is left to the weights.
    /// </summary>
    private static RegionData Region(params (WeatherSwitcher kind, float percent, float seconds)[] weathers) => new()
    {
        type = RegionType.Forest,
        availableWeathers = weathers.Select(w => new WeatherElement
        {
            type = w.kind, settings = new WeatherSettings { percent = w.percent, MinMaxTimeActive = new Vector2(w.seconds, w.seconds) },
        }).ToList(),
    };

    [Theory]
    [InlineData(0f, 0f, WeatherSwitcher.Rain)]
    [InlineData(0f, 100f, WeatherSwitcher.Snow)]
    [InlineData(100f, 0f, WeatherSwitcher.Rain)]
    public void The_draw_follows_the_weights_and_all_zero_weights_give_the_first(float rain, float snow, WeatherSwitcher expected)
    {
        var (manager, probes) = Manager(WeatherSwitcher.Rain, WeatherSwitcher.Snow);

        // One draw could hit the expected kind by luck. Twenty in a row show that a weight of 0
        // beside one of 100 is not picked, and that equal zeros settle on the first entry rather
        // than on a random one.
        for (var i = 0; i < 20; i++)
        {
            manager.SetAvailableWeather(Region((WeatherSwitcher.Rain, rain, 30), (WeatherSwitcher.Snow, snow, 30)));
            Assert.Equal(expected, manager.currentWeatherType);
        }

        Assert.True(probes[expected].On);
        Assert.False(probes[expected == WeatherSwitcher.Rain ? WeatherSwitcher.Snow : WeatherSwitcher.Rain].On);
        Assert.Equal(expected.ToString(), manager.source!.Clip!.Name);
        Assert.True(manager.source.IsPlaying);
    }

    [Fact]
    public void Nothing_is_shown_before_the_first_region_and_a_weather_lasts_its_drawn_seconds_of_game_time()
    {
        var (manager, probes) = Manager(WeatherSwitcher.Rain, WeatherSwitcher.Sunny);
        // Switched on by hand: if the manager touched its objects before a region arrives, the 50
        // frames would turn this off.
        probes[WeatherSwitcher.Rain].On = true;
        _headless.Frames(50);
        Assert.Equal(0, Draws);
        Assert.True(probes[WeatherSwitcher.Rain].On);

        manager.SetAvailableWeather(Region((WeatherSwitcher.Sunny, 100, 2)));
        Assert.Equal(1, Draws);
        // Rain is not in the region, yet it goes off, because a switch also stops the objects of
        // other kinds.
        Assert.False(probes[WeatherSwitcher.Rain].On);
        Assert.Equal(2, manager.WTimer);

        // 200 frames would be 4 s, twice the weather's length, but at time scale 0 none of it
        // counts towards the timer.
        Host.Time.TimeScale = 0;
        _headless.Frames(200);
        Assert.Equal(1, Draws);

        Host.Time.TimeScale = 1;
        // 99 frames make 1.98 s, just short of the 2 s drawn; two more pass the limit and bring
        // the second draw.
        _headless.Frames(99);
        Assert.Equal(1, Draws);
        _headless.Frames(2);
        Assert.Equal(2, Draws);
    }

    [Fact]
    public void A_new_region_ends_the_running_weather_before_it_draws_again()
    {
        var (manager, _) = Manager(WeatherSwitcher.Rain, WeatherSwitcher.Snow);
        manager.SetAvailableWeather(Region((WeatherSwitcher.Rain, 100, 2)));
        _headless.Frames(50);

        manager.SetAvailableWeather(Region((WeatherSwitcher.Snow, 100, 10)));
        // The rain had 1 s left when the region changed, and these frames last 3 s. Had its loop
        // survived, it would have drawn a third time; the snow, at 10 s, is not due yet.
        _headless.Frames(150);

        Assert.Equal(2, Draws);
        Assert.Equal(WeatherSwitcher.Snow, manager.currentWeatherType);
    }

    [Fact]
    public void A_forced_weather_without_an_object_stops_every_object_and_the_loop_goes_on()
    {
        var (manager, probes) = Manager(WeatherSwitcher.Rain, WeatherSwitcher.Snow);
        manager.SetAvailableWeather(Region((WeatherSwitcher.Rain, 100, 1)));

        manager.SetWeather(WeatherSwitcher.DustStorm);

        Assert.All(probes.Values, p => Assert.False(p.On));
        // As the manager is written: with no object of the kind, the first object's sound plays.
        Assert.Equal("Rain", manager.source!.Clip!.Name);
        // 55 frames are 1.1 s, past the 1 s drawn for the rain. The forced kind did not end the
        // region's loop, so it draws again and the rain comes back on.
        _headless.Frames(55);
        Assert.Equal(2, Draws);
        Assert.True(probes[WeatherSwitcher.Rain].On);
    }

    [Fact]
    public void With_the_sound_off_no_weather_sound_plays_and_the_last_one_is_stopped()
    {
        var (manager, _) = Manager(WeatherSwitcher.Rain, WeatherSwitcher.Snow);
        manager.SetWeather(WeatherSwitcher.Rain);
        Assert.True(manager.source!.IsPlaying);

        _soundVolume = 0;
        manager.SetWeather(WeatherSwitcher.Snow);

        Assert.False(manager.source.IsPlaying);
        // The clip is still the rain's: with volume 0 the source is stopped and the new sound is
        // not assigned.
        Assert.Equal("Rain", manager.source.Clip!.Name);
    }

    [Fact]
    public void A_broken_weather_object_is_logged_and_the_others_still_switch()
    {
        // Two objects of one kind: the dictionary holds the second, while weathers[0] is the first
        // and is the one made to throw. The second going on proves that the exception did not end
        // the loop over the objects.
        var (manager, probes) = Manager(WeatherSwitcher.Rain, WeatherSwitcher.Rain, WeatherSwitcher.Snow);
        var first = manager.weathers[0];
        ((Probe)first).Throws = true;

        manager.SetWeather(WeatherSwitcher.Rain);

        Assert.True(probes[WeatherSwitcher.Rain].On);
        Assert.Contains(_headless.Logs.Entries, e => e.Exception?.Message == "broken weather");
    }

    [Fact]
    public void A_missing_region_or_missing_weather_objects_are_logged_errors()
    {
        var (manager, _) = Manager(WeatherSwitcher.Rain);
        manager.SetAvailableWeather(null);
        Assert.True(_headless.Logs.Contains("NO REGION"));

        var empty = new GameObject(Host, "Empty").AddComponent<WeatherManager>();
        Assert.True(_headless.Logs.Contains("Отсутствуют объекты с погодой в Empty"));
        empty.SetWeather(WeatherSwitcher.Rain);
        Assert.True(_headless.Logs.Contains("Отсутствуют ссылки на объекты с погодой в объекте Empty"));
    }

    [Fact]
    public void The_weather_follows_the_camera_and_hands_its_strength_to_every_weather()
    {
        var camera = new GameObject(Host, "Camera");
        var (manager, _) = Manager(WeatherSwitcher.Rain);
        manager.cam = camera.Transform;
        manager.cameraOffset = new Vector2(3, -1);
        manager.weatherPower = 0.25f;

        camera.Transform.Position = new Vector2(100, 20);
        _headless.Frames(2);

        // Camera position plus offset: (100 + 3, 20 - 1).
        Assert.Equal(new Vector2(103, 19), manager.Transform.Position);
        Assert.Equal(0.25f, Weather.Power);
    }

    [Fact]
    public void A_weather_trigger_forces_its_weather_on_whatever_enters()
    {
        var (manager, probes) = Manager(WeatherSwitcher.Rain, WeatherSwitcher.Snow);
        var zone = new GameObject(Host, "Snow zone");
        zone.AddComponent(new BoxCollider2D { Size = new Vector2(4, 4), IsTrigger = true });
        zone.AddComponent(new WeatherSetTrigger { Weather = WeatherSwitcher.Snow });
        var body = new GameObject(Host, "Anything");
        // Starts well outside: the zone reaches 2 units from its centre and the circle has a
        // radius of 0.5. Without gravity the body stays there until it is moved.
        body.Transform.Position = new Vector2(-10, 0);
        body.AddComponent(new Rigidbody2D { GravityScale = 0 });
        body.AddComponent(new CircleCollider2D { Radius = 0.5f });
        _headless.Frames(3);
        Assert.False(probes[WeatherSwitcher.Snow].On);

        // Moved through the rigid body, so that the physics step finds the overlap and raises the
        // trigger.
        body.GetComponent<Rigidbody2D>()!.Position = Vector2.Zero;
        _headless.Frames(3);

        Assert.Equal(WeatherSwitcher.Snow, manager.currentWeatherType);
        Assert.True(probes[WeatherSwitcher.Snow].On);
    }

    [Fact]
    public void Rain_drops_follow_the_strength_and_the_noise_and_stop_emitting_when_the_rain_stops()
    {
        var preset = new RainVFXPreset
        {
            dropsCountGlobal = new Vector2(0.5f, 2), dropsSpeedGlobal = new Vector2(1, 3), dropsAngleGlobal = new Vector2(10, 30),
            noiseCurve = [new CurveKey { time = 0, value = 1 }, new CurveKey { time = 1, value = 1 }],
            timeScale = 0.5f, valueScale = 0,
        };
        var rain = new GameObject(Host, "Rain");
        var drops = new GameObject(Host, "Drops", rain.Transform).AddComponent(new ParticleSystem
        {
            RateOverTime = 100, StartSpeed = new MinMax(10, 20), EmissionEnabled = false,
        });
        var controller = rain.AddComponent(new RainController { rainVfxPreset = preset, particleSystems = [drops] });
        Weather.Power = 0.5f;
        _headless.Frames(2);

        // No noise reaches the ranges (valueScale 0), so each is halved: count (0.25, 1), speed (0.5, 1.5), tilt (5, 15).
        Assert.Equal(62.5f, drops.RateOverTime, 3);
        Assert.Equal(new MinMax(10, 20), drops.StartSpeed);
        Assert.Equal(10f, Weather.AdditiveRotation, 3);
        // The tilt turns the object by -10 degrees; the double remainder brings any angle into 0
        // to 360, here 350.
        Assert.Equal(350f, ((rain.Transform.Rotation % 360) + 360) % 360, 3);

        preset.valueScale = 1;
        _headless.Frames(1);
        // Full noise doubles each range: count (1, 4), speed (2, 6), tilt (20, 60).
        Assert.Equal(250f, drops.RateOverTime, 3);
        Assert.Equal(new MinMax(40, 80), drops.StartSpeed);
        Assert.Equal(40f, Weather.AdditiveRotation, 3);

        controller.SmoothStart();
        _headless.Frames(10);
        Assert.True(drops.ParticleCount > 0);
        controller.SmoothStop();
        Assert.False(drops.EmissionEnabled);
    }
}
