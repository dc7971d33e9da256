namespace Scenes.Shop;

/// <summary>The store products and exchange rates the shop's template offers; the products are those of the catalog.</summary>
public static class ShopProducts
{
    public const string NoAds = "no_ads";
    public const string NoAdsDays = "no_ads_3_days";
    public const string BigSupplyPack = "big_supply_pack";
    public const string MechanicsKit = "mechanics_kit";
    public const string SandPack = "sand_pack";
    public const string ColdGenPack = "coldgen_pack";
    public const string AfterburnerPack = "afterburner_pack";
    public const string SilverPack = "silver_pack";
    public const string BlueprintPack = "blueprint_pack";

    /// <summary>The gold packs of the first-pay panel, smallest first.</summary>
    public static readonly string[] GoldPacks = { "gold_pack_100", "gold_pack_550", "gold_pack_1200", "gold_pack_2500" };

    /// <summary>Gold price and silver received of each exchange.</summary>
    public static readonly (int gold, int silver)[] Exchanges = { (10, 1000), (50, 5500), (200, 24000) };
}
