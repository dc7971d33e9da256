/*
 * Times one headless frame with 10000 endless tweens running, once on plain float setters and once
 * on transform moves. Each setup takes a host from Loaded, starts its tweens and runs one frame
 * before handing over the action.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace RailHaul.Bench;

internal static class TweenBenchmarks
{
    public static void Register()
    {
        BenchRunner.Add(new Benchmark("tweens, 10000 running float tweens", "<= 1 ms", Iterations: 300, Warmup: 500, Setup: () =>
        {
            var headless = Loaded();
            var values = new float[10_000];
            for (var i = 0; i < values.Length; i++)
            {
                // The setter needs its own copy: the loop's i is shared by the closures and ends
                // at 10000, outside the array.
                var index = i;
                // Durations run from 0.5 to 1.1 s with seven eases: i = 9 gives 9 % 7 = 2, so 0.7
                // s.
                headless.Host.Tweens.FromTo(null, v => values[index] = v, 0f, 1f, 0.5f + i % 7 * 0.1f)
                    .SetEase((Ease)(i % 7)).SetLoops(-1, LoopType.Yoyo);
            }
            headless.Frame();
            return () => headless.Frame();
        }));
        BenchRunner.Add(new Benchmark("tweens, 10000 transform moves", "<= 1 ms", Iterations: 300, Warmup: 500, Setup: () =>
        {
            var headless = Loaded();
            for (var i = 0; i < 10_000; i++)
                new GameObject(headless.Host, "t" + i).Transform.LocalMoveTo(new(i, 1), 2f).SetLoops(-1);
            headless.Frame();
            return () => headless.Frame();
        }));
    }

    private static HeadlessHost Loaded()
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("Bench", _ => { });
        headless.Host.Scenes.LoadSceneAsync("Bench");
        headless.Frames(3);
        return headless;
    }
}
