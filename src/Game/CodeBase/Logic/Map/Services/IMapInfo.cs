using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;

namespace CodeBase.Logic.Map.Services;

/// <summary>
/// The map information service as far as the map uses it: static map records and the saved statuses of cities
/// and objects. Declared here until that service offers these members; it serves as this interface.
/// </summary>
public interface IMapInfo : IService
{
    List<RailElement> RailElements { get; }

    City? GetCityById(int id);

    /// <summary>The city's upgrade step at that index, or a new empty step.</summary>
    CityUpdate GetCityUpdate(int cityId, int index);

    MapObjectElement? GetMapObjectById(int id);

    /// <summary>A new list of the special missions the object needs before it can be built.</summary>
    List<int> GetSpecialMissionsForBuild(int id);

    /// <summary>How many missions the object's map record needs; 0 without a record.</summary>
    int GetAllRequiredMissionCount(Stantion stantion);

    void CreateCityStatus(Stantion stantion);

    void SetCityParams(Stantion stantion);

    bool TryGetCityStatus(int id, out CityStatus? status);

    /// <summary>True while the city whose growth opens the object is below the needed level.</summary>
    bool TryGetNeededInfoForStantion(SpecialStantion stantion, out NeededInfo? info);

    /// <summary>The city's saved status takes the station's level and recomputes the missions needed; the station reloads them.</summary>
    void UpdateCityData(Stantion stantion);

    void UpdateTimerData(TimerToUpdate timerToUpdate);

    /// <summary>Marks the objects open in the progress; returns the ids that became open now.</summary>
    List<int> TryAddOpenedObjects(List<int> ids);

    /// <summary>The localised name of the cargo's kind.</summary>
    string GetCargoName(int cargoId);

    void SetCameraParams(CameraParams cameraParams);

    CameraParams? GetCameraParams();
}
