/*
 * Reads the game's configuration assets at start and hands the parsed records to the rest of the
 * game. Load starts a worker read for each asset, takes the results back in a fixed order into the
 * fields, then runs StaticDataValidator over the filled service. Read turns one asset's text into
 * a record with the field-checking options, and reports failures with the asset's path. The other
 * public methods only return what Load stored, so Load has to finish before they are of use.
 */
using System.Text.Json.Serialization;
using System.Text.Json;
using CodeBase.Infostructure.Factory;
using RailHaul.Engine.Core;

namespace CodeBase.StaticData;

/// <summary>Loads every configuration asset once by its resource path and serves the loaded objects.</summary>
public sealed class StaticDataService : IStaticDataService
{
    /// <summary>
    /// These paths serve twice: LoadText looks the asset up by them, and error messages from here
    /// and from the validator quote them. Renaming an asset means changing its constant too.
    /// </summary>
    public const string TABLE_COST_PATH = "StaticData/Table/StandartCost";
    public const string CURRENCY_TABLE_PATH = "StaticData/Table/CurrencyTableData";
    public const string DAILY_TABLE_PATH = "StaticData/Table/InfoTable";
    public const string TRAIN_TABLE_PATH = "StaticData/Table/TrainTable";
    public const string WINDOWS_PATH = "StaticData/UI/WindowsStaticData";
    public const string TRAIN_PATH = "StaticData/Trains/TrainStaticData";
    public const string MISSION_PATH = "StaticData/Missions/MissionData";
    public const string SIDE_MISSIONS_PATH = "StaticData/Missions/SideQuestsData";
    public const string SPECIAL_MISSION_PATH = "StaticData/Missions/SpecialMissionData";
    public const string CREW_PATH = "StaticData/Crew/CrewStaticData";
    public const string MAP_PATH = "StaticData/MapInfo/MapInfoData";

    // The last letter is the Cyrillic small a (U+0430), as the asset is named.
    public const string MAP_OBJECTS_PATH = "StaticData/MapInfo/MapObjectsDat\u0430";
    public const string CARGO_INFO_PATH = "StaticData/MapInfo/CargoData";
    public const string CITY_PATH = "StaticData/MapInfo/CitiesData";
    public const string WAY_CITY_PATH = "StaticData/MapInfo/WayCityData";
    public const string CITY_UPDATE_PATH = "StaticData/MapInfo/CitiesUpdateData";
    public const string SPECIAL_OBJECTS_INCOME_PATH = "StaticData/MapInfo/SpecialObjectsInfo";
    public const string RAILS_DATA_PATH = "StaticData/MapInfo/RailsData";
    public const string CARGO_INPUT_DATA_PATH = "StaticData/Cargo/CargoInputData";
    public const string AUDIO_PATH = "StaticData/Audio/AudioData";
    public const string ADVICES_PATH = "StaticData/Loading/AdviceData";
    public const string SHOP_DATA_PATH = "StaticData/Shop/ShopData";
    public const string MONEY_DATA_PATH = "StaticData/Money/MoneyData";
    public const string OFFERS_DATA_PATH = "StaticData/Offers/OfferData";
    public const string MAP_LAYOUT_PATH = "StaticData/MapInfo/MapLayout";
    public const string RAIN_PRESET_PATH = "StaticData/VFX/RainVFXPreset";

    // A field the record does not have is a designer's typo, so it fails the load instead of leaving a default.
    // Enums are names only: a number would be taken whatever it is, named or not.
    internal static readonly JsonSerializerOptions Options = CreateOptions();

    // One for the process: the records' metadata is built once, and every field a file lacks fails its load.
    private static readonly RequiredFields Required = new(Options);

    /// <summary>The options the files are read with, fields checked.</summary>
    internal static JsonSerializerOptions ReadOptions => Required.Options;

    /// <summary>
    /// Shared by the workers: during Load, LoadText is called on it from several threads at the
    /// same time.
    /// </summary>
    private readonly DataAssets _assets;

