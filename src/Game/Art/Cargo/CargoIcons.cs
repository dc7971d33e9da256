/*
 * Paints the 128-pixel side views the interface shows for cargoes, wagons and locomotives,
 * straight from shapes and colours in code. Each public method joins a prefix and a name into a
 * picture key, hands the host's picture cache a painter callback, and wraps the result as a
 * whole-picture sprite. Cargo looks its shape and colour up in a table and leaves the shape to
 * DrawCargo; Wagon takes its measures from CargoCars.Kinds; Locomotive scales one drawing by a
 * length from its own table. The helpers Outlined and Wheels give the drawings one common style. Y
 * grows downward throughout.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Art.Cargo;

/// <summary>
/// The loading screen's small pictures, drawn on transparent squares: a cargo by its icon name, a car by its wagon
/// kind, a locomotive by its small-icon name. An icon name the table does not know draws as a plain crate.
/// </summary>
public static class CargoIcons
{
    /// <summary>
    /// The painters place their shapes with plain pixel numbers meant for a 128 square; Locomotive
    /// alone uses this value, for centring. Changing it resizes the canvas without scaling the
    /// drawings.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// Chooses the branch in DrawCargo. A new value needs its own case there, since the switch has
    /// no default and would leave the square transparent.
    /// </summary>
    private enum Look { Lumps, Heap, Drop, Bundle, Crate, Machine }

    /// <summary>
    /// Keys are compared exactly, case included, so a name that differs by one letter falls through
    /// to the crate in Cargo.
    /// </summary>
    private static readonly Dictionary<string, (Look Look, Color Colour)> Cargoes = new()
    {
        ["Sprites/Cargo/IronOre"] = (Look.Lumps, Color.FromHex("#8a5a4a")),
        ["Sprites/Cargo/Watermelons"] = (Look.Lumps, CargoPictures.CarGreen),
        ["Sprites/Cargo/Grain"] = (Look.Heap, Palette.Gold),
        ["Sprites/Cargo/Sand"] = (Look.Heap, Color.FromHex("#d9b861")),
        ["Sprites/Cargo/Fuel"] = (Look.Drop, Color.FromHex("#d98c2b")),
        ["Sprites/Cargo/CrudeOil"] = (Look.Drop, Color.FromHex("#3a3530")),
        ["Sprites/Cargo/Pipes"] = (Look.Bundle, CargoPictures.Steel),
        ["Sprites/Cargo/Lumber"] = (Look.Bundle, CargoPictures.Wood),
        ["Sprites/Cargo/FoodCrates"] = (Look.Crate, CargoPictures.Wood),
        ["Sprites/Cargo/Machinery"] = (Look.Machine, CargoPictures.Crane),
    };

    private static readonly Dictionary<string, (Color Colour, float Length)> Locomotives = new()
    {
        ["Sprites/Trains/SparrowSmall"] = (CargoPictures.CarRed, 0.72f),
        ["Sprites/Trains/WorkhorseSmall"] = (CargoPictures.CarBlue, 0.84f),
        ["Sprites/Trains/MammothSmall"] = (CargoPictures.CarGreen, 0.96f),
    };

    /// <summary>The picture of a cargo by its icon name.</summary>
    public static UiSprite Cargo(GameHost host, string iconName) =>
        UiPictures.Whole(host.Renderer.Pictures.Get("Ui/CargoIcon/" + iconName, Size, Size, c =>
        {
            // The fallback is spelled out because the bare default of the tuple would be the first
            // Look, Lumps, and not a crate.
            var (look, colour) = Cargoes.GetValueOrDefault(iconName, (Look.Crate, CargoPictures.Wood));
            DrawCargo(c, look, colour);
        }));

    /// <summary>The side view of a car of <paramref name="type"/>, in its kind's colour and wall height.</summary>
    public static UiSprite Wagon(GameHost host, WagonType type) =>
        UiPictures.Whole(host.Renderer.Pictures.Get("Ui/WagonIcon/" + type, Size, Size, c =>
        {
            // First throws when no entry in Kinds has this wagon type, so a new type needs a kind
            // before its icon can be drawn.
            var kind = CargoCars.Kinds.First(k => k.WagonType == type);
            // The body's bottom stays at y 88 and the walls grow upward. A WallHeight of 1 gives
            // 14 + 26 = 40 pixels and a top at 48; a WallHeight of 0 still leaves a 14-pixel
            // flatbed.
            var height = 14 + kind.WallHeight * 26;
            var top = 88 - height;
            // A corner radius of half the height rounds the ends fully, which turns the box into a
            // tank.
            if (type == WagonType.Fluid)
                Outlined(c, 10, top, 108, height, height / 2, kind.Colour);
            else
                Outlined(c, 10, top, 108, height, 5, kind.Colour);
            // A half-transparent dark strip just under the rim suggests the open inside.
            if (kind.IsOpen)
                c.FillRect(18, top + 4, 92, 5, Palette.Shadow.WithAlpha(0.5f));
            // The door frame starts 8 pixels below the top and ends 6 above the bottom, so it
            // follows the wall height.
            if (kind.Doors > 0 && type == WagonType.CargoClosed)
                c.StrokeRect(50, top + 8, 28, height - 14, 3, CargoPictures.Outline);
            Wheels(c, [28, 100], 98);
        }));

    /// <summary>The side view of a locomotive by its small-icon name: hood, cab and chimney in its own colour.</summary>
    public static UiSprite Locomotive(GameHost host, string iconName) =>
        UiPictures.Whole(host.Renderer.Pictures.Get("Ui/TrainIcon/" + iconName, Size, Size, c =>
        {
            // An unknown name gets a grey engine of middle length, 0.84.
            var (colour, length) = Locomotives.GetValueOrDefault(iconName, (CargoPictures.CarGrey, 0.84f));
            // The length is a share of 112 pixels, so even 1.0 would leave 8 pixels free on each
            // side. For 0.84 the width is 94.08 and left is 16.96.
            var width = 112 * length;
            var left = (Size - width) / 2;
            Outlined(c, left, 58, width, 32, 5, colour);
            // The cab sits at the right end and reaches down to y 62, and the chimney to y 60.
            // Both overlap the hood, whose top is at 58, so no gap shows between them.
            Outlined(c, left + width - 38, 26, 38, 36, 4, colour);
            c.FillRect(left + width - 30, 33, 22, 14, Palette.BlueprintLight);
            Outlined(c, left + 12, 40, 14, 20, 2, CargoPictures.CarGrey);
            c.FillRect(left, 86, width, 6, CargoPictures.Outline);
            Wheels(c, [left + 16, left + width / 2, left + width - 16], 98);
        }));

    /// <summary>
    /// Paints one cargo shape, back to front: dark outline shapes first, then smaller coloured ones
    /// over them, so that the uncovered rim reads as the outline.
    /// </summary>
    private static void DrawCargo(PictureCanvas c, Look look, Color colour)
    {
        switch (look)
        {
            case Look.Lumps:
                // The two lower lumps come first and the upper one last, so it lies on top of
                // them. Shrinking the coloured disc by 4 pixels leaves a 4-pixel ring.
                foreach (var (x, y, r) in new[] { (40f, 84f, 24f), (84f, 86f, 26f), (62f, 50f, 24f) })
                {
                    c.FillCircle(new Vector2(x, y), r, CargoPictures.Outline);
                    c.FillCircle(new Vector2(x, y), r - 4, Paint.Linear(new Vector2(0, y - r), new Vector2(0, y + r), Color.Lerp(colour, Color.White, 0.3f), colour));
                }
                break;
            case Look.Heap:
                // The inner polygon repeats these five corners pulled inward by hand; move a
                // corner here and its partner there must move too.
                Vector2[] heap = [new(8, 108), new(40, 40), new(64, 26), new(88, 40), new(120, 108)];
                c.FillPolygon(heap, CargoPictures.Outline);
                Vector2[] inner = [new(16, 103), new(43, 46), new(64, 33), new(85, 46), new(112, 103)];
                c.FillPolygon(inner, Paint.Linear(new Vector2(0, 30), new Vector2(0, 104), Color.Lerp(colour, Color.White, 0.3f), colour));
                break;
            case Look.Drop:
                // Both outline shapes go down before either coloured one. Painting disc and tip
                // one after the other would leave a dark line across the drop where they join.
                c.FillCircle(new Vector2(64, 78), 38, CargoPictures.Outline);
                Vector2[] tip = [new(30, 62), new(64, 6), new(98, 62)];
                c.FillPolygon(tip, CargoPictures.Outline);
                c.FillCircle(new Vector2(64, 78), 33, colour);
                Vector2[] tipInner = [new(36, 64), new(64, 16), new(92, 64)];
                c.FillPolygon(tipInner, colour);
                c.FillCircle(new Vector2(50, 74), 8, Color.White.WithAlpha(0.45f));
                break;
            case Look.Bundle:
                // Rows are 20 high and 22 apart, so they span 34 to 54, 56 to 76 and 78 to 98 with
                // a 2-pixel gap. The two straps run from 28 to 104, 6 pixels beyond the stack at
                // either end.
                for (var row = 0; row < 3; row++)
                    Outlined(c, 10, 34 + row * 22, 108, 20, 9, colour);
                c.FillRect(34, 28, 8, 76, CargoPictures.Outline);
                c.FillRect(86, 28, 8, 76, CargoPictures.Outline);
                break;
            case Look.Crate:
                Outlined(c, 18, 22, 92, 88, 6, colour);
                c.StrokeRect(30, 34, 68, 64, 5, CargoPictures.Outline);
                c.DrawLine(new Vector2(32, 36), new Vector2(96, 96), 5, CargoPictures.Outline);
                break;
            case Look.Machine:
                Outlined(c, 14, 56, 78, 34, 6, colour);
                Outlined(c, 54, 26, 34, 34, 4, colour);
                c.FillRect(60, 32, 22, 14, Palette.BlueprintLight);
                c.DrawLine(new Vector2(90, 62), new Vector2(118, 36), 8, CargoPictures.Outline);
                Wheels(c, [30, 74], 98);
                break;
        }
    }

    /// <summary>
    /// Lays a dark rounded box and a lighter one inset by 3 pixels on it, so w and h must exceed 6
    /// for any fill to show. The inner radius shrinks by the same 3 to keep the rim even, and Max
    /// stops it at zero: the chimney's radius of 2 would otherwise become -1.
    /// </summary>
    private static void Outlined(PictureCanvas c, float x, float y, float w, float h, float radius, Color fill)
    {
        c.FillRoundedRect(x, y, w, h, radius, CargoPictures.Outline);
        c.FillRoundedRect(x + 3, y + 3, w - 6, h - 6, MathF.Max(0, radius - 3), Paint.Linear(new Vector2(0, y), new Vector2(0, y + h), Color.Lerp(fill, Color.White, 0.25f), fill));
    }

    /// <summary>
    /// The y is that of the axle. At 98 a wheel of radius 12 covers 86 to 110, so it overlaps a
    /// wagon body ending at 88 by 2 pixels.
    /// </summary>
    private static void Wheels(PictureCanvas c, float[] xs, float y)
    {
        foreach (var x in xs)
        {
            c.FillCircle(new Vector2(x, y), 12, CargoPictures.Outline);
            c.FillCircle(new Vector2(x, y), 6, CargoPictures.Steel);
        }
    }
}
