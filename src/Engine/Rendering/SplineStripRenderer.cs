using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// A textured strip of a width in metres along a line of local points (track, hill edges, map rails),
/// optionally smoothed into a curve through the points, with an optional fill from the line down to a local
/// height (the body of a hill). The edge picture repeats along the line every <see cref="TileLength"/> metres.
/// </summary>
public sealed class SplineStripRenderer : Renderer2D
{
    private readonly List<Vector2> _points = new();
    private Vector2[] _edge = Array.Empty<Vector2>();
    private Vertex[] _mesh = Array.Empty<Vertex>();
    private int _edgeVertices;
    private WorldRect _localBounds;
    private bool _dirty = true;
    private float _width = 0.5f;
    private int _smoothness;
    private float? _tileLength;
    private float? _fillBottom;
    private float _fillTile = 4f;
    private Picture? _picture;

    /// <summary>The points the line runs through, in local metres, in order.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Replaces the points.</summary>
    public void SetPoints(IEnumerable<Vector2> points)
    {
        _points.Clear();
        _points.AddRange(points);
        _dirty = true;
    }

    /// <summary>Moves one point.</summary>
    public void SetPoint(int index, Vector2 point)
    {
        _points[index] = point;
        _dirty = true;
    }

    /// <summary>The edge picture, made with repeat so it can tile; a plain strip in <see cref="Color"/> without one.</summary>
    public Picture? Picture
    {
        get => _picture;
        set
        {
            _picture = Repeatable(value);
            _dirty = true;
        }
    }

    /// <summary>Multiplies the edge picture; the strip's colour without one.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Strip width across the line in metres, centred on it.</summary>
    public float Width
    {
        get => _width;
        set { _width = value; _dirty = true; }
    }

    /// <summary>Extra points per segment on a smooth curve through the points; 0 keeps straight segments.</summary>
    public int Smoothness
    {
        get => _smoothness;
        set { _smoothness = Math.Max(0, value); _dirty = true; }
    }

