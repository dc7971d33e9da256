using CodeBase.Data.Map;

namespace CodeBase.Logic.Map.MapTimer;

/// <summary>
/// The contract of every map object whose progress runs on a real-time countdown: a city's upgrade, a special
/// object's build and a construction object's works. The status is the one its marker holds.
/// </summary>
public interface ITimer
{
    int GetTimerId();

    TimerObject? GetTimer();

    MapTimerStatus GetTimerType();

    /// <summary>The Blocked view.</summary>
    void HideTimer();

    /// <summary>Shows a running countdown of <paramref name="baseValue"/> seconds with <paramref name="value"/> seconds left.</summary>
    void SetNewTimer(int baseValue, float value);

    /// <summary>Sets the status without changing the view.</summary>
    void SetTimerType(MapTimerStatus type);

    /// <summary>The Available view: marker shown blank, a tap selects the object.</summary>
    void ShowAvailable();

    void ShowBlank();

    /// <summary>
    /// Completes the running or finished countdown once trusted online time is confirmed: true when the completion
    /// has gone ahead (it goes on after the answer), false without trusted time, with nothing to finish, or while
    /// an earlier finish of the object runs.
    /// </summary>
    Task<bool> TryFinishTimer();

    Task<bool> TryStartTimer();

    /// <summary>Ends the running countdown at once and fills the bar.</summary>
    Task SetFullTimer();

    Task<bool> TryStartTimerWithTime(int seconds);

    /// <summary>The Done view.</summary>
    void AfterComplete();
}
