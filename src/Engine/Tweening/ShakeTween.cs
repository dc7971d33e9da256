using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tweening;

/// <summary>
/// A shake around the value found when it starts: the offset moves in straight lines through
/// max(1, round(vibrato × seconds)) turning points and comes back to exactly zero at the end. Each turning point
/// reverses the previous direction, turned by up to ± randomness degrees; with fade-out the amplitude falls
/// linearly to zero over the shake. The points are drawn from the host's random source when the tween is made,
/// so the value stays a pure function of elapsed time.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private readonly Vector2[] _points;
    private Vector2 _origin;

    public ShakeTween(TweenRunner runner, object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 strength,
        float seconds, int vibrato, float randomness, bool fadeOut, float? firstAngle, Rng random)
        : base(runner, target)
    {
        if (!(seconds >= 0) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A shake lasts zero or more seconds.");
        if (vibrato < 1)
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Shake: vibrato is 1 or more turning points per second.");
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        LoopSeconds = seconds;
        var count = Math.Max(1, (int)MathF.Round(vibrato * seconds));
        // Offsets at the turning points 0..count; the first and the last are zero.
        _points = new Vector2[count + 1];
        var angle = firstAngle ?? random.Range(0f, 360f);
        for (var k = 1; k < count; k++)
        {
            var amplitude = fadeOut ? 1f - (float)k / count : 1f;
            var radians = angle * MathF.PI / 180f;
            _points[k] = new Vector2(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y) * amplitude;
            angle += 180f + random.Range(-randomness, randomness);
        }
    }

    private protected override void CaptureStart() => _origin = _getter();

    private protected override void RenderPass(int pass, double local)
    {
        var progress = LoopSeconds > 0 ? (float)(local / LoopSeconds) : 1f;
        var at = Math.Clamp(EaseAt(progress), 0f, 1f) * (_points.Length - 1);
        var index = Math.Min((int)at, _points.Length - 2);
        var offset = Vector2.Lerp(_points[index], _points[index + 1], at - index);
        _setter(_origin + offset);
    }
}
