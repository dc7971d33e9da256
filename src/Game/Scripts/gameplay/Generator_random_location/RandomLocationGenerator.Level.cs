/*
 * Turns the route into track by laying chunks left to right in one pass, each call continuing from
 * the shared offsets and CurrentDistance the previous one left. GenerateLevel picks the stored or
 * the test route, and BuildRoute walks its rails, handing interior dots to PlaceRoutePoint and
 * laying each rail's closing station itself. Regions must be selected before BuildRoute, since the
 * chunk set in use comes from them.
 */
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.StaticData;

namespace Scripts.gameplay.Generator_random_location;

public partial class RandomLocationGenerator
{
    private void GenerateLevel(List<RailRoad>? path)
    {
        if (path == null)
        {
            GenerateBaseLevel();
            return;
        }
        BuildRoute(path.Select(RouteRail.From).ToList());
    }

    /// <summary>The test route of the train table, laid when no route is stored.</summary>
    private void GenerateBaseLevel()
    {
        var rails = (TableService.TrainTable?.rails ?? []).Select(RouteRail.From).ToList();
        // Initialize skips region selection for a null path, so it happens here, before the first
        // chunk is chosen.
        SelectRegionParallax(rails);
        BuildRoute(rails);
    }

    private void BuildRoute(List<RouteRail> rails)
    {
        PlaceFlatChunksDistance(400);
        deltaFromStart = CurrentDistance;
        var distances = new List<float> { deltaFromStart };
        PlaceEdgeStantion(false);

        for (var r = 0; r < rails.Count; r++)
        {
            var rail = rails[r];
            // Indexes this rail's own angles list; ChangeToNextRegion advances it, while
            // selectedRegionId runs on across rails.
            selectedRoadRegion = 0;
            for (var i = 1; i <= rail.roadDots.Count - 2; i++)
                PlaceRoutePoint(rail, rail.roadDots[i], distances);

            PlaceFlatChunksDistance(rail.roadDots[^1].distanceToPreviousPoint * CoefficientForMapDistance);
            if (r == rails.Count - 1)
            {
                distances.Add(PlaceEdgeStantion(true));
                PlaceFlatChunksDistance(100);
            }
            else
                distances.Add(PlaceStantion(rail.idTo));
        }

        mapTrackSlider?.SetSlider(distances[^1], distances, Stantions);
        InstantiateEnd();
    }

    private void PlaceRoutePoint(RouteRail rail, RoadDot dot, List<float> distances)
    {
        CoefficientForMapDistance = rail.distanceCoefficient == 0 ? 1 : rail.distanceCoefficient;
        // With distance 100 and coefficient 1.5, a is 150 and the flat drawn is 120 to 150 m, plus
        // chunk overshoot.
        var a = (int)(dot.distanceToPreviousPoint * CoefficientForMapDistance);
        PlaceFlatChunksDistance((int)Host.Random.Range(0.8f * a, a));

        type = GetRandomEnumValue<RoadBarrier>(rail.reverseHillChance);
        // A hill left open across a region change would need its closing slope from the next
        // region's chunks.
        if (rail.isTest || !dot.isTriggerNextRegion)
            TrySetStartBorder(type, rail.angles[selectedRoadRegion]);

        switch (dot.roadType)
        {
            case RoadType.NormalRoad:
                PlaceFlatChunksDistance(CoefficientForMapDistance * 10);
                break;
            case RoadType.Tunnel:
                PlaceTonnelBlock(dot.isTriggerNextRegion);
                break;
            case RoadType.Stantion:
                distances.Add(PlaceStantion(rail.connectedWayStantion));
                if (!rail.isTest)
                    sideMissionUI?.AddNewQuest(rail.connectedWayStantion, _missionService!.GetDailyMissionsForCity(rail.connectedWayStantion));
                break;
            case RoadType.Bridge:
                PlaceBrigde(dot.isTriggerNextRegion);
                break;
        }

        if (isBorder)
        {
            // With a hill open, PlaceHill ignores both arguments and seeks the opposite slope:
            // after 6 degrees, a chunk between -6.5 and -5.5.
            PlaceHill(type == RoadBarrier.Hill ? BarrierType.DownHill : BarrierType.UpHill, rail.angles[selectedRoadRegion]);
            isBorder = false;
        }
    }

    /// <summary>300 more metres of flat, then the route is moved so that its start lies at the origin.</summary>
    private void InstantiateEnd()
    {
        PlaceFlatChunksDistance(300);
        // Moving the parent carries all placed chunks and stations along.
        Location_object!.Position = new System.Numerics.Vector2(-deltaFromStart, 0);
    }
}
