using System.Globalization;
using CodeBase.Data.Train;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Logic.Cargo.Neighbours;
using CodeBase.StaticData;
using CodeBase.UI.Windows.CargoScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;
using Scripts.Cargo_loading;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Cargo;

/// <summary>
/// Runs the loading scene: stages the locomotive and one car at a time, counts what the crane or the player
/// puts into the current car, closes a full car and brings the next, and at the end (or at once, on automatic
/// loading) moves the consist out, appends one record per car to the train data, saves and loads "Gameplay".
/// </summary>
public partial class Train_car_manager : InitializableWindow
{
    /// <summary>Ready state handler: whether a car stands ready for cargo.</summary>
    public delegate void IsReady(bool value);

    /// <summary>The loading controller of the scene now loaded.</summary>
    public static Train_car_manager? Instance { get; private set; }

    /// <summary>x marks along the track: [0] where cars are made, [1] where the consist stops to load, last where it leaves.</summary>
    public Transform[] TrainCar_placement = Array.Empty<Transform>();

    /// <summary>Parent of the locomotive and the loaded cars; moved to slide the consist.</summary>
    public Transform? trainCarContainer;

    /// <summary>Parent of the extra cars of automatic loading while they slide in.</summary>
    public Transform? addTrainContainer;

    public ITextLabel? loadedCargo_t;

    public IArrowIndicator? TrainWeightArrow;

    public Manipulator? manipulator;

    public Spawn_place? spawner_place;

    public CargoUI? cargoUI;

    /// <summary>The localisation tables, for the tonnes unit.</summary>
    public ILocalization? localization;

    /// <summary>One record per car staged in this scene, in order.</summary>
    public List<TrainCarCargoSettings> TrainCars = new();

    public Cargo_save_trigger? current_TrainCar;
    public Transform? current_TrainCar_tr;
    public Rigidbody2D? currentTrainCarRb;
    public TrainCar_controller? currentTrainCarController;
    public List<Collider2D> currentColliders = new();

    /// <summary>The staged locomotive; null until the first car is spawned.</summary>
    public TrainController? currentTrain;

    /// <summary>Weight counted into the current car, in weight units.</summary>
    public float currentCarLoadedWeight;

    /// <summary>Weight counted in this scene, shown in the load text.</summary>
    public float allWeightCargo;

    /// <summary>A car is full and the consist is moving; additions are dropped.</summary>
    public bool trainCarMoving;

    /// <summary>Loading has ended.</summary>
    public bool endLoad;

    /// <summary>Divisor of the first slide's duration.</summary>
    public float divideMult = 12;

    public int pointOfTrainPlacement;

    public float targetPercent;
    public float currentPercent;

    /// <summary>Variant ids for the extra cars of automatic loading.</summary>
    public List<int>? delayedIds;

    private bool isWaitCargoValue;
    private ITrainInfoService? _trainInfoService;
    private IMissionService? _missionService;
    private ISceneService? _sceneService;
    private ISaveLoadService? _saveLoadService;

    /// <summary>Raised after each hand-placed piece is put into its place.</summary>
    public event Action? Action_CargoChanged;

    /// <summary>Raised every time the ready state is set, also when it does not change.</summary>
    public event IsReady? OnReadyChange;

    /// <summary>The current car is in place, open and accepts cargo.</summary>
    public bool isWaitCargo
    {
        get => isWaitCargoValue;
        set
        {
            isWaitCargoValue = value;
            OnReadyChange?.Invoke(value);
        }
    }

    /// <summary>Automatic loading may start now: a car stands ready and loading has not ended.</summary>
    public bool CanAutoLoad => isWaitCargo && !endLoad;

    private static float Max => TableService.InfoTable?.MaxWeightCargoInOneCar ?? 2f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public override async Task Initialize()
    {
        await base.Initialize();
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _missionService = AllServices.Container.Single<IMissionService>();
        _sceneService = AllServices.Container.Single<ISceneService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        TrainWeightArrow?.SetValue(0);
        SpawnCar();
        UpdateCargoUI();
    }

    /// <summary>A counted amount from a car trigger or a placed piece; a negative one takes a piece that left off again.</summary>
    public void AddWeight(float weight)
    {
        if (weight == 0 || float.IsNaN(weight) || endLoad || trainCarMoving)
            return;
        AddWeightToTrains(weight);
        if (CurrentTrainCarIsFull())
        {
            trainCarMoving = true;
            currentCarLoadedWeight = MathF.Round(currentCarLoadedWeight, MidpointRounding.ToEven);
            allWeightCargo = MathF.Round(allWeightCargo, MidpointRounding.ToEven);
            Log.Info("поезд полный1");
            SetRemainingCargoParams();
            return;
        }
        UpdateCargoLoadText();
        TrainWeightArrow?.SetValue(GetTrainCarsLoaded());
    }

