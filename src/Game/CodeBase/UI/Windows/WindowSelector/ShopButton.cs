using CodeBase.Shop;

namespace CodeBase.UI.Windows.WindowSelector;

/// <summary>A window button that opens the shop at a section; any type but Open closes the shop.</summary>
public class ShopButton : WindowButton
{
    public ShopElementType shopElementType;

    public override void Click()
    {
        if (windowSelector == null || !windowSelector.IsDailyAccepted)
            return;
        if (type == WindowTypeButton.Open)
            windowSelector.ShowShopWindow(ShopUI.shopName, shopElementType);
        else
            windowSelector.CloseWindow(ShopUI.shopName);
    }
}
