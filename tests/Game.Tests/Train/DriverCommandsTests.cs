/*
 * Checks how the driver's gear and lever become a drive state, a throttle and wheel motor
 * settings, and how the blend between Low and Drive moves over time. Gear 0 is reverse, 1 is Low
 * and 2 is Drive. Commands go through rig.Driver inside rig.Do, and results are read from the
 * train, its engine and the first wheel's joint. The blend tests use frames of 25 ms, so time can
 * be counted in whole frames.
 */
using State = Scripts.gameplay.Train.TrainController.stateType;

namespace RailHaul.Game.Tests.Train;

[Collection("Statics")]
public class DriverCommandsTests
{
    /// <summary>
    /// Forward motion needs a negative motor speed. Reverse turns the motor at a quarter of the
    /// throttle: 0.5 gives 0.125 of maxSpeed. A negative lever brakes in any of these gears with
    /// the throttle at 0. A lever of 1.5 is cut to 1 for the throttle, but the engine's forceTemp
    /// keeps the raw 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, State.LowDrive, 0.5f, -0.5f, "power")]
    [InlineData(2, 0.5f, State.Drive, 0.5f, -0.5f, "power")]
    [InlineData(0, 0.5f, State.Reverse, 0.5f, 0.125f, "reverse")]
    [InlineData(1, -0.4f, State.Break, 0f, 0f, "brake")]
    [InlineData(2, -0.4f, State.Break, 0f, 0f, "brake")]
    [InlineData(0, -0.4f, State.Break, 0f, 0f, "brake")]
    [InlineData(1, 0f, State.Neutral, 0f, 0f, "neutral")]
    [InlineData(0, 0f, State.Neutral, 0f, 0f, "neutral")]
    [InlineData(2, 1.5f, State.Drive, 1f, -1f, "power")]
    public void The_lever_and_the_gear_give_the_drive_state_throttle_and_motors(
        int gear, float lever, State state, float throttle, float motorShare, string torque)
    {
        var rig = new TrainRig();
        var train = rig.Train;
        rig.Do(() =>
        {
            rig.Driver.ChangeTransmission(gear);
            rig.Driver.ChangeForce(lever);
        });
        var motor = train.detailsData.wheels.wheels[0].joint2D!.Motor;
        var engine = train.detailsData.engine;
        Assert.Equal(state, train.State);
        Assert.Equal(throttle, train.TargetSpeed);
        Assert.Equal(lever, engine.forceTemp);
        Assert.Equal(motorShare * train.maxSpeed, motor.MotorSpeed, 2);
        // Braking torque scales with the lever, and 0.4 matches the -0.4 used in the brake rows,
        // so a row with another negative lever would need its own factor.
        var expectedTorque = torque switch
        {
            "power" => train.currentPower,
            "reverse" => 10,
            "brake" => engine.breakForce * 0.4f,
            _ => engine.neutralBreakForce,
        };
        Assert.Equal(expectedTorque, motor.MaxMotorTorque, 3);
    }

    [Fact]
    public void In_BreakStop_or_an_unknown_gear_the_lever_only_sets_the_throttle()
    {
        var rig = new TrainRig();
        var train = rig.Train;
        rig.Do(() =>
        {
            // The lever is zeroed first so the motor is at rest, and any speed seen later could
            // only come from the 0.7 set in BreakStop.
            rig.Driver.ChangeForce(0);
            train.SetState(State.BreakStop);
            rig.Driver.ChangeForce(0.7f);
        });
        Assert.Equal(State.BreakStop, train.State);
        Assert.Equal(0.7f, train.TargetSpeed);
        Assert.Equal(0, train.detailsData.wheels.wheels[0].joint2D!.Motor.MotorSpeed);

        rig.Do(() =>
        {
            // BreakStop is left first, so that the unknown gear alone explains why the lever does
            // not change the state.
            train.SetState(State.Neutral);
            rig.Driver.selectedTransmission = 3;
            rig.Driver.ChangeForce(0.4f);
        });
        Assert.Equal(State.Neutral, train.State);
        Assert.Equal(0.4f, train.TargetSpeed);
    }

