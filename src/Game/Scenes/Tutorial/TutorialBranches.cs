namespace Scenes.Tutorial;

/// <summary>The ids of the game's lessons, the keys of their saved completion.</summary>
public static class TutorialBranches
{
    /// <summary>On the map: tap a city, choose its mission, start it.</summary>
    public const int FirstMission = 0;

    /// <summary>In the loading yard, the first time cargo is placed by hand: drag the pieces onto the car.</summary>
    public const int LoadingByHand = 1;

    /// <summary>On the run: lever, gear, water, brake into the station, the reward.</summary>
    public const int FirstRun = 2;

    /// <summary>Back on the map after the first mission: the workshop's first upgrade.</summary>
    public const int FirstUpgrade = 3;

    /// <summary>In the loading yard, the first time the crane pours the cargo: its dispense button.</summary>
    public const int LoadingWithCrane = 4;

    public static readonly int[] All = [FirstMission, LoadingByHand, FirstRun, FirstUpgrade, LoadingWithCrane];
}
