/*
 * Keeps the player's balances and booster counters in the money record of the current progress and
 * announces changes through delegates. Writes go through the property setters, which store first
 * and then invoke the matching delegate, so a handler that reads back sees the new value.
 * AddConsumable, AddReward and SetStartMoney end in those setters, while GetConsumable and
 * IsMoneyEnought only read. Bought products and free boosters are noted in the same record without
 * touching a balance.
 */
using System.Globalization;
using CodeBase.Data;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The wallet of the live progress record, with the prices of the static money table.</summary>
public partial class MoneyService : IMoneyService
{
    private readonly IProgressService _progressService;
    private readonly Log _log;
    /// <summary>
    /// Fetched once in the constructor, so the tow and auto-load prices come from the table
    /// obtained then.
    /// </summary>
    private readonly MoneyData moneyData;

    public MoneyService(IStaticDataService staticData, IProgressService progressService, Log log)
    {
        _progressService = progressService;
        _log = log;
        moneyData = staticData.ForMoneyData();
    }

    public Action<float>? OnSilverChange { get; set; }

    public Action<float>? OnGoldChange { get; set; }

    public Action<int>? OnBluePrintChange { get; set; }

    public Action<int>? OnSkillPointsChange { get; set; }

    /// <summary>Raised by every set of a booster counter.</summary>
    public Action? OnBustersChange { get; set; }

    /// <summary>
    /// Looked up on each access instead of cached, so a replaced progress record is picked up at
    /// once.
    /// </summary>
    private MoneyAnyPurchases Wallet => _progressService.Progress.money;

    public SafeFloat safeSilver
    {
        get => Wallet.safeSilver;
        set
        {
            Wallet.safeSilver = value;
            OnSilverChange?.Invoke(value);
        }
    }

    public SafeFloat safeGold
    {
        get => Wallet.safeGold;
        set
        {
            Wallet.safeGold = value;
            OnGoldChange?.Invoke(value);
        }
    }

    public SafeInt safeBlueprint
    {
        get => Wallet.safeBlueprint;
        set
        {
            Wallet.safeBlueprint = value;
            OnBluePrintChange?.Invoke(value);
        }
    }

    public SafeInt safeExperiencePoints
    {
        get => Wallet.safeExperiencePoints;
        set
        {
            Wallet.safeExperiencePoints = value;
            OnSkillPointsChange?.Invoke(value);
        }
    }

    public int SandBusterCount
    {
        get => Wallet.SandBusterCount;
        set
        {
            Wallet.SandBusterCount = value;
            OnBustersChange?.Invoke();
        }
    }

    public int ColdGenBusterCount
    {
        get => Wallet.ColdGenBusterCount;
        set
        {
            Wallet.ColdGenBusterCount = value;
            OnBustersChange?.Invoke();
        }
    }

    public int EngineBusterCount
    {
        get => Wallet.EngineBusterCount;
        set
        {
            Wallet.EngineBusterCount = value;
            OnBustersChange?.Invoke();
        }
    }

    /// <summary>
    /// A negative count lowers the balance. Types without a case, such as Consumables.Real, change
    /// nothing and raise nothing.
    /// </summary>
    public void AddConsumable(Consumables type, int count)
    {
        switch (type)
        {
            case Consumables.Silver:
                safeSilver = (float)safeSilver + count;
                break;
            case Consumables.Gold:
                safeGold = (float)safeGold + count;
                break;
            case Consumables.Blueprints:
                safeBlueprint = (int)safeBlueprint + count;
                break;
            case Consumables.ExperiencePoints:
                safeExperiencePoints = (int)safeExperiencePoints + count;
                break;
            case Consumables.SandBooster:
                SandBusterCount += count;
                break;
            case Consumables.ColdGenBooster:
                ColdGenBusterCount += count;
                break;
            case Consumables.AfterburnerBooster:
                EngineBusterCount += count;
                break;
        }
    }

    public void AddReward(float silver, float gold, int blueprint)
    {
        // Midpoints go to the even neighbour: a reward of 2.5 adds 2 and one of 3.5 adds 4.
        // Blueprints are whole already and need no rounding.
        safeSilver = (float)safeSilver + MathF.Round(silver, MidpointRounding.ToEven);
        safeGold = (float)safeGold + MathF.Round(gold, MidpointRounding.ToEven);
        safeBlueprint = (int)safeBlueprint + blueprint;
    }

