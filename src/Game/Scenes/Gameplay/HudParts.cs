using System.Numerics;
using Art.Train;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes;

/// <summary>
/// The pieces the gameplay windows are drawn from: rectangles, images over the HUD's own pictures, full-screen
/// windows, sliding panels, arrow buttons and reward tiles.
/// </summary>
internal sealed class HudParts
{
    public HudParts(UiKit kit)
    {
        Kit = kit;
        Pictures = kit.Host.Renderer.Pictures;
    }

    public UiKit Kit { get; }

    public GameHost Host => Kit.Host;

    public PictureCache Pictures { get; }

    /// <summary>A window filling its parent, named as the selector knows it.</summary>
    public RectTransform Window(Transform parent, string name)
    {
        var rect = Child(parent, name, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// A driving panel in a full-screen holder named after it: the HUD slides the holder out from, and back to,
    /// anchored position 0, so the panel comes back where it was placed.
    /// </summary>
    public RectTransform Panel(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var holder = Child(parent, name, Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        var rect = Child(holder, "Panel", at, size);
        rect.AnchorMin = rect.AnchorMax = anchor;
        var image = Image(rect, HudArt.RoundedPanel(Pictures), size, border: 26);
        image.Color = HudArt.Panel;
        image.RaycastTarget = false;
        return rect;
    }

    /// <summary>The round arrow button, pointing right unless mirrored.</summary>
    public NButtonType ArrowButton(RectTransform parent, string name, Vector2 anchor, Vector2 at, bool mirrored)
    {
        var rect = Child(parent, name, at, new Vector2(96, 96));
        rect.AnchorMin = rect.AnchorMax = anchor;
        if (mirrored)
            rect.Transform.LocalScale = new Vector2(-1, 1);
        Image(rect, HudArt.Arrow(Pictures), new Vector2(96, 96));
        return rect.GameObject.AddComponent<NButtonType>();
    }

    public RectTransform Child(RectTransform parent, string name, Vector2 at, Vector2 size) => Child(parent.Transform, name, at, size);

    public RectTransform Child(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var rect = new GameObject(Host, name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    public static Image Image(RectTransform rect, Picture? picture, Vector2 size, float border = 0)
    {
        var image = rect.GameObject.AddComponent<Image>();
        if (picture != null)
        {
            image.Sprite = HudArt.Sprite(picture, new Vector4(border, border, border, border));
            if (border > 0)
                image.Type = ImageType.Sliced;
        }
        if (size != Vector2.Zero)
            rect.SizeDelta = size;
        return image;
    }
}
