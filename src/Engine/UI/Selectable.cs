using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,
    /// <summary>The target graphic's state tint takes the state's colour.</summary>
    ColorTint,
    /// <summary>The target image shows the pressed or disabled picture instead of its own.</summary>
    SpriteSwap,
}

/// <summary>
/// Base of the controls the player works (buttons, toggles, sliders, input fields): an interactable flag that
/// canvas groups above can override, and the idle, highlighted, pressed and disabled looks on a target graphic.
/// </summary>
public abstract class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Graphic? _target;
    private bool _targetSet;

    /// <summary>Whether the control reacts; also off while a canvas group above is not interactable.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            UpdateLook();
        }
    }

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _target : GetComponent<Graphic>();
        set
        {
            _target = value;
            _targetSet = true;
            UpdateLook();
        }
    }

    /// <summary>How the state shows on the target graphic.</summary>
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>Tint while idle.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while the pointer is over the control.</summary>
    public Color HighlightedColor { get; set; } = new(245, 245, 245);

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(200, 200, 200);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>Picture shown while pressed in <see cref="SelectableTransition.SpriteSwap"/>.</summary>
    public UiSprite? PressedSprite { get; set; }

    /// <summary>Picture shown while not interactable in <see cref="SelectableTransition.SpriteSwap"/>.</summary>
    public UiSprite? DisabledSprite { get; set; }

    /// <summary>True between a press on the control and its release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the pointer is over the control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>The own flag and every canvas group above allow interaction.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Enters the pressed look when interactable; called by the pointer routing.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        IsPressed = true;
        UpdateLook();
    }

    /// <summary>Leaves the pressed look; called by the pointer routing, also when not interactable.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        UpdateLook();
    }

    /// <summary>Shows the highlighted look; called by the pointer routing.</summary>
    public void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        UpdateLook();
    }

    /// <summary>Leaves the highlighted look; called by the pointer routing.</summary>
    public void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        UpdateLook();
    }

    protected internal override void OnEnable() => UpdateLook();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        UpdateLook();
    }

    /// <summary>Shows the look of the current state again, after something above it changed.</summary>
    internal void RefreshLook() => UpdateLook();

    /// <summary>Puts the state's look on the target graphic.</summary>
    protected void UpdateLook()
    {
        var target = TargetGraphic;
        if (target == null)
            return;
        var disabled = !IsInteractable();
        switch (Transition)
        {
            case SelectableTransition.ColorTint:
                target.StateTint = disabled ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;
                break;
            case SelectableTransition.SpriteSwap when target is Image image:
                image.OverrideSprite = disabled ? DisabledSprite : IsPressed ? PressedSprite : null;
                break;
        }
    }
}