    public int GetConsumable(Consumables type)
    {
        switch (type)
        {
            case Consumables.Silver:
                // The inner cast unwraps SafeFloat and the outer one cuts the fraction toward
                // zero, so 12.9 silver reads as 12.
                return (int)(float)safeSilver;
            case Consumables.Gold:
                return (int)(float)safeGold;
            case Consumables.Blueprints:
                return safeBlueprint;
            case Consumables.ExperiencePoints:
                return safeExperiencePoints;
            case Consumables.SandBooster:
                return SandBusterCount;
            case Consumables.ColdGenBooster:
                return ColdGenBusterCount;
            case Consumables.AfterburnerBooster:
                return EngineBusterCount;
            case Consumables.Real:
                _log.Error("Настоящие деньги не хранятся!");
                return 0;
            default:
                return 0;
        }
    }

    /// <summary>
    /// Only picks the method for the type and hands count and minus on unchanged; a type with no
    /// arm, Consumables.Real among them, gives false.
    /// </summary>
    public bool SpendConsumable(Consumables type, int count, bool minus) => type switch
    {
        Consumables.Silver => GetSilver(count, minus),
        Consumables.Gold => GetGold(count, minus),
        Consumables.Blueprints => GetBlueprint(count, minus),
        Consumables.ExperiencePoints => GetExperiencePoints(count, minus),
        Consumables.SandBooster => GetSandBooster(count, minus),
        Consumables.ColdGenBooster => GetColdGenBooster(count, minus),
        Consumables.AfterburnerBooster => GetEngineBooster(count, minus),
        _ => false,
    };

    public bool IsMoneyEnought(Money type, int amount)
    {
        // The sign is dropped, so a price may come as -50 or 50. Widening to long first matters
        // for int.MinValue, whose absolute value does not fit an int and would make Math.Abs
        // throw.
        var needed = Math.Abs((long)amount);
        return type switch
        {
            Money.Silver => (float)safeSilver >= needed,
            Money.Gold => (float)safeGold >= needed,
            Money.Blueprints => (int)safeBlueprint >= needed,
            Money.SkillPoints => (int)safeExperiencePoints >= needed,
            _ => false,
        };
    }

    public void AddFreeBuster(TimerInfo.BustersTypes type)
    {
        // The list may be null in the record and is created on first use. Unlike in AddPayedItem,
        // a repeated type is appended again.
        Wallet.buyedTypes ??= new List<TimerInfo.BustersTypes>();
        Wallet.buyedTypes.Add(type);
        BoostersUI.ChangeBuyStatus?.Invoke(type);
    }

    public void AddPayedItem(string productId)
    {
        // Reporting the same product id twice adds it only once.
        if (!Wallet.StorePayedItem.Contains(productId))
            Wallet.StorePayedItem.Add(productId);
    }

    public bool IsExistPay(string name) => Wallet.StorePayedItem.Contains(name);

    /// <summary>
    /// Raises the four balance delegates with the stored values and writes nothing, which lets a
    /// display that attached late catch up; OnBustersChange is not raised.
    /// </summary>
    public void RefreshValues()
    {
        OnSilverChange?.Invoke(safeSilver);
        OnGoldChange?.Invoke(safeGold);
        OnBluePrintChange?.Invoke(safeBlueprint);
        OnSkillPointsChange?.Invoke(safeExperiencePoints);
    }

    public void SetStartMoney(MoneyData data)
    {
        // Entries are added to what the wallet holds, not assigned, so rows of one type sum up:
        // 100 and 50 silver on an empty wallet give 150.
        foreach (var entry in data.UseTestMoney ? data.testMoney : data.startMoney)
            AddConsumable(entry.consumableType, entry.consumableCount);
    }

    public int GetTowCost() => moneyData.costTow;

    public int GetCargoAutoLoadCost() => moneyData.costAutoLoad;

    /// <summary>
    /// The invariant culture keeps the decimal separator a point whatever the device's language.
    /// </summary>
    private static string Text(float amount) => amount.ToString(CultureInfo.InvariantCulture);
}
