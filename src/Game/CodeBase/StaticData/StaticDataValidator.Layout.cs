/*
 * Checks that the drawn map agrees with the other loaded records: cities, map objects, rail
 * elements, way stations and missions. CheckMapLayout first collects the positions of placed
 * stations, then has CheckRailLayout hold each rail against them, and then checks way stations and
 * construction sites against the rails. CheckMissionRoutes closes with a search over the rail
 * network. The order matters, since later lookups by id rely on the earlier checks having held.
 */
using System.Numerics;
using static CodeBase.StaticData.StaticDataService;

namespace CodeBase.StaticData;

internal sealed partial class StaticDataValidator
{
    // How far a rail's end point may lie from its station's position, in map units.
    private const float EndPointTolerance = 0.5f;

    /// <summary>
    /// Expects the records of the other files to be loaded, because nearly every rule here compares
    /// a layout id with an id from one of them.
    /// </summary>
    private void CheckMapLayout(WorldIds world)
    {
        var check = new DataCheck(MAP_LAYOUT_PATH);
        var layout = _data.ForMapLayout();
        // Station id to map position, filled from the cities and then the special objects. Rail
        // ends and construction sites are checked against it, so both groups must be in before the
        // rails are looked at.
        var positions = new Dictionary<int, Vector2>();

        var upgrades = _data.ForCitiesUpdateData().rewardForUpgrade;
        var cities = check.Rows(layout.cities, "MapLayoutData", "cities");
        check.UniqueIds(cities, c => c.id, "cities", "id");
        for (var i = 0; i < cities.Count; i++)
            check.That(world.Cities.Contains(cities[i].id), $"cities[{i}]", "id", $"no city {cities[i].id} in {CITY_PATH}");
        // Unknown ids were refused just above, so what this adds is the missing city: with cities
        // 1, 2 and 3 on record, a layout of 1 and 3 fails.
        check.That(cities.Select(c => c.id).ToHashSet().SetEquals(world.Cities), "MapLayoutData", "cities",
            $"must place exactly the cities of {CITY_PATH}");
        foreach (var city in cities)
        {
            positions[city.id] = city.position;
            // Level counts include the starting level. A city with 3 upgrade steps may have 1 to 4
            // levels drawn.
            check.That(city.levelCount >= 1 && city.levelCount - 1 <= upgrades[city.id].Count, $"city {city.id}", "levelCount",
                $"needs 1 to {upgrades[city.id].Count + 1} levels, one more than its upgrade steps");
        }

        var specials = check.Rows(layout.specialObjects, "MapLayoutData", "specialObjects", nonEmpty: false);
        check.UniqueIds(specials, c => c.id, "specialObjects", "id");
        for (var i = 0; i < specials.Count; i++)
            check.That(world.Stations.Contains(specials[i].id) && !world.Cities.Contains(specials[i].id), $"specialObjects[{i}]", "id",
                $"no map object {specials[i].id} below 40 in {MAP_OBJECTS_PATH}");
        // Cities are taken out of the stations first, as they have their own list. If nothing
        // remains, an empty list is correct.
        check.That(specials.Select(c => c.id).ToHashSet().SetEquals(world.Stations.Except(world.Cities)), "MapLayoutData",
            "specialObjects", $"must place exactly the map objects below 40 of {MAP_OBJECTS_PATH}");
        foreach (var special in specials)
        {
            // Cannot overwrite a city's position, since an id that is also a city was refused
            // above.
            positions[special.id] = special.position;
            check.That(special.levelCount >= 2, $"special object {special.id}", "levelCount", "needs the unopened level 0 and a built level");
        }

        // ToDictionary throws on a repeated key, so this relies on rail ids being unique in the
        // rails file.
        var elements = _data.ForRailsElements().ToDictionary(r => r.id);
        var wayStations = _data.ForWayStantions().Select(w => w.id).ToHashSet();
        var rails = check.Rows(layout.rails, "MapLayoutData", "rails");
        check.UniqueIds(rails, r => r.id, "rails", "id");
        for (var i = 0; i < rails.Count; i++)
            check.That(elements.ContainsKey(rails[i].id), $"rails[{i}]", "id", $"no rail {rails[i].id} in {RAILS_DATA_PATH}");
        check.That(rails.Select(r => r.id).ToHashSet().SetEquals(elements.Keys), "MapLayoutData", "rails",
            $"must draw exactly the rails of {RAILS_DATA_PATH}");
        // Both the rail's id and its element are known to match here, so the lookup by id finds an
        // entry.
        foreach (var rail in rails)
            CheckRailLayout(check, rail, elements[rail.id], positions, wayStations);

        var railsById = rails.ToDictionary(r => r.id);
        foreach (var way in check.Rows(layout.wayStations, "MapLayoutData", "wayStations", nonEmpty: false))
        {
            var record = $"way station {way.id}";
            check.That(wayStations.Contains(way.id), record, "id", $"no way station {way.id} in {WAY_CITY_PATH}");
            // The link is written on both sides and must agree: if way station 3 names rail 7,
            // rail 7 must name way station 3 in connectedWayStantion.
            check.That(railsById.TryGetValue(way.railId, out var rail) && rail.connectedWayStantion == way.id, record, "railId",
                $"rail {way.railId} does not carry this way station");
        }

        // Counts, by rail id, how often the constructions list that rail as one they open. The
        // closed rails are measured against it after the loop.
        var openings = new Dictionary<int, int>();
        foreach (var site in check.Rows(layout.constructions, "MapLayoutData", "constructions", nonEmpty: false))
        {
            var record = $"construction {site.id}";
            // Map object ids are split at 40: those below are stations, those from 40 up are
            // construction sites.
            check.That(site.id >= 40 && world.MapObjects.Contains(site.id), record, "id", $"needs a map object of 40 or above in {MAP_OBJECTS_PATH}");
            check.That(positions.ContainsKey(site.city1Id), record, "city1Id", $"no placed station {site.city1Id}");
            check.That(positions.ContainsKey(site.city2Id), record, "city2Id", $"no placed station {site.city2Id}");
            // Has to precede the loop, which would fail on a null list.
            check.That(site.connectedRoads is { Count: > 0 }, record, "connectedRoads", "opens no rail");
            foreach (var id in site.connectedRoads!)
            {
                check.That(railsById.ContainsKey(id), record, "connectedRoads", $"no rail {id}");
                openings[id] = openings.GetValueOrDefault(id) + 1;
            }

            // May be left null, unlike connectedRoads. These rails must exist but do not count as
            // being opened.
            foreach (var id in site.showingRoads ?? [])
                check.That(railsById.ContainsKey(id), record, "showingRoads", $"no rail {id}");
        }

        // needOpenConnectedRoads is at least 1 by the rail check, so a closed rail that no
        // construction opens fails here. One that needs 2 and is listed once fails too.
        foreach (var rail in rails.Where(r => !r.isOpen))
            check.That(openings.GetValueOrDefault(rail.id) >= rail.needOpenConnectedRoads, $"rail {rail.id}", "needOpenConnectedRoads",
                $"a closed rail needs {rail.needOpenConnectedRoads} construction(s) that open it, has {openings.GetValueOrDefault(rail.id)}");

        CheckMissionRoutes(check);
    }

