using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.ProgressService;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Factory;

/// <summary>
/// Creates the game's scene objects by fixed template paths and registers, for every object it creates, the
/// components that read and write the saved progress.
/// </summary>
public interface IGameFactory : IService
{
    /// <summary>Every registered reader, in registration order; entries are never removed.</summary>
    List<ISavedProgressReader> ProgressReaders { get; }

    /// <summary>The registered writers, in registration order; destroyed ones go at <see cref="ResetNull"/>.</summary>
    List<ISavedProgress> ProgressWriters { get; }

    Task<GameObject> CreateAppsFlayerATT();

    GameObject CreateMenuCamera();

    Task<GameObject> CreateMap();

    Task<GameObject> CreateMapCamera();

    Task<GameObject> CreateTrainPrefabAsync(string template, Vector2 position, float rotation, Transform? parent);

    /// <summary>
    /// The tow locomotive, standing on the track at <paramref name="onTrack"/>: its origin is lifted by
    /// <see cref="GameFactory.TowLift"/> of its first sprite's height above that point.
    /// </summary>
    Task<GameObject> CreateTowTrain(Vector2 onTrack);

    Task<GameObject> CreateAudioManager();

    Task<GameObject> CreateTrains();

    Task<GameObject> CreateCargoLevel();

    GameObject CreateGameplayVirtualCamera();

    GameObject CreateGenerator();

    GameObject CreateFogStation();

    GameObject CreateLocation();

    GameObject CreateSpawnPlace();

    GameObject CreateGameplayCamera();

    /// <summary>Registers the progress readers and writers of an object and its active descendants, in hierarchy order.</summary>
    void RegisterProgressWatchers(GameObject gameObject);

    GameObject CreateTrainPrefab(string template, Vector2 position, float rotation, Transform? parent);

    /// <summary>Drops the registered writers whose scene object has been destroyed.</summary>
    void ResetNull();
}
