/*
 * Drives wheel, spring and fixed joints in a headless world and checks the motion they produce.
 * The wheel tests share Cart, which builds a sprung two-wheeled vehicle on a chain floor, and they
 * let the suspension settle before acting on it. The other tests join two bodies directly, check
 * that the link holds them, then release it and check that both or one move on freely. Speeds and
 * distances are worked out from the step length, so step counts and expected values must change
 * together.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using static RailHaul.Engine.Tests.Physics.PhysicsScene;

namespace RailHaul.Engine.Tests.Physics;

[Collection(EdgeChainWorlds.Name)]
public class JointTests
{
    private const float WheelRadius = 0.5f;

    /// <summary>A chassis on two wheel joints standing on a long edge-chain floor sampled every metre.</summary>
    private static (Rigidbody2D Chassis, WheelJoint2D[] Joints, Rigidbody2D[] Wheels) Cart(GameHost host, float scale = 1f)
    {
        // The points run from x = -50 to 349, which leaves room to drive either way from the
        // origin.
        var track = new GameObject(host, "track");
        var floor = track.AddComponent(new EdgeCollider2D { Points = Enumerable.Range(-50, 400).Select(x => new Vector2(x, 0)).ToArray() });
        floor.Friction = 1f;
        // Size and anchors are divided by the scale that the transform multiplies back in, so the
        // cart has the same world dimensions at any scale. Only the handling of scaled anchors is
        // under test.
        var chassis = Box(host, "chassis", new Vector2(0, 1.5f), new Vector2(3, 0.5f) / scale, mass: 10f);
        chassis.Transform.LocalScale = new Vector2(scale, scale);
        var joints = new WheelJoint2D[2];
        var wheels = new Rigidbody2D[2];
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -1f : 1f;
            wheels[i] = Ball(host, "wheel" + i, new Vector2(x, WheelRadius), WheelRadius);
            wheels[i].GetComponent<CircleCollider2D>()!.Friction = 1f;
            // The anchor lies 1 m below a chassis centre at 1.5 m, so it falls on the wheel centre
            // at height 0.5 and the joint starts without stretch.
            joints[i] = chassis.GameObject.AddComponent(new WheelJoint2D { Anchor = new Vector2(x, -1f) / scale, ConnectedBody = wheels[i] });
            joints[i].SuspensionFrequency = 8f;
        }
        return (chassis, joints, wheels);
    }

    /// <summary>
    /// A negative, clockwise spin rolls the cart towards +x, hence the opposite signs of the first
    /// two values. The last row repeats the first with a chassis scaled by 2.
    /// </summary>
    [Theory]
    [InlineData(-360f, 1f, 1f)]
    [InlineData(360f, -1f, 1f)]
    [InlineData(-180f, 1f, 1f)]
    [InlineData(-360f, 1f, 2f)]
    public void A_wheel_motor_drives_the_cart_along_the_floor_at_the_wheel_surface_speed(float degreesPerSecond, float sense, float chassisScale)
    {
        var host = new HeadlessHost().Host;
        var (chassis, joints, wheels) = Cart(host, chassisScale);
        host.Physics.RunSteps(25);
        foreach (var joint in joints)
        {
            joint.Motor = new JointMotor2D(degreesPerSecond, 1000f);
            joint.UseMotor = true;
        }

        host.Physics.RunSteps(150);

        // One turn covers the circumference: 360 degrees per second on a 0.5 m wheel gives about
        // 3.14 m/s.
        var surfaceSpeed = MathF.Abs(degreesPerSecond) / 360f * 2 * MathF.PI * WheelRadius;
        Assert.Equal(sense * surfaceSpeed, chassis.Velocity.X, 1);
        Assert.Equal(degreesPerSecond, wheels[0].AngularVelocity, 0);
        // The run lasts 3 s, so asking for more than two seconds' worth of travel leaves up to a
        // second for speeding up.
        Assert.True(sense * chassis.Position.X > 2 * surfaceSpeed, $"the cart moved {chassis.Position.X} m");
    }

    [Fact]
    public void Without_its_motor_a_wheel_turns_freely_and_the_cart_rolls_on()
    {
        var host = new HeadlessHost().Host;
        var (chassis, _, _) = Cart(host);
        host.Physics.RunSteps(25);
        // Only the chassis is pushed. The still wheels take some of its momentum as they are
        // dragged along and spun up, which is why the lower bound lies well under 2.
        chassis.Velocity = new Vector2(2, 0);

        host.Physics.RunSteps(50);

        Assert.InRange(chassis.Velocity.X, 1.2f, 2.1f);
    }

    [Fact]
    public void A_spring_coupling_added_at_run_time_pulls_the_anchors_together_and_lets_go_when_destroyed()
    {
        var headless = new HeadlessHost(frameSeconds: 0.02f);
        var host = headless.Host;
        // Without gravity the spring is the only thing that moves the boxes, so the gap and later
        // speeds depend on it alone.
        host.Physics.Gravity = Vector2.Zero;
        var front = Box(host, "front", new Vector2(0, 0), mass: 5f);
        var car = Box(host, "car", new Vector2(-3, 0), mass: 5f);
        headless.Frames(2);

        // The anchors are the facing sides of two unit boxes, 2 m apart at the start. Both
        // automatic settings are off because the test supplies its own distance and connected
        // anchor.
        var spring = car.GameObject.AddComponent(new SpringJoint2D
        {
            ConnectedBody = front,
            AutoConfigureDistance = false,
            AutoConfigureConnectedAnchor = false,
            Distance = 0.001f,
            Frequency = 25f,
            Anchor = new Vector2(0.5f, 0),
            ConnectedAnchor = new Vector2(-0.5f, 0),
        });
        headless.Frames(60);
        var gap = Vector2.Distance(car.Position + new Vector2(0.5f, 0), front.Position - new Vector2(0.5f, 0));
        Assert.InRange(gap, 0, 0.05f);

        // Equal masses with unequal speeds expose any coupling left behind: a working spring would
        // pull both towards 1.5 m/s.
        front.Velocity = new Vector2(3, 0);
        car.Velocity = Vector2.Zero;
        host.Destroy(spring);
        headless.Frames(25);
        Assert.Equal(3f, front.Velocity.X, 2);
        Assert.Equal(0f, car.Velocity.X, 2);
    }

    [Fact]
    public void A_fixed_joint_holds_a_piece_to_a_kinematic_anchor_moved_by_physics_moves()
    {
        var host = new HeadlessHost().Host;
        var anchorObject = new GameObject(host, "anchor");
        var anchor = anchorObject.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var piece = Box(host, "piece", new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f));
        var joint = anchorObject.AddComponent(new FixedJoint2D { ConnectedBody = piece });
        host.Physics.RunSteps(1);

        for (var i = 1; i <= 50; i++)
        {
            // Each move adds 0.1 m across and 0.05 m up per 0.02 s step, a speed of 5 and 2.5 m/s.
            // The fiftieth ends at (5, 4.5), with the piece half a metre to the right.
            anchor.MovePosition(new Vector2(i * 0.1f, 2 + i * 0.05f));
            host.Physics.RunSteps(1);
        }

        Assert.Equal(new Vector2(5f, 4.5f), anchor.Position, new Vector2Comparer(1e-4f));
        Assert.Equal(Vector2.Zero, anchor.Velocity);
        Assert.Equal(new Vector2(5.5f, 4.5f), piece.Position, new Vector2Comparer(0.1f));

        // The body is cleared and a step run while the joint is still enabled, so letting go
        // through ConnectedBody is exercised before the joint is turned off.
        joint.ConnectedBody = null;
        host.Physics.RunSteps(1);
        joint.Enabled = false;
        host.Physics.RunSteps(30);
        // The piece leaves upwards at 2.5 m/s. The 0.6 s of these thirty steps take off about 5.9,
        // which gives roughly -3.4.
        Assert.True(piece.Velocity.Y < -3f, "the released piece flies on with the anchor's last speed and falls");
        Assert.InRange(piece.Velocity.X, 4.5f, 5.5f);
    }
}
