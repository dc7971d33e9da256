namespace RailHaul.Engine.UI;

/// <summary>A control that runs its click listeners when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners run on each click, in the order added.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Runs the click listeners when interactable; called by the pointer routing.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }
}
