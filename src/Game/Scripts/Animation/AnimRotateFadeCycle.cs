/*
 * Builds one cycle of a turn with a fade out and back, followed by a pause. StartPose sets the
 * angle and alpha the cycle begins from, and Anim fills the sequence it gets from Rearming.
 * Without a graphic the object only turns.
 */
using System.Numerics;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace Scripts.Animation;

/// <summary>Turns the object to rotateZ while its graphic fades to fade.y and back over the same time, then pauses.</summary>
public class AnimRotateFadeCycle : CycleAnimation
{
    public float timeAnim = 2f;
    public float timeDelay;

    /// <summary>Degrees.</summary>
    public float rotateZ;

    public Func<float, float> rotateCurve = t => t;

    public Vector2 fade;

    protected override void StartPose()
    {
        Transform.LocalRotation = 0f;
        var target = GetComponent<Graphic>();
        if (target != null)
            target.Color = target.Color.WithAlpha(fade.X);
    }

    protected override void Anim()
    {
        var target = GetComponent<Graphic>();
        // Drawn once and shared by the turn and both fade halves, so they end together however
        // long this cycle is.
        var d = Vary(timeAnim);
        var p = Vary(timeDelay);
        var sequence = Rearming().Append(Transform.LocalRotateTo(rotateZ, d).SetEase(rotateCurve));
        if (target != null)
        {
            sequence.Join(Host.Tweens.FadeTo(target, () => target.Color, c => target.Color = c, fade.Y, d / 2f).SetEase(Ease.OutCubic));
            // Placed at an absolute time, the middle of the turn: with d at 2 the first fade takes
            // 0 to 1 s and this one 1 to 2 s.
            sequence.Insert(d / 2f, Host.Tweens.FadeTo(target, () => target.Color, c => target.Color = c, fade.X, d / 2f).SetEase(Ease.OutCubic));
        }
        sequence.AppendInterval(p);
    }
}
