/*
 * Checks TimeCostTable on its own, both with small tables built in place and with the shipped cost
 * table from ServiceFixture, whose sink captures logged errors.
 */
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Services;

public sealed class TimeCostTableTests
{
    private readonly ServiceFixture _fixture = new();

    private TimeCostTable Table(params (int seconds, int cost)[] rows) =>
        new(rows.Select(r => new CostElement { totalSeconds = r.seconds, consumablesToCost = r.cost }).ToList(), _fixture.Log);

    /// <summary>
    /// One second costs 10 / 3600, a tiny fraction that rounds up to 1; zero seconds stay free.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1800, 5)]
    [InlineData(1801, 6)]
    [InlineData(3599, 10)]
    public void Prices_between_rows_are_interpolated_and_rounded_up(int seconds, int price) =>
        Assert.Equal(price, Table((0, 0), (3600, 10)).GetConsumablesByTime(seconds));

    [Theory]
    [InlineData(60, 1)]      // at a row: from that row towards the next
    [InlineData(300, 2)]
    [InlineData(600, 3)]     // halfway between 300 s (2) and 900 s (4)
    [InlineData(3600, 10)]
    [InlineData(5400, 13)]
    [InlineData(86399, 80)]
    public void The_shipped_table_prices_at_and_between_its_rows(int seconds, int price)
    {
        var table = new TimeCostTable(_fixture.Data.GetCostTable().TimeCostTable, _fixture.Log);
        Assert.Equal(price, table.GetConsumablesByTime(seconds));
        // Times within the table's range must not be reported as a miss.
        Assert.Empty(_fixture.Sink.Errors);
    }

    /// <summary>
    /// Below 60 s the first price is scaled from zero and rounded up: 30 s is half of 1, so 1. Zero
    /// and negative times cost nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(6, 1)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void Below_the_first_row_the_price_rises_from_nothing(int seconds, int price)
    {
        // The shipped table starts at 60 s; there is no row below it to interpolate from.
        var table = new TimeCostTable(_fixture.Data.GetCostTable().TimeCostTable, _fixture.Log);
        Assert.Equal(price, table.GetConsumablesByTime(seconds));
        // A larger first price shows the scaling plainly: 30 of 60 s is half of 40.
        Assert.Equal(20, Table((60, 40), (120, 50)).GetConsumablesByTime(30));
    }

    [Fact]
    public void Past_the_last_row_the_last_price_is_charged_and_the_miss_logged()
    {
        // A time equal to the last row already counts as past it: the price is right, but the miss
        // is logged.
        Assert.Equal(10, Table((0, 0), (3600, 10)).GetConsumablesByTime(3600));
        Assert.True(_fixture.Sink.Contains("TrackService->No such time greater than: 3600"));
        // An empty table has no last price to fall back on and charges 0.
        Assert.Equal(0, Table().GetConsumablesByTime(10));
    }
}
