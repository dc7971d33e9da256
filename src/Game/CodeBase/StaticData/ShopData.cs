namespace CodeBase.StaticData;

/// <summary>Free takes and refill times of shop items, and the kinds and amounts of the random gift.</summary>
[Serializable]
public class ShopData
{
    public Dictionary<int, int> MaxFreeCount = new();

    /// <summary>Refill time in seconds by shop item id.</summary>
    public Dictionary<int, int> SecondsForTimers = new();

    public Dictionary<Consumables, int> availableConsumablesForRandom = new();
}
