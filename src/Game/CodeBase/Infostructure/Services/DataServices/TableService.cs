using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// Static holder of the three shared tables, set by the start-up right after the static data is loaded and
/// read without a service lookup.
/// </summary>
public static class TableService
{
    public static InfoTable? InfoTable { get; set; }

    public static TrainTable? TrainTable { get; set; }

    public static CurrencyTableData? currencyTable { get; set; }
}
