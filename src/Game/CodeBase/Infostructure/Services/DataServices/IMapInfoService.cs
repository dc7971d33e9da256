using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The static map data joined with the saved statuses of its cities and map objects.</summary>
public interface IMapInfoService : IService
{
    List<RegionData> RegionsData { get; }

    /// <summary>The current region: the first of the list unless set.</summary>
    RegionData? CurrentRegionData { get; }

    List<City> Cities { get; }

    List<RailElement> RailElements { get; }

    List<WayStant> WayStantions { get; }

    /// <summary>Adds the saved status of a city first shown on the map; the city must not have one yet.</summary>
    void CreateCityStatus(IStantion stantion);

    /// <summary>The map object with that id, or null.</summary>
    MapObjectElement? GetMapObjectById(int id);

    /// <summary>The map camera saved before leaving the map, or null.</summary>
    CameraParams? GetCameraParams();

    /// <summary>The first cargo with that id, or null.</summary>
    CargoType? GetCargoById(int id);

    /// <summary>The localised subcategory name of the cargo; the empty text for subcategory None.</summary>
    string GetCargoName(int id);

    CargoType? GetCargoDataBySubType(SubCategory subCategory);

    string GetCargoIconById(int id);

    /// <summary>The category of the first cargo of the subcategory; Empty, with an error logged, when there is none.</summary>
    Category GetCategory(SubCategory subCategory);

    City? GetCityById(int id);

    /// <summary>The city's upgrade row at that level, or a new default row when the city or the level has none.</summary>
    CityUpdate GetCityUpdate(int cityId, int level);

    RegionData? GetRegionByType(RegionType type);

    /// <summary>The reward of reaching <paramref name="upgradedLevel"/> (row upgradedLevel − 1); 200 silver outside the rows.</summary>
    List<ConsumablesToGive> GetRewardForCityUpgrade(int id, int upgradedLevel);

    List<ConsumablesToGive> GetRewardForObjectBuild(int id);

    /// <summary>A new list of the missions the map object needs before it can be built.</summary>
    List<int> GetSpecialMissionsForBuild(int id);

    void SetCameraParams(CameraParams cameraParams);

    /// <summary>Takes the station's current level into its city's status.</summary>
    void SetCityParams(IStantion stantion);

    /// <summary>Opens the map objects of the ids that are new, blocked or done; returns the ids it opened, in order.</summary>
    List<int> TryAddOpenedObjects(List<int> ids);

    bool TryGetCityStatus(int cityIdTo, out CityStatus? status);

    /// <summary>Updates the city's status from the station and the station from the status.</summary>
    void UpdateCityData(IStantion stantion);

    /// <summary>Takes a construction object's timer status into its saved status, closed.</summary>
    void UpdateTimerData(ITimerToUpdate timer);

    /// <summary>Fills which city level the special object waits for; true while that level is not reached.</summary>
    bool TryGetNeededInfoForStantion(ISpecialStantion stantion, out NeededInfo info);

    /// <summary>The number of missions the special object's map object needs; 0 when there is no such object.</summary>
    int GetAllRequiredMissionCount(ISpecialStantion stantion);
}
