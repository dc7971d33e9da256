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
    /// <remarks>
    /// A new page costs its whole storage at once (software GL clears 4 MB of it in about 3 ms, 16 MB of a 2048 page
    /// in 11), in the frame that first needs room; the start's first pages come before its first frame. Smaller
    /// pages also leave less of the last one empty; what they cost is a batch break between pictures on different pages.
    /// </remarks>
    public const int PageSize = 1024;

    /// <summary>Largest side in pixels of a picture that goes onto a page.</summary>
    public const int MaxPictureSize = 512;

    private const int Padding = 2;

    private readonly IRenderBackend _backend;
    private readonly List<Page> _pages = new();

    public PictureAtlas(IRenderBackend backend) => _backend = backend;

    public static bool Fits(int width, int height) => width <= MaxPictureSize && height <= MaxPictureSize;

    /// <summary>Takes room on a page for a picture and returns the picture over it; its pixels come with <see cref="FillExtruded"/>.</summary>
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

    /// <summary>Uploads a reserved picture's pixels already given their edges by <see cref="Extrude"/> (off the main thread, say).</summary>
    public void FillExtruded(Picture picture, ReadOnlySpan<byte> extruded)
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

    /// <summary>Bytes a picture of the size takes with its edges around it.</summary>
    public static int ExtrudedLength(int width, int height) => (width + 2 * Padding) * (height + 2 * Padding) * 4;

    /// <summary>
    /// Writes the pixels with their edge pixels copied <see cref="Padding"/> times around them into the start of
    /// <paramref name="into"/>, which holds at least <see cref="ExtrudedLength"/> bytes.
    /// </summary>
    public static void Extrude(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> into)
    {
        var w = width + 2 * Padding;
        var source = MemoryMarshal.Cast<byte, uint>(rgba[..(width * height * 4)]);
        var target = MemoryMarshal.Cast<byte, uint>(into[..ExtrudedLength(width, height)]);
        for (var y = 0; y < height + 2 * Padding; y++)
        {
            var row = source.Slice(Math.Clamp(y - Padding, 0, height - 1) * width, width);
            var to = target.Slice(y * w, w);
            to[..Padding].Fill(row[0]);
            row.CopyTo(to[Padding..]);
            to[(Padding + width)..].Fill(row[width - 1]);
        }
    }

    /// <summary>
    /// One texture page, filled bottom-left along its skyline: each picture goes where it rests lowest (then
    /// leftmost) on what is placed, so short pictures fill the room beside tall ones instead of a row of the tall
    /// one's height each (a page's whole texture takes memory however little of it is filled).
    /// </summary>
    private sealed class Page
    {
        // The lower edge of what is placed, as runs left to right: a run's left, its width and the y below which it is free.
        private readonly List<(int X, int Width, int Y)> _skyline = new() { (0, PageSize, 0) };

        public Page(TextureHandle texture) => Texture = texture;

        public TextureHandle Texture { get; }

        /// <summary>Takes room for a rectangle where it rests lowest, leftmost among equals; false when the page has no room for it.</summary>
        public bool TryAdd(int width, int height, out int x, out int y)
        {
            (x, y) = (0, 0);
            var best = -1;
            var bestY = int.MaxValue;
            for (var i = 0; i < _skyline.Count && _skyline[i].X + width <= PageSize; i++)
            {
                // It rests on the highest run under it.
                var top = 0;
                for (var j = i; j < _skyline.Count && _skyline[j].X < _skyline[i].X + width; j++)
                    top = Math.Max(top, _skyline[j].Y);
                if (top + height <= PageSize && top < bestY)
                    (best, bestY) = (i, top);
            }
            if (best < 0)
                return false;
            (x, y) = (_skyline[best].X, bestY);
            Place(best, x, width, bestY + height);
            return true;
        }

        // The runs under [x, x + width) give way to one run at the rectangle's lower edge; neighbours at the same height merge.
        private void Place(int index, int x, int width, int y)
        {
            var right = x + width;
            while (index < _skyline.Count && _skyline[index].X < right)
            {
                var run = _skyline[index];
                if (run.X + run.Width <= right)
                    _skyline.RemoveAt(index);
                else
                {
                    _skyline[index] = (right, run.X + run.Width - right, run.Y);
                    break;
                }
            }
            _skyline.Insert(index, (x, width, y));
            for (var i = 0; i < _skyline.Count - 1;)
            {
                if (_skyline[i].Y == _skyline[i + 1].Y)
                {
                    _skyline[i] = (_skyline[i].X, _skyline[i].Width + _skyline[i + 1].Width, _skyline[i].Y);
                    _skyline.RemoveAt(i + 1);
                }
                else
                    i++;
            }
        }
    }
}
