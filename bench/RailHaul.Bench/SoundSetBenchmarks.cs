using System.Diagnostics;
using Art.Sound;

namespace RailHaul.Bench;

internal static class SoundSetBenchmarks
{
    public static void Register()
    {
        // Every clip of the game synthesised, as a fresh set pays for them on first request.
        BenchRunner.Add(new Benchmark("sound set synthesis, every clip", "<= 400 ms", () => () =>
        {
            var sounds = new SoundSet();
            foreach (var path in sounds.Paths.ToList())
                sounds.Get(path);
        }, Iterations: 9, Warmup: 2));
        BenchRunner.Add(new Measurement("sound set: each clip's first request", EachClip));
    }

    /// <summary>What each clip costs when it is first asked for: the median over fresh sets, heaviest first.</summary>
    private static IEnumerable<string> EachClip()
    {
        var times = new Dictionary<string, List<double>>();
        for (var run = 0; run < 7; run++)
        {
            var sounds = new SoundSet();
            foreach (var path in sounds.Paths.ToList())
            {
                var start = Stopwatch.GetTimestamp();
                sounds.Get(path);
                (times.TryGetValue(path, out var list) ? list : times[path] = new List<double>()).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        return times.Select(t => (t.Key, Median: t.Value.Order().ElementAt(t.Value.Count / 2)))
            .OrderByDescending(t => t.Median)
            .Select(t => BenchRunner.Line(t.Key, t.Median, "ms", "(reported)"));
    }
}
