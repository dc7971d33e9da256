namespace Scenes.Tutorial;

/// <summary>The ids of the game's lessons, the keys of their saved completion.</summary>
public static class TutorialBranches
{
    /// <summary>On the map: tap a city, choose its mission, start it.</summary>
    public const int FirstMission = 0;

    /// <summary>In the loading yard: fill the cars with the crane.</summary>
    public const int Loading = 1;

    /// <summary>On the run: lever, gear, water, brake into the station, the reward.</summary>
    public const int FirstRun = 2;

    /// <summary>Back on the map after the first mission: the workshop's first upgrade.</summary>
    public const int FirstUpgrade = 3;

    public static readonly int[] All = [FirstMission, Loading, FirstRun, FirstUpgrade];
}
