/*
 * Paints one icon per call onto a canvas the caller supplies, keeping no state between calls. Draw
 * picks the icon's case, which lays down fixed shapes directly or through Coin, Bar and Arrow.
 * Coordinates are literal pixels with y growing downwards, so nothing scales with the canvas and
 * growing angles turn clockwise. Shapes are painted back to front: the order of calls decides what
 * covers what, and outlines come from a later stroke or from a wider ink line laid first.
 */
using System.Numerics;
using RailHaul.Engine.Rendering;

namespace Art.Ui;

/// <summary>Draws the glyph icons on a 128-pixel square: simple flat vector shapes with a dark outline.</summary>
internal static class Glyphs
{
    public static void Draw(PictureCanvas c, Glyph glyph)
    {
        // There is no default case, so a value without one leaves the canvas as it was. The case
        // sections share one scope, so arrays declared straight in a case (star, gear, flame) need
        // names unique in the whole switch.
        switch (glyph)
        {
            case Glyph.Coins:
                Coin(c, new Vector2(54, 76), Palette.Silver, Palette.SilverDark);
                // The second coin sits 20 px right and 20 px up, and being drawn later it overlaps
                // the first.
                Coin(c, new Vector2(74, 56), Palette.Silver, Palette.SilverDark);
                break;
            case Glyph.GoldBars:
                Bar(c, 16, 70);
                Bar(c, 64, 70);
                // Each bar is 48 wide, so the lower two meet at x = 64 and this one, from 40 to
                // 88, rests centred over the joint.
                Bar(c, 40, 36);
                break;
            case Glyph.Blueprints:
                c.FillRoundedRect(18, 26, 92, 76, 10, Palette.Blueprint);
                c.StrokeRoundedRect(18, 26, 92, 76, 10, 5, Palette.Ink);
                // Grid lines fall at x = 34, 52, 70 and 88; the next, 106, fails the bound and so
                // stays off the sheet's right edge.
                for (var x = 34; x < 104; x += 18)
                    c.DrawLine(new Vector2(x, 34), new Vector2(x, 94), 2, Palette.BlueprintLight.WithAlpha(0.6f));
                c.StrokeCircle(new Vector2(64, 64), 18, 5, Palette.BlueprintLight);
                c.DrawLine(new Vector2(36, 88), new Vector2(92, 40), 5, Palette.BlueprintLight);
                break;
            case Glyph.Clock:
                c.FillCircle(new Vector2(64, 64), 48, Palette.Paper);
                c.StrokeCircle(new Vector2(64, 64), 48, 8, Palette.Ink);
                c.DrawLine(new Vector2(64, 64), new Vector2(64, 34), 8, Palette.Ink);
                c.DrawLine(new Vector2(64, 64), new Vector2(86, 72), 8, Palette.Ink);
                // The hub goes on after both hands to cover the point where they join.
                c.FillCircle(new Vector2(64, 64), 7, Palette.Warning);
                break;
            case Glyph.Lock:
                // The shackle is a whole rounded box whose radius, 24, is half its width, giving a
                // round top. Its lower part, from y = 52 to 74, disappears under the body, which
                // must therefore be drawn after it.
                c.StrokeRoundedRect(40, 18, 48, 56, 24, 12, Palette.SilverDark);
                // The gradient's ends are canvas positions, here the body's top (52) and bottom
                // (52 + 60 = 112). Moving the body means moving them too.
                c.FillRoundedRect(26, 52, 76, 60, 12, Paint.Linear(new Vector2(0, 52), new Vector2(0, 112), Palette.Gold, Palette.GoldDark));
                c.StrokeRoundedRect(26, 52, 76, 60, 12, 5, Palette.Ink);
                c.FillCircle(new Vector2(64, 78), 8, Palette.Ink);
                c.FillRect(60, 80, 8, 18, Palette.Ink);
                break;
            case Glyph.ArrowLeft:
                Arrow(c, 180f);
                break;
            case Glyph.ArrowRight:
                Arrow(c, 0f);
                break;
            case Glyph.ArrowUp:
                Arrow(c, -90f);
                break;
            case Glyph.ArrowDown:
                Arrow(c, 90f);
                break;
            case Glyph.NoSignal:
                for (var i = 0; i < 3; i++)
                {
                    // Heights run 26, 48, 70, and subtracting each from 104 keeps the bars on one
                    // baseline while their tops climb.
                    var h = 26 + i * 22;
                    c.FillRoundedRect(22 + i * 32, 104 - h, 22, h, 6, Palette.InkSoft);
                }
                c.DrawLine(new Vector2(18, 18), new Vector2(110, 110), 12, Palette.Warning);
                break;
            case Glyph.Film:
                c.FillRoundedRect(14, 28, 100, 72, 14, Palette.Ink);
                c.FillPolygon(new Vector2[] { new(54, 46), new(84, 64), new(54, 82) }, Palette.Paper);
                break;
            case Glyph.Star:
                var star = new Vector2[10];
                for (var i = 0; i < 10; i++)
                {
                    // Starting at -90 degrees puts the first point straight up, and steps of 36
                    // degrees spread ten points over the full turn.
                    var a = (-90f + 36f * i) * MathF.PI / 180f;
                    // Even points are tips and odd ones notches. The first lands at (64, 14) and
                    // the lowest tips near y = 112, which are the ends of the gradient below.
                    star[i] = new Vector2(64, 68) + (i % 2 == 0 ? 54f : 24f) * new Vector2(MathF.Cos(a), MathF.Sin(a));
                }
                c.FillPolygon(star, Paint.Linear(new Vector2(0, 14), new Vector2(0, 112), Palette.Gold, Palette.GoldDark));
                c.StrokePolygon(star, 5, Palette.Ink);
                break;
            case Glyph.Hook:
                // A tow hook: an eye, the shank and the hook curling up to its tip, steel outlined in ink.
                var hook = new List<Vector2> { new(72, 34) };
                // The arc starts at (72, 80), straight below the first point, so that joining
                // segment forms the shank. It then runs through the bottom at (50, 102) and the
                // left side, ending past 180 degrees at about (29, 72) for the raised tip.
                for (var degrees = 0; degrees <= 200; degrees += 20)
                {
                    var a = degrees * MathF.PI / 180f;
                    hook.Add(new Vector2(50, 80) + 22 * new Vector2(MathF.Cos(a), MathF.Sin(a)));
                }
                c.DrawPolyline(hook.ToArray(), 18, Palette.Ink);
                // The same path at half the width leaves 4.5 px of ink showing on either side as
                // the outline.
                c.DrawPolyline(hook.ToArray(), 9, Palette.Silver);
                c.StrokeCircle(new Vector2(72, 24), 12, 11, Palette.Ink);
                c.StrokeCircle(new Vector2(72, 24), 12, 4, Palette.Silver);
                break;
            case Glyph.Gear:
                var gear = new Vector2[32];
                for (var i = 0; i < gear.Length; i++)
                {
                    // Eight teeth: two points at the tip radius, two at the root radius, in turn.
                    var a = (i * 360f / gear.Length - 5.625f) * MathF.PI / 180f;
                    // Points are 11.25 degrees apart and the offset is half of that, so points 0
                    // and 1 lie at -5.625 and +5.625 degrees and centre a tooth on the right.
                    // Another point count must stay a multiple of four and needs its own offset.
                    gear[i] = new Vector2(64, 64) + (i % 4 < 2 ? 54f : 40f) * new Vector2(MathF.Cos(a), MathF.Sin(a));
                }
                c.FillPolygon(gear, Paint.Linear(new Vector2(0, 10), new Vector2(0, 118), Palette.Silver, Palette.SilverDark));
                c.StrokePolygon(gear, 5, Palette.Ink);
                c.FillCircle(new Vector2(64, 64), 17, Palette.Ink);
                // The centre is a paper-coloured disc, not a hole, so it stays this colour on any
                // background.
                c.FillCircle(new Vector2(64, 64), 10, Palette.Paper);
                break;
            case Glyph.Person:
                c.FillCircle(new Vector2(64, 64), 58, Palette.PaperShade);
                c.FillCircle(new Vector2(64, 48), 22, Palette.InkSoft);
                c.FillRoundedRect(26, 76, 76, 44, 22, Palette.InkSoft);
                // The rim is stroked last because the shoulders' lower corners reach between one
                // and two pixels past the disc's edge.
                c.StrokeCircle(new Vector2(64, 64), 58, 5, Palette.Ink);
                break;
            case Glyph.Sand:
                // A sack of sand, tied at the neck, with a small pile at its foot.
                c.FillEllipse(new Vector2(64, 108), new Vector2(50, 10), Palette.SkyHorizon);
                c.FillRoundedRect(30, 40, 68, 66, 26, Palette.PaperShade);
                c.StrokeRoundedRect(30, 40, 68, 66, 26, 5, Palette.Ink);
                c.FillRect(50, 26, 28, 18, Palette.PaperEdge);
                c.StrokeRect(50, 26, 28, 18, 4, Palette.Ink);
                // The tie lies along y = 44, the bottom of the neck piece, and covers the seam
                // between neck and sack.
                c.DrawLine(new Vector2(46, 44), new Vector2(82, 44), 6, Palette.Ink);
                break;
            case Glyph.Snowflake:
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.PI / 3f;
                    // Each line spans the centre from -d to +d, so three directions 60 degrees
                    // apart give six arms.
                    var d = 48 * new Vector2(MathF.Cos(a), MathF.Sin(a));
                    c.DrawLine(new Vector2(64, 64) - d, new Vector2(64, 64) + d, 14, Palette.Ink);
                    c.DrawLine(new Vector2(64, 64) - d, new Vector2(64, 64) + d, 7, Palette.BlueprintLight);
                }
                // Each arm's ink crosses the lighter strokes of earlier arms, and this disc covers
                // the middle of that crossing.
                c.FillCircle(new Vector2(64, 64), 10, Palette.Blueprint);
                break;
            case Glyph.Flame:
                // The last two points, (40, 56) and (54, 66), make a smaller second tongue on the
                // left before the outline closes back to the main tip.
                var flame = new Vector2[] { new(64, 10), new(92, 50), new(98, 84), new(82, 112), new(46, 112), new(30, 84), new(40, 56), new(54, 66) };
                c.FillPolygon(flame, Paint.Linear(new Vector2(0, 10), new Vector2(0, 112), Palette.Warning, Palette.Gold));
                c.StrokePolygon(flame, 5, Palette.Ink);
                c.FillEllipse(new Vector2(64, 92), new Vector2(14, 18), Palette.Paper);
                break;
            case Glyph.Gift:
                c.FillRoundedRect(22, 52, 84, 60, 8, Palette.Action);
                c.StrokeRoundedRect(22, 52, 84, 60, 8, 5, Palette.Ink);
                c.FillRoundedRect(16, 36, 96, 22, 6, Palette.ActionLight);
                c.StrokeRoundedRect(16, 36, 96, 22, 6, 5, Palette.Ink);
                // The ribbon runs from the lid's top (36) to the box's bottom (112) and must
                // follow both, or their outlines would cut across it.
                c.FillRect(56, 36, 16, 76, Palette.Gold);
                c.StrokeCircle(new Vector2(50, 26), 12, 6, Palette.Gold);
                c.StrokeCircle(new Vector2(78, 26), 12, 6, Palette.Gold);
                break;
            case Glyph.Piston:
                // The engine: a cylinder block with its piston rod and a brass cap.
                c.FillRoundedRect(30, 20, 68, 58, 10, Paint.Linear(new Vector2(0, 20), new Vector2(0, 78), Palette.Silver, Palette.SilverDark));
                c.StrokeRoundedRect(30, 20, 68, 58, 10, 5, Palette.Ink);
                c.FillRect(58, 78, 12, 30, Palette.Ink);
                // The cap starts at y = 100 while the rod ends at 108, so the cap hides the rod's
                // end.
                c.FillRoundedRect(40, 100, 48, 14, 6, Palette.Gold);
                c.StrokeRoundedRect(40, 100, 48, 14, 6, 4, Palette.Ink);
                for (var y = 32; y < 74; y += 14)
                    c.DrawLine(new Vector2(38, y), new Vector2(90, y), 3, Palette.Ink.WithAlpha(0.5f));
                break;
            case Glyph.Bolt:
                var bolt = new Vector2[] { new(74, 10), new(30, 72), new(60, 72), new(50, 118), new(98, 52), new(68, 52), new(80, 10) };
                c.FillPolygon(bolt, Paint.Linear(new Vector2(0, 10), new Vector2(0, 118), Palette.Gold, Palette.GoldDark));
                c.StrokePolygon(bolt, 5, Palette.Ink);
                break;
            case Glyph.Wheel:
                c.FillCircle(new Vector2(64, 64), 50, Palette.Ink);
                c.FillCircle(new Vector2(64, 64), 40, Palette.SilverDark);
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4;
                    // Spokes stop at 38, just inside the grey disc's radius of 40, and the hub
                    // drawn next hides their meeting point.
                    c.DrawLine(new Vector2(64, 64), new Vector2(64, 64) + 38 * new Vector2(MathF.Cos(a), MathF.Sin(a)), 6, Palette.Ink);
                }
                c.FillCircle(new Vector2(64, 64), 12, Palette.Warning);
                c.StrokeCircle(new Vector2(64, 64), 12, 4, Palette.Ink);
                break;
            case Glyph.Brush:
                c.DrawLine(new Vector2(92, 18), new Vector2(56, 72), 14, Palette.Ink);
                c.DrawLine(new Vector2(92, 18), new Vector2(56, 72), 7, Palette.GoldDark);
                // The bristles cover the lower end of the handle. Their points are written out
                // again for the outline, so both lists must change together.
                c.FillPolygon(new Vector2[] { new(46, 62), new(66, 78), new(44, 112), new(16, 110), new(26, 84) }, Palette.Warning);
                c.StrokePolygon(new Vector2[] { new(46, 62), new(66, 78), new(44, 112), new(16, 110), new(26, 84) }, 5, Palette.Ink);
                break;
            case Glyph.Wrench:
                c.DrawLine(new Vector2(36, 96), new Vector2(84, 44), 22, Palette.Ink);
                c.DrawLine(new Vector2(36, 96), new Vector2(84, 44), 12, Palette.Silver);
                c.FillCircle(new Vector2(90, 38), 24, Palette.Ink);
                c.FillCircle(new Vector2(90, 38), 18, Palette.Silver);
                // The jaw's opening is an ink dot, not a cut. Its centre is about 15.6 px from the
                // head's, so with radius 9 it breaks through the silver edge (18) into the dark
                // rim.
                c.FillCircle(new Vector2(100, 26), 9, Palette.Ink);
                c.FillCircle(new Vector2(34, 98), 7, Palette.Ink);
                break;
            case Glyph.Cross:
                c.DrawLine(new Vector2(30, 30), new Vector2(98, 98), 26, Palette.Ink);
                c.DrawLine(new Vector2(98, 30), new Vector2(30, 98), 26, Palette.Ink);
                // Both ink strokes precede both paper ones; finishing one diagonal at a time would
                // let the second's ink cut through the first's paper.
                c.DrawLine(new Vector2(30, 30), new Vector2(98, 98), 14, Palette.Paper);
                c.DrawLine(new Vector2(98, 30), new Vector2(30, 98), 14, Palette.Paper);
                break;
            case Glyph.Check:
                // A met requirement's tick on a green disc.
                c.FillCircle(new Vector2(64, 64), 52, Palette.Action);
                c.StrokeCircle(new Vector2(64, 64), 52, 6, Palette.Ink);
                c.DrawLine(new Vector2(36, 66), new Vector2(56, 86), 14, Palette.TextLight);
                // This stroke starts where the short one ends, at (56, 86), so the two read as a
                // single tick.
                c.DrawLine(new Vector2(56, 86), new Vector2(94, 42), 14, Palette.TextLight);
                break;
            case Glyph.Crown:
                var crown = new Vector2[] { new(18, 100), new(18, 42), new(42, 66), new(64, 28), new(86, 66), new(110, 42), new(110, 100) };
                c.FillPolygon(crown, Paint.Linear(new Vector2(0, 28), new Vector2(0, 100), Palette.Gold, Palette.GoldDark));
                c.StrokePolygon(crown, 5, Palette.Ink);
                break;
            case Glyph.Burger:
                // The menu's three bars.
                for (var y = 30; y <= 86; y += 28)
                {
                    // The bound is inclusive, giving bars at y = 30, 58 and 86 with 12 px between
                    // them.
                    c.FillRoundedRect(20, y, 88, 16, 8, Palette.Paper);
                    c.StrokeRoundedRect(20, y, 88, 16, 8, 5, Palette.Ink);
                }
                break;
        }
    }

    /// <summary>
    /// Draws a coin centred on the given point; the edge-coloured disc 5 px lower shows beneath the
    /// face as its thickness, so the coin reaches 39 px down but 34 up.
    /// </summary>
    private static void Coin(PictureCanvas c, Vector2 at, Color face, Color edge)
    {
        c.FillCircle(at + new Vector2(0, 5), 34, edge);
        c.FillCircle(at, 34, face);
        c.StrokeCircle(at, 34, 5, Palette.Ink);
        c.StrokeCircle(at, 22, 3, edge);
    }

    /// <summary>
    /// Takes the top left corner of the bar's 48 by 30 bounds. The top edge is inset 10 px at both
    /// ends for the sloped sides, and the gradient follows y so that each bar is shaded alike.
    /// </summary>
    private static void Bar(PictureCanvas c, float x, float y)
    {
        var shape = new Vector2[] { new(x + 10, y), new(x + 38, y), new(x + 48, y + 30), new(x, y + 30) };
        c.FillPolygon(shape, Paint.Linear(new Vector2(0, y), new Vector2(0, y + 30), Palette.Gold, Palette.GoldDark));
        c.StrokePolygon(shape, 4, Palette.Ink);
    }

    /// <summary>
    /// Turns one right-pointing arrow about the icon's centre, so the four directions share a
    /// shape. With y downwards a positive angle is clockwise: at 90 the tip (108, 64) moves to (64,
    /// 108), pointing down.
    /// </summary>
    private static void Arrow(PictureCanvas c, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(64, 64));
        var points = new Vector2[] { new(22, 52), new(70, 52), new(70, 28), new(108, 64), new(70, 100), new(70, 76), new(22, 76) };
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(points[i], turn);
        c.FillPolygon(points, Palette.Paper);
        c.StrokePolygon(points, 6, Palette.Ink);
    }
}
