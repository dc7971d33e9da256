namespace CodeBase.Infostructure;

/// <summary>Calendar helpers.</summary>
public static class DateTimeExtensions
{
    /// <summary>
    /// The date moved by whole days to the given day of the week, at the same time of day: forward, backward,
    /// or (searchForward null) whichever is at most three days away.
    /// </summary>
    public static DateTime ClosestWeekDay(this DateTime date, DayOfWeek weekday, bool includeStartDate = true, bool? searchForward = true)
    {
        if (searchForward == null && !includeStartDate)
            throw new ArgumentException("if searching in both directions, start date must be a valid result");

        var d = (int)weekday - (int)date.DayOfWeek;
        int move = searchForward switch
        {
            true => d < 0 ? d + 7 : d == 0 ? (includeStartDate ? 0 : 7) : d,
            false => d < 0 ? d : d == 0 ? (includeStartDate ? 0 : -7) : d - 7,
            null => d <= -4 ? d + 7 : d >= 4 ? d - 7 : d,
        };
        return date.AddDays(move);
    }
}
