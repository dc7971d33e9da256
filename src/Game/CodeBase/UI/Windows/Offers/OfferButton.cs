using System.Numerics;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace CodeBase.UI.Windows.Offers;

/// <summary>
/// The map's offer button: shows the icon and the time left of one available offer, switching to the next every
/// <see cref="m_IconSwitchTime"/> seconds while several are available, and hides while none is.
/// </summary>
public class OfferButton : Component, IUpdatable
{
    public ITextLabel? m_TimerText;
    public float m_IconSwitchTime = 15f;
    public List<OfferUIData> m_AvailableOffers = new();
    public OfferUIData? m_CurrentIcon;
    public float m_SwitchTimer;
    public int m_IconIndex;

    /// <summary>Tells an offer's time left now; set by the offers window.</summary>
    public Func<OfferUIData, TimeSpan>? timeLeft;

    public const float SwitchHalfSeconds = 0.25f;

    protected override void OnEnable()
    {
        m_IconIndex = 0;
        m_SwitchTimer = m_IconSwitchTime;
    }

    public void Update()
    {
        if (m_AvailableOffers.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        m_SwitchTimer -= Host.Time.DeltaTime;
        if (m_SwitchTimer <= 0 && m_AvailableOffers.Count > 1)
        {
            m_SwitchTimer = m_IconSwitchTime;
            m_IconIndex++;
            SwitchIcon();
            return;
        }
        if (m_CurrentIcon != null && timeLeft != null)
            m_TimerText?.Text = TimeManager.GetTimeFormated(timeLeft(m_CurrentIcon), isShort: true);
    }

    public void SetAvailableOffers(List<OfferUIData> offers)
    {
        m_AvailableOffers = offers;
        SwitchIcon();
    }

    public void SwitchIcon()
    {
        if (m_AvailableOffers.Count == 0)
            return;
        GameObject.SetActive(true);
        if (m_IconIndex >= m_AvailableOffers.Count)
            m_IconIndex = 0;
        var old = m_CurrentIcon;
        m_CurrentIcon = m_AvailableOffers[m_IconIndex];
        if (old != null && old != m_CurrentIcon && old.Icon != null && m_CurrentIcon.Icon != null)
            AnimateSwitch(old.Icon, m_CurrentIcon.Icon);
        else
            m_CurrentIcon.Icon?.SetActive(true);
    }

    /// <summary>The old icon shrinks away with an in-flash (quadratic) ease, then the new one grows with an out-flash ease.</summary>
    public void AnimateSwitch(GameObject oldIcon, GameObject newIcon)
    {
        newIcon.Transform.LocalScale = Vector2.Zero;
        newIcon.SetActive(true);
        var sequence = Host.Tweens.Sequence(this);
        sequence.Append(Host.Tweens.To(oldIcon.Transform, () => oldIcon.Transform.LocalScale, s => oldIcon.Transform.LocalScale = s, Vector2.Zero, SwitchHalfSeconds).SetEase(Ease.InQuad))
            .Append(Host.Tweens.To(newIcon.Transform, () => newIcon.Transform.LocalScale, s => newIcon.Transform.LocalScale = s, Vector2.One, SwitchHalfSeconds).SetEase(Ease.OutQuad))
            .OnComplete(() => oldIcon.SetActive(false));
    }

    public int GetOpenIndex() => m_IconIndex;
}
