using CodeBase.Data;
using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// The only way to read and change the wallet. Spends refuse a negative result unless overdraft is asked for;
/// every set of a balance announces it; nothing is saved here, the caller saves.
/// </summary>
public interface IMoneyService : IService
{
    /// <summary>The masked silver; setting it raises <see cref="OnSilverChange"/>.</summary>
    SafeFloat safeSilver { get; set; }

    /// <summary>The masked gold; setting it raises <see cref="OnGoldChange"/>.</summary>
    SafeFloat safeGold { get; set; }

    /// <summary>The masked blueprints; setting them raises <see cref="OnBluePrintChange"/>.</summary>
    SafeInt safeBlueprint { get; set; }

    /// <summary>The masked experience (skill) points; setting them raises <see cref="OnSkillPointsChange"/>.</summary>
    SafeInt safeExperiencePoints { get; set; }

    int SandBusterCount { get; set; }

    /// <summary>Cold-generator boosters.</summary>
    int ColdGenBusterCount { get; set; }

    /// <summary>Afterburner boosters.</summary>
    int EngineBusterCount { get; set; }

    bool GetColdGenBooster(int cost, bool minus);

    bool GetEngineBooster(int cost, bool minus);

    bool GetSandBooster(int cost, bool minus);

    Action<float>? OnSilverChange { get; set; }

    Action<float>? OnGoldChange { get; set; }

    Action<int>? OnBluePrintChange { get; set; }

    /// <summary>Raised with the experience points.</summary>
    Action<int>? OnSkillPointsChange { get; set; }

    /// <summary>Adds to the balance of a kind; kinds without a balance are ignored.</summary>
    void AddConsumable(Consumables type, int count);

    /// <summary>Records a booster kind granted for free and tells the boosters window.</summary>
    void AddFreeBuster(TimerInfo.BustersTypes type);

    /// <summary>Records a paid store product unless it is recorded already.</summary>
    void AddPayedItem(string productId);

    /// <summary>Adds silver and gold, each rounded to a whole number with halves to even, and blueprints.</summary>
    void AddReward(float silver, float gold, int blueprint);

    bool GetBlueprint(int cost, bool minus);

    /// <summary>The balance of a kind, silver and gold truncated; 0 for kinds without a balance.</summary>
    int GetConsumable(Consumables type);

    bool GetGold(float cost, bool minus);

    bool GetSilver(float cost, bool minus);

    /// <summary>Spends both without overdraft, or neither.</summary>
    bool GetSilverBlueprint(float silver, int blueprint);

    bool GetExperiencePoints(int cost, bool minus);

    bool IsExistPay(string name);

    /// <summary>Whether the balance holds at least the amount's absolute value; false for Experience.</summary>
    bool IsMoneyEnought(Money type, int amount);

    /// <summary>Raises the four balance events with the current balances.</summary>
    void RefreshValues();

    /// <summary>Spends through the kind's own spend; false, changing nothing, for kinds without a balance.</summary>
    bool SpendConsumable(Consumables type, int count, bool minus);

    /// <summary>Credits the start money: the test money when the record says so, else the start money.</summary>
    void SetStartMoney(MoneyData moneyData);

    /// <summary>The gold price of a tow.</summary>
    int GetTowCost();

    /// <summary>The gold price of automatic loading.</summary>
    int GetCargoAutoLoadCost();
}
