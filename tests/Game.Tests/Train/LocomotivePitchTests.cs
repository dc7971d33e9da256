using System.Numerics;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Train;

/// <summary>
/// The locomotive's body stays on the line of the rail under full power with loaded cars: on the flat, on a climb
/// and on a descent.
/// </summary>
[Collection("Statics")]
public class LocomotivePitchTests
{
    /// <summary>
    /// Degrees the body may stand off the rail's line once under way: its 8 m length then ends within 3.5 cm of
    /// the rail's line, a couple of pixels at the run's zoom. On its springs alone the pull rocks it 0.7° on the
    /// flat and 1.4° on a climb.
    /// </summary>
    private const float Tilt = 0.5f;

    /// <summary>Metres a wheel may stand above the rail once under way (the colliders' own skin is 1 cm).</summary>
    private const float Gap = 0.03f;

    /// <summary>Where the measure starts: the standing start's acceleration is over by then.</summary>
    private const float UnderWay = 30;

    [Theory]
    [InlineData(0f, 1, 1)]
    [InlineData(0f, 3, 1)]
    [InlineData(0f, 3, 2)]
    [InlineData(8f, 1, 1)]
    [InlineData(8f, 3, 1)]
    [InlineData(-8f, 1, 1)]
    [InlineData(-8f, 3, 1)]
    public void Under_full_power_the_body_keeps_to_the_rail_line(float slope, int cars, int gear)
    {
        // The slope eases in over 32 m, as the route's hills do, so the wheels meet no kink.
        var track = TrackStretch.Pieces(-80, 2, [(100, 0), .. Enumerable.Range(1, 8).Select(i => (4f, slope * i / 8)), (400, slope)]);
        var rig = new TrainRig(track: track, cars: cars, cargoPerCar: 2);
        var body = rig.Train.ReferenceBody!;
        var wheels = rig.Train.GetComponentsInChildren<WheelJoint2D>().Select(j => j.ConnectedBody!).ToList();
        var radius = wheels[0].GetComponent<CircleCollider2D>()!.Radius;
        rig.Do(() =>
        {
            rig.Driver.ChangeTransmission(gear);
            rig.Driver.ChangeForce(1);
        });

        var tilt = (degrees: 0f, x: 0f);
        var gap = (metres: 0f, x: 0f);
        Assert.True(rig.Headless.RunUntil(() =>
        {
            var x = body.Position.X;
            if (x < UnderWay)
                return false;
            var rail = MathF.Atan2(RailLine.HeightAt(track, x + 3) - RailLine.HeightAt(track, x - 3), 6) * 180 / MathF.PI;
            var off = body.Rotation - rail;
            if (MathF.Abs(off) > MathF.Abs(tilt.degrees))
                tilt = (off, x);
            foreach (var wheel in wheels)
            {
                var above = wheel.Position.Y - radius - RailLine.HeightAt(track, wheel.Position.X);
                if (above > gap.metres)
                    gap = (above, wheel.Position.X);
            }
            return x > 250;
        }, 60 * 60) > 0, $"the train stopped at x {rig.X}");
        Assert.True(MathF.Abs(tilt.degrees) < Tilt, $"the body stood {tilt.degrees:F2}° off the rail at x {tilt.x:F1}");
        Assert.True(gap.metres < Gap, $"a wheel stood {gap.metres:F3} m above the rail at x {gap.x:F1}");
    }
}
