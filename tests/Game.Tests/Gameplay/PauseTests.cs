/*
 * Tests the static pause hook and the pause window that owns it, using a light fixture instead of
 * the full scene. Commands sent through changeTime alter the window's hold count, which sets the
 * time scale, and onTimeChanged reports the paused state into a list. Both members are static, so
 * setup and Dispose must attach and detach them around each test.
 */
using CodeBase.UI.Windows.GameplayScreen;

namespace RailHaul.Game.Tests.Gameplay;

[Collection("Statics")]
public sealed class PauseTests : IDisposable
{
    private readonly GameplayFixture fixture = new();
    private readonly GameplayPauseUI pause;
    private readonly List<bool> told = new();

    public PauseTests()
    {
        // Pause windows of scenes built by other tests are never cleaned up; this test owns the hook.
        GameplayPauseUI.changeTime = null;
        pause = fixture.Window<GameplayPauseUI>();
        fixture.Initialize();
        // Subscribing after Initialize keeps anything reported during setup out of the list.
        GameplayPauseUI.onTimeChanged += Record;
    }

    public void Dispose()
    {
        GameplayPauseUI.onTimeChanged -= Record;
        pause.CleanUp();
        fixture.Dispose();
    }

    /// <summary>
    /// Command 0 adds a hold, 1 releases one, -1 drops them all, and 5 changes nothing but is still
    /// reported. For 0, 0, 0, -1, 1 the count goes 1, 2, 3, 0, 0: it stops at zero, so a surplus
    /// release cannot cancel a later hold.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1 }, 1, 0f, new[] { true, true, true })]
    [InlineData(new[] { 1 }, 0, 1f, new[] { false })]
    [InlineData(new[] { 0, 0, 0, -1, 1 }, 0, 1f, new[] { true, true, true, false, false })]
    [InlineData(new[] { 0, 5 }, 1, 0f, new[] { true, true })]
    [InlineData(new[] { 0, 1, 1, 0 }, 1, 0f, new[] { true, false, false, true })]
    public void The_hook_counts_holds_and_tells_every_command(int[] commands, int holds, float timeScale, bool[] expected)
    {
        foreach (var command in commands)
            GameplayPauseUI.changeTime!(command);
        Assert.Equal(holds, pause.pauseTimer);
        Assert.Equal(timeScale, fixture.Host.Time.TimeScale);
        Assert.Equal(expected, told);
    }

    [Fact]
    public void Opening_the_pause_window_twice_takes_one_hold_and_one_close_releases_it()
    {
        fixture.Await(pause.Open);
        fixture.Await(pause.Open);
        Assert.Equal(1, pause.pauseTimer);
        Assert.Single(fixture.Selector.LesserWindows);
        fixture.Await(pause.Close);
        Assert.Equal(0, pause.pauseTimer);
        Assert.Equal(1f, fixture.Host.Time.TimeScale);
        Assert.Empty(fixture.Selector.LesserWindows);
    }

    [Fact]
    public void After_clean_up_the_hook_does_nothing()
    {
        // Dispose calls CleanUp again afterwards, so it has to tolerate a second call.
        pause.CleanUp();
        GameplayPauseUI.changeTime?.Invoke(0);
        Assert.Equal(0, pause.pauseTimer);
        Assert.Empty(told);
    }

    [Fact]
    public void A_switch_change_stores_the_setting_and_saves_at_once_with_a_cloud_copy()
    {
        pause.ToggleMusic(false);
        Assert.False(fixture.Settings.GetMusic());
        // Exactly one entry means one save per switch change, and its value is the cloud-copy
        // flag.
        Assert.Equal([true], fixture.Saves.Saved);
    }

    private void Record(bool paused) => told.Add(paused);
}
