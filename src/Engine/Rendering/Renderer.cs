using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Rendering;

/// <summary>Something drawn in screen space after the world, such as a UI canvas; lower sort orders draw first.</summary>
public interface IScreenDrawer
{
    /// <summary>Order among screen drawers; lower draws first (further back).</summary>
    int SortOrder { get; }

    /// <summary>Draws in screen pixels; called once per frame after the world.</summary>
    void DrawScreen(IRenderBackend backend);
}

/// <summary>
/// Draws each frame, last in the frame: cameras with target textures into their textures, then the main
/// camera's view of the world (visible renderers only, back to front), then the screen drawers.
/// </summary>
public sealed class Renderer
{
    private readonly List<IScreenDrawer> _screenDrawers = new();
    private readonly List<Camera2D> _cameras = new();
    private readonly List<Renderer2D> _renderers = new();
    private readonly List<CullingGroup> _cullingGroups = new();
    private readonly RenderContext _context;
    private readonly List<Camera2D> _passCameras = new();
    private readonly List<CullingGroup> _passGroups = new();
    private readonly List<IScreenDrawer> _passDrawers = new();
    private Renderer2D[] _visible = new Renderer2D[256];
    private long[] _keys = new long[256];
    private int _layersVersion;
    private int _sequence;
    private int _layersSeen;

    internal Renderer(GameHost host, IRenderBackend backend)
    {
        Log = host.Log;
        Backend = backend;
        Pictures = new PictureCache(backend, host.Log, host.Background);
        _context = new RenderContext(backend);
    }

    private Log Log { get; }

    /// <summary>The device every frame is drawn through.</summary>
    public IRenderBackend Backend { get; }

    /// <summary>Code-drawn pictures, made once per key.</summary>
    public PictureCache Pictures { get; }