    /// <summary>
    /// An amount from the crane's stream. It counts only into a car that stands ready: the stream may still run
    /// while a full car leaves and the next one slides in.
    /// </summary>
    public void AddFluidWeigth(float weight)
    {
        if (endLoad || trainCarMoving || !isWaitCargo)
            return;
        AddWeightToTrains(weight);
        if (CurrentTrainCarIsFull())
        {
            trainCarMoving = true;
            Log.Info("поезд полный1");
            SetRemainingCargoParams();
            return;
        }
        SetMaterialCargoPercent(currentCarLoadedWeight);
        UpdateCargoLoadText();
        TrainWeightArrow?.SetValue(GetTrainCarsLoaded());
    }

    /// <summary>A hand-carried piece is close enough to a free place of the current car.</summary>
    public void AddCargo(Rigidbody2D body)
    {
        if (currentTrainCarController == null)
        {
            Log.Error("TrainCarController->Нету текущего котроллера вагона");
            return;
        }
        currentTrainCarController.AddCargoToPlace(body, 0);
        Action_CargoChanged?.Invoke();
    }

    /// <summary>The sum of the recorded cars' weights, also written to the log.</summary>
    public float GetTrainCarsLoaded()
    {
        var sum = TrainCars.Sum(r => r.currentWeight);
        Log.Info(sum.ToString(CultureInfo.InvariantCulture));
        return sum;
    }

    public bool CurrentTrainCarIsFull() => currentCarLoadedWeight >= (spawner_place?.currentRequestedWeight ?? 0);

    /// <summary>Shows every hidden cargo object of the current car.</summary>
    public void FillCargo() => currentTrainCarController?.FillCargo();

    private void AddWeightToTrains(float weight)
    {
        currentCarLoadedWeight += weight;
        allWeightCargo += weight;
        if (TrainCars.Count > 0)
            TrainCars[^1].SetWeight(currentCarLoadedWeight);
    }

    private void UpdateCargoLoadText()
    {
        var missionWeight = spawner_place?.GetMissionWeight() ?? float.MaxValue;
        if (allWeightCargo > missionWeight)
            allWeightCargo = missionWeight;
        if (loadedCargo_t != null)
            loadedCargo_t.Text = CargoTonnes.Text(allWeightCargo, localization);
    }

    /// <summary>The car-full step: look ahead, close the car, write the load text, end when nothing is left.</summary>
    private void SetRemainingCargoParams()
    {
        endLoad = spawner_place?.CheckIsCargoEnd(false) ?? true;
        AddTrainCar();
        // The gauge takes the amount that filled the car too, or it would lag one piece behind the load text.
        TrainWeightArrow?.SetValue(GetTrainCarsLoaded());
        if (loadedCargo_t != null)
            loadedCargo_t.Text = endLoad
                ? spawner_place?.GetAllCargoNeed() ?? ""
                : (GetTrainCarsLoaded() * 10f).ToString(CultureInfo.InvariantCulture) + " " + CargoTonnes.Unit(localization);
        if (endLoad)
            EndCargoLoading(false).Forget(Log);
    }

    /// <summary>Closes the current car: takes its car-load off the supply, records its pieces and shuts its doors.</summary>
    private void AddTrainCar()
    {
        spawner_place?.CheckIsCargoEnd(true);
        if (manipulator != null)
            manipulator.isLock = true;
        isWaitCargo = false;
        var car = currentTrainCarController;
        car?.HideLoadZone();
        if (current_TrainCar != null && TrainCars.Count > 0)
            TrainCars[^1].SetCargoSettings(current_TrainCar.SaveCargo(spawner_place?.GetCargoId() ?? 0, false));
        car?.CloseDoor(() =>
        {
            if (car.type is cargoType.liquid or cargoType.bulk_small)
                SetLiquidCargoParams(car);
            if (!endLoad)
                ShowTrainAdd(car);
        });
    }

    private void UpdateCargoUI()
    {
        if (cargoUI == null)
            return;
        cargoUI.cargoInfo?.UpdateData(spawner_place?.GetAllCargoNeed() ?? "");
        if (currentTrainCarController != null)
            cargoUI.SelectWagon(currentTrainCarController.wagonType);
        if (currentTrain != null)
            cargoUI.SelectTrainIcon(currentTrain.id_data);
    }
}
