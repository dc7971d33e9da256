using System.Numerics;
using CodeBase.Data;
using CodeBase.Infostructure.AssetManagement;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Input;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Platform;
using RailHaul.Game.Tests.GameplayWindows;
using RailHaul.Game.Tests.StaticData;
using Scenes;

namespace RailHaul.Game.Tests.Map;

/// <summary>
/// The authored map scene over the shipped static data, with the real map, money and train services, fake time,
/// missions and windows, and a scripted pointer. Everything is registered in the shared container.
/// </summary>
internal sealed class MapHarness
{
    /// <param name="localization">The tables; a few test terms when null.</param>
    /// <param name="paint">Whether the scene gets its look too (signs, markers, pictures).</param>
    /// <param name="windows">Builds the scene's own map windows (completion, list) instead of the fake ones.</param>
    /// <param name="developmentTools">With the windows, the map's development tools too.</param>
    /// <param name="workshop">Also registers the locomotive templates, the crew, store and ad services and the train
    /// table, so the workshop's carousel spawns and the workshop and crew windows work.</param>
    /// <param name="links">The team's pages behind the HUD's link entries; the defaults when null.</param>
    /// <param name="urlOpener">The link opener the HUD and the settings hand pages to.</param>
    public MapHarness(PlayerProgress? progress = null, bool trusted = true, MapStartWindow start = MapStartWindow.Map,
        ILocalization? localization = null, bool paint = false, bool workshop = false,
        CodeBase.UI.Windows.MapScreen.Settings.SettingsLinks? links = null, IUrlOpener? urlOpener = null, bool windows = false, bool developmentTools = false)
    {
        // The camera and panel hooks are static; earlier tests' scenes must not answer them.
        CameraMapController.ChangeCameras = null;
        CameraMapController.safeLoadParams = null;
        CodeBase.UI.Windows.MapScreen.MissionsUI.CloseMissionList = null;
        CodeBase.UI.Windows.MapScreen.BurgerButtonController.ChangeToExitButton = null;
        CodeBase.UI.Windows.MapScreen.BurgerButtonController.ChangeToBack = null;
        CodeBase.UI.Windows.WindowSelector.WindowSelect.showNoInternetWindow = (kind, actions) =>
        {
            Windows.NoInternet++;
            Windows.Retry = actions.success;
        };
        Script = new ScriptedInputBackend();
        Headless = new HeadlessHost(input: Script);
        Data = StaticDataFixture.LoadShipped();
        TableService.InfoTable = Data.ForDailyTable();
        Progress = new ProgressService { Progress = progress ?? new PlayerProgress() };
        localization ??= new Localization(new[]
        {
            new LanguageTable { Code = "en", Name = "English", NativeName = "English", Terms = new() { ["CompleteMarker"] = "Complete", ["CityLevel"] = "%value% lvl", ["MissionCargo"] = "Cargo: %value%",
                ["RoadTitle"] = "Rail works", ["BuildCityText"] = "Upgrade ${name}", ["BuildRoadText"] = "Rail to ${city2Name}",
                ["SpecialNeedCity"] = "${CityName} ${cityLevel}", ["SpecialNeedRoad"] = "${cityName1}-${cityName2}",
                ["CityUniq01Close"] = "Closed object", ["CityUniq01Open"] = "Open object", ["cityUniq02Open"] = "${moneyPerHour}/h up to ${moneyPerDay}" } },
        }, "en");
        Factory = new GameFactory(Data, new AssetManager(Host), Progress, Host);
        SaveLoad = new FakeSaveLoad(Factory, () => Progress.Progress);
        Track = new FakeTrack(Host, () => Progress.Progress) { Trusted = trusted, StartWindow = start, Specials = Data.ForSpecialObjectsInfo(),
            Costs = new TimeCostTable(Data.GetCostTable().TimeCostTable, Host.Log) };
        Missions = new FakeMissions(Data.ForMissions(), Data.ForSpecialMissions());
        Money = new MoneyService(Data, Progress, Host.Log);
        MapInfo = new MapInfoService(Data, Progress, localization, Host.Log);
        Trains = new TrainInfoService(Progress, Data, new NoCars(), localization, Host.Log);
        var services = AllServices.Container;
        services.RegisterSingle<IGameFactory>(Factory);
        services.RegisterSingle<ISaveLoadService>(SaveLoad);
        services.RegisterSingle<ITrackService>(Track);
        services.RegisterSingle<IMissionService>(Missions);
        services.RegisterSingle<IMoneyService>(Money);
        services.RegisterSingle<IMapInfoService>(MapInfo);
        services.RegisterSingle<ITrainInfoService>(Trains);
        services.RegisterSingle<ICurrencyService>(Currency);
        services.RegisterSingle<ISceneService>(Scenes);
        // The map's crew window makes one cell per driver of the static crew table.
        services.RegisterSingle<IStaticDataService>(Data);

        if (workshop)
            Workshop = new Workshop.WorkshopServices(Host, Data, Progress);
        else
            // An earlier test's crew service would answer the map's crew button; without one the button stays idle.
            services.RegisterSingle<ICrewService>(null!);

        var cameraActions = InputService.Container(Host).touchControls.Camera.Get();

        MapSceneObjects? scene = null;
        Host.Invoke(() => scene = new MapScene(Host, localization, cameraActions, paint, links: links, urlOpener: urlOpener).Build(Data.ForMapLayout(), Data.ForRailsElements(), Data.ForCitiesData().cityList));
        Scene = scene!;
        if (windows)
        {
            // The rewarded ads wait for the test to grant them.
            services.RegisterSingle(ServiceStub.Of<CodeBase.Infostructure.Services.AdsServices.IAppLovinService>(new()
            {
                ["isRewardReady"] = _ => true,
                ["ShowRewardAd"] = args =>
                {
                    PendingAds.Add(((Action)args[0]!, (string)args[1]!));
                    return null;
                },
            }));
            Host.Invoke(() => MapWindows = new global::Scenes.Map.MapWindowsBuilder(new Art.Ui.UiKit(Host, localization, null), links ?? new CodeBase.UI.Windows.MapScreen.Settings.SettingsLinks(), urlOpener)
                .BuildMapWindows(Scene.Windows.Selector, Scene.Controller, Data.ForCitiesData().cityList, developmentTools));
            Scene.Controller.Windows = MapWindows;
        }
        else
        {
            Scene.Controller.Windows = Windows;
        }
        Scene.Camera.screenSize = new Vector2(1920, 1080);
    }

