using System.Numerics;
using RailHaul.Engine.Tweening;

namespace Scripts.Animation;

/// <summary>Turns the object to rotateZ while it scales to scale.y and back over the same time, then pauses.</summary>
public class AnimRotateScaleCycle : CycleAnimation
{
    public float timeAnim = 2f;
    public float timeDelay;

    /// <summary>Degrees.</summary>
    public float rotateZ;

    public Func<float, float> rotateCurve = t => t;

    public Vector2 scale = Vector2.One;

    protected override void StartPose()
    {
        Transform.LocalRotation = 0f;
        Transform.LocalScale = new Vector2(scale.X);
    }

    protected override void Anim()
    {
        var d = Vary(timeAnim);
        var p = Vary(timeDelay);
        Rearming()
            .Append(Transform.LocalRotateTo(rotateZ, d).SetEase(rotateCurve))
            .Join(Transform.ScaleTo(scale.Y, d / 2f).SetEase(Ease.OutCubic))
            .Insert(d / 2f, Transform.ScaleTo(scale.X, d / 2f).SetEase(Ease.OutCubic))
            .AppendInterval(p);
    }
}
