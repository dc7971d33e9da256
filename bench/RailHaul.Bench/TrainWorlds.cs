using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace RailHaul.Bench;

/// <summary>
/// The stock locomotive pulling stock cars, each car with a cargo trigger over its body as the cargo cars have,
/// on a stretch of track, at full throttle: built once through our physics layer as the game builds it and once
/// on raw Aether with the same bodies, fixtures, masses, joints and solver settings, so the two step the same
/// world.
/// </summary>
internal static class TrainWorlds
{
    public const float Step = 0.02f;

    /// <summary>Steps run after building, so the train has settled on the rail and is rolling when measured.</summary>
    public const int SettleSteps = 250;

    private const float MotorDegreesPerSecond = -360f;
    private const float MotorTorque = 100f;
    private static readonly Vector2 TriggerSize = new(6.4f, 2f);
    private static readonly Vector2 TriggerCentre = new(0f, 1.9f);

    /// <summary>The track: flat far behind the train's last car, then 150 m pieces rising and falling 4°.</summary>
    public static List<Vector2> TrackPoints(int cars)
    {
        var pieces = new List<(float, float)> { (200 + 10f * cars, 0) };
        for (var i = 0; pieces.Sum(p => p.Item1) < 5000; i++)
            pieces.Add((150, i % 4 == 1 ? 4 : i % 4 == 3 ? -4 : 0));
        return TrackStretch.Pieces(-200 - 10f * cars, 5, pieces.ToArray());
    }

    /// <summary>Where each body centre starts: the locomotive at x = 0, every car behind at its coupling's rest length.</summary>
    public static float CarX(int index)
    {
        var loco = TrainShape.Locomotive;
        var car = TrainShape.Car;
        var first = loco.BodySize.X / 2 + loco.CouplerGap + car.CouplingDistance + car.CouplerGap + car.BodySize.X / 2;
        var next = car.BodySize.X + 2 * car.CouplerGap + car.CouplingDistance;
        return -first - index * next;
    }

    /// <summary>The train through our layer: the game's builders, the cars coupled as the game couples them.</summary>
    public static HeadlessHost Layer(int cars)
    {
        var headless = new HeadlessHost(frameSeconds: Step);
        var host = headless.Host;
        host.Physics.AutoSimulation = false;
        TrackStretch.Lay(host, TrackPoints(cars));
        var loco = TrainBuilder.BuildLocomotive(host, TrainShape.Locomotive, new Vector2(0, TrainShape.Locomotive.RideHeight));
        var ahead = loco.trainRigidbodies[0];
        foreach (var joint in ahead.GameObject.GetComponents<WheelJoint2D>())
        {
            joint.Motor = new JointMotor2D(MotorDegreesPerSecond, MotorTorque);
            joint.UseMotor = true;
        }
        var aheadPoint = loco.Connector_left!;
        for (var i = 0; i < cars; i++)
        {
            var car = TrainBuilder.BuildCar(host, TrainShape.Car, new Vector2(CarX(i), TrainShape.Car.RideHeight));
            var trigger = new GameObject(host, "CargoTrigger", car.rb!.Transform);
            trigger.Transform.LocalPosition = TriggerCentre;
            trigger.AddComponent(new BoxCollider2D { Size = TriggerSize, IsTrigger = true });
            var coupling = car.Connector!;
            coupling.ConnectedBody = ahead;
            coupling.Anchor = car.Connector_right!.LocalPosition;
            coupling.ConnectedAnchor = aheadPoint.LocalPosition;
            coupling.Enabled = true;
            ahead = car.rb;
            aheadPoint = car.Connector_left!;
        }
        for (var i = 0; i < SettleSteps; i++)
            host.Physics.Simulate(Step);
        return headless;
    }

