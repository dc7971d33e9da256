using CodeBase.Data;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>The timed boosters a running locomotive listens to (sand, cold generator, solidity).</summary>
public interface ITrainBoosters
{
    ITrainBooster GetBooster(TimerInfo.BustersTypes type);
}

/// <summary>One timed booster as the locomotive sees it: whether it runs, and the event raised on every change.</summary>
public interface ITrainBooster
{
    bool IsActive { get; }

    event Action<bool>? OnChangeActive;
}
