using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Services;

/// <summary>Static data with the tables the time and mission services read, set by each test.</summary>
internal sealed class TestStaticData : IStaticDataService
{
    public List<SpecialInfo> SpecialInfos { get; } = new();

    public CostTableData CostTable { get; } = new();

    public InfoTable InfoTable { get; } = new();

    public List<MissionInfo> Missions { get; } = new();

    public List<MissionInfo> SpecialMissions { get; } = new();

    public List<SideQuest> SideQuests { get; } = new();

    public List<SpecialInfo> ForSpecialObjectsInfo() => SpecialInfos;

    public CostTableData GetCostTable() => CostTable;

    public InfoTable ForDailyTable() => InfoTable;

    public List<MissionInfo> ForMissions() => Missions;

    public List<MissionInfo> ForSpecialMissions() => SpecialMissions;

    public List<SideQuest> ForSideMissions() => new(SideQuests);

    public Crew_data_sm ForCrew() => throw Unused();

    public Dictionary<Perk_Type, PerkItem> ForCrewPerks() => throw Unused();

    public List<Train_data_sm> ForTrains() => throw Unused();

    public TrainTable ForTrainTable() => throw Unused();

    public CargoData ForCargoData() => throw Unused();

    public CitiesData ForCitiesData() => throw Unused();

    public CityUpdateData ForCitiesUpdateData() => throw Unused();

    public WindowConfig? ForWindow(WindowsId windowId) => throw Unused();

    public void Load() => throw Unused();

    public CurrencyTableData ForCurrencyTable() => throw Unused();

    public CargoInputData ForCargoInputData() => throw Unused();

    public List<RegionData> ForRegionsData() => throw Unused();

    public List<WayStant> ForWayStantions() => throw Unused();

    public Dictionary<string, List<AdviceElement>> GetAdviceElements() => throw Unused();

    public AudioData ForAudioData() => throw Unused();

    public List<MapObjectElement> ForMapObjInfo() => throw Unused();

    public List<RailElement> ForRailsElements() => throw Unused();

    public ShopData ForShopData() => throw Unused();

    public MoneyData ForMoneyData() => throw Unused();

    public OffersData ForOffersData() => throw Unused();

    public MapLayoutData ForMapLayout() => throw Unused();

    private static NotSupportedException Unused() => new("The time and mission services do not read this table.");
}

/// <summary>Map information over the progress's city statuses, with the way stations and map objects a test sets.</summary>
internal sealed class TestMapInfo : IMapInfoService
{
    private readonly IProgressService _progress;

    public TestMapInfo(IProgressService progress) => _progress = progress;

    public List<WayStant> WayStantions { get; } = new();

    public List<MapObjectElement> MapObjects { get; } = new();

    public MapObjectElement? GetMapObjectById(int id) => MapObjects.SingleOrDefault(o => o.id == id);

    public bool TryGetCityStatus(int cityIdTo, out CityStatus? status) =>
        _progress.Progress.cityInfo.cityStatuses.TryGetValue(cityIdTo, out status);
}

/// <summary>A city on the map, as the mission service reads it.</summary>
internal sealed class TestStantion : IStantion
{
    public TestStantion(int cityId) => this.cityId = cityId;

    public int cityId { get; }

    public int currentLevel => 0;

    public int GetMaxLevel() => 0;

    public int GetMissionsToLevel(int level) => 0;

    public MapTimerStatus GetTimerStatus() => MapTimerStatus.Blocked;

    public void LoadUpdate(CityStatus status)
    {
    }
}

internal sealed class TestSpecialStantion : ISpecialStantion
{
    public TestSpecialStantion(int cityId) => this.cityId = cityId;

    public int cityId { get; }
}
