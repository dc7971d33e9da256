using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.Shop;

/// <summary>An exchange of the shop: a gold price for an amount of silver, confirmed in the exchange window.</summary>
public class GoldToSilverButton : Component
{
    public NButtonType? Button;
    public Image? Icon;
    public int Gold;
    public int Silver;
    public GoldToSilverConfirmWindow? ConfirmWindow;

    private IMoneyService? _moneyService;
    private ShopUI? shopUI;

    public void Initialize(ShopUI shop, IMoneyService moneyService)
    {
        shopUI = shop;
        _moneyService = moneyService;
        Button?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        ConfirmWindow?.SetData(Silver, Gold, Icon?.Sprite);
        shopUI?.ShowConfirmButton();
    }
}
