using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Shop;

/// <summary>A product as the platform store reports it: its catalog definition, its price text and whether it is owned.</summary>
public sealed record StoreProduct(CatalogProduct definition, string localizedPriceString, bool hasReceipt);

/// <summary>A completed purchase's receipt.</summary>
public sealed record StoreReceipt(string productId, int transactionId);

/// <summary>
/// The desktop's stand-in for the platform's in-app purchase facility: it knows the catalog's products, takes
/// no money, and completes every purchase of a known product in the next frame with a receipt; an unknown
/// product fails. Non-consumable products count as owned once they have a receipt.
/// </summary>
public sealed class SandboxStore
{
    private readonly Dictionary<string, CatalogProduct> _products;
    private readonly MainLoop _loop;
    private readonly Log _log;
    private readonly List<StoreReceipt> _receipts = new();

    public SandboxStore(ProductCatalog catalog, MainLoop loop, Log log)
    {
        _log = log;
        _products = catalog.products.ToDictionary(p => p.id);
        _loop = loop;
    }

    /// <summary>Every receipt of this run, oldest first.</summary>
    public IReadOnlyList<StoreReceipt> Receipts => _receipts;

    public int ProductCount => _products.Count;

    /// <summary>The product with that id, or null when the catalog has none.</summary>
    public StoreProduct? Find(string productId) =>
        _products.TryGetValue(productId, out var p)
            ? new StoreProduct(p, p.sandboxPrice, p.type == ProductType.NonConsumable && _receipts.Any(r => r.productId == productId))
            : null;

    /// <summary>Starts a purchase; <paramref name="completed"/> or <paramref name="failed"/> (with the reason) runs in the next frame.</summary>
    public void Purchase(string productId, Action<StoreProduct> completed, Action<string, string> failed) =>
        Complete(productId, completed, failed).Forget(_log);

    private async Task Complete(string productId, Action<StoreProduct> completed, Action<string, string> failed)
    {
        await _loop.NextFrame();
        if (!_products.ContainsKey(productId))
        {
            failed(productId, "ProductUnavailable");
            return;
        }
        _receipts.Add(new StoreReceipt(productId, _receipts.Count + 1));
        completed(Find(productId)!);
    }
}
