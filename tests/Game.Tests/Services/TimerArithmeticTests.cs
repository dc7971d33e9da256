/*
 * Feeds extreme dates and lengths to Tickable and to the track service's stored timers, and checks
 * that sums stop at a limit. The harness starts its clock at TrackHarness.Start, so starts in the
 * theory data are offsets from the Now that CutTime receives. Service calls that return a task go
 * through the harness's Run, which pumps frames until they finish.
 */
using CodeBase.Data;
using static CodeBase.Data.TimerInfo;

namespace RailHaul.Game.Tests.Services;

/// <summary>Dates and lengths come from saves and data files: no sum of them may overflow or throw.</summary>
[Collection("Statics")]
public sealed class TimerArithmeticTests : IDisposable
{
    private readonly TrackHarness _track = new();

    public void Dispose() => _track.Dispose();

    private DateTime Now => _track.Host.UtcClock.UtcNow;

    /// <summary>
    /// Elapsed time is held to the int range before it is taken from the 600 second length: 600 -
    /// 60 gives 540, a far past gives 0, and 70 years ahead (about 2.2 billion seconds) stops at
    /// 600 + int.MaxValue.
    /// </summary>
    public static TheoryData<string, DateTime, float> Starts => new()
    {
        { "the first instant of the calendar", DateTime.MinValue, 0f },
        { "70 years ago, past 32 bits of seconds", TrackHarness.Start.AddYears(-70), 0f },
        { "a minute ago", TrackHarness.Start.AddSeconds(-60), 540f },
        { "70 years ahead", TrackHarness.Start.AddYears(70), 600f + int.MaxValue },
        { "the last instant of the calendar", DateTime.MaxValue, 600f + int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_stored_start_anywhere_in_the_calendar_cuts_without_wrapping(string why, DateTime start, float remaining)
    {
        // The seeded 300 must not count: a start one minute ago leaves 540, not 240, because
        // CutTime works from the full length.
        var timer = new Tickable(600, start) { remainingSeconds = 300 };

        timer.CutTime(Now);

        Assert.True(remaining == timer.remainingSeconds, why + ": " + timer.remainingSeconds);
        Assert.InRange(timer.GetCutedTime(Now), int.MinValue, 600);
        _ = timer.IsTimeRight(Now);
    }

    [Fact]
    public void Long_spans_added_to_the_online_time_stop_at_the_end_of_the_calendar()
    {
        Assert.True(_track.Run(() => _track.Service.TryAddSensitiveTimer(TimeSensetiveType.Daily, TimeSpan.MaxValue)));
        Assert.Equal(DateTime.MaxValue.Ticks, DateTime.FromBinary(_track.Timers.adsbuttonTimers[TimeSensetiveType.Daily]).Ticks);
        // The calendar ends almost 8000 years after the harness's start, so 7000 years is a loose
        // lower bound.
        Assert.True(_track.Run(() => _track.Service.GetSensetiveTimer(TimeSensetiveType.Daily)) > TimeSpan.FromDays(365 * 7000));

        _track.Service.AddTimerToNoAds(int.MaxValue);
        _track.Service.AddTimerToNoAds(int.MaxValue);
        Assert.Equal(DateTime.MaxValue.Ticks, _track.Timers.daysForNoAds.Ticks);
        Assert.True(_track.Service.GetNoAdsTimer());
    }

    [Fact]
    public void A_stored_end_that_is_no_date_counts_as_ended_and_is_removed()
    {
        // The tick bits of long.MaxValue lie beyond DateTime.MaxValue, so DateTime.FromBinary
        // throws on it.
        _track.Timers.adsbuttonTimers[TimeSensetiveType.DailyMissions] = long.MaxValue;

        Assert.Equal(TimeSpan.Zero, _track.Run(() => _track.Service.GetSensetiveTimer(TimeSensetiveType.DailyMissions)));
        Assert.False(_track.Timers.adsbuttonTimers.ContainsKey(TimeSensetiveType.DailyMissions));
    }
}
