/*
 * Checks that a piece's weight enters the current car's total once, whichever way it arrives: by
 * lying in the car, through AddCargo, or through the returner after a grab. Each test starts a
 * fixture, places pieces relative to the car's body and runs physics steps, since contact is
 * noticed only as steps run. The total is read from the manager, and the list of pieces from its
 * current car or, once the car is closed, from its record.
 */
using System.Numerics;
using CodeBase.Logic.Cargo;
using RailHaul.Engine.Physics;

namespace RailHaul.Game.Tests.Cargo;

[Collection("Statics")]
public sealed class CountingTests
{
    private const string Ore = "Prefabs/Cargo/Pieces/IronOre";

    [Fact]
    public void A_piece_is_counted_once_across_stay_exit_and_re_entry()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 1f);
        yard.Start();
        var piece = yard.Piece(Ore, yard.InCar(0, 0.5f));
        // A kinematic body is not moved by gravity or contacts, so the piece stays where the test
        // puts it and the total changes only through the moves below.
        piece.BodyType = RigidbodyType2D.Kinematic;
        var mass = piece.Mass;

        yard.Step(30);
        Assert.Equal(mass, yard.Manager.currentCarLoadedWeight, 5);

        piece.Position = new Vector2(0, 10);
        yard.Step(3);
        Assert.Equal(0, yard.Manager.currentCarLoadedWeight, 5);

        piece.Position = yard.InCar(0, 0.5f);
        yard.Step(10);
        Assert.Equal(mass, yard.Manager.currentCarLoadedWeight, 5);
        Assert.Single(yard.Manager.current_TrainCar!.cargo, piece.GameObject);
    }

    [Fact]
    public void A_piece_held_by_a_fixed_joint_of_its_own_is_never_counted()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 1f);
        yard.Start();
        var held = yard.Piece(Ore, yard.InCar(0, 0.5f));
        held.BodyType = RigidbodyType2D.Kinematic;
        // The joint is disabled and holds nothing, so having the component is enough to keep the
        // piece out of the count.
        held.GameObject.AddComponent<FixedJoint2D>().Enabled = false;

        yard.Step(10);

        Assert.Equal(0, yard.Manager.currentCarLoadedWeight);
        Assert.DoesNotContain(held.GameObject, yard.Manager.current_TrainCar!.cargo);
    }

    [Fact]
    public void Picking_a_piece_up_or_destroying_it_takes_it_off_the_car_at_once()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 1f);
        yard.Start();
        var held = yard.Piece(Ore, yard.InCar(-1, 0.5f));
        var gone = yard.Piece(Ore, yard.InCar(1, 0.5f));
        yard.Step(20);
        Assert.Equal(held.Mass + gone.Mass, yard.Manager.currentCarLoadedWeight, 5);

        held.GetComponent<Collider2D>()!.Enabled = false;
        // No step runs between disabling the collider and this check, so the weight must come off
        // within that call. Destroying a piece is given one step.
        Assert.Equal(gone.Mass, yard.Manager.currentCarLoadedWeight, 5);

        yard.Host.Destroy(gone.GameObject);
        yard.Step();
        Assert.Equal(0, yard.Manager.currentCarLoadedWeight, 5);
    }

    [Fact]
    public void Pieces_of_a_closed_car_are_recorded_on_its_body_and_ride_along_when_it_slides()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 2f);
        yard.Start();
        var car = yard.Car;
        var pieces = Enumerable.Range(0, 5).Select(i => yard.Piece(Ore, yard.InCar(-2 + i, 0.2f))).ToList();
        yard.Step(40);
        // Offsets from the car's body, taken before it closes, let the pieces be compared after
        // the slide regardless of how far the car went.
        var before = pieces.Select(p => p.Position - car.rb!.Position).ToList();

        // A full car's weight in one call closes the car; with two car loads ordered, a second car
        // follows and pushes this one along.
        yard.Manager.AddWeight(CargoYardFixture.Max);
        var record = yard.Manager.TrainCars[0];
        Assert.Equal(5, record.cargo.Count);
        Assert.All(pieces, p => Assert.Same(car.rb!.Transform, p.Transform.Parent));
        Assert.All(record.cargo, c => Assert.Equal(CargoYardFixture.IronOre, c.id_data));

        var start = car.rb!.Position.X;
        yard.UntilReady();
        // Without a real slide of more than 5 m, pieces left behind could still pass the distance
        // check below.
        Assert.True(car.rb.Position.X - start > 5);
        for (var i = 0; i < pieces.Count; i++)
            Assert.True(Vector2.Distance(before[i], pieces[i].Position - car.rb.Position) < 0.3f, "piece " + i + " was left behind");
    }

    [Fact]
    public void A_hand_piece_dropped_into_the_car_and_then_set_into_a_place_is_counted_once()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Pipes, 1f);
        yard.Start();
        var pieceWeight = yard.Supply.GetWeightCargo();
        // Four pieces make a full car: together they come to Max + 0.0004, just over the limit,
        // while three leave it open.
        Assert.Equal(CargoYardFixture.Max / 4 + 0.0001f, pieceWeight, 6);
        for (var i = 0; i < 2; i++)
            yard.Manager.AddCargo(Loose(yard, new Vector2(12, 3 + i)));

        var dropped = Loose(yard, yard.InCar(0, 0.2f));
        yard.Step(5);
        Assert.Equal(3 * pieceWeight, yard.Manager.currentCarLoadedWeight, 4);
        // The dropped piece is already in the total as the third. Counting it again would make
        // four, fill the car and set it moving, which the next checks rule out.
        yard.Manager.AddCargo(dropped);
        yard.Step(5);

        Assert.False(yard.Manager.trainCarMoving);
        Assert.Equal(3 * pieceWeight, yard.Manager.currentCarLoadedWeight, 4);
        // The true fourth piece fills the car, showing that the total was one piece short and not
        // stuck.
        yard.Manager.AddCargo(Loose(yard, new Vector2(12, 6)));
        Assert.True(yard.Manager.trainCarMoving);
    }

    [Fact]
    public void A_grabbed_piece_released_near_a_free_place_is_counted_by_its_returner()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.Pipes, 1f);
        yard.Start();
        // A piece can be grabbed reliably only once the supply has delivered it and stopped; the
        // steps after this let it settle.
        Assert.True(yard.Headless.RunUntil(() => yard.Supply.cargos.Count > 0 && !yard.Supply.isMove, 500) >= 0);
        yard.Step(30);
        var piece = yard.Supply.cargos[0];
        var ghost = yard.Car.places.Single().ghost;

        yard.Yard.Touch.TryAttachCargo(piece.Position);
        Assert.True(yard.Yard.Touch.IsGrubbing);
        // Let go 0.6 above the ghost, near the place but not on it, so the returner has to bring
        // it in.
        piece.Position = ghost.Transform.Position + new Vector2(0, 0.6f);
        yard.Yard.Touch.ReleaseCargo();
        yard.Step(2);

        Assert.True(piece.IsDestroyed);
        Assert.Equal(yard.Supply.GetWeightCargo(), yard.Manager.currentCarLoadedWeight, 4);
        Assert.Equal(1, yard.Car.countCargo);
    }

    private static Rigidbody2D Loose(CargoYardFixture yard, Vector2 at) => yard.Piece("Prefabs/Cargo/Pieces/Pipes", at);
}
