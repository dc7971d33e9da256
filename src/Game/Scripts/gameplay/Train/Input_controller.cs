using RailHaul.Engine.Core;
using RailHaul.Engine.Input;

namespace Scripts.gameplay.Train;

/// <summary>
/// Development driving from the keyboard: the up arrow (or any press on the screen) drives at full throttle, the
/// space bar brakes, the down arrow reverses, nothing held coasts. It overrides the HUD's commands every physics step, so the scene
/// places it only with the development tools on.
/// </summary>
public class Input_controller : Component, IFixedUpdatable
{
    public TrainController? Train;

    protected override void Start() => Train ??= Host.Scenes.FindObjectOfType<TrainController>();

    public void FixedUpdate()
    {
        // The locomotive is spawned while the scene initialises, after this component may have started.
        Train ??= Host.Scenes.FindObjectOfType<TrainController>();
        if (Train == null || Train.IsDestroyed)
            return;
        var input = Host.Input;
        var keys = input.Keyboard;
        var drive = keys.IsDown(Key.UpArrow) || input.Pointer.IsPressed;
        var reverse = !drive && !keys.IsDown(Key.Space) && keys.IsDown(Key.DownArrow);
        // The drive runs at the target speed the lever would set: a held arrow is the lever at its top.
        Train.SetTargetSpeed(drive || reverse ? 1 : 0);
        if (drive)
            Train.Accelerate();
        else if (keys.IsDown(Key.Space))
            Train.Break(1, false, false);
        else if (reverse)
            Train.ReverseAccelerate();
        else
            Train.Neutral(false);
    }
}
