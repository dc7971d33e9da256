using System.Numerics;
using CodeBase.Infostructure.Input;
using CodeBase.Logic.Cargo;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;

namespace Scripts.Cargo_loading;

/// <summary>
/// Carries hand cargo: a touch grabs the piece under the finger on a fixed joint to an anchor that follows the
/// finger; the release lets it go, still marked as picked, so its returner keeps looking for a free place.
/// </summary>
public class CargoTouchController : Component, IUpdatable
{
    public const string CargoTag = Cargo_save_trigger.CargoTag;
    public const string TrainLayer = "Train";
    public const string HeldLayer = "GroundEffect";

    /// <summary>The kinematic anchor that follows the finger.</summary>
    public Rigidbody2D? _rb;

    /// <summary>The fixed joint on the anchor.</summary>
    public FixedJoint2D? _joint;

    /// <summary>The scene camera, for the touch's world point.</summary>
    public Camera2D? _cam;

    /// <summary>The current touch position in screen pixels, read from the input service.</summary>
    public Func<Vector2>? touchPosition;

    public int _selectedGravityValue = 10;

    /// <summary>Half-size of the touch pick box, metres.</summary>
    public float touchArea;

    public bool IsGrubbing;

    public Rigidbody2D? _cargoRb;
    public CargoReturner? connectedCargo;
    public Collider2D? _cargoCollider;
    public List<Collider2D> _targetObjects = new();

    private InputService? inputService;

    /// <summary>Takes the touch box size and listens to the start and end of every touch.</summary>
    public void Initialize(IStaticDataService staticData)
    {
        inputService = InputService.Container(Host);
        touchArea = staticData.ForCargoInputData().CargoTouchArea;
        var position = inputService.touchControls.Camera.TouchPosition;
        touchPosition = () => position.ReadValue<Vector2>();
        inputService.OnStartTouchEvent += OnStartTouch;
        inputService.OnEndTouchEvent += OnEndTouch;
    }

    protected override void OnDestroy()
    {
        if (inputService == null)
            return;
        inputService.OnStartTouchEvent -= OnStartTouch;
        inputService.OnEndTouchEvent -= OnEndTouch;
    }

    private void OnStartTouch(Vector2 screen) => GetStartTouch(screen.X, screen.Y);

    private void OnEndTouch(Vector2 screen) => GetEndTouch(screen.X, screen.Y);

    /// <summary>A touch starts at a screen point: grab the piece under it.</summary>
    public void GetStartTouch(float x, float y) => TryAttachCargo(ToWorld(new Vector2(x, y)));

    /// <summary>The touch ends: let the piece go.</summary>
    public void GetEndTouch(float x, float y) => ReleaseCargo();

    /// <summary>Grabs the first "Cargo" piece whose colliders overlap the touch box around the world point, unless one is held.</summary>
    public void TryAttachCargo(Vector2 point)
    {
        if (IsGrubbing)
            return;
        _targetObjects = Host.Physics.OverlapBox(point, new Vector2(touchArea * 2, touchArea * 2));
        var target = _targetObjects.FirstOrDefault(c => c.GameObject.CompareTag(CargoTag));
        if (target?.AttachedRigidbody is not { } body)
            return;
        connectedCargo = body.GetComponent<CargoReturner>();
        if (connectedCargo != null)
            connectedCargo.IsPicked = true;
        SetLayer(body, HeldLayer);
        _cargoCollider = target;
        target.Enabled = false;
        _cargoRb = body;
        body.GravityScale = _selectedGravityValue;
        if (_rb != null && _joint != null)
        {
            _rb.Position = body.Position;
            _rb.Transform.Position = body.Position;
            _joint.ConnectedBody = body;
            _joint.Enabled = true;
        }
        IsGrubbing = true;
    }

    public void Update()
    {
        if (IsGrubbing)
            MoveWithCargo();
    }

    /// <summary>The anchor moves to the finger's world point.</summary>
    public void MoveWithCargo()
    {
        if (_rb != null && touchPosition != null)
            _rb.MovePosition(ToWorld(touchPosition()));
    }

    /// <summary>Lets the held piece go: joint free, collider back on; it keeps its gravity and stays picked.</summary>
    public void ReleaseCargo()
    {
        if (_joint != null)
        {
            _joint.Enabled = false;
            _joint.ConnectedBody = null;
        }
        if (_cargoRb is { IsDestroyed: false })
            SetLayer(_cargoRb, TrainLayer);
        if (_cargoCollider is { IsDestroyed: false })
            _cargoCollider.Enabled = true;
        _cargoRb = null;
        connectedCargo = null;
        _cargoCollider = null;
        IsGrubbing = false;
    }

    private Vector2 ToWorld(Vector2 screen) => _cam?.ScreenToWorld(screen) ?? screen;

    private static void SetLayer(Rigidbody2D body, string layer)
    {
        if (body.GetComponentInChildren<SpriteRenderer>() is { } picture)
            picture.SortingLayerName = layer;
    }
}
