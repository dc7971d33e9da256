using System.Numerics;
using System.Runtime.CompilerServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tweening;

/// <summary>
/// Makes and runs the host's tweens. The loop advances every tween once per frame, after the late updates, by
/// the frame's scaled seconds (or unscaled seconds for an unscaled tween). A tween made during a frame shows its
/// start value in that frame's tween phase and moves from the next frame on. Anything a tween's code throws
/// while it advances (getter, setter, callback) is logged and kills that tween; the other tweens go on.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameHost _host;
    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<KeySlot, Tween> _keyed = new();

    internal TweenRunner(GameHost host) => _host = host;

    /// <summary>Tweens running on their own (not inside a sequence) that have not ended.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>Tweens a float from the getter's value when it starts to <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public Tween To(object? target, Func<float> getter, Action<float> setter, float end, float seconds) =>
        Add(new PropertyTween<float, FloatMath>(this, target, getter ?? throw new ArgumentNullException(nameof(getter)), setter, default, end, seconds));

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public Tween FromTo(object? target, Action<float> setter, float from, float to, float seconds) =>
        Add(new PropertyTween<float, FloatMath>(this, target, null, setter, from, to, seconds));

    /// <summary>Tweens a vector (a position in metres or UI units, a scale) from the getter's value when it starts.</summary>
    public Tween To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds) =>
        Add(new PropertyTween<Vector2, Vector2Math>(this, target, getter ?? throw new ArgumentNullException(nameof(getter)), setter, default, end, seconds));

    /// <summary>Tweens a vector from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public Tween FromTo(object? target, Action<Vector2> setter, Vector2 from, Vector2 to, float seconds) =>
        Add(new PropertyTween<Vector2, Vector2Math>(this, target, null, setter, from, to, seconds));

    /// <summary>Tweens a colour (all four channels) from the getter's value when it starts.</summary>
    public Tween To(object? target, Func<Color> getter, Action<Color> setter, Color end, float seconds) =>
        Add(new PropertyTween<Color, ColorMath>(this, target, getter ?? throw new ArgumentNullException(nameof(getter)), setter, default, end, seconds));

    /// <summary>Tweens a colour from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public Tween FromTo(object? target, Action<Color> setter, Color from, Color to, float seconds) =>
        Add(new PropertyTween<Color, ColorMath>(this, target, null, setter, from, to, seconds));

    /// <summary>
    /// Tweens only the alpha (0..1) of a colour to <paramref name="alpha"/>; each step reads the colour again,
    /// so changes to its other channels made meanwhile are kept.
    /// </summary>
    public Tween FadeTo(object? target, Func<Color> getter, Action<Color> setter, float alpha, float seconds)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(target, () => getter().A / 255f, a => setter(getter().WithAlpha(a)), alpha, seconds);
    }

    /// <summary>
    /// Shakes a float (a z rotation in degrees, say) around the value it has when the shake starts, by up to
    /// <paramref name="strength"/>, over <paramref name="seconds"/>, turning <paramref name="vibrato"/> times per
    /// second; <paramref name="randomness"/> (degrees, 0..180) makes each swing's size vary. Ends at the start value.
    /// </summary>
    public Tween Shake(object? target, Func<float> getter, Action<float> setter, float strength, float seconds,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        // A float shake is the x part of a vector shake that starts along +x, so it swings to both sides.
        return Add(new ShakeTween(this, target, () => new Vector2(getter(), 0f), v => setter(v.X), new Vector2(strength, 0f),
            seconds, vibrato, randomness, fadeOut, 0f, _host.Random));
    }

    /// <summary>
    /// Shakes a vector (a position, a scale) around the value it has when the shake starts, by up to
    /// <paramref name="strength"/> on each axis, over <paramref name="seconds"/>, turning <paramref name="vibrato"/>
    /// times per second, each turn reversing direction give or take up to <paramref name="randomness"/> degrees.
    /// Ends at the start value.
    /// </summary>
    public Tween Shake(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 strength, float seconds,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(new ShakeTween(this, target, getter, setter, strength, seconds, vibrato, randomness, fadeOut, null, _host.Random));

    /// <summary>An empty sequence, filled with <see cref="Sequence.Append"/> and its kin before it first runs.</summary>
    public Sequence Sequence(object? target = null) => Add(new Sequence(this, target));

    /// <summary>Kills the running tweens whose target is <paramref name="target"/> (the same object); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // Tweens that end-callbacks start now are not part of this call.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent == null && ReferenceEquals(tween.Target, target))
            {
                KillTween(tween, complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>
    /// Kills every running tween, completing each first when <paramref name="complete"/> is set; returns how many.
    /// Tweens started by their end callbacks keep running.
    /// </summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent == null)
            {
                KillTween(tween, complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Advances every running tween; called once per frame by the loop, after the late updates.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        var frame = _host.Time.FrameCount;
        // Tweens added by callbacks during this pass run in it too, showing their start values.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent != null)
                continue;
            if (tween.IsOwnerDestroyed)
            {
                tween.End(completed: false);
                continue;
            }
            var delta = tween.StartFrame == frame ? 0 : tween.IsUnscaled ? unscaledDelta : scaledDelta;
            Advance(tween, delta);
        }
        Compact();
    }

    internal void KillTween(Tween tween, bool complete)
    {
        if (complete)
        {
            try
            {
                tween.EndWithCurrentLoop();
                tween.HasRun = true;
                tween.ElapsedSeconds = tween.TotalDuration;
                tween.RenderAt(tween.ElapsedSeconds);
            }
            catch (Exception e)
            {
                _host.Log.Exception(e, tween.Target);
                complete = false;
            }
        }
        tween.End(complete && tween.IsActive);
    }

    /// <summary>Runs one of a tween's end callbacks; a failure is logged and does not stop the others.</summary>
    internal void Guard(Tween tween, Action? callback)
    {
        if (callback == null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, tween.Target);
        }
    }

    /// <summary>Puts the tween under <paramref name="key"/> for its target, killing the tween that ran there.</summary>
    internal void SetKey(Tween tween, string key)
    {
        if (tween.Key == key)
            return;
        if (tween.Key != null)
            _keyed.Remove(new KeySlot(tween.Target, tween.Key));
        var slot = new KeySlot(tween.Target, key);
        if (_keyed.TryGetValue(slot, out var previous))
            KillTween(previous, complete: false);
        tween.Key = key;
        _keyed[slot] = tween;
    }

    /// <summary>Hands a tween over to a sequence, which drives it from now on.</summary>
    internal void Adopt(Tween tween, Sequence parent)
    {
        tween.Parent = parent;
        ActiveCount--;
    }

    /// <summary>Called when a tween running on its own ends; it leaves the list at the end of the next update.</summary>
    internal void Forget(Tween tween)
    {
        ActiveCount--;
        if (tween.Key != null)
        {
            var slot = new KeySlot(tween.Target, tween.Key);
            if (_keyed.TryGetValue(slot, out var current) && current == tween)
                _keyed.Remove(slot);
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        tween.StartFrame = _host.Time.FrameCount;
        _tweens.Add(tween);
        ActiveCount++;
        return tween;
    }

    private void Advance(Tween tween, double delta)
    {
        try
        {
            tween.HasRun = true;
            var total = tween.TotalDuration;
            var elapsed = tween.ElapsedSeconds + delta;
            var done = elapsed >= total;
            if (done)
                elapsed = total;
            tween.ElapsedSeconds = elapsed;
            tween.RenderAt(elapsed);
            if (done)
                tween.End(completed: true);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, tween.Target);
            tween.End(completed: false);
        }
    }

    /// <summary>Drops ended tweens and those a sequence adopted, keeping the order of the rest.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive && tween.Parent == null)
                _tweens[write++] = tween;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    /// <summary>A key slot: the target by reference (null for none) and the key text.</summary>
    private readonly struct KeySlot : IEquatable<KeySlot>
    {
        private readonly object? _target;
        private readonly string _key;

        public KeySlot(object? target, string key)
        {
            _target = target;
            _key = key;
        }

        public bool Equals(KeySlot other) => ReferenceEquals(_target, other._target) && _key == other._key;

        public override bool Equals(object? obj) => obj is KeySlot other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(_target == null ? 0 : RuntimeHelpers.GetHashCode(_target), _key);
    }
}
