using System.Numerics;
using RailHaul.Engine.Rendering;

namespace Art.Train;

/// <summary>The locomotive looks, each its own silhouette.</summary>
public enum LocomotiveKind
{
    /// <summary>A small steam tank engine.</summary>
    Sparrow,

    /// <summary>A long-boilered steam engine with two domes.</summary>
    Workhorse,

    /// <summary>A boxy diesel with a roof and grilles.</summary>
    Mammoth,

    /// <summary>A streamlined express steam engine with a rounded nose.</summary>
    Comet,

    /// <summary>A long twin-cab mountain diesel.</summary>
    Titan,
}

/// <summary>
/// The pictures of a locomotive, in the body's metres (8 m by 2 m box, its centre the origin): a paint layer drawn
/// in white and grey that the stored body colour tints, and a detail layer (outlines, windows, brass, chimney)
/// drawn over it. Wheels, lamps and smoke are separate, as they move on their own.
/// </summary>
public static class LocomotiveArt
{
    public const float PixelsPerMetre = 64;

    /// <summary>The lower left corner of the pictures, in body metres.</summary>
    public static readonly Vector2 Min = new(-4.6f, -1.6f);

    /// <summary>The pictures' size in metres.</summary>
    public static readonly Vector2 Size = new(9.2f, 4.8f);

    /// <summary>Where a picture's centre sits on the body.</summary>
    public static Vector2 Centre => Min + Size / 2;

    /// <summary>The chimney top, where the smoke leaves (none on the diesel's roof exhaust it is the exhaust).</summary>
    public static Vector2 Chimney(LocomotiveKind kind) => kind switch
    {
        LocomotiveKind.Workhorse => new Vector2(3.0f, 2.9f),
        LocomotiveKind.Mammoth or LocomotiveKind.Titan => new Vector2(0.6f, 2.2f),
        LocomotiveKind.Comet => new Vector2(2.2f, 2.3f),
        _ => new Vector2(2.6f, 2.5f),
    };

    /// <summary>The headlamp on the front.</summary>
    public static Vector2 Lamp(LocomotiveKind kind) => IsDiesel(kind) ? new Vector2(4.15f, 1.3f) : new Vector2(4.1f, 0.55f);

    /// <summary>The diesels have no cylinders and a roof exhaust.</summary>
    public static bool IsDiesel(LocomotiveKind kind) => kind is LocomotiveKind.Mammoth or LocomotiveKind.Titan;

    /// <summary>The two cylinders the steam puffs leave from, rear first (none on the diesel).</summary>
    public static Vector2[] Cylinders(LocomotiveKind kind) =>
        IsDiesel(kind) ? [] : [new Vector2(1.9f, -1.0f), new Vector2(3.5f, -1.0f)];

    public static LocomotiveKind KindOf(string recordName) => recordName switch
    {
        "Workhorse" => LocomotiveKind.Workhorse,
        "Mammoth" => LocomotiveKind.Mammoth,
        "Comet" => LocomotiveKind.Comet,
        "Titan" => LocomotiveKind.Titan,
        _ => LocomotiveKind.Sparrow,
    };

    public static Picture Paint(PictureCache pictures, LocomotiveKind kind) =>
        pictures.Get("Train/" + kind + "/Paint", Px(Size.X), Px(Size.Y), c =>
        {
            var s = new Sketch(c, Min, PixelsPerMetre);
            switch (kind)
            {
                case LocomotiveKind.Mammoth:
                    s.Box(-4.0f, -0.9f, 4.0f, 1.9f, 0.35f, s.Shade(-0.9f, 1.9f), 0);
                    break;
                case LocomotiveKind.Titan:
                    s.Box(-4.2f, -0.9f, 4.2f, 2.0f, 0.6f, s.Shade(-0.9f, 2.0f), 0);
                    break;
                case LocomotiveKind.Comet:
                    s.Box(-4.1f, -0.9f, 2.6f, 1.9f, 0.5f, s.Shade(-0.9f, 1.9f), 0);
                    s.Polygon(s.Shade(-0.9f, 1.9f), 0, (2.5f, 1.9f), (3.5f, 1.5f), (4.2f, 0.6f), (4.3f, -0.9f), (2.5f, -0.9f));
                    break;
                case LocomotiveKind.Workhorse:
                    s.Box(-4.1f, -0.9f, -1.4f, 2.5f, 0.2f, s.Shade(-0.9f, 2.5f), 0);
                    s.Box(-1.5f, -0.6f, 3.7f, 1.3f, 0.9f, s.Shade(-0.6f, 1.3f), 0);
                    break;
                default:
                    s.Box(-3.9f, -0.9f, -1.5f, 2.2f, 0.2f, s.Shade(-0.9f, 2.2f), 0);
                    s.Box(-1.6f, -0.6f, 3.3f, 1.1f, 0.8f, s.Shade(-0.6f, 1.1f), 0);
                    s.Box(-1.4f, -0.9f, 2.2f, -0.1f, 0.1f, s.Shade(-0.9f, -0.1f), 0);
                    break;
            }
        }, pixelsPerUnit: PixelsPerMetre);

