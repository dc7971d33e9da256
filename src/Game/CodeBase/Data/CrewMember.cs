using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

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

    /// <summary>A new, empty member: no experience, no perks.</summary>
    public CrewMember()
    {
        experienceCalc = new ExperienceCalc();
        perks = new List<PerkClass>();
    }

    /// <summary>Total experience; negative values store 0.</summary>
    public int experienceProgress
    {
        get => experienceProgressValue;
        set => experienceProgressValue = Math.Max(0, value);
    }
}
