namespace RailHaul.Engine.Rendering;

/// <summary>
/// Pictures drawn by code once and kept as textures under a key ("Loco/Wheel"): the first request runs the
/// drawing and uploads it, later requests with the same key return the same picture without drawing.
/// Small smooth pictures share atlas pages so they draw together; pictures that repeat along a strip, that
/// are large or that are not smooth get a texture of their own.
/// </summary>
public sealed class PictureCache
{
    private readonly IRenderBackend _backend;
    private readonly PictureAtlas _atlas;
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);

    internal PictureCache(IRenderBackend backend)
    {
        _backend = backend;
        _atlas = new PictureAtlas(backend);
    }

    /// <summary>Pictures held.</summary>
    public int Count => _pictures.Count;

    /// <summary>True when a picture is held under the key.</summary>
    public bool Contains(string key) => _pictures.ContainsKey(key);

    /// <summary>
    /// The picture under the key; the first call draws it on a transparent canvas of the given size in pixels and
    /// uploads it. <paramref name="pixelsPerUnit"/> sets its size in metres; smooth picks bilinear filtering;
    /// repeat gives it its own texture so it can tile along a strip or a fill.
    /// </summary>
    public Picture Get(string key, int width, int height, Action<PictureCanvas> draw, float pixelsPerUnit = 100f, bool smooth = true, bool repeat = false)
    {
        if (_pictures.TryGetValue(key, out var cached))
            return cached;
        var canvas = new PictureCanvas(width, height);
        draw(canvas);
        var rgba = canvas.ToRgba();
        var picture = smooth && !repeat && PictureAtlas.Fits(width, height)
            ? _atlas.Add(key, width, height, rgba, pixelsPerUnit)
            : new Picture(key, _backend.CreateTexture(width, height, rgba, smooth), pixelsPerUnit);
        _pictures[key] = picture;
        return picture;
    }

    /// <summary>Forgets a picture, releasing its texture when it has one of its own; the next request draws it again.</summary>
    public void Release(string key)
    {
        if (_pictures.Remove(key, out var picture) && picture.OwnsTexture)
            _backend.DestroyTexture(picture.Texture);
    }
}
