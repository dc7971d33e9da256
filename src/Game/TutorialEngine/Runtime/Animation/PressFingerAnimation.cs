using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// A finger pressing what a slide points at: it fades in after its delay, then presses and lets go every second,
/// tipping a little as it presses. Runs on unscaled time, so it presses while a slide has stopped the game.
/// </summary>
public class PressFingerAnimation : Component
{
    /// <summary>Degrees the finger tips as it presses.</summary>
    public const float PressTurn = 5;

    /// <summary>Seconds of each of the four beats of a press: down, hold, up, rest.</summary>
    public const float Beat = 0.25f;

    public UiSprite? m_Presed;

    public UiSprite? m_UnPresed;

    public Image? m_Icon;

    /// <summary>Seconds after showing before the finger fades in; 0 starts pressing at once.</summary>
    public float m_ActivationDelay;

    private bool m_IsPressed;
    private Tween? m_AnimSequence;

    public bool IsPressed => m_IsPressed;

    protected override void OnEnable()
    {
        SetPressed(false);
        m_AnimSequence?.Kill();
        if (m_ActivationDelay == 0 || m_Icon == null)
        {
            Animate();
            return;
        }
        var icon = m_Icon;
        m_AnimSequence = Host.Tweens.Sequence(this)
            .AppendInterval(m_ActivationDelay)
            .Append(Host.Tweens.FadeTo(icon, () => icon.Color, c => icon.Color = c, 1, 0.5f))
            .AppendCallback(Animate)
            .SetUnscaled();
    }

    protected override void OnDisable() => m_AnimSequence?.Kill();

    /// <summary>Presses and lets go, forever.</summary>
    public void Animate()
    {
        m_AnimSequence?.Kill();
        if (m_Icon == null)
            return;
        var icon = m_Icon.Transform;
        var tweens = Host.Tweens;
        Tween Turn(float degrees) => tweens.To(icon, () => icon.LocalRotation, r => icon.LocalRotation = r, degrees, Beat).SetRelative();
        m_AnimSequence = tweens.Sequence(this)
            .AppendCallback(() => SetPressed(true))
            .Append(Turn(PressTurn))
            .AppendInterval(Beat)
            .AppendCallback(() => SetPressed(false))
            .Append(Turn(-PressTurn))
            .AppendInterval(Beat)
            .SetLoops(-1)
            .SetUnscaled();
    }

    private void SetPressed(bool pressed)
    {
        m_IsPressed = pressed;
        if (m_Icon != null)
            m_Icon.Sprite = pressed ? m_Presed : m_UnPresed;
    }
}
