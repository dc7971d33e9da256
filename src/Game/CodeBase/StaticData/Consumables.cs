namespace CodeBase.StaticData;

/// <summary>Kinds of currency and consumables; Real and Ads are price kinds without a balance.</summary>
public enum Consumables
{
    None = 0,
    Silver = 1,
    Gold = 2,
    Blueprints = 3,
    ExperiencePoints = 4,
    SandBooster = 5,
    ColdGenBooster = 6,
    AfterburnerBooster = 7,
    Real = 100,
    Ads = 150,
}
