/*
 * Draws the driving display's panels, levers, gauge, buttons and icons by code, and turns cached
 * pictures into UI sprites. The drawing methods give PictureCache a name, a pixel size and a
 * callback; where an argument changes the drawing, it also changes the name, so variants do not
 * share an entry. Sprite takes the resulting Picture and finds its rectangle inside its texture.
 * Canvas y points down, so angles measured upward need their sine negated.
 */
using System.Numerics;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Art.Train;

/// <summary>The driver's desk: rounded panels, the levers, the gauges, the buttons, the health cells and the route bar.</summary>
public static class HudArt
{
    public static readonly Color Panel = Color.FromHex("#2B2A33").WithAlpha(0.72f);
    public static readonly Color Face = Color.FromHex("#F6EBD3");
    public static readonly Color Water = Color.FromHex("#3FA7E0");
    public static readonly Color Boost = Color.FromHex("#F08A3C");

    /// <summary>A cached picture as an image sprite.</summary>
    public static UiSprite Sprite(Picture picture, Vector4 border = default)
    {
        // A picture may start part way into its texture, so its UV corner is scaled back to
        // texture pixels: a UvMin.X of 0.25 in a texture 1024 wide gives x = 256.
        var texture = picture.Texture;
        var x = picture.UvMin.X * texture.Width;
        var y = picture.UvMin.Y * texture.Height;
        return new UiSprite(texture, new UiRect(x, y, picture.Width, picture.Height), border);
    }

    public static Picture RoundedPanel(PictureCache pictures) => pictures.Get("Hud/Panel", 96, 96, c =>
    {
        // The rounding ends 28 pixels from the picture's edge (2 of margin plus a radius of 26),
        // so a border meant to hold the whole corner needs at least 28.
        c.FillRoundedRect(2, 2, 92, 92, 26, Color.White);
    });

    /// <summary>The lever's slot with the power end marked green at the top and the brake end red at the bottom.</summary>
    public static Picture LeverSlot(PictureCache pictures) => pictures.Get("Hud/LeverSlot", 160, 420, c =>
    {
        c.FillRoundedRect(50, 10, 60, 400, 30, TrainPalette.Ink);
        c.FillRoundedRect(60, 20, 40, 170, 20, Paint.Linear(new Vector2(0, 20), new Vector2(0, 190), Color.FromHex("#7BD35B"), Color.FromHex("#3E7A2E")));
        c.FillRoundedRect(60, 230, 40, 170, 20, Paint.Linear(new Vector2(0, 230), new Vector2(0, 400), Color.FromHex("#8A2E24"), Color.FromHex("#E0533F")));
        // The neutral mark is centred on y = 210, the middle of both the picture and the gap
        // between the green part's end at 190 and the red part's start at 230.
        c.FillRect(20, 206, 120, 8, Face);
    });

    /// <summary>The lever handle, drawn pointing up from its pivot at the bottom centre.</summary>
    public static Picture LeverHandle(PictureCache pictures) => pictures.Get("Hud/LeverHandle", 120, 300, c =>
    {
        c.FillRoundedRect(50, 60, 20, 230, 10, TrainPalette.Steel);
        c.StrokeRoundedRect(50, 60, 20, 230, 10, 4, TrainPalette.Ink);
        // The gradient's centre sits up and left of the knob's own centre, which makes the knob
        // look lit from that side. The knob is drawn after the rod to cover its upper end.
        c.FillCircle(new Vector2(60, 50), 44, Paint.Radial(new Vector2(48, 38), 50, Color.FromHex("#F26B5B"), Color.FromHex("#B8423A")));
        c.StrokeCircle(new Vector2(60, 50), 44, 6, TrainPalette.Ink);
    });

    public static Picture GearPlate(PictureCache pictures) => pictures.Get("Hud/GearPlate", 140, 360, c =>
    {
        c.FillRoundedRect(30, 10, 80, 340, 36, TrainPalette.Iron);
        c.StrokeRoundedRect(30, 10, 80, 340, 36, 6, TrainPalette.Ink);
        c.FillRoundedRect(62, 40, 16, 280, 8, TrainPalette.Ink);
    });

