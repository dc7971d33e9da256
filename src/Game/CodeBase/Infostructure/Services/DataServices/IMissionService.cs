using CodeBase.Data;
using CodeBase.Logic.Map;
using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// The state of the missions over the progress: opened, completed and delayed missions, the mission and route of
/// the run, the daily side quests of the way stations and the streak bonuses. Nothing here saves.
/// </summary>
public interface IMissionService : IService
{
    /// <summary>Adds a side quest taken during the run to the chosen mission.</summary>
    void AddMissionToComplete(SideQuest sideQuest);

    /// <summary>Clears and forgets the side quests taken during the run.</summary>
    void ClearSideQuests();

    void CollectBonus(int id);

    /// <summary>Copies of the day's side quests of a way station; null when it has none stored.</summary>
    List<SideQuest>? GetDailyMissionsForCity(int id);

    MissionInfoStored.MissionType GetInfoForBonus(int id);

    /// <summary>The base missions that start in the city, in table order.</summary>
    List<MissionInfo> GetMissionListForCity(int cityId);

    /// <summary>The rails of the run's route; null before the first choice.</summary>
    List<RailRoad>? GetMissionPath();

    void SetMissionPath(List<RailRoad> info);

    /// <summary>The mission chosen for the run, or the first base mission when none has been chosen.</summary>
    MissionInfo GetSelectedMission();

    bool IsMissionOpenAndNotCompleted(int questId, bool isSpecial);

    /// <summary>Chooses the mission of the run: a copy of its definition.</summary>
    void SetMissionIdForGamePlay(int id, bool isSpecial);

    /// <summary>A copy of the opened base missions.</summary>
    List<int> GetOpenedMissions();

    /// <summary>Completes the chosen mission: opens or delays its follow-ups and counts it for its destination city.</summary>
    void CompleteCurrentMission();

    /// <summary>The saved level of the chosen mission's start (or end) city; -1 for a city id above 10, 0 without a status.</summary>
    int GetEdgeStantionsLevel(bool isEnd);

    /// <summary>Marks a way station's side quest done today and files the next streak bonus there.</summary>
    void CompleteSideQuest(int id, SideQuest quest);

    bool IsSideQuestCompletedToday(int id, int quest_id);

    /// <summary>Opens the follow-ups that waited for the city to grow and returns their definitions.</summary>
    List<MissionInfo> ReleaseAllDelayedMissions(int cityId);

    /// <summary>Whether the city has an open special mission, or an open or delayed base mission.</summary>
    bool IsAnyMissionBeAvailable(IStantion stantion);

    /// <summary>Opens the special missions not yet completed and returns their definitions.</summary>
    List<MissionInfo> TryOpenSpecialMissions(List<int> result);

    /// <summary>The special missions that start in the city, in table order.</summary>
    List<MissionInfo> GetSpecialMissionForCity(int cityId);

    /// <summary>The special missions of those ids that are opened and not completed, in the order of the ids.</summary>
    List<MissionInfo> GetRemainingMissionsForSpecialObj(int cityId, List<int> ids);

    /// <summary>Marks the collected streak bonuses and starts the daily regeneration of the side quests when due.</summary>
    void RecreateAllMissions();

    int GetCountOfCompletedMissions(bool includeSpecial);

    /// <summary>After a load, puts the follow-ups of completed missions that are not completed or delayed into the opened list.</summary>
    void CheckGivenMissions();

    /// <summary>Opens the missions a built map object opens.</summary>
    void OpenMissionAfterBuild(int id);
}
