/*
 * Drives city upgrades and construction sites through their timer statuses, from Blocked or
 * Available through InProgress and WaitingToComplete to Done. Tests start a timer, let it expire
 * by running the clock or by cutting remainingSeconds, then ask for the finish and run a few
 * frames so its result can arrive. map.Track holds the countdowns by id and the Trusted flag that
 * starting and finishing depend on. map.Windows counts completions and no-internet windows, which
 * tells a refused call from an accepted one.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Logic.Map;

namespace RailHaul.Game.Tests.Map;

[Collection("Statics")]
public class MapTimerTests
{
    /// <summary>
    /// Seeds a Blocked city with nothing left to earn, so that Start itself moves it to Available.
    /// The status has to be in the progress before the harness starts, and trusted decides whether
    /// time can be relied on from the beginning.
    /// </summary>
    private static MapHarness ReadyCity(int cityId, bool trusted = true)
    {
        var progress = new PlayerProgress();
        progress.cityInfo.cityStatuses[cityId] = new CityStatus { cityLevel = 0, maxCityLevel = 3, currentToLevelUp = 0, cityUpdateStatus = MapTimerStatus.Blocked };
        var map = new MapHarness(progress, trusted);
        map.Start();
        return map;
    }

    [Fact]
    public void A_city_upgrade_runs_blocked_available_in_progress_waiting_done_once_per_completion()
    {
        var map = ReadyCity(2);
        var city = map.City(2);
        Assert.Equal(MapTimerStatus.Available, city.GetTimerType());
        // The count is taken after Start, so saves made while loading do not blur the one save
        // expected from starting the timer.
        var saves = map.SaveLoad.Saves;

        Assert.True(map.Run(() => city.TryStartTimerWithTime(30)));
        Assert.Equal(MapTimerStatus.InProgress, city.GetTimerType());
        Assert.Equal(saves + 1, map.SaveLoad.Saves);
        map.Seconds(13);
        // After 13 seconds the slider stands near 13 because it counts up; one second either way
        // absorbs frame rounding.
        Assert.InRange(city.timer!.slider!.Value, 12, 14);
        Assert.NotEqual("", city.timer.timer!.Text);

        // 13 + 20 = 33 seconds, which takes the 30-second timer past its end with a small margin.
        map.Seconds(20);
        Assert.Equal(MapTimerStatus.WaitingToComplete, city.GetTimerType());
        Assert.Equal("Complete", city.timer.timer!.Text);

        // Both calls run in one invocation with no frame between them, like a double tap. The
        // second must not add another completion or another level, so the city goes from 0 to 1
        // and not to 2.
        map.Host.Invoke(() =>
        {
            city.TryFinishTimer();
            city.TryFinishTimer();
        });
        map.Headless.Frames(5);

        Assert.Equal(1, map.Windows.Completions);
        Assert.Equal(1, city.currentLevel);
        Assert.Equal(MapTimerStatus.Done, city.GetTimerType());
        Assert.Equal(1, map.Progress.Progress.cityInfo.cityStatuses[2].cityLevel);
        Assert.Equal(MapTimerStatus.Done, map.Progress.Progress.cityInfo.cityStatuses[2].cityUpdateStatus);
    }

    [Fact]
    public void Without_trusted_time_a_start_opens_the_no_internet_window_and_a_finish_does_nothing()
    {
        var map = ReadyCity(2, trusted: false);
        var city = map.City(2);

        Assert.False(map.Run(() => city.TryStartTimer()));
        Assert.Equal(MapTimerStatus.Available, city.GetTimerType());
        Assert.Equal(1, map.Windows.NoInternet);
        Assert.True(map.Headless.Logs.Contains("No Internet"));

        map.Track.Trusted = true;
        // Retry is the callback handed to the no-internet window. Invoking it must start the timer
        // without the test calling TryStartTimer again.
        map.Host.Invoke(() => map.Windows.Retry!());
        map.Headless.Frames(2);
        Assert.Equal(MapTimerStatus.InProgress, city.GetTimerType());
        // Without an explicit time the duration comes from the build-time table, here its Railway
        // entry.
        Assert.Equal(map.Data.ForDailyTable().timeToBuild[CodeBase.StaticData.ConstructionType.Railway], map.Track.Countdowns[202].secondsByStandart);

        // Cutting the countdown to one second avoids playing the full build time. Trust is
        // withdrawn only after it has expired, so the refusal concerns the finish alone.
        map.Track.Countdowns[202].remainingSeconds = 1;
        map.Seconds(3);
        map.Track.Trusted = false;
        map.Host.Invoke(() => city.TryFinishTimer());
        map.Headless.Frames(3);
        Assert.Equal(MapTimerStatus.WaitingToComplete, city.GetTimerType());
        Assert.Equal(0, map.Windows.Completions);
    }

    [Fact]
    public void A_second_start_on_a_stored_countdown_is_refused_without_the_window()
    {
        var map = ReadyCity(2);
        // Stored after Start, so the city still shows Available and only the existing entry under
        // 202 can cause the refusal.
        map.Track.Store(202, 50, 50);

        Assert.False(map.Run(() => map.City(2).TryStartTimer()));
        // Zero windows separates this refusal from the one for untrusted time, which also returns
        // false.
        Assert.Equal(0, map.Windows.NoInternet);
        Assert.Equal(MapTimerStatus.Available, map.City(2).GetTimerType());
    }

    [Fact]
    public void Going_offline_detaches_running_markers_and_coming_back_binds_them_again()
    {
        var progress = new PlayerProgress();
        progress.cityInfo.cityStatuses[1] = new CityStatus { cityLevel = 1, maxCityLevel = 3, cityUpdateStatus = MapTimerStatus.InProgress };
        progress.cityInfo.objectsStat[52] = new MapObjectStatus(true, MapTimerStatus.InProgress, new List<int>());
        var map = new MapHarness(progress);
        map.Track.Store(201, 600, 500);
        map.Track.Store(52, 900, 800);
        map.Start();
        map.Host.Invoke(() => map.Controller.UpdateMapTimersNet(true));
        map.Seconds(2);
        var city = map.City(1).timer!;
        var site = map.Scene.Timers.timers.Single(t => t.id == 52).timer!;
        Assert.NotEqual("", city.timer!.Text);

        map.Host.Invoke(() => map.Controller.UpdateMapTimersNet(false));
        map.Seconds(3);
        Assert.Equal("", city.timer.Text);
        Assert.Equal("", site.timer!.Text);
        // Going offline clears the marker's text but must leave the status alone, or the upgrade
        // would be lost.
        Assert.Equal(MapTimerStatus.InProgress, map.City(1).GetTimerType());
        Assert.True(map.Track.Countdowns[201].remainingSeconds < 500);

        map.Host.Invoke(() => map.Controller.UpdateMapTimersNet(true));
        map.Seconds(2);
        Assert.NotEqual("", city.timer.Text);
        Assert.NotEqual("", site.timer.Text);
        Assert.Equal(600, city.slider!.MaxValue);
        // The rebound slider must follow the countdown, not resume from where it was detached.
        // With 493 seconds left, for example, the accepted range is 106 to 108 around 600 - 493 =
        // 107.
        Assert.InRange(city.slider.Value, 599 - map.Track.Countdowns[201].remainingSeconds, 601 - map.Track.Countdowns[201].remainingSeconds);
    }

    [Fact]
    public void A_construction_site_is_started_finished_and_saved_done()
    {
        var progress = new PlayerProgress();
        progress.cityInfo.objectsStat[52] = new MapObjectStatus(true, MapTimerStatus.Available, new List<int>());
        var map = new MapHarness(progress);
        map.Start();
        var site = map.Scene.Timers.timers.Single(t => t.id == 52);

        Assert.True(map.Run(() => site.TryStartTimer()));
        Assert.Equal(MapTimerStatus.InProgress, site.GetTimerType());
        map.Track.Countdowns[52].remainingSeconds = 1;
        map.Seconds(3);
        Assert.Equal(MapTimerStatus.WaitingToComplete, site.GetTimerType());

        map.Host.Invoke(() => site.TryFinishTimer());
        map.Headless.Frames(3);

        Assert.Equal(MapTimerStatus.Done, site.GetTimerType());
        // The test never calls SaveProgress, so finishing the site has to write its status itself.
        Assert.Equal(MapTimerStatus.Done, map.Progress.Progress.cityInfo.objectsStat[52].status);
    }

    [Theory]
    [InlineData(MapTimerStatus.InProgress, MapTimerStatus.InProgress)]
    [InlineData(MapTimerStatus.WaitingToComplete, MapTimerStatus.WaitingToComplete)]
    [InlineData(MapTimerStatus.Done, MapTimerStatus.Available)]
    [InlineData(MapTimerStatus.Blocked, MapTimerStatus.Available)]
    public void Reaching_the_upgrade_moves_only_blocked_or_done_cities(MapTimerStatus from, MapTimerStatus expected)
    {
        var map = ReadyCity(2);
        var city = map.City(2);
        // Replaces the Available status left by ReadyCity. The city has nothing left to earn in
        // each row, so only the starting status decides whether CheckAvailable changes it.
        city.SetTimerType(from);

        city.CheckAvailable();

        Assert.Equal(expected, city.GetTimerType());
    }
}
