using CodeBase.Logic.Map.MapTimer;
using CodeBase.StaticData;

namespace CodeBase.Logic.Map.Services;

/// <summary>The refresh kinds of the map's list of cities and objects.</summary>
public enum TimerType
{
    All = 0,
    WayStantion = 1,
    City = 2,
    MapObject = 3,
}

/// <summary>
/// The map screen's other windows as far as the map logic drives them: the completion window, the list of cities
/// and objects, and the way-station and side-mission windows. Declared here until those windows land; the map
/// scene hands an implementation in.
/// </summary>
public interface IMapWindows
{
    /// <summary>The completion window of a city upgrade or special-object build; awaited to its end.</summary>
    Task<bool> InitializeStantion(Stantion stantion, bool withAnim);

    /// <summary>The completion window of a construction object.</summary>
    Task<bool> InitializeObject(TimerToUpdate timerToUpdate);

    /// <summary>Refreshes the map's list of cities and objects of that kind.</summary>
    void UpdateTimers(TimerType type);

    /// <summary>Tells the map's list that the city is being built.</summary>
    void SetElementToBuild(int cityId);

    /// <summary>Fills and shows the way-station window.</summary>
    Task OpenWayStantionWindow();

    /// <summary>Shows the way-station reward window; true once the player has taken the reward.</summary>
    Task<bool> SetMission(EventBonus bonus);
}
