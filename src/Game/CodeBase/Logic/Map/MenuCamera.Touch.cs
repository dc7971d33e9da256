using System.Numerics;
using CodeBase.Data.Map;
using CodeBase.Logic.Map.MapTimer;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Tasks;

using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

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

    /// <summary>Casts at the tapped point and hands the object hit to the map controller or its own timer.</summary>
    public void CheckSelection(Vector2 position)
    {
        if (IsOverUi(position) || isMoving || (missionsUI?.IsOpen ?? false))
            return;
        var hit = Raycast(ScreenToWorld(position));
        if (hit == null)
            return;
        switch (hit.Tag)
        {
            case "Stantion":
                var stantion = hit.GetComponent<BaseStantion>() ?? hit.GetComponentInParent<BaseStantion>();
                if (stantion == null)
                {
                    Log.Error("MenuCamera-> No hit object!");
                    return;
                }

                if (stantion is Stantion city)
                    mapController?.ShowTimer(city);
                break;
            case "BuildShow":
                var timer = hit.GetComponent<ITimer>() ?? hit.GetComponentInParent<ITimer>();
                if (timer == null)
                    return;
                if (timer.GetTimerType() == MapTimerStatus.Available)
                    timer.TryStartTimer().Forget(Log);
                else if (timer.GetTimerType() == MapTimerStatus.WaitingToComplete)
                    timer.TryFinishTimer().Forget(Log);
                break;
            case "WayStantion":
                if (hit.GetComponent<WayStantion>() is { } way)
                    mapController?.ShowWayStantion(way);
                break;
        }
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
    private void ClickAt(Vector2 position)
    {
        var button = MarkerButtonAt(ScreenToWorld(position));
        if (button != null)
        {
            button.Click();
            return;
        }

        CheckSelection(position);
    }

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

    private GameObject? Raycast(Vector2 ground)
    {
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var collider in Host.Scenes.FindObjectsOfType<MapCollider>())
        {
            if (!collider.IsActiveAndEnabled || !collider.GameObject.ActiveInHierarchy)
                continue;
            var distance = Vector2.Distance(collider.Transform.Position, ground);
            if (distance <= collider.radius && distance < bestDistance)
            {
                best = collider.GameObject;
                bestDistance = distance;
            }
        }

        return best;
    }

    private MapButton? MarkerButtonAt(Vector2 ground)
    {
        MapButton? best = null;
        var bestDistance = float.MaxValue;
        foreach (var button in Host.Scenes.FindObjectsOfType<MapButton>())
        {
            if (!button.IsActiveAndEnabled || !button.GameObject.ActiveInHierarchy)
                continue;
            var scale = Math.Max(0.01f, button.Transform.LossyScale.X);
            var distance = Vector2.Distance(button.Transform.Position, ground);
            if (distance <= button.radius * scale && distance < bestDistance)
            {
                best = button;
                bestDistance = distance;
            }
        }

        return best;
    }
}
