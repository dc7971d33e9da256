using CodeBase.Data.Train;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.AssetManagement;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Platform;
using Scenes;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>
/// The game's content and services over a headless host, the current locomotive owned with the given stored cars,
/// and the "Gameplay" scene loaded and initialised as a scene change does it.
/// </summary>
internal sealed class GameplaySceneRig : IDisposable
{
    /// <param name="prepare">Changes the owned locomotives before the scene loads (their upgrades, say).</param>
    public GameplaySceneRig(int[] cargoIds, int locomotive = 0, int? storedId = null, bool developmentTools = false, Action<ITrainInfoService>? prepare = null)
    {
        Input = new ScriptedInputBackend();
        Headless = new HeadlessHost(input: Input);
        var host = Headless.Host;
        var preferences = new MemoryPreferenceStore();
        // The run as a player past its lesson meets it; the lesson has its own tests.
        RailHaul.TestSupport.EndToEnd.RecordedTutorial.In(preferences);
        Platform = new GamePlatform(host, preferences, Path.GetTempPath(), Localization.Load(host.Assets),
            new FixedDeviceFacts(), new XdgUrlOpener(host.Log), new HttpClient()) { DevelopmentTools = developmentTools };
        // As frame code, so whatever the services start resumes on the host's loop. Only the services the run
        // uses are made: the whole start-up would also claim the process-wide instances other tests own.
        host.Invoke(() =>
        {
            new GameContent(Platform).Install();
            host.Templates.Register(Bootstrapper.TemplatePath, _ => { });
            RegisterServices();
        });
        Trains = AllServices.Container.Single<ITrainInfoService>();
        Trains.OpenTrain(locomotive);
        Trains.GetTrainCurrentData().currentId = locomotive;
        Trains.LoadTrains();
        if (storedId is { } id)
            Trains.GetTrainCurrentData().currentId = id;
        prepare?.Invoke(Trains);
        Trains.GetTrainCurrentData().TrainCars = cargoIds.Select(id => new TrainCarCargoSettings { trainCarCargoId = id, savedId = -1 }).ToList();

        // The run's scene builds over a few frames.
        var load = host.Scenes.LoadSceneAsync(GameContent.Gameplay);
        Headless.RunUntil(() => load.IsDone);
        var initializator = host.Scenes.FindObjectOfType<Initializator>()!;
        Task? initialised = null;
        host.Invoke(() => initialised = initializator.Initialize());
        Headless.Await(initialised!).GetAwaiter().GetResult();
        Manager = host.Scenes.FindObjectOfType<Train_manager>()!;
    }

    public RecordingSaves Saves { get; } = new();

    public ScriptedInputBackend Input { get; }

    public HeadlessHost Headless { get; }

    public GamePlatform Platform { get; }

    public ITrainInfoService Trains { get; }

    public Train_manager Manager { get; }

    public TrainController Train => Manager.Current_train!;

    private void RegisterServices()
    {
        var host = Headless.Host;
        var services = AllServices.Container;
        var data = new StaticDataService(host.Assets);
        data.Load();
        TableService.InfoTable = data.ForDailyTable();
        TableService.TrainTable = data.ForTrainTable();
        var progress = new ProgressService();
        progress.Progress.trainData ??= new CodeBase.Data.Train.TrainData();
        var track = new TrackService(progress, data, host, Platform.DeviceFacts, Platform.Http, new TrackSettings());
        var maps = new MapInfoService(data, progress, Platform.Localization, host.Log);
        services.RegisterSingle<IAssets>(new AssetManager(host));
        services.RegisterSingle<IStaticDataService>(data);
        services.RegisterSingle<IProgressService>(progress);
        services.RegisterSingle<ITrackService>(track);
        services.RegisterSingle<ICrewService>(new CrewService(data, progress, host.Log));
        services.RegisterSingle<IMapInfoService>(maps);
        services.RegisterSingle<IMissionService>(new MissionService(progress, data, track, maps, host));
        services.RegisterSingle<ISettingsService>(new SettingsService(progress));
        services.RegisterSingle<ITrainInfoService>(new TrainInfoService(progress, data, Platform.CarTemplateKinds, Platform.Localization, host.Log));
        services.RegisterSingle<IGameFactory>(new GameFactory(data, services.Single<IAssets>(), progress, host));
        services.RegisterSingle<ISaveLoadService>(Saves);
        services.RegisterSingle<IMoneyService>(new MoneyService(data, progress, host.Log));
        services.RegisterSingle<ISceneService>(null!);
    }

    /// <summary>Empties the service slots the rig filled and drops the scene's pause hook.</summary>
    public void Dispose()
    {
        var services = AllServices.Container;
        services.RegisterSingle<IAssets>(null!);
        services.RegisterSingle<IStaticDataService>(null!);
        services.RegisterSingle<IProgressService>(null!);
        services.RegisterSingle<ITrackService>(null!);
        services.RegisterSingle<ICrewService>(null!);
        services.RegisterSingle<IMapInfoService>(null!);
        services.RegisterSingle<IMissionService>(null!);
        services.RegisterSingle<ISettingsService>(null!);
        services.RegisterSingle<ITrainInfoService>(null!);
        services.RegisterSingle<IGameFactory>(null!);
        services.RegisterSingle<ISaveLoadService>(null!);
        services.RegisterSingle<IMoneyService>(null!);
        Find<CodeBase.UI.Windows.WindowSelector.GameplayWindowSelect>().CleanUp();
    }

    public T Find<T>() where T : class => Headless.Host.Scenes.FindObjectOfType<T>(includeInactive: true)!;

    public void Run(float seconds) => Headless.Frames((int)MathF.Round(seconds / Headless.FrameSeconds));
}
