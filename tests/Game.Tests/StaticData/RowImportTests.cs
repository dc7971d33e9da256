/*
 * Checks how flat import rows with numbered columns become the nested records of the static data.
 * Filled id columns collapse into lists, reward columns become entries in a fixed order, and
 * problems with a row go to the log instead of being thrown. The importing classes take that log
 * as an argument, so the tests hand them one that writes to memory and read the errors back. One
 * test covers the copy constructor of a mission instead of an import.
 */
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.StaticData;

public class RowImportTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with no recorded errors.
    /// </summary>
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log;

    public RowImportTests() => _log = new Log(_sink);

    /// <summary>
    /// Joins the entries' own text, such as "Silver x100", so one string comparison checks kinds,
    /// amounts and order.
    /// </summary>
    private static string Describe(IEnumerable<ConsumablesToGive> reward) => string.Join(", ", reward);

    [Fact]
    public void A_mission_row_becomes_a_mission_with_its_reward_in_priority_order()
    {
        // Zero in an id column means no quest: openquestid0 is dropped and only 7 remains.
        var row = new QuestTemp
        {
            questid = 12, cargoid = 3, cargoname = "Fuel", wagonquantity = 1.5f, cityout = 2, cityin = 4,
            openquestid0 = 0, openquestid1 = 7, rewardgold = 50, rewardsilver = 100, rewardsandbooster = 2,
        };

        var mission = new MissionInfo(row, isSpecial: true, _log);

        Assert.Equal((12, 3, "Fuel", 1.5f, 2, 4), (mission.questId, mission.cargoId, mission.cargoName, mission.percent_cargo, mission.cityIdFrom, mission.cityIdTo));
        Assert.Equal([7], mission.questToOpen);
        // Silver comes first although the row sets gold before it; the order belongs to the
        // import, not to the columns.
        Assert.Equal("Silver x100, Gold x50, SandBooster x2", Describe(mission.consumablesToGive));
        Assert.Equal(missionType.Special, mission.missionType);
        Assert.Empty(mission.workingSideQuests);
        Assert.Empty(_sink.Errors);
    }

    [Fact]
    public void Six_reward_columns_give_six_entries_and_one_logged_error()
    {
        var row = new QuestTemp
        {
            questid = 9, rewardgold = 1, rewardsilver = 2, rewardblueprint = 3, rewardsandbooster = 4, rewardenginebooster = 5, rewardcoldgenbooster = 6,
        };

        var mission = new MissionInfo(row, isSpecial: false, _log);

        // Going over three entries is only reported, and all six are kept. The cold generator
        // booster comes before the afterburner one, unlike in the row.
        Assert.Equal("Silver x2, Gold x1, Blueprints x3, SandBooster x4, ColdGenBooster x6, AfterburnerBooster x5", Describe(mission.consumablesToGive));
        Assert.Equal("9 REWARD BIGGER THAN 3 ELEMENTS", Assert.Single(_sink.Errors).Message);
        Assert.Equal(missionType.Base, mission.missionType);
    }

    [Fact]
    public void Imports_replace_the_lists_in_row_order()
    {
        // The ids fall from 5 to 3, so an import that sorted them would be noticed.
        var rows = new MissionConvertClass { missions = [new QuestTemp { questid = 5 }, new QuestTemp { questid = 3 }] };
        // Quest 99 must be gone afterwards, which shows that the import replaces the list and does
        // not append to it.
        var base_ = new MissionData { missionsInfo = [new MissionInfo { questId = 99 }] };
        var special = new SpecialMissionData();

        // The same rows go into both tables; the mission type comes from the importing class and
        // not from the row.
        base_.InitializeFromJson(rows, _log);
        special.InitializeFromJson(rows, _log);

        Assert.Equal([5, 3], base_.missionsInfo.Select(m => m.questId));
        Assert.All(base_.missionsInfo, m => Assert.Equal(missionType.Base, m.missionType));
        Assert.All(special.specialMissions, m => Assert.Equal(missionType.Special, m.missionType));
    }

    [Fact]
    public void A_copied_mission_owns_its_reward_and_follow_ups_and_starts_as_Base()
    {
        var original = new MissionInfo
        {
            questId = 4, questToOpen = [5], consumablesToGive = [new ConsumablesToGive(Consumables.Silver, 100)], missionType = missionType.Special,
            workingSideQuests = [new SideQuest()],
        };

        // The copy is changed in three ways: a new reward, a new follow-up, and a new amount
        // inside an existing reward. The last would reach the original if only the list were
        // copied and its entries shared.
        var copy = new MissionInfo(original);
        copy.consumablesToGive.Add(new ConsumablesToGive(Consumables.Gold, 1));
        copy.consumablesToGive[0].consumableCount = 200;
        copy.questToOpen.Add(6);

        Assert.Equal("Silver x100", Describe(original.consumablesToGive));
        Assert.Equal([5], original.questToOpen);
        // The type and the side quests are not carried over, even though the original is Special
        // and has one.
        Assert.Equal(missionType.Base, copy.missionType);
        Assert.Empty(copy.workingSideQuests);
    }

    [Fact]
    public void A_map_object_row_becomes_a_building_site()
    {
        // The filled columns need not be adjacent: completedquestid0 and completedquestid3 give
        // the list 4, 8.
        var row = new SpecTemp
        {
            objectid = 51, description = "Rail", buildtime = 900, price = 1500, rewardgold = 3,
            completedquestid0 = 4, completedquestid3 = 8, opened_quest_id1 = 10,
        };

        var site = new MapObjectElement(row, _log);

        Assert.Equal((51, "Rail", 900f, 1500), (site.id, site.description, site.buildTime, site.silverToBuild));
        Assert.Equal([4, 8], site.neededQuestsToOpen);
        Assert.Equal([10], site.openedQuest);
        Assert.Equal("Gold x3", Describe(site.rewardForBuild));
    }

    [Fact]
    public void City_upgrade_rows_rebuild_the_objects_each_level_opens()
    {
        // City 1 has a single step that opens object 31, and city 2 has no list at all, so both
        // existing and absent lists are covered.
        var data = new CityUpdateData
        {
            rewardForUpgrade = new()
            {
                [1] = [new CityUpdate { costToUp = 900, idObjectsToOpen = [31] }],
                [2] = null!,
            },
        };
        // City 1 gets a row for level 3 only, so its list has to grow from one step to three. City
        // 8 does not exist in the data.
        var rows = new CityTempClass
        {
            updates = [new TempCity { cityid = 1, citylevel = 3, openobjectid0 = 0, openobjectid1 = 52, openobjectid4 = 53 }, new TempCity { cityid = 8, citylevel = 1 }],
        };

        data.InitializeFromJson(rows, _log);

        var steps = data.rewardForUpgrade[1];
        Assert.Equal(3, steps.Count);
        // The existing step keeps its price but loses object 31, because the opened objects are
        // rebuilt from the rows alone.
        Assert.Equal(900, steps[0].costToUp);
        Assert.Empty(steps[0].idObjectsToOpen);
        // A step created to fill the gap gets default values: price 200, 1500 seconds and 100
        // gold.
        Assert.Equal((200, 1500, "Gold x100"), (steps[1].costToUp, steps[1].timeInSecondsForUpdate, Describe(steps[1].consumablesToGive)));
        // Level 3 is stored at index 2, and the zero column is dropped.
        Assert.Equal([52, 53], steps[2].idObjectsToOpen);
        // The null list becomes an empty one even though no row names city 2.
        Assert.Empty(data.rewardForUpgrade[2]);
        // The row for the unknown city is skipped with one logged error, and the rest of the
        // import still takes effect.
        Assert.Equal("CitiesUpdate->NO city with id: 8", Assert.Single(_sink.Errors).Message);
    }
}
