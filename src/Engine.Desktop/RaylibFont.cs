using System.Numerics;
using Raylib_cs;
using RailHaul.Engine.Core;
using RlColor = Raylib_cs.Color;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// The shipped TrueType font, its glyphs baked once at the largest size drawn and filtered down for smaller
/// sizes; Raylib's built-in font (ASCII only) when the file cannot be loaded. The window must be open.
/// </summary>
internal sealed class RaylibFont : IDisposable
{
    private Font _font;
    private readonly bool _owned;

    public RaylibFont(WindowOptions options, Log log)
    {
        var codepoints = FontCodepoints.All();
        if (File.Exists(options.FontPath))
            _font = Raylib.LoadFontEx(options.FontPath, options.FontBakeSize, codepoints, codepoints.Length);
        _owned = _font.Texture.Id != 0;
        if (!_owned)
        {
            log.Error($"Font \"{options.FontPath}\" could not be loaded; texts use Raylib's built-in font.");
            _font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
            ReleaseGlyphImages();
        }
    }

    /// <summary>
    /// Raylib keeps each glyph's picture in memory after baking them into the uploaded atlas; drawing and
    /// measuring use only the atlas and the glyphs' metrics, so the pictures go.
    /// </summary>
    private unsafe void ReleaseGlyphImages()
    {
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            Raylib.UnloadImage(_font.Glyphs[i].Image);
            _font.Glyphs[i].Image = default;
        }
    }

    /// <summary>Draws one line; position is its top left in pixels, size its height in pixels, rotation clockwise on screen.</summary>
    public void Draw(string text, Vector2 position, float size, RlColor color, float rotationDegrees) =>
        Raylib.DrawTextPro(_font, text, position, Vector2.Zero, rotationDegrees, size, 0f, color);

    /// <summary>Width and height in pixels of one line at a size in pixels.</summary>
    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, 0f);

    public void Dispose()
    {
        if (_owned && _font.Texture.Id != 0)
            Raylib.UnloadFont(_font);
        _font = default;
    }
}
