using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// Pictures drawn by code once and kept as textures under a key ("Loco/Wheel"): the first request runs the
/// drawing and uploads it, later requests with the same key return the same picture without drawing.
/// Small smooth pictures share atlas pages so they draw together; pictures that repeat along a strip, that
/// are large or that are not smooth get a texture of their own.
/// </summary>
/// <remarks>
/// While <see cref="DrawInBackground"/> is on (a loading screen covers what is being built), a first request
/// returns the picture at once with its texture room taken, draws its pixels on a worker thread (the host's
/// <see cref="BackgroundWork"/>) and uploads them on the main thread once drawn (<see cref="UploadDrawn"/>, each
/// frame before drawing) or when <see cref="FinishDrawing()"/> is called; until then the picture shows transparent.
/// Drawings must then touch nothing but their canvas and what they were given.
/// </remarks>
public sealed class PictureCache
{
    private readonly IRenderBackend _backend;
    private readonly Log _log;
    private readonly BackgroundWork _background;
    private readonly PictureAtlas _atlas;
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly List<Drawing> _drawing = new();

    // Arrays of the pictures drawn behind a loading screen, passed from one drawing to the next while any is being
    // drawn; together they keep at most what the background's budget lets run at once (see BytesToDraw).
    private readonly PixelArrayPool<Vector4> _canvases = new(BackgroundWork.DefaultBudgetBytes / 24);
    private readonly PixelArrayPool<byte> _bytes = new(BackgroundWork.DefaultBudgetBytes / 3);

    internal PictureCache(IRenderBackend backend, Log log, BackgroundWork background)
    {
        _backend = backend;
        _log = log;
        _background = background;
        _atlas = new PictureAtlas(backend);
    }

    /// <summary>Pictures held.</summary>
    public int Count => _pictures.Count;

    /// <summary>Pictures whose pixels are still being drawn or wait for their upload.</summary>
    public int DrawingCount => _drawing.Count;

    /// <summary>Bytes of the arrays kept for the next background drawings.</summary>
    internal long KeptArrayBytes => _canvases.KeptElements * 16 + _bytes.KeptElements;

    /// <summary>When on, first requests draw on worker threads and upload later (see the remarks).</summary>
    public bool DrawInBackground { get; set; }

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
        var inAtlas = smooth && !repeat && PictureAtlas.Fits(width, height);
        Picture picture;
        if (DrawInBackground)
        {
            picture = inAtlas
                ? _atlas.Reserve(key, width, height, pixelsPerUnit)
                : new Picture(key, _backend.CreateTexture(width, height, ReadOnlySpan<byte>.Empty, smooth), pixelsPerUnit);
            // An atlas picture's edges are copied around it on the worker too, leaving the main thread the upload alone.
            _drawing.Add(new Drawing(picture, inAtlas, _background.Run(BytesToDraw(width, height), () => Draw(width, height, draw, inAtlas))));
        }
        else
        {
            var rgba = Draw(width, height, draw, inAtlas);
            if (inAtlas)
            {
                picture = _atlas.Reserve(key, width, height, pixelsPerUnit);
                _atlas.FillExtruded(picture, rgba.AsSpan(0, PictureAtlas.ExtrudedLength(width, height)));
            }
            else
            {
                picture = new Picture(key, _backend.CreateTexture(width, height, rgba.AsSpan(0, width * height * 4), smooth), pixelsPerUnit);
            }
            _bytes.Return(rgba);
            LetArraysGoWhenIdle();
        }
        _pictures[key] = picture;
        return picture;
    }

    /// <summary>
    /// Requests pictures that are not shown yet, so they are drawn in the background and uploaded as they are done;
    /// what <paramref name="requests"/> gets back shows transparent until then.
    /// </summary>
    public void DrawAhead(Action requests)
    {
        var before = DrawInBackground;
        DrawInBackground = true;
        try
        {
            requests();
        }
        finally
        {
            DrawInBackground = before;
        }
    }

    /// <summary>Uploads the pictures drawn in the background since the last call; the renderer calls it each frame.</summary>
    public void UploadDrawn()
    {
        for (var i = 0; i < _drawing.Count; i++)
        {
            if (!_drawing[i].Pixels.IsCompleted)
                continue;
            Upload(_drawing[i]);
            _drawing.RemoveAt(i--);
        }
        LetArraysGoWhenIdle();
    }

    /// <summary>Waits for every picture still drawing in the background and uploads it, so none shows empty.</summary>
    public void FinishDrawing()
    {
        foreach (var drawing in _drawing)
            Upload(drawing);
        _drawing.Clear();
        LetArraysGoWhenIdle();
    }

    /// <summary>
    /// Waits for those of <paramref name="pictures"/> still drawing in the background and uploads them; the others
    /// drawing go on.
    /// </summary>
    public void FinishDrawing(IReadOnlyCollection<Picture> pictures)
    {
        for (var i = 0; i < _drawing.Count; i++)
        {
            if (!pictures.Contains(_drawing[i].Picture))
                continue;
            Upload(_drawing[i]);
            _drawing.RemoveAt(i--);
        }
    }

    /// <summary>Forgets a picture, releasing its texture when it has one of its own; the next request draws it again.</summary>
    public void Release(string key)
    {
        if (!_pictures.Remove(key, out var picture))
            return;
        _drawing.RemoveAll(d => d.Picture == picture);
        if (picture.OwnsTexture)
            _backend.DestroyTexture(picture.Texture);
    }

    // The canvas (four floats a pixel) and the bytes made from it (and, on an atlas page, their copy with edges).
    private static long BytesToDraw(int width, int height) => (long)width * height * 24;

    // Kept arrays outlive the drawing: once none is under way or expected, they go.
    private void LetArraysGoWhenIdle()
    {
        if (DrawInBackground || _drawing.Count > 0)
            return;
        _canvases.Clear();
        _bytes.Clear();
    }

    // The picture's RGBA bytes at the start of a lent array (with the copy of its edges around them for an atlas
    // page), to be given back once uploaded.
    private byte[] Draw(int width, int height, Action<PictureCanvas> draw, bool extruded)
    {
        var rgba = _bytes.Rent(width * height * 4);
        var pixels = _canvases.Rent(width * height);
        try
        {
            var canvas = new PictureCanvas(width, height, pixels);
            draw(canvas);
            canvas.WriteRgba(rgba);
        }
        catch
        {
            _bytes.Return(rgba);
            throw;
        }
        finally
        {
            _canvases.Return(pixels);
        }
        if (!extruded)
            return rgba;
        var withEdges = _bytes.Rent(PictureAtlas.ExtrudedLength(width, height));
        PictureAtlas.Extrude(rgba, width, height, withEdges);
        _bytes.Return(rgba);
        return withEdges;
    }

    private void Upload(Drawing drawing)
    {
        byte[] rgba;
        try
        {
            rgba = drawing.Pixels.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            // Drawn where nothing could catch it: the picture stays transparent and the failure is told.
            _log.Error($"Picture '{drawing.Picture.Key}' failed to draw: {e.Message}");
            _log.Exception(e);
            return;
        }
        var (width, height) = (drawing.Picture.Width, drawing.Picture.Height);
        if (drawing.InAtlas)
            _atlas.FillExtruded(drawing.Picture, rgba.AsSpan(0, PictureAtlas.ExtrudedLength(width, height)));
        else
            _backend.UpdateTexture(drawing.Picture.Texture, 0, 0, width, height, rgba.AsSpan(0, width * height * 4));
        _bytes.Return(rgba);
    }

    private sealed record Drawing(Picture Picture, bool InAtlas, Task<byte[]> Pixels);
}
