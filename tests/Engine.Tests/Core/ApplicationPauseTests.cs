/*
 * Checks that a pause or resume of the application reaches live components once per change, even
 * when one of them throws. A private Listener records what it hears, and the host's log shows the
 * caught failures.
 */
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Core;

public class ApplicationPauseTests
{
    private sealed class Listener : Component, IApplicationPauseHandler
    {
        public List<bool> Heard { get; } = new();

        public bool Throws { get; init; }

        public void OnApplicationPause(bool paused)
        {
            // Recorded before throwing, so a failing listener still shows what reached it.
            Heard.Add(paused);
            if (Throws)
                throw new InvalidOperationException("listener failed");
        }
    }

    [Fact]
    public void Every_live_handler_hears_each_pause_and_resume_once_and_a_failing_one_does_not_stop_the_others()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        var failing = new GameObject(host, "failing").AddComponent(new Listener { Throws = true });
        var listener = new GameObject(host, "listener").AddComponent<Listener>();
        var gone = new GameObject(host, "gone").AddComponent<Listener>();
        host.Destroy(gone.GameObject);
        // The frame completes the destruction of the third object before the first pause.
        headless.Frame();

        host.SetApplicationPaused(true);
        // Repeating the current state is no change and must not notify again.
        host.SetApplicationPaused(true);
        Assert.True(host.ApplicationPaused);
        headless.Frames(3);
        host.SetApplicationPaused(false);
        host.SetApplicationPaused(false);

        Assert.Equal([true, false], listener.Heard);
        Assert.Equal([true, false], failing.Heard);
        Assert.Empty(gone.Heard);
        // One logged failure for the pause and one for the resume.
        Assert.Equal(2, headless.Logs.Entries.Count(e => e.Exception?.Message == "listener failed"));
        Assert.False(host.ApplicationPaused);

        host.Quit();
        // After Quit, a pause is no longer passed on.
        host.SetApplicationPaused(true);
        Assert.Equal([true, false], listener.Heard);
    }
}
