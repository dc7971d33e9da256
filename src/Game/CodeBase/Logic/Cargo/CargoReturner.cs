using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace CodeBase.Logic.Cargo;

/// <summary>
/// On every hand piece: caps its speed, counts it into the current car once it has been grabbed and comes near
/// a free place, and sends it home when it falls out of the world.
/// </summary>
public class CargoReturner : Component, IFixedUpdatable
{
    private const float LostBelowY = -100f;
    private const float NoDirectionSpeed = 0.00001f;

    /// <summary>Home pose, world space.</summary>
    public Vector2 StartPosition;
    public float Rotation;

    /// <summary>Home parent (the group).</summary>
    public Transform? parent;

    /// <summary>The crane's zone collider.</summary>
    public Collider2D? cargoZone;

    public bool active;

    /// <summary>Set when the player grabs the piece; it stays set after release until the piece goes home.</summary>
    public bool IsPicked;

    /// <summary>How near a free place the piece must come to be counted, metres.</summary>
    public float neededRange = 1;

    /// <summary>Whether the home pose may be taken.</summary>
    public bool isAvaiblePickup = true;

    private Rigidbody2D? _rigidBody2D;
    private Train_car_manager? trainCarManager;
    private IStaticDataService? _staticData;

    protected override void Awake()
    {
        _staticData = AllServices.Container.Single<IStaticDataService>();
        _rigidBody2D = GetComponent<Rigidbody2D>();
    }

    public void Initialize(Rigidbody2D body, float neededMass, Train_car_manager carManager, Collider2D? zone)
    {
        trainCarManager = carManager;
        _rigidBody2D = body;
        SaveHome();
        body.Mass = neededMass;
        cargoZone = zone;
        active = true;
        parent = body.Transform.Parent;
    }

    /// <summary>Takes the current world pose as home, when allowed.</summary>
    public void SaveHome()
    {
        if (!isAvaiblePickup)
            return;
        StartPosition = Transform.Position;
        Rotation = Transform.Rotation;
    }

    /// <summary>Puts the piece back home, at rest, no longer picked.</summary>
    public void returnCargo()
    {
        IsPicked = false;
        Transform.SetParent(parent);
        Transform.Position = StartPosition;
        Transform.Rotation = Rotation;
        if (_rigidBody2D != null)
        {
            _rigidBody2D.Position = StartPosition;
            _rigidBody2D.Rotation = Rotation;
            _rigidBody2D.Velocity = Vector2.Zero;
        }
    }

    public void FixedUpdate()
    {
        var body = _rigidBody2D;
        if (body == null || IsDestroyed)
            return;
        CapSpeed(body);
        if (!active || !IsPicked || trainCarManager == null)
            return;
        if (trainCarManager.isWaitCargo && trainCarManager.currentTrainCarController?.GetMinPlaceDistance(body) < neededRange)
            trainCarManager.AddCargo(body);
        else if (body.Position.Y < LostBelowY)
            returnCargo();
    }

    private void CapSpeed(Rigidbody2D body)
    {
        var max = _staticData?.ForCargoInputData().MaxCargoVelocity ?? float.PositiveInfinity;
        var speed = body.Velocity.Length();
        if (speed > max && speed > NoDirectionSpeed)
            body.Velocity *= max / speed;
    }
}
