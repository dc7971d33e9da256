using CodeBase.Infostructure;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using Scenes;

namespace RailHaul.Bench;

/// <summary>Start-up's own work: content registration, every service constructed in order, static data loaded.</summary>
internal static class StartupBenchmarks
{
    private const int RegistrationIterations = 30;
    private const int RegistrationWarmup = 10;

    public static void Register()
    {
        BenchRunner.Add(new Benchmark("start-up: service registration and static data", "<= 300 ms", () =>
        {
            // The content is installed beforehand, a platform a call: only the registration of the services is measured.
            var ready = new Queue<GamePlatform>();
            for (var i = 0; i < RegistrationWarmup + RegistrationIterations; i++)
            {
                var platform = Platform();
                new GameContent(platform).Install();
                ready.Enqueue(platform);
            }
            return () => _ = new CodeBase.Infostructure.Game(ready.Dequeue());
        }, RegistrationIterations, RegistrationWarmup, Settle: false));
        // Sounds are synthesised when first played ("sound set synthesis" measures them): this is registration only.
        BenchRunner.Add(new Benchmark("start-up: content registration (scenes, templates)", "(reported)", () => () =>
            new GameContent(Platform()).Install(), Iterations: 10, Warmup: 2));
    }

    private static GamePlatform Platform()
    {
        var host = new HeadlessHost().Host;
        return new GamePlatform(host, new MemoryPreferenceStore(), Path.GetTempPath(), Localization.Load(host.Assets),
            new FixedDeviceFacts(), new XdgUrlOpener(host.Log), new HttpClient());
    }
}
