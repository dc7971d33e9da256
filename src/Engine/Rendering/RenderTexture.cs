namespace RailHaul.Engine.Rendering;

/// <summary>
/// A texture a camera draws into, usable as a picture. Sizes are pixels; <see cref="Resize"/> releases the old
/// texture and makes a new one.
/// </summary>
public sealed class RenderTexture : IDisposable
{
    private readonly IRenderBackend _backend;

    /// <summary>Makes a render target of a size in pixels on the backend.</summary>
    public RenderTexture(IRenderBackend backend, int width, int height)
    {
        _backend = backend;
        Texture = backend.CreateRenderTarget(width, height);
        Picture = new Picture("[render texture]", Texture, 100f);
    }

    /// <summary>The backend texture drawn into.</summary>
    public TextureHandle Texture { get; private set; }

    /// <summary>The texture as a picture for sprites and images (100 pixels per metre).</summary>
    public Picture Picture { get; private set; }

    /// <summary>Width in pixels.</summary>
    public int Width => Texture.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => Texture.Height;

    /// <summary>Makes the texture a new size in pixels; what was drawn into it is lost.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        _backend.DestroyTexture(Texture);
        Texture = _backend.CreateRenderTarget(width, height);
        Picture = new Picture(Picture.Key, Texture, Picture.PixelsPerUnit);
    }

    public void Dispose()
    {
        if (Texture.IsNone)
            return;
        _backend.DestroyTexture(Texture);
        Texture = TextureHandle.None;
    }
}
