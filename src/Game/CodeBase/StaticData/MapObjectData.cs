using RailHaul.Engine.Core;

namespace CodeBase.StaticData;

/// <summary>The building sites of the map: special objects (ids below 40) and construction objects (40 and above).</summary>
[Serializable]
public class MapObjectData
{
    public List<MapObjectElement> mapData = new();

    /// <summary>Replaces the list by one map object per imported row, in row order.</summary>
    public void InitializeFromJson(SpecialObjConvertClass rows, Log log)
    {
        mapData.Clear();
        foreach (var row in rows.obj)
            mapData.Add(new MapObjectElement(row, log));
    }
}

/// <summary>A building site: price, build time, reward and the missions it needs and opens.</summary>
[Serializable]
public class MapObjectElement
{
    public int id;

    /// <summary>Build time in seconds.</summary>
    public float buildTime;

    public string description = "";
    public int silverToBuild;
    public List<ConsumablesToGive> rewardForBuild = new();
    public List<int> neededQuestsToOpen = new();
    public List<int> openedQuest = new();

    public MapObjectElement()
    {
    }

    /// <summary>Builds a map object from an imported row; a reward of more than three entries is logged as a data error.</summary>
    public MapObjectElement(SpecTemp row, Log log)
    {
        id = row.objectid;
        description = row.description;
        silverToBuild = row.price;
        buildTime = row.buildtime;
        neededQuestsToOpen = ImportRows.NonZero(row.completedquestid0, row.completedquestid1, row.completedquestid2,
            row.completedquestid3, row.completedquestid4, row.completedquestid5, row.completedquestid6,
            row.completedquestid7, row.completedquestid8);
        rewardForBuild = ImportRows.Reward(row.rewardblueprint, row.rewardgold, row.rewardsilver,
            row.rewardcoldgenbooster, row.rewardenginebooster, row.rewardsandbooster, id, log);
        openedQuest = ImportRows.NonZero(row.opened_quest_id0, row.opened_quest_id1, row.opened_quest_id2,
            row.opened_quest_id3, row.opened_quest_id4);
    }
}
