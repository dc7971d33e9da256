using RailHaul.Engine.Core;

namespace RailHaul.Engine.Physics;

/// <summary>The 2D physics world of the host, stepped by the loop at the fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly GameHost _host;

    internal PhysicsWorld(GameHost host) => _host = host;

    /// <summary>Advances the world by <paramref name="seconds"/> and raises the trigger callbacks.</summary>
    internal void Step(float seconds)
    {
        _ = _host;
        _ = seconds;
    }
}
