using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>A texture owned by the backend, with its size in pixels; id 0 is "no texture" (plain colour).</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    /// <summary>No texture: triangles are drawn in their vertex colours.</summary>
    public static readonly TextureHandle None = new(0, 0, 0);

    /// <summary>True for <see cref="None"/>.</summary>
    public bool IsNone => Id == 0;
}

/// <summary>A vertex of a drawn triangle: screen position in pixels, texture coordinate 0..1 (v down), colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
