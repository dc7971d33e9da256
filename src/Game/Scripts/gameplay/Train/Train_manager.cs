using System.Numerics;
using CodeBase.Data.Train;
using CodeBase.Data.Train.TrainDetails;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;
using Scenes;
using Scripts.gameplay.UI;

using Scripts.gameplay.Generator_random_location;

namespace Scripts.gameplay.Train;

/// <summary>
/// Builds the run's train when the gameplay scene initialises: spawns the current locomotive from the stored
/// train data, settles it under five seconds of manually stepped physics, initialises it, couples the stored
/// cars, points the follow camera at it, wires the route bar and the HUD and starts the route. It also serves the
/// HUD's two camera buttons.
/// </summary>
public class Train_manager : InitializableWindow
{
    /// <summary>Seconds of physics the spawned locomotive settles for.</summary>
    public const float SettleSeconds = 5;

    /// <summary>Raised once per set-up with the new locomotive, after the settle and before its initialisation.</summary>
    public static Action<TrainController>? onTrainControllerCreated;

    public FollowCamera? CineCam;
    public MapTrackSlider? map_Track_Slider;
    public Transform? Spawn_position;

    /// <summary>The route generator; laid after the locomotive settles, and asked by the tow for level track.</summary>
    public RandomLocationGenerator? generator;

    public UI_train_controller? uITrainController;

    /// <summary>The timed boosters the locomotives listen to; the time service's unless a scene sets others.</summary>
    public ITrainBoosters? boosters;

    /// <summary>The tow locomotive while a tow is in progress; set and cleared by the tow window.</summary>
    public TrainController? TowTrain;

    public TrainController? Current_train;

    /// <summary>The HUD's camera buttons; the lamp triggers show them while the lamps are off.</summary>
    public GameObject? LeftCamBtn;

    public GameObject? RightCamBtn;

    /// <summary>The stored car list of the current train.</summary>
    public List<TrainCarCargoSettings> TrainCars = new();

    public int id_train;

    /// <summary>Side-quest cars coupled so far in the running coupling.</summary>
    public int k;

    /// <summary>Metres behind the last car, or behind the locomotive, where a side-quest car is made.</summary>
    public const float SideCarBehindCar = 20;

    public const float SideCarBehindLocomotive = 30;

    private ITrainInfoService? _trainInfoService;
    private IMapInfoService? _mapInfoService;
    private ICrewService? _crewService;

    public override async Task Initialize()
    {
        await base.Initialize();
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _mapInfoService = AllServices.Container.Single<IMapInfoService>();
        _crewService = AllServices.Container.Single<ICrewService>();
        boosters ??= new TrackBoosters(AllServices.Container.Single<ITrackService>());
        InstantiateTrain();
        InitializeTrainCars();
        InitializeCameraFollow();
        ConnectDependiencies();
        GenerateMap();
        uITrainController!.Initialize(Current_train!).Forget(Log);
        Spawn_position?.GameObject.SetActive(false);
    }

    /// <summary>The HUD's left camera button: one step toward the back of the train.</summary>
    public void LeftCamera() => Current_train?.LeftCam(TowFirstBody());

    /// <summary>The HUD's right camera button: one step toward the front.</summary>
    public void RightCamera() => Current_train?.RightCam(TowFirstBody(), false);

    /// <summary>
    /// Couples the cars of a side quest one after another: each is made behind the train's tail, drives itself to
    /// the tail's rear point and couples there; the HUD is hidden until the last one has coupled.
    /// </summary>
    public async Task AddTrainCarSide(TrainController train, SideQuest quest)
    {
        k = 0;
        var count = quest.currentQuanity;
        train.currentWeight = 0;
        // The station's buttons stay hidden until the last car is in, so the quests can't be reopened mid-coupling.
        StantionUI.isBusy = true;
        GameplayWindowSelect.HideUI?.Invoke();
        for (var i = 0; i < count; i++)
        {
            var last = train.TrainCars.Count > 0 ? train.TrainCars[^1] : null;
            var locomotive = train.ReferenceBody!.Position;
            var x = last != null ? last.rb!.Position.X - SideCarBehindCar : locomotive.X - SideCarBehindLocomotive;
            var car = Host.Instantiate(quest.carMissionPrefab, position: new Vector2(x, locomotive.Y), rotation: 0).GetComponent<TrainCar_controller>()
                      ?? throw new InvalidOperationException("The template " + quest.carMissionPrefab + " has no car controller.");
            car.ChangeCargoActive(false, -1);
            train.MaxToLeftCam();
            var point = last != null ? last.Connector_left : train.Connector_left;
            await car.ConnectToTrain(point, () =>
            {
                car.connectParticles?.SetActive(true);
                var table = TableService.InfoTable;
                train.currentWeight += (table?.MaxWeightCargoInOneCar ?? 0) + (table?.WeightOneCar ?? 0);
                if (car.cargo_Save_Trigger != null)
                    car.cargo_Save_Trigger.Enabled = false;
                TrainCoupling.ConnectTrainCar(car, train);
                train.RightCam(train.ReferenceBody!.Transform, true);
                k++;
                if (k != count)
                    return;
                GameplayWindowSelect.ShowUI?.Invoke();
                StantionUI.isBusy = false;
            });
        }
    }

