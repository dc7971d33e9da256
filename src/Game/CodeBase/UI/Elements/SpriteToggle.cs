using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Elements;

/// <summary>A toggle drawn as one of two sprites; a tap flips it and raises <see cref="onSwitch"/> with the new state.</summary>
public class SpriteToggle : Component, IPointerClickHandler
{
    public Image? Grapgic;
    public UiSprite? SpriteOn;
    public UiSprite? SpriteOff;
    public bool isToggle;

    /// <summary>Raised by a tap with the new state; never by <see cref="setToggle"/>.</summary>
    public event Action<bool>? onSwitch;

    protected override void Start() => ShowState();

    public void OnPointerClick(PointerEventData eventData)
    {
        isToggle = !isToggle;
        ShowState();
        onSwitch?.Invoke(isToggle);
    }

    public void setToggle(bool value)
    {
        isToggle = value;
        ShowState();
    }

    private void ShowState()
    {
        if (Grapgic != null)
            Grapgic.Sprite = isToggle ? SpriteOn : SpriteOff;
    }
}
