namespace CodeBase.Data.Train.TrainDetails;

/// <summary>A hold-button helper (water, boost): how long it may be used and how long it takes to refill, in seconds.</summary>
public interface ITimeComponent
{
    int secondsToUse { get; }

    int restoreTime { get; }

    float GetRestoreSeconds();

    float GetSeconds();

    /// <summary>Neutralises the helper on a tow locomotive.</summary>
    void SetForTow();
}
