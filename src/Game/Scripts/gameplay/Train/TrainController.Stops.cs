using System.Numerics;
using RailHaul.Engine.Tasks;

namespace Scripts.gameplay.Train;

/// <summary>
/// The stop tasks: brake to a stand at a point, force a stop about three seconds of travel ahead, and wait for a
/// stand. They take the driving away (<see cref="AutoPilot"/>) and write only <see cref="brakingForce"/>, which
/// is cleared whenever a braking loop ends.
/// </summary>
public sealed partial class TrainController
{
    /// <summary>Gain of the braking force over the stopping deceleration v² / 2d times the mass.</summary>
    public const float BrakeForceGain = 140;

    private CancellationTokenSource? cts;

    /// <summary>Brakes to a stand at x = <paramref name="pos"/>.X; the callback runs when the train stands.</summary>
    public async Task StopInPosition(Vector2 pos, Action? callback)
    {
        var source = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        cts = source;
        AutoPilot = true;
        Neutral(true);
        SetTargetSpeed(0);
        detailsData.wheels.SetFriction(0, 0);
        StopGoToPosition();
        try
        {
            await DeselerateStop(pos, callback, source.Token);
            source.Token.ThrowIfCancellationRequested();
        }
        catch (OperationCanceledException)
        {
            Log.Info("StopInPosition was canceled");
        }
        finally
        {
            if (cts == source)
                cts = null;
            source.Dispose();
        }
    }

    /// <summary>Forces a stop about three seconds of travel ahead; the callback runs afterwards, unless cancelled.</summary>
    public async Task StopTrain(CancellationToken ctsToken, Action? callback)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(ctsToken, DestroyCancellationToken);
        try
        {
            AutoPilot = true;
            Break(1, false, true);
            detailsData.wheels.SetFriction(0, 0);
            var reference = ReferenceBody!;
            var target = new Vector2(reference.Position.X + 3 * reference.Velocity.X, reference.Position.Y);
            var braking = DeselerateStop(target, null, linked.Token);
            var standing = TrainToStop(null, linked.Token);
            await Task.WhenAny(braking, standing);
            linked.Cancel();
            ctsToken.ThrowIfCancellationRequested();
            Neutral(true);
            callback?.Invoke();
        }
        catch (OperationCanceledException)
        {
            Log.Info("StopTrain was canceled");
        }
    }

    /// <summary>
    /// The braking loop, one pass per physics-step length of game time: a force that grows as the train nears
    /// the target, the full brake within 1 metre, and a stand below 1 metre per second.
    /// </summary>
    public async Task DeselerateStop(Vector2 pos, Action? callback, CancellationToken linkedToken)
    {
        try
        {
            while (true)
            {
                if (currentSpeed <= 1)
                {
                    brakingForce = 0;
                    Break(1, true, true);
                    callback?.Invoke();
                    return;
                }
                if (linkedToken.IsCancellationRequested)
                    return;
                BrakingPass(pos);
                await MainLoop.Delay(Time.FixedDeltaTime);
            }
        }
        finally
        {
            brakingForce = 0;
        }
    }

    /// <summary>One braking pass toward x = <paramref name="pos"/>.X: writes <see cref="brakingForce"/>.</summary>
    public void BrakingPass(Vector2 pos)
    {
        var v = currentSpeed;
        var reference = ReferenceBody!;
        var d = Math.Max(pos.X - reference.Position.X, 0.1f);
        if (d < 1)
            Break(5, true, true);
        var m = currentWeight + trainRigidbodies.Sum(b => b.Mass);
        float b;
        if (reference.Velocity.X < 0)
        {
            // Rolling backwards: stopped dead instead of braked.
            reference.Velocity = Vector2.Zero;
            foreach (var car in TrainCars)
                if (car.rb != null)
                    car.rb.Velocity = Vector2.Zero;
            b = 0;
        }
        else
            b = v * v / (2 * d) * m * BrakeForceGain;
        brakingForce = -b;
    }

    /// <summary>Waits frame by frame until the reference body's x speed is below 1, or the token is cancelled.</summary>
    public async Task TrainToStop(Action? callback, CancellationToken linkedToken)
    {
        while (!linkedToken.IsCancellationRequested)
        {
            if (Math.Abs(ReferenceBody!.Velocity.X) < 1)
            {
                callback?.Invoke();
                return;
            }
            await MainLoop.NextFrame();
        }
    }

    /// <summary>Waits physics step by physics step until the train stands (speed below 1), then runs the callback.</summary>
    public async Task StopToCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        while (ReferenceBody!.Velocity.Length() >= 1)
            await MainLoop.NextPhysicsStep();
        callback();
    }

    public async Task StopToCallBack(Action callback)
    {
        try
        {
            await StopToCallback(callback);
        }
        catch (OperationCanceledException)
        {
            Log.Error("StopToCallBack canceled");
        }
    }
}
