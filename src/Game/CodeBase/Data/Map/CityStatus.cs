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
}
