using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Core;

/// <summary>
/// The close trigger a slide adds to each of its close-trigger objects: a completed click (or, with
/// <see cref="click"/> off, the pointer going down) on the object raises <see cref="onClick"/>. Game code may raise
/// it itself to close a slide on a game event.
/// </summary>
public class EventTutorial : Component, IPointerClickHandler, IPointerDownHandler
{
    /// <summary>Close on a completed click rather than on the pointer going down.</summary>
    public bool click = true;

    public UiEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (click)
            onClick.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!click)
            onClick.Invoke();
    }
}
