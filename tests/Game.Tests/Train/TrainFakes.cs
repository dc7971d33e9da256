using CodeBase.Data;
using CodeBase.Data.Train.TrainDetails;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Train;

internal sealed class FakeBooster : ITrainBooster
{
    public bool IsActive { get; private set; }

    public event Action<bool>? OnChangeActive;

    public void Set(bool active)
    {
        IsActive = active;
        OnChangeActive?.Invoke(active);
    }
}

internal sealed class FakeBoosters : ITrainBoosters
{
    public FakeBooster Sand { get; } = new();

    public FakeBooster ColdGenerator { get; } = new();

    public FakeBooster Solidity { get; } = new();

    public ITrainBooster GetBooster(TimerInfo.BustersTypes type) => type switch
    {
        TimerInfo.BustersTypes.SandBuster => Sand,
        TimerInfo.BustersTypes.ColdGenBuster => ColdGenerator,
        _ => Solidity,
    };
}

internal sealed class FakeCrew : ITrainCrew
{
    public Dictionary<Perk_Type, float> Factors { get; } = new();

    public float GetPerkFactor(Perk_Type perk) => Factors.GetValueOrDefault(perk, 1);
}
