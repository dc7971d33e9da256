/*
 * Computes the hourly income of special objects from one bonus timer per object id.
 * IsEnougthMoneyToShow creates and starts a timer that is not stored yet, once the time is
 * trusted; until one exists, subscribing and collecting have no effect. TryGetBonusValue turns the
 * elapsed time into an amount and, on request, swaps in a new timer.
 */
using CodeBase.Data;
using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

public partial class TrackService
{
    public async Task<bool> IsEnougthMoneyToShow(int id)
    {
        var actual = await IsActualTime();
        var record = SpecialRecord(id);
        if (Timers.runningBonusTimers.TryGetValue(id, out var timer))
            return actual && timer.IsTimerAvailable(UtcNow) && Income(timer, record) > 0;
        if (actual)
        {
            var created = new TimerInfo.BonusTickable(record, false, _host);
            Timers.runningBonusTimers[id] = created;
            created.TryStartTimer(true, _host);
        }
        // With no timer stored before this call there is nothing to collect yet, whether or not
        // one was just started.
        return false;
    }

    public async Task<(bool, ConsumablesToGive?)> TryGetBonusValue(int id, bool renew)
    {
        if (!Timers.runningBonusTimers.TryGetValue(id, out var timer))
            return (false, null);
        if (!await IsActualTime())
            return (false, null);
        var record = SpecialRecord(id);
        var income = Income(timer, record);
        // Zero income is a valid answer, hence true with null, and returning before the renewal
        // keeps the time earned so far.
        if (income <= 0)
            return (true, null);
        if (renew)
            RenewBonusTimer(id, record);
        return (true, new ConsumablesToGive(record.type, income));
    }

    public void SubscribeToBonusTimer(int id, Action<int, int> action)
    {
        if (Timers.runningBonusTimers.TryGetValue(id, out var timer))
            timer.OnTimerAvailable += action;
    }

    public void UnsubscribeTimer(ISpecialStantion stantion, Action<int, int> action)
    {
        if (Timers.runningBonusTimers.TryGetValue(stantion.cityId, out var timer))
            timer.UnSubscribe(action);
    }

    public void ClearTimers()
    {
        foreach (var timer in Timers.runningBonusTimers.Values)
            timer.UnSubscribe(null);
    }

    public bool TryGetSpecialInfo(int cityId, out SpecialInfo? info)
    {
        info = specInfo.FirstOrDefault(s => s.id == cityId);
        return info != null;
    }

    public int GetBonusNotificationTimer(int id) =>
        Timers.runningBonusTimers.TryGetValue(id, out var timer) ? timer.GetTimeToNotification() : -1;

    /// <summary>The income to collect: the maximum once the base timer has run out, else what the elapsed hours gave.</summary>
    private int Income(TimerInfo.BonusTickable timer, SpecialInfo record)
    {
        var elapsed = timer.GetCutedTime(UtcNow);
        if (elapsed >= timer.baseTimer.secondsByStandart)
            return record.maxValue;
        // The float divisor keeps part hours and the result is rounded down: at 10 per hour, 5400
        // s give 15 and 1000 s give 2.
        return (int)Math.Floor(elapsed / 3600f * record.valuePerHour);
    }

    private void RenewBonusTimer(int id, SpecialInfo record)
    {
        var timers = Timers.runningBonusTimers;
        // The old timer must be released while it can still be found under the id. No handler is
        // attached to its successor here, so listeners have to subscribe again.
        timers[id].UnSubscribe(null);
        timers.Remove(id);
        timers[id] = new TimerInfo.BonusTickable(record, true, _host);
    }

    private SpecialInfo SpecialRecord(int id) =>
        specInfo.FirstOrDefault(s => s.id == id)
        ?? throw new KeyNotFoundException("TrackService->No income record for special object " + id);
}
