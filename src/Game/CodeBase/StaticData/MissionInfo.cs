using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;

namespace CodeBase.StaticData;

/// <summary>One mission: its cargo and amount, its two cities, the missions it opens and its reward.</summary>
[Serializable]
public class MissionInfo
{
    public int questId;
    public int cargoId;

    /// <summary>Cargo amount in cars; fractions allowed.</summary>
    public float percent_cargo;

    public string cargoName = "";
    public int cityIdFrom;
    public int cityIdTo;
    public List<int> questToOpen = new();
    public List<SideQuest> workingSideQuests = new();
    public List<ConsumablesToGive> consumablesToGive = new();

    public missionType missionType { get; set; }

    public MissionInfo()
    {
    }

    /// <summary>Builds a mission from an imported row; a reward of more than three entries is logged as a data error.</summary>
    public MissionInfo(QuestTemp row, bool isSpecial, Log log)
    {
        questId = row.questid;
        cargoId = row.cargoid;
        cargoName = row.cargoname;
        percent_cargo = row.wagonquantity;
        cityIdFrom = row.cityout;
        cityIdTo = row.cityin;
        questToOpen = ImportRows.NonZero(row.openquestid0, row.openquestid1, row.openquestid2, row.openquestid3,
            row.openquestid4, row.openquestid5, row.openquestid6, row.openquestid7, row.openquestid8, row.openquestid9);
        consumablesToGive = ImportRows.Reward(row.rewardblueprint, row.rewardgold, row.rewardsilver,
            row.rewardcoldgenbooster, row.rewardenginebooster, row.rewardsandbooster, questId, log);
        missionType = isSpecial ? missionType.Special : missionType.Base;
    }

    /// <summary>A copy for one run: the same ids, cities and opened missions, copied rewards, no side quests, type Base.</summary>
    public MissionInfo(MissionInfo other)
    {
        questId = other.questId;
        cargoId = other.cargoId;
        cargoName = other.cargoName;
        percent_cargo = other.percent_cargo;
        cityIdFrom = other.cityIdFrom;
        cityIdTo = other.cityIdTo;
        questToOpen = new List<int>(other.questToOpen);
        consumablesToGive = other.consumablesToGive.Select(c => new ConsumablesToGive(c)).ToList();
    }
}

/// <summary>Base or special mission.</summary>
public enum missionType
{
    Base = 0,
    Special = 1,
}

/// <summary>Helpers shared by the conversions of the designers' flat rows.</summary>
internal static class ImportRows
{
    /// <summary>The non-zero ids in column order (0 is an empty cell).</summary>
    public static List<int> NonZero(params int[] columns) => columns.Where(c => c != 0).ToList();

    /// <summary>The six reward columns as a reward list in priority order.</summary>
    public static List<ConsumablesToGive> Reward(int blueprints, int gold, int silver, int coldGen, int engine, int sand, int id, Log log)
    {
        var reward = new List<ConsumablesToGive>();
        (Consumables kind, int count)[] columns =
        [
            (Consumables.Blueprints, blueprints), (Consumables.Gold, gold), (Consumables.Silver, silver),
            (Consumables.ColdGenBooster, coldGen), (Consumables.AfterburnerBooster, engine), (Consumables.SandBooster, sand),
        ];
        foreach (var (kind, count) in columns)
        {
            if (count > 0)
                reward.AddConsumable(new ConsumablesToGive(kind, count));
        }

        if (reward.Count > 3)
            log.Error(id + " REWARD BIGGER THAN 3 ELEMENTS");
        return reward;
    }
}
