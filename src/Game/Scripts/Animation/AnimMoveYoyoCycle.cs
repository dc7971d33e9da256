using System.Numerics;
using RailHaul.Engine.Tweening;

namespace Scripts.Animation;

/// <summary>Moves the object from start to end and back without end.</summary>
public class AnimMoveYoyoCycle : CycleAnimation
{
    /// <summary>Seconds of one way.</summary>
    public float time = 2f;

    public Vector2 start;
    public Vector2 end;
    public Ease easeType = Ease.Linear;

    protected override void StartPose() => Transform.LocalPosition = start;

    protected override void Anim() =>
        seq = Host.Tweens.FromTo(Transform, v => Transform.LocalPosition = v, start, end, time)
            .SetEase(easeType).SetUnscaled().SetLoops(-1, LoopType.Yoyo);
}
