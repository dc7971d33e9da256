/*
 * Stages a locomotive with two cars from the art templates and compares the bottom of their wheel
 * colliders with the top of the drawn rail sprite. It runs once per cargo id, so the cars of four
 * cargoes are measured. The sizes come from the engine components of the finished yard, so a
 * change to the art or to a collider shows up here.
 */
using Art.Cargo;
using Art.Train;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scenes;

namespace RailHaul.Game.Tests.Cargo;

/// <summary>The staged consist of the real locomotive and car templates stands on the yard's drawn rail.</summary>
[Collection("Statics")]
public sealed class StagingHeightTests
{
    [Theory]
    [InlineData(CargoYardFixture.IronOre)]
    [InlineData(CargoYardFixture.Fuel)]
    [InlineData(CargoYardFixture.FoodCrates)]
    [InlineData(CargoYardFixture.Machinery)]
    public void Every_wheel_of_the_locomotive_and_of_each_car_touches_the_rail_top(int cargoId)
    {
        using var yard = new CargoYardFixture(cargoId, 2f);
        // Registration must come before Start, which stages the train from these templates.
        foreach (var kind in Enum.GetValues<LocomotiveKind>())
            yard.Host.Templates.Register(TrainTemplates.TrainsFolder + kind, root => TrainTemplates.BuildLocomotive(root, kind));
        yard.Start();
        // Filling the first of two cars brings in the second, so both are measured.
        yard.Manager.AddWeight(CargoYardFixture.Max);
        yard.UntilReady();

        var train = yard.Manager.currentTrain!;
        Assert.Equal(2, train.TrainCars.Count);
        var rail = yard.Yard.Root.Transform.Find("Rails")!.GameObject.GetComponent<SpriteRenderer>()!;
        var railTop = rail.Transform.Position.Y + rail.DrawnSize.Y / 2;
        var ground = yard.Yard.Root.Transform.Find("Ground")!.GameObject.GetComponent<BoxCollider2D>()!;
        Assert.True(ground.Transform.Position.Y + ground.Size.Y / 2 <= railTop, "the ground rises over the rail");

        var consists = new[] { ("locomotive", train.GameObject) }.Concat(train.TrainCars.Select((c, i) => ("car " + i, c.GameObject)));
        foreach (var (name, element) in consists)
        {
            var wheels = element.GetComponentsInChildren<WheelJoint2D>(includeInactive: true)
                .Select(j => j.ConnectedBody!.GetComponent<CircleCollider2D>()!).ToList();
            // Without a wheel the loop below would pass with nothing checked.
            Assert.NotEmpty(wheels);
            foreach (var wheel in wheels)
            {
                var bottom = wheel.Transform.Position.Y + wheel.Offset.Y - wheel.Radius * wheel.Transform.LossyScale.Y;
                // A wheel may sink 0.001 into the rail or float just under 0.05 above it.
                Assert.True(bottom >= railTop - 0.001f && bottom - railTop < 0.05f, $"{name}: a wheel's bottom at {bottom} over the rail top at {railTop}");
            }
        }
    }
}
