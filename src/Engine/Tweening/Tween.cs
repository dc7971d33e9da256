using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tweening;

/// <summary>
/// A running tween: the handle to cancel it and ask its state. Its value at any moment is a pure function of its
/// start and end values, ease and elapsed seconds. The start value is read when the tween begins to run (after
/// its delay). A tween belongs to its target: when the target (a game object, component or transform) is
/// destroyed, the tween is killed at the next update. Settings (see <see cref="TweenSettings"/>) are made before
/// the tween first runs; callbacks may be added at any time.
/// </summary>
public abstract class Tween
{
    private readonly GameObject? _ownerObject;
    private readonly Component? _ownerComponent;
    private Func<float, float>? _customEase;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private List<Waiter>? _waiters;
    private bool _started;

    /// <summary>Seconds of one loop, without the delay.</summary>
    protected double LoopSeconds;

    internal readonly TweenRunner Runner;
    internal double ElapsedSeconds;
    internal int StartFrame;
    internal bool HasRun;
    internal Sequence? Parent;

    private protected Tween(TweenRunner runner, object? target)
    {
        Runner = runner;
        Target = target;
        (_ownerObject, _ownerComponent) = target switch
        {
            GameObject gameObject => (gameObject, null),
            Component component => ((GameObject?)null, component),
            Transform transform => (transform.GameObject, null),
            _ => (null, (Component?)null),
        };
    }

    /// <summary>The object the tween belongs to (null for none); destroying it kills the tween.</summary>
    public object? Target { get; }

