using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;

namespace Scripts.Cargo_loading;

// Taking hold of the crane itself: a press on the trolley or its tool holds it under the finger, where a press
// anywhere else drives it as a stick does (away from the finger, faster the further the drag goes).
public partial class Manipulator
{
    /// <summary>The fastest the held crane follows the finger, metres per second.</summary>
    public const float HeldTopSpeed = 25f;

    /// <summary>The scene camera, which turns the touch into the world; without one the crane cannot be taken hold of.</summary>
    public Camera2D? cam;

    /// <summary>The box, from the crane's position, around its trolley and tool where a press takes hold of it, metres.</summary>
    public Vector2 grabCentre;

    public Vector2 grabSize;

    /// <summary>Where streams end when the crane stands over no dispensing spot: the ground, metres.</summary>
    public float groundY = float.NegativeInfinity;

    /// <summary>How far the dispensing spots start above the rims of their cars, metres: the streams end at the rim.</summary>
    public float spotAboveRim;

    private bool _held;
    private float _heldOffset;
    private float _heldTarget;

    /// <summary>Whether the crane is held under the finger.</summary>
    public bool IsHeld => _held;

    /// <summary>Whether a world point lies on the trolley or its tool.</summary>
    public bool IsOnCrane(Vector2 world)
    {
        var local = world - Transform.Position - grabCentre;
        return grabSize != Vector2.Zero && MathF.Abs(local.X) <= grabSize.X / 2 && MathF.Abs(local.Y) <= grabSize.Y / 2;
    }

    private void TakeHold(Vector2 screen)
    {
        _held = false;
        if (cam == null || _body == null)
            return;
        var world = cam.ScreenToWorld(screen);
        if (!IsOnCrane(world))
            return;
        _held = true;
        _heldOffset = _body.Position.X - world.X;
        _heldTarget = _body.Position.X;
    }

    /// <summary>Where the held crane heads for: under the finger, as far off as it was taken hold of.</summary>
    private void FollowFinger(Vector2 screen) => _heldTarget = cam!.ScreenToWorld(screen).X + _heldOffset;

    /// <summary>The held crane's velocity that brings it to the finger in one physics step, no faster than its top speed.</summary>
    private Vector2 HeldVelocity(float x) =>
        new(Math.Clamp((_heldTarget - x) / Time.FixedDeltaTime, -HeldTopSpeed, HeldTopSpeed), 0);

    /// <summary>The streams end on the ground until the crane stands over a dispensing spot.</summary>
    public void PourOntoGround() => PourOnto(groundY);

    /// <summary>Streams pour onto <paramref name="y"/>: a car's rim over a dispensing spot, the ground elsewhere.</summary>
    private void PourOnto(float y)
    {
        foreach (var liquid in Liquids)
            liquid.PourOnto(y);
        smallBulk_paricle_system?.PourOnto(y);
    }

    /// <summary>The rim of the car under a dispensing spot, metres: below the bottom of the spot's box.</summary>
    private float Rim(Collider2D spot) => (spot is BoxCollider2D box
        ? spot.Transform.Position.Y + box.Offset.Y - box.Size.Y / 2
        : spot.Transform.Position.Y) - spotAboveRim;
}
