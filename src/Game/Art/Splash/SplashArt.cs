/*
 * Draws the splash scene's pictures as vector shapes and holds the layout, in metres, that says
 * where they stand. The picture methods hand PictureCache a name, a pixel size and a drawing
 * callback, so a name must stay unique to one drawing. Still paints the whole scene into one
 * picture from the same positions, SunGlow, DrawLocomotive and DrawWheel that the separate
 * pictures draw on, so a change there reaches both. Metres run y up from the view's centre, while
 * canvas pixels run y down from the upper left corner; Still's At function converts between them.
 */
using System.Numerics;
using RailHaul.Engine.Rendering;

namespace Art.Splash;

/// <summary>The splash scene's pictures, drawn once by code into the picture cache.</summary>
internal static class SplashArt
{
    public static readonly Color SkyTop = Color.FromHex("#3B6EA8");
    public static readonly Color SkyHorizon = Color.FromHex("#F4C27A");
    public static readonly Color Ink = Color.FromHex("#2B2A33");
    public static readonly Color FarHills = Color.FromHex("#7E9C8A");
    public static readonly Color NearHills = Color.FromHex("#4E7452");
    public static readonly Color Grass = Color.FromHex("#6F9E4A");
    public static readonly Color SkyMiddle = Color.FromHex("#8FB3D1");

    /// <summary>Half the height the splash camera shows, metres.</summary>
    public const float ViewHalfHeight = 5f;

    /// <summary>Height of the sky picture, metres, centred on the view.</summary>
    public const float SkyHeight = 10.5f;

    public const float TrackY = -3.1f;
    public static readonly Vector2 SunPosition = new(5.5f, 1.6f);
    public const float SunSize = 3.2f;

    /// <summary>Where the locomotive stands (its body's centre) and its body's size, metres; the body faces +x mirrored.</summary>
    public static readonly Vector2 LocomotivePosition = new(-1.5f, -1.55f);
    public static readonly Vector2 LocomotiveSize = new(5f, 2.5f);

    /// <summary>The wheels' centres from the locomotive's, and their size, metres.</summary>
    public static readonly Vector2[] WheelOffsets = { new(-1.65f, -1.05f), new(-0.65f, -1.05f), new(0.35f, -1.05f), new(1.35f, -1.05f) };
    public const float WheelSize = 0.9f;

    /// <summary>A wavy band of hills: its top at x, metres.</summary>
    public readonly record struct HillBand(float BaseHeight, float Amplitude, float Wavelength, int Phase)
    {
        /// <summary>
        /// The sine lies between -1 and 1, so the top stays between BaseHeight and BaseHeight +
        /// Amplitude. One full wave is 2 × Wavelength long, and Phase shifts it in radians. FarBand
        /// at x = 1.65 gives sin(pi/2) = 1, hence -0.6 + 1.3 = 0.7. Wavelength must not be zero.
        /// </summary>
        public float Top(float x) => BaseHeight + Amplitude * 0.5f * (1f + MathF.Sin(x / Wavelength * MathF.PI + Phase));
    }

    /// <summary>
    /// Its top runs from -0.6 to 0.7 and NearBand's peaks at -1.3, so the near hills cannot hide
    /// the far crest.
    /// </summary>
    public static readonly HillBand FarBand = new(-0.6f, 1.3f, 3.3f, 0);
    public static readonly HillBand NearBand = new(-2.2f, 0.9f, 2.1f, 1);

    public static Picture Sky(PictureCache pictures) => pictures.Get("Splash/Sky", 8, 256, c =>
        c.FillRect(0, 0, 8, 256, Paint.Linear(Vector2.Zero, new Vector2(0, 256), SkyTop, SkyMiddle, SkyHorizon)));

