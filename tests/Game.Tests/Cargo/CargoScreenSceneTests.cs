/*
 * Loads the built cargo scene over the yard fixture and plays it through its own buttons, from the
 * info panel and the weight gauge to the offer, the store purchase and Esc. The nested Screen sets
 * up the services, finds the scene's components and offers the steps the tests share: wait for a
 * ready car, press a button, open the offer. Its constructor needs the yard first, then the store
 * registration, then the scene. Tests move the mission on through Manager and then read the
 * labels, the wallet, the log and the handed-over records.
 */
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Cargo;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.CargoScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scenes;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace RailHaul.Game.Tests.Cargo;

/// <summary>The built "Cargoload" scene's screen, pressed through its placed buttons, with the desktop's sandbox store.</summary>
[Collection("Statics")]
public sealed class CargoScreenSceneTests
{
    /// <summary>
    /// The scene over the cargo fixture's services and a store over the sandbox, initialised; disposed inside each
    /// test, so the fixture's main-loop context is gone before the test returns.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// A new GUID for each screen keeps one run from meeting the files of another.
        /// </summary>
        private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "railhaul-cargoscreen-" + Guid.NewGuid().ToString("N"));

        public Screen()
        {
            // The yard comes first, because the store service below is built from services
            // resolved out of the container.
            Yard = new CargoYardFixture(CargoYardFixture.IronOre, 2f);
            var host = Yard.Host;
            Store = new SandboxStore(host.Assets.Load<ProductCatalog>(ProductCatalog.ResourcePath), host.MainLoop, host.Log);
            // Registered before the scene is loaded, so it is in place when the scene's components
            // start.
            AllServices.Container.RegisterSingle<IStoreAPIService>(new StoreAPIService(Yard.Save.Progress, AllServices.Container.Single<IStaticDataService>(),
                Yard.Money, Answering.Create<ICrewService>(new()), AllServices.Container.Single<ITrackService>(), Yard.Save.Service, Yard.Trains, Store, host));
            Yard.LoadBuiltScene(_dataFolder);
        }

        public CargoYardFixture Yard { get; }

        public SandboxStore Store { get; }

        public GameHost Host => Yard.Host;

        public Train_car_manager Manager => Train_car_manager.Instance!;

        public CargoLoadButton LoadButton => Host.Scenes.FindObjectOfType<CargoLoadButton>()!;

        /// <summary>
        /// Searches inactive objects too, since the offer is closed for much of a test. Single
        /// fails if the scene holds none or more than one.
        /// </summary>
        public CargoloadAutoWindowUI Offer => Host.Scenes.FindObjectsOfType<CargoloadAutoWindowUI>(includeInactive: true).Single();

        public bool GameplayRequested => Yard.Save.Log.Calls.Contains("LoadSceneWithLoader Gameplay");

        public void UntilReady() => Assert.True(Yard.Headless.RunUntil(() => Manager.isWaitCargo, 2000) >= 0, "no car became ready");

        public void Press(GameObject button)
        {
            // Clicks with no event data, so this works for buttons whose click handling does not
            // read it. The two frames that follow let the effects land before the caller checks
            // them.
            button.GetComponent<NButtonType>()!.OnPointerClick(null!);
            Yard.Headless.Frames(2);
        }

        /// <summary>
        /// The button does nothing while no car is ready, so the wait has to come before the press.
        /// </summary>
        public void OpenOffer()
        {
            UntilReady();
            Press(LoadButton.baseButton!);
            Assert.True(Offer.GameObject.ActiveSelf, "the automatic-loading button opened no offer");
        }

        public void Dispose()
        {
            // The container is static and outlives the screen, so the store is taken out of it
            // before the yard it was built on is disposed. The folder is deleted last and may not
            // exist.
            AllServices.Container.RegisterSingle<IStoreAPIService>(null!);
            Yard.Dispose();
            if (Directory.Exists(_dataFolder))
                Directory.Delete(_dataFolder, true);
        }
    }

    [Fact]
    public void The_info_panel_shows_the_cargo_and_its_amounts_and_the_offer_opens_only_once_a_car_stands_ready()
    {
        using var screen = new Screen();
        var info = screen.Host.Scenes.FindObjectOfType<CargoInfo>()!;
        // Two car loads of 20 tons make the 40 tons to load.
        Assert.Equal(("cargo 1", "40 tons", "0"), (info.goodsType!.Text, info.countToLoad!.Text, info.loadedCount!.Text));

        // Pressed straight after loading, before a car is ready: the offer must stay closed.
        screen.Press(screen.LoadButton.baseButton!);
        Assert.False(screen.Offer.GameObject.ActiveSelf);

        screen.OpenOffer();
        screen.Manager.AddWeight(CargoYardFixture.Max / 2);
        Assert.Equal("10 tons", info.loadedCount.Text);
        Assert.Equal(screen.Yard.Money.GetCargoAutoLoadCost().ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Offer.goldText!.Text);
    }

    [Fact]
    public void The_weight_gauge_is_the_train_s_capacity_marked_at_the_mission_s_weight_and_follows_each_piece_the_full_car_and_the_stream()
    {
        using var screen = new Screen();
        var gauge = screen.Host.Scenes.FindObjectOfType<WeightGauge>()!;
        var max = CargoYardFixture.Max;
        var capacity = max * screen.Yard.Trains.GetTrain(-1)!.maxWagonCount;
        Assert.Equal(capacity, gauge.maximum);
        // The scale covers the whole train while the mission needs two cars, so the mark stands at
        // the fraction 2 * max / capacity of the width.
        Assert.Equal(2 * max / capacity, gauge.requestMark!.AnchorMin.X, 4);
        screen.UntilReady();
        // Runs 90 frames before reading, because the bar moves towards its value over several
        // frames and does not jump.
        float Shown()
        {
            screen.Yard.Headless.Frames(90);
            return gauge.fill!.FillAmount;
        }

        screen.Manager.AddWeight(max / 2);
        Assert.Equal(max / 2 / capacity, Shown(), 3);
        // The piece that fills the car moves the gauge as it moves the load text.
        screen.Manager.AddWeight(max / 2);
        Assert.Equal(max / capacity, Shown(), 3);

        // The crane's stream sets the gauge every tick; the bar still rises with it.
        screen.UntilReady();
        // 60 ticks of max / 200 add 0.3 of a car to the one already full, which makes 1.3 * max in
        // all.
        for (var tick = 0; tick < 60; tick++)
        {
            screen.Manager.AddFluidWeigth(max / 200);
            screen.Yard.Headless.Frame();
        }
        // Read right after the stream, without the settling frames: the bar may lag behind 1.3
        // cars by at most 0.05 of a car.
        Assert.True(gauge.fill!.FillAmount > 1.25f * max / capacity, $"the bar stood at {gauge.fill.FillAmount} during the stream");
        Assert.Equal(1.3f * max / capacity, Shown(), 3);
    }

    [Fact]
    public void Once_the_last_car_is_full_the_load_all_buttons_leave_with_the_consist()
    {
        using var screen = new Screen();
        var buttons = screen.LoadButton.baseButton!;
        screen.UntilReady();
        screen.Manager.AddWeight(CargoYardFixture.Max);
        // The full car is leaving and the second is still to come, so the buttons must bridge the
        // gap between cars.
        Assert.True(buttons.ActiveSelf, "the buttons left while a car was still to come");
        screen.UntilReady();
        Assert.True(buttons.ActiveSelf);

        screen.Manager.AddWeight(CargoYardFixture.Max);

        Assert.True(screen.Manager.endLoad);
        // No frame is run after the last weight, so the buttons have to go in the same call that
        // ends the loading.
        Assert.False(buttons.ActiveSelf, "\"Load all\" stayed after every car was full");
    }

    [Fact]
    public void Esc_goes_to_the_offers_close_button_while_the_offer_is_open_and_to_nothing_in_the_bare_yard()
    {
        using var screen = new Screen();
        screen.UntilReady();
        // Null means that Esc has no button to press in the yard.
        Assert.Null(screen.Host.Ui.TopBackButton());

        screen.OpenOffer();
        var close = screen.Host.Ui.TopBackButton();
        Assert.NotNull(close);
        // Looks for the offer among the button's parents, which proves that the button belongs to
        // this window and not to another one.
        Assert.Same(screen.Offer.GameObject, close.GetComponentInParent<CargoloadAutoWindowUI>()?.GameObject);
        screen.Press(close);
        Assert.False(screen.Offer.GameObject.ActiveSelf);
        Assert.Null(screen.Host.Ui.TopBackButton());
    }

    [Theory]
    [InlineData("gold")]
    [InlineData("film")]
    public void The_offer_loads_everything_for_its_gold_price_or_a_granted_film_and_the_consist_leaves_once(string way)
    {
        using var screen = new Screen();
        var cost = screen.Yard.Money.GetCargoAutoLoadCost();
        // Exactly the price, so paying by gold ends at 0, while the film leaves the whole amount
        // in place.
        screen.Yard.Money.safeGold = cost;
        screen.OpenOffer();

        if (way == "gold")
            screen.Press(screen.Offer.goldButton!.GameObject);
        else
        {
            screen.Press(screen.Offer.adsButton!.GameObject);
            Assert.Equal(CargoloadAutoWindowUI.AdPlacement, screen.Yard.Ads.Shown.Single().Placement);
            // The film has been shown but loads nothing by itself; the granted reward starts the
            // loading.
            screen.Yard.Ads.Grant();
        }

        Assert.True(screen.Yard.Headless.RunUntil(() => screen.GameplayRequested, 2000) >= 0);
        Assert.Equal(way == "gold" ? 0f : cost, (float)screen.Yard.Money.safeGold);
        Assert.False(screen.Offer.GameObject.ActiveSelf);
        Assert.Equal(new[] { CargoYardFixture.Max, CargoYardFixture.Max }, screen.Yard.Handed.Select(r => r.currentWeight));
        Assert.Equal(1, screen.Yard.Save.Log.Count("LoadSceneWithLoader Gameplay"));
    }

    [Fact]
    public void The_store_purchase_makes_loading_free_is_recorded_and_saved_and_the_free_button_then_loads()
    {
        using var screen = new Screen();
        screen.OpenOffer();
        var store = screen.Offer.adsBuy!;
        Assert.Equal("$1.99", store.Price!.Text);
        // Taken before the press, so saves made while the scene loaded do not count towards the
        // two expected below.
        var savesBefore = screen.Yard.Save.Preferences.Saves;

        screen.Press(store.GameObject);

        Assert.True(screen.Yard.Flags.FreeAutoLoad);
        Assert.True(screen.Yard.Flags.isBuy);
        Assert.True(screen.Yard.Money.IsExistPay(CargoScreenBuilder.FreeAutoLoadProduct));
        Assert.Equal(CargoScreenBuilder.FreeAutoLoadProduct, screen.Store.Receipts.Single().productId);
        Assert.True(screen.Yard.Save.Preferences.Saves >= savesBefore + 2, "the purchase was not saved by the button and by the store");
        Assert.False(screen.Offer.GameObject.ActiveSelf);
        Assert.False(store.GetComponent<NButtonType>()!.IsInteractable);
        // The free button takes the place of the paid one, as the flag is now set.
        Assert.False(screen.LoadButton.baseButton!.ActiveSelf);
        // The purchase makes loading free but does not start it; that takes the press on the free
        // button below.
        Assert.False(screen.Manager.endLoad);

        screen.Press(screen.LoadButton.autobtn!.GameObject);
        Assert.True(screen.Yard.Headless.RunUntil(() => screen.GameplayRequested, 2000) >= 0);
        Assert.Equal(2, screen.Yard.Handed.Count);
    }

    [Fact]
    public void An_offer_left_open_while_the_full_car_leaves_takes_neither_gold_nor_a_film()
    {
        using var screen = new Screen();
        screen.Yard.Money.safeGold = 100;
        screen.OpenOffer();
        // Fills the car the offer was opened for. The window stays open while no car is ready,
        // which is the moment both buttons are tried.
        screen.Manager.AddWeight(CargoYardFixture.Max);
        Assert.False(screen.Manager.isWaitCargo);

        screen.Press(screen.Offer.goldButton!.GameObject);
        screen.Press(screen.Offer.adsButton!.GameObject);

        Assert.Equal(100f, (float)screen.Yard.Money.safeGold);
        Assert.Empty(screen.Yard.Ads.Shown);
        Assert.False(screen.Manager.endLoad);
        // The refusal is not lasting: once the next car is ready, the same open offer takes the
        // gold and loads.
        screen.UntilReady();
        screen.Press(screen.Offer.goldButton.GameObject);
        Assert.True(screen.Manager.endLoad);
    }
}
