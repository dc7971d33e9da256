using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// What a renderer draws with during one camera's pass: the backend, the camera, world-to-screen transforms,
/// and a reusable vertex buffer so drawing allocates nothing per frame.
/// </summary>
public sealed class RenderContext
{
    private Vertex[] _vertices = new Vertex[1024];

    internal RenderContext(IRenderBackend backend) => Backend = backend;

    /// <summary>The device drawn through.</summary>
    public IRenderBackend Backend { get; }

    /// <summary>The camera drawing this pass.</summary>
    public Camera2D Camera { get; private set; } = null!;

    /// <summary>World metres to screen pixels for this pass.</summary>
    public Matrix3x2 WorldToScreen { get; private set; }

    /// <summary>When set, replaces the material of renderers whose shader carries the camera's tag.</summary>
    internal Material? Replacement { get; private set; }

    /// <summary>The material a renderer draws with in this pass: the camera's replacement, or its own.</summary>
    public Material? MaterialFor(Material? own) => Replacement ?? own;

    internal void Begin(Camera2D camera)
    {
        Camera = camera;
        WorldToScreen = camera.WorldToScreenMatrix;
        Replacement = camera.ReplacementMaterial;
    }

    /// <summary>A scratch array of at least the given number of vertices, valid until the next call.</summary>
    public Span<Vertex> Vertices(int count)
    {
        if (_vertices.Length < count)
            _vertices = new Vertex[Math.Max(count, _vertices.Length * 2)];
        return _vertices.AsSpan(0, count);
    }

    /// <summary>
    /// Draws a textured quad given by four local corners (in order around it) and their texture coordinates,
    /// placed by a local-to-world matrix.
    /// </summary>
    public void DrawQuad(in Matrix3x2 localToWorld, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color, TextureHandle texture, Material? material)
    {
        var m = localToWorld * WorldToScreen;
        var v = Vertices(6);
        var p0 = Vector2.Transform(corners[0], m);
        var p1 = Vector2.Transform(corners[1], m);
        var p2 = Vector2.Transform(corners[2], m);
        var p3 = Vector2.Transform(corners[3], m);
        v[0] = new Vertex(p0, uvs[0], color);
        v[1] = new Vertex(p1, uvs[1], color);
        v[2] = new Vertex(p2, uvs[2], color);
        v[3] = new Vertex(p0, uvs[0], color);
        v[4] = new Vertex(p2, uvs[2], color);
        v[5] = new Vertex(p3, uvs[3], color);
        Backend.DrawTriangles(v, texture, material);
    }
}
