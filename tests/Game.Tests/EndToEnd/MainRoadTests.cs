using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Game.Tests.EndToEnd;

/// <summary>
/// The scripted player's main road, one stage a test. A stage whose pieces are not in the game yet is skipped
/// with the reason; its step is written and fails with "stage X not reachable: …" until they are.
/// </summary>
[Collection("Statics")]
public sealed class MainRoadTests : IClassFixture<MainRoad>
{
    private readonly MainRoad _road;

    public MainRoadTests(MainRoad road) => _road = road;

    [Fact]
    public void Tapping_a_city_with_a_mission_sign_opens_its_missions() => _road.Reach(Stage.Missions);

    [Fact]
    public void The_first_mission_of_the_list_is_chosen_with_the_start_button_ready()
    {
        _road.Reach(Stage.MissionChosen);
        Assert.True(_road.MissionId >= 0);
    }

    [Fact]
    public void Starting_the_mission_opens_the_loading_yard() => _road.Reach(Stage.Cargoload);

    [Fact]
    public void Loading_the_cars_by_hand_starts_the_run_which_offers_the_boosters_once_past_the_lessons()
    {
        _road.Reach(Stage.Loaded);
        Assert.Contains(nameof(Stage.Loaded), _road.BoostersOffers);
    }

    [Fact]
    public void Driving_with_the_lever_stops_in_the_end_station_and_wins() => _road.Reach(Stage.EndStation);

    [Fact]
    public void The_reward_is_credited_the_mission_completed_and_the_map_shown_again()
    {
        _road.Reach(Stage.BackOnMap);
        _road.AssertRewardKept();
    }

    [Fact]
    public void A_restart_on_the_same_data_folder_keeps_money_mission_and_city()
    {
        _road.Reach(Stage.Restarted);
        _road.AssertRestartKeptIt();
    }

    [Fact]
    public void After_the_restart_the_opened_mission_of_another_city_is_loaded_with_the_crane_and_starts_the_run()
    {
        _road.Reach(Stage.SecondLoaded);
        Assert.NotEqual(_road.CityId, _road.SecondCityId);
        Assert.NotEqual(_road.MissionId, _road.SecondMissionId);
    }
}

/// <summary>The road's second way of loading: the automatic-loading offer, to a stop in the end station.</summary>
[Collection("Statics")]
public sealed class AutoLoadingRoadTests : IClassFixture<AutoLoadingRoad>
{
    private readonly AutoLoadingRoad _road;

    public AutoLoadingRoadTests(AutoLoadingRoad road) => _road = road;

    [Fact]
    public void Loading_the_cars_automatically_starts_the_run() => _road.Reach(Stage.Loaded);

    [Fact]
    public void An_automatically_loaded_train_also_reaches_the_end_station() => _road.Reach(Stage.EndStation);
}
