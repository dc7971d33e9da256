using System.Numerics;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Input;
using CodeBase.Infostructure.Utils;
using CodeBase.Logic.Cargo;
using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Physics;

namespace Scripts.Cargo_loading;

/// <summary>
/// The crane on its rail over the track: taken hold of on its trolley or tool it follows the finger, and a drag
/// elsewhere drives it along; the dispense button starts and stops its hopper or nozzle while it stands over a
/// dispensing spot. It never leaves the loading area.
/// </summary>
public partial class Manipulator : InitializableWindow, IUpdatable, IFixedUpdatable, ITriggerHandler2D
{
    /// <summary>The tag of the crane's dispensing spots.</summary>
    public const string FluidPlaceTag = "FluidPlace";

    private const float DragToSpeed = 0.01f;
    private const float SoundRemapValue = 1000f;

    /// <summary>The hopper and the nozzle; only the one for the kind is shown.</summary>
    public GameObject? Bulk_go;
    public GameObject? Liquid_go;

    public List<Collider2D> Bulk_Collider = new();
    public List<Collider2D> liquid_collider = new();

    /// <summary>Liquid stream effects, one per cargo id.</summary>
    public List<LiquidCargo> Liquids = new();

    /// <summary>The small-bulk stream.</summary>
    public LiquidCargo? smallBulk_paricle_system;

    /// <summary>The horizontal beam, kept at the body's x.</summary>
    public Transform? horizontal;

    public List<Transform> Wheels = new();
    public float wheels_radius = 0.3f;

    public AudioSource? MoveSound;

    /// <summary>Low (x) and high (y) ends of the movement sound's volume and pitch.</summary>
    public Vector2 VolumeMoveSound = new(0, 1);
    public Vector2 PitchMoveSound = new(1, 1);

    public float MoveSpeedBulk = 4;
    public float MoveSpeedLiquid = 4;

    /// <summary>Set by the loading controller: the crane may not move.</summary>
    public bool isLock;

    /// <summary>Whether sound and wheels follow the body's real movement.</summary>
    public bool isAnim;

    public FluidButtonController? fluidBtnController;
    public Train_car_manager? Train_Car_Manager;
    public Spawn_place? spawnPlace;

    /// <summary>The crane's zone, handed to every piece returner.</summary>
    public BoxCollider2D? cargoZone;

    /// <summary>Bodies the crane holds; each enabled joint's body moves with it.</summary>
    public List<FixedJoint2D> FixedJoint2Ds = new();

    /// <summary>Where the crane may go: x of the rail's left and right ends, metres.</summary>
    public float minX = float.NegativeInfinity;
    public float maxX = float.PositiveInfinity;

    /// <summary>The touch press action of the input service: its start runs <see cref="Press"/> and its end <see cref="UnPress"/> for crane kinds.</summary>
    public InputAction? pressAction;

    /// <summary>The current touch position in screen pixels, read from the input service.</summary>
    public Func<Vector2>? touchPosition;

    public cargoType currentType;
    public int id_cargo = -1;
    public bool isDragging;
    public bool isValidPlace;

    /// <summary>Crane velocity from the drag, metres per second; only x is ever non-zero.</summary>
    public Vector2 vector;

    /// <summary>Screen position where the press began, pixels.</summary>
    public Vector2 startPosition;

    private bool IsActivatedValue;
    private float maxValue;
    private Rigidbody2D? _body;
    private Vector2 _lastAnimatedPosition;

