using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.Shop;

/// <summary>
/// The exchange of gold for silver: accepting spends the gold without overdraft, credits the silver and saves; the
/// window stays open while the gold suffices for another exchange. Short of gold, nothing is spent, the window
/// closes and the shop scrolls to its gold packs.
/// </summary>
public class GoldToSilverConfirmWindow : Component
{
    public ShopWindowsConfirmPurchase? thisWindow;
    public Image? Icon;
    public ITextLabel? m_SilverText;
    public ITextLabel? m_GoldText;
    public ShopUI? shopUI;
    public NButtonType? acceptButton;
    public int m_SilverCount;
    public int m_GoldCount;

    /// <summary>Where the silver flies from; the silver text's place.</summary>
    public Transform? silverPlace;

    private IMoneyService? _moneyService;
    private ISaveLoadService? _saveLoadService;

    protected override void Awake()
    {
        _moneyService = AllServices.Container.Single<IMoneyService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        thisWindow ??= GetComponent<ShopWindowsConfirmPurchase>();
        acceptButton?.OnClick.AddListener(Accept);
    }

    public void SetData(int silverCount, int goldCount, UiSprite? sprite)
    {
        m_SilverCount = silverCount;
        m_GoldCount = goldCount;
        Icon?.Sprite = sprite;
        m_SilverText?.Text = "+" + silverCount;
        m_GoldText?.Text = goldCount.ToString();
    }

    public void Accept()
    {
        if (_moneyService == null)
            return;
        if (!_moneyService.GetGold(m_GoldCount, false))
        {
            thisWindow?.CloseThis();
            shopUI?.GoToItem(ShopElementType.Gold);
            return;
        }
        _moneyService.AddConsumable(Consumables.Silver, m_SilverCount);
        _saveLoadService?.SaveProgress(true);
        var from = (silverPlace ?? Transform).Position;
        AllServices.Container.Single<ICurrencyService>()?.AnimateCurrency(from, Consumables.Silver).Forget(Log);
        if ((float)_moneyService.safeGold < m_GoldCount)
            thisWindow?.CloseThis();
    }
}
