/*
 * Checks the price the track service asks for skipping a wait, using cost rows that each test adds
 * to the harness.
 */
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public sealed class SkipPriceTests : IDisposable
{
    private readonly TrackHarness _track = new();

    public void Dispose() => _track.Dispose();

    private void Rows(params (int Seconds, int Cost)[] rows) =>
        _track.Data.CostTable.TimeCostTable.AddRange(rows.Select(r => new CostElement { totalSeconds = r.Seconds, consumablesToCost = r.Cost }));

    /// <summary>
    /// Between rows the price is linear, then rounded up: 1801 s gives 10 * 1801 / 3600, just over
    /// 5, so 6. In the second interval 5400 s is halfway from 10 to 30, so 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1800, 5)]
    [InlineData(1801, 6)]
    [InlineData(3599, 10)]
    [InlineData(3600, 10)]
    [InlineData(5400, 20)]
    [InlineData(7199, 30)]
    public void The_price_is_interpolated_between_the_rows_and_rounded_up(int seconds, int expected)
    {
        Rows((0, 0), (3600, 10), (7200, 30), (9000, 40));

        Assert.Equal(expected, _track.Service.GetConsumablesByTime(seconds));
        Assert.Empty(_track.Errors);
    }

    [Fact]
    public void A_time_past_the_last_row_costs_the_last_price_and_is_logged()
    {
        Rows((0, 0), (3600, 10));

        Assert.Equal(10, _track.Service.GetConsumablesByTime(4000));
        Assert.Contains("TrackService->No such time greater than: 4000", _track.Errors);
    }

    [Fact]
    public void A_time_below_the_first_row_costs_the_first_price()
    {
        Rows((60, 2), (3600, 10));

        // The first row's price is charged in full here, whereas TimeCostTable scales it down
        // towards zero.
        Assert.Equal(2, _track.Service.GetConsumablesByTime(30));
    }
}
