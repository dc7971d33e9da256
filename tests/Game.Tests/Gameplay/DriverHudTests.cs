/*
 * Builds the lever, the gear lever and their HUD controller by hand and checks how they command
 * the train. The constructor wires the parts first and then hands the train to the HUD's
 * Initialize, which every test relies on. Tests call Drag and Release directly instead of sending
 * pointer input, then read the train's State and TargetSpeed. Gear indices are 0 for reverse, 1
 * for low and 2 for drive.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.Train;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using State = Scripts.gameplay.Train.TrainController.stateType;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The lever and the gear lever driving the shipped Sparrow through the HUD controller.</summary>
[Collection("Statics")]
public sealed class DriverHudTests : IDisposable
{
    /// <summary>The lever's start angle; one pixel of drag turns it one degree (dragging up is power).</summary>
    private const float Start = 90;

    /// <summary>
    /// Created with start: false, so that the HUD's Initialize is the step that brings the train
    /// up; the first test checks isInit afterwards.
    /// </summary>
    private readonly TrainRig rig = new(start: false);
    private readonly GameplayFixture fixture;
    private readonly UI_train_controller hud;
    private readonly Force_slider lever;
    private readonly Transmission_toggle gears;

    public DriverHudTests()
    {
        fixture = new GameplayFixture(rig.Headless);
        var host = rig.Host;
        var canvas = new GameObject(host, "Canvas").AddComponent<Canvas>();
        hud = new GameObject(host, "HUD", canvas.Transform).AddComponent<UI_train_controller>();
        lever = new GameObject(host, "Lever", hud.Transform).AddComponent<Force_slider>();
        lever.Arrow = new GameObject(host, "Arrow", lever.Transform).Transform;
        lever.Arrow.LocalRotation = Start;
        lever.Sensitive = -1000;
        hud.force_slider = lever;
        gears = new GameObject(host, "Gears", hud.Transform).AddComponent<Transmission_toggle>();
        gears.Positions = Enumerable.Range(0, 3).Select(i =>
        {
            var position = new GameObject(host, "Gear" + i, gears.Transform).Transform;
            // Gives 30, 0 and -30 degrees for gears 0, 1 and 2, so low is upright and the other
            // two lie on either side of it.
            position.LocalRotation = 30 - 30 * i;
            return position;
        }).ToArray();
        gears.Arrow = new GameObject(host, "Knob", gears.Transform).Transform;
        hud.transmission_Toggle = gears;
        rig.Do(() => hud.Initialize(rig.Train));
        rig.Run(0.1f);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Starts a fresh stroke from zero, so the argument is the whole distance dragged and not a
    /// step added to an earlier drag. Clearing wasCancelBefore keeps an earlier stroke's cancel
    /// from carrying over.
    /// </summary>
    private void Drag(float pixelsUp)
    {
        lever.startPosition = 0;
        lever.wasCancelBefore = false;
        rig.Do(() => lever.Drag(pixelsUp));
    }

    [Fact]
    public void The_HUD_starts_in_Low_with_the_lever_at_zero()
    {
        Assert.Equal(1, gears.currentTrans);
        Assert.Equal(1, hud.selectedTransmission);
        Assert.Equal(State.Neutral, rig.Train.State);
        Assert.Same(hud, rig.Train.UI);
        Assert.True(rig.Train.isInit);
    }

    /// <summary>
    /// Forty pixels are full travel: 20 gives 20 / 40 = 0.5 and 32 gives 0.8. Above zero the gear
    /// picks the state, so the same 20 pixels mean LowDrive in gear 1 and Reverse in gear 0. Below
    /// zero, in both forward gears, the train brakes with the throttle at 0, though the lever
    /// itself reads -16 / 40 = -0.4.
    /// </summary>
    [Theory]
    [InlineData(1, 20f, State.LowDrive, 0.5f)]
    [InlineData(2, 32f, State.Drive, 0.8f)]
    [InlineData(0, 20f, State.Reverse, 0.5f)]
    [InlineData(2, -16f, State.Break, 0f)]
    [InlineData(1, -16f, State.Break, 0f)]
    [InlineData(0, 0f, State.Neutral, 0f)]
    public void Lever_and_gear_give_the_drive_state_and_the_throttle(int gear, float pixelsUp, State state, float throttle)
    {
        rig.Do(() => gears.setTransmission(gear));
        Drag(pixelsUp);
        Assert.Equal(state, rig.Train.State);
        Assert.Equal(throttle, rig.Train.TargetSpeed, 3);
        Assert.Equal(pixelsUp / 40, lever.currentValue, 3);
    }

    [Fact]
    public void In_BreakStop_the_lever_only_moves_the_throttle()
    {
        // The gear is still low here, where the same 20 pixels would otherwise give LowDrive.
        // BreakStop has to survive the drag while the throttle still follows.
        rig.Train.SetState(State.BreakStop);
        Drag(20);
        Assert.Equal(State.BreakStop, rig.Train.State);
        Assert.Equal(0.5f, rig.Train.TargetSpeed, 3);
    }

    [Fact]
    public void The_lever_springs_back_on_release_and_snaps_to_zero_near_it_without_the_spring()
    {
        var values = new List<float>();
        lever.ChangeForce += values.Add;
        Drag(30);
        rig.Do(lever.Release);
        Assert.Equal(Start, lever.Angle, 3);
        // The drag reports 30 / 40 = 0.75 and the release reports zero twice; the list pins the
        // order and the number of reports.
        Assert.Equal([0.75f, 0, 0], values);

        lever.returnZeroPosition = false;
        // Two pixels leave the lever at 2 / 40 = 0.05, close enough to the middle to snap to zero
        // with the spring switched off.
        Drag(2);
        rig.Do(lever.Release);
        Assert.Equal(Start, lever.Angle, 3);
        Assert.Equal(State.Neutral, rig.Train.State);
    }

    [Fact]
    public void A_drag_of_forty_then_sixty_pixels_changes_one_gear()
    {
        // The stroke is measured from this point: 40 is too short to leave low, 60 reaches drive,
        // and going on to 80 stays there.
        gears.StartPosition = 0;
        rig.Do(() => gears.Drag(40));
        Assert.Equal(1, gears.currentTrans);
        rig.Do(() => gears.Drag(60));
        Assert.Equal(2, gears.currentTrans);
        Assert.Equal(gears.Positions[2].LocalRotation, gears.Arrow!.LocalRotation);
        rig.Do(() => gears.Drag(80));
        Assert.Equal(2, gears.currentTrans);
    }

    [Theory]
    [InlineData(1.0f, 1)]
    [InlineData(0.2f, 0)]
    public void Reverse_is_refused_while_rolling_forward_faster_than_the_dead_band(float speed, int gear)
    {
        // The speed is set on the toggle itself, so the train need not move. At 1.0 the downward
        // drag leaves the gear in low, at 0.2 it reaches reverse.
        gears.Speed = speed;
        gears.StartPosition = 0;
        rig.Do(() => gears.Drag(-50));
        Assert.Equal(gear, gears.currentTrans);
    }

    [Fact]
    public void The_gauges_follow_the_engine_and_move_only_past_their_threshold()
    {
        var gauge = new GameObject(rig.Host, "Thermometer").AddComponent<Arrow_indicator>();
        gauge.minValue = 20;
        gauge.MaxValue = 120;
        gauge.SetValue(50);
        Assert.Equal(50, gauge.value);
        // The change is measured from the shown value, not from the last one offered: 50.9 is only
        // 0.9 away and is dropped, while 51.2 is 1.2 away from 50 and is taken.
        gauge.SetValue(50.9f);
        Assert.Equal(50, gauge.value);
        gauge.SetValue(51.2f);
        Assert.Equal(51.2f, gauge.value);
    }
}
