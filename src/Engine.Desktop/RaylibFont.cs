using System.Numerics;
using Raylib_cs;
using RailHaul.Engine.Core;
using RlColor = Raylib_cs.Color;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// The shipped TrueType font, its glyphs baked at the largest size drawn and at each halving of it down to a
/// sixteenth; Raylib's built-in font (ASCII only) when the file cannot be loaded. The window must be open.
/// </summary>
/// <remarks>
/// A line is drawn from the smallest bake at least its size, so no atlas is shrunk more than twice. Shrunk
/// further, the filter samples texels too far apart to land on every stroke, and thin letters ("l", "i", "r")
/// vanished from the map's names as it zoomed out.
/// </remarks>
internal sealed class RaylibFont : IDisposable
{
    // Texels of the atlas's empty room drawn around each glyph: one is enough for the filter to fade the glyph's
    // edge to nothing, so the text looks the same. The whole room (3 pixels a side at three quarters of a bake's
    // size) only filled transparent pixels, about two fifths of the text's drawing time under software GL.
    private const int DrawnGlyphPadding = 1;

    private readonly List<Font> _bakes = new();
    private readonly bool _owned;

    /// <param name="bake">The glyphs rasterised ahead (<see cref="FontBake.Start"/>); baked now when not given or when baked for other options.</param>
    public RaylibFont(WindowOptions options, Log log, FontBake? bake = null)
    {
        using var own = bake != null && bake.IsFor(options) ? null : FontBake.Start(options);
        foreach (var glyphs in (own ?? bake!).Take())
        {
            var font = Upload(glyphs);
            if (font.Texture.Id != 0)
                _bakes.Add(font);
        }
        _owned = _bakes.Count > 0;
        if (!_owned)
        {
            log.Error($"Font \"{options.FontPath}\" could not be loaded; texts use Raylib's built-in font.");
            _bakes.Add(Raylib.GetFontDefault());
        }
    }

    private static unsafe Font Upload(FontBake.Glyphs glyphs)
    {
        var font = new Font
        {
            BaseSize = glyphs.Size,
            GlyphCount = glyphs.Count,
            GlyphPadding = DrawnGlyphPadding,
            Texture = Raylib.LoadTextureFromImage(glyphs.Atlas),
            Recs = glyphs.Recs,
            Glyphs = glyphs.Info,
        };
        Raylib.UnloadImage(glyphs.Atlas);
        if (font.Texture.Id != 0)
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Each bake's size and its atlas's size in pixels, smallest first.</summary>
    internal IEnumerable<(int Size, int Width, int Height)> Atlases => _bakes.Select(f => (f.BaseSize, f.Texture.Width, f.Texture.Height));

    /// <summary>The smallest bake at least <paramref name="size"/> pixels, or the largest.</summary>
    private Font For(float size)
    {
        foreach (var font in _bakes)
            if (font.BaseSize >= size)
                return font;
        return _bakes[^1];
    }

    /// <summary>Draws one line; position is its top left in pixels, size its height in pixels, rotation clockwise on screen.</summary>
    public void Draw(string text, Vector2 position, float size, RlColor color, float rotationDegrees) =>
        Raylib.DrawTextPro(For(size), text, position, Vector2.Zero, rotationDegrees, size, 0f, color);

    /// <summary>Width and height in pixels of one line at a size in pixels, as <see cref="Draw"/> lays it out.</summary>
    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(For(size), text, size, 0f);

    public void Dispose()
    {
        if (_owned)
            foreach (var font in _bakes)
                Raylib.UnloadFont(font);
        _bakes.Clear();
    }
}
