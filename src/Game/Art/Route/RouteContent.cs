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
        foreach (var layer in SortingLayers)
            if (!host.Renderer.SortingLayers.Contains(layer))
                host.Renderer.SortingLayers.Add(layer);
        var holder = new GameObject(host, "RouteTemplates");
        holder.SetActive(false);
        var chunks = new RouteChunks(host, holder.Transform);
        var stations = new RouteStations(host, holder.Transform);
        var parallax = new RouteParallax(host, holder.Transform);
        var regions = Enum.GetValues<RegionType>();

        generator.Regions_bloks = regions.Select(chunks.Build).ToArray();
        generator.ParallaxPrefabs = regions.Select(r => new Parallax_prefab { type = r, prefab = parallax.Build(r) }).ToArray();
        generator.firstStantions = stations.Starts();
        generator.endStantions = stations.Ends();
        generator.firstStantionSpecial = [stations.SpecialStart()];
        generator.endStantionsSpecial = [stations.SpecialEnd()];
        generator.midStantionsPrefabs = stations.MidWay();
        generator.Water_prefab = Water(host, holder.Transform, false);
        generator.WaterSwamp_prefab = Water(host, holder.Transform, true);
        generator.SwampWater_prefab = SwampWater(host, holder.Transform);
        generator.DeltaWater = -3.5f;
        generator.minMaxFlatDistance = new System.Numerics.Vector2(3, 6);
        generator.max_bridge_dist = new System.Numerics.Vector2(4, 8);
        generator.max_tonnel_dist = new System.Numerics.Vector2(5, 10);
        RouteTemplateCheck.Validate(generator, regions);
        return holder;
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
