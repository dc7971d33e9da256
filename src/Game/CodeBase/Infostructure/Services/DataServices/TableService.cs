namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// Static holder of the shared tables, set by the start-up right after the static data is loaded and read
/// without a service lookup. Only the train limits table is declared so far.
/// </summary>
public static class TableService
{
    public static ITrainLimits? TrainTable { get; set; }
}
