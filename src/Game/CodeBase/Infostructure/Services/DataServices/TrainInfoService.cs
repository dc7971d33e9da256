/*
 * Joins the static locomotive list with the player's owned locomotives to answer lookup, weight,
 * upgrade and paint questions. The static lists are read once, in the constructor, while the owned
 * side is reached through the live progress at each call. Answers about the current locomotive's
 * condition pair CurrentRecord with CurrentStored. After a stored progress is merged,
 * SaveLoadService calls LoadTrains to tie the owned locomotives to their static records again. The
 * running train's controller is kept here, outside the progress, and is handed in by a caller.
 */
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using TrainData = CodeBase.Data.Train.TrainData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// Answers every question about locomotives over the static list (indexed by locomotive id) and the owned
/// locomotives of the progress record.
/// </summary>
public class TrainInfoService : ITrainInfoService
{
    private readonly IProgressService _progressService;
    private readonly ICarTemplateKinds _carKinds;
    private readonly ILocalization _localization;
    private readonly Log _log;
    private ITrainHealth? Train;

    /// <summary>Reads the static lists and gives the progress a train record owning the first static locomotive alone.</summary>
    public TrainInfoService(IProgressService progressService, IStaticDataService staticData, ICarTemplateKinds carKinds,
        ILocalization localization, Log log)
    {
        _progressService = progressService;
        _carKinds = carKinds;
        _localization = localization;
        _log = log;
        TrainsValue = staticData.ForTrains();
        CargoDataValue = staticData.ForCargoData().CargoTable;
        TrainTable = staticData.ForTrainTable();
        // This replaces the train record the progress held, so the service must be built before a
        // save is merged. SaveLoadService takes it as a constructor argument, which gives that
        // order. An empty static list throws here.
        progressService.Progress.trainData = new TrainData(TrainsValue[0]);
    }

    public List<Train_data_sm> TrainsValue { get; }

    public List<CargoType> CargoDataValue { get; }

    private TrainTable TrainTable { get; }

    public List<Train_data_sm> Trains => TrainsValue;

    public List<CargoType> CargoData => CargoDataValue;

    public Action<int>? onTrainAvailableUpdate { get; set; }

    /// <summary>
    /// Looked up anew at each use, because a load can replace the progress contents; a cached copy
    /// could go stale.
    /// </summary>
    private TrainData Data => _progressService.Progress.trainData
                              ?? throw new InvalidOperationException("TrainInfoService->The progress has no train record");

    // The record of the current locomotive is taken by list index, which the static list keeps equal to its id.
    private Train_data_sm CurrentRecord => TrainsValue[Data.currentId];

    private StoredTrain CurrentStored => Data.currentTrain
                                         ?? throw new InvalidOperationException("TrainInfoService->No current locomotive " + Data.currentId);

    public void ClearDataBeforeMission() => Data.TrainCars.Clear();

    public CargoType? GetCargoTypeById(int id) => CargoDataValue.FirstOrDefault(c => c.id == id);

    public string GetCurrentTrainIcon() => CurrentRecord.smallIcon;

    /// <summary>
    /// Picks the unowned locomotive with the lowest sorting_id, or -1 when all are owned. GetTrain
    /// reads -1 as the current locomotive, so check for it before passing the result on.
    /// </summary>
    public int GetNextTrain()
    {
        foreach (var record in TrainsValue.OrderBy(t => t.sorting_id))
        {
            if (!IsTrainOpen(record.id_data))
                return record.id_data;
        }
        return -1;
    }

    /// <summary>
    /// Other ids than -1 are matched by id_data, not by list position; an unknown id gives null.
    /// </summary>
    public Train_data_sm? GetTrain(int id)
    {
        if (id == -1)
            id = Data.currentId;
        return TrainsValue.FirstOrDefault(t => t.id_data == id);
    }

    public string GetTrainCarIconById(CargoType cargo)
    {
        var kind = string.IsNullOrEmpty(cargo.car_prefab) ? null : _carKinds.GetWagonType(cargo.car_prefab);
        if (kind == null)
        {
            // A cargo without a template is logged and still gets an icon, that of BulkSmall.
            _log.Error("TrainInfoService->The cargo " + cargo.id + " has no car template");
            kind = WagonType.BulkSmall;
        }
        return TrainTable.spriteList[kind.Value];
    }

    public TrainData GetTrainCurrentData() => Data;

