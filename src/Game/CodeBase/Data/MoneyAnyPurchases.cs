using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace CodeBase.Data;

/// <summary>The wallet: masked balances, booster counters and what the store has granted.</summary>
public class MoneyAnyPurchases
{
    /// <summary>Product ids of paid store items already granted.</summary>
    public List<string> StorePayedItem = new();

    /// <summary>Store transaction ids already credited, so a purchase the store delivers again is credited once.</summary>
    public List<string> processedTransactions = new();

    /// <summary>Booster kinds granted for free; null until a stored text is merged.</summary>
    public List<TimerInfo.BustersTypes>? buyedTypes;

    [Saved]
    private SafeFloat safeSilverValue;

    [Saved]
    private SafeFloat safeGoldValue;

    [Saved]
    private SafeInt safeBlueprintValue;

    [Saved]
    private SafeInt safeExperiencePointsValue;

    // Reserved: saved as a masked zero and never read; only the stored form touches it.
#pragma warning disable CS0169
    [Saved]
    private SafeInt safeSkillPointsValue;
#pragma warning restore CS0169

    [Saved]
    private int SandBusterCountValue;

    [Saved]
    private int WaterBusterCountValue;

    [Saved]
    private int EngineBusterCountValue;

    public SafeFloat safeSilver
    {
        get => safeSilverValue;
        set => safeSilverValue = value;
    }

    public SafeFloat safeGold
    {
        get => safeGoldValue;
        set => safeGoldValue = value;
    }

    public SafeInt safeBlueprint
    {
        get => safeBlueprintValue;
        set => safeBlueprintValue = value;
    }

    /// <summary>Experience (skill) points.</summary>
    public SafeInt safeExperiencePoints
    {
        get => safeExperiencePointsValue;
        set => safeExperiencePointsValue = value;
    }

    public int SandBusterCount
    {
        get => SandBusterCountValue;
        set => SandBusterCountValue = value;
    }

    /// <summary>Cold-generator boosters.</summary>
    public int ColdGenBusterCount
    {
        get => WaterBusterCountValue;
        set => WaterBusterCountValue = value;
    }

    /// <summary>Afterburner boosters.</summary>
    public int EngineBusterCount
    {
        get => EngineBusterCountValue;
        set => EngineBusterCountValue = value;
    }

    public void FromSave(MoneyAnyPurchases loaded)
    {
        StorePayedItem = loaded.StorePayedItem ?? new List<string>();
        processedTransactions = loaded.processedTransactions ?? new List<string>();
        buyedTypes = loaded.buyedTypes ?? new List<TimerInfo.BustersTypes>();
        safeSilverValue = Copy(loaded.safeSilverValue);
        safeGoldValue = Copy(loaded.safeGoldValue);
        safeBlueprintValue = Copy(loaded.safeBlueprintValue);
        safeExperiencePointsValue = Copy(loaded.safeExperiencePointsValue);
        SandBusterCountValue = loaded.SandBusterCountValue;
        WaterBusterCountValue = loaded.WaterBusterCountValue;
        EngineBusterCountValue = loaded.EngineBusterCountValue;
        FromJson();
    }

    public void FromJson() => buyedTypes ??= new List<TimerInfo.BustersTypes>();

    // A stored pair is kept as it is; a stored zero gets a fresh mask.
    private static SafeFloat Copy(SafeFloat stored) => (float)stored == 0f ? new SafeFloat(0f) : stored;

    private static SafeInt Copy(SafeInt stored) => (int)stored == 0 ? new SafeInt(0) : stored;
}
