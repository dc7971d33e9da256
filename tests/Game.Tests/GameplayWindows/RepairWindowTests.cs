/*
 * Tests the repair popup: which buttons it offers, how silver, ad and free repairs proceed, and
 * how it treats the pause hold. The constructor builds the popup, Open takes a hold and
 * initializes it with a callback, and the tests click buttons and run frames until it closes. The
 * callback notes the bar's value each time the host would repair the train, which tells whether
 * the repair came before or after the animation.
 */
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using Xunit;

namespace RailHaul.Game.Tests.GameplayWindows;

/// <summary>
/// The pause counter is the static GameplayPauseUI.changeTime, which one test even sets to null, so
/// these classes must not run side by side.
/// </summary>
[Collection("Statics")]
public sealed class RepairWindowTests : IDisposable
{
    private readonly WindowsRig _rig = new();
    private RepairStatusUI _popup = null!;

    /// <summary>Health as the host's action last saw it: the bar's value when the locomotive was restored.</summary>
    private readonly List<float> _repairs = new();

    public RepairWindowTests() => Build();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Calling it again replaces the popup under test; only the free-repair test does so, to get
    /// the third button.
    /// </summary>
    private void Build(bool withFree = false) =>
        Do(() => _popup = RepairWindow.Build(_rig.Parts.Kit, _rig.Object("Host").Transform, withFree));

    private void Do(Action action) => _rig.Host.Invoke(action);

    private void Open(float health, int cost)
    {
        // The station's repair tap takes a hold before it opens the popup.
        GameplayPauseUI.changeTime!(0);
        Do(() => _popup.Initialize(health, cost, () => _repairs.Add(_popup.trainCapacity!.Value)));
    }

    private void Click(CodeBase.UI.NButton.NButton? button) => Do(() => button!.OnClick.Invoke());

    private void RunUntilClosed() => Assert.True(_rig.Headless.RunUntil(() => !_popup.IsOpen, 200) >= 0);

    /// <summary>
    /// The percentage is cut, not rounded: 0.999 shows 99%. Silver equal to the cost is enough, so
    /// 100 of 100 is on and 99 is off. A cost of 0 works with an empty wallet, while full health or
    /// a negative cost disables both buttons.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 100, 1000, true, "99%", true, true)]
    [InlineData(1f, 100, 1000, true, "100%", false, false)]
    [InlineData(0.5f, 100, 100, true, "50%", true, true)]
    [InlineData(0.5f, 100, 99, true, "50%", false, true)]
    [InlineData(0.5f, 0, 0, false, "50%", true, false)]
    [InlineData(0.5f, -5, 1000, true, "50%", false, false)]
    public void Opening_shows_the_health_and_offers_what_the_wallet_and_the_ads_allow(
        float health, int cost, int silver, bool adReady, string percent, bool silverOn, bool adOn)
    {
        _rig.Money.safeSilver = silver;
        _rig.AdReady = adReady;

        Open(health, cost);

        Assert.True(_popup.IsOpen);
        Assert.Equal(percent, _popup.sliderText!.Text);
        Assert.Equal(int.Parse(percent.TrimEnd('%')), _popup.trainCapacity!.Value);
        Assert.Equal(silverOn, _popup.repairSilver!.IsInteractable);
        Assert.Equal(adOn, _popup.repairAds!.IsInteractable);
        if (health < 1)
            Assert.Equal(cost.ToString(), _popup.priceText!.Text);
    }

    [Fact]
    public void Silver_pays_once_animates_then_repairs_and_gives_back_only_its_own_hold()
    {
        // Together with the one taken in Open this makes two holds; closing must release one and
        // leave one.
        GameplayPauseUI.changeTime!(0); // another window's hold
        _rig.Money.safeSilver = 100;
        Open(0.4f, 100);

        Click(_popup.repairSilver);
        Assert.False(_popup.exitRepair!.IsInteractable);
        // The listener is invoked directly although the button is disabled, so the popup itself
        // has to ignore an exit during the animation.
        Click(_popup.exitRepair);
        Assert.True(_popup.IsOpen);
        RunUntilClosed();

        Assert.Equal(0, (float)_rig.Money.safeSilver);
        // The bar stood at 100 when the callback ran, so silver repairs only after the animation,
        // and just once.
        Assert.Equal([100f], _repairs);
        Assert.Equal("100%", _popup.sliderText!.Text);
        Assert.Equal(1, _rig.Holds);
    }

