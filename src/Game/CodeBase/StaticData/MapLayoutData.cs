using System.Numerics;

namespace CodeBase.StaticData;

/// <summary>
/// The authored layout of the world map scene: where cities, special objects and construction sites stand on the
/// ground plane (x, z in map units), the rails with their points, and the way stations on them.
/// </summary>
[Serializable]
public class MapLayoutData
{
    public List<StationLayout> cities = new();
    public List<StationLayout> specialObjects = new();
    public List<RailLayout> rails = new();
    public List<WayStationLayout> wayStations = new();
    public List<ConstructionLayout> constructions = new();
}

/// <summary>A city or special object on the map and how many level models it has.</summary>
[Serializable]
public class StationLayout
{
    public int id;
    public Vector2 position;

    /// <summary>Number of level models; the highest level is this minus 1.</summary>
    public int levelCount = 1;
}

/// <summary>A rail of the map scene: its points from idFrom to idTo and its scene-set values.</summary>
[Serializable]
public class RailLayout
{
    public int id;
    public bool isOpen;
    public int needOpenConnectedRoads = 1;
    public int connectedWayStantion;
    public List<RegionType> regions = new();
    public List<RailPointLayout> points = new();

    /// <summary>The rail's road points, each with its straight-line distance from the previous point (0 for the first).</summary>
    public List<RoadDot> ToRoadDots()
    {
        var dots = new List<RoadDot>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            dots.Add(new RoadDot(i, points[i].roadType)
            {
                isTriggerNextRegion = points[i].isTriggerNextRegion,
                distanceToPreviousPoint = i == 0 ? 0 : Vector2.Distance(points[i - 1].position, points[i].position),
            });
        }

        return dots;
    }
}

/// <summary>One point of a rail on the map.</summary>
[Serializable]
public class RailPointLayout
{
    public Vector2 position;
    public RoadType roadType;
    public bool isTriggerNextRegion;
}

/// <summary>A way station: the rail it stands on and whether it is in use from the start.</summary>
[Serializable]
public class WayStationLayout
{
    public int id;
    public int railId;
    public bool isOpen;
}

/// <summary>A construction site: the cities it joins, the rails it opens and previews, and where its marker stands.</summary>
[Serializable]
public class ConstructionLayout
{
    public int id;
    public int city1Id;
    public int city2Id;
    public ConstructionType type = ConstructionType.Railway;
    public List<int> connectedRoads = new();
    public List<int> showingRoads = new();
    public Vector2 position;
}
