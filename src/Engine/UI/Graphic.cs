using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>
/// Something a canvas draws for its object: one per object, drawn in hierarchy order (later siblings on top).
/// Its geometry is built in local canvas units and cached until the rectangle's size or a setting changes;
/// each frame only the vertices are moved to the screen. A raycast target takes the pointer, even when fully
/// transparent.
/// </summary>
public abstract class Graphic : UiComponent
{
    private readonly UiMesh _mesh = new();
    private int _meshSizeVersion = -1;
    private bool _meshDirty = true;
    private Color _color = Color.White;

    /// <summary>The colour the picture or text is multiplied by.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The colour of a selectable's state transition (idle, pressed, disabled), multiplied with <see cref="Color"/>.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; a hit stops the pointer reaching anything drawn below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Canvas units the touch area is moved in from the rectangle's left, bottom, right and top edges (negative grows it).</summary>
    public Vector4 RaycastPadding { get; set; }

    /// <summary>Shader parameters of this element, or null for the plain look.</summary>
    public UiMaterial? Material { get; set; }

    /// <summary>The mesh as last built, in local canvas units.</summary>
    public UiMesh Mesh
    {
        get
        {
            EnsureMesh();
            return _mesh;
        }
    }

    /// <summary>Asks for the geometry to be rebuilt before the next draw.</summary>
    protected void SetMeshDirty() => _meshDirty = true;

    /// <summary>Builds the geometry for a rectangle given in local canvas units.</summary>
    protected abstract void BuildMesh(UiMesh mesh, UiRect rect);

    /// <summary>The texture the mesh samples, None for plain colour.</summary>
    protected virtual TextureHandle MeshTexture => TextureHandle.None;

    protected internal override void OnEnable() => RectTransform.Graphic = this;

    protected internal override void OnDisable()
    {
        if (RectTransform.Graphic == this)
            RectTransform.Graphic = null;
    }

    /// <summary>The colour drawn at a canvas-group alpha.</summary>
    protected Color DrawColor(float alpha)
    {
        var c = _color * StateTint;
        return alpha >= 1f ? c : c with { A = (byte)(c.A * alpha) };
    }

    internal void EnsureMesh()
    {
        var rect = RectTransform;
        if (!_meshDirty && _meshSizeVersion == rect.SizeVersion)
            return;
        _meshDirty = false;
        _meshSizeVersion = rect.SizeVersion;
        _mesh.Clear();
        BuildMesh(_mesh, rect.Rect);
    }

    /// <summary>Submits the graphic through the backend with its screen matrix; called by the canvas in draw order.</summary>
    internal virtual void Draw(IRenderBackend backend, in Matrix3x2 screen, float alpha, UiSystem ui)
    {
        EnsureMesh();
        var count = _mesh.Count;
        if (count == 0)
            return;
        var color = DrawColor(alpha);
        if (color.A == 0)
            return;
        var buffer = ui.Scratch(count);
        var source = _mesh.Vertices;
        for (var i = 0; i < count; i++)
        {
            var vertex = source[i];
            var tint = vertex.Alpha >= 1f ? color : color with { A = (byte)(color.A * Math.Max(0f, vertex.Alpha)) };
            buffer[i] = new Vertex(Vector2.Transform(vertex.Position, screen), vertex.Uv, tint);
        }
        var materials = Material != null ? backend as IUiMaterialBackend : null;
        materials?.BeginMaterial(Material!);
        backend.DrawTriangles(buffer.AsSpan(0, count), MeshTexture);
        materials?.EndMaterial();
    }

    /// <summary>Whether a screen point falls in the touch area, given the graphic's screen matrix.</summary>
    internal bool HitTest(Vector2 screen, in Matrix3x2 matrix)
    {
        if (!Matrix3x2.Invert(matrix, out var inverse))
            return false;
        var local = Vector2.Transform(screen, inverse);
        var p = RaycastPadding;
        return RectTransform.Rect.Inset(p.X, p.Y, p.Z, p.W).Contains(local);
    }
}
