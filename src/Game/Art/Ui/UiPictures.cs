using CodeBase.StaticData;
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Art.Ui;

/// <summary>
/// The UI's pictures, drawn once into the host's picture cache: a rounded panel with a soft shadow (9-sliced), buttons in
/// idle, pressed and inactive looks, bar pieces and the glyph icons.
/// </summary>
public static class UiPictures
{
    /// <summary>The slice border of panels and buttons, in picture pixels (drawn as canvas units).</summary>
    public const float SliceBorder = 40f;

    /// <summary>The look a button shows.</summary>
    public enum ButtonLook
    {
        Idle,
        Pressed,
        Inactive,
    }

    /// <summary>A paper panel with rounded corners and a soft shadow below, 9-sliced.</summary>
    public static UiSprite Panel(GameHost host) => Sliced(host, "Ui/Panel", 128, 128, c =>
    {
        SoftShadow(c, 10, 14, 108, 106, 30, 10);
        c.FillRoundedRect(8, 6, 112, 110, 28, Paint.Linear(new Vector2(0, 6), new Vector2(0, 116), Palette.Paper, Palette.PaperShade));
        c.StrokeRoundedRect(9, 7, 110, 108, 27, 3, Palette.PaperEdge);
    });

    /// <summary>A darker inset well for texts and bars on a panel, 9-sliced.</summary>
    public static UiSprite Well(GameHost host) => Sliced(host, "Ui/Well", 96, 96, c =>
    {
        c.FillRoundedRect(4, 4, 88, 88, 22, Palette.PaperShade);
        c.StrokeRoundedRect(5, 5, 86, 86, 21, 2, Palette.PaperEdge.WithAlpha(0.7f));
    });

    /// <summary>A button face of a colour family in one of its looks, 9-sliced.</summary>
    public static UiSprite Button(GameHost host, ButtonLook look, bool warning = false)
    {
        var (light, mid, dark) = look == ButtonLook.Inactive
            ? (Palette.Inactive, Palette.Inactive, Palette.InactiveDark)
            : warning ? (Palette.Warning, Palette.Warning, Palette.WarningDark) : (Palette.ActionLight, Palette.Action, Palette.ActionDark);
        var pressed = look == ButtonLook.Pressed;
        return Sliced(host, $"Ui/Button/{look}/{(warning ? "warn" : "go")}", 128, 128, c =>
        {
            if (!pressed)
                SoftShadow(c, 10, 16, 108, 102, 30, 6);
            var top = pressed ? 14f : 8f;
            c.FillRoundedRect(8, top + 6, 112, 100, 30, dark);
            c.FillRoundedRect(8, top, 112, 98, 30, Paint.Linear(new Vector2(0, top), new Vector2(0, top + 98), pressed ? mid : light, mid));
            c.FillRoundedRect(22, top + 8, 84, 20, 10, Color.White.WithAlpha(pressed ? 0.08f : 0.22f));
        });
    }

    /// <summary>The track of a bar or switch: a dark rounded groove, 9-sliced.</summary>
    public static UiSprite BarTrack(GameHost host) => Sliced(host, "Ui/BarTrack", 64, 64, c =>
    {
        c.FillRoundedRect(2, 2, 60, 60, 30, Palette.Shadow.WithAlpha(0.55f));
        c.StrokeRoundedRect(3, 3, 58, 58, 29, 2, Palette.Shadow.WithAlpha(0.8f));
    }, 28f);

    /// <summary>The fill of a bar: a warm brass gradient, 9-sliced.</summary>
    public static UiSprite BarFill(GameHost host) => Sliced(host, "Ui/BarFill", 64, 64, c =>
    {
        c.FillRoundedRect(4, 4, 56, 56, 28, Paint.Linear(new Vector2(0, 4), new Vector2(0, 60), Palette.Gold, Palette.GoldDark));
        c.FillRoundedRect(12, 10, 40, 12, 6, Color.White.WithAlpha(0.3f));
    }, 28f);

    /// <summary>A round knob for switches and slider handles.</summary>
    public static UiSprite Knob(GameHost host) => Whole(host.Renderer.Pictures.Get("Ui/Knob", 96, 96, c =>
    {
        SoftShadow(c, 10, 14, 76, 76, 38, 6);
        c.FillCircle(new Vector2(48, 46), 36, Paint.Radial(new Vector2(40, 36), 44, Palette.Paper, Palette.PaperShade));
        c.StrokeCircle(new Vector2(48, 46), 36, 3, Palette.PaperEdge);
    }));

    /// <summary>A plain white square, tinted by the image's colour (dim layers, flat fills).</summary>
    public static UiSprite Flat(GameHost host) => Whole(host.Renderer.Pictures.Get("Ui/Flat", 8, 8, c => c.Clear(Color.White)));

    /// <summary>A glyph icon drawn in its own colours on a transparent square.</summary>
    public static UiSprite Icon(GameHost host, Glyph glyph) =>
        Whole(host.Renderer.Pictures.Get("Ui/Icon/" + glyph, 128, 128, c => Glyphs.Draw(c, glyph)));

    /// <summary>The icon of a currency kind (silver coins, gold bars, blueprints, an experience star, a sand sack, a snowflake, a flame); null for a kind without one.</summary>
    public static UiSprite? Consumable(GameHost host, Consumables kind) => kind switch
    {
        Consumables.Silver => Icon(host, Glyph.Coins),
        Consumables.Gold => Icon(host, Glyph.GoldBars),
        Consumables.Blueprints => Icon(host, Glyph.Blueprints),
        Consumables.ExperiencePoints => Icon(host, Glyph.Star),
        Consumables.SandBooster => Icon(host, Glyph.Sand),
        Consumables.ColdGenBooster => Icon(host, Glyph.Snowflake),
        Consumables.AfterburnerBooster => Icon(host, Glyph.Flame),
        _ => null,
    };

    /// <summary>A picture of the cache as a sprite for images, with a slice border.</summary>
    public static UiSprite Whole(Picture picture, Vector4 border = default)
    {
        var texture = picture.Texture;
        var source = new UiRect(picture.UvMin.X * texture.Width, picture.UvMin.Y * texture.Height, picture.Width, picture.Height);
        return new UiSprite(texture, source, border);
    }

    private static UiSprite Sliced(GameHost host, string key, int width, int height, Action<PictureCanvas> draw, float border = SliceBorder) =>
        Whole(host.Renderer.Pictures.Get(key, width, height, draw), new Vector4(border));

    /// <summary>A soft shadow: stacked rounded rectangles fading outwards.</summary>
    private static void SoftShadow(PictureCanvas c, float x, float y, float w, float h, float radius, int spread)
    {
        for (var i = spread; i > 0; i--)
            c.FillRoundedRect(x - i, y - i + 2, w + 2 * i, h + 2 * i, radius + i, Palette.Shadow.WithAlpha(0.05f));
    }
}