    /// <summary>
    /// The fields are null until Load fills them; null! only quiets the compiler. If Load fails
    /// halfway, those taken before the failure are set and the later ones keep what they held.
    /// </summary>
    private CostTableData _tableData = null!;
    private CurrencyTableData _currencyData = null!;
    private InfoTable _InfoTable = null!;
    private TrainTable _trainTable = null!;
    /// <summary>
    /// Kept as a lookup by window id instead of the file's own list; BuildWindowTable makes it and
    /// guarantees one config per id.
    /// </summary>
    private Dictionary<WindowsId, WindowConfig> _windowConfigs = null!;
    private TrainData _trainData = null!;
    private MissionData _missionInfo = null!;
    private SideQuestsData _sideQuestsData = null!;
    private SpecialMissionData _specialMissionData = null!;
    private CrewData _crewData = null!;
    private MapInfoData _mapData = null!;
    private MapObjectData _mapObjectData = null!;
    private CargoData _cargoData = null!;
    private CitiesData _citiesData = null!;
    private WayCityData _wayCityData = null!;
    private CityUpdateData _cityUpdateData = null!;
    private SpecialObjectsInfo _specInfo = null!;
    private RailsData _railsData = null!;
    private CargoInputData _cargoInputData = null!;
    private AudioData _audioData = null!;
    private AdviceData _adviceData = null!;
    private ShopData _shopData = null!;
    private MoneyData _moneyData = null!;
    private OffersData _offersData = null!;
    private MapLayoutData _mapLayout = null!;
    private RainVFXPreset _rainPreset = null!;

    /// <summary>
    /// Only keeps the asset source; no file is touched until Load.
    /// </summary>
    public StaticDataService(DataAssets assets) => _assets = assets;

    /// <summary>
    /// Blocks the calling thread until the results are in and checked, and throws on the first
    /// problem met. Calling it again reads all files anew and replaces the records, so objects
    /// handed out earlier are then no longer the ones served.
    /// </summary>
    public void Load()
    {
        // Every file is read and parsed on a worker at once: none depends on another, and in a cold start most of a
        // read is the runtime compiling the serializer's code for the record's types (the first frame of a headless
        // run waited 240-320 ms for the files read one after another, 190-225 ms for them read side by side).
        var tableDataRead = ReadAhead<CostTableData>(TABLE_COST_PATH);
        var currencyDataRead = ReadAhead<CurrencyTableData>(CURRENCY_TABLE_PATH);
        var infoTableRead = ReadAhead<InfoTable>(DAILY_TABLE_PATH);
        var trainTableRead = ReadAhead<TrainTable>(TRAIN_TABLE_PATH);
        var windowConfigsRead = ReadAhead<WindowStaticData>(WINDOWS_PATH);
        var trainDataRead = ReadAhead<TrainData>(TRAIN_PATH);
        var missionInfoRead = ReadAhead<MissionData>(MISSION_PATH);
        var sideQuestsDataRead = ReadAhead<SideQuestsData>(SIDE_MISSIONS_PATH);
        var specialMissionDataRead = ReadAhead<SpecialMissionData>(SPECIAL_MISSION_PATH);
        var crewDataRead = ReadAhead<CrewData>(CREW_PATH);
        var mapDataRead = ReadAhead<MapInfoData>(MAP_PATH);
        var mapObjectDataRead = ReadAhead<MapObjectData>(MAP_OBJECTS_PATH);
        var cargoDataRead = ReadAhead<CargoData>(CARGO_INFO_PATH);
        var citiesDataRead = ReadAhead<CitiesData>(CITY_PATH);
        var wayCityDataRead = ReadAhead<WayCityData>(WAY_CITY_PATH);
        var cityUpdateDataRead = ReadAhead<CityUpdateData>(CITY_UPDATE_PATH);
        var specInfoRead = ReadAhead<SpecialObjectsInfo>(SPECIAL_OBJECTS_INCOME_PATH);
        var railsDataRead = ReadAhead<RailsData>(RAILS_DATA_PATH);
        var cargoInputDataRead = ReadAhead<CargoInputData>(CARGO_INPUT_DATA_PATH);
        var audioDataRead = ReadAhead<AudioData>(AUDIO_PATH);
        var adviceDataRead = ReadAhead<AdviceData>(ADVICES_PATH);
        var shopDataRead = ReadAhead<ShopData>(SHOP_DATA_PATH);
        var moneyDataRead = ReadAhead<MoneyData>(MONEY_DATA_PATH);
        var offersDataRead = ReadAhead<OffersData>(OFFERS_DATA_PATH);
        var mapLayoutRead = ReadAhead<MapLayoutData>(MAP_LAYOUT_PATH);
        var rainPresetRead = ReadAhead<RainVFXPreset>(RAIN_PRESET_PATH);

        // Taken in the order listed: a broken file fails the load with the error the first of them gives, as when
        // they were read one after another.
        _tableData = Take(tableDataRead);
        _currencyData = Take(currencyDataRead);
        _InfoTable = Take(infoTableRead);
        _trainTable = Take(trainTableRead);
        // The table is built in the windows file's turn, so a duplicate window id is reported
        // ahead of an error in any file taken later.
        _windowConfigs = BuildWindowTable(Take(windowConfigsRead));
        _trainData = Take(trainDataRead);
        _missionInfo = Take(missionInfoRead);
        _sideQuestsData = Take(sideQuestsDataRead);
        _specialMissionData = Take(specialMissionDataRead);
        // The type is forced here whatever the file says, and before validation, so the checks and
        // the callers see the same value. A null list counts as empty and a null row is passed
        // over, so this loop itself does not fail on them.
        foreach (var mission in _specialMissionData.specialMissions ?? [])
        {
            if (mission != null)
                mission.missionType = missionType.Special;
        }
        _crewData = Take(crewDataRead);
        _mapData = Take(mapDataRead);
        _mapObjectData = Take(mapObjectDataRead);
        _cargoData = Take(cargoDataRead);
        _citiesData = Take(citiesDataRead);
        _wayCityData = Take(wayCityDataRead);
        _cityUpdateData = Take(cityUpdateDataRead);
        _specInfo = Take(specInfoRead);
        _railsData = Take(railsDataRead);
        _cargoInputData = Take(cargoInputDataRead);
        _audioData = Take(audioDataRead);
        _adviceData = Take(adviceDataRead);
        _shopData = Take(shopDataRead);
        _moneyData = Take(moneyDataRead);
        _offersData = Take(offersDataRead);
        _mapLayout = Take(mapLayoutRead);
        _rainPreset = Take(rainPresetRead);

        // Has to come last: the validator reads the records back through this service's own
        // accessors and compares files with one another, so every field must be set by now.
        new StaticDataValidator(this).Validate();
    }

