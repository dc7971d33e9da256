/*
 * Exercises the train service and the stored trains it owns: start-up, levels, weights, repair
 * prices, unlocking, relinking after a load, and lookups. Service builds a fresh service over the
 * fixture's progress and static data, and GetTrainCurrentData exposes the saved state that tests
 * alter directly before asking the service again. StoredTrain calculations read rows from the
 * locomotive record linked to them, so a train built from an id alone has to pass through
 * LoadTrains first. The purchase tests at the end work on the saved train data without a service
 * and listen to its static event.
 */
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Rendering;
using TrainData = CodeBase.Data.Train.TrainData;

namespace RailHaul.Game.Tests.Services;

public sealed class TrainInfoServiceTests
{
    private readonly ServiceFixture _fixture = new();

    /// <summary>
    /// Null keeps the fixture's own locomotives. A given list replaces them in place before the
    /// service is built, so start-up already sees the new records.
    /// </summary>
    private TrainInfoService Service(List<Train_data_sm>? trains = null)
    {
        if (trains != null)
        {
            _fixture.Data.ForTrains().Clear();
            _fixture.Data.ForTrains().AddRange(trains);
        }
        return new TrainInfoService(_fixture.Progress, _fixture.Data, new CarKinds(), ServiceFixture.Localization(new()), _fixture.Log);
    }

    /// <summary>
    /// Writes the levels straight into the details, bypassing UpgradeLevel and its upper bound, so
    /// a theory can also ask for level 5.
    /// </summary>
    private static StoredTrain Stored(Train_data_sm record, int engine, int gearbox, int generator, int wheels)
    {
        var stored = new StoredTrain(record);
        stored.trainDetails.engine.currentLevel = engine;
        stored.trainDetails.gearbox.currentLevel = gearbox;
        stored.trainDetails.generator.currentLevel = generator;
        stored.trainDetails.wheels.currentLevel = wheels;
        return stored;
    }

    [Fact]
    public void Start_up_owns_the_first_shipped_locomotive_alone_at_full_health()
    {
        var service = Service();
        var data = service.GetTrainCurrentData();
        var first = service.Trains[0];
        Assert.Equal(new[] { 0 }, data.openedTrains.Keys);
        Assert.Same(data.openedTrains[0], data.currentTrain);
        var stored = data.currentTrain!;
        Assert.Equal((first.ColorBodyStandart, first.ColorSmokeStandart, (float)first.baseCostRepair), (stored.currentTrainColor, stored.currentSmokeColor, stored.currentRepairCost));
        Assert.Equal(1f, stored.GetHP());
        Assert.False(service.isPaintExecute());
        // A smoke colour that differs from the record's standard one is enough to report a paint
        // job; the body colour is untouched.
        stored.currentSmokeColor = new Color(0, 0, 0);
        Assert.True(service.isPaintExecute());
    }

    /// <summary>
    /// The share t is the sum of the four levels divided by 20: 4 + 4 + 4 + 4 gives 0.8, and a
    /// single 2 gives 0.1. With t = 0.1 the limits become 11 and 22 and the friction factor 0.6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0f)]
    [InlineData(4, 4, 4, 4, 0.8f)]
    [InlineData(5, 5, 5, 5, 1f)]
    [InlineData(2, 0, 0, 0, 0.1f)]
    public void Weight_limits_lie_between_the_first_and_last_rows_by_the_share_of_levels(int engine, int gearbox, int generator, int wheels, float t)
    {
        var record = ServiceFixture.Locomotive(0);
        var service = Service(new List<Train_data_sm> { record });
        var data = service.GetTrainCurrentData();
        // Swapped in after start-up has stored its own train under id 0, so the weight is worked
        // out from the levels of this row.
        data.openedTrains[0] = Stored(record, engine, gearbox, generator, wheels);
        data.currentId = 0;

        var weight = service.GetWeight();
        Assert.Equal(10 + 10 * t, weight.normal_weight, 4);
        Assert.Equal(20 + 20 * t, weight.max_weight, 4);
        Assert.Equal(0.5f + t, weight.min_k_all_friction, 4);
    }

