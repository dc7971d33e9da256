using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>
/// A picture for an image: a texture and the part of it to show (<see cref="Source"/>, texture pixels, origin top
/// left), with a 9-slice border (left, bottom, right, top, in source pixels, drawn as canvas units).
/// </summary>
public sealed record UiSprite(TextureHandle Texture, UiRect Source, Vector4 Border = default)
{
    /// <summary>The whole texture as a picture.</summary>
    public static UiSprite Whole(TextureHandle texture, Vector4 border = default) =>
        new(texture, new UiRect(0, 0, texture.Width, texture.Height), border);

    /// <summary>Texture coordinate of a point given in normalised picture coordinates (0,0 bottom left, y up).</summary>
    public Vector2 UvAt(float x, float y)
    {
        if (Texture.IsNone || Texture.Width == 0 || Texture.Height == 0)
            return Vector2.Zero;
        return new Vector2((Source.X + x * Source.Width) / Texture.Width, (Source.Y + (1f - y) * Source.Height) / Texture.Height);
    }
}
