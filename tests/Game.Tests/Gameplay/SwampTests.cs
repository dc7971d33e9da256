/*
 * Checks how SwampWaterSplash changes the linear damping of the train's reference body. Two tests
 * build a zone by hand from a trigger box and the component, one marked live through isGenereal
 * and one not. The third has the route generator lay a zone and then moves it under the train.
 * Damping is read after a short run, since the zone acts only as frames pass.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Game.Tests.Train;
using Scripts.gameplay.UI;

namespace RailHaul.Game.Tests.Gameplay;

[Collection("Statics")]
public sealed class SwampTests
{
    [Fact]
    public void A_live_swamp_damps_a_train_of_five_cars_to_two_and_restores_the_old_damping_on_exit()
    {
        var rig = new TrainRig(cars: 5);
        var zone = new GameObject(rig.Host, "Swamp");
        zone.Transform.Position = new Vector2(0, 2);
        var box = zone.AddComponent(new BoxCollider2D { Size = new Vector2(6, 4), IsTrigger = true });
        // The damping grows with the number of cars, from the lower limit towards the upper by a
        // tenth of the range per car: 1 + (3 - 1) × 5 / 10 = 2. linerDragOld is the value given
        // back on leaving.
        var swamp = zone.AddComponent(new SwampWaterSplash { thisCollider = box, isGenereal = true, linerDragMinMax = (1, 3), linerDragOld = 0.1f, connectedTrain = rig.Train });
        rig.Run(0.2f);
        Assert.Equal(2, rig.Train.ReferenceBody!.LinearDamping, 3);

        // The zone is taken away from the train rather than the train driven out of it, and
        // switching the box off and on follows the move so that the old overlap ends.
        zone.Transform.Position = new Vector2(500, 2);
        box.Enabled = false;
        box.Enabled = true;
        rig.Run(0.2f);
        Assert.Equal(0.1f, rig.Train.ReferenceBody.LinearDamping, 3);
        Assert.True(swamp.Enabled);
    }

    [Fact]
    public void A_zone_the_route_did_not_lay_switches_itself_off()
    {
        var rig = new TrainRig();
        var zone = new GameObject(rig.Host, "Swamp");
        // isGenereal keeps its default of false here, and that alone separates this zone from a
        // live one; both the component and its box must go off.
        var box = zone.AddComponent(new BoxCollider2D { Size = new Vector2(6, 4), IsTrigger = true });
        var swamp = zone.AddComponent(new SwampWaterSplash { thisCollider = box });
        rig.Run(0.1f);
        Assert.False(swamp.Enabled);
        Assert.False(box.Enabled);
    }

    [Fact]
    public void A_stretch_laid_by_the_generator_is_live_one_and_a_half_flats_wide_and_damps_the_run_by_its_cars()
    {
        using var rig = new GameplaySceneRig([2, 5]);
        rig.Run(0.5f);
        var generator = rig.Manager.generator!;
        var last = generator.GetLastSpriteBlock()!;

        SwampWaterSplash? swamp = null;
        rig.Headless.Host.Invoke(() => swamp = generator.SpawnSwampWater(4));
        rig.Run(0.1f);

        Assert.True(swamp!.isGenereal);
        Assert.True(swamp.Enabled);
        // The width is one and a half times the argument: 1.5 × 4 = 6.
        Assert.Equal(6f, swamp.thisCollider!.Size.X);
        Assert.InRange(swamp.Transform.Position.X - last.Transform.Position.X, -0.01f + last.UpPoint.X, 0.01f + last.UpPoint.X);

        // Moved under the train, the zone damps it by its two cars.
        swamp.Transform.Parent!.Position = rig.Train.ReferenceBody!.Position - new Vector2(0, 2);
        rig.Run(0.2f);
        // The same rule with two cars: 1 + 2 × 2 / 10 = 1.4.
        Assert.Equal(1 + 2 * 2 / 10f, rig.Train.ReferenceBody.LinearDamping, 3);
    }
}
