using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace RailHaul.Bench;

/// <summary>
/// A benchmark: set-up once, then a measured action repeated; the median is reported. The action is first run
/// <paramref name="Warmup"/> times, then in rounds until a round's median is within 3 % of the round before
/// (or the warm-up has taken <see cref="BenchRunner.MaxWarmupSeconds"/>). An action that uses up inputs its set-up
/// made (<paramref name="Settle"/> false) runs exactly <paramref name="Warmup"/> times before the measured calls.
/// </summary>
public sealed record Benchmark(string Name, string Target, Func<Action> Setup, int Iterations = 200, int Warmup = 20, bool Settle = true);

/// <summary>
/// A measurement that gathers its own samples in one run (the frames of a whole road) and gives its figures,
/// one printed line each.
/// </summary>
public sealed record Measurement(string Name, Func<IEnumerable<string>> Run);

/// <summary>
/// Runs each group of benchmarks in a process of its own, so no group's JIT, heap or caches colour another's
/// figures, and prints one line a benchmark: median, 90th percentile, bytes allocated a call and the
/// collections during the measured calls. The micro benchmarks run under BenchmarkDotNet, which also gives
/// each case a process of its own.
/// </summary>
public static class BenchRunner
{
    public const double MaxWarmupSeconds = 5;
    private const double SettledWithin = 0.03;
    private const string GroupSwitch = "--group";

    private static readonly List<Benchmark> All = new();
    private static readonly List<Measurement> Measurements = new();

    /// <summary>The groups, each registering its benchmarks and measurements; a group runs in a process of its own.</summary>
    private static readonly (string Name, Action Register)[] Groups =
    {
        ("engine", EngineBenchmarks.Register),
        ("tweens", TweenBenchmarks.Register),
        ("static data", StaticDataBenchmarks.Register),
        ("audio and input", AudioInputBenchmarks.Register),
        ("sound set", SoundSetBenchmarks.Register),
        ("physics", PhysicsBenchmarks.Register),
        ("cargo", CargoBenchmarks.Register),
        ("ui", UiBenchmarks.Register),
        ("ui framework", UiFrameworkBenchmarks.Register),
        ("render", RenderBenchmarks.Register),
        ("train", TrainBenchmarks.Register),
        ("route", RouteBenchmarks.Register),
        ("start-up", StartupBenchmarks.Register),
        ("map", MapBenchmarks.Register),
        ("gameplay", GameplayBenchmarks.Register),
        ("weather", WeatherBenchmarks.Register),
        ("end to end", EndToEndBenchmarks.Register),
        ("main road, headless", MainRoadMeasurements.RegisterHeadlessRoad),
        ("start-up, headless", MainRoadMeasurements.RegisterHeadlessStartup),
        ("main road, window", MainRoadMeasurements.RegisterWindowRoad),
        ("start-up, window", MainRoadMeasurements.RegisterWindowStartup),
        ("save kills", SaveKillMeasurements.Register),
    };

    /// <summary>The BenchmarkDotNet classes: the micro benchmarks, with their raw baselines and growth.</summary>
    private static readonly Type[] Micro = { typeof(PhysicsLayerBenchmarks), typeof(SaveLoadGrowthBenchmarks) };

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

    /// <summary>
    /// With no arguments every group and every micro benchmark runs; otherwise only those whose group, benchmark
    /// or class name contains one of the arguments. "--group NAME" runs one group in this process.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length >= 2 && args[0] == GroupSwitch)
            return RunGroup(args[1], args[2..]);
        bool Chosen(string name) => args.Length == 0 || args.Any(a => name.Contains(a, StringComparison.OrdinalIgnoreCase));
        Console.WriteLine("Each group runs in a process of its own; figures are medians of that run.");
        var failed = 0;
        foreach (var (name, _) in Groups.Where(g => Chosen(g.Name) || NamesOf(g.Register).Any(Chosen)))
        {
            Console.WriteLine($"== {name}");
            var filters = Chosen(name) ? Array.Empty<string>() : args;
            if (RunChild(new[] { GroupSwitch, name }.Concat(filters)) != 0)
                failed++;
        }
        foreach (var type in Micro.Where(t => Chosen(t.Name)))
        {
            Console.WriteLine($"== {type.Name} (BenchmarkDotNet)");
            var summary = BenchmarkRunner.Run(type, new SummaryOnlyConfig());
            if (summary.HasCriticalValidationErrors || summary.Reports.Any(r => !r.Success))
                failed++;
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The names a group registers, found without running anything but its registration.</summary>
    private static IEnumerable<string> NamesOf(Action register)
    {
        All.Clear();
        Measurements.Clear();
        var console = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            register();
        }
        finally
        {
            Console.SetOut(console);
        }
        var names = All.Select(b => b.Name).Concat(Measurements.Select(m => m.Name)).ToList();
        All.Clear();
        Measurements.Clear();
        return names;
    }

