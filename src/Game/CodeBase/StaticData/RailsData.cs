namespace CodeBase.StaticData;

/// <summary>The tuning values of the map's rails.</summary>
[Serializable]
public class RailsData
{
    public List<RailElement> railElements = new();
}

/// <summary>One rail: the stations it joins, its region entries, its hill direction chance and its length factor.</summary>
[Serializable]
public class RailElement
{
    public int id;
    public string description = "";
    public int idFrom;
    public int idTo;
    public List<RegionsAngles> allowedAngles = new();

    /// <summary>Percent chance (0..100) that a hill opens downwards.</summary>
    public int chanceToReverseHill;

    public float distanceCoefficient;
}
