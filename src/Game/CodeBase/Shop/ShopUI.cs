namespace CodeBase.Shop;

/// <summary>
/// The shop window. Only its window name is declared so far, for the purchase buttons that open the shop;
/// the window itself comes with the shop screens.
/// </summary>
public partial class ShopUI
{
    /// <summary>The shop's window name, with which the window selector opens it.</summary>
    public static readonly string shopName = "ShopUI";
}
