/*
 * Checks how saved city and map-object statuses become a running map and how they return to the
 * save. Tests seed a PlayerProgress before calling Start, because Start is what loads the statuses
 * into the stations and sites. Stored countdowns go into map.Track under the marker's id, which
 * here is the plain object id for a site and 200 plus the city id for a city. The assertions then
 * read either the live objects or the dictionaries in cityInfo, which SaveProgress writes again.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Map;

[Collection("Statics")]
public class MapProgressTests
{
    [Fact]
    public void A_first_start_saves_one_status_per_station_and_per_map_object_from_the_scene()
    {
        var map = new MapHarness(new PlayerProgress());

        map.Start();

        var info = map.Progress.Progress.cityInfo;
        // Both sides are sorted because the order of dictionary keys is not guaranteed. Comparing
        // whole sequences makes a missing, extra or duplicate station id fail.
        Assert.Equal(map.Controller.stantions.Select(s => s.cityId).OrderBy(i => i), info.cityStatuses.Keys.OrderBy(i => i));
        Assert.Equal(new[] { 31, 32 }, info.objectsStat.Keys.OrderBy(i => i));

        // The timer controller registers after the map controller's load, so the sites arrive with the next save.
        map.SaveLoad.SaveProgress(true);
        Assert.Equal(new[] { 31, 32, 51, 52, 53, 54, 55, 56, 57 }, info.objectsStat.Keys.OrderBy(i => i));
        Assert.All(map.Controller.stantions, s => Assert.Equal(s.currentLevel, info.cityStatuses[s.cityId].cityLevel));
        // A lower bound leaves open how many saves the start makes on its own.
        Assert.True(map.SaveLoad.Saves >= 1);
        Assert.Contains(map.Headless.Logs.Entries, e => e.Message == "ProgressLoaded");
    }

    [Fact]
    public void Saved_statuses_come_back_and_are_written_back_unchanged_before_the_next_save()
    {
        var progress = new PlayerProgress();
        progress.cityInfo.cityStatuses[1] = new CityStatus { cityLevel = 2, maxCityLevel = 3, currentToLevelUp = 0, cityUpdateStatus = MapTimerStatus.InProgress };
        progress.cityInfo.cityStatuses[3] = new CityStatus { cityLevel = 1, maxCityLevel = 3, currentToLevelUp = 4, cityUpdateStatus = MapTimerStatus.WaitingToComplete };
        // Site 51 is seeded as Done with false as its first argument, yet its road is expected to
        // be open after Start, so the Done status has to be enough to open it.
        progress.cityInfo.objectsStat[51] = new MapObjectStatus(false, MapTimerStatus.Done, new List<int>());
        progress.cityInfo.objectsStat[52] = new MapObjectStatus(true, MapTimerStatus.InProgress, new List<int>());
        progress.cityInfo.objectsStat[31] = new MapObjectStatus(true, MapTimerStatus.Available, new List<int>());
        var map = new MapHarness(progress);
        // The arguments are id, full duration and remaining seconds. City 1 has 400 of 600 seconds
        // left, city 3 has run out and must read "Complete", and site 52 has 250 of 1000 left.
        map.Track.Store(201, 600, 400);
        map.Track.Store(203, 600, 0);
        map.Track.Store(52, 1000, 250);

        map.Start();

        var city1 = map.City(1);
        Assert.Equal(2, city1.currentLevel);
        Assert.Equal(MapTimerStatus.InProgress, city1.GetTimerType());
        Assert.True(city1.timer!.GameObject.ActiveSelf);
        // The slider's range has to come from the full duration of 600, not from the 400 seconds
        // that remain.
        Assert.Equal(600, city1.timer.slider!.MaxValue);
        Assert.Equal(MapTimerStatus.WaitingToComplete, map.City(3).GetTimerType());
        Assert.Equal("Complete", map.City(3).timer!.timer!.Text);
        Assert.Equal(MapTimerStatus.Available, map.City(31).GetTimerType());

        var site51 = map.Scene.Timers.timers.Single(t => t.id == 51);
        Assert.Equal(MapTimerStatus.Done, site51.GetTimerType());
        Assert.True(site51.connectedRoads[0].isOpen);
        var site52 = map.Scene.Timers.timers.Single(t => t.id == 52);
        // The slider shows elapsed time: 1000 - 250 = 750.
        Assert.Equal(750, site52.timer!.slider!.Value);

        // SaveProgress returns no task to await, so the lambda hands Run a completed one. The
        // values checked below equal the seeded ones, which catches a save that writes defaults
        // over restored statuses.
        map.Run(() => { map.SaveLoad.SaveProgress(true); return Task.CompletedTask; });
        var info = map.Progress.Progress.cityInfo;
        Assert.Equal(2, info.cityStatuses[1].cityLevel);
        Assert.Equal(MapTimerStatus.InProgress, info.cityStatuses[1].cityUpdateStatus);
        Assert.Equal(MapTimerStatus.WaitingToComplete, info.cityStatuses[3].cityUpdateStatus);
        Assert.Equal(MapTimerStatus.Done, info.objectsStat[51].status);
        Assert.Equal(MapTimerStatus.InProgress, info.objectsStat[52].status);
        Assert.Equal(MapTimerStatus.Available, info.objectsStat[31].status);
    }

    [Fact]
    public void The_map_is_restored_and_saved_when_the_scene_opens_on_the_workshop()
    {
        var progress = new PlayerProgress();
        progress.cityInfo.cityStatuses[2] = new CityStatus { cityLevel = 2, maxCityLevel = 3, cityUpdateStatus = MapTimerStatus.Done };
        var map = new MapHarness(progress, start: MapStartWindow.Workshop);
        map.Host.Invoke(() => new GameObject(map.Host, MapWindowSelect.WorkshopWindowName).AddComponent<Workshop>());

        map.Start();

        // The map's object is hidden while the workshop shows, yet city 2 must still have its
        // saved level: restoring may not depend on the map being visible.
        Assert.False(map.Controller.GameObject.ActiveSelf);
        Assert.Equal(MapStartWindow.Workshop, map.Track.StartWindow);
        Assert.Equal(2, map.City(2).currentLevel);
        // Both must be registered as writers even while the map is hidden, or a save made from the
        // workshop would leave out the cities or the sites.
        Assert.Contains(map.Controller, map.Factory.ProgressWriters);
        Assert.Contains(map.Scene.Timers, map.Factory.ProgressWriters);
    }

    [Fact]
    public void Without_a_workshop_in_the_scene_a_visit_asked_to_open_on_it_opens_on_the_whole_map()
    {
        // A won run left through "Workshop" asks for the workshop; with none to show, the map must still come up.
        var progress = new PlayerProgress();
        progress.cityInfo.cityStatuses[2] = new CityStatus { cityLevel = 2, maxCityLevel = 3, cityUpdateStatus = MapTimerStatus.Done };
        var map = new MapHarness(progress, start: MapStartWindow.Workshop);
        // The scene is built with its workshop: take it away to play a scene that has none.
        map.Host.Invoke(() => map.Host.Destroy(map.Scene.Windows.Workshop.GameObject));
        // A frame passes between the destroy and Start, so the workshop is gone by the time the
        // start window is resolved.
        map.Headless.Frames(1);

        map.Start();

        // ActiveInHierarchy also depends on the parents, so this fails if the map is switched on
        // under a parent that stayed hidden.
        Assert.True(map.Controller.GameObject.ActiveInHierarchy);
        Assert.Equal(MapStartWindow.Map, map.Track.StartWindow);
        Assert.Equal(2, map.City(2).currentLevel);
        // Stations that are switched off themselves are skipped; the others must not be hidden by
        // a parent. An empty selection would pass, but the next check demands at least one visible
        // open road.
        Assert.All(map.Controller.stantions.Where(s => s.GameObject.ActiveSelf), s => Assert.True(s.GameObject.ActiveInHierarchy));
        Assert.Contains(map.Controller.railRoad, r => r.isOpen && r.roadTypes[0].normalRoad!.ActiveInHierarchy);
        // Asking for a city's timer and finding the missions panel open after 90 frames shows that
        // the map responds and is not merely drawn.
        map.Host.Invoke(() => map.Controller.ShowTimer(map.City(1)));
        map.Headless.Frames(90);
        Assert.True(map.Scene.Missions.IsOpen);
    }

    /// <summary>The workshop window as the scene will hold it.</summary>
    private sealed class Workshop : WindowBase
    {
    }

    [Fact]
    public void A_city_waiting_to_complete_without_its_countdown_logs_and_shows_available()
    {
        var progress = new PlayerProgress();
        // No countdown is stored for this city, and that gap is the case under test: the status
        // says the work has run out, but nothing in map.Track backs it.
        progress.cityInfo.cityStatuses[2] = new CityStatus { cityLevel = 1, maxCityLevel = 3, cityUpdateStatus = MapTimerStatus.WaitingToComplete };
        var map = new MapHarness(progress);

        map.Start();

        Assert.True(map.Headless.Logs.Contains("MapController-> Waiting for finish but no Timer id:202"));
        Assert.True(map.City(2).timer!.GameObject.ActiveSelf);
        // The text stays empty here, whereas a waiting city whose countdown is stored with 0
        // seconds left reads "Complete".
        Assert.Equal("", map.City(2).timer!.timer!.Text);
    }

    [Fact]
    public void A_way_station_on_a_rail_built_while_playing_shows_at_once()
    {
        var progress = new PlayerProgress();
        progress.cityInfo.cityStatuses[4] = new CityStatus { cityLevel = 1, maxCityLevel = 3, cityUpdateStatus = MapTimerStatus.Done };
        var map = new MapHarness(progress);
        map.Start();
        var way = map.Controller.wayStantion.Single(w => w.id == 23);
        var site = map.Scene.Timers.timers.Single(t => t.id == 52);
        // The way station must be hidden first, otherwise the checks after OpenRoad would prove
        // nothing.
        Assert.False(way.GameObject.ActiveSelf);

        map.Run(() => site.OpenRoad(false));

        // The flag and the object's visibility are checked separately, since a station could be
        // marked open and still not appear until the next load.
        Assert.True(way.isOpen);
        Assert.True(way.GameObject.ActiveSelf);
    }
}
