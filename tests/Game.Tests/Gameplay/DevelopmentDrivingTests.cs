/*
 * Checks that the keyboard driving component exists only when the rig is built with development
 * tools, and that held keys set the train's state. Keys go in through the scripted input backend,
 * so the path runs from key to component to train, and frames must pass before a change can be
 * seen.
 */
using RailHaul.Engine.Input;
using Scripts.gameplay.Train;
using State = Scripts.gameplay.Train.TrainController.stateType;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The keyboard driving of the development tools, placed only when they are on.</summary>
[Collection("Statics")]
public sealed class DevelopmentDrivingTests
{
    [Fact]
    public void Without_the_development_tools_the_run_has_no_keyboard_driving()
    {
        using var rig = new GameplaySceneRig([2]);
        Assert.Null(rig.Headless.Host.Scenes.FindObjectOfType<Input_controller>());
    }

    [Fact]
    public void With_them_the_up_arrow_drives_the_space_bar_brakes_the_down_arrow_reverses_and_nothing_held_coasts()
    {
        using var rig = new GameplaySceneRig([2], developmentTools: true);
        rig.Run(1);
        Assert.Same(rig.Train, rig.Headless.Host.Scenes.FindObjectOfType<Input_controller>()!.Train);

        // Two frames follow the release so the game can see the key go up before the next step.
        void Hold(Key key, float seconds)
        {
            rig.Input.KeyDown(key);
            rig.Run(seconds);
            rig.Input.KeyUp(key);
            rig.Headless.Frames(2);
        }

        rig.Input.KeyDown(Key.UpArrow);
        rig.Run(4);
        Assert.Equal(State.Drive, rig.Train.State);
        rig.Input.KeyUp(Key.UpArrow);
        rig.Headless.Frames(2);
        Assert.Equal(State.Neutral, rig.Train.State);
        // Taken after the throttle key is released, as the yardstick for the braking check: from
        // 20 km/h, for example, three seconds of braking must end below 10.
        var cruising = rig.Train.CurrentSpeedKMH;
        Assert.True(cruising > 5, $"driven to {cruising} km/h");

        Hold(Key.Space, 3);
        Assert.True(rig.Train.CurrentSpeedKMH < cruising / 2, $"braked from {cruising} to {rig.Train.CurrentSpeedKMH} km/h");

        rig.Input.KeyDown(Key.DownArrow);
        rig.Headless.Frames(5);
        Assert.Equal(State.Reverse, rig.Train.State);
    }
}
