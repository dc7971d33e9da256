/*
 * Draws railway cars and their loads, and maps a car kind to its template path and its icon type.
 * Body and Load use the same corner, size and scale, so a load picture laid exactly over its body
 * picture lines up without an offset. Shapes are given in body metres with y up, and Sketch
 * receives the corner and scale to place them on the canvas. Load does not check the kind itself,
 * so ask IsOpen first.
 */
using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Rendering;

namespace Art.Train;

/// <summary>The car looks, one per cargo kind's car template.</summary>
public enum CarKind
{
    /// <summary>
    /// The member names are data: they are joined into template paths and cache names, so Hopper
    /// gives "Prefabs/Gameplay/Cars/HopperCar". Renaming one changes the path that is looked up.
    /// </summary>
    Hopper,
    Flat,
    Tank,
    Box,
    /// <summary>
    /// Shown as WagonType.BulkSmall; WagonType.Bulk belongs to Hopper.
    /// </summary>
    Bulk,
    /// <summary>
    /// Has no case of its own: WagonTypeOf, Body and Load handle it in their default branches,
    /// where a newly added kind would also land.
    /// </summary>
    Open,
}

/// <summary>
/// The pictures of a car in its body's metres (7 m by 1.8 m box, its centre the origin): the car itself and,
/// for the open kinds, the load seen above its sides.
/// </summary>
public static class CarArt
{
    /// <summary>The lower left corner of the pictures, in body metres.</summary>
    public static readonly Vector2 Min = new(-3.9f, -1.4f);

    public static readonly Vector2 Size = new(7.8f, 3.6f);

    /// <summary>
    /// Comes to (0, 0.4), not the body's origin, because the pictures reach 2.2 m up but 1.4 m
    /// down. A picture placed by its centre needs this offset.
    /// </summary>
    public static Vector2 Centre => Min + Size / 2;

    /// <summary>The template path of each kind's car.</summary>
    public static string TemplatePath(CarKind kind) => "Prefabs/Gameplay/Cars/" + kind + "Car";

    /// <summary>The icon kind the workshop and the loading scene show for the car.</summary>
    public static WagonType WagonTypeOf(CarKind kind) => kind switch
    {
        CarKind.Hopper => WagonType.Bulk,
        CarKind.Bulk => WagonType.BulkSmall,
        CarKind.Tank => WagonType.Fluid,
        CarKind.Box => WagonType.CargoClosed,
        CarKind.Flat => WagonType.CargoBigOpen,
        _ => WagonType.CargoSmallOpen,
    };

    /// <summary>Whether the load shows above the car.</summary>
    public static bool IsOpen(CarKind kind) => kind is not (CarKind.Tank or CarKind.Box);

