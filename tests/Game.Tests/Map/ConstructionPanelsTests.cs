/*
 * Drives the road's timer through a map harness and checks wallet, timer status and panel after
 * button presses. OpenSite gives a site that can be started; tests that need a running countdown
 * store one in map.Track and hand it to the site or the panel themselves. Calls that touch the map
 * go through map.Host.Invoke, and frames or seconds are then stepped so that the work they began
 * can go on. The harness must be started before the timer is looked up, and wallet or save counts
 * that serve as a baseline are read before the press they are compared with.
 */
using CodeBase.Data.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;

namespace RailHaul.Game.Tests.Map;

/// <summary>A road's site from its price to its completion through the missions panel's build panels.</summary>
[Collection("Statics")]
public class ConstructionPanelsTests
{
    /// <summary>
    /// Serves as timer id, map object id and countdown key alike. Exactly one timer may carry it,
    /// because Single throws on none or on two.
    /// </summary>
    private const int RoadId = 51;

    /// <summary>
    /// Brings the road to the state where it can be bought, with the missions panel showing it. The
    /// wallet is filled before the panel is shown, and the status is set before ShowAvailable and
    /// ShowTimer, all three in one turn of the loop so that no frame sees a half-prepared site.
    /// </summary>
    private static (MapHarness map, TimerToUpdate site, MissionsUI panel) OpenSite(int silver, int gold = 0, bool trusted = true)
    {
        var map = new MapHarness(trusted: trusted);
        map.Start();
        SetWallet(map, silver, gold);
        var site = map.Controller.timerController!.timers.Single(t => t.id == RoadId);
        map.Host.Invoke(() =>
        {
            site.SetTimerType(MapTimerStatus.Available);
            site.ShowAvailable();
            map.Controller.ShowTimer(site);
        });
        // Gives the panel time to open, so callers begin with checks and presses on a panel at
        // rest.
        map.Headless.Frames(120);
        return (map, site, map.Controller._missionsUI!);
    }

    // On the main loop: the currency bar counts every change up with tweens of its own.
    private static void SetWallet(MapHarness map, int silver, int gold) => map.Host.Invoke(() =>
    {
        map.Money.safeSilver = silver;
        map.Money.safeGold = gold;
    });

    private static MapObjectElement Road(MapHarness map) => map.MapInfo.GetMapObjectById(RoadId)!;

    /// <summary>
    /// Clicks on the host's loop and then runs frames, since the effects of a click can take
    /// several frames. A small count such as 5 looks at a state halfway; 120 leaves room for a
    /// completion to play out. A null button fails inside the call.
    /// </summary>
    private static void Press(MapHarness map, CodeBase.UI.NButton.NButton? button, int frames = 30)
    {
        map.Host.Invoke(() => button!.OnClick.Invoke());
        map.Headless.Frames(frames);
    }

