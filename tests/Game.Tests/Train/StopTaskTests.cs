/*
 * Checks the two automatic stops, StopInPosition with a given target and StopTrain with a target
 * it derives from the speed. The first tests set a speed by hand and read the braking force that
 * the first pass writes before the call returns. The later ones bring a loaded train up to speed,
 * await the stop task over frames, and check where the train stands, what state and force remain,
 * and whether the callback ran.
 */
using System.Numerics;
using State = Scripts.gameplay.Train.TrainController.stateType;

namespace RailHaul.Game.Tests.Train;

[Collection("Statics")]
public class StopTaskTests
{
    /// <summary>A rig whose locomotive is told it moves at <paramref name="speed"/> along x, without stepping.</summary>
    private static TrainRig Moving(float speed, float currentWeight)
    {
        // CalculateSpeed must follow the velocity change, as no step runs to refresh the train's
        // own speed. The weight is set last, so that it is the value the braking formula reads.
        var rig = new TrainRig();
        rig.Train.ReferenceBody!.Velocity = new Vector2(speed, 0);
        rig.Train.CalculateSpeed();
        rig.Train.currentWeight = currentWeight;
        return rig;
    }

    /// <summary>
    /// With speed 10, 20 m to go and a total mass of 50, the force is -(100 / 40) * 50 * 140 =
    /// -17500. The slope force set beforehand must come through unchanged.
    /// </summary>
    [Fact]
    public void The_first_braking_pass_writes_v2_over_2d_times_the_mass_times_140_into_the_braking_force_only()
    {
        var rig = Moving(10, 40);
        Assert.Equal(50, rig.Train.currentWeight + rig.Train.ReferenceBody!.Mass);
        rig.Train.addVelocity = new Vector2(-3, 0);
        rig.Do(() => _ = rig.Train.StopInPosition(new Vector2(rig.X + 20, 0), null));
        Assert.Equal(-17500, rig.Train.brakingForce, 1);
        Assert.Equal(new Vector2(-3, 0), rig.Train.addVelocity);
        Assert.True(rig.Train.AutoPilot);
        Assert.Equal(0, rig.Train.TargetSpeed);
    }

    [Fact]
    public void A_target_behind_the_train_brakes_hardest_and_a_train_rolling_back_is_stopped_dead()
    {
        var rig = Moving(10, 40);
        rig.Do(() => _ = rig.Train.StopInPosition(new Vector2(rig.X - 5, 0), null));
        // The 0.2 is 2 * 0.1: a target already passed counts as 0.1 m ahead, which keeps the
        // divisor positive and the force finite and backward.
        Assert.Equal(-(100 / 0.2f) * 50 * 140, rig.Train.brakingForce, 0);

        var back = Moving(-5, 0);
        back.Do(() => _ = back.Train.StopInPosition(new Vector2(back.X + 20, 0), null));
        Assert.Equal(0, back.Train.brakingForce);
        Assert.Equal(Vector2.Zero, back.Train.ReferenceBody!.Velocity);
    }

    [Fact]
    public void A_position_stop_started_below_speed_1_brakes_fully_at_once_and_calls_back()
    {
        var rig = Moving(0.5f, 0);
        var called = 0;
        Task stop = Task.CompletedTask;
        rig.Do(() => stop = rig.Train.StopInPosition(new Vector2(rig.X + 20, 0), () => called++));
        // The task is complete without a single frame, so the callback has run inside the call,
        // and the wheels hold by the motor's brake torque instead of a braking force.
        Assert.True(stop.IsCompleted);
        Assert.Equal(1, called);
        Assert.Equal(0, rig.Train.brakingForce);
        Assert.Equal(State.Break, rig.Train.State);
        Assert.Equal(rig.Train.detailsData.engine.breakForce, rig.Train.detailsData.wheels.wheels[0].joint2D!.Motor.MaxMotorTorque);
    }

    [Fact]
    public void The_forced_stop_aims_three_seconds_of_travel_ahead()
    {
        var rig = Moving(12, 0);
        rig.Do(() => _ = rig.Train.StopTrain(CancellationToken.None, null));
        var m = rig.Train.ReferenceBody!.Mass;
        // At speed 12 the aim is 36 m ahead, so the formula gives 144 / 72 = 2 times mass times
        // 140.
        Assert.Equal(-(144f / (2 * 36)) * m * 140, rig.Train.brakingForce, 0);
    }

