/*
 * Checks loading the whole consist at once, whether paid with gold, earned by an ad or made free
 * by a flag. A test builds a yard for a mission measured in car loads, starts it, and gets the
 * offer window and its selector from Offer. It then calls the offer or the manager directly and
 * runs frames until the log holds the request for the gameplay scene. The rules under test are
 * that a way in works while a car stands ready, and that a purchase is charged and handed over
 * once.
 */
using CodeBase.Data.Train;
using CodeBase.Shop;
using CodeBase.UI.Windows.CargoScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.SaveLoad;

namespace RailHaul.Game.Tests.Cargo;

/// <summary>
/// The yard's services and the current manager are reached through statics. xUnit runs the tests of
/// one collection one after another, so two yards of different tests do not overwrite each other.
/// </summary>
[Collection("Statics")]
public sealed class AutoLoadTests
{
    [Fact]
    public void Automatic_loading_bought_for_gold_records_each_car_once_spends_once_and_hands_the_consist_over()
    {
        // Two and a half car loads need three cars, the last one half full, which gives the
        // weights max, max and max / 2 below.
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 2.5f);
        yard.Money.safeGold = 10;
        yard.Start();
        var (offer, select) = Offer(yard);

        offer.AutoLoadGold();
        // The repeated call stands for a double click: gold goes from 10 to 7, so the price of 3
        // is taken once.
        offer.AutoLoadGold();
        Assert.True(yard.Headless.RunUntil(() => yard.Save.Log.Calls.Contains("LoadSceneWithLoader Gameplay"), 2000) >= 0);
        // Late calls by both ways after the handover, followed by 50 steps, so that a delayed
        // second charge, ad or scene request would show in the counts below.
        offer.AutoLoadGold();
        offer.AutoLoadAds();
        yard.Step(50);

