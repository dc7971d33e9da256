/*
 * Turns template paths into scene objects and connects each one to the saved progress. The methods
 * with a fixed path go through Create or CreateAsync, while CreateTrainPrefab and its async twin
 * instantiate a caller's template through the host; all of them then call
 * RegisterProgressWatchers. That enters the object's readers and writers in two shared lists and
 * hands each reader the current progress, one after another. Objects are returned without waiting
 * for those loads, so later readers may still be loading when the caller gets the object.
 */
using System.Numerics;
using CodeBase.Infostructure.AssetManagement;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Factory;

/// <summary>Creates scene objects from their templates and keeps the lists the save service collects from.</summary>
public class GameFactory : IGameFactory
{
    /// <summary>
    /// These strings are lookup keys for the asset service, so each must match its template's path
    /// exactly as spelled, "Fog_stantion" included.
    /// </summary>
    public const string AudioManagerPath = "Prefabs/Infostructure/AudioManager";
    public const string AppsFlayerPath = "Prefabs/Infostructure/Ads/AppFlyer/AppsFlyerObject";
    public const string MenuCameraPath = "Prefabs/Menu/Cameras/Menu/CMvcam1menu";
    public const string MapPath = "Prefabs/Map/MapObjects/Map/Map";
    public const string MapCameraPath = "Prefabs/Map/Cameras/MapCamera";
    public const string TrainsPath = "Prefabs/Map/MapObjects/Trains/Trains";
    public const string TowTrainPath = "Prefabs/Gameplay/GameplayObjects/TowTrain/TowTrain";
    public const string GameplayVirtualCameraPath = "Prefabs/Gameplay/Cameras/CMvcam1Gameplay";
    public const string GeneratorPath = "Prefabs/Gameplay/GameplayObjects/Generator";
    public const string FogStationPath = "Prefabs/Gameplay/GameplayObjects/Fog_stantion";
    public const string LocationPath = "Prefabs/Gameplay/GameplayObjects/Location";
    public const string SpawnPlacePath = "Prefabs/Gameplay/GameplayObjects/Spawn_train";
    public const string GameplayCameraPath = "Prefabs/Gameplay/Cameras/GamePlayCamera";
    public const string CargoLevelPath = "Prefabs/Cargo/CargoObjects/Level";

    private readonly IStaticDataService _staticData;
    private readonly IAssets _assets;
    private readonly IProgressService _progressService;
    private readonly GameHost _host;

    public GameFactory(IStaticDataService staticData, IAssets assets, IProgressService progressService, GameHost host)
    {
        _staticData = staticData;
        _assets = assets;
        _progressService = progressService;
        _host = host;
    }

    /// <summary>
    /// A component that also writes stands in both lists, because Register tests each reader for
    /// ISavedProgress.
    /// </summary>
    public List<ISavedProgressReader> ProgressReaders { get; } = new();

    public List<ISavedProgress> ProgressWriters { get; } = new();

    public async Task<GameObject> CreateAppsFlayerATT()
    {
        var created = await CreateAsync(AppsFlayerPath);
        // Registration has already begun inside CreateAsync, so the first reader's load starts
        // before Construct runs. An object without an IConstructable is returned as it is.
        created.GetComponent<IConstructable>()?.Construct();
        return created;
    }

    public GameObject CreateMenuCamera() => Create(MenuCameraPath);

    public Task<GameObject> CreateMap() => CreateAsync(MapPath);

    public Task<GameObject> CreateMapCamera() => CreateAsync(MapCameraPath);

    /// <summary>
    /// Does the same as CreateTrainPrefab but one frame later, so a caller awaiting several in a
    /// row spreads them over frames. The parent is used only after that wait and must still be
    /// usable then.
    /// </summary>
    public async Task<GameObject> CreateTrainPrefabAsync(string template, Vector2 position, float rotation, Transform? parent)
    {
        await _host.MainLoop.NextFrame();
        var created = _host.Templates.Instantiate(template, parent, position, rotation);
        RegisterProgressWatchers(created);
        return created;
    }

    /// <summary>Share of the tow's first sprite's height that its origin stands above the track.</summary>
    public const float TowLift = 0.65f;

