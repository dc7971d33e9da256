using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;
using TutorialEngine.Runtime.Core;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// A slide's message: a character slides in from its side of the screen and its speech bubble grows over a
/// dimmed backdrop; closing plays it backwards and then lets the engine go on. Runs on unscaled time, so it
/// plays while a slide has stopped the game.
/// </summary>
public class TutorialSlide : Component, ITutorialAnimation
{
    /// <summary>The backdrop's alpha when the message is shown.</summary>
    public const float BackgroundAlpha = 0.588f;

    public float TimeDelay = 2;

    public float TimeShowCharacter = 2;

    public RectTransform? Character;

    public float TimeShowText = 2;

    public RectTransform? TextArea;

    public CanvasGroup? CanvasGroupText;

    public Image? Background;

    public RectTransform? BackgroundArrow;

    public UiEvent BeforeCloseAnimation { get; } = new();

    protected Tween? m_seq;
    protected float m_CharacterDefaultX;
    protected float m_HideXPos;
    protected Action? m_CloseCallback;
    private bool _started;

    /// <summary>Where the bubble's pointer stands on the character's side: left (x) or mirrored on the right.</summary>
    protected virtual float PointerX => 448;

    /// <summary>The character's x when shown, as authored.</summary>
    public float CharacterDefaultX => m_CharacterDefaultX;

    /// <summary>The character's x when hidden off its side of the screen.</summary>
    public float HideXPos => m_HideXPos;

    /// <summary>The delay argument is not used: the view waits its own <see cref="TimeDelay"/>.</summary>
    public virtual void Open(float delay)
    {
        SetStartState();
        GameObject.SetActive(true);
        AnimationOpen();
    }

    public virtual void Close(float delay, Action callBack)
    {
        m_CloseCallback = callBack;
        BeforeCloseAnimation.Invoke();
        AnimationClose();
    }

    public void SetStartState()
    {
        // The authored x is taken once: later openings start from the hidden place the view left it at.
        if (!_started && Character != null)
            m_CharacterDefaultX = Character.AnchoredPosition.X;
        _started = true;
        SetOrientation();
        if (TextArea != null)
            TextArea.Transform.LocalScale = Vector2.Zero;
        if (CanvasGroupText != null)
            CanvasGroupText.Alpha = 0;
        if (Background != null)
            Background.Color = Background.Color.WithAlpha(0);
    }

    /// <summary>A character authored right of x = 0 stands on the left of the screen, any other on the right.</summary>
    public void SetOrientation()
    {
        var left = m_CharacterDefaultX > 0;
        m_HideXPos = left ? -400 : 400;
        if (Character != null)
        {
            Character.AnchorMin = Character.AnchorMax = left ? Vector2.Zero : new Vector2(1, 0);
            Character.AnchoredPosition = Character.AnchoredPosition with { X = m_HideXPos };
        }
        if (BackgroundArrow != null)
        {
            BackgroundArrow.AnchorMin = BackgroundArrow.AnchorMax = left ? new Vector2(0, 1) : Vector2.One;
            BackgroundArrow.AnchoredPosition = new Vector2(left ? PointerX : -PointerX, -8);
        }
    }

    public void AnimationOpen()
    {
        m_seq?.Kill();
        var tweens = Host.Tweens;
        var seq = tweens.Sequence(this).AppendInterval(TimeDelay);
        if (Background != null)
            seq.Append(Fade(Background, BackgroundAlpha, TimeShowText));
        if (Character != null)
            seq.Append(MoveX(Character, m_CharacterDefaultX, TimeShowCharacter));
        seq.Append(ScaleText(1, TimeShowText));
        if (CanvasGroupText != null)
            seq.Join(FadeGroup(CanvasGroupText, 1, TimeShowText));
        m_seq = seq.SetUnscaled();
    }

    public void AnimationClose()
    {
        m_seq?.Kill();
        var seq = Host.Tweens.Sequence(this).Append(ScaleText(0, TimeShowText));
        if (CanvasGroupText != null)
            seq.Join(FadeGroup(CanvasGroupText, 0, TimeShowText));
        if (Character != null)
            seq.Append(MoveX(Character, m_HideXPos, TimeShowCharacter));
        if (Background != null)
            seq.Append(Fade(Background, 0, TimeShowText));
        seq.AppendCallback(() =>
        {
            GameObject.SetActive(false);
            m_CloseCallback?.Invoke();
        });
        m_seq = seq.SetUnscaled();
    }

    protected Tween ScaleText(float scale, float seconds)
    {
        var tweens = Host.Tweens;
        if (TextArea == null)
            return tweens.Sequence(this).AppendInterval(seconds);
        var t = TextArea.Transform;
        return tweens.To(t, () => t.LocalScale, s => t.LocalScale = s, new Vector2(scale, scale), seconds);
    }

    protected Tween FadeGroup(CanvasGroup group, float alpha, float seconds) =>
        Host.Tweens.To(group, () => group.Alpha, a => group.Alpha = a, alpha, seconds);

    private Tween Fade(Graphic graphic, float alpha, float seconds) =>
        Host.Tweens.FadeTo(graphic, () => graphic.Color, c => graphic.Color = c, alpha, seconds);

    private Tween MoveX(RectTransform rect, float x, float seconds) =>
        Host.Tweens.To(rect, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, seconds);
}