    [Fact]
    public void Silver_gone_by_the_tap_closes_without_charging_or_repairing()
    {
        _rig.Money.safeSilver = 100;
        Open(0.4f, 100);
        // Enough when the popup opened, too little at the tap: the wallet has to be checked again
        // before anything is charged.
        _rig.Money.safeSilver = 50;

        Click(_popup.repairSilver);
        _rig.Headless.Frame();

        Assert.False(_popup.IsOpen);
        Assert.Equal(50, (float)_rig.Money.safeSilver);
        Assert.Empty(_repairs);
        Assert.Equal(0, _rig.Holds);
    }

    [Fact]
    public void The_ad_turns_the_paid_buttons_off_and_its_reward_repairs_before_the_animation()
    {
        _rig.AdReady = true;
        _rig.Money.safeSilver = 1000;
        Open(0.3f, 100);

        Click(_popup.repairAds);
        Assert.Equal(RepairStatusUI.AdPlacement, _rig.AdPlacement);
        Assert.False(_popup.repairSilver!.IsInteractable || _popup.repairAds!.IsInteractable);
        Assert.True(_popup.exitRepair!.IsInteractable);
        Do(() => _rig.AdGrant!());
        RunUntilClosed();

        // A value of 30 shows that the repair came with the reward, before the bar began to move
        // from 0.3.
        Assert.Equal([30f], _repairs);
        Assert.Equal(1000, (float)_rig.Money.safeSilver);
        Assert.Equal(0, _rig.Holds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_after_the_popup_closed_repairs_nothing_and_releases_no_hold(bool repairedForSilverMeanwhile)
    {
        _rig.AdReady = true;
        _rig.Money.safeSilver = 1000;
        Open(0.3f, 100);
        Click(_popup.repairAds);
        // Keeps the callback of the first opening, to be run after that opening has ended.
        var lateReward = _rig.AdGrant!;
        Click(_popup.exitRepair);
        if (repairedForSilverMeanwhile)
        {
            Open(0.3f, 100);
            Click(_popup.repairSilver);
            RunUntilClosed();
        }
        // Taken after the popup has closed, so a late reward that released a hold would drop the
        // count to 0.
        GameplayPauseUI.changeTime!(0); // the pause window's hold

        Do(lateReward);
        _rig.Headless.Frames(60);

        // In the second case the single repair is the one paid with silver; the late reward adds
        // none.
        Assert.Equal(repairedForSilverMeanwhile ? 1 : 0, _repairs.Count);
        Assert.Equal(1, _rig.Holds);
        Assert.False(_popup.IsOpen);
    }

    [Fact]
    public void The_free_button_animates_then_repairs_and_a_later_opening_offers_it_again()
    {
        Build(withFree: true);
        Open(0.2f, 100);

        Click(_popup.freeRepair);
        RunUntilClosed();
        Assert.Equal([100f], _repairs);

        // Checks that the buttons the first repair used or disabled are on again for the next
        // opening.
        Open(0.5f, 100);
        Assert.True(_popup.freeRepair!.IsInteractable && _popup.exitRepair!.IsInteractable);
    }

    [Fact]
    public void Outside_the_gameplay_scene_closing_touches_no_pause_counter()
    {
        GameplayPauseUI.changeTime = null;
        // Initializes the popup directly because Open would call the delegate that was just set to
        // null.
        Do(() => _popup.Initialize(0.5f, 10, () => { }));

        Click(_popup.exitRepair);

        Assert.False(_popup.IsOpen);
    }
}