    public Dictionary<int, string> GetTrainSprites()
    {
        var sprites = new Dictionary<int, string>();
        // The indexer lets a repeated id overwrite the earlier icon, where Add would throw.
        foreach (var record in TrainsValue)
            sprites[record.id_data] = record.smallIcon;
        return sprites;
    }

    /// <summary>
    /// Blends the first and last weight rows by the share of upgrade levels reached over four
    /// details. With levels summing to 6 and rows to 24, t is 0.25, so a normal weight running from
    /// 100 to 200 gives 125. Middle rows are not read, and t is not clamped.
    /// </summary>
    public Weight_data_sm GetWeight()
    {
        var record = CurrentRecord;
        var details = CurrentStored.trainDetails;
        var types = new[] { Detail_type.engine, Detail_type.gearbox, Detail_type.generator, Detail_type.wheels };
        var levels = types.Sum(t => details.details[t].GetCurrentLevel());
        var rows = types.Sum(t => StoredTrain.RowCount(record, t));
        // Without any rows the division would give NaN or infinity, so the first weight row is
        // used.
        var t = rows == 0 ? 0f : (float)levels / rows;
        var first = record.Weight[0];
        var last = record.Weight[^1];
        return new Weight_data_sm
        {
            normal_weight = Lerp(first.normal_weight, last.normal_weight, t),
            max_weight = Lerp(first.max_weight, last.max_weight, t),
            min_k_all_friction = Lerp(first.min_k_all_friction, last.min_k_all_friction, t),
        };
    }

    /// <summary>
    /// True once no detail type, across the whole enum, has an upgrade available.
    /// </summary>
    public bool IsAvaibleOpenNextTrain() => !Enum.GetValues<Detail_type>().Any(IsUpgradeAvailable);

    public bool isPaintExecute()
    {
        var stored = CurrentStored;
        var record = CurrentRecord;
        return !SameColor(stored.currentTrainColor, record.ColorBodyStandart) || !SameColor(stored.currentSmokeColor, record.ColorSmokeStandart);
    }

    public bool IsTrainOpen(int id) => Data.openedTrains.ContainsKey(id);

    public bool IsUpgradeAvailable(Detail_type type)
    {
        var stored = CurrentStored;
        var top = StoredTrain.RowCount(CurrentRecord, type) - 1;
        // With 5 rows top is 4, so level 2 answers true and level 3 false.
        return stored.GetCurrentDetailLevel(type) + 1 < top;
    }

    public void LoadTrains()
    {
        foreach (var (id, stored) in Data.openedTrains)
        {
            var record = TrainsValue.FirstOrDefault(t => t.id_data == id);
            // Owned ids that have no static record are skipped and stay unconnected.
            if (record != null)
                stored.ConnectTrainData(record);
        }
    }

    public void OpenTrain(int id)
    {
        // Opening an owned locomotive again changes nothing and raises no notification.
        if (IsTrainOpen(id))
            return;
        var record = GetTrain(id) ?? throw new ArgumentException("TrainInfoService->No locomotive with id " + id, nameof(id));
        Data.OpenNewTrain(id, record, FromShop: false, activeScene: null);
        onTrainAvailableUpdate?.Invoke(id);
    }

    public void SetCurrentTrainController(ITrainHealth train) => Train = train;

    public bool TryGetCurrentTrainController(out ITrainHealth? train)
    {
        // A destroyed controller is reported as null, though the field still holds it.
        train = Train is { IsDestroyed: false } ? Train : null;
        return train != null;
    }

    public bool TryGetStoredTrain(int id, out StoredTrain? train) => Data.openedTrains.TryGetValue(id, out train);

    public bool GetRewardCount(int id, out RewardCount? count)
    {
        // Even this query can change the progress: it creates a missing table.
        Data.trainAdsInProgress ??= new Dictionary<int, RewardCount>();
        return Data.trainAdsInProgress.TryGetValue(id, out count);
    }

    /// <summary>The localised level text of the current locomotive.</summary>
    public string GetLevelText() => _localization.GetTranslation("Train_" + Data.currentId + "_level_text");

    /// <summary>The number of upgrade rows of a detail in the current record; −1 for another type.</summary>
    public int GetMaxLevel(Detail_type type) => Enum.IsDefined(type) ? StoredTrain.RowCount(CurrentRecord, type) : -1;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static bool SameColor(Color a, Color b)
    {
        // Compares squared distance over four channels, so colours closer than 0.00001 count as
        // equal despite float rounding.
        double dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10;
    }
}
