using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;

namespace CodeBase.Shop;

/// <summary>The exchange confirmation as a window of the selector; it closes itself by its object's name.</summary>
public class ShopWindowsConfirmPurchase : WindowBase
{
    public override Task Initialize(WindowSelect windowSelector)
    {
        // Shown once so its layout is built before the first opening.
        GameObject.SetActive(true);
        GameObject.SetActive(false);
        return base.Initialize(windowSelector);
    }

    public void CloseThis() => windowSelector?.CloseWindow(GameObject.Name);
}
