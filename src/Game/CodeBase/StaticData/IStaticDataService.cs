using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;

namespace CodeBase.StaticData;

/// <summary>The game's configuration, loaded once at start-up and shared read-only for the whole process.</summary>
public interface IStaticDataService : IService
{
    Crew_data_sm ForCrew();

    Dictionary<Perk_Type, PerkItem> ForCrewPerks();

    List<Train_data_sm> ForTrains();

    TrainTable ForTrainTable();

    CargoData ForCargoData();

    CitiesData ForCitiesData();

    CityUpdateData ForCitiesUpdateData();

    /// <summary>The config row of a window id, or null when the id has none.</summary>
    WindowConfig? ForWindow(WindowsId windowId);

    CostTableData GetCostTable();

    /// <summary>Reads and validates every asset; a bad asset throws naming its path, record and field.</summary>
    void Load();

    CurrencyTableData ForCurrencyTable();

    InfoTable ForDailyTable();

    List<MissionInfo> ForMissions();

    CargoInputData ForCargoInputData();

    List<RegionData> ForRegionsData();

    /// <summary>A new list holding the shared side quest records.</summary>
    List<SideQuest> ForSideMissions();

    List<WayStant> ForWayStantions();

    Dictionary<string, List<AdviceElement>> GetAdviceElements();

    AudioData ForAudioData();

    List<MissionInfo> ForSpecialMissions();

    List<MapObjectElement> ForMapObjInfo();

    List<SpecialInfo> ForSpecialObjectsInfo();

    List<RailElement> ForRailsElements();

    ShopData ForShopData();

    MoneyData ForMoneyData();

    OffersData ForOffersData();

    /// <summary>The authored layout of the map scene.</summary>
    MapLayoutData ForMapLayout();

    /// <summary>How the weather strength and its noise drive the rain and snow particles.</summary>
    RainVFXPreset ForRainPreset();
}
