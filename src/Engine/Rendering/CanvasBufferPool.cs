using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// The pixel buffers of canvases already drawn, kept for the next drawings. A canvas holds four floats a pixel, so
/// each picture of a loading screen otherwise left megabytes on the large-object heap, and the collections of that
/// heap paused the frames. Thread-safe (pictures are drawn on workers); holds at most <see cref="BudgetBytes"/>,
/// the largest buffers first, and never keeps one of the few very large pictures.
/// </summary>
internal sealed class CanvasBufferPool
{
    /// <summary>The most the pool holds while no drawing uses its buffers.</summary>
    public const long BudgetBytes = 12L << 20;

    /// <summary>Buffers of more pixels than this (4 MB) are left to the collector.</summary>
    public const int LargestKeptPixels = 256 * 1024;

    private const int BytesPerPixel = 16;

    private readonly object _gate = new();
    private readonly List<Vector4[]> _free = new(); // shortest first
    private long _bytes;

    /// <summary>Bytes held while no drawing uses them.</summary>
    public long HeldBytes
    {
        get
        {
            lock (_gate)
                return _bytes;
        }
    }

    /// <summary>The shortest held buffer of at least <paramref name="pixels"/> elements, or a new one of that length.</summary>
    public Vector4[] Rent(int pixels)
    {
        lock (_gate)
        {
            var index = _free.FindIndex(b => b.Length >= pixels);
            if (index >= 0)
            {
                var buffer = _free[index];
                _free.RemoveAt(index);
                _bytes -= (long)buffer.Length * BytesPerPixel;
                return buffer;
            }
        }
        return new Vector4[pixels];
    }

    /// <summary>Gives a buffer back once its canvas is done with; past the budget the shortest held ones are let go.</summary>
    public void Return(Vector4[] buffer)
    {
        if (buffer.Length > LargestKeptPixels)
            return;
        lock (_gate)
        {
            var index = _free.FindIndex(b => b.Length >= buffer.Length);
            _free.Insert(index < 0 ? _free.Count : index, buffer);
            _bytes += (long)buffer.Length * BytesPerPixel;
            while (_bytes > BudgetBytes)
            {
                _bytes -= (long)_free[0].Length * BytesPerPixel;
                _free.RemoveAt(0);
            }
        }
    }
}
