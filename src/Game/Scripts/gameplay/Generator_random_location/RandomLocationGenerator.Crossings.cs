using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.UI;

namespace Scripts.gameplay.Generator_random_location;

public partial class RandomLocationGenerator
{
    /// <summary>
    /// Start piece, n block pieces and an end piece of one variation. The block a quarter of the way in keeps its
    /// region switcher and echo; when the tunnel leads on, the blocks after it come from the next region's set.
    /// </summary>
    private void PlaceTonnelBlock(bool toNextRegion)
    {
        var start = PlaceNextBlock(ChooseChunk(c => c is Tonnel { Type_block: Tonnel.type.Start }));
        var variation = ((Tonnel)start).variation;
        var x0 = start.Transform.Position.X;
        var block = ChooseTonnel(Tonnel.type.Block, variation);
        var n = (int)Host.Random.Range(max_tonnel_dist.X, max_tonnel_dist.Y);
        AudioReverbZone? reverb = null;
        for (var i = 0; i < n; i++)
        {
            var piece = (Tonnel)PlaceNextBlock(block);
            if (piece.trigger_Switcher == null)
                continue;
            if (i != n / 4)
            {
                if (piece.ReverbZone is { } zone)
                    zone.Enabled = false;
                piece.trigger_Switcher.GameObject.SetActive(false);
                continue;
            }
            var switcher = piece.trigger_Switcher;
            switcher.prev_region = regionsForMission[selectedRegionId];
            switcher.paralaxs = parallaxe_instanses.ToArray();
            if (toNextRegion)
            {
                switcher.next_region = regionsForMission[Math.Min(selectedRegionId + 1, regionsForMission.Count - 1)];
                ChangeToNextRegion();
            }
            else
                switcher.next_region = switcher.prev_region;
            block = ChooseTonnel(Tonnel.type.Block, variation);
            reverb = piece.ReverbZone;
        }
        var end = PlaceNextBlock(ChooseTonnel(Tonnel.type.End, variation));
        if (reverb != null)
        {
            reverb.MinDistance = MathF.Abs(x0 - end.Transform.Position.X) * 0.5f;
            reverb.MaxDistance = reverb.MinDistance * 1.05f;
        }
    }

    private int ChooseTonnel(Tonnel.type kind, int variation) =>
        ChooseChunk(c => c is Tonnel t && t.Type_block == kind && t.variation == variation);

    private int ChooseBridge(Bridge.type kind, int variation) =>
        ChooseChunk(c => c is Bridge b && b.Type_block == kind && b.variation == variation);

    /// <summary>Start piece, n block pieces and an end piece of one variation, with water (or swamp) tiled below.</summary>
    private bool PlaceBrigde(bool toNextRegion)
    {
        var start = PlaceNextBlock(ChooseChunk(c => c is Bridge { Type_block: Bridge.type.Start }));
        var variation = ((Bridge)start).variation;
        var x0 = start.Transform.Position.X;
        var block = ChooseBridge(Bridge.type.Block, variation);
        var n = (int)Host.Random.Range(max_bridge_dist.X, max_bridge_dist.Y);
        AudioReverbZone? reverb = null;
        for (var i = 0; i < n; i++)
        {
            var piece = (Bridge)PlaceNextBlock(block);
            if (i == n / 2)
                reverb = piece.ReverbZone;
            else if (piece.ReverbZone is { } zone)
                zone.Enabled = false;
        }
        var end = PlaceNextBlock(ChooseBridge(Bridge.type.End, variation));
        var x1 = end.Transform.Position.X;
        PlaceWater(x0, x1, end.Transform.Position.Y + DeltaWater);
        if (reverb != null)
        {
            reverb.MinDistance = (x1 - x0) * 0.5f;
            reverb.MaxDistance = reverb.MinDistance * 1.05f;
        }
        if (toNextRegion)
            ChangeToNextRegion();
        return true;
    }

    private void PlaceWater(float x0, float x1, float y)
    {
        var template = (Regions_bloks[selectedRegionBlocks].type == RegionType.Swamp ? WaterSwamp_prefab : Water_prefab)!;
        var w = WaterWidth(template);
        var k = (int)MathF.Ceiling((x1 - x0) / w);
        for (var i = 0; i <= k; i++)
        {
            var water = Host.Instantiate(template, Location_object, new Vector2(x0 + w * i, y));
            OcclusionObjects.Add(water.Transform);
        }
    }

    /// <summary>The water picture's width in metres at the template's scale.</summary>
    private static float WaterWidth(RailHaul.Engine.Core.GameObject template)
    {
        var sprite = template.GetComponent<SpriteRenderer>()!;
        return sprite.DrawnSize.X * template.Transform.LossyScale.X;
    }

    /// <summary>
    /// Lays a swamp-water stretch on the last laid piece's track surface and marks its zone live, the zone's
    /// trigger one and a half times <paramref name="flatDistance"/> wide. The routes laid today place none.
    /// </summary>
    public SwampWaterSplash SpawnSwampWater(float flatDistance)
    {
        var last = GetLastSpriteBlock() ?? throw new InvalidOperationException("SpawnSwampWater: no track piece is laid yet.");
        var template = SwampWater_prefab ?? throw new InvalidOperationException("SpawnSwampWater: no swamp-water template.");
        var at = (Vector2)last.Transform.Position + last.UpPoint * last.Transform.LossyScale;
        var stretch = Host.Instantiate(template, Location_object, at);
        var zone = stretch.GetComponentInChildren<SwampWaterSplash>()
                   ?? throw new InvalidOperationException("SpawnSwampWater: the template has no swamp zone.");
        zone.isGenereal = true;
        var width = 1.5f * flatDistance;
        if (zone.thisCollider != null)
            zone.thisCollider.Size = zone.thisCollider.Size with { X = width };
        if (stretch.GetComponent<SpriteRenderer>() is { } water)
            water.Size = water.DrawnSize with { X = width };
        return zone;
    }
}
