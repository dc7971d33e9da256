using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.UI;

namespace Art.Route;

/// <summary>
/// Fills a route generator with the authored look: the chunk set and parallax set of every region type, the
/// station templates, the water and the random ranges. The templates live under an inactive holder.
/// </summary>
public static class RouteContent
{
    /// <summary>The sorting layers the route draws on, back to front; "Train" goes between the track and the front rock.</summary>
    public static readonly string[] SortingLayers = { RouteParallax.Layer, RouteChunks.Layer, "Train", "Front" };

    /// <summary>
    /// Builds the templates and gives them to the generator; call once per gameplay scene, before Initialize.
    /// Throws naming the template set when one the generator needs is incomplete.
    /// </summary>
    public static GameObject Configure(GameHost host, RandomLocationGenerator generator)
    {
        var holder = Holder(host);
        foreach (var _ in Build(host, generator, holder.Transform))
        {
        }
        return holder;
    }

    /// <summary>
    /// The same as <see cref="Configure"/> in shares of a scene's stepped build: a region's chunk set or parallax
    /// set a share, so that the frame that builds them all (30-50 ms with the collections they set off) does not
    /// stall the loading screen. The templates are built in the same order.
    /// </summary>
    public static IEnumerable<Task?> ConfigureInShares(GameHost host, RandomLocationGenerator generator) =>
        Build(host, generator, Holder(host).Transform);

    private static GameObject Holder(GameHost host)
    {
        foreach (var layer in SortingLayers)
            if (!host.Renderer.SortingLayers.Contains(layer))
                host.Renderer.SortingLayers.Add(layer);
        var holder = new GameObject(host, "RouteTemplates");
        holder.SetActive(false);
        return holder;
    }

    private static IEnumerable<Task?> Build(GameHost host, RandomLocationGenerator generator, Transform holder)
    {
        var chunks = new RouteChunks(host, holder);
        var stations = new RouteStations(host, holder);
        var parallax = new RouteParallax(host, holder);
        var regions = Enum.GetValues<RegionType>();

        var blocks = new Chunks_region[regions.Length];
        for (var i = 0; i < regions.Length; i++)
        {
            blocks[i] = chunks.Build(regions[i]);
            yield return null;
        }
        var parallaxPrefabs = new Parallax_prefab[regions.Length];
        for (var i = 0; i < regions.Length; i++)
        {
            parallaxPrefabs[i] = new Parallax_prefab { type = regions[i], prefab = parallax.Build(regions[i]) };
            yield return null;
        }
        generator.Regions_bloks = blocks;
        generator.ParallaxPrefabs = parallaxPrefabs;
        generator.firstStantions = stations.Starts();
        generator.endStantions = stations.Ends();
        generator.firstStantionSpecial = [stations.SpecialStart()];
        generator.endStantionsSpecial = [stations.SpecialEnd()];
        generator.midStantionsPrefabs = stations.MidWay();
        generator.Water_prefab = Water(host, holder, false);
        generator.WaterSwamp_prefab = Water(host, holder, true);
        generator.SwampWater_prefab = SwampWater(host, holder);
        generator.DeltaWater = -3.5f;
        generator.minMaxFlatDistance = new System.Numerics.Vector2(3, 6);
        generator.max_bridge_dist = new System.Numerics.Vector2(4, 8);
        generator.max_tonnel_dist = new System.Numerics.Vector2(5, 10);
        RouteTemplateCheck.Validate(generator, regions);
    }

    /// <summary>A strip of swamp water over the track with the zone that slows the train in it; the spawn sizes both.</summary>
    private static GameObject SwampWater(GameHost host, Transform holder) =>
        host.Templates.Build("SwampWater", root =>
        {
            root.AddComponent(new SpriteRenderer
            {
                Picture = RouteArt.Water(host.Renderer.Pictures, swamp: true), Size = new System.Numerics.Vector2(6, 0.6f),
                Pivot = new System.Numerics.Vector2(0.5f, 0), SortingLayerName = RouteChunks.Layer, SortingOrder = 5,
            });
            var zone = new GameObject(host, "Zone", root.Transform);
            zone.Transform.LocalPosition = new System.Numerics.Vector2(0, 2);
            var box = zone.AddComponent(new BoxCollider2D { Size = new System.Numerics.Vector2(6, 4), IsTrigger = true });
            zone.AddComponent(new SwampWaterSplash { thisCollider = box, linerDragMinMax = (1, 3) });
        }, holder);

    private static GameObject Water(GameHost host, Transform holder, bool swamp) =>
        host.Templates.Build(swamp ? "WaterSwamp" : "Water", root => root.AddComponent(new SpriteRenderer
        {
            Picture = RouteArt.Water(host.Renderer.Pictures, swamp), Size = new System.Numerics.Vector2(4, 12),
            Pivot = new System.Numerics.Vector2(0, 1), SortingLayerName = RouteChunks.Layer, SortingOrder = -20,
        }), holder);
}
