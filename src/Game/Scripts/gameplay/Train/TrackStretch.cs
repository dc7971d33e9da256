using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace Scripts.gameplay.Train;

/// <summary>
/// A stretch of track laid from straight pieces on the "ground" layer, for driving before the route generator
/// lays the real one.
/// </summary>
public static class TrackStretch
{
    /// <summary>Lays an edge chain through <paramref name="points"/> (world metres) on the ground layer.</summary>
    public static EdgeCollider2D Lay(GameHost host, IReadOnlyList<Vector2> points, float friction = 1, string name = "Track")
    {
        var track = new GameObject(host, name) { Layer = GroundLayer.Layer };
        var edge = track.AddComponent<EdgeCollider2D>();
        edge.Points = points;
        edge.Friction = friction;
        return edge;
    }

    /// <summary>
    /// The points of a track that starts at x = <paramref name="startX"/>, y = 0 and runs through the given pieces,
    /// each a length along x (metres) and a slope in degrees (positive rises), one point every
    /// <paramref name="spacing"/> metres.
    /// </summary>
    public static List<Vector2> Pieces(float startX, float spacing, params (float Length, float SlopeDegrees)[] pieces)
    {
        var points = new List<Vector2> { new(startX, 0) };
        var current = new Vector2(startX, 0);
        foreach (var (length, slope) in pieces)
        {
            var rise = MathF.Tan(slope * MathF.PI / 180);
            var steps = Math.Max(1, (int)MathF.Ceiling(length / spacing));
            var dx = length / steps;
            for (var i = 0; i < steps; i++)
            {
                current += new Vector2(dx, dx * rise);
                points.Add(current);
            }
        }
        return points;
    }
}
