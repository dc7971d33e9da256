using System.Collections;
using RailHaul.Engine.Core;
using RailHaul.Engine.Timing;

namespace RailHaul.Engine.Tasks;

/// <summary>Yield this from a routine to wait scaled seconds (standing still at time scale 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Yield this from a routine to wait real seconds.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Yield this from a routine to resume after the next physics step's fixed update.</summary>
public sealed class WaitForPhysicsStep
{
    public static readonly WaitForPhysicsStep Instance = new();
}

/// <summary>Yield this from a routine to resume in the first frame in which the condition holds.</summary>
public sealed class WaitUntilTrue
{
    public WaitUntilTrue(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

/// <summary>
/// A step routine: an enumerator advanced once per frame after the updates. Yield null for the next frame,
/// a wait object, a nested enumerator (run to its end first) or another <see cref="Routine"/>.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly RoutineRunner _runner;
    internal double WaitUntilTime = double.NegativeInfinity;
    internal bool WaitRealtime;
    internal bool WaitStep;
    internal Func<bool>? WaitCondition;
    internal Routine? WaitRoutine;

    internal Routine(RoutineRunner runner, Component owner, IEnumerator steps)
    {
        _runner = runner;
        Owner = owner;
        _stack.Push(steps);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _runner.Forget(this);
    }

    internal bool IsWaiting(GameTime time, bool inStep)
    {
        if (WaitStep)
            return !inStep;
        if (inStep)
            return true;
        if (WaitRoutine != null)
            return WaitRoutine.IsRunning;
        if (WaitCondition != null)
            return !WaitCondition();
        var now = WaitRealtime ? time.RealtimeSinceStartup : time.Time;
        return now < WaitUntilTime;
    }

    /// <summary>Advances to the next yield; returns false when the routine has ended.</summary>
    internal bool Advance(GameTime time)
    {
        WaitStep = false;
        WaitCondition = null;
        WaitRoutine = null;
        WaitUntilTime = double.NegativeInfinity;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitForSeconds w:
                    WaitRealtime = false;
                    WaitUntilTime = time.Time + w.Seconds;
                    return true;
                case WaitForSecondsRealtime r:
                    WaitRealtime = true;
                    WaitUntilTime = time.RealtimeSinceStartup + r.Seconds;
                    return true;
                case WaitForPhysicsStep:
                    WaitStep = true;
                    return true;
                case WaitUntilTrue u:
                    WaitCondition = u.Condition;
                    return true;
                case Routine other:
                    WaitRoutine = other;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}

/// <summary>Runs the step routines of every component; a routine that throws is logged and stopped.</summary>
public sealed class RoutineRunner
{
    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _pass = new();

    internal RoutineRunner(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        if (!owner.GameObject.Live || owner.IsDestroyed)
            throw new InvalidOperationException($"StartRoutine: '{owner.Name}' is not live (state {owner.State}).");
        var routine = new Routine(this, owner, steps);
        // The first step runs at once, as far as its first yield.
        if (Step(routine))
            _routines.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in _routines.ToArray())
            if (routine.Owner == owner)
                routine.Stop();
    }

    internal void Forget(Routine routine) => _routines.Remove(routine);

    /// <summary>Advances the routines waiting for a frame (inStep false) or for a physics step (inStep true).</summary>
    internal void Run(bool inStep)
    {
        // The pass walks a copy, so routines may start and stop others; the copy's list is kept for the next pass.
        _pass.AddRange(_routines);
        try
        {
            foreach (var routine in _pass)
            {
                if (!routine.IsRunning || routine.IsWaiting(_time, inStep))
                    continue;
                if (!Step(routine))
                    _routines.Remove(routine);
            }
        }
        finally
        {
            _pass.Clear();
        }
    }

    private bool Step(Routine routine)
    {
        try
        {
            return routine.Advance(_time);
        }
        catch (Exception e)
        {
            _log.Error($"Routine of {routine.Owner.GetType().Name} on '{routine.Owner.Name}' failed: {e.Message}");
            _log.Exception(e, routine.Owner);
            routine.Stop();
            return false;
        }
    }
}
