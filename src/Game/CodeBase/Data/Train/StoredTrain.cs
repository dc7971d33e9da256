using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace CodeBase.Data.Train;

/// <summary>An owned locomotive: id, paint, repair price and detail levels. Its static record is linked after every load.</summary>
public class StoredTrain
{
    public int id;
    public Color currentTrainColor;
    public Color currentSmokeColor;

    /// <summary>Repair price of the whole locomotive.</summary>
    public float currentRepairCost;

    public StoredTrainDetailsData trainDetails;

    /// <summary>The static record of this locomotive; not stored, linked again after every load.</summary>
    [NonSerialized]
    public Train_data_sm? connectedData;

    public StoredTrain(int id, StoredTrainDetailsData trainDetails)
    {
        this.id = id;
        this.trainDetails = trainDetails;
    }

    /// <summary>A new locomotive of a static record: standard paint, the record's repair price, every detail at level 0 and full health.</summary>
    public StoredTrain(Train_data_sm record)
    {
        id = record.id_data;
        currentTrainColor = record.ColorBodyStandart;
        currentSmokeColor = record.ColorSmokeStandart;
        connectedData = record;
        currentRepairCost = record.baseCostRepair;
        trainDetails = new StoredTrainDetailsData(engineHpPercent: 1f, wheelsHpPercent: 1f);
    }

    /// <summary>How the locomotive is bought.</summary>
    public TypeToBuy GetPriceType => Linked.costToBuy.typeToBuy;

    private Train_data_sm Linked =>
        connectedData ?? throw new InvalidOperationException("StoredTrain->Connected Train_data Is NULL (locomotive " + id + ")");

    /// <summary>Links the static record and takes its repair price.</summary>
    public void ConnectTrainData(Train_data_sm record)
    {
        connectedData = record;
        currentRepairCost = record.baseCostRepair;
    }

    /// <summary>The record's friction factors by car count; empty, with a log line, without a linked record.</summary>
    public List<FrictionCount> GetFrictionCounts(Log log)
    {
        if (connectedData != null)
            return connectedData.frictionCounts;
        log.Info("No connected temp");
        return new List<FrictionCount>();
    }

    /// <summary>The record's temperature zone widths in percent; empty, with a log line, without a linked record.</summary>
    public float[] GetBaseTemp(Log log)
    {
        if (connectedData != null)
            return connectedData.baseTemperature;
        log.Info("No connected temp");
        return [];
    }

    /// <summary>After a run: the run's engine and wheels health, each as a fraction 0..1.</summary>
    public void SetDetailsHp(ITrainHealth train)
    {
        trainDetails.engine.currentHpPercent = train.GetEngineHealthFraction();
        trainDetails.wheels.currentHpPercent = train.GetWheelsHealthFraction();
    }

    /// <summary>The lower of the engine and wheels health fractions; 0 means broken.</summary>
    public float GetHP() => Math.Min(trainDetails.engine.currentHpPercent, trainDetails.wheels.currentHpPercent);

    public int GetCurrentDetailLevel(Detail_type type) => trainDetails.details.TryGetValue(type, out var detail) ? detail.GetCurrentLevel() : 0;

    /// <summary>The highest level index of the detail: its upgrade-row count − 1; 0 for another type.</summary>
    public int GetMaxDetailLevel(Detail_type type) => RowCount(Linked, type) is var rows and > 0 ? rows - 1 : 0;

    /// <summary>The detail's characteristic at level 0; −1 for another type.</summary>
    public float GetMinDetailLevelValue(Detail_type type) => Characteristic(type, 0);

    /// <summary>The detail's characteristic at the saved level plus <paramref name="addLevel"/>, clamped to 0 … the highest level; −1 for another type.</summary>
    public float GetCurrentDetailLevelValue(Detail_type type, int addLevel) => Characteristic(type, GetCurrentDetailLevel(type) + addLevel);

    public StoredTrainDetailsData GetTrainDetails() => trainDetails;

    public Color GetBodyColor() => currentTrainColor;

    public Color GetSmokeColor() => currentSmokeColor;

    /// <summary>One level up while below the highest level.</summary>
    public void UpgradeLevel(Detail_type type)
    {
        if (trainDetails.details.TryGetValue(type, out var detail) && detail.GetCurrentLevel() < GetMaxDetailLevel(type))
            detail.AddLevel();
    }

    /// <summary>One level down while above 0.</summary>
    public void DownLevel(Detail_type type)
    {
        if (trainDetails.details.TryGetValue(type, out var detail) && detail.GetCurrentLevel() > 0)
            detail.RemoveLevel();
    }

    /// <summary>
    /// The silver to repair from health <paramref name="hp"/> (−1: the stored health): the health rounded to two
    /// decimals, halves to even; (100 − 100 × h) × repair price / 100, truncated.
    /// </summary>
    public int GetRepairCost(float hp = -1)
    {
        var h = Math.Round((double)(hp == -1 ? GetHP() : hp), 2, MidpointRounding.ToEven);
        return (int)((100 - 100 * h) * currentRepairCost / 100);
    }

    /// <summary>Every detail with health back to full health.</summary>
    public void RepairAllDetails()
    {
        foreach (var detail in trainDetails.detailsWithHp)
            detail.SetMaxHpPercent();
    }

    public bool IsLevelMax(Detail_type type) => GetCurrentDetailLevel(type) == GetMaxDetailLevel(type);

    public bool IsFullUpdated() => trainDetails.details.Keys.All(IsLevelMax);

    /// <summary>The blueprints of the next level of the detail; 0 at the highest level.</summary>
    public int GetCostUpgrade(Detail_type type)
    {
        if (IsLevelMax(type))
            return 0;
        var record = Linked;
        var row = Math.Min(GetCurrentDetailLevel(type) + 1, RowCount(record, type) - 1);
        return type switch
        {
            Detail_type.engine => record.engine[row].costToUpgrade,
            Detail_type.gearbox => record.gearbox[row].costToUpgrade,
            Detail_type.generator => record.generator[row].costToUpgrade,
            Detail_type.wheels => record.wheels[row].costToUpgrade,
            _ => 0,
        };
    }

    /// <summary>The number of upgrade rows of a detail in a record; 0 for another type.</summary>
    public static int RowCount(Train_data_sm record, Detail_type type) => type switch
    {
        Detail_type.engine => record.engine.Length,
        Detail_type.gearbox => record.gearbox.Length,
        Detail_type.generator => record.generator.Length,
        Detail_type.wheels => record.wheels.Length,
        _ => 0,
    };

    private float Characteristic(Detail_type type, int level)
    {
        if (!Enum.IsDefined(type))
            return -1;
        var record = Linked;
        var baseValue = record.baseValues.Single(v => v.types == type).value;
        var top = Math.Max(0, RowCount(record, type) - 1);
        var l = Math.Clamp(level, 0, top);
        return type switch
        {
            Detail_type.engine => baseValue + record.engine.Take(l + 1).Sum(r => r.enginePowerLow),
            Detail_type.gearbox => baseValue + record.gearbox[l].maxSpeedKHM,
            Detail_type.generator => baseValue + record.generator.Take(l + 1).Sum(r => r.solidity),
            _ => baseValue + record.wheels.Take(l + 1).Sum(r => (r.wheelsFriction.minFriction + r.wheelsFriction.maxFriction) / 2),
        };
    }
}
