namespace CodeBase.StaticData;

/// <summary>The static list of locomotives (not the progress record of the same name).</summary>
[Serializable]
public class TrainData
{
    public List<Train_data_sm> TrainInfoData = new();
}
