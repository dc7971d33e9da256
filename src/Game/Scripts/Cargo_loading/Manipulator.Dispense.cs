/*
 * Starts and stops the crane's hopper or stream, and ties the touch press to driving the crane.
 * The button goes through ToggleCurrentType, which picks the start or stop for currentType;
 * leaving a dispensing spot also ends in DeactivateCurrentType. Dispensing itself is an async
 * loop, for dropped pieces or for streamed weight, that runs until the token source in cts is
 * cancelled. Both loops share that one source, so starting either ends the other.
 */
using RailHaul.Engine.Input;
using RailHaul.Engine.Tasks;
using CodeBase.StaticData;

namespace Scripts.Cargo_loading;

public partial class Manipulator
{
    private const float BulkDropSeconds = 0.1f;
    private const float StreamTickSeconds = 0.01f;
    /// <summary>
    /// One tick's weight; at one tick per 0.01 s a stream gives about 1 weight unit a second.
    /// </summary>
    private const float StreamTickWeight = 0.01f;

    private CancellationTokenSource? cts;
    private bool _pressBound;

    /// <summary>The dispense button: starts over a dispensing spot, otherwise (or when running) stops.</summary>
    public void ToggleCurrentType()
    {
        // Read before the flip, because the branch below needs the old state. A press away from a
        // spot flips the flag to true, and DeactivateCurrentType then sets it back to false.
        var wasOff = !isActivated;
        isActivated = !isActivated;
        if (wasOff && isValidPlace)
            ActivateCurrentType();
        else
            DeactivateCurrentType();
    }

    /// <summary>
    /// Does not check isValidPlace; that test is made in ToggleCurrentType.
    /// </summary>
    public void ActivateCurrentType()
    {
        fluidBtnController?.ToggleImg(true);
        isActivated = true;
        switch (currentType)
        {
            case cargoType.bulk:
                StartSpawnBulk();
                break;
            case cargoType.liquid:
                FluidOn();
                break;
            case cargoType.bulk_small:
                SmallBulkOn();
                break;
        }
    }

    public void DeactivateCurrentType()
    {
        fluidBtnController?.ToggleImg(false);
        // Must be cleared before the switch, since FluidOff hands this flag to the stream effect.
        isActivated = false;
        switch (currentType)
        {
            case cargoType.bulk_small:
                SmallBulkOff();
                break;
            case cargoType.liquid:
                FluidOff();
                break;
            case cargoType.bulk:
                cts?.Cancel();
                break;
        }
    }

    /// <summary>The hopper drops a piece at once, then one every 100 ms until stopped.</summary>
    public void StartSpawnBulk() => BulkLoop(NewLoopToken()).Forget(Log);

    public void StopSpawnBulk() => cts?.Cancel();

    /// <summary>The stream reports 0.01 weight units to the loading controller every 10 ms until stopped.</summary>
    public void FillCargo() => StreamLoop(NewLoopToken()).Forget(Log);

    public void FluidOn()
    {
        isActivated = true;
        CurrentLiquid()?.setActive(true);
        FillCargo();
    }

    /// <summary>
    /// Switches the effect to isActivated rather than to false, so the stream only ends if the flag
    /// was cleared first, as DeactivateCurrentType does.
    /// </summary>
    public void FluidOff()
    {
        CurrentLiquid()?.setActive(isActivated);
        cts?.Cancel();
    }

    public void SmallBulkOn()
    {
        smallBulk_paricle_system?.setActive(true);
        FillCargo();
    }

    public void SmallBulkOff()
    {
        smallBulk_paricle_system?.setActive(false);
        cts?.Cancel();
    }

    /// <summary>
    /// Null when no effect has this id_cargo; the callers then skip the effect, and the weight loop
    /// still runs.
    /// </summary>
    private LiquidCargo? CurrentLiquid() => Liquids.FirstOrDefault(l => l.id_cargo == id_cargo);

    /// <summary>A new loop's token; the previous loop stops, so one loop runs per dispense.</summary>
    private CancellationToken NewLoopToken()
    {
        cts?.Cancel();
        // Linked to the component's own token, so destroying the crane ends the loop as well as a
        // stop does.
        cts = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        return cts.Token;
    }

    private async Task BulkLoop(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            // Drops before waiting: stopped after 0.25 s, the loop has dropped at 0, 0.1 and 0.2
            // s, three pieces. A stop during the wait ends it at once, with no further piece.
            spawnPlace?.SpawnBulkCargo();
            if (!await MainLoop.Delay(BulkDropSeconds, cancellation: token).SuppressCancellation())
                return;
        }
    }

    private async Task StreamLoop(CancellationToken token)
    {
        // The stop token is tested only between ticks: a stop at 0.253 s still lets the tick due
        // at 0.26 s report, 0.26 units in all.
        while (!token.IsCancellationRequested)
        {
            // A tick that has begun is reported even when the stream stops meanwhile.
            await MainLoop.Delay(StreamTickSeconds, cancellation: DestroyCancellationToken);
            Train_Car_Manager?.AddFluidWeigth(StreamTickWeight);
        }
    }

    /// <summary>
    /// The flag keeps repeated SetManipulatorType calls from subscribing twice, which would run
    /// Press twice per touch.
    /// </summary>
    private void BindPress()
    {
        if (pressAction == null || _pressBound)
            return;
        pressAction.Started += OnPressStarted;
        pressAction.Canceled += OnPressCanceled;
        _pressBound = true;
    }

    private void UnbindPress()
    {
        if (pressAction == null || !_pressBound)
            return;
        pressAction.Started -= OnPressStarted;
        pressAction.Canceled -= OnPressCanceled;
        _pressBound = false;
    }

    private void OnPressStarted(InputAction.CallbackContext context) => Press();

    private void OnPressCanceled(InputAction.CallbackContext context) => UnPress();

    protected override void OnDestroy()
    {
        // The action comes from the input service, so its handlers are removed here to keep it
        // from calling a destroyed crane.
        UnbindPress();
        cts?.Cancel();
    }
}
