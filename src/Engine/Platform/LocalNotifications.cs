namespace RailHaul.Engine.Platform;

/// <summary>A channel notifications are sent on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>One scheduled notification: its channel, the terms its texts came from, the texts, its fire time (UTC) and the data handed back when opened.</summary>
public sealed record LocalNotification(string Channel, string TitleTerm, string TextTerm, string Title, string Text, DateTime FireTimeUtc, string IntentData);

/// <summary>The answer to the notification permission request.</summary>
public enum NotificationPermission
{
    Pending,
    Granted,
    Refused,
}

/// <summary>The device's local-notification facility.</summary>
public interface ILocalNotifications
{
    /// <summary>The permission's state now; asking starts the request when it has not been made.</summary>
    NotificationPermission RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Cancels every notification this app has scheduled.</summary>
    void CancelAll();

    /// <summary>Schedules a notification for its fire time.</summary>
    void Send(LocalNotification notification);

    /// <summary>Shows the notifications whose fire time has come by <paramref name="utcNow"/> and removes them from the schedule.</summary>
    void ShowDue(DateTime utcNow);
}
