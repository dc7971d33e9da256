using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Desktop.Tests.EndToEnd;

/// <summary>The scripted player's roads in a real window, on a fresh data folder each, from the start to a restart.</summary>
public sealed class WindowedRoadTests
{
    /// <summary>The headless road takes the reward as it is; this one doubles it, so both ways out of the win window are played.</summary>
    [WindowFact]
    public void The_main_road_loaded_by_hand_with_the_reward_doubled_plays_in_the_window_and_survives_a_restart() =>
        Play(new WindowedRoad("by-hand", automaticLoading: false, doubleReward: true));

    [WindowFact]
    public void The_main_road_loaded_automatically_plays_in_the_window_and_survives_a_restart() =>
        Play(new WindowedRoad("automatic", automaticLoading: true, doubleReward: false));

    private static void Play(WindowedRoad road)
    {
        using (road)
        {
            road.Reach(Stage.Restarted);
            road.AssertRewardKept();
            road.AssertRestartKeptIt();
            Assert.Equal(Enum.GetValues<Stage>().Length, road.Pictures.Count);
        }
    }
}
