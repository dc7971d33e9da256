using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// Static holder of the three shared tables, set by the start-up right after the static data is loaded and
/// read without a service lookup.
/// </summary>
public static class TableService
{
    /// <summary>The main tuning table: daily and event bonuses, sprites, quality rows, cells, car weights, crew levels, base costs.</summary>
    public static InfoTable? InfoTable { get; set; }

    /// <summary>Locomotive limits for display, wagon pictures, heat point and temperature bounds, test rails.</summary>
    public static TrainTable? TrainTable { get; set; }

    /// <summary>The rows of the reward flight.</summary>
    public static CurrencyTableData? currencyTable { get; set; }
}
