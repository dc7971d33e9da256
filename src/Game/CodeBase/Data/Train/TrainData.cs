using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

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
