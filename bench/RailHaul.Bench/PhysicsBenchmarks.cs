using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace RailHaul.Bench;

/// <summary>The physics layer on its own work (the train against raw Aether is <see cref="PhysicsLayerBenchmarks"/>).</summary>
internal static class PhysicsBenchmarks
{
    private const float Step = 0.02f;

    public static void Register()
    {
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
