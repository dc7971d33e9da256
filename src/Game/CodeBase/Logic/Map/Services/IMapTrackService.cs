using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.StaticData;

using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace CodeBase.Logic.Map.Services;

/// <summary>
/// The trusted time, map countdowns, income countdowns and scene information, as far as the map uses them.
/// Declared here until the track service offers these members; it serves as this interface.
/// </summary>
public interface IMapTrackService : IService
{
    MapStartWindow GetMapStartWindow();

    ScenesInfo GetSceneInfo();

    /// <summary>The trusted-time check; sets the network flag either way.</summary>
    Task<bool> IsActualTimeNow();

    /// <summary>The countdown under the id, cut by the elapsed UTC time when forced or with trusted time.</summary>
    Task<(bool, IMapCountdown?)> TryGetMapTimer(int id, bool force);

    /// <summary>With trusted time, stores a new countdown of <paramref name="seconds"/> unless the id has one.</summary>
    Task<(bool, IMapCountdown?)> TryStartAddMapTimer(int id, int seconds);

    /// <summary>Awaits the time check once and starts every stored countdown with its result.</summary>
    Task TryStartTimers();

    /// <summary>The stored map countdowns by id.</summary>
    IReadOnlyDictionary<int, IMapCountdown> GetTimers();

    /// <summary>Removes the object's marker handlers from the countdown stored under its timer id.</summary>
    void UnsubscribeTimer(ITimer timer);

    /// <summary>Drops every handler of every income countdown.</summary>
    void ClearTimers();

    bool TryGetSpecialInfo(int cityId, out SpecialInfo? info);

    /// <summary>Whether income can be shown; the first call with trusted time creates and starts the income countdown.</summary>
    Task<bool> IsEnougthMoneyToShow(int id);

    /// <summary>Collects the income; with <paramref name="renew"/> a fresh, locked income countdown starts.</summary>
    Task<(bool, ConsumablesToGive?)> TryGetBonusValue(int id, bool renew);

    /// <summary>Adds a handler of (lock seconds left, units accrued) to the income countdown under the id.</summary>
    void SubscribeToBonusTimer(int id, Action<int, int> action);

    /// <summary>Seconds until the next full income of the object; -1 without an income countdown.</summary>
    int GetBonusNotificationTimer(int id);

    void RemoveDelayedMission(int idStantion, int idReward);
}
