/*
 * Answers lookups over the static map tables, taken from the static data service once at
 * construction, and reads and writes the saved state of cities and map objects in the progress
 * record. Searches take the first match and mostly give null on a miss, while cargo names, cargo
 * icons and build rewards throw. A city needs its status from CreateCityStatus before
 * SetCityParams and UpdateCityData have something to change; object statuses are born in
 * TryAddOpenedObjects and later changed by UpdateTimerData. City upgrade rows are counted from 0,
 * so row 0 belongs to reaching level 1.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>Lookups of the static map data, city upgrade rewards, and the saved statuses of cities and map objects.</summary>
public class MapInfoService : IMapInfoService
{
    /// <summary>The reward of a city upgrade that has no row.</summary>
    public const int FallbackUpgradeSilver = 200;

    private readonly IProgressService _progressService;
    private readonly ILocalization _localization;
    private readonly Log _log;
    private readonly List<City> cityInfo;
    private readonly Dictionary<int, List<CityUpdate>> rewardForUpdates;
    private readonly List<CargoType> cargoInfo;
    private readonly List<MapObjectElement> mapObjectsInfo;
    private readonly List<RailElement> railsRoadInfo;
    private readonly List<WayStant> wayStantsInfo;

    /// <summary>
    /// The properties hand out the same list objects the lookups search, so a caller that edits one
    /// changes the lookups as well. The current region starts as the first of the table, or null
    /// when the table is empty.
    /// </summary>
    public MapInfoService(IStaticDataService staticData, IProgressService progressService, ILocalization localization, Log log)
    {
        _progressService = progressService;
        _localization = localization;
        _log = log;
        RegionsDataValue = staticData.ForRegionsData();
        cityInfo = staticData.ForCitiesData().cityList;
        rewardForUpdates = staticData.ForCitiesUpdateData().rewardForUpgrade;
        cargoInfo = staticData.ForCargoData().CargoTable;
        mapObjectsInfo = staticData.ForMapObjInfo();
        railsRoadInfo = staticData.ForRailsElements();
        wayStantsInfo = staticData.ForWayStantions();
        CurrentRegionData = RegionsDataValue.FirstOrDefault();
    }

    public List<RegionData> RegionsDataValue { get; }

    public List<RegionData> RegionsData => RegionsDataValue;

    public RegionData? CurrentRegionData { get; set; }

    public List<City> Cities => cityInfo;

    public List<RailElement> RailElements => railsRoadInfo;

    public List<WayStant> WayStantions => wayStantsInfo;

    /// <summary>
    /// Fetched through the progress service on each access, so that writes land in the record it
    /// holds at that moment and not in one remembered from earlier.
    /// </summary>
    private CityInfo Map => _progressService.Progress.cityInfo;

    private ScenesInfo Scenes => _progressService.Progress.scenesInfo;

    /// <summary>
    /// Call once per city: Add throws when the city already has a status.
    /// </summary>
    public void CreateCityStatus(IStantion stantion) =>
        Map.cityStatuses.Add(stantion.cityId, new CityStatus
        {
            cityLevel = stantion.currentLevel,
            maxCityLevel = stantion.GetMaxLevel(),
            currentToLevelUp = stantion.GetMissionsToLevel(-1),
            cityUpdateStatus = stantion.GetTimerStatus(),
        });

    public MapObjectElement? GetMapObjectById(int id) => mapObjectsInfo.FirstOrDefault(o => o.id == id);

    public CameraParams? GetCameraParams() => Scenes.savedCameraParams;

    public void SetCameraParams(CameraParams cameraParams) => Scenes.savedCameraParams = cameraParams;

    public CargoType? GetCargoById(int id) => cargoInfo.FirstOrDefault(c => c.id == id);

    /// <summary>
    /// The translation key is the name of the enum member, so renaming a SubCategory member also
    /// changes the key looked up. An unknown id throws, while a cargo without a subcategory gives
    /// an empty name.
    /// </summary>
    public string GetCargoName(int id)
    {
        var cargo = RequireCargo(id);
        return cargo.cargoSubCategory == SubCategory.None ? "" : _localization.GetTranslation(cargo.cargoSubCategory.ToString());
    }

    public CargoType? GetCargoDataBySubType(SubCategory subCategory) => cargoInfo.FirstOrDefault(c => c.cargoSubCategory == subCategory);

    public string GetCargoIconById(int id) => RequireCargo(id).cargoImage;

    /// <summary>
    /// Unlike the lookups by id through RequireCargo, a miss here is logged and answered with
    /// Category.Empty.
    /// </summary>
    public Category GetCategory(SubCategory subCategory)
    {
        var cargo = GetCargoDataBySubType(subCategory);
        if (cargo != null)
            return cargo.category;
        _log.Error("MapInfoService->No cargo of the subcategory " + subCategory);
        return Category.Empty;
    }

    public City? GetCityById(int id) => cityInfo.FirstOrDefault(c => c.id == id);

    /// <summary>
    /// The level is the row index itself: with three rows, 0 to 2 give a row, while 3, −1 or an
    /// unknown city give a fresh CityUpdate instead of null.
    /// </summary>
    public CityUpdate GetCityUpdate(int cityId, int level) =>
        rewardForUpdates.TryGetValue(cityId, out var rows) && level >= 0 && level < rows.Count ? rows[level] : new CityUpdate();

    public RegionData? GetRegionByType(RegionType type) => RegionsDataValue.FirstOrDefault(r => r.type == type);

    /// <summary>
    /// The level is the one just reached, counted from 1, hence the step back by one: with three
    /// rows, level 3 pays rows[2], while 0 and 4 are logged and pay the fallback silver. A count
    /// above 0 proves that rows was found. A found reward is the table's own list, so callers must
    /// not edit it.
    /// </summary>
    public List<ConsumablesToGive> GetRewardForCityUpgrade(int id, int upgradedLevel)
    {
        var count = rewardForUpdates.TryGetValue(id, out var rows) ? rows.Count : 0;
        if (upgradedLevel > 0 && upgradedLevel <= count)
            return rows![upgradedLevel - 1].consumablesToGive;
        _log.Error("MapInfoService->No reward for city");
        return new List<ConsumablesToGive> { new(Consumables.Silver, FallbackUpgradeSilver) };
    }

    public List<ConsumablesToGive> GetRewardForObjectBuild(int id) =>
        (GetMapObjectById(id) ?? throw new ArgumentException("MapInfoService->No map object with id " + id, nameof(id))).rewardForBuild;

    /// <summary>
    /// The ids are copied into a new list, so removing from the result leaves the static table
    /// whole. An unknown object and one without quests both end in the error log and an empty list.
    /// </summary>
    public List<int> GetSpecialMissionsForBuild(int id)
    {
        var missions = new List<int>(GetMapObjectById(id)?.neededQuestsToOpen ?? new List<int>());
        if (missions.Count == 0)
            _log.Error("id: " + id + " - no questsToOpen");
        return missions;
    }

    /// <summary>
    /// Writes the level alone; a city without a status is logged and gets none here.
    /// </summary>
    public void SetCityParams(IStantion stantion)
    {
        if (Map.cityStatuses.TryGetValue(stantion.cityId, out var status))
            status.cityLevel = stantion.currentLevel;
        else
            _log.Error("NO CITYSTATUS");
    }

    /// <summary>
    /// An object seen for the first time gets an open, blocked status with its required special
    /// missions. A known one that is Blocked or Done is opened again and keeps its remaining
    /// missions as they are. One in another state is left untouched and out of the result.
    /// </summary>
    public List<int> TryAddOpenedObjects(List<int> ids)
    {
        var opened = new List<int>();
        foreach (var id in ids)
        {
            if (!Map.objectsStat.TryGetValue(id, out var status))
            {
                Map.objectsStat[id] = new MapObjectStatus(true, MapTimerStatus.Blocked, GetSpecialMissionsForBuild(id));
                opened.Add(id);
            }
            else if (status.status is MapTimerStatus.Blocked or MapTimerStatus.Done)
            {
                status.isOpen = true;
                opened.Add(id);
            }
        }
        return opened;
    }

    public bool TryGetCityStatus(int cityIdTo, out CityStatus? status) => Map.cityStatuses.TryGetValue(cityIdTo, out status);

    /// <summary>
    /// The record takes the station's values first and is then handed back to the station; in the
    /// reverse order the station would load the record as it was before this update.
    /// </summary>
    public void UpdateCityData(IStantion stantion)
    {
        if (!Map.cityStatuses.TryGetValue(stantion.cityId, out var status))
            return;
        status.UpdateValues(stantion);
        stantion.LoadUpdate(status);
    }

    /// <summary>
    /// Closing the object takes it out of the special mission countdown in MissionService until
    /// TryAddOpenedObjects opens it again.
    /// </summary>
    public void UpdateTimerData(ITimerToUpdate timer)
    {
        if (!Map.objectsStat.TryGetValue(timer.id, out var status))
            return;
        status.status = timer.GetTimerType();
        status.isOpen = false;
    }

    /// <summary>
    /// True means the required city level is not known to be reached. An object opened by row 1
    /// gives neededLevel 1, so the result is true at city levels 0 and 1 and false from 2 on. It is
    /// also true when no city or no status is found, so check info.cityInfo for null before using
    /// it.
    /// </summary>
    public bool TryGetNeededInfoForStantion(ISpecialStantion stantion, out NeededInfo info)
    {
        info = new NeededInfo();
        CheckCity(stantion.cityId, info);
        if (info.cityInfo == null || !TryGetCityStatus(info.cityInfo.id, out var status))
            return true;
        return status!.cityLevel < info.neededLevel + 1;
    }

    /// <summary>
    /// The station's cityId is used here as a map object id. The count is the static total, not
    /// what remains to be done.
    /// </summary>
    public int GetAllRequiredMissionCount(ISpecialStantion stantion) =>
        mapObjectsInfo.FirstOrDefault(o => o.id == stantion.cityId)?.neededQuestsToOpen.Count ?? 0;

    // The first city upgrade row, city by city and level by level, that opens the object names the city and the level.
    private void CheckCity(int objectId, NeededInfo info)
    {
        // The search ends at the first hit, so an object listed in two rows takes its city and
        // level from the earlier one; without a hit, info stays as it was passed in.
        foreach (var (cityId, rows) in rewardForUpdates)
        {
            for (var level = 0; level < rows.Count; level++)
            {
                if (!rows[level].idObjectsToOpen.Contains(objectId))
                    continue;
                info.cityInfo = GetCityById(cityId);
                info.neededLevel = level;
                return;
            }
        }
    }

    private CargoType RequireCargo(int id) =>
        GetCargoById(id) ?? throw new ArgumentException("MapInfoService->No cargo with id " + id, nameof(id));
}
