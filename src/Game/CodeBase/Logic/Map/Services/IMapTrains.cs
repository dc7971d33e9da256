using CodeBase.Data;
using CodeBase.Infostructure.Services;

namespace CodeBase.Logic.Map.Services;

/// <summary>The train information service as far as the missions list uses it. Declared here until it lands.</summary>
public interface IMapTrains : IService
{
    TrainData GetTrainCurrentData();

    /// <summary>Empties the current train's loaded cars before a run.</summary>
    void ClearDataBeforeMission();
}