    /// <summary>
    /// Needs positions to hold both stations of the element, as they are looked up without a test.
    /// </summary>
    private static void CheckRailLayout(DataCheck check, RailLayout rail, RailElement element, Dictionary<int, Vector2> positions,
        HashSet<int> wayStations)
    {
        var record = $"rail {rail.id}";
        var points = check.Rows(rail.points, record, "points");
        // Comes before the end points are read and before the inner points are cut out, both of
        // which need two points.
        check.That(points.Count >= 2, record, "points", "a rail needs at least two points");
        check.That(rail.needOpenConnectedRoads >= 1, record, "needOpenConnectedRoads", "must be 1 or more");
        // Ties the order of the points to the element's direction: the first lies at idFrom and
        // the last at idTo, so a rail drawn backwards fails.
        check.That(Vector2.Distance(points[0].position, positions[element.idFrom]) <= EndPointTolerance, record, "points[0]",
            $"must start at station {element.idFrom}");
        check.That(Vector2.Distance(points[^1].position, positions[element.idTo]) <= EndPointTolerance, record, $"points[{points.Count - 1}]",
            $"must end at station {element.idTo}");

        // Starts at 1 because the first dot has no previous point and its distance is 0. Two equal
        // points in a row would give a stretch of zero length.
        var dots = rail.ToRoadDots();
        for (var i = 1; i < dots.Count; i++)
            check.That(dots[i].distanceToPreviousPoint > 0, record, $"points[{i}]", "lies on the previous point");

        // Leaves out both ends, so region changes and station points there are not counted. Five
        // points give the inner points 1 to 3; two points give none.
        var inner = points.Skip(1).Take(points.Count - 2).ToList();
        var changes = inner.Count(p => p.isTriggerNextRegion);
        check.That(inner.Where(p => p.isTriggerNextRegion).All(p => p.roadType is RoadType.Tunnel or RoadType.Bridge), record, "points",
            "the region changes only at a tunnel or a bridge");
        // Each change starts another region, so 2 changes make 3 regions and need at least 3
        // entries. Spare entries are allowed.
        check.That(changes + 1 <= element.allowedAngles.Count, record, "points",
            $"passes {changes + 1} regions but the rail element lists {element.allowedAngles.Count}");

        var stationPoints = inner.Count(p => p.roadType == RoadType.Stantion);
        // 0 stands for no way station, and then no inner point may be a station.
        if (rail.connectedWayStantion == 0)
        {
            check.That(stationPoints == 0, record, "points", "a station point needs a connected way station");
        }
        else
        {
            check.That(wayStations.Contains(rail.connectedWayStantion), record, "connectedWayStantion", $"no way station {rail.connectedWayStantion}");
            check.That(stationPoints == 1, record, "points", "a rail with a way station needs exactly one inner station point");
        }

        check.That(rail.regions is { Count: > 0 }, record, "regions", "empty");
    }

    // A mission between stations that no rail, open or to be built, joins could never be played.
    private void CheckMissionRoutes(DataCheck check)
    {
        var elements = _data.ForRailsElements();
        // Each rail is entered in both directions, so a route may run either way along it. A
        // lookup gives an empty sequence for a station without rails, where a dictionary would
        // throw.
        var links = elements.SelectMany(e => new[] { (e.idFrom, e.idTo), (e.idTo, e.idFrom) }).ToLookup(l => l.Item1, l => l.Item2);
        foreach (var mission in _data.ForMissions().Concat(_data.ForSpecialMissions()))
        {
            // Spreads outward from the start station, which counts as reached from the beginning.
            var reached = new HashSet<int> { mission.cityIdFrom };
            var frontier = new Queue<int>(reached);
            while (frontier.Count > 0)
            {
                foreach (var next in links[frontier.Dequeue()])
                {
                    // Add is false for a station already seen. Queueing it again would keep the
                    // search going round a loop of rails for ever.
                    if (reached.Add(next))
                        frontier.Enqueue(next);
                }
            }

            check.That(reached.Contains(mission.cityIdTo), $"mission {mission.questId}", "cityIdTo",
                $"no rail route joins station {mission.cityIdFrom} to {mission.cityIdTo}");
        }
    }
}
