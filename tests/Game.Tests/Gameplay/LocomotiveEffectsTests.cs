/*
 * Checks the particle effects tied to the locomotive by comparing emission rates and live particle
 * counts with the sand, speed and boost values that drive them. Three tests use the gameplay
 * scene; the one for a missing wind effect uses the barer train rig. Rates are read to see what
 * was asked for, and counts after some running time to see what really appears or dies out.
 */
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Rendering;
using RailHaul.Game.Tests.Train;
using Scenes;
using Scripts.gameplay.UI;
using Scripts.VFX;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The run's locomotive shows its sand, wind and boost as the sand booster, the speed and the boost ask.</summary>
[Collection("Statics")]
public class LocomotiveEffectsTests
{
    [Fact]
    public void Sand_streams_pour_at_the_sands_pressure_only_while_the_sand_booster_runs()
    {
        using var rig = new GameplaySceneRig([2]);
        var sand = rig.Train.detailsData.sand;
        var streams = sand.particles;
        Assert.Equal(2, streams.Count);
        Assert.All(sand.sand_Fxes, fx => Assert.Equal(TrainTemplates.SandRate, fx.startEmission));
        rig.Run(0.5f);
        Assert.All(streams, s => Assert.Equal(0, s.ParticleCount));

        rig.Headless.Host.Invoke(() => sand.UpdateSand(true));
        // The rate follows the booster's friction bonus, so stronger sand pours more thickly.
        Assert.All(streams, s => Assert.Equal(sand.addFriction * TrainTemplates.SandRate, s.RateOverTime));
        rig.Run(0.2f);
        Assert.All(streams, s => Assert.True(s.ParticleCount > 0, "sand pours"));

        rig.Headless.Host.Invoke(() => sand.UpdateSand(false));
        Assert.All(streams, s => Assert.Equal(0, s.RateOverTime));
        // A zero rate only stops new grains; the second lets those already in the air expire.
        rig.Run(1);
        Assert.All(streams, s => Assert.Equal(0, s.ParticleCount));
    }

    [Fact]
    public void The_scenes_wind_thickens_with_the_speed_from_10_kmh_on()
    {
        using var rig = new GameplaySceneRig([2]);
        var wind = rig.Train.WindFx;
        Assert.NotNull(wind);
        Assert.Same(rig.Find<WindFx>().GameObject, wind.GameObject);
        // Emission is on even at a standstill, so the rate alone decides whether streaks appear.
        Assert.True(wind.EmissionEnabled);
        rig.Run(0.5f);
        Assert.Equal(0, wind.RateOverTime);

        rig.Headless.Host.Invoke(() => rig.Find<UI_train_controller>().ChangeForce(1));
        Assert.True(rig.Headless.RunUntil(() => rig.Train.CurrentSpeedKMH > 20, 60 * 30) > 0, $"{rig.Train.CurrentSpeedKMH} km/h");
        rig.Headless.Frame();
        // Remap takes the input range, the output range, then the value: 10 to 100 km/h becomes a
        // rate of 0 to 100. At 20 km/h that is 10 / 90 × 100, about 11.1, hence the check for more
        // than 10 below.
        Assert.Equal(Util.Remap(10, 100, 0, 100, rig.Train.CurrentSpeedKMH), wind.RateOverTime, 3);
        Assert.True(wind.RateOverTime > 10);
        rig.Run(0.3f);
        Assert.True(wind.ParticleCount > 0, "streaks rush past");
    }

    [Fact]
    public void A_scene_without_a_wind_effect_says_so_once_and_drives_on()
    {
        var rig = new TrainRig();
        Assert.Null(rig.Train.WindFx);
        Assert.Single(rig.Headless.Logs.Entries, e => e.Message == "WindFx не найден");
        rig.Do(() => rig.Driver.ChangeForce(1));
        rig.Run(2);
        Assert.True(rig.Train.CurrentSpeedKMH > 5);
    }

    [Fact]
    public void The_boost_effect_plays_for_the_boosts_seconds_each_spark_living_as_long_and_ends_with_the_boost()
    {
        using var rig = new GameplaySceneRig([2]);
        var burnout = rig.Train.detailsData.burnout;
        var fx = rig.Train.BoosterFX!;
        float seconds = burnout.GetSeconds();
        Assert.True(fx.GameObject.ActiveInHierarchy);
        Assert.Equal(seconds, fx.Duration);
        // Equal minimum and maximum give every spark the same lifetime, the full length of the
        // boost.
        Assert.Equal(new MinMax(seconds, seconds), fx.StartLifetime);
        rig.Run(0.5f);
        Assert.Equal(0, fx.ParticleCount);

        rig.Headless.Host.Invoke(() => burnout.ToggleBurnout(true));
        rig.Run(1);
        var early = fx.ParticleCount;
        // After one second no spark has reached its lifetime, so the count is about one second's
        // rate, with 20% tolerance.
        Assert.InRange(early, fx.RateOverTime * 0.8f, fx.RateOverTime * 1.2f);
        rig.Run(seconds);
        Assert.False(fx.EmissionEnabled, "the play ends with the boost's seconds");
        // By now the first second's sparks have expired, and those left were born between second
        // one and the end of emission. That outnumbers the early count only if the boost lasts
        // clearly longer than two seconds.
        Assert.True(fx.ParticleCount > early, "the sparks live the boost's seconds");

        rig.Headless.Host.Invoke(() => burnout.ToggleBurnout(false));
        // Switching off clears living sparks at once, with no frame run in between.
        Assert.Equal(0, fx.ParticleCount);
        rig.Headless.Host.Invoke(() => burnout.ToggleBurnout(true));
        rig.Run(0.5f);
        Assert.True(fx.EmissionEnabled && fx.ParticleCount > 0, "a new boost plays again");
    }
}