    /// <summary>The key under which the tween runs for its target; a newer tween under the same key replaces it.</summary>
    public string? Key { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public double Duration => LoopSeconds;

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How loops after the first play (restart unless set).</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>The built-in ease of each loop (linear unless set); a custom curve set with SetEase takes its place.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>True when the tween runs on unscaled time, so it moves while the time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Seconds run so far on the tween's clock, delay included.</summary>
    public double Elapsed => ElapsedSeconds;

    /// <summary>Seconds from start to end, delay and every loop included; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + LoopSeconds * Loops;

    /// <summary>Active, completed or killed; changes only from active, once.</summary>
    public TweenState State { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => State == TweenState.Active;

    /// <summary>True once the tween has reached its end value and its on-complete ran.</summary>
    public bool IsComplete => State == TweenState.Completed;

    /// <summary>True when the tween runs as part of a <see cref="Sequence"/>, which then drives it.</summary>
    public bool IsInSequence => Parent != null;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value (an endless tween ends
    /// its current loop) and runs on-complete. On-kill runs either way. Nothing happens on an ended tween.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        ThrowIfInSequence(nameof(Kill));
        Runner.KillTween(this, complete);
    }

    /// <summary>Jumps to the end value, runs on-complete and on-kill; the same as <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>
    /// Completes when the tween ends: true when it completed, false when it was killed (replaced, its target
    /// destroyed, all tweens stopped). Cancelling <paramref name="cancellation"/> kills the tween without
    /// completing it and ends the task as cancelled. Continuations run on the main loop's context. A tween held
    /// by a sequence is awaited through its sequence.
    /// </summary>
    public Task<bool> AwaitCompletion(CancellationToken cancellation = default)
    {
        ThrowIfInSequence(nameof(AwaitCompletion));
        if (!IsActive)
            return Task.FromResult(IsComplete);
        if (cancellation.IsCancellationRequested)
        {
            Kill();
            return Task.FromCanceled<bool>(cancellation);
        }
        var waiter = new Waiter();
        (_waiters ??= new List<Waiter>()).Add(waiter);
        if (cancellation.CanBeCanceled)
        {
            waiter.Registration = cancellation.Register(() =>
            {
                waiter.Completion.TrySetCanceled(cancellation);
                Kill();
            });
        }
        return waiter.Completion.Task;
    }

    internal bool IsOwnerDestroyed => _ownerComponent != null ? _ownerComponent.IsDestroyed : _ownerObject is { IsDestroyed: true };

    /// <summary>
    /// Shows the tween at <paramref name="elapsed"/> seconds since its start (delay included): nothing during the
    /// first delay; from then on the value of the loop and the position in it that the time falls on.
    /// </summary>
    internal void RenderAt(double elapsed)
    {
        var t = elapsed - Delay;
        if (t < 0)
        {
            if (!_started)
                return;
            t = 0;
        }
        if (!_started)
        {
            _started = true;
            CaptureStart();
        }
        var d = LoopSeconds;
        int pass;
        double local;
        if (d <= 0)
        {
            pass = 0;
            local = 0;
        }
        else if (t < d)
        {
            pass = 0;
            local = t;
        }
        else
        {
            var cycle = Math.Floor(t / d);
            if (Loops >= 0 && cycle >= Loops)
            {
                pass = Loops - 1;
                local = d;
            }
            else
            {
                pass = cycle >= int.MaxValue ? int.MaxValue - 1 : (int)cycle;
                local = t - cycle * d;
            }
            if (LoopType == LoopType.Yoyo && (pass & 1) == 1)
                local = d - local;
        }
        RenderPass(pass, local);
        _onUpdate?.Invoke();
    }

    /// <summary>Reads what the tween starts from, once, when it begins to run.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Shows loop <paramref name="pass"/> at <paramref name="local"/> seconds into it (direction applied).</summary>
    private protected abstract void RenderPass(int pass, double local);

    /// <summary>Eased progress at progress <paramref name="t"/> of a loop.</summary>
    private protected float EaseAt(float t) => _customEase != null ? _customEase(t) : Eases.Evaluate(Ease, t);

    /// <summary>Makes an endless tween end with its current loop, so that completing it has an end to jump to.</summary>
    internal void EndWithCurrentLoop()
    {
        if (Loops >= 0)
            return;
        var t = ElapsedSeconds - Delay;
        Loops = LoopSeconds <= 0 || t <= 0 ? 1 : (int)Math.Min(Math.Floor(t / LoopSeconds) + 1, int.MaxValue);
    }

    internal void SetCustomEase(Func<float, float>? curve) => _customEase = curve;

    internal void AddOnUpdate(Action callback) => _onUpdate += callback;

    internal void AddOnComplete(Action callback) => _onComplete += callback;

    internal void AddOnKill(Action callback) => _onKill += callback;

    /// <summary>Runs on-complete; a sequence calls it each time it passes the end of a tween it holds.</summary>
    internal void RaiseComplete() => _onComplete?.Invoke();

    /// <summary>Marks the tween ended and runs its end callbacks; a failing callback is logged and the rest go on.</summary>
    internal void End(bool completed)
    {
        if (!IsActive)
            return;
        State = completed ? TweenState.Completed : TweenState.Killed;
        if (completed && Parent == null)
            Runner.Guard(this, _onComplete);
        Runner.Guard(this, _onKill);
        OnEnded(completed);
        if (_waiters != null)
        {
            foreach (var waiter in _waiters)
            {
                waiter.Registration.Dispose();
                waiter.Completion.TrySetResult(completed);
            }
            _waiters = null;
        }
        if (Parent == null)
            Runner.Forget(this);
    }

    /// <summary>Lets a sequence end the tweens it holds.</summary>
    private protected virtual void OnEnded(bool completed)
    {
    }

    /// <summary>Makes the end value relative to the start value; only tweens of a value support it.</summary>
    internal virtual void SetRelative(bool relative) =>
        throw new InvalidOperationException($"SetRelative: a {GetType().Name} has no end value to make relative.");

    /// <summary>Throws when settings can no longer change: the tween has run or belongs to a sequence.</summary>
    internal void ThrowIfLocked(string operation)
    {
        if (HasRun || !IsActive)
            throw new InvalidOperationException($"{operation}: the tween has already run (state {State}); settings are made before it starts.");
        ThrowIfInSequence(operation);
    }

    private void ThrowIfInSequence(string operation)
    {
        if (Parent != null)
            throw new InvalidOperationException($"{operation}: the tween is part of a sequence; use the sequence instead.");
    }

    private sealed class Waiter
    {
        public readonly TaskCompletionSource<bool> Completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public CancellationTokenRegistration Registration;
    }
}
