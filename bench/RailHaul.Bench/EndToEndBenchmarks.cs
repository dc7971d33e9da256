using System.Net;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.SceneService;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Timing;
using Scenes;

namespace RailHaul.Bench;

/// <summary>
/// The whole game headless on a manual clock: the boot from nothing to the interactive map (the splash's and the
/// start loader's fixed waits pass in game time, so what is measured is our own work), and a frame on the map.
/// </summary>
internal static class EndToEndBenchmarks
{
    private const int BootBudget = 900;

    public static void Register()
    {
        BenchRunner.Add(new Benchmark("end to end: headless boot to the interactive map", "<= 300 ms", () => () =>
        {
            using var folder = new BenchFolder();
            var boot = new HeadlessBoot(folder.Path);
            if (!boot.RunToMap())
                throw new InvalidOperationException("The boot did not reach the map within " + BootBudget + " frames.");
        }, Iterations: 10, Warmup: 2));

        BenchRunner.Add(new Benchmark("end to end: headless frame on the map", "<= 4 ms", () =>
        {
            HeadlessBoot boot;
            // Frames on the map write nothing, so the folder can go once the map is up.
            using (var folder = new BenchFolder())
            {
                boot = new HeadlessBoot(folder.Path);
                if (!boot.RunToMap())
                    throw new InvalidOperationException("The boot did not reach the map within " + BootBudget + " frames.");
            }
            return () => boot.Headless.Frame();
        }, Iterations: 600, Warmup: 60));
    }

    private sealed class HeadlessBoot
    {
        private bool _mapReady;

        public HeadlessBoot(string folder)
        {
            Headless = new HeadlessHost(seed: 7);
            var host = Headless.Host;
            var platform = new GamePlatform(host, new FilePreferenceStore(folder, host.Log, host.UtcClock), folder,
                Localization.Load(host.Assets), new FixedDeviceFacts(), new XdgUrlOpener(host.Log), new HttpClient(new TimePage(host.UtcClock)));
            GameLauncher.Start(platform);
        }

        public HeadlessHost Headless { get; }

        public bool RunToMap()
        {
            ISceneService? scenes = null;
            for (var frame = 0; frame < BootBudget && !_mapReady; frame++)
            {
                Headless.Frame();
                if (scenes == null && Headless.Host.Scenes.FindObjectOfType<Bootstrapper>(includeInactive: true)?.Game != null)
                {
                    scenes = AllServices.Container.Single<ISceneService>();
                    scenes.OnSceneLoaded += () => _mapReady = Headless.Host.Scenes.ActiveScene?.Name == GameContent.Map;
                }
            }
            return _mapReady;
        }
    }

    /// <summary>Answers the online-time check at once with the host's clock, so no network is asked.</summary>
    private sealed class TimePage : HttpMessageHandler
    {
        private readonly IUtcClock _clock;

        public TimePage(IUtcClock clock) => _clock = clock;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = new HttpResponseMessage(HttpStatusCode.OK) { RequestMessage = request };
            response.Headers.Date = new DateTimeOffset(_clock.UtcNow, TimeSpan.Zero);
            return Task.FromResult(response);
        }
    }

    private sealed class BenchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("railhaul-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
