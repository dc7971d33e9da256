using Raylib_cs;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// The shipped font's glyphs rasterised and packed into their atlas pictures on worker threads, one size each:
/// 40-55 ms of work that a process starting it before it opens its window has done by the time the window is up.
/// Only the atlases' upload (<see cref="RaylibRenderBackend"/>) needs the window. Disposing frees what was not taken.
/// </summary>
public sealed class FontBake : IDisposable
{
    /// <summary>The bakes below the largest, as fractions of it, smallest first.</summary>
    private static readonly int[] Divisors = { 16, 8, 4, 2, 1 };

    // Pixels of empty room around each glyph on the atlas, as LoadFontEx leaves, so filtering never reaches a neighbour.
    internal const int GlyphPadding = 4;

    // GenImageFontAtlas's packing along a skyline (rectangle packing); 0 is rows.
    private const int SkylinePacking = 1;

    private readonly string _fontPath;
    private readonly int _largestSize;
    private readonly Task<Glyphs?>[] _sizes;
    private bool _taken;

    private FontBake(WindowOptions options)
    {
        _fontPath = options.FontPath;
        _largestSize = options.FontBakeSize;
        if (!File.Exists(options.FontPath))
        {
            _sizes = Array.Empty<Task<Glyphs?>>();
            return;
        }
        var file = File.ReadAllBytes(options.FontPath);
        var codepoints = FontCodepoints.All();
        _sizes = Divisors.Select(divisor => Task.Run(() => Bake(file, Math.Max(1, options.FontBakeSize / divisor), codepoints))).ToArray();
    }

    /// <summary>Starts rasterising the font of <paramref name="options"/> at its sizes; a missing file bakes nothing.</summary>
    public static FontBake Start(WindowOptions options) => new(options);

    /// <summary>Whether this bakes the font and sizes <paramref name="options"/> ask for.</summary>
    public bool IsFor(WindowOptions options) => options.FontPath == _fontPath && options.FontBakeSize == _largestSize;

    /// <summary>The sizes that baked, smallest first, waited for; once only, and the taker then owns their memory.</summary>
    internal IReadOnlyList<Glyphs> Take()
    {
        if (_taken)
            throw new InvalidOperationException("The font's bake has been taken already.");
        _taken = true;
        return _sizes.Select(size => size.GetAwaiter().GetResult()).OfType<Glyphs>().ToList();
    }

    public unsafe void Dispose()
    {
        if (_taken)
            return;
        _taken = true;
        foreach (var size in _sizes)
        {
            if (size.GetAwaiter().GetResult() is not { } glyphs)
                continue;
            Raylib.UnloadImage(glyphs.Atlas);
            Raylib.UnloadFontData(glyphs.Info, glyphs.Count);
            Raylib.MemFree(glyphs.Recs);
        }
    }

    /// <summary>
    /// Rasterises the glyphs at a size as Raylib's LoadFontEx does, but packed along a skyline and with the atlas cut
    /// below the last glyph: LoadFontEx packs them in rows on a square of twice the room they need or more, and the
    /// atlas is uploaded whole (the largest bake alone was 8 MB, half of it empty). Touches no window state.
    /// </summary>
    private static unsafe Glyphs? Bake(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, SkylinePacking);
        var used = 0f;
        for (var i = 0; i < codepoints.Length; i++)
            used = MathF.Max(used, recs[i].Y + recs[i].Height + GlyphPadding);
        if (used < atlas.Height)
            Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, MathF.Ceiling(used)));
        // Drawing and measuring use only the atlas and the glyphs' metrics; Raylib would keep each glyph's own picture too.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Glyphs(size, codepoints.Length, atlas, glyphs, recs);
    }

    /// <summary>One size's glyph metrics, atlas rectangles and atlas picture, in Raylib's memory.</summary>
    internal sealed unsafe class Glyphs(int size, int count, Image atlas, GlyphInfo* info, Rectangle* recs)
    {
        public int Size { get; } = size;

        public int Count { get; } = count;

        public Image Atlas { get; } = atlas;

        public GlyphInfo* Info { get; } = info;

        public Rectangle* Recs { get; } = recs;
    }
}
