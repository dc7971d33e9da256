using System.Numerics;
using CodeBase.Data;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Map.Services;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using CodeBase.Infostructure.Services.DataServices;

namespace CodeBase.Logic.Map;

/// <summary>
/// The map camera: a follow target kept inside the map, a height offset that is the zoom, a group view that frames
/// a route or a set of objects beside the side panel, marker scaling by height, and the saved camera state. The
/// map is seen from straight above: the ground's x and z are the screen's axes.
/// </summary>
public partial class MenuCamera : InitializableWindow, IUpdatable
{
    /// <summary>The map area (x, z in map units); its box is where the target may go.</summary>
    public Vector2 mapAreaMin = new(-60, -60);

    public Vector2 mapAreaMax = new(60, 60);
    public MapController? mapController;
    public MissionsUI? missionsUI;
    public float Y = 40;
    public float minY = 10;
    public float maxY = 80;

    /// <summary>The follow target; its ground position is the transform's, its height <see cref="targetHeight"/>.</summary>
    public Transform? targetObject;

    public float targetHeight;

    /// <summary>Tracked-object offset of the map camera; y is the zoom height.</summary>
    public Vector3 transposerOffset = new(0, 25, 0);

    /// <summary>Camera distance of the group camera, set when a group is framed.</summary>
    public float groupDistance = 20;

    /// <summary>Vertical field of view of the cameras, in degrees.</summary>
    public float fieldOfView = 60;

    /// <summary>The main camera's orthographic size, used by the drag factor: 24 lets a drag follow the finger at height 25.</summary>
    public float orthographicSize = 24;

    /// <summary>Screen density; 96 on the desktop, where the screen does not tell.</summary>
    public float dpi = 96;

    /// <summary>Reference resolution of the screen canvas that sizes the side panel.</summary>
    public Vector2 canvasReference = new(1920, 1080);

    public bool isInit;
    public bool isOnMap = true;
    public bool transferringFromOther;
    public List<IMarker> markers = new();
    public bool isBusy;
    public Vector3 minBounds;
    public Vector3 maxBounds;
    public Vector3 rememberedPosition;
    public List<Transform> positions = new();
    public List<GameObject> virtualObjects = new();
    public Vector4 normalRect = new(0, 0, 1, 1);
    public Vector4 groupRect = new(0, 0, 0.56f, 1);

    /// <summary>The live viewport of the main camera (x, y, width, height as screen fractions).</summary>
    public Vector4 viewport = new(0, 0, 1, 1);

    public Vector3 targetVector;
    public float speed;
    public float y;
    public float currentScale;
    private IMapInfoService? _mapInfoService;
    private bool groupLive;
    private readonly List<(Vector2 position, float radius)> targetGroup = new();

    /// <summary>The camera actions: "Press", "TouchPosition" and "TouchDelta" of the "Camera" map.</summary>
    public InputActionMap? cameraActions;

    /// <summary>True while a group framing is being set up: control and taps wait.</summary>
    public bool isMoving { get; private set; }

    /// <summary>Screen size in pixels; from the render backend unless set.</summary>
    public Vector2 ScreenSize => screenSize ?? new Vector2(Host.Renderer.Backend.ScreenWidth, Host.Renderer.Backend.ScreenHeight);

    public Vector2? screenSize;

    public float Aspect => ScreenSize.Y > 0 ? ScreenSize.X / ScreenSize.Y : 16f / 9f;

    public override async Task Initialize()
    {
        _mapInfoService = AllServices.Container.Single<IMapInfoService>();
        SubscribeInput();
        pinchZoom = new PinchZoom(Host.Input);
        markers = mapController?.GetAllMarkers() ?? new List<IMarker>();
        isInit = true;
        await base.Initialize();
    }

    public void RecalculateMapBounds()
    {
        minBounds = new Vector3(mapAreaMin.X, 0, mapAreaMin.Y);
        maxBounds = new Vector3(mapAreaMax.X, 0, mapAreaMax.Y);
    }

    /// <summary>Clamps the target to the map box; the lower bound wins when the bounds cross.</summary>
    public void SetTargetObjPos()
    {
        if (targetObject == null)
            return;
        var p = targetObject.Position;
        var x = ClampLowWins(p.X, minBounds.X, maxBounds.X);
        targetHeight = ClampLowWins(targetHeight, minBounds.Y, maxBounds.Y);
        var zLow = (float)(minBounds.Z + Math.Abs((double)targetHeight) * 1.7);
        var z = ClampLowWins(p.Y, zLow, maxBounds.Z);
        targetObject.Position = new Vector2(x, z);
    }

    public Task SelectCity(Stantion city, CancellationToken token)
    {
        var model = city.GetCurrentStantionLevel();
        return model == null ? Task.CompletedTask : SetVirtualCameraPos(MapPoint(model.Transform), token);
    }

