using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// Headless drawing: nothing is drawn, but textures get ids, draw calls are recorded for the last frame and
/// text is measured with a fixed advance (0.55 of the size per character, 1.2 of the size per line) so layout
/// behaves the same every run.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private readonly Dictionary<string, Vector4> _globals = new(StringComparer.Ordinal);
    private List<TextureHandle> _draws = new();
    private List<TextureHandle> _drawsLastFrame = new();
    private List<string> _texts = new();
    private List<string> _textsLastFrame = new();
    private int _nextTexture = 1;
    private int _clipDepth;
    private int _triangles;
    private TextureHandle? _target;

    /// <summary>A headless screen of a size in pixels.</summary>
    public NullRenderBackend(int width = 1920, int height = 1080)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Screen width in pixels; tests change it to try other window sizes.</summary>
    public int ScreenWidth { get; set; }

    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight { get; set; }

    /// <summary>Textures and render targets made so far.</summary>
    public int TexturesCreated { get; private set; }

    /// <summary>Triangles submitted in the last frame.</summary>
    public int TrianglesLastFrame { get; private set; }

    /// <summary>Text lines submitted in the last frame.</summary>
    public int TextsLastFrame => _textsLastFrame.Count;

    /// <summary>The texture of every triangle batch of the last frame, in draw order.</summary>
    public IReadOnlyList<TextureHandle> DrawsLastFrame => _drawsLastFrame;

    /// <summary>Every text line of the last frame, in draw order.</summary>
    public IReadOnlyList<string> TextLinesLastFrame => _textsLastFrame;

    /// <summary>Global shader values as last set.</summary>
    public IReadOnlyDictionary<string, Vector4> GlobalShaderValues => _globals;

    /// <inheritdoc />
    public void BeginFrame(Color clear)
    {
        _triangles = 0;
        _draws.Clear();
        _texts.Clear();
    }

    /// <inheritdoc />
    public void EndFrame()
    {
        TrianglesLastFrame = _triangles;
        // Swapped rather than copied: the next frame records into the lists of the frame before, so a steady
        // frame neither allocates nor copies once both have grown.
        (_draws, _drawsLastFrame) = (_drawsLastFrame, _draws);
        (_texts, _textsLastFrame) = (_textsLastFrame, _texts);
        if (_clipDepth != 0)
            throw new InvalidOperationException($"EndFrame: {_clipDepth} clip(s) were not popped.");
        if (_target != null)
            throw new InvalidOperationException("EndFrame: a render target was not ended.");
    }

    /// <inheritdoc />
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool smooth = true)
    {
        if (!rgba.IsEmpty && rgba.Length != width * height * 4)
            throw new ArgumentException($"CreateTexture: {rgba.Length} bytes given for {width}×{height} RGBA.", nameof(rgba));
        TexturesCreated++;
        return new TextureHandle(_nextTexture++, width, height);
    }

    /// <inheritdoc />
    public void UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"UpdateTexture: {rgba.Length} bytes given for {width}×{height} RGBA.", nameof(rgba));
        if (x < 0 || y < 0 || x + width > texture.Width || y + height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"UpdateTexture: {width}×{height} at ({x}, {y}) is outside the {texture.Width}×{texture.Height} texture.");
    }

    /// <inheritdoc />
    public TextureHandle CreateRenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"CreateRenderTarget: {width}×{height} is not a size.");
        TexturesCreated++;
        return new TextureHandle(_nextTexture++, width, height);
    }

    /// <inheritdoc />
    public void DestroyTexture(TextureHandle texture) { }

    /// <inheritdoc />
    public void BeginRenderTarget(TextureHandle target, Color clear)
    {
        if (_target != null)
            throw new InvalidOperationException("BeginRenderTarget: render targets do not nest.");
        _target = target;
    }

    /// <inheritdoc />
    public void EndRenderTarget() => _target = null;

    /// <inheritdoc />
    public void DrawTriangles(ReadOnlySpan<Vertex> vertices, TextureHandle texture, Material? material = null)
    {
        _triangles += vertices.Length / 3;
        _draws.Add(texture);
    }

    /// <inheritdoc />
    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f) => _texts.Add(text);

    /// <inheritdoc />
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size * 1.2f);

    /// <inheritdoc />
    public void PushClip(int x, int y, int width, int height) => _clipDepth++;

    /// <inheritdoc />
    public void PopClip() => _clipDepth--;

    /// <inheritdoc />
    public void SetGlobalShaderValue(string name, Vector4 value) => _globals[name] = value;
}
