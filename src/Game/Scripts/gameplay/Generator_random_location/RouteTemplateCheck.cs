using CodeBase.StaticData;

namespace Scripts.gameplay.Generator_random_location;

/// <summary>
/// What the generator needs of its templates so that no route of the data can make it fail: per region type a
/// chunk set with level chunks of positive width, the mirror of every slope, complete tunnels (each block with
/// its region switcher) and bridges, and a parallax set; at least four mid-way stations and the edge stations.
/// </summary>
public static class RouteTemplateCheck
{
    /// <summary>Throws naming the first record that breaks a rule.</summary>
    /// <exception cref="InvalidOperationException">A template set the generator needs is missing or incomplete.</exception>
    public static void Validate(RandomLocationGenerator generator, IEnumerable<RegionType> regions)
    {
        var problems = new List<string>();
        foreach (var region in regions.Distinct())
        {
            var set = generator.Regions_bloks.FirstOrDefault(b => b.type == region);
            if (set == null)
                problems.Add($"Regions_bloks: no chunk set for {region}");
            else
                CheckSet(set, problems);
            if (!generator.ParallaxPrefabs.Any(p => p.type == region && p.prefab != null))
                problems.Add($"ParallaxPrefabs: no parallax set for {region}");
        }
        if (generator.midStantionsPrefabs.Count < 4)
            problems.Add($"midStantionsPrefabs: {generator.midStantionsPrefabs.Count} templates, at least 4 needed");
        foreach (var (name, list) in new[]
                 {
                     ("firstStantions", generator.firstStantions), ("endStantions", generator.endStantions),
                     ("firstStantionSpecial", generator.firstStantionSpecial), ("endStantionsSpecial", generator.endStantionsSpecial),
                 })
            if (list.Count == 0)
                problems.Add($"{name}: empty");
        if (generator.Water_prefab == null || generator.WaterSwamp_prefab == null)
            problems.Add("Water_prefab: the water and the swamp templates are both needed");
        if (generator.SwampWater_prefab?.GetComponentInChildren<Scripts.gameplay.UI.SwampWaterSplash>(includeInactive: true)?.thisCollider == null)
            problems.Add("SwampWater_prefab: a swamp zone with its trigger is needed");
        if (problems.Count > 0)
            throw new InvalidOperationException("Route templates: " + string.Join("; ", problems));
    }

    private static void CheckSet(Chunks_region set, List<string> problems)
    {
        var record = $"Regions_bloks[{set.type}]";
        var plain = set.chunks.Where(c => c.GetType() == typeof(Chunk_sprite) || c.GetType() == typeof(Chunk_shape)).ToList();
        var level = plain.Where(c => MathF.Abs(c.ascentAngle) < 0.5f).ToList();
        if (level.Count == 0)
            problems.Add($"{record}: no level chunk");
        foreach (var c in level.Where(c => c.width <= 0))
            problems.Add($"{record}: level chunk '{c.GameObject.Name}' has width {c.width}");
        foreach (var c in plain.Where(c => MathF.Abs(c.ascentAngle) >= 0.5f))
            if (!plain.Any(m => MathF.Abs(m.ascentAngle + c.ascentAngle) < 0.5f))
                problems.Add($"{record}: no mirror chunk for '{c.GameObject.Name}' ({c.ascentAngle} degrees)");

        var tunnels = set.chunks.OfType<Tonnel>().ToList();
        foreach (var v in tunnels.Select(t => t.variation).Distinct())
            foreach (var kind in Enum.GetValues<Tonnel.type>())
                if (!tunnels.Any(t => t.variation == v && t.Type_block == kind && (kind != Tonnel.type.Block || t.trigger_Switcher != null)))
                    problems.Add($"{record}: tunnel variation {v} has no {kind} piece{(kind == Tonnel.type.Block ? " with a region switcher" : "")}");
        if (tunnels.Count == 0)
            problems.Add($"{record}: no tunnel pieces");

        var bridges = set.chunks.OfType<Bridge>().ToList();
        foreach (var v in bridges.Select(b => b.variation).Distinct())
            foreach (var kind in Enum.GetValues<Bridge.type>())
                if (!bridges.Any(b => b.variation == v && b.Type_block == kind))
                    problems.Add($"{record}: bridge variation {v} has no {kind} piece");
        if (bridges.Count == 0)
            problems.Add($"{record}: no bridge pieces");
    }
}
