using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Platform;

/// <summary>
/// Local notifications on the desktop: the schedule is kept in "Notifications.json" of the user's data folder
/// (channels and notifications with their terms and fire times), and due notifications are shown through
/// notify-send when it is installed, else written to the log. notify-send gets the texts as arguments, never
/// through a shell. The desktop has no permission prompt: the request is granted at once.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications
{
    public const string FileName = "Notifications.json";

    private readonly Log _log;
    private readonly string? _notifier;
    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly AtomicFile _file;
    private Schedule _schedule;

    /// <param name="dataFolder">The user's data folder, which holds the schedule.</param>
    /// <param name="log">Where notifications are written when there is no notifier, and failures.</param>
    /// <param name="notifier">The notify-send executable; null when the system has none (see <see cref="FindNotifier"/>).</param>
    /// <param name="start">Starts the notifier; tests record the request instead.</param>
    public DesktopNotifications(string dataFolder, Log log, string? notifier, Func<ProcessStartInfo, bool>? start = null)
    {
        _log = log;
        _notifier = notifier;
        _start = start ?? StartProcess;
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        _file = new AtomicFile();
        _schedule = Load();
    }

    public string FilePath { get; }

    /// <summary>The notifications scheduled and not yet shown, in fire-time order.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _schedule.Notifications;

    /// <summary>The channels registered.</summary>
    public IReadOnlyList<NotificationChannel> Channels => _schedule.Channels;

    /// <summary>The first notify-send on the PATH; null when there is none.</summary>
    public static string? FindNotifier(string? path = null)
    {
        foreach (var folder in (path ?? Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, "notify-send");
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    public NotificationPermission RequestPermission() => NotificationPermission.Granted;

    // Each change writes the file through to the disk, so a call that changes nothing writes nothing.
    public void RegisterChannel(NotificationChannel channel)
    {
        if (_schedule.Channels.Contains(channel))
            return;
        _schedule.Channels.RemoveAll(c => c.Id == channel.Id);
        _schedule.Channels.Add(channel);
        Save();
    }

    public void CancelAll()
    {
        if (_schedule.Notifications.Count == 0)
            return;
        _schedule.Notifications.Clear();
        Save();
    }

    public void Send(LocalNotification notification)
    {
        _schedule.Notifications.Add(notification);
        _schedule.Notifications.Sort((a, b) => a.FireTimeUtc.CompareTo(b.FireTimeUtc));
        Save();
    }

    public void ShowDue(DateTime utcNow)
    {
        var due = _schedule.Notifications.Where(n => n.FireTimeUtc <= utcNow).ToList();
        if (due.Count == 0)
            return;
        _schedule.Notifications.RemoveAll(due.Contains);
        Save();
        foreach (var notification in due)
            Show(notification);
    }

    private void Show(LocalNotification notification)
    {
        if (_notifier == null)
        {
            _log.Info($"Notification ({notification.Channel}): {notification.Title} — {notification.Text}");
            return;
        }
        var info = new ProcessStartInfo(_notifier) { UseShellExecute = false };
        info.ArgumentList.Add("--app-name=RailHaul");
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(notification.Title);
        info.ArgumentList.Add(notification.Text);
        try
        {
            if (!_start(info))
                _log.Warning("Notification: notify-send did not start; " + notification.Title);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Notification: could not start notify-send: {e.Message}; {notification.Title} — {notification.Text}");
        }
    }

    private Schedule Load()
    {
        if (!File.Exists(FilePath))
            return new Schedule();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(FilePath), NotificationsJsonContext.Default.Schedule) ?? new Schedule();
        }
        catch (JsonException e)
        {
            _log.Warning($"Notification: \"{FilePath}\" could not be read ({e.Message}); the schedule starts empty.");
            return new Schedule();
        }
    }

    private void Save() => _file.WriteAllText(FilePath, JsonSerializer.Serialize(_schedule, NotificationsJsonContext.Default.Schedule));

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }

    internal sealed class Schedule
    {
        public List<NotificationChannel> Channels { get; set; } = new();

        public List<LocalNotification> Notifications { get; set; } = new();
    }
}

/// <summary>
/// The schedule file's records, described at compile time: a first start writes the schedule in the frame after the
/// services' registration, and reflection would build their metadata there.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(DesktopNotifications.Schedule))]
internal sealed partial class NotificationsJsonContext : JsonSerializerContext;
