namespace RailHaul.Engine.Tasks;

/// <summary>
/// Pure computations (a picture's pixels, a sound's samples) run on worker threads while the main loop goes on;
/// their results are taken back on the main thread. Each computation says how many bytes it needs while it runs: the
/// queue starts the next one only while the running ones stay within the memory budget and the worker count (one at
/// a time runs whatever its size), so work done ahead never holds much more memory than work done on the spot.
/// </summary>
public sealed class BackgroundWork
{
    private readonly object _gate = new();
    private readonly Queue<Item> _queue = new();
    private readonly int _workers;
    private readonly long _budget;
    private int _running;
    private long _bytesRunning;

    /// <param name="workers">How many computations may run at once.</param>
    /// <param name="budgetBytes">How many bytes the running computations may need together.</param>
    public BackgroundWork(int workers, long budgetBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(workers, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(budgetBytes, 1);
        _workers = workers;
        _budget = budgetBytes;
    }

    /// <summary>Workers for this machine: one core is left to the main thread, and at most four are taken.</summary>
    public static int WorkersForThisMachine => Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    /// <summary>The budget a host's work gets: a few large pictures' canvases.</summary>
    public const long DefaultBudgetBytes = 48L * 1024 * 1024;

    /// <summary>Computations running now.</summary>
    internal int Running
    {
        get
        {
            lock (_gate)
                return _running;
        }
    }

    /// <summary>Queues a computation that needs about <paramref name="bytes"/> while it runs; it must touch nothing the main thread changes meanwhile.</summary>
    public Task<T> Run<T>(long bytes, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
            _queue.Enqueue(new Item(Math.Max(0, bytes), () =>
            {
                try
                {
                    done.SetResult(work());
                }
                catch (Exception e)
                {
                    done.SetException(e);
                }
            }));
        StartWhatFits();
        return done.Task;
    }

    private void StartWhatFits()
    {
        while (true)
        {
            Item item;
            lock (_gate)
            {
                if (_queue.Count == 0 || _running == _workers)
                    return;
                var next = _queue.Peek();
                if (_running > 0 && _bytesRunning + next.Bytes > _budget)
                    return;
                item = _queue.Dequeue();
                _running++;
                _bytesRunning += item.Bytes;
            }
            ThreadPool.UnsafeQueueUserWorkItem(_ => RunItem(item), null);
        }
    }

    private void RunItem(Item item)
    {
        try
        {
            item.Work();
        }
        finally
        {
            lock (_gate)
            {
                _running--;
                _bytesRunning -= item.Bytes;
            }
            StartWhatFits();
        }
    }

    private readonly record struct Item(long Bytes, Action Work);
}
