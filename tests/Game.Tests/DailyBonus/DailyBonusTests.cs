/*
 * Follows the daily bonus from a due reward to the credited balance, together with the chest, the
 * countdown and the queue of map pop-ups. Map sets the static table and mission service, has the
 * harness add the pop-ups under its selector, and runs long enough for a due bonus to open. Tests
 * seed day and streak with Progress, act through Press or the selector, then read wallet, counters
 * and window state. IsDailyAccepted is false while a queued bonus waits to be collected. Since
 * table and services are static, each Map is disposed with its test.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.DailyBonus;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.Offers;
using CodeBase.UI.Windows.SharedScreens;
using RailHaul.Engine.Platform;
using RailHaul.Game.Tests.Cargo;
using RailHaul.Game.Tests.Shop;
using RailHaul.Game.Tests.StaticData;
using RailHaul.TestSupport.EndToEnd;
using Scenes.Map;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace RailHaul.Game.Tests.DailyBonus;

/// <summary>
/// The map's pop-ups as the map builds them, under the map's selector with the shop, over a real time service asking
/// a local time page, a real wallet and the shipped tables: the daily bonus with its calendar, streak and chest, and
/// the queue that shows it before the rate-us prompt and the offers.
/// </summary>
[Collection("Statics")]
public sealed class DailyBonusTests
{
    /// <summary>
    /// Loaded once and shared by the tests, so none of them may change its rows.
    /// </summary>
    private static readonly InfoTable Table = StaticDataFixture.LoadShipped().ForDailyTable();

    /// <summary>A window that shows itself once the scene has initialised, as the map's list of cities does.</summary>
    private sealed class SideList : CodeBase.UI.Windows.WindowBase
    {
        public override Task AfterInitialize()
        {
            windowSelector!.ShowWindow(windowName);
            return base.AfterInitialize();
        }
    }

    private sealed class Map : IDisposable
    {
        public Map(PlayerProgress progress, int completedMissions = 1, bool offline = false, OffersData? offers = null, MemoryPreferenceStore? preferences = null,
            DateTime? start = null)
        {
            // The table and the mission count go in first, to be in place when the harness builds
            // and starts the windows.
            TableService.InfoTable = Table;
            AllServices.Container.RegisterSingle(Answering.Create<IMissionService>(new() { ["GetCountOfCompletedMissions"] = _ => completedMissions }));
            Shop = new ShopHarness(progress, offline, offers: offers, start: start, more: (selector, kit) =>
            {
                new PopUpWindowsBuilder(kit, preferences ?? new MemoryPreferenceStore(), new SettingsLinks(), new RecordingUrlOpener())
                    .Build((CodeBase.UI.Windows.WindowSelector.MapWindowSelect)selector);
                var list = new RailHaul.Engine.Core.GameObject(kit.Host, nameof(SideList), selector.Transform);
                list.AddComponent<RailHaul.Engine.UI.RectTransform>();
                list.AddComponent<SideList>();
                // Starts hidden; AfterInitialize shows it while the daily bonus is still
                // preparing.
                list.SetActive(false);
            });
            // The daily bonus moves its streak bar before it shows.
            Seconds(1.5f);
        }

        public ShopHarness Shop { get; }

        public DailyBonusUI Daily => Window<DailyBonusUI>();

        public ChestWindowUI Chest => Window<ChestWindowUI>();

        public ScenesInfo Scene => Shop.Progress.scenesInfo;

        public MoneyAnyPurchases Money => Shop.Progress.money;

        /// <summary>
        /// Single makes a missing or doubled window fail at once.
        /// </summary>
        public T Window<T>() where T : CodeBase.UI.Windows.WindowBase => Shop.Selector.Windows.OfType<T>().Single();

        /// <summary>
        /// Settles on both sides of the frames, so that pending asynchronous work can set off its
        /// animations first, and work released by those animations is finished before a test looks.
        /// </summary>
        public void Seconds(float seconds)
        {
            Shop.Settle();
            Shop.Track.Seconds(seconds);
            Shop.Settle();
        }

        /// <summary>Presses a button and lets its work (the trusted time, the flights, the bar) run out.</summary>
        public void Press(NButtonType button, float seconds = 3)
        {
            Shop.Press(button);
            Seconds(seconds);
        }

        public void Dispose()
        {
            // Takes the mission double out of the static container, so it does not outlive the
            // test.
            AllServices.Container.RegisterSingle<IMissionService>(null!);
            Shop.Dispose();
        }
    }

    /// <summary>
    /// Seeds the stored counters: day is the calendar day about to be paid, 0 if none was ever
    /// collected, and streak is the count before today's collect.
    /// </summary>
    private static PlayerProgress Progress(int day, int streak)
    {
        var progress = new PlayerProgress();
        progress.scenesInfo.CurrentDailyDay = day;
        progress.scenesInfo.currentStreak = streak;
        return progress;
    }

    /// <summary>
    /// Silver and gold are cut to whole numbers here, so a fraction would go unnoticed.
    /// </summary>
    private static (int silver, int gold, int blueprints) Balances(MoneyAnyPurchases money) =>
        ((int)(float)money.safeSilver, (int)(float)money.safeGold, (int)money.safeBlueprint);

    /// <summary>Day counter and streak before, the balances the collect adds (silver, gold, blueprints), and the counters after.</summary>
    public static TheoryData<int, int, (int, int, int), int, int> Collects => new()
    {
        // Never collected: row 0 is paid and the day counter moves on twice.
        { 0, 0, (200, 0, 0), 2, 1 },
        { 3, 2, (0, 0, 2), 4, 3 },
        { 5, 9, (500, 0, 0), 6, 10 },
        // Day 7 pays row 6 and the calendar starts again at day 1.
        { 7, 3, (0, 10, 0), 1, 4 },
        // Past 30 the streak starts again at 0.
        { 1, 30, (200, 0, 0), 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Collects))]
    public void A_collect_pays_the_day_s_row_and_moves_the_calendar_and_the_streak(int day, int streak, (int, int, int) paid, int dayAfter, int streakAfter)
    {
        using var map = new Map(Progress(day, streak));
        var daily = map.Daily;
        Assert.True(daily.GameObject.ActiveSelf, "the daily bonus is due on a first start of the day");
        var list = map.Window<SideList>();
        Assert.True(list.GameObject.ActiveSelf);
        // Siblings are drawn in index order, so the higher index lies on top.
        Assert.True(daily.Transform.SiblingIndex > list.Transform.SiblingIndex, "a window opened while the daily bonus prepared is drawn over it");
        Assert.False(map.Shop.Selector.IsDailyAccepted);
        // Turns the day counter into a row index: days 0 and 1 give 0, day 7 gives 6. That cell is
        // outlined, and the ones before it show as collected.
        var today = Math.Max(day, 1) - 1;
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == today), daily.dailyBonusCells.Select(c => c.outline!.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i < today), daily.dailyBonusCells.Select(c => c.collectedImage!.ActiveSelf));
        // Taken before the collect, to show that collecting saves.
        var saves = map.Shop.Saves;

        map.Press(daily.collect!);

        Assert.Equal(paid, Balances(map.Money));
        Assert.Equal((dayAfter, streakAfter), (map.Scene.CurrentDailyDay, map.Scene.currentStreak));
        Assert.True(daily.dailyBonusCells[today].collectedImage!.ActiveSelf);
        Assert.False(daily.GameObject.ActiveSelf);
        Assert.True(map.Shop.Selector.IsDailyAccepted);
        Assert.True(map.Shop.Saves > saves);
    }

    [Fact]
    public void A_second_collect_on_the_same_day_changes_nothing_from_the_button_the_cell_or_a_new_start()
    {
        using var map = new Map(Progress(2, 4));
        var daily = map.Daily;
        // The cell is picked before the collect, when day 2 is cell 1; afterwards the counter
        // stands at 3.
        var cell = daily.dailyBonusCells[1].button!;
        map.Press(daily.collect!);
        var after = (Balances(map.Money), map.Scene.CurrentDailyDay, map.Scene.currentStreak);

        map.Press(daily.collect!);
        map.Press(cell);
        // A second map over the same progress acts as a restart on the same day, while the first
        // is still alive to be read.
        using var again = new Map(map.Shop.Progress);

        Assert.Equal(after, (Balances(map.Money), map.Scene.CurrentDailyDay, map.Scene.currentStreak));
        Assert.False(again.Daily.GameObject.ActiveSelf);
    }

    [Fact]
    public void Today_s_cell_collects_like_the_button()
    {
        using var map = new Map(Progress(4, 0));
        // Day 4 is cell 3, whose row pays 3 gold.
        map.Press(map.Daily.dailyBonusCells[3].button!);

        Assert.Equal((0, 3, 0), Balances(map.Money));
        Assert.Equal(5, map.Scene.CurrentDailyDay);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_reward_is_due_only_after_the_first_completed_mission(int completed, bool shown)
    {
        using var map = new Map(Progress(0, 0), completedMissions: completed);
        Assert.Equal(shown, map.Daily.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_trusted_time_nothing_is_queued_and_the_calendar_shows_no_countdown()
    {
        using var map = new Map(Progress(3, 3), offline: true);
        Assert.False(map.Daily.GameObject.ActiveSelf);

        // Without the trusted time the bonus did not open by itself, so it is opened by name to
        // see the timer text and the hidden button.
        map.Shop.Host.Invoke(() => map.Shop.Selector.ShowWindow(nameof(DailyBonusUI)));
        map.Seconds(2);

        Assert.True(map.Daily.GameObject.ActiveSelf);
        Assert.Equal(DailyTimer.NoInternetText, map.Daily.timer!.timerText!.Text);
        Assert.False(map.Daily.collect!.GameObject.ActiveSelf);
        // Nothing was queued, so the gate for the other windows stays open.
        Assert.True(map.Shop.Selector.IsDailyAccepted);
    }

    [Fact]
    public void The_chest_of_a_streak_day_is_taken_once_with_a_tap()
    {
        using var map = new Map(Progress(6, 6));
        // Day 6 pays 800 silver and lifts the streak from 6 to 7, which opens the chest.
        map.Press(map.Daily.collect!);
        var chest = map.Chest;
        Assert.True(chest.GameObject.ActiveSelf, "a streak of 7 reaches the first chest");
        Assert.Equal(["10", "2"], chest.examples.Where(e => e.GameObject.ActiveSelf).Select(e => e.countOfBonusText!.Text));
        // Read with the chest still open: the day's silver is in, the chest's content is not.
        var before = (Balances(map.Money), map.Money.SandBusterCount);

        map.Press(chest.backgroundButton!);
        map.Press(chest.backgroundButton!);

        // Row 5 pays 800 silver; the chest 10 gold and 2 sand boosters.
        Assert.Equal(((800, 10, 0), 2), (Balances(map.Money), map.Money.SandBusterCount));
        Assert.Equal(((800, 0, 0), 0), before);
        Assert.False(chest.GameObject.ActiveSelf);
        Assert.False(map.Daily.GameObject.ActiveSelf);
        Assert.True(map.Shop.Selector.IsDailyAccepted);
    }

    [Fact]
    public void A_watched_ad_doubles_the_chest_which_the_next_tap_credits_once()
    {
        using var map = new Map(Progress(6, 6));
        map.Press(map.Daily.collect!);
        var chest = map.Chest;

        // No extra time runs here, so the count-up below can be timed from the grant.
        map.Press(chest.addButton!, seconds: 0);
        Assert.Equal(ChestWindowUI.DoublePlacement, map.Shop.Ads.Shown[^1].Placement);
        map.Shop.Host.Invoke(map.Shop.Ads.Grant);
        // Two slots count up one after another, 0.4 s each.
        map.Seconds(0.5f);
        // After 0.5 s the first slot has gone from 10 to 20, and the second is 0.1 s into its way
        // from 2 to 4.
        Assert.Equal("20", chest.examples[0].countOfBonusText!.Text);
        Assert.NotEqual("4", chest.examples[1].countOfBonusText!.Text);
        map.Seconds(0.5f);
        Assert.Equal(["20", "4"], chest.examples.Where(e => e.GameObject.ActiveSelf).Select(e => e.countOfBonusText!.Text));
        // Doubling is offered once, and the boosters are not credited before the tap.
        Assert.False(chest.addButton!.GameObject.ActiveSelf);
        Assert.Equal(0, map.Money.SandBusterCount);

        map.Press(chest.backgroundButton!);
        map.Press(chest.backgroundButton!);
        // A late second grant must neither double again nor credit anything. The doubling covers
        // only the chest, so the silver stays at 800.
        map.Shop.Host.Invoke(map.Shop.Ads.Grant);
        map.Seconds(1);

        Assert.Equal(((800, 20, 0), 4), (Balances(map.Money), map.Money.SandBusterCount));
        Assert.False(chest.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_calendar_counts_down_to_the_device_s_next_midnight_and_opens_for_the_reward_at_zero()
    {
        // A minute before the device's midnight.
        var start = new DateTime(2026, 3, 14, 23, 59, 0, DateTimeKind.Local).ToUniversalTime();
        using var map = new Map(Progress(2, 1), start: start);
        map.Press(map.Daily.collect!);
        var daily = map.Daily;
        // The end is the trusted time (the page's, 23:59:00) plus what the device clock, a few seconds on, had left of its day.
        var end = CodeBase.Infostructure.Extensions.DateTimeExtensions.FromStoredBinary(map.Shop.Progress.timerInfo.adsbuttonTimers[TimerInfo.TimeSensetiveType.Daily])!.Value;
        // The end falls short of midnight by the seconds the device clock had run by then: with 3
        // s gone, 57 s are added to 23:59:00, giving 23:59:57.
        Assert.InRange((new DateTime(2026, 3, 15, 0, 0, 0, DateTimeKind.Local) - end.ToLocalTime()).TotalSeconds, 1, 6);

        // Today is already collected, so the window opens as a calendar, with the countdown in
        // place of the button.
        map.Shop.Host.Invoke(() => map.Shop.Selector.ShowWindow(nameof(DailyBonusUI)));
        map.Seconds(1);
        Assert.True(daily.GameObject.ActiveSelf);
        Assert.True(map.Shop.Selector.IsDailyAccepted, "the calendar leaves the other windows usable");
        Assert.False(daily.collect!.GameObject.ActiveSelf);
        Assert.True(daily.timer!.GameObject.ActiveSelf);
        Assert.Matches("^0M 5[0-9]S$", daily.timer.timerText!.Text);
        // Twenty more seconds take the text from the fifties to the thirties, and the 40 after
        // them pass zero.
        map.Seconds(20);
        Assert.Matches("^0M 3[0-9]S$", daily.timer.timerText.Text);

        map.Seconds(40);

        Assert.True(daily.collect.GameObject.ActiveSelf, "at zero the window opens again for the reward");
        Assert.False(map.Shop.Selector.IsDailyAccepted);
        // The new day's collect goes on from the first: day 2 to 3 to 4, streak 1 to 2 to 3.
        map.Press(daily.collect);
        // Day 2 paid 300 silver before midnight, day 3 the 2 blueprints after it.
        Assert.Equal((4, 3), (map.Scene.CurrentDailyDay, map.Scene.currentStreak));
        Assert.Equal((300, 0, 2), Balances(map.Money));
    }

    [Fact]
    public void Opened_by_name_with_the_reward_due_the_calendar_collects_and_keeps_the_gate_open()
    {
        // With no completed mission the bonus is not queued, yet the day's reward is due, so the
        // window opened by name shows the button and not the timer.
        using var map = new Map(Progress(3, 3), completedMissions: 0);
        map.Shop.Host.Invoke(() => map.Shop.Selector.ShowWindow(nameof(DailyBonusUI)));
        map.Seconds(2);
        Assert.True(map.Daily.collect!.GameObject.ActiveSelf);
        Assert.False(map.Daily.timer!.GameObject.ActiveSelf);

        map.Press(map.Daily.collect);

        Assert.Equal((0, 0, 2), Balances(map.Money));
        Assert.True(map.Shop.Selector.IsDailyAccepted);
    }

    [Fact]
    public void The_daily_bonus_the_rate_us_prompt_and_an_offer_show_one_after_another_in_that_order()
    {
        var progress = Progress(1, 0);
        // With 3 gameplay starts and 3 blueprints stored, the rate-us prompt and the blueprint
        // offer both come up in this test.
        progress.scenesInfo.GamePlayStartCount = 3;
        progress.money.safeBlueprint = new SafeInt(3);
        var offers = new OffersData { Offers = { new OfferData { Name = "Blueprints", Type = OfferType.Blueprints, PurchaseID = "offer_blueprints", AvailableTime = 3600 } } };
        using var map = new Map(progress, offers: offers);
        var rateUs = map.Window<RateUs>();
        var offer = map.Window<OffersUI>();
        // Joins the names of the open windows, so two open at once give a pair that no assertion
        // matches.
        string Shown() => string.Join(",", new CodeBase.UI.Windows.WindowBase[] { map.Daily, rateUs, offer }.Where(w => w.GameObject.ActiveSelf).Select(w => w.windowName));

        Assert.Equal(nameof(DailyBonusUI), Shown());
        map.Press(map.Daily.collect!);
        Assert.Equal(nameof(RateUs), Shown());
        map.Shop.Press(CloseOf(rateUs));
        map.Seconds(1);
        Assert.Equal(nameof(OffersUI), Shown());
        map.Shop.Press(CloseOf(offer));
        map.Seconds(1);
        Assert.Equal("", Shown());
        // Closing the last window ends the queue's run.
        Assert.False(map.Shop.Selector.IsQueueChecking);
    }

    private static NButtonType CloseOf(CodeBase.UI.Windows.WindowBase window) =>
        window.GameObject.GetComponentsInChildren<CodeBase.UI.Windows.WindowSelector.WindowButton>()
            .Single(b => b.type == CodeBase.UI.Windows.WindowSelector.WindowTypeButton.Close).button!;
}
