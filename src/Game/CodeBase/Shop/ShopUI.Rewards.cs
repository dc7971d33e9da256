using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.StaticData;
using RailHaul.Engine.Tasks;

namespace CodeBase.Shop;

// The free cards' rewards: each credits, refreshes its card, flies the reward to its counter and saves last.
public partial class ShopUI
{
    public const string GoldAdPlacement = "Shop_Gold_ad";
    public const string SandAdPlacement = "Shop_Sand_ad";

    /// <summary>Free gold for a rewarded ad; one use of the card's set, whose first use starts the refill countdown.</summary>
    public void GetGoldAds(int count) => _appLovinService?.ShowRewardAd(() => GoldGranted(count).Forget(Log), GoldAdPlacement);

    /// <summary>Sand boosters for a rewarded ad, with no counter and no countdown.</summary>
    public void GetSandBooster(int count) => _appLovinService?.ShowRewardAd(() => SandGranted(count).Forget(Log), SandAdPlacement);

    /// <summary>
    /// Takes the random gift when its countdown can start now (trusted time, no countdown running): credits the
    /// gift, draws the next of another kind, shows the countdown, flies the gift and saves.
    /// </summary>
    public async Task GetRandomConsumables(ConsumablesToGive gift)
    {
        if (randomReward == null || _trackService == null || _storeAPIService == null)
            return;
        var (created, timer) = await _trackService.TryAddShopTimer(randomReward.id, _storeAPIService.GetSecondsForId(randomReward.id));
        if (!created || timer == null)
            return;
        timer.TryStartTimer(true, Host);
        _moneyService!.AddConsumable(gift.consumableType, gift.consumableCount);
        _storeAPIService.ResetConsumables();
        await randomReward.RefreshUI();
        await Fly(randomReward.Transform.Position, gift.consumableType);
        _saveLoadService!.SaveProgress(true);
    }

    private async Task GoldGranted(int count)
    {
        _moneyService!.AddConsumable(Consumables.Gold, count);
        if (goldFree != null)
        {
            await _trackService!.DecreaceShopCountForFree(goldFree.id, _storeAPIService!.GetSecondsForId(goldFree.id));
            await goldFree.RefreshUI();
        }
        await Fly((goldFree?.Transform ?? Transform).Position, Consumables.Gold);
        _saveLoadService!.SaveProgress(true);
    }

    private async Task SandGranted(int count)
    {
        _moneyService!.AddConsumable(Consumables.SandBooster, count);
        await Fly((sandAdsButton?.Transform ?? Transform).Position, Consumables.SandBooster);
        _saveLoadService!.SaveProgress(true);
    }

    private static Task<bool> Fly(System.Numerics.Vector2 from, Consumables kind) =>
        AllServices.Container.Single<ICurrencyService>()?.AnimateCurrency(from, kind) ?? Task.FromResult(true);
}
