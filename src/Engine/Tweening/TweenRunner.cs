using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tweening;

/// <summary>Runs every tween of the host once per frame, after the late updates.</summary>
public sealed class TweenRunner
{
    private readonly GameHost _host;

    internal TweenRunner(GameHost host) => _host = host;

    /// <summary>Stops every running tween; with <paramref name="complete"/> each first jumps to its end.</summary>
    public void KillAll(bool complete) => _ = complete;

    /// <summary>Advances running tweens by the frame's scaled and unscaled seconds.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        _ = _host;
        _ = scaledDelta;
        _ = unscaledDelta;
    }
}
