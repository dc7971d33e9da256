using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

/// <summary>An on/off switch: a tap slides its knob (in unscaled time, so also while paused) and raises its event.</summary>
public class ToggleScript : Component, IPointerDownHandler
{
    public delegate void ValueChanged(bool value);

    /// <summary>The state; the switch is laid out in its off state.</summary>
    public bool _isOn;

    public RectTransform? toogleIndicator;
    public RectTransform? backGroundImage;
    public Image? toggleImage;
    public UiSprite? onColor;
    public UiSprite? offColor;
    public Label? toggleText;
    public string textOn = "ON";
    public string textOff = "OFF";

    /// <summary>The knob's anchored x for off and on, measured in <see cref="Initialize"/>.</summary>
    public float offX;
    public float onX;

    /// <summary>Seconds of the knob's slide.</summary>
    public float tweenTime = 0.25f;

    /// <summary>Raised when the player flips the switch.</summary>
    public event ValueChanged? valueChanged;

    public bool IsOn => _isOn;

    /// <summary>Measures the knob's two places and takes the start state at once, without raising the event.</summary>
    public void Initialize(bool start)
    {
        if (toogleIndicator != null)
        {
            offX = toogleIndicator.AnchoredPosition.X;
            onX = (backGroundImage?.Size.X ?? 0f) - toogleIndicator.Size.X;
        }
        WriteText(_isOn);
        if (start == _isOn)
            return;
        _isOn = start;
        if (toogleIndicator != null)
            toogleIndicator.AnchoredPosition = toogleIndicator.AnchoredPosition with { X = onX };
        WriteText(_isOn);
        ToggleColor(_isOn);
    }

    public void OnPointerDown(PointerEventData eventData) => Toggle(!_isOn);

    public void Toggle(bool value)
    {
        if (value == _isOn)
            return;
        _isOn = value;
        ToggleColor(value);
        MoveIndicator(value);
        valueChanged?.Invoke(value);
    }

    public void ToggleColor(bool isOn)
    {
        if (toggleImage != null)
            toggleImage.Sprite = isOn ? onColor : offColor;
        WriteText(isOn);
    }

    public void MoveIndicator(bool isOn)
    {
        var knob = toogleIndicator;
        if (knob == null)
            return;
        Host.Tweens.To(knob, () => knob.AnchoredPosition.X, x => knob.AnchoredPosition = knob.AnchoredPosition with { X = x }, isOn ? onX : offX, tweenTime)
            .SetUnscaled().SetKey("knob");
    }

    public void FastToggle()
    {
    }

    private void WriteText(bool isOn)
    {
        if (toggleText != null)
            toggleText.Text = isOn ? textOn : textOff;
    }
}
