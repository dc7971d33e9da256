using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// A texture ready to draw, with how many of its pixels make one metre. Made by <see cref="PictureCache"/> from
/// code-drawn pixels, or by a <see cref="RenderTexture"/>.
/// </summary>
public sealed class Picture
{
    public Picture(string key, TextureHandle texture, float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        Key = key;
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The cache key it was made under.</summary>
    public string Key { get; }

    public TextureHandle Texture { get; }

    /// <summary>Width in pixels.</summary>
    public int Width => Texture.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => Texture.Height;

    /// <summary>Pixels per metre when drawn at its own size.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Its own size in metres: pixels over pixels per unit.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Key;
}
