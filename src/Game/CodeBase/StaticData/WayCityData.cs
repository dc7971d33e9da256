namespace CodeBase.StaticData;

/// <summary>The way stations of the map.</summary>
[Serializable]
public class WayCityData
{
    public List<WayStant> wayStantion = new();
}

/// <summary>A way station's id (above 20) and name.</summary>
[Serializable]
public class WayStant
{
    public int id;
    public string stantionName = "";
}