    public ScriptedInputBackend Script { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public StaticDataService Data { get; }

    public ProgressService Progress { get; }

    public GameFactory Factory { get; }

    public FakeSaveLoad SaveLoad { get; }

    public FakeTrack Track { get; }

    public FakeMissions Missions { get; }

    public MoneyService Money { get; }

    public MapInfoService MapInfo { get; }

    public TrainInfoService Trains { get; }

    public FakeWindows Windows { get; } = new();

    /// <summary>The scene's own map windows; null unless asked for.</summary>
    public CodeBase.UI.Windows.MapScreen.MapScreenWindows? MapWindows { get; private set; }

    /// <summary>Rewarded ads shown with the real windows: the grant callback and the placement, in order.</summary>
    public List<(Action grant, string placement)> PendingAds { get; } = new();

    public FakeCurrency Currency { get; } = new();

    public FakeScenes Scenes { get; } = new();

    public MapSceneObjects Scene { get; }

    /// <summary>The workshop's services; null unless asked for.</summary>
    public Workshop.WorkshopServices? Workshop { get; }

    public MapController Controller => Scene.Controller;

    /// <summary>Runs the scene initialiser and the after-initialise pass, then a few frames.</summary>
    public void Start()
    {
        Run(() => Scene.Initializator.Initialize());
        var failure = Headless.Logs.Errors.FirstOrDefault(e => e.Message.Contains("Error on initialize"));
        if (failure.Message != null)
            throw new InvalidOperationException(failure.Message);
        Run(async () =>
        {
            foreach (var window in Scene.Initializator.listToInitialize)
                await window.AfterInitialize();
        });
        Headless.Frames(3);
    }

    /// <summary>Runs frames of a quarter second for that many seconds of real time.</summary>
    public void Seconds(float seconds)
    {
        Headless.Frames((int)MathF.Round(seconds * 4), 0.25f);
    }

    /// <summary>Runs an asynchronous step on the main loop until it ends.</summary>
    public void Run(Func<Task> step)
    {
        Task? task = null;
        Host.Invoke(() => task = step());
        Headless.Await(task!).GetAwaiter().GetResult();
    }

    public T Run<T>(Func<Task<T>> step)
    {
        Task<T>? task = null;
        Host.Invoke(() => task = step());
        return ((Task<T>)Headless.Await(task!)).GetAwaiter().GetResult();
    }

    public Stantion City(int id) => Controller.GetStantionById(id)!;

    /// <summary>Brings the camera over the city, taps it as a player would and waits for the missions panel.</summary>
    public void TapCity(int id)
    {
        var camera = Scene.Camera;
        camera.targetObject!.Position = City(id).Transform.Position + new Vector2(0, 2);
        Headless.Frames(30);
        var pixel = camera.WorldToScreen(City(id).Transform.Position);
        Script.MoveTo(pixel).PointerDown(pixel).Wait(5).PointerUp();
        Headless.Frames(90);
    }

    private sealed class NoCars : ICarTemplateKinds
    {
        public WagonType? GetWagonType(string carTemplate) => null;
    }
}
