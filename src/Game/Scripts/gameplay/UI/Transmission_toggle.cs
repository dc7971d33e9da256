using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scripts.gameplay.UI;

/// <summary>
/// The gear lever, Reverse 0 at the bottom to Drive 2 at the top: a drag of <see cref="MinDeltaToggle"/> /
/// <see cref="Sensitive"/> pixels moves it one gear; Drive cannot be entered while rolling backwards faster than
/// <see cref="Delta"/>, nor Reverse while rolling forwards faster than it.
/// </summary>
public class Transmission_toggle : Component, IPointerDownHandler, IDragHandler
{
    public event Action<int>? ChangeTransmission;

    public Transform? Arrow;
    public float Sensitive = 0.1f;
    public float MinDeltaToggle = 5;
    public float Delta = 0.3f;

    /// <summary>One transform per gear; the lever picture takes the rotation of its gear's.</summary>
    public Transform[] Positions = [];

    public GameObject[] glows = [];

    /// <summary>Horizontal velocity of the locomotive's first body, metres per second.</summary>
    public float Speed;

    public float StartPosition;
    public int currentTrans = 1;

    public void Initialize()
    {
        TurnTo(currentTrans);
        SelectGlow(currentTrans);
    }

    public void SelectGlow(int i)
    {
        for (var k = 0; k < glows.Length; k++)
            glows[k].SetActive(k == i);
    }

    public void setTransmission(int i)
    {
        currentTrans = i;
        TurnTo(i);
        SelectGlow(i);
        ChangeTransmission?.Invoke(i);
    }

    public void OnPointerDown(PointerEventData eventData) => StartPosition = PointerHeight.Of(eventData);

    public void OnDrag(PointerEventData eventData) => Drag(PointerHeight.Of(eventData));

    /// <summary>One drag step to the pointer height <paramref name="y"/> (pixels, y up).</summary>
    public void Drag(float y)
    {
        var a = (y - StartPosition) * Sensitive;
        if (Math.Abs(a) < MinDeltaToggle)
            return;
        var b = currentTrans + (a > 0 ? 1 : -1);
        if (b < 0 || b >= Positions.Length)
        {
            StartPosition = y;
            return;
        }
        if ((b == Positions.Length - 1 && Speed < -Delta) || (b == 0 && Speed > Delta))
            return;
        setTransmission(b);
        StartPosition = y;
    }

    /// <summary>Drops every listener of the gear lever.</summary>
    public void RemoveAllListeners() => ChangeTransmission = null;

    private void TurnTo(int gear)
    {
        if (Arrow != null && gear >= 0 && gear < Positions.Length)
            Arrow.LocalRotation = Positions[gear].LocalRotation;
    }
}
