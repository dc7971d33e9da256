/*
 * Draws each map object in code, in pixels with y pointing down, and asks the given PictureCache
 * for it under a "Map/" key. The methods only describe the drawing; MapPainter and BurstPainter
 * choose the size on the map and the layer. Later shapes cover earlier ones, so a shadow comes
 * before what casts it. Pictures with variants put the variant into the key, so that two looks
 * never share one entry. Those marked repeat are tiled along a rail, so their left and right edges
 * must join.
 */
using System.Numerics;
using RailHaul.Engine.Rendering;

namespace Art.Map;

/// <summary>The pictures of the map's objects seen from above: track, buildings, works, markers and icons.</summary>
internal static class MapObjectArt
{
    public static readonly Color Ink = Color.FromHex("#2E2A26");
    public static readonly Color Paper = Color.FromHex("#FFF7E6");
    public static readonly Color Highlight = Color.FromHex("#FFD65A");
    /// <summary>
    /// House wraps its number round this list: 7 gives the roof at index 2. MapPainter draws its
    /// house numbers below 5, so a longer list shows its new colours only when that bound grows
    /// too. A negative number could give a negative index.
    /// </summary>
    public static readonly Color[] Roofs = { Color.FromHex("#C2553F"), Color.FromHex("#9E4A3A"), Color.FromHex("#D9824A"), Color.FromHex("#6E7E8C"), Color.FromHex("#8C5A3C") };

    /// <summary>Two rails on wooden sleepers, repeating along the track.</summary>
    public static Picture Track(PictureCache pictures) => pictures.Get("Map/Track", 64, 32, c =>
    {
        // Sleepers start at 4, 20, 36 and 52 and are 8 wide, leaving gaps of 8; the last 4 pixels
        // and the next tile's first 4 make the same gap, so the seam doesn't show.
        for (var x = 4; x < 64; x += 16)
            c.FillRoundedRect(x, 2, 8, 28, 2, Color.FromHex("#7A5234"));
        c.FillRect(0, 8, 64, 4, Color.FromHex("#4E535A"));
        c.FillRect(0, 20, 64, 4, Color.FromHex("#4E535A"));
        c.FillRect(0, 8, 64, 1.5f, Color.FromHex("#B8C0C8"));
        c.FillRect(0, 20, 64, 1.5f, Color.FromHex("#B8C0C8"));
    }, repeat: true);

    /// <summary>A track still to be built: a faint dashed line of pegs.</summary>
    public static Picture PlannedTrack(PictureCache pictures) => pictures.Get("Map/PlannedTrack", 64, 32, c =>
    {
        // Two pegs 24 long with gaps of 8, the one across the tile's seam included: 60 to 64, then
        // 0 to 4.
        c.FillRoundedRect(4, 13, 24, 6, 3, Ink.WithAlpha(0.35f));
        c.FillRoundedRect(36, 13, 24, 6, 3, Ink.WithAlpha(0.35f));
    }, repeat: true);

    /// <summary>
    /// Clear at both edges of the strip and white in the middle; MapPainter gives the strip its
    /// colour through the renderer.
    /// </summary>
    public static Picture Glow(PictureCache pictures) => pictures.Get("Map/Glow", 32, 32, c =>
        c.FillRect(0, 0, 32, 32, Paint.Linear(Vector2.Zero, new Vector2(0, 32), Color.White.WithAlpha(0f), Color.White, Color.White.WithAlpha(0f))), repeat: true);

    /// <summary>A house from above: walls, a pitched roof of the given colour with its ridge, a chimney.</summary>
    public static Picture House(PictureCache pictures, int variant) => pictures.Get("Map/House" + variant, 96, 96, c =>
    {
        var roof = Roofs[variant % Roofs.Length];
        c.FillRoundedRect(12, 16, 72, 64, 6, Color.FromHex("#00000040"));
        c.FillRoundedRect(8, 10, 72, 64, 6, Color.FromHex("#EADCC0"));
        // The two halves of the roof meet at y 42 and stand 2 pixels out over the walls at the
        // sides. A lighter upper half and a darker lower one make the flat shapes read as slopes,
        // and the ridge line then hides the seam.
        c.FillPolygon(new Vector2[] { new(6, 12), new(82, 12), new(82, 42), new(6, 42) }, Paint.Linear(new Vector2(0, 12), new Vector2(0, 42), roof, Color.Lerp(roof, Color.White, 0.25f)));
        c.FillPolygon(new Vector2[] { new(6, 42), new(82, 42), new(82, 72), new(6, 72) }, Color.Lerp(roof, Ink, 0.25f));
        c.DrawLine(new Vector2(6, 42), new Vector2(82, 42), 3, Ink);
        c.StrokeRoundedRect(6, 12, 76, 60, 6, 3, Ink);
        c.FillRect(60, 20, 10, 10, Color.FromHex("#6B6B6B"));
    });

