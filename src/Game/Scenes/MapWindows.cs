using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Factory;
using CodeBase.Shop;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.UI;
using Scenes.Shop;

namespace Scenes;

/// <summary>
/// The map's windows under its window selector, on a canvas above the missions panel: the shop, the offers with the
/// offer button and, until the map HUD has its own, a shop button beside the currency bar that opens the shop
/// through the selector.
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
        // Under the shop button: the missions panel takes the right of the top bar.
        new OffersWindowBuilder(kit).Build(selector, new Vector2(950, -145));
        var rect = kit.Rect("ShopButton", selector.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(240, 84), new Vector2(940, -50));
        var button = kit.Button(rect, "shop_title", icon: Glyph.Gift);
        // Drawn under the windows, so an open window's dim covers it.
        rect.Transform.SetAsFirstSibling();
        rect.GameObject.AddComponent(new ShopButton { button = button, type = WindowTypeButton.Open, WindowName = ShopUI.shopName, shopElementType = ShopElementType.Gift });
        return selector;
    }
}
