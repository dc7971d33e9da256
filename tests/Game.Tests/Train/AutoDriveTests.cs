/*
 * Checks the locomotive when code rather than the player drives it: going to a target, going away,
 * calling back after a distance, refusing the driver on autopilot and stopping at the map's left
 * edge. Each test builds its own TrainRig, issues commands, mostly inside rig.Do, then advances
 * time and reads throttle, state and callback counts. Callbacks are counted rather than flagged,
 * so a second call would show.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using State = Scripts.gameplay.Train.TrainController.stateType;

namespace RailHaul.Game.Tests.Train;

[Collection("Statics")]
public class AutoDriveTests
{
    /// <summary>
    /// Measures from the left connector, the point that auto drive brings onto the target; a
    /// negative distance puts the target to the left.
    /// </summary>
    private static Transform TargetAhead(TrainRig rig, float ahead)
    {
        var target = new GameObject(rig.Host, "Target");
        target.Transform.Position = rig.Train.Connector_left!.Position + new Vector2(ahead, 0);
        return target.Transform;
    }

    /// <summary>
    /// Direction shows in the state while the throttle stays positive. Close in, the two directions
    /// differ: half a unit gives 0.01 forwards but 0.1 in reverse. At 0.005 the train counts as
    /// arrived, so it brakes and calls back at once.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.64f, State.Drive, false)]
    [InlineData(-3f, 0.64f, State.Reverse, false)]
    [InlineData(7f, 1f, State.Drive, false)]
    [InlineData(0.5f, 0.01f, State.Drive, false)]
    [InlineData(-0.5f, 0.1f, State.Reverse, false)]
    [InlineData(0.005f, 0f, State.Break, true)]
    public void Auto_drive_sets_the_throttle_by_the_distance_and_brakes_on_arrival(float ahead, float throttle, State state, bool arrived)
    {
        var rig = new TrainRig();
        var called = 0;
        rig.Do(() => rig.Train.goToPosition(TargetAhead(rig, ahead), () => called++));
        Assert.Equal(throttle, rig.Train.TargetSpeed, 4);
        Assert.Equal(state, rig.Train.State);
        Assert.Equal(arrived ? 1 : 0, called);
    }

    [Fact]
    public void Auto_drive_brings_the_rear_coupler_onto_the_target_and_calls_back_once()
    {
        var rig = new TrainRig();
        var called = 0;
        var target = TargetAhead(rig, 12);
        rig.Do(() => rig.Train.goToPosition(target, () => called++));
        Assert.True(rig.Headless.RunUntil(() => called > 0, 60 * 30) > 0);
        Assert.True(Math.Abs(target.Position.X - rig.Train.Connector_left!.Position.X) < 0.01f);
        // Another second of running would expose a callback that repeats after arrival.
        rig.Run(1);
        Assert.Equal(1, called);
        Assert.Equal(0, rig.Train.TargetSpeed);
    }

    [Fact]
    public void Going_away_drives_at_full_throttle_for_five_seconds()
    {
        var rig = new TrainRig();
        var called = 0;
        rig.Do(() => rig.Train.goAway(() => called++));
        Assert.Equal(1, rig.Train.TargetSpeed);
        // 4.9 and then 5.1 seconds bracket the five-second drive, so the callback must fall
        // between them.
        rig.Run(4.9f);
        Assert.Equal(0, called);
        Assert.True(rig.VelocityX > 3);
        rig.Run(0.2f);
        Assert.Equal(1, called);
        Assert.Equal(0, rig.Train.TargetSpeed);
    }

    [Fact]
    public void A_distance_callback_fires_at_the_first_check_past_the_distance()
    {
        var rig = new TrainRig();
        rig.Do(() => rig.Driver.ChangeForce(1));
        rig.Run(2);
        var start = rig.X;
        float? firedAt = null;
        var calls = 0;
        rig.Do(() => rig.Train.CallbackForDist(15, () =>
        {
            calls++;
            firedAt = rig.X;
        }));
        Assert.True(rig.Headless.RunUntil(() => firedAt != null, 60 * 10) > 0);
        // The distance is checked at intervals, so the train may overshoot by a tenth of a second
        // of travel plus a 0.2 margin: at speed 5 the upper limit is 15.7.
        Assert.InRange(firedAt!.Value - start, 15, 15 + rig.VelocityX * 0.1f + 0.2f);
        rig.Run(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void On_autopilot_the_drivers_calls_are_refused_but_a_tow_locomotive_still_drives()
    {
        var rig = new TrainRig();
        rig.Train.AutoPilot = true;
        rig.Do(() => rig.Driver.ChangeForce(0));
        rig.Train.SetState(State.Break);
        rig.Train.Accelerate();
        rig.Train.Neutral(false);
        rig.Train.Break(1, false, false);
        Assert.Equal(State.Break, rig.Train.State);
        // The state was Break before the calls, so it cannot show whether Break itself was
        // refused; the motor torque is checked as well.
        Assert.Equal(1f, rig.Train.detailsData.wheels.wheels[0].joint2D!.Motor.MaxMotorTorque);

        // AutoPilot is still on here: isTow lets Accelerate through, while LowAccelerate below
        // still leaves the state at Neutral.
        rig.Train.isTow = true;
        rig.Train.SetTargetSpeed(0.5f);
        rig.Train.Accelerate();
        Assert.Equal(State.Drive, rig.Train.State);
        rig.Train.SetState(State.Neutral);
        rig.Train.LowAccelerate();
        Assert.Equal(State.Neutral, rig.Train.State);
    }

    [Fact]
    public void Reverse_is_cut_left_of_the_map()
    {
        // The track starts at -200 so that there are still rails under the train when it is moved
        // to -151.
        var rig = new TrainRig(track: Scripts.gameplay.Train.TrackStretch.Pieces(-200, 5, (300, 0)));
        rig.Do(() =>
        {
            rig.Driver.ChangeTransmission(0);
            rig.Driver.ChangeForce(0.5f);
        });
        var body = rig.Train.ReferenceBody!;
        // Moving the body directly saves a long drive in reverse; its height is kept, and a single
        // frame must be enough to cut the power.
        body.Position = new Vector2(-151, body.Position.Y);
        rig.Headless.Frame();
        Assert.Equal(State.Neutral, rig.Train.State);
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message == "Дальше ехать нельзя");
    }
}
