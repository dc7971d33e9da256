namespace RailHaul.Engine.Rendering;

/// <summary>
/// Pixel arrays lent to drawings and given back once their picture is uploaded. A loading screen draws dozens of
/// pictures whose canvases and bytes are each megabytes, so each would land on the large-object heap, and every few
/// megabytes taken there start a full collection; while pictures are being drawn, a drawing takes an array one
/// before it gave back. Safe to use from several threads.
/// </summary>
internal sealed class PixelArrayPool<T>
{
    private readonly object _gate = new();
    private readonly List<T[]> _kept = new();
    private readonly long _maxKeptElements;
    private long _keptElements;

    /// <param name="maxKeptElements">How many elements the kept arrays may hold together; arrays given back beyond it go.</param>
    public PixelArrayPool(long maxKeptElements) => _maxKeptElements = maxKeptElements;

    /// <summary>Elements held by the arrays kept for later drawings.</summary>
    public long KeptElements
    {
        get
        {
            lock (_gate)
                return _keptElements;
        }
    }

    /// <summary>
    /// An array of at least <paramref name="length"/> elements, its contents left from earlier use: the smallest kept
    /// one that is long enough, or a new one.
    /// </summary>
    public T[] Rent(int length)
    {
        lock (_gate)
        {
            var best = -1;
            for (var i = 0; i < _kept.Count; i++)
                if (_kept[i].Length >= length && (best < 0 || _kept[i].Length < _kept[best].Length))
                    best = i;
            if (best >= 0)
            {
                var array = _kept[best];
                _kept.RemoveAt(best);
                _keptElements -= array.Length;
                return array;
            }
        }
        return GC.AllocateUninitializedArray<T>(length);
    }

    /// <summary>Gives an array back for later drawings, unless the kept ones hold as much as they may.</summary>
    public void Return(T[] array)
    {
        lock (_gate)
        {
            if (_keptElements + array.Length > _maxKeptElements)
                return;
            _kept.Add(array);
            _keptElements += array.Length;
        }
    }

    /// <summary>Lets every kept array go, so none outlives the drawing that needed it.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _kept.Clear();
            _keptElements = 0;
        }
    }
}
