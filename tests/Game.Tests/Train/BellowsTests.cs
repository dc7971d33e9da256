/*
 * Checks how GofraDual lays out the parts of a bellows between two end transforms: their spacing,
 * rotation, sag and visibility. The Bellows helper builds both ends and the parts in a headless
 * host and runs one frame, which does the layout, so tests can read positions straight away. A
 * test that changes an end afterwards has to run another frame before it looks.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Train;

public class BellowsTests
{
    private static (HeadlessHost headless, GofraDual bellows) Bellows(Vector2 left, float leftDegrees, Vector2 right, float rightDegrees, int count = 4)
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        var a = new GameObject(host, "Left").Transform;
        a.Position = left;
        a.Rotation = leftDegrees;
        var b = new GameObject(host, "Right").Transform;
        b.Position = right;
        b.Rotation = rightDegrees;
        var bellows = new GameObject(host, "Bellows").AddComponent(new GofraDual { leftPart = a, rightPart = b, maxHeight = 0.5f });
        // Parts are added before the first frame, because that frame is the one that places them.
        for (var i = 0; i < count; i++)
            bellows.parts.Add(new GameObject(host, "Part" + i, bellows.Transform).Transform);
        headless.Frame();
        return (headless, bellows);
    }

    [Fact]
    public void Level_ends_get_their_parts_in_equal_steps_between_them_with_no_sag()
    {
        var (_, bellows) = Bellows(new Vector2(0, 1), 0, new Vector2(2, 1), 0);

        // A gap of 2 shared by 4 parts gives steps of 0.5, with the first part half a step in, at
        // 0.25.
        Assert.Equal([0.25f, 0.75f, 1.25f, 1.75f], bellows.parts.Select(p => MathF.Round(p.Position.X, 4)));
        Assert.All(bellows.parts, p => Assert.Equal(1f, p.Position.Y, 4));
        Assert.All(bellows.parts, p => Assert.Equal(0f, p.Rotation, 3));
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(0f, 20f)]
    public void Tilted_ends_turn_the_parts_from_one_angle_to_the_other_and_bend_the_middle(float leftDegrees, float rightDegrees)
    {
        var (_, bellows) = Bellows(Vector2.Zero, leftDegrees, new Vector2(3, 0), rightDegrees);

        Assert.Equal(leftDegrees, bellows.parts[0].Rotation, 3);
        Assert.Equal(rightDegrees, bellows.parts[^1].Rotation, 3);
        // sin(10°) of quaternion difference maps to a depth share of about 0.13; a half cosine puts the middle
        // parts furthest out, on the side of the end tilted down less.
        var z = MathF.Sin(10 * MathF.PI / 180) * MathF.Sign(leftDegrees - rightDegrees);
        // For a left tilt z is about 0.174 and the share about -0.868; for a right tilt both signs
        // flip.
        var share = 1 - 2 * (z + 0.2f) / 0.4f;
        // The rounded 0.0175 radians per degree matters at three decimals: it gives about 0.377
        // for a left tilt, where the exact factor would give 0.376.
        var expected = MathF.Cos(150 * 0.0175f) * 0.5f * share;
        Assert.Equal(expected, bellows.parts[1].Position.Y, 3);
        // The other middle part is only required to bend to the same side.
        Assert.Equal(MathF.Sign(expected), MathF.Sign(bellows.parts[2].Position.Y));
    }

    [Fact]
    public void An_end_missing_hides_the_parts_until_it_is_coupled()
    {
        var (headless, bellows) = Bellows(Vector2.Zero, 0, Vector2.One, 0);
        var right = bellows.rightPart;
        bellows.rightPart = null;
        headless.Frame();
        Assert.All(bellows.parts, p => Assert.False(p.GameObject.ActiveSelf));

        bellows.rightPart = right;
        headless.Frame();
        Assert.All(bellows.parts, p => Assert.True(p.GameObject.ActiveSelf));
    }

    /// <summary>
    /// 190 becomes 190 - 360 = -170, while 180 itself and negative angles come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(180f, 180f)]
    [InlineData(-30f, -30f)]
    public void Angles_above_180_come_back_below(float degrees, float expected) => Assert.Equal(expected, GofraDual.remapAngle(degrees));
}