    public Crew_data_sm ForCrew() => _crewData.Crew;

    public Dictionary<Perk_Type, PerkItem> ForCrewPerks() => _crewData.PerkItems;

    public List<Train_data_sm> ForTrains() => _trainData.TrainInfoData;

    /// <summary>
    /// Returns the loaded record itself, not a copy, as the plain accessors around it do. A change
    /// made by one caller is seen by the next.
    /// </summary>
    public TrainTable ForTrainTable() => _trainTable;

    public CargoData ForCargoData() => _cargoData;

    public CitiesData ForCitiesData() => _citiesData;

    public CityUpdateData ForCitiesUpdateData() => _cityUpdateData;

    /// <summary>
    /// Null when the windows file has no row for the id; callers have to handle that.
    /// </summary>
    public WindowConfig? ForWindow(WindowsId windowId) => _windowConfigs.GetValueOrDefault(windowId);

    public CostTableData GetCostTable() => _tableData;

    public CurrencyTableData ForCurrencyTable() => _currencyData;

    public InfoTable ForDailyTable() => _InfoTable;

    public List<MissionInfo> ForMissions() => _missionInfo.missionsInfo;

    public CargoInputData ForCargoInputData() => _cargoInputData;

    public List<RegionData> ForRegionsData() => _mapData.RegionsData;

    /// <summary>
    /// The list is new, so a caller may add, remove or reorder without touching the loaded one. The
    /// SideQuest objects in it are still shared: setting IsTaken on one changes the definition,
    /// which is what the copying constructor of SideQuest avoids.
    /// </summary>
    public List<SideQuest> ForSideMissions() => new(_sideQuestsData.sideQuestsInfo);

    public List<WayStant> ForWayStantions() => _wayCityData.wayStantion;

    public Dictionary<string, List<AdviceElement>> GetAdviceElements() => _adviceData.elements;

    public AudioData ForAudioData() => _audioData;

    /// <summary>
    /// Load has set missionType to Special on these, so they can be told apart after being joined
    /// with the ordinary missions.
    /// </summary>
    public List<MissionInfo> ForSpecialMissions() => _specialMissionData.specialMissions;

    public List<MapObjectElement> ForMapObjInfo() => _mapObjectData.mapData;

    public List<SpecialInfo> ForSpecialObjectsInfo() => _specInfo.specInfo;

    public List<RailElement> ForRailsElements() => _railsData.railElements;

    public ShopData ForShopData() => _shopData;

    public MoneyData ForMoneyData() => _moneyData;

    public OffersData ForOffersData() => _offersData;

