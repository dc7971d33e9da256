using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Map;

/// <summary>A vertex of a hand-built route graph.</summary>
internal sealed class FixtureStation : BaseStantion
{
    public FixtureStation(int id) => cityId = id;

    public override string ToString() => "S" + cityId;
}

/// <summary>Builds small rail graphs: rails drawn from one station to another with given point distances.</summary>
internal static class MapFixture
{
    /// <summary>A rail drawn from <paramref name="from"/> to <paramref name="to"/>, entered on both stations.</summary>
    public static RailRoad Rail(int id, BaseStantion from, BaseStantion to, bool open, params float[] distances)
    {
        var rail = new RailRoad { id = id, idFrom = from.cityId, idTo = to.cityId, isOpen = open };
        rail.roadDots.Add(new RoadDot(0, RoadType.NormalRoad));
        for (var i = 0; i < distances.Length; i++)
            rail.roadDots.Add(new RoadDot(i + 1, i == distances.Length - 1 ? RoadType.Bridge : RoadType.NormalRoad) { distanceToPreviousPoint = distances[i] });
        rail.ranges.Add(new RegionsAngles { regionType = RegionType.Forest });
        rail.ranges.Add(new RegionsAngles { regionType = RegionType.Winter });
        rail.regions.AddRange(new[] { RegionType.Forest, RegionType.Winter });
        from.stantionRoads.Add(new StantionRoad(to, rail, false));
        to.stantionRoads.Add(new StantionRoad(from, rail, true));
        return rail;
    }

    public static FixtureStation[] Stations(int count) =>
        Enumerable.Range(1, count).Select(i => new FixtureStation(i)).ToArray();
}
