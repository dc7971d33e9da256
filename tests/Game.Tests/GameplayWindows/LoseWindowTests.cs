/*
 * Tests the window shown after the locomotive breaks down: when it opens, what consolation and
 * distance it shows, and where its leave, gold tow and ad tow buttons lead. A TrainRig supplies
 * the locomotive, and a WindowsRig on the same headless host supplies the selector, wallet, ads
 * and pause holds. Tests first set the route, perk or ad state, then call Build, break the engine
 * and run frames until the window opens. Button clicks are raised through OnClick on the train's
 * host.
 */
using System.Numerics;
using CodeBase.Data;
using CodeBase.Infostructure.Utils;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.Train;
using Scenes;
using Scripts.gameplay.Train;
using Xunit;

namespace RailHaul.Game.Tests.GameplayWindows;

/// <summary>
/// Stands in for the shop selector and only notes each request, so a test can tell that the gold
/// shop was asked for without building one.
/// </summary>
internal sealed class ShopRecorder : IWindowSelect
{
    public List<(string name, ShopElementType section)> Opened { get; } = new();

    public void ShowShopWindow(string name, ShopElementType type) => Opened.Add((name, type));
}

/// <summary>
/// Building a window sets the static window manager in Util, and xUnit does not run classes of one
/// collection in parallel, so they cannot replace it under each other.
/// </summary>
[Collection("Statics")]
public sealed class LoseWindowTests : IDisposable
{
    private readonly TrainRig _train = new();
    private readonly WindowsRig _rig;
    private readonly ShopRecorder _shop = new();
    private readonly MapTrackSlider _route;
    private readonly GameObject _towWindow;
    private LoseWindowUI _window = null!;

