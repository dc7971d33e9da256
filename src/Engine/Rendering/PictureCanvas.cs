using System.Numerics;
using System.Runtime.CompilerServices;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// A pixel canvas that pictures are drawn on by code, once, before they become textures. Coordinates are
/// pixels from the top left, y down; shapes are anti-aliased and blended over what is already drawn, in the
/// order drawn. Outlines are centred on the shape's edge.
/// </summary>
/// <remarks>
/// Pictures are drawn while the game starts, before tiered compilation would have optimised the per-pixel
/// loops, so those (here, in <see cref="Shapes"/>, <see cref="Paint"/> and the noise) are compiled optimised at once.
/// </remarks>
public sealed class PictureCanvas
{
    private readonly Vector4[] _pixels;

    /// <summary>A transparent canvas of a size in pixels.</summary>
    public PictureCanvas(int width, int height)
        : this(width, height, new Vector4[PixelCount(width, height)])
    {
    }

    /// <summary>A transparent canvas drawn on a lent array, which must hold at least its pixels; the rest is left alone.</summary>
    internal PictureCanvas(int width, int height, Vector4[] pixels)
    {
        if (pixels.Length < PixelCount(width, height))
            throw new ArgumentException($"{pixels.Length} pixels lent to a canvas of {width}×{height}.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
        Pixels.Clear();
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The centre of the canvas in pixels.</summary>
    public Vector2 Center => new(Width * 0.5f, Height * 0.5f);

    /// <summary>Sets every pixel to a colour, replacing what was drawn.</summary>
    public void Clear(Color color) => Pixels.Fill(color.ToVector4());

    /// <summary>The colour of one pixel.</summary>
    public Color GetPixel(int x, int y) => Color.FromVector4(_pixels[y * Width + x]);

    /// <summary>Fills a rectangle given by its top left corner and size in pixels.</summary>
    public void FillRect(float x, float y, float width, float height, Paint paint) =>
        FillRoundedRect(x, y, width, height, 0f, paint);

    /// <summary>Outlines a rectangle; the line width is in pixels.</summary>
    public void StrokeRect(float x, float y, float width, float height, float lineWidth, Paint paint) =>
        StrokeRoundedRect(x, y, width, height, 0f, lineWidth, paint);

    /// <summary>A rectangle with corners rounded by a radius in pixels (clamped to half the shorter side).</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint)
    {
        var (center, half, r) = RoundedRectShape(x, y, width, height, radius);
        Fill(x, y, x + width, y + height, p => Shapes.RoundedRect(p, center, half, r), paint);
    }

    /// <summary>Outlines a rounded rectangle; radius and line width in pixels.</summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float lineWidth, Paint paint)
    {
        var (center, half, r) = RoundedRectShape(x, y, width, height, radius);
        var m = lineWidth * 0.5f;
        Stroke(x - m, y - m, x + width + m, y + height + m, p => Shapes.RoundedRect(p, center, half, r), lineWidth, paint);
    }

    /// <summary>Fills a circle; centre and radius in pixels.</summary>
    public void FillCircle(Vector2 center, float radius, Paint paint) =>
        FillExact(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius, p => Vector2.Distance(p, center) - radius, paint);

    /// <summary>Outlines a circle; radius and line width in pixels.</summary>
    public void StrokeCircle(Vector2 center, float radius, float lineWidth, Paint paint)
    {
        var r = radius + lineWidth * 0.5f;
        Stroke(center.X - r, center.Y - r, center.X + r, center.Y + r, p => Vector2.Distance(p, center) - radius, lineWidth, paint);
    }

    /// <summary>An ellipse inside a box: centre and half width and height in pixels.</summary>
    public void FillEllipse(Vector2 center, Vector2 radii, Paint paint) =>
        Fill(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y, p => Shapes.Ellipse(p - center, radii), paint);

    /// <summary>A closed polygon, convex or not (even-odd filling), from its corner points.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3)
            throw new ArgumentException($"A polygon needs 3 points, {points.Length} given.", nameof(points));
        var copy = points.ToArray();
        var (min, max) = Extent(copy, 0f);
        var closed = new Vector2[copy.Length + 1];
        copy.CopyTo(closed, 0);
        closed[^1] = copy[0];
        var near = new List<Vector2>();
        var rows = new RowCrossings(copy);
        FillExact(min.X, min.Y, max.X, max.Y, p => Shapes.Polygon(p, copy), paint, (centre, radius) =>
        {
            NearSegments(closed, centre, radius, near);
            var edges = near.ToArray();
            return p => rows.Inside(p) ? -Shapes.Segments(p, edges) : Shapes.Segments(p, edges);
        });
    }

    /// <summary>The outline of a closed polygon.</summary>
    public void StrokePolygon(ReadOnlySpan<Vector2> points, float lineWidth, Paint paint)
    {
        if (points.Length < 2)
            throw new ArgumentException($"A polygon outline needs 2 points, {points.Length} given.", nameof(points));
        var closed = new Vector2[points.Length + 1];
        points.CopyTo(closed);
        closed[^1] = points[0];
        DrawPolyline(closed, lineWidth, paint);
    }

    /// <summary>A straight line with round ends, its width in pixels.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float lineWidth, Paint paint) => DrawPolyline(new[] { from, to }, lineWidth, paint);

    /// <summary>Connected lines through points, with round joints and ends.</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float lineWidth, Paint paint)
    {
        if (points.Length < 2)
            throw new ArgumentException($"A line needs 2 points, {points.Length} given.", nameof(points));
        var copy = points.ToArray();
        var half = lineWidth * 0.5f;
        var (min, max) = Extent(copy, half + 1f);
        var near = new List<Vector2>();
        FillExact(min.X, min.Y, max.X, max.Y, p => Shapes.Polyline(p, copy) - half, paint, (centre, radius) =>
        {
            NearSegments(copy, centre, radius + half, near);
            var segments = near.ToArray();
            return p => Shapes.Segments(p, segments) - half;
        });
    }

    /// <summary>
    /// The even-odd test of <see cref="Shapes.Inside"/> for points visited row by row: where the polygon's edges
    /// cross a row is worked out once for the row, then each point only counts the crossings to its right.
    /// </summary>
    private sealed class RowCrossings
    {
        private readonly Vector2[] _v;
        private readonly List<float> _crossings = new();
        private float _row = float.NaN;

        public RowCrossings(Vector2[] v) => _v = v;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Inside(Vector2 p)
        {
            if (p.Y != _row)
            {
                _row = p.Y;
                _crossings.Clear();
                for (int i = 0, j = _v.Length - 1; i < _v.Length; j = i++)
                    if ((_v[i].Y > p.Y) != (_v[j].Y > p.Y))
                        _crossings.Add((_v[j].X - _v[i].X) * (p.Y - _v[i].Y) / (_v[j].Y - _v[i].Y) + _v[i].X);
            }
            var inside = false;
            foreach (var x in _crossings)
                if (p.X < x)
                    inside = !inside;
            return inside;
        }
    }

    /// <summary>The segments of a polyline that come within <paramref name="radius"/> pixels of a point, as pairs of end points.</summary>
    private static void NearSegments(Vector2[] points, Vector2 centre, float radius, List<Vector2> near)
    {
        near.Clear();
        for (var i = 1; i < points.Length; i++)
            if (Shapes.Segment(centre, points[i - 1], points[i]) <= radius)
            {
                near.Add(points[i - 1]);
                near.Add(points[i]);
            }
    }

    /// <summary>
    /// Covers the whole canvas with smooth value noise that tiles at the canvas edges, blending from
    /// <paramref name="low"/> to <paramref name="high"/>: <paramref name="cellSize"/> is the size in pixels of the
    /// coarsest features, each of <paramref name="octaves"/> layers has half the size and half the strength.
    /// With <paramref name="rows"/>, only the columns given for each row are covered (from inclusive, to
    /// exclusive, clamped to the canvas) and the rest is left as it is: for a picture whose later shapes hide
    /// part of the noise, which it need not work out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillNoise(Color low, Color high, float cellSize, int octaves = 4, int seed = 1, IReadOnlyList<(int From, int To)>? rows = null)
    {
        if (rows != null && rows.Count != Height)
            throw new ArgumentException($"FillNoise: {rows.Count} row spans given for {Height} rows.", nameof(rows));
        var noise = new TilingNoise(Width, Height, cellSize, octaves, seed);
        var a = low.ToVector4();
        var b = high.ToVector4();
        for (var y = 0; y < Height; y++)
        {
            var (from, to) = rows == null ? (0, Width) : (Math.Max(0, rows[y].From), Math.Min(Width, rows[y].To));
            for (var x = from; x < to; x++)
                Blend(y * Width + x, Vector4.Lerp(a, b, noise.At(x + 0.5f, y + 0.5f)), 1f);
        }
    }

    /// <summary>
    /// Draws another canvas scaled into a rectangle given by its top left corner and size in pixels, over what is
    /// drawn, mirrored left to right when asked. Filtered bilinearly with colours weighted by their alpha, so a
    /// shape's edge fades to what is under it and takes no colour from the transparent pixels beside it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawCanvas(PictureCanvas source, float x, float y, float width, float height, bool flipX = false)
    {
        if (width <= 0f || height <= 0f)
            return;
        var scaleX = source.Width / width;
        var scaleY = source.Height / height;
        int x0 = Math.Max(0, (int)MathF.Floor(x)), x1 = Math.Min(Width, (int)MathF.Ceiling(x + width));
        int y0 = Math.Max(0, (int)MathF.Floor(y)), y1 = Math.Min(Height, (int)MathF.Ceiling(y + height));
        for (var py = y0; py < y1; py++)
        {
            var sy = (py + 0.5f - y) * scaleY - 0.5f;
            for (var px = x0; px < x1; px++)
            {
                var u = (px + 0.5f - x) * scaleX;
                var c = source.SampleWeighted((flipX ? source.Width - u : u) - 0.5f, sy);
                if (c.W > 0f)
                    Blend(py * Width + px, new Vector4(c.X / c.W, c.Y / c.W, c.Z / c.W, c.W), 1f);
            }
        }
    }

    // The bilinear mean of the four pixels around a point (pixel centres at whole numbers), colours weighted by
    // alpha; pixels outside the canvas count as transparent.
    private Vector4 SampleWeighted(float x, float y)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        return Weighted(ix, iy) * ((1 - fx) * (1 - fy)) + Weighted(ix + 1, iy) * (fx * (1 - fy))
             + Weighted(ix, iy + 1) * ((1 - fx) * fy) + Weighted(ix + 1, iy + 1) * (fx * fy);
    }

