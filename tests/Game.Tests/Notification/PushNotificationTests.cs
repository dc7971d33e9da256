/*
 * Checks how the game schedules its reminder notifications, stores them in a file and hands due
 * ones to the desktop. StartGame plays one launch: it resets the process statics and builds a
 * PushNotification over the test's preferences and folder, so a second call acts as a restart on
 * the same machine. Notifications() opens the same folder again, which lets a test read back what
 * an earlier object wrote. Process launches are recorded in _started instead of being run, and
 * time comes from the host's clock or from an argument.
 */
using System.Diagnostics;
using CodeBase.Logic.Notification;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Timing;
using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Game.Tests.Notification;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. This class needs that because it resets
/// process-wide statics and reads PushNotification.Instance.
/// </summary>
[Collection("Statics")]
public sealed class PushNotificationTests : IDisposable
{
    // 21:00 local time on a UTC+3 device.
    private static readonly DateTime Start = new(2026, 12, 26, 18, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// A fixed offset without daylight saving rules, so the result does not depend on the machine's
    /// own zone. Start is 21:00 here, past the 17:00 limit, which is why the expected dates begin
    /// on 27 December.
    /// </summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");

    private readonly TempFolder _folder = new();
    private readonly MemoryPreferenceStore _preferences = new();
    private readonly List<ProcessStartInfo> _started = new();
    /// <summary>
    /// Not readonly, because a test swaps in a host with a later clock before its second StartGame.
    /// The helpers read the field at each call and so pick up the new host.
    /// </summary>
    private HeadlessHost _headless = new(utcStart: Start);

    public void Dispose()
    {
        // xUnit makes a new instance of the class for each test case, but statics outlive it and
        // have to be cleared here.
        ProcessStatics.Clear();
        _folder.Dispose();
    }

    /// <summary>
    /// The launch callback keeps the start info and returns true, so the code under test sees a
    /// successful start although no process runs.
    /// </summary>
    private DesktopNotifications Notifications(string? notifier = null) =>
        new(_folder.Path, _headless.Host.Log, notifier, info => { _started.Add(info); return true; });

    private DesktopNotifications StartGame()
    {
        // Drops static state from an earlier start, so that only the preferences and the folder
        // carry over, as they would between two runs of the game.
        ProcessStatics.Reset();
        var notifications = Notifications();
        _ = new PushNotification(_preferences, Localization.Load(_headless.Host.Assets), notifications, _headless.Host, Zone);
        // Set-up work that the constructor leaves to the main loop gets its frames here, before
        // the caller inspects the schedule.
        _headless.Frames(3);
        return notifications;
    }

    [Fact]
    public void The_first_start_asks_once_and_schedules_three_days_at_whole_hours_from_ten_to_seventeen_later_starts_change_nothing()
    {
        var first = StartGame();

        Assert.Equal(1, _preferences.GetInt(PushNotification.NOTIFICATION));
        Assert.Equal(new NotificationChannel("Train", "Default Channel", "Generic notifications"), Assert.Single(first.Channels));
        Assert.Equal(new[] { "notify_title_0", "notify_title_1", "notify_title_2" }, first.Scheduled.Select(n => n.TitleTerm));
        Assert.Equal(new[] { "", "IntentData 2", "IntentData 3" }, first.Scheduled.Select(n => n.IntentData));
        for (var day = 0; day < 3; day++)
        {
            var local = TimeZoneInfo.ConvertTimeFromUtc(first.Scheduled[day].FireTimeUtc, Zone);
            Assert.Equal(new DateTime(2026, 12, 27 + day), local.Date);
            Assert.InRange(local.Hour, 10, 17);
            // Subtracting the date and the whole hours must leave nothing: 14:00 gives zero, while
            // 14:30 would leave thirty minutes.
            Assert.Equal(TimeSpan.Zero, local - local.Date - TimeSpan.FromHours(local.Hour));
        }
        Assert.StartsWith("\U0001F682", first.Scheduled[0].Title);
        var scheduled = first.Scheduled.ToList();

        // A later start before the first fire time: neither asked again nor cancelled nor rescheduled; the schedule came from the file.
        _headless = new HeadlessHost(utcStart: Start.AddHours(12));
        // Twelve hours after Start it is 09:00 on the 27th in the zone, an hour before the
        // earliest allowed fire time, so no entry can be due yet.
        var second = StartGame();
        Assert.Equal(scheduled, second.Scheduled);
        Assert.False(_headless.Logs.Contains("Push:  "));
    }

    [Fact]
    public void On_the_machines_clock_the_set_up_and_its_writes_come_half_a_second_later_not_in_the_registrations_frame()
    {
        ProcessStatics.Reset();
        var clock = new ManualClock(Start);
        // One manual clock serves as real and UTC clock, so game time moves only through Advance.
        // The work clock stays real.
        var host = new GameHost(new HostOptions
        {
            RealClock = clock, UtcClock = clock, WorkClock = new SystemRealClock(), LogSinks = new ILogSink[] { new MemoryLogSink() },
        });
        var notifications = new DesktopNotifications(_folder.Path, host.Log, notifier: null);

        PushNotification push = null!;
        var texts = Localization.Load(host.Assets);
        // Made in a frame's work, as the registration makes it.
        host.Invoke(() => push = new PushNotification(_preferences, texts, notifications, host, Zone));

        // The instance is published by the constructor itself, while schedule, file and stored
        // answer are still untouched.
        Assert.Same(push, PushNotification.Instance);
        Assert.Empty(notifications.Scheduled);
        Assert.False(File.Exists(notifications.FilePath));
        Assert.Equal(0, _preferences.GetInt(PushNotification.NOTIFICATION));
        // Not in the busy frames right after it either: half a second later.
        var frames = 0;
        // The cap of 120 frames, two seconds of game time, ends the loop if the set-up never
        // comes, and the range check below then fails instead of the test hanging.
        while (notifications.Scheduled.Count == 0 && frames < 120)
        {
            clock.Advance(1.0 / 60);
            host.Loop.RunFrame();
            frames++;
        }
        // Half a second at 60 frames a second is 30, so 30 to 32 frames pass. The slack allows for
        // rounding and for the frame in which the work is picked up.
        var delayFrames = (int)(PushNotification.SetUpDelaySeconds * 60);
        Assert.InRange(frames, delayFrames, delayFrames + 2);
        Assert.Equal(3, notifications.Scheduled.Count);
        Assert.True(File.Exists(notifications.FilePath));
        Assert.Equal(1, _preferences.GetInt(PushNotification.NOTIFICATION));
    }

    [Fact]
    public void A_refused_answer_stored_behaves_like_a_granted_one_at_start()
    {
        _preferences.SetInt(PushNotification.NOTIFICATION, -1);
        var notifications = StartGame();
        // Any stored answer skips the first-start set-up. With no schedule file from an earlier
        // start there is nothing to load, so both lists stay empty.
        Assert.Empty(notifications.Scheduled);
        Assert.Empty(notifications.Channels);
    }

    [Fact]
    public void A_call_that_changes_nothing_does_not_write_the_schedule_again()
    {
        var notifications = Notifications();
        var channel = new NotificationChannel("Train", "Default Channel", "Generic notifications");
        notifications.RegisterChannel(channel);
        // With the file gone, its return is the sign of a write. Repeating an equal channel and
        // cancelling an empty schedule must not bring it back.
        File.Delete(notifications.FilePath);

        notifications.RegisterChannel(channel);
        notifications.CancelAll();
        Assert.False(File.Exists(notifications.FilePath));

        // Same channel id with another name is a real change. The new object reads it from disk,
        // and Single shows that the entry was replaced, not added.
        notifications.RegisterChannel(channel with { Name = "Renamed" });
        Assert.Equal("Renamed", Assert.Single(Notifications().Channels).Name);
    }

    [Theory]
    [InlineData(":locomotive: :cup:", "\U0001F682 \U0001F3C6")]
    [InlineData(":cran::desert::mountain:", "\U0001F3D7\U0001F3DC\U0001F69E")]
    [InlineData("no placeholder", "no placeholder")]
    [InlineData("", "")]
    public void Emoji_placeholders_become_their_characters(string text, string expected) =>
        Assert.Equal(expected, PushNotification.emojiReplace(text));

    [Fact]
    public void Due_notifications_go_to_notify_send_as_arguments_or_to_the_log_and_leave_the_schedule()
    {
        var withNotifier = Notifications("/usr/bin/notify-send");
        // Shell syntax in title and text must arrive as plain characters, which the argument list
        // check below confirms.
        withNotifier.Send(new LocalNotification("Train", "t", "x", "Title; rm -rf ~", "$(text)", Start.AddHours(1), ""));
        withNotifier.Send(new LocalNotification("Train", "t", "x", "Later", "later", Start.AddHours(5), ""));

        // Two hours after Start the entry set for one hour is due and the one set for five hours
        // is not.
        withNotifier.ShowDue(Start.AddHours(2));

        var info = Assert.Single(_started);
        Assert.Equal("/usr/bin/notify-send", info.FileName);
        Assert.False(info.UseShellExecute);
        // The "--" ends option parsing, so a title that begins with a dash is still taken as text.
        Assert.Equal(new[] { "--app-name=RailHaul", "--", "Title; rm -rf ~", "$(text)" }, info.ArgumentList);
        Assert.Equal("Later", Assert.Single(Notifications().Scheduled).Title);

        var withoutNotifier = Notifications();
        // This object loaded "Later" from the file. At six hours it is due, and without a notifier
        // it goes to the log, so the count of started processes stays at one.
        withoutNotifier.ShowDue(Start.AddHours(6));
        Assert.Single(_started);
        Assert.True(_headless.Logs.Contains("Notification (Train): Later — later"));
        Assert.Empty(Notifications().Scheduled);
    }
}
