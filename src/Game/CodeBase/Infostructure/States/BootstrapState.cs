/*
 * Builds the game's services and starts the move from the splash to the first real scene. The
 * constructor does the registration in one synchronous pass over a shared container, and later
 * steps resolve what earlier ones put there through Single, so the order of the Register calls is
 * a dependency order. It also fills static state outside the container, such as the TableService
 * tables and the SafeNumberMask random source. Enter runs afterwards: it loads the splash scene
 * and hands the chosen scene name to LoadProgressState.
 */
using CodeBase.Infostructure.AssetManagement;
using CodeBase.Data;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Shop;
using CodeBase.Shop.Purchasing;
using ConsentManager.Scripts;
using CodeBase.Infostructure.Input;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.AdsServices.Mediation;
using CodeBase.Infostructure.Services.AdviceService;
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.Infostructure.Services.GPGSService;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Logic.Notification;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.States;

/// <summary>Registers every service in the container, shows the splash scene and moves on to loading the progress.</summary>
public class BootstrapState : IPayloadedState<string>
{
    /// <summary>The splash scene.</summary>
    public const string Initial = "Splash";

    private readonly IGameStateMachine _stateMachine;
    private readonly SceneLoader _sceneLoader;
    private readonly AllServices _services;
    private readonly GamePlatform _platform;

    /// <summary>
    /// Registration belongs here and not in Enter, because the GameStateMachine constructor
    /// resolves services for LoadProgressState straight after creating this state. The machine
    /// passed in is itself still being constructed and its state table is not assigned yet, so it
    /// may be stored or handed on here, but no state may be entered through it.
    /// </summary>
    public BootstrapState(IGameStateMachine stateMachine, SceneLoader sceneLoader, AllServices services, GamePlatform platform)
    {
        _stateMachine = stateMachine;
        _sceneLoader = sceneLoader;
        _services = services;
        _platform = platform;
        RegisterServices();
    }

    public async Task Enter(string startScene)
    {
        var firstScene = CheckStartScene(startScene);
        await _sceneLoader.Load(Initial);
        EnterLoadLevel(firstScene);
    }

    public void Exit()
    {
    }

    /// <summary>The splash is replaced by the map as the first real scene; any other start scene stays.</summary>
    public static string CheckStartScene(string startScene) => startScene == Initial ? "Map" : startScene;

    /// <summary>
    /// Does not wait for the next state: LoadProgressState runs until consent is given and the
    /// start scene is loaded, while this state's Enter completes at once. The machine switches its
    /// active state before its first await, so this state has already been exited when the call
    /// returns.
    /// </summary>
    private void EnterLoadLevel(string firstScene) =>
        _stateMachine.Enter<LoadProgressState, string>(firstScene).Forget(_platform.Host.Log);

    /// <summary>
    /// Before moving a line, check the Single calls in its arguments: each service named there has
    /// to be registered further up.
    /// </summary>
    private void RegisterServices()
    {
        var host = _platform.Host;
        Register<IAssets>(new AssetManager(host));
        InputService.Container(host).Initialize();
        RegisterStaticData();
        RegisterExternalServices();
        Register<IUIFactory>(new UIFactory(_services.Single<IAssets>(), _services.Single<IStaticDataService>()));
        // Comes before RegisterAddServices, whose advertising service resolves ISettingsService
        // and ITrackService, and before the advice, cloud save and game factory services, which
        // need IProgressService.
        RegisterDataServices();
        RegisterAddServices();
        Register<IAdviceService>(new AdviceService(_services.Single<IProgressService>(), _services.Single<IStaticDataService>(),
            _platform.Preferences, _platform.Localization, host.Log));
        Register<IGPGSService>(new GPGSService(new FolderSaveSlots(Path.Combine(_platform.DataFolder, CloudFolder)),
            _services.Single<IProgressService>(), host, Environment.MachineName, Environment.UserName));
        Register<IGameFactory>(new GameFactory(_services.Single<IStaticDataService>(), _services.Single<IAssets>(),
            _services.Single<IProgressService>(), host));
        Register<ICurrencyService>(new CurrencyService(_services.Single<IUIFactory>(), host));
        // Built after the UI factory and the advice service it resolves. The local variable lets
        // the sound handler below be attached to the same instance that is registered.
        var scenes = new SceneService(_sceneLoader, _stateMachine, _services.Single<IUIFactory>(), _services.Single<IAdviceService>());
        Register<ISceneService>(scenes);
        // A scene's sounds are synthesised on worker threads while its loading screen shows.
        if (_platform.Audio is { } audio)
            scenes.OnSceneStartLoad += next => audio.Sounds.Prepare(audio.Sounds.ForScene(next), _platform.Host.Background);
        // Draws on the progress, factory, scene, cloud save, track, crew, mission and train info
        // services, so it has to follow them.
        Register<ISaveLoadService>(new SaveLoadService(_services.Single<IProgressService>(), _services.Single<IGameFactory>(),
            _services.Single<ISceneService>(), _services.Single<IGPGSService>(), _services.Single<ITrackService>(),
            _services.Single<ICrewService>(), _services.Single<IMissionService>(), _services.Single<ITrainInfoService>(),
            _platform.TutorialSaveData, _platform.Preferences, host, new SaveLoadSettings()));
        // Stays last because the store service resolves ISaveLoadService, registered just above.
        RegisterStore();
    }

    /// <summary>The folder under the user's data folder that holds the sandbox store's key and transactions.</summary>
    public const string StoreFolder = "Store";

