using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace Scripts.gameplay.Train;

/// <summary>
/// The driver's commands as the HUD's lever and gear lever give them: a lever value −1..1 and a gear become the
/// locomotive's drive state, throttle and brake; a change between Low and Drive moves the locomotive's gear
/// blend one engine tick every 100 ms of game time (standing still while paused).
/// </summary>
public sealed class DriverCommands
{
    /// <summary>Seconds of game time between steps of the gear blend.</summary>
    public const float GearLagSeconds = 0.1f;

    private CancellationTokenSource? cts;

    /// <summary>The locomotive being driven.</summary>
    public TrainController? Train { get; set; }

    /// <summary>The selected gear: Reverse 0, Low 1, Drive 2.</summary>
    public int selectedTransmission;

    /// <summary>The last lever value received.</summary>
    public float lastForceValue;

    /// <summary>Where the gear lag moves the gear blend: 0 for Drive, 1 for Low.</summary>
    public float needSpeed = 1;

    /// <summary>Direction of the running ramp (toward 1).</summary>
    public bool toLow;

    /// <summary>
    /// The lever: positive drives in the selected gear, negative brakes with that share of the brake torque,
    /// zero goes neutral. While the locomotive is in BreakStop only the throttle follows.
    /// </summary>
    public void ChangeForce(float f)
    {
        var train = Train!;
        lastForceValue = f;
        if (!train.isTow)
            train.SetForceToTemp(f);
        train.SetTargetSpeed(Math.Clamp(f, 0, 1));
        if (train.State == TrainController.stateType.BreakStop)
            return;
        TrainController.stateType state;
        if (f > 0)
        {
            switch (selectedTransmission)
            {
                case 0:
                    train.ReverseAccelerate();
                    state = TrainController.stateType.Reverse;
                    break;
                case 1:
                    train.LowAccelerate();
                    state = TrainController.stateType.LowDrive;
                    break;
                case 2:
                    train.Accelerate();
                    state = TrainController.stateType.Drive;
                    break;
                default:
                    return;
            }
        }
        else if (f < 0)
        {
            train.Break(-f, false, false);
            train.SetTargetSpeed(0);
            state = TrainController.stateType.Break;
        }
        else
        {
            train.SetTargetSpeed(0);
            train.Neutral(false);
            state = TrainController.stateType.Neutral;
        }
        train.SetState(state);
    }

    /// <summary>The gear lever: the gear sound, the gear's drive and ramp target, then the lever's value decides the state.</summary>
    public void ChangeTransmission(int t)
    {
        var train = Train!;
        train.RaiseTransmitionEvent();
        switch (t)
        {
            case 2:
                train.Accelerate();
                train.SetState(TrainController.stateType.Drive);
                needSpeed = 0;
                break;
            case 1:
                train.LowAccelerate();
                train.SetState(TrainController.stateType.LowDrive);
                needSpeed = 1;
                break;
            case 0:
                train.ReverseAccelerate();
                train.SetState(TrainController.stateType.Reverse);
                break;
        }
        selectedTransmission = t;
        ChangeForce(lastForceValue);
    }

    /// <summary>Starts the gear lag on the locomotive's main loop, cancelling a running one; a failure is only logged.</summary>
    public void StartGearLag()
    {
        StopGearLag();
        var source = new CancellationTokenSource();
        cts = source;
        ChangeSpeed(source.Token).Forget(Train!.Log);
    }

    /// <summary>Cancels the running gear lag.</summary>
    public void StopGearLag()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    /// <summary>The gear lag: moves the locomotive's gear blend toward <see cref="needSpeed"/> one tick per 100 ms.</summary>
    public async Task ChangeSpeed(CancellationToken token)
    {
        var train = Train!;
        var loop = train.MainLoop;
        while (!token.IsCancellationRequested)
        {
            if (needSpeed == train.currentLowCoefficient)
            {
                await loop.Delay(GearLagSeconds, DelayTime.Scaled, token);
                continue;
            }
            toLow = needSpeed > train.currentLowCoefficient;
            while ((toLow ? needSpeed > train.currentLowCoefficient : needSpeed < train.currentLowCoefficient) && !token.IsCancellationRequested)
            {
                await loop.Delay(GearLagSeconds, DelayTime.Scaled, token);
                var tick = train.detailsData.engine.lowFastChangeTick;
                train.currentLowCoefficient = Math.Clamp(train.currentLowCoefficient + (toLow ? tick : -tick), 0, 1);
                train.RecalculateLocalValues();
            }
            train.currentLowCoefficient = Math.Clamp(train.currentLowCoefficient, 0, 1);
            train.RecalculateLocalValues();
            await loop.Delay(GearLagSeconds, DelayTime.Scaled, token);
        }
    }
}
