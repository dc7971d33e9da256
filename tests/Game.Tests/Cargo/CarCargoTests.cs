/*
 * Checks what a train car does with its cargo: doors, hidden cargo objects, ghost places, load
 * zones and cargo variants, together with how the supply splits a mission into pieces. The simple
 * cases build a bare car with Car and call it directly. The others start a yard and look at its
 * current car, its manager and its supply. Door and supply movement takes time, so those tests run
 * frames before they read positions. One more test covers the splitting of cargo names into words.
 */
using System.Numerics;
using CodeBase.Logic.Cargo;
using CodeBase.StaticData;
using CodeBase.UI.Windows.CargoScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Cargo;

[Collection("Statics")]
public sealed class CarCargoTests
{
    [Fact]
    public void Hatches_of_a_liquid_car_turn_to_plus_and_minus_135_and_back_before_the_callback()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Fuel, 1f);
        var car = Car(yard, cargoType.liquid, doors: 3);
        car.OpenDoor();
        // 30 frames of 0.02 seconds give the doors 0.6 seconds to open fully.
        yard.Headless.Frames(30, 0.02f);
        // The first door turns the positive way and the other two the negative way.
        Assert.Equal(new[] { 135f, -135f, -135f }, car.Door.Select(d => MathF.Round(d.LocalRotation)));

        var closed = false;
        car.CloseDoor(() => closed = true);
        // After 0.1 seconds the doors are still turning, so the callback must not have come yet;
        // 20 more frames bring the total to 0.5 seconds.
        yard.Headless.Frames(5, 0.02f);
        Assert.False(closed);
        yard.Headless.Frames(20, 0.02f);
        Assert.True(closed);
        Assert.All(car.Door, d => Assert.Equal(0, d.LocalRotation, 3));
    }

    /// <summary>
    /// The car has three objects. Asking for 5 shows all three and logs the message with 5/3,
    /// asking for 1 hides the first two, and asking for 0 hides all three.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "Невозможно добавить столько груза в один вагон. 5/3")]
    [InlineData(1, 2, null)]
    [InlineData(0, 3, null)]
    public void SetCargo_hides_all_but_the_last_n_objects_and_empties_the_body(int n, int hidden, string? logged)
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Fuel, 1f);
        var car = Car(yard, cargoType.manipulator, doors: 0);
        // A value other than the empty weight, so the check below shows that SetCargo overwrites
        // the mass.
        car.rb!.Mass = 9;

        car.SetCargo(n);

        Assert.Equal(hidden, car.GetCargoChilds().Count(o => !o.ActiveSelf));
        Assert.All(car.GetCargoChilds().Take(hidden), o => Assert.False(o.ActiveSelf));
        Assert.Equal(TableServiceWeight(), car.rb.Mass);
        Assert.Equal(logged != null, logged != null && yard.Headless.Logs.Contains(logged));
    }

    [Fact]
    public void Ghost_places_mark_the_next_hidden_object_and_placing_fills_it_and_draws_the_next_on_open_cars()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Pipes, 1f);
        yard.Start();
        var car = yard.Car;
        var first = car.GetCargoChilds()[0];
        var ghost = car.places.Single().ghost;
        Assert.Equal(first.Transform.Position, ghost.Transform.Position);
        // The bare body has no collider to measure from, so its distance is infinite and it cannot
        // pass for a piece close to a place. The log line checked at the end reports the missing
        // collider.
        Assert.Equal(float.PositiveInfinity, car.GetMinPlaceDistance(new GameObject(yard.Host, "bare").AddComponent<Rigidbody2D>()));

        yard.Manager.AddCargo(yard.Piece("Prefabs/Cargo/Pieces/Pipes", new Vector2(12, 4)));

        Assert.True(first.ActiveSelf);
        // A place is used once: its ghost goes when the object is filled, and a new one is drawn
        // at the second object.
        Assert.True(ghost.IsDestroyed);
        Assert.Equal(car.GetCargoChilds()[1].Transform.Position, car.places.Single().ghost.Transform.Position);
        Assert.True(yard.Headless.Logs.Contains("Rigidbody2D does not have a BoxCollider2D or CapsuleCollider2D component."));
    }

    [Fact]
    public void A_car_with_load_zones_shows_them_instead_of_ghosts_and_a_hopper_car_draws_nothing()
    {
        using var boxCar = new CargoYardFixture(CargoYardFixture.FoodCrates, 1f);
        boxCar.Start();
        Assert.Empty(boxCar.Car.places);
        Assert.True(boxCar.Car.LoadZone.Single().ActiveSelf);
        // Waits for the supply to stop, so the crate is at rest before its distance is measured.
        Assert.True(boxCar.Headless.RunUntil(() => boxCar.Supply.cargos.Count > 0 && !boxCar.Supply.isMove, 500) >= 0);
        var crate = boxCar.Supply.cargos[0];
        Assert.True(boxCar.Car.GetMinPlaceDistance(crate) > 1);
        crate.Position = boxCar.Car.rb!.Position;
        // The crate is moved by setting its position, and one step is run before the distance is
        // measured again.
        boxCar.Step();
        Assert.Equal(0, boxCar.Car.GetMinPlaceDistance(crate), 3);

        using var hopper = new CargoYardFixture(CargoYardFixture.Grain, 1f);
        hopper.Start();
        Assert.Empty(hopper.Car.places);
    }

    [Fact]
    public void Hand_cargo_of_two_and_a_half_car_loads_spawns_ten_pieces_for_a_four_place_car()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Pipes, 2.5f);
        yard.Start();
        Assert.True(yard.Headless.RunUntil(() => !yard.Supply.isMove, 200) >= 0);

        // 2.5 loads of 4 places make 10 pieces: 4 lie in the yard and 6 are still to come.
        Assert.Equal(4, yard.Supply.cargos.Count);
        Assert.Equal(6, yard.Supply.AllCountCargo);
        // Each of the ten pieces counts as a quarter load plus a margin of 0.0001, and the weight
        // of six pieces has been taken off that total.
        Assert.Equal(2.5f * 4 * (CargoYardFixture.Max / 4 + 0.0001f) - 6 * yard.Supply.GetWeightCargo(), yard.Supply.allWeight, 3);
    }

    [Fact]
    public void Variant_cargo_draws_one_variant_per_car_load_and_the_car_and_its_record_take_the_group_variant()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Machinery, 2.5f);
        yard.Start();

        // 2.5 loads round up to three variants; the first is already taken by the current group,
        // which leaves two.
        Assert.Equal(2, yard.Supply.generatedIds!.Count);
        var variant = yard.Supply.selectedCargo!.generatedID;
        Assert.Equal(variant, yard.Manager.TrainCars[0].savedId);
        // The cast also checks the kind of trigger: a car without the multiple-variant one fails
        // here.
        Assert.Equal(variant, ((Cargo_save_multiple)yard.Car.cargo_Save_Trigger!).id);
        Assert.Equal(3 - 1, yard.Supply.AllCountCargo);
    }

    /// <summary>
    /// The first capital gets no blank, so a single word stays as it is, while a name of three
    /// words gets two blanks.
    /// </summary>
    [Theory]
    [InlineData("ЖелезнаяРуда", "Железная Руда")]
    [InlineData("Железная", "Железная")]
    [InlineData("ПродуктовыйНаборМяса", "Продуктовый Набор Мяса")]
    public void SplitUpper_puts_a_blank_before_inner_capital_Cyrillic_letters(string text, string expected) =>
        Assert.Equal(expected, CargoInfo.SplitUpper(text));

    /// <summary>
    /// Reads a static table, so it may be called only once that table is loaded; the test that uses
    /// it creates its yard first.
    /// </summary>
    private static float TableServiceWeight() => CodeBase.Infostructure.Services.DataServices.TableService.InfoTable!.WeightOneCar;

    /// <summary>A bare car: a body, doors and three cargo objects listed on its trigger.</summary>
    private static TrainCar_controller Car(CargoYardFixture yard, cargoType type, int doors)
    {
        var host = yard.Host;
        var root = new GameObject(host, "Car");
        var body = new GameObject(host, "Body", root.Transform);
        var trigger = new GameObject(host, "Trigger", body.Transform).AddComponent<Cargo_save_trigger>();
        var holder = new GameObject(host, "Cargo", body.Transform);
        // Each piece is both a child of the holder and an entry in the trigger's list, in the same
        // order, so "the first two" means the same in both.
        for (var i = 0; i < 3; i++)
            trigger.cargo.Add(new GameObject(host, "Piece" + i, holder.Transform));
        var car = root.AddComponent(new TrainCar_controller { type = type, rb = body.AddComponent<Rigidbody2D>(), cargo_tr = holder.Transform });
        for (var i = 0; i < doors; i++)
            car.Door.Add(new GameObject(host, "Door" + i, body.Transform).Transform);
        return car;
    }
}
