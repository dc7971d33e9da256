using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Rendering;

namespace Art.Route;

/// <summary>The route's pictures, drawn once by code into the picture cache, one set per region.</summary>
internal static class RouteArt
{
    public static readonly Color Ink = Color.FromHex("#2B2A33");
    public static readonly Color Steel = Color.FromHex("#5A5F66");
    public static readonly Color Shine = Color.FromHex("#A9B0B8");
    public static readonly Color Sleeper = Color.FromHex("#6B4A32");

    /// <summary>Pixels per metre of the track pictures.</summary>
    public const float TrackPpu = 12.8f;

    /// <summary>
    /// A level chunk's ground, 20 × 30 m: rail, ballast and grass on top and the stones in the earth; the top row
    /// is the track surface. The earth itself is clear: the chunk lays it under the picture from the world's
    /// origin, as the hills do, so a level chunk meets a slope without a seam.
    /// </summary>
    public static Picture Ground(PictureCache pictures, RegionType region, int variant) =>
        pictures.Get($"Route/{region}/Ground{variant}", 256, 384, c =>
        {
            var p = RoutePalette.For(region);
            c.FillRect(0, 8, 256, 14, p.GroundTop);
            for (var i = 0; i < 6 + variant * 3; i++)
            {
                var x = 24 + (i * 53 + variant * 31) % 208;
                var y = 40 + (i * 71 + variant * 17) % 300;
                c.FillEllipse(new Vector2(x, y), new Vector2(9 + i % 4 * 3, 5 + i % 3 * 2), p.Rock.WithAlpha(0.55f));
            }
            if (variant == 1 && region is RegionType.Forest or RegionType.Steppe or RegionType.Swamp)
                for (var x = 12; x < 256; x += 40)
                    c.FillCircle(new Vector2(x, 14), 3, Color.FromHex("#F2E27A"));
            Track(c, 0, 256);
        });

    /// <summary>
    /// The track of a hill strip, repeating along its line: the same rail, ballast and grass as the level chunks'
    /// top rows, in the lower half of the picture, so the strip centred on the line puts the rail top on it.
    /// </summary>
    public static Picture Rail(PictureCache pictures, RegionType region) => pictures.Get($"Route/{region}/Rail", 64, 48, c =>
    {
        var p = RoutePalette.For(region);
        // The outermost rows stay clear: the repeat would blend them into the opposite edge.
        c.FillRect(0, 24, 64, 22, p.GroundBody);
        c.FillRect(0, 32, 64, 14, p.GroundTop);
        c.FillRect(0, 28, 64, 10, Color.FromHex("#7C7468"));
        for (var x = 6; x < 64; x += 32)
            c.FillRoundedRect(x, 27, 16, 9, 2, Sleeper);
        c.FillRect(0, 24, 64, 5, Steel);
        c.FillRect(0, 24, 64, 2, Shine);
    }, pixelsPerUnit: TrackPpu, repeat: true);

    /// <summary>The earth under a hill strip, repeating both ways.</summary>
    public static Picture Earth(PictureCache pictures, RegionType region) => pictures.Get($"Route/{region}/Earth", 64, 64, c => EarthFill(c, region), repeat: true);

    /// <summary>
    /// The earth: soft noise of the region's body and deep ground colours, at the 12.8 pixels a metre of every
    /// route picture, over the whole canvas or only the given rows.
    /// </summary>
    private static void EarthFill(PictureCanvas c, RegionType region, IReadOnlyList<(int From, int To)>? rows = null)
    {
        var p = RoutePalette.For(region);
        c.FillNoise(p.GroundBody, p.GroundDeep, 32, octaves: 3, seed: (int)region + 3, rows: rows);
    }

    /// <summary>Row spans covering the picture's full width from row <paramref name="top"/> down, nothing above.</summary>
    private static (int From, int To)[] EarthRows(int height, int top, int width) =>
        Enumerable.Range(0, height).Select(y => y >= top ? (0, width) : (0, 0)).ToArray();

    private static void Track(PictureCanvas c, float from, float to, float top = 0)
    {
        c.FillRect(from, top + 4, to - from, 10, Color.FromHex("#7C7468"));
        for (var x = from + 6; x < to; x += 32)
            c.FillRoundedRect(x, top + 3, 16, 9, 2, Sleeper);
        c.FillRect(from, top, to - from, 5, Steel);
        c.FillRect(from, top, to - from, 2, Shine);
    }

