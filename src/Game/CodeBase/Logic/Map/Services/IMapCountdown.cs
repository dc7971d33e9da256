namespace CodeBase.Logic.Map.Services;

/// <summary>
/// A stored map countdown as the map binds its markers to it: full and remaining seconds, a tick raised every
/// frame while it runs (and once with 0 at its end) and a running/stopped notification. The track service's
/// countdowns serve as these.
/// </summary>
public interface IMapCountdown
{
    /// <summary>Full length in seconds.</summary>
    int secondsByStandart { get; }

    /// <summary>Seconds still to run.</summary>
    float remainingSeconds { get; }

    event Action<float>? OnTimerTicked;

    event Action<bool>? OnChangeActive;

    /// <summary>Starts counting unless it runs already; with actual time a countdown that has run before is first cut by the elapsed UTC time.</summary>
    void TryStartTimer(bool isActualTime);

    /// <summary>Drops every tick and running/stopped handler.</summary>
    void UnsubscribeAll();

    /// <summary>Remaining and full seconds become 0; a running countdown ends on its next frame.</summary>
    void SetToZero();
}
