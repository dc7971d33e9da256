using System.Numerics;

namespace RailHaul.Engine.UI;

/// <summary>A graphic's triangles in its local canvas units with texture coordinates, rebuilt only when it changes.</summary>
public sealed class UiMesh
{
    private UiMeshVertex[] _vertices = new UiMeshVertex[6];

    /// <summary>Vertices in use; every three make a triangle.</summary>
    public int Count { get; private set; }

    /// <summary>The vertices in use.</summary>
    public ReadOnlySpan<UiMeshVertex> Vertices => _vertices.AsSpan(0, Count);

    /// <summary>Empties the mesh before a rebuild.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds one triangle.</summary>
    public void AddTriangle(UiMeshVertex a, UiMeshVertex b, UiMeshVertex c)
    {
        if (Count + 3 > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[Count++] = a;
        _vertices[Count++] = b;
        _vertices[Count++] = c;
    }

    /// <summary>A quad from its lower-left to upper-right corner with the matching corner texture coordinates.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var a = new UiMeshVertex(min, uvMin);
        var b = new UiMeshVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y));
        var c = new UiMeshVertex(max, uvMax);
        var d = new UiMeshVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>The area covered, in square canvas units; used to check fill geometry.</summary>
    public float Area()
    {
        var sum = 0f;
        for (var i = 0; i + 2 < Count; i += 3)
        {
            var a = _vertices[i].Position;
            var ab = _vertices[i + 1].Position - a;
            var ac = _vertices[i + 2].Position - a;
            sum += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) * 0.5f;
        }
        return sum;
    }
}

/// <summary>
/// A mesh vertex: position in local canvas units, texture coordinate 0..1, and an opacity 0..1 that multiplies
/// the graphic's colour there (blended across each triangle, for soft edges).
/// </summary>
public readonly record struct UiMeshVertex(Vector2 Position, Vector2 Uv, float Alpha = 1f);
