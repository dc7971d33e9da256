/*
 * Displays the countdown that the offers window pushes in on each update; the card keeps no clock
 * of its own.
 */
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.Offers;

/// <summary>One offer's card in the offers carousel, with its countdown.</summary>
public class OfferItem : Component
{
    public OfferType m_Type;
    public ITextLabel? m_TimerText;
    public GameObject? m_TimerContainer;

    public void SetTimer(TimeSpan left)
    {
        // Reactivated on every call, since DisableTimer hides the container once an offer's time
        // runs out.
        m_TimerContainer?.SetActive(true);
        m_TimerText?.Text = TimeManager.GetTimeFormated(left, isShort: true);
    }

    public void DisableTimer() => m_TimerContainer?.SetActive(false);

    /// <summary>The card's purchase: it hides.</summary>
    public void Payed() => GameObject.SetActive(false);

    /// <summary>
    /// Without a label this gives an empty string, not null.
    /// </summary>
    public string GetTimerText() => m_TimerText?.Text ?? "";

    public OfferType GetOfferType() => m_Type;
}
