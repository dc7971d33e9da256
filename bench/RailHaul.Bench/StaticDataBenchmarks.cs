using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace RailHaul.Bench;

internal static class StaticDataBenchmarks
{
    public static void Register()
    {
        // Part of start-up's own work: read, parse and validate every shipped asset.
        BenchRunner.Add(new Benchmark("static data: load and validate all assets", "<= 300 ms (start-up budget)", () =>
        {
            var assets = new DataAssets(Path.Combine(AppContext.BaseDirectory, "Resources"));
            return () => new StaticDataService(assets).Load();
        }, Iterations: 50, Warmup: 3));
    }
}
