/*
 * Checks how bodies and colliders move, collide and follow the transforms they hang from. A test
 * builds a headless host, sets up a scene with GameObject or the PhysicsScene helpers, advances
 * the physics by a known number of steps and compares the result with FreeFall, a raycast or a
 * worked position. Steps come from RunSteps, from Simulate or from the host's frame loop. A step
 * lasts 0.02 seconds here, so 50 steps make one second. Changes made through a transform are
 * checked after a further step, since that is when the physics takes them up.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using static RailHaul.Engine.Tests.Physics.PhysicsScene;

namespace RailHaul.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_box_falls_by_the_step_integrator_then_lands_and_rests_on_the_ground()
    {
        var host = new HeadlessHost().Host;
        Ground(host);
        var box = Box(host, "box", new Vector2(0, 5));

        host.Physics.RunSteps(10);
        // After 10 steps the box is still high above the ground, so the fall can be compared
        // closely: 10 steps of 0.02 s give a speed of 9.81 * 0.2 = 1.962 downwards.
        Assert.Equal(FreeFall(5, 10), box.Transform.Position.Y, 4);
        Assert.Equal(-9.81f * Step * 10, box.Velocity.Y, 4);

        host.Physics.RunSteps(190);
        // Resting contact is compared to one decimal only, which leaves room for a small gap or
        // overlap between box and ground.
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        Assert.InRange(box.Velocity.Length(), 0, 0.01f);
        Assert.Equal(0f, box.Transform.Position.X, 3);
        Assert.Equal(0f, box.Transform.Rotation, 1);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        var host = new HeadlessHost().Host;
        var box = Box(host, "box", new Vector2(0, 10));
        box.GravityScale = scale;

        host.Physics.RunSteps(20);

        // A scale of 0 has to leave the box at its starting height of 10, and 2.5 has to make it
        // fall further than plain gravity does.
        Assert.Equal(FreeFall(10, 20, scale: scale), box.Position.Y, 3);
    }

    [Fact]
    public void The_loop_steps_at_the_fixed_step_and_runs_no_step_at_time_scale_0()
    {
        // The frame is as long as the fixed step, so one frame runs one step and frames can be
        // counted as steps.
        var headless = new HeadlessHost(frameSeconds: 0.02f);
        var host = headless.Host;
        var box = Box(host, "box", new Vector2(0, 10));

        host.Time.TimeScale = 0f;
        headless.Frames(60);
        Assert.Equal(10f, box.Transform.Position.Y);
        Assert.Equal(Vector2.Zero, box.Velocity);

        host.Time.TimeScale = 1f;
        headless.Frames(50);
        // The fall matches 50 steps exactly counted from here, so the 60 frames at time scale 0
        // must not have saved up time to be caught up on later.
        Assert.Equal(FreeFall(10, 50), box.Transform.Position.Y, 3);
    }

    [Fact]
    public void With_auto_simulation_off_only_script_steps_move_bodies()
    {
        var headless = new HeadlessHost(frameSeconds: 0.02f);
        var host = headless.Host;
        var box = Box(host, "box", new Vector2(0, 10));
        host.Physics.AutoSimulation = false;

        headless.Frames(30);
        Assert.Equal(10f, box.Position.Y);
        var steps = 0;
        // 5 seconds at 0.02 per step make 250 steps. Only these move the box, because the 30
        // frames before ran with auto simulation off.
        while (steps < 5f / host.Time.FixedDeltaTime)
        {
            host.Physics.Simulate(host.Time.FixedDeltaTime);
            steps++;
        }
        Assert.Equal(250, steps);
        // The tolerance is one decimal, as rounding adds up over 250 steps.
        Assert.Equal(FreeFall(10, 250), box.Position.Y, 1);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.Simulate(0));
    }

    [Fact]
    public void Forces_torques_and_angular_velocity_use_newtons_and_degrees()
    {
        var host = new HeadlessHost().Host;
        host.Physics.Gravity = Vector2.Zero;
        var box = Box(host, "box", Vector2.Zero, mass: 4f);
        // Without damping the turn rate stays constant, so the angle after 50 steps can be worked
        // out exactly.
        box.AngularDamping = 0f;

        box.AddForce(new Vector2(8, 0));
        host.Physics.RunSteps(1);
        // Force over mass times step: 8 / 4 * 0.02 = 0.04.
        Assert.Equal(8f / 4f * Step, box.Velocity.X, 5);

        box.Velocity = Vector2.Zero;
        box.AngularVelocity = 90f;
        host.Physics.RunSteps(50);
        Assert.Equal(90f, box.AngularVelocity, 3);
        // 90 degrees per second for 50 * 0.02 = 1 second turns the box by 90 degrees.
        Assert.Equal(90f, box.Transform.Rotation, 1);

        box.AngularVelocity = 0;
        box.AddTorque(1f);
        host.Physics.RunSteps(1);
        Assert.True(box.AngularVelocity > 0, "a positive torque turns counter-clockwise");
    }

    [Fact]
    public void Switching_body_type_stops_or_frees_the_body_and_a_moved_transform_teleports_it()
    {
        var host = new HeadlessHost().Host;
        var box = Box(host, "box", new Vector2(0, 10));
        host.Physics.RunSteps(10);

        box.BodyType = RigidbodyType2D.Static;
        var held = box.Position;
        host.Physics.RunSteps(10);
        Assert.Equal(held, box.Position);
        // The speed gained in the first 10 steps is gone once the body is static. The later fall
        // from 40 relies on this, because FreeFall starts from rest.
        Assert.Equal(Vector2.Zero, box.Velocity);

        box.Transform.Position = new Vector2(30, 40);
        // A position set on the transform reaches the body at the next step, even while it is
        // static.
        host.Physics.RunSteps(1);
        Assert.Equal(new Vector2(30, 40), box.Position);

        box.BodyType = RigidbodyType2D.Dynamic;
        host.Physics.RunSteps(10);
        Assert.Equal(FreeFall(40, 10), box.Position.Y, 3);

        var velocity = box.Velocity;
        box.Position = new Vector2(-5, 3);
        // The other direction needs no step: setting the body's position updates the transform at
        // once and leaves the velocity alone.
        Assert.Equal(new Vector2(-5, 3), box.Transform.Position);
        Assert.Equal(velocity, box.Velocity);
    }

    [Fact]
    public void A_kinematic_parent_moved_by_its_transform_carries_child_bodies_and_colliders()
    {
        var host = new HeadlessHost().Host;
        var car = new GameObject(host, "car");
        car.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        car.AddComponent(new BoxCollider2D { Size = new Vector2(4, 0.2f) });
        var floorOfCar = car.GetComponent<BoxCollider2D>()!;
        // The car's floor is 0.2 high, so its top is at 0.1. A piece 0.5 high rests with its
        // centre at 0.1 + 0.25 = 0.35, which is where it is placed.
        var piece = Box(host, "piece", new Vector2(0.5f, 0.35f), new Vector2(0.5f, 0.5f), parent: car.Transform);
        host.Physics.RunSteps(25);
        var local = piece.Transform.LocalPosition;
        Assert.InRange(local.Y, 0.34f, 0.38f);

        for (var i = 0; i < 100; i++)
        {
            // The car is moved through its transform and not by a velocity, 100 times 0.2 = 20
            // units, with a step after each move so that the piece is carried along little by
            // little.
            car.Transform.Position += new Vector2(0.2f, 0);
            host.Physics.RunSteps(1);
        }

        Assert.Equal(20f, car.Transform.Position.X, 3);
        Assert.Equal(local.X, piece.Transform.LocalPosition.X, 1);
        Assert.Equal(local.Y, piece.Transform.LocalPosition.Y, 1);
        Assert.Equal(piece.Transform.Position.X, piece.Position.X, 3);
        // The car is 4 wide and now centred on 20, so its right edge is at 22. This shows that the
        // collider moved too, and not just the transform.
        Assert.Equal(new Vector2(22f, 0f), floorOfCar.ClosestPoint(new Vector2(25f, 0f)), new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void A_child_body_keeps_its_own_pose_while_its_dynamic_parent_moves_by_physics()
    {
        var host = new HeadlessHost().Host;
        var parent = Box(host, "parent", new Vector2(0, 10));
        var child = Box(host, "child", new Vector2(5, 10), parent: parent.Transform);
        // Without gravity the child has no reason to move, so any change in its world position
        // would come from the falling parent. A parent moved by the physics must not drag it
        // along, unlike one moved by its transform.
        child.GravityScale = 0f;

        host.Physics.RunSteps(30);

        Assert.Equal(FreeFall(10, 30), parent.Position.Y, 3);
        Assert.Equal(new Vector2(5, 10), child.Transform.Position, new Vector2Comparer(1e-3f));
        Assert.Equal(child.Position, child.Transform.Position, new Vector2Comparer(1e-3f));
    }
}

public class AttachmentTests
{
    [Fact]
    public void A_collider_joins_a_body_added_after_it_and_stands_alone_again_when_the_body_goes()
    {
        var host = new HeadlessHost().Host;
        var go = new GameObject(host, "crate");
        go.Transform.Position = new Vector2(0, 10);
        var collider = go.AddComponent(new BoxCollider2D());
        Assert.Null(collider.AttachedRigidbody);

        var body = go.AddComponent(new Rigidbody2D());
        Assert.Same(body, collider.AttachedRigidbody);
        host.Physics.RunSteps(10);
        // The ray comes from above and hits the top of the box, half a unit over its centre, so
        // taking off 0.5 gives the centre. It matches the free fall only if the collider moves
        // with the body.
        Assert.Equal(FreeFall(10, 10), host.Physics.Raycast(new Vector2(0, 20), -Vector2.UnitY)!.Value.Point.Y - 0.5f, 3);

        body.Enabled = false;
        Assert.Null(collider.AttachedRigidbody);
        go.Transform.Position = new Vector2(7, 3);
        host.Physics.RunSteps(1);
        // The collider now stands alone at the new place, with its top at 3 + 0.5 = 3.5.
        Assert.Equal(3.5f, host.Physics.Raycast(new Vector2(7, 20), -Vector2.UnitY)!.Value.Point.Y, 3);
        // The disabled body neither falls nor writes an old pose back to the transform.
        Assert.Equal(new Vector2(7, 3), go.Transform.Position);
    }

    [Fact]
    public void Layers_kept_apart_in_the_matrix_pass_through_each_other_from_the_next_step()
    {
        var host = new HeadlessHost().Host;
        Ground(host);
        var ghost = Box(host, "ghost", new Vector2(-3, 2));
        ghost.GameObject.Layer = 6;
        var solid = Box(host, "solid", new Vector2(3, 2));
        host.Physics.LayerCollisions.SetCollides(6, 0, false);
        // Set as (6, 0) and read as (0, 6): the order of the two layers makes no difference.
        Assert.False(host.Physics.LayerCollisions.Collides(0, 6));

        host.Physics.RunSteps(60);

        Assert.Equal(0.5f, solid.Position.Y, 1);
        // 60 steps are 1.2 seconds, enough to fall about 7 units from a height of 2, so a box that
        // meets nothing ends well below -2.
        Assert.True(ghost.Position.Y < -2f, "the ghost fell through the ground");
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.LayerCollisions.SetCollides(32, 0, false));
    }

    [Fact]
    public void A_child_collider_follows_its_local_pose_when_it_moves_on_its_body()
    {
        var host = new HeadlessHost().Host;
        var car = new GameObject(host, "car");
        car.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var door = new GameObject(host, "door", car.Transform);
        door.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 2f) });

        // Moved after the collider was added. The door has no body of its own, so its place on the
        // car has to be read again at the next step.
        door.Transform.LocalPosition = new Vector2(3, 0);
        host.Physics.RunSteps(1);

        // The door's centre is at 3 and it is 0.2 thick, so a ray from the origin meets its near
        // face at 3 - 0.1 = 2.9.
        Assert.Equal(2.9f, host.Physics.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Point.X, 3);
    }
}

public class StandingColliderTests
{
    /// <summary>
    /// A collider with no body is read again only when its pose may have changed; a change anywhere above it,
    /// made after the physics has read it, still moves or rebuilds it at the next step.
    /// </summary>
    [Theory]
    [InlineData("itself moved", 1f, 3.9f)]
    [InlineData("parent moved", 1f, 4.9f)]
    [InlineData("grandparent moved", 1f, 4.9f)]
    [InlineData("grandparent turned half round", -1f, -2.9f)]
    [InlineData("grandparent mirrored", -1f, -2.9f)]
    [InlineData("parent scaled", 1f, 5.8f)]
    [InlineData("reparented", 1f, 12.9f)]
    public void A_standing_collider_follows_a_change_above_it_made_after_it_was_read(string change, float towardX, float hitX)
    {
        var host = new HeadlessHost().Host;
        var grandparent = new GameObject(host, "grandparent");
        var parent = new GameObject(host, "parent", grandparent.Transform);
        var wall = new GameObject(host, "wall", parent.Transform);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 2f) });
        wall.Transform.LocalPosition = new Vector2(3f, 0f);
        // The steps and the raycast make sure the physics has read the wall at its first place, so
        // the change below has to replace a pose already in use.
        host.Physics.RunSteps(3);
        Assert.Equal(2.9f, host.Physics.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Point.X, 3);

        switch (change)
        {
            // The near face is half the thickness, 0.1, before the centre: 4 - 0.1 = 3.9. For a
            // parent or grandparent moved by 2 it is 2 + 3 - 0.1 = 4.9.
            case "itself moved":
                wall.Transform.LocalPosition = new Vector2(4f, 0f);
                break;
            case "parent moved":
                parent.Transform.LocalPosition = new Vector2(2f, 0f);
                break;
            case "grandparent moved":
                grandparent.Transform.Position = new Vector2(2f, 0f);
                break;
            // Half a turn puts the wall at -3, and so does mirroring, so these two cases cast the
            // ray towards negative X and meet the face at -2.9.
            case "grandparent turned half round":
                grandparent.Transform.LocalRotation = 180f;
                break;
            case "grandparent mirrored":
                grandparent.Transform.LocalScale = new Vector2(-1f, 1f);
                break;
            // The scale acts on the offset and on the thickness: the centre goes to 6 and the half
            // thickness to 0.2, which gives 5.8.
            case "parent scaled":
                parent.Transform.LocalScale = new Vector2(2f, 2f);
                break;
            default:
                var other = new GameObject(host, "other");
                other.Transform.Position = new Vector2(10f, 0f);
                // The local position of 3 is kept and the world pose is not, so the wall lands at
                // 10 + 3 = 13 and its near face at 12.9.
                wall.Transform.SetParent(other.Transform, keepWorldPose: false);
                break;
        }
        host.Physics.RunSteps(1);

        Assert.Equal(hitX, host.Physics.Raycast(Vector2.Zero, new Vector2(towardX, 0f))!.Value.Point.X, 3);
    }
}

/// <summary>
/// Compares vectors by the distance between them, so the allowed error covers both axes together
/// instead of each on its own.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and nearly equal ones would hash
    /// differently by value, so one constant serves them all.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
