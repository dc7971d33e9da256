using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Logic.Map;

/// <summary>
/// The map's burst effect played at level changes and finished works: each burst is a short-lived object at a
/// map point, 1.5 above the ground, that the map painter draws as a ring of sparks and that removes itself.
/// </summary>
public sealed class MapParticles : Component
{
    /// <summary>Seconds a burst lasts (the effect's duration plus its longest spark lifetime).</summary>
    public float lifetime = 1.2f;

    /// <summary>Starts one burst at the map point (x, z in map units).</summary>
    public GameObject Play(Vector2 mapPoint)
    {
        var burst = new GameObject(Host, "Burst", Transform);
        burst.Transform.Position = mapPoint;
        burst.AddComponent(new MapBurst { height = 1.5f });
        DestroyLater(burst).Forget(Log);
        return burst;
    }

    private async Task DestroyLater(GameObject burst)
    {
        await MainLoop.Delay(lifetime, cancellation: DestroyCancellationToken);
        Host.Destroy(burst);
    }
}

/// <summary>One running burst; its age drives the drawing.</summary>
public sealed class MapBurst : Component
{
    public float height;
}