    public MapLayoutData ForMapLayout() => _mapLayout;

    public RainVFXPreset ForRainPreset() => _rainPreset;

    /// <summary>
    /// Runs once, from the initializer of Options. Static initializers run in the order they are
    /// written, so Options must stay above Required, which copies it.
    /// </summary>
    private static JsonSerializerOptions CreateOptions()
    {
        // Works on a copy, so the stricter rules here do not reach other users of
        // DataAssets.DefaultOptions.
        var options = new JsonSerializerOptions(DataAssets.DefaultOptions) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };
        // The serializer uses the first converter in the list that accepts a type, so index 0 puts
        // this one ahead of any enum converter copied from the defaults. A road type written as
        // "Bridge" is read, while the number 3 fails.
        options.Converters.Insert(0, new JsonStringEnumConverter(allowIntegerValues: false));
        options.Converters.Add(new ColorJsonConverter());
        options.Converters.Add(new BoundedNumberConverter());
        return options;
    }

    /// <summary>
    /// Indexes the rows by window id. If rows 0 and 3 share an id, the error names Configs[3], the
    /// later of the two.
    /// </summary>
    private static Dictionary<WindowsId, WindowConfig> BuildWindowTable(WindowStaticData windows)
    {
        var table = new Dictionary<WindowsId, WindowConfig>();
        // RequiredFields checks that a field is present, not that it has a value, so a file with
        // an explicit null for Configs gets as far as this line.
        var configs = windows.Configs ?? throw new StaticDataException(WINDOWS_PATH, "WindowStaticData", "Configs", "missing");
        for (var i = 0; i < configs.Count; i++)
        {
            // A null in the list would otherwise end in a null reference error that names neither
            // the file nor the row.
            var config = configs[i] ?? throw new StaticDataException(WINDOWS_PATH, $"Configs[{i}]", "windowId", "empty row");
            if (!table.TryAdd(config.windowId, config))
                throw new StaticDataException(WINDOWS_PATH, $"Configs[{i}]", "windowId", $"duplicate window id {config.windowId}; window ids must be unique");
        }

        return table;
    }

    /// <summary>"$.railElements[0]" names the record "railElements[0]"; the file's root is its record type.</summary>
    private static string RecordAt(string? jsonPath) =>
        string.IsNullOrEmpty(jsonPath) || jsonPath == "$" ? "the file's root" : jsonPath.TrimStart('$', '.');

    /// <summary>
    /// Both the file access and the parsing happen on the pool thread. An exception stays in the
    /// task until Take asks for the result.
    /// </summary>
    private Task<T> ReadAhead<T>(string path) => Task.Run(() => Read<T>(path));

    /// <summary>
    /// GetResult rethrows the exception Read threw, where Result would wrap it in an
    /// AggregateException. Callers of Load can therefore catch StaticDataException or
    /// AssetFormatException directly.
    /// </summary>
    private static T Take<T>(Task<T> read) => read.GetAwaiter().GetResult();

    /// <summary>
    /// Runs on several workers at once, so it sets no field of the service and returns the record
    /// for Load to store.
    /// </summary>
    private T Read<T>(string path)
    {
        // Stands outside the try, so a failure to get the text goes up unchanged and is not
        // reported as a format error.
        var text = _assets.LoadText(path);
        try
        {
            // A file that holds just the JSON word null parses without an error and gives null, so
            // that case is turned into a failure here, with no position to report.
            return JsonSerializer.Deserialize<T>(text, Required.Options)
                   ?? throw new AssetFormatException(path, "the file holds null", null, null);
        }
        catch (RequiredFieldException e)
        {
            // RequiredFieldException is itself a JsonException, so this catch must stay above the
            // general one. A rail lacking idTo, at path "$.railElements[0]", is reported as record
            // "railElements[0]", field idTo.
            throw new StaticDataException(path, RecordAt(e.Path), e.Field, "missing");
        }
        catch (JsonException e)
        {
            // The serializer names the field in its own messages; a converter's message gets the field added.
            var reason = e.Path is { } at && !e.Message.Contains(at, StringComparison.Ordinal) ? e.Message + " Path: " + at : e.Message;
            // The serializer counts lines and bytes from 0 and editors count from 1, so an error
            // at the very start is shown as 1 and 1. An unknown position is null and stays null
            // after the addition.
            throw new AssetFormatException(path, reason, e.LineNumber + 1, e.BytePositionInLine + 1, e);
        }
    }
}
