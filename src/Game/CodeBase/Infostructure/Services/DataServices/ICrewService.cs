using CodeBase.Data;
using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The owned drivers, their perks and experience, over the static crew data.</summary>
public interface ICrewService : IService
{
    /// <summary>The static crew record.</summary>
    Crew_data_sm Crew { get; set; }

    /// <summary>Owns driver <paramref name="id"/> with its perks; false when it is owned already.</summary>
    bool AddCrewMember(int id);

    /// <summary>The static drivers.</summary>
    List<Crew_person_data_sm> GetAllCrews();

    /// <summary>The crew record of the progress.</summary>
    CrewInfo GetCrewInfo();

    bool TryGetCrewMember(int crewId, out CrewMember? member);

    /// <summary>The id under which that very member is owned; 0 when none.</summary>
    int GetCrewMemberId(CrewMember member);

    CrewMember? GetCurrentCrewMember();

    /// <summary>The picture of driver <paramref name="id"/>.</summary>
    string GetMemberIcon(int id);

    /// <summary>The crew button's picture of the active driver.</summary>
    string GetMemberIconForButton();

    /// <summary>The static perk of that type.</summary>
    PerkItem GetPerk(Perk_Type type);

    /// <summary>Fresh copies of the static perks for a driver not owned; the member's own perk list for an owned one.</summary>
    List<PerkClass> GetPerksForPerson(int num);

    /// <summary>Driver <paramref name="num"/> of the static list.</summary>
    Crew_person_data_sm GetPerson(int num);

    bool IsOpenDriver(int id);

    /// <summary>Checks that the driver exists (logging when not); it adds nothing.</summary>
    void OpenDriver(int id);

    /// <summary>Gives the experience to the active member.</summary>
    void UpLearnProgress(int exGain);

    /// <summary>The selected-state picture of driver <paramref name="id"/>.</summary>
    string GetMemberSelectedIcon(int id);

    bool IsPerkAvailableToOpen(int id, PerkItem perk);

    /// <summary>Reconciles every member's perks with the static data; run after every load.</summary>
    void UpdateProgress();
}
