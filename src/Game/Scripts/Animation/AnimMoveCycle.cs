using System.Numerics;
using RailHaul.Engine.Tweening;

namespace Scripts.Animation;

/// <summary>Drifts the object from position to −position, linearly, restarting from the start without end.</summary>
public class AnimMoveCycle : CycleAnimation
{
    /// <summary>Seconds of one drift.</summary>
    public float time = 2f;

    public Vector2 position;

    protected override void StartPose() => Transform.LocalPosition = position;

    protected override void Anim() =>
        seq = Host.Tweens.FromTo(Transform, v => Transform.LocalPosition = v, position, -position, time).SetUnscaled().SetLoops(-1);
}
