/*
 * Plays finished builds through the real map scene and checks the window, the wallet, the camera
 * and the saved city level. Map prepares the player's progress and starts the scene, and
 * WaitingCity goes on until an upgrade waits to be collected. The tests then start a run through
 * the city, the controller or the window, let time pass with Seconds or Frames, and tap buttons
 * through Host.Invoke. A run with a window stays open until the take button is tapped, so its task
 * is kept and examined later.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Tasks;

namespace RailHaul.Game.Tests.Map;

/// <summary>
/// The completion window of finished builds in the map scene, with the scene's own windows: the city upgrade and
/// construction runs, the take, the doubling for an ad, and the superseded run.
/// </summary>
[Collection("Statics")]
public class CompletionWindowTests
{
    private static MapHarness Map(int cityId)
    {
        var progress = new PlayerProgress();
        // The status must be in the progress before the map starts. Level 0 of 3 leaves room for
        // the city to grow.
        progress.cityInfo.cityStatuses[cityId] = new CityStatus { cityLevel = 0, maxCityLevel = 3, currentToLevelUp = 0, cityUpdateStatus = MapTimerStatus.Blocked };
        var map = new MapHarness(progress, windows: true);
        map.Start();
        return map;
    }

    /// <summary>A city whose upgrade has run out, waiting for the player to collect it.</summary>
    private static (MapHarness map, Stantion city) WaitingCity(int cityId = 2)
    {
        var map = Map(cityId);
        var city = map.City(cityId);
        Assert.True(map.Run(() => city.TryStartTimerWithTime(30)));
        // The timer is set to 30 seconds; 33 carries it safely past its end, and the next check
        // stops the test early if the city is not waiting.
        map.Seconds(33);
        Assert.Equal(MapTimerStatus.WaitingToComplete, city.GetTimerType());
        return (map, city);
    }

    /// <summary>The run's result once it has ended; null while it runs.</summary>
    private static bool? Ended(Task<bool> run) => run.IsCompletedSuccessfully ? run.GetAwaiter().GetResult() : null;

    private static CityEnlargedWindowUI Window(MapHarness map) => map.MapWindows!.Completion;

    private static int Wallet(MapHarness map, Consumables kind) => map.Money.GetConsumable(kind);

    /// <summary>
    /// Notes what the wallet holds of each rewarded kind before the credit. A reward may list a
    /// kind twice, and without Distinct the dictionary would throw on the repeated key.
    /// </summary>
    private static Dictionary<Consumables, int> Snapshot(MapHarness map, IEnumerable<ConsumablesToGive> reward) =>
        reward.Select(r => r.consumableType).Distinct().ToDictionary(k => k, k => Wallet(map, k));

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Two_finish_requests_and_two_taps_credit_the_city_reward_once_doubled_for_an_ad_and_the_city_grows_once(bool doubled, int factor)
    {
        var (map, city) = WaitingCity();
        var reward = map.MapInfo.GetRewardForCityUpgrade(2, 1);
        var before = Snapshot(map, reward);
        var window = Window(map);

        // Both requests are made within one call to the host, with no frame between them, so the
        // second arrives while the first is still under way.
        map.Host.Invoke(() =>
        {
            city.TryFinishTimer();
            city.TryFinishTimer();
        });
        map.Seconds(10);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.True(window.cityText!.GameObject.ActiveSelf);
        Assert.False(window.roadText!.GameObject.ActiveSelf);
        Assert.True(map.Scene.Camera.isBusy);
        // One cell per reward entry; this holds only while the reward has no more entries than the
        // window has cells.
        Assert.Equal(reward.Count, window.rewardCells.Count(c => c.GameObject.ActiveSelf));

        if (doubled)
        {
            map.Host.Invoke(() => window.doubleAdsButton!.OnClick.Invoke());
            Assert.Equal("Double_city_reward", Assert.Single(map.PendingAds).placement);
            // The ad is granted by hand, since the harness only collects requests. The doubling
            // needs a moment, after which the button is gone and cannot be used twice.
            map.Host.Invoke(() => map.PendingAds[0].grant());
            map.Seconds(2);
            Assert.False(window.doubleAdsButton!.GameObject.ActiveSelf);
        }

        // Keeps the reward icons in the air until Land is called, which opens the gap for the
        // second tap.
        map.Currency.Hold = true;
        map.Host.Invoke(() => window.takeButton!.OnClick.Invoke());
        map.Headless.Frames(3);
        // A second tap while the icons fly credits nothing.
        map.Host.Invoke(() => window.takeButton!.OnClick.Invoke());
        map.Headless.Frames(3);
        map.Host.Invoke(map.Currency.Land);
        map.Seconds(2);

        // Entries of the same kind are added up before comparing. With 50 and 20 of one kind and
        // factor 2, the wallet must have grown by 140.
        foreach (var (kind, had) in before)
            Assert.Equal(had + factor * reward.Where(r => r.consumableType == kind).Sum(r => r.consumableCount), Wallet(map, kind));
        // The number of flights follows the entries, not the amounts: doubling adds no flights,
        // and neither does the second tap.
        Assert.Equal(reward.Count, map.Currency.Flights);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.False(map.Scene.Camera.isBusy);
        // One removal only, although the finish was requested twice.
        Assert.Equal(new[] { 202 }, map.Track.RemovedTimers);
        Assert.Equal(1, city.currentLevel);
        Assert.Equal(MapTimerStatus.Done, city.GetTimerType());
        Assert.Equal(1, map.Progress.Progress.cityInfo.cityStatuses[2].cityLevel);
    }

    [Fact]
    public void Without_animation_the_city_grows_to_its_next_level_and_is_saved_with_no_window_and_no_reward()
    {
        var (map, city) = WaitingCity();
        var before = Wallet(map, Consumables.Silver);
        var saves = map.SaveLoad.Saves;
        var shown = false;
        // Subscribed before the run, and the flag stays set once raised, so a window that opens
        // and closes again during the run is still noticed.
        map.Scene.Windows.Selector.OnWindowOpened += w => shown |= w == Window(map);

        map.Run(() => map.Controller.InitializeCityGrow(city, false));

        Assert.False(shown);
        Assert.Equal(1, city.currentLevel);
        Assert.True(city.levels[1].levelObjects[0].ActiveSelf);
        Assert.Equal(new[] { 202 }, map.Track.RemovedTimers);
        Assert.Equal(before, Wallet(map, Consumables.Silver));
        Assert.Equal(0, map.Currency.Flights);
        Assert.True(map.SaveLoad.Saves > saves);
        Assert.False(map.Scene.Camera.isBusy);
    }

    [Fact]
    public void A_special_objects_reward_is_its_build_reward_not_the_city_upgrade_table()
    {
        var map = Map(31);
        var special = (SpecialStantion)map.City(31);
        var window = Window(map);
        // The expected reward comes from the map object's own entry, not from the upgrade table
        // used for ordinary cities.
        var build = map.MapInfo.GetMapObjectById(31)!.rewardForBuild;

        Task<bool>? run = null;
        map.Host.Invoke(() => run = window.InitializeStantion(special, true));
        map.Seconds(10);

        var shown = window.rewardCells.Where(c => c.GameObject.ActiveSelf).Select(c => (c.type, c.Count)).ToList();
        // Entries beyond the number of cells are not shown, so the expected list is cut to that
        // length.
        Assert.Equal(build.Take(window.rewardCells.Count).Select(r => (r.consumableType, r.consumableCount)), shown);
        // Nobody has tapped the take button, so the run must still be waiting.
        Assert.False(run!.IsCompleted);
    }

    [Fact]
    public void A_run_superseded_while_its_camera_moves_ends_false_and_the_newer_run_keeps_the_camera_busy()
    {
        var map = Map(2);
        var window = Window(map);
        var site = map.Scene.Timers.timers.First(t => t.timer != null);
        // Moves the camera's target 40 units away from the site, so that the first run is still
        // travelling when the second one starts two frames later.
        map.Scene.Camera.targetObject!.Position = site.timer!.Transform.Position + new System.Numerics.Vector2(40, 0);

        Task<bool>? first = null;
        map.Host.Invoke(() => first = window.InitializeObject(site));
        map.Headless.Frames(2);
        Task<bool>? second = null;
        map.Host.Invoke(() => second = window.InitializeStantion(map.City(2), true));
        map.Seconds(3);

        Assert.Equal(false, Ended(first!));
        // The ending first run must not clear the busy flag, because the second run now owns the
        // camera and is waiting for its take.
        Assert.True(map.Scene.Camera.isBusy);
        Assert.False(second!.IsCompleted);
    }

    [Fact]
    public void A_construction_run_opens_its_rails_shows_the_works_caption_and_pays_its_build_reward()
    {
        var map = Map(2);
        var window = Window(map);
        // Asks for a site with at least one road; on an empty list the check that its roads are
        // open would pass without testing anything.
        var site = map.Scene.Timers.timers.First(t => t.timer != null && t.connectedRoads.Count > 0);
        var reward = map.MapInfo.GetRewardForObjectBuild(site.id);
        var before = Snapshot(map, reward);

        Task<bool>? run = null;
        map.Host.Invoke(() => run = window.InitializeObject(site));
        map.Seconds(10);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.True(window.roadText!.GameObject.ActiveSelf);
        Assert.All(site.connectedRoads, r => Assert.True(r.isOpen));

        map.Host.Invoke(() => window.takeButton!.OnClick.Invoke());
        map.Seconds(2);

        Assert.Equal(true, Ended(run!));
        // Only entries that found a cell are paid, so the sum is cut to the number of cells before
        // it is added to the old amount.
        foreach (var (kind, had) in before)
            Assert.Equal(had + reward.Take(window.rewardCells.Count).Where(r => r.consumableType == kind).Sum(r => r.consumableCount), Wallet(map, kind));
    }

    /// <summary>
    /// The last row has more entries than the window's four cells: six entries show four.
    /// </summary>
    public static TheoryData<int, int> RewardSizes => new() { { 1, 1 }, { 3, 3 }, { 6, 4 } };

    [Theory]
    [MemberData(nameof(RewardSizes))]
    public void A_reward_shows_one_cell_per_entry_up_to_the_number_of_cells(int entries, int shown)
    {
        var map = Map(2);
        var window = Window(map);
        Assert.Equal(4, window.rewardCells.Count);
        // The amounts 10, 20, 30 and so on differ, so the check also proves that the cells keep
        // the order of the entries and that the last ones are dropped.
        var reward = Enumerable.Range(1, entries).Select(i => new ConsumablesToGive(Consumables.Silver, i * 10)).ToList();

        map.Host.Invoke(() => window.InitReward(reward));

        Assert.Equal(shown, window.rewardCells.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, shown).Select(i => i * 10), window.rewardCells.Where(c => c.GameObject.ActiveSelf).Select(c => c.Count));
        // A null reward is ignored and leaves the cells as the previous call set them.
        map.Host.Invoke(() => window.InitReward(null));
        Assert.Equal(shown, window.rewardCells.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void An_ad_reward_arriving_after_the_window_closed_hides_the_double_button_and_changes_no_cell()
    {
        var (map, city) = WaitingCity();
        var window = Window(map);
        map.Host.Invoke(() => city.TryFinishTimer().Forget(map.Host.Log));
        map.Seconds(10);
        // The ad is requested first and the reward taken without waiting for it, so the grant
        // below reaches a window that has already closed.
        map.Host.Invoke(() => window.doubleAdsButton!.OnClick.Invoke());
        map.Host.Invoke(() => window.takeButton!.OnClick.Invoke());
        map.Seconds(2);
        // ToList reads the texts now; a lazy query would be evaluated only after the grant and
        // would compare the cells with themselves.
        var counts = window.rewardCells.Select(c => c.countText!.Text).ToList();

        map.Host.Invoke(() => map.PendingAds[0].grant());
        map.Seconds(1);

        Assert.False(window.doubleAdsButton!.GameObject.ActiveSelf);
        Assert.Equal(counts, window.rewardCells.Select(c => c.countText!.Text));
    }
}
