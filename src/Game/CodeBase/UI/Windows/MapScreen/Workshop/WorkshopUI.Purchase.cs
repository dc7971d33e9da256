/*
 * Sets up the price button of a locked locomotive and carries the purchase through. ShowCost picks
 * one of three routes by the price type, and each of them ends in BuyTrain with a carousel
 * position. A consumable is paid at once, real money goes through the store's callback, and ads
 * are counted one by one in Progress.trainAdsInProgress under that position. UpdateTrainData calls
 * ShowCost, so the services are already set by then.
 */
using CodeBase.Data.Train;
using CodeBase.Infostructure.Extensions;
using CodeBase.Shop;
using CodeBase.StaticData;

namespace CodeBase.UI.Windows.MapScreen;

// Buying a locked locomotive: for a consumable, for rewarded ads or for real money. Every purchase keeps the
// carousel position it started at, so a player who moves on before an ad or a payment completes still gets
// the locomotive that was paid for.
public partial class WorkshopUI
{
    public void ShowCost(TrainCostType cost)
    {
        if (costBtn == null)
            return;
        // One button serves every locked locomotive, so the previous one's purchase must come off
        // before a new price is attached.
        costBtn.btn?.OnClick.RemoveAllListeners();
        var cell = cost.CountNeeded;
        // A local copy for the lambdas below; reading the field inside them would give whatever
        // position is shown when they run.
        var position = SelectedTrainId;
        switch (cost.typeToBuy)
        {
            case TypeToBuy.BaseCost:
                ShowPriceButton(true);
                costBtn.SetBaseCost(Text(cell.count), consumableSprite?.Invoke(cell.consumableType));
                costBtn.btn?.OnClick.AddListener(() => TryToBuy(cell, () => BuyTrain(position)));
                break;
            case TypeToBuy.ForAds:
                SetAdsCost(cell, position);
                break;
            case TypeToBuy.Real:
                SetRealCost(cell, position);
                break;
            default:
                Log.Error("Train id " + SelectedTrainId + " don't have a price");
                costBtn.GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>Pays a consumable price and runs the action; a shortage opens the shop at the price's section.</summary>
    public void TryToBuy(CostTrainCell cell, Action action)
    {
        if (_moneyService == null)
            return;
        if (_moneyService.GetConsumable(cell.consumableType) >= cell.count)
        {
            // Silver and gold have their own spending calls; the remaining kinds go through the
            // general one, which takes a whole number.
            var paid = cell.consumableType switch
            {
                Consumables.Silver => _moneyService.GetSilver(cell.count, false),
                Consumables.Gold => _moneyService.GetGold(cell.count, false),
                _ => _moneyService.SpendConsumable(cell.consumableType, (int)cell.count, false),
            };
            // The action depends on the spending call's answer, not just on the balance check
            // above, so nothing is unlocked without a completed payment.
            if (paid)
                action();
            return;
        }
        windowSelector?.ShowShopWindow(ShopUI.shopName, cell.consumableType == Consumables.Silver ? ShopElementType.Silver : ShopElementType.Gold);
    }

    private void SetAdsCost(CostTrainCell cell, int index)
    {
        ShowPriceButton(true);
        // The entry is null until the first ad for this position has been rewarded; that decides
        // between the two click handlers below.
        _trainInfoService!.GetRewardCount(index, out var entry);
        if (cell.consumableType != Consumables.Ads)
        {
            Log.Error("WorkShopUI->Consumables type is not corrent ADS");
            return;
        }
        var sprite = consumableSprite?.Invoke(Consumables.Ads);
        if (entry != null)
        {
            costBtn!.SetADSCost(entry.watchDone + "/" + entry.watchNeed, sprite);
            // AddAndRemoveOthersListeners leaves one handler on the button, so a click shows one
            // ad.
            costBtn.btn?.AddAndRemoveOthersListeners(() => SecondWatchAdd(index, entry));
        }
        else
        {
            costBtn!.SetADSCost("0/" + Text(cell.count), sprite);
            costBtn.btn?.AddAndRemoveOthersListeners(() => FirstWatchAdd(index, cell));
        }
    }

    /// <summary>
    /// The progress entry is created inside the reward callback, so an ad without a reward leaves
    /// no trace. It starts at 0 and CountAd adds the first view.
    /// </summary>
    private void FirstWatchAdd(int index, CostTrainCell cell) => _ads?.ShowRewardAd(() =>
    {
        var entry = new RewardCount { watchDone = 0, watchNeed = (int)cell.count };
        // Stored before counting, because CountAd removes the entry again when a single ad is
        // enough.
        Progress.trainAdsInProgress[index] = entry;
        CountAd(index, entry);
        _saveLoadService?.SaveProgress(true);
        // The click switches to the continuing handler only if the same locomotive is still shown
        // and still needs ads. After a completed count the entry is gone, and BuyTrain has already
        // hidden the button.
        if (index == SelectedTrainId && Progress.trainAdsInProgress.ContainsKey(index))
            costBtn?.btn?.AddAndRemoveOthersListeners(() => SecondWatchAdd(index, entry));
    }, TrainAdsPlacement);

    private void SecondWatchAdd(int index, RewardCount entry)
    {
        _ads?.ShowRewardAd(() => CountAd(index, entry), TrainAdsPlacement);
        // The counted ad reaches storage with the next save.
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>
    /// With three ads needed, the first two calls show "1/3" and "2/3"; the third removes the entry
    /// and unlocks the locomotive.
    /// </summary>
    private void CountAd(int index, RewardCount entry)
    {
        entry.watchDone += 1;
        if (entry.watchDone >= entry.watchNeed)
        {
            Progress.trainAdsInProgress.Remove(index);
            BuyTrain(index);
            return;
        }
        // The count is kept for any position, but the label belongs to the locomotive on screen.
        if (index == SelectedTrainId)
            costBtn?.SetCost(entry.watchDone + "/" + entry.watchNeed);
    }

    private void SetRealCost(CostTrainCell cell, int position)
    {
        // Without a product from the store there is no price to show, so the button is hidden.
        if (_storeAPIService?.GetProduct(cell.product_id) is not { } product)
        {
            Log.Error("WorkShopUI->NO RealCOST");
            costBtn!.GameObject.SetActive(false);
            return;
        }
        // The store's price is shown without a consumable picture.
        costBtn!.costImage?.GameObject.SetActive(false);
        costBtn.GameObject.SetActive(true);
        costBtn.btn?.OnClick.RemoveAllListeners();
        if (cell.consumableType != Consumables.Real)
        {
            Log.Error("WorkShopUI->Consumables type is not corrent Real");
            return;
        }
        costBtn.SetRealCost(product);
        // Unlocking is left to the success callback, so a payment that does not complete changes
        // nothing here.
        costBtn.btn?.OnClick.AddListener(() => _storeAPIService.PurchaseProduct(cell.product_id, () => BuyTrain(position), null, 1.0f));
    }

    private void ShowPriceButton(bool withImage)
    {
        costBtn!.GameObject.SetActive(true);
        costBtn.costImage?.GameObject.SetActive(withImage);
    }
}
