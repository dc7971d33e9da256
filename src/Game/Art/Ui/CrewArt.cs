using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Art.Ui;

/// <summary>The drivers' portraits, each its own face, cap and whiskers, and the perks' icons.</summary>
public static class CrewArt
{
    private static readonly Color[] Skins = [Color.FromHex("#F1C7A5"), Color.FromHex("#D9A07A"), Color.FromHex("#A8704C"), Color.FromHex("#F3D2B8"), Color.FromHex("#C68863"), Color.FromHex("#8D5A3B")];
    private static readonly Color[] Caps = [Color.FromHex("#2F4B7C"), Color.FromHex("#8E2C26"), Color.FromHex("#2B2A33"), Color.FromHex("#4E7A3A"), Color.FromHex("#6B4A8A"), Color.FromHex("#A8741F")];
    private static readonly Color[] Hair = [Color.FromHex("#6B4A2B"), Color.FromHex("#C9863D"), Color.FromHex("#2B2A33"), Color.FromHex("#D8D4CE"), Color.FromHex("#8E3B1F"), Color.FromHex("#3B2A20")];

    /// <summary>A driver's portrait on a round badge; drivers beyond the palettes repeat its looks.</summary>
    public static UiSprite Portrait(GameHost host, int driverId) =>
        UiPictures.Whole(host.Renderer.Pictures.Get("Ui/Crew/" + driverId, 160, 160, c => DrawFace(c, driverId)));

    public static Glyph PerkGlyph(Perk_Type type) => type switch
    {
        Perk_Type.Silverpath => Glyph.Coins,
        Perk_Type.WeightReduction => Glyph.Hook,
        Perk_Type.LordOfSpeed => Glyph.ArrowRight,
        Perk_Type.MasterOfTraction => Glyph.Wheel,
        Perk_Type.MasterOfLogistic => Glyph.Star,
        Perk_Type.IceHeart => Glyph.Clock,
        Perk_Type.TurboCooling => Glyph.Gear,
        Perk_Type.CoolImpulse => Glyph.Bolt,
        _ => Glyph.Piston,
    };

    private static void DrawFace(PictureCanvas c, int id)
    {
        var k = Math.Abs(id) % Skins.Length;
        var centre = new Vector2(80, 80);
        c.FillCircle(centre, 76, Paint.Radial(new Vector2(70, 60), 90, Palette.PaperShade, Palette.PaperEdge));
        c.StrokeCircle(centre, 76, 4, Palette.Ink);
        // Shoulders in the railway jacket.
        c.FillEllipse(new Vector2(80, 160), new Vector2(62, 44), Caps[(k + 2) % Caps.Length]);
        c.FillRect(72, 118, 16, 30, Palette.Paper);
        // Head, ears and hair at the sides.
        c.FillCircle(new Vector2(42, 82), 10, Skins[k]);
        c.FillCircle(new Vector2(118, 82), 10, Skins[k]);
        c.FillEllipse(new Vector2(80, 84), new Vector2(36, 42), Skins[k]);
        c.FillEllipse(new Vector2(46, 70), new Vector2(8, 16), Hair[k]);
        c.FillEllipse(new Vector2(114, 70), new Vector2(8, 16), Hair[k]);
        // Eyes and a smile.
        c.FillCircle(new Vector2(67, 80), 4.5f, Palette.Ink);
        c.FillCircle(new Vector2(93, 80), 4.5f, Palette.Ink);
        c.DrawPolyline(new Vector2[] { new(68, 104), new(80, 110), new(92, 104) }, 3, Palette.Ink);
        // Whiskers: a moustache, a full beard or none, by driver.
        if (k % 3 == 0)
            c.FillPolygon(new Vector2[] { new(60, 100), new(80, 94), new(100, 100), new(92, 104), new(80, 100), new(68, 104) }, Hair[k]);
        else if (k % 3 == 1)
            c.FillEllipse(new Vector2(80, 114), new Vector2(30, 14), Hair[k]);
        // The driver's cap with its brass badge.
        c.FillRoundedRect(40, 34, 80, 30, 12, Caps[k]);
        c.FillRect(34, 58, 92, 9, Palette.Ink);
        c.FillCircle(new Vector2(80, 48), 6, Palette.Gold);
    }
}
