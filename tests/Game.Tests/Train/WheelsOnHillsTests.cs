using System.Numerics;
using Art.Route;
using RailHaul.Engine.Physics;

namespace RailHaul.Game.Tests.Train;

/// <summary>
/// The locomotive's wheels keep to the rail from the start and over the route's hill shapes, crests and feet
/// alike, at the window's frame rate as at 60 frames a second.
/// </summary>
[Collection("Statics")]
public class WheelsOnHillsTests
{
    /// <summary>Metres a wheel may stand above the rail: the spring's play, far below the 0.2 m a stiff one left.</summary>
    private const float Play = 0.08f;

    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(60f, 0.8f)]
    [InlineData(20f, 1f)]
    public void No_wheel_leaves_the_rail_over_the_hills_and_valleys_of_every_shape(float framesPerSecond, float lever)
    {
        var track = new List<Vector2> { new(-50, 0), new(8, 0) };
        foreach (var (_, width, rise) in RouteChunks.Shapes)
            foreach (var sign in new[] { 1, -1 })
            {
                var from = track[^1];
                track.AddRange(RouteChunks.HillCurve(width, sign * rise).Skip(1).Select(p => from + p + new Vector2(width / 2, sign * rise / 2)));
                track.Add(track[^1] + new Vector2(15, 0));
            }
        var end = track[^1].X;
        track.Add(track[^1] + new Vector2(60, 0));
        var rig = new TrainRig(track, frameSeconds: 1f / framesPerSecond);
        var wheels = rig.Train.GetComponentsInChildren<WheelJoint2D>().Select(j => j.ConnectedBody!).ToList();
        var radius = wheels[0].GetComponent<CircleCollider2D>()!.Radius;
        rig.Do(() => rig.Driver.ChangeForce(lever));

        var worst = (gap: 0f, x: 0f);
        Assert.True(rig.Headless.RunUntil(() =>
        {
            foreach (var wheel in wheels)
            {
                var gap = wheel.Position.Y - radius - RailLine.HeightAt(track, wheel.Position.X);
                if (gap > worst.gap)
                    worst = (gap, wheel.Position.X);
            }
            return rig.X > end;
        }, (int)(framesPerSecond * 120)) > 0, $"the train stopped at x {rig.X}");
        Assert.True(worst.gap < Play, $"a wheel stood {worst.gap:F3} m above the rail at x {worst.x:F1}");
    }
}
