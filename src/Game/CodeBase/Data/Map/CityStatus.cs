using CodeBase.Infostructure.Services.DataServices;

namespace CodeBase.Data.Map;

/// <summary>A city's saved level, the missions it still needs and its upgrade timer status.</summary>
public class CityStatus
{
    public int cityLevel;
    public int maxCityLevel;

    /// <summary>Missions still needed for the next level.</summary>
    public int currentToLevelUp;

    /// <summary>Missions completed beyond what the current level needs, kept for after the level-up (0 … 100).</summary>
    public int missionsAdded;

    public MapTimerStatus cityUpdateStatus;

    /// <summary>
    /// Takes the station's level and the missions its city needs for it; below the highest level the banked missions
    /// pay for those, one by one; at or above it the level is the highest level.
    /// </summary>
    public void UpdateValues(IStantion stantion)
    {
        cityLevel = stantion.currentLevel;
        currentToLevelUp = stantion.GetMissionsToLevel(cityLevel);
        if (cityLevel < maxCityLevel)
        {
            while (missionsAdded > 0 && currentToLevelUp > 0)
            {
                missionsAdded--;
                currentToLevelUp--;
            }
        }
        else
        {
            cityLevel = maxCityLevel;
        }
    }

    /// <summary>Whether the banked missions cover the station's next level and a level above that still exists.</summary>
    public bool IsMissionEnought(IStantion stantion) =>
        stantion.GetMissionsToLevel(stantion.currentLevel + 1) - missionsAdded <= 0 && cityLevel + 1 < maxCityLevel;

    /// <summary>A mission of this city was completed: banked, and taken off the missions still needed when any are.</summary>
    public void AddMissionsCity()
    {
        missionsAdded++;
        if (currentToLevelUp > 0)
            Update();
    }

    /// <summary>The banked missions are taken off the missions still needed; one fewer stays banked (0 … 100).</summary>
    public void Update()
    {
        currentToLevelUp -= missionsAdded;
        missionsAdded = Math.Clamp(missionsAdded - 1, 0, 100);
    }
}
