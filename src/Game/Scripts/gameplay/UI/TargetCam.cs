using System.Numerics;
using RailHaul.Engine.Core;

namespace Scripts.gameplay.UI;

/// <summary>
/// The locomotive's camera target: follows its <see cref="target"/> every frame, smoothly by default; the follow
/// camera tracks this object, and the route's parallax layers take its position as the camera's.
/// </summary>
public class TargetCam : Component, IUpdatable
{
    public Transform? target;

    /// <summary>Share of the gap closed per second with <see cref="useLerp"/>.</summary>
    public float speed;

    public bool useLerp = true;
    public bool useSmoothDump = true;
    public bool nonSmooth;

    /// <summary>Speed limit of the damped approach, metres per second.</summary>
    public float maxSpeed = 10;

    /// <summary>Time the damped approach takes to close most of the gap, seconds.</summary>
    public float smoothTime = 1;

    public Vector2 velocity;

    public void Update()
    {
        // A missing or destroyed target only leaves the camera where it is.
        if (target == null || target.GameObject.IsDestroyed)
            return;
        var position = Transform.Position;
        var goal = target.Position;
        if (nonSmooth)
            Transform.Position = goal;
        else if (useLerp)
            Transform.Position = position + (goal - position) * Math.Clamp(Time.DeltaTime * speed, 0, 1);
        else if (useSmoothDump)
            Transform.Position = SmoothDamp(position, goal, Time.DeltaTime);
        else
        {
            var gap = goal - position;
            Transform.Position = gap.Length() <= 0.01f ? goal : position + Vector2.Normalize(gap) * 0.01f;
        }
    }

    /// <summary>A critically damped spring toward the goal with the speed limit, carrying <see cref="velocity"/>.</summary>
    private Vector2 SmoothDamp(Vector2 current, Vector2 goal, float dt)
    {
        var smooth = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smooth;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var maxChange = maxSpeed * smooth;
        if (change.Length() > maxChange)
            change = Vector2.Normalize(change) * maxChange;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = current - change + (change + temp) * exp;
        if (Vector2.Dot(goal - current, output - goal) > 0)
        {
            output = goal;
            velocity = dt > 0 ? (output - goal) / dt : Vector2.Zero;
        }
        return output;
    }
}
