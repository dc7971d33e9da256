/*
 * Checks that the first quit request cancels the token and the second lets the process end. Handle
 * is called directly with made-up contexts, so no real signal reaches the test run.
 */
using System.Runtime.InteropServices;
using RailHaul.Engine.Platform;

namespace RailHaul.Engine.Tests.Platform;

public sealed class QuitSignalsTests
{
    [Fact]
    public void The_first_request_stops_the_loop_and_keeps_the_process_and_a_second_gets_the_default_action()
    {
        using var signals = new QuitSignals();
        Assert.False(signals.Token.IsCancellationRequested);
        Assert.Null(signals.Received);

        var first = new PosixSignalContext(PosixSignal.SIGHUP);
        signals.Handle(first);
        // Cancel set to true holds back the signal's default action, which for SIGHUP would end
        // the process.
        Assert.True(first.Cancel, "the first request must not end the process before the game has quit");
        Assert.True(signals.Token.IsCancellationRequested);
        Assert.Equal(PosixSignal.SIGHUP, signals.Received);

        var second = new PosixSignalContext(PosixSignal.SIGTERM);
        signals.Handle(second);
        Assert.False(second.Cancel, "a second request ends the process at once, for a game that hangs");
        Assert.Equal(PosixSignal.SIGHUP, signals.Received);
    }
}
