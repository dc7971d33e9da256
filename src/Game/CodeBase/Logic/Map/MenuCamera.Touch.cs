using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;

namespace CodeBase.Logic.Map;

public partial class MenuCamera
{
    /// <summary>A release is a tap when the target moved less than this many map units since the press.</summary>
    public const float TapDistance = 2f;

    /// <summary>A release is a tap when less than this many seconds of game time passed since the press.</summary>
    public const float TapSeconds = 0.4f;

    public PinchZoom? pinchZoom;
    public bool _isDragging;
    public bool _isEndDrag;
    public Vector2 TMPVector;
    public float savedtime;
    private CancellationTokenSource cts = new();
    private InputAction? press;
    private InputAction? touchPosition;
    private InputAction? touchDelta;

    // Set by a new press until the next drag step: the pointer's movement in the press frame is the jump from
    // wherever it was before (a touch landing elsewhere), not a drag.
    private bool freshPress;

    /// <summary>World units per pixel of finger movement.</summary>
    public float DragFactor => 1f / ScreenSize.X * (2 * orthographicSize * Aspect) * (dpi / 160f);

    /// <summary>Moves the follow target by a ground delta (x, z) and clamps it; a zero delta ends the settling.</summary>
    public void MoveCamera(Vector3 delta)
    {
        if (targetObject == null)
            return;
        if (delta.LengthSquared() < 1e-10f)
            _isEndDrag = false;
        targetObject.Position += new Vector2(delta.X, delta.Y);
        SetTargetObjPos();
    }

    /// <summary>Hands the tapped point to the tap router unless it is over the interface, a framing is being set up or the missions panel is open.</summary>
    public void CheckSelection(Vector2 position)
    {
        if (IsOverUi(position) || isMoving || (missionsUI?.IsOpen ?? false))
            return;
        TapRouter.Select(ScreenToWorld(position));
    }

    protected override void OnDestroy()
    {
        if (press != null)
        {
            press.Performed -= OnPress;
            press.Canceled -= OnRelease;
        }
    }

    private void SubscribeInput()
    {
        press = cameraActions?.FindAction("Press");
        touchPosition = cameraActions?.FindAction("TouchPosition");
        touchDelta = cameraActions?.FindAction("TouchDelta");
        if (press == null)
            return;
        press.Performed += OnPress;
        press.Canceled += OnRelease;
    }

    private Vector2 PointerPosition => touchPosition?.ReadValue<Vector2>() ?? Host.Input.Pointer.Position;

    private void OnPress(InputAction.CallbackContext _)
    {
        var position = PointerPosition;
        _isDragging = !IsOverUi(position);
        freshPress = true;
        TMPVector = targetObject?.Position ?? Vector2.Zero;
        savedtime = (float)Time.Time;
    }

    private void OnRelease(InputAction.CallbackContext _)
    {
        _isDragging = false;
        _isEndDrag = true;
        cts.Cancel();
        cts = new CancellationTokenSource();
        var position = PointerPosition;
        var near = targetObject == null || Vector2.Distance(targetObject.Position, TMPVector) < TapDistance || (missionsUI?.IsOpen ?? false);
        if (near && !isBusy && !IsOverUi(position) && Time.Time - savedtime < TapSeconds)
            ClickAt(position);
    }

    /// <summary>Marker buttons stand in the world above the map objects: a tap on one clicks it, else the map is cast.</summary>
    private void ClickAt(Vector2 position) => TapRouter.Tap(ScreenToWorld(position));

    private MapTapRouter? tapRouter;

    /// <summary>Decides what a tap hit and hands it on; the camera itself only moves.</summary>
    private MapTapRouter TapRouter => tapRouter ??= new MapTapRouter(Host, mapController);

    private void Step()
    {
        if (!isInit)
            return;
        if (!transferringFromOther)
            RescaleMarkers();
        if (!isOnMap || isMoving || (missionsUI?.IsOpen ?? false) || isBusy)
            return;
        var k = DragFactor;
        var zoom = pinchZoom?.GetZoomDelta() ?? 0;
        // A wheel or pinch over the interface scrolls the interface (the list of cities), never the map.
        if (zoom != 0 && IsOverUi(PointerPosition))
            zoom = 0;
        transposerOffset = transposerOffset with { Y = Math.Clamp(transposerOffset.Y + k * zoom, minY, maxY) };
        if (_isDragging)
        {
            var d = freshPress ? Vector2.Zero : touchDelta?.ReadValue<Vector2>() ?? Vector2.Zero;
            freshPress = false;
            MoveCamera(new Vector3(-d.X * k, d.Y * k, 0));
        }
        else if (_isEndDrag)
        {
            MoveCamera(Vector3.Zero);
        }
    }

    private bool IsOverUi(Vector2 position) => Host.Ui.IsPointerOverUi(position);
}
