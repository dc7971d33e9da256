namespace CodeBase.StaticData;

/// <summary>The three shared tables, set by start-up right after the static data is loaded and read without a service lookup.</summary>
public static class TableService
{
    public static InfoTable InfoTable { get; set; } = null!;

    public static TrainTable TrainTable { get; set; } = null!;

    public static CurrencyTableData currencyTable { get; set; } = null!;
}
