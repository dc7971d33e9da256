using RailHaul.Engine.Core;

namespace CodeBase.Logic.Notification;

/// <summary>
/// The local-notification service. The first instance becomes <see cref="Instance"/>; the desktop has no
/// notification centre, so scheduled notifications are only logged.
/// </summary>
public class PushNotification
{
    private readonly Log _log;

    public PushNotification(Log log)
    {
        _log = log;
        if (Instance != null)
            return;
        Instance = this;
        _log.Info("Push: notifications are logged on the desktop");
    }

    public static PushNotification? Instance { get; private set; }

    /// <summary>Schedules a notification; on the desktop it is written to the log.</summary>
    public void Schedule(string title, string text, TimeSpan after) =>
        _log.Info("Push: \"" + title + "\" in " + after + ": " + text);
}