    /// <summary>
    /// The splash as a 16:9 picture of the view, its locomotive at rest (no smoke, no title): the start loader begins
    /// covered by it and dissolves it, so the swap from the splash shows no empty frame and the locomotive stays.
    /// </summary>
    public static Picture Still(PictureCache pictures) => pictures.Get("Splash/Still", 640, 360, c =>
    {
        const float width = 640, height = 360;
        // halfWidth is 5 × 640 / 360 = 8.89 m and metre is 360 / 10 = 36 pixels. The scale is the
        // same both ways, so circles stay round.
        var halfWidth = ViewHalfHeight * width / height;
        var metre = height / (2 * ViewHalfHeight);
        Vector2 At(float x, float y) => new((x + halfWidth) / (2 * halfWidth) * width, (ViewHalfHeight - y) / (2 * ViewHalfHeight) * height);
        // SkyHeight exceeds the view, so the gradient runs from pixel -9 to 369 and the canvas
        // shows just its middle part.
        var skyTop = At(0, SkyHeight / 2).Y;
        var skyBottom = At(0, -SkyHeight / 2).Y;
        c.FillRect(0, 0, width, height, Paint.Linear(new Vector2(0, skyTop), new Vector2(0, skyBottom), SkyTop, SkyMiddle, SkyHorizon));
        var sun = At(SunPosition.X, SunPosition.Y);
        var sunRadius = SunSize / 2 * metre;
        c.FillCircle(sun, sunRadius, SunGlow(sun, sunRadius));
        Band(FarBand, FarHills);
        Band(NearBand, NearHills);
        // The track strip is 0.45 m wide: sleepers under a steel rail, as the rail picture has them.
        var rail = At(0, TrackY).Y - 0.225f * metre;
        for (var x = 0.125f * metre; x < width; x += 0.45f * metre)
            c.FillRect(x, rail + 0.14f * metre, 0.11f * metre, 0.3f * metre, Color.FromHex("#6B4A32"));
        c.FillRect(0, rail + 0.08f * metre, width, 0.09f * metre, Color.FromHex("#5A5F66"));
        var body = new PictureCanvas(512, 256);
        DrawLocomotive(body);
        // DrawCanvas is given the upper left corner, so half the width is subtracted from x but
        // half the height is added to y, which points up: (-4, -0.3) m becomes pixel (176, 190.8).
        var corner = At(LocomotivePosition.X - LocomotiveSize.X / 2, LocomotivePosition.Y + LocomotiveSize.Y / 2);
        c.DrawCanvas(body, corner.X, corner.Y, LocomotiveSize.X * metre, LocomotiveSize.Y * metre, flipX: true);
        var wheel = new PictureCanvas(128, 128);
        DrawWheel(wheel);
        // One wheel canvas is stamped at every offset, after the body so that it covers the frame.
        // The centres lie at y = -2.6 and the painted disc reaches about -3.02, within the steel
        // rail's -2.955 to -3.045.
        foreach (var offset in WheelOffsets)
        {
            var at = At(LocomotivePosition.X + offset.X - WheelSize / 2, LocomotivePosition.Y + offset.Y + WheelSize / 2);
            c.DrawCanvas(wheel, at.X, at.Y, WheelSize * metre, WheelSize * metre);
        }

        void Band(HillBand band, Color fill)
        {
            var outline = new List<Vector2>();
            for (var x = -halfWidth - 0.2f; x <= halfWidth + 0.2f; x += 0.1f)
                outline.Add(At(x, band.Top(x)));
            // The crest is copied before the two lower corners are added: the polygon needs them
            // to close below the canvas, but the grass line must follow the crest alone.
            var edge = outline.ToArray();
            outline.Add(new Vector2(width + 8, height + 8));
            outline.Add(new Vector2(-8, height + 8));
            c.FillPolygon(outline.ToArray(), fill);
            c.DrawPolyline(edge, 0.18f * metre, Grass);
        }
    });

    public static Picture Sun(PictureCache pictures) => pictures.Get("Splash/Sun", 128, 128, c =>
    {
        c.FillCircle(c.Center, 64, SunGlow(c.Center, 64));
    });

    /// <summary>
    /// The outer stop keeps the yellow but has no alpha, so the disc fades out at its radius
    /// without a hard edge. Stops are shares of the radius, so the glow looks alike at 64 pixels in
    /// Sun and 57.6 in Still.
    /// </summary>
    private static Paint SunGlow(Vector2 centre, float radius) => Paint.Radial(centre, radius,
        new GradientStop(0f, Color.FromHex("#FFF3C4")), new GradientStop(0.45f, Color.FromHex("#FFE08A")), new GradientStop(1f, Color.FromHex("#FFE08A").WithAlpha(0f)));

