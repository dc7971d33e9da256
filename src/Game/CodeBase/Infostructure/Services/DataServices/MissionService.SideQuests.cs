/*
 * Draws the daily side quests of the way stations once their timer has run out, keeps them in the
 * progress record as ids with their values, and rebuilds SideQuest objects from them on request.
 * RecreateAllMissions is the entry point: it restores the collected bonuses and then starts the
 * timer check. Completing a quest marks its stored entry and may queue a streak bonus with the
 * track service.
 */
using CodeBase.Data;
using CodeBase.StaticData;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Services.DataServices;

public partial class MissionService
{
    /// <summary>Side quests each way station offers per day.</summary>
    public const int QuestsPerStation = 5;

    /// <summary>
    /// The constructor sets the bonuses to Closed, so the collected ones are put back here.
    /// Generation is not awaited: when this method returns, the new quests may not be stored yet.
    /// </summary>
    public void RecreateAllMissions()
    {
        var stored = Stored;
        foreach (var id in _progressService.Progress.scenesInfo.collectedDailyMissionReward)
            stored.eventBonusesStatus[id] = MissionInfoStored.MissionType.Collected;
        CheckAndGenerateMissions().Forget(_log);
    }

    /// <summary>
    /// Null means the station has no entry. The quests are new objects built from the table and the
    /// stored values, so completing one goes through CompleteSideQuest, which marks the stored
    /// entry.
    /// </summary>
    public List<SideQuest>? GetDailyMissionsForCity(int id)
    {
        if (!Stored.storedQuests.TryGetValue(id, out var entries))
        {
            _log.Info("Mission Service -> Нету миссий для города");
            return null;
        }
        var quests = new List<SideQuest>();
        foreach (var entry in entries)
        {
            // A stored id that the table no longer holds is skipped, so the list can be shorter
            // than the stored one.
            var definition = sideQuestsInfo.FirstOrDefault(q => q.quest_id == entry.id);
            if (definition == null)
                continue;
            var copy = new SideQuest(definition);
            copy.Initialize(entry.currentChance, entry.isCompleteToday);
            quests.Add(copy);
        }
        return quests;
    }

    /// <summary>
    /// Both the station and the quest must be stored, or the lookup throws.
    /// </summary>
    public bool IsSideQuestCompletedToday(int id, int quest_id) =>
        Stored.storedQuests[id].First(e => e.id == quest_id).isCompleteToday;

    /// <summary>
    /// The station's entries must contain the quest, or First throws. The streak is not raised
    /// here: FileStreakBonus judges by the value it finds in the record.
    /// </summary>
    public void CompleteSideQuest(int id, SideQuest quest)
    {
        if (!Stored.storedQuests.TryGetValue(id, out var entries))
        {
            _log.Error("MissionService->CompleteSideQuest: " + quest.quest_id + " ID is alreadyCompleted");
            return;
        }
        entries.First(e => e.id == quest.quest_id).isCompleteToday = true;
        FileStreakBonus(id);
    }

    /// <summary>
    /// Changes the status map alone; the collected list that FileStreakBonus and
    /// RecreateAllMissions read stays as it is.
    /// </summary>
    public void CollectBonus(int id) => Stored.eventBonusesStatus[id] = MissionInfoStored.MissionType.Collected;

    public MissionInfoStored.MissionType GetInfoForBonus(int id) =>
        Stored.eventBonusesStatus.GetValueOrDefault(id, MissionInfoStored.MissionType.Closed);

    private async Task CheckAndGenerateMissions()
    {
        // Zero is the signal that the day's timer has ended. The new timer is set after the quests
        // are stored, so a failure while generating leaves no timer behind and a later call tries
        // again.
        var left = await _trackService.GetSensetiveTimer(TimerInfo.TimeSensetiveType.DailyMissions);
        if (left != TimeSpan.Zero)
        {
            _log.Info("Dont Generate Daily Missions");
            return;
        }
        _log.Info("Generate DailyMission");
        GenerateDailyQuests();
        await _trackService.AddTimerToMidnight(TimerInfo.TimeSensetiveType.DailyMissions);
    }

    private void GenerateDailyQuests()
    {
        var stored = Stored;
        stored.storedQuests ??= new Dictionary<int, List<StoredQuestSettings>>();
        stored.storedQuests.Clear();
        foreach (var station in _mapInfoService.WayStantions)
        {
            var entries = new List<StoredQuestSettings>();
            foreach (var quest in DrawStationQuests())
            {
                // The values are generated on the shared table object, so they must be copied into
                // the stored entry at once, before another station draws the same quest and
                // overwrites them.
                quest.GenerateValues(_random);
                entries.Add(new StoredQuestSettings(quest));
            }
            stored.storedQuests[station.id] = entries;
        }
    }

    /// <summary>
    /// One watch-an-ad quest first, then quests drawn from all until five distinct ids are chosen. A table with
    /// fewer distinct quests, or without a watch-an-ad quest, gives what it has.
    /// </summary>
    private List<SideQuest> DrawStationQuests()
    {
        var chosen = new List<SideQuest>();
        var watchAd = sideQuestsInfo.Where(q => q.type == ExtraMissionsType.WatchAdd).ToList();
        if (watchAd.Count > 0)
            chosen.Add(watchAd[_random.Range(0, watchAd.Count)]);
        // Keeps the loop finite, because it rejects ids already chosen: a table with three
        // distinct ids gives 3, whereas waiting for five would never end. An empty table gives 0
        // and nothing is drawn.
        var wanted = Math.Min(QuestsPerStation, sideQuestsInfo.Select(q => q.quest_id).Distinct().Count());
        while (chosen.Count < wanted)
        {
            var quest = sideQuestsInfo[_random.Range(0, sideQuestsInfo.Count)];
            if (chosen.All(c => c.quest_id != quest.quest_id))
                chosen.Add(quest);
        }
        return chosen;
    }

    // At most one bonus becomes pending per completed side quest: the walk stops at the first that qualifies.
    private void FileStreakBonus(int stationId)
    {
        // With bonuses for streaks 3 and 5 in that table order and a streak of 5, the first is
        // filed. The second gets its turn once the first is in the collected list; until then
        // further completions meet the first again and just log it.
        var scenes = _progressService.Progress.scenesInfo;
        foreach (var bonus in _infoTable.missionEventBonuses)
        {
            if (bonus.requireStreak > scenes.CurrentDailyMissions || scenes.collectedDailyMissionReward.Contains(bonus.id))
                continue;
            if (!_trackService.TryAddDelayedReward(stationId, bonus.id))
                _log.Info("AlreadyAdded");
            return;
        }
    }
}
