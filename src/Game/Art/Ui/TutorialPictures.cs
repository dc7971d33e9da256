using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Art.Ui;

/// <summary>The lessons' pictures: a pointing hand, pressing or not, with the game's dark outline.</summary>
public static class TutorialPictures
{
    /// <summary>Side of the hand's picture, pixels.</summary>
    public const int HandSize = 128;

    /// <summary>Where the fingertip is in the hand's picture, from its centre in picture pixels (y up).</summary>
    public static readonly Vector2 FingerTip = new(-4, 54);

    private static readonly Color Skin = Color.FromHex("#F4CDA5");
    private static readonly Color SkinShade = Color.FromHex("#D9A57A");

    /// <summary>Where a hand picture <paramref name="side"/> canvas units wide stands for its fingertip to touch <paramref name="tip"/>.</summary>
    public static Vector2 HandAt(Vector2 tip, float side) => tip - FingerTip * (side / HandSize);

    /// <summary>A hand pointing up with its index finger; <paramref name="pressed"/> draws it pushed in, with a ring where it touches.</summary>
    public static UiSprite Hand(GameHost host, bool pressed) =>
        UiPictures.Whole(host.Renderer.Pictures.Get(pressed ? "Ui/Tutorial/HandPressed" : "Ui/Tutorial/Hand", HandSize, HandSize, c => DrawHand(c, pressed)));

    private static void DrawHand(PictureCanvas c, bool pressed)
    {
        var tipY = pressed ? 22f : 10f;
        if (pressed)
        {
            c.StrokeCircle(new Vector2(60, 12), 11, 4, Palette.Paper.WithAlpha(0.9f));
            c.StrokeCircle(new Vector2(60, 12), 17, 2, Palette.Paper.WithAlpha(0.5f));
        }
        // The index finger, then the fist over its root, then the folded fingers and the thumb.
        Part(c, 49, tipY, 22, 72 - tipY, 11);
        Part(c, 34, 56, 62, 54, 16);
        foreach (var x in new[] { 70f, 82f })
            Part(c, x, 60, 14, 26, 7);
        Part(c, 26, 70, 22, 30, 11);
        c.FillRect(40, 108, 50, 16, Palette.Blueprint);
        c.StrokeRect(40, 108, 50, 16, 3, Palette.Ink);
    }

    private static void Part(PictureCanvas c, float x, float y, float w, float h, float r)
    {
        c.FillRoundedRect(x, y, w, h, r, Paint.Linear(new Vector2(x, y), new Vector2(x + w, y + h), Skin, SkinShade));
        c.StrokeRoundedRect(x, y, w, h, r, 3, Palette.Ink);
    }
}
