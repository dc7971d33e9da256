/*
 * Plays whole loadings in a cargo yard and checks what the manager requests, counts and shows. A
 * test builds the fixture with a mission size in car loads, calls Start and then pours with
 * AddWeight. A filled car closes and rolls on, and UntilReady runs the host until the next one can
 * be loaded, so a later pour has to wait for it. The last test pours nothing and looks only at the
 * locomotive that Start stages.
 */
using System.Numerics;
using CodeBase.Logic.Cargo;

namespace RailHaul.Game.Tests.Cargo;

[Collection("Statics")]
public sealed class LoadingFlowTests
{
    [Fact]
    public void A_mission_of_two_and_a_half_car_loads_asks_max_max_and_half_of_max_and_ends_after_the_third_car()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 2.5f);
        yard.Start();
        var max = CargoYardFixture.Max;
        var requests = new List<float>();
        // The request is read before the pour, because it belongs to the car now standing there.
        // Two and a half loads give max, max and max / 2; after the third car no other comes, so
        // there is nothing to wait for.
        for (var car = 0; car < 3; car++)
        {
            requests.Add(yard.Supply.currentRequestedWeight);
            yard.Manager.AddWeight(yard.Supply.currentRequestedWeight);
            if (car < 2)
                yard.UntilReady();
        }

        Assert.Equal(new[] { max, max, max / 2 }, requests);
        Assert.True(yard.Manager.endLoad);
        Assert.Equal(new[] { max, max, max / 2 }, yard.Manager.TrainCars.Select(r => r.currentWeight));
        Assert.True(yard.Headless.RunUntil(() => yard.Save.Log.Calls.Contains("LoadSceneWithLoader Gameplay"), 1000) >= 0);
        Assert.Equal(3, yard.Handed.Count);
        Assert.Equal(3, yard.Manager.currentTrain!.TrainCars.Count);
    }

    [Fact]
    public void A_mission_with_nothing_to_load_ends_at_the_first_counted_amount()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 0f);
        yard.Start();
        Assert.Equal(0, yard.Supply.currentRequestedWeight);

        // The need is 0, so even 0.05 reaches it and no second car follows.
        yard.Manager.AddWeight(0.05f);

        Assert.True(yard.Manager.endLoad);
        Assert.False(yard.Manager.isWaitCargo);
        Assert.Single(yard.Manager.TrainCars);
    }

    [Fact]
    public void A_full_car_closes_at_its_request_with_the_weights_rounded_and_capped()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 2f);
        yard.Start();
        var ready = new List<bool>();
        yard.Manager.OnReadyChange += v => ready.Add(v);

        // The three pours sum to 2.1 against a request of 2, so the third closes the car and the
        // 0.1 over is dropped. The text shows ten times the weight: 1.4 reads 14.
        yard.Manager.AddWeight(0.7f);
        yard.Manager.AddWeight(0.7f);
        Assert.Equal("14 тонны", yard.LoadText.Text);
        yard.Manager.AddWeight(0.7f);

        Assert.True(yard.Manager.trainCarMoving);
        Assert.Equal(new[] { false }, ready);
        Assert.Equal(2f, yard.Manager.currentCarLoadedWeight);
        Assert.Equal(2f, yard.Manager.allWeightCargo);
        Assert.Equal(CargoYardFixture.Max, yard.Manager.TrainCars[0].currentWeight);
        Assert.True(yard.Crane.isLock);
        Assert.Equal("20 тонны", yard.LoadText.Text);

        // A pour while the car is moving adds nothing to it.
        yard.Manager.AddWeight(0.7f);
        Assert.Equal(CargoYardFixture.Max, yard.Manager.TrainCars[0].currentWeight);

        yard.UntilReady();
        Assert.Equal(2, yard.Manager.TrainCars.Count);
        Assert.False(yard.Manager.trainCarMoving);
        Assert.False(yard.Crane.isLock);
    }

    [Fact]
    public void The_load_text_never_shows_more_than_the_mission_and_shows_it_whole_after_the_last_car()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 0.5f);
        yard.Start();

        // Half a car load is a weight of 1 here, so 0.9 + 0.3 overshoots and the text stops at 10.
        yard.Manager.AddWeight(0.9f);
        Assert.Equal("9 тонны", yard.LoadText.Text);
        yard.Manager.AddWeight(0.3f);

        Assert.Equal(yard.Supply.GetAllCargoNeed(), yard.LoadText.Text);
        Assert.Equal("10 тонны", yard.LoadText.Text);
    }

    [Fact]
    public void The_staged_locomotive_stands_with_its_smoke_off_in_the_stored_body_and_smoke_colours()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 1f);
        // The colours go into the stored train before Start, which stages the locomotive from it.
        var stored = yard.Trains.GetTrainCurrentData().currentTrain!;
        stored.currentTrainColor = new RailHaul.Engine.Rendering.Color(200, 40, 30);
        stored.currentSmokeColor = new RailHaul.Engine.Rendering.Color(20, 30, 40, 220);

        yard.Start();

        var train = yard.Manager.currentTrain!;
        Assert.Equal(stored.currentTrainColor, train.ColorBodies.Single().Color);
        var smoke = train.smokeControllers.Single();
        Assert.Equal((stored.currentSmokeColor, stored.currentSmokeColor), (smoke.blackSmokeColor, smoke.blackSmallSmokeColor));
        Assert.Same(train, smoke.trainController);
        Assert.All(new[] { smoke.smokeBig!, smoke.smokeSmall!, smoke.Fire!, smoke.overheatSparks! }, p => Assert.False(p.EmissionEnabled));
    }
}