    /// <summary>Metres along the line per repeat of the edge picture; by default the picture keeps its proportions across the width.</summary>
    public float TileLength
    {
        get => _tileLength ?? (_picture != null && _picture.Height > 0 ? _width * _picture.Width / _picture.Height : _width);
        set { _tileLength = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The tile length must be positive."); _dirty = true; }
    }

    /// <summary>When set, the area from the line down to this local height is filled.</summary>
    public float? FillBottom
    {
        get => _fillBottom;
        set { _fillBottom = value; _dirty = true; }
    }

    private Picture? _fillPicture;

    /// <summary>The fill's picture, made with repeat, tiled every <see cref="FillTileSize"/> metres; plain <see cref="FillColor"/> without one.</summary>
    public Picture? FillPicture
    {
        get => _fillPicture;
        set => _fillPicture = Repeatable(value);
    }

    /// <summary>Multiplies the fill picture; the fill's colour without one.</summary>
    public Color FillColor { get; set; } = Color.White;

    /// <summary>Metres per repeat of the fill picture, both ways.</summary>
    public float FillTileSize
    {
        get => _fillTile;
        set { _fillTile = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fill tile size must be positive."); _dirty = true; }
    }

    /// <summary>
    /// The fill picture is laid from the world's origin rather than the object's, so the fills of neighbouring
    /// strips (or of strips and anything else tiled from the world's origin) continue into each other.
    /// </summary>
    public bool FillInWorld { get; set; }

    /// <summary>The line as drawn (after smoothing), in local metres.</summary>
    public IReadOnlyList<Vector2> CurvePoints
    {
        get
        {
            Rebuild();
            return _edge;
        }
    }

    /// <summary>The box around the strip and its fill, in metres.</summary>
    public override WorldRect Bounds
    {
        get
        {
            Rebuild();
            var m = Transform.LocalToWorld;
            Span<Vector2> corners = stackalloc Vector2[4];
            corners[0] = Vector2.Transform(_localBounds.Min, m);
            corners[1] = Vector2.Transform(_localBounds.Max, m);
            corners[2] = Vector2.Transform(new Vector2(_localBounds.Min.X, _localBounds.Max.Y), m);
            corners[3] = Vector2.Transform(new Vector2(_localBounds.Max.X, _localBounds.Min.Y), m);
            return WorldRect.Enclosing(corners);
        }
    }

    protected internal override void Draw(RenderContext context)
    {
        Rebuild();
        if (_mesh.Length == 0)
            return;
        var m = Transform.LocalToWorld * context.WorldToScreen;
        var material = context.MaterialFor(Material);
        var fillCount = _mesh.Length - _edgeVertices;
        if (fillCount > 0 && FillColor.A > 0)
            Submit(context, m, 0, fillCount, FillColor, FillPicture?.Texture ?? TextureHandle.None, material, FillInWorld ? Transform.LocalToWorld : null);
        if (Color.A > 0)
            Submit(context, m, fillCount, _edgeVertices, Color, _picture?.Texture ?? TextureHandle.None, material);
    }

    // With a world matrix the UVs are the vertices' world positions over the fill tile: a fill laid from the world's origin.
    private void Submit(RenderContext context, Matrix3x2 m, int start, int count, Color color, TextureHandle texture, Material? material, Matrix3x2? world = null)
    {
        var v = context.Vertices(count);
        for (var i = 0; i < count; i++)
        {
            var source = _mesh[start + i];
            var uv = source.Uv;
            if (world is { } w)
            {
                var at = Vector2.Transform(source.Position, w);
                uv = new Vector2(at.X / _fillTile, -at.Y / _fillTile);
            }
            v[i] = new Vertex(Vector2.Transform(source.Position, m), uv, color);
        }
        context.Backend.DrawTriangles(v, texture, material);
    }

    private void Rebuild()
    {
        if (!_dirty)
            return;
        _dirty = false;
        _edge = SplineCurve.Through(_points, _smoothness);
        if (_edge.Length < 2)
        {
            _mesh = Array.Empty<Vertex>();
            _edgeVertices = 0;
            _localBounds = WorldRect.Enclosing(_edge);
            return;
        }
        var mesh = new List<Vertex>();
        if (_fillBottom is { } bottom)
            AddFill(mesh, bottom);
        var fillCount = mesh.Count;
        AddEdge(mesh);
        _mesh = mesh.ToArray();
        _edgeVertices = _mesh.Length - fillCount;
        var positions = _mesh.Select(v => v.Position).ToArray();
        _localBounds = WorldRect.Enclosing(positions);
    }

    private void AddEdge(List<Vertex> mesh)
    {
        var half = _width * 0.5f;
        var tile = TileLength;
        var distance = 0f;
        Vector2 prevLeft = default, prevRight = default;
        float prevU = 0f;
        for (var i = 0; i < _edge.Length; i++)
        {
            if (i > 0)
                distance += Vector2.Distance(_edge[i - 1], _edge[i]);
            var normal = SplineCurve.JoinNormal(_edge, i);
            var left = _edge[i] + normal * half;
            var right = _edge[i] - normal * half;
            var u = distance / tile;
            if (i > 0)
            {
                mesh.Add(new Vertex(prevLeft, new Vector2(prevU, 0f), Color.White));
                mesh.Add(new Vertex(prevRight, new Vector2(prevU, 1f), Color.White));
                mesh.Add(new Vertex(right, new Vector2(u, 1f), Color.White));
                mesh.Add(new Vertex(prevLeft, new Vector2(prevU, 0f), Color.White));
                mesh.Add(new Vertex(right, new Vector2(u, 1f), Color.White));
                mesh.Add(new Vertex(left, new Vector2(u, 0f), Color.White));
            }
            prevLeft = left;
            prevRight = right;
            prevU = u;
        }
    }

    private void AddFill(List<Vertex> mesh, float bottom)
    {
        for (var i = 1; i < _edge.Length; i++)
        {
            var a = _edge[i - 1];
            var b = _edge[i];
            var a0 = new Vector2(a.X, bottom);
            var b0 = new Vector2(b.X, bottom);
            mesh.Add(FillVertex(a));
            mesh.Add(FillVertex(a0));
            mesh.Add(FillVertex(b0));
            mesh.Add(FillVertex(a));
            mesh.Add(FillVertex(b0));
            mesh.Add(FillVertex(b));
        }
    }

    private static Picture? Repeatable(Picture? picture) =>
        picture == null || picture.OwnsTexture
            ? picture
            : throw new ArgumentException($"Picture \"{picture.Key}\" shares an atlas texture and cannot repeat along a strip; make it with repeat: true.", nameof(picture));

    private Vertex FillVertex(Vector2 p) => new(p, new Vector2(p.X / _fillTile, -p.Y / _fillTile), Color.White);
}