    /// <summary>Runs this program again for one group, its output going straight to ours.</summary>
    private static int RunChild(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Under "dotnet RailHaul.Bench.dll" the process is the dotnet host, which needs the assembly again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(BenchRunner).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        child.WaitForExit();
        if (child.ExitCode != 0)
            Console.WriteLine($"   (the group's process ended with {child.ExitCode})");
        return child.ExitCode;
    }

    private static int RunGroup(string group, string[] filters)
    {
        var register = Groups.FirstOrDefault(g => g.Name == group).Register
                       ?? throw new ArgumentException($"No benchmark group \"{group}\".", nameof(group));
        register();
        bool Chosen(string name) => filters.Length == 0 || filters.Any(a => name.Contains(a, StringComparison.OrdinalIgnoreCase));
        foreach (var benchmark in All.Where(b => Chosen(b.Name)))
            Console.WriteLine(Measure(benchmark));
        foreach (var measurement in Measurements.Where(m => Chosen(m.Name)))
        {
            Console.WriteLine(measurement.Name + ":");
            var before = Collections();
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            foreach (var line in measurement.Run())
                Console.WriteLine("  " + line);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  (whole measurement: {(GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1048576.0:0.0} MB allocated, collections {Collections() - before})"));
        }
        return 0;
    }

    private static string Measure(Benchmark benchmark)
    {
        var action = benchmark.Setup();
        var (warmupCalls, settled) = WarmUp(action, benchmark);
        var samples = new double[benchmark.Iterations];
        var before = Collections();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < samples.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var perCall = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)samples.Length;
        var collections = Collections() - before;
        Array.Sort(samples);
        return string.Create(CultureInfo.InvariantCulture,
            $"{benchmark.Name,-48} median {samples[samples.Length / 2],9:0.000} ms   p90 {samples[(int)(samples.Length * 0.9)],9:0.000} ms   "
            + $"alloc {Bytes(perCall),9}/call   GC {collections}   warm-up {warmupCalls}{(settled ? "" : " (unsettled)")}   target {benchmark.Target}");
    }

    /// <summary>
    /// The given warm-up calls, then rounds of about a tenth of the measured calls (at least 3, and no more
    /// than a quarter second's worth) until two rounds' medians agree.
    /// </summary>
    private static (int Calls, bool Settled) WarmUp(Action action, Benchmark benchmark)
    {
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        for (var i = 0; i < benchmark.Warmup; i++)
            last = Timed(action);
        var calls = benchmark.Warmup;
        if (!benchmark.Settle)
            return (calls, true);
        var previous = double.NaN;
        while (clock.Elapsed.TotalSeconds < MaxWarmupSeconds)
        {
            var round = (int)Math.Clamp(Math.Min(benchmark.Iterations / 10, 250 / Math.Max(last, 1e-3)), 3, 1000);
            var times = new double[round];
            for (var i = 0; i < round; i++)
                times[i] = last = Timed(action);
            calls += round;
            Array.Sort(times);
            var median = times[round / 2];
            if (Math.Abs(median - previous) <= SettledWithin * previous)
                return (calls, true);
            previous = median;
        }
        return (calls, false);
    }

    private static double Timed(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static GcCounts Collections() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    private static string Bytes(double bytes) => bytes switch
    {
        >= 1048576 => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1048576:0.0} MB"),
        >= 1024 => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024:0.0} KB"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{bytes:0} B"),
    };

    private readonly record struct GcCounts(int Gen0, int Gen1, int Gen2)
    {
        public static GcCounts operator -(GcCounts a, GcCounts b) => new(a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2);

        public override string ToString() => $"{Gen0}/{Gen1}/{Gen2}";
    }
}
