/*
 * Checks the route search on small hand-built station graphs. A test makes stations, joins them
 * with fixture rails that carry an id, two ends, an open flag and segment lengths, and gives the
 * stations to a MapPathFinder. FindPath returns the rails of the route in travel order, and
 * GetPath then gives the stations passed, so it is read after the search. Each test builds its own
 * graph, and no map or saved progress is involved.
 */
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using static RailHaul.Game.Tests.Map.MapFixture;

namespace RailHaul.Game.Tests.Map;

public class RouteSearchTests
{
    /// <summary>
    /// Rail 2 is declared from c to b, against the travel from a to c, so its copy must swap its
    /// ends and reverse what it lists. Lengths 1 and 3.2 become 3.2 and 1, while the 0 stays in
    /// front because the first dot has no previous point.
    /// </summary>
    [Fact]
    public void Route_copies_are_turned_in_the_direction_of_travel_with_the_station_sequence()
    {
        var (a, b, c) = (new FixtureStation(1), new FixtureStation(2), new FixtureStation(3));
        var r1 = Rail(1, a, b, open: true, 6f, 4.5f);
        var r2 = Rail(2, c, b, open: true, 1f, 3.2f);
        // This direct rail of length 1 would be far cheaper than the two open ones, so a route
        // through b shows that a closed rail does not join its ends.
        Rail(3, a, c, open: false, 1f);
        var finder = new MapPathFinder(new BaseStantion[] { a, b, c });

        var route = finder.FindPath(a, c);

        Assert.Equal(new[] { 1, 2 }, route.Select(r => r.id));
        Assert.Equal(new[] { a, b, c }, finder.GetPath());
        Assert.Equal((1, 2), (route[0].idFrom, route[0].idTo));
        Assert.Equal((2, 3), (route[1].idFrom, route[1].idTo));
        Assert.Equal(new[] { 0f, 6f, 4.5f }, route[0].GetRoadDots());
        Assert.Equal(new[] { 0f, 3.2f, 1f }, route[1].GetRoadDots());
        Assert.Equal(new[] { RoadType.Bridge, RoadType.NormalRoad, RoadType.NormalRoad }, route[1].roadDots.Select(d => d.roadType));
        Assert.Equal(new[] { RegionType.Winter, RegionType.Forest }, route[1].ranges.Select(r => r.regionType));
        Assert.Equal(new[] { RegionType.Winter, RegionType.Forest }, route[1].regions);

        // The scene rails are untouched; the copies share their segments.
        Assert.Equal((3, 2), (r2.idFrom, r2.idTo));
        Assert.Equal(new[] { 0f, 1f, 3.2f }, r2.GetRoadDots());
        Assert.NotSame(r1, route[0]);
        Assert.Same(r1.ranges[0], route[0].ranges[0]);
    }

    /// <summary>
    /// The ids refer to the five stations built below. Station 4 has no rail at all, station 3 is
    /// reached through closed rails alone, and station 5 has an open rail of length 0.7, whose cost
    /// truncates to 0 and then does not count as a connection.
    /// </summary>
    public static TheoryData<string, int, int> NoRouteCases => new()
    {
        { "start equals goal", 1, 1 },
        { "only closed rails", 1, 3 },
        { "unreachable city", 1, 4 },
        { "zero truncated cost", 1, 5 },
    };

    [Theory]
    [MemberData(nameof(NoRouteCases))]
    public void No_route_gives_an_empty_list_and_no_station_sequence(string _, int fromId, int toId)
    {
        var s = Stations(5);
        Rail(1, s[0], s[1], open: true, 5f);
        Rail(2, s[0], s[2], open: false, 5f);
        Rail(3, s[1], s[2], open: false, 5f);
        Rail(4, s[0], s[4], open: true, 0.7f);
        var finder = new MapPathFinder(s);

        var route = finder.FindPath(s[fromId - 1], s[toId - 1]);

        Assert.Empty(route);
        Assert.Null(finder.GetPath());
    }

