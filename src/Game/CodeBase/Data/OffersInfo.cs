using CodeBase.StaticData;

namespace CodeBase.Data;

/// <summary>The state of the shop's time-limited offers by kind.</summary>
public class OffersInfo
{
    public Dictionary<OfferType, OfferStoredInfo> Offers = new();

    public void FromSave(OffersInfo loaded) =>
        Offers = loaded.Offers is { Count: > 0 } offers ? offers : new Dictionary<OfferType, OfferStoredInfo>();
}
