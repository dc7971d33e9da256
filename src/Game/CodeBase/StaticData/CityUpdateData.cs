using RailHaul.Engine.Core;

namespace CodeBase.StaticData;

/// <summary>The upgrade steps of every city, one per level, by city id.</summary>
[Serializable]
public class CityUpdateData
{
    public Dictionary<int, List<CityUpdate>> rewardForUpgrade = new();

    /// <summary>The row's non-zero object ids, in column order.</summary>
    public static List<int> GetResult(TempCity row) =>
        ImportRows.NonZero(row.openobjectid0, row.openobjectid1, row.openobjectid2, row.openobjectid3, row.openobjectid4);

    /// <summary>
    /// Rebuilds the objects each level opens from imported rows, keeping costs, times and rewards; rows of a
    /// city without an entry are logged and skipped. City ids run from 1 without gaps.
    /// </summary>
    public void InitializeFromJson(CityTempClass rows, Log log)
    {
        var count = rewardForUpgrade.Count;
        for (var key = 1; key <= count; key++)
        {
            if (!rewardForUpgrade.TryGetValue(key, out var steps) || steps == null)
                rewardForUpgrade[key] = steps = new List<CityUpdate>();
            foreach (var step in steps)
                step.idObjectsToOpen = new List<int>();
        }

        foreach (var row in rows.updates)
        {
            if (!rewardForUpgrade.TryGetValue(row.cityid, out var steps))
            {
                log.Error("CitiesUpdate->NO city with id: " + row.cityid);
                continue;
            }

            while (steps.Count < row.citylevel)
                steps.Add(new CityUpdate());
            steps[row.citylevel - 1].idObjectsToOpen.AddRange(GetResult(row));
        }
    }
}

/// <summary>One city upgrade step: its price, its time, its reward and the map objects the level opens.</summary>
[Serializable]
public class CityUpdate
{
    public int costToUp = 200;
    public int timeInSecondsForUpdate = 1500;
    public List<ConsumablesToGive> consumablesToGive = new() { new ConsumablesToGive(Consumables.Gold, 100) };
    public List<int> idObjectsToOpen = new();
}
