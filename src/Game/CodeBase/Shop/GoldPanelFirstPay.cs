using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using Scripts.Store;

namespace CodeBase.Shop;

/// <summary>One gold pack of the first-pay panel: its store button and the badge of the doubled amount.</summary>
public sealed class GoldFirstPayItem
{
    public StoreButton? Button;
    public GameObject? PanelObject;
    public int Gold;
}

/// <summary>
/// Doubles the gold packs of its panel until one of them is bought: the buttons' extra factor is 1 (the store
/// pays factor + 1) and the badges show; once any pack's id is in the paid list, the packs pay their plain
/// amount for good. The buying purchase still pays double: its factor was taken when it started.
/// </summary>
public class GoldPanelFirstPay : Component
{
    public List<GoldFirstPayItem> m_Buttons = new();
    public bool m_IsBonusPay;

    private IMoneyService? _moneyService;

    protected override void Awake()
    {
        _moneyService = AllServices.Container.Single<IMoneyService>();
        SetState();
    }

    public void SetState()
    {
        var bought = _moneyService != null && m_Buttons.Any(item => item.Button != null && _moneyService.IsExistPay(item.Button.product_id));
        foreach (var item in m_Buttons)
        {
            item.PanelObject?.SetActive(!bought);
            if (item.Button == null)
                continue;
            item.Button.RewardMultiply = bought ? 0 : 1;
            item.Button.OnPay -= ItemPaid;
            if (!bought)
                item.Button.OnPay += ItemPaid;
        }
        m_IsBonusPay = !bought;
    }

    public void ItemPaid() => SetState();
}