    /// <summary>
    /// The price is 1000 times the missing health, after health is rounded to two decimals. 0.254
    /// becomes 0.25 and costs 750; 0.125 is an exact half and goes to the even 0.12, which costs
    /// 880 and not 870.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 500)]
    [InlineData(0.254f, 750)]
    [InlineData(0.125f, 880)]
    [InlineData(1f, 0)]
    [InlineData(0f, 1000)]
    public void Repair_prices_follow_the_rounded_health(float hp, int price)
    {
        var stored = new StoredTrain(ServiceFixture.Locomotive(0));
        Assert.Equal(price, stored.GetRepairCost(hp));
        // Damage to the engine alone sets the whole price; averaging it with the undamaged details
        // would make the repair cheaper.
        stored.trainDetails.engine.currentHpPercent = hp;
        Assert.Equal(price, stored.GetRepairCost());
        stored.RepairAllDetails();
        Assert.Equal(0, stored.GetRepairCost());
    }

    /// <summary>
    /// Engine, generator and wheels add the rows from 0 up to the level to their base, while the
    /// gearbox adds just the row at its level. Level plus add is clamped to the rows: 2 - 5 falls
    /// back to row 0, giving 200 + 20, and 3 + 9 stops at row 4, giving 100 + 150.
    /// </summary>
    [Theory]
    [InlineData(Detail_type.engine, 2, 0, 100 + 10 + 20 + 30)]
    [InlineData(Detail_type.gearbox, 2, 0, 200 + 30)]
    [InlineData(Detail_type.generator, 3, 0, 300 + 0 + 1 + 2 + 3)]
    [InlineData(Detail_type.wheels, 1, 0, 1 + 1 + 2)]
    [InlineData(Detail_type.gearbox, 2, -5, 200 + 20)]
    [InlineData(Detail_type.engine, 3, 9, 100 + 10 + 20 + 30 + 40 + 50)]
    public void Characteristics_sum_or_take_the_rows_up_to_the_clamped_level(Detail_type type, int level, int add, float expected)
    {
        var record = ServiceFixture.Locomotive(0);
        var stored = Stored(record, level, level, level, level);
        Assert.Equal(expected, stored.GetCurrentDetailLevelValue(type, add), 4);
        // A value outside the enum answers -1 instead of throwing.
        Assert.Equal(-1f, stored.GetCurrentDetailLevelValue((Detail_type)9, 0));
        Assert.Equal(-1f, stored.GetMinDetailLevelValue((Detail_type)9));
        // The minimum is the base plus row 0, whatever the current level is.
        Assert.Equal(100 + 10, stored.GetMinDetailLevelValue(Detail_type.engine));
    }

    [Fact]
    public void Levels_stop_at_their_bounds_and_the_upgrade_price_is_the_next_rows()
    {
        var record = ServiceFixture.Locomotive(0);
        var stored = Stored(record, 4, 0, 3, 4);
        Assert.Equal(4, stored.GetMaxDetailLevel(Detail_type.engine));
        Assert.True(stored.IsLevelMax(Detail_type.engine));
        stored.UpgradeLevel(Detail_type.engine);
        stored.DownLevel(Detail_type.gearbox);
        Assert.Equal((4, 0), (stored.GetCurrentDetailLevel(Detail_type.engine), stored.GetCurrentDetailLevel(Detail_type.gearbox)));
        // At the top level there is no next row, so the price is 0. Otherwise it comes from the
        // row after the current level: gearbox 0 reads row 1 (201) and generator 3 reads row 4
        // (304).
        Assert.Equal(0, stored.GetCostUpgrade(Detail_type.engine));
        Assert.Equal(201, stored.GetCostUpgrade(Detail_type.gearbox));
        Assert.Equal(304, stored.GetCostUpgrade(Detail_type.generator));
        Assert.False(stored.IsFullUpdated());
        stored.UpgradeLevel(Detail_type.generator);
        // Ten upgrades are more than the gearbox has levels, so this also shows that the surplus
        // calls are harmless to the full-upgrade check.
        for (var i = 0; i < 10; i++)
            stored.UpgradeLevel(Detail_type.gearbox);
        Assert.True(stored.IsFullUpdated());
    }

