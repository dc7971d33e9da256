using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Rendering;

/// <summary>A sphere (a circle in 2D) that a culling group watches; centre and radius in world metres.</summary>
public readonly record struct BoundingSphere(Vector2 Center, float Radius);

/// <summary>
/// Watches bounding spheres against a camera's view (the main camera unless <see cref="TargetCamera"/> is set)
/// after each rendered frame and reports each change of a sphere's visibility, so whole groups of renderers can
/// be switched on and off cheaply.
/// New spheres start invisible. Dispose releases the group.
/// </summary>
public sealed class CullingGroup : IDisposable
{
    private readonly Renderer _renderer;
    private BoundingSphere[] _spheres = Array.Empty<BoundingSphere>();
    private bool[] _visible = Array.Empty<bool>();
    private bool _disposed;

    /// <summary>Makes an empty group evaluated after every rendered frame of the host.</summary>
    public CullingGroup(GameHost host)
    {
        _renderer = host.Renderer;
        _renderer.AddCullingGroup(this);
    }

    /// <summary>Raised with a sphere's index and whether it just became visible; called after the frame's world is drawn.</summary>
    public event Action<int, bool>? StateChanged;

    /// <summary>Spheres watched.</summary>
    public int Count => _spheres.Length;

    /// <summary>The camera whose view decides visibility; the main camera when null.</summary>
    public Camera2D? TargetCamera { get; set; }

    /// <summary>Replaces the watched spheres; all start invisible.</summary>
    public void SetBoundingSpheres(ReadOnlySpan<BoundingSphere> spheres)
    {
        _spheres = spheres.ToArray();
        _visible = new bool[_spheres.Length];
    }

    /// <summary>Whether a sphere overlapped the view at the last evaluation.</summary>
    public bool IsVisible(int index) => _visible[index];

    internal void Evaluate(WorldRect view)
    {
        for (var i = 0; i < _spheres.Length && !_disposed; i++)
        {
            var s = _spheres[i];
            var nearest = Vector2.Clamp(s.Center, view.Min, view.Max);
            var visible = Vector2.DistanceSquared(nearest, s.Center) <= s.Radius * s.Radius;
            if (visible == _visible[i])
                continue;
            _visible[i] = visible;
            StateChanged?.Invoke(i, visible);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _renderer.RemoveCullingGroup(this);
    }
}