    /// <summary>
    /// Runs manual physics steps of the fixed step length until they cover <see cref="SettleSeconds"/> (250 at
    /// 0.02 s, 167 at 0.03 s), with the host's own stepping off meanwhile; returns the steps run.
    /// </summary>
    public static int SimulatePhysics(PhysicsWorld physics, float fixedStep)
    {
        // Rounded first so that 5 / 0.02 in single precision counts 250, not 251.
        var steps = (int)Math.Ceiling(Math.Round(SettleSeconds / (double)fixedStep, 4));
        physics.AutoSimulation = false;
        try
        {
            for (var i = 0; i < steps; i++)
                physics.Simulate(fixedStep);
        }
        finally
        {
            physics.AutoSimulation = true;
        }
        return steps;
    }

    private void InstantiateTrain()
    {
        try
        {
            id_train = _trainInfoService!.GetTrainCurrentData().currentId;
            CheckTrainId(id_train);
            var train = SpawnAndConfigureTrain();
            SimulatePhysics(Host.Physics, Time.FixedDeltaTime);
            Current_train = train;
            train.Train_Manager = this;
            onTrainControllerCreated?.Invoke(train);
            train.Initialize(id_train, _crewService, boosters!, _trainInfoService);
            train.ConnectCamera(CineCam);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            Current_train = null;
        }
    }

    private void CheckTrainId(int id)
    {
        if (id > _trainInfoService!.Trains.Count - 1 || _trainInfoService.GetTrain(id) == null)
            throw new InvalidOperationException("Локомотива с id " + id + " нет в системе данных");
    }

    private TrainController SpawnAndConfigureTrain()
    {
        var record = _trainInfoService!.GetTrain(id_train)!;
        var spawn = Spawn_position?.Position ?? Vector2.Zero;
        var root = Host.Instantiate(record.prefab, position: spawn, rotation: 0);
        var train = root.GetComponent<TrainController>()
                    ?? throw new InvalidOperationException("The template " + record.prefab + " has no locomotive controller.");
        train.id_data = id_train;
        var marker = root.Transform.Find("SpawnPoint")?.Position ?? train.ReferenceBody!.Position;
        MoveBodies(root, spawn - marker);
        Log.Info("Настройка локомотива " + record.name);
        var stored = _trainInfoService.GetTrainCurrentData().currentTrain
                     ?? throw new InvalidOperationException("No current locomotive is stored.");
        train.SetValues(stored);
        return train;
    }

    private void InitializeTrainCars()
    {
        TrainCars = _trainInfoService!.GetTrainCurrentData().TrainCars;
        // Without a locomotive the set-up ends here, before any car is made.
        var train = Current_train ?? throw new InvalidOperationException("Train_manager-> no locomotive to couple the cars to");
        foreach (var entry in TrainCars)
        {
            var cargo = _mapInfoService!.GetCargoById(entry.trainCarCargoId)
                        ?? throw new InvalidOperationException("No cargo kind with id " + entry.trainCarCargoId);
            AddTrainCar(cargo.car_prefab, train, entry);
        }
    }

    /// <summary>A stored car: made at the origin, its loading markers and cargo trigger off, its cargo shown as stored, then coupled.</summary>
    private void AddTrainCar(string template, TrainController train, TrainCarCargoSettings settings)
    {
        var car = Host.Instantiate(template, position: Vector2.Zero, rotation: 0).GetComponent<TrainCar_controller>()
                  ?? throw new InvalidOperationException("The template " + template + " has no car controller.");
        car.HideLoadZone();
        if (car.cargo_Save_Trigger != null)
            car.cargo_Save_Trigger.Enabled = false;
        car.CargoLoadedSprite?.GameObject.SetActive(false);
        if (car.isOpenType && settings.savedId == -1)
            EnableCargo(car);
        else if (car.isOpenType)
            car.ChangeCargoActive(true, settings.savedId);
        else
            car.ChangeCargoActive(false, -1);
        TrainCoupling.ConnectTrainCar(car, train);
    }

    /// <summary>Shows every cargo object of the current variant, then the holder.</summary>
    private static void EnableCargo(TrainCar_controller car)
    {
        for (var i = 0; i < car.GetCargoChildCount(-1); i++)
            car.GetCargoChild(i).SetActive(true);
        car.ChangeCargoActive(true, -1);
    }

    private void InitializeCameraFollow()
    {
        if (CineCam != null)
            CineCam.Follow = Current_train!.targetCam?.Transform;
    }

    private void ConnectDependiencies()
    {
        var train = Current_train!;
        if (map_Track_Slider != null)
            map_Track_Slider.Train = train.ReferenceBody?.Transform;
        if (uITrainController == null)
        {
            Log.Error("НЕТ UI УПРАВЛЕНИЯ ПОЕЗДА");
            return;
        }
        train.UI = uITrainController;
    }

    private void GenerateMap()
    {
        try
        {
            generator?.Initialize(Current_train);
        }
        catch (Exception e)
        {
            Log.Error("Ошибка при генерации карты. " + e.Message);
        }
    }

    private Transform? TowFirstBody() => TowTrain?.ReferenceBody?.Transform;

    /// <summary>Moves every body under the root by the offset, so the whole template moves as one.</summary>
    private static void MoveBodies(GameObject root, Vector2 offset)
    {
        foreach (var body in root.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            body.Position += offset;
        foreach (var child in root.Transform.Children)
            if (child.GameObject.GetComponent<Rigidbody2D>() == null)
                child.Position += offset;
    }
}
