using System.Numerics;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace Scripts.Animation;

/// <summary>Fades the object's graphic from fade.x to fade.y and back, then pauses; each cycle draws its own times.</summary>
public class AnimFadeCycle : CycleAnimation
{
    public float timeAnim = 2f;
    public float timeDelay;

    /// <summary>Start alpha and target alpha, 0..1.</summary>
    public Vector2 fade;

    private Graphic? Target => GetComponent<Graphic>();

    protected override void StartPose()
    {
        var target = Target;
        if (target != null)
            target.Color = target.Color.WithAlpha(fade.X);
    }

    protected override void Anim()
    {
        var target = Target;
        if (target == null)
            return;
        var d = Vary(timeAnim);
        var p = Vary(timeDelay);
        Rearming()
            .Append(Fade(target, fade.Y, d))
            .Append(Fade(target, fade.X, d))
            .AppendInterval(p);
    }

    private Tween Fade(Graphic target, float alpha, float seconds) =>
        Host.Tweens.FadeTo(target, () => target.Color, c => target.Color = c, alpha, seconds).SetEase(Ease.OutCubic);
}
