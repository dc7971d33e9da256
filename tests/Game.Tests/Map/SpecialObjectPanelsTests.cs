/*
 * Drives the mission panel for one special object of the map, first while it can be built and then
 * while it yields income. Tests start a MapHarness, bring the object into the wanted state, and
 * tap it through the map controller, which chooses the sub-panel to show. Button clicks go through
 * the host, and frames are stepped afterwards so that openings, closings and flights can finish.
 * Results are read from the harness's money, countdowns, income renewals and save counter.
 */
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Map;

/// <summary>A special object's build panel and, once built, its income panel.</summary>
[Collection("Statics")]
public class SpecialObjectPanelsTests
{
    /// <summary>
    /// The map data gives this object two needs, city 3 at level 1 and road 56 open; the tests
    /// below meet or withhold them.
    /// </summary>
    private const int MineId = 31;

    private static SpecialStantion Mine(MapHarness map) => (SpecialStantion)map.City(MineId);

    /// <summary>
    /// Opens the object's panel as a tap on the map would. The frames let the opening run to its
    /// end before a test reads the panel or presses its buttons.
    /// </summary>
    private static void Tap(MapHarness map, Stantion stantion)
    {
        map.Host.Invoke(() => map.Controller.ShowTimer(stantion));
        map.Headless.Frames(120);
    }

    /// <summary>
    /// Closes the panel without taking anything, then lets the closing play out.
    /// </summary>
    private static void Close(MapHarness map)
    {
        map.Host.Invoke(() => map.Controller._missionsUI!.CloseMissionMenu());
        map.Headless.Frames(90);
    }

    /// <summary>
    /// The three combinations in which at least one need is missing; the case with both met has its
    /// own test.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_a_need_unmet_the_object_offers_no_build(bool cityMet, bool roadMet)
    {
        var map = new MapHarness();
        map.Start();
        // Silver is plentiful, so a locked panel can be due to the needs alone.
        map.Host.Invoke(() => map.Money.safeSilver = 10_000);
        if (cityMet)
            MissionsRoutingTests.SetCityLevel(map, 3, 1);
        if (roadMet)
            MissionsRoutingTests.OpenRoad(map, 56);

        Tap(map, Mine(map));

        var build = map.Controller._missionsUI!.specialBuildUI!;
        Assert.True(build.lockButton!.ActiveSelf);
        Assert.False(build.btn!.GameObject.ActiveSelf);
        // Hiding the button is not enough: with no listener on it, an invoked click could not
        // start a build either.
        Assert.Equal(0, build.btn.OnClick.ListenerCount);
        Assert.False(map.Track.Countdowns.ContainsKey(MineId));
    }

    [Fact]
    public void With_both_needs_met_the_object_is_built_for_silver_and_its_countdown_shown_with_its_build_reward()
    {
        var map = new MapHarness();
        map.Start();
        map.Host.Invoke(() => map.Money.safeSilver = 10_000);
        MissionsRoutingTests.SetCityLevel(map, 3, 1);
        MissionsRoutingTests.OpenRoad(map, 56);
        var mine = Mine(map);
        map.Host.Invoke(() =>
        {
            // Meeting the needs does not touch the object's own status here, so it is set to
            // available by hand before the tap.
            mine.SetTimerType(MapTimerStatus.Available);
            mine.ShowAvailable();
        });
        Tap(map, mine);

        var panel = map.Controller._missionsUI!;
        var build = panel.specialBuildUI!;
        // Price, build time and reward are read from the map data, so the expectations follow it
        // when the numbers are changed.
        var item = map.MapInfo.GetMapObjectById(MineId)!;
        Assert.False(build.lockButton!.ActiveSelf);
        Assert.True(build.btn!.GameObject.ActiveSelf);
        Assert.Equal(item.silverToBuild.ToString(), build.costText!.Text);
        Assert.True(build.upgradeLock!.completed!.ActiveSelf);
        Assert.True(build.roadLock!.completed!.ActiveSelf);
        Assert.DoesNotContain(map.Headless.Logs.Errors, e => e.Message == "Not all finished");

        map.Host.Invoke(() => build.btn.OnClick.Invoke());
        map.Headless.Frames(60);

        Assert.Equal(10_000 - item.silverToBuild, (int)(float)map.Money.safeSilver);
        Assert.Equal((int)item.buildTime, map.Track.Countdowns[MineId].secondsByStandart);
        // The payment, the countdown and the status must change together: silver gone without a
        // running countdown would lose the player's money.
        Assert.Equal(MapTimerStatus.InProgress, mine.GetTimerType());
        var during = panel.rewardBuildUI!;
        Assert.Equal("MissionsRewardBuildUI", MissionsRoutingTests.ShownSubPanel(panel));
        Assert.False(during.missionExample!.ActiveSelf);
        Assert.Equal(item.rewardForBuild.Select(r => r.consumableCount.ToString()), during.rewardCells.Where(c => c.GameObject.ActiveSelf).Select(c => c.countText!.Text));
    }

