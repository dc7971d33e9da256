using System.Runtime.InteropServices;

namespace RailHaul.Engine.Platform;

/// <summary>
/// The system's requests that the process end (SIGTERM at logout or shutdown, SIGINT from a terminal's Ctrl+C,
/// SIGHUP when the terminal closes), turned into a token the frame loop stops on, so that the game ends as when its
/// window is closed: the quit handlers save the progress once more and the runtime writes what it keeps at exit.
/// A second request while the first is pending ends the process at once, as it would without this.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly CancellationTokenSource _requested = new();
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    /// <summary>Starts listening for the requests, until disposed.</summary>
    public QuitSignals()
    {
        foreach (var signal in Handled)
            _registrations.Add(PosixSignalRegistration.Create(signal, Handle));
    }

    /// <summary>Cancelled once a request has come.</summary>
    public CancellationToken Token => _requested.Token;

    /// <summary>The request that came first, or null.</summary>
    public PosixSignal? Received => Volatile.Read(ref _received) is var signal and not 0 ? (PosixSignal)signal : null;

    /// <summary>Runs on the runtime's signal thread.</summary>
    internal void Handle(PosixSignalContext context)
    {
        // PosixSignal values are negative, so 0 is free to mean "none yet".
        if (Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) != 0)
            return;
        context.Cancel = true;
        _requested.Cancel();
    }

    // The token source is left to the collector: it holds no timer, and a handler may still be running.
    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