    /// <summary>The hopper or stream is running.</summary>
    public bool isActivated
    {
        get => IsActivatedValue;
        set => IsActivatedValue = value;
    }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        var camera = InputService.Container(Host).touchControls.Camera;
        pressAction = camera.Press;
        var position = camera.TouchPosition;
        touchPosition = () => position.ReadValue<Vector2>();
    }

    /// <summary>Sets the crane up for the cargo kind: its tool, its colliders, its button and its top speed.</summary>
    public void SetManipulatorType(cargoType type, int id)
    {
        currentType = type;
        id_cargo = id;
        Bulk_go?.SetActive(false);
        Liquid_go?.SetActive(false);
        SetColliders(Bulk_Collider, false);
        SetColliders(liquid_collider, false);
        if (type is cargoType.manipulator or cargoType.manipulator_door or cargoType.multipleVariants)
        {
            fluidBtnController?.DisableButton();
            UnbindPress();
            return;
        }
        if (fluidBtnController != null)
        {
            fluidBtnController.ActivateButton();
            fluidBtnController.ToggleImg(false);
            fluidBtnController.button?.AddAndRemoveOthersListeners(ToggleCurrentType);
        }
        BindPress();
        if (type is cargoType.bulk or cargoType.bulk_small)
        {
            Bulk_go?.SetActive(true);
            SetColliders(Bulk_Collider, true);
            maxValue = MoveSpeedBulk;
        }
        else if (type == cargoType.liquid)
        {
            Liquid_go?.SetActive(true);
            SetColliders(liquid_collider, true);
            foreach (var liquid in Liquids)
                liquid.GameObject.SetActive(liquid.id_cargo == id);
            maxValue = MoveSpeedLiquid;
        }
    }

    /// <summary>The touch press begins: dragging from here.</summary>
    public void Press()
    {
        isDragging = true;
        startPosition = touchPosition?.Invoke() ?? Vector2.Zero;
        TakeHold(startPosition);
    }

    /// <summary>The touch press ends: the crane stops.</summary>
    public void UnPress()
    {
        isDragging = false;
        _held = false;
        vector = Vector2.Zero;
    }

    public void Update()
    {
        if (_body == null)
            return;
        if (horizontal != null)
            horizontal.Position = horizontal.Position with { X = _body.Position.X };
        if (isDragging && _held)
            FollowFinger(touchPosition?.Invoke() ?? startPosition);
        else if (isDragging)
            vector.X = (startPosition.X - (touchPosition?.Invoke() ?? startPosition).X) * DragToSpeed;
        if (isAnim && Time.DeltaTime != 0)
            AnimatedUpdate(_body);
        if (vector.X != 0)
            RotateWheels(vector.X / (wheels_radius * -MathF.PI));
    }

    public void FixedUpdate()
    {
        if (_body == null)
            return;
        if (_held)
            vector = HeldVelocity(_body.Position.X);
        _body.Velocity = isLock ? Vector2.Zero : Bounded(vector, _body.Position.X);
        foreach (var joint in FixedJoint2Ds)
            if (joint is { IsDestroyed: false, Enabled: true } && joint.AttachedRigidbody is { } held)
                held.Velocity = vector;
    }

    /// <summary>The velocity cut so that the next step ends inside [minX, maxX]; outside, it leads back in.</summary>
    private Vector2 Bounded(Vector2 velocity, float x)
    {
        var step = Time.FixedDeltaTime;
        velocity.X = MathF.Min(MathF.Max(velocity.X, (minX - x) / step), (maxX - x) / step);
        return velocity;
    }

    private void AnimatedUpdate(Rigidbody2D body)
    {
        if (MoveSound != null)
        {
            MoveSound.Volume = Util.Remap(0, maxValue, VolumeMoveSound.X, VolumeMoveSound.Y, SoundRemapValue);
            MoveSound.Pitch = Util.Remap(0, maxValue, PitchMoveSound.X, PitchMoveSound.Y, SoundRemapValue);
        }
        if (_lastAnimatedPosition == Vector2.Zero)
            _lastAnimatedPosition = body.Position;
        RotateWheels((body.Position.X - _lastAnimatedPosition.X) / Time.DeltaTime / (wheels_radius * -MathF.PI));
        _lastAnimatedPosition = body.Position;
    }

    private void RotateWheels(float degrees)
    {
        foreach (var wheel in Wheels)
            wheel.LocalRotation += degrees;
    }

    private static void SetColliders(List<Collider2D> colliders, bool enabled)
    {
        foreach (var collider in colliders)
            collider.Enabled = enabled;
    }

    public void OnTriggerEntered(Collider2D other)
    {
        if (!other.GameObject.CompareTag(FluidPlaceTag))
            return;
        isValidPlace = true;
        PourOnto(Rim(other));
    }

    public void OnTriggerExited(Collider2D other)
    {
        if (!other.GameObject.CompareTag(FluidPlaceTag))
            return;
        isValidPlace = false;
        PourOntoGround();
        DeactivateCurrentType();
    }
}
