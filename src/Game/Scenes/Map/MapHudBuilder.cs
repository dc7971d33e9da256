using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>
/// Builds the map HUD on a canvas of its own above the missions panel. It holds the burger menu button at the top
/// right and the exit button that takes its place while a window asks for one (<see cref="BurgerButtonController"/>);
/// the rest of the HUD grows on this canvas.
/// </summary>
public sealed class MapHudBuilder
{
    /// <summary>Above the missions panel's canvas, so its exit button is never covered by the panel.</summary>
    public const int SortOrder = 20;

    private static readonly Vector2 CornerButtonSize = new(130, 130);
    private static readonly Vector2 CornerButtonPlace = new(-120, -115);

    private readonly UiKit _kit;

    public MapHudBuilder(UiKit kit) => _kit = kit;

    /// <summary>The HUD's canvas.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The burger and exit buttons.</summary>
    public BurgerButtonController? Burger { get; private set; }

    public MapHudBuilder Build()
    {
        var root = new GameObject(_kit.Host, "MapHUD");
        root.AddComponent<RectTransform>();
        Canvas = root.AddComponent<Canvas>();
        Canvas.SortOrder = SortOrder;
        Burger = BuildBurger(root.Transform);
        return this;
    }

    private BurgerButtonController BuildBurger(Transform parent)
    {
        var holder = _kit.Fill(nameof(BurgerButtonController), parent);
        // The holder has no picture of its own, so the map around the corner buttons keeps the pointer.
        var burger = _kit.Button(_kit.Rect("BurgerButton", holder.Transform, Vector2.One, Vector2.One, CornerButtonSize, CornerButtonPlace), null, icon: Glyph.Burger);
        var exit = _kit.BackButton(_kit.Rect("ExitButton", holder.Transform, Vector2.One, Vector2.One, CornerButtonSize, CornerButtonPlace));
        exit.GameObject.SetActive(false);
        return holder.GameObject.AddComponent(new BurgerButtonController { burgerButton = burger, exitButton = exit });
    }
}