    public Task SelectObject(Transform transform, CancellationToken token) => SetVirtualCameraPos(MapPoint(transform), token);

    /// <summary>
    /// Moves the target to the point while the camera rises to its highest, min(distance / 15, 1) seconds; then
    /// the camera comes back down to the height it started from over as long, so the place is seen as closely as
    /// before the move rather than from the top of the zoom range.
    /// </summary>
    public async Task SetVirtualCameraPos(Vector3 point, CancellationToken token)
    {
        if (targetObject == null)
            return;
        targetVector = point;
        var from = new Vector3(targetObject.Position.X, targetHeight, targetObject.Position.Y);
        speed = Math.Min(Vector3.Distance(from, point) / 15f, 1f);
        var target = targetObject;
        var startHeight = transposerOffset.Y;
        var move = Host.Tweens.To(target, () => target.Position, v => target.Position = v, new Vector2(point.X, point.Z), speed);
        var rise = Host.Tweens.FromTo(this, v => transposerOffset = transposerOffset with { Y = v }, startHeight, maxY, speed);
        var settle = Host.Tweens.FromTo(this, v => transposerOffset = transposerOffset with { Y = v }, maxY, startHeight, speed);
        var sequence = Host.Tweens.Sequence(this).Append(move).Join(rise).Append(settle);
        targetHeight = point.Y;
        using var registration = token.Register(() => sequence.Kill());
        await sequence.AwaitCompletion();
    }

    /// <summary>
    /// Remembers where the target returns when the map view comes back from the group view: over the object, at
    /// the map's ground height, where the target rests; any other height would change the camera's height and
    /// the markers' scale with it until the next drag clamped it back.
    /// </summary>
    public void CameraOnObject(Transform transform) => rememberedPosition = MapPoint(transform) with { Y = minBounds.Y };

    public void ResetPosition()
    {
        transposerOffset = transposerOffset with { Y = 25 };
        ChangeCamerasOnMap(false);
        ShowAllMarkers().Forget(Log);
    }

    /// <summary>The marker scale for a camera height (-1: the main camera's).</summary>
    public float GetScaleFromY(float h)
    {
        if (h == -1)
            h = CameraHeight;
        y = h;
        if (h <= -12)
            return 0.0308f * h + 0.5996f;
        if (h <= 50)
            return 0.0269f * h + 0.5528f;
        return 0.0243f * h + 0.6841f;
    }

    /// <summary>The main camera's height above the ground: the group camera's distance in the group view.</summary>
    public float CameraHeight => groupLive ? groupDistance : targetHeight + transposerOffset.Y;

    public bool IsGroupLive => groupLive;

    /// <summary>What the main camera sees now.</summary>
    public MapView View
    {
        get
        {
            var tan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
            if (groupLive && targetGroup.Count > 0)
            {
                var (min, max) = GroupBounds();
                return new MapView((min + max) / 2, 2 * groupDistance * tan, viewport);
            }

            var centre = (targetObject?.Position ?? Vector2.Zero) + new Vector2(transposerOffset.X, transposerOffset.Z);
            return new MapView(centre, 2 * transposerOffset.Y * tan, viewport);
        }
    }

    public Vector2 WorldToScreen(Vector2 point) => View.WorldToScreen(point, ScreenSize.X, ScreenSize.Y);

    public Vector2 ScreenToWorld(Vector2 pixel) => View.ScreenToWorld(pixel, ScreenSize.X, ScreenSize.Y);

    /// <summary>Live view switch: the group view narrows the viewport for the side panel (846 reference units).</summary>
    public void ChangeCamerasOnMap(bool toGroup)
    {
        if (toGroup)
        {
            groupLive = true;
            groupRect = groupRect with { Z = GroupViewportWidth };
            TweenViewport(groupRect);
            return;
        }

        if (targetObject != null)
        {
            targetObject.Position = new Vector2(rememberedPosition.X, rememberedPosition.Z);
            targetHeight = rememberedPosition.Y;
        }

        groupLive = false;
        TweenViewport(normalRect);
    }

    public void Update() => Step();

    /// <summary>The map-space point of a transform: ground x, height 0, ground z.</summary>
    public static Vector3 MapPoint(Transform transform) => new(transform.Position.X, 0, transform.Position.Y);

    private void TweenViewport(Vector4 to) =>
        Host.Tweens.To(this, () => new Vector2(viewport.X, viewport.Z), v => viewport = viewport with { X = v.X, Z = v.Y }, new Vector2(to.X, to.Z), 0.5f);

    private static float ClampLowWins(float value, float low, float high) => Math.Max(low, Math.Min(value, high));
}
