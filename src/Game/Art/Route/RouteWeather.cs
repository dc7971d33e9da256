using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.VFX;

namespace Art.Route;

/// <summary>
/// The run's weather objects around the camera: rain, snow, a dust storm and clear sky, each with its particles
/// drawn by code and its looping sound, under the weather manager that follows the camera; and the wind of the
/// train's speed on the camera itself.
/// </summary>
public static class RouteWeather
{
    /// <summary>The scene's weather strength, 0..1: the middle of each preset range and a little above.</summary>
    public const float Power = 0.6f;

    /// <summary>Level of the weather's sound loop, under the train's own sounds.</summary>
    public const float SoundVolume = 0.6f;

    /// <summary>Metres above the camera centre where drops and flakes start: just out of sight at the top.</summary>
    public const float CurtainTop = 10.5f;

    /// <summary>The sound of each weather, under its resource path; clear sky has none.</summary>
    public sealed record Sounds(AudioClip? Rain, AudioClip? Snow, AudioClip? DustStorm);

    /// <summary>
    /// Builds the weather objects below a manager that follows <paramref name="camera"/>. The manager stays idle
    /// (every weather off) until the train passes the first region border.
    /// </summary>
    public static WeatherManager Build(GameHost host, Camera2D camera, RainVFXPreset? preset, Sounds sounds, AudioMixerGroup? group)
    {
        var pictures = host.Renderer.Pictures;
        var root = new GameObject(host, "Weather");
        root.Transform.Position = camera.Transform.Position;

        var roofs = new TunnelRoofs(host);
        var rain = Child(root, "Rain");
        var drops = Curtain(rain, "Drops", Streak(pictures), 590);
        drops.StartSize = new MinMax(0.6f, 0.95f);
        drops.StartSpeed = new MinMax(16, 22);
        drops.StartLifetime = new MinMax(1.3f, 1.5f);
        drops.StartColor = Color.FromHex("#DCE8F5").WithAlpha(0.8f);
        drops.EndColor = Color.FromHex("#DCE8F5").WithAlpha(0.45f);
        drops.SurfaceAt = roofs.At;
        rain.AddComponent(new RainController
        {
            weatherType = WeatherSwitcher.Rain, Sound = sounds.Rain, rainVfxPreset = preset, particleSystems = [drops],
        });

        var snow = Child(root, "Snow");
        var flakes = Curtain(snow, "Flakes", Flake(pictures), 140);
        flakes.StartSize = new MinMax(0.1f, 0.24f);
        flakes.StartSpeed = new MinMax(1.6f, 2.8f);
        flakes.StartLifetime = new MinMax(8, 10);
        flakes.Spread = 40;
        flakes.StartColor = Color.White.WithAlpha(0.9f);
        flakes.EndColor = Color.White.WithAlpha(0.6f);
        flakes.SurfaceAt = roofs.At;
        snow.AddComponent(new RainController
        {
            weatherType = WeatherSwitcher.Snow, Sound = sounds.Snow, rainVfxPreset = preset, particleSystems = [flakes],
        });

        var dust = Child(root, "DustStorm");
        var grit = Gust(dust, "Grit", Flake(pictures), 220);
        grit.StartSize = new MinMax(0.05f, 0.14f);
        grit.StartSpeed = new MinMax(11, 17);
        grit.StartLifetime = new MinMax(2.6f, 3.2f);
        grit.StartColor = Color.FromHex("#C9A46A").WithAlpha(0.85f);
        grit.EndColor = Color.FromHex("#C9A46A").WithAlpha(0.3f);
        var haze = Gust(dust, "Haze", Haze(pictures), 4);
        haze.StartSize = new MinMax(7, 11);
        haze.StartSpeed = new MinMax(4, 6);
        haze.StartLifetime = new MinMax(9, 11);
        haze.AngularVelocity = new MinMax(-8, 8);
        haze.StartRotation = new MinMax(0, 360);
        haze.StartColor = Color.FromHex("#D8B47A").WithAlpha(0.4f);
        haze.EndColor = Color.FromHex("#D8B47A").WithAlpha(0);
        dust.AddComponent(new DustStormController
        {
            weatherType = WeatherSwitcher.DustStorm, Sound = sounds.DustStorm, particleSystems = [grit, haze],
        });

        Child(root, "Sunny").AddComponent(new Weather { weatherType = WeatherSwitcher.Sunny });

        var source = root.AddComponent(new AudioSource { Loop = true, OutputAudioMixerGroup = group, Volume = SoundVolume });
        return root.AddComponent(new WeatherManager { cam = camera.Transform, source = source, weatherPower = Power });
    }

