using CodeBase.Data.Train;
using CodeBase.Infostructure.Extensions;

namespace CodeBase.StaticData;

/// <summary>Limits of the locomotive details, car icons, the heat point, the temperature scale and the test route.</summary>
[Serializable]
public class TrainTable
{
    public float MaxSpeedValue;
    public float MaxSafetyValue;
    public float MaxPowerValue;
    public float MaxClutchValue;
    public Dictionary<WagonType, string> spriteList = new();

    /// <summary>Throttle fraction (0..1) from which the engine heats.</summary>
    public float pointOfHeat;

    public int maxTemperature = 120;
    public int minTemperature = 20;

    /// <summary>Route segments the route generator builds a test route from when no route is stored.</summary>
    public List<RailTest> rails = new();

    public float MaxSpeed => Extentions.GetResult(Detail_type.gearbox, MaxSpeedValue);

    public float MaxSafety => Extentions.GetResult(Detail_type.generator, MaxSafetyValue);

    public float MaxPower => Extentions.GetResult(Detail_type.engine, MaxPowerValue);

    public float MaxClutch => Extentions.GetResult(Detail_type.wheels, MaxClutchValue);
}

/// <summary>One test route segment between two cities.</summary>
[Serializable]
public class RailTest
{
    public int idFrom;
    public int idTo;
    public float distanceCoefficient = 10;
    public List<RoadDot> roadDots = new();
    public List<RegionType> regions = new();
    public List<RegionsAngles> angles = new();

    /// <summary>Percent chance that a hill opens downwards.</summary>
    public int reverseHillSpawn;
}

/// <summary>The icon kind of a car.</summary>
public enum WagonType
{
    BulkSmall = 0,
    CargoClosed = 1,
    Bulk = 2,
    CargoSmallOpen = 3,
    Fluid = 4,
    CargoBigOpen = 5,
}
