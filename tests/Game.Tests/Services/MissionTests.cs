/*
 * Tests how MissionService opens, delays, completes and counts missions. The constructor builds a
 * small mission graph and gives MissionService and MapInfoService the same progress record, so
 * city needs and map object states changed by one are seen by the other. A test usually sets a
 * city's need, plays a mission through Complete, and then reads the service's answers or the
 * stored lists. Whether the destination city still needs missions decides if follow-ups open at
 * once or wait.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public sealed class MissionTests : IDisposable
{
    private readonly TrackHarness _track = new();
    private readonly MapInfoService _map;
    private readonly MissionService _missions;

    /// <summary>
    /// Mission 0 runs from city 1 to 2 and opens 1 and 2; mission 1 runs from 2 to 3 and opens 3.
    /// Missions 7 and 8 live in the separate special list. Each city starts at level 1 of 3 and
    /// needs two more missions, so follow-ups open at once unless a test sets the need to 0.
    /// </summary>
    public MissionTests()
    {
        var data = _track.Data;
        data.Missions.Add(Mission(0, from: 1, to: 2, opens: [1, 2]));
        data.Missions.Add(Mission(1, from: 2, to: 3, opens: [3]));
        data.Missions.Add(Mission(2, from: 2, to: 12, opens: []));
        data.Missions.Add(Mission(3, from: 3, to: 1, opens: []));
        data.SpecialMissions.Add(Mission(7, from: 1, to: 2, opens: []));
        data.SpecialMissions.Add(Mission(8, from: 2, to: 1, opens: []));
        _map = new MapInfoService(_track.Data, _track.Progress, ServiceFixture.Localization(new()), _track.Host.Log);
        _missions = new MissionService(_track.Progress, data, _track.Service, _map, _track.Host);
        foreach (var city in new[] { 1, 2, 3, 12 })
            Cities[city] = new CityStatus { cityLevel = 1, maxCityLevel = 3, currentToLevelUp = 2 };
    }

    public void Dispose() => _track.Dispose();

    private Dictionary<int, CityStatus> Cities => _track.Progress.Progress.cityInfo.cityStatuses;

    private MissionInfoStored Stored => _track.Progress.Progress.missionInfo;

    private static MissionInfo Mission(int id, int from, int to, List<int> opens) =>
        new() { questId = id, cityIdFrom = from, cityIdTo = to, questToOpen = opens };

    /// <summary>
    /// The order matters: CompleteCurrentMission works on whichever mission was selected last.
    /// </summary>
    private void Complete(int id, bool special = false)
    {
        _missions.SetMissionIdForGamePlay(id, special);
        _missions.CompleteCurrentMission();
    }

    [Fact]
    public void A_city_that_still_needs_missions_gets_the_follow_ups_at_once_and_counts_the_mission()
    {
        Complete(0);

        // Completed mission 0 stays in the opened list; being open and being completed are tracked
        // apart, as the next checks show.
        Assert.Equal(new[] { 0, 1, 2 }, _missions.GetOpenedMissions());
        // The mission counts for its destination, city 2, whose need drops from 2 to 1.
        Assert.Equal(1, Cities[2].currentToLevelUp);
        Assert.False(_missions.IsMissionOpenAndNotCompleted(0, false));
        Assert.True(_missions.IsMissionOpenAndNotCompleted(1, false));
        Assert.Equal(1, _missions.GetCountOfCompletedMissions(false));
    }

    [Fact]
    public void A_city_ready_to_grow_holds_the_follow_ups_until_it_has_grown()
    {
        // A need of 0 means that the city has all its missions and only waits to be upgraded.
        Cities[2].currentToLevelUp = 0;

        Complete(0);

        Assert.Equal(new[] { 0 }, _missions.GetOpenedMissions());
        // Waiting follow-ups are filed under the city where the completed mission ended.
        Assert.Equal(new[] { 1, 2 }, Stored.delayedMissions[2]);
        // Missions 1 and 2 start in city 2 and are only delayed, yet they count as available for
        // its station.
        Assert.True(_missions.IsAnyMissionBeAvailable(new TestStantion(2)));
        Assert.Equal(1, Cities[2].missionsAdded);

        var released = _missions.ReleaseAllDelayedMissions(2);

        Assert.Equal(new[] { 1, 2 }, released.Select(m => m.questId));
        Assert.Equal(new[] { 0, 1, 2 }, _missions.GetOpenedMissions());
        Assert.False(Stored.delayedMissions.ContainsKey(2));
        // The first release removed the city's entry, so a second one finds nothing and returns an
        // empty list instead of failing.
        Assert.Empty(_missions.ReleaseAllDelayedMissions(2));
    }

    [Fact]
    public void Completing_a_mission_twice_only_logs_the_second_time()
    {
        Complete(0);
        Complete(0);

        Assert.Equal(new[] { 0, 1, 2 }, _missions.GetOpenedMissions());
        // The need went from 2 to 1 with the first completion and must not drop again with the
        // second.
        Assert.Equal(1, Cities[2].currentToLevelUp);
        Assert.Contains("0 Selected mission is already in completed list ", _track.Errors);
    }

    [Fact]
    public void A_special_object_becomes_available_once_all_its_special_missions_are_done()
    {
        var objects = _track.Progress.Progress.cityInfo.objectsStat;
        // Object 40 is open and waits for both missions; object 41 is closed and waits for mission
        // 7.
        objects[40] = new MapObjectStatus(true, MapTimerStatus.Blocked, [7, 8]);
        objects[41] = new MapObjectStatus(false, MapTimerStatus.Blocked, [7]);
        _missions.TryOpenSpecialMissions([7, 8]);
        Assert.True(_missions.IsAnyMissionBeAvailable(new TestStantion(1)));

        Complete(7, special: true);
        Assert.Equal(MapTimerStatus.Blocked, objects[40].status);
        Assert.Equal(new[] { 8 }, _missions.GetRemainingMissionsForSpecialObj(0, [7, 8]).Select(m => m.questId));
        Complete(8, special: true);

        Assert.Equal(MapTimerStatus.Available, objects[40].status);
        // A closed object's list is left alone, so 41 still waits for mission 7 although it has
        // been completed.
        Assert.Equal(new[] { 7 }, objects[41].remainingId);
        Assert.Equal(2, _missions.GetCountOfCompletedMissions(true));
        // Both missions were opened earlier, so none is opened anew.
        Assert.Empty(_missions.TryOpenSpecialMissions([7, 8]));
    }

    [Fact]
    public void Reopening_after_a_load_restores_missing_follow_ups_but_keeps_delayed_ones_waiting()
    {
        Cities[2].currentToLevelUp = 0;
        Complete(0);
        // Empties the opened list as if the save had lost it, while the completed and delayed
        // missions stay.
        Stored.openedMissions.Clear();

        _missions.CheckGivenMissions();
        // Called twice to show that a repeat changes nothing.
        _missions.CheckGivenMissions();

        // Missions 1 and 2 follow from completed mission 0 but are still delayed for city 2, so
        // they must not be reopened here.
        Assert.Empty(Stored.openedMissions);
        Assert.False(_missions.IsMissionOpenAndNotCompleted(1, false));

        _missions.ReleaseAllDelayedMissions(2);
        Complete(1);
        Stored.openedMissions.Clear();
        _missions.CheckGivenMissions();

        // Mission 0 leads to 1 and 2, and mission 1 leads to 3. As 1 is already completed, only 2
        // and 3 are restored; they are sorted because their order is not part of the check.
        Assert.Equal(new[] { 2, 3 }, Stored.openedMissions.Order());
    }

    [Fact]
    public void The_edge_stations_read_the_saved_city_levels()
    {
        // With no mission selected the level reads 0.
        Assert.Equal(0, _missions.GetEdgeStantionsLevel(true));
        Cities[2].cityLevel = 2;

        _missions.SetMissionIdForGamePlay(2, false);

        // Mission 2 runs from city 2 to 12. False reads the departure city, whose level was set to
        // 2, while true gives -1 here even though city 12 has a saved status.
        Assert.Equal(2, _missions.GetEdgeStantionsLevel(false));
        Assert.Equal(-1, _missions.GetEdgeStantionsLevel(true));
        Cities.Remove(2);
        // A city without a saved status reads as level 0 instead of throwing.
        Assert.Equal(0, _missions.GetEdgeStantionsLevel(false));
    }

    [Fact]
    public void The_chosen_mission_is_a_copy_that_collects_and_clears_the_runs_side_quests()
    {
        Assert.Equal(0, _missions.GetSelectedMission().questId);
        // With no mission chosen the side quest is not taken up; the call only logs.
        _missions.AddMissionToComplete(new SideQuest());
        Assert.Contains("MissionService->Нету выбранной миссии", _track.Errors);

        _missions.SetMissionIdForGamePlay(1, false);
        var quest = new SideQuest { IsTaken = true, idTakenFromStantion = 21 };
        _missions.AddMissionToComplete(quest);
        var chosen = _missions.GetSelectedMission();
        // The choice must be a copy, or the side quests of one run would pile up in the mission
        // table; the last check confirms that the table's entry stays empty.
        Assert.NotSame(_track.Data.Missions[1], chosen);
        Assert.Equal(1, Stored.missionIdForGameplay);
        Assert.Single(chosen.workingSideQuests);

        // Clearing also resets the quest object itself: it is no longer taken, and its station id
        // goes back to -1.
        _missions.ClearSideQuests();

        Assert.Empty(chosen.workingSideQuests);
        Assert.False(quest.IsTaken);
        Assert.Equal(-1, quest.idTakenFromStantion);
        Assert.Empty(_track.Data.Missions[1].workingSideQuests);
    }

    [Fact]
    public void A_built_object_opens_its_missions_once()
    {
        // Mission 0 is already open and completed by the time the object is built, so only mission
        // 3 is new.
        _track.Data.MapObjects.Add(new MapObjectElement { id = 50, openedQuest = [0, 3] });
        Complete(0);

        _missions.OpenMissionAfterBuild(50);
        // Neither a repeat for object 50 nor the unknown object 51 may add an entry or throw.
        _missions.OpenMissionAfterBuild(50);
        _missions.OpenMissionAfterBuild(51);

        Assert.Equal(new[] { 0, 1, 2, 3 }, _missions.GetOpenedMissions());
    }

    [Fact]
    public void Mission_lists_are_by_start_city_in_table_order()
    {
        Assert.Equal(new[] { 1, 2 }, _missions.GetMissionListForCity(2).Select(m => m.questId));
        Assert.Equal(new[] { 8 }, _missions.GetSpecialMissionForCity(2).Select(m => m.questId));
        // Mission 3 starts in city 3 but has been neither opened nor delayed, so nothing is
        // available there.
        Assert.False(_missions.IsAnyMissionBeAvailable(new TestStantion(3)));
    }
}
