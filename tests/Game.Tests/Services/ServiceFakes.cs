using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Services;

/// <summary>Static data with the tables the time, mission and map information services read, set by each test.</summary>
internal sealed class TestStaticData : IStaticDataService
{
    public List<SpecialInfo> SpecialInfos { get; } = new();

    public CostTableData CostTable { get; } = new();

    public InfoTable InfoTable { get; } = new();

    public List<MissionInfo> Missions { get; } = new();

    public List<MissionInfo> SpecialMissions { get; } = new();

    public List<SideQuest> SideQuests { get; } = new();

    public List<WayStant> WayStations { get; } = new();

    public List<MapObjectElement> MapObjects { get; } = new();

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

    public CargoData ForCargoData() => new();

    public CitiesData ForCitiesData() => new();

    public CityUpdateData ForCitiesUpdateData() => new();

    public WindowConfig? ForWindow(WindowsId windowId) => throw Unused();

    public void Load() => throw Unused();

    public CurrencyTableData ForCurrencyTable() => throw Unused();

    public CargoInputData ForCargoInputData() => throw Unused();

    public List<RegionData> ForRegionsData() => new();

    public List<WayStant> ForWayStantions() => WayStations;

    public Dictionary<string, List<AdviceElement>> GetAdviceElements() => throw Unused();

    public AudioData ForAudioData() => throw Unused();

    public List<MapObjectElement> ForMapObjInfo() => MapObjects;

    public List<RailElement> ForRailsElements() => new();

    public ShopData ForShopData() => throw Unused();

    public MoneyData ForMoneyData() => throw Unused();

    public OffersData ForOffersData() => throw Unused();

    public MapLayoutData ForMapLayout() => throw Unused();

    public RainVFXPreset ForRainPreset() => throw Unused();

    private static NotSupportedException Unused() => new("The time, mission and map information services do not read this table.");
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
