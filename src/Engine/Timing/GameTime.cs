namespace RailHaul.Engine.Timing;

/// <summary>
/// The frame's times, as the loop sets them at the start of each frame. All values are seconds.
/// During a physics step <see cref="DeltaTime"/> reads the fixed step.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds since the previous frame (the fixed step inside a physics step).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds since the previous frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start; stands still at time scale 0.</summary>
    public double Time { get; internal set; }

    /// <summary>Unscaled seconds since start, advanced per frame.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Real seconds since start read from the real clock at any moment, not per frame.</summary>
    public double RealtimeSinceStartup => _realClock.Seconds - _realStart;

    /// <summary>Multiplier of game time; 0 freezes game time and physics.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    /// <summary>Seconds per physics step, 0.02 unless changed.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value <= 0 ? throw new ArgumentOutOfRangeException(nameof(value), "The physics step must be positive.") : value;
    }

    /// <summary>The longest frame counted, in unscaled seconds; a longer pause counts as this much.</summary>
    public float MaximumDeltaTime { get; set; } = 0.333f;

    /// <summary>Frames run since start; the first frame is 1.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>Frames per second the windowed driver aims at; -1 means uncapped.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Vertical blanks waited per frame by the windowed driver (0 turns vsync off).</summary>
    public int VSyncCount { get; set; }

    /// <summary>True while the loop is inside a physics step.</summary>
    public bool InPhysicsStep { get; internal set; }

    private readonly IRealClock _realClock;
    private readonly IRealClock _workClock;
    private readonly double _realStart;
    private double _frameWorkStart;

    /// <param name="realClock">The clock frames are timed by.</param>
    /// <param name="workClock">The clock a frame's own work is measured on; <paramref name="realClock"/> when null.</param>
    public GameTime(IRealClock realClock, IRealClock? workClock = null)
    {
        _realClock = realClock;
        _workClock = workClock ?? realClock;
        _realStart = realClock.Seconds;
    }

    /// <summary>
    /// Seconds the current frame has worked so far, on the work clock (a manual clock stands still within a
    /// frame, so there it is always 0).
    /// </summary>
    public double FrameWorkSeconds => _workClock.Seconds - _frameWorkStart;

    /// <summary>
    /// True when the work clock runs by itself (the machine's clock): one-off work then spreads over frames and
    /// waits across frames for worker threads. False on a manual work clock, as in tests, where such work takes the
    /// same frames every run and a worker's result is waited for in the frame that needs it.
    /// </summary>
    public bool SpreadsWorkOverFrames => _workClock is not ManualClock;

    /// <summary>Marks the start of a frame's work; the loop calls it first thing in every frame.</summary>
    internal void StartFrameWork() => _frameWorkStart = _workClock.Seconds;

    /// <summary>The real clock this time reads; delays in real time are measured on it.</summary>
    public IRealClock RealClock => _realClock;
}