    /// <summary>A loaded train at speed: 3 cars, the Low gear at full throttle for 6 seconds.</summary>
    private static TrainRig AtSpeed()
    {
        var rig = new TrainRig(track: Scripts.gameplay.Train.TrackStretch.Pieces(-80, 5, (600, 0)), cars: 3, cargoPerCar: 2);
        rig.Do(() => rig.Driver.ChangeForce(1));
        rig.Run(6);
        // Guards the premise of the tests below: a train that had barely moved would pass the
        // stopping checks without proving anything.
        Assert.True(rig.Train.currentSpeed > 7);
        return rig;
    }

    [Fact]
    public void A_position_stop_stands_the_train_at_its_target_and_leaves_no_force_behind()
    {
        var rig = AtSpeed();
        var target = rig.X + 30;
        var called = 0;
        Task stop = Task.CompletedTask;
        rig.Do(() => stop = rig.Train.StopInPosition(new Vector2(target, 0), () => called++));
        rig.Headless.Await(stop, 3000);
        Assert.Equal(1, called);
        Assert.True(rig.X <= target + 0.5f, $"stood at {rig.X}, aimed at {target}");
        // The stop may fall short by up to 20 m but may overshoot by only 0.5 m.
        Assert.True(rig.X > target - 20, $"stood at {rig.X}, aimed at {target}");
        Assert.Equal(0, rig.Train.brakingForce);
        rig.Run(2);
        Assert.True(Math.Abs(rig.VelocityX) < 0.3f);
        // Reaching the target does not hand control back: the autopilot is still on after the
        // stop.
        Assert.True(rig.Train.AutoPilot);
    }

    [Fact]
    public void The_forced_stop_stands_the_train_within_three_seconds_of_travel_then_goes_neutral_and_calls_back()
    {
        var rig = AtSpeed();
        // The aim is taken from position and speed before the stop begins, since both change once
        // braking starts.
        var aim = rig.X + 3 * rig.VelocityX;
        var called = 0;
        Task stop = Task.CompletedTask;
        rig.Do(() => stop = rig.Train.StopTrain(CancellationToken.None, () => called++));
        rig.Headless.Await(stop, 3000);
        Assert.Equal(1, called);
        Assert.Equal(State.Neutral, rig.Train.State);
        Assert.True(Math.Abs(rig.VelocityX) < 1 || rig.Train.currentSpeed <= 1);
        // The train is neutral when the task ends and may still roll a little, so its position is
        // checked only after three more seconds.
        rig.Run(3);
        Assert.True(rig.X <= aim, $"stood at {rig.X}, aimed at {aim}");
        Assert.Equal(0, rig.Train.brakingForce);
    }

    [Fact]
    public void A_cancelled_forced_stop_logs_clears_its_force_and_does_not_call_back()
    {
        var rig = AtSpeed();
        using var source = new CancellationTokenSource();
        var called = 0;
        Task stop = Task.CompletedTask;
        rig.Do(() => stop = rig.Train.StopTrain(source.Token, () => called++));
        rig.Headless.Frames(3);
        // Shows that braking was under way before the cancel; otherwise the zero force checked
        // afterwards would say nothing.
        Assert.NotEqual(0, rig.Train.brakingForce);
        source.Cancel();
        rig.Headless.Await(stop, 10);
        rig.Headless.Frames(3);
        Assert.Equal(0, called);
        Assert.Equal(0, rig.Train.brakingForce);
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message == "StopTrain was canceled");
    }

    [Fact]
    public void Braking_does_not_heat_the_engine()
    {
        var rig = AtSpeed();
        var engine = rig.Train.detailsData.engine;
        // Read after the run-up, so the heat from full throttle is not counted against the
        // braking.
        var before = engine.CurrentTemperature;
        Task stop = Task.CompletedTask;
        rig.Do(() => stop = rig.Train.StopInPosition(new Vector2(rig.X + 25, 0), null));
        rig.Headless.Await(stop, 3000);
        rig.Run(2);
        Assert.True(engine.CurrentTemperature <= before, $"{engine.CurrentTemperature} after {before}");
        Assert.Equal(0, engine.isOverheatingRate);
    }
}
