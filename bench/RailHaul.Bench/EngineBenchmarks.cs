/*
 * Times one frame of a headless host whose 5000 objects each turn their transform in Update, to
 * show the cost of the frame loop itself.
 */
using RailHaul.Engine.Core;

namespace RailHaul.Bench;

internal static class EngineBenchmarks
{
    public static void Register()
    {
        BenchRunner.Add(new Benchmark("frame loop, 5000 updating objects", "<= 0.5 ms", () =>
        {
            var headless = new HeadlessHost();
            var host = headless.Host;
            host.Scenes.Register("Bench", _ => { });
            host.Scenes.LoadSceneAsync("Bench");
            // The load is not awaited, so these frames carry it forward before the objects are
            // made.
            headless.Frames(3);
            for (var i = 0; i < 5000; i++)
                new GameObject(host, "o" + i).AddComponent<Spinner>();
            headless.Frame();
            return () => headless.Frame();
        }));
    }

    private sealed class Spinner : Component, IUpdatable
    {
        public void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }
}
