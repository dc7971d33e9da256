/*
 * Checks the static helpers in Util: number mapping, the price check that runs an action or opens
 * the shop, child removal, button switching and logging. Several of them keep what they were given
 * in static fields, such as the window selector, the exit button owner and the current rect. A
 * test therefore installs its own recorder or object first, calls the helper, and reads the
 * recorder afterwards.
 */
using CodeBase.Infostructure.Utils;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Infostructure;

[Collection("Statics")]
public class UtilTests
{
    /// <summary>
    /// The value's share of the source range is clamped to 0..1 and applied to the target range.
    /// For 2.5 in 0..5 the share is 0.5, and 0.1 + 0.5 * 0.9 gives 0.55. Either range may fall. An
    /// empty source range such as 4..4 has no share to compute and gives bLow, here 7, even for
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 5f, 0f)]
    [InlineData(0f, 10f, 0f, 1f, 15f, 1f)]
    [InlineData(0f, 10f, 0f, 1f, -3f, 0f)]
    [InlineData(0f, 10f, 0f, 1f, 2.5f, 0.25f)]
    [InlineData(0f, 5f, 0.1f, 1f, 2.5f, 0.55f)]
    [InlineData(0f, 1f, 10f, 2f, 1f, 2f)]   // a falling target range
    [InlineData(0.3f, -1f, 0f, 1f, -1f, 1f)] // a falling source range
    [InlineData(4f, 4f, 7f, 9f, 100f, 7f)]
    public void Remap_is_linear_clamped_and_bLow_for_an_empty_range(float aLow, float aHigh, float bLow, float bHigh, float value, float expected)
    {
        Assert.Equal(expected, Util.Remap(aLow, aHigh, bLow, bHigh, value), 5);
    }

    /// <summary>
    /// Several kinds lead to the same section, so a new kind needs its own row here to pin where it
    /// goes.
    /// </summary>
    [Theory]
    [InlineData(Consumables.Gold, ShopElementType.Gold)]
    [InlineData(Consumables.Blueprints, ShopElementType.Specials)]
    [InlineData(Consumables.ExperiencePoints, ShopElementType.Consumes)]
    [InlineData(Consumables.SandBooster, ShopElementType.Specials)]
    [InlineData(Consumables.ColdGenBooster, ShopElementType.Gift)]
    [InlineData(Consumables.AfterburnerBooster, ShopElementType.Gift)]
    [InlineData(Consumables.Silver, ShopElementType.Silver)]
    [InlineData(Consumables.Real, ShopElementType.Silver)]
    public void A_price_that_cannot_be_paid_opens_the_shop_on_its_section(Consumables kind, ShopElementType section)
    {
        var select = new RecordingSelect();
        Util.InitializeWindowManager(select);
        var ran = false;

        // The first price can be paid and must be passed over; the second one decides the section.
        // The action must not run if even one price fails.
        Util.CheckInteractableWithShop(null, new[] { new BuyExample(true, Consumables.Silver, 10), new BuyExample(false, kind, 1) }, () => ran = true);

        Assert.False(ran);
        Assert.Equal(new[] { ("ShopUI", section) }, select.Opened);
        Assert.Same(select, Util.GetCurrentWindowSelect());
    }

    [Fact]
    public void Only_the_first_failing_price_counts_and_payable_prices_run_the_action()
    {
        var select = new RecordingSelect();
        Util.InitializeWindowManager(select);
        var runs = 0;

        // Blueprints fail first and open Specials; the Gold failure behind them must not open a
        // second window. The next two calls, with no prices and with a payable one, both run the
        // action, which makes two runs.
        Util.CheckInteractableWithShop(null, new[] { new BuyExample(false, Consumables.Blueprints, 2), new BuyExample(false, Consumables.Gold, 1) }, () => runs++);
        Util.CheckInteractableWithShop(null, Array.Empty<BuyExample>(), () => runs++);
        Util.CheckInteractableWithShop(null, new[] { new BuyExample(true, Consumables.Gold, 1) }, () => runs++);

        Assert.Equal(new[] { ("ShopUI", ShopElementType.Specials) }, select.Opened);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void The_exit_button_is_asked_only_when_one_is_registered()
    {
        var owner = new RecordingChangeButton();
        Action close = () => { };

        Util.SetIChangeButton(owner);
        Util.ChangeToExitButton(close);

        // The owner must get the very delegate that was passed in, not a wrapper around it.
        Assert.Same(close, owner.Bound);
    }

    [Fact]
    public void Removing_all_children_takes_every_child_at_the_end_of_the_frame()
    {
        var headless = TestHost.WithScene();
        var parent = new GameObject(headless.Host, "parent");
        // The list is made before the removal, so the test still holds the children once the
        // parent has let go of them. Having several would expose a loop that skips siblings.
        var children = Enumerable.Range(0, 4).Select(i => new GameObject(headless.Host, "child" + i, parent.Transform)).ToList();
        new GameObject(headless.Host, "grandchild", children[0].Transform);

        Util.removeAllChildren(parent.Transform);

        // The children count as destroyed right after the call, but the parent's child count is
        // checked only after a frame has run, when they are detached.
        Assert.All(children, c => Assert.True(c.IsDestroyed));
        Assert.False(parent.IsDestroyed);
        headless.Frame();
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void SetInteractable_switches_the_button_and_stops_the_press_effect_in_its_children(bool active, bool setEnabled)
    {
        var headless = TestHost.WithScene();
        var buttonObject = new GameObject(headless.Host, "button");
        var button = buttonObject.AddComponent(new TestButton());
        var effect = new GameObject(headless.Host, "icon", buttonObject.Transform).AddComponent(new TestPressEffect());
        effect.StartPending();
        // Starts the button at the opposite of the value to be set, so that a change of Enabled
        // can be seen.
        if (active)
            button.Enabled = false;

        Util.setInteractable(button, active, setEnabled);

        Assert.Equal(active, button.Interactable);
        // Without setEnabled, Enabled keeps its starting value, which is the opposite of active in
        // both rows: with active false the button stays enabled but is not interactable.
        Assert.Equal(setEnabled ? active : !active, button.Enabled);
        // The effect sits on a child object, so the search must go below the button itself. Its
        // pending run stops whether the button is switched on or off.
        Assert.False(effect.Pending!.IsRunning);
    }

    [Fact]
    public void The_current_rect_and_logs_go_where_they_are_told()
    {
        var headless = TestHost.WithScene();
        var rect = new GameObject(headless.Host, "pause rect").Transform;

        Util.SetCurrentRect(rect);
        Util.Log(headless.Host.Log, 42);
        Util.LogError(headless.Host.Log, "TrackService->No such time greater than: 5");

        // The rect stored by SetCurrentRect comes back from a getter with an unrelated name; the
        // two work on the same stored value.
        Assert.Same(rect, Util.GetForOthersConsumablesPosition());
        Assert.Contains(headless.Logs.Entries, e => e.Level == LogLevel.Info && e.Message == "42");
        Assert.Contains(headless.Logs.Errors, e => e.Message == "TrackService->No such time greater than: 5");
        Assert.Equal(0, Util.CompareVersions("1.2", "3.4"));
    }
}
