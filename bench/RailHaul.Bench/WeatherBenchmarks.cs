/*
 * Times a headless frame of rain around a camera, with the weather built from the game's own rain
 * preset and left without sounds.
 */
using Art.Route;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.VFX;

namespace RailHaul.Bench;

/// <summary>The weather's share of a gameplay frame: the heaviest weather, rain, falling around the camera.</summary>
internal static class WeatherBenchmarks
{
    public static void Register() =>
        BenchRunner.Add(new Benchmark("weather: one frame of rain, headless", "<= 0.5 ms", () =>
        {
            var headless = new HeadlessHost();
            var host = headless.Host;
            // The sorting layers are added before the weather that is drawn among them is built.
            host.Renderer.SortingLayers.Add(["Sky", "Hills", "Train", "Front"]);
            var preset = new StaticDataService(host.Assets);
            preset.Load();
            var camera = new GameObject(host, "Camera").AddComponent(new Camera2D { OrthographicSize = 9 });
            var weather = RouteWeather.Build(host, camera, preset.ForRainPreset(), new RouteWeather.Sounds(null, null, null), null);
            weather.SetWeather(WeatherSwitcher.Rain);
            // Lets the rain build up before timing, so the measured frames carry falling drops.
            headless.Frames(240);
            // Printed once during setup; the sum takes in every particle system found in the
            // scene.
            Console.WriteLine($"  rain drops alive: {host.Scenes.FindObjectsOfType<ParticleSystem>().Sum(p => p.ParticleCount)}");
            return () => headless.Frame();
        }, Iterations: 600, Warmup: 60));
}
