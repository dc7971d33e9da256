/*
 * Runs whole drives through the physics and checks the outcome: which gear climbs a steep hill,
 * how an engine overheats and crashes, and what a crash and a repair change. Handlers are attached
 * before the lever moves so that no event is missed, and the crash tests count events to prove
 * that each is raised once. Limits are ranges or thresholds because the values come out of a
 * simulation.
 */
using System.Numerics;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Train;

/// <summary>What a player feels, with the shipped Sparrow, three loaded cars and manual physics steps.</summary>
[Collection("Statics")]
public class DrivingBehaviourTests
{
    /// <summary>
    /// Both are x positions. The flat first piece runs from -80 to 10, and the climb covers the 150
    /// up to 160.
    /// </summary>
    private const float HillStart = 10;
    private const float HillEnd = 160;

    /// <summary>A 30-degree climb of 150 metres starting just ahead of the locomotive.</summary>
    private static TrainRig OnSteepHill() =>
        new(track: TrackStretch.Pieces(-80, 2, (HillStart + 80, 0), (HillEnd - HillStart, 30), (300, 0)), cars: 3, cargoPerCar: 2);

    [Fact]
    public void A_loaded_train_climbs_a_steep_hill_under_power_in_Low()
    {
        var rig = OnSteepHill();
        float slide = 0;
        var samples = 0;
        rig.Train.WheelsSlideEvent += (s, _) => { slide += s; samples++; };
        rig.Do(() => rig.Driver.ChangeForce(1));
        rig.Run(40);
        Assert.True(rig.X > HillEnd, $"stuck at x {rig.X}");
        // If no slide event came, this would be 0 / 0, which is not a number, and the check would
        // fail rather than pass unnoticed.
        Assert.True(slide / samples < 0.2f, $"mean slide {slide / samples}");
    }

    [Fact]
    public void In_Drive_at_full_throttle_the_same_train_spins_its_wheels_on_that_hill()
    {
        var rig = OnSteepHill();
        float slide = 0;
        var samples = 0;
        rig.Train.WheelsSlideEvent += (s, _) => { slide += s; samples++; };
        rig.Do(() =>
        {
            // The gear is the only difference from the climb in Low, so the failure to reach the
            // top comes from Drive.
            rig.Driver.ChangeTransmission(2);
            rig.Driver.ChangeForce(1);
        });
        rig.Run(40);
        Assert.True(rig.X < HillEnd, $"climbed to x {rig.X}");
        Assert.True(slide / samples > 0.25f, $"mean slide {slide / samples}");
        // Spinning must also wear the wheels, by more than 1.5 of their 100.
        Assert.True(rig.Train.detailsData.wheels.allHp < 98.5f, $"wheels {rig.Train.detailsData.wheels.allHp}");
    }

    [Fact]
    public void Full_throttle_uphill_heats_the_engine_into_the_red_damages_it_and_crashes_once()
    {
        // The slope is 3000 long so that the train is still climbing when the engine gives out.
        var rig = new TrainRig(track: TrackStretch.Pieces(-80, 5, (60, 0), (3000, 8)), cars: 3, cargoPerCar: 2);
        var engine = rig.Train.detailsData.engine;
        var crashes = 0;
        var bangs = 0;
        rig.Train.OnCrushed += () => crashes++;
        rig.Train.EngineBangEvent += () => bangs++;
        // The rising slope zone the train is in.
        rig.Train.addVelocity = new Vector2(-40, 0);
        rig.Do(() => rig.Driver.ChangeForce(1));

        // The third temperature bound is where the red zone starts, and the overheating rate must
        // switch to the red one there.
        Assert.True(rig.Headless.RunUntil(() => engine.CurrentTemperature >= engine.tempBounds[2], 60 * 60) > 0);
        Assert.Equal(engine.coefDmgTempRed, engine.isOverheatingRate);
        var hp = engine.currentHp;
        rig.Run(2);
        // The product is 12 health lost in two seconds, so 10.8 to 13.2 is accepted.
        Assert.InRange(hp - engine.currentHp, 2 * 3 * 2 * 0.9f, 2 * 3 * 2 * 1.1f);
        // Rules out an earlier crash, so the single one counted below belongs to the engine
        // running down to 0.
        Assert.True(crashes == 0, $"crashed with engine {engine.currentHp}, wheels {rig.Train.detailsData.wheels.allHp}");

        Assert.True(rig.Headless.RunUntil(() => rig.Train.IsCrashed, 60 * 60) > 0);
        // Three more seconds with a dead engine would reveal a crash or bang that is raised again.
        rig.Run(3);
        Assert.Equal(1, crashes);
        Assert.Equal(1, bangs);
        Assert.Equal(0, engine.currentHp);
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message == "Взрыв");
    }

    [Fact]
    public void A_crash_is_raised_once_until_the_train_is_repaired()
    {
        var rig = new TrainRig();
        var crashes = 0;
        var wheelBreaks = 0;
        var repairs = 0;
        rig.Train.OnCrushed += () => crashes++;
        rig.Train.WheelsBreakEvent += () => wheelBreaks++;
        rig.Train.onRepair = () => repairs++;
        var wheels = rig.Train.detailsData.wheels;
        var engine = rig.Train.detailsData.engine;

        // A loss is halved by the Sparrow's generator, so 250 takes the 100 left.
        wheels.allHp -= 250;
        Assert.Equal(0, wheels.allHp);
        // The train has already crashed through its wheels, so a second cause must not raise
        // another crash.
        engine.currentHp = 0;
        Assert.Equal((1, 1), (crashes, wheelBreaks));

        rig.Train.RepairTrain();
        Assert.Equal(1, repairs);
        Assert.Equal((100f, engine.maxHp), (wheels.allHp, engine.currentHp));
        Assert.False(rig.Train.IsCrashed);
        // The repair has cleared the crash, so a new loss counts again. It comes from the engine,
        // which is why the wheel break count stays at 1.
        engine.currentHp = -5;
        Assert.Equal(2, crashes);
        Assert.Equal(1, wheelBreaks);
    }

    [Fact]
    public void A_crashed_locomotive_refuses_power_but_still_brakes()
    {
        var rig = new TrainRig();
        rig.Train.detailsData.engine.currentHp = 0;
        rig.Do(() => rig.Driver.ChangeForce(1));
        Assert.Equal(0, rig.Train.TargetSpeed);
        Assert.Equal(0, rig.Train.detailsData.wheels.wheels[0].joint2D!.Motor.MotorSpeed);
        // Braking is tried after the refused throttle on the same crashed train, so the crash must
        // block power without blocking the lever altogether.
        rig.Do(() => rig.Driver.ChangeForce(-1));
        Assert.Equal(TrainController.stateType.Break, rig.Train.State);
    }
}
