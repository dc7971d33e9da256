using CodeBase.Data.Train;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The parameter panel: one row per detail, from the stored locomotive or from the static record.</summary>
public class ParamsUI : Component
{
    /// <summary>One row per detail, ordered like the detail maps.</summary>
    public List<TrainStat> trainStats = new();

    public float result;

    public void UpdateTrainStats(StoredTrain train)
    {
        var i = 0;
        foreach (var (type, _) in train.GetTrainDetails().details)
        {
            if (i >= trainStats.Count)
                break;
            var row = trainStats[i++];
            if (row.type != type)
            {
                Log.Error(Entry(type, train.GetTrainDetails().details[type]) + " Incorrect");
                continue;
            }
            if (train.IsLevelMax(type))
                row.InitializeFieldsMax(train.GetCurrentDetailLevelValue(type, 0));
            else
                row.InitializeFieldsCurrent(train.GetMinDetailLevelValue(type), train.GetCurrentDetailLevelValue(type, 0), train.GetCurrentDetailLevelValue(type, 1));
        }
    }

    public void UpdateTrainStats(Train_data_sm record)
    {
        var i = 0;
        foreach (var type in DetailOrder)
        {
            if (i >= trainStats.Count)
                break;
            var row = trainStats[i++];
            if (row.type != type)
            {
                Log.Error("[" + type + ", " + type + "] Incorrect");
                continue;
            }
            row.InitializeMixFields(GetMinDetailLevelValueFromStatic(type, record, record.baseValues));
        }
    }

    /// <summary>The detail's value at level 0 from the static record; −1 for another type.</summary>
    public float GetMinDetailLevelValueFromStatic(Detail_type type, Train_data_sm record, List<BaseValues> baseValues)
    {
        result = baseValues.Single(v => v.types == type).value;
        return type switch
        {
            Detail_type.engine => result + record.engine[0].enginePowerLow,
            Detail_type.gearbox => result + record.gearbox[0].maxSpeedKHM,
            Detail_type.generator => result + record.generator[0].solidity,
            Detail_type.wheels => result + (record.wheels[0].wheelsFriction.maxFriction + record.wheels[0].wheelsFriction.minFriction) * 0.5f,
            _ => -1,
        };
    }

    /// <summary>The order of a new locomotive's detail map, which the static record's detail set shares.</summary>
    public static IEnumerable<Detail_type> DetailOrder => new StoredTrainDetailsData(1, 1).details.Keys;

    private static string Entry(Detail_type type, object detail) => "[" + type + ", " + detail + "]";
}
