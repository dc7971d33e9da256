using CodeBase.StaticData;
using RailHaul.Engine.Rendering;

namespace CodeBase.Data.Train;

/// <summary>An owned locomotive: id, paint, repair price and detail levels. Its static record is linked after every load.</summary>
public class StoredTrain
{
    public int id;
    public Color currentTrainColor;
    public Color currentSmokeColor;

    /// <summary>Repair price of the whole locomotive.</summary>
    public float currentRepairCost;

    public StoredTrainDetailsData trainDetails;

    /// <summary>The static record of this locomotive; not stored, linked again after every load.</summary>
    [NonSerialized]
    public Train_data_sm? connectedData;

    public StoredTrain(int id, StoredTrainDetailsData trainDetails)
    {
        this.id = id;
        this.trainDetails = trainDetails;
    }
}
