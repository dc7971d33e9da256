using System.Numerics;

namespace RailHaul.Game.Tests.Train;

/// <summary>The height of a laid track's rail, read off its points.</summary>
internal static class RailLine
{
    /// <summary>The rail's y at <paramref name="x"/>, straight between the points (the last point's beyond the end).</summary>
    public static float HeightAt(IReadOnlyList<Vector2> track, float x)
    {
        for (var i = 1; i < track.Count; i++)
            if (track[i].X >= x)
                return track[i - 1].Y + (track[i].Y - track[i - 1].Y) * (x - track[i - 1].X) / (track[i].X - track[i - 1].X);
        return track[^1].Y;
    }
}
