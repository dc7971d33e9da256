using RailHaul.Engine.Timing;

namespace RailHaul.Engine.Tasks;

/// <summary>Which clock a delay counts on.</summary>
public enum DelayTime
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Scaled,
    /// <summary>Frame time ignoring the time scale.</summary>
    Unscaled,
    /// <summary>The real clock, read at each check (not per frame).</summary>
    Realtime,
}

/// <summary>
/// Awaitable waits on the main loop: delays, the next frame, the next physics step, a condition. Each
/// completes in the loop's task phase (physics-step waits after the step) on the main thread; a cancelled
/// wait ends with <see cref="OperationCanceledException"/> at the next check, which the loop treats as a normal end.
/// </summary>
public sealed class MainLoop
{
    private readonly GameTime _time;
    private readonly List<Wait> _frameWaits = new();
    private readonly List<Wait> _stepWaits = new();
    private int _physicsStepCount;

    public MainLoop(GameTime time, MainThreadContext context)
    {
        _time = time;
        Context = context;
    }

    public MainThreadContext Context { get; }

    /// <summary>Physics steps run since start.</summary>
    public int PhysicsStepCount => _physicsStepCount;

    /// <summary>Waits that have not finished yet.</summary>
    public int PendingWaits => _frameWaits.Count + _stepWaits.Count;

    /// <summary>Completes after <paramref name="seconds"/> of the chosen clock, checked once per frame.</summary>
    public Task Delay(float seconds, DelayTime clock = DelayTime.Scaled, CancellationToken cancellation = default)
    {
        var due = Now(clock) + seconds;
        return Add(_frameWaits, new Wait(cancellation) { Clock = clock, Due = due });
    }

    /// <summary>Completes in the next frame's task phase.</summary>
    public Task NextFrame(CancellationToken cancellation = default) =>
        Add(_frameWaits, new Wait(cancellation) { AfterFrame = _time.FrameCount });

    /// <summary>
    /// For one-off work that spreads itself over frames (a scene's set-up behind its loading screen): completes at
    /// once while the current frame has worked less than <paramref name="budgetSeconds"/> (<see
    /// cref="GameTime.FrameWorkSeconds"/>), else in the next frame's task phase. On a manual work clock it always
    /// completes at once.
    /// </summary>
    public Task NextFrameIfLong(double budgetSeconds, CancellationToken cancellation = default) =>
        _time.FrameWorkSeconds < budgetSeconds ? Task.CompletedTask : NextFrame(cancellation);

    /// <summary>Completes after the next physics step has run (none run while the time scale is 0).</summary>
    public Task NextPhysicsStep(CancellationToken cancellation = default) =>
        Add(_stepWaits, new Wait(cancellation) { AfterStep = _physicsStepCount });

    /// <summary>Completes in the first task phase in which the condition holds (checked from the next frame).</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        Add(_frameWaits, new Wait(cancellation) { Condition = condition, AfterFrame = _time.FrameCount });

    /// <summary>Completes when the condition stops holding (checked from the next frame).</summary>
    public Task WaitWhile(Func<bool> condition, CancellationToken cancellation = default) =>
        WaitUntil(() => !condition(), cancellation);

    /// <summary>Completes when the first task does, giving its index; the others go on.</summary>
    public static async Task<int> FirstOf(params Task[] tasks)
    {
        var first = await Task.WhenAny(tasks);
        return Array.IndexOf(tasks, first);
    }

    private double Now(DelayTime clock) => clock switch
    {
        DelayTime.Scaled => _time.Time,
        DelayTime.Unscaled => _time.UnscaledTime,
        _ => _time.RealtimeSinceStartup,
    };

    private static Task Add(List<Wait> list, Wait wait)
    {
        if (wait.Cancellation.IsCancellationRequested)
            return Task.FromCanceled(wait.Cancellation);
        list.Add(wait);
        return wait.Completion.Task;
    }

    /// <summary>True while the frame's task phase runs continuations (those of physics-step waits run outside it).</summary>
    internal bool InTaskPhase { get; private set; }

    /// <summary>Finishes the frame waits that are due, then runs every posted continuation.</summary>
    internal void ProcessFrame()
    {
        InTaskPhase = true;
        try
        {
            Resolve(_frameWaits, w => w.IsDueAtFrame(this));
            Context.Pump();
        }
        finally
        {
            InTaskPhase = false;
        }
    }

    /// <summary>Runs the continuations posted since the last pump, still within the task phase.</summary>
    internal void PumpTaskPhase()
    {
        InTaskPhase = true;
        try
        {
            Context.Pump();
        }
        finally
        {
            InTaskPhase = false;
        }
    }

    /// <summary>Counts a physics step, finishes the waits for it and runs their continuations.</summary>
    internal void ProcessPhysicsStep()
    {
        _physicsStepCount++;
        Resolve(_stepWaits, w => _physicsStepCount > w.AfterStep);
        Context.Pump();
    }

    private static void Resolve(List<Wait> list, Func<Wait, bool> isDue)
    {
        if (list.Count == 0)
            return;
        // Continuations run inline and may add waits; they land in the list for the next check.
        var batch = list.ToArray();
        list.Clear();
        var keep = new List<Wait>();
        foreach (var wait in batch)
        {
            if (wait.Cancellation.IsCancellationRequested)
                wait.Finish(cancelled: true);
            else if (SafeIsDue(wait, isDue))
                wait.Finish(cancelled: false);
            else if (!wait.Completion.Task.IsCompleted)
                keep.Add(wait);
        }
        list.InsertRange(0, keep);
    }

    private static bool SafeIsDue(Wait wait, Func<Wait, bool> isDue)
    {
        try
        {
            return isDue(wait);
        }
        catch (Exception e)
        {
            wait.Fail(e);
            return false;
        }
    }

    private sealed class Wait
    {
        public Wait(CancellationToken cancellation) => Cancellation = cancellation;

        public readonly CancellationToken Cancellation;
        public readonly TaskCompletionSource Completion = new();
        public DelayTime Clock;
        public double Due = double.NegativeInfinity;
        public int AfterFrame = -1;
        public int AfterStep = -1;
        public Func<bool>? Condition;
        public bool IsDueAtFrame(MainLoop loop)
        {
            if (Condition != null)
                return loop._time.FrameCount > AfterFrame && Condition();
            if (AfterFrame >= 0)
                return loop._time.FrameCount > AfterFrame;
            return loop.Now(Clock) >= Due;
        }

        public void Finish(bool cancelled)
        {
            if (cancelled)
                Completion.TrySetCanceled(Cancellation);
            else
                Completion.TrySetResult();
        }

        public void Fail(Exception e) => Completion.TrySetException(e);
    }
}
