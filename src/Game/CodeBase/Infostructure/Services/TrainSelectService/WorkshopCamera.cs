using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace CodeBase.Infostructure.Services.TrainSelectService;

/// <summary>
/// The workshop's camera: while it follows an entry its focus eases towards the entry's x; the view is shifted by
/// <see cref="FocusOffset"/> so the locomotive stands left of the side panels.
/// </summary>
public sealed class WorkshopCamera : Component, ILateUpdatable
{
    /// <summary>How fast the focus closes on the followed entry: the share of the gap left after one second.</summary>
    public float Damping = 0.02f;

    /// <summary>Where the camera stands from its focus, metres.</summary>
    public Vector2 FocusOffset = new(4.5f, 1.6f);

    /// <summary>The followed entry, or null while the camera stands still.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The world x the camera looks at (the followed entry's place once it has arrived).</summary>
    public float FocusX => Transform.Position.X - FocusOffset.X;

    public Camera2D? Camera => GetComponent<Camera2D>();

    /// <summary>Puts the focus at a world x at once, keeping the camera's height.</summary>
    public void ForceFocus(float x) => Transform.Position = new Vector2(x + FocusOffset.X, Transform.Position.Y);

    public void LateUpdate()
    {
        if (Follow == null || Follow.GameObject.IsDestroyed)
            return;
        var target = Follow.Position.X;
        var t = 1f - MathF.Pow(Damping, Time.DeltaTime);
        ForceFocus(FocusX + (target - FocusX) * t);
    }
}
