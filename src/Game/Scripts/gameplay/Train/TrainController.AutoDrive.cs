using System.Collections;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace Scripts.gameplay.Train;

/// <summary>Auto-drive to a target or away, and a callback after a distance (step routines of the host).</summary>
public sealed partial class TrainController
{
    /// <summary>Seconds a locomotive drives away at full throttle.</summary>
    public const float GoAwaySeconds = 5;

    private Routine? goToPositionRoutine;
    private Routine? distanceRoutine;

    /// <summary>Drives until <see cref="Connector_left"/> stands within 0.01 of the target's x; replaces a running drive.</summary>
    public void goToPosition(Transform target, Action? callback)
    {
        StopGoToPosition();
        goToPositionRoutine = StartRoutine(GoTo(target, callback));
    }

    /// <summary>Drives <paramref name="x"/> metres along the world x axis to a child marker named "target".</summary>
    public void goToPosition(float x, Action? callback)
    {
        var target = new GameObject(Host, "target", Transform);
        target.Transform.Position = Transform.Position + new System.Numerics.Vector2(x, 0);
        StartRoutine(GoTo(target.Transform, callback));
    }

    /// <summary>Full throttle for five seconds, then the throttle to 0 and the callback; replaces a running drive.</summary>
    public void goAway(Action? callback)
    {
        StopGoToPosition();
        goToPositionRoutine = StartRoutine(GoAway(callback));
    }

    /// <summary>Ends the running go-to-position or go-away drive.</summary>
    public void StopGoToPosition()
    {
        StopRoutine(goToPositionRoutine);
        goToPositionRoutine = null;
    }

    /// <summary>Runs the callback once the reference body is <paramref name="dist"/> metres beyond its x now (checked every 0.1 s).</summary>
    public void CallbackForDist(float dist, Action? callback)
    {
        StopRoutine(distanceRoutine);
        distanceRoutine = StartRoutine(Distance(ReferenceBody!.Position.X + dist, callback));
    }

    private IEnumerator GoTo(Transform target, Action? callback)
    {
        while (true)
        {
            var d = target.Position.X - Connector_left!.Position.X;
            var a = Math.Abs(d);
            if (a > 1)
            {
                if (d < 0)
                    AutoReverseAccelerate();
                else
                    AutoAccelerate();
                SetTargetSpeed(Util.Remap(0, 5, 0.1f, 1, a));
            }
            else if (a < 0.01f)
            {
                SetTargetSpeed(0);
                AutoBreak(1, true);
                SetTargetSpeed(0);
                callback?.Invoke();
                yield break;
            }
            else if (d < 0)
            {
                SetTargetSpeed(0.1f);
                AutoReverseAccelerate();
            }
            else
            {
                SetTargetSpeed(0.01f);
                Accelerate();
            }
            yield return WaitForPhysicsStep.Instance;
        }
    }

    private IEnumerator GoAway(Action? callback)
    {
        AutoAccelerate();
        SetTargetSpeed(1);
        yield return new WaitForSeconds(GoAwaySeconds);
        SetTargetSpeed(0);
        callback?.Invoke();
    }

    private IEnumerator Distance(float targetX, Action? callback)
    {
        while (true)
        {
            yield return new WaitForSeconds(0.1f);
            if (ReferenceBody!.Position.X > targetX)
            {
                callback?.Invoke();
                yield break;
            }
        }
    }
}
