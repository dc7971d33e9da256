/*
 * Buys products through the real panels and the sandbox, then checks the wallet, the saves and
 * which panels stay visible. Each test builds its own harness, finds a button by its product id
 * and clicks it; the purchase has run its course when the press returns, unless a confirmation or
 * a held answer stands in between. The collection keeps these classes from running side by side,
 * which the shared service container requires.
 */
using CodeBase.Data;
using CodeBase.Shop;
using CodeBase.StaticData;
using Scenes.Shop;
using Scripts.Store;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace RailHaul.Game.Tests.Shop;

/// <summary>The shop's panels bought through the sandbox: the first-pay doubling, the panels' conditions, the gold exchange and the confirmation.</summary>
[Collection("Statics")]
public sealed class ShopPanelTests
{
    /// <summary>
    /// Inactive buttons are searched too, since a panel may be hidden or its window closed. Single
    /// throws when no button or more than one carries the id.
    /// </summary>
    private static StoreButton Product(ShopHarness shop, string id) =>
        shop.Shop.GetComponentsInChildren<StoreButton>(includeInactive: true).Single(b => b.product_id == id);

    /// <summary>
    /// Fits products that are bought by the click alone. The mechanics kit opens the confirmation
    /// first and would stay unbought here.
    /// </summary>
    private static void Buy(ShopHarness shop, string id)
    {
        shop.Press(Product(shop, id).GetComponent<NButtonType>()!);
        shop.Settle();
    }

    /// <summary>
    /// The stored amount converts to float, and the second cast cuts it to whole gold for exact
    /// comparison.
    /// </summary>
    private static int Gold(ShopHarness shop) => (int)(float)shop.Money.safeGold;

    [Fact]
    public void Gold_packs_pay_double_until_the_first_is_bought_also_after_a_restart()
    {
        var progress = new PlayerProgress();
        // The block disposes the first harness before the second is built, because both register
        // in the same container. The progress object is what carries over.
        using (var shop = new ShopHarness(progress))
        {
            shop.Host.Invoke(() => shop.Selector.ShowShopWindow(ShopUI.shopName, ShopElementType.Gold));
            var start = Gold(shop);
            Buy(shop, ShopProducts.GoldPacks[0]);
            Assert.Equal(start + 200, Gold(shop));
            Assert.Equal(1, shop.Saves);

            Buy(shop, ShopProducts.GoldPacks[1]);
            // The first pack paid 200 with the bonus and ended it, so the second adds its plain
            // 550.
            Assert.Equal(start + 200 + 550, Gold(shop));
            var panel = shop.Shop.GetComponentsInChildren<GoldPanelFirstPay>(includeInactive: true).Single();
            Assert.False(panel.m_IsBonusPay);
            Assert.All(panel.m_Buttons, item => Assert.False(item.PanelObject!.ActiveSelf));
        }

        using var again = new ShopHarness(progress);
        var panelAgain = again.Shop.GetComponentsInChildren<GoldPanelFirstPay>(includeInactive: true).Single();
        Assert.False(panelAgain.m_IsBonusPay);
        // After the restart the buttons carry a multiplier of 0, which stands for no bonus, so the
        // state must have been read back from the progress.
        Assert.All(panelAgain.m_Buttons, item => Assert.Equal(0, item.Button!.RewardMultiply));
    }

