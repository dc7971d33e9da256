namespace CodeBase.Infostructure.Extensions;

/// <summary>Date helpers for the offers' weekly windows.</summary>
public static class DateTimeExtensions
{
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
