namespace RailHaul.Engine.Tasks;

/// <summary>
/// Pure computations (a picture's pixels, a sound's samples) run on a few worker threads while the main loop goes
/// on; their results are taken back on the main thread. Only a few run at once, so the memory of the work in flight
/// stays small and the main thread keeps a core of its own.
/// </summary>
public sealed class BackgroundWork
{
    private readonly TaskFactory _factory;

    /// <param name="workers">How many computations may run at once.</param>
    public BackgroundWork(int workers)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(workers, 1);
        var limited = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, workers).ConcurrentScheduler;
        _factory = new TaskFactory(CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskContinuationOptions.None, limited);
    }

    /// <summary>Workers for this machine: one core is left to the main thread, and at most four are taken.</summary>
    public static int WorkersForThisMachine => Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    /// <summary>Queues a computation; it must touch nothing the main thread changes meanwhile.</summary>
    public Task<T> Run<T>(Func<T> work) => _factory.StartNew(work);
}
