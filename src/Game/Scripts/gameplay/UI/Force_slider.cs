using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scripts.gameplay.UI;

/// <summary>
/// The power-and-brake lever: dragging turns the lever picture between its full-power end (<see cref="MinAngle"/>)
/// and its full-brake end (<see cref="MaxAngle"/>), and raises the value −1 (full brake) .. 1 (full power); on
/// release it springs back to zero (unless <see cref="returnZeroPosition"/> is off, when it holds), and snaps to
/// zero within <see cref="AngleMagnitic"/> degrees.
/// </summary>
public class Force_slider : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public event Action<float>? ChangeForce;

    public Transform? Arrow;
    public DoubleLayerGas? gasDouble;

    /// <summary>Degrees per thousand pixels of drag (divided by the canvas scale); negative turns toward power when dragged up.</summary>
    public float Sensitive = 0.01f;

    /// <summary>Degrees from the start angle: the full-power end and the full-brake end.</summary>
    public float MinAngle = -40;

    public float MaxAngle = 40;
    public bool returnZeroPosition = true;
    public float AngleMagnitic = 3;
    public float startPosition;
    public float startAngle;
    public float currentValue;
    public Canvas? canvas;
    public bool wasCancelBefore = true;

    /// <summary>The lever picture's angle in degrees, in [0, 360).</summary>
    public float Angle
    {
        get => ((Arrow?.LocalRotation ?? 0) % 360 + 360) % 360;
        private set
        {
            if (Arrow != null)
                Arrow.LocalRotation = value;
        }
    }

    public void Initialize() => startAngle = Angle;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (wasCancelBefore)
        {
            gasDouble?.Toggle(true);
            wasCancelBefore = false;
        }
        startPosition = PointerHeight.Of(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Drag(PointerHeight.Of(eventData));

    /// <summary>One drag step to the pointer height <paramref name="y"/> (pixels, y up).</summary>
    public void Drag(float y)
    {
        var scale = canvas?.ScaleFactor ?? 1;
        var angle = Sensitive * (y - startPosition) * 0.001f / scale + Angle;
        angle = Math.Clamp(angle, startAngle + MinAngle, startAngle + MaxAngle);
        Angle = angle;
        startPosition = y;
        var value = angle > startAngle
            ? Util.Remap(startAngle, startAngle + MaxAngle, 0, -1, angle)
            : Util.Remap(startAngle + MinAngle, startAngle, 1, 0, angle);
        currentValue = value;
        ChangeForce?.Invoke(value);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>The release: spring back (by default), snap near zero, hide the throttle's second layer.</summary>
    public void Release()
    {
        if (returnZeroPosition)
        {
            Angle = startAngle;
            currentValue = 0;
            ChangeForce?.Invoke(0);
        }
        var a = Math.Clamp(Angle, startAngle + MinAngle, startAngle + MaxAngle);
        if (Math.Abs(a - startAngle) < AngleMagnitic)
        {
            currentValue = 0;
            ChangeForce?.Invoke(0);
            a = startAngle;
        }
        Angle = a;
        gasDouble?.Toggle(false);
        wasCancelBefore = true;
    }

    public void setForce0()
    {
        Angle = startAngle;
        currentValue = 0;
        ChangeForce?.Invoke(0);
    }

    public void setForce1()
    {
        Angle = MaxAngle;
        currentValue = 1;
        ChangeForce?.Invoke(1);
    }

    public void setCurrentAgain() => ChangeForce?.Invoke(currentValue);

    /// <summary>Drops every listener of the lever.</summary>
    public void RemoveAllListeners() => ChangeForce = null;
}
