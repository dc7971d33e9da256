/*
 * Checks the crane's dispensing, its travel and which tool it shows. Dispensing is switched on and
 * off with ToggleCurrentType and measured over a known number of frames, so amounts follow from
 * simulated time. Travel is driven by replacing the crane's touchPosition source, pressing, and
 * then moving the touch point. Frames of 0.01 s are used for the timed pours and the fixture's
 * 0.02 s step elsewhere.
 */
using System.Numerics;
using Art.Cargo;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Cargo;

[Collection("Statics")]
public sealed class CraneTests
{
    [Fact]
    public void A_second_of_liquid_over_a_ready_car_reports_about_one_weight_unit_in_hundredths()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Fuel, 2f);
        yard.Start();
        yard.Step(3);
        Assert.True(yard.Crane.isValidPlace);

        yard.Crane.ToggleCurrentType();
        Assert.True(yard.Crane.isActivated);
        yard.Headless.Frames(100, 0.01f);
        yard.Crane.ToggleCurrentType();
        yard.Headless.Frames(5, 0.01f);

        var counted = yard.Manager.currentCarLoadedWeight;
        Assert.InRange(counted, 0.95f, 1.02f);
        // The total must be in whole hundredths: 0.98 gives 98 - 98 = 0, while 0.985 would leave
        // half a unit and fail.
        Assert.Equal(0, MathF.Round(counted * 100) - counted * 100, 2);
        // The shown fill level is given another 0.6 s to catch up with the counted weight.
        yard.Headless.Frames(60, 0.01f);
        Assert.Equal(counted / CargoYardFixture.Max, yard.Car.CargoMaterialFuller!.GetFloat("_Fullnes"), 2);
    }

    [Fact]
    public void A_stream_counts_only_into_a_car_that_stands_ready()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Fuel, 2f);
        yard.Start();
        yard.Manager.AddFluidWeigth(CargoYardFixture.Max);
        Assert.False(yard.Manager.isWaitCargo);

        while (!yard.Manager.isWaitCargo)
        {
            // Pouring before the step keeps the last pour ahead of the car becoming ready; in the
            // other order it would count and break the zero below.
            yard.Manager.AddFluidWeigth(0.5f);
            yard.Step();
        }

        Assert.Equal(0, yard.Manager.currentCarLoadedWeight);
        Assert.Equal(0, yard.Manager.TrainCars[^1].currentWeight);
        Assert.Equal(2, yard.Manager.TrainCars.Count);
    }

    [Fact]
    public void The_hopper_drops_its_first_piece_at_once_then_one_every_tenth_of_a_second()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 2f);
        yard.Start();
        yard.Step(3);
        int Pieces() => yard.Host.Scenes.FindObjectsOfType<RailHaul.Engine.Physics.Rigidbody2D>().Count(b => b.GameObject.CompareTag("Cargo"));

        yard.Crane.ToggleCurrentType();
        Assert.Equal(1, Pieces());
        yard.Headless.Frames(50, 0.01f);
        yard.Crane.ToggleCurrentType();

        // Half a second gives the first piece plus one per tenth, 1 + 5 = 6, or 5 if the last
        // interval falls just short.
        Assert.InRange(Pieces(), 5, 6);
    }

    [Theory]
    [InlineData(-1000f)]
    [InlineData(1000f)]
    public void The_crane_never_leaves_the_loading_area_however_far_it_is_dragged(float drag)
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 2f);
        var touch = new Vector2(500, 300);
        // The lambda captures the variable itself, so changing touch.X later moves the finger the
        // crane sees.
        yard.Crane.touchPosition = () => touch;
        yard.Start();
        yard.Crane.Press();
        touch.X += drag;
        yard.Step(300);

        var x = yard.Crane.GetComponent<RailHaul.Engine.Physics.Rigidbody2D>()!.Position.X;
        Assert.InRange(x, CargoYard.LoadX - CargoYard.CraneReach - 0.001f, CargoYard.LoadX + CargoYard.CraneReach + 0.001f);
        // The crane must reach the limit, otherwise one that never moved would pass the range
        // check. The next check pins the side: a drag to the left ends on the right.
        Assert.Equal(CargoYard.CraneReach, MathF.Abs(x - CargoYard.LoadX), 2);
        Assert.Equal(drag < 0, x > CargoYard.LoadX);
    }

    [Fact]
    public void A_drag_of_100_pixels_to_the_right_moves_the_crane_left_at_one_metre_a_second()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Grain, 2f);
        var touch = new Vector2(500, 300);
        yard.Crane.touchPosition = () => touch;
        yard.Start();
        yard.Crane.Press();
        touch.X += 100;
        yard.Step();
        var body = yard.Crane.GetComponent<RailHaul.Engine.Physics.Rigidbody2D>()!;
        var start = body.Position.X;

        yard.Step(50);

        Assert.Equal(-1f, yard.Crane.vector.X, 4);
        // 50 steps of 0.02 s are one second, so a speed of -1 gives a shift of -1 m.
        Assert.Equal(-1f, body.Position.X - start, 1);
        yard.Crane.UnPress();
        Assert.Equal(Vector2.Zero, yard.Crane.vector);
    }

    [Fact]
    public void Hand_cargo_hides_the_dispense_button_and_the_crane_while_crane_cargo_shows_its_tool()
    {
        using var liquid = new CargoYardFixture(CargoYardFixture.Fuel, 1f);
        liquid.Start();
        Assert.True(liquid.Crane.Liquid_go!.ActiveSelf);
        Assert.False(liquid.Crane.Bulk_go!.ActiveSelf);
        Assert.Equal(cargoType.liquid, liquid.Crane.currentType);

        // The second fixture registers its services over the first one's in the shared container,
        // so the liquid checks have to be finished by here.
        using var hand = new CargoYardFixture(CargoYardFixture.FoodCrates, 1f);
        hand.Start();
        Assert.False(hand.Crane.GameObject.ActiveSelf);
    }
}
