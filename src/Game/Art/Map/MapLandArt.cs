/*
 * Paints the world map's ground into one square picture, working in map units that ToPixel turns
 * into pixels. Land lays the colours in layers, so the order of its steps matters: noise, region
 * colours, hills, lakes, rivers and forests first, then the sea, which hides what spilled past the
 * coast. CoastRadius gives the shoreline as a distance from the centre for each angle, and both
 * the sea polygon and the scattering of trees rest on it. The seeds are fixed, so a layout gives
 * the same picture each time.
 */
using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Rendering;

namespace Art.Map;

/// <summary>
/// The painted ground of the world map, drawn once into one picture: a continent with sandy coasts in a blue sea,
/// region colours blending along the rails, rivers through the bridges, lakes, hills over the tunnels and forests.
/// </summary>
internal static class MapLandArt
{
    /// <summary>Map units the ground picture spans on each side.</summary>
    public const float Extent = 170;

    private const int Pixels = 1024;
    /// <summary>
    /// About 6.02 pixels to a map unit. Radii and line widths are given in map units and need this
    /// factor, while ToPixel applies it to positions: the map's centre (0, 0) lands on pixel (512,
    /// 512).
    /// </summary>
    private const float PixelsPerUnit = Pixels / Extent;

    public static readonly Color DeepSea = Color.FromHex("#3F78A8");
    public static readonly Color Shallow = Color.FromHex("#7FB6CF");
    public static readonly Color Sand = Color.FromHex("#E6D39A");
    public static readonly Color River = Color.FromHex("#6FAFD2");
    public static readonly Color TreeDark = Color.FromHex("#2F5E34");
    public static readonly Color TreeLight = Color.FromHex("#4C8A46");

    public static Color RegionColor(RegionType region) => region switch
    {
        RegionType.Forest => Color.FromHex("#7DAE5E"),
        RegionType.Mine => Color.FromHex("#A39B7A"),
        RegionType.Steppe => Color.FromHex("#CDBD72"),
        RegionType.Winter => Color.FromHex("#E9EFF2"),
        RegionType.Swamp => Color.FromHex("#6F8C60"),
        _ => Color.FromHex("#D8B57A"),
    };