    public async Task<GameObject> CreateTowTrain(Vector2 onTrack)
    {
        var created = await CreateAsync(TowTrainPath);
        // With a track point at Y = 10 and a sprite drawn 2 m high, the origin lands at 10 + 0.65
        // * 2 = 11.3; without a sprite it stays on the point. The move comes after registration,
        // so the first reader starts loading with the object not yet placed here.
        created.Transform.Position = new Vector2(onTrack.X, onTrack.Y + TowLift * FirstSpriteHeight(created));
        return created;
    }

    /// <summary>The drawn height in metres of the first sprite in the object's hierarchy, scale included; 0 with none.</summary>
    public static float FirstSpriteHeight(GameObject gameObject)
    {
        var sprite = gameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        // A mirrored sprite has a negative scale, and Abs keeps its height positive: 3 m at scale
        // -0.5 gives 1.5, where the signed product would push the tow below the track.
        return sprite == null ? 0 : sprite.DrawnSize.Y * Math.Abs(sprite.Transform.LossyScale.Y);
    }

    public Task<GameObject> CreateAudioManager() => CreateAsync(AudioManagerPath);

    public async Task<GameObject> CreateTrains()
    {
        var trains = await CreateAsync(TrainsPath);
        // The carousel receives the factory only after its object's registration has started, so a
        // first load running inside that call cannot count on gameFactory yet.
        if (trains.GetComponent<Infostructure.Services.TrainSelectService.TrainSelect>() is { } carousel)
            carousel.gameFactory = this;
        return trains;
    }

    public Task<GameObject> CreateCargoLevel() => CreateAsync(CargoLevelPath);

    public GameObject CreateGameplayVirtualCamera() => Create(GameplayVirtualCameraPath);

    public GameObject CreateGenerator() => Create(GeneratorPath);

    public GameObject CreateFogStation() => Create(FogStationPath);

    public GameObject CreateLocation() => Create(LocationPath);

    public GameObject CreateSpawnPlace() => Create(SpawnPlacePath);

    public GameObject CreateGameplayCamera() => Create(GameplayCameraPath);

    /// <summary>
    /// Position and rotation are given at instantiation, so readers find the object already placed
    /// when they load.
    /// </summary>
    public GameObject CreateTrainPrefab(string template, Vector2 position, float rotation, Transform? parent)
    {
        var created = _host.Templates.Instantiate(template, parent, position, rotation);
        RegisterProgressWatchers(created);
        return created;
    }

    /// <summary>
    /// Registers each reader in hierarchy order, awaiting its load before the next; the first runs inside this
    /// call. A failing load ends the object's registration and is logged; the caller is not affected.
    /// </summary>
    public void RegisterProgressWatchers(GameObject gameObject) =>
        RegisterAll(gameObject.GetComponentsInChildren<ISavedProgressReader>()).Forget(_host.Log);

    /// <summary>
    /// Keeps only writers that are components and not destroyed, which also drops a writer that is
    /// no component. ProgressReaders is left alone.
    /// </summary>
    public void ResetNull() =>
        ProgressWriters.RemoveAll(writer => writer is not Component component || component.IsDestroyed);

    private async Task RegisterAll(List<ISavedProgressReader> readers)
    {
        foreach (var reader in readers)
            await Register(reader);
    }

    private Task Register(ISavedProgressReader reader)
    {
        // Both lists are filled before the load starts, so a reader whose load fails stays listed,
        // while those after it in the object are never reached. Nothing checks for duplicates:
        // registering an object again lists its components twice.
        if (reader is ISavedProgress writer)
            ProgressWriters.Add(writer);
        ProgressReaders.Add(reader);
        // Progress is read when this reader's turn comes, not when the object was created.
        return reader.LoadProgress(_progressService.Progress);
    }

    private GameObject Create(string path)
    {
        var created = _assets.InstantiatePrefab(path);
        RegisterProgressWatchers(created);
        return created;
    }

    private async Task<GameObject> CreateAsync(string path)
    {
        var created = await _assets.InstantiatePrefabAsync(path);
        RegisterProgressWatchers(created);
        return created;
    }
}

/// <summary>A component the factory sets up right after creating its object (the attribution object).</summary>
public interface IConstructable
{
    void Construct();
}
