using System.Diagnostics;
using System.Globalization;

namespace RailHaul.Bench;

/// <summary>A benchmark: set-up once, then a measured action repeated; the median is reported.</summary>
public sealed record Benchmark(string Name, string Target, Func<Action> Setup, int Iterations = 200, int Warmup = 20);

/// <summary>
/// A measurement that gathers its own samples in one run (the frames of a whole road) and gives its figures,
/// one printed line each.
/// </summary>
public sealed record Measurement(string Name, Func<IEnumerable<string>> Run);

/// <summary>Runs the named benchmarks (all when none is named) and prints one line each with the median.</summary>
public static class BenchRunner
{
    private static readonly List<Benchmark> All = new();
    private static readonly List<Measurement> Measurements = new();

    public static void Add(Benchmark benchmark) => All.Add(benchmark);

    public static void Add(Measurement measurement) => Measurements.Add(measurement);

    /// <summary>A line of a measurement's samples: median and 90th percentile in milliseconds, with the count and the target.</summary>
    public static string Line(string name, IReadOnlyCollection<double> samples, string target)
    {
        if (samples.Count == 0)
            return $"{name,-48} no samples";
        var sorted = samples.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"{name,-48} median {sorted[sorted.Length / 2],9:0.000} ms   p90 {sorted[(int)(sorted.Length * 0.9)],9:0.000} ms   ({sorted.Length} frames)   target {target}");
    }

    /// <summary>A line of one figure with its unit and target.</summary>
    public static string Line(string name, double value, string unit, string target) =>
        string.Create(CultureInfo.InvariantCulture, $"{name,-48} {value,16:0.0} {unit,-8} target {target}");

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
        MainRoadMeasurements.Register();
        SaveKillMeasurements.Register();
        bool Chosen(string name) => args.Length == 0 || args.Any(a => name.Contains(a, StringComparison.OrdinalIgnoreCase));
        var chosen = All.Where(b => Chosen(b.Name)).ToList();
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
        foreach (var measurement in Measurements.Where(m => Chosen(m.Name)))
        {
            Console.WriteLine(measurement.Name + ":");
            foreach (var line in measurement.Run())
                Console.WriteLine("  " + line);
        }
        return 0;
    }
}
