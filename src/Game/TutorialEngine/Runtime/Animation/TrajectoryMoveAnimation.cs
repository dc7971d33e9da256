using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// A hand showing a drag: it fades in at the start, moves to the end (straight across, and up or down along its
/// jump curve), fades out and starts again. Runs on game time, so it holds still while the game is stopped.
/// </summary>
public class TrajectoryMoveAnimation : Component
{
    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public const float FadeTime = 0.25f;

    public RectTransform? m_Target;

    public Image? m_Icon;

    /// <summary>Anchored positions of the start and the end of the stroke, canvas units.</summary>
    public Vector2 m_StartPos;

    public Vector2 m_EndPos;

    /// <summary>The vertical motion's curve over the stroke (0 .. 1 in, 0 .. 1 out; may overshoot).</summary>
    public Func<float, float> m_JumpEase = t => t;

    /// <summary>Seconds of the stroke.</summary>
    public float m_TimeAnim = 1;

    private Tween? m_Animation;

    protected override void OnEnable()
    {
        m_Animation?.Kill();
        if (m_Target == null || m_Icon == null)
            return;
        var target = m_Target;
        var icon = m_Icon;
        target.AnchoredPosition = m_StartPos;
        icon.Color = icon.Color.WithAlpha(0);
        var tweens = Host.Tweens;
        m_Animation = tweens.Sequence(this)
            .AppendCallback(() => target.AnchoredPosition = m_StartPos)
            .Append(tweens.FadeTo(icon, () => icon.Color, c => icon.Color = c, 1, FadeTime))
            .Append(tweens.To(target, () => target.AnchoredPosition.X, x => target.AnchoredPosition = target.AnchoredPosition with { X = x }, m_EndPos.X, m_TimeAnim))
            .Join(tweens.To(target, () => target.AnchoredPosition.Y, y => target.AnchoredPosition = target.AnchoredPosition with { Y = y }, m_EndPos.Y, m_TimeAnim)
                .SetEase(m_JumpEase))
            .Append(tweens.FadeTo(icon, () => icon.Color, c => icon.Color = c, 0, FadeTime))
            .SetLoops(-1);
    }

    protected override void OnDisable() => m_Animation?.Kill();
}
