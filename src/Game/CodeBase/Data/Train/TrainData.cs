using CodeBase.Infostructure.Services.SaveLoadService.Serialization;
using CodeBase.StaticData;

namespace CodeBase.Data.Train;

/// <summary>The owned locomotives, the current one and the cars loaded for the next run.</summary>
public class TrainData
{
    [Saved]
    private int currentIdValue;

    // Shared with its entry of openedTrains.
    [Saved]
    private StoredTrain? currentTrainValue;

    /// <summary>Owned locomotives by id.</summary>
    public Dictionary<int, StoredTrain> openedTrains = new();

    /// <summary>The cars loaded for the next run.</summary>
    public List<TrainCarCargoSettings> TrainCars = new();

    /// <summary>Per locomotive id, ads watched towards unlocking it.</summary>
    public Dictionary<int, RewardCount> trainAdsInProgress = new();

    public TrainData()
    {
    }

    /// <summary>Owns the locomotive of the static record alone and makes it current.</summary>
    public TrainData(Train_data_sm first)
    {
        openedTrains[first.id_data] = new StoredTrain(first);
        currentId = first.id_data;
    }

    /// <summary>Raised with the id of a locomotive a store purchase opened.</summary>
    public static event Action<int>? OnShopTrainBuy;

    /// <summary>Raised with the new current locomotive on every set of <see cref="currentTrain"/>.</summary>
    public event Action<StoredTrain?>? OnTrainChange;

    /// <summary>The current locomotive's id; setting it makes the owned locomotive with that id current.</summary>
    public int currentId
    {
        get => currentIdValue;
        set
        {
            currentIdValue = value;
            currentTrain = openedTrains.GetValueOrDefault(value);
        }
    }

    public StoredTrain? currentTrain
    {
        get => currentTrainValue;
        set
        {
            currentTrainValue = value;
            OnTrainChange?.Invoke(value);
        }
    }

    /// <summary>
    /// Owns a new locomotive of the record under the id, unless it is owned already. Bought in the game it becomes
    /// current; bought from the store it becomes current only when <paramref name="activeScene"/> is the map, and
    /// the purchase is announced either way.
    /// </summary>
    public void OpenNewTrain(int id, Train_data_sm trainData, bool FromShop, string? activeScene)
    {
        if (openedTrains.ContainsKey(id))
            return;
        openedTrains[id] = new StoredTrain(trainData);
        if (!FromShop)
        {
            currentId = id;
            return;
        }
        if (activeScene == "Map")
            currentId = id;
        OnShopTrainBuy?.Invoke(id);
    }

    /// <summary>Sets the four detail levels of the current locomotive back to 0 (a workshop test action).</summary>
    public void ResetCurrentTrain()
    {
        if (currentTrain == null)
            return;
        foreach (var detail in currentTrain.trainDetails.details.Values)
        {
            while (detail.GetCurrentLevel() > 0)
                detail.RemoveLevel();
        }
    }

    public void FromSave(TrainData loaded)
    {
        currentIdValue = loaded.currentIdValue;
        if (loaded.openedTrains != null)
            openedTrains = loaded.openedTrains;
        TrainCars = loaded.TrainCars ?? new List<TrainCarCargoSettings>();
        trainAdsInProgress = loaded.trainAdsInProgress ?? new Dictionary<int, RewardCount>();
        FromJson();
    }

    /// <summary>Creates missing collections and makes the owned entry of the current id current again.</summary>
    public void FromJson()
    {
        TrainCars ??= new List<TrainCarCargoSettings>();
        trainAdsInProgress ??= new Dictionary<int, RewardCount>();
        currentId = currentIdValue;
    }
}
