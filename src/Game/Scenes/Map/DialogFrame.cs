using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes.Map;

/// <summary>
/// The frame of a map dialog window: a dim layer over the screen, a paper panel with its title and a close
/// button that closes the window by its name; and the small placing helpers the dialog builders share.
/// </summary>
internal static class DialogFrame
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>The window's object (inactive until opened, named after the window) and its panel.</summary>
    public static (RectTransform root, RectTransform panel) Build(UiKit kit, Transform selector, string windowName, Vector2 size, string titleTerm)
    {
        var root = kit.Fill(windowName, selector);
        kit.Dim(root.Transform);
        var panel = kit.Centered("Panel", root.Transform, size);
        kit.Panel(panel);
        var title = kit.Text(kit.Rect("Title", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-320, 100), new Vector2(0, -75)),
            titleTerm, TypeScale.Title, Palette.Ink);
        Fit(title, TypeScale.Heading, TypeScale.Title);
        var close = kit.BackButton(kit.Rect("Close", panel.Transform, Vector2.One, Vector2.One, new Vector2(110, 110), new Vector2(-75, -75)));
        close.GameObject.AddComponent(new WindowButton { button = close, WindowName = windowName, type = WindowTypeButton.Close });
        return (root, panel);
    }

    /// <summary>A rectangle placed by its centre relative to the panel's centre.</summary>
    public static RectTransform Place(UiKit kit, RectTransform panel, string name, Vector2 at, Vector2 size) =>
        kit.Rect(name, panel.Transform, Centre, Centre, size, at);

    /// <summary>A text of the tables that shrinks to fit its rectangle, down to <paramref name="min"/>.</summary>
    public static Label Label(UiKit kit, RectTransform rect, string? term, float min, float max, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = kit.Text(rect, term, max, Palette.Ink, alignment);
        Fit(label, min, max);
        return label;
    }

    public static void Fit(Label label, float min, float max)
    {
        label.BestFit = true;
        label.MinSize = min;
        label.MaxSize = max;
    }

    /// <summary>Makes the button open a window by its name through the selector.</summary>
    public static void Opens(NButtonType button, string windowName) =>
        button.GameObject.AddComponent(new WindowButton { button = button, WindowName = windowName, type = WindowTypeButton.Open });
}
