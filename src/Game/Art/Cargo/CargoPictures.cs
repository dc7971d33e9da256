/*
 * Draws the yard's basic shapes (box, disc, lump and heap) as pictures and holds the colours that
 * go with them. Each shape method turns metres into whole pixels through Pixels, then asks the
 * host's picture cache for the key under "cargo/" with a painter that fills a dark silhouette and
 * a lighter, smaller shape over it. The painters work in pixels with y growing downward, and the
 * callers choose the keys.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Art.Cargo;

/// <summary>
/// The loading yard's pictures, drawn once into the host's picture cache: outlined, rounded shapes in a warm
/// palette, sized in metres at 100 pixels a metre.
/// </summary>
public static class CargoPictures
{
    /// <summary>
    /// Used both to size the canvas and as the last argument to the picture cache; the two must
    /// agree for a picture to keep its size in metres.
    /// </summary>
    private const float PixelsPerMetre = 100f;

    public static readonly Color Outline = Color.FromHex("#3b2a20");
    public static readonly Color CarRed = Color.FromHex("#b5523b");
    public static readonly Color CarGreen = Color.FromHex("#5f8a4e");
    public static readonly Color CarBlue = Color.FromHex("#4d6f8f");
    public static readonly Color CarGrey = Color.FromHex("#7d7a74");
    public static readonly Color Steel = Color.FromHex("#9aa3a8");
    public static readonly Color Wood = Color.FromHex("#c08a4f");
    public static readonly Color Crane = Color.FromHex("#e0a526");
    public static readonly Color Ghost = Color.FromHex("#ffffff");

    /// <summary>A rounded, outlined box with a soft top light.</summary>
    public static Picture Box(GameHost host, string key, Vector2 metres, Color fill, float radiusMetres = 0.08f)
    {
        var (w, h) = Pixels(metres);
        return host.Renderer.Pictures.Get("cargo/" + key, w, h, canvas =>
        {
            var r = radiusMetres * PixelsPerMetre;
            canvas.FillRoundedRect(1, 1, w - 2, h - 2, r, Outline);
            var light = Color.Lerp(fill, Color.White, 0.25f);
            // The dark box starts at pixel 1 and the fill at pixel 4, which leaves a 3-pixel rim.
            // The default radius of 0.08 m is 8 pixels outside and 5 inside; a radius of 0 would
            // give -3, so Max holds it at 0. The rail, 10 pixels high, keeps just 2 pixels of
            // fill.
            canvas.FillRoundedRect(4, 4, w - 8, h - 8, MathF.Max(0, r - 3), Paint.Linear(new Vector2(0, 0), new Vector2(0, h), light, fill));
        }, PixelsPerMetre);
    }

    /// <summary>An outlined disc (wheels, barrels seen end-on, melons).</summary>
    public static Picture Disc(GameHost host, string key, float diameterMetres, Color fill, bool spokes = false)
    {
        var (d, _) = Pixels(new Vector2(diameterMetres, diameterMetres));
        return host.Renderer.Pictures.Get("cargo/" + key, d, d, canvas =>
        {
            var c = canvas.Center;
            canvas.FillCircle(c, d / 2f - 1, Outline);
            // The gradient's centre is moved up and left by a sixth of the diameter, so the light
            // seems to fall from there.
            canvas.FillCircle(c, d / 2f - 4, Paint.Radial(c - new Vector2(d / 6f, d / 6f), d / 2f, Color.Lerp(fill, Color.White, 0.3f), fill));
            if (!spokes)
                return;
            // Six spokes stand 60 degrees apart and end a pixel inside the fill. The hub is drawn
            // after them to cover the point where they meet.
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3f;
                canvas.DrawLine(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (d / 2f - 5), 3, Outline);
            }
            canvas.FillCircle(c, d / 8f, Outline);
        }, PixelsPerMetre);
    }

    /// <summary>An irregular lump (ore, coal) of about the given size.</summary>
    public static Picture Lump(GameHost host, string key, float sizeMetres, Color fill)
    {
        var (d, _) = Pixels(new Vector2(sizeMetres, sizeMetres));
        return host.Renderer.Pictures.Get("cargo/" + key, d, d, canvas =>
        {
            var c = canvas.Center;
            Span<Vector2> points = stackalloc Vector2[5];
            for (var i = 0; i < points.Length; i++)
            {
                // Five corners 72 degrees apart alternate between long and short radii. Five is
                // odd, so the last and first corners are both long, which makes the lump uneven.
                // For the 26-pixel ore the radii are 12.35 and 9.75. Nothing is random: equal
                // sizes give equal lumps.
                var a = i * MathF.Tau / points.Length + 0.3f;
                var r = d / 2f * (i % 2 == 0 ? 0.95f : 0.75f);
                points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            canvas.FillPolygon(points, Outline);
            // Shrinks the same points in place towards the centre, so this has to follow the
            // outline's fill.
            for (var i = 0; i < points.Length; i++)
                points[i] = c + (points[i] - c) * 0.78f;
            canvas.FillPolygon(points, fill);
        }, PixelsPerMetre);
    }

    /// <summary>A wide heap of loose cargo seen from the side, for a loaded open car.</summary>
    public static Picture Heap(GameHost host, string key, Vector2 metres, Color fill)
    {
        var (w, h) = Pixels(metres);
        return host.Renderer.Pictures.Get("cargo/" + key, w, h, canvas =>
        {
            var outline = new[] { new Vector2(0, h), new Vector2(w * 0.12f, h * 0.25f), new Vector2(w * 0.5f, 1), new Vector2(w * 0.88f, h * 0.25f), new Vector2(w, h) };
            canvas.FillPolygon(outline, Outline);
            // X is squeezed to 96% and centred, while y is mapped so that h stays h. The heap thus
            // has a rim along its slopes but none at its base, where it meets the car. At 620 by
            // 110 pixels the peak moves from y 1 to 11.9 and the left corner from 0 to 12.4.
            var inner = outline.Select(p => new Vector2(p.X * 0.96f + w * 0.02f, p.Y * 0.9f + h * 0.1f)).ToArray();
            canvas.FillPolygon(inner, Paint.Linear(new Vector2(0, 0), new Vector2(0, h), Color.Lerp(fill, Color.White, 0.3f), fill));
        }, PixelsPerMetre);
    }

    /// <summary>
    /// Rounds to whole pixels and never goes below 4 a side, so a tiny or zero size still yields a
    /// canvas: 0.08 m becomes 8 pixels, 0.01 m becomes 4.
    /// </summary>
    private static (int w, int h) Pixels(Vector2 metres) =>
        (Math.Max(4, (int)MathF.Round(metres.X * PixelsPerMetre)), Math.Max(4, (int)MathF.Round(metres.Y * PixelsPerMetre)));
}