    /// <summary>
    /// A tunnel piece, 12 × 30 m with the track 10 m above its foot: the mountain's face rising (start), its
    /// ridge (block) or its face falling (end), with the dark bore and a stone arch at the portals.
    /// </summary>
    public static Picture Tunnel(PictureCache pictures, RegionType region, int piece) =>
        pictures.Get($"Route/{region}/Tunnel{piece}", 154, 384, c =>
        {
            var p = RoutePalette.For(region);
            const float track = 256, boreTop = 176;
            float Ridge(float x) => TunnelRidgeRow(piece, x / 154f);
            var outline = new List<Vector2> { new(0, 384) };
            for (var x = 0; x <= 154; x += 14)
                outline.Add(new Vector2(x, Ridge(x)));
            outline.Add(new Vector2(154, 384));
            c.FillPolygon(outline.ToArray(), Paint.Linear(new Vector2(0, 40), new Vector2(0, 384), p.Rock, p.GroundDeep));
            c.DrawPolyline(outline.Skip(1).Take(outline.Count - 2).ToArray(), 8, region == RegionType.Winter ? Color.White : p.Leaf);
            // The bore runs under the mountain; at a portal it starts behind the stone arch.
            var (from, to) = piece switch { 0 => (70f, 154f), 2 => (0f, 84f), _ => (0f, 154f) };
            c.FillRect(from, boreTop, to - from, track - boreTop, Color.FromHex("#1E1B22"));
            if (piece == 1)
                for (var x = 20f; x < 154; x += 56)
                    c.FillCircle(new Vector2(x, boreTop + 14), 4, Color.FromHex("#FFD780"));
            if (piece != 1)
            {
                var arch = piece == 0 ? from : to;
                c.FillRoundedRect(arch - 12, boreTop - 16, 24, track - boreTop + 16, 10, Color.FromHex("#9A948A"));
                c.StrokeRoundedRect(arch - 12, boreTop - 16, 24, track - boreTop + 16, 10, 4, Ink);
            }
            EarthFill(c, region, EarthRows(384, (int)track, 154));
            Track(c, 0, 154, track);
        }, pixelsPerUnit: TrackPpu);

    /// <summary>The row of a tunnel picture's ridge (pixels from its top) at <paramref name="u"/> (0..1) across the piece.</summary>
    private static float TunnelRidgeRow(int piece, float u) => piece switch
    {
        0 => 250 - u * 200,
        2 => 50 + u * 200,
        _ => 50 + 6 * MathF.Sin(u * MathF.PI * 2),
    };

    /// <summary>How high a tunnel piece's mountain stands over the piece's centre at <paramref name="u"/> (0..1) across it, metres.</summary>
    public static float TunnelRidgeAbove(int piece, float u) => (384 / 2f - TunnelRidgeRow(piece, u)) / TrackPpu;

    /// <summary>A bridge piece, 10 × 6 m: the deck with the rail on top, a truss below; the ends stand on stone piers.</summary>
    public static Picture Bridge(PictureCache pictures, int piece) => pictures.Get($"Route/Bridge{piece}", 128, 77, c =>
    {
        var deck = Color.FromHex("#8C5A3A");
        c.FillRect(0, 10, 128, 10, deck);
        c.StrokeRect(0, 10, 128, 10, 3, Ink);
        for (var x = 0; x < 128; x += 32)
        {
            c.DrawLine(new Vector2(x, 20), new Vector2(x + 16, 56), 5, Color.FromHex("#6E4B34"));
            c.DrawLine(new Vector2(x + 32, 20), new Vector2(x + 16, 56), 5, Color.FromHex("#6E4B34"));
        }
        c.FillRect(0, 54, 128, 6, Color.FromHex("#6E4B34"));
        if (piece != 1)
        {
            var x = piece == 0 ? 0 : 96;
            c.FillRect(x, 20, 32, 57, Color.FromHex("#9A948A"));
            for (var y = 26; y < 77; y += 12)
                c.DrawLine(new Vector2(x, y), new Vector2(x + 32, y), 2, Ink.WithAlpha(0.5f));
        }
        Track(c, 0, 128);
    }, pixelsPerUnit: TrackPpu);

    /// <summary>Water (or swamp) under bridges, 4 × 3 m, with a shine line.</summary>
    public static Picture Water(PictureCache pictures, bool swamp) => pictures.Get(swamp ? "Route/Swamp" : "Route/Water", 64, 48, c =>
    {
        var p = RoutePalette.For(swamp ? RegionType.Swamp : RegionType.Forest);
        c.FillRect(0, 0, 64, 48, Paint.Linear(Vector2.Zero, new Vector2(0, 48), p.Water, Color.Lerp(p.Water, Ink, 0.4f)));
        c.DrawLine(new Vector2(4, 8), new Vector2(28, 8), 2, Color.White.WithAlpha(0.5f));
        c.DrawLine(new Vector2(36, 18), new Vector2(60, 18), 2, Color.White.WithAlpha(0.35f));
        if (swamp)
            c.FillEllipse(new Vector2(44, 6), new Vector2(8, 3), p.Leaf);
    }, pixelsPerUnit: 16);

