using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace RailHaul.Bench;

internal static class PhysicsBenchmarks
{
    private const float Step = 0.02f;

    public static void Register()
    {
        BenchRunner.Add(new Benchmark("physics step, locomotive + 12 cars (54 wheels) on 5 km of track", "<= 1 ms", () =>
        {
            var host = new HeadlessHost().Host;
            Track(host, 5000);
            var locomotive = Vehicle(host, "locomotive", 20f, new Vector2(8, 1.5f), 50f, 6);
            foreach (var joint in locomotive.GetComponents<WheelJoint2D>())
            {
                joint.Motor = new JointMotor2D(-720f, 400f);
                joint.UseMotor = true;
            }
            var ahead = locomotive.GetComponent<Rigidbody2D>()!;
            for (var i = 0; i < 12; i++)
            {
                var car = Vehicle(host, "car" + i, 13 - i * 7f, new Vector2(6, 1), 12f, 4);
                car.AddComponent(new SpringJoint2D
                {
                    ConnectedBody = ahead,
                    Anchor = new Vector2(3.25f, 0),
                    ConnectedAnchor = new Vector2(i == 0 ? -4.25f : -3.25f, 0),
                    AutoConfigureConnectedAnchor = false,
                    AutoConfigureDistance = false,
                    Distance = 0.001f,
                    Frequency = 25f,
                });
                ahead = car.GetComponent<Rigidbody2D>()!;
            }
            for (var i = 0; i < 250; i++)
                host.Physics.Simulate(Step);
            return () => host.Physics.Simulate(Step);
        }, Iterations: 500));

        BenchRunner.Add(new Benchmark("physics step, 300 bulk pieces awake in a hopper car", "<= 2 ms", () =>
        {
            var host = new HeadlessHost().Host;
            var car = new GameObject(host, "hopper");
            car.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
            car.AddComponent(new BoxCollider2D { Size = new Vector2(6, 0.3f) });
            Wall(car, -3f);
            Wall(car, 3f);
            var cargo = new GameObject(host, "cargo trigger", car.Transform);
            cargo.Transform.LocalPosition = new Vector2(0, 2f);
            cargo.AddComponent(new BoxCollider2D { Size = new Vector2(5.8f, 3.6f), IsTrigger = true });
            cargo.AddComponent(new WeightCounter());
            var random = new Random(7);
            for (var i = 0; i < 300; i++)
            {
                var piece = new GameObject(host, "piece" + i) { Tag = "Cargo" };
                piece.Transform.Position = new Vector2(-2.6f + i % 20 * 0.27f, 0.5f + i / 20 * 0.3f);
                piece.Transform.Rotation = random.Next(0, 360);
                piece.AddComponent(new Rigidbody2D { Mass = 0.05f, SleepingAllowed = false });
                piece.AddComponent(new PolygonCollider2D { Points = new Vector2[] { new(-0.11f, -0.09f), new(0.1f, -0.1f), new(0.12f, 0.06f), new(0f, 0.12f), new(-0.12f, 0.05f) } });
            }
            for (var i = 0; i < 250; i++)
                host.Physics.Simulate(Step);
            return () => host.Physics.Simulate(Step);
        }));
    }

    /// <summary>Rolling hills sampled every metre, as a route's spline gives them.</summary>
    private static void Track(GameHost host, int metres)
    {
        var points = new Vector2[metres + 1];
        for (var x = 0; x <= metres; x++)
            points[x] = new Vector2(x, TrackHeight(x));
        var track = new GameObject(host, "track");
        track.AddComponent(new EdgeCollider2D { Points = points }).Friction = 1f;
        var start = new GameObject(host, "start");
        start.Transform.Position = new Vector2(-120, points[0].Y);
        start.AddComponent(new EdgeCollider2D { Points = new[] { new Vector2(0, 0), new Vector2(120, 0) } });
    }

    private static float TrackHeight(float x) => x < 0 ? 0 : 4f * MathF.Sin(x / 80f) + 1.5f * MathF.Sin(x / 23f);

    /// <summary>A chassis on sprung wheel joints, wheels evenly along its length.</summary>
    private static GameObject Vehicle(GameHost host, string name, float x0, Vector2 size, float mass, int wheels)
    {
        var position = new Vector2(x0, TrackHeight(x0) + size.Y / 2 + 1.1f);
        var chassis = new GameObject(host, name) { Tag = "Train" };
        chassis.Transform.Position = position;
        chassis.AddComponent(new Rigidbody2D { Mass = mass });
        chassis.AddComponent(new BoxCollider2D { Size = size });
        for (var i = 0; i < wheels; i++)
        {
            var x = -size.X / 2 + 0.6f + i * (size.X - 1.2f) / (wheels - 1);
            var wheel = new GameObject(host, name + " wheel" + i);
            wheel.Transform.Position = position + new Vector2(x, -size.Y / 2 - 0.5f);
            wheel.AddComponent(new Rigidbody2D { Mass = 1f });
            wheel.AddComponent(new CircleCollider2D { Radius = 0.45f }).Friction = 1f;
            var joint = chassis.AddComponent(new WheelJoint2D { ConnectedBody = wheel.GetComponent<Rigidbody2D>(), Anchor = new Vector2(x, -size.Y / 2 - 0.5f) });
            joint.SuspensionFrequency = 6f;
            joint.Motor = new JointMotor2D(0f, 0.01f);
            joint.UseMotor = true;
        }
        return chassis;
    }

    private static void Wall(GameObject car, float x)
    {
        var wall = new GameObject(car.Host, "wall", car.Transform);
        wall.Transform.LocalPosition = new Vector2(x, 2f);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(0.3f, 4f) });
    }

    /// <summary>Counts the pieces inside as a car's cargo trigger does, so the trigger pass is measured too.</summary>
    private sealed class WeightCounter : Component, ITriggerHandler2D, ITriggerStayHandler2D
    {
        private readonly HashSet<Collider2D> _inside = new();

        public float Weight { get; private set; }

        public void OnTriggerEntered(Collider2D other) => OnTriggerStayed(other);

        public void OnTriggerStayed(Collider2D other)
        {
            if (other.GameObject.CompareTag("Cargo") && _inside.Add(other))
                Weight += other.AttachedRigidbody?.Mass ?? 0f;
        }

        public void OnTriggerExited(Collider2D other)
        {
            if (_inside.Remove(other))
                Weight -= other.AttachedRigidbody?.Mass ?? 0f;
        }
    }
}
