/*
 * Switches a shop panel's GameObject on or off by its type. Awake fetches the services, subscribes
 * to StoreAPIService.onPay and runs CheckPurchase, which OnEnable repeats. The subscription lasts
 * until OnDestroy, so a panel that hid itself still reacts to a payment.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using Scripts.Store;

namespace CodeBase.Shop;

/// <summary>The kinds of shop panel by the condition under which they show.</summary>
public enum PanelType
{
    Default = 0,
    HideAfterPurchase = 1,
    NoAds = 2,
    BigSupplyPack = 3,
    NoAds4Day = 4,
    MechanicsKit = 5,
}

/// <summary>Shows a product panel while its kind's condition holds, checked when created, enabled and after every purchase.</summary>
public class ShopPanelConditions : Component
{
    public PanelType m_PanelType;
    public StoreButton? m_TargetButton;
    public bool m_IsInit;

    private ITrackService? _trackService;
    private IMoneyService? _moneyService;

    public string m_ProductId => m_TargetButton?.product_id ?? "";

    protected override void Awake()
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        _moneyService = AllServices.Container.Single<IMoneyService>();
        m_TargetButton ??= GetComponent<StoreButton>();
        StoreAPIService.onPay += CheckPurchase;
        CheckPurchase();
        m_IsInit = true;
    }

    protected override void OnEnable()
    {
        // Skips the check until Awake has finished, and for a panel without a button.
        if (m_IsInit && m_TargetButton != null)
            CheckPurchase();
    }

    protected override void OnDestroy() => StoreAPIService.onPay -= CheckPurchase;

    public void CheckPurchase()
    {
        // Without the track service a panel of any type keeps its current active state.
        if (IsDestroyed || _trackService == null)
            return;
        var flags = _trackService.GetAvailableCheck();
        // NoAds4Day needs both flags clear: IsNoAds false but GetNoAdsTimer() true gives false, so
        // it hides. Types not listed always show.
        var shown = m_PanelType switch
        {
            PanelType.NoAds4Day => !flags.IsNoAds && !_trackService.GetNoAdsTimer(),
            PanelType.NoAds => !flags.IsNoAds,
            PanelType.HideAfterPurchase => !IsPurchased(),
            _ => true,
        };
        GameObject.SetActive(shown);
    }

    /// <summary>
    /// Without a money service this is false, so a HideAfterPurchase panel stays shown.
    /// </summary>
    public bool IsPurchased() => _moneyService?.IsExistPay(m_ProductId) ?? false;
}
