/*
 * Checks how BackgroundWork admits jobs by the bytes they declare, and how results and exceptions
 * come back through the returned tasks. Events hold jobs open, so the test decides when each one
 * ends, and its own waits are bounded by Patience so that a stuck queue fails instead of hanging.
 */
using RailHaul.Engine.Tasks;

namespace RailHaul.Engine.Tests.Tasks;

public class BackgroundWorkTests
{
    private const long MB = 1024 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Work_beyond_the_memory_budget_waits_for_the_running_work_and_small_work_then_runs_beside_it()
    {
        var work = new BackgroundWork(workers: 4, budgetBytes: 48 * MB);
        using var firstStarted = new ManualResetEventSlim();
        using var releaseFirst = new ManualResetEventSlim();
        using var secondStarted = new ManualResetEventSlim();
        using var releaseSecond = new ManualResetEventSlim();

        var first = work.Run(30 * MB, () => { firstStarted.Set(); releaseFirst.Wait(); return 1; });
        Assert.True(firstStarted.Wait(Patience));
        // 30 + 30 MB exceeds the budget of 48 although workers are free, so only the budget can
        // hold this job back.
        var second = work.Run(30 * MB, () => { secondStarted.Set(); releaseSecond.Wait(); return 2; });
        // One byte would fit beside the first job, yet it may not overtake the one queued before
        // it.
        var small = work.Run(1, () => 3);
        // The second would take the running work past the budget; the small one queues behind it.
        Assert.Equal(1, work.Running);
        Assert.False(second.IsCompleted || small.IsCompleted);

        releaseFirst.Set();
        Assert.True(secondStarted.Wait(Patience));
        // The second job is still blocked here, so this result proves the two ran side by side.
        Assert.Equal(3, await small.WaitAsync(Patience));
        releaseSecond.Set();
        Assert.Equal(new[] { 1, 2 }, new[] { await first.WaitAsync(Patience), await second.WaitAsync(Patience) });
    }

    [Fact]
    public async Task Work_larger_than_the_whole_budget_runs_alone_and_a_failure_comes_back_in_its_task()
    {
        var work = new BackgroundWork(workers: 2, budgetBytes: 8 * MB);
        // No amount of waiting makes 100 MB fit into 8, so it has to be let in regardless or its
        // task would never end.
        var huge = work.Run(100 * MB, () => "done");
        var failing = work.Run<int>(1, () => throw new InvalidOperationException("no ink"));

        Assert.Equal("done", await huge.WaitAsync(Patience));
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => failing.WaitAsync(Patience));
        Assert.Equal("no ink", error.Message);
    }
}
