using CodeBase.StaticData;

namespace CodeBase.Logic.Cargo.Neighbours;

/// <summary>
/// What the loading scene uses of the train information service. Declared here until that service lands with
/// these members; then the scene takes the service's own interface.
/// </summary>
public interface ITrainInfoService : Infostructure.Services.IService
{
    /// <summary>The progress's train record.</summary>
    Data.Train.TrainData GetTrainCurrentData();

    /// <summary>The static record of that locomotive id (-1: the current one); null when none has the id.</summary>
    Train_data_sm? GetTrain(int id);

    /// <summary>Every locomotive's small icon by id.</summary>
    Dictionary<int, string> GetTrainSprites();

    /// <summary>The first cargo record with that id, or null.</summary>
    CargoType? GetCargoTypeById(int id);
}
