/*
 * Runs the loading scene as the game builds it, plus two car behaviours on the fixture's own yard.
 * The scene tests go through Scene, which loads the built scene over the fixture's services and
 * waits for the first car; they work on the manager it returns and dispose the fixture themselves.
 * Mouse play is queued on a scripted input backend and takes effect only as frames run, so each
 * check follows a run of the pending frames.
 */
using System.Numerics;
using CodeBase.Infostructure;
using CodeBase.Logic.Cargo;
using RailHaul.Engine.Core;
using Scenes;

namespace RailHaul.Game.Tests.Cargo;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the fixture needs because it
/// writes shared statics such as TableService.InfoTable and AllServices.Container.
/// </summary>
[Collection("Statics")]
public sealed class CargoloadSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a folder of its own and no platform
    /// data carries over between tests.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "railhaul-cargoload-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_loading_scene_initialises_its_supply_controller_and_crane_and_stages_a_car_ready_for_cargo()
    {
        var (yard, manager) = Scene(CargoYardFixture.IronOre, null, _dataFolder);
        using var _ = yard;

        // The fixture builds a yard of its own as well, so this makes sure the checks below look
        // at the loaded scene's manager.
        Assert.NotSame(yard.Manager, manager);
        Assert.Equal("Prefabs/Gameplay/Cars/BulkCar", manager.spawner_place!.GetCarPrefab());
        Assert.True(manager.manipulator!.Bulk_go!.ActiveInHierarchy);
        Assert.Equal("30 tons", manager.spawner_place.RequestCargo_t!.Text);
        // Half a car reads 10 tons, so a full car is 20 tons and the 1.5 car loads asked for by
        // Scene give the 30 tons above.
        manager.AddWeight(CargoYardFixture.Max / 2);
        Assert.Equal("10 tons", manager.loadedCargo_t!.Text);
        Assert.DoesNotContain(yard.Headless.Logs.Errors, e => e.Message.Contains("Cargo", StringComparison.Ordinal));
    }

    /// <summary>The built scene over the cargo fixture, initialised, with its car ready; the mouse, when given, played from a script.</summary>
    private static (CargoYardFixture Yard, Train_car_manager Manager) Scene(int cargoId, RailHaul.Engine.Input.ScriptedInputBackend? input, string dataFolder)
    {
        var yard = new CargoYardFixture(cargoId, 1.5f, input: input);
        yard.LoadBuiltScene(dataFolder);
        Assert.True(yard.Headless.RunUntil(() => Train_car_manager.Instance is { isWaitCargo: true }, 2000) >= 0);
        return (yard, Train_car_manager.Instance!);
    }

    [Fact]
    public void The_crane_taken_hold_of_on_its_tool_follows_the_mouse_and_stays_where_it_is_let_go()
    {
        var input = new RailHaul.Engine.Input.ScriptedInputBackend();
        var (yard, manager) = Scene(CargoYardFixture.IronOre, input, _dataFolder);
        using var _ = yard;
        var crane = manager.manipulator!;
        var camera = yard.Host.Scenes.FindObjectOfType<RailHaul.Engine.Rendering.Camera2D>()!;
        var start = crane.Transform.Position;
        var hopper = camera.WorldToScreen(crane.Bulk_go!.Transform.Position);
        // Projecting two points one unit apart gives the pixels in a metre, so the drags can be
        // written in metres whatever the camera's scale.
        var metre = camera.WorldToScreen(start + Vector2.UnitX).X - camera.WorldToScreen(start).X;

        // Taken by the hopper and pulled 2 m right, then 1 m back: the crane stays under the mouse.
        input.PointerDown(hopper).Wait(2).MoveTo(hopper + new Vector2(2 * metre, 0), 20).Wait(10);
        yard.Headless.Frames(input.PendingFrames);
        Assert.True(crane.IsHeld);
        Assert.Equal(start.X + 2, crane.Transform.Position.X, 1);
        // Targets are measured from the first grab point, not from the last one: one metre right
        // of it means 1 m back from the 2 m pull.
        input.MoveTo(hopper + new Vector2(metre, 0), 10).Wait(10).PointerUp().Wait(10);
        yard.Headless.Frames(input.PendingFrames);
        Assert.False(crane.IsHeld);
        Assert.Equal(start.X + 1, crane.Transform.Position.X, 1);

        // Pulled far past the rail's end it stops at the end.
        var at = camera.WorldToScreen(crane.Bulk_go.Transform.Position);
        input.PointerDown(at).Wait(2).MoveTo(at + new Vector2(20 * metre, 0), 20).Wait(10).PointerUp().Wait(5);
        yard.Headless.Frames(input.PendingFrames);
        Assert.Equal(crane.maxX, crane.Transform.Position.X, 1);

        // A drag that starts on the sky, off the crane, drives it as a stick: away from the mouse while held.
        var sky = camera.WorldToScreen(new Vector2(crane.Transform.Position.X - 4, crane.Transform.Position.Y + 4));
        input.PointerDown(sky).Wait(2).MoveTo(sky + new Vector2(100, 0), 5).Wait(60).PointerUp().Wait(5);
        yard.Headless.Frames(input.PendingFrames);
        // This drag begins with the crane at maxX, so a crane that ignored the stick would still
        // be there and fail.
        Assert.True(crane.Transform.Position.X < crane.maxX - 0.3f, $"the crane at {crane.Transform.Position.X}");
    }

    [Fact]
    public void The_fuel_stream_ends_at_the_tank_car_s_rim_and_never_falls_through_it_or_the_ground()
    {
        var input = new RailHaul.Engine.Input.ScriptedInputBackend();
        var (yard, manager) = Scene(CargoYardFixture.Fuel, input, _dataFolder);
        using var _ = yard;
        var crane = manager.manipulator!;
        var stream = crane.Liquids.Single(l => l.GameObject.ActiveSelf).particleSystems.Single();
        yard.Headless.Frames(5);
        Assert.True(crane.isValidPlace, "the crane starts over the tank car's spot");

        yard.Host.Invoke(crane.ToggleCurrentType);
        yard.Headless.Frames(60);

        var car = manager.currentTrainCarController!;
        // The rim is the body's centre plus the floor offset plus the wall height of this kind of
        // car.
        var rim = car.rb!.Position.Y + Art.Cargo.CargoCars.FloorY + CarWalls(car);
        Assert.True(stream.ParticleCount > 10);
        // The lower bound catches a stream falling through the tank, the upper one a stream that
        // stops short above it. The particle count is checked first so that the bounds belong to a
        // running stream.
        Assert.InRange(stream.Bounds.Min.Y, rim - 0.3f, rim + 0.5f);
        Assert.True(manager.currentCarLoadedWeight > 0);
    }

    [Fact]
    public void A_log_let_go_over_the_flat_car_far_from_the_marked_place_goes_to_a_place_and_counts_once()
    {
        using var yard = new CargoYardFixture(6, 1f);
        yard.Start();
        Assert.True(yard.Headless.RunUntil(() => yard.Host.Scenes.FindObjectsOfType<CargoReturner>().Any(r => r.active), 600) >= 0);
        var car = yard.Car;
        var piece = yard.Host.Scenes.FindObjectsOfType<CargoReturner>().First(r => r.active);
        var body = piece.GetComponent<RailHaul.Engine.Physics.Rigidbody2D>()!;
        // The marked place is the first one, at the left end; the log is let go over the right end.
        var at = yard.InCar(2.6f, 0.2f);
        // Bypasses the touch code: the log is marked as picked and laid at rest over the car in
        // one call, so no frame sees it half set up.
        yard.Host.Invoke(() =>
        {
            piece.IsPicked = true;
            body.Position = at;
            body.Velocity = Vector2.Zero;
        });
        yard.Step(30);

        Assert.True(piece.IsDestroyed, $"the log lies loose at {body.Position}");
        Assert.Equal(1, car.countCargo);
        // A log counted both for lying in the car and for taking a place would weigh two pieces
        // here.
        Assert.Equal(yard.Supply.GetWeightCargo(), yard.Manager.currentCarLoadedWeight, 3);
    }

    [Fact]
    public void The_box_car_s_doors_open_along_its_own_side_clear_of_the_locomotive()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.FoodCrates, 1f);
        yard.Start();
        yard.Step(100);
        var car = yard.Car;
        var half = Art.Cargo.CargoCars.BodyLength / 2;
        foreach (var door in car.Door)
        {
            var x = door.Position.X - car.rb!.Position.X;
            Assert.InRange(x - Art.Cargo.CargoCars.SlideDoorWidth / 2, -half, half);
            Assert.InRange(x + Art.Cargo.CargoCars.SlideDoorWidth / 2, -half, half);
        }
        // Shut doors would also lie within the body, so the range checks above need this proof
        // that one has moved.
        Assert.True(car.Door.Max(d => d.LocalPosition.X) > 2, "the doors did not slide open");
    }

    private static float CarWalls(Scripts.gameplay.Train.TrainCar_controller car) =>
        Art.Cargo.CargoCars.Kinds.Single(k => k.Type == car.type).WallHeight;

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, true);
    }
}
