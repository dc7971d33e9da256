/*
 * Pins down the exact layout that the route generator produces for small made-up rails. RouteRig
 * supplies the generator with its templates and stubs, and Sequence writes the route as one letter
 * per chunk, so a test can compare a whole route as text. Bar holds what the progress bar was
 * given: width, distances and stations. Tests that depend on a template limit or a level set it on
 * the rig before Generate, because the route is laid in that call.
 */
using System.Numerics;
using CodeBase.Logic.Gameplay;
using CodeBase.StaticData;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.Parallax_chanks_trees;
using Xunit;

namespace RailHaul.Game.Tests.Route;

[Collection("Statics")]
public class RouteGeneratorTests
{
    private static readonly RegionType[] Forest = [RegionType.Forest];

    /// <summary>
    /// A flat is 25 m long, so 400 m takes 16 of them, and 40 m is rounded up to 2.
    /// </summary>
    private static string Flats(int n) => new('F', n);

    [Fact]
    public void A_rail_of_two_points_lays_the_start_station_the_end_station_and_the_closing_flats()
    {
        var rig = new RouteRig();
        // The rig puts a starting point before the listed ones, so one listed point makes a rail
        // of two.
        var generator = rig.Generate(RouteRig.Rail(2, 0, 10, 0, Forest, (RoadType.NormalRoad, 5, false)));

        // 400 m, start, 40 m, nothing for the rail (no inner point set the length factor yet), 40 m, end, 100 m, 300 m.
        Assert.Equal(Flats(16) + "S" + Flats(2) + Flats(2) + "S" + Flats(4) + Flats(12), rig.Sequence());
        var (width, distances, stations) = rig.Bar()!.Value;
        Assert.Equal(2, distances.Count);
        // The first distance is the fixed 400 m by which the route is shifted, not the place of
        // the start station, which is at about 387.5 m.
        Assert.Equal(400, distances[0], 3);
        Assert.Equal(487.48f, distances[1], 2);
        Assert.Equal(distances[1], width);
        Assert.Equal([0, 1], stations.Select(s => s.id_data));
        Assert.Equal(387.484f, stations[0].dist, 2);
        // The stations lie 100 m apart, which is the four flats of 25 m between them. The end
        // station also sets the width of the bar.
        Assert.Equal(487.48f, stations[1].dist, 2);
        Assert.Equal(new Vector2(-400, 0), generator.Location_object!.Position);
    }

