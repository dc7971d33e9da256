/*
 * Exercises the boosters of the track service: how long a run lasts, what clock counts it down,
 * how uses raise the level and how the wallet counters are spent. A TrackHarness supplies the
 * service, the progress and a host whose frames are stepped by Seconds, so time passes when a test
 * asks for it. Tests start a booster through Start, step the harness and then read the same
 * booster back from the service. The wallet test works on the money record in the progress instead
 * of on timers.
 */
using CodeBase.Data;
using static CodeBase.Data.TimerInfo;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public sealed class BoosterTests : IDisposable
{
    private readonly TrackHarness _track = new();

    public void Dispose() => _track.Dispose();

    private Booster Sand => _track.Service.GetBooster(BustersTypes.SandBuster);

    private Booster ColdGen => _track.Service.GetBooster(BustersTypes.ColdGenBuster);

    /// <summary>
    /// The timer is started inside Host.Invoke and is handed the host whose frames then count it
    /// down.
    /// </summary>
    private void Start(Booster booster, bool newStart = true) => _track.Host.Invoke(() => booster.TryStartTimer(newStart, _track.Host));

    [Fact]
    public void A_new_start_runs_a_full_run_of_its_level_and_then_ends()
    {
        Sand.currentLevel = 2;
        var changes = new List<bool>();
        Sand.OnChangeActive += changes.Add;

        Start(Sand);
        Assert.Equal(720, Sand.remainingSeconds);
        // One second short of the 720 of level 2 the booster must still run; the next 1.25 seconds
        // bring the total to 720.25 and end it.
        _track.Seconds(719);
        Assert.True(Sand.IsActive);
        _track.Seconds(1.25f);

        Assert.False(Sand.IsActive);
        // The list proves one start and one end, with no repeated announcement in between.
        Assert.Equal(new[] { true, false }, changes);
    }

    [Fact]
    public void A_paused_game_still_counts_a_booster_down_by_unscaled_time()
    {
        Start(Sand);
        _track.Host.Time.TimeScale = 0;

        _track.Seconds(10);

        // 600 seconds less the 10 stepped leaves 590 although the time scale is zero; the range
        // absorbs the rounding of summed frame times.
        Assert.InRange(Sand.remainingSeconds, 589.9f, 590.1f);
    }

    [Fact]
    public void A_booster_counts_only_the_frames_the_game_runs_not_the_device_clock()
    {
        Start(Sand);
        _track.Seconds(2);

        // The device clock jumps a whole day, yet just the 2 + 1 stepped seconds may be taken from
        // 600, which gives 597.
        _track.Headless.Clock.UtcOffsetSeconds += 86400;
        _track.Seconds(1);

        Assert.Equal(597, Sand.remainingSeconds);
    }

    [Fact]
    public void A_load_resumes_a_booster_with_its_stored_seconds_however_long_the_game_was_closed()
    {
        Start(Sand);
        _track.Seconds(300);
        // The saved copy is taken while 300 of the 600 seconds remain.
        var saved = MapTimerTests.Restart(_track.Progress.Progress);

        // The second harness starts a day later, so a countdown based on the calendar would have
        // expired before the load.
        using var nextDay = new TrackHarness(start: TrackHarness.Start.AddDays(1));
        nextDay.Host.Invoke(() => nextDay.Progress.Progress.SetFromProgress(saved));

        var resumed = nextDay.Service.GetBooster(BustersTypes.SandBuster);
        Assert.True(resumed.IsActive);
        Assert.Equal(300, resumed.remainingSeconds);
        Assert.False(nextDay.Service.GetBooster(BustersTypes.ColdGenBuster).IsActive);
        nextDay.Seconds(1);
        Assert.Equal(299, resumed.remainingSeconds);
    }

    [Fact]
    public void Activating_one_booster_lengthens_the_others_that_run_and_counts_one_use()
    {
        Start(ColdGen);
        var before = ColdGen.remainingSeconds;

        _track.Service.UpdateBoosterProgressAndTime(BustersTypes.SandBuster, 30.5f);

        Assert.Equal(before + 30.5f, ColdGen.remainingSeconds);
        // remainingSeconds keeps the half second, while the standard length is expected as the
        // whole number 630 (600 + 30.5 without its fraction).
        Assert.Equal(630, ColdGen.secondsByStandart);
        Assert.Equal(1, Sand.progress);
        // The activated booster gets the use counted in progress, but its own standard length
        // stays 600; the extra time goes to the one already running.
        Assert.Equal(600, Sand.secondsByStandart);
        Assert.Equal(0, ColdGen.progress);
    }

    [Fact]
    public void Two_uses_at_level_3_reach_the_last_level_without_an_announcement()
    {
        Sand.currentLevel = 3;
        var announced = new List<int>();
        Sand.OnLevelUp += announced.Add;

        // Zero extra seconds keeps the run times out of this test, leaving the effect of the two
        // uses on the level.
        _track.Service.UpdateBoosterProgressAndTime(BustersTypes.SandBuster, 0);
        _track.Service.UpdateBoosterProgressAndTime(BustersTypes.SandBuster, 0);

        Assert.Equal(4, Sand.currentLevel);
        Assert.Equal(840, Sand.secondsByStandart);
        Assert.Empty(announced);
    }

    [Fact]
    public void Any_booster_disabled_until_all_three_run()
    {
        Start(Sand);
        Start(ColdGen);
        Assert.True(_track.Service.IsAnyBoosterDisabled());

        Start(_track.Service.GetBooster(BustersTypes.SolidityBooster));

        Assert.False(_track.Service.IsAnyBoosterDisabled());
    }

    [Theory]
    [InlineData(BustersTypes.SandBuster)]
    [InlineData(BustersTypes.ColdGenBuster)]
    [InlineData(BustersTypes.SolidityBooster)]
    public void The_wallet_counters_are_read_and_taken_from_by_kind_and_never_go_below_zero(BustersTypes kind)
    {
        var money = _track.Progress.Progress.money;
        int Count() => kind switch
        {
            BustersTypes.SandBuster => money.SandBusterCount,
            BustersTypes.ColdGenBuster => money.ColdGenBusterCount,
            _ => money.EngineBusterCount,
        };
        // One of each kind is owned, so taking from the wrong counter would show up in the sum
        // below.
        money.SandBusterCount = money.ColdGenBusterCount = money.EngineBusterCount = 1;

        Assert.True(_track.Service.IsBoosterBuyed(kind));
        _track.Service.RemoveOneBooster(kind);
        Assert.False(_track.Service.IsBoosterBuyed(kind));
        // The second removal meets an empty counter and must leave it at 0, not at -1.
        _track.Service.RemoveOneBooster(kind);

        Assert.Equal(0, Count());
        // 0 + 1 + 1 = 2 shows that the two other kinds were not touched.
        Assert.Equal(2, new[] { money.SandBusterCount, money.ColdGenBusterCount, money.EngineBusterCount }.Sum());
        // A value outside the tested kinds counts as not bought and does not throw.
        Assert.False(_track.Service.IsBoosterBuyed((BustersTypes)7));
    }
}
