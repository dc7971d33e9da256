using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Desktop.Tests.EndToEnd;

/// <summary>The lessons in a real window, on a fresh data folder, played by following only what the slides point at.</summary>
public sealed class WindowedLessonRoadTests
{
    private static readonly string[] FirstTrip =
        ["Welcome", "City", "Mission", "Start", "Hand", "Lever", "Gear", "Water", "Brake", "Reward", "Workshop", "Repair", "RepairPay", "Engine", "Pay"];

    [WindowFact]
    public void A_new_player_follows_the_slides_from_the_map_to_the_reward_and_the_first_upgrade_and_after_a_restart_none_shows()
    {
        using var road = new WindowedLessonRoad();
        road.Reach(Stage.BackOnMap);
        road.AssertRewardKept();
        Assert.Equal(FirstTrip, road.Lessons.Followed);
        Assert.Equal(FirstTrip.Length, road.SlidePictures.Count);

        road.Reach(Stage.Restarted);
        road.Game.RunUntil(() => road.Lessons.Current() != null, 600);
        road.Picture("Restarted");
        Assert.Null(road.Lessons.Current());
        Assert.Equal(FirstTrip, road.Lessons.Followed);
    }
}