    /// <summary>
    /// The wind of the train's own speed, in every weather, on the camera: streaks rushing past, as many as the
    /// locomotive's speed asks for (none until a locomotive takes it).
    /// </summary>
    public static ParticleSystem Wind(Camera2D camera)
    {
        var wind = Particles(camera.GameObject, "Wind", Streak(camera.Host.Renderer.Pictures), 0);
        wind.GameObject.AddComponent<WindFx>();
        wind.Transform.LocalPosition = new Vector2(2, 0);
        wind.EmitterSize = new Vector2(34, 16);
        wind.Direction = 180;
        wind.Spread = 2;
        wind.StartRotation = new MinMax(90, 90);
        wind.StartSize = new MinMax(1.2f, 2.4f);
        wind.StartSpeed = new MinMax(22, 34);
        wind.StartLifetime = new MinMax(0.35f, 0.6f);
        wind.StartColor = Color.White.WithAlpha(0.55f);
        wind.EndColor = Color.White.WithAlpha(0);
        return wind;
    }

    private static GameObject Child(GameObject parent, string name) => new(parent.Host, name, parent.Transform);

    /// <summary>
    /// Width of the strip drops fall from, metres: the wind turns the curtain about the camera by up to its
    /// tilt, and the strip must still reach past both edges of a wide view, or the rain ends in a straight edge.
    /// </summary>
    public const float CurtainWidth = 90f;

    /// <summary>Drops falling from a strip along the top of the view, <paramref name="rate"/> a second over its width; off until the weather is shown.</summary>
    private static ParticleSystem Curtain(GameObject parent, string name, Picture picture, float rate)
    {
        var system = Particles(parent, name, picture, rate);
        system.Transform.LocalPosition = new Vector2(0, CurtainTop);
        system.EmitterSize = new Vector2(CurtainWidth, 0.5f);
        system.Direction = 270;
        system.Spread = 0;
        return system;
    }

    /// <summary>Dust blown in from a band beyond the right edge of the view, against the train.</summary>
    private static ParticleSystem Gust(GameObject parent, string name, Picture picture, float rate)
    {
        var system = Particles(parent, name, picture, rate);
        system.Transform.LocalPosition = new Vector2(20, 0);
        system.EmitterSize = new Vector2(4, 20);
        system.Direction = 185;
        system.Spread = 12;
        return system;
    }

    private static ParticleSystem Particles(GameObject parent, string name, Picture picture, float rate) =>
        Child(parent, name).AddComponent(new ParticleSystem
        {
            Picture = picture, RateOverTime = rate, EmissionEnabled = false, LocalSpace = true, MaxParticles = 2000,
            SortingLayerName = "Front", SortingOrder = 20, Seed = name.Length * 7919,
        });

    /// <summary>A rain drop's streak, upright in a square so the particle's square keeps it thin.</summary>
    private static Picture Streak(PictureCache pictures) => pictures.Get("Weather/Streak", 32, 32, c =>
        c.FillRoundedRect(14.5f, 0, 3, 32, 1.5f, Paint.Linear(new Vector2(0, 0), new Vector2(0, 32), Color.White.WithAlpha(0), Color.White)));

    /// <summary>A snow flake or a grain of dust: a soft dot.</summary>
    private static Picture Flake(PictureCache pictures) => pictures.Get("Weather/Flake", 16, 16, c =>
        c.FillCircle(c.Center, 7.5f, Paint.Radial(c.Center, 7.5f, Color.White, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0))));

    /// <summary>A cloud of dust: a wide soft blot.</summary>
    private static Picture Haze(PictureCache pictures) => pictures.Get("Weather/Haze", 64, 64, c =>
        c.FillCircle(c.Center, 31, Paint.Radial(c.Center, 31, Color.White, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0))));
}
