using System.Collections;
using System.Numerics;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;

namespace Scripts.gameplay.Train;

/// <summary>
/// The slide meter and spark source of one wheel body: compares the wheel's surface speed with the body's
/// speed while a short ray under the wheel finds the ground; a wheel in the air makes no sparks and no wear.
/// The look reads <see cref="SparkRate"/> and <see cref="SparksPointForward"/>.
/// </summary>
public sealed class SparkOnSlide : Component
{
    private Routine? autoIteration;

    /// <summary>|surface speed| − |body speed| (metres per second) above which sparks fly.</summary>
    public float deltaActivation = 0.1f;

    /// <summary>Wheel radius in metres: the collider radius times the wheel's world scale x.</summary>
    public float radius = 1;

    /// <summary>Length of the ground probe in metres.</summary>
    public float LengthRay = 0.1f;

    public Rigidbody2D? curRigidbody;

    /// <summary>The ground layers the probe sees.</summary>
    public int layer = -1;

    /// <summary>Seconds between iterations of the automatic loop.</summary>
    public float DTime;

    public CircleCollider2D? WheelCollider;
    public TrainController? connectedTrain;

    /// <summary>Wheel surface speed in metres per second.</summary>
    public float speed;

    public float deltaVelocity;
    public float Velocity;

    /// <summary>The last ground hit, when the probe found ground.</summary>
    public RaycastHit2D? raycast;

    /// <summary>The wheel's angular velocity in degrees per second.</summary>
    public float DPS;

    /// <summary>The body's x velocity in metres per second.</summary>
    public float VelocityBody;

    /// <summary>Spark emission as a share 0..1 of the full rate.</summary>
    public float SparkRate { get; private set; }

    /// <summary>Whether the sparks point along the normal direction (else turned 180 degrees about the up axis).</summary>
    public bool SparksPointForward { get; private set; } = true;

    /// <summary>Readies the meter: threshold, body, collider, radius and the ground layer; sparks off.</summary>
    public void Init(float delta, TrainController? trainController)
    {
        if (trainController != null)
            connectedTrain = trainController;
        deltaActivation = delta;
        curRigidbody = GetComponent<Rigidbody2D>();
        WheelCollider = GetComponent<CircleCollider2D>();
        if (WheelCollider != null)
            radius = WheelCollider.Radius * Transform.LossyScale.X;
        SparkRate = 0;
        layer = GroundLayer.Mask;
    }

    /// <summary>One measurement: the surface-speed excess in metres per second while sparks fly, else 0.</summary>
    public float Iteration()
    {
        var position = curRigidbody?.Position ?? Transform.Position;
        raycast = Host.Physics.Raycast(new Vector2(position.X, position.Y - radius), -Vector2.UnitY, LengthRay, layer);
        if (raycast == null)
        {
            SparkRate = 0;
            return 0;
        }
        DPS = curRigidbody?.AngularVelocity ?? connectedTrain?.currentRPM ?? 0;
        speed = DPS / 360f * radius * 2 * MathF.PI;
        VelocityBody = curRigidbody?.Velocity.X ?? connectedTrain?.ReferenceBody?.Velocity.X ?? 0;
        deltaVelocity = Math.Abs(speed) - Math.Abs(VelocityBody);
        Velocity = VelocityBody + speed;
        if (Math.Abs(deltaVelocity) > deltaActivation)
        {
            SparksPointForward = Math.Abs(VelocityBody) > 1 ? VelocityBody > 0 : speed < 0;
            SparkRate = Util.Remap(0, 10, 0, 1, Math.Abs(deltaVelocity));
            return deltaVelocity;
        }
        SparkRate = 0;
        return 0;
    }

    /// <summary>Sparks off.</summary>
    public void off() => SparkRate = 0;

    /// <summary>Runs <see cref="Iteration"/> every <paramref name="time"/> seconds of game time (0: every frame).</summary>
    public void AutoIterationStart(float time)
    {
        DTime = time;
        StopRoutine(autoIteration);
        autoIteration = StartRoutine(AutoIteration());
    }

    private IEnumerator AutoIteration()
    {
        while (true)
        {
            Iteration();
            yield return DTime > 0 ? new WaitForSeconds(DTime) : null;
        }
    }
}
