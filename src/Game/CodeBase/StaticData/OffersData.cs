namespace CodeBase.StaticData;

/// <summary>The shop's time-limited offers.</summary>
[Serializable]
public class OffersData
{
    public List<OfferData> Offers = new();
}

/// <summary>Kinds of offer.</summary>
public enum OfferType
{
    Blueprints = 0,
    Tractors = 1,
    HitsOfWeek = 2,
}

/// <summary>The saved state of an offer, kept in the progress record.</summary>
public interface IOfferState
{
    DateTime ActivationTime { get; }

    bool IsShowed { get; set; }

    bool IsActive { get; set; }

    bool IsLastChanceShowed { get; set; }
}
