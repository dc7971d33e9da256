using System.Numerics;
using RailHaul.Engine.Core;

namespace Scripts.gameplay.Train;

/// <summary>The car driving itself to a coupling point, and its wheel pictures turned by the distance it is pushed.</summary>
public partial class TrainCar_controller
{
    /// <summary>Metres within which the car has reached its coupling point.</summary>
    public const float ArrivedWithin = 0.04f;

    /// <summary>An effect shown when a side-quest car couples.</summary>
    public GameObject? connectParticles;

    /// <summary>The wheel pictures, turned while the car is rolled in the loading scene.</summary>
    public List<Transform> renderers = new();

    /// <summary>Whether the wheel pictures turn with the car's own movement.</summary>
    public bool isRoll;

    public Vector2 pos;
    public Vector2 lastPos;
    public float distance;
    public float degrees;

    /// <summary>Starts or stops turning the wheel pictures by the distance travelled.</summary>
    public void RollWheels(bool roll)
    {
        lastPos = Moving.Position;
        isRoll = roll;
    }

    /// <summary>The distance in x and y between the two coupling points, metres.</summary>
    public float GetTrainDistance() =>
        Connector_left == null || Connector_right == null ? 0f : Vector2.Distance(Connector_left.Position, Connector_right.Position);

    /// <summary>
    /// Drives the car until its front coupling point is within <see cref="ArrivedWithin"/> of <paramref name="point"/>'s x
    /// (braking each frame within a metre), then runs <paramref name="onConnect"/>. Without a point the car only
    /// starts forward.
    /// </summary>
    public async Task ConnectToTrain(Transform? point, Action? onConnect)
    {
        speed = 300;
        while (true)
        {
            if (point == null)
            {
                Accelerate();
                await MainLoop.Delay(0.005f, cancellation: DestroyCancellationToken);
                break;
            }
            var d = point.Position.X - Connector_right!.Position.X;
            if (Math.Abs(d) > 1)
                DriveToward(d);
            else
            {
                Break();
                if (Math.Abs(d) < ArrivedWithin)
                {
                    speed = 0;
                    break;
                }
                DriveToward(d);
            }
            await MainLoop.NextFrame(DestroyCancellationToken);
        }
        onConnect?.Invoke();
    }

    /// <summary>What moves when the car rolls: its body (the root of a template stays where it was made).</summary>
    private Transform Moving => rb?.Transform ?? Transform;

    private void DriveToward(float d)
    {
        if (d < 0)
            ReverseAccelerate();
        else
            Accelerate();
    }

    private void RollStep()
    {
        if (!isRoll)
            return;
        pos = Moving.Position;
        distance = Vector2.Dot(pos - lastPos, Moving.Right);
        degrees = distance * 57.29578f;
        foreach (var picture in renderers)
            picture.LocalRotation -= degrees;
        lastPos = pos;
    }
}
