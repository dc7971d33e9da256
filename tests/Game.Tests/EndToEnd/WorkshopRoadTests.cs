using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Game.Tests.EndToEnd;

/// <summary>The scripted player leaves a won run by the win window's workshop button and goes back to the map from there.</summary>
[Collection("Statics")]
public sealed class WorkshopRoadTests
{
    [Fact]
    public void A_won_run_left_through_the_workshop_opens_it_on_the_map_and_its_way_back_shows_the_grown_map()
    {
        using var road = new WorkshopRoad();
        road.Reach(Stage.BackOnMap);
        road.AssertRewardKept();
    }
}
