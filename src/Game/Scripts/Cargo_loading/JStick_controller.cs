/*
 * Turns pointer events on a UI element into a stick direction. A press records where the finger
 * landed, each drag moves the knob and arms and raises both move events, and the release raises
 * them with zero and recentres knob and arms. The calls share startPositionTouch, which the press
 * sets and each drag renews, so a press has to come before the first drag.
 */
using System.Numerics;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.UI;

namespace Scripts.Cargo_loading;

/// <summary>Which axes an on-screen stick follows.</summary>
public enum JStickType
{
    _3D = 0,
    Horizontal = 1,
    vertical = 2,
}

/// <summary>
/// A reusable on-screen stick: a knob dragged within <see cref="maxRadius"/> canvas units, with arms that
/// stretch after it, reporting the direction in -1..1 on each axis.
/// </summary>
public class JStick_controller : UiComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Canvas? canvas;
    public List<RectTransform> Arms = new();

    /// <summary>The knob.</summary>
    public RectTransform? button;

    public JStickType type;
    public float maxRadius = 100;

    public Vector2 startPositionTouch;
    public Vector2 newPos;
    public Vector2 result;
    public float dist;
    public float angle;

    public event Action<Vector2>? OnMoveVector2;
    public event Action<float>? OnMoveDeltaAbs;
    public event Action? OnPointDown;
    public event Action? OnPointUp;

    public void OnPointerDown(PointerEventData eventData)
    {
        startPositionTouch = eventData.Position;
        OnPointDown?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (button == null)
            return;
        var scale = canvas?.ScaleFactor ?? 1f;
        // Pixels become canvas units through the scale factor: at 2, a 60-pixel drag moves the
        // knob 30. The first drag counts from the press point, later ones from the knob's centre,
        // so a knob stopped at the rim does not drift from the finger.
        newPos = button.AnchoredPosition - (startPositionTouch - eventData.Position) / scale;
        if (type == JStickType.Horizontal)
            newPos.Y = 0;
        else if (type == JStickType.vertical)
            newPos.X = 0;
        dist = newPos.Length();
        if (dist >= maxRadius)
            newPos = Vector2.Normalize(newPos) * maxRadius;
        dist = Math.Clamp(dist, 0, maxRadius);
        // Normalizing a zero vector gives NaN, so a centred knob gets a zero direction.
        var direction = newPos == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(newPos);
        // With dist 100 the arms sit 50, 25 and about 16.7 units out.
        for (var i = 0; i < Arms.Count; i++)
            Arms[i].AnchoredPosition = direction * dist / (2 * (i + 1));
        // Degrees counterclockwise from up: a knob at (0, 100) gives 0, at (100, 0) gives -90.
        angle = MathF.Atan2(-newPos.X, newPos.Y) * 180f / MathF.PI;
        if (Arms.Count > 0)
            Arms[0].Transform.LocalRotation = angle;
        button.AnchoredPosition = newPos;
        result = new Vector2(Util.Remap(-maxRadius, maxRadius, -1, 1, newPos.X), Util.Remap(-maxRadius, maxRadius, -1, 1, newPos.Y));
        OnMoveVector2?.Invoke(result);
        // Sends the squared length: half deflection on one axis gives 0.25, full gives 1.
        OnMoveDeltaAbs?.Invoke(result.LengthSquared());
        startPositionTouch = button.LocalToScreenPoint(Vector2.Zero);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        OnMoveVector2?.Invoke(Vector2.Zero);
        OnMoveDeltaAbs?.Invoke(0);
        if (button != null)
            button.AnchoredPosition = Vector2.Zero;
        foreach (var arm in Arms)
            arm.AnchoredPosition = Vector2.Zero;
        OnPointUp?.Invoke();
    }
}
