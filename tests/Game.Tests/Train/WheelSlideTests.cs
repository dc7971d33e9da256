/*
 * Checks how a wheel's slide turns into sparks and wear, and how grip is set on the wheel
 * colliders. SparkOnSlide is measured on one loose wheel; wear is checked on a whole TrainRig,
 * either by handing CheckSparkForWheels a slide or by driving with the lever at full. Wheel health
 * is allHp, which starts at 100, and assigning a lower value does not take the full loss, because
 * solidity and its booster reduce it first.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Train;

[Collection("Statics")]
public class WheelSlideTests
{
    /// <summary>
    /// Places a free wheel of radius 0.5 with its lowest point at the given height, moving right at
    /// 1 m/s and spinning clockwise at 720 degrees a second. A height of 0.02 counts as on the
    /// ground, 3 as in the air.
    /// </summary>
    private static SparkOnSlide LooseWheel(TrainRig rig, float height)
    {
        var wheel = new GameObject(rig.Host, "Loose wheel");
        wheel.Transform.Position = new Vector2(100, 0.5f + height);
        var body = wheel.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        wheel.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var meter = wheel.AddComponent<SparkOnSlide>();
        meter.Init(0.1f, null);
        rig.Settle(1);
        // Settling runs the physics, which can move the body, so position, velocity and spin are
        // set afterwards and the measurement starts from exact values.
        body.Position = new Vector2(100, 0.5f + height);
        body.Velocity = new Vector2(1, 0);
        body.AngularVelocity = -720;
        return meter;
    }

    [Fact]
    public void A_spinning_wheel_on_the_ground_slides_by_its_surface_speed_over_the_body_speed()
    {
        var rig = new TrainRig(start: false);
        var meter = LooseWheel(rig, 0.02f);
        var slide = meter.Iteration();
        // 720 degrees a second is 4π radians, which at radius 0.5 gives a surface speed of 2π m/s;
        // less the body's 1 m/s that leaves about 5.28.
        Assert.Equal(2 * MathF.PI - 1, slide, 3);
        Assert.True(meter.SparkRate > 0);
        Assert.True(meter.SparksPointForward);
    }

    [Fact]
    public void A_wheel_in_the_air_makes_no_sparks_however_fast_it_spins()
    {
        var rig = new TrainRig(start: false);
        var meter = LooseWheel(rig, 3);
        Assert.Equal(0, meter.Iteration());
        Assert.Equal(0, meter.SparkRate);
    }

    [Theory]
    [InlineData(0.5f, false, 0.5f * 0.1f / 14 * 0.5f)]
    [InlineData(0.5f, true, 0.5f * 0.1f / 14 * 0.5f * 0.25f)]
    [InlineData(-0.5f, false, 0f)]
    [InlineData(2f, false, 0.1f / 14 * 0.5f)]
    public void Wear_follows_the_slide_the_generators_solidity_and_the_solidity_booster(float share, bool booster, float loss)
    {
        var rig = new TrainRig(start: false);
        var wheels = rig.Train.detailsData.wheels;
        rig.Boosters.Solidity.Set(booster);
        var slides = new List<float>();
        rig.Train.WheelsSlideEvent += (s, _) => slides.Add(s);
        wheels.CheckSparkForWheels(share * wheels.maxVelocityForWheel);
        // The slide is a share of maxVelocityForWheel held between 0 and 1, so −0.5 counts as 0
        // and 2 as 1, both in curSlide and in the event.
        Assert.Equal(Math.Clamp(share, 0, 1), wheels.curSlide, 4);
        Assert.Equal(Math.Clamp(share, 0, 1), slides.Single(), 4);
        // Half slide costs 0.5 × 0.1 / 14 × 0.5, about 0.0018, and a quarter of that with the
        // booster, about 0.00045, still over twenty times the tolerance.
        Assert.Equal(loss, 100.0 - wheels.allHp, 2e-5);
    }

    [Fact]
    public void The_solidity_booster_with_solidity_20_removes_a_fifth_of_a_computed_loss()
    {
        var rig = new TrainRig(start: false);
        rig.Train.detailsData.generator.solidity = 20;
        rig.Train.detailsData.generator.CalculateSolidity();
        rig.Boosters.Solidity.Set(true);
        // The assignment asks for 99 but 99.8 remains, so 0.2 of the 1 is really lost.
        rig.Train.detailsData.wheels.allHp -= 1;
        Assert.Equal(99.8f, rig.Train.detailsData.wheels.allHp, 4);
    }

    [Fact]
    public void Wheels_spinning_off_the_ground_wear_nothing_while_on_the_ground_they_wear()
    {
        var grounded = new TrainRig();
        var lifted = new TrainRig();
        foreach (var body in lifted.Train.GetComponentsInChildren<Rigidbody2D>())
            body.GravityScale = 0;
        lifted.Track.Enabled = false;
        foreach (var rig in new[] { grounded, lifted })
        {
            rig.Do(() => rig.Driver.ChangeForce(1));
            rig.Run(2);
        }
        Assert.True(grounded.Train.detailsData.wheels.allHp < 100);
        // The spin shows that the lifted wheels do turn, so their untouched health comes from the
        // missing ground and not from standing still.
        Assert.True(lifted.Train.detailsData.wheels.wheels[0].body!.AngularVelocity < -500);
        Assert.Equal(100, lifted.Train.detailsData.wheels.allHp);
        Assert.All(lifted.Train.detailsData.wheels.wheels, w => Assert.Equal(0, w.spark!.SparkRate));
    }

    [Fact]
    public void Grip_is_set_per_wheel_collider_so_one_locomotive_does_not_change_another()
    {
        var rig = new TrainRig();
        var other = TrainBuilder.BuildLocomotive(rig.Host, TrainShape.Locomotive, new Vector2(30, 1.92f), "Other");
        var stored = new CodeBase.Data.Train.StoredTrain(0, new CodeBase.Data.Train.StoredTrainDetailsData(1, 1)) { connectedData = rig.Record };
        other.SetValues(stored);
        // The second locomotive shares the host, crew and record but has its own boosters, so the
        // sand switched on below must not reach it.
        rig.Do(() => other.Initialize(0, rig.Crew, new FakeBoosters()));
        // ToList reads the frictions now. A lazy query would be read after the change and compare
        // the later values with themselves.
        var otherFriction = other.detailsData.wheels.wheels.Select(w => w.collider2D!.Friction).ToList();

        rig.Do(() =>
        {
            rig.Boosters.Sand.Set(true);
            rig.Train.detailsData.burnout.ToggleBurnout(true);
            rig.Driver.ChangeForce(1);
        });

        var wheels = rig.Train.detailsData.wheels;
        var f = wheels.wheelsFriction;
        var expected = f.minFriction * 1.2f + f.minFrictionForLow * 1.2f + rig.Record.sand.addFriction;
        Assert.All(wheels.wheels, w => Assert.Equal(expected, w.collider2D!.Friction, 4));
        Assert.Equal(otherFriction, other.detailsData.wheels.wheels.Select(w => w.collider2D!.Friction));
        Assert.Equal(f.startFriction, otherFriction[0], 4);
    }

    [Fact]
    public void Recent_wear_shows_and_fades_by_005_every_100_ms_until_the_wheels_break()
    {
        var rig = new TrainRig(frameSeconds: 0.05f);
        var wheels = rig.Train.detailsData.wheels;
        wheels.dmgPeriod = 0.3f;
        var seen = new List<float>();
        // Twenty frames of 0.05 s make one second, while fading from 0.3 takes six steps of 0.1 s,
        // or twelve frames.
        for (var i = 0; i < 20; i++)
        {
            rig.Headless.Frame();
            seen.Add(MathF.Round(wheels.DamageIntensity, 3));
        }
        // Zeros before the wear first shows are skipped and repeated values collapsed, which
        // leaves the steps and the final 0.
        Assert.Equal(new[] { 0.3f, 0.25f, 0.2f, 0.15f, 0.1f, 0.05f, 0f }, seen.SkipWhile(v => v == 0).Distinct());

        wheels.allHp -= 1000;
        rig.Headless.Frames(4);
        // With the wheels broken the value must stand still: four frames are 0.2 s, in which two
        // fade steps would have brought 0.5 down to 0.4.
        wheels.dmgPeriod = 0.5f;
        rig.Headless.Frames(4);
        Assert.Equal(0, wheels.DamageIntensity);
        Assert.Equal(0.5f, wheels.dmgPeriod);
    }
}
