using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tasks;

/// <summary>
/// The one-thread synchronisation context of the main loop. Posted callbacks wait in a queue until the loop
/// pumps it at a fixed point of the frame; an exception in a callback is logged and the pump goes on.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    // Callbacks may be posted from other threads (an HTTP completion, say); only the queue is shared.
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly object _gate = new();
    private readonly Log _log;
    private readonly int _mainThreadId;

    public MainThreadContext(Log log)
    {
        _log = log;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Callbacks waiting for the next pump.</summary>
    public int Pending
    {
        get
        {
            lock (_gate)
                return _queue.Count;
        }
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate)
            _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!IsMainThread)
            throw new InvalidOperationException("Send: only the main thread may run callbacks synchronously.");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs queued callbacks, including those they post, up to a bound per pump so that a callback that keeps
    /// re-posting itself cannot stall the frame.
    /// </summary>
    internal void Pump(int maxCallbacks = 100_000)
    {
        for (var i = 0; i < maxCallbacks; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (_gate)
            {
                if (_queue.Count == 0)
                    return;
                item = _queue.Dequeue();
            }
            try
            {
                item.Callback(item.State);
            }
            catch (OperationCanceledException)
            {
                // A cancelled wait is a normal end.
            }
            catch (Exception e)
            {
                _log.Exception(e);
            }
        }
    }
}
