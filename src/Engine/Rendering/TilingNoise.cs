namespace RailHaul.Engine.Rendering;

/// <summary>Layered value noise in 0..1 over a canvas, wrapping at its edges so the texture tiles.</summary>
internal sealed class TilingNoise
{
    private readonly int _width;
    private readonly int _height;
    private readonly float _cellSize;
    private readonly int _octaves;
    private readonly int _seed;

    public TilingNoise(int width, int height, float cellSize, int octaves, int seed)
    {
        if (cellSize <= 0f)
            throw new ArgumentOutOfRangeException(nameof(cellSize), "The noise cell size must be positive.");
        if (octaves < 1)
            throw new ArgumentOutOfRangeException(nameof(octaves), "Noise needs at least one octave.");
        _width = width;
        _height = height;
        _cellSize = cellSize;
        _octaves = octaves;
        _seed = seed;
    }

    public float At(float x, float y)
    {
        float sum = 0f, weight = 1f, total = 0f, cell = _cellSize;
        for (var octave = 0; octave < _octaves; octave++)
        {
            var periodX = Math.Max(1, (int)MathF.Round(_width / cell));
            var periodY = Math.Max(1, (int)MathF.Round(_height / cell));
            sum += weight * Layer(x / _width * periodX, y / _height * periodY, periodX, periodY, octave);
            total += weight;
            weight *= 0.5f;
            cell *= 0.5f;
        }
        return sum / total;
    }

    private float Layer(float x, float y, int periodX, int periodY, int octave)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = Smooth(x - ix);
        var fy = Smooth(y - iy);
        var a = Lattice(ix, iy, periodX, periodY, octave);
        var b = Lattice(ix + 1, iy, periodX, periodY, octave);
        var c = Lattice(ix, iy + 1, periodX, periodY, octave);
        var d = Lattice(ix + 1, iy + 1, periodX, periodY, octave);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private float Lattice(int x, int y, int periodX, int periodY, int octave)
    {
        x = ((x % periodX) + periodX) % periodX;
        y = ((y % periodY) + periodY) % periodY;
        var h = (uint)(x * 374761393 + y * 668265263 + octave * 2147483647 + _seed * 1274126177);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
