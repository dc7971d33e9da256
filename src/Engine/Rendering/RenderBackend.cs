using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From components in 0..1, clamped.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        var r = Convert.ToByte(s[..2], 16);
        var g = Convert.ToByte(s[2..4], 16);
        var b = Convert.ToByte(s[4..6], 16);
        var a = s.Length >= 8 ? Convert.ToByte(s[6..8], 16) : (byte)255;
        return new Color(r, g, b, a);
    }

    public Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static Color FromVector4(Vector4 v) => FromFloats(v.X, v.Y, v.Z, v.W);

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Component-wise product, as a tint multiplies a picture.</summary>
    public static Color operator *(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static Color Lerp(Color a, Color b, float t) => FromVector4(Vector4.Lerp(a.ToVector4(), b.ToVector4(), Math.Clamp(t, 0f, 1f)));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}

/// <summary>A texture owned by the backend; 0 is "no texture" (plain colour).</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    public static readonly TextureHandle None = new(0, 0, 0);

    public bool IsNone => Id == 0;
}

/// <summary>A vertex of a drawn triangle: screen position in pixels, texture coordinate 0..1, colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>
/// What the engine asks of a drawing device. Everything the engine draws is textured triangles and text in
/// screen pixels (origin top left, y down); the engine does the transforms. Calls come only between
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/>, on the main thread.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Drawable size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    void BeginFrame(Color clear);

    void EndFrame();

    /// <summary>Uploads RGBA pixels (row-major, top row first) as a texture; smooth picks bilinear filtering.</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool smooth = true);

    void DestroyTexture(TextureHandle texture);

    /// <summary>Draws triangles (every three vertices one triangle) with a texture, or plain colour for None.</summary>
    void DrawTriangles(ReadOnlySpan<Vertex> vertices, TextureHandle texture);

    /// <summary>Draws one line of text with the shipped font; <paramref name="position"/> is the top left.</summary>
    void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f);

    /// <summary>Width and height in pixels of one line of text at a size.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>Restricts drawing to a screen rectangle until <see cref="PopClip"/>; nested clips intersect.</summary>
    void PushClip(int x, int y, int width, int height);

    void PopClip();
}

/// <summary>
/// Headless drawing: nothing is drawn, but textures get ids, draw calls are counted and text is measured with a
/// fixed advance (0.55 of the size per character, 1.2 of the size per line) so layout behaves the same every run.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private int _nextTexture = 1;
    private int _clipDepth;

    public NullRenderBackend(int width = 1920, int height = 1080)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>Triangles submitted in the last frame.</summary>
    public int TrianglesLastFrame { get; private set; }

    /// <summary>Text lines submitted in the last frame.</summary>
    public int TextsLastFrame { get; private set; }

    private int _triangles;
    private int _texts;

    public void BeginFrame(Color clear)
    {
        _triangles = 0;
        _texts = 0;
    }

    public void EndFrame()
    {
        TrianglesLastFrame = _triangles;
        TextsLastFrame = _texts;
        if (_clipDepth != 0)
            throw new InvalidOperationException($"EndFrame: {_clipDepth} clip(s) were not popped.");
    }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool smooth = true)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"CreateTexture: {rgba.Length} bytes given for {width}×{height} RGBA.", nameof(rgba));
        return new TextureHandle(_nextTexture++, width, height);
    }

    public void DestroyTexture(TextureHandle texture) { }

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices, TextureHandle texture) => _triangles += vertices.Length / 3;

    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f) => _texts++;

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size * 1.2f);

    public void PushClip(int x, int y, int width, int height) => _clipDepth++;

    public void PopClip() => _clipDepth--;
}