    public static Picture Land(PictureCache pictures, MapLayoutData layout) => pictures.Get("Map/Land", Pixels, Pixels, c =>
    {
        var coast = Coast();
        c.FillNoise(Color.FromHex("#78A75A"), Color.FromHex("#8DB868"), 48, octaves: 4, seed: 11, rows: LandRows(coast));
        var points = RegionPoints(layout);
        // Each circle fades from 85% to nothing over 16 units, so the circles of neighbouring rail
        // points overlap and their colours blend.
        foreach (var (at, region) in points)
            c.FillCircle(ToPixel(at), 16 * PixelsPerUnit, Paint.Radial(ToPixel(at), 16 * PixelsPerUnit, RegionColor(region).WithAlpha(0.85f), RegionColor(region).WithAlpha(0f)));

        // The index counts only mine and winter points, so every second one of those gets a hill,
        // set about 6.4 units off the rail.
        foreach (var (at, _) in points.Where(p => p.region == RegionType.Mine || p.region == RegionType.Winter).Where((_, i) => i % 2 == 0))
            Hill(c, at + new Vector2(5, 4), 3.2f, true);
        foreach (var tunnel in layout.rails.SelectMany(r => r.points).Where(p => p.roadType == RoadType.Tunnel))
        {
            Hill(c, tunnel.position + new Vector2(-2.5f, 2), 4f, false);
            Hill(c, tunnel.position + new Vector2(2.5f, -1.5f), 3.4f, false);
            Hill(c, tunnel.position, 3f, true);
        }

        foreach (var lake in new[] { new Vector2(-52, -30), new Vector2(26, 16), new Vector2(-24, 44) })
        {
            c.FillEllipse(ToPixel(lake), new Vector2(5.5f, 3.8f) * PixelsPerUnit, Shallow);
            c.FillEllipse(ToPixel(lake), new Vector2(4.6f, 3f) * PixelsPerUnit, River);
        }

        foreach (var river in Rivers(layout))
        {
            c.DrawPolyline(river, 2.2f * PixelsPerUnit, Shallow);
            c.DrawPolyline(river, 1.4f * PixelsPerUnit, River);
        }

        Forests(c, layout, points);

        // The sea must follow the inland painting, since rivers and region colours can run past
        // the coast. The two strokes then straddle the shoreline, half on land and half on water,
        // the narrow sand over the wide shallows.
        c.FillPolygon(SeaAround(coast), DeepSea);
        c.StrokePolygon(coast, 5f * PixelsPerUnit, Shallow.WithAlpha(0.55f));
        c.StrokePolygon(coast, 1.4f * PixelsPerUnit, Sand);
    }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>The rail points with the region each lies in, the region changing at points that trigger the next one.</summary>
    private static List<(Vector2 at, RegionType region)> RegionPoints(MapLayoutData layout)
    {
        var result = new List<(Vector2, RegionType)>();
        foreach (var rail in layout.rails)
        {
            var k = 0;
            foreach (var point in rail.points)
            {
                // The count goes up before the region is read, so the triggering point already has
                // the new region. With two regions and a trigger on the third point, points one
                // and two take the first region and the rest the second; further triggers stay on
                // the last.
                if (point.isTriggerNextRegion)
                    k++;
                if (rail.regions.Count > 0)
                    result.Add((point.position, rail.regions[Math.Min(k, rail.regions.Count - 1)]));
            }
        }

        return result;
    }

    /// <summary>A river through every bridge, across its rail, wandering out to the coast on both sides.</summary>
    private static IEnumerable<Vector2[]> Rivers(MapLayoutData layout)
    {
        foreach (var rail in layout.rails)
        {
            for (var i = 1; i < rail.points.Count; i++)
            {
                if (rail.points[i].roadType != RoadType.Bridge)
                    continue;
                // The direction across is the one along the rail turned by 90 degrees.
                // Neighbouring points must not coincide, as a zero vector normalises to NaN. A
                // bridge on a rail's first point gets no river, having no segment before it.
                var along = Vector2.Normalize(rail.points[i].position - rail.points[i - 1].position);
                var across = new Vector2(-along.Y, along.X);
                var line = new List<Vector2>();
                // Steps of 2 units from -40 to 40 give 41 points, swaying up to 2.2 units along
                // the rail; the rail's id shifts the wave, so different rails get different bends.
                for (var s = -40f; s <= 40f; s += 2f)
                    line.Add(ToPixel(rail.points[i].position + across * s + along * (2.2f * MathF.Sin(s * 0.21f + rail.id))));
                yield return line.ToArray();
            }
        }
    }

    private static void Forests(PictureCanvas c, MapLayoutData layout, List<(Vector2 at, RegionType region)> regions)
    {
        // The draws come in a fixed order from one generator, so adding or removing a draw changes
        // the trees after it.
        var random = new Random(5);
        var stations = layout.cities.Concat(layout.specialObjects).Select(s => s.position).ToList();
        for (var i = 0; i < 1400; i++)
        {
            var at = new Vector2(random.NextSingle() * 150 - 75, random.NextSingle() * 150 - 75);
            if (at.Length() > CoastRadius(MathF.Atan2(at.Y, at.X)) - 4)
                continue;
            // MinBy throws on an empty list of value tuples, so at least one rail must have both
            // points and regions.
            var region = regions.MinBy(r => Vector2.DistanceSquared(r.at, at)).region;
            var keep = region switch { RegionType.Forest => 1f, RegionType.Winter => 0.35f, RegionType.Mine => 0.25f, _ => 0.08f };
            if (random.NextSingle() > keep || stations.Any(s => Vector2.Distance(s, at) < 7) || NearRail(layout, at, 2.6f))
                continue;
            var radius = (0.7f + random.NextSingle() * 0.5f) * PixelsPerUnit;
            var dark = region == RegionType.Winter ? Color.FromHex("#3E6450") : TreeDark;
            c.FillCircle(ToPixel(at), radius, dark);
            c.FillCircle(ToPixel(at) + new Vector2(-radius * 0.25f, -radius * 0.25f), radius * 0.6f, region == RegionType.Winter ? Color.FromHex("#DDE8E4") : TreeLight);
        }
    }

    private static void Hill(PictureCanvas c, Vector2 at, float radius, bool snowy)
    {
        var centre = ToPixel(at);
        var r = radius * PixelsPerUnit;
        c.FillCircle(centre + new Vector2(r * 0.15f, r * 0.2f), r, Color.FromHex("#5E5A4C").WithAlpha(0.35f));
        c.FillCircle(centre, r, Paint.Radial(centre - new Vector2(r * 0.3f, r * 0.3f), r * 1.3f, Color.FromHex("#B9B29A"), Color.FromHex("#7F7763")));
        if (snowy)
            c.FillCircle(centre - new Vector2(r * 0.2f, r * 0.2f), r * 0.42f, Color.FromHex("#F4F6F8"));
    }

    private static bool NearRail(MapLayoutData layout, Vector2 at, float distance)
    {
        foreach (var rail in layout.rails)
        {
            for (var i = 1; i < rail.points.Count; i++)
            {
                if (SegmentDistance(at, rail.points[i - 1].position, rail.points[i].position) < distance)
                    return true;
            }
        }

        return false;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Projects the point onto the segment and clamps to its ends: from (0, 0) to (10, 0), the
        // point (13, 4) gives 1.3, clamped to 1, and a distance of 5. The floor of 1e-6 makes a
        // zero-length segment give the distance to its start.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(1e-6f, ab.LengthSquared()), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// The sines add up to at most 11.5, so the radius stays between 58.5 and 81.5, inside the
    /// picture's half width of 85.
    /// </summary>
    private static float CoastRadius(float angle) => 70 + 6 * MathF.Sin(3 * angle + 0.4f) + 3.5f * MathF.Sin(7 * angle + 1.3f) + 2 * MathF.Sin(13 * angle);

    private static Vector2[] Coast()
    {
        var coast = new Vector2[180];
        for (var i = 0; i < coast.Length; i++)
        {
            var angle = i * MathF.Tau / coast.Length;
            coast[i] = ToPixel(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * CoastRadius(angle));
        }

        return coast;
    }

    /// <summary>
    /// Per row of the picture, the columns the land can show through: the coast's extent on that row and a
    /// margin. The sea and the sandy coast drawn last are opaque over everything beyond, so the ground's noise
    /// there would never be seen.
    /// </summary>
    private static (int From, int To)[] LandRows(Vector2[] coast)
    {
        const float margin = 2f;
        var rows = new (int From, int To)[Pixels];
        // A start beyond the end marks an empty row, which is kept where the coast doesn't reach;
        // the first edge on a row replaces both ends through Min and Max.
        Array.Fill(rows, (Pixels, 0));
        for (var i = 0; i < coast.Length; i++)
        {
            var a = coast[i];
            var b = coast[(i + 1) % coast.Length];
            var from = (int)MathF.Floor(MathF.Min(a.X, b.X) - margin);
            var to = (int)MathF.Ceiling(MathF.Max(a.X, b.X) + margin) + 1;
            var top = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - margin));
            var bottom = Math.Min(Pixels - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + margin));
            for (var y = top; y <= bottom; y++)
                rows[y] = (Math.Min(rows[y].From, from), Math.Max(rows[y].To, to));
        }

        return rows;
    }

    /// <summary>The sea as one polygon: the picture's border, then in through a slit and once round the coast.</summary>
    private static Vector2[] SeaAround(Vector2[] coast)
    {
        var border = new[] { new Vector2(Pixels, Pixels / 2f), new Vector2(Pixels, 0), new Vector2(0, 0), new Vector2(0, Pixels), new Vector2(Pixels, Pixels), new Vector2(Pixels, Pixels / 2f) };
        // Runs the coast backwards from its first point, which lies at angle 0, level with the
        // border's start, so the slit in and out is one straight line without area. The border
        // turns the other way round, which leaves the land as a hole.
        var ring = coast.Reverse().Prepend(coast[0]).ToArray();
        return border.Concat(ring).Append(border[0]).ToArray();
    }

    /// <summary>A map point (x, z) in the ground picture's pixels (origin top left, y down).</summary>
    public static Vector2 ToPixel(Vector2 mapPoint) => new((mapPoint.X + Extent / 2) * PixelsPerUnit, (Extent / 2 - mapPoint.Y) * PixelsPerUnit);
}
