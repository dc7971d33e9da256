using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, after the world and after every camera-space canvas.</summary>
    ScreenSpaceOverlay,
    /// <summary>Laid out over the screen like an overlay, but drawn with the world's screen pass, below every overlay canvas.</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of a UI tree. Its rectangle covers the screen in canvas units (screen pixels divided by the
/// scaler's factor, y up, origin at the centre); children lay out in it with their rectangles. Each frame,
/// before the pointer is routed and again when drawn, the canvas brings its layout up to date (only rectangles
/// whose parent changed and layout groups whose children changed are recomputed) and lists its graphics in draw
/// order; the pointer is tested against that list from the top. A canvas under another canvas is laid out and
/// drawn as part of the outer one.
/// </summary>
public sealed class Canvas : UiComponent, IScreenDrawer
{
    /// <summary>Added to the sort order of camera-space canvases so they draw before every overlay canvas.</summary>
    public const int CameraSpaceOrderOffset = -1_000_000;

    private readonly CanvasDrawList _list = new();
    private float _screenWidth;
    private float _screenHeight;
    private bool _registered;
    internal int Sequence;

    /// <summary>Where the canvas is drawn.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Order among canvases of the same mode: higher draws on top and takes the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>How the reference resolution maps to the window.</summary>
    public CanvasScaler Scaler { get; } = new();

    /// <summary>Screen pixels per canvas unit, as computed at the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>True when no canvas sits above this one; only root canvases lay out, draw and take the pointer.</summary>
    public bool IsRootCanvas { get; private set; }

    int IScreenDrawer.SortOrder => RenderMode == CanvasRenderMode.ScreenSpaceCamera ? SortOrder + CameraSpaceOrderOffset : SortOrder;

    /// <summary>Graphics listed at the last layout, for diagnostics and tests.</summary>
    public int GraphicCount => _list.GraphicCount;

    protected internal override void OnEnable()
    {
        RectTransform.Canvas = this;
        IsRootCanvas = Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;
        if (!IsRootCanvas)
            return;
        _registered = true;
        Host.Ui.AddCanvas(this);
        Host.Renderer.AddScreenDrawer(this);
        UpdateLayout();
    }

    protected internal override void OnDisable()
    {
        if (RectTransform.Canvas == this)
            RectTransform.Canvas = null;
        if (!_registered)
            return;
        _registered = false;
        Host.Ui.RemoveCanvas(this);
        Host.Renderer.RemoveScreenDrawer(this);
    }

    /// <summary>Brings layout and the draw list up to date now, for the backend's screen size (a forced layout update).</summary>
    public void UpdateLayout()
    {
        var backend = Host.Renderer.Backend;
        Prepare(backend.ScreenWidth, backend.ScreenHeight);
    }

    /// <summary>Draws the canvas; called by the renderer in sort order.</summary>
    public void DrawScreen(IRenderBackend backend)
    {
        Prepare(backend.ScreenWidth, backend.ScreenHeight);
        _list.Draw(backend, Host.Ui);
    }

    /// <summary>A screen point (pixels, y down) in the canvas root's local units (y up, origin at the centre).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - _screenWidth * 0.5f) / ScaleFactor, (_screenHeight * 0.5f - screen.Y) / ScaleFactor);

    /// <summary>A point in the canvas root's local units in screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => Vector2.Transform(canvas, RootToScreen());

    internal Matrix3x2 RootToScreen() =>
        Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(_screenWidth * 0.5f, _screenHeight * 0.5f);

    internal void Prepare(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        ScaleFactor = Scaler.ScaleFor(screenWidth, screenHeight);
        var rect = RectTransform;
        if (rect.Pivot != new Vector2(0.5f, 0.5f))
            rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SetRootSize(new Vector2(screenWidth, screenHeight) / ScaleFactor);
        if (Transform.Parent == null)
        {
            // Keeps Transform world space equal to screen pixels with y up, for code that reads world positions.
            Transform.LocalPosition = new Vector2(screenWidth * 0.5f, screenHeight * 0.5f);
            Transform.LocalScale = new Vector2(ScaleFactor, ScaleFactor);
            Transform.LocalRotation = 0f;
        }
        _list.Build(rect, RootToScreen());
    }

    internal Graphic? Raycast(Vector2 screen) => _list.Raycast(screen);

    internal void RaycastAll(Vector2 screen, List<Graphic> results) => _list.RaycastAll(screen, results);
}
