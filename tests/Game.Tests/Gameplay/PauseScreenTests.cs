/*
 * Plays the pause window and the top bar in the gameplay scene through simulated keys and taps.
 * Each input helper queues its action and then runs enough frames for it to take effect, so the
 * assertions that follow see the settled state. A separate class checks the clock's text format
 * without building a scene.
 */
using CodeBase.Logic.TestElements;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Input;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The pause window as the gameplay scene places it: its two ways in (Esc, the HUD's button), resume, and the run's clock.</summary>
[Collection("Statics")]
public sealed class PauseScreenTests : IDisposable
{
    private readonly GameplaySceneRig _rig = new([2]);
    private readonly GameplayPauseUI _pause;

    public PauseScreenTests()
    {
        _pause = _rig.Find<GameplayPauseUI>();
        _rig.Run(1);
    }

    public void Dispose() => _rig.Dispose();

    private void Tap(RailHaul.Engine.Core.Transform target)
    {
        var at = target.GameObject.GetComponent<RectTransform>()!.ScreenBounds.Center;
        _rig.Input.MoveTo(at, 3).Wait(1).Tap(at.X, at.Y, 2);
        _rig.Headless.Frames(12);
    }

    private void Esc()
    {
        _rig.Input.Key(Key.Escape, 2);
        _rig.Headless.Frames(4);
    }

    /// <summary>
    /// Window visibility, hold count and time scale must agree. A count of exactly 1 also catches a
    /// way in that takes two holds, which a single resume would not release.
    /// </summary>
    private void AssertPaused(bool paused)
    {
        Assert.Equal(paused, _pause.GameObject.ActiveInHierarchy);
        Assert.Equal(paused ? 1 : 0, _pause.pauseTimer);
        Assert.Equal(paused ? 0f : 1f, _rig.Headless.Host.Time.TimeScale);
    }

    [Fact]
    public void Esc_pauses_and_a_second_Esc_resumes_with_no_hold_left()
    {
        Esc();
        AssertPaused(true);
        Esc();
        AssertPaused(false);
    }

    [Fact]
    public void The_top_bars_exit_form_shows_the_back_button_over_the_route_bar_and_runs_only_the_last_action_once()
    {
        var top = _rig.Find<GameplayUI>();
        var ran = new List<string>();
        _rig.Headless.Host.Invoke(() =>
        {
            CodeBase.Infostructure.Utils.Util.ChangeToExitButton(() => ran.Add("first"));
            // The second call replaces the first action instead of queueing behind it, so "first"
            // must never run.
            CodeBase.Infostructure.Utils.Util.ChangeToExitButton(() => ran.Add("second"));
        });
        Assert.True(top.backButton!.GameObject.ActiveInHierarchy);
        Assert.False(top.mapTrack!.GameObject.ActiveInHierarchy);

        Tap(top.backButton.Transform);
        // The first tap already hid the button; this one proves that pressing the same spot again
        // does not repeat the action.
        Tap(top.backButton.Transform);

        Assert.Equal(["second"], ran);
        Assert.False(top.backButton.GameObject.ActiveInHierarchy);
        Assert.True(top.mapTrack.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_HUD_pause_button_opens_the_pause_window_and_its_resume_button_closes_it()
    {
        Tap(_rig.Find<GameplayUI>().pause!.Transform);
        AssertPaused(true);
        var resume = _pause.GetComponentsInChildren<CodeBase.UI.NButton.NButton>().Single(b => b.GameObject.Name == "Resume");
        Tap(resume.Transform);
        AssertPaused(false);
    }

    [Fact]
    public void The_runs_clock_counts_game_time_and_stands_still_while_paused()
    {
        var clock = _rig.Find<TimerFromStart>();
        Assert.True(clock.GameObject.ActiveInHierarchy);
        var started = clock.startTime;
        _rig.Run(2);
        // The literal "00:0" works only while the elapsed time is below ten seconds; 2.4 s gives
        // "00:02".
        Assert.Equal("00:0" + (int)(_rig.Headless.Host.Time.Time - started), clock.timerText!.Text);

        Esc();
        var shown = clock.timerText.Text;
        // Frames keep running for these three seconds, but with time scale 0 the game time behind
        // the clock does not advance.
        _rig.Run(3);
        Assert.Equal(shown, clock.timerText.Text);
    }
}

public sealed class TimerFromStartTests
{
    /// <summary>
    /// Fractions are cut, not rounded, so 59.99 stays at 59 seconds. There is no hours field: 3600
    /// s reads as 60 minutes.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(75.9f, "01:15")]
    [InlineData(3600f, "60:00")]
    public void The_clock_shows_whole_minutes_and_seconds(float elapsed, string shown) =>
        Assert.Equal(shown, TimerFromStart.Format(elapsed));
}
