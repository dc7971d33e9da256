using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Rendering;

namespace RailHaul.Bench;

/// <summary>
/// 2,000 sprites of eight pictures and 200 world labels at 1280×720: the real window under whatever display
/// there is (Xvfb and software OpenGL in CI), uncapped, and the same scene headless for the engine's own share.
/// </summary>
internal static class RenderBenchmarks
{
    public static void Register()
    {
        BenchRunner.Add(new Benchmark("render, 2000 sprites + 200 labels, headless", "engine share of the frame", HeadlessSetUp));
        BenchRunner.Add(new Benchmark("render, 5 km route of 10000 sprites, 1 in 50 seen", "<= 1 ms", RouteSetUp));
        var missing = DesktopWindow.MissingDisplayReason();
        if (missing != null)
        {
            Console.WriteLine($"window benchmark skipped: {missing}");
            return;
        }
        BenchRunner.Add(new Benchmark("window 1280x720, 2000 sprites + 200 labels", "<= 8.33 ms a frame (>= 120 fps)", WindowSetUp, Iterations: 300, Warmup: 30));
        BenchRunner.Add(new Measurement("window 1280x720: our engine against raw Raylib, 500 to 8000 sprites + 200 labels", AgainstRaw));
    }

    /// <summary>
    /// Frame times of our engine and of raw Raylib drawing the same scene in the same window, in interleaved
    /// blocks (the engine's host and renderer made afresh for each, so Raylib's default batch is back for the
    /// raw blocks), as a table by sprite count with the ratio of the medians.
    /// </summary>
    private static IEnumerable<string> AgainstRaw()
    {
        const int blocks = 5;
        const int framesPerBlock = 60;
        const int warmFrames = 10;
        using var window = DesktopWindow.TryOpen(new WindowOptions { Resizable = false }, out var failure)
                           ?? throw new InvalidOperationException("The window did not open: " + failure);
        Raylib_cs.Raylib.SetTargetFPS(0);
        var lines = new List<string> { $"{"sprites",8} {"engine ms",12} {"raw ms",12} {"ratio",8}   (median frame of {blocks} interleaved blocks of {framesPerBlock} each)" };
        List<double> Engine(RenderScene scene, int frames)
        {
            using var backend = new RaylibRenderBackend(window.Options, new Log());
            var host = new GameHost(new HostOptions { RenderBackend = backend, LogSinks = Array.Empty<ILogSink>() });
            host.Time.TargetFrameRate = -1;
            scene.Load(host);
            var driver = new DesktopFrameDriver(host, window) { Uncapped = true };
            driver.Run(warmFrames);
            return Frames(driver.RunFrame, frames);
        }
        List<double> Raw(RenderScene scene, int frames)
        {
            using var rawScene = new RawRaylibScene(scene, window.Options);
            Frames(rawScene.Frame, warmFrames);
            return Frames(rawScene.Frame, frames);
        }
        // A block of each unmeasured first, so the first row does not pay for the JIT's tiers.
        var first = RenderScene.Make(500);
        Engine(first, framesPerBlock);
        Raw(first, framesPerBlock);
        foreach (var sprites in new[] { 500, 1000, 2000, 4000, 8000 })
        {
            var scene = RenderScene.Make(sprites);
            var engine = new List<double>();
            var raw = new List<double>();
            for (var block = 0; block < blocks; block++)
            {
                engine.AddRange(Engine(scene, framesPerBlock));
                raw.AddRange(Raw(scene, framesPerBlock));
            }
            var engineMedian = engine.Order().ElementAt(engine.Count / 2);
            var rawMedian = raw.Order().ElementAt(raw.Count / 2);
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{sprites,8} {engineMedian,12:0.000} {rawMedian,12:0.000} {engineMedian / rawMedian,8:0.00}x"));
        }
        return lines;
    }

    private static List<double> Frames(Action frame, int count)
    {
        var times = new List<double>(count);
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    private static Action HeadlessSetUp()
    {
        var headless = new HeadlessHost();
        ((NullRenderBackend)headless.Host.Renderer.Backend).ScreenWidth = 1280;
        ((NullRenderBackend)headless.Host.Renderer.Backend).ScreenHeight = 720;
        RenderScene.Make(2000).Load(headless.Host);
        headless.Frames(3);
        return () => headless.Frame();
    }

    // Track pieces, trees and props every half metre along 5 km, in small hierarchies as route chunks are.
    private static Action RouteSetUp()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        host.Scenes.Register("Route", _ =>
        {
            new GameObject(host, "Camera").AddComponent(new Camera2D { OrthographicSize = 5f });
            var picture = host.Renderer.Pictures.Get("Route/Piece", 32, 32, c => c.Clear(Color.White));
            for (var chunk = 0; chunk < 1000; chunk++)
            {
                var root = new GameObject(host, "Chunk");
                root.Transform.LocalPosition = new Vector2(chunk * 5f, 0f);
                for (var i = 0; i < 10; i++)
                {
                    var piece = new GameObject(host, "Piece", root.Transform);
                    piece.Transform.LocalPosition = new Vector2(i * 0.5f, (i % 3) * 0.4f);
                    piece.AddComponent(new SpriteRenderer { Picture = picture, Size = new Vector2(0.5f, 0.5f) });
                }
            }
        });
        host.Scenes.LoadSceneAsync("Route");
        headless.Frames(3);
        var x = 0f;
        return () =>
        {
            x = (x + 37f) % 5000f;
            host.Renderer.MainCamera!.Transform.Position = new Vector2(x, 0f);
            headless.Frame();
        };
    }

    private static Action WindowSetUp()
    {
        var window = DesktopWindow.TryOpen(new WindowOptions { Resizable = false }, out var failure)
                     ?? throw new InvalidOperationException("The window did not open: " + failure);
        var backend = new RaylibRenderBackend(window.Options, new Log());
        var host = new GameHost(new HostOptions { RenderBackend = backend, LogSinks = Array.Empty<ILogSink>() });
        host.Time.TargetFrameRate = -1;
        RenderScene.Make(2000).Load(host);
        var driver = new DesktopFrameDriver(host, window);
        driver.Run(3);
        return driver.RunFrame;
    }
}
