using CodeBase.Data;
using CodeBase.Logic.Map;
using CodeBase.StaticData;

namespace CodeBase.Logic.Gameplay.Pending;

// Stand-ins, see README.md in this folder.

/// <summary>The mission service's members that the route and the win window use.</summary>
public interface IMissionService : Infostructure.Services.DataServices.IMissionService
{
    /// <summary>The rails of the run's route in driving order; null when none is stored.</summary>
    List<RailRoad>? GetMissionPath();

    /// <summary>The saved level of the chosen mission's start (or end) city; -1 for an id above 10, 0 without a status.</summary>
    int GetEdgeStantionsLevel(bool isEnd);

    /// <summary>Copies of the day's side quests of a way station; null when it has none stored.</summary>
    List<SideQuest>? GetDailyMissionsForCity(int id);

    /// <summary>The mission chosen for the run.</summary>
    MissionInfo GetSelectedMission();

    void CompleteCurrentMission();

    void CompleteSideQuest(int id, SideQuest quest);
}

/// <summary>The time service's member that the station zones and the win window use.</summary>
public interface ITrackService : Infostructure.Services.DataServices.ITrackService
{
    /// <summary>The progress's scene info, the same object on every call.</summary>
    ScenesInfo GetSceneInfo();
}
