using CodeBase.Logic.Map;
using CodeBase.StaticData;

namespace Scripts.gameplay.Generator_random_location;

/// <summary>
/// What the generator reads of one rail of the route, from a map rail or from a test segment of the train table,
/// so that both routes are built by the same steps.
/// </summary>
internal sealed class RouteRail
{
    public required List<RoadDot> roadDots;
    public required float distanceCoefficient;
    public required int reverseHillChance;

    /// <summary>The hill shapes allowed in each region of the rail, in region order.</summary>
    public required List<RegionsAngles> angles;

    /// <summary>The region kinds along the rail, in order (first: the region at the first point).</summary>
    public required List<RegionType> regions;

    public required int connectedWayStantion;
    public required int idTo;

    /// <summary>A test segment: a hill at every inner point, mid-way stations with id -1 and no side quests.</summary>
    public required bool isTest;

    public static RouteRail From(RailRoad rail) => new()
    {
        roadDots = rail.roadDots,
        distanceCoefficient = rail.distanceCoefficient,
        reverseHillChance = rail.reverseHillChance,
        angles = rail.ranges,
        regions = rail.ranges.Select(r => r.regionType).ToList(),
        connectedWayStantion = rail.connectedWayStantion,
        idTo = rail.idTo,
        isTest = false,
    };

    public static RouteRail From(RailTest rail) => new()
    {
        roadDots = rail.roadDots,
        distanceCoefficient = rail.distanceCoefficient,
        reverseHillChance = rail.reverseHillSpawn,
        angles = rail.angles,
        regions = rail.regions,
        connectedWayStantion = -1,
        idTo = rail.idTo,
        isTest = true,
    };
}