    public static Picture Knob(PictureCache pictures) => pictures.Get("Hud/Knob", 96, 96, c =>
    {
        c.FillCircle(c.Center, 44, Paint.Radial(new Vector2(36, 36), 52, TrainPalette.Brass, Color.FromHex("#9C6F22")));
        c.StrokeCircle(c.Center, 44, 6, TrainPalette.Ink);
    });

    public static Picture GaugeFace(PictureCache pictures) => pictures.Get("Hud/GaugeFace", 256, 256, c =>
    {
        c.FillCircle(c.Center, 124, TrainPalette.Ink);
        c.FillCircle(c.Center, 112, Face);
        // Thirteen ticks cover 240 degrees in steps of 20: i = 0 is at 210 degrees (lower left), i
        // = 6 at 90 (top) and i = 12 at -30 (lower right). Every third tick is thicker. A needle
        // meant to agree with them must sweep 120 degrees to either side of straight up.
        for (var i = 0; i <= 12; i++)
        {
            var a = (210 - i * 20) * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(a), -MathF.Sin(a));
            c.DrawLine(c.Center + dir * 92, c.Center + dir * 108, i % 3 == 0 ? 6 : 3, TrainPalette.Ink);
        }
        c.FillCircle(c.Center, 14, TrainPalette.Ink);
    });

    /// <summary>A ring for a gauge zone, filled round by its share.</summary>
    public static Picture ZoneRing(PictureCache pictures) => pictures.Get("Hud/ZoneRing", 256, 256, c =>
    {
        c.FillCircle(c.Center, 108, Color.White);
        c.FillCircle(c.Center, 90, Color.White.WithAlpha(0));
    });

    /// <summary>The needle, pointing up from its pivot at the centre.</summary>
    public static Picture Needle(PictureCache pictures) => pictures.Get("Hud/Needle", 32, 256, c =>
    {
        // The pivot is (16, 128), where the needle is widest. The tip reaches 100 pixels from it,
        // among GaugeFace's ticks at 92 to 108 when both are shown at one scale, and the tail 12
        // pixels the other way.
        c.FillPolygon(new Vector2[] { new(16, 28), new(24, 128), new(16, 140), new(8, 128) }, Color.FromHex("#C9302C"));
    });

    /// <summary>A round button face with the water drop or the boost flame.</summary>
    public static Picture ButtonIcon(PictureCache pictures, bool boost) => pictures.Get(boost ? "Hud/BoostIcon" : "Hud/WaterIcon", 128, 128, c =>
    {
        if (boost)
            c.FillPolygon(new Vector2[] { new(64, 14), new(96, 70), new(84, 108), new(64, 118), new(44, 108), new(32, 70), new(52, 52) }, Color.White);
        else
        {
            // The triangle's base at y = 70 runs from 32 to 96, almost exactly the circle's width
            // at that height, so the two shapes join into one smooth drop. Move or resize them
            // together.
            c.FillPolygon(new Vector2[] { new(64, 12), new(96, 70), new(32, 70) }, Color.White);
            c.FillCircle(new Vector2(64, 82), 34, Color.White);
        }
    });

    public static Picture Disc(PictureCache pictures) => pictures.Get("Hud/Disc", 128, 128, c => c.FillCircle(c.Center, 62, Color.White));

    /// <summary>A switch's track, green when on, grey when off.</summary>
    public static Picture Switch(PictureCache pictures, bool on) => pictures.Get(on ? "Hud/SwitchOn" : "Hud/SwitchOff", 96, 64, c =>
        c.FillRoundedRect(2, 2, 92, 60, 30, on ? Color.FromHex("#6CC24A") : Color.FromHex("#6B6A72")));

    public static Picture Cell(PictureCache pictures) => pictures.Get("Hud/Cell", 40, 64, c =>
    {
        c.FillRoundedRect(2, 2, 36, 60, 8, Color.White);
    });

    /// <summary>An arrow pointing right; the left camera button mirrors it.</summary>
    public static Picture Arrow(PictureCache pictures) => pictures.Get("Hud/Arrow", 96, 96, c =>
    {
        c.FillCircle(c.Center, 46, Panel);
        // The corners average to (48, 48), the picture's centre, so the arrow stays centred when
        // mirrored.
        c.FillPolygon(new Vector2[] { new(36, 24), new(72, 48), new(36, 72) }, Face);
    });

    /// <summary>The horn button: a bell-mouthed horn with two sound waves.</summary>
    public static Picture Horn(PictureCache pictures) => pictures.Get("Hud/Horn", 96, 96, c =>
    {
        c.FillCircle(c.Center, 46, Panel);
        c.FillRoundedRect(16, 42, 18, 12, 4, Face);
        c.FillPolygon(new Vector2[] { new(30, 41), new(56, 32), new(66, 20), new(66, 76), new(56, 64), new(30, 55) }, Face);
        foreach (var radius in new[] { 10f, 18f })
        {
            var wave = new Vector2[7];
            for (var i = 0; i < wave.Length; i++)
            {
                // Seven points run from -45 to 45 degrees around (64, 48), just inside the horn's
                // mouth, so both arcs open to the right. The range is symmetric, so the downward y
                // axis makes no difference here.
                var a = (-45 + 15 * i) * MathF.PI / 180;
                wave[i] = new Vector2(64 + radius * MathF.Cos(a), 48 + radius * MathF.Sin(a));
            }
            c.DrawPolyline(wave, 4, Face);
        }
    });

    public static Picture PauseIcon(PictureCache pictures) => pictures.Get("Hud/Pause", 96, 96, c =>
    {
        c.FillCircle(c.Center, 46, Panel);
        c.FillRoundedRect(30, 26, 12, 44, 4, Face);
        c.FillRoundedRect(54, 26, 12, 44, 4, Face);
    });

    /// <summary>The three switch icons of the pause window: sound, music, vibration; and the way back to the map.</summary>
    public static Picture SwitchIcon(PictureCache pictures, int which) => pictures.Get("Hud/Switch" + which, 96, 96, c =>
    {
        // 0 is sound, 1 music and 2 vibration; any other number draws the map, cached under its
        // own number.
        switch (which)
        {
            case 0:
                c.FillPolygon(new Vector2[] { new(18, 38), new(36, 38), new(58, 18), new(58, 78), new(36, 58), new(18, 58) }, Face);
                // The circle is whole, but its left half falls on the speaker in the same colour,
                // so the right half reads as the sound wave.
                c.StrokeCircle(new Vector2(58, 48), 20, 5, Face);
                break;
            case 1:
                c.FillCircle(new Vector2(34, 70), 12, Face);
                c.FillCircle(new Vector2(66, 62), 12, Face);
                // A single outline forms both stems and the sloping beam; the stems end at the
                // heights of the note heads' centres.
                c.FillPolygon(new Vector2[] { new(42, 70), new(42, 22), new(78, 14), new(78, 62), new(72, 62), new(72, 26), new(48, 32), new(48, 70) }, Face);
                break;
            case 2:
                c.StrokeRoundedRect(34, 16, 28, 64, 6, 5, Face);
                c.DrawLine(new Vector2(20, 36), new Vector2(20, 60), 5, Face);
                c.DrawLine(new Vector2(76, 36), new Vector2(76, 60), 5, Face);
                break;
            default:
                c.FillPolygon(new Vector2[] { new(16, 24), new(36, 16), new(60, 26), new(80, 18), new(80, 72), new(60, 80), new(36, 70), new(16, 78) }, Face);
                // The fold lines join opposite corners of the map's outline, so they must move
                // with those corners.
                c.DrawLine(new Vector2(36, 16), new Vector2(36, 70), 4, TrainPalette.Ink);
                c.DrawLine(new Vector2(60, 26), new Vector2(60, 80), 4, TrainPalette.Ink);
                break;
        }
    });

    public static Picture StationMark(PictureCache pictures) => pictures.Get("Hud/StationMark", 32, 48, c =>
    {
        c.FillRoundedRect(6, 4, 20, 28, 6, TrainPalette.Brass);
        c.StrokeRoundedRect(6, 4, 20, 28, 6, 3, TrainPalette.Ink);
        // The post starts where the sign ends, at y = 32, and is centred under it on x = 16.
        c.FillRect(14, 32, 4, 14, TrainPalette.Ink);
    });
}
