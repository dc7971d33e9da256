/*
 * Checks the cars behind the locomotive: their brakes and sparks, how they follow the locomotive's
 * commands, their couplings, and the slope force on a single car. Cars are either coupled by the
 * rig or, in the last test, built alone on its track. Brake state is read straight after the call,
 * while the slope force needs frames to act.
 */
using System.Numerics;
using Scripts.gameplay.Train;
using State = Scripts.gameplay.Train.TrainController.stateType;

namespace RailHaul.Game.Tests.Train;

[Collection("Statics")]
public class TrainCarTests
{
    [Fact]
    public void Braking_twice_starts_one_spark_loop_and_neutral_stops_it_with_the_sparks_off()
    {
        var rig = new TrainRig(cars: 1);
        var car = rig.Train.TrainCars.Single();
        var routines = rig.Host.Routines.Count;
        car.Break();
        // Kept in a local because Neutral clears the car's field, and the loop's own state must
        // still be checked after that.
        var loop = car.IteratorCorutine;
        car.Break();
        Assert.Same(loop, car.IteratorCorutine);
        Assert.Equal(routines + 1, rig.Host.Routines.Count);
        Assert.All(car.wheels, w => Assert.Equal(new RailHaul.Engine.Physics.JointMotor2D(0, car.BreakForce), w.Motor));

        car.Neutral();
        Assert.Null(car.IteratorCorutine);
        Assert.False(loop!.IsRunning);
        Assert.Equal(State.Neutral, car.state);
        Assert.All(car.spark, s => Assert.Equal(0, s.SparkRate));
        Assert.All(car.wheels, w => Assert.Equal(car.NeutralBreakForce, w.Motor.MaxMotorTorque));
    }

    [Fact]
    public void The_locomotive_brakes_its_cars_only_when_asked_and_releases_them_on_power()
    {
        var rig = new TrainRig(cars: 2);
        // The driver's full brake works on the locomotive alone and leaves the cars rolling free.
        rig.Do(() => rig.Driver.ChangeForce(-1));
        Assert.All(rig.Train.TrainCars, c => Assert.Equal(State.Neutral, c.state));
        rig.Train.Break(1, true, false);
        Assert.All(rig.Train.TrainCars, c => Assert.Equal(State.Break, c.state));
        rig.Do(() => rig.Driver.ChangeForce(0.5f));
        Assert.All(rig.Train.TrainCars, c => Assert.Equal(State.Neutral, c.state));
    }

    [Fact]
    public void Coupled_cars_ride_on_spring_joints_with_their_front_point_on_the_rear_point_ahead()
    {
        var rig = new TrainRig(cars: 3);
        // Walks down the train: each car's front point is compared with the rear point of the
        // vehicle before it, starting at the locomotive.
        var ahead = rig.Train.Connector_left!;
        foreach (var car in rig.Train.TrainCars)
        {
            Assert.True(car.Connector!.Enabled);
            Assert.True(Vector2.Distance(car.Connector_right!.Position, ahead.Position) < 0.5f);
            ahead = car.Connector_left!;
        }
        Assert.Same(rig.Train.ReferenceBody, rig.Train.TrainCars[0].Connector!.ConnectedBody);
        Assert.Same(rig.Train.TrainCars[0].rb, rig.Train.TrainCars[1].Connector!.ConnectedBody);
    }

    [Fact]
    public void A_cars_slope_force_pushes_it_every_physics_step()
    {
        var rig = new TrainRig();
        var car = TrainBuilder.BuildCar(rig.Host, TrainShape.Car, new Vector2(60, 1.61f));
        // Lets the car settle on the rail first, so the speed measured later comes from the slope
        // force, which is set once and not renewed.
        rig.Run(1);
        car.addVelocity = new Vector2(400, 0);
        rig.Run(1);
        Assert.True(car.rb!.Velocity.X > 0.5f);
    }
}
