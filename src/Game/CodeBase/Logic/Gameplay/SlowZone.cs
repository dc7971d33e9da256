using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Gameplay;

/// <summary>
/// The trigger inside a hill chunk: whatever enters gets the damping, and a locomotive or car the hill force,
/// of its direction of travel. Leaving changes nothing; the next zone or a stop replaces the values.
/// </summary>
public class SlowZone : Component, ITriggerHandler2D
{
    /// <summary>Linear damping for a body entering while moving right.</summary>
    public float lineDrag = 1;

    /// <summary>Linear damping for a body entering while moving left or standing.</summary>
    public float lineDragLeft = 1;

    /// <summary>Hill force for a locomotive or car entering while moving right.</summary>
    public Vector2 velocity;

    /// <summary>Hill force for one entering while moving left or standing.</summary>
    public Vector2 velocityLeft;

    public TrainController? train;
    public TrainCar_controller? trainCar;

    public void OnTriggerEntered(Collider2D other)
    {
        var body = other.AttachedRigidbody;
        if (body == null)
            return;
        body.LinearDamping = body.Velocity.X > 0 ? lineDrag : lineDragLeft;
        if (other.GameObject.CompareTag("Train"))
        {
            train = other.GameObject.GetComponentInParent<TrainController>();
            if (train?.ReferenceBody is { } first)
                train.addVelocity = first.Velocity.X > 0 ? velocity : velocityLeft;
        }
        else if (other.GameObject.CompareTag("TrainCar"))
        {
            trainCar = other.GameObject.GetComponentInParent<TrainCar_controller>();
            if (trainCar?.rb is { } rb)
                trainCar.addVelocity = rb.Velocity.X > 0 ? velocity : velocityLeft;
        }
    }

    public void OnTriggerExited(Collider2D other)
    {
    }
}
