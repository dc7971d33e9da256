using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;
using CodeBase.UI.Windows.GameplayScreen;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Gameplay;

/// <summary>
/// The trigger area of a start or mid-way station: it records the station the locomotive stands in, asks for
/// the station window while the locomotive stands (below 0.4 m/s) and closes it while it moves or leaves.
/// </summary>
public class Stantion_gp_zone : Component, ITriggerHandler2D, ITriggerStayHandler2D
{
    /// <summary>At this speed (m/s) and above the locomotive counts as moving through the station.</summary>
    public const float StandingSpeed = 0.4f;

    public const string StantionWindow = "StantionUI";

    public StantionType stantionType;

    protected ITrackService? _trackService;
    protected ITrainInfoService? _trainInfoService;
    protected ISaveLoadService? _saveLoadService;
    protected WindowSelect? windowSelect;
    protected TrainController? trainController;
    protected int id;

    public void OnTriggerEntered(Collider2D other) => OnEnter(other);

    public void OnTriggerStayed(Collider2D other) => OnStay(other);

    public void OnTriggerExited(Collider2D other) => OnExit(other);

    /// <summary>Called through the station root by the route generator with the scene's selector and the station id.</summary>
    public virtual void Initialize(WindowSelect windowSelect, int id)
    {
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _trackService = AllServices.Container.Single<ITrackService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        this.windowSelect = windowSelect;
        this.id = id;
        if (_trainInfoService != null && _trainInfoService.TryGetCurrentTrainController(out var train))
            trainController = train as TrainController;
    }

    /// <summary>When the locomotive has gone, takes the last one in the scene that is not a tow.</summary>
    public void CheckTrain()
    {
        if (trainController == null || trainController.IsDestroyed)
            trainController = FindATrain();
    }

    private TrainController? FindATrain() =>
        Host.Scenes.FindObjectsOfType<TrainController>().LastOrDefault(t => !t.isTow);

    /// <summary>The collider is the body of the zone's own, set-up, non-tow locomotive.</summary>
    protected bool IsLocomotive(Collider2D other) =>
        other.GameObject.CompareTag("Train_body")
        && trainController is { isInit: true, isTow: false } train
        && train.trainRigidbodies.Count > 0
        && other.AttachedRigidbody == train.trainRigidbodies[0];

    public void OpenStantionUI()
    {
        if (trainController is { isTow: false })
            windowSelect!.ShowWindow(StantionWindow);
    }

    /// <summary>Saves the progress with a cloud copy.</summary>
    public void Save() => _saveLoadService!.SaveProgress(true);

    public virtual void OnEnter(Collider2D other)
    {
        CheckTrain();
        TowUnpick(other);
        if (!IsLocomotive(other))
            return;
        _trackService!.GetSceneInfo().currentStantionType = (stantionType, id);
        Log.Info("Вы Вошли в зону станции", this);
        trainController!.RightCam(null, true);
    }

    public virtual void OnStay(Collider2D other)
    {
        if (!IsLocomotive(other))
            return;
        if (trainController!.currentSpeed >= StandingSpeed)
            windowSelect!.CloseWindow(StantionWindow);
        else
            OpenStantionUI();
    }

    public virtual void OnExit(Collider2D other)
    {
        if (!IsLocomotive(other))
            return;
        _trackService!.GetSceneInfo().currentStantionType = (StantionType.NoType, 0);
        Log.Info("Вы Вышли из зоны станции", this);
        windowSelect!.CloseWindow(StantionWindow);
    }

    /// <summary>A tow that enters short of the zone's centre is uncoupled once it has moved 15 m further.</summary>
    public virtual void TowUnpick(Collider2D other)
    {
        var body = other.AttachedRigidbody;
        if (body == null || body.Position.X >= Transform.Position.X)
            return;
        var tow = other.Transform.Parent?.GameObject.GetComponent<TrainController>();
        if (tow is not { isTow: true })
            return;
        Log.Info("Расцепка " + tow.GameObject.Name, this);
        tow.CallbackForDist(15, () => Uncouple().Forget(Log));
    }

    private async Task Uncouple()
    {
        if (TowTrainUI.Instance != null)
            await TowTrainUI.Instance.DisconectAndAway(false);
        await trainController!.StopInPosition(Transform.Position, StopCallback);
    }

    /// <summary>
    /// Run when a stop or approach of the zones completes: hill force off, brakes on, autopilot off — last, so a
    /// lever the player moved during the stop takes over from the brakes.
    /// </summary>
    protected void StopCallback()
    {
        var train = trainController!;
        train.addVelocity = System.Numerics.Vector2.Zero;
        train.detailsData.wheels.SetFrictionToBreak(1);
        train.IsTowed = false;
        train.AutoPilot = false;
    }
}
