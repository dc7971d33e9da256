/*
 * Checks the pause holds that stop game time and the text form of durations. Holds live in static
 * state of TimeManager and are keyed by the type that asks, so the pause test releases as many as
 * it takes. The duration test is driven by a table of time spans, with and without the short form.
 */
using CodeBase.Infostructure.Utils;

namespace RailHaul.Game.Tests.Infostructure;

[Collection("Statics")]
public class TimeManagerTests
{
    /// <summary>
    /// Serves only as a key for a hold; no instance is made.
    /// </summary>
    private sealed class ShopHolder;

    private sealed class BoostersHolder;

    [Fact]
    public void Time_stands_still_while_any_hold_is_taken()
    {
        var headless = TestHost.WithScene();
        var time = headless.Host.Time;
        var events = new List<bool>();
        // Kept in a variable so that the same delegate is removed in the finally block; the event
        // is static and would otherwise go on calling into this test.
        Action<bool> record = events.Add;
        TimeManager.Action_TimeChanged += record;
        try
        {
            TimeManager.SetPause(time, true, typeof(ShopHolder));
            TimeManager.SetPause(time, true, typeof(ShopHolder));
            TimeManager.SetPause(time, true, typeof(BoostersHolder));
            // Holds are counted per type: three are taken, and this release leaves one for each
            // type. Time restarts only when the second ShopHolder hold goes.
            TimeManager.SetPause(time, false, typeof(ShopHolder));
            Assert.Equal(0f, time.TimeScale);
            TimeManager.SetPause(time, false, typeof(BoostersHolder));
            Assert.Equal(0f, time.TimeScale);
            TimeManager.SetPause(time, false, typeof(BoostersHolder)); // not held: nothing to remove
            Assert.Equal(0f, time.TimeScale);
            TimeManager.SetPause(time, false, typeof(ShopHolder));

            Assert.Equal(1f, time.TimeScale);
            // The event fires on every one of the seven calls with the flag passed in, even when
            // the time scale stays the same or nothing was held.
            Assert.Equal(new[] { true, true, true, false, false, false, false }, events);
        }
        finally
        {
            TimeManager.Action_TimeChanged -= record;
        }
    }

    /// <summary>
    /// In these rows the short flag matters only below one hour, where the long form adds
    /// three-digit milliseconds: 50 ms is written as .050. Parts are truncated, so 5 h 59 m 59 s
    /// stays 5h, and for a negative span both parts carry the sign.
    /// </summary>
    public static TheoryData<TimeSpan, bool, string> Durations() => new()
    {
        { new TimeSpan(2, 5, 0, 0), false, "2d 5h" },
        { new TimeSpan(2, 5, 59, 59), true, "2d 5h" },
        { new TimeSpan(0, 3, 7, 30), false, "3h 7m" },
        { new TimeSpan(0, 0, 4, 9, 50), true, "4m 9s" },
        { new TimeSpan(0, 0, 4, 9, 50), false, "4m 9.050s" },
        { TimeSpan.Zero, false, "0m 0.000s" },
        { TimeSpan.FromSeconds(-90), true, "-1m -30s" },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void Durations_show_their_two_largest_parts(TimeSpan time, bool isShort, string expected)
    {
        Assert.Equal(expected, TimeManager.GetTimeFormated(time, isShort));
    }
}
