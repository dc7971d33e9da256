/*
 * Runs MissionService and the track service's pending rewards against a TrackHarness, with three
 * way stations and a quest table filled by each test. Regenerate triggers a recreation and pumps
 * the host until the log shows a decision. Tests then read the outcome from the saved progress
 * (Stored and Scenes), the log entries and the timers. Quests and bonuses go into the harness data
 * before the code that draws on them runs, since generation works from what the tables hold at
 * that moment.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using static CodeBase.Data.TimerInfo;

namespace RailHaul.Game.Tests.Services;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters for
/// code that keeps static state.
/// </summary>
[Collection("Statics")]
public sealed class SideQuestTests : IDisposable
{
    private const int Station = 21;
    private readonly TrackHarness _track = new();
    private readonly MapInfoService _map;

    public SideQuestTests()
    {
        _track.Data.WayStations.AddRange(new[] { new WayStant { id = 21 }, new WayStant { id = 22 }, new WayStant { id = 23 } });
        _map = new MapInfoService(_track.Data, _track.Progress, ServiceFixture.Localization(new()), _track.Host.Log);
    }

    public void Dispose() => _track.Dispose();

    private MissionInfoStored Stored => _track.Progress.Progress.missionInfo;

    private ScenesInfo Scenes => _track.Progress.Progress.scenesInfo;

    /// <summary>
    /// Each call builds a new service over the same harness, so a test that needs one service
    /// across several steps keeps the returned instance.
    /// </summary>
    private MissionService Missions() => new(_track.Progress, _track.Data, _track.Service, _map, _track.Host);

    /// <summary>
    /// Ids run on from 1 with the watch-ad quests first. Quests(1, 6) gives id 1 as WatchAdd, then
    /// ids 2 to 7 alternating between ConnectATrainCar and SpeedUpProgress.
    /// </summary>
    private void Quests(int watchAd, int others)
    {
        var id = 1;
        for (var i = 0; i < watchAd; i++)
            _track.Data.SideQuests.Add(Quest(id++, ExtraMissionsType.WatchAdd));
        for (var i = 0; i < others; i++)
            _track.Data.SideQuests.Add(Quest(id++, i % 2 == 0 ? ExtraMissionsType.ConnectATrainCar : ExtraMissionsType.SpeedUpProgress));
    }

    /// <summary>
    /// Both possible results are derived from the id, so an amount can be traced to its quest
    /// whichever entry is drawn: quest 3 yields 30 or 31.
    /// </summary>
    private static SideQuest Quest(int id, ExtraMissionsType type) => new()
    {
        quest_id = id,
        type = type,
        changeTable = [new RandomElement { chance = 1, result = id * 10 }, new RandomElement { chance = 1, result = id * 10 + 1 }],
    };

    /// <summary>Recreates and runs until the regeneration has decided and, when it generated, set the next day.</summary>
    private void Regenerate(MissionService missions)
    {
        // Counts both outcomes, because a recreation logs one or the other. Comparing with the
        // count taken beforehand tells a new decision from those of earlier calls in the same
        // test.
        int Decisions() => _track.Headless.Logs.Entries.Count(e => e.Message is "Generate DailyMission" or "Dont Generate Daily Missions");
        var before = Decisions();
        _track.Host.Invoke(missions.RecreateAllMissions);
        // The decision to generate is logged before the daily timer is set, so the wait also needs
        // the timer. A refusal sets no timer and is recognised as the newest log entry instead.
        _track.RunUntil(() => Decisions() > before
            && (_track.Headless.Logs.Entries[^1].Message == "Dont Generate Daily Missions"
                || _track.Timers.adsbuttonTimers.ContainsKey(TimeSensetiveType.DailyMissions)));
    }

    [Fact]
    public void Every_way_station_gets_five_distinct_quests_with_a_watch_ad_quest_first_and_the_next_day_is_set()
    {
        Quests(watchAd: 1, others: 6);

        Regenerate(Missions());

        Assert.Equal(new[] { 21, 22, 23 }, Stored.storedQuests.Keys);
        foreach (var entries in Stored.storedQuests.Values)
        {
            Assert.Equal(5, entries.Select(e => e.id).Distinct().Count());
            Assert.Equal(ExtraMissionsType.WatchAdd, entries[0].type);
            // The stored amount has to be one of the quest's own two results, so a mix-up between
            // quests would show here.
            Assert.All(entries, e => Assert.Contains(e.currentChance, new[] { e.id * 10, e.id * 10 + 1 }));
            Assert.All(entries, e => Assert.False(e.isCompleteToday));
        }
        Assert.True(_track.Timers.adsbuttonTimers.ContainsKey(TimeSensetiveType.DailyMissions));
    }

    /// <summary>
    /// Five is an upper limit, not a demand: 7 quests give 5, while 1 + 2 give 3 and an empty table
    /// gives 0. The entries stay distinct, so a short table is not padded with repeats.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, 7, 5)]
    [InlineData(0, 3, 3)]
    [InlineData(2, 0, 2)]
    [InlineData(0, 0, 0)]
    public void A_table_too_small_for_five_or_without_a_watch_ad_quest_gives_what_it_has(int watchAd, int others, int expected)
    {
        Quests(watchAd, others);

        Regenerate(Missions());

        Assert.All(Stored.storedQuests.Values, entries =>
        {
            Assert.Equal(expected, entries.Count);
            Assert.Equal(expected, entries.Select(e => e.id).Distinct().Count());
            if (watchAd > 0)
                Assert.Equal(ExtraMissionsType.WatchAdd, entries[0].type);
        });
    }

    [Fact]
    public void Before_the_next_midnight_or_without_actual_time_the_quests_stay_as_they_are()
    {
        Quests(1, 6);
        var missions = Missions();
        Regenerate(missions);
        var today = Stored.storedQuests[Station];

        // The first recreation set the next day's timer, so this one is refused for being too
        // early. The next is refused because the harness is offline, which makes the two log
        // entries counted below.
        Regenerate(missions);
        _track.Offline = true;
        Regenerate(missions);

        // Compares references: even a regenerated list with equal content would fail.
        Assert.Same(today, Stored.storedQuests[Station]);
        Assert.Equal(2, _track.Headless.Logs.Entries.Count(e => e.Message == "Dont Generate Daily Missions"));
    }

    [Fact]
    public void The_days_quests_are_handed_out_as_copies_with_their_amount_and_done_flag()
    {
        Quests(1, 6);
        var missions = Missions();
        // Before any generation the answer is null rather than an empty list, and the miss is
        // logged.
        Assert.Null(missions.GetDailyMissionsForCity(Station));
        Assert.Contains(_track.Headless.Logs.Entries, e => e.Message == "Mission Service -> Нету миссий для города");
        Regenerate(missions);
        var first = Stored.storedQuests[Station][1];

        var quests = missions.GetDailyMissionsForCity(Station)!;
        // Completing goes through the handed-out copy, yet the stored entry is what gets marked.
        // The flag therefore appears on a freshly fetched list below.
        missions.CompleteSideQuest(Station, quests[1]);

        Assert.Equal(Stored.storedQuests[Station].Select(e => e.id), quests.Select(q => q.quest_id));
        Assert.Equal(first.currentChance, quests[1].currentQuanity);
        Assert.All(quests, q => Assert.Equal(-1, q.idTakenFromStantion));
        Assert.True(missions.IsSideQuestCompletedToday(Station, first.id));
        Assert.True(missions.GetDailyMissionsForCity(Station)![1].IsTaken);
        // The quest table must not share objects with callers, or per-station amounts and flags
        // would leak into the shared definitions.
        Assert.DoesNotContain(_track.Data.SideQuests, q => ReferenceEquals(q, quests[1]));
    }

    [Fact]
    public void A_completed_side_quest_files_the_first_streak_bonus_due_and_stops_there()
    {
        Quests(1, 6);
        _track.Data.InfoTable.missionEventBonuses.AddRange(new[]
        {
            new EventBonus { id = 100, requireStreak = 3 },
            new EventBonus { id = 101, requireStreak = 7 },
        });
        var missions = Missions();
        // A bonus that has not been collected already reads as Closed before any regeneration or
        // completion.
        Assert.Equal(MissionInfoStored.MissionType.Closed, Stored.eventBonusesStatus[101]);
        Regenerate(missions);
        var quests = missions.GetDailyMissionsForCity(Station)!;
        // A count of 5 meets the streak of 3 but not the 7, so bonus 100 is the one due.
        Scenes.CurrentDailyMissions = 5;

        missions.CompleteSideQuest(Station, quests[0]);
        Assert.Equal(new[] { 100 }, Scenes.delayedSideMissionReward[Station]);
        // Bonus 100 still waits at station 21, so a completion at 22 finds it taken, logs
        // AlreadyAdded and leaves 22 without an entry.
        missions.CompleteSideQuest(22, missions.GetDailyMissionsForCity(22)![0]);
        Assert.Contains(_track.Headless.Logs.Entries, e => e.Message == "AlreadyAdded");
        Assert.False(Scenes.delayedSideMissionReward.ContainsKey(22));

        // Collected at the station, as the way station does it.
        _track.Service.RemoveDelayedMission(Station, 100);
        missions.CollectBonus(100);
        // The collected list makes the service pass over 100, so that with the count at 7 the next
        // completion files 101.
        Scenes.collectedDailyMissionReward.Add(100);
        Scenes.CurrentDailyMissions = 7;
        missions.CompleteSideQuest(Station, quests[1]);

        Assert.Equal(new[] { 101 }, Scenes.delayedSideMissionReward[Station]);
        Assert.Equal(MissionInfoStored.MissionType.Collected, missions.GetInfoForBonus(100));
        // A bonus that is filed but not yet collected still reads as Closed, and so does the
        // unknown id 999.
        Assert.Equal(MissionInfoStored.MissionType.Closed, missions.GetInfoForBonus(101));
        Assert.Equal(MissionInfoStored.MissionType.Closed, missions.GetInfoForBonus(999));
    }

    [Fact]
    public void A_station_without_quests_completes_nothing_and_logs()
    {
        // No regeneration runs here, so station 21 has no stored quests to complete.
        var missions = Missions();

        missions.CompleteSideQuest(Station, new SideQuest { quest_id = 4 });

        Assert.Contains("MissionService->CompleteSideQuest: 4 ID is alreadyCompleted", _track.Errors);
        Assert.Empty(Scenes.delayedSideMissionReward);
    }

    [Fact]
    public void A_pending_bonus_is_refused_when_collected_or_waiting_anywhere_and_removing_an_unknown_one_logs()
    {
        Scenes.collectedDailyMissionReward.Add(5);

        Assert.False(_track.Service.TryAddDelayedReward(Station, 5));
        Assert.True(_track.Service.TryAddDelayedReward(Station, 6));
        // A bonus may wait at one station at a time: 6 is pending at 21, so 22 is refused.
        Assert.False(_track.Service.TryAddDelayedReward(22, 6));
        Assert.True(_track.Service.TryAddDelayedReward(Station, 7));
        _track.Service.RemoveDelayedMission(Station, 6);
        _track.Service.RemoveDelayedMission(Station, 7);
        // The second removal of 7 finds nothing and logs. Removing the last pending bonus also
        // dropped the station's own entry, which is why the dictionary ends up empty.
        _track.Service.RemoveDelayedMission(Station, 7);

        Assert.Empty(Scenes.delayedSideMissionReward);
        Assert.Contains("TrackService->Trying remove non exist delayed reward id Stantion: 21 idReward: 7", _track.Errors);
    }

    [Fact]
    public void Recreating_marks_every_collected_streak_bonus()
    {
        Scenes.collectedDailyMissionReward.AddRange(new[] { 3, 4 });
        // Offline, no quests are generated, so the marking is shown not to depend on generation.
        _track.Offline = true;

        Regenerate(Missions());

        Assert.Equal(MissionInfoStored.MissionType.Collected, Stored.eventBonusesStatus[3]);
        Assert.Equal(MissionInfoStored.MissionType.Collected, Stored.eventBonusesStatus[4]);
    }
}