    /// <summary>The sorting layer names, back to front.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The camera that draws the world on the screen: enabled, no target texture, lowest depth; null when none.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            Camera2D? best = null;
            foreach (var camera in _cameras)
                if (camera.TargetTexture == null && (best == null || camera.Depth < best.Depth))
                    best = camera;
            return best;
        }
    }

    /// <summary>Renderers enabled and live.</summary>
    public int RendererCount => _renderers.Count;

    /// <summary>Renderers the main camera drew in the last frame.</summary>
    public int VisibleLastFrame { get; private set; }

    /// <summary>Frames rendered so far.</summary>
    public int FramesRendered { get; private set; }

    /// <summary>Adds a drawer called each frame after the world, in sort order.</summary>
    public void AddScreenDrawer(IScreenDrawer drawer) => _screenDrawers.Add(drawer);

    /// <summary>Stops calling a screen drawer.</summary>
    public void RemoveScreenDrawer(IScreenDrawer drawer) => _screenDrawers.Remove(drawer);

    /// <summary>Sets a float every shader sees unless its material sets the same name.</summary>
    public void SetGlobalFloat(string name, float value) => Backend.SetGlobalShaderValue(name, new Vector4(value, 0f, 0f, 0f));

    /// <summary>Sets a vector every shader sees unless its material sets the same name.</summary>
    public void SetGlobalVector(string name, Vector4 value) => Backend.SetGlobalShaderValue(name, value);

    internal void AddCamera(Camera2D camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera2D camera) => _cameras.Remove(camera);

    internal void AddRenderer(Renderer2D renderer)
    {
        renderer.Sequence = ++_sequence;
        _renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer2D renderer) => _renderers.Remove(renderer);

    internal void AddCullingGroup(CullingGroup group) => _cullingGroups.Add(group);

    internal void RemoveCullingGroup(CullingGroup group) => _cullingGroups.Remove(group);

    internal void Render()
    {
        FramesRendered++;
        Pictures.UploadDrawn();
        var main = MainCamera;
        Backend.BeginFrame(main?.BackgroundColor ?? Color.Black);

        _passCameras.Clear();
        foreach (var camera in _cameras)
            if (camera.TargetTexture != null)
                _passCameras.Add(camera);
        StableSort(_passCameras, static c => c.Depth);
        foreach (var camera in _passCameras)
        {
            Backend.BeginRenderTarget(camera.TargetTexture!.Texture, camera.BackgroundColor);
            DrawWorld(camera, markVisible: false);
            Backend.EndRenderTarget();
        }

        VisibleLastFrame = main != null ? DrawWorld(main, markVisible: true) : 0;

        _passGroups.Clear();
        _passGroups.AddRange(_cullingGroups);
        foreach (var group in _passGroups)
        {
            var camera = group.TargetCamera is { IsActiveAndEnabled: true } target ? target : main;
            if (camera == null)
                continue;
            try
            {
                group.Evaluate(camera.ViewRect);
            }
            catch (Exception e)
            {
                Log.Exception(e, group);
            }
        }

        _passDrawers.Clear();
        _passDrawers.AddRange(_screenDrawers);
        StableSort(_passDrawers, static d => d.SortOrder);
        foreach (var drawer in _passDrawers)
        {
            try
            {
                drawer.DrawScreen(Backend);
            }
            catch (Exception e)
            {
                Log.Exception(e, drawer);
            }
        }
        Backend.EndFrame();
    }

    // Insertion sort: the lists are short, ties keep their order, and nothing is allocated per frame.
    private static void StableSort<T>(List<T> items, Func<T, int> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var k = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]) > k)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    /// <summary>Culls, sorts and draws the renderers one camera sees; returns how many it drew.</summary>
    private int DrawWorld(Camera2D camera, bool markVisible)
    {
        var view = camera.ViewRect;
        var replacementTag = camera.ReplacementMaterial != null ? camera.ReplacementTag : null;
        if (SortingLayers.Names.Count != _layersSeen)
        {
            _layersSeen = SortingLayers.Names.Count;
            _layersVersion++;
        }
        var count = 0;
        foreach (var renderer in _renderers)
        {
            if (!camera.DrawsLayer(renderer.GameObject.Layer))
                continue;
            if (replacementTag != null && renderer.Material?.Shader.Tag != replacementTag)
                continue;
            if (!renderer.Bounds.Overlaps(view))
                continue;
            if (count == _visible.Length)
            {
                Array.Resize(ref _visible, count * 2);
                Array.Resize(ref _keys, count * 2);
            }
            _visible[count] = renderer;
            _keys[count] = SortKey(renderer);
            count++;
        }
        Array.Sort(_keys, _visible, 0, count);

        _context.Begin(camera);
        var frame = FramesRendered;
        for (var i = 0; i < count; i++)
        {
            var renderer = _visible[i];
            if (markVisible)
                renderer.LastVisibleFrame = frame;
            try
            {
                renderer.Draw(_context);
            }
            catch (Exception e)
            {
                Log.Exception(e, renderer);
            }
            _visible[i] = null!;
        }
        return count;
    }

    // Layer, then order in layer, then enable order, packed so one sort of longs orders the whole frame.
    private long SortKey(Renderer2D renderer)
    {
        if (renderer.LayerVersion != _layersVersion)
        {
            renderer.LayerVersion = _layersVersion;
            if (SortingLayers.Contains(renderer.SortingLayerName))
                renderer.LayerIndex = SortingLayers.IndexOf(renderer.SortingLayerName);
            else
            {
                renderer.LayerIndex = 0;
                Log.Error($"Sorting layer \"{renderer.SortingLayerName}\" is not defined; drawn on \"{SortingLayers.DefaultLayer}\".", renderer);
            }
        }
        var order = (long)Math.Clamp(renderer.SortingOrder, short.MinValue, short.MaxValue) - short.MinValue;
        return ((long)renderer.LayerIndex << 48) | (order << 32) | (uint)renderer.Sequence;
    }
}
