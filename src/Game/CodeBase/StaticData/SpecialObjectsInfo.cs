namespace CodeBase.StaticData;

/// <summary>The income records of the special objects.</summary>
[Serializable]
public class SpecialObjectsInfo
{
    public List<SpecialInfo> specInfo = new();
}

/// <summary>A special object that produces a consumable over time.</summary>
[Serializable]
public class SpecialInfo
{
    public int id;
    public Consumables type;
    public float valuePerHour;

    /// <summary>The most it holds before it is collected.</summary>
    public int maxValue;

    public RoadRequired roadRequired = new();

    /// <summary>Whole seconds the object needs to fill up.</summary>
    public int GetMaxTimer() => (int)(maxValue / valuePerHour * 3600);
}

/// <summary>The rail a special object needs built first.</summary>
[Serializable]
public class RoadRequired
{
    public int idRoadNeedToBuild;
    public int cityOut;
    public int cityIn;
    public string roadName = "";
}
