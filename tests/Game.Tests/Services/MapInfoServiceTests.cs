/*
 * Checks MapInfoService against the data tables and the progress record that one ServiceFixture
 * supplies. xUnit builds a new instance of the class for each test, so a test starts with its own
 * fixture and service. Tests put city and map object states straight into the progress record,
 * call the service, and then read the same record, the returned value or the fixture's captured
 * log. The small private types at the end implement the station and timer interfaces, which lets a
 * test choose levels, needs and ids without building scene objects.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Services;

public sealed class MapInfoServiceTests
{
    private readonly ServiceFixture _fixture = new();
    private readonly MapInfoService _map;

    /// <summary>
    /// The service gets the same progress object that Map reads, so a state written through Map is
    /// what the service sees, and the reverse. The localization table holds one entry, which the
    /// cargo name test relies on.
    /// </summary>
    public MapInfoServiceTests() =>
        _map = new MapInfoService(_fixture.Data, _fixture.Progress,
            ServiceFixture.Localization(new() { ["Зерно"] = "Grain" }), _fixture.Log);

    private CityInfo Map => _fixture.Progress.Progress.cityInfo;

    /// <summary>
    /// Takes whichever city the table lists first instead of a fixed id, so these tests do not
    /// depend on the ids in the data. First throws if the table is empty.
    /// </summary>
    private int FirstCity => _fixture.Data.ForCitiesUpdateData().rewardForUpgrade.Keys.First();

    /// <summary>
    /// Reward lookups accept levels 1 to RowCount, while row lookups accept indexes 0 to RowCount -
    /// 1; the tests step just outside both ranges.
    /// </summary>
    private int RowCount => _fixture.Data.ForCitiesUpdateData().rewardForUpgrade[FirstCity].Count;

    [Fact]
    public void A_city_upgrade_pays_its_rows_reward_and_200_silver_outside_the_rows()
    {
        var rows = _fixture.Data.ForCitiesUpdateData().rewardForUpgrade[FirstCity];
        // Levels count from 1 here: level 1 maps to rows[0] and level RowCount to the last row.
        // Assert.Same shows that the table's own list is handed out, so a caller that changed it
        // would change the data.
        Assert.Same(rows[0].consumablesToGive, _map.GetRewardForCityUpgrade(FirstCity, 1));
        Assert.Same(rows[^1].consumablesToGive, _map.GetRewardForCityUpgrade(FirstCity, RowCount));
        // Has to come before the loop below, whose lookups write errors into the same sink.
        Assert.Empty(_fixture.Sink.Errors);

        // One level below the range, one above it and one unknown city. Each lookup falls back to
        // a single entry of 200 silver and logs one error, which gives the count of 3.
        foreach (var (city, level) in new[] { (FirstCity, 0), (FirstCity, RowCount + 1), (-7, 1) })
        {
            var reward = Assert.Single(_map.GetRewardForCityUpgrade(city, level));
            Assert.Equal((Consumables.Silver, 200), (reward.consumableType, reward.consumableCount));
        }
        Assert.Equal(3, _fixture.Sink.Errors.Count(e => e.Message == "MapInfoService->No reward for city"));
    }

    [Fact]
    public void A_city_upgrade_row_outside_the_rows_is_a_new_default_row()
    {
        var rows = _fixture.Data.ForCitiesUpdateData().rewardForUpgrade[FirstCity];
        // GetCityUpdate takes a zero-based row index, unlike the one-based level of
        // GetRewardForCityUpgrade, so RowCount itself is already out of range.
        Assert.Same(rows[RowCount - 1], _map.GetCityUpdate(FirstCity, RowCount - 1));
        Assert.Empty(_map.GetCityUpdate(FirstCity, RowCount).idObjectsToOpen);
        // Two misses must give two separate rows; with a shared default, ids added to one result
        // would show up in the next.
        Assert.NotSame(_map.GetCityUpdate(FirstCity, -1), _map.GetCityUpdate(FirstCity, -1));
        Assert.Empty(_map.GetCityUpdate(-7, 0).idObjectsToOpen);
    }

    [Fact]
    public void Opening_map_objects_adds_new_ones_reopens_blocked_and_done_and_leaves_running_ones()
    {
        // The test needs at least four map objects in the table: the first has no saved status,
        // and the next three get one status each below.
        var objects = _fixture.Data.ForMapObjInfo();
        var fresh = objects[0];
        Map.objectsStat[objects[1].id] = new MapObjectStatus(false, MapTimerStatus.InProgress, new List<int>());
        Map.objectsStat[objects[2].id] = new MapObjectStatus(false, MapTimerStatus.Done, new List<int>());
        Map.objectsStat[objects[3].id] = new MapObjectStatus(false, MapTimerStatus.Blocked, new List<int>());

        // The running object comes first in the request and is missing from the result, while the
        // others keep the order in which they were asked for.
        var opened = _map.TryAddOpenedObjects(new List<int> { objects[1].id, fresh.id, objects[2].id, objects[3].id });

        Assert.Equal(new[] { fresh.id, objects[2].id, objects[3].id }, opened);
        var added = Map.objectsStat[fresh.id];
        Assert.Equal((true, MapTimerStatus.Blocked), (added.isOpen, added.status));
        Assert.Equal(fresh.neededQuestsToOpen, added.remainingId);
        // The saved list must be a copy, because missions are struck off it as they are done and
        // the table's list has to stay whole.
        Assert.NotSame(fresh.neededQuestsToOpen, added.remainingId);
        Assert.Equal((false, MapTimerStatus.InProgress), (Map.objectsStat[objects[1].id].isOpen, Map.objectsStat[objects[1].id].status));
        Assert.True(Map.objectsStat[objects[2].id].isOpen);
        // Reopening a finished object only sets isOpen; its status stays Done and does not fall
        // back to Blocked.
        Assert.Equal(MapTimerStatus.Done, Map.objectsStat[objects[2].id].status);
    }

    /// <summary>
    /// Row one: 3 needed less 2 banked leaves 1 needed and an empty bank. Row two: 5 banked cover
    /// the 3 needed and 2 stay banked. Row three: level 4 is cut to the top level 3, the need stays
    /// 3 and the 2 banked missions are not spent.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2, 1, 0)]
    [InlineData(0, 3, 5, 0, 2)]
    [InlineData(4, 3, 2, 3, 2)]
    public void Updating_a_city_spends_banked_missions_below_the_top_and_clamps_the_level_at_it(int level, int need, int banked, int needed, int leftBanked)
    {
        var status = new CityStatus { maxCityLevel = 3, missionsAdded = banked };
        var city = new City(level, need);
        Map.cityStatuses[city.cityId] = status;
        _map.UpdateCityData(city);
        Assert.Equal((Math.Min(level, 3), needed, leftBanked), (status.cityLevel, status.currentToLevelUp, status.missionsAdded));
        // The station is handed the very status object kept in the progress record, so later
        // changes to that record reach it too.
        Assert.Same(status, city.Loaded);
    }

    [Fact]
    public void A_completed_mission_is_banked_and_taken_off_what_the_city_still_needs()
    {
        // A mission goes to one place only: with 3 still needed it lowers the need to 2 and the
        // bank stays at 0.
        var status = new CityStatus { currentToLevelUp = 3 };
        status.AddMissionsCity();
        Assert.Equal((2, 0), (status.currentToLevelUp, status.missionsAdded));

        // Once nothing is needed the counter stays at 0 instead of going negative, and the two
        // missions are banked for the next level.
        var full = new CityStatus { currentToLevelUp = 0 };
        full.AddMissionsCity();
        full.AddMissionsCity();
        Assert.Equal((0, 2), (full.currentToLevelUp, full.missionsAdded));
    }

    /// <summary>
    /// Two banked missions cover a need of 2 at level 0 but not a need of 3. The last row has
    /// enough missions and is still refused, because at level 2 of 3 the next level is already the
    /// top.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2, 2, true)]
    [InlineData(0, 3, 3, 2, false)]
    [InlineData(2, 3, 2, 2, false)]
    public void Enough_missions_needs_the_banked_ones_to_cover_the_next_level_and_a_level_above_it(int level, int max, int nextNeed, int banked, bool enough)
    {
        var status = new CityStatus { cityLevel = level, maxCityLevel = max, missionsAdded = banked };
        Assert.Equal(enough, status.IsMissionEnought(new City(level, nextNeed)));
    }

    [Fact]
    public void A_new_city_status_takes_the_stations_level_top_needs_and_timer()
    {
        var city = new City(1, 4) { Top = 3, Timer = MapTimerStatus.InProgress };
        _map.CreateCityStatus(city);
        var status = Map.cityStatuses[city.cityId];
        Assert.Equal((1, 3, 4, 0, MapTimerStatus.InProgress), (status.cityLevel, status.maxCityLevel, status.currentToLevelUp, status.missionsAdded, status.cityUpdateStatus));

        // This station has the same default cityId of 3, so the call changes the level of the
        // status created above.
        _map.SetCityParams(new City(2, 0));
        Assert.Equal(2, status.cityLevel);
        // City 999 has no saved status; the call logs that and returns instead of throwing.
        _map.SetCityParams(new City(2, 0) { cityId = 999 });
        Assert.True(_fixture.Sink.Contains("NO CITYSTATUS"));
    }

    [Fact]
    public void A_special_object_waits_until_its_city_passes_the_level_that_opens_it()
    {
        var update = _fixture.Data.ForCitiesUpdateData().rewardForUpgrade;
        var city = update.Keys.Last();
        // Makes row 1 of the last city open object 555. The neededLevel expected below is this row
        // index, so the city needs at least two rows.
        update[city][1].idObjectsToOpen.Add(555);
        var special = new Special(555);

        Assert.True(_map.TryGetNeededInfoForStantion(special, out var info));
        Assert.Equal((city, 1), (info.cityInfo!.id, info.neededLevel));

        // Level 1 equals the needed level and the object still waits. The comparison is strict, so
        // only level 2 ends the wait; a city without any saved status, as above, waits as well.
        Map.cityStatuses[city] = new CityStatus { cityLevel = 1 };
        Assert.True(_map.TryGetNeededInfoForStantion(special, out _));
        Map.cityStatuses[city].cityLevel = 2;
        Assert.False(_map.TryGetNeededInfoForStantion(special, out _));

        // An id that no row opens also answers true, but without a city, so callers have to check
        // cityInfo for null before using it.
        Assert.True(_map.TryGetNeededInfoForStantion(new Special(556), out var none));
        Assert.Null(none.cityInfo);
    }

    [Fact]
    public void Map_object_lookups_count_copy_and_report_their_missions()
    {
        var mapObject = _fixture.Data.ForMapObjInfo().First(o => o.neededQuestsToOpen.Count > 0);
        Assert.Equal(mapObject.neededQuestsToOpen.Count, _map.GetAllRequiredMissionCount(new Special(mapObject.id)));
        Assert.Equal(0, _map.GetAllRequiredMissionCount(new Special(-1)));
        var missions = _map.GetSpecialMissionsForBuild(mapObject.id);
        // Changing the returned list must not reach the table, so the lookup has to hand out a
        // copy. The build reward checked below is, by contrast, the table's own object.
        missions.Add(-5);
        Assert.DoesNotContain(-5, mapObject.neededQuestsToOpen);
        Assert.Empty(_map.GetSpecialMissionsForBuild(-1));
        Assert.True(_fixture.Sink.Contains("id: -1 - no questsToOpen"));
        Assert.Same(mapObject.rewardForBuild, _map.GetRewardForObjectBuild(mapObject.id));
        Assert.Null(_map.GetMapObjectById(-1));
    }

    [Fact]
    public void Cargo_lookups_name_their_subcategory_and_report_an_unknown_one()
    {
        var grain = _fixture.Data.ForCargoData().CargoTable.First(c => c.cargoSubCategory == SubCategory.Зерно);
        // The name is found in two steps: the cargo id leads to its subcategory, and the
        // subcategory's name is the localization key that yields Grain.
        Assert.Equal("Grain", _map.GetCargoName(grain.id));
        Assert.Equal(grain.category, _map.GetCategory(SubCategory.Зерно));
        Assert.Same(grain, _map.GetCargoDataBySubType(SubCategory.Зерно));
        Assert.Equal(grain.cargoImage, _map.GetCargoIconById(grain.id));
        Assert.Null(_map.GetCargoById(-1));

        // A subcategory without a cargo entry gives Category.Empty and an error in the log, not an
        // exception.
        Assert.Equal(Category.Empty, _map.GetCategory(SubCategory.Калий));
        Assert.NotEmpty(_fixture.Sink.Errors);
    }

    [Fact]
    public void A_construction_timer_closes_its_object_with_the_timers_status()
    {
        // Starts open and Available, so that both the closing and the new status can be seen to
        // come from the timer update.
        Map.objectsStat[41] = new MapObjectStatus(true, MapTimerStatus.Available, new List<int>());
        _map.UpdateTimerData(new Construction(41, MapTimerStatus.InProgress));
        _map.UpdateTimerData(new Construction(42, MapTimerStatus.Done));
        Assert.Equal((false, MapTimerStatus.InProgress), (Map.objectsStat[41].isOpen, Map.objectsStat[41].status));
        // An update for an object without a saved status is dropped; it must not create an entry.
        Assert.False(Map.objectsStat.ContainsKey(42));
    }

    [Fact]
    public void The_map_camera_and_the_current_region_are_kept()
    {
        var camera = new CameraParams(1, 2, 3, 0, 0, 0, 1);
        _map.SetCameraParams(camera);
        Assert.Same(camera, _map.GetCameraParams());
        // No region has been chosen in this progress record, so the current one is the first in
        // the table.
        Assert.Same(_fixture.Data.ForRegionsData()[0], _map.CurrentRegionData);
        var region = _fixture.Data.ForRegionsData()[^1];
        Assert.Same(region, _map.GetRegionByType(region.type));
    }

    /// <summary>
    /// A station with settable level, top and timer. It asks for the same number of missions
    /// whatever level is passed, so a test's need value applies to the next level too.
    /// </summary>
    private sealed class City : IStantion
    {
        private readonly int _need;

        public City(int level, int need)
        {
            currentLevel = level;
            _need = need;
        }

        public int cityId { get; set; } = 3;

        public int currentLevel { get; set; }

        public int Top { get; init; } = 3;

        public MapTimerStatus Timer { get; init; }

        /// <summary>
        /// Keeps the last status passed to LoadUpdate, so a test can check which object the service
        /// handed over.
        /// </summary>
        public CityStatus? Loaded { get; private set; }

        public int GetMaxLevel() => Top;

        public int GetMissionsToLevel(int level) => _need;

        public MapTimerStatus GetTimerStatus() => Timer;

        public void LoadUpdate(CityStatus status) => Loaded = status;
    }

    /// <summary>
    /// The cityId here carries a map object's id, such as 555, not the id of a city.
    /// </summary>
    private sealed record Special(int cityId) : ISpecialStantion;

    private sealed record Construction(int id, MapTimerStatus status) : ITimerToUpdate
    {
        public MapTimerStatus GetTimerType() => status;
    }
}
