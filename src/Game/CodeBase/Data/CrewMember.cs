using CodeBase.Infostructure.Services.SaveLoadService.Serialization;
using CodeBase.StaticData;

namespace CodeBase.Data;

/// <summary>An owned driver: total experience and perks. Its picture and its person record are not stored.</summary>
public class CrewMember
{
    public ExperienceCalc experienceCalc;
    public List<PerkClass> perks;
    public int eventProgressId;
    public int maxGivenLvlPoints;

    [Saved]
    private int experienceProgressValue;

    private string iconValue = "";
    private Crew_person_data_sm? person;

    /// <summary>A new, empty member: no experience, no perks.</summary>
    public CrewMember()
    {
        experienceCalc = new ExperienceCalc();
        perks = new List<PerkClass>();
    }

    /// <summary>A new member of a driver holding the given perk objects, opened as the driver's kind and level allow.</summary>
    public CrewMember(Crew_person_data_sm person, List<PerkClass> perkList)
    {
        iconValue = person.crewImage;
        this.person = person;
        experienceCalc = new ExperienceCalc();
        perks = new List<PerkClass>(perkList);
        InitializePerks(person);
    }

    /// <summary>Raised with the calculator's experience into the current level whenever the total changes.</summary>
    public event Action<int>? OnProgressUpdated;

    /// <summary>Total experience; negative values store 0.</summary>
    public int experienceProgress
    {
        get => experienceProgressValue;
        set
        {
            experienceProgressValue = Math.Max(0, value);
            OnProgressUpdated?.Invoke(experienceCalc.CurrentExp);
        }
    }

    /// <summary>The driver's picture (a sprite path).</summary>
    public string icon
    {
        get => iconValue;
        set => iconValue = value;
    }

    /// <summary>The static driver record, linked at creation and again after every load.</summary>
    public Crew_person_data_sm? Person => person;

    /// <summary>Adds experience; the total does not go below 0.</summary>
    public void GiveXp(int xp) => experienceProgress = experienceProgressValue + xp;

    /// <summary>Adds the experience still missing to the next level (a debug action); nothing at the top level.</summary>
    public void LevelUp()
    {
        if (experienceCalc.IsLevelMax())
            return;
        experienceProgress = experienceProgressValue + experienceCalc.GetCurrentLevelMax() - experienceCalc.CurrentExp;
    }

    /// <summary>Sets the total to the experience that reaches the level below the current one (a debug action).</summary>
    public void LevelDown() => experienceProgress = experienceCalc.GetXpToLevel();

    /// <summary>The levels already paid out and the level the total reaches, recalculated now.</summary>
    public (int maxGivenLvlPoints, ExperienceCalc.LevelProgress reached) CheckLevelDifference() =>
        (maxGivenLvlPoints, experienceCalc.CalculateLevel(experienceProgressValue));

    public bool IsLevelMax() => experienceCalc.IsLevelMax();

    /// <summary>The perk list itself when <paramref name="original"/> is set, else deep copies of its entries.</summary>
    public List<PerkClass> GetPerks(bool original)
    {
        perks ??= new List<PerkClass>();
        return original ? perks : perks.Select(p => new PerkClass(p.perkType, new PerkItem(p.perkItem) { PerkName = p.perkItem.PerkName })).ToList();
    }

    /// <summary>The member's one perk of that type when it exists and is open.</summary>
    public bool IsPerkAvailable(Perk_Type type, out PerkItem? perk)
    {
        var found = perks.FirstOrDefault(p => p.perkType == type);
        perk = found != null && found.perkItem.isOpen ? found.perkItem : null;
        return perk != null;
    }

    /// <summary>The factor of a perk for a run: 1 + its percent / 100 while the member has it open, else 1.</summary>
    public float GetPerkFactor(Perk_Type type) => IsPerkAvailable(type, out var perk) ? perk!.GetCurrentPercent() : 1f;

    /// <summary>
    /// Closes every perk, then opens those the level allows; a real-money driver has every perk open at its top
    /// level, a coins driver at least its first perk.
    /// </summary>
    public void InitializePerks(Crew_person_data_sm personData)
    {
        for (var i = 0; i < perks.Count; i++)
        {
            var item = perks[i].perkItem;
            item.isOpen = false;
            if (i < personData.perks.Count && personData.perks[i].levelOnOpen < experienceCalc.CurrentLevel)
                item.Unlock();
            if (personData.costType == CostType.Real)
            {
                item.Unlock();
                item.UpgradeToMaxLevel();
            }
        }
        if (personData.costType == CostType.Coins && perks.Count > 0)
            perks[0].perkItem.Unlock();
    }

    /// <summary>Opens every perk whose driver perk at the same place opens below the current level.</summary>
    public void UpdatePerks()
    {
        if (person == null)
            return;
        for (var i = 0; i < perks.Count && i < person.perks.Count; i++)
        {
            if (person.perks[i].levelOnOpen < experienceCalc.CurrentLevel)
                perks[i].perkItem.Unlock();
        }
    }

    /// <inheritdoc cref="UpdatePerks"/>
    public void CheckPerkOpen() => UpdatePerks();

    /// <summary>Links the driver record and opens the perks the level allows.</summary>
    public void ConnectCrewPersonData(Crew_person_data_sm personData)
    {
        person = personData;
        UpdatePerks();
    }

    /// <summary>Orders the perks by the number each type has in <paramref name="order"/>, ascending; the order is stable.</summary>
    public void SortPerks(Dictionary<Perk_Type, int> order)
    {
        // In place: callers may hold the list itself.
        var sorted = perks.OrderBy(p => order.GetValueOrDefault(p.perkType, int.MaxValue)).ToList();
        perks.Clear();
        perks.AddRange(sorted);
    }

    public void AdjustMaxGiven(int value) => maxGivenLvlPoints = value;
}
