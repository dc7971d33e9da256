/*
 * Joins the static driver and perk tables with the owned members held in the progress record.
 * Construction loads both tables and then installs a new crew record, and lookups read that record
 * through the progress service on each call. New members get copies of static perks, while owned
 * members hand out their stored list. UpdateProgress has to run after a load, because only it
 * matches stored perks to the current tables.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// The crew: builds members on the static drivers, answers the crew screens and, after every load, brings every
/// member's perks in line with its driver's current perk list.
/// </summary>
public class CrewService : ICrewService
{
    private readonly IProgressService _progressService;
    private readonly Log _log;

    /// <summary>Replaces the progress's crew by driver 0 with its perks, active and current.</summary>
    public CrewService(IStaticDataService staticData, IProgressService progressService, Log log)
    {
        _progressService = progressService;
        _log = log;
        CrewValue = staticData.ForCrew();
        PerksValue = staticData.ForCrewPerks();
        // GetPerson and GetPerksFromData read CrewValue and PerksValue, so both must be set before
        // this line; an empty driver list throws here.
        progressService.Progress.crewInfo = new CrewInfo(GetPerson(0), GetPerksFromData(0));
    }

    public Crew_data_sm CrewValue { get; private set; }

    /// <summary>The static perk table.</summary>
    public Dictionary<Perk_Type, PerkItem> PerksValue { get; }

    /// <summary>
    /// Setting this swaps the static record only; owned members keep their perks until
    /// UpdateProgress runs.
    /// </summary>
    public Crew_data_sm Crew
    {
        get => CrewValue;
        set => CrewValue = value;
    }

    private CrewInfo Info => _progressService.Progress.crewInfo;

    public bool AddCrewMember(int id)
    {
        if (Info.crewMembers.ContainsKey(id))
            return false;
        // The id is not owned yet while the arguments are evaluated, so GetPerksForPerson falls
        // through to fresh static copies.
        Info.crewMembers[id] = new CrewMember(GetPerson(id), GetPerksForPerson(id));
        return true;
    }

    public List<Crew_person_data_sm> GetAllCrews() => CrewValue.drivers;

    public CrewInfo GetCrewInfo() => Info;

    public bool TryGetCrewMember(int crewId, out CrewMember? member) => Info.crewMembers.TryGetValue(crewId, out member);

    public int GetCrewMemberId(CrewMember member)
    {
        foreach (var (id, owned) in Info.crewMembers)
        {
            if (ReferenceEquals(owned, member))
                return id;
        }
        return 0;
    }

    public CrewMember? GetCurrentCrewMember() => Info.CurrentCrewMember;

    public string GetMemberIcon(int id) => GetPerson(id).crewImage;

    public string GetMemberIconForButton() => GetPerson(Info.ActiveCrewMemberId).iconToCrewButton;

    public string GetMemberSelectedIcon(int id) => GetPerson(id).selectedCrewImage;

    public PerkItem GetPerk(Perk_Type type) => PerksValue[type];

    public List<PerkClass> GetPerksForPerson(int num)
    {
        if (!Info.crewMembers.TryGetValue(num, out var member))
            return GetPerksFromData(num);
        var perks = member.GetPerks(true);
        // Icons are rewritten from the static table on each read, so a stored perk shows the
        // table's current picture.
        foreach (var perk in perks)
            perk.perkItem.icon = PerksValue[perk.perkType].icon;
        return perks;
    }

    /// <summary>For every perk of driver <paramref name="id"/>, in order, a copy of the static perk of its type.</summary>
    public List<PerkClass> GetPerksFromData(int id) =>
        GetPerson(id).perks.Select(info => new PerkClass(info.perk, new PerkItem(PerksValue[info.perk]))).ToList();

    /// <summary>
    /// Takes a list position and throws outside the list, whereas UpdateProgress matches the same
    /// member key against the driver's id field; the two must agree.
    /// </summary>
    public Crew_person_data_sm GetPerson(int num) => CrewValue.drivers[num];

    public bool IsOpenDriver(int id) => Info.crewMembers.ContainsKey(id);

    public void OpenDriver(int id)
    {
        if (id < 0 || id >= CrewValue.drivers.Count)
            _log.Error("Store: Id Машиниста отсуствует в базе данныхы " + id);
    }

    public void UpLearnProgress(int exGain) => Info.CurrentCrewMember?.GiveXp(exGain);

    public bool IsPerkAvailableToOpen(int id, PerkItem perk) => true;

    /// <summary>Makes the owned driver with that id active and current.</summary>
    public void ChangeActiveCrewMember(int id) => Info.ActiveCrewMemberId = id;

    public void UpdateProgress()
    {
        // One try covers the whole loop: the first failure is logged and ends the pass, leaving
        // later members unreconciled and earlier ones updated.
        try
        {
            foreach (var (id, member) in Info.crewMembers)
                Reconcile(member, CrewValue.drivers.FirstOrDefault(d => d.id == id)
                                  ?? throw new InvalidOperationException("No driver with id " + id + " in the crew data"));
        }
        catch (Exception e)
        {
            _log.Error("Error on refreshing skills");
            _log.Error(e.Message + "\n" + e.StackTrace);
        }
    }

    /// <summary>
    /// Compares perks by type, one stored entry per listed entry. With B and C stored beside A, and
    /// A, D, E listed, B and C remain in working and D and E are missing; E then takes B's place
    /// and level, D takes C's, and the final sort gives A, D, E.
    /// </summary>
    private void Reconcile(CrewMember member, Crew_person_data_sm person)
    {
        var perks = member.GetPerks(true);
        var working = member.GetPerks(false);
        var missing = new List<(int index, Perk_Type type)>();
        for (var i = 0; i < person.perks.Count; i++)
        {
            var type = person.perks[i].perk;
            var match = working.FindIndex(p => p.perkType == type);
            if (match >= 0)
                working.RemoveAt(match);
            else
                missing.Add((i, type));
        }

        // The last missing type takes the place (and the level) of the first stored type the driver no longer lists.
        while (missing.Count > 0)
        {
            var type = missing[^1].type;
            var fresh = new PerkClass(type, new PerkItem(PerksValue[type]));
            if (working.Count > 0)
            {
                var replaced = working[0];
                // Removals have shifted the positions in working, so the place in the member's own
                // list is looked up by type.
                var place = perks.FindIndex(p => p.perkType == replaced.perkType);
                fresh.perkItem.SetLevelAfterUpdate(perks[place].perkItem.currentLevel);
                perks[place] = fresh;
                working.RemoveAt(0);
            }
            else
            {
                perks.Add(fresh);
            }
            missing.RemoveAt(missing.Count - 1);
        }

        // Whatever is left here had no missing type to replace it, so the driver now lists fewer
        // perks than were stored.
        foreach (var gone in working)
            perks.RemoveAt(perks.FindIndex(p => p.perkType == gone.perkType));

        foreach (var perk in perks)
            perk.perkItem.UpdateValues(PerksValue[perk.perkType]);

        // TryAdd keeps the first position of a repeated type: A, B, A gives A 0 and B 1.
        var order = new Dictionary<Perk_Type, int>();
        for (var i = 0; i < person.perks.Count; i++)
            order.TryAdd(person.perks[i].perk, i);
        member.SortPerks(order);

        member.experienceCalc ??= new ExperienceCalc();
        member.ConnectCrewPersonData(person);
    }
}
