using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Timing;
using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Bench;

/// <summary>
/// The scripted player's main road (loading by hand) measured whole, headless and in a 1280×720 window, both on
/// a manual clock of 1/60 s a frame with the frame rate uncapped: the start-up to the interactive map less its
/// prescribed waits, the frame time in each scene (in the window also without the present), the peak memory, and
/// the headless road as a multiple of real time.
/// </summary>
internal static class MainRoadMeasurements
{
    private const int StartupRuns = 5;
    private static readonly string[] Scenes = { GameContent.Map, GameContent.Cargoload, GameContent.Gameplay };

    // Each in a group (a process) of its own, so every one starts cold, as a player's game does.
    public static void RegisterHeadlessRoad() =>
        BenchRunner.Add(new Measurement("main road: headless, start to the return on the map", () => Road(windowed: false)));

    public static void RegisterHeadlessStartup() =>
        BenchRunner.Add(new Measurement("start-up: headless, to the interactive map", () => Startup(windowed: false)));

    public static void RegisterWindowRoad()
    {
        if (Window())
            BenchRunner.Add(new Measurement("main road: window 1280x720, start to the return on the map", () => Road(windowed: true)));
    }

    public static void RegisterWindowStartup()
    {
        if (Window())
            BenchRunner.Add(new Measurement("start-up: window 1280x720, to the interactive map", () => Startup(windowed: true)));
    }

    private static bool Window()
    {
        if (DesktopWindow.MissingDisplayReason() is not { } missing)
            return true;
        Console.WriteLine($"window measurements skipped: {missing}");
        return false;
    }

    private static IEnumerable<string> Road(bool windowed)
    {
        using var road = new MeasuredRoad(windowed);
        var start = Stopwatch.GetTimestamp();
        // The peak memory is that of a whole session: in the window, every screen is opened once on the way.
        var tour = windowed ? new WindowTour(road) : null;
        if (tour != null)
            tour.Play();
        else
            road.Reach(Stage.BackOnMap);
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var frames = road.Frames!;
        frames.SampleMemory(GameContent.Map);
        var lines = new List<string>();
        var kind = windowed ? "window" : "headless";
        foreach (var scene in Scenes)
        {
            var inScene = frames.Samples.Where(f => f.Scene == scene).ToList();
            if (windowed)
                lines.Add(BenchRunner.Line($"window CPU frame, {scene}", inScene.Select(f => f.CpuMilliseconds).ToList(), "<= 4 ms"));
            lines.Add(BenchRunner.Line($"{kind} whole frame, {scene}", inScene.Select(f => f.Milliseconds).ToList(), windowed ? "(reported)" : "<= 4 ms"));
        }
        lines.AddRange(SceneChanges(frames.Samples, windowed ? "window" : "headless"));
        if (tour != null)
        {
            lines.Add("  windows opened on the way: " + string.Join(", ", tour.Opened));
            lines.AddRange(tour.Notes.Select(m => "  window tour: " + m));
        }
        lines.Add(BenchRunner.Line($"{kind} peak working set", frames.PeakWorkingSet / 1048576.0, "MB", "<= 300 MB"));
        lines.Add(BenchRunner.Line($"{kind} peak GC heap", frames.PeakGcHeap / 1048576.0, "MB", "<= 300 MB"));
        lines.Add("  resident at the end, by kind (/proc/self/status): " + ResidentByKind());
        lines.Add("  peaks by scene (working set / GC heap / live textures, MB): " + string.Join(", ",
            frames.PeakByScene.Select(p => string.Create(CultureInfo.InvariantCulture,
                $"{p.Key} {p.Value.WorkingSet / 1048576.0:0} / {p.Value.GcHeap / 1048576.0:0} / {p.Value.Textures / 1048576.0:0}"))));
        lines.Add("  wall time by scene (s): " + string.Join(", ", frames.Samples.GroupBy(f => f.Scene)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key} {g.Sum(f => f.Milliseconds) / 1000:0.00} ({g.Count()} frames)")))
            + string.Create(CultureInfo.InvariantCulture, $", outside the frames {wall - frames.Samples.Sum(f => f.Milliseconds) / 1000:0.00}"));
        var gameSeconds = frames.Samples.Count * (double)FrameDriver.FrameSeconds;
        lines.Add(BenchRunner.Line($"{kind} road: {frames.Samples.Count} frames, {gameSeconds:0} s of game time in", wall, "s", "(reported)"));
        lines.Add(BenchRunner.Line($"  JIT compiling meanwhile, any thread ({JitInfo.GetCompiledMethodCount()} methods)",
            JitInfo.GetCompilationTime().TotalSeconds, "s", "(reported)"));
        lines.Add(BenchRunner.Line($"  paused for collections ({GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} gen0/1/2)",
            GC.GetTotalPauseDuration().TotalSeconds, "s", "(reported)"));
        lines.Add(BenchRunner.Line($"{kind} road as a multiple of real time", gameSeconds / wall, "x", windowed ? "(reported)" : ">= 100x from a cold start"));
        return lines;
    }

