/*
 * Checks how the engine's temperature moves and what it triggers: the change in one heat tick, the
 * damage rate and flood flag of each zone, the cold generator's settling, and the timing of the
 * heat loop. Most tests build a TrainRig with start off, so they set the inputs and call the
 * engine by hand, while the loop test lets a started rig run frames. The "Statics" collection
 * keeps these tests from running beside others that set the static TrainTable.
 */
using CodeBase.Data.Train.TrainDetails;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Train;

/// <summary>The shipped Sparrow at level 0: heat point 0.6, Low heat 0.1 and cooling 0.2 per tick, bounds 40, 80, 100.</summary>
[Collection("Statics")]
public class EngineHeatTests
{
    /// <summary>
    /// Above the heat point, heat grows with the share of the way to full throttle: at 0.8 it is
    /// (0.8 - 0.6) / 0.4 = 0.5 of 0.1, so +0.05. Below it, cooling grows with the share of the way
    /// to full brake: lever 0.3 gives (0.6 - 0.3) / 1.6 = 0.1875 of 0.2, and lever 0 gives 0.375 of
    /// 0.2 = 0.075. In these rows a slope force of -20 adds 0.1, and the boost adds 0.3.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool, float, float, float> Ticks => new()
    {
        // case, T before, throttle, lever, slope force x, boost, cool value, IceHeart, T after
        { "at the heat point", 60, 0.6f, 0.6f, 0, false, 1, 1, 60 },
        { "above the heat point", 60, 0.8f, 0.8f, 0, false, 1, 1, 60.05f },
        { "full throttle", 60, 1, 1, 0, false, 1, 1, 60.1f },
        { "below the heat point", 60, 0.3f, 0.3f, 0, false, 1, 1, 60 - 0.2f * 0.1875f },
        { "full brake", 60, 0, -1, 0, false, 1, 1, 59.8f },
        { "below the heat point at b0", 40, 0, -1, 0, false, 1, 1, 40 },
        { "uphill at the heat point", 60, 0.6f, 0.6f, -40, false, 1, 1, 60.2f },
        { "uphill below the heat point", 60, 0, 0, -20, false, 1, 1, 60 - 0.075f + 0.1f },
        { "downhill", 60, 0, 0, 20, false, 1, 1, 60 - 0.075f - 0.1f },
        { "boost", 60, 0.6f, 0.6f, 0, true, 1, 1, 60.3f },
        { "cold generator: no heating", 60, 1, 1, -40, true, 0, 1, 60 },
        { "cold generator: cooling goes on", 60, 0, -1, 0, false, 0, 1, 59.8f },
        { "IceHeart halves the heat", 60, 1, 1, 0, false, 1, 2, 60.05f },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void A_heat_tick_follows_the_lever_the_hill_the_boost_and_the_generator(
        string name, float before, float throttle, float lever, float slope, bool boost, float coolValue, float iceHeart, float after)
    {
        var rig = new TrainRig(start: false);
        var engine = rig.Train.detailsData.engine;
        rig.Crew.SetPerk(Perk_Type.IceHeart, iceHeart);
        // The perk is opened after the rig has initialised the locomotive, so the engine has to
        // refresh its perk values before the tick.
        engine.UpdateAllPerkValues();
        engine.CurrentTemperature = before;
        rig.Train.SetTargetSpeed(throttle);
        rig.Train.SetForceToTemp(lever);
        rig.Train.addVelocity = new System.Numerics.Vector2(slope, 0);
        rig.Train.detailsData.burnout.ToggleBurnout(boost);
        engine.coolValue = coolValue;

        // No frame runs between the set-up and these calls, so the difference comes from exactly
        // one tick.
        engine.PrepareHeatTick();
        engine.HeatTick();

        Assert.True(Math.Abs(engine.CurrentTemperature - after) < 1e-4, $"{name}: {engine.CurrentTemperature} instead of {after}");
    }

    /// <summary>
    /// A path matters because the flood flag depends on history: 30 sets it, 90 leaves it as it
    /// was, and 70, back in the green zone, clears it. The 500 row also shows that the stored
    /// temperature is capped.
    /// </summary>
    public static TheoryData<float[], float, bool> Zones => new()
    {
        // path of temperatures, then the damage rate and the flood flag at the end
        { new[] { 30f }, 0, true },
        { new[] { 60f }, 0, false },
        { new[] { 85f }, 1, false },
        { new[] { 100f }, 3, false },
        { new[] { 30f, 90f }, 1, true },
        { new[] { 30f, 90f, 70f }, 0, false },
        { new[] { 60f, 90f }, 1, false },
        { new[] { 500f }, 3, false },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void The_zone_sets_the_damage_rate_and_the_flood_flag_is_kept_above_green(float[] path, float rate, bool flooded)
    {
        var rig = new TrainRig(start: false);
        var engine = rig.Train.detailsData.engine;
        foreach (var t in path)
            engine.CurrentTemperature = t;
        Assert.Equal(rate, engine.isOverheatingRate);
        Assert.Equal(flooded, engine.isFlooded);
        Assert.InRange(engine.CurrentTemperature, 0, 120);
    }

    [Fact]
    public void An_unconfigured_engine_is_red_from_50_and_flooded_below()
    {
        // No rig is built here, so the test sets the static train table itself rather than rely on
        // what an earlier test left there.
        TableDefaults();
        var engine = new CodeBase.Data.Train.TrainDetails.Engine(TrainRig.Sparrow.engine);
        engine.CurrentTemperature = 50;
        Assert.Equal(engine.coefDmgTempRed, engine.isOverheatingRate);
        engine.CurrentTemperature = 49;
        Assert.Equal(0, engine.isOverheatingRate);
        Assert.True(engine.isFlooded);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(20, 5)]
    public void The_cold_generator_settles_the_temperature_to_b0_in_steps_of_3(float above, int steps)
    {
        var rig = new TrainRig(start: false, frameSeconds: 0.05f);
        var engine = rig.Train.detailsData.engine;
        var b0 = engine.tempBounds[0];
        engine.CurrentTemperature = b0 + above;
        var seen = new List<float>();
        // The first step is taken inside this call, before any frame, which is why the expected
        // list starts at b0 + above - 3 and not at the starting value.
        rig.Do(() => rig.Boosters.ColdGenerator.Set(true));
        for (var i = 0; i < 20; i++)
        {
            seen.Add(engine.CurrentTemperature);
            rig.Headless.Frame();
        }
        Assert.Equal(0, engine.coolValue);
        Assert.Equal(b0, engine.CurrentTemperature);
        var distinct = seen.Distinct().ToList();
        // From 20 above, the steps leave 17, 14, 11, 8 and 5, and then the temperature lands on
        // b0. From 4 above it goes straight to b0, so no step is listed.
        var expected = Enumerable.Range(1, steps).Select(k => b0 + above - 3 * k).Append(b0).ToList();
        Assert.Equal(expected, distinct);
    }

    [Fact]
    public void The_heat_loop_ticks_every_100_ms_of_game_time_and_stands_still_while_paused()
    {
        var rig = new TrainRig(frameSeconds: 0.025f);
        var engine = rig.Train.detailsData.engine;
        rig.Do(() => rig.Driver.ChangeForce(1));
        var start = engine.CurrentTemperature;
        rig.Run(1);
        // Full throttle adds 0.1 per tick and one second holds ten ticks, so about 1.0 is
        // expected; the range allows one tick more or less.
        Assert.InRange(engine.CurrentTemperature - start, 0.9f, 1.11f);
        rig.Host.Time.TimeScale = 0;
        var paused = engine.CurrentTemperature;
        rig.Run(1);
        Assert.Equal(paused, engine.CurrentTemperature);
    }

    private static void TableDefaults() =>
        CodeBase.Infostructure.Services.DataServices.TableService.TrainTable = TrainRig.ShippedTrainTable;
}
