using System.Numerics;
using CodeBase.Logic.Notification;
using RailHaul.Engine.Platform;

namespace CodeBase.Logic.Map.MapTimer;

public partial class TimerController
{
    /// <summary>Localisation of the income reminder's texts; set by the map scene.</summary>
    public ILocalization? localization;

    /// <summary>True when the special object's income can be shown; otherwise its marker follows the income countdown.</summary>
    public async Task<bool> IsEnoughtMoneyToShow(SpecialStantion stantion)
    {
        if (await Track.IsEnougthMoneyToShow(stantion.cityId))
            return true;
        Track.SubscribeToBonusTimer(stantion.cityId, stantion.ShowCollectableTimer);
        return false;
    }

    /// <summary>Collects the object's income from its map marker: credits it, shows the "+N" and the flight; the count collected.</summary>
    public async Task<int> TryGetBonusReward(SpecialStantion stantion)
    {
        if (_mapController?.MissionsOpen ?? false)
            return 0;
        var marker = stantion.collectableTimer;
        var from = marker?.consumableIcon?.Transform.Position ?? stantion.Transform.Position;
        var screenPoint = _mapController?.Camera?.WorldToScreen(from) ?? Vector2.Zero;
        return await CollectIncome(stantion, screenPoint, count => marker?.StartMoney(count) ?? Task.CompletedTask);
    }

    /// <summary>
    /// The one collection of a special object's income, from its marker or its income panel: the income timer is
    /// renewed (with its lock), the amount credited, the reminder scheduled and the progress saved, so the same
    /// income cannot be taken twice; then the currency flies from the screen point. The count collected, 0 when
    /// there was nothing or no trusted time.
    /// </summary>
    public async Task<int> CollectIncome(SpecialStantion stantion, Vector2 screenPoint, Func<int, Task>? show = null)
    {
        var (ok, reward) = await Track.TryGetBonusValue(stantion.cityId, true);
        if (!ok)
            return 0;
        Track.SubscribeToBonusTimer(stantion.cityId, stantion.ShowCollectableTimer);
        if (reward == null || reward.consumableCount <= 0)
            return 0;

        _moneyService?.AddConsumable(reward.consumableType, reward.consumableCount);
        ScheduleReminder(stantion);
        _saveLoadService?.SaveProgress(true);
        var flight = _mapController?.Currency?.AnimateCurrency(screenPoint, reward.consumableType) ?? Task.FromResult(true);
        var label = show?.Invoke(reward.consumableCount) ?? Task.CompletedTask;
        // One by one: a continuation of Task.WhenAll may resume off the main loop.
        await label;
        await flight;
        return reward.consumableCount;
    }

    private void ScheduleReminder(SpecialStantion stantion)
    {
        var seconds = Track.GetBonusNotificationTimer(stantion.cityId);
        Log.Info("Push: income reminder of " + stantion.Name + " in " + seconds + " s");
        if (seconds < 0)
            return;
        PushNotification.Instance?.RegisterTimerNotification(seconds, stantion);
    }
}
