namespace CodeBase.Shop;

/// <summary>A product as the platform store reports it: its catalog definition, its price text and whether it is owned.</summary>
public sealed record StoreProduct(CatalogProduct definition, string localizedPriceString, bool hasReceipt);
