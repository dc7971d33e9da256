/*
 * Runs the train rig at full throttle and then at lever zero, checking that the shipped heat point
 * leaves zero on the cooling side.
 */
using RailHaul.Game.Tests.Train;

namespace RailHaul.Game.Tests.Gameplay;

[Collection("Statics")]
public sealed class HeatPointTests
{
    [Fact]
    public void The_shipped_heat_point_lies_above_zero_so_the_lever_back_cools_a_hot_engine()
    {
        Assert.InRange(TrainRig.ShippedTrainTable.pointOfHeat, 0.05f, 1f);
        var rig = new TrainRig();
        var engine = rig.Train.detailsData.engine;
        rig.Do(() => rig.Driver.ChangeForce(1));
        rig.Run(20);
        var hot = engine.CurrentTemperature;
        // Five degrees above the lower bound leaves room for the two-degree fall checked below.
        Assert.True(hot > engine.tempBounds[0] + 5, $"only {hot} degrees after 20 s at full throttle");

        rig.Do(() => rig.Driver.ChangeForce(0));
        rig.Run(10);
        Assert.True(engine.CurrentTemperature < hot - 2, $"{hot} -> {engine.CurrentTemperature}");
    }
}
