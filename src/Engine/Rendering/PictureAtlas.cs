using System.Numerics;
using System.Runtime.InteropServices;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// Packs small smooth pictures onto shared texture pages in rows, so sprites of different pictures draw in one
/// batch. Each picture is surrounded by a copy of its edge pixels, so filtering never samples a neighbour.
/// </summary>
internal sealed class PictureAtlas
{
    /// <summary>Page size in pixels, both ways.</summary>
    public const int PageSize = 2048;

    /// <summary>Largest side in pixels of a picture that goes onto a page.</summary>
    public const int MaxPictureSize = 512;

    private const int Padding = 2;

    private readonly IRenderBackend _backend;
    private readonly List<Page> _pages = new();

    public PictureAtlas(IRenderBackend backend) => _backend = backend;

    public static bool Fits(int width, int height) => width <= MaxPictureSize && height <= MaxPictureSize;

    /// <summary>Takes room on a page for a picture and returns the picture over it; its pixels come with <see cref="Fill"/>.</summary>
    public Picture Reserve(string key, int width, int height, float pixelsPerUnit)
    {
        int w = width + 2 * Padding, h = height + 2 * Padding;
        int x = 0, y = 0;
        var page = _pages.FirstOrDefault(p => p.TryAdd(w, h, out x, out y));
        if (page == null)
        {
            page = NewPage();
            page.TryAdd(w, h, out x, out y);
        }
        var uvMin = new Vector2((x + Padding) / (float)PageSize, (y + Padding) / (float)PageSize);
        var uvMax = new Vector2((x + Padding + width) / (float)PageSize, (y + Padding + height) / (float)PageSize);
        return new Picture(key, page.Texture, pixelsPerUnit, width, height, uvMin, uvMax, ownsTexture: false);
    }

    /// <summary>Uploads a reserved picture's pixels, with the copy of its edges around them.</summary>
    public void Fill(Picture picture, byte[] rgba) => FillExtruded(picture, Extrude(rgba, picture.Width, picture.Height));

    /// <summary>Uploads a reserved picture's pixels already given their edges by <see cref="Extrude"/> (off the main thread, say).</summary>
    public void FillExtruded(Picture picture, byte[] extruded)
    {
        var x = (int)MathF.Round(picture.UvMin.X * PageSize) - Padding;
        var y = (int)MathF.Round(picture.UvMin.Y * PageSize) - Padding;
        _backend.UpdateTexture(picture.Texture, x, y, picture.Width + 2 * Padding, picture.Height + 2 * Padding, extruded);
    }

    private Page NewPage()
    {
        var page = new Page(_backend.CreateTexture(PageSize, PageSize, ReadOnlySpan<byte>.Empty));
        _pages.Add(page);
        return page;
    }

    /// <summary>The pixels with their edge pixels copied <see cref="Padding"/> times around them.</summary>
    public static byte[] Extrude(byte[] rgba, int width, int height)
    {
        int w = width + 2 * Padding, h = height + 2 * Padding;
        var result = new byte[w * h * 4];
        var source = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan(0, width * height * 4));
        var target = MemoryMarshal.Cast<byte, uint>(result.AsSpan());
        for (var y = 0; y < h; y++)
        {
            var row = source.Slice(Math.Clamp(y - Padding, 0, height - 1) * width, width);
            var into = target.Slice(y * w, w);
            into[..Padding].Fill(row[0]);
            row.CopyTo(into[Padding..]);
            into[(Padding + width)..].Fill(row[width - 1]);
        }
        return result;
    }

    /// <summary>One texture page filled row by row, left to right.</summary>
    private sealed class Page
    {
        private int _rowY;
        private int _rowHeight;
        private int _cursorX;

        public Page(TextureHandle texture) => Texture = texture;

        public TextureHandle Texture { get; }

        /// <summary>Takes room for a rectangle at the end of the row, or at the start of a new row; false when the page is full.</summary>
        public bool TryAdd(int width, int height, out int x, out int y)
        {
            (x, y) = (0, 0);
            if (_cursorX + width > PageSize)
            {
                _rowY += _rowHeight;
                _rowHeight = 0;
                _cursorX = 0;
            }
            if (width > PageSize || _rowY + Math.Max(_rowHeight, height) > PageSize)
                return false;
            (x, y) = (_cursorX, _rowY);
            _cursorX += width;
            _rowHeight = Math.Max(_rowHeight, height);
            return true;
        }
    }
}
