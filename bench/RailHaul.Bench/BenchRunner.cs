using System.Diagnostics;
using System.Globalization;

namespace RailHaul.Bench;

/// <summary>A benchmark: set-up once, then a measured action repeated; the median is reported.</summary>
public sealed record Benchmark(string Name, string Target, Func<Action> Setup, int Iterations = 200, int Warmup = 20);

/// <summary>Runs the named benchmarks (all when none is named) and prints one line each with the median.</summary>
public static class BenchRunner
{
    private static readonly List<Benchmark> All = new();

    public static void Add(Benchmark benchmark) => All.Add(benchmark);

    public static int Run(string[] args)
    {
        EngineBenchmarks.Register();
        TweenBenchmarks.Register();
        StaticDataBenchmarks.Register();
        SaveLoadBenchmarks.Register();
        AudioInputBenchmarks.Register();
        SoundSetBenchmarks.Register();
        PhysicsBenchmarks.Register();
        CargoBenchmarks.Register();
        UiBenchmarks.Register();
        UiFrameworkBenchmarks.Register();
        RenderBenchmarks.Register();
        TrainBenchmarks.Register();
        RouteBenchmarks.Register();
        StartupBenchmarks.Register();
        MapBenchmarks.Register();
        GameplayBenchmarks.Register();
        WeatherBenchmarks.Register();
        EndToEndBenchmarks.Register();
        var chosen = args.Length == 0 ? All : All.Where(b => args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase))).ToList();
        foreach (var benchmark in chosen)
        {
            var action = benchmark.Setup();
            for (var i = 0; i < benchmark.Warmup; i++)
                action();
            var samples = new double[benchmark.Iterations];
            for (var i = 0; i < samples.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                action();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(samples);
            var median = samples[samples.Length / 2];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{benchmark.Name,-48} median {median,9:0.000} ms   p90 {samples[(int)(samples.Length * 0.9)],9:0.000} ms   target {benchmark.Target}"));
        }
        return 0;
    }
}