    /// <summary>
    /// Gives an object that is already built, by setting its status to done, with the given income
    /// waiting in the fake tracker. It skips the build, so no silver has been spent.
    /// </summary>
    private static (MapHarness map, SpecialStantion mine) BuiltMine(int income)
    {
        var map = new MapHarness();
        map.Start();
        var mine = Mine(map);
        map.Host.Invoke(() => mine.SetTimerType(MapTimerStatus.Done));
        map.Track.IncomeAmount = income;
        return (map, mine);
    }

    [Fact]
    public void Income_taken_from_the_panel_is_collected_as_the_marker_does_and_cannot_be_taken_again()
    {
        var (map, mine) = BuiltMine(income: 100);
        var silver = (int)(float)map.Money.safeSilver;
        Tap(map, mine);

        var panel = map.Controller._missionsUI!;
        var income = panel.bonusWindowUI!;
        Assert.Equal("MissionsPassiveIncomeUI", MissionsRoutingTests.ShownSubPanel(panel));
        Assert.Equal("100", income.collectedText!.Text);
        Assert.Equal(map.Track.Specials.Single(s => s.id == MineId).maxValue, panel._progressBar!.slider!.MaxValue);
        Assert.True(income.selectButton!.IsInteractable);
        Assert.Equal("120/h up to 600", income.describeText!.Text);

        // Saves made while starting and tapping are already counted, so the later comparison shows
        // that taking the income causes a save of its own.
        var saves = map.SaveLoad.Saves;
        map.Host.Invoke(() => income.selectButton.OnClick.Invoke());
        map.Headless.Frames(120);

        Assert.Equal(silver + 100, (int)(float)map.Money.safeSilver);
        // One renewal per take: it restarts the income, and the second, empty take further down
        // must leave the count at 1.
        Assert.Equal(1, map.Track.Renewals);
        Assert.True(map.SaveLoad.Saves > saves);
        Assert.Equal(1, map.Currency.Flights);
        Assert.False(panel.IsOpen);
        Assert.False(mine.collectableTimer!.GameObject.ActiveSelf);

        // Within the lock nothing has come in: the panel opens empty and its take gives nothing.
        Tap(map, mine);
        Assert.Equal("0", income.collectedText.Text);
        Assert.False(income.selectButton.IsInteractable);
        // Invokes the click although the button is off, which shows that the handler itself gives
        // nothing for an empty income.
        map.Host.Invoke(() => income.selectButton.OnClick.Invoke());
        map.Headless.Frames(120);
        Assert.Equal(silver + 100, (int)(float)map.Money.safeSilver);
        Assert.Equal(1, map.Track.Renewals);
    }

    /// <summary>
    /// Income left behind must stay reachable through the marker on the map, while a marker over 0
    /// would offer nothing to collect.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(0, false)]
    public void Closing_the_income_panel_without_taking_shows_the_collect_marker_only_when_there_is_income(int income, bool shown)
    {
        var (map, mine) = BuiltMine(income);
        Tap(map, mine);
        Close(map);
        map.Headless.Frames(90);

        Assert.Equal(shown, mine.collectableTimer!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_income_tick_during_the_lock_keeps_the_take_button_off()
    {
        var (map, mine) = BuiltMine(income: 30);
        Tap(map, mine);
        var income = map.Controller._missionsUI!.bonusWindowUI!;

        // The amount follows the tick at once, 45 in place of 30, but with 120 still left the
        // button stays off. The next tick brings that number to 0 and turns it on.
        map.Host.Invoke(() => map.Track.IncomeTick(MineId, 120, 45));
        Assert.Equal("45", income.collectedText!.Text);
        Assert.False(income.selectButton!.IsInteractable);
        map.Host.Invoke(() => map.Track.IncomeTick(MineId, 0, 46));
        Assert.True(income.selectButton.IsInteractable);
    }
}
