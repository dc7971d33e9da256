using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Generator_random_location;

namespace Scripts.gameplay.Parallax_chanks_trees;

/// <summary>
/// Shows the placed route objects only while a generous circle around each is in the camera's view: chunks get
/// ten chunk widths, stations and water 300 m, so they appear before they enter the view.
/// </summary>
public class OcclusionCulling : Component
{
    public const float OtherRadius = 300;

    public Camera2D? cam;

    private CullingGroup? _group;
    private readonly List<List<Renderer2D>> objects_list = new();

    /// <summary>Circles watched.</summary>
    public int Count => objects_list.Count;

    protected override void Awake()
    {
        _group = new CullingGroup(Host);
        _group.StateChanged += StateChangedMethod;
    }

    /// <summary>Called once by the route generator: one circle per object with renderers, all hidden until seen.</summary>
    public void BakeOcclusion(List<Transform> objects)
    {
        var spheres = new List<BoundingSphere>();
        foreach (var target in objects)
        {
            var renderers = target.GameObject.GetComponentsInChildren<Renderer2D>(true);
            if (renderers.Count == 0)
                continue;
            var chunk = target.GameObject.GetComponent<Chunk_sprite>();
            var radius = chunk != null ? 10 * chunk.width : OtherRadius;
            spheres.Add(new BoundingSphere(target.Position, radius));
            objects_list.Add(renderers);
            foreach (var r in renderers)
                r.Enabled = false;
        }
        _group!.SetBoundingSpheres(spheres.ToArray());
        _group.TargetCamera = cam;
    }

    private void StateChangedMethod(int index, bool visible)
    {
        foreach (var r in objects_list[index])
            if (!r.IsDestroyed)
                r.Enabled = visible;
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        _group?.Dispose();
        _group = null;
    }
}
