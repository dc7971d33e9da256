using CodeBase.Shop;
namespace CodeBase.Shop.Purchasing;

/// <summary>What the player answers in the sandbox store's purchase dialog.</summary>
public enum SandboxChoice
{
    Buy = 0,
    Cancel = 1,

    /// <summary>Ask for an approval outside the game, as a family-approved purchase would.</summary>
    Defer = 2,
}

/// <summary>The sandbox store's own purchase dialog, shown over everything as a platform store shows its sheet.</summary>
public interface ISandboxPurchaseDialog
{
    /// <summary>
    /// Asks whether to buy the product; with <paramref name="approval"/> it asks instead whether a deferred purchase
    /// of it is approved now (buy), declined (cancel) or left waiting (defer).
    /// </summary>
    Task<SandboxChoice> Ask(StoreProduct product, bool approval = false);
}
