/*
 * Drives the main loop frame by frame with chosen frame lengths and checks when its awaitable
 * waits resume: delays on three clocks, next frame, next physics step, conditions and routines.
 * Waits are started through host.Invoke or StartRoutine and move on only while the headless host
 * runs frames, so each test can assert exact counts between runs. Async helpers that nobody awaits
 * are passed to Forget, which sends their failures to the host's log.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tests.Core;

namespace RailHaul.Engine.Tests.Tasks;

public class MainLoopTests
{
    [Fact]
    public void At_time_scale_0_a_game_time_delay_stands_still_while_unscaled_and_real_delays_run()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        Task scaled = null!, unscaled = null!, real = null!;
        host.Invoke(() =>
        {
            scaled = host.MainLoop.Delay(1f);
            unscaled = host.MainLoop.Delay(1f, DelayTime.Unscaled);
            real = host.MainLoop.Delay(1f, DelayTime.Realtime);
        });
        host.Time.TimeScale = 0f;
        var stepsBefore = host.MainLoop.PhysicsStepCount;

        // 70 frames of 1/60 s make about 1.17 s, enough to pass one second despite rounding.
        headless.Frames(70, 1f / 60f);

        Assert.False(scaled.IsCompleted);
        Assert.True(unscaled.IsCompletedSuccessfully);
        Assert.True(real.IsCompletedSuccessfully);
        Assert.Equal(stepsBefore, host.MainLoop.PhysicsStepCount);

        host.Time.TimeScale = 1f;
        // 61 frames are just over one second, so the scaled delay needs its full length now and
        // gets no credit for the time spent at scale 0.
        headless.Frames(61, 1f / 60f);
        Assert.True(scaled.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_real_time_delay_counts_real_seconds_even_across_one_long_frame()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        Task real = null!;
        host.Invoke(() => real = host.MainLoop.Delay(2f, DelayTime.Realtime));
        headless.Frame(5f); // game time counts at most the maximum delta per frame
        Assert.True(real.IsCompletedSuccessfully);
        // The game clock stays under a second although five have passed, so the two-second delay
        // cannot have been measured on it.
        Assert.True(host.Time.Time < 1);
    }

    [Fact]
    public void A_cancelled_wait_ends_quietly_and_a_throwing_continuation_is_logged_while_the_loop_goes_on()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var cts = new CancellationTokenSource();
        var reachedAfterCancel = false;
        var frames = 0;
        host.Invoke(() =>
        {
            WaitThenMark().Forget(host.Log);
            ThrowAfterAFrame().Forget(host.Log);
            Count().Forget(host.Log);
        });
        headless.Frames(3);
        // The delay is 100 s long, so within these few frames only the cancellation can end it.
        cts.Cancel();
        headless.Frames(3);

        Assert.False(reachedAfterCancel);
        // The one error belongs to the throwing helper. The cancelled wait went through Forget as
        // well and left nothing in the log.
        Assert.Single(headless.Logs.Errors);
        Assert.Contains("thrown on purpose", headless.Logs.Errors.Single().Message);
        // Three frames before the cancellation and three after: neither the exception nor the
        // cancellation cost the counter a frame.
        Assert.Equal(6, frames);
        Assert.Equal(0, host.MainLoop.PendingWaits - 1); // only the counter's wait is left

        async Task WaitThenMark()
        {
            await host.MainLoop.Delay(100f, cancellation: cts.Token);
            reachedAfterCancel = true;
        }

        async Task ThrowAfterAFrame()
        {
            await host.MainLoop.NextFrame();
            throw new InvalidOperationException("thrown on purpose");
        }

        async Task Count()
        {
            while (true)
            {
                await host.MainLoop.NextFrame();
                frames++;
            }
        }
    }

    [Fact]
    public void Next_frame_and_next_physics_step_resume_once_per_frame_and_per_step()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var frameResumes = new List<int>();
        var stepResumes = new List<int>();
        // Counts are taken relative to these two values, so whatever the setup already ran does
        // not matter.
        var firstFrame = host.Time.FrameCount;
        var firstStep = host.MainLoop.PhysicsStepCount;
        host.Invoke(() =>
        {
            Frames().Forget(host.Log);
            Steps().Forget(host.Log);
        });

        // Three frames hold 7.5 steps. The half step left over from a frame carries into the next,
        // which makes 7 whole steps, just what the step helper waits for.
        headless.Frames(3, 0.05f); // 2.5 steps per frame

        Assert.Equal(new[] { 1, 2, 3 }, frameResumes);
        // Consecutive numbers show that a wait renewed inside a step resumes at the very next one,
        // even when several steps run in the same frame.
        Assert.Equal(Enumerable.Range(1, 7), stepResumes);

        async Task Frames()
        {
            for (var i = 0; i < 3; i++)
            {
                await host.MainLoop.NextFrame();
                frameResumes.Add(host.Time.FrameCount - firstFrame);
            }
        }

        async Task Steps()
        {
            for (var i = 0; i < 7; i++)
            {
                await host.MainLoop.NextPhysicsStep();
                stepResumes.Add(host.MainLoop.PhysicsStepCount - firstStep);
            }
        }
    }

    [Fact]
    public async Task Wait_until_first_of_and_when_all_compose_on_the_loop()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var flag = false;
        Task<int> first = null!;
        Task all = null!;
        host.Invoke(() =>
        {
            // The result is the zero-based position of the task that ended first: 0 for the delay,
            // 1 for the condition.
            first = MainLoop.FirstOf(host.MainLoop.Delay(10f), host.MainLoop.WaitUntil(() => flag));
            all = Task.WhenAll(host.MainLoop.Delay(0.1f), host.MainLoop.NextFrame());
        });
        headless.Frames(10);
        Assert.True(all.IsCompletedSuccessfully);
        Assert.False(first.IsCompleted);
        flag = true;
        headless.Frame();
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal(1, await first);
    }

    [Fact]
    public void Routines_wait_scaled_and_real_seconds_and_stop_with_their_owner()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var go = new GameObject(host, "owner");
        var owner = go.AddComponent<Recorder>();
        var marks = new List<string>();
        headless.Frame();
        owner.StartRoutine(Steps());
        host.Time.TimeScale = 0f;
        // Three real seconds pass. The real-time wait ends after the first, and the scaled wait
        // that follows gets nowhere because game time stands still.
        headless.Frames(30, 0.1f);
        Assert.Equal(new[] { "begin", "real" }, marks);
        host.Time.TimeScale = 1f;
        // 1.1 s of game time ends the scaled wait and leaves the routine inside its last one, so
        // the owner is destroyed in the middle of a wait.
        headless.Frames(11, 0.1f);
        Assert.Equal(new[] { "begin", "real", "scaled" }, marks);

        host.Destroy(go);
        // Two seconds would be ample for the last wait of one second, so a routine that outlived
        // its owner would add its mark.
        headless.Frames(20, 0.1f);
        Assert.Equal(new[] { "begin", "real", "scaled" }, marks);
        Assert.Equal(0, host.Routines.Count);

        System.Collections.IEnumerator Steps()
        {
            marks.Add("begin");
            yield return new WaitForSecondsRealtime(1f);
            marks.Add("real");
            yield return new WaitForSeconds(1f);
            marks.Add("scaled");
            yield return new WaitForSeconds(1f);
            marks.Add("never");
        }
    }
}
