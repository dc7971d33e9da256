namespace RailHaul.Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline and driven as one tween: the sequence's delay, loops,
/// ease-free timing and clock (scaled or unscaled) apply to everything in it. Items are added before the
/// sequence first runs. A held tween's on-complete runs each time the sequence passes its end; its on-kill runs
/// when the sequence ends. A restarting loop first rewinds every held tween to its start value, last first.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private double _lastStart;
    private int _pass;
    // Where the timeline was last shown; -infinity before the pass's first forward sweep, so items at 0 run.
    private double _position = double.NegativeInfinity;

    internal Sequence(TweenRunner runner, object? target) : base(runner, target)
    {
    }

    /// <summary>Adds a tween that starts when everything added so far has ended.</summary>
    public Sequence Append(Tween tween) => Place(LoopSeconds, tween, null, nameof(Append));

    /// <summary>Adds a tween that starts together with the item added last (at 0 when it is the first).</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween, null, nameof(Join));

    /// <summary>Adds a tween that starts <paramref name="atSeconds"/> after the sequence's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(CheckTime(atSeconds, nameof(Insert)), tween, null, nameof(Insert));

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end; a following join starts with the pause.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfLocked(nameof(AppendInterval));
        _lastStart = LoopSeconds;
        LoopSeconds += CheckTime(seconds, nameof(AppendInterval));
        return this;
    }

    /// <summary>Adds a callback run when the timeline reaches its end so far (forward only).</summary>
    public Sequence AppendCallback(Action callback) => Place(LoopSeconds, null, callback, nameof(AppendCallback));

    /// <summary>Adds a callback run when the timeline reaches <paramref name="atSeconds"/> (forward only).</summary>
    public Sequence InsertCallback(float atSeconds, Action callback) =>
        Place(CheckTime(atSeconds, nameof(InsertCallback)), null, callback, nameof(InsertCallback));

    private Sequence Place(double start, Tween? tween, Action? callback, string operation)
    {
        ThrowIfLocked(operation);
        double length = 0;
        if (tween != null)
        {
            if (tween.Runner != Runner)
                throw new InvalidOperationException($"{operation}: the tween belongs to another host.");
            if (tween == this || tween.Parent != null)
                throw new InvalidOperationException($"{operation}: the tween is already part of a sequence.");
            if (!tween.IsActive || tween.HasRun)
                throw new InvalidOperationException($"{operation}: only a tween that has not run yet can join a sequence (state {tween.State}).");
            if (tween.Loops < 0)
                throw new InvalidOperationException($"{operation}: an endless tween cannot be part of a sequence.");
            if (tween.Key != null)
                throw new InvalidOperationException($"{operation}: a keyed tween cannot be part of a sequence; key the sequence instead.");
            length = tween.TotalDuration;
            Runner.Adopt(tween, this);
        }
        else if (callback == null)
            throw new ArgumentNullException(nameof(callback));

        // Kept in order of start time, items with equal starts in the order they were added.
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > start)
            index--;
        _items.Insert(index, new Item(start, length, tween, callback));
        _lastStart = start;
        LoopSeconds = Math.Max(LoopSeconds, start + length);
        return this;
    }

    private static float CheckTime(float seconds, string operation) =>
        seconds >= 0 && !float.IsInfinity(seconds)
            ? seconds
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"{operation}: seconds must be zero or more.");

    private protected override void CaptureStart()
    {
    }

    private protected override void RenderPass(int pass, double local)
    {
        var end = LoopSeconds;
        while (_pass < pass)
        {
            Sweep(_position, Forward(_pass) ? end : 0);
            _pass++;
            if (Forward(_pass))
            {
                if (LoopType == LoopType.Restart)
                    Sweep(end, 0);
                _position = double.NegativeInfinity;
            }
            else
                _position = end;
        }
        Sweep(_position, local);
        _position = local;
    }

    private bool Forward(int pass) => LoopType == LoopType.Restart || (pass & 1) == 0;

    /// <summary>
    /// Shows every item whose span the move from <paramref name="from"/> to <paramref name="to"/> touches, at the
    /// time <paramref name="to"/> falls on. Forward, items run in start order and those whose end is crossed
    /// complete (a callback runs); backward, they run in reverse order and nothing completes.
    /// </summary>
    private void Sweep(double from, double to)
    {
        if (to > from)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Start > to)
                    break;
                var itemEnd = item.Start + item.Length;
                if (itemEnd <= from || (item.Tween != null && item.Tween.IsOwnerDestroyed))
                    continue;
                if (item.Tween == null)
                {
                    item.Callback!();
                    continue;
                }
                var at = Math.Min(to - item.Start, item.Length);
                item.Tween.RenderAt(at);
                if (to >= itemEnd)
                    item.Tween.RaiseComplete();
            }
        }
        else if (to < from)
        {
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Tween == null || item.Start >= from || item.Start + item.Length < to || item.Tween.IsOwnerDestroyed)
                    continue;
                item.Tween.RenderAt(Math.Clamp(to - item.Start, 0, item.Length));
            }
        }
    }

    private protected override void OnEnded(bool completed)
    {
        foreach (var item in _items)
            item.Tween?.End(completed);
    }

    private readonly record struct Item(double Start, double Length, Tween? Tween, Action? Callback);
}
