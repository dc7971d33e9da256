/*
 * Checks the workshop by pressing its buttons and comparing what the window shows with what the
 * progress stores: owned locomotives, the current one, levels, health and balances. Tests build
 * their own WorkshopFixture, set up money or damage, open the window, click, and assert. Ads and
 * store payments stay pending in WorkshopServices until a test calls the stored callback, which
 * lets a test move the carousel in between. The last class leaves the workshop and checks that
 * stored levels reach the locomotive driven in a run.
 */
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.Workshop;

/// <summary>
/// Test classes sharing a collection do not run in parallel. The fixture registers services in
/// AllServices.Container and sets TableService.TrainTable, both static, so two tests running at
/// once would overwrite each other's setup.
/// </summary>
[Collection("Statics")]
public sealed class WorkshopTests
{
    // The shipped locomotives by id: 0 Sparrow (owned), 1 Workhorse (6000 silver), 2 Mammoth (150 gold),
    // 3 Comet (three ads), 4 Titan (the store).
    private const int Sparrow = 0, Workhorse = 1, Mammoth = 2, Comet = 3, Titan = 4;

    [Fact]
    public void The_map_opens_the_workshop_on_the_current_locomotive_with_its_rows_and_hides_the_map()
    {
        var f = new WorkshopFixture();
        f.OpenWorkshop();
        Assert.True(f.Workshop.GameObject.ActiveSelf);
        Assert.False(f.Map.Controller.GameObject.ActiveSelf);
        Assert.Equal(Sparrow, f.Shown);
        Assert.Equal("Sparrow", f.Workshop.trainNameUI!.nameTrain!.Text);
        // Kept to compare with the next locomotive's flag, since a non-null sprite alone would not
        // show that the icon changes.
        var sparrowFlag = f.Workshop.trainNameUI.iconTrain!.Sprite;
        Assert.NotNull(sparrowFlag);
        Assert.All(f.Workshop.upgrades.Values, row => Assert.True(row.GameObject.ActiveSelf));
        Assert.Equal("0/5", f.Row(Detail_type.engine).Level!.Text);
        // The Sparrow is already owned, so there is no price to show.
        Assert.False(f.Workshop.costBtn!.GameObject.ActiveSelf);
        Assert.True(f.Carousel.cineCamera!.GameObject.ActiveSelf);
        Assert.False(f.Map.Scene.Burger.GameObject.ActiveInHierarchy);

        // Each locomotive shows its own flag beside its name.
        f.Click(f.Workshop.chooseRightTrain);
        Assert.Equal(Workhorse, f.Workshop.SelectedTrainId);
        Assert.NotNull(f.Workshop.trainNameUI.iconTrain.Sprite);
        Assert.NotEqual(sparrowFlag, f.Workshop.trainNameUI.iconTrain.Sprite);

        f.Click(f.Workshop.goToMap);
        Assert.False(f.Workshop.GameObject.ActiveSelf);
        Assert.True(f.Map.Controller.GameObject.ActiveSelf);
        Assert.False(f.Carousel.cineCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_run_left_through_the_workshop_opens_on_the_workshop_and_its_way_back_shows_the_map()
    {
        // OpenWorkshop is not called here: the start argument alone has to bring the window up.
        var f = new WorkshopFixture(start: MapStartWindow.Workshop);
        Assert.True(f.Workshop.GameObject.ActiveSelf);
        Assert.False(f.Map.Controller.GameObject.ActiveSelf);
        f.Click(f.Workshop.goToMap);
        Assert.True(f.Map.Controller.GameObject.ActiveSelf);
        Assert.True(f.Map.Scene.Windows.Entries.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_arrows_wrap_at_both_ends_and_a_locked_locomotive_shows_its_price_and_leaves_the_current_one()
    {
        var f = new WorkshopFixture();
        f.OpenWorkshop();
        // One step left of the first locomotive, id 0, must land on the last, id 4.
        f.Click(f.Workshop.chooseLeftTrain);
        Assert.Equal(Titan, f.Shown);
        Assert.True(f.Workshop.costBtn!.GameObject.ActiveSelf);
        Assert.All(f.Workshop.upgrades.Values, row => Assert.False(row.GameObject.ActiveSelf));
        Assert.False(f.Workshop.goToPaint!.GameObject.ActiveSelf);
        // Browsing changes what is shown, not what is driven: currentId stays on the Sparrow while
        // the locked Titan is in view.
        Assert.Equal(Sparrow, f.Trains.currentId);
        f.Click(f.Workshop.chooseRightTrain);
        Assert.Equal(Sparrow, f.Shown);
        var seen = new List<int>();
        // Starting from the Sparrow, five steps right pass ids 1, 2, 3 and 4 and wrap back to 0,
        // covering the whole ring.
        for (var i = 0; i < 5; i++)
        {
            f.Click(f.Workshop.chooseRightTrain);
            seen.Add(f.Shown);
        }
        Assert.Equal([Workhorse, Mammoth, Comet, Titan, Sparrow], seen);
    }

    [Theory]
    [InlineData(Workhorse, Consumables.Silver, 6000)]
    [InlineData(Mammoth, Consumables.Gold, 150)]
    public void A_price_in_a_currency_is_paid_exactly_and_the_bought_locomotive_becomes_current(int id, Consumables kind, int price)
    {
        var f = new WorkshopFixture();
        // Leaves the balance one short of the price whatever the progress started with: for 6000
        // silver with 200 held it gives 5799, making 5999.
        f.Give(kind, price - f.Balance(kind) - 1);
        f.OpenWorkshop();
        f.ShowLocomotive(id);
        // Read before the refused click, so the later comparison shows that something was saved
        // between here and the completed purchase.
        var saves = f.Map.SaveLoad.Saves;
        f.Click(f.Workshop.costBtn!.btn);
        Assert.False(f.Trains.openedTrains.ContainsKey(id));
        Assert.Equal(price - 1, f.Balance(kind));
        // The attempt to open the shop is read from the log, where the window lookup reports
        // ShopUI as not found.
        Assert.True(f.Map.Headless.Logs.Contains("Window( ShopUI ) is not found"));

        // The one missing unit makes the balance equal the price, so a comparison that demanded
        // more than the price would fail here, and the balance must end at exactly 0.
        f.Give(kind, 1);
        f.Click(f.Workshop.costBtn.btn);
        Assert.True(f.Trains.openedTrains.ContainsKey(id));
        Assert.Equal(0, f.Balance(kind));
        Assert.Equal(id, f.Trains.currentId);
        Assert.True(f.Map.SaveLoad.Saves > saves);
        Assert.False(f.Workshop.costBtn.GameObject.ActiveSelf);
        Assert.True(f.Row(Detail_type.engine).GameObject.ActiveSelf);
    }

    [Fact]
    public void Three_rewarded_ads_unlock_the_ad_locomotive_counting_on_the_button_and_in_the_progress()
    {
        var f = new WorkshopFixture();
        f.OpenWorkshop();
        f.ShowLocomotive(Comet);
        var cost = f.Workshop.costBtn!;
        Assert.Equal("0/3", cost.costText!.Text);
        for (var watched = 1; watched <= 3; watched++)
        {
            f.Click(cost.btn);
            Assert.Equal("Train_watch_ads", f.Services.Placements[^1]);
            // The click only queues the reward callback; calling the newest one plays the part of
            // a finished ad.
            f.Do(f.Services.PendingAds[^1]);
            // The third reward unlocks the locomotive and removes its progress entry, so looking
            // up key 3 after it would throw.
            if (watched < 3)
            {
                Assert.Equal(watched + "/3", cost.costText.Text);
                Assert.Equal(watched, f.Trains.trainAdsInProgress[3].watchDone);
            }
        }
        Assert.True(f.Trains.openedTrains.ContainsKey(Comet));
        Assert.Empty(f.Trains.trainAdsInProgress);
        Assert.Equal(Comet, f.Trains.currentId);
    }

    [Fact]
    public void An_ad_or_a_payment_that_completes_after_the_carousel_moved_unlocks_the_locomotive_it_started_for()
    {
        var f = new WorkshopFixture();
        f.OpenWorkshop();
        f.ShowLocomotive(Titan);
        f.Click(f.Workshop.costBtn!.btn);
        // Single also proves that one click started exactly one purchase.
        var (product, paid) = Assert.Single(f.Services.PendingPurchases);
        Assert.Equal("train_titan", product);
        // From the Titan, id 4, the first step wraps to the Sparrow and the second reaches the
        // Workhorse, which is locked too. A callback that unlocked whatever is shown would
        // therefore open the wrong one.
        f.Click(f.Workshop.chooseRightTrain);
        f.Click(f.Workshop.chooseRightTrain);
        Assert.Equal(Workhorse, f.Shown);
        f.Do(paid!);
        Assert.True(f.Trains.openedTrains.ContainsKey(Titan));
        Assert.False(f.Trains.openedTrains.ContainsKey(Workhorse));
        // The late payment must not move the carousel, and the Workhorse, still locked, keeps its
        // cost button.
        Assert.Equal(Workhorse, f.Shown);
        Assert.True(f.Workshop.costBtn.GameObject.ActiveSelf);

        // The last of the three ads for the Comet is granted while the workshop shows another locomotive.
        f.Trains.trainAdsInProgress[3] = new RewardCount(2, 3);
        f.ShowLocomotive(Comet);
        f.Click(f.Workshop.costBtn.btn);
        // One step left of the Comet is the Mammoth, another locked locomotive, so a reward
        // applied to the shown one would be caught by the last assertion.
        f.Click(f.Workshop.chooseLeftTrain);
        f.Do(f.Services.PendingAds[^1]);
        Assert.True(f.Trains.openedTrains.ContainsKey(Comet));
        Assert.False(f.Trains.openedTrains.ContainsKey(Mammoth));
    }

    [Fact]
    public void An_upgrade_spends_its_blueprints_raises_the_level_and_the_stat_and_offers_the_next_level()
    {
        var f = new WorkshopFixture();
        // Brings the blueprints to exactly 100, so what is left afterwards is 100 minus the cost.
        f.Give(Consumables.Blueprints, 100 - f.Balance(Consumables.Blueprints));
        f.OpenWorkshop();
        var stored = f.Owned(Sparrow);
        // Read before buying, because after the upgrade the same call gives the price of the next
        // level.
        var cost = stored.GetCostUpgrade(Detail_type.gearbox);
        var stat = f.Workshop.paramsUI!.trainStats.Single(s => s.type == Detail_type.gearbox);
        var before = stat.newValue;
        f.Click(f.Row(Detail_type.gearbox).button);
        var popup = f.Workshop.upgradeWindowUI!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(cost.ToString(), popup.buyBlueprintCost!.Text);
        // Compares the end of the text, as the level number follows other words; at level 0 the
        // popup offers level 1.
        Assert.EndsWith(" 1", popup.levelNew!.levelText!.Text);

        f.Click(popup.buyBlueprintButton);
        Assert.Equal(1, stored.GetCurrentDetailLevel(Detail_type.gearbox));
        Assert.Equal(100 - cost, f.Balance(Consumables.Blueprints));
        Assert.Equal("1/5", f.Row(Detail_type.gearbox).Level!.Text);
        // The value the popup promised before the purchase becomes the old value once the level is
        // reached, and the next level's value takes its place as new.
        Assert.Equal(before, stat.oldValue);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(stored.GetCostUpgrade(Detail_type.gearbox).ToString(), popup.buyBlueprintCost.Text);
    }

    [Fact]
    public void The_last_level_closes_the_popup_and_leaves_the_row_at_its_maximum_doing_nothing()
    {
        var f = new WorkshopFixture();
        var stored = f.Owned(Sparrow);
        // Stops one level below the maximum, so the single purchase made through the window is the
        // one that reaches it. With the five levels the row shows, the loop ends at 4.
        while (stored.GetCurrentDetailLevel(Detail_type.engine) < stored.GetMaxDetailLevel(Detail_type.engine) - 1)
            stored.UpgradeLevel(Detail_type.engine);
        f.Give(Consumables.Blueprints, stored.GetCostUpgrade(Detail_type.engine));
        f.OpenWorkshop();
        f.Click(f.Row(Detail_type.engine).button);
        f.Click(f.Workshop.upgradeWindowUI!.buyBlueprintButton);
        Assert.True(stored.IsLevelMax(Detail_type.engine));
        Assert.False(f.Workshop.upgradeWindowUI.GameObject.ActiveSelf);
        var row = f.Row(Detail_type.engine);
        Assert.True(row.button_Max!.ActiveSelf);
        Assert.False(row.levelDetails!.ActiveSelf);
        // At the maximum there is no next level to offer, so the click must not bring the popup
        // back.
        f.Click(row.button);
        Assert.False(f.Workshop.upgradeWindowUI.GameObject.ActiveSelf);
        var stat = f.Workshop.paramsUI!.trainStats.Single(s => s.type == Detail_type.engine);
        Assert.True(stat.statMax!.GameObject.ActiveSelf);
        Assert.False(stat.statOld!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Too_few_blueprints_open_the_shop_and_spend_nothing()
    {
        var f = new WorkshopFixture();
        // Giving the negated balance leaves zero blueprints, so any positive cost is out of reach.
        f.Give(Consumables.Blueprints, -f.Balance(Consumables.Blueprints));
        f.OpenWorkshop();
        f.Click(f.Row(Detail_type.wheels).button);
        f.Click(f.Workshop.upgradeWindowUI!.buyBlueprintButton);
        Assert.Equal(0, f.Owned(Sparrow).GetCurrentDetailLevel(Detail_type.wheels));
        Assert.True(f.Workshop.upgradeWindowUI.GameObject.ActiveSelf);
        Assert.True(f.Map.Headless.Logs.Contains("Window( ShopUI ) is not found"));
    }

    [Fact]
    public void A_damaged_locomotive_shows_the_repair_entry_instead_of_its_rows_until_it_is_repaired()
    {
        var f = new WorkshopFixture();
        // Damage is set before the window opens, so the first drawing already has to choose the
        // repair entry over the rows.
        f.Owned(Sparrow).trainDetails.engine.currentHpPercent = 0.5f;
        f.OpenWorkshop();
        Assert.True(f.Workshop.repairButton!.GameObject.ActiveSelf);
        Assert.All(f.Workshop.upgrades.Values, row => Assert.False(row.GameObject.ActiveSelf));
        // The entry stands clear of every detail card, which stay in view, and of the paint button, inside the panel.
        UiRect Bounds(RailHaul.Engine.Core.Component c) => c.GetComponent<RectTransform>()!.ScreenBounds;
        var repair = Bounds(f.Workshop.repairButton);
        var panel = Bounds(f.Workshop.paramsUI!);
        // Both corners inside are enough, since the bounds are upright rectangles.
        Assert.True(panel.Contains(repair.Min) && panel.Contains(repair.Max), $"the entry {repair} leaves the panel {panel}");
        var others = f.Workshop.paramsUI!.trainStats.Select(s => (s.type.ToString(), Bounds(s)))
            .Append(("paint", Bounds(f.Workshop.goToPaint!)));
        // Two rectangles overlap only if their intersection has both width and height above zero.
        // Cards that merely touch have a width or height of 0 and pass.
        Assert.All(others, o => Assert.True(o.Item2.Intersect(repair).Width <= 0 || o.Item2.Intersect(repair).Height <= 0,
            $"the repair entry {repair} stands over {o.Item1} {o.Item2}"));
        f.Click(f.Workshop.repairButton);
        Assert.True(f.Workshop.repairStatusUI!.GameObject.ActiveSelf);

        // Calls the repair directly, without the popup's payment, to check how the window
        // refreshes; the charge has its own test.
        f.Do(f.Workshop.RepairTrain);
        Assert.Equal(1f, f.Owned(Sparrow).GetHP());
        Assert.False(f.Workshop.repairButton.GameObject.ActiveSelf);
        Assert.All(f.Workshop.upgrades.Values, row => Assert.True(row.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_repair_popup_charges_its_silver_price_once_and_repairs_the_shown_locomotive()
    {
        var f = new WorkshopFixture();
        f.Owned(Sparrow).trainDetails.engine.currentHpPercent = 0.5f;
        // Must be read while the engine is still damaged, since the price depends on the missing
        // health.
        var price = f.Owned(Sparrow).GetRepairCost(-1);
        Assert.True(price > 0);
        f.Give(Consumables.Silver, price);
        var silver = f.Balance(Consumables.Silver);
        f.OpenWorkshop();
        f.Click(f.Workshop.repairButton);
        var popup = f.Workshop.repairStatusUI!;
        Assert.Equal("50%", popup.sliderText!.Text);

        f.Click(popup.repairSilver);
        // The second press comes before the popup has closed, and must not charge again.
        f.Click(popup.repairSilver);
        // The popup takes some frames to close after payment, so the test waits up to 200 of them
        // before reading the results.
        Assert.True(f.Map.Headless.RunUntil(() => !popup.IsOpen, 200) >= 0);

        Assert.Equal(silver - price, f.Balance(Consumables.Silver));
        Assert.Equal(1f, f.Owned(Sparrow).GetHP());
        Assert.False(f.Workshop.repairButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The price is the missing share of the rounded health times the full price. Health 0.994
    /// becomes 0.99, so 0.01 of 500 gives 5, while 0.999 becomes 1 and costs nothing. Health 0.125
    /// goes down to 0.12, leaving 0.88 of 500, which is 440; rounding it up to 0.13 would give 435.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 500, 0)]
    [InlineData(0.999f, 500, 0)]
    [InlineData(0.994f, 500, 5)]
    [InlineData(0.5f, 500, 250)]
    [InlineData(0.125f, 500, 440)]
    [InlineData(0f, 500, 500)]
    public void The_repair_price_rounds_the_health_to_hundredths_and_truncates(float health, int price, int expected)
    {
        var record = new Train_data_sm { baseCostRepair = price };
        var stored = new StoredTrain(record);
        Assert.Equal(expected, stored.GetRepairCost(health));
    }

    [Fact]
    public void The_development_operations_change_nothing_unless_the_setting_is_on()
    {
        var f = new WorkshopFixture();
        f.OpenWorkshop();
        var stored = f.Owned(Sparrow);
        // False raises the engine by one level and true lowers it, as the calls below show; with
        // the setting off the level stays at 0.
        f.Do(() => f.Workshop.UpdateTESTEngine(false));
        Assert.Equal(0, stored.GetCurrentDetailLevel(Detail_type.engine));
        // The game's development tools switch them on.
        f.Workshop.developmentOperations = true;
        f.Do(() => f.Workshop.UpdateTESTEngine(false));
        Assert.Equal(1, stored.GetCurrentDetailLevel(Detail_type.engine));
        f.Do(() => f.Workshop.UpdateTESTEngine(true));
        Assert.Equal(0, stored.GetCurrentDetailLevel(Detail_type.engine));
    }
}

[Collection("Statics")]
public sealed class BoughtLocomotiveRunTests
{
    [Fact]
    public void A_locomotive_bought_and_upgraded_in_the_workshop_is_the_one_the_next_run_drives_with_its_own_levels()
    {
        const int comet = 3;
        // The prepare callback changes the stored progress before the scene's locomotive is
        // checked. Two upgrades take the gearbox from level 0 to 2, which is why the record is
        // read at index 2 below.
        using var rig = new Gameplay.GameplaySceneRig([2], locomotive: comet, prepare: trains =>
        {
            var stored = trains.GetTrainCurrentData().currentTrain!;
            stored.UpgradeLevel(Detail_type.gearbox);
            stored.UpgradeLevel(Detail_type.gearbox);
        });
        var record = rig.Trains.GetTrain(comet)!;
        Assert.Equal("Comet", rig.Train.GameObject.Name);
        // Checks the id as well as the name, so the driven locomotive is tied to the stored record
        // and not just to a matching object name.
        Assert.Equal(comet, rig.Train.id_data);
        // The active driver has no speed perk open, so the limit is the stored level's own.
        Assert.Equal(record.gearbox[2].maxSpeedKHM, rig.Train.detailsData.gearbox.maxSpeedKHM, 2);
    }
}
