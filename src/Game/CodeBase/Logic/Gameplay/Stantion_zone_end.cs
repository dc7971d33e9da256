using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;
using CodeBase.UI.Windows.GameplayScreen;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Gameplay;

/// <summary>
/// The end station's zone: it brings the train to a stop on the platform and, once it rests, asks for the win
/// window, once per zone. Its red area halts a locomotive that reaches it 15 m further on.
/// </summary>
public class Stantion_zone_end : Stantion_gp_zone
{
    public const string WinWindow = "WinWindowUI";

    /// <summary>Speed (m/s) below which the train creeps to the platform rather than being braked to it.</summary>
    public const float CreepSpeed = 2f;

    public TriggerObserver? redEndZone;

    private bool isSubsribed;

    public override void Initialize(WindowSelect windowSelect, int id)
    {
        base.Initialize(windowSelect, id);
        redEndZone!.TriggerEnter += StopTrainOnRed;
    }

    protected override void OnDestroy()
    {
        if (redEndZone != null)
            redEndZone.TriggerEnter -= StopTrainOnRed;
    }

    public override void OnEnter(Collider2D other) => Arrive(other).Forget(Log);

    public override void OnStay(Collider2D other)
    {
    }

    private async Task Arrive(Collider2D other)
    {
        if (!IsLocomotive(other))
            return;
        Log.Info("Вы Вошли в зону станции", this);
        CheckTrain();
        var train = trainController!;
        try
        {
            if (train.IsTowed)
                await TowUnpick();
            else if (train.trainRigidbodies[0].Velocity.Length() < CreepSpeed)
                train.goToPosition(Transform, StopCallback);
            else
                await train.StopInPosition(Transform.Position, StopCallback);
        }
        catch (OperationCanceledException)
        {
            Log.Error("After Tow Stop cancelled", this);
        }
        train.RightCam(null, true);
        SubscribeOnStop().Forget(Log);
    }

    /// <summary>The end-station uncoupling: the tow drives away, then the locomotive stops on the platform.</summary>
    public async Task TowUnpick()
    {
        if (TowTrainUI.Instance != null)
            await TowTrainUI.Instance.DisconectAndAway(false);
        await trainController!.StopInPosition(Transform.Position, StopCallback);
    }

    /// <summary>Starts the one wait for rest that asks for the win window.</summary>
    public async Task SubscribeOnStop()
    {
        if (isSubsribed)
            return;
        isSubsribed = true;
        await trainController!.StopToCallBack(() => windowSelect!.ShowWindow(WinWindow));
    }

    private void StopTrainOnRed(Collider2D other) => StopTrain(other).Forget(Log);

    /// <summary>
    /// Halts the locomotive 15 m beyond where it touched the red area, then closes the station window. The distance
    /// is measured from its first body, which is what moves (the controller's own object stays where it was spawned).
    /// </summary>
    public async Task StopTrain(Collider2D other)
    {
        if (!IsLocomotive(other))
            return;
        var train = trainController!;
        await train.StopInPosition(train.trainRigidbodies[0].Position + new System.Numerics.Vector2(15, 0), null);
        Log.Info("Вы Вышли из зоны станции", this);
        windowSelect!.CloseWindow(StantionWindow);
    }
}