    /// <summary>
    /// Start-up and every change of scene, each from its last settled frame to 30 frames into the next scene:
    /// its longest frame and the frames over the 50 ms bound; the whole frame-by-frame log goes to a file.
    /// </summary>
    private static IEnumerable<string> SceneChanges(IReadOnlyList<FrameSample> samples, string kind)
    {
        const double bound = 50;
        const int settle = 30;
        var log = Path.Combine(Path.GetTempPath(), $"railhaul-frames-{kind}.csv");
        File.WriteAllLines(log, samples.Select((f, i) => string.Create(CultureInfo.InvariantCulture,
            $"{i},{f.Scene},{f.Milliseconds:0.000},{f.PresentMilliseconds:0.000},{f.JitMilliseconds:0.000}")).Prepend("frame,scene,ms,present ms,jit ms"));
        var lines = new List<string> { $"scene changes (frames over {bound} ms; the log of every frame is {log}):" };
        var start = 0;
        while (start < samples.Count)
        {
            // A change ends once the scene after it has run its first frames without a change of label.
            var from = start == 0 ? "start" : samples[start - 1].Scene;
            var end = start;
            var steady = 0;
            while (end < samples.Count - 1 && steady < settle)
            {
                end++;
                steady = samples[end].Scene == samples[end - 1].Scene && samples[end].Scene != GameContent.Loader ? steady + 1 : 0;
            }
            var change = Enumerable.Range(start, end - start + 1).ToList();
            var longest = change.MaxBy(i => samples[i].Milliseconds);
            var over = change.Where(i => samples[i].Milliseconds > bound).ToList();
            var listed = string.Join(", ", over.Take(8).Select(i => string.Create(CultureInfo.InvariantCulture, $"#{i} {samples[i].Scene} {samples[i].Milliseconds:0} (JIT {samples[i].JitMilliseconds:0})")));
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"  {from} -> {samples[end].Scene}: frames {start}-{end}, longest {samples[longest].Milliseconds:0.0} ms (#{longest} {samples[longest].Scene}), {over.Count} over {bound} ms{(over.Count > 0 ? ": " + listed : "")}"));
            // The next change starts at the next change of label.
            start = end + 1;
            while (start < samples.Count && samples[start].Scene == samples[start - 1].Scene)
                start++;
        }
        return lines;
    }

    /// <summary>The process's resident memory split into anonymous (heaps, textures), file-backed (code of the libraries) and shared, on Linux.</summary>
    private static string ResidentByKind()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return "not on Linux";
        return string.Join(", ", File.ReadLines(status).Where(l => l.StartsWith("RssAnon", StringComparison.Ordinal)
                                                                  || l.StartsWith("RssFile", StringComparison.Ordinal)
                                                                  || l.StartsWith("RssShmem", StringComparison.Ordinal))
            .Select(l => string.Join(' ', l.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))));
    }

    /// <summary>
    /// Boots a fresh game to the interactive map several times. The prescribed waits (the splash's 2 s, the
    /// consent wait, the start loader's 3 s and its bar's creeps) are frames that only wait and draw the loading
    /// screen: drawing and presenting them is the driver's, and each costs an idle frame's CPU, the boot's median.
    /// The boot's own work is the launch outside the frames plus the CPU time of its frames above those idle frames.
    /// </summary>
    private static IEnumerable<string> Startup(bool windowed)
    {
        var walls = new List<double>();
        var drivers = new List<double>();
        var outside = new List<double>();
        var presents = new List<double>();
        var idles = new List<double>();
        var inFrames = new List<double>();
        var own = new List<double>();
        var counts = new List<double>();
        var heaviest = new List<string>();
        for (var run = 0; run < StartupRuns; run++)
        {
            using var road = new MeasuredRoad(windowed);
            var start = Stopwatch.GetTimestamp();
            road.Reach(Stage.Map);
            var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var boot = road.Frames!.Samples;
            var idle = boot.Select(f => f.CpuMilliseconds).Order().ElementAt(boot.Count / 2);
            var launch = wall - road.DriverMilliseconds - boot.Sum(f => f.Milliseconds);
            var framesOwn = boot.Sum(f => f.CpuMilliseconds) - boot.Count * idle;
            walls.Add(wall);
            drivers.Add(road.DriverMilliseconds);
            outside.Add(launch);
            presents.Add(boot.Sum(f => f.PresentMilliseconds));
            idles.Add(idle);
            counts.Add(boot.Count);
            inFrames.Add(framesOwn);
            own.Add(launch + framesOwn);
            if (run == StartupRuns - 1)
                heaviest.AddRange(boot.Select((f, i) => (f, i)).OrderByDescending(p => p.f.CpuMilliseconds).Take(5)
                    .Select(p => string.Create(CultureInfo.InvariantCulture, $"#{p.i} {p.f.Scene} {p.f.CpuMilliseconds:0.0} ms")));
        }
        static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
        var kind = windowed ? "window" : "headless";
        return new[]
        {
            BenchRunner.Line($"{kind} boot wall time (median of {StartupRuns})", Median(walls), "ms", "(reported)"),
            BenchRunner.Line(windowed ? "  making the host and the window" : "  making the host", Median(drivers), "ms", "(not ours)"),
            BenchRunner.Line("  boot frames (prescribed waits, 1/60 s each)", Median(counts), "frames", "(fixed)"),
            BenchRunner.Line("  their drawing and presenting", Median(presents), "ms", "(driver's)"),
            BenchRunner.Line("  idle frame's CPU (boot median)", Median(idles), "ms", "(waiting)"),
            BenchRunner.Line("  launch outside frames (content, scenes, sounds)", Median(outside), "ms", "(ours)"),
            BenchRunner.Line("  CPU of the frames above idle (services, scenes)", Median(inFrames), "ms", "(ours)"),
            BenchRunner.Line($"{kind} start-up's own work", Median(own), "ms", "<= 150 ms"),
            BenchRunner.Line($"{kind} start-up's own work, the first run (cold)", own[0], "ms", "<= 150 ms"),
            $"  heaviest boot frames (CPU) of the last run: {string.Join(", ", heaviest)}",
        };
    }

    /// <summary>The main road loaded by hand, its frames timed headless or in the window.</summary>
    private sealed class MeasuredRoad : MainRoad
    {
        private readonly DriverMaker _maker;

        public MeasuredRoad(bool windowed) : this(new DriverMaker(windowed))
        {
        }

        private MeasuredRoad(DriverMaker maker) : base(automaticLoading: false, maker.Make) => _maker = maker;

        /// <summary>The timed frames of the run last started.</summary>
        public TimedFrames? Frames => _maker.Frames;

        /// <summary>Milliseconds spent making the hosts (and windows).</summary>
        public double DriverMilliseconds => _maker.Milliseconds;
    }

    private sealed class DriverMaker
    {
        private readonly bool _windowed;

        public DriverMaker(bool windowed) => _windowed = windowed;

        public TimedFrames? Frames { get; private set; }

        public double Milliseconds { get; private set; }

        public FrameDriver Make(FrameDriverSettings settings)
        {
            var start = Stopwatch.GetTimestamp();
            TimedRenderBackend? present = null;
            // In the window, work that spreads itself over frames measures them by the machine's clock, as in the game.
            FrameDriver inner = _windowed ? new WindowFrames(settings, r => present = new TimedRenderBackend(r), new SystemRealClock()) : new HeadlessFrames(settings);
            Milliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            return Frames = new TimedFrames(inner, present);
        }
    }
}
