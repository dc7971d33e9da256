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
    /// <summary>The bakes below the largest, as fractions of it.</summary>
    private static readonly int[] Divisors = { 16, 8, 4, 2, 1 };

    // Pixels of empty room around each glyph on the atlas, as LoadFontEx leaves, so filtering never reaches a neighbour.
    private const int GlyphPadding = 4;

    // GenImageFontAtlas's packing along a skyline (rectangle packing); 0 is rows.
    private const int SkylinePacking = 1;

    private readonly List<Font> _bakes = new();
    private readonly bool _owned;

    public RaylibFont(WindowOptions options, Log log)
    {
        var codepoints = FontCodepoints.All();
        if (File.Exists(options.FontPath))
        {
            var file = File.ReadAllBytes(options.FontPath);
            foreach (var divisor in Divisors)
            {
                var font = Bake(file, Math.Max(1, options.FontBakeSize / divisor), codepoints);
                if (font.Texture.Id == 0)
                    continue;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                ReleaseGlyphImages(font);
                _bakes.Add(font);
            }
        }
        _owned = _bakes.Count > 0;
        if (!_owned)
        {
            log.Error($"Font \"{options.FontPath}\" could not be loaded; texts use Raylib's built-in font.");
            _bakes.Add(Raylib.GetFontDefault());
        }
    }

    /// <summary>
    /// Bakes the glyphs at a size as Raylib's LoadFontEx does, but packed along a skyline and with the atlas cut
    /// below the last glyph: LoadFontEx packs them in rows on a square of twice the room they need or more, and the
    /// atlas is uploaded whole (the largest bake alone was 8 MB, half of it empty).
    /// </summary>
    private static unsafe Font Bake(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return default;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, SkylinePacking);
        var used = 0f;
        for (var i = 0; i < codepoints.Length; i++)
            used = MathF.Max(used, recs[i].Y + recs[i].Height + GlyphPadding);
        if (used < atlas.Height)
            Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, MathF.Ceiling(used)));
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>
    /// Raylib keeps each glyph's picture in memory after baking them into the uploaded atlas; drawing and
    /// measuring use only the atlas and the glyphs' metrics, so the pictures go.
    /// </summary>
    private static unsafe void ReleaseGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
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
