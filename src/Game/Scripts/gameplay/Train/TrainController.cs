using System.Numerics;
using CodeBase.Data.Train;
using CodeBase.Data.Train.TrainDetails;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace Scripts.gameplay.Train;

/// <summary>
/// The locomotive: turns the driver's commands into wheel-motor speed, torque and grip through its detail set,
/// measures speed every frame, cuts the drive at the gear's limit, applies the slope and braking forces, checks
/// the engine's health, computes the temperature zones, and raises the crash, repair and sound events.
/// </summary>
public sealed partial class TrainController : Component, IUpdatable, IPerkReliable, ITrainHealth
{
    /// <summary>The locomotive's drive states.</summary>
    public enum stateType
    {
        Drive = 0,
        Neutral = 1,
        Break = 2,
        BreakStop = 3,
        LowDrive = 4,
        Reverse = 5,
    }

    public delegate void OnCrush();

    public delegate void OnHpChange(float hp);

    private ICrewService? crewService;

    /// <summary>The locomotive's static record id.</summary>
    public int id_data;

    /// <summary>Motor torque of Drive and LowDrive, in newton-metres.</summary>
    public float currentPower;

    /// <summary>Motor speed in degrees per second that gives the km/h limit at full throttle.</summary>
    public float maxSpeed;

    /// <summary>The locomotive's bodies; the first is the reference for position and speed.</summary>
    public List<Rigidbody2D> trainRigidbodies = new();

    /// <summary>Coupled cars, nearest first.</summary>
    public List<TrainCar_controller> TrainCars = new();

    /// <summary>Rear and front coupling points.</summary>
    public Transform? Connector_left;

    public Transform? Connector_right;

    public TrainDetailsData detailsData = TrainDetailsData.Empty();

    /// <summary>This is a tow locomotive.</summary>
    public bool isTow;

    /// <summary>The slope force (newtons, x and y) the route's slope zones write; only it feeds the engine's heat.</summary>
    public Vector2 addVelocity;

    /// <summary>The braking force (newtons, x) the stop tasks write; applied like the slope force, never read as a hill.</summary>
    public float brakingForce;

    public float SpeedAtBreak = 1;

    public event Action<float, bool>? WheelsSlideEvent;
    public event Action<float>? PowerEvent;
    public event Action<float, bool>? SandEvent;
    public event Action<bool>? BurnoutEvent;
    public event Action<float, bool>? WaterEvent;
    public event Action? TransmitionEvent;
    public event Action<float>? BeepEvent;
    public event Action? EngineBangEvent;
    public event Action? WheelsBreakEvent;

    /// <summary>Raised once per crash (until repaired); the lose window listens.</summary>
    public event OnCrush? OnCrushed;

#pragma warning disable CS0067 // a subscription point only: the controller never raises it
    /// <summary>Health changes for the station window; the controller itself never raises it.</summary>
    public event OnHpChange? OnHpChanged;
#pragma warning restore CS0067

    /// <summary>Called after every repair (the HUD's health bar listens).</summary>
    public Action? onRepair;

    /// <summary>The run set-up that spawned this locomotive; none for a tow or a display locomotive.</summary>
    public Train_manager? Train_Manager { get; set; }

    /// <summary>The driver's controls driving this locomotive.</summary>
    public ITrainControls? UI { get; set; }

    /// <summary>The drive state (hides the lifecycle state, as the locomotive names it; read that through <see cref="Component"/>).</summary>
    public new stateType State { get; private set; } = stateType.Neutral;

    /// <summary>Consist weight used by the stop brake.</summary>
    public float currentWeight { get; set; }

    /// <summary>Set by the driver's controls once they have initialised; the per-frame update waits for it.</summary>
    public bool isInit { get; set; }

    /// <summary>Gear: Reverse 0, Low 1, Drive 2.</summary>
    public int currentTransmission { get; private set; } = 1;

    /// <summary>Gear blend: 0 normal .. 1 low.</summary>
    public float currentLowCoefficient { get; set; } = 1;

    /// <summary>Throttle 0..1.</summary>
    public float TargetSpeed { get; private set; }

    private bool autoPilot;

    /// <summary>
    /// The stops and the tow drive the locomotive and the driver's commands are refused meanwhile; each change is
    /// told to the controls that drive it, whose lever holds where it was let go and must show what the train does.
    /// </summary>
    public bool AutoPilot
    {
        get => autoPilot;
        set
        {
            if (autoPilot == value)
                return;
            autoPilot = value;
            UI?.AutoPilotChanged(this);
        }
    }

    public bool IsCrashed { get; private set; }

    public bool IsTowed { get; set; }

    /// <summary>Mean wheel angular velocity in degrees per second.</summary>
    public float currentRPM { get; private set; }

    /// <summary>The four zone widths in percent: cold, green, orange, red.</summary>
    public float[]? currentTemps { get; private set; }

    public List<FrictionCount> frictionModifierForCars { get; private set; } = new();

    public Dictionary<Perk_Type, float> connectedPerks { get; private set; } = new() { [Perk_Type.WeightReduction] = 1 };

    /// <summary>Speed of the reference body in metres per second, as measured in the last frame.</summary>
    public float currentSpeed { get; private set; }

    /// <summary>The km/h limit of the current gear blend and boost.</summary>
    public float CurrentMaxSpeedKHM { get; private set; }

    /// <summary>The frame time in seconds of the last update.</summary>
    public float time { get; private set; }

