using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.Shop;

/// <summary>One section of the shop's strip: its kind and its rectangle.</summary>
public class ShopElement : Component
{
    public ShopElementType elementType;

    public RectTransform rectTransform => GetComponent<RectTransform>()!;
}
