using CodeBase.Logic.Map;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;

namespace CodeBase.Logic.Notification;

/// <summary>
/// The local-notification service: asks for the permission once and, when it is granted, schedules three
/// re-engagement notifications one to three days ahead; later the income notifications of special objects.
/// The first instance becomes <see cref="Instance"/>.
/// </summary>
public class PushNotification
{
    public const string NOTIFICATION = "Notification";

    public string ChannelID = "Train";

    public PushMessage[] messages = Array.Empty<PushMessage>();

    private static readonly (string Placeholder, string Character)[] Emoji =
    {
        (":locomotive:", "\U0001F682"), (":cup:", "\U0001F3C6"), (":gift:", "\U0001F381"), (":moneybag:", "\U0001F4B0"),
        (":factory:", "\U0001F3ED"), (":fire:", "\U0001F525"), (":mountain:", "\U0001F69E"), (":desert:", "\U0001F3DC"),
        (":cran:", "\U0001F3D7"),
    };

    private readonly IPreferenceStore _preferences;
    private readonly ILocalization _localization;
    private readonly ILocalNotifications _notifications;
    private readonly GameHost _host;
    private readonly TimeZoneInfo _zone;

    /// <summary>A re-engagement message: its terms, its delay after today's local midnight and its intent data.</summary>
    public sealed record PushMessage(string Title, string Text, int DelayHours, string IntentData);

    /// <param name="zone">The player's time zone; fire times are laid out in local time.</param>
    public PushNotification(IPreferenceStore preferences, ILocalization localization, ILocalNotifications notifications, GameHost host,
        TimeZoneInfo zone)
    {
        _preferences = preferences;
        _localization = localization;
        _notifications = notifications;
        _host = host;
        _zone = zone;
        Initialize().Forget(host.Log);
    }

    public static PushNotification? Instance { get; private set; }

    /// <summary>How long after it is made the set-up waits on the machine's clock.</summary>
    public const float SetUpDelaySeconds = 0.5f;

    private async Task Initialize()
    {
        if (Instance != null)
            return;
        Instance = this;
        // On the machine's clock the set-up waits half a second, into the splash's idle wait (or the consent's): a
        // first start's permission answer writes the schedule four times and the preferences once, each write synced
        // to the disk, 8-20 ms that lengthened the registration frame or the busy frame after it.
        if (_host.Time.SpreadsWorkOverFrames)
            await _host.MainLoop.Delay(SetUpDelaySeconds, DelayTime.Unscaled);
        InitializeNotification();
        // The desktop shows notifications only while the game runs: those that came due since the last run show now.
        _notifications.ShowDue(_host.UtcClock.UtcNow);
        await RequestNotificationPermission();
    }

    private void InitializeNotification()
    {
        ChannelID = "Train";
        messages = new[]
        {
            new PushMessage("notify_title_0", "notify_text_0", 34, ""),
            new PushMessage("notify_title_1", "notify_text_1", 58, "IntentData 2"),
            new PushMessage("notify_title_2", "notify_text_2", 82, "IntentData 3"),
        };
    }

    private async Task RequestNotificationPermission()
    {
        if (Math.Abs(_preferences.GetInt(NOTIFICATION)) == 1)
            return;
        var status = _notifications.RequestPermission();
        while (status == NotificationPermission.Pending)
        {
            await _host.MainLoop.NextFrame();
            status = _notifications.RequestPermission();
        }
        if (status == NotificationPermission.Granted)
        {
            Init();
            _preferences.SetInt(NOTIFICATION, 1);
        }
        else
            _preferences.SetInt(NOTIFICATION, -1);
        _preferences.Save();
    }

    private void Init()
    {
        _host.Log.Info("Push: RailHaul");
        _notifications.RegisterChannel(new NotificationChannel(ChannelID, "Default Channel", "Generic notifications"));
        _notifications.CancelAll();
        var now = TimeZoneInfo.ConvertTimeFromUtc(_host.UtcClock.UtcNow, _zone);
        foreach (var message in messages)
        {
            var local = now.Date.AddHours(message.DelayHours + _host.Random.Range(0, 8));
            Send(message.Title, message.Text, local, message.IntentData);
            _host.Log.Info("Push:  " + local.ToString("yyyy-MM-dd HH:mm") + " intent " + message.IntentData);
        }
    }

    /// <summary>Schedules the income notification of a special object, <paramref name="timer"/> seconds from now.</summary>
    public void RegisterTimerNotification(int timer, SpecialStantion stantion) =>
        RegisterPush("notify_timerSpec_title", stantion.GameObject.Name,
            TimeZoneInfo.ConvertTimeFromUtc(_host.UtcClock.UtcNow, _zone).AddSeconds(timer), "notify_timerSpec_text");

    /// <summary>Schedules a notification at a local fire time, only while the permission is granted.</summary>
    public void RegisterPush(string _Title, string _Text, DateTime _date, string Intent)
    {
        _host.Log.Info("PushNotification: registred on " + _date.ToString("yyyy-MM-dd HH:mm:ss") + " with intent " + Intent);
        if (_notifications.RequestPermission() != NotificationPermission.Granted)
            return;
        Send(_Title, _Text, _date, Intent);
    }

    private void Send(string title, string text, DateTime local, string intent) =>
        _notifications.Send(new LocalNotification(ChannelID, title, text, emojiReplace(_localization.GetTranslation(title)),
            emojiReplace(_localization.GetTranslation(text)), TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), _zone), intent));

    /// <summary>Replaces the emoji placeholders by their characters, in table order.</summary>
    public static string emojiReplace(string text)
    {
        foreach (var (placeholder, character) in Emoji)
            text = text.Replace(placeholder, character, StringComparison.Ordinal);
        return text;
    }
}
