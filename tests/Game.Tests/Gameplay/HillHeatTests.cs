using CodeBase.Infostructure.Utils;
using CodeBase.Logic.Gameplay;
using CodeBase.Infostructure.Services.DataServices;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.UI;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The shipped route's hills drive the engine's heat through the hill force their zones write.</summary>
[Collection("Statics")]
public class HillHeatTests
{
    private const float Lever = 0.8f;

    [Fact]
    public void Climbing_a_generated_hill_heats_the_engine_by_the_slope_and_descending_cools_it()
    {
        using var rig = new GameplaySceneRig([2]);
        var generator = rig.Find<RandomLocationGenerator>();
        var train = rig.Train;
        var engine = train.detailsData.engine;
        var table = TableService.TrainTable!;
        var controls = rig.Find<UI_train_controller>();
        var slopes = generator.LastsChunksSprits.OfType<Chunk_shape>().Where(c => c.Transform.Position.X > train.ReferenceBody!.Position.X).ToList();
        var up = slopes.First(c => c.ascentAngle > 0);
        var down = slopes.First(c => c.ascentAngle < 0 && c.Transform.Position.X > up.Transform.Position.X);
        var upZone = up.GameObject.GetComponentInChildren<SlowZone>()!;
        var downZone = down.GameObject.GetComponentInChildren<SlowZone>()!;
        Assert.True(upZone.velocity.X < 0 && downZone.velocity.X > 0, $"up {upZone.velocity}, down {downZone.velocity}");
        rig.Run(1);
        Assert.Equal(0, train.addVelocity.X);

        rig.Headless.Host.Invoke(() =>
        {
            controls.ChangeTransmissionValue(1);
            controls.ChangeForce(Lever);
        });
        Assert.True(rig.Headless.RunUntil(() => train.addVelocity.X < 0, 60 * 120) > 0, $"the train never reached the climb at x {up.Transform.Position.X}");
        Assert.Equal(upZone.velocity, train.addVelocity);
        Assert.True(train.ReferenceBody!.LinearDamping > 0, "a climb damps the locomotive");
        // Per tick the lever heats its share over the heat point and the climb heats temp × force / 20 on top.
        var temp = engine.GetTemperature();
        var climbTick = Util.Remap(table.pointOfHeat, 1, 0, 1, Lever) * temp + temp * -upZone.velocity.X / 20;
        AssertTicks(rig, () => engine.CurrentTemperature, climbTick, () => train.addVelocity == upZone.velocity);

        Assert.True(rig.Headless.RunUntil(() => train.addVelocity.X == 0, 60 * 30) > 0, "the level track at the top clears the hill force");

        Assert.True(rig.Headless.RunUntil(() => train.addVelocity.X > 0, 60 * 120) > 0, $"the train never reached the descent at x {down.Transform.Position.X}");
        Assert.Equal(downZone.velocity, train.addVelocity);
        rig.Headless.Host.Invoke(() => controls.ChangeForce(0));
        Assert.True(engine.CurrentTemperature > engine.tempBounds[0] + 2, $"{engine.CurrentTemperature} is warm enough to cool");
        // Coasting: the lever's cooling at its place over full brake, and the descent cools temp × force / 20 more.
        var coolTick = -(engine.GetCollingTemp() * Util.Remap(table.pointOfHeat, -1, 0, 1, 0) + temp * downZone.velocity.X / 20);
        AssertTicks(rig, () => engine.CurrentTemperature, coolTick, () => train.addVelocity == downZone.velocity);
    }

    /// <summary>Over half a second (five heat ticks, give or take the one in progress) the value moves by that many ticks.</summary>
    private static void AssertTicks(GameplaySceneRig rig, Func<float> value, float perTick, Func<bool> stillThere)
    {
        var before = value();
        rig.Run(0.5f);
        Assert.True(stillThere(), "still on the slope");
        var change = value() - before;
        var (low, high) = perTick > 0 ? (4 * perTick, 6 * perTick) : (6 * perTick, 4 * perTick);
        Assert.InRange(change, low - 0.001f, high + 0.001f);
    }
}
