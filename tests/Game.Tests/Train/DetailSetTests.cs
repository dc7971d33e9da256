/*
 * Checks the set of train details built from a record: its levels and prices, stored health,
 * boosters and the effect of water on the engine. The first two tests use a rig that is not
 * started and read values straight from the set or from a second locomotive. The other two use a
 * started rig, where boosters act through events and water acts over time, so they read the
 * details after switching something or running for a second.
 */
using CodeBase.Data.Train;
using CodeBase.Data.Train.TrainDetails;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Train;

[Collection("Statics")]
public class DetailSetTests
{
    [Fact]
    public void A_records_set_answers_levels_and_prices_and_logs_a_level_beyond_its_rows()
    {
        var rig = new TrainRig(start: false);
        var set = TrainDetailsData.FromRecord(rig.Record, rig.Host.Log);
        // The comparison is in sequence, so it pins the order of the details as well as which ones
        // there are.
        Assert.Equal(new[] { Detail_type.gearbox, Detail_type.generator, Detail_type.engine, Detail_type.wheels }, set.details.Keys);
        Assert.All(set.details, d => Assert.Equal(d.Key, d.Value.GetType()));
        var rows = rig.Record.engine;
        // Levels count from 0, so the highest is one less than the number of rows.
        Assert.Equal(rows.Length - 1, set.engine.GetMaxDetailLevel());
        Assert.Equal(rows[2].costToUpgrade, set.engine.GetUpdateCost(2));
        // A level equal to the row count is already one too far: the last row's price is returned
        // and the message checked below is logged.
        Assert.Equal(rows[^1].costToUpgrade, set.engine.GetUpdateCost(rows.Length));
        Assert.Equal(rig.Record.gearbox[^1].costToUpgrade, set.gearbox.GetUpdateCost(99));
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message == "Engine->Level is greater that updateLength");
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message == "Gearbox->Level is greater that updateLength");
        Assert.Contains("\"enginePower\"", set.ToJson());
    }

    [Fact]
    public void Stored_health_and_a_level_beyond_the_rows_configure_the_running_set()
    {
        var rig = new TrainRig(start: false);
        var spawned = TrainBuilder.BuildLocomotive(rig.Host, TrainShape.Locomotive, new System.Numerics.Vector2(30, 2));
        // The two stored numbers are shares of full health, 0.5 for the engine and 0.25 for the
        // wheels, which is why allHp is 25 below.
        var stored = new StoredTrain(0, new StoredTrainDetailsData(0.5f, 0.25f)) { connectedData = rig.Record };
        // Far beyond the rows on purpose: the engine must then take its maximum health from the
        // last row, and the stored half is applied to that.
        stored.trainDetails.engine.currentLevel = 40;
        spawned.SetValues(stored);
        var engine = spawned.detailsData.engine;
        Assert.Equal(rig.Record.engine[^1].maxHP, engine.maxHp);
        Assert.Equal(engine.maxHp * 0.5f, engine.currentHp);
        Assert.Equal(25, spawned.detailsData.wheels.allHp);
        Assert.Equal(0.25f, spawned.GetHP());
    }

    [Fact]
    public void Boosters_drive_the_sand_and_the_cold_generator_until_the_locomotive_is_destroyed()
    {
        var rig = new TrainRig();
        var sand = new List<float>();
        rig.Train.SandEvent += (p, _) => sand.Add(p);
        rig.Boosters.Sand.Set(true);
        Assert.True(rig.Train.detailsData.sand.IsSandPouring());
        Assert.Equal(rig.Record.sand.addFriction, rig.Train.detailsData.sand.pressure);
        Assert.Equal(new[] { rig.Record.sand.addFriction }, sand);

        rig.Host.Destroy(rig.Train.GameObject);
        // Frames run so the destruction takes effect before the boosters change again. The details
        // can still be read afterwards, and they must show no reaction.
        rig.Headless.Frames(2);
        rig.Boosters.Sand.Set(false);
        rig.Boosters.ColdGenerator.Set(true);
        // Switching the sand off would have added a second entry if the train were still
        // listening.
        Assert.Single(sand);
        Assert.Equal(1, rig.Train.detailsData.engine.coolValue);
        Assert.False(rig.Train.detailsData.engine.IsHeating);
    }

    [Fact]
    public void The_water_cools_the_engine_and_a_flooded_engine_loses_health()
    {
        var rig = new TrainRig();
        var engine = rig.Train.detailsData.engine;
        engine.CurrentTemperature = 70;
        rig.Train.detailsData.water.ToggleWater(true, false);
        rig.Run(1);
        // Ten lever ticks of 0.075 cool by 0.75 in the second, so the range below leaves room for
        // one coolPerTick of water on top.
        var water = rig.Record.water;
        // The lever at 0 cools too: 0.2 × 0.375 per tick, ten ticks a second.
        Assert.InRange(70 - engine.CurrentTemperature, water.coolPerTick + 0.7f, water.coolPerTick + 0.8f);

        engine.CurrentTemperature = 30;
        var hp = engine.currentHp;
        // The first flag turns cooling on and the second flooding. One second of flooding costs
        // about one damagePerTick, checked to within 10%.
        rig.Train.detailsData.water.ToggleWater(false, true);
        rig.Run(1);
        Assert.True(engine.isFlooded);
        Assert.InRange(hp - engine.currentHp, water.damagePerTick * 0.9f, water.damagePerTick * 1.1f);
    }
}
