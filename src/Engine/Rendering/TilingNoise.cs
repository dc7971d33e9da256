/*
 * Sums octaves of smoothed random grids into one value per canvas point. The constructor sizes and
 * fills a grid for each octave, and nothing writes to them afterwards. At scales a point into each
 * grid's cells, Layer blends the four surrounding values, and Wrap folds indices past an edge back
 * to the opposite side.
 */
using System.Runtime.CompilerServices;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// Layered value noise in 0..1 over a canvas, wrapping at its edges so the texture tiles. Each octave's lattice
/// of random values is worked out once, so a value costs four look-ups an octave.
/// </summary>
internal sealed class TilingNoise
{
    private readonly int _width;
    private readonly int _height;
    private readonly int _octaves;
    private readonly int _seed;
    private readonly int[] _periodX;
    private readonly int[] _periodY;
    private readonly float[][] _lattice;

    public TilingNoise(int width, int height, float cellSize, int octaves, int seed)
    {
        if (cellSize <= 0f)
            throw new ArgumentOutOfRangeException(nameof(cellSize), "The noise cell size must be positive.");
        if (octaves < 1)
            throw new ArgumentOutOfRangeException(nameof(octaves), "Noise needs at least one octave.");
        _width = width;
        _height = height;
        _octaves = octaves;
        // Must be set before the loop below, because Lattice reads it.
        _seed = seed;
        _periodX = new int[octaves];
        _periodY = new int[octaves];
        _lattice = new float[octaves][];
        var cell = cellSize;
        for (var octave = 0; octave < octaves; octave++)
        {
            // A whole number of cells has to span the canvas, or the edges would not meet: width
            // 100 with cell 30 gives 3 columns, each about 33.3 wide. A cell much larger than the
            // canvas still gets one column, which makes the octave constant along that axis.
            var periodX = _periodX[octave] = Math.Max(1, (int)MathF.Round(width / cell));
            var periodY = _periodY[octave] = Math.Max(1, (int)MathF.Round(height / cell));
            var values = _lattice[octave] = new float[periodX * periodY];
            for (var y = 0; y < periodY; y++)
                for (var x = 0; x < periodX; x++)
                    values[y * periodX + x] = Lattice(x, y, octave);
            cell *= 0.5f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float x, float y)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (var octave = 0; octave < _octaves; octave++)
        {
            var periodX = _periodX[octave];
            var periodY = _periodY[octave];
            sum += weight * Layer(x / _width * periodX, y / _height * periodY, periodX, periodY, _lattice[octave]);
            total += weight;
            weight *= 0.5f;
        }
        // Dividing by the summed weights (1.75 for three octaves) keeps the result in 0..1.
        return sum / total;
    }

    private static float Layer(float x, float y, int periodX, int periodY, float[] lattice)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = Smooth(x - ix);
        var fy = Smooth(y - iy);
        var x0 = Wrap(ix, periodX);
        var x1 = Wrap(ix + 1, periodX);
        var row0 = Wrap(iy, periodY) * periodX;
        var row1 = Wrap(iy + 1, periodY) * periodX;
        var a = lattice[row0 + x0];
        var b = lattice[row0 + x1];
        var c = lattice[row1 + x0];
        var d = lattice[row1 + x1];
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    // Inside the canvas a lattice index is already in range, or one past its end: spare the divisions there.
    private static int Wrap(int i, int period) => (uint)i < (uint)period ? i : i == period ? 0 : ((i % period) + period) % period;

    private float Lattice(int x, int y, int octave)
    {
        // Relies on integer overflow wrapping silently; a checked context would throw here.
        var h = (uint)(x * 374761393 + y * 668265263 + octave * 2147483647 + _seed * 1274126177);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
