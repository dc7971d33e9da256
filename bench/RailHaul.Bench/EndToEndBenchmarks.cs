using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Bench;

/// <summary>
/// The whole game headless on a manual clock, on a folder whose player accepted the consent and went through the
/// lessons before: the boot from nothing to the interactive map (the splash's and the start loader's fixed waits
/// pass in game time, so what is measured is our own work, with the harness's reset of the statics), and a frame
/// on the map.
/// </summary>
internal static class EndToEndBenchmarks
{
    public static void Register()
    {
        BenchRunner.Add(new Benchmark("end to end: headless boot to the interactive map", "<= 300 ms", () => () =>
        {
            using var folder = new BenchFolder();
            // Not quit: its last save is no part of the boot.
            BootToMap(folder.Path);
        }, Iterations: 10, Warmup: 2));

        BenchRunner.Add(new Benchmark("end to end: headless frame on the map", "<= 4 ms", () =>
        {
            GameProcess game;
            // Frames on the map write nothing, so the folder can go once the map is up.
            using (var folder = new BenchFolder())
                game = BootToMap(folder.Path);
            return game.Frame;
        }, Iterations: 600, Warmup: 60));
    }

    private static GameProcess BootToMap(string folder)
    {
        var game = new GameProcess(folder).Start();
        if (!game.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget))
            throw new InvalidOperationException($"The boot did not reach the map within {GameProcess.BootBudget} frames.");
        return game;
    }

    private sealed class BenchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("railhaul-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
