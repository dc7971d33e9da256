/*
 * Checks the mission list of a tapped city: which missions get a row, what a row shows, and how
 * the selected row drives the highlighted route and the start button. OpenCity opens missions by
 * id, starts the map and taps the city; List and Rows then read the resulting panel. Selecting a
 * row sets Missions.Selected and the list's road together, and starting or closing acts on that
 * state. The station sequence test works on the controller's route search alone, without the
 * panel.
 */
using Art.Ui;
using CodeBase.Data.Train;
using CodeBase.Logic.Map;
using CodeBase.UI.Windows.MapScreen;

namespace RailHaul.Game.Tests.Map;

/// <summary>
/// The panel is closed through a static member of MissionsUI, so the class belongs to the Statics
/// collection, whose tests xUnit does not run in parallel with one another.
/// </summary>
[Collection("Statics")]
public class MissionListTests
{
    /// <summary>
    /// The mission ids are added before Start, so the map comes up with them already open. The
    /// ninety frames after the tap give the panel time to finish opening.
    /// </summary>
    private static MapHarness OpenCity(int cityId, IEnumerable<int> open, IEnumerable<int> openSpecial)
    {
        var map = new MapHarness();
        map.Missions.Open.UnionWith(open);
        map.Missions.OpenSpecial.UnionWith(openSpecial);
        map.Start();
        map.Host.Invoke(() => map.Controller.ShowTimer(map.City(cityId)));
        map.Headless.Frames(90);
        return map;
    }

    private static MissionsObjectUI List(MapHarness map) => map.Controller._missionsUI!.missionObjectUI!;

    /// <summary>
    /// Reads the active rows only, because unused rows stay in missionsElements as hidden objects.
    /// A row's text is its mission id, with an S after a special one.
    /// </summary>
    private static List<string> Rows(MapHarness map) =>
        List(map).missionsElements.Where(r => r.GameObject.ActiveSelf).Select(r => r.missionNumTEST!.Text).ToList();

    [Fact]
    public void At_most_three_reachable_open_missions_are_listed_special_first()
    {
        // 18 leads to Northpeak, whose rail is not built yet.
        var map = OpenCity(1, open: new[] { 18, 0, 2, 3, 13 }, openSpecial: new[] { 100 });

        Assert.True(map.Controller._missionsUI!.IsOpen);
        // Of the six open missions 18 is dropped as unreachable, 100 moves to the front as
        // special, and the limit of three leaves out 3 and 13.
        Assert.Equal(new[] { "100S", "0", "2" }, Rows(map));
        // The first row is selected on opening, so the special mission's route, rail 102, is
        // already lit without a choice by the player.
        Assert.Equal(100, map.Missions.Selected!.questId);
        Assert.Equal(new[] { 102 }, List(map).road.Select(r => r.id));
        Assert.True(map.Controller.railRoad.Single(r => r.id == 102).roadTypes[0].selectedRoad!.ActiveSelf);
    }

    [Fact]
    public void Two_missions_fill_two_rows_hide_the_third_and_select_the_first()
    {
        var map = OpenCity(1, open: new[] { 0, 2 }, openSpecial: Array.Empty<int>());

        Assert.Equal(new[] { "0", "2" }, Rows(map));
        Assert.False(List(map).missionsElements[2].GameObject.ActiveSelf);
        Assert.True(List(map).missionsElements[0].isSelected);
        // The selected row's button is not interactable, so the player cannot choose the same row
        // again.
        Assert.False(List(map).missionsElements[0].btn!.Interactable);
    }

    [Fact]
    public void A_row_shows_the_reward_icons_and_counts_the_cargo_sentence_and_the_header_the_level()
    {
        var map = OpenCity(1, open: new[] { 0, 2 }, openSpecial: Array.Empty<int>());

        var panel = map.Controller._missionsUI!;
        // Levels are counted from zero in the data and from one on screen: level 0 reads "1 lvl".
        Assert.Equal((map.City(1).currentLevel + 1) + " lvl", panel.cityLevel!.Text);
        foreach (var row in List(map).missionsElements.Where(r => r.GameObject.ActiveSelf))
        {
            var mission = row.connectedMissionInfo!;
            Assert.Equal("Cargo: " + map.MapInfo.GetCargoName(mission.cargoId), row.cargoText!.Text);
            // Without a reward the loop below would only check hidden slots.
            Assert.NotEmpty(mission.consumablesToGive);
            // Walks the row's slots, not the rewards, so the leftover slots are checked as well:
            // with one reward, slot 0 shows and the slots from 1 on are hidden.
            for (var i = 0; i < row.rewards.Count; i++)
            {
                var (image, count) = row.rewards[i];
                Assert.Equal(i < mission.consumablesToGive.Count, image.GameObject.ActiveSelf);
                if (i >= mission.consumablesToGive.Count)
                    continue;
                var reward = mission.consumablesToGive[i];
                // A consumable without a picture of its own is drawn with the knob picture.
                Assert.Equal(UiPictures.Consumable(map.Host, reward.consumableType) ?? UiPictures.Knob(map.Host), image.Sprite);
                Assert.Equal(reward.consumableCount.ToString(), count.Text);
            }
        }
    }

