namespace RailHaul.Engine.Rendering;

/// <summary>
/// Pictures drawn by code once and kept as textures under a key ("Loco/Wheel"): the first request runs the
/// drawing and uploads it, later requests with the same key return the same picture without drawing.
/// </summary>
public sealed class PictureCache
{
    private readonly IRenderBackend _backend;
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);

    internal PictureCache(IRenderBackend backend) => _backend = backend;

    /// <summary>Pictures held.</summary>
    public int Count => _pictures.Count;

    public bool Contains(string key) => _pictures.ContainsKey(key);

    /// <summary>
    /// The picture under the key; the first call draws it on a transparent canvas of the given size in pixels and
    /// uploads it. <paramref name="pixelsPerUnit"/> sets its size in metres; smooth picks bilinear filtering.
    /// </summary>
    public Picture Get(string key, int width, int height, Action<PictureCanvas> draw, float pixelsPerUnit = 100f, bool smooth = true)
    {
        if (_pictures.TryGetValue(key, out var cached))
            return cached;
        var canvas = new PictureCanvas(width, height);
        draw(canvas);
        var picture = new Picture(key, _backend.CreateTexture(width, height, canvas.ToRgba(), smooth), pixelsPerUnit);
        _pictures[key] = picture;
        return picture;
    }

    /// <summary>Releases a picture's texture; the next request under the key draws it again.</summary>
    public void Release(string key)
    {
        if (_pictures.Remove(key, out var picture))
            _backend.DestroyTexture(picture.Texture);
    }
}
