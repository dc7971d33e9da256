using CodeBase.Data;
using CodeBase.StaticData;

namespace CodeBase.UI.Windows.Offers;

/// <summary>A saved offer state as the offer definitions read it: the stored local activation date as a date-time.</summary>
public sealed class OfferState : IOfferState
{
    private readonly OfferStoredInfo _stored;

    public OfferState(OfferStoredInfo stored) => _stored = stored;

    public DateTime ActivationTime => _stored.ActivationTime == 0 ? DateTime.MinValue : DateTime.FromBinary(_stored.ActivationTime);

    public bool IsShowed { get => _stored.IsShowed; set => _stored.IsShowed = value; }

    public bool IsActive { get => _stored.IsActive; set => _stored.IsActive = value; }

    public bool IsLastChanceShowed { get => _stored.IsLastChanceShowed; set => _stored.IsLastChanceShowed = value; }
}