    /// <summary>The sky of a region, a vertical gradient stretched over the view.</summary>
    public static Picture Sky(PictureCache pictures, RegionType region) => pictures.Get($"Route/{region}/Sky", 8, 256, c =>
    {
        var p = RoutePalette.For(region);
        c.FillRect(0, 0, 8, 256, Paint.Linear(Vector2.Zero, new Vector2(0, 256), p.SkyTop, Color.Lerp(p.SkyTop, p.SkyHorizon, 0.5f), p.SkyHorizon));
    });

    /// <summary>A tile of far silhouettes (mountains, spoil heaps, dunes...), 64 × 16 m, seamless left to right.</summary>
    public static Picture Silhouette(PictureCache pictures, RegionType region, bool near) =>
        pictures.Get($"Route/{region}/Silhouette{(near ? "Near" : "Far")}", 512, 128, c =>
        {
            var p = RoutePalette.For(region);
            var peaks = region is RegionType.Winter or RegionType.Mine ? 5 : 3;
            var height = near ? 60f : (region is RegionType.Winter or RegionType.Mine ? 110f : 80f);
            var points = new List<Vector2> { new(0, 128) };
            for (var i = 0; i <= 64; i++)
            {
                var x = i * 8f;
                var t = x / 512f * MathF.PI * 2;
                // Flat near both ends, so neighbouring tiles meet at the same height where they overlap.
                var envelope = MathF.Min(1, MathF.Min(x, 512 - x) / 48f);
                var y = 128 - height * (0.5f + envelope * (0.3f * MathF.Sin(t * peaks) + 0.15f * MathF.Sin(t * (peaks * 2 + 1) + 1)));
                points.Add(new Vector2(x, y));
            }
            points.Add(new Vector2(512, 128));
            c.FillPolygon(points.ToArray(), near ? p.Near : p.Far);
        }, pixelsPerUnit: 8);

    /// <summary>A tree (or the region's plant), 3 × 5 m, its foot at the bottom centre.</summary>
    public static Picture Tree(PictureCache pictures, RegionType region, int variant) => pictures.Get($"Route/{region}/Tree{variant}", 96, 160, c =>
    {
        var p = RoutePalette.For(region);
        var leaf = variant == 1 ? Color.Lerp(p.Leaf, Color.White, 0.15f) : p.Leaf;
        switch (region)
        {
            case RegionType.Desert:
                c.FillRoundedRect(38, 40, 20, 120, 10, leaf);
                c.FillRoundedRect(14, 70, 16, 50, 8, leaf);
                c.FillRoundedRect(66, 56, 16, 46, 8, leaf);
                c.FillRect(14, 110, 30, 12, leaf);
                c.FillRect(52, 94, 30, 12, leaf);
                break;
            case RegionType.Steppe:
            case RegionType.Swamp:
                c.FillEllipse(new Vector2(48, 130), new Vector2(40, 30), leaf);
                c.FillEllipse(new Vector2(30, 120), new Vector2(22, 20), Color.Lerp(leaf, Ink, 0.15f));
                if (region == RegionType.Swamp)
                    for (var x = 10; x < 96; x += 14)
                        c.DrawLine(new Vector2(x, 160), new Vector2(x + 4, 70 + x % 30), 4, Color.FromHex("#8A7A4A"));
                break;
            case RegionType.Winter:
            case RegionType.Mine when variant == 0:
                c.FillRect(42, 120, 12, 40, p.Trunk);
                for (var i = 0; i < 3; i++)
                    c.FillPolygon(new Vector2[] { new(48, 10 + i * 35), new(12 + i * 2, 70 + i * 30), new(84 - i * 2, 70 + i * 30) }, leaf);
                if (region == RegionType.Winter)
                    for (var i = 0; i < 3; i++)
                        c.FillPolygon(new Vector2[] { new(48, 10 + i * 35), new(36, 34 + i * 35), new(60, 34 + i * 35) }, Color.White);
                break;
            default:
                c.FillRect(42, 90, 12, 70, p.Trunk);
                c.FillCircle(new Vector2(48, 60), 38, leaf);
                c.FillCircle(new Vector2(30, 78), 24, Color.Lerp(leaf, Ink, 0.12f));
                c.FillCircle(new Vector2(66, 76), 26, Color.Lerp(leaf, Color.White, 0.08f));
                break;
        }
    }, pixelsPerUnit: 32);
}
