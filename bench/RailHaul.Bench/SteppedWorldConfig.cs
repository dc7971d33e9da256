using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;

namespace RailHaul.Bench;

/// <summary>
/// For benchmarks whose world moves on with every call (a physics step): a fixed number of calls per iteration
/// after a fresh set-up, so every iteration measures the same stretch of the run.
/// </summary>
public sealed class SteppedWorldConfig : ManualConfig
{
    public const int StepsPerIteration = 1000;

    public SteppedWorldConfig()
    {
        AddJob(Job.Default.WithInvocationCount(StepsPerIteration).WithUnrollFactor(1).WithIterationCount(15).WithWarmupCount(5));
        AddDiagnoser(MemoryDiagnoser.Default);
    }
}
