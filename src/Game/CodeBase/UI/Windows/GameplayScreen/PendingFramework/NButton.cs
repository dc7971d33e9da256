using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.NButton;

/// <summary>The game's button: a click event raised when the pointer is released over it.</summary>
public class NButton : Component, IPointerClickHandler
{
    public NButtonEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData) => OnClick.Invoke();
}

/// <summary>An event of the game's button: listeners added by code, removed one by one or all at once.</summary>
public sealed class NButtonEvent
{
    private readonly UiEvent _event = new();

    public int ListenerCount => _event.ListenerCount;

    public void AddListener(Action action) => _event.AddListener(action);

    public void RemoveListener(Action action) => _event.RemoveListener(action);

    public void RemoveAllListeners() => _event.RemoveAllListeners();

    public void Invoke() => _event.Invoke();
}
