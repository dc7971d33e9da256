using RailHaul.Engine.Desktop;

namespace RailHaul.Desktop.Tests.EndToEnd;

/// <summary>
/// What a screenshot of a stage says at a glance: how many distinct colours it has (to 4 bits a channel), how far
/// its brightness spreads, and what share of its pixels another screenshot changed.
/// </summary>
internal static class StagePicture
{
    /// <summary>A picture with fewer colours than this is taken as blank (one fill, a bar, a stray text).</summary>
    public const int MinColours = 24;

    /// <summary>A picture whose brightness spreads less than this (standard deviation, 0–255) is taken as blank.</summary>
    public const double MinSpread = 12;

    /// <summary>Two stages whose pictures differ in fewer than this share of the pixels are taken as the same.</summary>
    public const double MinChanged = 0.02;

    /// <summary>Distinct colours, to 4 bits a channel.</summary>
    public static int Colours(ScreenCapture shot)
    {
        var seen = new bool[4096];
        var count = 0;
        var rgba = shot.Rgba;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var key = (rgba[i] >> 4) << 8 | (rgba[i + 1] >> 4) << 4 | rgba[i + 2] >> 4;
            if (!seen[key])
            {
                seen[key] = true;
                count++;
            }
        }
        return count;
    }

    /// <summary>The standard deviation of the pixels' brightness, 0–255.</summary>
    public static double Spread(ScreenCapture shot)
    {
        double sum = 0, squares = 0;
        var rgba = shot.Rgba;
        var pixels = rgba.Length / 4;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var luma = 0.299 * rgba[i] + 0.587 * rgba[i + 1] + 0.114 * rgba[i + 2];
            sum += luma;
            squares += luma * luma;
        }
        var mean = sum / pixels;
        return Math.Sqrt(Math.Max(0, squares / pixels - mean * mean));
    }

    /// <summary>The share of pixels (0–1) whose colour moved by more than 32 in all between two pictures of one size.</summary>
    public static double Changed(ScreenCapture a, ScreenCapture b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return 1;
        var changed = 0;
        for (var i = 0; i < a.Rgba.Length; i += 4)
            if (Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]) > 32)
                changed++;
        return (double)changed / (a.Width * a.Height);
    }
}