    /// <summary>The first locomotive body, or null before the template gave one.</summary>
    public Rigidbody2D? ReferenceBody => trainRigidbodies.Count > 0 ? trainRigidbodies[0] : null;

    /// <summary>
    /// Configures the detail set from the stored locomotive: its record's rows at the stored levels, the zones,
    /// its body and smoke colours and the stored health.
    /// </summary>
    public void SetValues(StoredTrain currentTrain)
    {
        var record = currentTrain.connectedData
                     ?? throw new InvalidOperationException("SetValues: the stored locomotive " + currentTrain.id + " has no static record linked.");
        var config = TrainDetailsData.FromRecord(record, Log);
        var levels = currentTrain.trainDetails;
        detailsData.gearbox.SetParams(config.gearbox, levels.gearbox.currentLevel);
        detailsData.generator.SetParams(config.generator, levels.generator.currentLevel);
        InitTemperatures(currentTrain.GetBaseTemp(Log));
        frictionModifierForCars = currentTrain.GetFrictionCounts(Log);
        detailsData.burnout.SetParams(config.burnout);
        detailsData.engine.SetParams(config.engine, levels.engine.currentLevel, CalculateTempForZones());
        detailsData.wheels.SetParams(config.wheels, levels.wheels.currentLevel);
        detailsData.sand.SetParams(config.sand);
        detailsData.water.SetParams(config.water);
        SetColorBody(currentTrain.GetBodyColor());
        SetColorSmoke(currentTrain.GetSmokeColor());
        detailsData.engine.SetStoredParams(levels.engine);
        detailsData.wheels.SetStoredParams(levels.wheels);
    }

    /// <summary>
    /// Binds the locomotive to the crew and the boosters, initialises its details, computes its limits, binds its
    /// smoke to the engine, starts the wheels' spark loop, shows the wind and boost effects and, unless it is a tow locomotive, registers as the run's locomotive. The run
    /// set-up calls it before any car is coupled.
    /// </summary>
    public void Initialize(int id, ICrewService? crew, ITrainBoosters boosters, ITrainInfoService? trainInfo = null)
    {
        crewService = crew;
        var crewMember = crew?.GetCurrentCrewMember();
        UpdateAllPerkValues();
        id_data = id;
        if (UI != null)
            UI.ChangeTransmission += SetCurrentTransmission;
        currentWeight = TrainCars.Sum(c => c.rb?.Mass ?? 0);
        var details = detailsData;
        details.water.Initialize(this);
        details.wheels.Initialize(this, boosters);
        details.sand.Initialize(this, boosters);
        details.burnout.Initialize(this);
        details.gearbox.Initialize(this, crew);
        // The gearbox reads its speed perk only when asked; without this a driver's LordOfSpeed never applied.
        details.gearbox.UpdateAllPerkValues();
        details.engine.Initialize(crewMember, this, boosters);
        RecalculateLocalValues();
        foreach (var smoke in smokeControllers)
            smoke.Initialize(this, false);
        StartRoutine(IteratorSpark());
        SetWindFX();
        SetBoostFX();
        if (isTow)
        {
            details.burnout.SetForTow();
            details.water.SetForTow();
        }
        else
            trainInfo?.SetCurrentTrainController(this);
        BurnoutEvent += OnBurnout;
    }

    /// <summary>Starts the engine's heat loop (never on a tow locomotive); the driver's controls call it after they set <see cref="isInit"/>.</summary>
    public Task SetAfterInitializeParams()
    {
        if (!isTow)
            detailsData.engine.StartUpdatingTemperature();
        return Task.CompletedTask;
    }

    public float GetEngineHealthFraction() => detailsData.engine.GetCurrentHealthInPercent();

    public float GetWheelsHealthFraction() => detailsData.wheels.GetCurrentHealthInPercent();

    public void UpdateAllPerkValues() =>
        connectedPerks = new Dictionary<Perk_Type, float> { [Perk_Type.WeightReduction] = crewService?.GetCurrentCrewMember()?.GetPerkFactor(Perk_Type.WeightReduction) ?? 1 };

    /// <summary>The distance between the two coupling points in metres.</summary>
    public float GetTrainLenght() =>
        Connector_left == null || Connector_right == null ? 0 : Vector2.Distance(Connector_left.Position, Connector_right.Position);

    /// <summary>Called by the run set-up after each coupled car; nothing the driving uses changes.</summary>
    public void OnTrainAdd()
    {
    }

    public void RaiseSandEvent(float pressure, bool sound) => SandEvent?.Invoke(pressure, sound);

    public void RaiseWaterEvent(float pressure, bool sound) => WaterEvent?.Invoke(pressure, sound);

    public void RaiseBurnoutEvent(bool on) => BurnoutEvent?.Invoke(on);

    public void RaiseWheelsSlideEvent(float slide, bool braking) => WheelsSlideEvent?.Invoke(slide, braking);

    /// <summary>The gear sound, raised by the driver's controls.</summary>
    public void RaiseTransmitionEvent() => TransmitionEvent?.Invoke();

    /// <summary>The horn, raised by the driver's controls (a positive value sounds it, else it fades out).</summary>
    public void RaiseBeepEvent(float value) => BeepEvent?.Invoke(value);

    private void OnBurnout(bool on) => RecalculateLocalValues();

    protected override void OnDestroy()
    {
        var details = detailsData;
        details.sand.Unsubscribe();
        details.wheels.Unsubscribe();
        details.engine.Unsubscribe();
        if (!isTow)
            UI?.Unsubcribe();
    }
}
