using System.Numerics;

namespace CodeBase.StaticData;

/// <summary>The regions of the route and their weathers.</summary>
[Serializable]
public class MapInfoData
{
    public List<RegionData> RegionsData = new();
}

/// <summary>A region kind and the weathers it may have.</summary>
[Serializable]
public class RegionData
{
    public string regionName = "";
    public RegionType type;
    public int id_data;
    public List<WeatherElement> availableWeathers = new();
}

/// <summary>One weather of a region and its settings.</summary>
[Serializable]
public class WeatherElement
{
    public WeatherSwitcher type;
    public WeatherSettings settings = new();
}

/// <summary>A weather's weight, how long it lasts (seconds), its power range and its rail friction.</summary>
[Serializable]
public class WeatherSettings
{
    public float percent = 100;
    public Vector2 MinMaxTimeActive = new(10, 60);
    public Vector2 MinMaxPower = new(0, 1);
    public float weatherFriction = 0.3f;
}

/// <summary>The weather kinds of the route.</summary>
public enum WeatherSwitcher
{
    Rain = 0,
    Snow = 1,
    DustStorm = 2,
    Sunny = 3,
}
