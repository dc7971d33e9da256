/*
 * Manages the shop's counters of free uses, its countdowns, the timed button locks and the ad-free
 * period. Shop countdowns share their start and look-up with the map timers and, like the button
 * locks, are created only with trusted time. Button locks are stored as end dates and expire when
 * read, while the ad-free period is a single UTC end compared with the host's clock.
 */
using CodeBase.Infostructure.Extensions;
using CodeBase.Data;
using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

public partial class TrackService
{
    public void UpdateShopData(ShopData shopData)
    {
        var counters = Progress.scenesInfo.adBonusRemaining;
        // A known id keeps its counter and is given the new maximum; ids absent from the shop data
        // keep their counters untouched.
        foreach (var (id, max) in shopData.MaxFreeCount)
        {
            if (counters.TryGetValue(id, out var counter))
                counter.SetMax(max);
            else
                counters[id] = new FreeBonus(max);
        }
    }

    public FreeBonus? GetRemainingAdFree(int id) => Progress.scenesInfo.adBonusRemaining.GetValueOrDefault(id);

    public void RefreshShopItem(int id) => GetRemainingAdFree(id)?.Refresh();

    public async Task DecreaceShopCountForFree(int id, int seconds)
    {
        var counter = GetRemainingAdFree(id);
        if (counter == null)
            return;
        // Tested before the decrease, so only a use from a full counter starts the timer: with a
        // maximum of 3, going from 3 to 2 starts it, from 2 to 1 does not.
        if (counter.remainingCount == counter.maxCount && await IsActualTime())
        {
            var timers = Timers.shopRunningTimers;
            if (timers.ContainsKey(id))
            {
                _log.Error(id + " timer is already set!");
            }
            else
            {
                StoreTimer(timers, id, seconds).TryStartTimer(true, _host);
            }
        }
        // A counter of free uses never goes below 0.
        if (counter.remainingCount > 0)
            counter.remainingCount--;
    }

    public Task<(bool, TimerInfo.Tickable?)> TryAddShopTimer(int id, int seconds) => TryAddTimer(Timers.shopRunningTimers, id, seconds);

    public Task<(bool, TimerInfo.Tickable?)> TryGetShopTimer(int id) => TryGetTimer(Timers.shopRunningTimers, id, false);

    public async Task TryFinishShopTimer(int id)
    {
        if (Timers.shopRunningTimers.ContainsKey(id) && await IsActualTime())
            Timers.shopRunningTimers.Remove(id);
    }

    public void UnsubscribeShopTimer(int id, TimerInfo.Tickable.OnTimerTick tick)
    {
        if (Timers.shopRunningTimers.TryGetValue(id, out var timer))
            timer.Unsubscribe(tick);
    }

    public async Task<bool> TryAddSensitiveTimer(TimerInfo.TimeSensetiveType type, TimeSpan time)
    {
        if (!await IsActualTime())
            return false;
        // TryAdd keeps an end already stored, so a repeated call returns false and does not
        // prolong it.
        return Timers.adsbuttonTimers.TryAdd(type, currentOnlineTime.PlusClamped(time).ToBinary());
    }

    public async Task<bool> AddTimerToMidnight(TimerInfo.TimeSensetiveType type)
    {
        if (!await IsActualTime())
            return false;
        var local = LocalNow;
        // The start of the next local day less the present local time: at 21:30 this is 2 hours 30
        // minutes.
        var toMidnight = local.Date.AddDays(1) - local;
        return Timers.adsbuttonTimers.TryAdd(type, currentOnlineTime.PlusClamped(toMidnight).ToBinary());
    }

    public async Task<TimeSpan> GetSensetiveTimer(TimerInfo.TimeSensetiveType type)
    {
        // The largest span marks a time left that cannot be known, so it is not mistaken for the
        // zero of an absent or ended timer.
        if (!await IsActualTime())
            return TimeSpan.MaxValue;
        var ends = Timers.adsbuttonTimers;
        if (!ends.TryGetValue(type, out var stored))
            return TimeSpan.Zero;
        // A stored end that is no date has ended: it is removed like one that has passed.
        var left = DateTimeExtensions.FromStoredBinary(stored) is { } end ? end.ToLocalTime() - LocalNow : TimeSpan.Zero;
        if (left > TimeSpan.Zero)
            return left;
        // Removing the ended entry frees the type, so a later TryAdd can store a new end.
        ends.Remove(type);
        return TimeSpan.Zero;
    }

    public bool RemoveConnectedTimer(TimerInfo.TimeSensetiveType buttonType) => Timers.adsbuttonTimers.Remove(buttonType);

    public void AddTimerToNoAds(int quantity)
    {
        var now = UtcNow;
        var end = AsUtc(Timers.daysForNoAds);
        // Extends from the later of now and the stored end: 5 days left plus 7 give 12, while a
        // lapsed end plus 7 gives 7 from now.
        if (end <= now)
            end = now;
        Timers.daysForNoAds = end.PlusDaysClamped(quantity);
    }

    public bool GetNoAdsTimer() => AsUtc(Timers.daysForNoAds) > UtcNow;

    // The end is a UTC bound; a stored value read back with another kind is taken as the instant it names.
    private static DateTime AsUtc(DateTime date) => date.Kind switch
    {
        DateTimeKind.Local => date.ToUniversalTime(),
        DateTimeKind.Utc => date,
        _ => DateTime.SpecifyKind(date, DateTimeKind.Utc),
    };
}
