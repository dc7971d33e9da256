using System.Diagnostics;
using System.Globalization;
using Microsoft.Win32.SafeHandles;
using System.Runtime;
using RailHaul.Engine.Core;
using RailHaul.Engine.Timing;
using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Bench;

/// <summary>
/// One frame of a measured run: the scene it ran in ("Loader" while a scene change shows its loading screen), its
/// wall time, the share its present took, the time the JIT compiler spent meanwhile: on any thread (the
/// background compiler's promotions too), and on the frame's own thread, which holds the frame up; and the time
/// the garbage collector held the threads paused meanwhile, whichever thread's allocation set it off.
/// </summary>
internal readonly record struct FrameSample(string Scene, double Milliseconds, double PresentMilliseconds, double JitMilliseconds, string Logged = "", float? Bar = null,
    double OwnJitMilliseconds = 0, double GcPauseMilliseconds = 0)
{
    public double CpuMilliseconds => Milliseconds - PresentMilliseconds;
}

/// <summary>
/// Runs another driver's frames and keeps each frame's time by scene, with the peak working set and GC heap
/// sampled every tenth frame (outside the timed part). The time from the first frame's start that lay outside the
/// frames is kept apart: it is the bench's own sampling and the scripted player's work between frames, which a
/// player's game, running frame after frame, does not have.
/// </summary>
internal sealed class TimedFrames : FrameDriver
{
    private readonly FrameDriver _inner;
    private readonly TimedRenderBackend? _present;

    private readonly Func<GameHost, float?>? _bar;
    private readonly ResidentMemory _resident = new();

    /// <param name="bar">Reads a loading bar's value after each frame (a scene walk: for the short start-up only).</param>
    public TimedFrames(FrameDriver inner, TimedRenderBackend? present, Func<GameHost, float?>? bar = null)
    {
        _inner = inner;
        _present = present;
        _bar = bar;
    }

    public List<FrameSample> Samples { get; } = new();

    /// <summary>When the first frame began (a <see cref="Stopwatch"/> timestamp); 0 before it.</summary>
    public long FirstFrameStarted { get; private set; }

    /// <summary>Milliseconds since the first frame began spent outside the frames, up to the end of the last.</summary>
    public double BetweenFramesMilliseconds { get; private set; }

    private long _lastFrameEnded;

    public long PeakWorkingSet { get; private set; }

    public long PeakGcHeap { get; private set; }

    /// <summary>By scene: the highest working set, GC heap, memory the collector holds and live texture bytes sampled in its frames.</summary>
    public Dictionary<string, MemorySample> PeakByScene { get; } = new();

    /// <summary>What the memory was made of at the sample of the highest working set.</summary>
    public MemorySample AtPeak { get; private set; }

    public override GameHost Host => _inner.Host;

    public override ManualClock Clock => _inner.Clock;

    public override MemoryLogSink Logs => _inner.Logs;

    public override void Frame()
    {
        var jit = JitInfo.GetCompilationTime();
        var ownJit = JitInfo.GetCompilationTime(currentThread: true);
        var logged = Logs.Entries.Count;
        var paused = GC.GetTotalPauseDuration();
        var start = Stopwatch.GetTimestamp();
        _inner.Frame();
        var ended = Stopwatch.GetTimestamp();
        var milliseconds = Stopwatch.GetElapsedTime(start, ended).TotalMilliseconds;
        if (FirstFrameStarted == 0)
            FirstFrameStarted = start;
        else
            BetweenFramesMilliseconds += Stopwatch.GetElapsedTime(_lastFrameEnded, start).TotalMilliseconds;
        _lastFrameEnded = ended;
        var jitMilliseconds = (JitInfo.GetCompilationTime() - jit).TotalMilliseconds;
        var ownJitMilliseconds = (JitInfo.GetCompilationTime(currentThread: true) - ownJit).TotalMilliseconds;
        var pausedMilliseconds = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        var scenes = Host.Scenes;
        var scene = scenes.GetSceneByName(GameContent.Loader) != null ? GameContent.Loader : scenes.ActiveScene?.Name ?? "";
        // The start-up's log of each frame shows what its work was; the road keeps its frames lean.
        var lines = _bar == null ? "" : string.Join(" | ", Logs.Entries.Skip(logged).Select(e => e.Message.Length > 60 ? e.Message[..60] : e.Message));
        Samples.Add(new FrameSample(scene, milliseconds, _present?.LastPresentMilliseconds ?? 0, jitMilliseconds, lines, _bar?.Invoke(Host), ownJitMilliseconds, pausedMilliseconds));
        if (Samples.Count % 10 == 0)
            SampleMemory(scene);
    }

    public void SampleMemory(string scene)
    {
        var now = new MemorySample(_resident.Bytes(), GC.GetTotalMemory(forceFullCollection: false),
            GC.GetGCMemoryInfo().TotalCommittedBytes, _present?.TextureBytes ?? 0);
        if (now.WorkingSet > PeakWorkingSet)
            AtPeak = now;
        PeakWorkingSet = Math.Max(PeakWorkingSet, now.WorkingSet);
        PeakGcHeap = Math.Max(PeakGcHeap, now.GcHeap);
        PeakByScene[scene] = PeakByScene.TryGetValue(scene, out var before) ? before.Max(now) : now;
    }

    public override void Dispose()
    {
        _inner.Dispose();
        _resident.Dispose();
        base.Dispose();
    }
}

/// <summary>One sample of the process's memory, in bytes: working set, GC heap, what the collector has committed, live textures.</summary>
internal readonly record struct MemorySample(long WorkingSet, long GcHeap, long GcCommitted, long Textures)
{
    public MemorySample Max(MemorySample other) => new(Math.Max(WorkingSet, other.WorkingSet), Math.Max(GcHeap, other.GcHeap),
        Math.Max(GcCommitted, other.GcCommitted), Math.Max(Textures, other.Textures));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{WorkingSet / 1048576.0:0} / {GcHeap / 1048576.0:0} / {GcCommitted / 1048576.0:0} / {Textures / 1048576.0:0}");
}

/// <summary>
/// The process's working set, read from /proc/self/statm through a handle kept open: the same figure as
/// <see cref="Environment.WorkingSet"/>, which parses the whole status file (about 45 µs a read, 2–3% of a headless
/// road sampled every tenth frame, against about 3 µs). Elsewhere than on Linux it is that property.
/// </summary>
internal sealed class ResidentMemory : IDisposable
{
    private readonly SafeFileHandle? _statm = OperatingSystem.IsLinux() && File.Exists("/proc/self/statm") ? File.OpenHandle("/proc/self/statm") : null;
    private readonly byte[] _text = new byte[128];

    public long Bytes()
    {
        if (_statm == null)
            return Environment.WorkingSet;
        // "size resident shared text lib data dt", in pages.
        var length = RandomAccess.Read(_statm, _text, 0);
        var i = Array.IndexOf(_text, (byte)' ', 0, length) + 1;
        long pages = 0;
        for (; i < length && _text[i] is >= (byte)'0' and <= (byte)'9'; i++)
            pages = pages * 10 + (_text[i] - '0');
        return pages * Environment.SystemPageSize;
    }

    public void Dispose() => _statm?.Dispose();
}