    [Fact]
    public void Buying_no_ads_hides_both_no_ads_panels_and_a_running_no_ads_period_hides_the_days_panel()
    {
        using var shop = new ShopHarness();
        shop.Host.Invoke(() => shop.Selector.ShowShopWindow(ShopUI.shopName, ShopElementType.Specials));
        var noAds = Product(shop, ShopProducts.NoAds).GetComponentInParent<ShopPanelConditions>()!;
        var days = Product(shop, ShopProducts.NoAdsDays).GetComponentInParent<ShopPanelConditions>()!;
        var kit = Product(shop, ShopProducts.MechanicsKit).GetComponentInParent<ShopPanelConditions>()!;
        Assert.True(noAds.GameObject.ActiveSelf && days.GameObject.ActiveSelf && kit.GameObject.ActiveSelf);

        // The order matters: the period hides just its own panel, while the full purchase hides
        // both. Bought the other way round, the first case could not be seen.
        Buy(shop, ShopProducts.NoAdsDays);
        Assert.True(noAds.GameObject.ActiveSelf);
        Assert.False(days.GameObject.ActiveSelf);

        Buy(shop, ShopProducts.NoAds);
        Assert.True(shop.Progress.availableCheck.IsNoAds);
        Assert.False(noAds.GameObject.ActiveSelf);
        Assert.False(days.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_panel_shown_until_its_product_is_bought_goes_with_the_purchase_through_the_confirmation()
    {
        using var shop = new ShopHarness();
        shop.Host.Invoke(() => shop.Selector.ShowShopWindow(ShopUI.shopName, ShopElementType.Specials));
        var kit = Product(shop, ShopProducts.MechanicsKit);
        var panel = kit.GetComponentInParent<ShopPanelConditions>()!;

        // Pressed without Buy, since this click must stop at the confirmation: the sandbox has not
        // been asked until Yes is called.
        shop.Press(kit.GetComponent<NButtonType>()!);
        var confirmation = shop.Builder.Confirmation;
        Assert.True(confirmation.GameObject.ActiveSelf);
        // The kit pays blueprints, afterburners and a box of 3: the confirmation lists the box.
        Assert.Equal(1, confirmation.RowCount);
        Assert.Empty(shop.Sandbox.Dialog.Asked);

        shop.Host.Invoke(confirmation.Yes);
        shop.Settle();

        Assert.False(confirmation.GameObject.ActiveSelf);
        // Comparing the whole list also proves that the sandbox was asked once and not twice.
        Assert.Equal(new[] { ShopProducts.MechanicsKit }, shop.Sandbox.Dialog.Asked);
        Assert.True(shop.Money.IsExistPay(ShopProducts.MechanicsKit));
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_confirmation_shows_only_the_rows_of_the_product_opened_last()
    {
        using var shop = new ShopHarness();
        var confirmation = shop.Builder.Confirmation;
        shop.Host.Invoke(() => confirmation.Open(null, "pack", ShopProducts.BigSupplyPack, () => { }));
        shop.Headless.Frames(1, 0f);
        Assert.Equal(2, confirmation.RowCount);

        // The supply pack has 2 rows and the kit 1. If reopening kept the old rows, the count
        // would be 3.
        shop.Host.Invoke(() => confirmation.Open(null, "kit", ShopProducts.MechanicsKit, () => { }));
        shop.Headless.Frames(1, 0f);
        Assert.Equal(1, confirmation.RowCount);
    }

    [Fact]
    public void The_exchange_stays_open_while_the_gold_lasts_and_short_of_gold_closes_and_scrolls_to_the_gold_packs()
    {
        var progress = new PlayerProgress();
        using var shop = new ShopHarness(progress);
        shop.Host.Invoke(() =>
        {
            // Takes the whole balance first, so the wallet holds exactly 25 gold whatever the
            // starting amount was.
            shop.Money.GetGold((float)shop.Money.safeGold, false);
            shop.Money.AddConsumable(Consumables.Gold, 25);
        });
        shop.Host.Invoke(() => shop.Selector.ShowShopWindow(ShopUI.shopName, ShopElementType.Silver));
        // Runs 1.5 s so the opening scroll to the silver section is over before the buttons are
        // pressed.
        shop.Headless.Frames(30, 0.05f);
        var exchange = shop.Shop.GoldToSilverButtons.Single(b => b.Gold == 10);
        var window = shop.Builder.Exchange;
        var silver = (int)(float)shop.Money.safeSilver;

        shop.Press(exchange.Button!);
        Assert.True(window.GameObject.ActiveSelf);
        // With 25 gold and a price of 10, the first exchange leaves 15, enough for another, so the
        // window stays. The second leaves 5 and closes it. Each one adds 1000 silver and one save.
        shop.Press(window.acceptButton!);
        Assert.Equal(15, Gold(shop));
        Assert.True(window.GameObject.ActiveSelf);
        shop.Press(window.acceptButton!);
        Assert.Equal(5, Gold(shop));
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(silver + 2000, (int)(float)shop.Money.safeSilver);
        Assert.Equal(2, shop.Saves);

        // With 5 gold left the exchange is refused: the gold stays at 5, the window closes and the
        // strip moves to the gold packs. The 1.5 s of frames give that scroll time to end.
        shop.Press(exchange.Button!);
        shop.Press(window.acceptButton!);
        shop.Headless.Frames(30, 0.05f);
        Assert.Equal(5, Gold(shop));
        Assert.False(window.GameObject.ActiveSelf);
        var gold = shop.Shop.containers.Single(c => c.elementType == ShopElementType.Gold);
        // The scroll target is a whole number, so the position is cut to an int before the two are
        // compared.
        Assert.Equal(shop.Shop.ScrollTarget(gold), (int)shop.Shop.Content!.AnchoredPosition.X);
    }

    [Fact]
    public void The_busy_overlay_covers_the_screen_while_the_sandbox_asks_and_goes_with_the_answer()
    {
        using var shop = new ShopHarness();
        // An unfinished task keeps the sandbox's question open, so the overlay can be looked at
        // while the purchase is still waiting.
        shop.Sandbox.Dialog.Held = new TaskCompletionSource<CodeBase.Shop.Purchasing.SandboxChoice>();
        shop.Press(Product(shop, ShopProducts.SandPack).GetComponent<NButtonType>()!);
        var overlay = shop.Host.Scenes.FindObjectOfType<StoreLoading>(includeInactive: true)!;
        Assert.True(overlay.GameObject.ActiveInHierarchy);

        shop.Sandbox.Dialog.Held.SetResult(CodeBase.Shop.Purchasing.SandboxChoice.Defer);
        shop.Settle();
        Assert.True(overlay.m_DeferredContainer!.ActiveSelf);
        Assert.False(overlay.m_CloseButton!.ActiveSelf);
        // With the time scale at 0, the close button can appear only if its delay counts unscaled
        // time. The frames add up to 21 × 0.25 = 5.25 s.
        shop.Host.Time.TimeScale = 0;
        shop.Headless.Frames(21, 0.25f);
        Assert.True(overlay.m_CloseButton.ActiveSelf);
        // A deferred purchase is not paid yet, so no boosters may be credited.
        Assert.Equal(0, shop.Money.GetConsumable(Consumables.SandBooster));
    }
}
