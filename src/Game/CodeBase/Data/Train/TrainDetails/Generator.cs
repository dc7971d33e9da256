using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>The generator: the wheels' solidity and how far it widens the green temperature zone.</summary>
public class Generator : IDetail
{
    private readonly Log? _log;

    /// <summary>Solidity in percent; every wheel wear is scaled by (100 − solidity) / 100.</summary>
    public float solidity;

    public int currentCostUpdate = 100;

    /// <summary>Percent by which the green zone widens.</summary>
    public float greenAddPercent;

    /// <summary>Share 0..1 of that widening taken from the cold zone.</summary>
    public float leftPercent;

    public Generator_data_sm[] generatorUpgrades;

    /// <summary>The factor on every wheel wear: (100 − solidity) / 100.</summary>
    public float currentSolidity;

    public Generator(Generator_data_sm[] data, Log? log = null)
    {
        _log = log;
        generatorUpgrades = data;
        if (data.Length > 0)
            TakeRow(data[0]);
    }

    public int GetMaxDetailLevel() => generatorUpgrades.Length - 1;

    public new Detail_type GetType() => Detail_type.generator;

    public int GetUpdateCost(int currentLevel)
    {
        if (currentLevel < generatorUpgrades.Length)
            return generatorUpgrades[currentLevel].costToUpgrade;
        _log?.Error("Generator->Level is greater that updateLength");
        return generatorUpgrades[^1].costToUpgrade;
    }

    public void UpdateAllPerkValues()
    {
        // The generator has no perks.
    }

    public void SetParams(Generator e, int level)
    {
        generatorUpgrades = e.generatorUpgrades;
        TakeRow(generatorUpgrades[Math.Min(level, generatorUpgrades.Length - 1)]);
    }

    public float GetSolidity() => currentSolidity;

    public void CalculateSolidity() => currentSolidity = (100 - solidity) / 100;

    private void TakeRow(Generator_data_sm row)
    {
        solidity = row.solidity;
        greenAddPercent = row.percentToUp;
        leftPercent = row.leftPercent;
        CalculateSolidity();
    }
}