    /// <summary>A tall town hall or depot with a clock, the centre of a grown city.</summary>
    public static Picture Hall(PictureCache pictures) => pictures.Get("Map/Hall", 128, 128, c =>
    {
        c.FillRoundedRect(18, 22, 100, 100, 10, Color.FromHex("#00000040"));
        c.FillRoundedRect(12, 14, 100, 100, 10, Color.FromHex("#D7C7A5"));
        c.FillRoundedRect(22, 24, 80, 80, 8, Paint.Radial(new Vector2(62, 64), 60, Color.FromHex("#6F8FAF"), Color.FromHex("#4F6A86")));
        c.StrokeRoundedRect(12, 14, 100, 100, 10, 4, Ink);
        c.FillCircle(new Vector2(62, 64), 16, Paper);
        c.StrokeCircle(new Vector2(62, 64), 16, 3, Ink);
        c.DrawLine(new Vector2(62, 64), new Vector2(62, 54), 3, Ink);
        c.DrawLine(new Vector2(62, 64), new Vector2(70, 64), 3, Ink);
    });

    /// <summary>A coal mine: the dark pit, its headframe and a spoil heap.</summary>
    public static Picture Mine(PictureCache pictures) => pictures.Get("Map/Mine", 128, 128, c =>
    {
        c.FillEllipse(new Vector2(70, 78), new Vector2(44, 34), Color.FromHex("#4A4540"));
        c.FillEllipse(new Vector2(70, 78), new Vector2(30, 22), Color.FromHex("#25221F"));
        c.FillCircle(new Vector2(30, 34), 20, Paint.Radial(new Vector2(26, 30), 22, Color.FromHex("#5C5852"), Color.FromHex("#2F2C29")));
        // The beams run from a 40 pixel crossbar down to the pit's centre at (70, 78), so moving
        // the pit means moving them too. The wheel sits on the middle of the crossbar and must be
        // drawn after it.
        c.DrawLine(new Vector2(50, 40), new Vector2(90, 40), 6, Color.FromHex("#8C5A3C"));
        c.DrawLine(new Vector2(50, 40), new Vector2(70, 78), 6, Color.FromHex("#8C5A3C"));
        c.DrawLine(new Vector2(90, 40), new Vector2(70, 78), 6, Color.FromHex("#8C5A3C"));
        c.FillCircle(new Vector2(70, 40), 9, Color.FromHex("#C2553F"));
        c.StrokeCircle(new Vector2(70, 40), 9, 3, Ink);
    });

    /// <summary>A grain elevator: a row of round silos with their conveyor.</summary>
    public static Picture Elevator(PictureCache pictures) => pictures.Get("Map/Elevator", 128, 128, c =>
    {
        c.FillRect(14, 56, 100, 16, Color.FromHex("#8C7A5A"));
        // Silos of radius 18 stand 36 apart, so they just touch. Going left to right, each silo
        // covers the part of its left neighbour's shadow that would fall on it.
        foreach (var x in new[] { 28f, 64f, 100f })
        {
            c.FillCircle(new Vector2(x + 4, 68), 18, Color.FromHex("#00000040"));
            c.FillCircle(new Vector2(x, 64), 18, Paint.Radial(new Vector2(x - 6, 58), 22, Color.FromHex("#F2E6C8"), Color.FromHex("#C9B68C")));
            c.StrokeCircle(new Vector2(x, 64), 18, 3, Ink);
        }
    });

    public static Picture WayStation(PictureCache pictures) => pictures.Get("Map/WayStation", 96, 64, c =>
    {
        c.FillRoundedRect(8, 34, 80, 22, 4, Color.FromHex("#B9AE96"));
        c.FillRoundedRect(22, 6, 52, 30, 5, Color.FromHex("#3F7D6E"));
        c.StrokeRoundedRect(22, 6, 52, 30, 5, 3, Ink);
        c.DrawLine(new Vector2(22, 21), new Vector2(74, 21), 2, Ink);
    });

