using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>
/// A tappable map object: a circle on the ground plane around its object's position. The object's tag says what
/// a tap on it means ("Stantion", "BuildShow", "WayStantion", "SideReward").
/// </summary>
public sealed class MapCollider : Component
{
    /// <summary>Radius in map units.</summary>
    public float radius = 3f;
}
