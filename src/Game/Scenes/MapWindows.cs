using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Factory;
using CodeBase.Shop;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.UI;
using Scenes.Shop;

namespace Scenes;

/// <summary>
/// The map's windows under its window selector, on a canvas above the missions panel: the shop and, until the map
/// HUD has its own, a shop button beside the currency bar that opens the shop through the selector. The offers
/// window (<see cref="OffersWindowBuilder"/>) is not placed yet: with it on the map, a windowed game that comes back
/// to the map after a run could not open a second window after quitting.
/// </summary>
public static class MapWindows
{
    /// <summary>Canvas order of the map's windows, above the missions panel's canvas.</summary>
    public const int SortOrder = 20;

    public static MapWindowSelect Build(UiKit kit)
    {
        var root = kit.Host.Instantiate(UIFactory.MapRootPath);
        root.Name = "MapWindowsCanvas";
        root.GetComponent<Canvas>()!.SortOrder = SortOrder;
        var selector = root.GetComponentInChildren<MapWindowSelect>()!;
        new ShopWindowBuilder(kit).Build(selector);
        var rect = kit.Rect("ShopButton", selector.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(240, 84), new Vector2(940, -50));
        var button = kit.Button(rect, "shop_title", icon: Glyph.Gift);
        // Drawn under the windows, so an open window's dim covers it.
        rect.Transform.SetAsFirstSibling();
        rect.GameObject.AddComponent(new ShopButton { button = button, type = WindowTypeButton.Open, WindowName = ShopUI.shopName, shopElementType = ShopElementType.Gift });
        return selector;
    }
}
