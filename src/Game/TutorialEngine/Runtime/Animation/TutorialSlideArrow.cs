using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// An arrow that swings sideways at what a slide points at, on unscaled time, so it moves while a slide has
/// stopped the game. It is put at its place and made transparent once, when it first starts; shown again, it
/// goes on from where it stopped, fully visible.
/// </summary>
public class TutorialSlideArrow : Component
{
    /// <summary>Seconds of one swing.</summary>
    public float m_Time = 1;

    public float m_TimeDalay;

    public Image? m_ArrowImage;

    public RectTransform? m_ArrowRectTransform;

    /// <summary>Canvas units of the swing either side of the rest place.</summary>
    public float m_MoveX = 20;

    private Tween? m_seq;
    private bool _started;

    protected override void Start()
    {
        _started = true;
        if (m_ArrowRectTransform == null || m_ArrowImage == null)
            return;
        m_ArrowRectTransform.AnchoredPosition = m_ArrowRectTransform.AnchoredPosition with { X = 0 };
        m_ArrowImage.Color = m_ArrowImage.Color.WithAlpha(0);
        Show();
    }

    protected override void OnEnable()
    {
        // The first showing waits for Start, which resets the arrow before it moves.
        if (_started)
            Show();
    }

    protected override void OnDisable() => m_seq?.Kill();

    private void Show()
    {
        m_seq?.Kill();
        if (m_ArrowRectTransform == null || m_ArrowImage == null)
            return;
        var rect = m_ArrowRectTransform;
        var image = m_ArrowImage;
        var tweens = Host.Tweens;
        Tween MoveX(float x, float seconds) =>
            tweens.To(rect, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, seconds);
        void Swing() => m_seq = tweens.Sequence(this).Append(MoveX(m_MoveX, m_Time)).Append(MoveX(-m_MoveX, m_Time)).SetLoops(-1).SetUnscaled();
        m_seq = tweens.Sequence(this)
            .AppendInterval(m_TimeDalay)
            .Append(MoveX(-m_MoveX, m_Time * 0.5f))
            .Join(tweens.FadeTo(image, () => image.Color, c => image.Color = c, 1, m_Time * 0.5f))
            .AppendCallback(Swing)
            .SetUnscaled();
    }
}
