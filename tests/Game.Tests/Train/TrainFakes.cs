using CodeBase.Data;
using CodeBase.Data.Train.TrainDetails;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Train;

internal sealed class FakeBooster : ITrainBooster
{
    public bool IsActive { get; private set; }

    public event Action<bool>? OnChangeActive;

    public void Set(bool active)
    {
        // The flag changes before the event, so a handler that reads IsActive sees the new value.
        // The event is raised even when the value stays the same.
        IsActive = active;
        OnChangeActive?.Invoke(active);
    }
}

internal sealed class FakeBoosters : ITrainBoosters
{
    public FakeBooster Sand { get; } = new();

    public FakeBooster ColdGenerator { get; } = new();

    public FakeBooster Solidity { get; } = new();

    /// <summary>
    /// Any type other than sand and cold generator gets the Solidity booster, so an unexpected type
    /// does not throw.
    /// </summary>
    public ITrainBooster GetBooster(TimerInfo.BustersTypes type) => type switch
    {
        TimerInfo.BustersTypes.SandBuster => Sand,
        TimerInfo.BustersTypes.ColdGenBuster => ColdGenerator,
        _ => Solidity,
    };
}

/// <summary>A crew service with one current member whose perks a test opens; nothing else of the service is used.</summary>
internal sealed class FakeCrewService : ICrewService
{
    public CrewMember Current { get; } = new();

    /// <summary>Opens the perk on the current member with the factor 1 + percent / 100.</summary>
    public void SetPerk(Perk_Type type, float factor)
    {
        // Removing the old entry first keeps one perk per type when a test sets it again. The
        // factor is stored as a whole percent, 1.25 as 25, and is rounded before the cast so that
        // float error cannot lose a percent; finer factors are not kept. A locomotive already
        // initialised needs UpdateAllPerkValues to see the change.
        Current.perks.RemoveAll(p => p.perkType == type);
        Current.perks.Add(new PerkClass(type, new PerkItem { Type = type, isOpen = true, CurrentPercent = (int)MathF.Round((factor - 1) * 100) }));
    }

    public CrewMember? GetCurrentCrewMember() => Current;

    /// <summary>
    /// The members from here on throw instead of returning a default, so code that starts to use
    /// one fails its test at that call.
    /// </summary>
    public Crew_data_sm Crew { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public bool AddCrewMember(int id) => throw new NotSupportedException();

    public List<Crew_person_data_sm> GetAllCrews() => throw new NotSupportedException();

    public CrewInfo GetCrewInfo() => throw new NotSupportedException();

    public bool TryGetCrewMember(int crewId, out CrewMember? member) => throw new NotSupportedException();

    public int GetCrewMemberId(CrewMember member) => throw new NotSupportedException();

    public string GetMemberIcon(int id) => throw new NotSupportedException();

    public string GetMemberIconForButton() => throw new NotSupportedException();

    public PerkItem GetPerk(Perk_Type type) => throw new NotSupportedException();

    public List<PerkClass> GetPerksForPerson(int num) => throw new NotSupportedException();

    public Crew_person_data_sm GetPerson(int num) => throw new NotSupportedException();

    public bool IsOpenDriver(int id) => throw new NotSupportedException();

    public void OpenDriver(int id) => throw new NotSupportedException();

    public void UpLearnProgress(int exGain) => throw new NotSupportedException();

    public string GetMemberSelectedIcon(int id) => throw new NotSupportedException();

    public bool IsPerkAvailableToOpen(int id, PerkItem perk) => throw new NotSupportedException();

    public void UpdateProgress() => throw new NotSupportedException();
}
