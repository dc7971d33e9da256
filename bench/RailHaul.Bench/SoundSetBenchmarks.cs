using Art.Sound;

namespace RailHaul.Bench;

internal static class SoundSetBenchmarks
{
    public static void Register() =>
        // Paid once at start, before the first scene: every clip of the game synthesised.
        BenchRunner.Add(new Benchmark("sound set synthesis, every clip", "<= 400 ms", () => () => _ = new SoundSet(), Iterations: 9, Warmup: 2));
}
