using RailHaul.Engine.Core;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.Shop;

/// <summary>A tab of the shop: scrolls the strip to its section when tapped and shows whether it is the highlighted one.</summary>
public class ShopMoveButton : Component
{
    public ShopElementType type;
    public NButtonType? button;
    public GameObject? selected;
    public GameObject? unselected;
    public ShopUI? shopUI;

    public void Initialize(ShopUI shop)
    {
        shopUI = shop;
        button?.OnClick.AddListener(() => shop.GoToItem(type));
    }

    public void Select(bool isSelected)
    {
        selected?.SetActive(isSelected);
        unselected?.SetActive(!isSelected);
    }

    /// <summary>Whether the tab shows as highlighted.</summary>
    public bool IsSelected => selected?.ActiveSelf ?? false;
}