    public static Picture Details(PictureCache pictures, LocomotiveKind kind) =>
        pictures.Get("Train/" + kind + "/Details", Px(Size.X), Px(Size.Y), c =>
        {
            var s = new Sketch(c, Min, PixelsPerMetre);
            var clear = Color.White.WithAlpha(0);
            // The running board and buffer beam under every body.
            s.Box(-4.3f, -1.15f, 4.3f, -0.85f, 0.08f, TrainPalette.Ink, 0);
            s.Box(-4.5f, -1.05f, -4.3f, -0.6f, 0.05f, TrainPalette.Steel);
            s.Box(4.3f, -1.05f, 4.5f, -0.6f, 0.05f, TrainPalette.Steel);
            switch (kind)
            {
                case LocomotiveKind.Mammoth:
                    DrawDiesel(s, clear);
                    break;
                case LocomotiveKind.Titan:
                    DrawTwinDiesel(s, clear);
                    break;
                case LocomotiveKind.Comet:
                    DrawStreamliner(s, clear);
                    break;
                case LocomotiveKind.Workhorse:
                    DrawSteam(s, clear, cabRight: -1.4f, cabTop: 2.5f, boilerEnd: 3.7f, boilerTop: 1.3f, chimneyX: 3.0f, chimneyTop: 2.9f, domes: [0.2f, 1.7f]);
                    break;
                default:
                    DrawSteam(s, clear, cabRight: -1.5f, cabTop: 2.2f, boilerEnd: 3.3f, boilerTop: 1.1f, chimneyX: 2.6f, chimneyTop: 2.5f, domes: [0.8f]);
                    s.Box(-1.4f, -0.9f, 2.2f, -0.1f, 0.1f, clear);
                    break;
            }
        }, pixelsPerUnit: PixelsPerMetre);

