using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Shop.Purchasing;
using CodeBase.StaticData;
using CodeBase.Data;

namespace CodeBase.Shop;

// Purchases: started at the platform store, credited once when it delivers them with a receipt that verifies.
public partial class StoreAPIService
{
    /// <summary>One pending purchase: the product, the payout multiplier and the actions run when it is credited.</summary>
    private sealed record Callback(string product_id, float RewardMultiPlay, Action? callback, Action? animCallBack);

    public void AddPayItem(string product_id) => _moneyService.AddPayedItem(product_id);

    public StoreProduct? GetProduct(string product_id) => StoreController?.WithID(product_id);

    /// <summary>
    /// Starts buying a product with the busy overlay shown; when the store delivers it, <paramref name="cb"/> and
    /// then <paramref name="animCallBack"/> run, the payouts are credited (currencies times
    /// <paramref name="RewardMultiply"/>) and <see cref="onPay"/> is raised. A purchase the store cannot start
    /// ends as a failed one.
    /// </summary>
    public void PurchaseProduct(string product_id, Action? cb, Action? animCallBack, float RewardMultiply)
    {
        SetActiveOverlay(true);
        Log(" start purchais product " + product_id);
        Callbacks.Add(new Callback(product_id, RewardMultiply, cb, animCallBack));
        if (StoreController == null)
        {
            OnPurchaseFailed(GetProduct(product_id), product_id, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        StoreController.InitiatePurchase(product_id);
    }

    /// <summary>
    /// A purchase the store delivers: credited only when its receipt verifies and its transaction was not credited
    /// before; the transaction is finished at the store only after the crediting has been saved.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchase)
    {
        var id = purchase.product.definition.id;
        var receipt = purchase.receipt;
        Log("Successfully purchased " + id);
        SetActiveOverlay(false);
        if (_receipts == null || receipt.productId != id || !_receipts.Verify(receipt))
        {
            LogError("the receipt of " + id + " (transaction " + receipt.transactionId + ") does not verify; nothing is credited");
            DropPending(id);
            return PurchaseProcessingResult.Complete;
        }
        var wallet = _progressService.Progress.money;
        if (wallet.processedTransactions.Contains(receipt.transactionId))
        {
            Log("transaction " + receipt.transactionId + " of " + id + " was credited before");
            DropPending(id);
            return PurchaseProcessingResult.Complete;
        }
        var product = _catalog.products.FirstOrDefault(p => p.id == id);
        if (product == null)
        {
            LogError("no catalog product " + id + "; transaction " + receipt.transactionId + " stays unfinished");
            DropPending(id);
            return PurchaseProcessingResult.Pending;
        }
        ApplyProduct(product, receipt.transactionId);
        onPay?.Invoke();
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct? product, string productId, PurchaseFailureReason reason)
    {
        var text = string.Format("Failed to purchase {0} because {1}", productId, reason);
        // The player saying no, or asking again for what is owned or waiting, is an answer of the store, not a fault.
        if (reason is PurchaseFailureReason.UserCancelled or PurchaseFailureReason.DuplicateTransaction or PurchaseFailureReason.ExistingPurchasePending)
            Log(text);
        else
            LogError(text);
        SetActiveOverlay(false);
        DropPending(productId);
    }

    public void OnDeferredPurchase(StoreProduct product)
    {
        Log("Purchase of " + product.definition.id + " is deferred");
        if (_loadingOverlay is { IsDestroyed: false } overlay)
            overlay.StartDeferredTimer();
    }

    // A purchase that ends without crediting takes its pending record along, so its actions cannot run with a later one.
    private void DropPending(string product_id)
    {
        var index = Callbacks.FindIndex(c => c.product_id == product_id);
        if (index >= 0)
            Callbacks.RemoveAt(index);
    }

    private void ApplyProduct(CatalogProduct product, string transactionId)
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
        _progressService.Progress.money.processedTransactions.Add(transactionId);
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
