namespace CodeBase.StaticData;

/// <summary>The cities of the map.</summary>
[Serializable]
public class CitiesData
{
    public List<City> cityList = new();
}

/// <summary>A city: its name, picture, description and the completed missions each level needs.</summary>
[Serializable]
public class City
{
    public int id;
    public string cityName = "";
    public string cityImage = "";
    public string description = "";
    public List<int> missionsToLevel = new();
}
