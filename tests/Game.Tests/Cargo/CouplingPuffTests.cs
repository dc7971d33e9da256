/*
 * Follows the coupling dust through one car change: a full load sends the first car on, the second
 * slides in, and its puff must start at its right connector and then die out. The first car's
 * effect must stay off throughout.
 */
using RailHaul.Engine.Rendering;

namespace RailHaul.Game.Tests.Cargo;

/// <summary>A car that slides in behind the train puffs at its coupler as it couples.</summary>
[Collection("Statics")]
public sealed class CouplingPuffTests
{
    [Fact]
    public void Only_the_car_that_slid_in_puffs_once_coupled_and_the_puff_plays_once()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 2f);
        yard.Start();
        var first = yard.Manager.currentTrain!.TrainCars.Single();
        Assert.False(first.connectParticles!.ActiveSelf);

        yard.Manager.AddWeight(CargoYardFixture.Max);
        yard.UntilReady();

        var slid = yard.Manager.currentTrain!.TrainCars[1];
        Assert.False(first.connectParticles.ActiveSelf, "the first car stands in the yard from the start");
        Assert.True(slid.connectParticles!.ActiveSelf);
        var puff = slid.connectParticles.GetComponent<ParticleSystem>()!;
        Assert.Equal(slid.Connector_right!.Position, puff.Transform.Position);
        yard.Step(5);
        Assert.True(puff.ParticleCount > 0, "dust at the coupler");
        // With the 5 steps before, this makes 60 steps of 0.02 s, or 1.2 s, so an effect that
        // looped would still be emitting.
        yard.Step(55);
        Assert.False(puff.EmissionEnabled, "the puff has played out");
        Assert.Equal(0, puff.ParticleCount);
    }
}
