using System.Numerics;
using CodeBase.Logic.Cargo;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;
using TutorialEngine.Runtime.Core;
using NButton = CodeBase.UI.NButton.NButton;

namespace Scripts.Tutorial;

/// <summary>
/// The view of the slide that teaches placing cargo by hand: a hand strokes from the pile to the car until the
/// player has placed <see cref="m_CountToHide"/> pieces, and the slide closes at the <see cref="CloseCount"/>th.
/// </summary>
public class CargoLoadSlide : Component
{
    /// <summary>Pieces placed since the view was shown that close the slide.</summary>
    public const int CloseCount = 6;

    public NButton? m_CloseObject;

    public int m_CountToHide = 3;

    /// <summary>Seconds of one hand stroke.</summary>
    public float TimeAnim = 1;

    public RectTransform? HandIcon;

    public GameObject? HandContainer;

    /// <summary>The hand's horizontal start (x) and end (y) position.</summary>
    public Vector2 X;

    /// <summary>The hand's vertical start (x) and end (y) position.</summary>
    public Vector2 Y;

    public Func<float, float> EaseY = t => t;

    /// <summary>The loading controller whose placed pieces are counted.</summary>
    public Train_car_manager? loading;

    private CanvasGroup? m_CG;
    private Tween? m_HandAnim;
    private Tween? m_ShowDelay;
    private Graphic? HandImage;
    private int m_LoadedCount;
    private bool _listening;

    public int LoadedCount => m_LoadedCount;

    protected override void OnEnable()
    {
        m_CG = GetComponent<CanvasGroup>();
        if (m_CG != null)
            m_CG.Alpha = 0;
        m_ShowDelay?.Kill();
        m_ShowDelay = Host.Tweens.Sequence(this).AppendInterval(1.5f).AppendCallback(AniamteHand).SetUnscaled();
        HandImage = HandIcon?.GetComponent<Graphic>();
        if (HandImage != null)
            HandImage.Color = HandImage.Color.WithAlpha(0);
        if (HandIcon != null)
            HandIcon.AnchoredPosition = new Vector2(X.X, Y.X);
        // Once: the count goes on across showings of the view.
        if (loading != null && !_listening)
        {
            loading.Action_CargoChanged += CargoChanged;
            _listening = true;
        }
    }

    protected override void OnDisable() => m_HandAnim?.Kill();

    public void AniamteHand()
    {
        var tweens = Host.Tweens;
        if (m_CG != null)
        {
            var group = m_CG;
            tweens.To(group, () => group.Alpha, a => group.Alpha = a, 1, 0.5f).SetUnscaled();
        }
        if (HandIcon == null || HandImage == null)
            return;
        var hand = HandIcon;
        var image = HandImage;
        m_HandAnim?.Kill();
        m_HandAnim = tweens.Sequence(this)
            .AppendCallback(() => hand.AnchoredPosition = new Vector2(X.X, Y.X))
            .Append(tweens.FadeTo(image, () => image.Color, c => image.Color = c, 1, 0.2f))
            .Append(tweens.To(hand, () => hand.AnchoredPosition.X, x => hand.AnchoredPosition = hand.AnchoredPosition with { X = x }, X.Y, TimeAnim))
            .Join(tweens.To(hand, () => hand.AnchoredPosition.Y, y => hand.AnchoredPosition = hand.AnchoredPosition with { Y = y }, Y.Y, TimeAnim).SetEase(EaseY))
            .Append(tweens.FadeTo(image, () => image.Color, c => image.Color = c, 0, 0.2f))
            .AppendInterval(TimeAnim * 0.6f)
            .SetLoops(-1)
            .SetUnscaled();
    }

    public void CargoChanged()
    {
        m_LoadedCount++;
        if (m_LoadedCount >= m_CountToHide && HandContainer is { ActiveSelf: true })
        {
            m_HandAnim?.Kill();
            HandContainer.SetActive(false);
            return;
        }
        if (m_LoadedCount >= CloseCount)
            m_CloseObject?.GetComponent<EventTutorial>()?.onClick.Invoke();
    }

    public void HideAnimation()
    {
        if (m_CG == null)
            return;
        var group = m_CG;
        Host.Tweens.To(group, () => group.Alpha, a => group.Alpha = a, 0, 0.5f).SetUnscaled().OnComplete(() => m_HandAnim?.Kill());
    }

    protected override void OnDestroy()
    {
        if (loading != null && _listening)
            loading.Action_CargoChanged -= CargoChanged;
    }
}
