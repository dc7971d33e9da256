/*
 * Checks the physics settle after spawning, the placing of coupled cars and the camera's walk
 * along the train. The settle test needs only a HeadlessHost and one falling body. The other two
 * use a TrainRig built with start: false, call TrainCoupling or LeftCam and RightCam directly, and
 * read positions and targets straight afterwards without running a frame.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Train;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;

namespace RailHaul.Game.Tests.Gameplay;

[Collection("Statics")]
public sealed class RunSetUpTests
{
    [Theory]
    [InlineData(0.02f, 250)]
    [InlineData(0.03f, 167)]
    public void The_spawn_settle_runs_the_steps_covering_five_seconds_then_hands_stepping_back(float step, int steps)
    {
        var headless = new HeadlessHost();
        var physics = headless.Host.Physics;
        var body = new GameObject(headless.Host, "Falling").AddComponent<RailHaul.Engine.Physics.Rigidbody2D>();
        headless.Frame();
        var startY = body.Position.Y;
        // Five seconds are made up of whole steps: 5 / 0.02 = 250, while 5 / 0.03 = 166.7 becomes
        // 167, which covers 5.01 seconds.
        Assert.Equal(steps, Train_manager.SimulatePhysics(physics, step));
        Assert.True(physics.AutoSimulation);
        // Free fall over exactly steps × step seconds.
        var t = steps * step;
        // Ideal free fall is 0.5 × g × t², about 122.6 units for 5 seconds. The factors 0.4 and
        // 0.6 accept a fifth either way, roughly 98 to 147, which leaves room for the error of
        // stepwise integration.
        Assert.InRange(startY - body.Position.Y, 0.4f * 9.81f * t * t, 0.6f * 9.81f * t * t);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 1.5f)]
    [InlineData(0.8f, 1.25f)]
    public void A_cars_front_point_lands_on_the_rear_point_ahead_under_scaled_parents(float firstScale, float secondScale)
    {
        var rig = new TrainRig(start: false);
        var first = ScaledCar(rig, firstScale, new Vector2(-30, 6));
        var second = ScaledCar(rig, secondScale, new Vector2(-60, 9));
        TrainCoupling.ConnectTrainCar(first, rig.Train);
        TrainCoupling.ConnectTrainCar(second, rig.Train);
        Assert.True(Vector2.Distance(first.Connector_right!.Position, rig.Train.Connector_left!.Position) < 1e-3f);
        Assert.True(Vector2.Distance(second.Connector_right!.Position, first.Connector_left!.Position) < 1e-3f);
        Assert.Equal([first, second], rig.Train.TrainCars);
    }

    [Fact]
    public void The_camera_positions_step_through_the_cars_and_wrap_at_both_ends()
    {
        var rig = new TrainRig(cars: 3, start: false);
        var train = rig.Train;
        train.targetCam = new GameObject(rig.Host, "TargetCam").AddComponent<TargetCam>();
        var cars = train.TrainCars.Select(c => c.rb!.Transform).ToList();
        var trail = new List<Transform?>();
        for (var i = 0; i < 4; i++)
        {
            train.LeftCam(null);
            trail.Add(train.targetCam.target);
        }
        // numCam holds the place in the walk: a car's index from 0, or -1 for the locomotive. The
        // fourth step left therefore wraps to the locomotive, and a step right from -1 wraps to
        // the last car.
        Assert.Equal([cars[0], cars[1], cars[2], train.ReferenceBody!.Transform], trail);
        Assert.Equal(-1, train.numCam);
        train.RightCam(null, false);
        Assert.Same(cars[2], train.targetCam.target);

        // Passing a tow adds a stop at -2, beyond the locomotive, from which the next step right
        // wraps to the last car. With true as the second argument the camera jumps instead of
        // stepping: to the tow, or to the locomotive when the tow is null.
        var tow = new GameObject(rig.Host, "Tow").Transform;
        train.numCam = -1;
        train.RightCam(tow, false);
        Assert.Same(tow, train.targetCam.target);
        Assert.Equal(-2, train.numCam);
        train.RightCam(tow, false);
        Assert.Same(cars[2], train.targetCam.target);
        train.RightCam(tow, true);
        Assert.Same(tow, train.targetCam.target);
        train.RightCam(null, true);
        Assert.Same(train.ReferenceBody.Transform, train.targetCam.target);
    }

    private static TrainCar_controller ScaledCar(TrainRig rig, float scale, Vector2 position)
    {
        var root = new GameObject(rig.Host, "Car");
        root.Transform.LocalScale = new Vector2(scale, scale);
        // Dividing by the scale offsets the root's own scaling: (-30, 6) under a scale of 0.8 is
        // passed as (-37.5, 7.5).
        return TrainBuilder.BuildCar(root, TrainShape.Car, position / scale);
    }
}
