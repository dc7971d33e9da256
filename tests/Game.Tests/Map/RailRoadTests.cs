/*
 * Checks the rail data on its own, without a map: reversing, copying, counted opening and the
 * highlight fade. FourPointRail supplies a rail whose distances, kinds and regions all differ, so
 * a wrong order shows up in the comparison. Only the fade needs a host, because it advances with
 * frames.
 */
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Map;

public class RailRoadTests
{
    /// <summary>
    /// Each distance belongs to the stretch before its point, so the first point has 0 and the
    /// length is 5 + 7 + 2 = 14.
    /// </summary>
    private static RailRoad FourPointRail()
    {
        var rail = new RailRoad { id = 5, idFrom = 1, idTo = 2 };
        var distances = new[] { 0f, 5f, 7f, 2f };
        var kinds = new[] { RoadType.NormalRoad, RoadType.Tunnel, RoadType.Stantion, RoadType.Bridge };
        for (var i = 0; i < 4; i++)
            rail.roadDots.Add(new RoadDot(i, kinds[i]) { distanceToPreviousPoint = distances[i], isTriggerNextRegion = i == 1 });
        rail.ranges.AddRange(new[] { new RegionsAngles { regionType = RegionType.Forest }, new RegionsAngles { regionType = RegionType.Desert } });
        rail.regions.AddRange(new[] { RegionType.Forest, RegionType.Desert });
        return rail;
    }

    [Fact]
    public void Reversing_keeps_each_distance_between_the_same_points_and_twice_gives_the_first_order()
    {
        var rail = FourPointRail();

        rail.ReverseRoad();

        // Turning the values around would give 2, 7, 5, 0. As a distance refers to the previous
        // point, each must also move one point along, giving 0, 2, 7, 5 with the same length.
        Assert.Equal(new[] { 0f, 2f, 7f, 5f }, rail.GetRoadDots());
        Assert.Equal(new[] { RoadType.Bridge, RoadType.Stantion, RoadType.Tunnel, RoadType.NormalRoad }, rail.roadDots.Select(d => d.roadType));
        Assert.Equal((2, 1), (rail.idFrom, rail.idTo));
        Assert.Equal(RegionType.Desert, rail.ranges[0].regionType);
        Assert.Equal(14f, rail.GetLength());

        rail.ReverseRoad();
        Assert.Equal(new[] { 0f, 5f, 7f, 2f }, rail.GetRoadDots());
        Assert.Equal((1, 2), (rail.idFrom, rail.idTo));
        Assert.Equal(RegionType.Forest, rail.regions[0]);
    }

    [Fact]
    public void A_copy_owns_its_points_and_lists_and_always_needs_one_opening()
    {
        var element = new RailElement { id = 5, idFrom = 1, idTo = 2, distanceCoefficient = 0, chanceToReverseHill = 30 };
        element.allowedAngles.Add(new RegionsAngles { regionType = RegionType.Mine });
        element.allowedAngles.Add(new RegionsAngles { regionType = RegionType.Steppe });
        var rail = FourPointRail();
        rail.needOpenConnectedRoads = 3;
        rail.SetValues(element);

        var copy = new RailRoad(rail);
        copy.ReverseRoad();

        // SetValues takes the element's list itself, so the rail and the element share it. The
        // copy must have its own, or reversing it would reorder the element's angles.
        Assert.Same(element.allowedAngles, rail.ranges);
        Assert.Equal(0f, rail.distanceCoefficient);
        Assert.Equal(30, copy.reverseHillChance);
        // The count of 3 is not carried over; a copy starts at one.
        Assert.Equal(1, copy.needOpenConnectedRoads);
        Assert.Equal(new[] { 0f, 5f, 7f, 2f }, rail.GetRoadDots());
        Assert.Equal(RegionType.Mine, element.allowedAngles[0].regionType);
        // Only the lists are new. Their entries are shared, so changing a RegionsAngles through
        // the copy also changes it for the first rail.
        Assert.Same(rail.ranges[1], copy.ranges[0]);
    }

    [Fact]
    public void A_rail_waiting_for_two_constructions_opens_on_the_second_request()
    {
        var rail = FourPointRail();
        // Each Open call uses up one request, and the rail opens only when the last one arrives.
        rail.needOpenConnectedRoads = 2;

        rail.Open();
        Assert.False(rail.isOpen);
        rail.Open();
        Assert.True(rail.isOpen);
    }

    [Fact]
    public void A_highlight_fades_in_once_over_its_time_and_clearing_it_drops_to_the_start_alpha()
    {
        var headless = new HeadlessHost(frameSeconds: 0.25f);
        var normal = new GameObject(headless.Host, "normal");
        var selected = new GameObject(headless.Host, "selected");
        var segment = new RailObject { normalRoad = normal, selectedRoad = selected, selectedMaterial = new RailHighlightMaterial() };

        headless.Host.Invoke(() => segment.ChangeSelect(true));
        Assert.False(normal.ActiveSelf);
        Assert.True(selected.ActiveSelf);
        Assert.Equal(0, segment.selectedMaterial.color.A);
        // Three frames of 0.25 s make 0.75 s, partway through the fade. The six after them bring
        // it to 2.25 s, by when the alpha has reached 200 and stops there.
        headless.Frames(3);
        Assert.InRange(segment.selectedMaterial.color.A, 60, 140);
        headless.Frames(6);
        Assert.Equal(200, segment.selectedMaterial.color.A);

        // No frame runs after this call, so the drop to zero is immediate and not a fade out.
        headless.Host.Invoke(() => segment.ChangeSelect(false));
        Assert.True(normal.ActiveSelf);
        Assert.Equal(0, segment.selectedMaterial.color.A);
    }
}
