using System.Numerics;

namespace CodeBase.Data.Map;

/// <summary>
/// The drawn line of a rail on the map: its points on the ground plane (x, z in map units), one per road point and in the same order. Shared by a rail and all its route copies.
/// </summary>
public sealed class RailShape
{
    public RailShape(IEnumerable<Vector2> points) => Points = new List<Vector2>(points);

    public List<Vector2> Points { get; }
}
