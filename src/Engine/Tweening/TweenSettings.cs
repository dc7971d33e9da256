namespace RailHaul.Engine.Tweening;

/// <summary>
/// The settings and callbacks of a tween, chained after it is made (<c>tween.SetEase(Ease.OutCubic).SetDelay(1)</c>).
/// Settings are made before the tween first runs and not on a tween held by a sequence; callbacks may be added
/// at any time. Each returns the tween it was given.
/// </summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> (on the tween's clock) before the first loop starts.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ThrowIfLocked(nameof(SetDelay));
        if (!(seconds >= 0) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "SetDelay: seconds must be zero or more.");
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops (1 or more; -1 without end), each restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ThrowIfLocked(nameof(SetLoops));
        if (loops == 0 || loops < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "SetLoops: loops are 1 or more, or -1 for endless.");
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Eases each loop with one of the built-in eases (linear unless set).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ThrowIfLocked(nameof(SetEase));
        tween.Ease = ease;
        tween.SetCustomEase(null);
        return tween;
    }

    /// <summary>Eases each loop with a curve mapping progress 0..1 to eased progress (a designer's curve).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.ThrowIfLocked(nameof(SetEase));
        tween.SetCustomEase(curve ?? throw new ArgumentNullException(nameof(curve)));
        return tween;
    }

    /// <summary>Runs the tween on unscaled time, so it moves while the time scale is 0 (a paused game).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.ThrowIfLocked(nameof(SetUnscaled));
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Takes the end value as an offset from the start value, added when the tween starts.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.ThrowIfLocked(nameof(SetRelative));
        tween.SetRelative(relative);
        return tween;
    }

    /// <summary>
    /// Runs the tween under <paramref name="key"/> for its target: the tween running under the same target and
    /// key is killed at once, without completing (its on-kill runs, its on-complete does not).
    /// </summary>
    public static T SetKey<T>(this T tween, string key) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(key);
        tween.ThrowIfLocked(nameof(SetKey));
        tween.Runner.SetKey(tween, key);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> each time the tween shows a new value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnUpdate(callback ?? throw new ArgumentNullException(nameof(callback)));
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween reaches its end value, by running out or by being completed.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnComplete(callback ?? throw new ArgumentNullException(nameof(callback)));
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> whenever the tween ends: completed, killed, replaced or its target destroyed (after on-complete).</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnKill(callback ?? throw new ArgumentNullException(nameof(callback)));
        return tween;
    }
}
