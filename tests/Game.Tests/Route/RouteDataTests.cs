/*
 * Checks the data and templates that the route generator depends on, before a route is generated.
 * Bad shipped data must fail the load with the record and field named, and incomplete templates
 * must fail RouteTemplateCheck with the set named. The authored templates are also compared with
 * the regions and hill shapes in the shipped data, and with a second build done in shares.
 * Authored gives a generator with the full set, which the tests inspect or damage.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Art.Route;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.StaticData;
using Scripts.gameplay.Generator_random_location;
using Xunit;

namespace RailHaul.Game.Tests.Route;

public class RouteDataTests
{
    [Fact]
    public void A_test_segment_with_more_region_changes_than_regions_fails_the_load_naming_it()
    {
        using var fixture = new StaticDataFixture();
        // Marks the second point of the first test segment as a change of region, which gives that
        // segment more changes than it has regions to change to.
        fixture.Edit(StaticDataService.TRAIN_TABLE_PATH, n => n["rails"]![0]!["roadDots"]![1]!["isTriggerNextRegion"] = true);

        var error = Assert.Throws<StaticDataException>(() => fixture.Load());

        Assert.Equal("rails[0]", error.Record);
        Assert.Equal("roadDots", error.Field);
    }

    private static RandomLocationGenerator Authored(GameHost host)
    {
        var generator = new GameObject(host, "Generator").AddComponent<RandomLocationGenerator>();
        RouteContent.Configure(host, generator);
        return generator;
    }

    [Fact]
    public void The_authored_templates_cover_every_region_the_shipped_data_uses()
    {
        var data = StaticDataFixture.LoadShipped();
        // Regions come from two places, the angles allowed on the rails and the test route of the
        // train table, and templates are needed for both.
        var used = data.ForRailsElements().SelectMany(r => r.allowedAngles.Select(a => a.regionType))
            .Concat(data.ForTrainTable().rails.SelectMany(r => r.regions)).Distinct().ToList();
        var generator = Authored(new HeadlessHost().Host);

        // Validate throws when a set is incomplete, so returning normally is the check here.
        RouteTemplateCheck.Validate(generator, used);

        // Every hill shape a rail allows is drawn in that region, so no hill silently goes missing.
        foreach (var entry in data.ForRailsElements().SelectMany(r => r.allowedAngles))
            foreach (var shape in entry.allowedIds)
                Assert.Contains(generator.Regions_bloks.Single(b => b.type == entry.regionType).chunks,
                    c => c is Chunk_shape s && s.id == shape.id);
    }

    [Fact]
    public void Built_in_shares_the_route_templates_are_those_built_at_once_in_the_same_order()
    {
        var atOnce = new HeadlessHost().Host;
        var whole = Authored(atOnce);
        var holder = atOnce.Scenes.PersistentScene.RootObjects.Single(o => o.Name == "RouteTemplates");

        // A second host keeps the two builds apart, since each puts its holder in the persistent
        // scene of its own host.
        var inShares = new HeadlessHost().Host;
        var shared = new GameObject(inShares, "Generator").AddComponent<RandomLocationGenerator>();
        // Count runs the sequence to its end, and it is this enumeration that builds the
        // templates. The holder may only be looked up after it.
        var shares = RouteContent.ConfigureInShares(inShares, shared).Count();
        var sharedHolder = inShares.Scenes.PersistentScene.RootObjects.Single(o => o.Name == "RouteTemplates");

        // Two shares per region type, so four types would take eight.
        Assert.Equal(2 * Enum.GetValues<RegionType>().Length, shares);
        // The names are listed in hierarchy order with inactive objects included, so a different
        // order of building shows up as well as a missing object.
        Assert.Equal(Names(holder), Names(sharedHolder));
        Assert.Equal(whole.Regions_bloks.Select(b => (b.type, b.chunks.Length)), shared.Regions_bloks.Select(b => (b.type, b.chunks.Length)));
        Assert.Equal(whole.ParallaxPrefabs.Select(p => (p.type, p.prefab!.Name)), shared.ParallaxPrefabs.Select(p => (p.type, p.prefab!.Name)));
        Assert.Equal(whole.midStantionsPrefabs.Count, shared.midStantionsPrefabs.Count);
        Assert.NotNull(shared.SwampWater_prefab);

        static List<string> Names(GameObject root) =>
            root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.GameObject.Name).ToList();
    }

    /// <summary>
    /// Each row pairs a piece of the expected message with one damage to a complete generator.
    /// Comparing GetType picks exactly Chunk_sprite, where "is" would also take derived types.
    /// RemoveRange(3, Count - 3) leaves three mid-way stations, one short of the four needed.
    /// </summary>
    public static TheoryData<string, Action<RandomLocationGenerator>> Broken => new()
    {
        { "no level chunk", g => g.Regions_bloks[0].chunks = g.Regions_bloks[0].chunks.Where(c => c.GetType() != typeof(Chunk_sprite)).ToArray() },
        { "has width 0", g => g.Regions_bloks[1].chunks.First(c => c.GetType() == typeof(Chunk_sprite)).width = 0 },
        { "no mirror chunk", g => g.Regions_bloks[2].chunks = g.Regions_bloks[2].chunks.Where(c => c is not Chunk_shape { ascentAngle: < 0 }).ToArray() },
        { "region switcher", g => g.Regions_bloks[3].chunks.OfType<Tonnel>().First(t => t.Type_block == Tonnel.type.Block).trigger_Switcher = null },
        { "no parallax set for Swamp", g => g.ParallaxPrefabs = g.ParallaxPrefabs.Where(p => p.type != RegionType.Swamp).ToArray() },
        { "at least 4 needed", g => g.midStantionsPrefabs.RemoveRange(3, g.midStantionsPrefabs.Count - 3) },
        { "no chunk set for Desert", g => g.Regions_bloks = g.Regions_bloks.Where(b => b.type != RegionType.Desert).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Incomplete_templates_fail_naming_the_set(string message, Action<RandomLocationGenerator> breakIt)
    {
        // The row's action changes the templates in place, so each row gets its own generator.
        var generator = Authored(new HeadlessHost().Host);
        breakIt(generator);

        // Asks for the whole enum and not just the regions in use, so a removed set is missed
        // whatever the shipped data contains.
        var error = Assert.Throws<InvalidOperationException>(() => RouteTemplateCheck.Validate(generator, Enum.GetValues<RegionType>()));

        Assert.Contains(message, error.Message);
    }
}
