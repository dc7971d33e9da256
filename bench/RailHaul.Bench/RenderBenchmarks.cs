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
    }

    private static Action HeadlessSetUp()
    {
        var headless = new HeadlessHost();
        ((NullRenderBackend)headless.Host.Renderer.Backend).ScreenWidth = 1280;
        ((NullRenderBackend)headless.Host.Renderer.Backend).ScreenHeight = 720;
        Load(headless.Host);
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
        Load(host);
        var driver = new DesktopFrameDriver(host, window);
        driver.Run(3);
        return driver.RunFrame;
    }

    private static void Load(GameHost host)
    {
        host.Scenes.Register("Bench", _ => Build(host));
        host.Scenes.LoadSceneAsync("Bench");
    }

    private static void Build(GameHost host)
    {
        new GameObject(host, "Camera").AddComponent(new Camera2D { OrthographicSize = 5f });
        var random = new Rng(5);
        var pictures = Enumerable.Range(0, 8).Select(i => host.Renderer.Pictures.Get("Bench/" + i, 64, 64, c =>
        {
            c.FillRoundedRect(2, 2, 60, 60, 12, Color.FromFloats(0.3f + i * 0.08f, 0.5f, 0.9f - i * 0.08f));
            c.StrokeRoundedRect(2, 2, 60, 60, 12, 4, Color.Black);
        })).ToArray();
        for (var i = 0; i < 2000; i++)
        {
            var go = new GameObject(host, "Sprite");
            go.Transform.LocalPosition = new Vector2(random.Range(-8.5f, 8.5f), random.Range(-4.7f, 4.7f));
            go.Transform.LocalRotation = random.Range(0f, 360f);
            go.AddComponent(new SpriteRenderer { Picture = pictures[i % pictures.Length], Size = new Vector2(0.5f, 0.5f), SortingOrder = i % 7 });
        }
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject(host, "Label");
            go.Transform.LocalPosition = new Vector2(random.Range(-8f, 8f), random.Range(-4.5f, 4.5f));
            go.AddComponent(new TextRenderer { Text = "Label " + i + " Станция", FontSize = 0.25f, SortingOrder = 10 });
        }
    }
}
