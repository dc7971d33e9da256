using CodeBase.Data;
using CodeBase.StaticData;
using static CodeBase.Data.TimerInfo;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public sealed class ShopAndMidnightTests : IDisposable
{
    private const int Item = 12;
    private TrackHarness _track = new();

    public void Dispose() => _track.Dispose();

    private FreeBonus Counter => _track.Service.GetRemainingAdFree(Item)!;

    private void Use() => _track.Run(() => _track.Service.DecreaceShopCountForFree(Item, 3600));

    /// <summary>A harness whose device clock reads the given local time of day, and whose page answers the same instant.</summary>
    private void AtLocal(int hour, int minute = 0)
    {
        _track.Dispose();
        var local = new DateTime(2026, 3, 14, hour, minute, 0, DateTimeKind.Unspecified);
        _track = new TrackHarness(start: TimeZoneInfo.ConvertTimeToUtc(local, TimeZoneInfo.Local));
    }

    [Fact]
    public void The_first_free_use_from_a_full_counter_starts_the_refill_and_the_counter_stops_at_zero()
    {
        _track.Service.UpdateShopData(new ShopData { MaxFreeCount = { [Item] = 3 } });

        Use();
        var refill = _track.Timers.shopRunningTimers[Item];
        Assert.Equal(2, Counter.remainingCount);
        Assert.True(refill.IsActive);
        Assert.Equal(3600, refill.secondsByStandart);

        Use();
        Use();
        Use();

        Assert.Equal(0, Counter.remainingCount);
        Assert.Same(refill, _track.Timers.shopRunningTimers[Item]);
        Assert.Single(_track.Timers.shopRunningTimers);
    }

    [Fact]
    public void Without_actual_time_a_free_use_is_still_taken_but_no_refill_starts()
    {
        _track.Service.UpdateShopData(new ShopData { MaxFreeCount = { [Item] = 2 } });
        _track.Offline = true;

        Use();

        Assert.Equal(1, Counter.remainingCount);
        Assert.Empty(_track.Timers.shopRunningTimers);
        Assert.Null(_track.Service.GetRemainingAdFree(Item + 1));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 5, 1)]
    public void A_new_maximum_lowers_a_larger_remainder_and_keeps_a_smaller_one(int usedBefore, int newMax, int expectedRemaining)
    {
        _track.Service.UpdateShopData(new ShopData { MaxFreeCount = { [Item] = 3 } });
        Counter.remainingCount -= usedBefore;

        _track.Service.UpdateShopData(new ShopData { MaxFreeCount = { [Item] = newMax, [Item + 1] = 4 } });

        Assert.Equal(newMax, Counter.maxCount);
        Assert.Equal(expectedRemaining, Counter.remainingCount);
        Assert.Equal(4, _track.Service.GetRemainingAdFree(Item + 1)!.remainingCount);
        _track.Service.RefreshShopItem(Item);
        Assert.Equal(newMax, Counter.remainingCount);
    }

    [Fact]
    public void Shop_timers_are_added_once_cut_on_lookup_and_finished_only_with_actual_time()
    {
        var (added, timer) = _track.Run(() => _track.Service.TryAddShopTimer(Item, 600));
        Assert.True(added);
        Assert.False(timer!.IsActive);
        Assert.Equal((false, timer), _track.Run(() => _track.Service.TryAddShopTimer(Item, 60)));
        Assert.Contains(Item + " timer is already set!", _track.Errors);

        _track.Headless.Clock.UtcOffsetSeconds += 100;
        Assert.Equal((true, timer), _track.Run(() => _track.Service.TryGetShopTimer(Item)));
        Assert.Equal(500, timer.remainingSeconds);

        _track.Offline = true;
        Assert.Equal((false, timer), _track.Run(() => _track.Service.TryGetShopTimer(Item)));
        _track.Run(() => _track.Service.TryFinishShopTimer(Item));
        Assert.Single(_track.Timers.shopRunningTimers);

        _track.Offline = false;
        _track.Run(() => _track.Service.TryFinishShopTimer(Item));
        Assert.Empty(_track.Timers.shopRunningTimers);
        Assert.Equal((true, (Tickable?)null), _track.Run(() => _track.Service.TryGetShopTimer(Item)));
    }

    [Fact]
    public void At_23_00_the_midnight_end_is_an_hour_ahead_and_is_added_only_once()
    {
        AtLocal(23);

        Assert.True(_track.Run(() => _track.Service.AddTimerToMidnight(TimeSensetiveType.Daily)));
        Assert.False(_track.Run(() => _track.Service.AddTimerToMidnight(TimeSensetiveType.Daily)));

        var left = _track.Run(() => _track.Service.GetSensetiveTimer(TimeSensetiveType.Daily));
        Assert.Equal(TimeSpan.FromHours(1), left);
        Assert.Equal(TimeSpan.Zero, _track.Run(() => _track.Service.GetSensetiveTimer(TimeSensetiveType.DailyMissions)));
    }

    [Fact]
    public void One_second_after_the_end_the_timer_is_due_and_gone_so_it_can_be_added_again()
    {
        AtLocal(23, 59);
        _track.Run(() => _track.Service.AddTimerToMidnight(TimeSensetiveType.DailyMissions));

        _track.Headless.Clock.UtcOffsetSeconds += 61;

        Assert.Equal(TimeSpan.Zero, _track.Run(() => _track.Service.GetSensetiveTimer(TimeSensetiveType.DailyMissions)));
        Assert.Empty(_track.Timers.adsbuttonTimers);
        Assert.True(_track.Run(() => _track.Service.AddTimerToMidnight(TimeSensetiveType.DailyMissions)));
        // The end is the online time fetched at 23:59 plus the 23:59:59 to the next midnight from 00:00:01.
        Assert.Equal(new TimeSpan(23, 58, 58), _track.Run(() => _track.Service.GetSensetiveTimer(TimeSensetiveType.DailyMissions)));
    }

    [Fact]
    public void Without_actual_time_nothing_is_added_and_the_time_left_is_the_largest_span()
    {
        _track.Offline = true;

        Assert.False(_track.Run(() => _track.Service.AddTimerToMidnight(TimeSensetiveType.Daily)));
        Assert.False(_track.Run(() => _track.Service.TryAddSensitiveTimer(TimeSensetiveType.Daily, TimeSpan.FromHours(2))));
        Assert.Equal(TimeSpan.MaxValue, _track.Run(() => _track.Service.GetSensetiveTimer(TimeSensetiveType.Daily)));
        Assert.Empty(_track.Timers.adsbuttonTimers);
    }

    [Fact]
    public void A_span_end_is_kept_until_removed_and_a_device_clock_set_forward_makes_it_due()
    {
        Assert.True(_track.Run(() => _track.Service.TryAddSensitiveTimer(TimeSensetiveType.Daily, TimeSpan.FromHours(2))));
        Assert.False(_track.Run(() => _track.Service.TryAddSensitiveTimer(TimeSensetiveType.Daily, TimeSpan.FromHours(5))));
        Assert.Equal(TimeSpan.FromHours(2), _track.Run(() => _track.Service.GetSensetiveTimer(TimeSensetiveType.Daily)));

        _track.Headless.Clock.UtcOffsetSeconds += 3 * 3600;
        Assert.Equal(TimeSpan.Zero, _track.Run(() => _track.Service.GetSensetiveTimer(TimeSensetiveType.Daily)));

        Assert.True(_track.Run(() => _track.Service.TryAddSensitiveTimer(TimeSensetiveType.Daily, TimeSpan.FromHours(2))));
        Assert.True(_track.Service.RemoveConnectedTimer(TimeSensetiveType.Daily));
        Assert.False(_track.Service.RemoveConnectedTimer(TimeSensetiveType.Daily));
    }

    [Fact]
    public void The_no_ads_period_grows_by_whole_days_from_now_once_it_has_passed()
    {
        var now = _track.Headless.Clock.UtcNow;
        Assert.False(_track.Service.GetNoAdsTimer());

        _track.Service.AddTimerToNoAds(2);
        Assert.Equal(now.AddDays(2), _track.Timers.daysForNoAds);
        _track.Service.AddTimerToNoAds(2);
        Assert.Equal(now.AddDays(4), _track.Timers.daysForNoAds);
        Assert.True(_track.Service.GetNoAdsTimer());

        _track.Headless.Clock.UtcOffsetSeconds += 4 * 86400;
        Assert.False(_track.Service.GetNoAdsTimer());
    }

    [Fact]
    public void The_no_ads_end_is_compared_as_the_utc_instant_it_names_whatever_kind_it_was_read_back_with()
    {
        var now = _track.Headless.Clock.UtcNow;
        _track.Timers.daysForNoAds = now.AddMinutes(30).ToLocalTime();
        Assert.True(_track.Service.GetNoAdsTimer());

        _track.Timers.daysForNoAds = DateTime.SpecifyKind(now.AddMinutes(-30), DateTimeKind.Unspecified);
        Assert.False(_track.Service.GetNoAdsTimer());

        _track.Service.AddTimerToNoAds(1);
        Assert.Equal(DateTimeKind.Utc, _track.Timers.daysForNoAds.Kind);
        Assert.Equal(now.AddDays(1), _track.Timers.daysForNoAds);
    }
}
