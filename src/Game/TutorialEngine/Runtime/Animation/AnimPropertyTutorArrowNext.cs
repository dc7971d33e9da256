using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// An arrow that bounces up and down at what a slide points at. Every showing starts it again from its place
/// and transparent; the swing runs on game time, so it holds still while a slide has stopped the game.
/// </summary>
public class AnimPropertyTutorArrowNext : Component
{
    /// <summary>Seconds of one swing.</summary>
    public float m_Time = 1;

    public float m_TimeDalay;

    public Image? m_ArrowImage;

    public RectTransform? m_ArrowRectTransform;

    /// <summary>Canvas units of the swing either side of the rest place.</summary>
    public float m_MoveX = 20;

    private Tween? m_seq;

    protected override void OnEnable()
    {
        m_seq?.Kill();
        if (m_ArrowRectTransform == null || m_ArrowImage == null)
            return;
        var rect = m_ArrowRectTransform;
        var image = m_ArrowImage;
        var tweens = Host.Tweens;
        Tween MoveY(float y, float seconds) =>
            tweens.To(rect, () => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, seconds);
        void Swing() => m_seq = tweens.Sequence(this).Append(MoveY(m_MoveX, m_Time)).Append(MoveY(-m_MoveX, m_Time)).SetLoops(-1);
        m_seq = tweens.Sequence(this)
            .AppendCallback(() =>
            {
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = 0 };
                image.Color = image.Color.WithAlpha(0);
            })
            .AppendInterval(m_TimeDalay)
            .Append(MoveY(-m_MoveX, m_Time * 0.5f))
            .Join(tweens.FadeTo(image, () => image.Color, c => image.Color = c, 1, m_Time * 0.5f))
            .AppendCallback(Swing);
    }

    protected override void OnDisable() => m_seq?.Kill();
}