    /// <summary>
    /// The two short rails cost 4 + 4 = 8 after truncation and beat the direct 9. With fractions
    /// kept they would cost 9.8 and the direct rail would win.
    /// </summary>
    [Fact]
    public void Costs_are_truncated_step_by_step()
    {
        var (a, b, c) = (new FixtureStation(1), new FixtureStation(2), new FixtureStation(3));
        Rail(1, a, c, open: true, 9.0f);
        Rail(2, a, b, open: true, 4.9f);
        Rail(3, b, c, open: true, 4.9f);
        var finder = new MapPathFinder(new BaseStantion[] { a, b, c });

        Assert.Equal(new[] { 2, 3 }, finder.FindPath(a, c).Select(r => r.id));
        Assert.Equal(new[] { a, b, c }, finder.GetPath());
    }

    [Fact]
    public void Between_one_pair_the_first_listed_rail_prices_and_provides_the_step_open_or_not()
    {
        var (a, b) = (new FixtureStation(1), new FixtureStation(2));
        Rail(7, a, b, open: false, 3f);
        Rail(8, a, b, open: true, 20f);
        var finder = new MapPathFinder(new BaseStantion[] { a, b });

        var route = finder.FindPath(a, b);

        // The open rail joins the pair, but the first entry is the one copied: the map data lists the rail to use first.
        Assert.Equal(7, Assert.Single(route).id);
        Assert.False(route[0].isOpen);
    }

    /// <summary>
    /// Both routes cost 10, and each contains one rail declared against the travel: rail 2 in the
    /// first, rail 3 in the second. The checks therefore hold for whichever route the search picks.
    /// </summary>
    [Fact]
    public void Equal_cost_routes_give_either_one_consistently_oriented()
    {
        var s = Stations(4);
        Rail(1, s[0], s[1], open: true, 5f);
        Rail(2, s[3], s[1], open: true, 5f);
        Rail(3, s[2], s[0], open: true, 5f);
        Rail(4, s[2], s[3], open: true, 5f);
        var finder = new MapPathFinder(s);

        var route = finder.FindPath(s[0], s[3]);

        Assert.Contains(string.Join(",", route.Select(r => r.id)), new[] { "1,2", "3,4" });
        Assert.Equal(1, route[0].idFrom);
        Assert.Equal(route[0].idTo, route[1].idFrom);
        Assert.Equal(4, route[1].idTo);
        Assert.All(route, r => Assert.Equal(0f, r.roadDots[0].distanceToPreviousPoint));
        Assert.Equal(3, finder.GetPath()!.Count);
    }

    /// <summary>
    /// The finder must read the open flag when it searches, not when it is built. The second search
    /// also runs from b to a, so the copy has to come back turned.
    /// </summary>
    [Fact]
    public void A_rail_opened_after_building_the_finder_counts_at_the_next_search()
    {
        var (a, b) = (new FixtureStation(1), new FixtureStation(2));
        var rail = Rail(1, a, b, open: false, 5f);
        var finder = new MapPathFinder(new BaseStantion[] { a, b });
        var before = finder.FindPath(a, b);

        rail.Open();
        var after = finder.FindPath(b, a);

        Assert.Empty(before);
        Assert.Equal((2, 1), (Assert.Single(after).idFrom, after[0].idTo));
        Assert.Equal(1, after[0].needOpenConnectedRoads);
    }

    [Fact]
    public void Route_lists_of_earlier_searches_are_kept()
    {
        var s = Stations(3);
        Rail(1, s[0], s[1], open: true, 5f);
        Rail(2, s[1], s[2], open: true, 5f);
        var finder = new MapPathFinder(s);

        var first = finder.FindPath(s[0], s[2]);
        // Searches the same rails backwards. If the finder reused its list or its copies, the
        // first result would change here.
        finder.FindPath(s[2], s[0]);

        Assert.Equal(new[] { 1, 2 }, first.Select(r => r.id));
        Assert.Equal(1, first[0].idFrom);
    }
}
