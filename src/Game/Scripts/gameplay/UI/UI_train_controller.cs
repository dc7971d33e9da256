using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using Scripts.gameplay.Train;

namespace Scripts.gameplay.UI;

/// <summary>
/// The driving HUD's controller: ties the lever, the gear lever, the water and boost buttons and the two gauges
/// to the locomotive being driven (the player's, or the tow locomotive during a tow), through the driver's
/// commands with their gear lag.
/// </summary>
public class UI_train_controller : Component, IFixedUpdatable, ITrainControls
{
    /// <summary>Top of the speedometer, km/h.</summary>
    public const float SpeedometerMax = 140;

    /// <summary>The first controller that initialises.</summary>
    public static UI_train_controller? Instance { get; private set; }

    public GameObject? InfoPanel;
    public Force_slider? force_slider;
    public Vertical_slider? water_slider;
    public Vertical_slider? burnout_slider;
    public Arrow_indicator? termometr;
    public Arrow_indicator? speedometr;
    public Transmission_toggle? transmission_Toggle;

    public bool isInit;

    private ITrackService? _trackService;
    private TimerInfo.Booster? coldGenerator;

    /// <summary>The commands the lever and gear lever give; they hold the gear, the last lever value and the gear lag.</summary>
    public DriverCommands Commands { get; } = new();

    public TrainController? Train { get; private set; }

    public int selectedTransmission => Commands.selectedTransmission;

    public float lastForceValue => Commands.lastForceValue;

    /// <summary>The gear lever's event, which the locomotive may listen to.</summary>
    public event Action<int>? ChangeTransmission
    {
        add
        {
            if (transmission_Toggle != null)
                transmission_Toggle.ChangeTransmission += value;
        }
        remove
        {
            if (transmission_Toggle != null)
                transmission_Toggle.ChangeTransmission -= value;
        }
    }

    /// <summary>Binds the HUD to a locomotive; runs on without the caller waiting.</summary>
    public async Task Initialize(TrainController T)
    {
        Instance ??= this;
        _trackService = AllServices.Container.Single<ITrackService>();
        InfoPanel?.SetActive(!T.isTow);
        Train = T;
        Commands.Train = T;
        ChangeForce(0);
        T.UI = this;
        burnout_slider?.Initialize(T, T.detailsData.burnout.GetRestoreSeconds(), T.detailsData.burnout.GetSeconds(), true);
        water_slider?.Initialize(T, T.detailsData.water.GetRestoreSeconds(), T.detailsData.water.GetSeconds(), false);
        BindColdGenerator();
        if (force_slider != null)
        {
            force_slider.ChangeForce -= ChangeForce;
            force_slider.ChangeForce += ChangeForce;
            if (!isInit)
                force_slider.Initialize();
        }
        if (transmission_Toggle != null)
        {
            transmission_Toggle.ChangeTransmission -= OnGearLever;
            transmission_Toggle.ChangeTransmission += OnGearLever;
            if (!isInit)
                transmission_Toggle.Initialize();
        }
        if (!T.isTow)
        {
            if (!isInit && speedometr != null)
                speedometr.MaxValue = SpeedometerMax;
            if (water_slider != null)
                water_slider.ChangePressure = ChangeWaterPressure;
            if (burnout_slider != null)
                burnout_slider.ChangePressure = ChangeBurnout;
            if (!T.IsTowed && termometr != null && TableService.TrainTable is { } table)
            {
                termometr.minValue = table.minTemperature;
                termometr.MaxValue = table.maxTemperature;
                if (T.currentTemps != null)
                    termometr.SetZones(T.currentTemps);
            }
        }
        isInit = true;
        SetNormalPosition(true);
        T.isInit = true;
        await T.SetAfterInitializeParams();
        if (transmission_Toggle != null)
            transmission_Toggle.setTransmission(1);
        else
            ChangeTransmissionValue(1);
        Commands.StartGearLag();
    }

    /// <summary>The lever's listener: the value −1..1 becomes the locomotive's drive state.</summary>
    public void ChangeForce(float f) => Commands.ChangeForce(f);

    /// <summary>The gear lever's listener (Reverse 0, Low 1, Drive 2).</summary>
    public void ChangeTransmissionValue(int t) => Commands.ChangeTransmission(t);

    public void ChangeWaterPressure(bool value) => Train?.detailsData.water.ToggleWater(value, false);

    public void ChangeBurnout(bool value) => Train?.detailsData.burnout.ToggleBurnout(value);

    /// <summary>The lever back to zero.</summary>
    public void SetNormalPosition(bool value) => force_slider?.setForce0();

    /// <summary>
    /// The lever holds where it is let go, so it is squared with the autopilot: taking the locomotive, the
    /// autopilot puts it to zero; handing it back, a lever moved meanwhile gives its value again, so the train
    /// does what the lever shows (an untouched lever leaves the autopilot's brakes on).
    /// </summary>
    public void AutoPilotChanged(TrainController train)
    {
        if (train != Train || force_slider == null)
            return;
        if (train.AutoPilot)
            force_slider.setForce0();
        else if (force_slider.currentValue != 0)
            force_slider.setCurrentAgain();
    }

    /// <summary>The horn: a positive value sounds it, otherwise it fades out.</summary>
    public void Beep(float value) => Train?.RaiseBeepEvent(value);

    public float[]? GetZones() => Train?.currentTemps;

    public void SetNeededSpeed(float value) => Commands.needSpeed = value;

    public void OnChangeBuster(bool value)
    {
    }

    public void FixedUpdate()
    {
        if (Train == null || Train.IsDestroyed)
            return;
        if (transmission_Toggle != null)
            transmission_Toggle.Speed = Train.ReferenceBody?.Velocity.X ?? 0;
        termometr?.SetValue(Train.detailsData.engine.currentTemperatureValue);
        speedometr?.SetValue(Train.CurrentSpeedKMH);
    }

    /// <summary>Drops the lever's and gear lever's listeners and the buttons' callbacks, and stops the gear lag.</summary>
    public void Unsubcribe()
    {
        force_slider?.RemoveAllListeners();
        transmission_Toggle?.RemoveAllListeners();
        if (water_slider != null)
            water_slider.ChangePressure = null;
        if (burnout_slider != null)
            burnout_slider.ChangePressure = null;
        Commands.StopGearLag();
        UnbindColdGenerator();
    }

    protected override void OnDestroy()
    {
        UnbindColdGenerator();
        if (Instance == this)
            Instance = null;
    }

    private void OnGearLever(int t) => ChangeTransmissionValue(t);

    private void BindColdGenerator()
    {
        UnbindColdGenerator();
        if (_trackService == null || water_slider == null)
            return;
        coldGenerator = _trackService.GetBooster(TimerInfo.BustersTypes.ColdGenBuster);
        coldGenerator.OnChangeActive += water_slider.OnBoosterChange;
        water_slider.OnBoosterChange(coldGenerator.IsActive);
    }

    private void UnbindColdGenerator()
    {
        if (coldGenerator != null && water_slider != null)
            coldGenerator.OnChangeActive -= water_slider.OnBoosterChange;
        coldGenerator = null;
    }
}
