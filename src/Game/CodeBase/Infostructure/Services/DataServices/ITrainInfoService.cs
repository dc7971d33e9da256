using CodeBase.Data.Train;
using CodeBase.StaticData;
using TrainData = CodeBase.Data.Train.TrainData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The locomotives: the static list and cargo table, the owned ones, prices, limits, paint and the running controller.</summary>
public interface ITrainInfoService : IService
{
    /// <summary>The static locomotive list; the index is the locomotive id.</summary>
    List<Train_data_sm> Trains { get; }

    /// <summary>Raised by <see cref="OpenTrain"/> with the id.</summary>
    Action<int>? onTrainAvailableUpdate { get; set; }

    /// <summary>The static cargo table.</summary>
    List<CargoType> CargoData { get; }

    /// <summary>Empties the loaded cars of the last run.</summary>
    void ClearDataBeforeMission();

    /// <summary>The first cargo record with that id, or null.</summary>
    CargoType? GetCargoTypeById(int id);

    /// <summary>The small icon of the current locomotive.</summary>
    string GetCurrentTrainIcon();

    /// <summary>The first locomotive in ascending sorting order that is not owned; −1 when all are owned.</summary>
    int GetNextTrain();

    /// <summary>The static record of that id (−1: the current locomotive), or null.</summary>
    Train_data_sm? GetTrain(int id);

    /// <summary>The wagon picture of the cargo's car template.</summary>
    string GetTrainCarIconById(CargoType cargo);

    /// <summary>The progress record of owned locomotives.</summary>
    TrainData GetTrainCurrentData();

    /// <summary>The small icon of every static locomotive by id.</summary>
    Dictionary<int, string> GetTrainSprites();

    /// <summary>The weight limits of the current locomotive at its detail levels.</summary>
    Weight_data_sm GetWeight();

    /// <summary>True when no detail of the current locomotive can be upgraded any more.</summary>
    bool IsAvaibleOpenNextTrain();

    /// <summary>True when the current locomotive's body or smoke colour differs from its record's standard.</summary>
    bool isPaintExecute();

    bool IsTrainOpen(int id);

    /// <summary>Whether the current locomotive's detail is at least two levels below its highest.</summary>
    bool IsUpgradeAvailable(Detail_type type);

    /// <summary>Links every owned locomotive to its static record again; run after every load.</summary>
    void LoadTrains();

    /// <summary>Owns the locomotive of that id and announces it through <see cref="onTrainAvailableUpdate"/>.</summary>
    void OpenTrain(int id);

    /// <summary>Keeps the controller of the running gameplay scene.</summary>
    void SetCurrentTrainController(ITrainHealth train);

    /// <summary>The kept controller, while it is set and its scene object exists.</summary>
    bool TryGetCurrentTrainController(out ITrainHealth? train);

    bool TryGetStoredTrain(int id, out StoredTrain? train);

    /// <summary>The ad counter towards unlocking a locomotive.</summary>
    bool GetRewardCount(int id, out RewardCount? count);
}
