using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.Data;

namespace CodeBase.Shop;

// Purchases: started at the platform store, credited when it completes them.
public partial class StoreAPIService
{
    /// <summary>One pending purchase: the product, the payout multiplier and the actions run when it is credited.</summary>
    private sealed record Callback(string product_id, float RewardMultiPlay, Action? callback, Action? animCallBack);

    public void AddPayItem(string product_id) => _moneyService.AddPayedItem(product_id);

    public StoreProduct? GetProduct(string product_id) => isInit ? _store?.Find(product_id) : null;

    /// <summary>
    /// Starts buying a product; when the store completes it, <paramref name="cb"/> and then
    /// <paramref name="animCallBack"/> run, the payouts are credited (currencies times <paramref name="RewardMultiply"/>)
    /// and <see cref="onPay"/> is raised. A purchase the store cannot start ends as a failed one.
    /// </summary>
    public void PurchaseProduct(string product_id, Action? cb, Action? animCallBack, float RewardMultiply)
    {
        Log(" start purchais product " + product_id);
        var pending = new Callback(product_id, RewardMultiply, cb, animCallBack);
        Callbacks.Add(pending);
        if (_store == null || !isInit)
        {
            OnPurchaseFailed(product_id, "the store is not initialised");
            return;
        }
        _store.Purchase(product_id, ProcessPurchase, OnPurchaseFailed);
    }

    /// <summary>The store completed a purchase: credit it, then tell the listeners.</summary>
    private void ProcessPurchase(StoreProduct product)
    {
        Log("Successfully purchased " + product.definition.id);
        ApplyProduct(product.definition);
        onPay?.Invoke();
    }

    /// <summary>Nothing is credited; the failed purchase's pending record goes, so it cannot fire with a later one.</summary>
    private void OnPurchaseFailed(string product_id, string reason)
    {
        LogError(string.Format("Failed to purchase {0} because {1}", product_id, reason));
        var index = Callbacks.FindIndex(c => c.product_id == product_id);
        if (index >= 0)
            Callbacks.RemoveAt(index);
    }

    private void ApplyProduct(CatalogProduct product)
    {
        Log(" product...");
        var pending = Callbacks.FirstOrDefault(c => c.product_id == product.id);
        var record = pending ?? new Callback(product.id, 1, null, null);
        record.callback?.Invoke();
        record.animCallBack?.Invoke();
        foreach (var payout in product.payouts)
        {
            Log("type " + payout.st + " count " + payout.q);
            if (Pay(payout, record.RewardMultiPlay))
                Log("Payed!");
        }
        if (pending != null)
            Callbacks.Remove(pending);
        Log("payed");
        _trackService.GetAvailableCheck().isBuy = true;
        _saveLoadService.SaveProgress(true);
    }

    /// <summary>Credits one payout; answers whether it is a kind that reports "Payed!".</summary>
    private bool Pay(ProductPayout payout, float multiplier)
    {
        var count = (int)(payout.q * multiplier);
        var quantity = (int)payout.q;
        var flags = _trackService.GetAvailableCheck();
        switch (payout.st)
        {
            case "Gold":
                _moneyService.AddConsumable(Consumables.Gold, count);
                return true;
            case "Silver":
                _moneyService.AddConsumable(Consumables.Silver, count);
                return true;
            case "Blueprint":
                _moneyService.AddConsumable(Consumables.Blueprints, count);
                return true;
            case "NoAds":
                flags.IsNoAds = true;
                return true;
            case "Train":
                if (_trainInfoService.GetTrain(quantity) is { } train)
                    _trainInfoService.GetTrainCurrentData().OpenNewTrain(quantity, train, FromShop: true, activeScene: _host.Scenes.ActiveScene?.Name);
                return true;
            case "NoAdsTimer":
                _trackService.AddTimerToNoAds(quantity);
                return true;
            case "FreeAutoLoad":
                flags.FreeAutoLoad = true;
                return true;
            case "SandBooster":
                _moneyService.AddConsumable(Consumables.SandBooster, quantity);
                return true;
            case "ColdGenBooster":
                _moneyService.AddConsumable(Consumables.ColdGenBooster, quantity);
                return true;
            case "HardBooster":
                _moneyService.AddConsumable(Consumables.AfterburnerBooster, quantity);
                return true;
            case "Booster":
                if (quantity is >= 1 and <= 3)
                    _moneyService.AddFreeBuster((TimerInfo.BustersTypes)(quantity - 1));
                return false;
            case "Crewmmate":
                _crewService.AddCrewMember(quantity);
                _crewService.GetCrewInfo().ActiveCrewMemberId = quantity;
                return false;
            default:
                Log("reward for an unknown type of purchase" + payout.st + " " + payout.q);
                return false;
        }
    }
}
