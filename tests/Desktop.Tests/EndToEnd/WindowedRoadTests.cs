using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Desktop.Tests.EndToEnd;

/// <summary>The scripted player's roads in a real window, on a fresh data folder each, from the start to a restart.</summary>
public sealed class WindowedRoadTests
{
    /// <summary>The headless road takes the reward as it is; this one doubles it, so both ways out of the win window are played.</summary>
    /// <summary>After the restart this one also loads the mission the first trip opened with the crane and starts its run.</summary>
    [WindowFact]
    public void The_main_road_loaded_by_hand_with_the_reward_doubled_plays_in_the_window_survives_a_restart_and_loads_the_next_mission_with_the_crane() =>
        Play(new WindowedRoad("by-hand", automaticLoading: false, doubleReward: true), Stage.SecondLoaded);

    [WindowFact]
    public void The_main_road_loaded_automatically_plays_in_the_window_and_survives_a_restart() =>
        Play(new WindowedRoad("automatic", automaticLoading: true, doubleReward: false), Stage.Restarted);

    private static void Play(WindowedRoad road, Stage last)
    {
        using (road)
        {
            road.Reach(last);
            road.AssertRewardKept();
            road.AssertRestartKeptIt();
            Assert.Equal((int)last + 1, road.Pictures.Count);
            Assert.Single(road.AdPictures);
        }
    }
}
