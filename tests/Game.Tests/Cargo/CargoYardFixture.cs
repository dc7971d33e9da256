using System.Numerics;
using Art.Cargo;
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Logic.Cargo;
using CodeBase.Logic.Cargo.Neighbours;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Platform;
using RailHaul.Game.Tests.SaveLoad;
using RailHaul.Game.Tests.StaticData;
using Scripts.Cargo_loading;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Cargo;

/// <summary>
/// The loading yard in a headless host over the shipped static data, the real train information service and
/// wallet, and a save service over an in-memory store; the mission and the ads are faked.
/// </summary>
internal sealed class CargoYardFixture : IDisposable
{
    public const int IronOre = 1;
    public const int Grain = 2;
    public const int Fuel = 3;
    public const int Pipes = 5;
    public const int FoodCrates = 7;
    public const int Machinery = 8;

    private static readonly StaticDataService Data = StaticDataFixture.LoadShipped();
    private readonly SynchronizationContext? _previousContext;

    public CargoYardFixture(int cargoId, float carLoads, PlayerProgress? progress = null, Scripts.Sound.GameAudio? audio = null,
        RailHaul.Engine.Input.IInputBackend? input = null)
    {
        Save = new SaveLoadHarness(progress: progress, input: input);
        // What the test calls runs as frame code does: its awaits resume on the main loop, not on pool threads.
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Host.Context);
        Host.Scenes.Register("Cargoload", _ => { });
        var load = Host.Scenes.LoadSceneAsync("Cargoload");
        Headless.RunUntil(() => load.IsDone, 10);

        TableService.InfoTable = Data.ForDailyTable();
        Localization = RailHaul.Engine.Platform.Localization.Load(Host.Assets, "ru");
        var carKinds = new CarTemplateKinds();
        CargoCars.Register(Host, carKinds, audio);
        Trains = new TrainInfoService(Save.Progress, Data, carKinds, Localization, Host.Log);
        Money = new MoneyService(Data, Save.Progress, Host.Log);
        Mission = new MissionInfo { cargoId = cargoId, percent_cargo = carLoads };
        var services = AllServices.Container;
        services.RegisterSingle<IStaticDataService>(Data);
        services.RegisterSingle<ITrainInfoService>(Trains);
        services.RegisterSingle<IMoneyService>(Money);
        services.RegisterSingle(Answering.Create<IMissionService>(new() { ["GetSelectedMission"] = _ => Mission }));
        services.RegisterSingle(Answering.Create<ITrackService>(new() { ["GetAvailableCheck"] = _ => Flags }));
        services.RegisterSingle(Answering.Create<IMapInfoService>(new() { ["GetCargoName"] = args => "cargo " + args![0] }));
        services.RegisterSingle(Ads.Service);
        services.RegisterSingle<ISceneService>(Save.Scenes);
        services.RegisterSingle<ISaveLoadService>(Save.Service);

        CargoPieces.Register(Host, Data.ForCargoData());
        foreach (var train in Data.ForTrains())
            Host.Templates.Register(train.prefab, BuildLocomotive);