    private Vector4 Weighted(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return Vector4.Zero;
        var p = _pixels[y * Width + x];
        return new Vector4(p.X * p.W, p.Y * p.W, p.Z * p.W, p.W);
    }

    /// <summary>The pixels as RGBA bytes, top row first, ready for a texture.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        WriteRgba(bytes);
        return bytes;
    }

    /// <summary>Writes the pixels as RGBA bytes, top row first, into the start of <paramref name="into"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void WriteRgba(Span<byte> into)
    {
        var count = Width * Height;
        var bytes = into[..(count * 4)];
        for (var i = 0; i < count; i++)
        {
            var c = _pixels[i].W > 0f ? _pixels[i] : BleedColour(i);
            bytes[i * 4] = ToByte(c.X);
            bytes[i * 4 + 1] = ToByte(c.Y);
            bytes[i * 4 + 2] = ToByte(c.Z);
            bytes[i * 4 + 3] = ToByte(_pixels[i].W);
        }
    }

    // A transparent pixel takes its neighbours' colour, so bilinear filtering does not darken shape edges.
    private Vector4 BleedColour(int index)
    {
        int x = index % Width, y = index / Width;
        var sum = Vector4.Zero;
        var count = 0;
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= Width || ny >= Height)
                    continue;
                var n = _pixels[ny * Width + nx];
                if (n.W <= 0f)
                    continue;
                sum += n;
                count++;
            }
        return count == 0 ? Vector4.Zero : sum / count;
    }

    private void Fill(float minX, float minY, float maxX, float maxY, Func<Vector2, float> distance, Paint paint) =>
        Cover(minX, minY, maxX, maxY, p => Math.Clamp(0.5f - distance(p), 0f, 1f), paint);

    /// <summary>Side of the square tiles that <see cref="FillExact"/> tests as a whole before testing their pixels.</summary>
    private const int TileSize = 16;

    /// <summary>
    /// Fills a shape whose distance function is exact (it never overstates the distance to the edge): a tile whose
    /// centre lies farther from the edge than the tile's half diagonal is wholly outside or wholly inside, so
    /// large shapes with many edges cost a distance per tile instead of per pixel. A shape made of many edges can
    /// also give, for a tile on its edge, the same distance over only the edges within a radius of the tile's
    /// centre (<paramref name="nearEdges"/>): no other edge can be the nearest to a pixel of that tile.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillExact(float minX, float minY, float maxX, float maxY, Func<Vector2, float> distance, Paint paint,
        Func<Vector2, float, Func<Vector2, float>>? nearEdges = null)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(minX - 1f));
        var y0 = Math.Max(0, (int)MathF.Floor(minY - 1f));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX + 1f));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY + 1f));
        var reach = TileSize * 0.5f * MathF.Sqrt(2f) + 1f;
        var opaque = paint.IsOpaqueSolid(out var solid);
        for (var ty = y0; ty <= y1; ty += TileSize)
            for (var tx = x0; tx <= x1; tx += TileSize)
            {
                var tx1 = Math.Min(x1, tx + TileSize - 1);
                var ty1 = Math.Min(y1, ty + TileSize - 1);
                var centre = new Vector2((tx + tx1 + 1) * 0.5f, (ty + ty1 + 1) * 0.5f);
                var d = distance(centre);
                if (d > reach)
                    continue;
                var inside = d < -reach;
                if (inside && opaque)
                {
                    for (var y = ty; y <= ty1; y++)
                        _pixels.AsSpan(y * Width + tx, tx1 - tx + 1).Fill(solid);
                    continue;
                }
                // A pixel is at most a half diagonal from the centre, so its nearest edge is within twice that of the centre's distance.
                var pixelDistance = inside || nearEdges == null ? distance : nearEdges(centre, MathF.Abs(d) + 2f * reach);
                for (var y = ty; y <= ty1; y++)
                    for (var x = tx; x <= tx1; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        var c = inside ? 1f : Math.Clamp(0.5f - pixelDistance(p), 0f, 1f);
                        if (c > 0f)
                            Blend(y * Width + x, paint.At(p), c);
                    }
            }
    }

    private void Stroke(float minX, float minY, float maxX, float maxY, Func<Vector2, float> distance, float lineWidth, Paint paint) =>
        Cover(minX, minY, maxX, maxY, p => Math.Clamp(lineWidth * 0.5f + 0.5f - MathF.Abs(distance(p)), 0f, 1f), paint);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(float minX, float minY, float maxX, float maxY, Func<Vector2, float> coverage, Paint paint)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(minX - 1f));
        var y0 = Math.Max(0, (int)MathF.Floor(minY - 1f));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX + 1f));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY + 1f));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var c = coverage(p);
                if (c > 0f)
                    Blend(y * Width + x, paint.At(p), c);
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Blend(int index, Vector4 source, float coverage)
    {
        var sa = source.W * coverage;
        if (sa >= 1f)
        {
            // Fully covered by an opaque colour: what was under it does not show.
            _pixels[index] = source;
            return;
        }
        var d = _pixels[index];
        var outA = sa + d.W * (1f - sa);
        if (outA <= 0f)
            return;
        var rgb = (new Vector3(source.X, source.Y, source.Z) * sa + new Vector3(d.X, d.Y, d.Z) * (d.W * (1f - sa))) / outA;
        _pixels[index] = new Vector4(rgb, outA);
    }

    private static (Vector2 Center, Vector2 Half, float Radius) RoundedRectShape(float x, float y, float width, float height, float radius)
    {
        var half = new Vector2(width * 0.5f, height * 0.5f);
        return (new Vector2(x, y) + half, half, Math.Clamp(radius, 0f, Math.Min(half.X, half.Y)));
    }

    private static (Vector2 Min, Vector2 Max) Extent(Vector2[] points, float margin)
    {
        var rect = WorldRect.Enclosing(points);
        return (rect.Min - new Vector2(margin), rect.Max + new Vector2(margin));
    }

    private Span<Vector4> Pixels => _pixels.AsSpan(0, Width * Height);

    private static int PixelCount(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A canvas of {width}×{height} pixels has no pixels.");
        return width * height;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
