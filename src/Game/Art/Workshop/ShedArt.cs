using System.Numerics;
using RailHaul.Engine.Rendering;

namespace Art.Workshop;

/// <summary>
/// The workshop shed, drawn once: a bay of planked wall with a dusk window between two iron pillars under a roof
/// truss, the floor with its inspection pit and rails, a hanging lamp and its glow. Bays are laid side by side.
/// </summary>
public static class ShedArt
{
    public const float PixelsPerMetre = 32;

    /// <summary>One bay's width and height, metres.</summary>
    public static readonly Vector2 BaySize = new(10, 17);

    /// <summary>How far the bay picture reaches below the rail, metres.</summary>
    public const float BelowRail = 7;

    private static readonly Color WallTop = Color.FromHex("#5A3B2A");
    private static readonly Color WallLow = Color.FromHex("#8A5A3A");
    private static readonly Color Plank = Color.FromHex("#3E281C");
    private static readonly Color Iron = Color.FromHex("#2E3138");
    private static readonly Color IronLight = Color.FromHex("#4A4F59");
    private static readonly Color DuskTop = Color.FromHex("#2D3F6B");
    private static readonly Color DuskLow = Color.FromHex("#D98C5F");
    private static readonly Color Floor = Color.FromHex("#4B4640");
    private static readonly Color FloorLight = Color.FromHex("#6B645B");
    private static readonly Color Rail = Color.FromHex("#B8BEC6");
    private static readonly Color Sleeper = Color.FromHex("#3B2A20");
    public static readonly Color LampLight = Color.FromHex("#FFE3A3");

    /// <summary>One bay; its origin is the bay's left edge at the rail's height.</summary>
    public static Picture Bay(PictureCache pictures) =>
        pictures.Get("Workshop/Bay", Px(BaySize.X), Px(BaySize.Y), c =>
        {
            float Y(float metres) => c.Height - (metres + BelowRail) * PixelsPerMetre;
            var w = c.Width;
            c.FillRect(0, 0, w, Y(0), Paint.Linear(new Vector2(0, 0), new Vector2(0, Y(0)), WallTop, WallLow));
            for (var y = Y(8.6f); y < Y(0); y += 0.55f * PixelsPerMetre)
                c.FillRect(0, y, w, 2, Plank.WithAlpha(0.55f));
            // The window: dusk sky with a far hill line, divided by glazing bars.
            var wx = 2.6f * PixelsPerMetre;
            var ww = 4.8f * PixelsPerMetre;
            c.FillRoundedRect(wx - 8, Y(7.4f) - 8, ww + 16, 3.4f * PixelsPerMetre + 16, 10, Plank);
            c.FillRect(wx, Y(7.4f), ww, 3.4f * PixelsPerMetre, Paint.Linear(new Vector2(0, Y(7.4f)), new Vector2(0, Y(4.0f)), DuskTop, DuskLow));
            c.FillPolygon(new[]
            {
                new Vector2(wx, Y(4.0f)), new Vector2(wx, Y(4.6f)), new Vector2(wx + ww * 0.3f, Y(5.1f)), new Vector2(wx + ww * 0.6f, Y(4.5f)),
                new Vector2(wx + ww * 0.8f, Y(4.8f)), new Vector2(wx + ww, Y(4.5f)), new Vector2(wx + ww, Y(4.0f)),
            }, Color.FromHex("#3C3550"));
            for (var i = 1; i < 4; i++)
                c.FillRect(wx + i * ww / 4 - 2, Y(7.4f), 4, 3.4f * PixelsPerMetre, Plank);
            c.FillRect(wx, Y(5.7f) - 2, ww, 4, Plank);
            // Pillars at both edges and the roof truss.
            c.FillRect(0, 0, 0.5f * PixelsPerMetre, Y(0), Iron);
            c.FillRect(w - 0.5f * PixelsPerMetre, 0, 0.5f * PixelsPerMetre, Y(0), Iron);
            c.FillRect(0.12f * PixelsPerMetre, 0, 0.1f * PixelsPerMetre, Y(0), IronLight);
            c.FillRect(0, Y(9.1f), w, 0.5f * PixelsPerMetre, Iron);
            for (var i = 0; i < 4; i++)
            {
                var x0 = i * w / 4f;
                c.DrawLine(new Vector2(x0, Y(8.8f)), new Vector2(x0 + w / 8f, Y(9.9f)), 6, Iron);
                c.DrawLine(new Vector2(x0 + w / 8f, Y(9.9f)), new Vector2(x0 + w / 4f, Y(8.8f)), 6, Iron);
            }
            c.FillRect(0, 0, w, Y(9.8f), Iron);
            // The lamp's cable.
            c.FillRect(w / 2f - 1.5f, Y(8.6f), 3, 1.0f * PixelsPerMetre, Iron);
            // Floor, pit edge, sleepers and rails.
            c.FillRect(0, Y(0) + 6, w, c.Height - Y(0) - 6, Paint.Linear(new Vector2(0, Y(0)), new Vector2(0, c.Height), FloorLight, Floor));
            for (var x = 0.3f; x < BaySize.X; x += 1.1f)
                c.FillRect(x * PixelsPerMetre, Y(0) + 4, 0.6f * PixelsPerMetre, 0.35f * PixelsPerMetre, Sleeper);
            c.FillRect(0, Y(0) - 2, w, 8, Rail);
            c.FillRect(0, Y(0) + 1.2f * PixelsPerMetre, w, 5, Color.FromHex("#E2B23A"));
        }, pixelsPerUnit: PixelsPerMetre);

    /// <summary>The lamp shade; its origin is its centre.</summary>
    public static Picture Lamp(PictureCache pictures) =>
        pictures.Get("Workshop/Lamp", Px(1.6f), Px(1.0f), c =>
        {
            var w = c.Width;
            c.FillPolygon(new[] { new Vector2(w * 0.3f, 2), new Vector2(w * 0.7f, 2), new Vector2(w - 2, c.Height * 0.75f), new Vector2(2, c.Height * 0.75f) }, Iron);
            c.FillEllipse(new Vector2(w / 2f, c.Height * 0.75f), new Vector2(w * 0.3f, c.Height * 0.18f), LampLight);
        }, pixelsPerUnit: PixelsPerMetre);

    /// <summary>The light falling from a lamp: a soft warm cone, white enough to tint.</summary>
    public static Picture Glow(PictureCache pictures) =>
        pictures.Get("Workshop/Glow", 192, 256, c =>
        {
            c.FillPolygon(new[] { new Vector2(80, 0), new Vector2(112, 0), new Vector2(192, 256), new Vector2(0, 256) },
                Paint.Linear(new Vector2(0, 0), new Vector2(0, 256), LampLight.WithAlpha(0.45f), LampLight.WithAlpha(0)));
            c.FillCircle(new Vector2(96, 10), 40, Paint.Radial(new Vector2(96, 10), 40, LampLight.WithAlpha(0.9f), LampLight.WithAlpha(0)));
        }, pixelsPerUnit: 24);

    private static int Px(float metres) => (int)MathF.Ceiling(metres * PixelsPerMetre);
}
