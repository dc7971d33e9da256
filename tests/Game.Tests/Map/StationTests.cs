/*
 * Checks the level, mission, timer id and marker rules of stations on bare game objects, without
 * loading a map. The helper builds a station with one model per level and a timer marker, and a
 * test then sets fields or calls methods and reads back which model is active or what the marker
 * shows. Each station gets a host of its own, so the tests share nothing.
 */
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Map;

public class StationTests
{
    /// <summary>
    /// T chooses between a plain city and a special object. Each level has a single model, so the
    /// active model tells the level shown, and the mission list has two entries however many levels
    /// there are.
    /// </summary>
    private static T Station<T>(int levels, int id = 7) where T : Stantion, new()
    {
        var host = new HeadlessHost().Host;
        var go = new GameObject(host, "City");
        var station = go.AddComponent(new T { cityId = id, city = new City { id = id, missionsToLevel = new List<int> { 2, 3 } } });
        for (var i = 0; i < levels; i++)
            station.levels.Add(new CityLevel { levelObjects = new[] { new GameObject(host, "Level" + i, go.Transform) } });
        station.timer = new GameObject(host, "Timer", go.Transform).AddComponent<TimerObject>();
        return station;
    }

    /// <summary>
    /// Index of the first level whose model is active, or -1 when none is.
    /// </summary>
    private static int Shown(Stantion station) => station.levels.FindIndex(l => l.levelObjects[0].ActiveSelf);

    /// <summary>
    /// Three levels make 2 the top. A request for 7 is held at 2, and -1 asks for the model of the
    /// current level.
    /// </summary>
    [Fact]
    public void Levels_stop_at_the_top_and_at_0_and_requests_past_the_top_show_the_top()
    {
        var city = Station<Stantion>(3);
        city.currentLevel = 2;
        Assert.False(city.LevelUp());
        city.SetLevel(7);
        Assert.Equal(2, city.currentLevel);
        city.SetLevelGO(7);
        Assert.Equal(2, Shown(city));
        city.currentLevel = 1;
        city.SetLevelGO(-1);
        Assert.Equal(1, Shown(city));
        city.currentLevel = 0;
        Assert.False(city.LevelDown());
    }

    /// <summary>
    /// The list is 2, 3, so level 0 needs 2 and level 1 needs 3. Levels 2 and 5 lie past its end
    /// and fall back to the first entry, 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    public void Missions_needed_past_the_list_take_its_first_entry(int level, int expected) =>
        Assert.Equal(expected, Station<Stantion>(4).GetMissionsToLevel(level));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void A_special_object_at_level_0_or_1_shows_set_1(int level, int shown)
    {
        var special = Station<SpecialStantion>(3, id: 12);
        special.currentLevel = level;
        special.SetLevelGO(-1);
        Assert.Equal(shown, Shown(special));
    }

    /// <summary>
    /// A city's timer id is 200 plus its id, so city 7 gives 207. Special objects and sites use
    /// their id unchanged.
    /// </summary>
    [Fact]
    public void Timer_ids_of_cities_special_objects_and_sites()
    {
        Assert.Equal(207, Station<Stantion>(1, id: 7).GetTimerId());
        Assert.Equal(203, Station<Stantion>(1, id: 3).GetTimerId());
        Assert.Equal(12, Station<SpecialStantion>(2, id: 12).GetTimerId());
        Assert.Equal(45, new TimerToUpdate { id = 45 }.GetTimerId());
    }

    [Fact]
    public void The_framed_model_at_level_0_with_an_empty_set_0_is_the_first_of_set_1()
    {
        var city = Station<Stantion>(2);
        var first = city.levels[1].levelObjects[0];
        city.levels[0] = new CityLevel();

        Assert.Same(first, city.GetCurrentStantionLevel());
    }

    [Fact]
    public void A_timer_marker_tick_shows_whole_seconds_and_the_time_passed_and_stops_once_done()
    {
        var marker = Station<Stantion>(1).timer!;
        marker.slider = marker.GameObject.AddComponent<MarkerBar>();
        marker.ChangeToTimer(100, 60);

        // With 12.7 seconds left of 100, the remainder is cut to 12 and the bar stands at 100 - 12
        // = 88.
        marker.UpdateTimer(12.7f);
        Assert.Equal(88, marker.slider.Value);

        marker.mapTimerType = MapTimerStatus.Done;
        marker.UpdateTimer(3f);
        Assert.Equal(88, marker.slider.Value);

        marker.mapTimerType = MapTimerStatus.InProgress;
        // Passing true leaves the status as it is; passing false moves it to waiting and fills the
        // bar to 100.
        marker.ShowFinishTimer(true);
        Assert.Equal(MapTimerStatus.InProgress, marker.mapTimerType);
        marker.ShowFinishTimer(false);
        Assert.Equal(MapTimerStatus.WaitingToComplete, marker.mapTimerType);
        Assert.Equal(100, marker.slider.Value);
    }
}
