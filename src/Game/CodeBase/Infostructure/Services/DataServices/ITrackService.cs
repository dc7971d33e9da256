using CodeBase.Data;
using CodeBase.StaticData;
using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// Trusted online time, the real-time timers of the progress (map, income, shop, midnight-bound, no-ads), the
/// boosters, the pending streak rewards of way stations and the scene information. Every operation that creates,
/// reads, finishes or pays out a timer first awaits the time check and refuses without actual time.
/// </summary>
public interface ITrackService : IService
{
    /// <summary>With actual time, stores the end online time + <paramref name="time"/> unless one is stored; true when added.</summary>
    Task<bool> TryAddSensitiveTimer(TimerInfo.TimeSensetiveType type, TimeSpan time);

    /// <summary>The time left: the largest span without actual time, zero when nothing is stored or the end has passed (then removed).</summary>
    Task<TimeSpan> GetSensetiveTimer(TimerInfo.TimeSensetiveType type);

    /// <summary>Removes the end stored under the kind; true when one was removed.</summary>
    bool RemoveConnectedTimer(TimerInfo.TimeSensetiveType buttonType);

    /// <summary>With actual time, stores the end online time + the span to the next local midnight unless one is stored; true when added.</summary>
    Task<bool> AddTimerToMidnight(TimerInfo.TimeSensetiveType type);

    AvailableCheck GetAvailableCheck();

    ScenesInfo GetSceneInfo();

    TimerInfo GetTimerInfo();

    /// <summary>Fetches the online time now; true on success. Sets the network flag either way.</summary>
    Task<bool> CheckGlobalTime();

    /// <summary>Called when the player activates a booster: lengthens the other running boosters by <paramref name="time"/> seconds, then counts one use.</summary>
    void UpdateBoosterProgressAndTime(TimerInfo.BustersTypes type, float time);

    TimerInfo.Booster GetBooster(TimerInfo.BustersTypes type);

    void SetStartMapWindow(MapStartWindow windows);

    MapStartWindow GetMapStartWindow();

    /// <summary>The map timer under the id, cut by the elapsed UTC time when forced or with actual time.</summary>
    Task<(bool, TimerInfo.Tickable?)> TryGetMapTimer(int id, bool force);

    /// <summary>The shop timer under the id, cut by the elapsed UTC time with actual time.</summary>
    Task<(bool, TimerInfo.Tickable?)> TryGetShopTimer(int id);

    /// <summary>The map timers by object id.</summary>
    Dictionary<int, TimerInfo.Tickable> GetTimers();

    /// <summary>Removes the map timer when its time is up or when forced; (true, timer) when it still runs.</summary>
    Task<(bool, TimerInfo.Tickable?)> TryRemoveMapTimer(int id, bool force);

    /// <summary>The time check: the network is reachable and an online time has been fetched (again when it lies ahead of the device clock).</summary>
    Task<bool> IsActualTimeNow();

    int GetCurrentAdvice();

    void SetCurrentAdvice(int selected);

    /// <summary>The gold price of skipping that many seconds.</summary>
    int GetConsumablesByTime(int seconds);

    /// <summary>With actual time, stores a new stopped map timer of <paramref name="seconds"/> unless the id has one.</summary>
    Task<(bool, TimerInfo.Tickable?)> TryStartAddMapTimer(int id, int seconds);

    /// <summary>Whether the special object has income to collect; the first call with actual time starts its income timer.</summary>
    Task<bool> IsEnougthMoneyToShow(int id);

    /// <summary>Collects the income; with <paramref name="renew"/> the income timer starts again, locked.</summary>
    Task<(bool, ConsumablesToGive?)> TryGetBonusValue(int id, bool renew);

    /// <summary>Awaits the time check once and starts every map, income and shop timer with its result.</summary>
    Task TryStartTimers();

    /// <summary>Adds the callback (lock seconds left, income) to the income timer under the id; nothing without one.</summary>
    void SubscribeToBonusTimer(int id, Action<int, int> action);

    /// <summary>
    /// Takes the map object's timer marker off the countdown stored under its timer id (tick and end handlers);
    /// the countdown runs on. Nothing when no countdown is stored.
    /// </summary>
    void UnsubscribeTimer(ITimer stantion);

    /// <summary>Removes the callback from the special object's income timer.</summary>
    void UnsubscribeTimer(ISpecialStantion stantion, Action<int, int> action);

    /// <summary>Drops every income timer's callbacks and base-timer handlers; the timers keep running.</summary>
    void ClearTimers();

    bool TryGetSpecialInfo(int cityId, out SpecialInfo? info);

    /// <summary>Extends the no-ads period by whole days, from now when it has passed.</summary>
    void AddTimerToNoAds(int quantity);

    /// <summary>Seconds from now to schedule the income notification of the special object; -1 without an income timer.</summary>
    int GetBonusNotificationTimer(int id);

    bool IsAnyBoosterDisabled();

    /// <summary>Whether the wallet holds a booster of the kind.</summary>
    bool IsBoosterBuyed(TimerInfo.BustersTypes buttonType);

    /// <summary>Takes one booster of the kind from the wallet; never below 0, no change event.</summary>
    void RemoveOneBooster(TimerInfo.BustersTypes buttonType);

    /// <summary>True while the no-ads period lasts.</summary>
    bool GetNoAdsTimer();

    /// <summary>Files a streak bonus as waiting at a way station; false when it is collected or waiting anywhere already.</summary>
    bool TryAddDelayedReward(int idStantion, int idReward);

    void RemoveDelayedMission(int idStantion, int idReward);

    /// <summary>Takes the free-use maxima of the shop items.</summary>
    void UpdateShopData(ShopData shopData);

    FreeBonus? GetRemainingAdFree(int id);

    void RefreshShopItem(int id);

    /// <summary>Uses one free use; the first from a full counter starts the refill countdown when the time is actual.</summary>
    Task DecreaceShopCountForFree(int id, int seconds);

    void UnsubscribeShopTimer(int id, TimerInfo.Tickable.OnTimerTick tick);

    /// <summary>Removes the shop timer with actual time.</summary>
    Task TryFinishShopTimer(int id);

    /// <summary>With actual time, stores a new stopped shop timer of <paramref name="seconds"/> unless the id has one.</summary>
    Task<(bool, TimerInfo.Tickable?)> TryAddShopTimer(int id, int seconds);
}
