using CodeBase.Infostructure.Services;
using CodeBase.StaticData;

namespace CodeBase.Logic.Map.Services;

/// <summary>
/// The mission service as far as the map and its missions panel use it. Declared here until that service offers
/// these members; it serves as this interface.
/// </summary>
public interface IMapMissions : IService
{
    List<MissionInfo> GetMissionListForCity(int cityId);

    List<MissionInfo> GetSpecialMissionForCity(int cityId);

    bool IsMissionOpenAndNotCompleted(int id, bool isSpecial);

    bool IsAnyMissionBeAvailable(Stantion stantion);

    List<MissionInfo> GetRemainingMissionsForSpecialObj(int cityId, List<int> ids);

    List<MissionInfo> ReleaseAllDelayedMissions(int cityId);

    List<MissionInfo> TryOpenSpecialMissions(List<int> ids);

    void OpenMissionAfterBuild(int id);

    void CollectBonus(int id);

    void SetMissionIdForGamePlay(int id, bool isSpecial);

    MissionInfo GetSelectedMission();

    void SetMissionPath(List<RailRoad> path);

    List<RailRoad>? GetMissionPath();
}