    public LoseWindowTests()
    {
        // Both rigs must share one host: a frame run on either then moves the train and the
        // windows together.
        _rig = new WindowsRig(_train.Headless);
        _rig.Train = _train.Train;
        _route = _rig.Object("Route").AddComponent<MapTrackSlider>();
        _route.slider = _route.GameObject.AddComponent<Slider>();
        // The slider holds the travelled share of the route from 0 to 1, which Travelled relies
        // on.
        _route.slider.MaxValue = 1;
        // A bare tow window registered under its name, so the tests can see whether a tow button
        // opened it.
        _towWindow = _rig.WindowObject("TowTrainUI");
        _towWindow.AddComponent<TowTrainUI>();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The window has to exist before the selector is initialized. Call it after the route, perk
    /// and ad state are set, as the tests do.
    /// </summary>
    private void Build()
    {
        _train.Do(() => _window = new LoseWindowBuilder(_rig.Parts).Build(_rig.Selector.Transform, _route));
        _rig.InitializeSelector();
        Util.InitializeWindowManager(_shop);
    }

    /// <summary>
    /// Stores the distance as a share: 3000 of 12000 gives 0.25. The total must not be zero.
    /// </summary>
    private void Travelled(float metres, float total)
    {
        _route.allDistance = total;
        _route.slider!.Value = metres / total;
    }

    /// <summary>
    /// Adds the perk as already open; a percent of 25 means a factor of 1.25.
    /// </summary>
    private void Perk(int percent) =>
        _rig.Member.perks.Add(new PerkClass(Perk_Type.MasterOfLogistic, new PerkItem { isOpen = true, CurrentPercent = percent }));

    private void Break() => _train.Do(() => _train.Train.detailsData.engine.currentHp = 0);

    /// <summary>Breaks the engine while the train rolls on at 8 m/s.</summary>
    private void BreakRolling()
    {
        _train.Train.ReferenceBody!.Velocity = new Vector2(8, 0);
        // One frame passes with the speed set before the engine fails, so the break meets a train
        // already in motion.
        _rig.Headless.Frame();
        Break();
    }

    /// <summary>Crashes the locomotive and runs until the lose window has opened.</summary>
    private void CrashAndOpen()
    {
        Break();
        // The 600-frame limit turns a window that never opens into a failed assertion.
        Assert.True(_rig.Headless.RunUntil(() => _window.GameObject.ActiveSelf, 600) < 600);
    }

    /// <summary>
    /// Without a perk 3000 m earns 1000, and 25 percent makes it 1250. For 0 m and 2 m the floor of
    /// one applies; with 50 percent that is 1.5, shown as "+1", so the fraction is cut off.
    /// </summary>
    [Theory]
    [InlineData(2f, 0, "+1")]
    [InlineData(2f, 50, "+1")]
    [InlineData(0f, 0, "+1")]
    [InlineData(3000f, 25, "+1250")]
    [InlineData(3000f, 0, "+1000")]
    public void The_consolation_is_the_distance_experience_at_least_one_times_the_perk(float metres, int perk, string label)
    {
        // Zero means the member holds no such perk at all, not one with zero percent.
        if (perk > 0)
            Perk(perk);
        Travelled(metres, 12000);
        Build();

        CrashAndOpen();

        Assert.Equal(label, _window.experienceCount!.Text);
    }

    [Fact]
    public void The_distance_reads_travelled_of_total_km()
    {
        Travelled(5500, 12000);
        Build();

        CrashAndOpen();

        Assert.Equal("5.5 км / 12 км", _window.lenghtText!.Text);
        // The window's slider counts in kilometres, unlike the route slider's 0 to 1, so 5500 of
        // 12000 m reads 5.5 on a scale of 12.
        Assert.Equal(5.5f, _window.lenghtSlider!.Value, 4);
        Assert.Equal(12f, _window.lenghtSlider.MaxValue, 4);
    }

    [Fact]
    public void A_crash_opens_the_window_once_the_train_stands_paused_and_with_the_run_quests_cleared()
    {
        Build();
        BreakRolling();

        // The train is still rolling here, so the crash has been noticed but the window must hold
        // back.
        Assert.True(_window.IsWaitingForStop);
        Assert.False(_window.GameObject.ActiveSelf);
        _rig.Headless.RunUntil(() => _window.GameObject.ActiveSelf, 600);

        Assert.True(_window.GameObject.ActiveSelf);
        Assert.False(_window.IsWaitingForStop);
        Assert.False(_train.Train.AutoPilot);
        Assert.Equal(1, _rig.Holds);
        Assert.Equal(1, ServiceStub.Of(_rig.Mission).Count("ClearSideQuests"));
        Assert.Same(_window, _rig.Selector.LastOpenedWindow);
    }

    [Fact]
    public void A_second_crash_signal_during_the_stop_wait_is_ignored()
    {
        Build();
        BreakRolling();
        var second = Task.CompletedTask;
        // The first wait is already under way from the crash, so this call has to return a
        // finished task at once instead of starting another.
        _train.Do(() => second = _window.WaitForOpen());

        Assert.True(second.IsCompleted);
        _rig.Headless.RunUntil(() => _window.GameObject.ActiveSelf, 600);
        // Extra frames after the opening give a duplicate wait time to show itself as a second
        // clearing of the side quests.
        _rig.Headless.Frames(60);
        Assert.Equal(1, ServiceStub.Of(_rig.Mission).Count("ClearSideQuests"));
    }

    [Fact]
    public void Opened_while_the_locomotive_still_has_health_it_shows_nothing()
    {
        Build();

        // Asks the selector directly, without a crash: the window itself must refuse, and must not
        // leave a pause hold behind.
        _train.Do(() => _rig.Selector.ShowWindow("LoseWindowUI"));

        Assert.False(_window.GameObject.ActiveSelf);
        Assert.Equal(0, _rig.Holds);
    }

    [Fact]
    public void Leaving_credits_only_the_consolation_to_the_wallet_and_saves()
    {
        Perk(25);
        Travelled(3000, 12000);
        Build();
        CrashAndOpen();
        // Read after the window has opened and before leaving, so the difference is exactly what
        // the button credits: 1000 times 1.25.
        int points = _rig.Money.safeExperiencePoints;
        var member = _rig.Member.experienceProgress;

        _train.Do(() => _window.gameplayButtons!.goToMap!.OnClick.Invoke());
        // The save may come some frames after the click, so the test waits for it before checking
        // the wallet.
        _rig.Headless.RunUntil(() => _rig.Saves > 0, 60);

        Assert.Equal(points + 1250, (int)_rig.Money.safeExperiencePoints);
        // The member's own progress stays as it was and the mission is not completed: a lost run
        // pays only the consolation.
        Assert.Equal(member, _rig.Member.experienceProgress);
        Assert.Equal(1, _rig.Saves);
        Assert.Equal(0, ServiceStub.Of(_rig.Mission).Count("CompleteCurrentMission"));
    }

    /// <summary>
    /// Gold equal to the price is enough and leaves 0; one less spends nothing, keeps this window
    /// open and asks for the gold shop once.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_gold_tow_spends_the_price_or_opens_the_gold_shop(int goldOverPrice, bool towed)
    {
        Build();
        CrashAndOpen();
        // Taken from the opened window, so the test holds for whatever price the window sets.
        var price = _window.CostTow;
        Assert.Equal(price.ToString(), _window.costTowText!.Text);
        _rig.Money.safeGold = price + goldOverPrice;

        _train.Do(() => _window.moneyTowButton!.OnClick.Invoke());
        _rig.Headless.Frame();

        Assert.Equal(towed ? 0 : price - 1, (float)_rig.Money.safeGold);
        Assert.Equal(towed, _towWindow.ActiveSelf);
        Assert.Equal(!towed, _window.GameObject.ActiveSelf);
        Assert.Equal(towed ? 0 : 1, _shop.Opened.Count(o => o == (ShopUI.shopName, ShopElementType.Gold)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ad_tow_is_offered_only_with_an_ad_ready_and_starts_when_the_ad_grants(bool ready)
    {
        _rig.AdReady = ready;
        Build();
        CrashAndOpen();

        Assert.Equal(ready, _window.addTowButton!.GameObject.ActiveSelf);
        // With no ad ready the hidden button is the whole expectation.
        if (!ready)
            return;
        _train.Do(() => _window.addTowButton.OnClick.Invoke());
        Assert.Equal("TowAdd", _rig.AdPlacement);
        // The click only requests the ad; the tow window may open after the reward callback runs,
        // not before.
        Assert.False(_towWindow.ActiveSelf);
        _train.Do(() => _rig.AdGrant!());
        _rig.Headless.Frame();

        Assert.True(_towWindow.ActiveSelf);
        Assert.False(_window.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_tow_that_closes_the_tow_window_and_reopens_this_one_finds_the_offers_again()
    {
        _rig.AdReady = true;
        Build();
        CrashAndOpen();
        // Twice the price leaves enough for another tow after the first has been paid.
        _rig.Money.safeGold = _window.CostTow * 2;
        _train.Do(() => _window.moneyTowButton!.OnClick.Invoke());
        _rig.Headless.Frame();

        // What the tow window does when it refuses a tow (a tow exists already, or the train is on autopilot).
        _train.Do(() =>
        {
            _rig.Selector.CloseWindow("TowTrainUI");
            _rig.Selector.ShowWindow("LoseWindowUI");
        });
        _rig.Headless.Frame();

        Assert.False(_towWindow.ActiveSelf);
        Assert.True(_window.GameObject.ActiveSelf);
        Assert.True(_rig.Holds > 0);
        Assert.True(_window.addTowButton!.GameObject.ActiveSelf);
        // Exactly one listener each: reopening must wire the buttons again without stacking a
        // second handler, which would make one click act twice.
        Assert.Equal(1, _window.moneyTowButton!.OnClick.ListenerCount);
        Assert.Equal(1, _window.gameplayButtons!.goToMap!.OnClick.ListenerCount);
    }
}
