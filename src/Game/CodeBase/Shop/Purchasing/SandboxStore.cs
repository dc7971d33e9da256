using CodeBase.Shop;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;



namespace CodeBase.Shop.Purchasing;




/// <summary>
/// The desktop's in-app purchase facility. It takes no money: it knows the catalog's products with the prices
/// the catalog gives, asks the player in its own dialog to buy, cancel or defer, signs a receipt for every
/// purchase and keeps its transactions in a ledger file, so a purchase the game has not finished is delivered
/// again when the store starts next time, and a deferred one is put to the player for approval then. Non-consumable products count as owned
/// once they have a paid transaction. Every outcome reaches the listener in a later frame, never inside a call.
/// </summary>
public sealed class SandboxStore : IPurchasingFacility, IStoreController
{
    private readonly Dictionary<string, CatalogProduct> _products;
    private readonly SandboxLedger _ledger;
    private readonly ReceiptSigner _signer;
    private readonly ISandboxPurchaseDialog _dialog;
    private readonly MainLoop _loop;
    private readonly Log _log;
    private IStoreListener? _listener;
    private bool _purchasing;

    public SandboxStore(ProductCatalog catalog, SandboxLedger ledger, ReceiptSigner signer, ISandboxPurchaseDialog dialog, MainLoop loop, Log log)
    {
        _products = catalog.products.ToDictionary(p => p.id);
        _ledger = ledger;
        _signer = signer;
        _dialog = dialog;
        _loop = loop;
        _log = log;
    }

    public int ProductCount => _products.Count;

    public StoreProduct? WithID(string productId) =>
        _products.TryGetValue(productId, out var p)
            ? new StoreProduct(p, p.sandboxPrice, p.type == ProductType.NonConsumable && IsOwned(productId))
            : null;

    /// <summary>Initialises in the next frame, then delivers every unfinished purchase and approves and delivers every deferred one.</summary>
    public void Initialize(IStoreListener listener)
    {
        _listener = listener;
        Start(listener).Forget(_log);
    }

    public void InitiatePurchase(string productId) => Buy(productId).Forget(_log);

    public void ConfirmPendingPurchase(string transactionId)
    {
        var transaction = _ledger.Transactions.FirstOrDefault(t => t.transactionId == transactionId && t.state == SandboxTransactionState.Unfinished);
        if (transaction != null)
            _ledger.SetState(transaction, SandboxTransactionState.Finished);
    }

    private async Task Start(IStoreListener listener)
    {
        await _loop.NextFrame();
        listener.OnInitialized(this);
        foreach (var transaction in _ledger.Transactions.Where(t => t.state == SandboxTransactionState.Unfinished).ToList())
            Deliver(listener, transaction);
        // A deferred purchase waits for someone to approve it, as a family approval would; here the player is asked.
        foreach (var transaction in _ledger.Transactions.Where(t => t.state == SandboxTransactionState.Deferred).ToList())
        {
            if (WithID(transaction.productId) is not { } product)
                continue;
            _purchasing = true;
            SandboxChoice choice;
            try
            {
                choice = await _dialog.Ask(product, approval: true);
            }
            finally
            {
                _purchasing = false;
            }
            if (choice == SandboxChoice.Buy)
            {
                _ledger.SetState(transaction, SandboxTransactionState.Unfinished);
                Deliver(listener, transaction);
            }
            else if (choice == SandboxChoice.Cancel)
            {
                _ledger.Remove(transaction);
                listener.OnPurchaseFailed(product, product.definition.id, PurchaseFailureReason.UserCancelled);
            }
        }
    }

    private async Task Buy(string productId)
    {
        await _loop.NextFrame();
        var listener = _listener;
        if (listener == null)
            return;
        var product = WithID(productId);
        if (product == null)
        {
            listener.OnPurchaseFailed(null, productId, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (_purchasing)
        {
            listener.OnPurchaseFailed(product, productId, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        if (product.hasReceipt)
        {
            listener.OnPurchaseFailed(product, productId, PurchaseFailureReason.DuplicateTransaction);
            return;
        }
        // A product that can be owned once is not bought again while a purchase of it waits for approval.
        if (product.definition.type == ProductType.NonConsumable
            && _ledger.Transactions.Any(t => t.productId == productId && t.state == SandboxTransactionState.Deferred))
        {
            listener.OnPurchaseFailed(product, productId, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        SandboxChoice choice;
        _purchasing = true;
        try
        {
            choice = await _dialog.Ask(product);
        }
        finally
        {
            _purchasing = false;
        }
        switch (choice)
        {
            case SandboxChoice.Buy:
                Deliver(listener, _ledger.Add(_signer.Sign(Guid.NewGuid().ToString("N"), productId), SandboxTransactionState.Unfinished));
                break;
            case SandboxChoice.Defer:
                _ledger.Add(_signer.Sign(Guid.NewGuid().ToString("N"), productId), SandboxTransactionState.Deferred);
                listener.OnDeferredPurchase(product);
                break;
            default:
                listener.OnPurchaseFailed(product, productId, PurchaseFailureReason.UserCancelled);
                break;
        }
    }

    private void Deliver(IStoreListener listener, SandboxTransaction transaction)
    {
        // A transaction whose product left the catalog stays in the ledger; it cannot be credited.
        if (WithID(transaction.productId) is not { } product)
            return;
        if (listener.ProcessPurchase(new PurchaseEvent(product, transaction.Receipt)) == PurchaseProcessingResult.Complete)
            _ledger.SetState(transaction, SandboxTransactionState.Finished);
    }

    private bool IsOwned(string productId) =>
        _ledger.Transactions.Any(t => t.productId == productId && t.state != SandboxTransactionState.Deferred);
}
