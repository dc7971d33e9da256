using System.Numerics;
using RailHaul.Engine.Rendering;

namespace Art.Train;

/// <summary>
/// The shape of a lever that turns about a pivot: a quadrant plate of <see cref="Size"/> pixels whose pivot sits
/// <see cref="Pivot"/> from the plate's centre (y up), a knob <see cref="Radius"/> pixels out, and the knob's
/// direction at rest (<see cref="RestDegrees"/>, counter-clockwise from +x) with its travel either way.
/// </summary>
public readonly record struct LeverQuadrant(Vector2 Size, Vector2 Pivot, float Radius, float RestDegrees, float HalfSweep)
{
    /// <summary>Where the knob stands (from the plate's centre, y up) when the lever is turned by <paramref name="degrees"/>.</summary>
    public Vector2 Knob(float degrees, float radius = -1)
    {
        var r = radius < 0 ? Radius : radius;
        var a = (RestDegrees + degrees) * MathF.PI / 180;
        return Pivot + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>The same point in the plate picture's pixels (y down).</summary>
    public Vector2 InPicture(Vector2 fromCentre) => new(Size.X / 2 + fromCentre.X, Size.Y / 2 - fromCentre.Y);
}

/// <summary>The driver's two levers: quadrant plates with the knob's track and its positions marked, and the arm that turns over them.</summary>
public static class LeverArt
{
    /// <summary>The throttle: pivot on the right, the knob left of it; turned up it gives power, down it brakes.</summary>
    public static readonly LeverQuadrant Throttle = new(new Vector2(270, 440), new Vector2(100, 0), 170, 180, 45);

    /// <summary>The gear lever: pivot on the left, the knob right of it; Reverse at the bottom, Low level, Drive at the top.</summary>
    public static readonly LeverQuadrant Gears = new(new Vector2(250, 380), new Vector2(-100, 0), 140, 0, 32);

    private static readonly Color Power = Color.FromHex("#7BD35B");
    private static readonly Color Brake = Color.FromHex("#E0533F");

    /// <summary>The throttle's plate: its track green above the neutral mark, red below, with marks at neutral and at both ends.</summary>
    public static Picture ThrottlePlate(PictureCache pictures) => pictures.Get("Hud/ThrottlePlate", (int)Throttle.Size.X, (int)Throttle.Size.Y, c =>
    {
        Plate(c, Throttle);
        var q = Throttle;
        c.DrawPolyline(Arc(q, -q.HalfSweep, q.HalfSweep, q.Radius), 34, TrainPalette.Ink);
        // The knob turns clockwise (negative degrees) for power.
        c.DrawPolyline(Arc(q, -q.HalfSweep, -3, q.Radius), 20, Power);
        c.DrawPolyline(Arc(q, 3, q.HalfSweep, q.Radius), 20, Brake);
        Mark(c, q, 0, 40, 8, HudArt.Face);
        Mark(c, q, -q.HalfSweep, 30, 5, Power);
        Mark(c, q, q.HalfSweep, 30, 5, Brake);
        Hub(c, q);
    });

    /// <summary>A soft glow over the throttle's power half, shown while the lever is held.</summary>
    public static Picture ThrottleGlow(PictureCache pictures) => pictures.Get("Hud/ThrottleGlow", (int)Throttle.Size.X, (int)Throttle.Size.Y, c =>
        c.DrawPolyline(Arc(Throttle, -Throttle.HalfSweep, 0, Throttle.Radius), 56, Color.White));

    /// <summary>The gear lever's plate: the knob's track with a notch at each of the three positions.</summary>
    public static Picture GearPlate(PictureCache pictures, IReadOnlyList<float> positions) => pictures.Get("Hud/GearQuadrant", (int)Gears.Size.X, (int)Gears.Size.Y, c =>
    {
        var q = Gears;
        Plate(c, q);
        c.DrawPolyline(Arc(q, positions[0], positions[^1], q.Radius), 30, TrainPalette.Ink);
        foreach (var degrees in positions)
            c.FillCircle(q.InPicture(q.Knob(degrees)), 22, TrainPalette.Ink);
        Hub(c, q);
    });

    /// <summary>
    /// A lever's arm, drawn pointing right from its pivot at the picture's centre: the rod and the knob at
    /// <paramref name="radius"/> pixels out; the picture is 2 × (radius + 50) wide so it turns about its centre.
    /// </summary>
    public static Picture Arm(PictureCache pictures, string name, float radius, Color knob, Color knobShade) =>
        pictures.Get("Hud/Arm" + name, (int)(2 * (radius + 50)), 110, c =>
        {
            var pivot = c.Center;
            var end = pivot + new Vector2(radius, 0);
            c.DrawLine(pivot, end, 26, TrainPalette.Ink);
            c.DrawLine(pivot, end, 14, TrainPalette.Steel);
            c.FillCircle(end, 44, Paint.Radial(end - new Vector2(12, 12), 52, knob, knobShade));
            c.StrokeCircle(end, 44, 6, TrainPalette.Ink);
            c.FillCircle(pivot, 16, TrainPalette.Steel);
            c.StrokeCircle(pivot, 16, 4, TrainPalette.Ink);
        });

    /// <summary>The plate: a fan from the pivot a little wider than the knob's travel.</summary>
    private static void Plate(PictureCanvas c, LeverQuadrant q)
    {
        var fan = new List<Vector2> { q.InPicture(q.Pivot) };
        fan.AddRange(Arc(q, -q.HalfSweep - 22, q.HalfSweep + 22, q.Radius + 52));
        var points = fan.ToArray();
        c.FillPolygon(points, TrainPalette.Iron);
        c.StrokePolygon(points, 6, TrainPalette.Ink);
    }

    private static void Hub(PictureCanvas c, LeverQuadrant q)
    {
        c.FillCircle(q.InPicture(q.Pivot), 30, TrainPalette.Iron);
        c.StrokeCircle(q.InPicture(q.Pivot), 30, 6, TrainPalette.Ink);
    }

    /// <summary>A radial tick across the track at a lever angle.</summary>
    private static void Mark(PictureCanvas c, LeverQuadrant q, float degrees, float length, float width, Color color) =>
        c.DrawLine(q.InPicture(q.Knob(degrees, q.Radius - length)), q.InPicture(q.Knob(degrees, q.Radius + length)), width, color);

    /// <summary>Points along the knob's circle between two lever angles, in picture pixels.</summary>
    private static Vector2[] Arc(LeverQuadrant q, float fromDegrees, float toDegrees, float radius)
    {
        const int steps = 40;
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
            points[i] = q.InPicture(q.Knob(fromDegrees + (toDegrees - fromDegrees) * i / steps, radius));
        return points;
    }
}
