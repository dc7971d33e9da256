/*
 * Checks how the generator's bonus reshapes the temperature zones and where the engine's bounds
 * and starting temperature then fall. One test feeds in zone widths and a table of its own, the
 * other reads what the rig's set-up made of a level 5 locomotive.
 */
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Train;

[Collection("Statics")]
public class TemperatureZonesTests
{
    /// <summary>
    /// Green gains 10 % of 40 = 4: 2 from the cold zone and 1 from each hot zone. Bounds are
    /// running sums from 20, scaled by (max - 20) / 100, so a maximum of 130 stretches each width
    /// by 1.1.
    /// </summary>
    [Theory]
    [InlineData(120, 38, 82, 101)]
    [InlineData(130, 20 + 18 * 1.1f, 20 + 18 * 1.1f + 44 * 1.1f, 20 + 62 * 1.1f + 19 * 1.1f)]
    public void The_green_zone_grows_from_the_cold_and_the_hot_zones(int maxTemperature, float b0, float b1, float b2)
    {
        var rig = new TrainRig(start: false);
        // Replaced after the rig is built, because its constructor puts the shipped table in this
        // static.
        TableService.TrainTable = new TrainTable { minTemperature = 20, maxTemperature = maxTemperature, pointOfHeat = 0.6f };
        rig.Train.detailsData.generator.greenAddPercent = 10;
        rig.Train.detailsData.generator.leftPercent = 0.5f;

        rig.Train.InitTemperatures([20, 40, 20, 20]);
        var bounds = rig.Train.CalculateTempForZones();

        Assert.Equal(new[] { 18f, 44f, 19f, 19f }, rig.Train.currentTemps!.Select(v => MathF.Round(v, 4)));
        Assert.Equal(b0, bounds[0], 3);
        Assert.Equal(b1, bounds[1], 3);
        Assert.Equal(b2, bounds[2], 3);
    }

    [Fact]
    public void A_configured_locomotive_starts_at_the_lower_green_bound()
    {
        var rig = new TrainRig(start: false, level: 5);
        var engine = rig.Train.detailsData.engine;
        // Level 5 generator: green grows by 20 % of 40 = 8, half of it from the cold zone.
        Assert.Equal(new[] { 16f, 48f, 18f, 18f }, rig.Train.currentTemps!.Select(v => MathF.Round(v, 4)));
        Assert.Equal(new[] { 36f, 84f, 102f }, engine.tempBounds.Select(v => MathF.Round(v, 3)));
        Assert.Equal(36, engine.CurrentTemperature);
    }
}
