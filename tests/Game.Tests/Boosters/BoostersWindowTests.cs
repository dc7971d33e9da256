/*
 * Drives the boosters window through BoostersFixture: a test sets wallet counts and booster
 * records, opens the window, clicks a cell's button and reads back the cell's texts, the record
 * and the wallet. Counts and progress are normally set before Open, and a change made later is
 * followed by UpdateTimers or ChangeBuyStatus so that the open cell takes it up. The fixture
 * collects shown ads and no-internet requests as callbacks, which a test runs by hand to play the
 * reward or the retry. A second class puts the same fixture over a gameplay selector and checks
 * its pause calls.
 */
using CodeBase.Data;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using Kind = CodeBase.Data.TimerInfo.BustersTypes;

namespace RailHaul.Game.Tests.Boosters;

/// <summary>The boosters window's cells: which way in each offers, what an activation costs and adds, and the countdown.</summary>
[Collection("Statics")]
public sealed class BoostersWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each theory row starts with
    /// its own fixture and Dispose ends it.
    /// </summary>
    private readonly BoostersFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reads the state through the parents, so a button under an inactive object counts as hidden.
    /// A missing button throws here instead of passing as hidden.
    /// </summary>
    private static bool Shown(CodeBase.UI.NButton.NButton? button) => button!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// With none owned the first activation is still offered and the count stays at 0 instead of
    /// falling to -1; with two owned it goes to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void A_fresh_booster_offers_only_its_use_button_and_its_first_activation_runs_ten_minutes_taking_one_owned_if_any(int owned, int left)
    {
        _f.Wallet.SandBusterCount = owned;
        _f.Open();
        var cell = _f.Cell(Kind.SandBuster);
        Assert.True(Shown(cell.buyedButton));
        Assert.False(Shown(cell.AdsButton));
        Assert.Equal(("1 lvl", "0/2", "10 Мин"), (cell.currentLevel!.Text, cell.currentProgress!.Text, cell.timeByStandart!.Text));

        _f.Click(cell.buyedButton);

        Assert.True(_f.Record(Kind.SandBuster).IsActive);
        Assert.Equal("10:00", cell.timerText!.Text);
        // The slider's value counts activations: at "1/2" it stands at 1, not at 0.5.
        Assert.Equal(("1 lvl", "1/2", 1f), (cell.currentLevel.Text, cell.currentProgress.Text, cell.progressSlider!.Value));
        Assert.True(cell.timeTable!.ActiveInHierarchy);
        Assert.False(Shown(cell.buyedButton) || Shown(cell.AdsButton));
        Assert.Equal(left, _f.Wallet.SandBusterCount);
        Assert.Empty(_f.Shown);
    }

    [Fact]
    public void An_owned_booster_on_its_second_activation_rises_a_level_runs_eleven_minutes_and_is_not_used_up()
    {
        _f.Wallet.ColdGenBusterCount = 1;
        // One activation is already behind it, so the click makes the second of two: the level
        // goes from 1 to 2 and the progress wraps to 0.
        _f.Record(Kind.ColdGenBuster).progress = 1;
        _f.Open();
        var cell = _f.Cell(Kind.ColdGenBuster);
        Assert.True(Shown(cell.buyedButton));
        Assert.False(Shown(cell.AdsButton));

        _f.Click(cell.buyedButton);

        Assert.Equal(("2 lvl", "0/2", "11 Мин", "11:00"), (cell.currentLevel!.Text, cell.currentProgress!.Text, cell.timeByStandart!.Text, cell.timerText!.Text));
        Assert.Equal(660, _f.Record(Kind.ColdGenBuster).remainingSeconds);
        // Unlike a first activation, this one leaves the owned count as it was.
        Assert.Equal(1, _f.Wallet.ColdGenBusterCount);
    }

    [Theory]
    [InlineData(90, 90)]
    [InlineData(0, 0)]
    // The device clock set back an hour puts the last ad in the future: nothing is taken off the running booster.
    [InlineData(-3600, 0)]
    public void An_activation_adds_the_seconds_since_the_last_rewarded_ad_to_the_running_boosters_and_never_less_than_nothing(int secondsAgo, float added)
    {
        _f.Open();
        _f.Click(_f.Cell(Kind.ColdGenBuster).buyedButton);
        _f.Seconds(10);
        // Taken after ten seconds of running, so the expected value below is this reading plus the
        // added seconds and does not depend on how the ticks rounded.
        var running = _f.Record(Kind.ColdGenBuster).remainingSeconds;
        _f.Wallet.SandBusterCount = 1;
        _f.Record(Kind.SandBuster).progress = 1;
        _f.LastRewardedAd = _f.Host.UtcClock.UtcNow.ToLocalTime().AddSeconds(-secondsAgo);
        // The window was already open when the count and the progress changed, so the cell is
        // refreshed before its button is clicked.
        _f.Do(() => _f.Cell(Kind.SandBuster).UpdateTimers());

        _f.Click(_f.Cell(Kind.SandBuster).buyedButton);

        Assert.Equal(running + added, _f.Record(Kind.ColdGenBuster).remainingSeconds, 3);
        // The added seconds go to the booster that was already running; the one just activated
        // gets its standard time and no more.
        Assert.Equal(_f.Record(Kind.SandBuster).secondsByStandart, _f.Record(Kind.SandBuster).remainingSeconds);
        Assert.True(_f.Record(Kind.SandBuster).IsActive);
    }

    [Fact]
    public void With_no_ad_ready_the_ad_button_asks_the_no_internet_window_whose_retry_shows_the_ad_and_only_the_reward_activates()
    {
        // Progress past the first activation with nothing owned is what turns the cell from the
        // use button to the ad button.
        _f.Record(Kind.SolidityBooster).progress = 1;
        _f.Open();
        var cell = _f.Cell(Kind.SolidityBooster);
        Assert.True(Shown(cell.AdsButton));
        Assert.False(Shown(cell.buyedButton));

        _f.Click(cell.AdsButton);
        var (kind, retry) = Assert.Single(_f.NoInternet);
        Assert.Equal(InternetWindowErrors.searchingAds, kind);
        Assert.Empty(_f.Shown);

        // AdReady is not set in this test, yet the retry goes on to show the ad.
        _f.Do(retry!);
        var (reward, placement) = Assert.Single(_f.Shown);
        Assert.Equal("BusterActivate SolidityBooster", placement);
        // Showing the ad changes nothing yet; the activation hangs on the reward callback run
        // below.
        Assert.False(_f.Record(Kind.SolidityBooster).IsActive);

        _f.Do(reward);
        Assert.True(_f.Record(Kind.SolidityBooster).IsActive);
        Assert.Equal("2 lvl", cell.currentLevel!.Text);
        Assert.Equal(0, _f.Wallet.EngineBusterCount);
    }

    [Fact]
    public void With_an_ad_ready_the_ad_button_shows_it_at_once()
    {
        _f.AdReady = true;
        _f.Record(Kind.SandBuster).progress = 1;
        _f.Open();
        _f.Click(_f.Cell(Kind.SandBuster).AdsButton);
        Assert.Equal("BusterActivate SandBuster", Assert.Single(_f.Shown).Placement);
        Assert.Empty(_f.NoInternet);
    }

    [Fact]
    public void Reopening_shows_a_running_countdown_at_once_and_a_booster_that_ended_while_closed_shows_its_buttons_and_runs_again()
    {
        _f.Open();
        var cell = _f.Cell(Kind.SandBuster);
        _f.Click(cell.buyedButton);
        _f.Close();
        _f.Seconds(100);
        _f.Open();
        // Time runs on while the window is closed: 600 - 100 = 500 seconds, which is 8:20.
        Assert.Equal("08:20", cell.timerText!.Text);
        Assert.True(cell.timeTable!.ActiveInHierarchy);

        _f.Close();
        // 100 + 520 = 620 seconds, past the 600 of the first run, so the booster ends with no
        // window open to see it.
        _f.Seconds(520);
        Assert.False(_f.Record(Kind.SandBuster).IsActive);
        _f.Open();
        Assert.False(cell.timeTable.ActiveInHierarchy);
        Assert.True(cell.unactiveBackround!.ActiveSelf);
        // The first activation is spent and none is owned, so the ad button comes back and not the
        // use button.
        Assert.True(Shown(cell.AdsButton));

        // The second run in the same scene counts down and ends the same way.
        _f.AdReady = true;
        _f.Click(cell.AdsButton);
        _f.Do(_f.Shown[^1].Reward);
        Assert.True(cell.activeBackround!.ActiveSelf);
        Assert.Equal("11:00", cell.timerText.Text);
        // One second more than the 660 of the second run.
        _f.Seconds(661);
        Assert.False(cell.timeTable.ActiveInHierarchy);
        Assert.True(Shown(cell.AdsButton));
    }

    [Fact]
    public void A_booster_granted_while_the_window_is_open_turns_its_cell_to_the_use_button()
    {
        _f.Record(Kind.ColdGenBuster).progress = 1;
        _f.Open();
        var cell = _f.Cell(Kind.ColdGenBuster);
        Assert.True(Shown(cell.AdsButton));
        _f.Wallet.ColdGenBusterCount = 1;
        // Raised by hand after the count is set. With no subscriber the call would do nothing, and
        // the two assertions below would fail.
        _f.Do(() => BoostersUI.ChangeBuyStatus?.Invoke(Kind.ColdGenBuster));
        Assert.True(Shown(cell.buyedButton));
        Assert.False(Shown(cell.AdsButton));
    }

    /// <summary>
    /// Fractions are cut off, not rounded, so 59.9 still shows 00:59. Minutes run on past the hour:
    /// 3725 = 62 * 60 + 5 gives 62:05.
    /// </summary>
    [Theory]
    [InlineData(600f, "10:00")]
    [InlineData(59f, "00:59")]
    [InlineData(59.9f, "00:59")]
    [InlineData(3725f, "62:05")]
    [InlineData(0.4f, "00:00")]
    public void The_countdown_shows_whole_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, BoosterCell.CountdownText(seconds));
}

/// <summary>On a run the boosters window holds the game paused while it is shown.</summary>
[Collection("Statics")]
public sealed class BoostersWindowOnRunTests : IDisposable
{
    private readonly BoostersFixture _f = new(() => new GameplayWindowSelect());

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Each_opening_of_the_closed_window_takes_one_pause_and_each_closing_of_the_shown_one_gives_it_back()
    {
        var selector = (GameplayWindowSelect)_f.Selector;
        _f.Open();
        // Opening a window that is already shown must not take a second pause, since one closing
        // could not give both back.
        _f.Open();
        Assert.Equal(new[] { 0 }, _f.PauseCalls);
        Assert.Contains(_f.Window, selector.LesserWindows);

        _f.Close();
        _f.Close();
        // The fixture records 0 when the pause is taken and 1 when it is given back; the second
        // Close adds nothing.
        Assert.Equal(new[] { 0, 1 }, _f.PauseCalls);
        Assert.DoesNotContain(_f.Window, selector.LesserWindows);
    }
}