    [Fact]
    public void The_next_locomotive_follows_the_sorting_order_and_none_is_left_once_all_are_owned()
    {
        var trains = Enumerable.Range(0, 3).Select(i => ServiceFixture.Locomotive(i)).ToList();
        // Moves locomotive 1 behind locomotive 2, so the expected order 2, 1 can't come from ids
        // or list positions.
        trains[1].sorting_id = 9;
        var service = Service(trains);
        var opened = new List<int>();
        service.onTrainAvailableUpdate = opened.Add;
        Assert.Equal(2, service.GetNextTrain());
        service.OpenTrain(2);
        // Opening an owned locomotive again must not announce it twice; the list of opened ids
        // below holds a single 2.
        service.OpenTrain(2);
        Assert.Equal(1, service.GetNextTrain());
        service.OpenTrain(1);
        Assert.Equal(-1, service.GetNextTrain());
        Assert.Equal(new[] { 2, 1 }, opened);
        Assert.Same(service.GetTrainCurrentData().openedTrains[1], service.GetTrainCurrentData().currentTrain);
    }

    [Fact]
    public void After_a_load_every_owned_locomotive_is_linked_again_and_takes_its_records_repair_price()
    {
        var trains = Enumerable.Range(0, 2).Select(i => ServiceFixture.Locomotive(i)).ToList();
        var service = Service(trains);
        var data = service.GetTrainCurrentData();
        // Built from an id and health values, as saved data would be, so it has no linked record
        // until LoadTrains finds one by id. The price of 5 is there to be overwritten by the
        // record's 1000.
        var loaded = new StoredTrain(1, new StoredTrainDetailsData(0.5f, 0.5f)) { currentRepairCost = 5 };
        // No record has id 7. The train stays in the saved data unlinked, and its friction counts
        // come back empty with a log entry instead of an exception.
        var orphan = new StoredTrain(7, new StoredTrainDetailsData(1f, 1f));
        data.openedTrains[1] = loaded;
        data.openedTrains[7] = orphan;
        service.LoadTrains();
        Assert.Same(trains[1], loaded.connectedData);
        Assert.Equal(1000f, loaded.currentRepairCost);
        Assert.Null(orphan.connectedData);
        Assert.Empty(orphan.GetFrictionCounts(_fixture.Log));
        Assert.True(_fixture.Sink.Contains("No connected temp"));
    }

    [Fact]
    public void The_running_controller_is_handed_out_until_it_is_destroyed_and_stores_the_runs_health()
    {
        var service = Service();
        Assert.False(service.TryGetCurrentTrainController(out _));
        var train = new RunningTrain { Engine = 0.4f, Wheels = 0.9f };
        service.SetCurrentTrainController(train);
        Assert.True(service.TryGetCurrentTrainController(out var running));
        var stored = service.GetTrainCurrentData().currentTrain!;
        stored.SetDetailsHp(running!);
        // The lower of the two reported fractions, 0.4 for the engine against 0.9 for the wheels,
        // becomes the train's health.
        Assert.Equal(0.4f, stored.GetHP());
        // The service still holds the reference, so TryGetCurrentTrainController has to check the
        // destroyed flag and hand out null.
        train.IsDestroyed = true;
        Assert.False(service.TryGetCurrentTrainController(out running));
        Assert.Null(running);
    }