    /// <summary>A spoked wheel of <paramref name="radius"/> metres; it turns with its wheel body.</summary>
    public static Picture Wheel(PictureCache pictures, float radius, Color hub) =>
        pictures.Get($"Train/Wheel/{radius:0.00}/{hub.R}.{hub.G}.{hub.B}", Px(2 * radius + 0.1f), Px(2 * radius + 0.1f), c =>
        {
            var s = new Sketch(c, new Vector2(-radius - 0.05f, -radius - 0.05f), PixelsPerMetre);
            s.Circle(0, 0, radius, TrainPalette.Ink, 0);
            s.Circle(0, 0, radius * 0.8f, TrainPalette.Iron, 0);
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                s.Line(0, 0, MathF.Cos(a) * radius * 0.78f, MathF.Sin(a) * radius * 0.78f, radius * 0.12f, TrainPalette.Ink);
            }
            s.Circle(0, 0, radius * 0.22f, hub, radius * 0.06f);
            // A crank pin, so the turning shows even on a blur of spokes.
            s.Circle(radius * 0.5f, 0, radius * 0.1f, TrainPalette.Brass, 0);
        }, pixelsPerUnit: PixelsPerMetre);

    /// <summary>The lamp's glow, drawn while the lamp is on.</summary>
    public static Picture LampGlow(PictureCache pictures) => pictures.Get("Train/LampGlow", 96, 96, c =>
        c.FillCircle(c.Center, 47, RailHaul.Engine.Rendering.Paint.Radial(c.Center, 47, TrainPalette.LampGlow, TrainPalette.LampGlow.WithAlpha(0.35f), TrainPalette.LampGlow.WithAlpha(0))),
        pixelsPerUnit: PixelsPerMetre);

    /// <summary>A soft round puff for steam and smoke (white, tinted by the particle colours).</summary>
    public static Picture Puff(PictureCache pictures) => pictures.Get("Train/Puff", 64, 64, c =>
        c.FillCircle(c.Center, 31, RailHaul.Engine.Rendering.Paint.Radial(c.Center, 31, Color.White, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0))),
        pixelsPerUnit: PixelsPerMetre);

    /// <summary>A spark streak.</summary>
    public static Picture Spark(PictureCache pictures) => pictures.Get("Train/Spark", 16, 16, c =>
        c.FillCircle(c.Center, 7.5f, RailHaul.Engine.Rendering.Paint.Radial(c.Center, 7.5f, Color.White, TrainPalette.Spark, TrainPalette.Spark.WithAlpha(0))),
        pixelsPerUnit: PixelsPerMetre);

    /// <summary>A four-pointed glint of light (white, tinted by the particle colours): the boost's sparkle.</summary>
    public static Picture Glint(PictureCache pictures) => pictures.Get("Train/Glint", 32, 32, c =>
    {
        var clear = Color.White.WithAlpha(0);
        c.FillRoundedRect(14.5f, 1, 3, 30, 1.5f, RailHaul.Engine.Rendering.Paint.Linear(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(0, 31), clear, Color.White, clear));
        c.FillRoundedRect(1, 14.5f, 30, 3, 1.5f, RailHaul.Engine.Rendering.Paint.Linear(new System.Numerics.Vector2(1, 0), new System.Numerics.Vector2(31, 0), clear, Color.White, clear));
        c.FillCircle(c.Center, 7, RailHaul.Engine.Rendering.Paint.Radial(c.Center, 7, Color.White, Color.White.WithAlpha(0.7f), clear));
    }, pixelsPerUnit: PixelsPerMetre);

    private static void DrawSteam(Sketch s, Color clear, float cabRight, float cabTop, float boilerEnd, float boilerTop, float chimneyX, float chimneyTop, float[] domes)
    {
        // Cab with its roof and window.
        s.Box(cabRight - 2.5f, -0.9f, cabRight, cabTop, 0.2f, clear);
        s.Box(cabRight - 2.75f, cabTop - 0.05f, cabRight + 0.25f, cabTop + 0.25f, 0.12f, TrainPalette.Ink, 0);
        s.Box(cabRight - 1.9f, cabTop - 1.4f, cabRight - 0.5f, cabTop - 0.45f, 0.15f, TrainPalette.Window);
        // Boiler, its bands and smokebox.
        s.Box(cabRight - 0.1f, -0.6f, boilerEnd, boilerTop, 0.8f, clear);
        for (var x = cabRight + 0.9f; x < boilerEnd - 1.2f; x += 1.3f)
            s.Box(x, -0.58f, x + 0.14f, boilerTop - 0.02f, 0.05f, TrainPalette.Brass, 0);
        s.Box(boilerEnd - 0.9f, -0.62f, boilerEnd + 0.15f, boilerTop + 0.02f, 0.45f, TrainPalette.Iron);
        s.Circle(boilerEnd + 0.05f, (boilerTop - 0.6f) / 2 - 0.1f, 0.12f, TrainPalette.Brass);
        // Chimney and domes.
        s.Polygon(TrainPalette.Ink, 0, (chimneyX - 0.22f, boilerTop - 0.1f), (chimneyX - 0.3f, chimneyTop - 0.25f), (chimneyX + 0.3f, chimneyTop - 0.25f), (chimneyX + 0.22f, boilerTop - 0.1f));
        s.Box(chimneyX - 0.4f, chimneyTop - 0.3f, chimneyX + 0.4f, chimneyTop, 0.08f, TrainPalette.Ink, 0);
        foreach (var x in domes)
            s.Box(x - 0.35f, boilerTop - 0.2f, x + 0.35f, boilerTop + 0.45f, 0.3f, TrainPalette.Brass);
        // Cylinder and cow-catcher.
        s.Box(boilerEnd - 1.7f, -1.1f, boilerEnd - 0.4f, -0.5f, 0.15f, TrainPalette.Iron);
        s.Polygon(TrainPalette.Steel, 0.05f, (boilerEnd + 0.15f, -0.85f), (boilerEnd + 0.95f, -1.5f), (boilerEnd + 0.15f, -1.5f));
        // Lamp housing.
        s.Box(3.85f, 0.35f, 4.3f, 0.75f, 0.1f, TrainPalette.Ink, 0);
    }

    private static void DrawDiesel(Sketch s, Color clear)
    {
        s.Box(-4.0f, -0.9f, 4.0f, 1.9f, 0.35f, clear);
        s.Box(-4.15f, 1.85f, 4.15f, 2.15f, 0.12f, TrainPalette.Ink, 0);
        // Cab windows at the front and the rear.
        s.Box(2.6f, 0.7f, 3.6f, 1.6f, 0.15f, TrainPalette.Window);
        s.Box(-3.6f, 0.7f, -2.6f, 1.6f, 0.15f, TrainPalette.Window);
        // Grilles along the hood.
        for (var x = -2.1f; x < 2.1f; x += 0.35f)
            s.Box(x, 0.1f, x + 0.18f, 1.4f, 0.06f, TrainPalette.Iron, 0);
        s.Box(-2.3f, -0.6f, 2.3f, -0.25f, 0.08f, TrainPalette.Brass, 0);
        // Roof exhaust and the lamp.
        s.Box(0.3f, 2.1f, 0.9f, 2.25f, 0.05f, TrainPalette.Ink, 0);
        s.Box(3.9f, 1.1f, 4.35f, 1.5f, 0.1f, TrainPalette.Ink, 0);
    }

    private static void DrawStreamliner(Sketch s, Color clear)
    {
        // The casing hides the boiler: a cab window, a brass speed stripe, a chimney barely above the roof.
        s.Box(-3.6f, 0.7f, -2.4f, 1.5f, 0.18f, TrainPalette.Window);
        s.Box(-4.1f, 0.15f, 3.9f, 0.4f, 0.1f, TrainPalette.Brass, 0);
        s.Box(1.9f, 1.8f, 2.5f, 2.2f, 0.1f, TrainPalette.Ink, 0);
        s.Box(-1.8f, -1.1f, 1.8f, -0.5f, 0.15f, TrainPalette.Iron);
        s.Polygon(TrainPalette.Steel, 0.05f, (3.9f, -0.9f), (4.5f, -1.5f), (3.7f, -1.5f));
        s.Box(3.85f, 0.35f, 4.3f, 0.75f, 0.1f, TrainPalette.Ink, 0);
        s.Box(-1.6f, 1.1f, 1.6f, 1.45f, 0.15f, clear);
    }

    private static void DrawTwinDiesel(Sketch s, Color clear)
    {
        s.Box(-4.2f, -0.9f, 4.2f, 2.0f, 0.6f, clear);
        s.Box(-4.3f, 1.95f, 4.3f, 2.25f, 0.15f, TrainPalette.Ink, 0);
        // A cab at each end, each with its windscreen.
        s.Box(2.9f, 0.8f, 3.9f, 1.7f, 0.2f, TrainPalette.Window);
        s.Box(-3.9f, 0.8f, -2.9f, 1.7f, 0.2f, TrainPalette.Window);
        // Two grille banks for the two engines, a brass band under them.
        for (var x = -2.4f; x < -0.3f; x += 0.32f)
            s.Box(x, 0.2f, x + 0.16f, 1.5f, 0.05f, TrainPalette.Iron, 0);
        for (var x = 0.4f; x < 2.5f; x += 0.32f)
            s.Box(x, 0.2f, x + 0.16f, 1.5f, 0.05f, TrainPalette.Iron, 0);
        s.Box(-3.9f, -0.6f, 3.9f, -0.3f, 0.08f, TrainPalette.Brass, 0);
        s.Box(-1.2f, 2.2f, -0.6f, 2.35f, 0.05f, TrainPalette.Ink, 0);
        s.Box(0.3f, 2.2f, 0.9f, 2.35f, 0.05f, TrainPalette.Ink, 0);
        s.Box(3.9f, 1.1f, 4.35f, 1.5f, 0.1f, TrainPalette.Ink, 0);
    }

    private static int Px(float metres) => (int)MathF.Ceiling(metres * PixelsPerMetre);
}