        var max = CargoYardFixture.Max;
        Assert.Equal(7f, (float)yard.Money.safeGold);
        Assert.Equal(new[] { max, max, max / 2 }, yard.Handed.Select(r => r.currentWeight));
        Assert.Equal(1, yard.Save.Log.Count("LoadSceneWithLoader Gameplay"));
        Assert.Equal(1, yard.Save.Preferences.Saves);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.Empty(yard.Ads.Shown);
        Assert.Equal(3, yard.Manager.currentTrain!.TrainCars.Count);
        Assert.Equal(yard.Supply.GetMissionWeight(), yard.Gauge.Value);
    }

    [Fact]
    public void A_purchase_while_no_car_stands_ready_is_not_charged_and_starts_nothing()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 2f);
        yard.Money.safeGold = 10;
        yard.Start();
        var (offer, _) = Offer(yard);
        // Filling the ready car sends it off, and until the next one arrives no car is ready to be
        // loaded.
        yard.Manager.AddWeight(CargoYardFixture.Max);
        Assert.False(yard.Manager.isWaitCargo);

        offer.AutoLoadGold();
        offer.AutoLoadAds();

        Assert.Equal(10f, (float)yard.Money.safeGold);
        Assert.Empty(yard.Ads.Shown);
        Assert.False(yard.Manager.endLoad);
        // The refused purchases must not disturb the normal course: the second car of the two-car
        // mission still comes.
        yard.UntilReady();
        Assert.Equal(2, yard.Manager.TrainCars.Count);
    }

    [Fact]
    public void An_ad_reward_granted_after_the_last_car_closed_does_nothing()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 1f);
        yard.Start();
        var (offer, select) = Offer(yard);
        offer.AutoLoadAds();
        Assert.Equal(CargoloadAutoWindowUI.AdPlacement, yard.Ads.Shown.Single().Placement);
        // The mission is one car long, so this fills the last car while the reward of the ad is
        // still outstanding.
        yard.Manager.AddWeight(CargoYardFixture.Max);

        yard.Ads.Grant();
        Assert.True(yard.Headless.RunUntil(() => yard.Save.Log.Calls.Contains("LoadSceneWithLoader Gameplay"), 2000) >= 0);

        Assert.Single(yard.Handed);
        // A purchase that goes through closes the offer, so an offer still open shows that the
        // late reward was dropped.
        Assert.True(offer.GameObject.ActiveSelf);
    }

    [Fact]
    public void Short_of_gold_the_shop_opens_at_its_gold_section_and_nothing_is_spent()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 1f);
        // One gold short of the price of 3.
        yard.Money.safeGold = 2;
        yard.Start();
        var (offer, select) = Offer(yard);

        offer.AutoLoadGold();

        Assert.Equal(2f, (float)yard.Money.safeGold);
        // Offer leaves the shop inactive, so finding it active proves that this call opened it.
        Assert.True(select.Windows.Single(w => w.windowName == ShopUI.shopName).GameObject.ActiveSelf);
        Assert.False(yard.Manager.endLoad);
    }

    [Fact]
    public void The_free_button_loads_only_while_a_car_is_ready_and_appears_when_the_flag_is_bought()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 2f);
        // Does not wait for a car, so the first AutoLoad below falls in the time when none is
        // ready.
        yard.Start(waitReady: false);
        var (offer, select) = Offer(yard);
        var button = offer.cargoLoadBtn!;
        Assert.True(button.baseButton!.ActiveSelf);

        // Setting the flag swaps the two buttons at once, with no frame run in between.
        yard.Flags.FreeAutoLoad = true;
        Assert.False(button.baseButton.ActiveSelf);
        Assert.True(button.autobtn!.GameObject.ActiveSelf);

        Assert.False(select.availableToOpen);
        button.AutoLoad();
        Assert.False(yard.Manager.endLoad);
        yard.UntilReady();
        Assert.True(select.availableToOpen);
        button.AutoLoad();
        Assert.True(yard.Manager.endLoad);
    }

    [Fact]
    public void The_records_handed_over_survive_a_save_and_a_reload()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Machinery, 2.5f);
        yard.Start();
        // The first car is filled by hand and the rest automatically, so records made in both ways
        // go through the save.
        yard.Manager.AddWeight(CargoYardFixture.Max);
        yard.UntilReady();
        Assert.True(yard.Manager.AutoLoad());
        Assert.True(yard.Headless.RunUntil(() => yard.Save.Log.Calls.Contains("LoadSceneWithLoader Gameplay"), 2000) >= 0);
        var handed = yard.Handed;
        Assert.Equal(3, handed.Count);
        Assert.All(handed, r => Assert.Equal(CargoYardFixture.Machinery, r.trainCarCargoId));
        Assert.All(handed, r => Assert.InRange(r.savedId, 0, 2));

        // A second harness on the restarted preferences has nothing but what was saved, so a match
        // cannot come from objects still in memory.
        var after = new SaveLoadHarness(yard.Save.Preferences.Restart());
        after.Service.LoadProgress("");

        var loaded = after.Live.trainData!.TrainCars;
        Assert.Equal(handed.Select(Describe), loaded.Select(Describe));
    }

    /// <summary>
    /// Flattens a record and its cargo entries into one string, so that the comparison goes by
    /// content and not by reference. A field that is left out here is not covered by the reload
    /// test.
    /// </summary>
    private static string Describe(TrainCarCargoSettings r) =>
        $"{r.trainCarCargoId}/{r.currentWeight}/{r.savedId}/" + string.Join(";", r.cargo.Select(c => $"{c.id_data}:{c.position}:{c.rotation}"));

    /// <summary>The offer window and a closed shop window under the scene's cargo selector, initialised by it.</summary>
    private static (CargoloadAutoWindowUI, CargoWindowSelect) Offer(CargoYardFixture yard)
    {
        var host = yard.Host;
        var canvas = new GameObject(host, "CargoCanvas");
        var select = canvas.AddComponent(new CargoWindowSelect { trainCarManager = yard.Manager });
        var window = new GameObject(host, nameof(CargoloadAutoWindowUI), canvas.Transform);
        var button = window.AddComponent<CargoLoadButton>();
        button.baseButton = new GameObject(host, "OfferButton");
        button.autobtn = new GameObject(host, "FreeButton").AddComponent<RailHaul.Game.Tests.Infostructure.TestButton>();
        var offer = window.AddComponent(new CargoloadAutoWindowUI { trainCarManager = yard.Manager, cargoLoadBtn = button });
        // The shop has to carry this name, because the test of too little gold looks the window up
        // by it.
        var shop = new GameObject(host, ShopUI.shopName, canvas.Transform);
        shop.AddComponent<ShopUI>();
        shop.SetActive(false);
        // Run last, when both windows exist under the canvas and the shop is already inactive.
        yard.Run(select.Initialize);
        return (offer, select);
    }
}
