using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using Perfolizer.Horology;

namespace RailHaul.Bench;

/// <summary>
/// The micro benchmarks' job: BenchmarkDotNet's warm-up until the timings settle, then 15 iterations of about a
/// quarter second, with allocations and collections beside the times; enough on a shared machine, where more
/// iterations buy noise rather than precision.
/// </summary>
public sealed class MicroConfig : ManualConfig
{
    public MicroConfig()
    {
        AddJob(Job.Default.WithIterationCount(15).WithIterationTime(TimeInterval.FromMilliseconds(250)));
        AddDiagnoser(MemoryDiagnoser.Default);
    }
}