    public static Picture Body(PictureCache pictures, CarKind kind) =>
        pictures.Get("Train/Car/" + kind, Px(Size.X), Px(Size.Y), c =>
        {
            var s = new Sketch(c, Min, LocomotiveArt.PixelsPerMetre);
            // Frame and couplers, common to all.
            s.Box(-3.6f, -1.05f, 3.6f, -0.75f, 0.06f, TrainPalette.Ink, 0);
            s.Box(-3.85f, -1.0f, -3.6f, -0.8f, 0.04f, TrainPalette.Steel);
            s.Box(3.6f, -1.0f, 3.85f, -0.8f, 0.04f, TrainPalette.Steel);
            switch (kind)
            {
                case CarKind.Hopper:
                    s.Polygon(Color.FromHex("#5E7F9A"), 0.06f, (-3.4f, 1.0f), (3.4f, 1.0f), (2.2f, -0.75f), (-2.2f, -0.75f));
                    s.Box(-3.5f, 0.85f, 3.5f, 1.1f, 0.05f, Color.FromHex("#496A85"));
                    // The ribs lean inward like the hopper's sides: one at x = -1.8 on top ends at
                    // -1.26 below.
                    for (var x = -1.8f; x <= 1.8f; x += 1.2f)
                        s.Line(x, 0.9f, x * 0.7f, -0.7f, 0.08f, TrainPalette.Ink);
                    break;
                case CarKind.Flat:
                    s.Box(-3.5f, -0.8f, 3.5f, -0.45f, 0.06f, TrainPalette.Wood);
                    for (var x = -3.2f; x <= 3.2f; x += 1.6f)
                        s.Box(x - 0.06f, -0.45f, x + 0.06f, 0.35f, 0.03f, TrainPalette.Iron, 0);
                    break;
                case CarKind.Tank:
                    // The corner radius is half the 1.9 m height, which makes the ends fully
                    // round. Paint.Linear needs canvas points, so the gradient's metres go through
                    // s.P.
                    s.Box(-3.4f, -0.75f, 3.4f, 1.15f, 0.95f, Paint.Linear(s.P(0, 1.15f), s.P(0, -0.75f), Color.FromHex("#D9DEE3"), Color.FromHex("#8E969F")));
                    s.Box(-0.4f, 1.1f, 0.4f, 1.45f, 0.08f, TrainPalette.Iron);
                    s.Line(-3.2f, 0.2f, 3.2f, 0.2f, 0.06f, TrainPalette.Iron);
                    break;
                case CarKind.Box:
                    s.Box(-3.5f, -0.8f, 3.5f, 1.6f, 0.12f, Color.FromHex("#A4483A"));
                    s.Box(-3.6f, 1.55f, 3.6f, 1.8f, 0.1f, TrainPalette.Ink, 0);
                    s.Box(-0.9f, -0.7f, 0.9f, 1.45f, 0.06f, Color.FromHex("#8D3A2E"));
                    s.Line(0, -0.7f, 0, 1.45f, 0.05f, TrainPalette.Ink);
                    // Plank seams within 1 m of the middle are skipped to keep the door, 0.9 m to
                    // either side, clear.
                    for (var x = -3.0f; x <= 3.0f; x += 0.5f)
                        if (Math.Abs(x) > 1.0f)
                            s.Line(x, -0.7f, x, 1.5f, 0.025f, Color.FromHex("#7C3024"));
                    break;
                case CarKind.Bulk:
                    s.Box(-3.5f, -0.8f, 3.5f, 0.8f, 0.1f, Color.FromHex("#5D6B4C"));
                    for (var x = -2.6f; x <= 2.6f; x += 1.3f)
                        s.Box(x - 0.07f, -0.75f, x + 0.07f, 0.75f, 0.03f, Color.FromHex("#47533A"), 0);
                    break;
                default:
                    s.Box(-3.5f, -0.8f, 3.5f, 0.45f, 0.08f, TrainPalette.Wood);
                    for (var y = -0.5f; y < 0.4f; y += 0.3f)
                        s.Line(-3.4f, y, 3.4f, y, 0.025f, Color.FromHex("#7E5636"));
                    break;
            }
        }, pixelsPerUnit: LocomotiveArt.PixelsPerMetre);

    /// <summary>The load above an open car's sides: a heap, logs or crates.</summary>
    public static Picture Load(PictureCache pictures, CarKind kind) =>
        pictures.Get("Train/Car/" + kind + "/Load", Px(Size.X), Px(Size.Y), c =>
        {
            var s = new Sketch(c, Min, LocomotiveArt.PixelsPerMetre);
            switch (kind)
            {
                case CarKind.Hopper:
                    s.Polygon(TrainPalette.Grain, 0.05f, (-3.3f, 1.0f), (-1.6f, 1.6f), (0, 1.8f), (1.6f, 1.6f), (3.3f, 1.0f));
                    break;
                case CarKind.Bulk:
                    s.Polygon(TrainPalette.Coal, 0.05f, (-3.3f, 0.8f), (-2.0f, 1.3f), (-0.6f, 1.2f), (0.6f, 1.45f), (2.0f, 1.25f), (3.3f, 0.8f));
                    break;
                // The logs rise in steps of 0.4 m from the deck at -0.45, and the lowest ends at
                // ±3.1, just inside Body's outer stakes at ±3.2.
                case CarKind.Flat:
                    // Three logs stacked, each a little shorter.
                    for (var i = 0; i < 3; i++)
                        s.Box(-3.1f + i * 0.2f, -0.45f + i * 0.4f, 3.1f - i * 0.2f, -0.05f + i * 0.4f, 0.2f, TrainPalette.Wood);
                    break;
                default:
                    // Crates are 1.1 m wide and start every 1.3 m, leaving 0.2 m gaps; the fifth
                    // spans 2.1 to 3.2.
                    for (var x = -3.1f; x < 3.0f; x += 1.3f)
                        s.Box(x, 0.4f, x + 1.1f, 1.3f, 0.06f, TrainPalette.Crate);
                    break;
            }
        }, pixelsPerUnit: LocomotiveArt.PixelsPerMetre);

    /// <summary>
    /// Rounds up so that a fractional size does not cut off the last part of the picture: 374.4
    /// pixels would become 375.
    /// </summary>
    private static int Px(float metres) => (int)MathF.Ceiling(metres * LocomotiveArt.PixelsPerMetre);
}
