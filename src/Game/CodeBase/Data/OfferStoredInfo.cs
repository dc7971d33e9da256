using RailHaul.Engine.Timing;

namespace CodeBase.Data;

/// <summary>One offer's activation instant (binary form of a local date-time, 0 when inactive) and what has been shown.</summary>
public class OfferStoredInfo
{
    public long ActivationTime;
    public bool IsShowed;
    public bool IsActive;
    public bool IsLastChanceShowed;

    /// <summary>A new offer is activated at once.</summary>
    public OfferStoredInfo(IUtcClock clock) => Activate(clock);

    /// <summary>Does nothing while the offer is active; otherwise starts it at the device's current local time.</summary>
    public void Activate(IUtcClock clock)
    {
        if (ActivationTime != 0)
            return;
        ActivationTime = clock.UtcNow.ToLocalTime().ToBinary();
        IsShowed = false;
        IsActive = true;
        IsLastChanceShowed = false;
    }

    public void Deactivate()
    {
        ActivationTime = 0;
        IsActive = false;
    }

    public void RestartOffer(IUtcClock clock)
    {
        Deactivate();
        Activate(clock);
    }
}
