using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using RailHaul.Engine.Core;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Timing;
using RailHaul.TestSupport.EndToEnd;
using Scenes;
using Scripts.Animation;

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

    /// <summary>
    /// Where the measurements keep the start's compile profile from one run of the bench to the next, as the game
    /// keeps it in the user's folder from one launch to the next.
    /// </summary>
    private static string CompileProfiles => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "compile-profiles")).FullName;

    /// <summary>
    /// Starts the process's compile profile as the executable does, one file a measurement, and says whether an
    /// earlier run's was there and was recorded by this build of the game: the runtime skips what it recorded of an
    /// assembly whose module version has changed since, so the bench keeps those versions beside the profile.
    /// </summary>
    private static string StartCompileProfile(string measurement)
    {
        var file = measurement + ".jitprofile";
        var versions = Path.Combine(CompileProfiles, file + ".modules");
        var current = new[] { typeof(GameHost), typeof(DesktopWindow), typeof(GameContent) }
            .Select(t => t.Assembly.ManifestModule.ModuleVersionId.ToString()).ToArray();
        var recordedBy = File.Exists(versions) ? File.ReadAllLines(versions) : [];
        File.WriteAllLines(versions, current);
        if (!StartupCompileProfile.Start(CompileProfiles, file))
            return "  no earlier run's compile profile (as a player's first launch); this run records one";
        return recordedBy.SequenceEqual(current)
            ? "  compiled ahead from the previous run's profile, as every launch after a player's first"
            : "  the previous run's compile profile is of another build of the game (as a player's first launch after an update); this run records one";
    }

    private static IEnumerable<string> Road(bool windowed)
    {
        var profile = StartCompileProfile(windowed ? "window-road" : "headless-road");
        using var road = new MeasuredRoad(windowed);
        var start = Stopwatch.GetTimestamp();
        // The peak memory is that of a whole session: in the window, every screen is opened once on the way.
        var tour = windowed ? new WindowTour(road) : null;
        if (tour != null)
            tour.Play();
        else
            road.Reach(Stage.BackOnMap);
        // From the moment the process makes its host, as the start-up is counted: the consent and lessons recorded in
        // the folder before it are what earlier sessions left, written by the test process. The game's time is the
        // making of its host and its frames; the scripted player's and the bench's work between frames is apart.
        var frames = road.Frames!;
        var elapsed = Stopwatch.GetElapsedTime(road.DriverStarted).TotalSeconds;
        var beforeFirstFrame = Stopwatch.GetElapsedTime(road.DriverStarted, frames.FirstFrameStarted).TotalSeconds;
        var wall = beforeFirstFrame + frames.Samples.Sum(f => f.Milliseconds) / 1000;
        var earlierSession = Stopwatch.GetElapsedTime(start, road.DriverStarted).TotalMilliseconds;
        frames.SampleMemory(GameContent.Map);
        var lines = new List<string> { profile };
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
        lines.Add("  peaks by scene (working set / GC heap / GC committed / live textures, MB): " + string.Join(", ",
            frames.PeakByScene.Select(p => $"{p.Key} {p.Value}")) + $"; at the peak {frames.AtPeak}");
        lines.Add("  wall time by scene (s): " + string.Join(", ", frames.Samples.GroupBy(f => f.Scene)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key} {g.Sum(f => f.Milliseconds) / 1000:0.00} ({g.Count()} frames)")))
            + string.Create(CultureInfo.InvariantCulture, $", before the first frame {beforeFirstFrame:0.00}"));
        var gameSeconds = frames.Samples.Count * (double)FrameDriver.FrameSeconds;
        lines.Add(BenchRunner.Line($"{kind} road: {frames.Samples.Count} frames, {gameSeconds:0} s of game time in", wall, "s", "(the game's)"));
        lines.Add(BenchRunner.Line("  between frames: scripted player, bench", frames.BetweenFramesMilliseconds / 1000, "s", "(not counted)"));
        lines.Add(BenchRunner.Line("  wall time, the host's making to the end", elapsed, "s", "(reported)"));
        lines.Add(BenchRunner.Line("  before it, an earlier session's records written", earlierSession, "ms", "(not counted)"));
        lines.Add(BenchRunner.Line($"  JIT compiling meanwhile, any thread ({JitInfo.GetCompiledMethodCount()} methods)",
            JitInfo.GetCompilationTime().TotalSeconds, "s", "(reported)"));
        lines.Add(BenchRunner.Line("    of it in the frames, on their thread", frames.Samples.Sum(f => f.OwnJitMilliseconds) / 1000, "s", "(reported)"));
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
            $"{i},{f.Scene},{f.Milliseconds:0.000},{f.PresentMilliseconds:0.000},{f.JitMilliseconds:0.000},{f.OwnJitMilliseconds:0.000},{f.GcPauseMilliseconds:0.000}")).Prepend("frame,scene,ms,present ms,jit ms,own jit ms,gc pause ms"));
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
            var listed = string.Join(", ", over.Take(8).Select(i => string.Create(CultureInfo.InvariantCulture, $"#{i} {samples[i].Scene} {samples[i].Milliseconds:0} (JIT {samples[i].JitMilliseconds:0}, {samples[i].OwnJitMilliseconds:0} its own; GC paused {samples[i].GcPauseMilliseconds:0})")));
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
    /// Boots a fresh game (consent already recorded) to the interactive map several times. The prescribed waits
    /// are the splash's 2 s, which begin once the saved progress is loaded, and the start loader's bar steps, a
    /// frame each. Work that fits in a wait's frame delays nothing; everything else lengthens the start. So the
    /// boot's own work is how much longer than its prescribed waits the start lasts at 60 frames a second: the
    /// launch outside the frames, every frame outside the waits (a 1/60 s frame, or longer when its work is) and
    /// what a wait's frame takes beyond 1/60 s. The CPU above an idle frame of every frame is reported beside it.
    /// </summary>
    private static IEnumerable<string> Startup(bool windowed)
    {
        const double framePeriod = 1000.0 / 60;
        var walls = new List<double>();
        var drivers = new List<double>();
        var outside = new List<double>();
        var between = new List<double>();
        var presents = new List<double>();
        var idles = new List<double>();
        var allAboveIdle = new List<double>();
        var notWaiting = new List<double>();
        var beyondFrame = new List<double>();
        var own = new List<double>();
        var counts = new List<double>();
        var waitCounts = new List<double>();
        var heaviest = new List<string>();
        var frameLines = new List<string> { "run,frame,scene,kind,cpu ms,present ms,jit ms,own jit ms,gc pause ms,logged" };
        var kind = windowed ? "window" : "headless";
        var profile = StartCompileProfile(kind + "-startup");
        for (var run = 0; run < StartupRuns; run++)
        {
            using var road = new MeasuredRoad(windowed, new StartBar().Read);
            road.Reach(Stage.Map);
            // From the moment the process makes its host: the consent and lessons recorded in the folder before
            // are what earlier sessions left.
            var frames = road.Frames!;
            var boot = frames.Samples;
            // The game's time is the making of its host and its frames; between frames run only the bench's sampling
            // and the scripted player, 11-22 ms of a boot.
            var launch = Stopwatch.GetElapsedTime(road.DriverStarted, frames.FirstFrameStarted).TotalMilliseconds - road.DriverMilliseconds;
            var wall = road.DriverMilliseconds + launch + boot.Sum(f => f.Milliseconds);
            var idle = boot.Select(f => f.CpuMilliseconds).Order().ElementAt(boot.Count / 2);
            var splashWait = boot.FindIndex(f => f.Logged.Contains(ProgressLoadLog, StringComparison.Ordinal)) + 1;
            var waiting = boot.Select((f, i) => (f.Scene == GameContent.Splash && splashWait > 0 && i >= splashWait)
                                                || BarStepped(boot, i)).ToList();
            // A frame is its CPU plus a typical present: the driver's present varies with the machine's load.
            var present = boot.Select(f => f.PresentMilliseconds).Order().ElementAt(boot.Count / 2);
            var outsideWaits = boot.Where((_, i) => !waiting[i]).Sum(f => Math.Max(framePeriod, f.CpuMilliseconds + present));
            var beyond = boot.Where((_, i) => waiting[i]).Sum(f => Math.Max(0, f.CpuMilliseconds + present - framePeriod));
            walls.Add(wall);
            drivers.Add(road.DriverMilliseconds);
            outside.Add(launch);
            between.Add(frames.BetweenFramesMilliseconds);
            presents.Add(boot.Sum(f => f.PresentMilliseconds));
            idles.Add(idle);
            counts.Add(boot.Count);
            waitCounts.Add(waiting.Count(w => w));
            allAboveIdle.Add(boot.Sum(f => f.CpuMilliseconds) - boot.Count * idle);
            notWaiting.Add(outsideWaits);
            beyondFrame.Add(beyond);
            own.Add(launch + outsideWaits + beyond);
            frameLines.AddRange(boot.Select((f, i) => string.Create(CultureInfo.InvariantCulture,
                $"{run},{i},{f.Scene},{(waiting[i] ? "wait" : "work")},{f.CpuMilliseconds:0.000},{f.PresentMilliseconds:0.000},{f.JitMilliseconds:0.000},{f.OwnJitMilliseconds:0.000},{f.GcPauseMilliseconds:0.000},\"{f.Logged.Replace('"', '\'')}\"")));
            if (run != 0)
                continue;
            heaviest.AddRange(boot.Select((f, i) => (f, i)).OrderByDescending(p => p.f.CpuMilliseconds).Take(5)
                .Select(p => string.Create(CultureInfo.InvariantCulture, $"#{p.i} {p.f.Scene} {p.f.CpuMilliseconds:0.0} ms")));
        }
        var framesFile = Path.Combine(Path.GetTempPath(), $"railhaul-frames-startup-{kind}.csv");
        File.WriteAllLines(framesFile, frameLines);
        static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
        // Each figure as the median of the runs and as the first run's, which starts cold as a player's game does.
        static string Both(string name, List<double> values, string unit, string target) =>
            BenchRunner.Line(name, Median(values), unit, target)
            + string.Create(CultureInfo.InvariantCulture, $"   first run {values[0]:0.0} {unit}");
        return new[]
        {
            profile,
            Both($"{kind} boot time (median of {StartupRuns})", walls, "ms", "(reported)"),
            Both(windowed ? "  opening the window, its renderer and audio" : "  (headless: no window)", drivers, "ms", "(not ours)"),
            Both("  boot frames", counts, "frames", "(reported)"),
            Both("    of them in the prescribed waits", waitCounts, "frames", "(fixed)"),
            Both("  their drawing and presenting", presents, "ms", "(driver's)"),
            Both("  idle frame's CPU (boot median)", idles, "ms", "(waiting)"),
            Both("  CPU above idle of every frame, waits too", allAboveIdle, "ms", "(reported)"),
            Both("  launch, host and content, before frame 1", outside, "ms", "(ours)"),
            Both("  between frames: scripted player, bench", between, "ms", "(not counted)"),
            Both("  frames outside the waits, at 60 a second", notWaiting, "ms", "(ours)"),
            Both("  wait frames past 1/60 s (CPU + median present)", beyondFrame, "ms", "(ours)"),
            Both($"{kind} start-up's own work", own, "ms", "<= 150 ms"),
            $"  heaviest boot frames (CPU) of the first run: {string.Join(", ", heaviest)} (every frame of every run: {framesFile})",
        };
    }

    /// <summary>
    /// Whether a bar step ended in frame <paramref name="i"/>: the bar moved, or it stayed at 0.5 or 0.8 right after
    /// being set there, as the loader sets those values before the steps that run from them. The frame the bar
    /// appears in is the one the splash's 2 s end in, which put the loader up.
    /// </summary>
    private static bool BarStepped(List<FrameSample> boot, int i)
    {
        if (i == 0 || boot[i].Bar is not { } bar)
            return false;
        if (bar != boot[i - 1].Bar)
            return true;
        return bar is 0.5f or 0.8f && i > 1 && boot[i - 2].Bar != bar;
    }

    /// <summary>Logged when the saved progress is read, just before the splash's 2 s begin.</summary>
    private const string ProgressLoadLog = "Загрузка данных";

    /// <summary>
    /// The start loader's bar value after each frame, while its screen is up, and in the frame the screen goes the
    /// value its last step set: the last step and the unload of the loader share that frame.
    /// </summary>
    private sealed class StartBar
    {
        private AnimPropertyLoadScreen? _screen;

        public float? Read(GameHost host)
        {
            if (host.Scenes.GetSceneByName(GameContent.Loader) != null && host.Scenes.FindObjectOfType<AnimPropertyLoadScreen>() is { } screen)
            {
                _screen = screen;
                return screen._percentage;
            }
            var gone = _screen;
            _screen = null;
            return gone?._percentage;
        }
    }

    /// <summary>The main road loaded by hand, its frames timed headless or in the window.</summary>
    private sealed class MeasuredRoad : MainRoad
    {
        private readonly DriverMaker _maker;

        public MeasuredRoad(bool windowed, Func<GameHost, float?>? bar = null) : this(new DriverMaker(windowed, bar))
        {
        }

        private MeasuredRoad(DriverMaker maker) : base(automaticLoading: false, maker.Make) => _maker = maker;

        /// <summary>The timed frames of the run last started.</summary>
        public TimedFrames? Frames => _maker.Frames;

        /// <summary>Milliseconds spent opening the windows and their backends; the host made on them is the game's own work.</summary>
        public double DriverMilliseconds => _maker.Milliseconds;

        /// <summary>When the last run began making its host (a <see cref="Stopwatch"/> timestamp).</summary>
        public long DriverStarted => _maker.Started;
    }

    private sealed class DriverMaker
    {
        private readonly bool _windowed;
        private readonly Func<GameHost, float?>? _bar;

        public DriverMaker(bool windowed, Func<GameHost, float?>? bar)
        {
            _windowed = windowed;
            _bar = bar;
        }

        public TimedFrames? Frames { get; private set; }

        public double Milliseconds { get; private set; }

        public long Started { get; private set; }

        public FrameDriver Make(FrameDriverSettings settings)
        {
            var start = Started = Stopwatch.GetTimestamp();
            TimedRenderBackend? present = null;
            // In the window, work that spreads itself over frames measures them by the machine's clock, as in the game.
            // The renderer is wrapped as the host is made, once the window and its backends are up.
            FrameDriver inner = _windowed
                ? new WindowFrames(settings, r =>
                {
                    Milliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    return present = new TimedRenderBackend(r);
                }, new SystemRealClock())
                : new HeadlessFrames(settings);
            return Frames = new TimedFrames(inner, present, _bar);
        }
    }
}
