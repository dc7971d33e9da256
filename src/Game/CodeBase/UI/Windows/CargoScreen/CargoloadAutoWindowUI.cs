using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Cargo;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Logic.Cargo.Neighbours;
using CodeBase.Shop;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.WindowSelector;
using Scripts.Store;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>
/// The offer to load all remaining cargo at once, for gold or for a rewarded ad, beside the store's purchase that
/// makes automatic loading free for good. Neither gold nor the ad is taken unless
/// automatic loading can start then (a car ready, loading not ended), so a purchase is never spent for nothing.
/// </summary>
public class CargoloadAutoWindowUI : WindowBase
{
    /// <summary>The rewarded-ad placement of the offer.</summary>
    public const string AdPlacement = "auto_load_cargo";

    public INButton? goldButton;
    public INButton? adsButton;
    /// <summary>The store's purchase of free automatic loading.</summary>
    public StoreButton? adsBuy;

    public CargoLoadButton? cargoLoadBtn;
    public Train_car_manager? trainCarManager;
    public ITextLabel? goldText;

    /// <summary>The gold price.</summary>
    public int cost;

    private IAppLovinService? _adsService;
    private IMoneyService? _moneyService;
    public override async Task Initialize(WindowSelect windowSelector)
    {
        _adsService = AllServices.Container.Single<IAppLovinService>();
        _moneyService = AllServices.Container.Single<IMoneyService>();
        cost = _moneyService.GetCargoAutoLoadCost();
        if (goldText != null)
            goldText.Text = cost.ToString(CultureInfo.InvariantCulture);
        if (trainCarManager != null)
            cargoLoadBtn?.Initialize(trainCarManager, windowSelector);
        SetAddSkipButton();
        await base.Initialize(windowSelector);
    }

    /// <summary>Binds the three choices; the store purchase, once completed, closes the offer.</summary>
    public void SetAddSkipButton()
    {
        if (adsBuy != null)
        {
            adsBuy.GameObject.SetActive(true);
            adsBuy.OnPay -= ChangeButton;
            adsBuy.OnPay += ChangeButton;
        }
        adsButton?.AddAndRemoveOthersListeners(AutoLoadAds);
        goldButton?.AddAndRemoveOthersListeners(AutoLoadGold);
    }

    /// <summary>Pays the gold (never into overdraft) and starts; short of gold, the shop opens at its gold section.</summary>
    public void AutoLoadGold()
    {
        if (trainCarManager is not { CanAutoLoad: true } manager)
            return;
        if (_moneyService!.GetGold(cost, false))
        {
            windowSelector?.CloseWindow(windowName);
            manager.AutoLoad();
        }
        else
            windowSelector?.ShowShopWindow(ShopUI.shopName, ShopElementType.Gold);
    }

    /// <summary>Shows a rewarded ad; the granted reward starts automatic loading when it still can.</summary>
    public void AutoLoadAds()
    {
        if (trainCarManager is not { CanAutoLoad: true })
            return;
        _adsService?.ShowRewardAd(() =>
        {
            if (trainCarManager is not { CanAutoLoad: true } manager)
            {
                Log.Info("CargoloadAutoWindowUI->automatic loading can no longer start");
                return;
            }
            windowSelector?.CloseWindow(windowName);
            manager.AutoLoad();
        }, AdPlacement);
    }

    /// <summary>The store purchase completed: the offer closes.</summary>
    public void ChangeButton() => windowSelector?.CloseWindow(windowName);
}