    [Fact]
    public void A_rail_with_every_kind_of_point_gives_its_exact_sequence_and_station_positions()
    {
        var rig = new RouteRig();
        rig.Generate(RouteRig.Rail(2, 21, 10, 0, Forest,
            (RoadType.NormalRoad, 5, false), (RoadType.Stantion, 5, false), (RoadType.Bridge, 5, false),
            (RoadType.Tunnel, 5, false), (RoadType.NormalRoad, 5, false)));

        // Every inner point: 40..50 m of flat (two level chunks), a hill (slope, 20 m plateau) around its feature.
        var expected = Flats(16) + "S" + Flats(2)
                       + "FF" + "U" + "FF" + "FFFF" + "D"
                       + "FF" + "U" + "FF" + "FFF" + "S" + "FFF" + "D"
                       + "FF" + "U" + "FF" + "B" + "bbb" + "e" + "D"
                       + "FF" + "U" + "FF" + "T" + "tttt" + "E" + "D"
                       + "FF"
                       + "FF" + "S" + Flats(4) + Flats(12);
        // The first four listed points give a plain hill, a station, a bridge and a tunnel. The
        // last one is the end of the rail and adds just two flats.
        Assert.Equal(expected, rig.Sequence());

        var (_, distances, stations) = rig.Bar()!.Value;
        Assert.Equal(3, stations.Count);
        // The first entries are skipped because the distance list starts at the fixed 400 m and
        // the station list at the start station.
        Assert.Equal(stations.Skip(1).Select(s => s.dist), distances.Skip(1));
        var chunks = rig.Generator.LastsChunksSprits;
        var placed = rig.Generator.Location_object!.GameObject.GetComponentsInChildren<Stantion_gp_base>();
        Assert.Equal(["Start0", "Mid1", "End0"], placed.Select(p => p.GameObject.Name));
        foreach (var (station, data) in placed.Zip(stations))
        {
            // Each station stands on the top surface of the chunk before it; its record keeps the x from before the route moved.
            var under = chunks.Single(c => c.Transform.LocalPosition.X == station.Transform.LocalPosition.X);
            // UpPoint is the chunk's top relative to its own position, and the station's origin
            // sits 0.5 above that surface.
            Assert.Equal(under.Transform.LocalPosition.Y + under.UpPoint.Y + 0.5f, station.Transform.LocalPosition.Y, 4);
            Assert.Equal(data.dist, station.Transform.Position.X + 400, 2);
        }
        Assert.Contains("GetDailyMissionsForCity", Stub.Of(rig.Missions).Calls);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 1)]
    public void The_hill_chance_decides_hills_or_valleys(int reverseHill, int downs)
    {
        var rig = new RouteRig();
        rig.Generate(RouteRig.Rail(2, 0, 10, reverseHill, Forest, (RoadType.NormalRoad, 5, false), (RoadType.NormalRoad, 5, false)));

        var sequence = rig.Sequence();
        // A hill is U then D and a valley D then U. The counts are one each in both cases, so the
        // first slope is what tells them apart.
        var firstSlope = sequence.First(c => c is 'U' or 'D');
        Assert.Equal(downs == 1 ? 'D' : 'U', firstSlope);
        Assert.Equal(1, sequence.Count(c => c == 'U'));
        Assert.Equal(1, sequence.Count(c => c == 'D'));
    }

    [Fact]
    public void A_length_factor_of_zero_builds_with_one()
    {
        var rig = new RouteRig();
        // With a factor of one, a distance of 50 gives the same 50 m as 5 with the factor 10 used
        // elsewhere. The plateau depends on the factor alone and shrinks to almost nothing.
        rig.Generate(RouteRig.Rail(2, 0, 0, 0, Forest, (RoadType.NormalRoad, 50, false), (RoadType.NormalRoad, 50, false)));

        // 40..50 m of flat, slope, 0 m plateau halves (2 x 1 / 2 = 1 m each), 10 m of flat, slope, 50 m of flat.
        Assert.Equal(Flats(16) + "S" + Flats(2) + "FF" + "U" + "FF" + "F" + "D" + "FF" + "FF" + "S" + Flats(16), rig.Sequence());
    }

    [Theory]
    [InlineData(0, null, "Mid1")]
    [InlineData(25, null, "Mid1")]
    [InlineData(15, null, "Mid2")]
    [InlineData(11, null, "Mid2")]
    [InlineData(3, 0, "Mid3")]
    [InlineData(3, 2, "Mid4")]
    [InlineData(3, 9, "Mid5")]
    [InlineData(4, null, "Mid1")]
    public void The_mid_way_station_template_follows_the_id_and_the_city_level(int id, int? level, string template)
    {
        // City levels are passed only when the row has one. For id 3 the level picks among three
        // templates, while the rows without a level are decided by the id.
        var rig = new RouteRig(cityLevels: level is { } l ? new Dictionary<int, int> { [id] = l } : null);
        rig.Generate(RouteRig.Rail(2, 0, 10, 0, Forest, (RoadType.NormalRoad, 5, false)));

        Assert.Equal(template, rig.Generator.GetMidWayStantionPrefab(id).Name);
    }

    [Theory]
    [InlineData(-1, "StartSpecial", "EndSpecial")]
    [InlineData(0, "Start0", "End0")]
    [InlineData(2, "Start2", "End2")]
    [InlineData(7, "Start2", "End2")]
    [InlineData(-3, "Start0", "End0")]
    public void The_edge_station_templates_follow_the_level_of_the_route_ends(int level, string start, string end)
    {
        // Level -1 is a case of its own with special templates. The other rows are held between 0
        // and 2: 7 gives the templates of level 2, and -3 those of level 0.
        var rig = new RouteRig(edgeLevel: level);
        rig.Generate(RouteRig.Rail(2, 0, 10, 0, Forest, (RoadType.NormalRoad, 5, false)));

        var placed = rig.Generator.Location_object!.GameObject.GetComponentsInChildren<Stantion_gp_base>();
        Assert.Equal([start, end], placed.Select(p => p.GameObject.Name));
    }

    [Fact]
    public void The_tow_gets_the_second_of_three_level_chunks_ahead_or_nothing()
    {
        var rig = new RouteRig();
        var generator = rig.Generate(RouteRig.Rail(2, 0, 10, 0, Forest, (RoadType.NormalRoad, 5, false), (RoadType.NormalRoad, 5, false)));
        var chunks = generator.LastsChunksSprits;

        var firstSlope = chunks.First(c => c.ascentAngle != 0);
        // One metre before the slope, so the search meets the slope first and has to start
        // counting after it.
        var ahead = generator.GetPositionFlat(firstSlope.Transform.Position.X - 1);
        // The slope resets the count; its plateau and the next flats give three in a row.
        var afterSlope = chunks.SkipWhile(c => c != firstSlope).Skip(1).ToList();
        // The second flat of the run is returned, as a point on its top surface and not at the
        // chunk's origin.
        Assert.Equal(afterSlope[1].Transform.Position + afterSlope[1].UpPoint, ahead);

        var third = chunks[2];
        // From before the route's start the first run is chunks 0, 1 and 2, so the answer is on
        // chunk 1.
        Assert.Equal(chunks[1].Transform.Position + chunks[1].UpPoint, generator.GetPositionFlat(float.MinValue));
        Assert.NotEqual(Vector2.Zero, generator.GetPositionFlat(third.Transform.Position.X));
        // Three flats are left counting this one, but the chunk at the given x does not count as
        // ahead. Two are too few, and zero is the answer for nothing found.
        Assert.Equal(Vector2.Zero, generator.GetPositionFlat(chunks[^3].Transform.Position.X));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(8, 2)]
    public void A_tunnel_keeps_its_switcher_a_quarter_of_the_way_in(int blocks, int switcherIndex)
    {
        var rig = new RouteRig(regions: [RegionType.Forest, RegionType.Mine]);
        // Equal limits take the chance out of the tunnel's length.
        rig.Generator.max_tonnel_dist = new Vector2(blocks, blocks);
        rig.Generate(RouteRig.Rail(2, 0, 10, 0, [RegionType.Forest, RegionType.Mine], (RoadType.Tunnel, 5, true), (RoadType.NormalRoad, 5, false)));

        var tunnel = rig.Generator.LastsChunksSprits.OfType<Tonnel>().Where(t => t.Type_block == Tonnel.type.Block).ToList();
        Assert.Equal(blocks, tunnel.Count);
        var active = tunnel.Select((t, i) => (t, i)).Where(x => x.t.trigger_Switcher!.GameObject.ActiveSelf).ToList();
        var (block, index) = Assert.Single(active);
        // The index is the number of blocks divided by four and rounded down: 3 gives 0, 4 gives 1
        // and 8 gives 2.
        Assert.Equal(switcherIndex, index);
        Assert.Equal(RegionType.Forest, block.trigger_Switcher!.prev_region!.type);
        Assert.Equal(RegionType.Mine, block.trigger_Switcher.next_region!.type);
        Assert.True(block.ReverbZone!.Enabled);
        // The reverb zone stays on in the switcher's block alone, so one tunnel has one zone.
        Assert.All(tunnel.Where(t => t != block), t => Assert.False(t.ReverbZone!.Enabled));
        // The blocks after the switcher come from the next region's set.
        Assert.All(tunnel.Skip(switcherIndex + 1), t => Assert.Equal(rig.Generator.Regions_bloks[1].chunks[4].GameObject.Name, t.GameObject.Name));
    }

    [Fact]
    public void A_tunnel_without_blocks_changes_no_region()
    {
        var rig = new RouteRig(regions: [RegionType.Forest, RegionType.Mine]);
        rig.Generator.max_tonnel_dist = Vector2.Zero;
        rig.Generate(RouteRig.Rail(2, 0, 10, 0, [RegionType.Forest, RegionType.Mine], (RoadType.Tunnel, 5, true), (RoadType.NormalRoad, 5, false)));

        // The entrance is followed directly by the exit, so there is no block that could carry a
        // switcher.
        Assert.Contains("TE", rig.Sequence());
    }

    [Fact]
    public void A_tunnel_in_the_last_region_that_leads_on_fails_the_generation_and_keeps_what_was_built()
    {
        var rig = new RouteRig();
        // The rail has a single region, so the tunnel marked as leading on has no next one.
        // Generate itself does not throw, and the failure shows in the log.
        rig.Generate(RouteRig.Rail(2, 0, 10, 0, Forest, (RoadType.Tunnel, 5, true), (RoadType.NormalRoad, 5, false)));

        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message.StartsWith("Загрузка не из того места: 3  "));
        Assert.NotEmpty(rig.Generator.LastsChunksSprits);
        // The chunks laid before the failure remain, but the generation stopped before it filled
        // the bar.
        Assert.Null(rig.Bar());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_bridge_lays_water_over_its_whole_span(int blocks)
    {
        var rig = new RouteRig();
        rig.Generator.max_bridge_dist = new Vector2(blocks, blocks);
        rig.Generate(RouteRig.Rail(2, 0, 10, 0, Forest, (RoadType.Bridge, 5, false), (RoadType.NormalRoad, 5, false)));

        var pieces = rig.Generator.LastsChunksSprits.OfType<Bridge>().ToList();
        var span = pieces[^1].Transform.Position.X - pieces[0].Transform.Position.X;
        var water = rig.Generator.Location_object!.Children.Count(c => c.GameObject.Name == "Water");
        // Tiles needed to cover the span, rounded up, plus one more. A span of 100 with tiles of
        // 30 would take 4 + 1 = 5.
        Assert.Equal((int)MathF.Ceiling(span / RouteRig.WaterWidth) + 1, water);
        Assert.Equal(blocks + 1, water - (int)MathF.Ceiling(span / RouteRig.WaterWidth) + blocks);
        var kept = pieces.Where(b => b.Type_block == Bridge.type.Block && b.ReverbZone!.Enabled).ToList();
        Assert.Single(kept);
        // One block keeps its reverb zone for the whole bridge, with a minimum distance of half
        // the span: 50 for a span of 100.
        Assert.Equal(span * 0.5f, kept[0].ReverbZone!.MinDistance, 3);
    }
}