    /// <summary>
    /// Walks the whole course in one test: price shown, silver paid, countdown running, gold paid,
    /// site done. The wallet has to cover both payments, or a press would be refused and the later
    /// steps would have nothing to check.
    /// </summary>
    [Fact]
    public void A_road_is_started_for_silver_counted_down_and_finished_for_gold_at_the_price_of_the_time_left()
    {
        var (map, site, panel) = OpenSite(silver: 2000, gold: 500);
        var road = Road(map);
        Assert.Equal("MissionsBaseBuildUI", MissionsRoutingTests.ShownSubPanel(panel));
        Assert.Equal(road.silverToBuild.ToString(), panel.baseBuildUI!.buildCost!.Text);
        Assert.Equal(MissionsProgressBar.Duration((int)road.buildTime), panel._progressBar!.Text);

        // Baseline taken after opening, so that saves made while the map started or the panel
        // opened do not count as the save of the start.
        var saves = map.SaveLoad.Saves;
        Press(map, panel.baseBuildUI.selectButton);

        // The wallet value is turned into a float first, and the int cast then drops any fraction
        // before the comparison.
        Assert.Equal(2000 - road.silverToBuild, (int)(float)map.Money.safeSilver);
        Assert.True(map.SaveLoad.Saves > saves, "the start is saved with the lowered wallet");
        Assert.Equal(MapTimerStatus.InProgress, site.GetTimerType());
        Assert.Equal("MissionsRewardBuildUI", MissionsRoutingTests.ShownSubPanel(panel));
        var during = panel.rewardBuildUI!;
        Assert.True(during.buttonSpeedUp!.ActiveSelf);
        Assert.False(during.buttonFinish!.ActiveSelf);
        Assert.False(during.missionExample!.ActiveSelf);
        // Counts active cells, so spare cells that are switched off do not matter.
        Assert.Equal(road.rewardForBuild.Count, during.rewardCells.Count(c => c.GameObject.ActiveSelf));

        map.Seconds(10);
        // One second of slack on either side of the ten that were run: a build time of 600 would
        // allow 589 to 591.
        var left = (int)map.Track.Countdowns[RoadId].remainingSeconds;
        Assert.InRange(left, (int)road.buildTime - 11, (int)road.buildTime - 9);
        // The text, slider and price are compared with the panel's own totalSec and not with the
        // countdown, so that they refer to the same second even if the countdown has moved on
        // since the panel was drawn.
        Assert.Equal(MissionsProgressBar.Duration(during.totalSec), panel._progressBar.Text);
        // The slider holds the time gone by, not the time left: 600 in total with 590 left puts it
        // at 10.
        Assert.Equal(road.buildTime - during.totalSec, panel._progressBar.slider!.Value);
        Assert.Equal(map.Track.GetConsumablesByTime(during.totalSec).ToString(), during.speedUpText!.Text);

        // The price falls due for the whole seconds left at the press, so it is worked out
        // immediately before it.
        var price = map.Track.GetConsumablesByTime((int)map.Track.Countdowns[RoadId].remainingSeconds);
        Press(map, during.btn, frames: 120);

        Assert.Equal(500 - price, (int)(float)map.Money.safeGold);
        Assert.Equal(MapTimerStatus.Done, site.GetTimerType());
        Assert.Equal(1, map.Windows.Completions);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void Finished_for_gold_the_panel_goes_before_the_completion_window_and_the_rail_stays_drawn()
    {
        // With windows: true the harness has a MapWindows, whose completion window this test has
        // to press; the other tests count completions on map.Windows instead.
        var map = new MapHarness(windows: true);
        map.Start();
        SetWallet(map, 2000, 500);
        var site = map.Controller.timerController!.timers.Single(t => t.id == RoadId);
        // The numbers are the full duration and the time left, so this countdown starts with 600
        // of its 900 seconds to go.
        map.Track.Store(RoadId, 900, 600);
        map.Host.Invoke(() =>
        {
            map.Controller.timerController.SetToTimer(site, map.Track.Countdowns[RoadId]);
            map.Controller.ShowTimer(site);
        });
        map.Headless.Frames(120);
        var panel = map.Controller._missionsUI!;

        // Five frames are few enough to catch the panel while it is closing. The next check passes
        // as soon as one of the three signs of a fully open panel is gone.
        Press(map, panel.rewardBuildUI!.btn, frames: 5);
        Assert.False(panel.IsShown && panel.IsOpen && panel.OpenPercent >= 1, "the panel is on its way out");
        var completion = map.MapWindows!.Completion;
        // A result below 0 would mean that the window did not appear within the limit.
        Assert.True(map.Headless.RunUntil(() => completion.GameObject.ActiveSelf, 200, 0.25f) >= 0);
        Assert.False(panel.IsOpen);

        // The rail is checked after the reward is taken, because closing the completion window
        // must leave the road open and its normal track visible.
        Press(map, completion.takeButton, frames: 120);
        var rail = site.connectedRoads[0];
        Assert.True(rail.isOpen);
        Assert.True(rail.roadTypes[0].normalRoad!.ActiveSelf);
        Assert.Equal(MapTimerStatus.Done, site.GetTimerType());
    }

    [Fact]
    public void A_countdown_ending_while_shown_turns_the_button_into_a_free_finish()
    {
        var map = new MapHarness();
        map.Start();
        var site = map.Controller.timerController!.timers.Single(t => t.id == RoadId);
        // Two seconds are left, so the four seconds run below carry the countdown past its end
        // while the panel is showing it.
        map.Track.Store(RoadId, 600, 2);
        map.Host.Invoke(() =>
        {
            map.Controller.timerController.SetToTimer(site, map.Track.Countdowns[RoadId]);
            map.Controller.ShowTimer(site);
        });
        map.Headless.Frames(60);
        var during = map.Controller._missionsUI!.rewardBuildUI!;
        Assert.True(during.buttonSpeedUp!.ActiveSelf);

        map.Seconds(4);
        Assert.True(during.buttonFinish!.ActiveSelf);
        Assert.Equal("", map.Controller._missionsUI._progressBar!.Text);
        Assert.Equal(MapTimerStatus.WaitingToComplete, site.GetTimerType());

        // Read after the countdown has ended; an unchanged balance after the press shows that this
        // finish costs nothing.
        var gold = (float)map.Money.safeGold;
        Press(map, during.btn, frames: 60);
        Assert.Equal(gold, (float)map.Money.safeGold);
        Assert.Equal(MapTimerStatus.Done, site.GetTimerType());
        Assert.Equal(1, map.Windows.Completions);
    }

    [Fact]
    public void Short_of_silver_the_shop_is_asked_for_and_nothing_starts()
    {
        // 100 silver is below the road's price, so the press must leave both the wallet and the
        // status as they were. The request for the shop is observed through the "noMoney" entry in
        // the headless log.
        var (map, site, panel) = OpenSite(silver: 100);
        Press(map, panel.baseBuildUI!.selectButton);

        Assert.Equal(100, (int)(float)map.Money.safeSilver);
        Assert.Equal(MapTimerStatus.Available, site.GetTimerType());
        Assert.Contains(map.Headless.Logs.Errors, e => e.Message == "noMoney");
    }

    [Fact]
    public void Without_trusted_time_a_start_and_a_finish_lose_nothing_and_the_retry_finishes()
    {
        var (map, site, panel) = OpenSite(silver: 2000, gold: 500, trusted: false);
        Press(map, panel.baseBuildUI!.selectButton);

        Assert.Equal(2000, (int)(float)map.Money.safeSilver);
        Assert.Equal(MapTimerStatus.Available, site.GetTimerType());
        Assert.False(map.Track.Countdowns.ContainsKey(RoadId));
        Assert.True(map.Windows.NoInternet > 0);

        // A countdown stored earlier, finished for gold while the time cannot be trusted: the gold stays.
        map.Track.Store(RoadId, 900, 600);
        // The refused start left the site Available, so its status is set by hand to match the
        // stored countdown.
        map.Host.Invoke(() => site.SetTimerType(MapTimerStatus.InProgress));
        var during = panel.rewardBuildUI!;
        map.Run(() => during.TrySelectTimer(site));
        Assert.Equal("--:--", panel._progressBar!.Text);
        // Without trusted time the seconds left are unknown, so the offer is priced for the full
        // 900 seconds and not for the 600 stored as left.
        Assert.Equal(map.Track.GetConsumablesByTime(900).ToString(), during.speedUpText!.Text);
        // The refused start has already raised this count, so the finish is measured against the
        // value it has now.
        var offers = map.Windows.NoInternet;
        Press(map, during.btn, frames: 60);
        Assert.Equal(500, (int)(float)map.Money.safeGold);
        Assert.Equal(MapTimerStatus.InProgress, site.GetTimerType());
        Assert.Equal(offers + 1, map.Windows.NoInternet);

        map.Track.Trusted = true;
        // Retry holds the action that was held up. Running it once time is trusted again finishes
        // the road without another press.
        map.Host.Invoke(() => map.Windows.Retry!());
        map.Headless.Frames(120);
        Assert.Equal(MapTimerStatus.Done, site.GetTimerType());
        // Checks just that gold was spent, as the price depends on the time left when the retry
        // runs.
        Assert.True((int)(float)map.Money.safeGold < 500);
    }

    [Fact]
    public void A_finish_that_cannot_complete_gives_the_gold_back()
    {
        var map = new MapHarness();
        map.Start();
        SetWallet(map, 0, 500);
        var site = map.Controller.timerController!.timers.Single(t => t.id == RoadId);
        map.Track.Store(RoadId, 900, 600);
        map.Host.Invoke(() => site.SetTimerType(MapTimerStatus.InProgress));
        var during = map.Controller._missionsUI!.rewardBuildUI!;
        map.Run(() => during.TrySelectTimer(site));
        // The balance is compared before the press and after 60 frames; what it reads in between
        // is not checked.
        var gold = (int)(float)map.Money.safeGold;

        // The countdown is read with trusted time, then the clock drops before the finish asks again.
        map.Track.TrustedAnswer = () => false;
        Press(map, during.btn, frames: 60);

        Assert.Equal(gold, (int)(float)map.Money.safeGold);
        Assert.Equal(MapTimerStatus.InProgress, site.GetTimerType());
        Assert.Equal(1, map.Windows.NoInternet);
    }

    [Fact]
    public void Presses_while_a_start_is_awaited_are_ignored_and_a_refused_start_gives_the_silver_back()
    {
        var (map, site, panel) = OpenSite(silver: 2000);
        var road = Road(map);
        // The start stays awaited until this source gets a result, which places both presses
        // inside the same wait.
        map.Track.StartGate = new TaskCompletionSource<bool>();
        Press(map, panel.baseBuildUI!.selectButton, frames: 5);
        Press(map, panel.baseBuildUI.selectButton, frames: 5);
        // One price is gone, not two, which shows that the second press was ignored.
        Assert.Equal(2000 - road.silverToBuild, (int)(float)map.Money.safeSilver);
        Assert.True(panel.Build.IsPending);

        // Silver spent elsewhere during the wait cannot leave the start unpaid: it was taken already.
        map.Host.Invoke(() => map.Money.GetSilver(2000 - road.silverToBuild, false));
        map.Host.Invoke(() => map.Track.StartGate.SetResult(false));
        map.Headless.Frames(10);

        // The rest of the silver was spent during the wait, leaving 0, so a balance equal to the
        // price can come from the refund alone.
        Assert.Equal(road.silverToBuild, (int)(float)map.Money.safeSilver);
        Assert.False(panel.Build.IsPending);
        Assert.Equal(MapTimerStatus.Available, site.GetTimerType());
    }
}