    [Fact]
    public void Lookups_by_id_answer_null_or_false_for_ids_not_present()
    {
        var service = Service();
        // Here -1 yields the first locomotive, which is also the one owned at start-up, whereas an
        // unknown positive id yields null.
        Assert.Same(service.Trains[0], service.GetTrain(-1));
        Assert.Null(service.GetTrain(99));
        Assert.Null(service.GetCargoTypeById(-3));
        Assert.False(service.TryGetStoredTrain(2, out _));
        // Missing reward data in a save must not throw: the lookup answers false and leaves a new
        // collection in its place.
        _fixture.Progress.Progress.trainData!.trainAdsInProgress = null!;
        Assert.False(service.GetRewardCount(2, out _));
        Assert.NotNull(_fixture.Progress.Progress.trainData.trainAdsInProgress);
    }

    [Fact]
    public void A_cars_icon_comes_from_its_templates_wagon_kind_and_a_missing_template_falls_back()
    {
        var service = Service();
        var table = _fixture.Data.ForTrainTable();
        var cargo = service.CargoData[0];
        Assert.Equal(table.spriteList[WagonType.Fluid], service.GetTrainCarIconById(new CargoType { id = 5, car_prefab = "Cars/Tank" }));
        // CarKinds knows no kind for an empty template, so the icon falls back to BulkSmall and
        // the log names the cargo's id, 6.
        Assert.Equal(table.spriteList[WagonType.BulkSmall], service.GetTrainCarIconById(new CargoType { id = 6, car_prefab = "" }));
        Assert.True(_fixture.Sink.Contains("6"));
        Assert.NotNull(cargo);
    }

    [Fact]
    public void Clearing_before_a_mission_empties_the_loaded_cars()
    {
        var service = Service();
        service.GetTrainCurrentData().TrainCars.Add(new TrainCarCargoSettings());
        service.ClearDataBeforeMission();
        Assert.Empty(service.GetTrainCurrentData().TrainCars);
    }

    private sealed class CarKinds : ICarTemplateKinds
    {
        public WagonType? GetWagonType(string carTemplate) => carTemplate == "Cars/Tank" ? WagonType.Fluid : null;
    }

    /// <summary>
    /// Fields stay writable so a test can change health or destroy the train after the service has
    /// taken hold of it.
    /// </summary>
    private sealed class RunningTrain : ITrainHealth
    {
        public float Engine;
        public float Wheels;

        public bool IsDestroyed { get; set; }

        public float GetEngineHealthFraction() => Engine;

        public float GetWheelsHealthFraction() => Wheels;
    }
}

/// <summary>
/// Covers purchases through the store, where the active scene decides whether the new train is
/// selected, and where buying an owned train again announces nothing.
/// </summary>
[Collection("Statics")]
public sealed class ShopTrainPurchaseTests
{
    [Fact]
    public void A_store_purchase_becomes_current_only_on_the_map_and_is_announced_either_way()
    {
        var record = ServiceFixture.Locomotive(0);
        var data = new TrainData(record);
        var bought = new List<int>();
        TrainData.OnShopTrainBuy += bought.Add;
        try
        {
            data.OpenNewTrain(1, ServiceFixture.Locomotive(1), FromShop: true, activeScene: "Gameplay");
            Assert.Equal(0, data.currentId);
            data.OpenNewTrain(2, ServiceFixture.Locomotive(2), FromShop: true, activeScene: "Map");
            Assert.Equal(2, data.currentId);
            data.OpenNewTrain(2, ServiceFixture.Locomotive(2), FromShop: true, activeScene: "Map");
        }
        finally
        {
            // The event is static, so a handler left behind would keep receiving purchases from
            // later tests. Removal works although bought.Add makes a new delegate here, since
            // delegates with the same target and method are equal.
            TrainData.OnShopTrainBuy -= bought.Add;
        }
        Assert.Equal(new[] { 1, 2 }, bought);
        Assert.Equal(new[] { 0, 1, 2 }, data.openedTrains.Keys);
    }
}
