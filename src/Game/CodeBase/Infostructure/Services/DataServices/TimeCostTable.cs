using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// The gold price of skipping a remaining time, interpolated linearly between the rows of the time-cost table
/// (ascending by seconds) and rounded up.
/// </summary>
public sealed class TimeCostTable
{
    private readonly List<CostElement> _rows;
    private readonly Log _log;

    public TimeCostTable(List<CostElement> rows, Log log)
    {
        _rows = rows;
        _log = log;
    }

    /// <summary>
    /// The price of skipping <paramref name="seconds"/>: between the row before and the first row whose time
    /// exceeds it; below the first row the table is taken to start at 0 seconds for 0 gold, so nothing to skip
    /// costs nothing. Past the last row the last row's price, with an error logged.
    /// </summary>
    public int GetConsumablesByTime(int seconds)
    {
        if (seconds <= 0)
            return 0;
        for (var i = 0; i < _rows.Count; i++)
        {
            var upper = _rows[i];
            if (upper.totalSeconds <= seconds)
                continue;
            var lower = i > 0 ? _rows[i - 1] : new CostElement();
            // Single precision, as the designers' figures were set against: 1800 s of (0 s, 0)..(3600 s, 10) is exactly 5.
            var slope = (float)(upper.consumablesToCost - lower.consumablesToCost) / (upper.totalSeconds - lower.totalSeconds);
            var price = lower.consumablesToCost + slope * (seconds - lower.totalSeconds);
            return (int)MathF.Ceiling(price);
        }
        _log.Error("TrackService->No such time greater than: " + seconds);
        return _rows.Count > 0 ? _rows[^1].consumablesToCost : 0;
    }
}
