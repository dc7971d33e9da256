/*
 * Follows the wheel pictures' colour on a full gameplay scene through wear, breakage, repair and
 * reset. Changes to the train go through the headless host's Invoke, and the tests then compare
 * the wheels' tints with white or the broken tint. Each test builds its own scene, so no damage
 * carries over.
 */
using CodeBase.Data.Train.TrainDetails;
using RailHaul.Engine.Rendering;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The wheels' look on the run's locomotive: worn and broken wheels tinted, a repair and a reset taking it back.</summary>
[Collection("Statics")]
public sealed class WheelLookTests
{
    private static Color[] Tints(Wheels wheels) => wheels.wheels.Select(w => w.spriteRenderer!.Color).ToArray();

    [Fact]
    public void Recent_wear_tints_the_wheel_pictures_and_the_reset_clears_it()
    {
        using var rig = new GameplaySceneRig([]);
        var wheels = rig.Train.detailsData.wheels;
        // Assert.All passes on an empty collection, so without this the tint checks could succeed
        // with no wheels.
        Assert.NotEmpty(wheels.wheels);
        Assert.All(Tints(wheels), c => Assert.Equal(Color.White, c));

        rig.Headless.Host.Invoke(() => wheels.dmgPeriod = 0.6f);
        rig.Run(0.15f);
        // A little of the 0.6 may have worn off in 0.15 s, hence a range and not an exact value.
        Assert.InRange(wheels.DamageIntensity, 0.5f, 0.6f);
        Assert.All(Tints(wheels), c => Assert.NotEqual(Color.White, c));

        rig.Headless.Host.Invoke(() =>
        {
            wheels.dmgPeriod = 0;
            wheels.ResetBrokenWheels();
        });

        Assert.Equal(0, wheels.DamageIntensity);
        Assert.All(Tints(wheels), c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void Broken_wheels_show_the_tint_until_a_repair_brings_back_the_pictures_the_grip_and_the_health()
    {
        using var rig = new GameplaySceneRig([]);
        var train = rig.Train;
        var wheels = train.detailsData.wheels;
        // Taken before the break, to compare with the friction the colliders really have after the
        // repair.
        var normal = wheels.wheels.Select(w => w.normalFriction).ToArray();
        rig.Headless.Host.Invoke(() =>
        {
            wheels.SetFrictionToBreak(5);
            wheels.BreakWheels();
        });
        Assert.True(train.IsCrashed);
        Assert.All(Tints(wheels), c => Assert.Equal(Wheels.BrokenTint, c));
        Assert.Equal(255, wheels.brokenColor.A);

        rig.Headless.Host.Invoke(train.RepairTrain);

        Assert.False(train.IsCrashed);
        Assert.Equal(1f, train.GetHP());
        Assert.All(Tints(wheels), c => Assert.Equal(Color.White, c));
        Assert.Equal(normal, wheels.wheels.Select(w => w.collider2D!.Friction));

        // The repair has already whitened the pictures; this checks that a reset also takes the
        // stored broken colour's alpha from 255 to 0.
        rig.Headless.Host.Invoke(train.ResetBrokenWheels);
        Assert.Equal(0, wheels.brokenColor.A);
        Assert.All(Tints(wheels), c => Assert.Equal(Color.White, c));
    }
}
