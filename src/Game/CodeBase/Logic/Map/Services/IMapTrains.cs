using CodeBase.Data.Train;
using CodeBase.Infostructure.Services;

namespace CodeBase.Logic.Map.Services;

/// <summary>The train information service as far as the missions list uses it. Declared here until it lands.</summary>
public interface IMapTrains : IService
{
    TrainData GetTrainCurrentData();

    /// <summary>Empties the current train's loaded cars before a run.</summary>
    void ClearDataBeforeMission();

    /// <summary>The stored locomotive's health fraction, the lower of engine and wheels; 0 means broken.</summary>
    float GetHP(StoredTrain train);
}
