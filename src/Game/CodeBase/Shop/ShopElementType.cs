namespace CodeBase.Shop;

/// <summary>The shop's sections (tabs).</summary>
public enum ShopElementType
{
    Gift = 0,
    Specials = 1,
    Gold = 2,
    Consumes = 3,
    Silver = 4,
    Supplies = 5,
}