    [Theory]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 0, 2, 3 }, 3)]
    public void The_start_button_sits_just_under_the_last_shown_row(int[] open, int shown)
    {
        var map = OpenCity(1, open: open, openSpecial: Array.Empty<int>());
        map.Headless.Frames(1);

        var rows = List(map).missionsElements.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(shown, rows.Count);
        var lastRow = rows[^1].GameObject.GetComponent<RailHaul.Engine.UI.RectTransform>()!.ScreenBounds;
        var button = List(map).startButton!.GameObject.GetComponent<RailHaul.Engine.UI.RectTransform>()!.ScreenBounds;
        // Y grows downwards, so this is the distance from the bottom of the last row to the top of
        // the button. It must be positive, or they would touch, and at most half a row, or a
        // hidden row would leave a hole above the button.
        var gap = button.Y - (lastRow.Y + lastRow.Height);
        Assert.InRange(gap, 1, lastRow.Height / 2);
    }

    [Fact]
    public void A_city_whose_open_missions_are_all_unreachable_shows_the_no_missions_view()
    {
        var map = OpenCity(1, open: new[] { 18 }, openSpecial: Array.Empty<int>());

        // Unreachable missions count as none: the list is hidden as a whole instead of being shown
        // with no rows.
        Assert.True(map.Controller._missionsUI!.noMissionsUI!.ActiveSelf);
        Assert.False(List(map).GameObject.ActiveSelf);
    }

    [Fact]
    public void Choosing_another_row_moves_the_route()
    {
        var map = OpenCity(1, open: new[] { 0, 13 }, openSpecial: Array.Empty<int>());

        // The argument is the row's index, not a mission id: row 1 holds mission 13.
        map.Host.Invoke(() => List(map).ChangeSelected(1));
        map.Headless.Frames(60);

        Assert.Equal(13, map.Missions.Selected!.questId);
        // The rails are in travel order, and the first one runs from the tapped city 1 to city 2.
        Assert.Equal(new[] { 101, 103 }, List(map).road.Select(r => r.id));
        Assert.Equal((1, 2), (List(map).road[0].idFrom, List(map).road[0].idTo));
        Assert.False(map.Controller.railRoad.Single(r => r.id == 102).roadTypes[0].selectedRoad!.ActiveSelf);
    }

    [Fact]
    public void The_start_button_stores_the_route_clears_the_cars_and_loads_the_cargo_scene_without_saving()
    {
        var map = OpenCity(1, open: new[] { 0 }, openSpecial: Array.Empty<int>());
        // A car is put in first, so the empty list after the click shows that starting clears it.
        map.Progress.Progress.trainData!.TrainCars.Add(new TrainCarCargoSettings());
        // Taken before the click, as starting the map may already have saved; only the difference
        // matters.
        var saves = map.SaveLoad.Saves;

        map.Host.Invoke(() => List(map).startButton!.OnClick.Invoke());

        Assert.Empty(map.Progress.Progress.trainData.TrainCars);
        Assert.Equal(new[] { 101 }, map.Missions.GetMissionPath()!.Select(r => r.id));
        Assert.Equal(new[] { "Cargoload" }, map.Scenes.Loads);
        Assert.NotNull(map.Progress.Progress.scenesInfo.savedCameraParams);
        Assert.Equal(saves, map.SaveLoad.Saves);
    }

    [Fact]
    public void Closing_the_panel_clears_the_route_and_resets_the_camera()
    {
        var map = OpenCity(1, open: new[] { 0 }, openSpecial: Array.Empty<int>());
        var rail = map.Controller.railRoad.Single(r => r.id == 101);

        map.Host.Invoke(() => MissionsUI.CloseMissionList!());
        map.Headless.Frames(60);

        Assert.False(map.Controller._missionsUI!.IsOpen);
        // Closing undoes what the selection did: the road is emptied, the rail gets its normal
        // look back, and the camera leaves the group view for its own height.
        Assert.Empty(List(map).road);
        Assert.True(rail.roadTypes[0].normalRoad!.ActiveSelf);
        Assert.False(map.Scene.Camera.IsGroupLive);
        Assert.Equal(25, map.Scene.Camera.transposerOffset.Y);
    }

    /// <summary>
    /// The controller keeps one station sequence, and each search replaces it, including the one
    /// made by CheckRoadBetweenIsOpen. A failed search returns an empty road and leaves the
    /// sequence null, so the sequence has to be read before the next search.
    /// </summary>
    [Fact]
    public void The_station_sequence_is_the_one_of_the_last_search()
    {
        var map = new MapHarness();
        map.Start();
        map.Controller.FindRoadToStantion(1, 4);
        Assert.Equal(new[] { 1, 2, 4 }, map.Controller.GetStantionPathList()!.Select(s => s.cityId));

        map.Controller.CheckRoadBetweenIsOpen(new CodeBase.StaticData.MissionInfo { cityIdFrom = 3, cityIdTo = 1 });
        Assert.Equal(new[] { 3, 1 }, map.Controller.GetStantionPathList()!.Select(s => s.cityId));

        Assert.Empty(map.Controller.FindRoadToStantion(1, 99));
        Assert.Null(map.Controller.GetStantionPathList());
    }

    [Fact]
    public void A_tap_while_the_panel_is_open_does_nothing_and_after_it_closes_the_next_tap_opens_it_again()
    {
        var map = OpenCity(1, open: new[] { 0, 5 }, openSpecial: Array.Empty<int>());
        var panel = map.Controller._missionsUI!;

        // The tap on city 2 is ignored while the panel is open, so the panel stays connected to
        // city 1.
        map.Host.Invoke(() => map.Controller.ShowTimer(map.City(2)));
        map.Headless.Frames(30);
        Assert.Same(map.City(1), panel.connectedStantion);

        map.Host.Invoke(() => MissionsUI.CloseMissionList!());
        map.Headless.Frames(60);
        map.Host.Invoke(() => map.Controller.ShowTimer(map.City(2)));
        map.Headless.Frames(60);

        Assert.True(panel.IsOpen);
        Assert.Same(map.City(2), panel.connectedStantion);
        // Mission 0 is open too, but the list shows only what belongs to the tapped city.
        Assert.Equal(new[] { "5" }, Rows(map));
    }
}
