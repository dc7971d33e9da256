using System.Numerics;
using CodeBase.Data.Map;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>
/// One rail of the map: its end stations, its points from <see cref="idFrom"/> to <see cref="idTo"/>, its region
/// entries, its tuning values and its drawn segments. A route copy owns its points and lists but shares the
/// segment records, the region entries and the drawn line with the scene rail.
/// </summary>
public partial class RailRoad : Component
{
    public int id;
    public int idFrom;
    public int idTo;
    public bool isOpen;

    /// <summary>Length factor of the rail's points in a run; the route generator uses 1 when it is 0.</summary>
    public float distanceCoefficient = 10;

    public RailShape? shapeController;
    public List<RoadDot> roadDots = new();
    public List<RailObject> roadTypes = new();
    public List<RegionsAngles> ranges = new();
    public List<RegionType> regions = new();
    public int connectedWayStantion;

    /// <summary>How many <see cref="Open"/> calls the rail still needs before it opens.</summary>
    public int needOpenConnectedRoads = 1;

    private int _reverseHillChance;

    public RailRoad()
    {
    }

    /// <summary>A route copy: own points and lists, shared segments and drawn line, one opening still needed.</summary>
    public RailRoad(RailRoad road)
    {
        id = road.id;
        idFrom = road.idFrom;
        idTo = road.idTo;
        isOpen = road.isOpen;
        distanceCoefficient = road.distanceCoefficient;
        shapeController = road.shapeController;
        reverseHillChance = road.reverseHillChance;
        connectedWayStantion = road.connectedWayStantion;
        roadDots = road.roadDots.Select(dot => new RoadDot(dot)).ToList();
        roadTypes = new List<RailObject>(road.roadTypes);
        ranges = new List<RegionsAngles>(road.ranges);
        regions = new List<RegionType>(road.regions);
    }

    /// <summary>Percent chance (0 to 100) that a hill on this rail opens downwards.</summary>
    public int reverseHillChance
    {
        get => _reverseHillChance;
        set => _reverseHillChance = value;
    }

    /// <summary>Takes the static element's ends, region entries (the same list object), length factor and downhill chance.</summary>
    public void SetValues(RailElement railElement)
    {
        idFrom = railElement.idFrom;
        idTo = railElement.idTo;
        ranges = railElement.allowedAngles;
        distanceCoefficient = railElement.distanceCoefficient;
        reverseHillChance = railElement.chanceToReverseHill;
    }

    /// <summary>Turns the rail around in place: every distance stays between the same two neighbouring points.</summary>
    public void ReverseRoad()
    {
        roadDots.Reverse();
        var distances = GetRoadDots();
        for (var k = roadDots.Count - 1; k >= 1; k--)
            roadDots[k].distanceToPreviousPoint = distances[k - 1];
        if (roadDots.Count > 0)
            roadDots[0].distanceToPreviousPoint = 0;
        (idFrom, idTo) = (idTo, idFrom);
        ranges.Reverse();
        regions.Reverse();
    }

    /// <summary>A new list of every point's distance from its previous point, in point order (map units).</summary>
    public List<float> GetRoadDots() => roadDots.Select(dot => dot.distanceToPreviousPoint).ToList();

    /// <summary>The rail's length in map units: the distances of every point but the first.</summary>
    public float GetLength()
    {
        var length = 0f;
        for (var i = 1; i < roadDots.Count; i++)
            length += roadDots[i].distanceToPreviousPoint;
        return length;
    }

    /// <summary>Straight-line distance in map units between drawn points i - 1 and i.</summary>
    public float GetDistance(int i)
    {
        var points = shapeController?.Points ?? throw new InvalidOperationException($"RailRoad {id}: no drawn line.");
        return Vector2.Distance(points[i - 1], points[i]);
    }

    /// <summary>Counts one opening request and opens the rail when none are left.</summary>
    public void Open()
    {
        needOpenConnectedRoads--;
        if (needOpenConnectedRoads > 0)
            return;
        foreach (var segment in roadTypes)
            segment.ChangeSelect(false);
        isOpen = true;
    }

    public void SelectRoad(bool IsSelected)
    {
        foreach (var segment in roadTypes)
            segment.ChangeSelect(IsSelected);
    }

    /// <summary>Hides both looks of every segment (the preview of a construction ends).</summary>
    public void HideRoad()
    {
        foreach (var segment in roadTypes)
        {
            segment.ChangeSelect(false);
            segment.selectedRoad?.SetActive(false);
            segment.normalRoad?.SetActive(false);
        }
    }
}
