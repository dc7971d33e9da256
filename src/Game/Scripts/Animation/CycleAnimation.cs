using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace Scripts.Animation;

/// <summary>
/// Base of the endless decorative cycles: on enable the element takes its start pose and the cycle starts; on
/// disable the running sequence is killed where it is. Everything runs on unscaled time, so it moves in a pause.
/// </summary>
public abstract class CycleAnimation : Component
{
    /// <summary>The running sequence or tween.</summary>
    protected Tween? seq;

    /// <summary>The running sequence or tween; null before the first enable.</summary>
    public Tween? Sequence => seq;

    protected override void OnEnable()
    {
        StartPose();
        Anim();
    }

    protected override void OnDisable() => seq?.Kill();

    /// <summary>Puts the element at the start of its cycle.</summary>
    protected abstract void StartPose();

    /// <summary>Builds and starts one cycle.</summary>
    protected abstract void Anim();

    /// <summary>A value drawn from 0.8 to 1.2 times the given one, both ends included.</summary>
    protected float Vary(float value) => Host.Random.Range(0.8f * value, 1.2f * value);

    /// <summary>A new unscaled sequence owned by this component, running <see cref="Anim"/> again when it completes.</summary>
    protected Sequence Rearming()
    {
        var sequence = Host.Tweens.Sequence(this);
        sequence.SetUnscaled().OnComplete(Anim);
        seq = sequence;
        return sequence;
    }
}