        Yard = CargoYard.Build(Host, Localization, audio);
        Yard.Manager.loadedCargo_t = LoadText;
        Yard.Manager.TrainWeightArrow = Gauge;
        Yard.Supply.arrow = Gauge;
        Yard.Supply.RequestCargo_t = RequestText;
    }

    public SaveLoadHarness Save { get; }

    public HeadlessHost Headless => Save.Headless;

    public GameHost Host => Headless.Host;

    public ILocalization Localization { get; }

    public TrainInfoService Trains { get; }

    public MoneyService Money { get; }

    /// <summary>The mission chosen for the run.</summary>
    public MissionInfo Mission { get; }

    /// <summary>The progress flags the time service answers with.</summary>
    public AvailableCheck Flags { get; } = new();

    public FakeAds Ads { get; } = new();

    public FakeGauge Gauge { get; } = new();

    public TextLabel LoadText { get; } = new();

    public TextLabel RequestText { get; } = new();

    public CargoYard Yard { get; }

    public Train_car_manager Manager => Yard.Manager;

    public Spawn_place Supply => Yard.Supply;

    public Manipulator Crane => Yard.Crane;

    public TrainCar_controller Car => Manager.currentTrainCarController!;

    public static float Max => Data.ForDailyTable().MaxWeightCargoInOneCar;

    /// <summary>The records handed to the train data.</summary>
    public List<CodeBase.Data.Train.TrainCarCargoSettings> Handed => Trains.GetTrainCurrentData().TrainCars;

    /// <summary>Initialises the supply, then the controller, as the scene's initialiser does, and waits for the first car.</summary>
    public void Start(bool waitReady = true)
    {
        Run(Supply.Initialize);
        Run(Manager.Initialize);
        if (waitReady)
            UntilReady();
    }

    /// <summary>
    /// Loads the "Cargoload" scene the game builds (its screen over this fixture's services, desktop platform
    /// data in <paramref name="dataFolder"/>) and runs its initialiser, as a scene change does.
    /// </summary>
    public void LoadBuiltScene(string dataFolder)
    {
        Host.Templates.Register(CodeBase.Infostructure.Bootstrapper.TemplatePath, _ => { });
        var platform = global::Scenes.GameLauncher.DesktopPlatform(Host, dataFolder);
        // The yard as a player past its lesson meets it; the lesson has its own tests.
        RailHaul.TestSupport.EndToEnd.RecordedTutorial.In(platform.Preferences);
        CodeBase.UI.Templates.UiContent.Install(platform);
        Host.Scenes.Register("CargoloadScene", global::Scenes.CargoloadScene.Install(platform));
        var load = Host.Scenes.LoadSceneAsync("CargoloadScene");
        Headless.RunUntil(() => load.IsDone, 10);
        Run(Host.Scenes.FindObjectOfType<CodeBase.Infostructure.Initializator>()!.Initialize);
    }

    public void UntilReady() => Assert.True(Headless.RunUntil(() => Manager.isWaitCargo, 2000) >= 0, "no car became ready");

    public void Run(Func<Task> step)
    {
        var task = step();
        Headless.Await(task);
        task.GetAwaiter().GetResult();
    }

    /// <summary>One physics step's worth of frame.</summary>
    public void Step(int frames = 1) => Headless.Frames(frames, 0.02f);

    /// <summary>A world point given from the current car's body centre.</summary>
    public Vector2 InCar(float x, float y) => Car.rb!.Position + new Vector2(x, y);

    /// <summary>A loose piece at a world point, weighing what the mission's pieces weigh.</summary>
    public Rigidbody2D Piece(string template, Vector2 at)
    {
        var body = Host.Instantiate(template, null, at, 0f).GetComponent<Rigidbody2D>()!;
        body.Mass = Supply.GetWeightCargo();
        return body;
    }

    public void Dispose()
    {
        TableService.InfoTable = null;
        // The container has no removal; clearing the slots keeps these fakes out of later tests.
        var services = AllServices.Container;
        services.RegisterSingle<IStaticDataService>(null!);
        services.RegisterSingle<ITrainInfoService>(null!);
        services.RegisterSingle<IMoneyService>(null!);
        services.RegisterSingle<IMissionService>(null!);
        services.RegisterSingle<ITrackService>(null!);
        services.RegisterSingle<IMapInfoService>(null!);
        services.RegisterSingle<IAppLovinService>(null!);
        services.RegisterSingle<ISceneService>(null!);
        services.RegisterSingle<ISaveLoadService>(null!);
        SynchronizationContext.SetSynchronizationContext(_previousContext);
    }

    /// <summary>
    /// A plain 8 m locomotive standing on the rail as the real ones do (its body at the stock ride height), with
    /// couplers 4.5 m either side of its body, a painted body and a chimney.
    /// </summary>
    private static void BuildLocomotive(GameObject root)
    {
        var train = root.AddComponent<TrainController>();
        var body = new GameObject(root.Host, "Body", root.Transform);
        body.Transform.LocalPosition = new Vector2(0, TrainShape.Locomotive.RideHeight);
        train.trainRigidbodies.Add(body.AddComponent(new Rigidbody2D { Mass = 10 }));
        body.AddComponent(new BoxCollider2D { Size = new Vector2(8, 2) });
        var left = new GameObject(root.Host, "Connector_left", body.Transform);
        left.Transform.LocalPosition = new Vector2(-4.5f, 0);
        var right = new GameObject(root.Host, "Connector_right", body.Transform);
        right.Transform.LocalPosition = new Vector2(4.5f, 0);
        train.Connector_left = left.Transform;
        train.Connector_right = right.Transform;
        root.AddComponent<CargoWheelMover>();
        train.ColorBodies.Add(body.AddComponent<RailHaul.Engine.Rendering.SpriteRenderer>());
        RailHaul.Engine.Rendering.ParticleSystem Effect(string name) => new GameObject(root.Host, name, body.Transform).AddComponent<RailHaul.Engine.Rendering.ParticleSystem>();
        train.smokeControllers.Add(root.AddComponent(new Scripts.VFX.TrainSmokeController
        {
            smokeBig = Effect("Smoke"), smokeSmall = Effect("SmallSmoke"), Fire = Effect("Fire"), overheatSparks = Effect("Sparks"),
        }));
    }
}
