namespace CodeBase.StaticData;

/// <summary>The crew record and the perk definitions.</summary>
[Serializable]
public class CrewData
{
    public Crew_data_sm Crew = new();
    public Dictionary<Perk_Type, PerkItem> PerkItems = new();
}

/// <summary>The drivers; the list index is the driver id.</summary>
[Serializable]
public class Crew_data_sm
{
    public List<Crew_person_data_sm> drivers = new();
}

/// <summary>A driver: name term, pictures, perks in display order and price.</summary>
[Serializable]
public class Crew_person_data_sm
{
    public int id;
    public string nameLoc = "";
    public int maxExperiencelevel = 10;
    public string crewImage = "";
    public string selectedCrewImage = "";
    public string iconToCrewButton = "";
    public List<PerkInfo> perks = new();
    public float progress;
    public CostType costType;
    public string product_id = "";
    public int cost;
}

/// <summary>A perk of a driver and the level above which it opens.</summary>
[Serializable]
public class PerkInfo
{
    public int levelOnOpen;
    public Perk_Type perk;
}

/// <summary>How a driver is bought.</summary>
public enum CostType
{
    Coins = 0,
    Real = 1,
}

/// <summary>The crew perks.</summary>
public enum Perk_Type
{
    Silverpath = 0,
    WeightReduction = 1,
    LordOfSpeed = 2,
    MasterOfTraction = 3,
    MasterOfLogistic = 4,
    IceHeart = 5,
    TurboCooling = 6,
    TurboRecharge = 7,
    CoolImpulse = 8,
}
