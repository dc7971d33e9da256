namespace RailHaul.Engine.Tweening;

/// <summary>A tween of one value, written through a setter each time it is shown.</summary>
internal sealed class PropertyTween<T, TMath> : Tween where TMath : struct, IValueMath<T>
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private T _start;
    private T _end;
    private bool _relative;

    /// <summary>A tween from the value the getter gives when it starts, or from <paramref name="from"/> when no getter is given.</summary>
    public PropertyTween(TweenRunner runner, object? target, Func<T>? getter, Action<T> setter, T from, T end, float seconds)
        : base(runner, target)
    {
        if (!(seconds >= 0) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween lasts zero or more seconds.");
        _getter = getter;
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _start = from;
        _end = end;
        LoopSeconds = seconds;
    }

    internal override void SetRelative(bool relative) => _relative = relative;

    private protected override void CaptureStart()
    {
        if (_getter != null)
            _start = _getter();
        if (_relative)
            _end = TMath.Add(_start, _end);
    }

    private protected override void RenderPass(int pass, double local)
    {
        var progress = LoopSeconds > 0 ? (float)(local / LoopSeconds) : 1f;
        _setter(TMath.Lerp(_start, _end, EaseAt(progress)));
    }
}
