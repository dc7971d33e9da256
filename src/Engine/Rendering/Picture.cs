using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// A picture ready to draw: a texture, or a rectangle of a shared atlas texture, with how many of its pixels
/// make one metre. Made by <see cref="PictureCache"/> from code-drawn pixels, or by a <see cref="RenderTexture"/>.
/// </summary>
public sealed class Picture
{
    /// <summary>A picture covering a whole texture.</summary>
    public Picture(string key, TextureHandle texture, float pixelsPerUnit)
        : this(key, texture, pixelsPerUnit, texture.Width, texture.Height, Vector2.Zero, Vector2.One, ownsTexture: true)
    {
    }

    internal Picture(string key, TextureHandle texture, float pixelsPerUnit, int width, int height, Vector2 uvMin, Vector2 uvMax, bool ownsTexture)
    {
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        Key = key;
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        Width = width;
        Height = height;
        UvMin = uvMin;
        UvMax = uvMax;
        OwnsTexture = ownsTexture;
    }

    /// <summary>The cache key it was made under.</summary>
    public string Key { get; }

    /// <summary>The texture holding it (shared with other pictures when it sits in an atlas).</summary>
    public TextureHandle Texture { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Texture coordinates of its top left corner.</summary>
    public Vector2 UvMin { get; }

    /// <summary>Texture coordinates of its bottom right corner.</summary>
    public Vector2 UvMax { get; }

    /// <summary>True when it has its texture to itself, so it can repeat along a strip.</summary>
    public bool OwnsTexture { get; }

    /// <summary>Pixels per metre when drawn at its own size.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Its own size in metres: pixels over pixels per unit.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Texture coordinates of a point given 0..1 across the picture (v down).</summary>
    public Vector2 Uv(float u, float v) => new(UvMin.X + (UvMax.X - UvMin.X) * u, UvMin.Y + (UvMax.Y - UvMin.Y) * v);

    public override string ToString() => Key;
}