    /// <summary>Building works: cones, a pile of sleepers and a little crane.</summary>
    public static Picture Works(PictureCache pictures) => pictures.Get("Map/Works", 96, 96, c =>
    {
        c.FillRoundedRect(14, 54, 40, 22, 3, Color.FromHex("#7A5234"));
        c.DrawLine(new Vector2(14, 62), new Vector2(54, 62), 2, Ink);
        c.DrawLine(new Vector2(64, 80), new Vector2(64, 18), 6, Color.FromHex("#E8B04B"));
        c.DrawLine(new Vector2(64, 18), new Vector2(30, 18), 5, Color.FromHex("#E8B04B"));
        c.DrawLine(new Vector2(36, 18), new Vector2(36, 40), 2, Ink);
        foreach (var at in new[] { new Vector2(80, 70), new Vector2(20, 30) })
        {
            c.FillCircle(at, 8, Color.FromHex("#E86A2C"));
            c.FillCircle(at, 3, Paper);
        }
    });

    public static Picture Panel(PictureCache pictures) => pictures.Get("Map/Panel", 160, 64, c =>
    {
        c.FillRoundedRect(4, 8, 152, 52, 24, Color.FromHex("#00000050"));
        c.FillRoundedRect(2, 2, 152, 52, 24, Paper);
        c.StrokeRoundedRect(2, 2, 152, 52, 24, 4, Ink);
    });

    /// <summary>
    /// White, so that the renderer's colour decides the look: MapPainter uses it for both the pale
    /// back of a timer's bar and its green fill.
    /// </summary>
    public static Picture Bar(PictureCache pictures) => pictures.Get("Map/Bar", 16, 16, c => c.FillRoundedRect(0, 0, 16, 16, 6, Color.White));

    public static Picture Pin(PictureCache pictures) => pictures.Get("Map/Pin", 64, 96, c =>
    {
        // The tail's top edge at y 44 lies inside the head's circle, so only its lower part shows,
        // ending in the tip at (32, 92).
        c.FillPolygon(new Vector2[] { new(18, 44), new(46, 44), new(32, 92) }, Color.White);
        c.FillCircle(new Vector2(32, 32), 28, Color.White);
        c.FillCircle(new Vector2(32, 32), 12, Paper);
        c.StrokeCircle(new Vector2(32, 32), 28, 4, Ink);
    });

    public static Picture Coin(PictureCache pictures, bool gold) => pictures.Get(gold ? "Map/Gold" : "Map/Silver", 64, 64, c =>
    {
        var face = gold ? Color.FromHex("#F2C14E") : Color.FromHex("#D5DCE3");
        var rim = gold ? Color.FromHex("#B8862B") : Color.FromHex("#8E99A4");
        // The face's radius is 6 less than the rim's, which leaves a ring of the darker metal.
        c.FillCircle(c.Center, 30, rim);
        c.FillCircle(c.Center, 24, Paint.Radial(c.Center - new Vector2(6, 6), 30, Color.Lerp(face, Color.White, 0.5f), face));
        c.StrokeCircle(c.Center, 30, 3, Ink);
    });

    public static Picture Chest(PictureCache pictures) => pictures.Get("Map/Chest", 64, 64, c =>
    {
        c.FillRoundedRect(6, 14, 52, 40, 6, Color.FromHex("#9C6A3C"));
        c.FillRect(6, 28, 52, 6, Color.FromHex("#E8B04B"));
        c.FillRect(28, 24, 8, 14, Color.FromHex("#E8B04B"));
        c.StrokeRoundedRect(6, 14, 52, 40, 6, 3, Ink);
    });

    /// <summary>
    /// Clear at the centre, faintly yellow at 70% of the radius, white at 90% and clear again at
    /// the edge, so the circle reads as a soft ring and not as a disc.
    /// </summary>
    public static Picture Ring(PictureCache pictures) => pictures.Get("Map/Ring", 64, 64, c =>
        c.FillCircle(c.Center, 31, Paint.Radial(c.Center, 31, new GradientStop(0f, Highlight.WithAlpha(0f)), new GradientStop(0.7f, Highlight.WithAlpha(0.2f)), new GradientStop(0.9f, Color.White), new GradientStop(1f, Color.White.WithAlpha(0f)))));
}
