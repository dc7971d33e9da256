namespace CodeBase.Infostructure.Extensions;

/// <summary>
/// Date helpers for the offers' weekly windows, and timer arithmetic that cannot overflow: dates and lengths come
/// from saves and data files, so a sum past the calendar's ends stops at the end and a span past 32 bits of
/// seconds stops at the largest count.
/// </summary>
public static class DateTimeExtensions
{
    /// <summary>The date moved by the span, held at <see cref="DateTime.MinValue"/> and <see cref="DateTime.MaxValue"/>.</summary>
    public static DateTime PlusClamped(this DateTime date, TimeSpan span)
    {
        var ticks = date.Ticks + Math.Clamp(span.Ticks, DateTime.MinValue.Ticks - date.Ticks, DateTime.MaxValue.Ticks - date.Ticks);
        return new DateTime(ticks, date.Kind);
    }

    /// <summary>The date moved by the seconds (any double, NaN as none), held at the calendar's ends.</summary>
    public static DateTime PlusSecondsClamped(this DateTime date, double seconds) =>
        date.PlusClamped(SpanOfSeconds(seconds));

    /// <summary>The date moved by whole days, held at the calendar's ends.</summary>
    public static DateTime PlusDaysClamped(this DateTime date, int days) =>
        date.PlusClamped(TimeSpan.FromTicks(Math.Clamp(days, -DaysInCalendar, DaysInCalendar) * TimeSpan.TicksPerDay));

    /// <summary>The whole seconds from <paramref name="start"/> to <paramref name="now"/>, truncated, within 32 bits.</summary>
    public static int WholeSecondsSince(this DateTime now, DateTime start) =>
        (int)Math.Clamp((now.Ticks - start.Ticks) / TimeSpan.TicksPerSecond, int.MinValue, int.MaxValue);

    /// <summary>A stored binary date, or null when the number is no date (a save edited or damaged).</summary>
    public static DateTime? FromStoredBinary(long binary)
    {
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private const long DaysInCalendar = 3_652_059;

    private static TimeSpan SpanOfSeconds(double seconds)
    {
        if (double.IsNaN(seconds))
            return TimeSpan.Zero;
        var ticks = seconds * TimeSpan.TicksPerSecond;
        return ticks >= long.MaxValue ? TimeSpan.MaxValue : ticks <= long.MinValue ? TimeSpan.MinValue : TimeSpan.FromTicks((long)ticks);
    }

    /// <summary>
    /// The date moved by whole days to the given day of the week, at the same time of day: forward, backward,
    /// or (with <paramref name="searchForward"/> null) to the nearer one, never more than three days away.
    /// </summary>
    /// <exception cref="ArgumentException">Both directions are asked without the start date counting as a result.</exception>
    public static DateTime ClosestWeekDay(this DateTime date, DayOfWeek weekday, bool includeStartDate = true, bool? searchForward = true)
    {
        if (!searchForward.HasValue && !includeStartDate)
            throw new ArgumentException("if searching in both directions, start date must be a valid result");
        var d = (int)weekday - (int)date.DayOfWeek;
        var days = searchForward switch
        {
            true => d < 0 ? d + 7 : d == 0 ? (includeStartDate ? 0 : 7) : d,
            false => d > 0 ? d - 7 : d == 0 ? (includeStartDate ? 0 : -7) : d,
            null => d <= -4 ? d + 7 : d >= 4 ? d - 7 : d,
        };
        return date.AddDays(days);
    }
}
