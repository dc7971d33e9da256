using CodeBase.Shop;

namespace CodeBase.UI.Windows.WindowSelector;

/// <summary>
/// What the shared helpers need of a scene's window selector: opening the shop at a section. The selectors of
/// the window framework implement it.
/// </summary>
public interface IWindowSelect
{
    /// <summary>Opens the window of that name (the shop) unless it is on top already, and scrolls it to the section.</summary>
    void ShowShopWindow(string name, ShopElementType type);
}
