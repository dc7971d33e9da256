using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using Scripts.gameplay.UI;

namespace Scripts.Tutorial;

/// <summary>
/// A gear-lever hint: shows its finger after <see cref="FingerDelay"/> seconds of game time without a shift, and
/// hides itself at any shift of the gear lever.
/// </summary>
public class GearShiftHint : Component
{
    /// <summary>Seconds of game time before the finger shows; it waits while time is stopped.</summary>
    public const float FingerDelay = 3;

    public Transmission_toggle? m_Transmission;

    public GameObject? m_FingerHint;

    private Tween? m_TimerSequence;

    protected override void OnEnable()
    {
        if (m_Transmission != null)
            m_Transmission.ChangeTransmission += FastSlideCallback;
        m_TimerSequence?.Kill();
        m_TimerSequence = Host.Tweens.Sequence(this).AppendInterval(FingerDelay).AppendCallback(() => m_FingerHint?.SetActive(true));
    }

    public void FastSlideCallback(int gear)
    {
        m_TimerSequence?.Kill();
        GameObject.SetActive(false);
    }
}
