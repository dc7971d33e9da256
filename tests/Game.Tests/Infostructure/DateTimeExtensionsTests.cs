/*
 * Pins how ClosestWeekDay moves a date to a given weekday. The tests start from one fixed
 * Wednesday afternoon and compare whole-day offsets, so a lost time of day would fail them as
 * surely as a wrong day.
 */
using CodeBase.Infostructure.Extensions;

namespace RailHaul.Game.Tests.Infostructure;

public class DateTimeExtensionsTests
{
    // 2026-01-07 is a Wednesday.
    private static readonly DateTime Wednesday = new(2026, 1, 7, 15, 30, 0);

    /// <summary>
    /// From Wednesday, Monday lies 5 days ahead or 2 behind, and a null direction takes the shorter
    /// way, -2. With includeStart false, Wednesday itself is ruled out and the move becomes a full
    /// week, 7 or -7.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Monday, true, true, 5)]
    [InlineData(DayOfWeek.Monday, true, false, -2)]
    [InlineData(DayOfWeek.Monday, true, null, -2)]
    [InlineData(DayOfWeek.Wednesday, false, true, 7)]
    [InlineData(DayOfWeek.Wednesday, false, false, -7)]
    [InlineData(DayOfWeek.Wednesday, true, true, 0)]
    [InlineData(DayOfWeek.Wednesday, true, false, 0)]
    [InlineData(DayOfWeek.Wednesday, true, null, 0)]
    [InlineData(DayOfWeek.Saturday, true, null, 3)]
    [InlineData(DayOfWeek.Sunday, true, null, -3)]
    [InlineData(DayOfWeek.Friday, true, false, -5)]
    [InlineData(DayOfWeek.Tuesday, true, true, 6)]
    public void Moves_by_whole_days_to_the_weekday_keeping_the_time_of_day(DayOfWeek weekday, bool includeStart, bool? forward, int days)
    {
        var result = Wednesday.ClosestWeekDay(weekday, includeStart, forward);

        Assert.Equal(Wednesday.AddDays(days), result);
        Assert.Equal(weekday, result.DayOfWeek);
    }

    [Fact]
    public void Never_more_than_three_days_when_either_direction_will_do()
    {
        // Seven starts by seven weekdays cover every pairing. The ways forward and back add up to
        // 7, so the shorter is at most 3.
        for (var start = 0; start < 7; start++)
        {
            var date = Wednesday.AddDays(start);
            foreach (var weekday in Enum.GetValues<DayOfWeek>())
                Assert.InRange((date.ClosestWeekDay(weekday, true, null) - date).TotalDays, -3, 3);
        }
    }

    [Fact]
    public void Both_directions_without_the_start_date_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => Wednesday.ClosestWeekDay(DayOfWeek.Monday, false, null));

        Assert.Equal("if searching in both directions, start date must be a valid result", error.Message);
    }
}
