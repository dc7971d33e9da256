using System.Numerics;
using Art.Ui;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Templates;

/// <summary>The loaders' pictures: a sky gradient and the game's round emblem with its glow.</summary>
internal static class LoaderArt
{
    public static UiSprite Sky(GameHost host) => UiPictures.Whole(host.Renderer.Pictures.Get("Ui/Loader/Sky", 8, 256, c =>
        c.FillRect(0, 0, 8, 256, Paint.Linear(Vector2.Zero, new Vector2(0, 256), Palette.SkyTop, Color.FromHex("#8FB3D1"), Palette.SkyHorizon))));

    public static UiSprite Emblem(GameHost host) => UiPictures.Whole(host.Renderer.Pictures.Get("Ui/Loader/Emblem", 512, 512, c =>
    {
        var centre = new Vector2(256, 256);
        c.FillCircle(centre, 240, Palette.Ink);
        c.FillCircle(centre, 226, Paint.Linear(new Vector2(0, 30), new Vector2(0, 480), Palette.SkyTop, Palette.SkyHorizon));
        Hill(c, centre, 226, 370, 26, 70, Color.FromHex("#7E9C8A"));
        Hill(c, centre, 226, 395, 20, 45, Color.FromHex("#4E7452"));
        // The locomotive faces +x, the way it runs on the splash and the routes: cab behind, chimney in front.
        c.FillRoundedRect(162, 250, 230, 90, 30, Color.FromHex("#B8423A"));
        c.FillRoundedRect(122, 190, 90, 150, 14, Color.FromHex("#8E2C26"));
        c.FillRect(316, 200, 36, 56, Palette.Ink);
        c.FillCircle(new Vector2(332, 352), 34, Palette.Ink);
        c.FillCircle(new Vector2(232, 352), 34, Palette.Ink);
        c.FillCircle(new Vector2(152, 352), 34, Palette.Ink);
        // The rail spans the circle's chord at its height, inside the ring.
        c.FillRect(84, 384, 344, 12, Palette.SilverDark);
        c.StrokeCircle(centre, 233, 14, Palette.Gold);
    }));

    /// <summary>A wavy hill band cut to the emblem's circle: its top follows a sine, its bottom the circle.</summary>
    private static void Hill(PictureCanvas c, Vector2 centre, float radius, float y, float wave, float length, Color color)
    {
        var top = new List<Vector2>();
        var bottom = new List<Vector2>();
        for (var x = centre.X - radius + 2; x <= centre.X + radius - 2; x += 6)
        {
            var half = MathF.Sqrt(radius * radius - (x - centre.X) * (x - centre.X));
            var low = centre.Y + half;
            var high = MathF.Max(centre.Y - half, y + wave * MathF.Sin(x / length));
            if (high >= low)
                continue;
            top.Add(new Vector2(x, high));
            bottom.Add(new Vector2(x, low));
        }
        bottom.Reverse();
        top.AddRange(bottom);
        c.FillPolygon(top.ToArray(), color);
    }

    public static UiSprite EmblemGlow(GameHost host) => UiPictures.Whole(host.Renderer.Pictures.Get("Ui/Loader/EmblemGlow", 256, 256, c =>
        c.FillCircle(new Vector2(128, 128), 126, Paint.Radial(new Vector2(128, 128), 126, Palette.Gold.WithAlpha(0f), Palette.Gold.WithAlpha(0.25f), Palette.Gold.WithAlpha(0f)))));
}