    /// <summary>The same train written straight on Aether, as a game without our layer would.</summary>
    public static World Raw(int cars)
    {
        var world = new World(new AVector2(0f, -9.81f));
        var track = world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        var vertices = new Vertices(TrackPoints(cars).Select(p => new AVector2(p.X, p.Y)));
        track.CreateFixture(new ChainShape(vertices, false)).Friction = 1f;
        var loco = TrainShape.Locomotive;
        var (ahead, aheadJoints) = RawVehicle(world, loco, 0f);
        foreach (var joint in aheadJoints)
        {
            joint.MotorSpeed = MotorDegreesPerSecond * MathF.PI / 180f;
            joint.MaxMotorTorque = MotorTorque;
            joint.MotorEnabled = true;
        }
        var aheadAnchor = -(loco.BodySize.X / 2 + loco.CouplerGap);
        var shape = TrainShape.Car;
        var half = shape.BodySize.X / 2 + shape.CouplerGap;
        for (var i = 0; i < cars; i++)
        {
            var (body, _) = RawVehicle(world, shape, CarX(i));
            var trigger = body.CreateFixture(Box(TriggerCentre, TriggerSize));
            trigger.IsSensor = true;
            trigger.Friction = 0.4f;
            SetMass(body, shape.BodyMass);
            world.Add(new DistanceJoint(body, ahead, new AVector2(half, 0), new AVector2(aheadAnchor, 0), false)
            {
                Length = shape.CouplingDistance,
                Frequency = shape.CouplingFrequency,
                DampingRatio = shape.CouplingDampingRatio,
            });
            ahead = body;
            aheadAnchor = -half;
        }
        var iterations = SolverIterations();
        for (var i = 0; i < SettleSteps; i++)
            world.Step(Step, ref iterations);
        return world;
    }

    /// <summary>The solver settings our layer steps with.</summary>
    public static SolverIterations SolverIterations() => new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    private static (Body Body, List<WheelJoint> Joints) RawVehicle(World world, TrainShape shape, float x)
    {
        var centre = new AVector2(x, shape.RideHeight);
        var body = Dynamic(world, centre);
        body.CreateFixture(Box(Vector2.Zero, shape.BodySize)).Friction = 0.4f;
        SetMass(body, shape.BodyMass);
        var joints = new List<WheelJoint>();
        foreach (var wheelX in shape.WheelX)
        {
            var axle = new AVector2(wheelX, shape.AxleY);
            var wheel = Dynamic(world, centre + axle);
            wheel.CreateFixture(new CircleShape(shape.WheelRadius, 1f)).Friction = 0.4f;
            SetMass(wheel, shape.WheelMass);
            var joint = new WheelJoint(body, wheel, centre + axle, new AVector2(0f, 1f), true)
            {
                LocalAnchorA = axle,
                LocalAnchorB = AVector2.Zero,
                Frequency = shape.SuspensionFrequency,
                DampingRatio = shape.SuspensionDampingRatio,
                MaxMotorTorque = 10000f,
            };
            world.Add(joint);
            joints.Add(joint);
        }
        return (body, joints);
    }

    private static Body Dynamic(World world, AVector2 position)
    {
        var body = world.CreateBody(position, 0f, BodyType.Dynamic);
        body.IgnoreCCD = true;
        body.AngularDamping = 0.05f;
        return body;
    }

    /// <summary>A body weighs its given mass whatever its shapes' areas; the shapes keep the inertia's proportions.</summary>
    private static void SetMass(Body body, float mass)
    {
        body.ResetMassData();
        var inertia = body.Inertia * mass / body.Mass;
        body.Mass = mass;
        body.Inertia = inertia;
    }

    private static PolygonShape Box(Vector2 centre, Vector2 size)
    {
        var half = size / 2;
        return new PolygonShape(new Vertices(4)
        {
            new(centre.X - half.X, centre.Y - half.Y),
            new(centre.X + half.X, centre.Y - half.Y),
            new(centre.X + half.X, centre.Y + half.Y),
            new(centre.X - half.X, centre.Y + half.Y),
        }, 1f);
    }
}
