namespace CodeBase.Shop;

/// <summary>The in-app store's product catalog (resource "IAPProductCatalog").</summary>
public sealed class ProductCatalog
{
    /// <summary>The catalog's resource path.</summary>
    public const string ResourcePath = "IAPProductCatalog";

    public List<CatalogProduct> products { get; set; } = new();
}

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
}

/// <summary>One product: its id, whether it is consumed, its ids in the platform stores and what it pays out.</summary>
public sealed class CatalogProduct
{
    public string id { get; set; } = "";

    public ProductType type { get; set; }

    public List<StoreId> storeIDs { get; set; } = new();

    public List<ProductPayout> payouts { get; set; } = new();

    /// <summary>The price the desktop's sandbox store shows; the service itself never reads it.</summary>
    public string sandboxPrice { get; set; } = "";
}

public sealed class StoreId
{
    public string store { get; set; } = "";

    public string id { get; set; } = "";
}

/// <summary>What a product grants: a subtype, a quantity and a data text.</summary>
public sealed class ProductPayout
{
    public string st { get; set; } = "";

    public double q { get; set; }

    public string d { get; set; } = "";
}
