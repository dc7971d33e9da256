using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scripts.Tutorial;

/// <summary>What the player is shown to do at a slide's mark.</summary>
public enum TutorialGesture
{
    Tap,
    PushUp,
    PullDown,

    /// <summary>Carry what is at the mark to <see cref="TutorialPointer.Destination"/>.</summary>
    Carry,
}

/// <summary>
/// A slide's mark on the tutorial canvas: it stays over what the slide points at (a UI element, or a thing in
/// the world seen through the main camera) every frame, so its arrow and the blackout's clear zone follow it
/// when the camera or a layout moves it.
/// </summary>
public class TutorialPointer : Component, ILateUpdatable
{
    /// <summary>Where the pointed-at thing is on the screen, pixels (y down); none while it is not there.</summary>
    public Func<Vector2?> ScreenPoint = () => null;

    public TutorialGesture Gesture;

    /// <summary>Where a carried thing goes on the screen, pixels (y down); none for the other gestures.</summary>
    public Func<Vector2?> Destination = () => null;

    public Canvas? canvas;

    /// <summary>The slide's arrow at the mark; shown while the slide is open.</summary>
    public GameObject? Arrow;

    /// <summary>Canvas units beside the mark a sideways arrow stands at, on the side towards the screen's middle; 0 for an arrow placed once.</summary>
    public float SideArrowDistance;

    /// <summary>Whether the pointed-at thing was found on the screen this frame.</summary>
    public bool HasTarget { get; private set; }

    public void LateUpdate() => Follow();

    /// <summary>Canvas units of a mark with nothing to point at: well off any screen.</summary>
    internal static readonly Vector2 OutOfSight = new(-100_000, -100_000);

    /// <summary>Moves the mark over its target now.</summary>
    public void Follow()
    {
        var rect = GetComponent<RectTransform>();
        var point = ScreenPoint();
        HasTarget = point != null;
        if (rect == null || canvas == null)
            return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // With nothing to point at (a button that its pop-up shows only at the end of its animation), the mark
        // waits out of sight: its arrow, its hand and the blackout's clear zone would otherwise show over whatever
        // lies where it was, the middle of the screen before its target first shows.
        if (point == null)
        {
            rect.AnchoredPosition = OutOfSight;
            return;
        }
        rect.AnchoredPosition = canvas.ScreenToCanvas(point.Value);
        if (SideArrowDistance > 0 && Arrow?.GetComponent<RectTransform>() is { } arrow)
        {
            // Pointing right from the left of a target on the right half, mirrored for one on the left half.
            var onLeft = rect.AnchoredPosition.X < 0;
            arrow.AnchoredPosition = new Vector2(onLeft ? SideArrowDistance : -SideArrowDistance, 0);
            arrow.Transform.LocalScale = new Vector2(onLeft ? -1 : 1, 1);
        }
    }

    /// <summary>The middle of a UI element on the screen, while it is shown.</summary>
    public static Func<Vector2?> Over(RectTransform? target) =>
        () => target is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } ? target.ScreenBounds.Center : null;

    /// <summary>A thing in the world through the host's main camera, while it is shown.</summary>
    public static Func<Vector2?> OverWorld(GameHost host, Func<GameObject?> target) => () =>
        target() is { IsDestroyed: false, ActiveInHierarchy: true } go && host.Renderer.MainCamera is { } camera
            ? camera.WorldToScreen(go.Transform.Position)
            : null;
}
