using System.Numerics;
using RailHaul.Engine.Tweening;

namespace Scripts.Animation;

/// <summary>Scales the object from scale.x to scale.y and back, then pauses; each cycle draws its own times.</summary>
public class AnimScaleCycle : CycleAnimation
{
    public float timeAnim = 2f;
    public float timeDelay;

    /// <summary>Start scale and target scale (uniform).</summary>
    public Vector2 scale = Vector2.One;

    protected override void StartPose() => Transform.LocalScale = new Vector2(scale.X);

    protected override void Anim()
    {
        var d = Vary(timeAnim);
        var p = Vary(timeDelay);
        Rearming()
            .Append(Transform.ScaleTo(scale.Y, d).SetEase(Ease.OutCubic))
            .Append(Transform.ScaleTo(scale.X, d).SetEase(Ease.OutCubic))
            .AppendInterval(p);
    }
}
