using RailHaul.Engine.Core;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// Something drawn in the world: it registers with the host's renderer while enabled and live, is left out
/// when its <see cref="Bounds"/> miss the camera's view, and is drawn back to front by sorting layer, then by
/// <see cref="SortingOrder"/> (orders beyond ±32767 sort as those bounds), then in the order renderers were
/// enabled. A subclass that overrides OnEnable or OnDisable calls the base, which registers it.
/// </summary>
public abstract class Renderer2D : Component
{
    private string _sortingLayerName = SortingLayers.DefaultLayer;

    /// <summary>Name of the sorting layer; it must be defined in the host's sorting layers when drawn.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            LayerVersion = -1;
        }
    }

    /// <summary>Order within the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The material drawn through, or null for plain texture and colour.</summary>
    public Material? Material { get; set; }

    /// <summary>True when the main camera drew it in the last rendered frame.</summary>
    public bool IsVisible => LastVisibleFrame == Host.Renderer.FramesRendered && LastVisibleFrame > 0;

    /// <summary>Where it draws in the world, in metres; used for culling.</summary>
    public abstract WorldRect Bounds { get; }

    /// <summary>Draws itself through the context; called once per camera that sees it, after culling.</summary>
    protected internal abstract void Draw(RenderContext context);

    internal int Sequence;
    internal int LayerIndex;
    internal int LayerVersion = -1;
    internal int LastVisibleFrame;

    protected internal override void OnEnable() => Host.Renderer.AddRenderer(this);

    protected internal override void OnDisable() => Host.Renderer.RemoveRenderer(this);
}
