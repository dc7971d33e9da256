/*
 * Tracks missions as lists of ids in the progress record and resolves them against the static
 * tables. A run starts with SetMissionIdForGamePlay, may gain a path and side quests, and ends in
 * CompleteCurrentMission, which files the mission by its type. A base mission opens its follow-ups
 * or parks them under its target city until ReleaseAllDelayedMissions; a special mission is struck
 * off the map objects waiting for it. Completed ids stay in the opened lists, so a mission counts
 * as open when it is opened and not completed.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// The missions over the progress record: opened, completed and delayed missions, the mission and route chosen for
/// the run (in memory only), the daily side quests of the way stations and the streak bonuses.
/// </summary>
public partial class MissionService : IMissionService
{
    private readonly IProgressService _progressService;
    private readonly ITrackService _trackService;
    private readonly IMapInfoService _mapInfoService;
    private readonly Rng _random;
    private readonly Log _log;
    private readonly InfoTable _infoTable;
    private readonly List<MissionInfo> missionsInfo;
    private readonly List<MissionInfo> specialMissionInfo;
    private readonly List<SideQuest> sideQuestsInfo;

    /// <summary>
    /// Null until a path is set, and not saved with the progress.
    /// </summary>
    private List<RailRoad>? currentPathInfo;
    /// <summary>
    /// A copy of the table record made for the run, so its type and side quests are set on it; null
    /// until a mission is chosen.
    /// </summary>
    private MissionInfo? selectedMission;

    /// <summary>
    /// Progress must already be available, because the bonus statuses are written here. They all
    /// restart as Closed, whatever was saved, and RecreateAllMissions then marks the collected
    /// ones.
    /// </summary>
    public MissionService(IProgressService progressService, IStaticDataService staticData, ITrackService trackService,
        IMapInfoService mapInfoService, GameHost host)
    {
        _progressService = progressService;
        _trackService = trackService;
        _mapInfoService = mapInfoService;
        _random = host.Random;
        _log = host.Log;
        _infoTable = staticData.ForDailyTable();
        missionsInfo = staticData.ForMissions();
        specialMissionInfo = staticData.ForSpecialMissions();
        sideQuestsInfo = staticData.ForSideMissions();
        foreach (var bonus in _infoTable.missionEventBonuses)
            Stored.eventBonusesStatus[bonus.id] = MissionInfoStored.MissionType.Closed;
    }

    private MissionInfoStored Stored => _progressService.Progress.missionInfo;

    /// <summary>
    /// The id must exist in the table that isSpecial picks, or First throws and the former
    /// selection stays. The type set on the copy later decides which way CompleteCurrentMission
    /// files it.
    /// </summary>
    public void SetMissionIdForGamePlay(int id, bool isSpecial)
    {
        Stored.missionIdForGameplay = id;
        var definition = (isSpecial ? specialMissionInfo : missionsInfo).First(m => m.questId == id);
        selectedMission = new MissionInfo(definition) { missionType = isSpecial ? missionType.Special : missionType.Base };
    }

    /// <summary>
    /// Without a selection this gives the first base mission, the table's own object and not a
    /// copy, so the table must not be empty.
    /// </summary>
    public MissionInfo GetSelectedMission() => selectedMission ?? missionsInfo[0];

    /// <summary>
    /// Copied, so later changes to the caller's list do not reach the kept path; GetMissionPath,
    /// however, hands out the kept list itself.
    /// </summary>
    public void SetMissionPath(List<RailRoad> info) => currentPathInfo = new List<RailRoad>(info);

    public List<RailRoad>? GetMissionPath() => currentPathInfo;

    /// <summary>
    /// City 4 at level 2 gives 2. A city id above 10 gives −1 if it has a status; without a status
    /// or a selected mission the result is 0.
    /// </summary>
    public int GetEdgeStantionsLevel(bool isEnd)
    {
        if (selectedMission == null)
            return 0;
        var cityId = isEnd ? selectedMission.cityIdTo : selectedMission.cityIdFrom;
        if (!_mapInfoService.TryGetCityStatus(cityId, out var status) || status == null)
            return 0;
        return cityId > 10 ? -1 : status.cityLevel;
    }

    public void AddMissionToComplete(SideQuest sideQuest)
    {
        if (selectedMission == null)
        {
            _log.Error("MissionService->Нету выбранной миссии");
            return;
        }
        selectedMission.workingSideQuests.Add(sideQuest);
    }

    /// <summary>
    /// The quests are cleared before the list is emptied, since the list is what leads to them.
    /// </summary>
    public void ClearSideQuests()
    {
        if (selectedMission == null)
            return;
        foreach (var quest in selectedMission.workingSideQuests)
            quest.Clear();
        selectedMission.workingSideQuests.Clear();
    }

    /// <summary>
    /// The selection stays set afterwards, so a second call runs into the completed check and
    /// changes nothing.
    /// </summary>
    public void CompleteCurrentMission()
    {
        if (selectedMission == null)
            return;
        if (selectedMission.missionType == missionType.Special)
            CompleteSpecialMission(selectedMission);
        else
            CompleteBaseMission(selectedMission);
    }

    public List<MissionInfo> GetMissionListForCity(int cityId) => missionsInfo.Where(m => m.cityIdFrom == cityId).ToList();

    public List<MissionInfo> GetSpecialMissionForCity(int cityId) =>
        specialMissionInfo.Where(m => m.cityIdFrom == cityId).ToList();

    public List<int> GetOpenedMissions() => new(Stored.openedMissions);

    /// <summary>
    /// Base and special missions have separate lists, so the flag must match the table the id comes
    /// from.
    /// </summary>
    public bool IsMissionOpenAndNotCompleted(int questId, bool isSpecial)
    {
        var stored = Stored;
        return isSpecial
            ? stored.openedSpecialMissions.Contains(questId) && !stored.completedSpecialMissions.Contains(questId)
            : stored.openedMissions.Contains(questId) && !stored.completedMissions.Contains(questId);
    }

    /// <summary>
    /// Delayed base missions count as available too, although they are not in the opened list yet.
    /// </summary>
    public bool IsAnyMissionBeAvailable(IStantion stantion)
    {
        var cityId = stantion.cityId;
        if (GetSpecialMissionForCity(cityId).Any(m => IsMissionOpenAndNotCompleted(m.questId, true)))
            return true;
        Stored.delayedMissions.TryGetValue(cityId, out var delayed);
        return GetMissionListForCity(cityId)
            .Any(m => IsMissionOpenAndNotCompleted(m.questId, false) || delayed?.Contains(m.questId) == true);
    }

    public int GetCountOfCompletedMissions(bool includeSpecial) =>
        Stored.completedMissions.Count + (includeSpecial ? Stored.completedSpecialMissions.Count : 0);

    /// <summary>
    /// Whether the city has really grown is not checked here; that is up to the caller. The city's
    /// entry is removed, so a second call gives an empty list. An id without a static record is
    /// opened but missing from the result.
    /// </summary>
    public List<MissionInfo> ReleaseAllDelayedMissions(int cityId)
    {
        var stored = Stored;
        if (!stored.delayedMissions.TryGetValue(cityId, out var ids))
            return new List<MissionInfo>();
        stored.openedMissions.AddRange(ids);
        stored.delayedMissions.Remove(cityId);
        return Definitions(missionsInfo, ids);
    }

    /// <summary>
    /// Completed ids are the ones filtered out. An id that is already open is entered and returned
    /// again; the readers here use Contains, so a repeat does not alter their answers.
    /// </summary>
    public List<MissionInfo> TryOpenSpecialMissions(List<int> result)
    {
        var stored = Stored;
        var opened = new List<int>();
        foreach (var id in result)
        {
            if (stored.completedSpecialMissions.Contains(id))
                continue;
            stored.openedSpecialMissions.Add(id);
            opened.Add(id);
        }
        return Definitions(specialMissionInfo, opened);
    }

    public List<MissionInfo> GetRemainingMissionsForSpecialObj(int cityId, List<int> ids) =>
        Definitions(specialMissionInfo, ids.Where(id => IsMissionOpenAndNotCompleted(id, true)));

    /// <summary>
    /// Checks both lists, so repeated calls add nothing and a completed mission is not opened
    /// again.
    /// </summary>
    public void OpenMissionAfterBuild(int id)
    {
        var quests = _mapInfoService.GetMapObjectById(id)?.openedQuest;
        if (quests == null)
            return;
        var stored = Stored;
        foreach (var quest in quests)
        {
            if (!stored.openedMissions.Contains(quest) && !stored.completedMissions.Contains(quest))
                stored.openedMissions.Add(quest);
        }
    }

    // A follow-up still waiting for its city to grow stays delayed: opening it here would release it early.
    public void CheckGivenMissions()
    {
        var stored = Stored;
        // Derives the openings anew from the completed missions: if mission 1 is completed and
        // leads to 2 and 3, with 2 open and 3 in no list, 3 is opened. Running it again adds
        // nothing.
        foreach (var completed in stored.completedMissions.ToList())
        {
            var definition = missionsInfo.FirstOrDefault(m => m.questId == completed);
            if (definition == null)
                continue;
            foreach (var followUp in definition.questToOpen)
            {
                if (stored.completedMissions.Contains(followUp) || stored.openedMissions.Contains(followUp)
                    || stored.delayedMissions.Values.Any(list => list.Contains(followUp)))
                    continue;
                stored.openedMissions.Add(followUp);
            }
        }
    }

    /// <summary>
    /// The completed check keeps the follow-ups and the city's count from being applied twice for
    /// one mission.
    /// </summary>
    private void CompleteBaseMission(MissionInfo mission)
    {
        var stored = Stored;
        if (stored.completedMissions.Contains(mission.questId))
        {
            _log.Error(mission.questId + " Selected mission is already in completed list ");
            return;
        }
        stored.completedMissions.Add(mission.questId);
        // Judged before CountForCity adds this mission, so moving that call up could change which
        // follow-ups are delayed. With nothing left to do at level 1 of 3 they wait; at 3 of 3
        // there is no growth to wait for, so they open at once, as they do when the city has no
        // status.
        var hasCity = _mapInfoService.TryGetCityStatus(mission.cityIdTo, out var city) && city != null;
        if (hasCity && city!.currentToLevelUp == 0 && city.cityLevel < city.maxCityLevel)
        {
            // The city needs no more missions for its next level: the follow-ups wait until it has grown.
            if (stored.delayedMissions.TryGetValue(mission.cityIdTo, out var delayed))
                delayed.AddRange(mission.questToOpen);
            else
                stored.delayedMissions[mission.cityIdTo] = new List<int>(mission.questToOpen);
        }
        else
        {
            stored.openedMissions.AddRange(mission.questToOpen);
        }
        CountForCity(mission);
    }

    private void CompleteSpecialMission(MissionInfo mission)
    {
        var stored = Stored;
        if (stored.completedSpecialMissions.Contains(mission.questId))
        {
            _log.Error(mission.questId + " Selected mission is already in completed list ");
            return;
        }
        stored.completedSpecialMissions.Add(mission.questId);
        // An open object waiting for missions 4 and 9 keeps its state when 4 is done and becomes
        // Available with 9. Closed objects are passed over and keep the id. Remove gives false
        // when the object does not wait for this mission, so its status is not touched.
        foreach (var status in _progressService.Progress.cityInfo.objectsStat.Values)
        {
            if (!status.isOpen || !status.remainingId.Remove(mission.questId))
                continue;
            if (status.remainingId.Count == 0)
                status.status = MapTimerStatus.Available;
        }
        CountForCity(mission);
    }

    /// <summary>
    /// A target city without a status is just logged; the mission stays completed.
    /// </summary>
    private void CountForCity(MissionInfo mission)
    {
        if (_mapInfoService.TryGetCityStatus(mission.cityIdTo, out var city) && city != null)
            city.AddMissionsCity();
        else
            _log.Error("MissionService->No city status for " + mission.cityIdTo);
    }

    /// <summary>
    /// Keeps the order of the ids and repeats duplicates; ids without a record drop out through
    /// OfType.
    /// </summary>
    private static List<MissionInfo> Definitions(List<MissionInfo> table, IEnumerable<int> ids) =>
        ids.Select(id => table.FirstOrDefault(m => m.questId == id)).OfType<MissionInfo>().ToList();
}
