using RailHaul.Engine.Tweening;

namespace Scripts.Animation;

/// <summary>Turns the object a full turn about z, linearly, restarting without end.</summary>
public class AnimRotateCycle : CycleAnimation
{
    /// <summary>Seconds of one turn.</summary>
    public float time = 2f;

    protected override void StartPose() => Transform.LocalRotation = 0f;

    protected override void Anim() =>
        seq = Host.Tweens.FromTo(Transform, r => Transform.LocalRotation = r, 0f, 360f, time).SetUnscaled().SetLoops(-1);
}
