using System.Numerics;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using Scripts.Sound;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// The tow rescue: the broken train brakes to a stand a little further on, a tow locomotive is spawned on flat
/// track ahead, drives back on autopilot and couples to the train's front with a spring; the player then drives
/// the tow, until a station uncouples it and it drives off the screen.
/// </summary>
public class TowTrainUI : WindowBase
{
    public const string LoseWindowName = "LoseWindowUI";
    public const string ControllerWindowName = "ControllerUI";

    /// <summary>Metres the broken train brakes on before it stands.</summary>
    public const float StopAhead = 100;

    /// <summary>Id the tow locomotive is initialised with.</summary>
    public const int TowId = -112;

    public static TowTrainUI? Instance { get; private set; }

    public GameObject? connectingTable;
    public UI_train_controller? UI_Train_Controller;
    public Train_manager? Train_Manager;

    /// <summary>Metres ahead of the broken train where the search for a flat spawn place begins.</summary>
    public float minDistToTrain = 60;

    public TrainController? Train;
    public TrainController? TowTrainController;
    public SpringJoint2D? spring;
    public Rigidbody2D? target;

    private ITrainInfoService? _trainInfoService;
    private IGameFactory? _gameFactory;
    private ICrewService? _crewService;
    private IAnalyticsService? _analytics;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        _gameFactory = AllServices.Container.Single<IGameFactory>();
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _crewService = AllServices.Container.Single<ICrewService>();
        _analytics = AllServices.Container.Single<IAnalyticsService>();
        await base.Initialize(windowSelector);
        Instance = this;
    }

    /// <summary>
    /// Shows the window and starts a tow. A refused tow (one exists already, or the train is on autopilot) closes
    /// the window and reopens the lose window, so the player is not left with nothing moving.
    /// </summary>
    public override async Task Open()
    {
        await base.Open();
        if (Train == null && _trainInfoService != null && _trainInfoService.TryGetCurrentTrainController(out var current))
            Train = current as TrainController;
        if (HasTow || Train == null || Train.AutoPilot)
        {
            Log.Info("Нельзя вызвать эвакуатор");
            windowSelector?.CloseWindow(GameObject.Name);
            windowSelector?.ShowWindow(LoseWindowName);
            return;
        }
        StartTowing();
    }

    /// <summary>A tow locomotive exists until its object is destroyed at the end of its drive away.</summary>
    public bool HasTow => TowTrainController != null && !TowTrainController.IsDestroyed;

    public void StartTowing()
    {
        GameplayPauseUI.changeTime?.Invoke(-1);
        connectingTable?.SetActive(true);
        CallTowNow();
    }

    public void CallTowNow() => RunTow().Forget(Log);

    /// <summary>Uncouples the tow and sends it away; without <paramref name="neutral"/> the train brakes.</summary>
    public async Task DisconectAndAway(bool neutral)
    {
        if (!HasTow)
            return;
        var tow = TowTrainController!;
        var train = Train!;
        windowSelector?.CloseWindow(GameObject.Name);
        if (spring != null)
        {
            spring.Enabled = false;
            Host.Destroy(spring);
            spring = null;
            tow.AutoPilot = true;
            if (Train_Manager != null)
                Train_Manager.TowTrain = null;
            // The raised power waits for the tow's next recalculation (a gear change or a boost); it leaves at the
            // power it pulled with.
            tow.detailsData.engine.enginePower = 1000;
            tow.detailsData.engine.enginePowerLow = 1000;
            tow.maxSpeed = 2000;
            tow.SetTargetSpeed(1);
            tow.goAway(() => Host.Destroy(tow.GameObject));
        }
        if (UI_Train_Controller != null)
            await UI_Train_Controller.Initialize(train);
        Train_sound_controller.Instance?.InitTrain(train);
        train.RightCam(null, true);
        train.addVelocity = Vector2.Zero;
        if (!neutral)
            train.Break(1, true, false);
    }

    private async Task RunTow()
    {
        var train = Train!;
        await SetTrainParams(train);
        await train.StopToCallBack(() => SetTrainPhysicsBeforeTow(train));
        var tow = await InitializeTow(train);
        tow.goToPosition(train.Connector_right!, () => Coupled(train, tow));
    }

    private async Task SetTrainParams(TrainController train)
    {
        _analytics?.SendEvent("Call_tow", new AnalyticsParameter("engine", Math.Clamp(train.detailsData.engine.currentHp, 0f, 100f)),
            new AnalyticsParameter("wheels", train.detailsData.wheels.allHp));
        train.AutoPilot = true;
        train.Break(1, true, true);
        train.SetTargetSpeed(0);
        SwitchOffBoostAndWater(train);
        target = train.ReferenceBody!;
        await train.StopInPosition(new Vector2(target.Position.X + StopAhead, target.Position.Y), null);
    }

    private static void SetTrainPhysicsBeforeTow(TrainController train)
    {
        train.ReferenceBody!.BodyType = RigidbodyType2D.Static;
        train.Neutral(true);
        train.addVelocity = Vector2.Zero;
    }

    private async Task<TrainController> InitializeTow(TrainController train)
    {
        var x = target!.Position.X + minDistToTrain;
        var place = Train_Manager?.generator?.GetPositionFlat(x) ?? Vector2.Zero;
        var created = await _gameFactory!.CreateTowTrain(place);
        var tow = created.GetComponent<TrainController>()
                  ?? throw new InvalidOperationException("The tow template has no locomotive controller.");
        TowTrainController = tow;
        tow.Initialize(TowId, _crewService, Train_Manager!.boosters!);
        tow.SetLight(train.Light.Count > 0 && train.Light[0].ActiveSelf);
        Train_Manager.TowTrain = tow;
        train.RightCam(tow.ReferenceBody!.Transform, true);
        tow.AutoPilot = true;
        UI_Train_Controller?.Initialize(tow).Forget(Log);
        return tow;
    }

    private void Coupled(TrainController train, TrainController tow)
    {
        foreach (var body in train.trainRigidbodies)
            body.BodyType = RigidbodyType2D.Dynamic;
        windowSelector?.ShowWindow(ControllerWindowName);
        Train_sound_controller.Instance?.InitTrain(tow);
        SetSpringParams(train, tow);
        tow.AutoPilot = false;
        tow.RecalculateLocalValues();
        train.RightCam(tow.ReferenceBody!.Transform, true);
        train.Neutral(true);
        SwitchOffBoostAndWater(train);
        connectingTable?.SetActive(false);
        train.IsTowed = true;
    }

    private void SetSpringParams(TrainController train, TrainController tow)
    {
        spring = target!.GameObject.AddComponent<SpringJoint2D>();
        spring.ConnectedBody = tow.ReferenceBody;
        spring.Distance = 0.001f;
        spring.AutoConfigureDistance = false;
        spring.AutoConfigureConnectedAnchor = false;
        spring.Frequency = 25;
        spring.Anchor = train.Connector_right!.LocalPosition;
        spring.ConnectedAnchor = tow.Connector_left!.LocalPosition;
    }

    private static void SwitchOffBoostAndWater(TrainController train)
    {
        train.detailsData.burnout.ToggleBurnout(false);
        train.detailsData.water.ToggleWater(false, true);
    }
}
