using System.Numerics;
using Art.Ui;
using CodeBase.UI.NButton;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Shop;

/// <summary>The frame the shop's windows share: a dim layer over the screen, a paper panel, its title and its close button.</summary>
internal static class WindowFrame
{
    /// <summary>The window's object (named as the window) filling the parent, with the dim and the panel of a size; a title when a term is given.</summary>
    public static (RectTransform root, RectTransform panel) Build(UiKit kit, string name, Transform parent, Vector2 size, Vector2 offset = default, string? titleTerm = null)
    {
        var root = kit.Fill(name, parent);
        kit.Dim(root.Transform);
        var panel = kit.Centered("Panel", root.Transform, size, offset);
        kit.Panel(panel);
        if (titleTerm != null)
            kit.Text(kit.Rect("Title", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-300, 80), new Vector2(0, -60)), titleTerm, TypeScale.Title, Palette.Ink);
        return (root, panel);
    }

    /// <summary>The red back button in the panel's top right corner.</summary>
    public static NButton CloseButton(UiKit kit, RectTransform panel) =>
        kit.BackButton(kit.Rect("Close", panel.Transform, Vector2.One, Vector2.One, new Vector2(100, 100), new Vector2(-70, -60)));
}
