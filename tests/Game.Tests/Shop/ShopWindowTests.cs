/*
 * Checks the shop window as the player sees it: where the strip stands, which tab is lit, and what
 * the free cards pay and show. Scrolling tests run frames of 0.05 s until the movement has ended
 * and compare the strip with the target the shop computes itself. Card tests click, grant the ad
 * by hand where one is needed, and move the clock past the harness's short refill times. Saves are
 * counted too, so a payment that is not saved, or saved twice, fails.
 */
using CodeBase.Shop;
using CodeBase.StaticData;
using RailHaul.Engine.UI;
using Scenes.Shop;

namespace RailHaul.Game.Tests.Shop;

/// <summary>The built shop window: opened at a section, its tabs following the strip, and its free cards on their timers.</summary>
[Collection("Statics")]
public sealed class ShopWindowTests
{
    private static RectTransform Content(ShopHarness shop) => shop.Shop.Content!;

    /// <summary>
    /// Puts the strip in place at once, without the animated scroll, and keeps its vertical
    /// position.
    /// </summary>
    private static void ScrollTo(ShopHarness shop, float x) =>
        shop.Host.Invoke(() => Content(shop).AnchoredPosition = Content(shop).AnchoredPosition with { X = x });

    /// <summary>
    /// Gives the index of the first lit tab, or -1 when none is lit, which then fails the
    /// comparison with a section's index.
    /// </summary>
    private static int Highlighted(ShopHarness shop) => shop.Shop.moveButtons.FindIndex(t => t.IsSelected);

    /// <summary>
    /// The supplies section is left to the next test, because its target lies beyond the scroll
    /// range and the strip cannot reach it.
    /// </summary>
    [Theory]
    [InlineData(ShopElementType.Specials)]
    [InlineData(ShopElementType.Gold)]
    [InlineData(ShopElementType.Silver)]
    public void Opening_the_shop_at_a_section_scrolls_the_strip_to_it_and_highlights_its_tab(ShopElementType type)
    {
        using var shop = new ShopHarness();
        shop.Host.Invoke(() => shop.Selector.ShowShopWindow(ShopUI.shopName, type));
        // 40 frames of 0.05 s make 2 s, enough for the scroll to end.
        shop.Headless.Frames(40, 0.05f);

        // The section's index is also used as the tab's index, so the containers and the tabs must
        // stay in the same order.
        var index = shop.Shop.containers.FindIndex(c => c.elementType == type);
        Assert.True(shop.Shop.GameObject.ActiveSelf);
        Assert.Equal(shop.Shop.ScrollTarget(shop.Shop.containers[index]), (int)Content(shop).AnchoredPosition.X);
        Assert.Equal(index, Highlighted(shop));
        // Highlighted finds just the first lit tab, so a second one left lit has to be counted
        // separately.
        Assert.Equal(1, shop.Shop.moveButtons.Count(t => t.IsSelected));
    }

    [Fact]
    public void The_last_section_beyond_the_scroll_range_stops_the_strip_at_its_right_end()
    {
        using var shop = new ShopHarness();
        shop.Host.Invoke(() => shop.Selector.ShowShopWindow(ShopUI.shopName, ShopElementType.Supplies));
        shop.Headless.Frames(40, 0.05f);

        // The strip moves left, so its positions are negative. A viewport 1000 wide over a strip
        // 3000 wide would end at 1000 - 3000 = -2000.
        var rightEnd = (int)shop.Shop.shopRect!.Viewport.Size.X - (int)Content(shop).SizeDelta.X;
        Assert.Equal(rightEnd, (int)Content(shop).AnchoredPosition.X);
        Assert.Equal(shop.Shop.moveButtons.Count - 1, Highlighted(shop));
    }

    [Fact]
    public void The_tabs_follow_the_strip_while_it_scrolls()
    {
        using var shop = new ShopHarness();
        var ui = shop.Shop;
        var rightEnd = (int)ui.shopRect!.Viewport.Size.X - (int)Content(shop).SizeDelta.X;

        // The two ends are checked by calling the check directly. At 19 past the start the first
        // tab is still lit, and at 99 short of the right end the last one already is.
        ScrollTo(shop, -19);
        shop.Host.Invoke(ui.CheckPositionOnce);
        Assert.Equal(0, Highlighted(shop));

        ScrollTo(shop, rightEnd + 99);
        shop.Host.Invoke(ui.CheckPositionOnce);
        Assert.Equal(ui.moveButtons.Count - 1, Highlighted(shop));

        // Near the gold section's scroll target the gold tab lights, found by the loop every 100 ms.
        var gold = ui.containers.FindIndex(c => c.elementType == ShopElementType.Gold);
        var target = 0;
        shop.Host.Invoke(() => target = ui.ScrollTarget(ui.containers[gold]));
        ScrollTo(shop, target + 30);
        // Three frames make 0.15 s, longer than the loop's 100 ms, so the loop has checked at
        // least once with the strip 30 off the target.
        shop.Headless.Frames(3, 0.05f);
        Assert.Equal(gold, Highlighted(shop));
    }

    [Fact]
    public void A_tab_scrolls_the_strip_to_its_section()
    {
        using var shop = new ShopHarness();
        shop.Host.Invoke(() => shop.Selector.ShowShopWindow(ShopUI.shopName, ShopElementType.Gift));
        // Just 0.25 s pass before the tab is pressed, far less than the 2 s given to a full
        // scroll, so the press need not wait for the strip to come to rest.
        shop.Headless.Frames(5, 0.05f);
        var tab = shop.Shop.moveButtons.Single(t => t.type == ShopElementType.Consumes);

        shop.Press(tab.button!);
        shop.Headless.Frames(40, 0.05f);

        Assert.Equal(shop.Shop.moveButtons.IndexOf(tab), Highlighted(shop));
    }