    public static Picture Rail(PictureCache pictures) => pictures.Get("Splash/Rail", 64, 32, c =>
    {
        // Sleepers stand 32 pixels apart with 8 clear at either side, so their spacing carries on
        // unbroken where the 64-pixel tile repeats.
        c.FillRoundedRect(8, 10, 16, 22, 3, Color.FromHex("#6B4A32"));
        c.FillRoundedRect(40, 10, 16, 22, 3, Color.FromHex("#6B4A32"));
        c.FillRect(0, 6, 64, 6, Color.FromHex("#5A5F66"));
        c.FillRect(0, 6, 64, 2, Color.FromHex("#A9B0B8"));
    }, repeat: true);

    public static Picture Ground(PictureCache pictures) => pictures.Get("Splash/Ground", 64, 64, c =>
        c.FillNoise(NearHills, Color.FromHex("#5D8560"), 32, octaves: 3, seed: 7), repeat: true);

    public static Picture Puff(PictureCache pictures) => pictures.Get("Splash/Puff", 64, 64, c =>
        c.FillCircle(c.Center, 31, Paint.Radial(c.Center, 31, Color.White, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0f))));

    /// <summary>A side view of a steam locomotive, 512×256 pixels, wheels left out (they turn on their own).</summary>
    public static Picture Locomotive(PictureCache pictures) => pictures.Get("Splash/Locomotive", 512, 256, DrawLocomotive);

    public static Picture Wheel(PictureCache pictures) => pictures.Get("Splash/Wheel", 128, 128, DrawWheel);

    /// <summary>
    /// The coordinates are fixed pixels for a 512 × 256 canvas, which Locomotive and Still both
    /// supply. The chimney is on the left and the cab on the right; Still flips the result to face
    /// +x.
    /// </summary>
    private static void DrawLocomotive(PictureCanvas c)
    {
        var body = Color.FromHex("#B8423A");
        var trim = Color.FromHex("#E8B04B");
        c.FillRoundedRect(60, 90, 300, 90, 40, Paint.Linear(new Vector2(0, 90), new Vector2(0, 180), Color.FromHex("#D0574C"), body));
        c.StrokeRoundedRect(60, 90, 300, 90, 40, 6, Ink);
        c.FillRect(110, 92, 10, 86, trim);
        c.FillRect(220, 92, 10, 86, trim);
        c.FillPolygon(new Vector2[] { new(80, 90), new(100, 30), new(130, 30), new(140, 90) }, Ink);
        c.FillRoundedRect(72, 22, 76, 18, 6, Ink);
        c.FillRoundedRect(180, 60, 40, 34, 14, trim);
        c.StrokeRoundedRect(180, 60, 40, 34, 14, 5, Ink);
        c.FillRoundedRect(340, 30, 130, 150, 14, body);
        c.StrokeRoundedRect(340, 30, 130, 150, 14, 6, Ink);
        c.FillRoundedRect(325, 18, 160, 24, 10, Ink);
        c.FillRoundedRect(365, 55, 80, 55, 10, Color.FromHex("#FCE7B2"));
        c.StrokeRoundedRect(365, 55, 80, 55, 10, 5, Ink);
        c.FillRect(40, 180, 450, 22, Ink);
        c.FillPolygon(new Vector2[] { new(10, 202), new(60, 150), new(60, 202) }, Color.FromHex("#5A5F66"));
        c.StrokePolygon(new Vector2[] { new(10, 202), new(60, 150), new(60, 202) }, 5, Ink);
        c.FillCircle(new Vector2(52, 135), 14, Color.FromHex("#FFF1A8"));
        c.StrokeCircle(new Vector2(52, 135), 14, 5, Ink);
    }

    private static void DrawWheel(PictureCanvas c)
    {
        var center = c.Center;
        c.FillCircle(center, 60, Ink);
        c.FillCircle(center, 48, Color.FromHex("#C9463D"));
        // Spokes stop at 46 pixels, inside the red disc's 48, and the hub drawn afterwards covers
        // the point where they meet.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            c.DrawLine(center, center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 46, 7, Ink);
        }
        c.FillCircle(center, 12, Color.FromHex("#E8B04B"));
        c.StrokeCircle(center, 12, 4, Ink);
    }
}
