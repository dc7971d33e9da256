using CodeBase.Infostructure.Services.SaveLoadService.Serialization;
using CodeBase.StaticData;

namespace CodeBase.Data;

/// <summary>The owned drivers by id, the active id and the current member, which is the entry of that id.</summary>
public class CrewInfo
{
    public Dictionary<int, CrewMember> crewMembers;

    [Saved]
    private int activeCrewMemberIdValue;

    // Shared with its entry of crewMembers.
    [Saved]
    private CrewMember? currentCrewMemberValue;

    /// <summary>Driver 0 as a new, empty member, active and current.</summary>
    public CrewInfo()
    {
        crewMembers = new Dictionary<int, CrewMember> { [0] = new CrewMember() };
        currentCrewMemberValue = crewMembers[0];
    }

    /// <summary>Driver 0 built on its person record with the given perks, active and current.</summary>
    public CrewInfo(Crew_person_data_sm driverZero, List<PerkClass> perks)
    {
        crewMembers = new Dictionary<int, CrewMember> { [0] = new CrewMember(driverZero, perks) };
        currentCrewMemberValue = crewMembers[0];
    }

    /// <summary>Raised with the new current member on every set of <see cref="CurrentCrewMember"/>.</summary>
    public event Action<CrewMember?>? OnCurrentCrewChange;

    /// <summary>Setting it makes the owned member with that id current.</summary>
    public int ActiveCrewMemberId
    {
        get => activeCrewMemberIdValue;
        set
        {
            activeCrewMemberIdValue = value;
            CurrentCrewMember = crewMembers.GetValueOrDefault(value);
        }
    }

    public CrewMember? CurrentCrewMember
    {
        get => currentCrewMemberValue;
        set
        {
            currentCrewMemberValue = value;
            OnCurrentCrewChange?.Invoke(value);
        }
    }

    public void FromSave(CrewInfo loaded)
    {
        crewMembers = loaded.crewMembers is { Count: > 0 } members ? members : DriverZeroAlone();
        if (loaded.activeCrewMemberIdValue != 0)
            ActiveCrewMemberId = loaded.activeCrewMemberIdValue;
        else
            activeCrewMemberIdValue = 0;
        FromJson();
    }

    /// <summary>Creates the members with driver 0 when missing and makes the active member current again.</summary>
    public void FromJson()
    {
        crewMembers ??= DriverZeroAlone();
        ActiveCrewMemberId = activeCrewMemberIdValue;
    }

    private static Dictionary<int, CrewMember> DriverZeroAlone() => new() { [0] = new CrewMember() };
}
