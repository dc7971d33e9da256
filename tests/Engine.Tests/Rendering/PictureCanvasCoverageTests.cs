/*
 * Compares the alpha that PictureCanvas leaves for large shapes with a reference computed
 * separately for each pixel from the shape's distance function. Shapes supplies pairs of a drawing
 * action and its matching distance, and the theory runs both over a 200 × 200 canvas. Both halves
 * of a pair must describe the same geometry, or the comparison means nothing.
 */
using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tests.Rendering;

public class PictureCanvasCoverageTests
{
    private static readonly Vector2[] Star =
    {
        new(100, 10), new(125, 80), new(195, 80), new(140, 120), new(160, 190),
        new(100, 150), new(40, 190), new(60, 120), new(5, 80), new(75, 80),
    };

    /// <summary>A wavy ring cut out of the canvas through a slit, as a map's sea around its coast: one polygon with a hole.</summary>
    private static readonly Vector2[] SeaWithIsland = SeaAround();

    private static Vector2[] SeaAround()
    {
        // The radius swings between 61 and 79 around the canvas centre, and ring[0] lies at angle
        // 0, the point (170, 100).
        var ring = Enumerable.Range(0, 90).Select(i => i * MathF.Tau / 90)
            .Select(a => new Vector2(100, 100) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (70 + 9 * MathF.Sin(7 * a)))
            .ToArray();
        // The outline starts and ends at (200, 100), level with ring[0], so the way in and the way
        // back run along the same line and the slit has no width.
        var border = new[] { new Vector2(200, 100), new Vector2(200, 0), new Vector2(0, 0), new Vector2(0, 200), new Vector2(200, 200), new Vector2(200, 100) };
        return border.Concat(ring.Reverse().Prepend(ring[0])).Append(border[0]).ToArray();
    }

    /// <summary>The alpha a solid white shape leaves on a clear canvas, pixel by pixel, from the distance alone.</summary>
    private static byte Expected(Func<Vector2, float> distance, int x, int y) =>
        (byte)Math.Clamp(MathF.Round(Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f) * 255f), 0f, 255f);

    public static IEnumerable<object[]> Shapes()
    {
        yield return new object[] { "concave polygon", (Action<PictureCanvas>)(c => c.FillPolygon(Star, Color.White)), (Func<Vector2, float>)(p => RailHaul.Engine.Rendering.Shapes.Polygon(p, Star)) };
        yield return new object[] { "polygon with a hole through a slit", (Action<PictureCanvas>)(c => c.FillPolygon(SeaWithIsland, Color.White)), (Func<Vector2, float>)(p => RailHaul.Engine.Rendering.Shapes.Polygon(p, SeaWithIsland)) };
        // The distance is to the bare line, so half the width of 9 comes off to put zero at the
        // stroke's edge.
        yield return new object[] { "thick polyline", (Action<PictureCanvas>)(c => c.DrawPolyline(Star, 9f, Color.White)), (Func<Vector2, float>)(p => RailHaul.Engine.Rendering.Shapes.Polyline(p, Star) - 4.5f) };
        yield return new object[] { "large circle", (Action<PictureCanvas>)(c => c.FillCircle(new Vector2(100, 100), 83.3f, Color.White)), (Func<Vector2, float>)(p => Vector2.Distance(p, new Vector2(100, 100)) - 83.3f) };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Large_shapes_cover_every_pixel_exactly_as_their_distance_says(string shape, Action<PictureCanvas> draw, Func<Vector2, float> distance)
    {
        var canvas = new PictureCanvas(200, 200);
        // Expected assumes nothing lies beneath the shape. A pixel centre 0.25 outside the edge
        // then gets 0.25 × 255, rounded to 64, and the match must be exact.
        canvas.Clear(Color.Clear);
        draw(canvas);
        for (var y = 0; y < 200; y++)
            for (var x = 0; x < 200; x++)
                Assert.True(Expected(distance, x, y) == canvas.GetPixel(x, y).A, $"{shape}: pixel ({x}, {y})");
    }
}
