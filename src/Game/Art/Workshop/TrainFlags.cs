/*
 * Turns a flag name into a sprite by looking up two colours and an emblem and painting them on a
 * square canvas. The host's picture cache holds the result under a key made from the name, and the
 * drawing runs inside the callback given to that cache. Painting goes from back to front: pole,
 * pennant, band, outline, then emblem.
 */
using System.Numerics;
using Art.Ui;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Art.Workshop;

/// <summary>
/// Each locomotive's flag beside its name in the workshop: a swallow-tailed pennant on a brass pole, in the
/// locomotive line's two colours with its emblem. A flag name the table does not know draws in plain grey.
/// </summary>
public static class TrainFlags
{
    private const int Size = 128;

    private enum Emblem { Star, Chevron, Circle, Bolt, Crown }

    /// <summary>
    /// Keys must match the flag name passed to Of exactly, including case; any other name gets the
    /// fallback look.
    /// </summary>
    private static readonly Dictionary<string, (Color Field, Color Band, Emblem Emblem)> Flags = new()
    {
        ["Sprites/Trains/SparrowFlag"] = (Color.FromHex("#C9463D"), Palette.Paper, Emblem.Star),
        ["Sprites/Trains/WorkhorseFlag"] = (Color.FromHex("#3B6EA8"), Palette.Gold, Emblem.Chevron),
        ["Sprites/Trains/MammothFlag"] = (Color.FromHex("#4E9A51"), Palette.Paper, Emblem.Circle),
        ["Sprites/Trains/CometFlag"] = (Color.FromHex("#2B2A33"), Color.FromHex("#F4C27A"), Emblem.Bolt),
        ["Sprites/Trains/TitanFlag"] = (Color.FromHex("#7A3E8E"), Palette.Gold, Emblem.Crown),
    };

    public static UiSprite Of(GameHost host, string flagName) =>
        UiPictures.Whole(host.Renderer.Pictures.Get("Ui/TrainFlag/" + flagName, Size, Size, c =>
        {
            var (field, band, emblem) = Flags.GetValueOrDefault(flagName, (Palette.Inactive, Palette.Paper, Emblem.Circle));
            Draw(c, field, band, emblem);
        }));

    private static void Draw(PictureCanvas c, Color field, Color band, Emblem emblem)
    {
        var outline = Palette.Shadow;
        // The dark bar is 9 wide and the brass one 5, which leaves a 2 pixel outline on each side.
        c.FillRoundedRect(14, 10, 9, 112, 4, outline);
        c.FillRoundedRect(16, 12, 5, 108, 2, Paint.Linear(new Vector2(16, 0), new Vector2(21, 0), Palette.Gold, Palette.GoldDark));
        c.FillCircle(new Vector2(18.5f, 11), 6, Palette.Gold);

        // The pennant waves a little: its edges are a gentle sine, its tail is cut in.
        var top = new List<Vector2>();
        var bottom = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var x = 22 + i * 9.5f;
            // Three quarters of a sine period: the offset is 0 at the pole, peaks near 4 about two
            // thirds along and ends at -4, so the tail tips sit at y 16 and 80.
            var wave = MathF.Sin(i / 10f * MathF.PI * 1.5f) * 4;
            top.Add(new Vector2(x, 20 + wave));
            bottom.Add(new Vector2(x, 84 + wave));
        }
        // The notch point between the tips; its sine equals the wave at i = 7, so the cut moves
        // with the cloth. The bottom edge is then added in reverse, to keep the outline from
        // crossing itself.
        var shape = new List<Vector2>(top) { new(86, 52 + MathF.Sin(MathF.PI * 1.05f) * 4) };
        for (var i = bottom.Count - 1; i >= 0; i--)
            shape.Add(bottom[i]);
        c.FillPolygon(shape.ToArray(), Paint.Linear(new Vector2(0, 20), new Vector2(0, 84), Color.Lerp(field, Color.White, 0.18f), field));
        c.FillRect(22, 70, 95, 7, band.WithAlpha(0.9f));
        c.StrokePolygon(shape.ToArray(), 3, outline);

        // Emblems reach at most 17 pixels from here, so they end by y 63, above the band at 70,
        // and stay left of the notch at x 86.
        var centre = new Vector2(52, 46);
        switch (emblem)
        {
            case Emblem.Star:
                c.FillPolygon(StarPoints(centre, 15, 6.5f, 5), band);
                break;
            case Emblem.Chevron:
                c.DrawPolyline(new[] { centre + new Vector2(-14, -8), centre + new Vector2(0, 6), centre + new Vector2(14, -8) }, 7, band);
                break;
            case Emblem.Circle:
                c.StrokeCircle(centre, 12, 6, band);
                break;
            case Emblem.Bolt:
                c.FillPolygon(new[] { centre + new Vector2(4, -17), centre + new Vector2(-9, 3), centre + new Vector2(0, 3), centre + new Vector2(-4, 17), centre + new Vector2(9, -3), centre + new Vector2(0, -3) }, band);
                break;
            case Emblem.Crown:
                c.FillPolygon(new[] { centre + new Vector2(-15, 10), centre + new Vector2(-15, -10), centre + new Vector2(-7, 0), centre + new Vector2(0, -13), centre + new Vector2(7, 0), centre + new Vector2(15, -10), centre + new Vector2(15, 10) }, band);
                break;
        }
    }

    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner, int points)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            // Starts straight up, as y grows downwards, and alternates outer and inner radii; five
            // points give ten vertices 36 degrees apart.
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return result;
    }
}