    /// <summary>
    /// One catalog and one signer are created and passed to both the sandbox store and
    /// StoreAPIService, so the two work from the same products and the same key. The signer and the
    /// ledger share one folder under the user's data folder.
    /// </summary>
    private void RegisterStore()
    {
        var host = _platform.Host;
        var catalog = _platform.TakeProductCatalog();
        var folder = Path.Combine(_platform.DataFolder, StoreFolder);
        var signer = ReceiptSigner.ForFolder(folder);
        var dialog = new SandboxPurchaseDialog(new Art.Ui.UiKit(host, _platform.Localization, _platform.Audio));
        var sandbox = new SandboxStore(catalog, SandboxLedger.ForFolder(folder, host.Log), signer, dialog, host.MainLoop, host.Log);
        Register<IStoreAPIService>(new StoreAPIService(_services.Single<IProgressService>(),
            _services.Single<IStaticDataService>(), _services.Single<IMoneyService>(), _services.Single<IUIFactory>(), _services.Single<ICrewService>(),
            _services.Single<ITrackService>(), _services.Single<ISaveLoadService>(), _services.Single<ITrainInfoService>(),
            catalog, sandbox, signer, host));
    }

    /// <summary>The folder under the user's data folder that stands in for the cloud saved-games slots.</summary>
    public const string CloudFolder = "CloudSaves";

    private void RegisterExternalServices()
    {
        var host = _platform.Host;
        // Created for what its constructor does: it is not registered, and no reference to it is
        // kept here.
        _ = new PushNotification(_platform.Preferences, _platform.Localization, _platform.Notifications, host, TimeZoneInfo.Local);
        Register<IAnalyticsService>(new LogAnalyticsService(host.Log));
        RegisterSocialService();
        // Has to run before LoadProgressState is entered, since that state starts the consent flow
        // and reads the answer through UserConsentManager.Instance.
        UserConsentManager.Setup(_platform.Preferences, host, _platform.Localization, _platform.UrlOpener, new UserConsentSettings());
    }

    /// <summary>
    /// The progress service comes first because the other services registered here take it.
    /// MissionService follows the track and map info services for the same reason.
    /// </summary>
    private void RegisterDataServices()
    {
        var host = _platform.Host;
        var staticData = _services.Single<IStaticDataService>();
        // A static setting, assigned before any of the data services below is constructed.
        SafeNumberMask.Random = host.Random;
        Register<IProgressService>(new ProgressService());
        var progress = _services.Single<IProgressService>();
        // A platform that supplies a TimePage overrides just that setting; with null the track
        // service gets the defaults of TrackSettings.
        Register<ITrackService>(new TrackService(progress, staticData, host, _platform.DeviceFacts, _platform.Http,
            _platform.TimePage is { } page ? new TrackSettings { TimePage = page } : new TrackSettings()));
        Register<ICrewService>(new CrewService(staticData, progress, host.Log));
        Register<IMapInfoService>(new MapInfoService(staticData, progress, _platform.Localization, host.Log));
        Register<IMoneyService>(new MoneyService(staticData, progress, host.Log));
        Register<IMissionService>(new MissionService(progress, staticData, _services.Single<ITrackService>(),
            _services.Single<IMapInfoService>(), host));
        Register<ISettingsService>(new SettingsService(progress));
        Register<ITrainInfoService>(new TrainInfoService(progress, staticData, _platform.CarTemplateKinds,
            _platform.Localization, host.Log));
    }

    private void RegisterAddServices()
    {
        var host = _platform.Host;
        // Registered a second time, replacing the first: the advertising service gets this one.
        RegisterSocialService();
        var settings = _platform.AdsSettings;
        // The cast ties this step to the class registered in RegisterExternalServices: registering
        // another implementation of IAnalyticsService there would make it throw
        // InvalidCastException. AdAnalytics takes the same object for two of its parameters.
        var analytics = (LogAnalyticsService)_services.Single<IAnalyticsService>();
        Register<IAppLovinService>(new AppLovinService(_services.Single<IFacebookService>(),
            _services.Single<ISettingsService>(), _services.Single<IUIFactory>(), _services.Single<ITrackService>(), host,
            new DesktopAdMediation(host, settings.Simulation), settings,
            new AdAnalytics(analytics, analytics, _platform.Preferences, _platform.DeviceFacts)));
    }

    private void RegisterSocialService() =>
        Register<IFacebookService>(new FacebookService(new DesktopSocialSdk(_platform.Host.MainLoop, _platform.Host.Log),
            _platform.Host));

    // Each registration is logged, so the order the services came in can be read back from the log.
    private void Register<TService>(TService implementation) where TService : IService
    {
        _services.RegisterSingle(implementation);
        // Written after RegisterSingle has returned, so a registration that throws leaves no line,
        // and the last name in the log is the last service that got in.
        _platform.Host.Log.Info("BootstrapState-> registered " + typeof(TService).Name);
    }

    private void RegisterStaticData()
    {
        var staticData = _platform.TakeStaticData();
        RegisterTable(staticData);
        Register<IStaticDataService>(staticData);
    }

    /// <summary>
    /// Publishes the tables through static fields, for code that reads them without the container;
    /// LoadProgressState takes its quality table from InfoTable this way.
    /// </summary>
    private static void RegisterTable(IStaticDataService staticData)
    {
        TableService.InfoTable = staticData.ForDailyTable();
        TableService.currencyTable = staticData.ForCurrencyTable();
        TableService.TrainTable = staticData.ForTrainTable();
    }
}