    [Fact]
    public void A_gear_change_raises_the_gear_sound_and_the_lever_decides_the_final_state()
    {
        var rig = new TrainRig();
        var sounds = 0;
        rig.Train.TransmitionEvent += () => sounds++;
        rig.Do(() =>
        {
            // With the lever at 0 before the change, choosing reverse must still end in Neutral.
            rig.Driver.ChangeForce(0);
            rig.Driver.ChangeTransmission(0);
        });
        Assert.Equal(1, sounds);
        Assert.Equal(State.Neutral, rig.Train.State);
        Assert.Equal(1, rig.Driver.needSpeed);
    }

    [Fact]
    public void The_gear_blend_moves_one_tick_per_100_ms_and_turns_back_after_one_more_tick_and_a_pause()
    {
        // At 25 ms a frame, 100 ms is exactly 4 frames, which the frame differences below rely on.
        var rig = new TrainRig(frameSeconds: 0.025f);
        var train = rig.Train;
        var tick = train.detailsData.engine.lowFastChangeTick;
        rig.Do(() =>
        {
            rig.Driver.ChangeForce(0.8f);
            rig.Driver.ChangeTransmission(2);
        });
        Assert.Equal(State.Drive, train.State);

        var changes = new List<(int Frame, float Value)>();
        var last = train.currentLowCoefficient;
        for (var frame = 1; frame <= 120; frame++)
        {
            // The gear changes just before frame 50 runs, so a change seen in that frame still
            // counts as part of the downward ramp.
            if (frame == 50)
                rig.Do(() => rig.Driver.ChangeTransmission(1));
            rig.Headless.Frame();
            if (train.currentLowCoefficient != last)
                changes.Add((frame, train.currentLowCoefficient));
            last = train.currentLowCoefficient;
        }

        var down = changes.TakeWhile(c => c.Frame <= 50).ToList();
        // Without enough changes, the checks on pairs below would pass with nothing to compare.
        Assert.True(down.Count >= 4);
        Assert.All(down.Zip(down.Skip(1)), p => Assert.Equal(4, p.Second.Frame - p.First.Frame));
        // The blend starts at 1, full Low, and falls by one tick per change towards 0, full Drive.
        Assert.All(down, (c, i) => Assert.Equal(1 - tick * (i + 1), c.Value, 4));
        var turn = changes.Skip(down.Count).ToList();
        // One more tick toward Drive, then the ramp turns 200 ms later, one tick per 100 ms again.
        Assert.Equal(down[^1].Value - tick, turn[0].Value, 4);
        Assert.Equal(4, turn[0].Frame - down[^1].Frame);
        Assert.Equal(turn[0].Value + tick, turn[1].Value, 4);
        Assert.Equal(8, turn[1].Frame - turn[0].Frame);
        Assert.Equal(4, turn[2].Frame - turn[1].Frame);
        Assert.True(turn[^1].Value > turn[0].Value);
        // The top speed must follow the blend at every value between the gears, so it is compared
        // at wherever the ramp has got to.
        Assert.Equal(train.detailsData.gearbox.GetMaxSpeed(train.currentLowCoefficient), train.CurrentMaxSpeedKHM, 3);
    }

    [Fact]
    public void The_gear_blend_stands_still_while_paused()
    {
        var rig = new TrainRig(frameSeconds: 0.025f);
        rig.Do(() => rig.Driver.ChangeTransmission(2));
        rig.Run(0.3f);
        rig.Host.Time.TimeScale = 0;
        var held = rig.Train.currentLowCoefficient;
        // A second would be ten ticks if the blend ignored the time scale.
        rig.Run(1);
        Assert.Equal(held, rig.Train.currentLowCoefficient);
        // Shows that the blend had begun to move before the pause; otherwise a blend that never
        // ran would pass too.
        Assert.True(held < 1);
    }

    [Fact]
    public void In_a_run_the_engine_keeps_its_Low_heat_cooling_and_damage_in_every_gear()
    {
        var rig = new TrainRig();
        var engine = rig.Train.detailsData.engine;
        rig.Do(() => rig.Driver.ChangeTransmission(2));
        rig.Run(3);
        // After 3 seconds the blend has fully reached Drive, yet currentTransmission stays at 1
        // and the engine's figures per tick remain those of Low.
        Assert.Equal(0, rig.Train.currentLowCoefficient);
        Assert.Equal(1, rig.Train.currentTransmission);
        Assert.Equal(engine.temperaturePerTickLow, engine.GetTemperature());
        Assert.Equal(engine.coolChangeTickLow, engine.GetCollingTemp());
        Assert.Equal(engine.damagePerTickTempLow, engine.GetTempDamage());
    }
}