    [Fact]
    public void Free_gold_pays_each_granted_ad_and_its_set_refills_when_the_countdown_from_the_first_use_ends()
    {
        using var shop = new ShopHarness();
        var card = shop.Shop.goldFree!;
        var gold = (int)(float)shop.Money.safeGold;
        Assert.Equal("3/3", card.remainingFree!.Text);

        // The press merely shows the ad; the gold comes with Grant. Each round therefore pays
        // once, takes one use from the set and saves once, which leads to 0/3 and 3 saves.
        for (var i = 0; i < 3; i++)
        {
            shop.Press(card.button!);
            Assert.Equal(ShopUI.GoldAdPlacement, shop.Ads.Shown[^1].Placement);
            shop.Host.Invoke(shop.Ads.Grant);
            shop.Settle();
        }

        Assert.Equal(gold + 3 * ShopWindowBuilder.FreeGoldPerAd, (int)(float)shop.Money.safeGold);
        Assert.Equal("0/3", card.remainingFree.Text);
        Assert.False(card.button!.IsInteractable);
        Assert.True(card.timer!.ActiveSelf);
        Assert.Equal(3, shop.Saves);

        // 12 s outlast the card's 10 s refill, and the whole set comes back at once, from 0/3 to
        // 3/3.
        shop.Track.Seconds(12);
        shop.Settle();

        Assert.Equal("3/3", card.remainingFree.Text);
        Assert.True(card.button.IsInteractable);
        Assert.False(card.timer.ActiveSelf);
    }

    /// <summary>
    /// The ad is shown but Grant is not called, so gold, remaining uses and saves must stay as they
    /// were.
    /// </summary>
    [Fact]
    public void An_ad_not_granted_credits_nothing_and_leaves_the_set()
    {
        using var shop = new ShopHarness();
        var gold = (float)shop.Money.safeGold;
        shop.Press(shop.Shop.goldFree!.button!);

        Assert.Equal(gold, (float)shop.Money.safeGold);
        Assert.Equal("3/3", shop.Shop.goldFree.remainingFree!.Text);
        Assert.Equal(0, shop.Saves);
    }

    [Fact]
    public void The_sand_card_pays_its_boosters_for_every_granted_ad()
    {
        using var shop = new ShopHarness();
        // Two rounds show that the card can be used again straight after a grant, with no
        // countdown between.
        for (var i = 0; i < 2; i++)
        {
            shop.Press(shop.Shop.sandAdsButton!);
            Assert.Equal(ShopUI.SandAdPlacement, shop.Ads.Shown[^1].Placement);
            shop.Host.Invoke(shop.Ads.Grant);
            shop.Settle();
        }
        Assert.Equal(2 * ShopWindowBuilder.SandPerAd, shop.Money.GetConsumable(Consumables.SandBooster));
    }

    [Fact]
    public void The_random_gift_is_taken_once_per_countdown_and_the_next_one_is_of_another_kind()
    {
        using var shop = new ShopHarness();
        var card = shop.Shop.randomReward!;
        // Read before the press, because taking the gift moves the store on to the next one.
        var first = shop.Store.GetCurrentRandomGift();
        var before = shop.Money.GetConsumable(first.consumableType);

        shop.Press(card.button!);
        // The second press falls within the countdown and must do nothing: the balance grows by
        // one gift and there is one save.
        shop.Press(card.button!);

        Assert.Equal(before + first.consumableCount, shop.Money.GetConsumable(first.consumableType));
        var next = shop.Store.GetCurrentRandomGift();
        Assert.NotEqual(first.consumableType, next.consumableType);
        Assert.Equal(next.consumableCount.ToString(), card.countOfAdd!.Text);
        Assert.False(card.button!.IsInteractable);
        Assert.Equal(1, shop.Saves);

        // 22 s outlast the gift's 20 s countdown. The gift then paid must be the one announced
        // after the first press.
        shop.Track.Seconds(22);
        shop.Settle();
        Assert.True(card.button.IsInteractable);
        var nextBefore = shop.Money.GetConsumable(next.consumableType);
        shop.Press(card.button);
        Assert.Equal(nextBefore + next.consumableCount, shop.Money.GetConsumable(next.consumableType));
    }

    [Fact]
    public void Without_trusted_time_the_cards_show_no_countdown_and_the_gift_cannot_be_taken()
    {
        // Offline, the time service gets no answer from its time page. The press must then leave
        // wallet and saves alone, and the card shows a fixed text where the countdown would be.
        using var shop = new ShopHarness(offline: true);
        var card = shop.Shop.randomReward!;
        var gift = shop.Store.GetCurrentRandomGift();
        var before = shop.Money.GetConsumable(gift.consumableType);

        shop.Press(card.button!);

        Assert.Equal(before, shop.Money.GetConsumable(gift.consumableType));
        Assert.Equal(ShopTimerText.NoTrustedTime, card.timerText!.Text);
        Assert.Equal(0, shop.Saves);
    }

    /// <summary>
    /// Hours run on past a day: 90061 s = 25 × 3600 + 60 + 1 gives 25:01:01, and 360000 s needs
    /// three digits. Fractions are cut off and not rounded, so 59.9 s prints as 59 seconds.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(14400, "04:00:00")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(360000, "100:00:00")]
    public void Countdowns_print_whole_hours_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, ShopTimerText.Format(seconds));
}
