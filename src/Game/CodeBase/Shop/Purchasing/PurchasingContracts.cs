using CodeBase.Shop;
namespace CodeBase.Shop.Purchasing;

/// <summary>A completed purchase's receipt: the store's transaction id, the product and the store's signature over both.</summary>
public sealed record StoreReceipt(string transactionId, string productId, string signature);

/// <summary>A purchase the store hands over for crediting.</summary>
public sealed record PurchaseEvent(StoreProduct product, StoreReceipt receipt);

/// <summary>The listener's answer to a delivered purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Credited and saved: the store may finish the transaction.</summary>
    Complete = 0,

    /// <summary>Not finished yet: the store keeps it and delivers it again at the next start.</summary>
    Pending = 1,
}

/// <summary>Why the store could not initialise.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}

/// <summary>Why a purchase ended without a receipt.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    UserCancelled = 3,
    DuplicateTransaction = 4,
}

/// <summary>The store facility's side after initialisation: product lookup, purchase start and the finish of a transaction.</summary>
public interface IStoreController
{
    /// <summary>How many products the store knows.</summary>
    int ProductCount { get; }

    /// <summary>The product with that id; null when the store has none.</summary>
    StoreProduct? WithID(string productId);

    /// <summary>Starts a purchase; its outcome reaches the listener later, never inside the call.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Finishes a transaction the listener answered <see cref="PurchaseProcessingResult.Pending"/> for.</summary>
    void ConfirmPendingPurchase(string transactionId);
}

/// <summary>The in-app purchase facility: initialised once with the listener that receives every callback.</summary>
public interface IPurchasingFacility
{
    void Initialize(IStoreListener listener);
}

/// <summary>What the in-app purchase facility calls back, always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchase);

    void OnPurchaseFailed(StoreProduct? product, string productId, PurchaseFailureReason reason);

    /// <summary>The purchase waits for an approval outside the game; it is delivered when approved, possibly in a later run.</summary>
    void OnDeferredPurchase(StoreProduct product);
}
