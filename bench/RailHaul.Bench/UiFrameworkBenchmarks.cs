/*
 * Times the game's window code on the engine's UI: finding, opening and closing a window by name
 * among 40, and a frame with the no-internet window open. Both start from Host, which gives a
 * headless host with an empty scene; Selector adds a canvas and an initialized window selector to
 * it.
 */
using CodeBase.UI.Templates;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.Bench;

internal static class UiFrameworkBenchmarks
{
    private sealed class Panel : WindowBase
    {
    }

    /// <summary>
    /// A class of its own, so that its name picks out one window; the game objects are all called
    /// "Panel".
    /// </summary>
    private sealed class Last : WindowBase
    {
    }

    /// <summary>
    /// Stands in for the platform's link opener and reports failure without opening anything.
    /// </summary>
    private sealed class NoUrls : RailHaul.Engine.Platform.IUrlOpener
    {
        public bool Open(string url) => false;
    }

    public static void Register()
    {
        BenchRunner.Add(new Benchmark("UI framework: open and close the last of 40 windows by name", "<= 0.02 ms", () =>
        {
            var (headless, selector) = Selector(40);
            return () => headless.Host.Invoke(() =>
            {
                selector.ShowWindow(nameof(Last));
                selector.CloseWindow(nameof(Last));
            });
        }, Iterations: 2000, Warmup: 2000));
        BenchRunner.Add(new Benchmark("UI framework: no-internet window open, one frame laid out and drawn", "<= 1 ms", () =>
        {
            var headless = Host();
            var host = headless.Host;
            // Installed before the window is instantiated, with preferences held in memory and
            // fixed device facts in place of a real device's.
            UiContent.Install(new CodeBase.Infostructure.GamePlatform(host, new RailHaul.Engine.Platform.MemoryPreferenceStore(), Path.GetTempPath(),
                RailHaul.Engine.Platform.Localization.Load(host.Assets), new RailHaul.Engine.Platform.FixedDeviceFacts(), new NoUrls(), new HttpClient()));
            var canvas = new GameObject(host, "Canvas").AddComponent<Canvas>();
            host.Invoke(() => host.Instantiate(UiContent.NoInternetWindowPath, canvas.Transform).SetActive(true));
            headless.Frames(3);
            return () => headless.Frame();
        }, Iterations: 500, Warmup: 200));
    }

    private static HeadlessHost Host()
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("Bench", _ => { });
        headless.Host.Scenes.LoadSceneAsync("Bench");
        headless.Frames(2);
        return headless;
    }

    private static (HeadlessHost, WindowSelect) Selector(int windows)
    {
        var headless = Host();
        var canvas = new GameObject(headless.Host, "Canvas").AddComponent<Canvas>();
        var selector = new GameObject(headless.Host, "Selector", canvas.Transform).AddComponent<WindowSelect>();
        for (var i = 0; i < windows; i++)
        {
            var go = new GameObject(headless.Host, "Panel", selector.Transform);
            // The type argument is needed: Last and Panel have no common type for the conditional
            // without it. With 40 windows, index 39 is the Last.
            go.AddComponent<WindowBase>(i == windows - 1 ? new Last() : new Panel());
            go.SetActive(false);
        }
        // Initialize is started inside Invoke and its task kept, then awaited through the host;
        // init! relies on Invoke having run the lambda before it returns.
        Task? init = null;
        headless.Host.Invoke(() => init = selector.Initialize());
        headless.Await(init!);
        return (headless, selector);
    }
}
