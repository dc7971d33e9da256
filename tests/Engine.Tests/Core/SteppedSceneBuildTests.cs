/*
 * Checks scene builders that return a sequence and so build one share per frame, and a task that
 * lets long work carry over into the next frame. The load tests register a builder, run frames and
 * watch what has been built while the scene waits for activation. Two tests make their own host to
 * control its clocks: the real clock is advanced before each frame, and the work clock measures
 * what a frame has spent. Whether a running work clock was given also decides if a task yielded by
 * a share holds up the next one.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Timing;

namespace RailHaul.Engine.Tests.Core;

/// <summary>Scenes built in shares over the frames of their load, and work that spreads itself by the frame's time.</summary>
public class SteppedSceneBuildTests
{
    [Fact]
    public void A_stepped_scene_builds_a_share_a_frame_is_ready_after_the_last_and_awakens_only_at_activation()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        var journal = new List<string>();
        host.Scenes.Register("Built", BuildInThree);
        host.Scenes.Register("After", _ => journal.Add("after built"));

        IEnumerable<Task?> BuildInThree(Scene scene)
        {
            new GameObject(host, "first").AddComponent(new Recorder { Id = "first", Journal = journal });
            journal.Add("share 1");
            yield return null;
            // What the earlier shares built is found from inside the builder, as in a scene built at once.
            journal.Add("share 2 finds " + host.Scenes.FindObjectOfType<Recorder>()?.Id);
            yield return null;
            new GameObject(host, "last").AddComponent(new Recorder { Id = "last", Journal = journal });
            journal.Add("share 3");
        }

        var built = host.Scenes.LoadSceneAsync("Built", LoadSceneMode.Additive);
        built.AllowSceneActivation = false;
        var after = host.Scenes.LoadSceneAsync("After", LoadSceneMode.Additive);
        var progress = new List<float>();
        // Three frames build the three shares; the last two show that nothing moves while
        // activation is off, with progress staying at 0.9.
        for (var frame = 0; frame < 5; frame++)
        {
            headless.Frame();
            progress.Add(built.Progress);
        }

        Assert.Equal(new[] { "share 1", "share 2 finds first", "share 3" }, journal);
        Assert.Equal(new[] { 0f, 0f, 0.9f, 0.9f, 0.9f }, progress);
        Assert.Null(host.Scenes.GetSceneByName("Built"));
        // Being second in the queue, this load waits although it has no hold of its own.
        Assert.False(after.IsDone);

        journal.Clear();
        built.AllowSceneActivation = true;
        headless.RunUntil(() => after.IsDone);
        // The load behind it, built at once, activates in the same frame, after it.
        Assert.Equal(new[] { "first.Awake", "first.OnEnable", "last.Awake", "last.OnEnable", "after built" }, journal);
        Assert.Equal(2, built.Scene!.RootObjects.Count);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_task_a_share_yields_holds_the_next_share_only_on_a_running_work_clock(bool runningWorkClock, int framesHeld)
    {
        var clock = new ManualClock();
        var host = new GameHost(new HostOptions
        {
            RealClock = clock, UtcClock = clock, LogSinks = new ILogSink[] { new MemoryLogSink() },
            WorkClock = runningWorkClock ? new SystemRealClock() : null,
        });
        // Completed by hand in the loop's fourth frame. Without a work clock the loop ends before
        // that, so the second share has run although this task never finished.
        var synthesis = new TaskCompletionSource();
        var shares = 0;
        host.Scenes.Register("Run", _ => Build());

        IEnumerable<Task?> Build()
        {
            shares++;
            yield return synthesis.Task;
            shares++;
        }

        var load = host.Scenes.LoadSceneAsync("Run", LoadSceneMode.Additive);
        var held = 0;
        for (var frame = 0; frame < 4 && shares < 2; frame++)
        {
            clock.Advance(1.0 / 60);
            host.Loop.RunFrame();
            // Frame 0 runs the first share. With a running work clock, frames 1, 2 and 3 end with
            // the second still held, which gives 3; without one, frame 1 already runs it, which
            // gives 0.
            if (frame > 0 && shares < 2)
                held++;
            if (frame == 3)
                synthesis.SetResult();
        }
        // One more frame is needed to run the share released by the result set in frame 3.
        clock.Advance(1.0 / 60);
        host.Loop.RunFrame();

        Assert.Equal(framesHeld, held);
        Assert.Equal(2, shares);
    }

    [Fact]
    public void A_share_that_throws_is_logged_and_the_scene_activates_with_what_was_built()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        host.Scenes.Register("Broken", _ => Build());

        IEnumerable<Task?> Build()
        {
            new GameObject(host, "kept");
            yield return null;
            // Objects from earlier shares are not rolled back: the load still completes, with
            // "kept" as its root object and this message in the log.
            throw new InvalidOperationException("broken on purpose");
        }

        var load = host.Scenes.LoadSceneAsync("Broken", LoadSceneMode.Additive);
        headless.RunUntil(() => load.IsDone);

        Assert.Equal("kept", Assert.Single(load.Scene!.RootObjects).Name);
        Assert.Contains(headless.Logs.Errors, e => e.Message == "Scene 'Broken' failed to build: broken on purpose");
    }

    /// <summary>
    /// Spends a set amount of work time in one update and keeps the task it was given for going on.
    /// The fields must be filled before the first update, which reads the clock and the budget.
    /// </summary>
    private sealed class Worker : Component, IUpdatable
    {
        public ManualClock WorkClock = null!;
        public double Works;
        public double Budget;
        public Task? Next;

        public void Update()
        {
            // Works once only, so a later frame spends nothing and the test can expect a work time
            // of 0 there.
            if (Next != null)
                return;
            WorkClock.Advance(Works);
            Next = MainLoop.NextFrameIfLong(Budget);
        }
    }

    /// <summary>
    /// Covers both sides of the budget and its edge: 10 ms against 15 ms completes at once, while
    /// exactly 15 ms already waits for the next frame, as 40 ms does.
    /// </summary>
    [Theory]
    [InlineData(0.010, 0.015, true)]
    [InlineData(0.015, 0.015, false)]
    [InlineData(0.040, 0.015, false)]
    public void Work_that_spreads_itself_goes_on_at_once_under_the_budget_and_in_the_next_frame_over_it(double works, double budget, bool atOnce)
    {
        var clock = new ManualClock();
        var work = new ManualClock();
        var host = new GameHost(new HostOptions { RealClock = clock, UtcClock = clock, WorkClock = work, LogSinks = new ILogSink[] { new MemoryLogSink() } });
        host.Scenes.Register("S", _ => { });
        host.Scenes.LoadSceneAsync("S");
        void Frame()
        {
            clock.Advance(1.0 / 60);
            host.Loop.RunFrame();
        }
        // These frames bring in scene "S", so the worker is created with a scene loaded.
        Frame();
        Frame();
        var worker = new GameObject(host, "worker").AddComponent(new Worker { WorkClock = work, Works = works, Budget = budget });
        Frame();

        Assert.Equal(atOnce, worker.Next!.IsCompleted);
        Frame();
        Assert.True(worker.Next.IsCompleted);
        // Each frame's work is counted from its own start.
        Assert.Equal(0, host.Time.FrameWorkSeconds);
    }
}
