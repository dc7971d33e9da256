using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace RailHaul.Bench;

/// <summary>The physics layer on its own work (the train against raw Aether is <see cref="PhysicsLayerBenchmarks"/>).</summary>
internal static class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private const double WarmupSeconds = 1.5;

    public static void Register()
    {
        BenchRunner.Add(new Measurement("physics step: our layer against raw Aether on the same train, interleaved", AgainstRaw));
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

    /// <summary>
    /// Both worlds built side by side and stepped in alternating blocks after a few to warm up, so both see the
    /// same load on the machine: the two simulations stay identical step for step, so block k of each is the same work. The
    /// median block of each, per step, and their ratio, by the number of cars.
    /// </summary>
    private static IEnumerable<string> AgainstRaw()
    {
        const int blocks = 60;
        const int stepsPerBlock = 20;
        const int warmBlocks = 10;
        // Both sides' code warmed for a fixed time first, so the first row does not pay for the JIT's tiers.
        var warmLayer = TrainWorlds.Layer(4);
        var warmRaw = TrainWorlds.Raw(4);
        var warmIterations = TrainWorlds.SolverIterations();
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < WarmupSeconds;)
        {
            warmLayer.Host.Physics.Simulate(TrainWorlds.Step);
            warmRaw.Step(TrainWorlds.Step, ref warmIterations);
        }
        var lines = new List<string> { $"{"cars",6} {"layer us",10} {"raw us",10} {"ratio",7}   (median of {blocks} interleaved blocks of {stepsPerBlock} steps; front of the train after them, layer / raw)" };
        foreach (var cars in new[] { 4, 8, 12, 24, 48 })
        {
            var layer = TrainWorlds.Layer(cars);
            var raw = TrainWorlds.Raw(cars);
            var iterations = TrainWorlds.SolverIterations();
            var layerTimes = new List<double>();
            var rawTimes = new List<double>();
            double Layer()
            {
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < stepsPerBlock; i++)
                    layer.Host.Physics.Simulate(TrainWorlds.Step);
                return Stopwatch.GetElapsedTime(start).TotalMicroseconds / stepsPerBlock;
            }
            double Raw()
            {
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < stepsPerBlock; i++)
                    raw.Step(TrainWorlds.Step, ref iterations);
                return Stopwatch.GetElapsedTime(start).TotalMicroseconds / stepsPerBlock;
            }
            for (var block = -warmBlocks; block < blocks; block++)
            {
                // Each goes first in every other block, so neither always finds the caches full of the other's world.
                var first = block % 2 == 0 ? Layer() : Raw();
                var second = block % 2 == 0 ? Raw() : Layer();
                if (block < 0)
                    continue;
                layerTimes.Add(block % 2 == 0 ? first : second);
                rawTimes.Add(block % 2 == 0 ? second : first);
            }
            var layerFront = layer.Host.Scenes.FindObjectsOfType<Rigidbody2D>().Max(b => b.Position.X);
            var rawFront = raw.BodyList.Max(b => b.Position.X);
            var layerMedian = layerTimes.Order().ElementAt(blocks / 2);
            var rawMedian = rawTimes.Order().ElementAt(blocks / 2);
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"{cars,6} {layerMedian,10:0.0} {rawMedian,10:0.0} {layerMedian / rawMedian,6:0.00}x   front at {layerFront:0.000} / {rawFront:0.000} m"));
        }
        return lines;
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
