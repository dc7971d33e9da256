namespace TutorialEngine.Runtime.Core;

/// <summary>
/// A game event a slide can wait for, given by how a listener is added to it and removed from it, so a slide
/// can wait on any event of the game without the engine knowing its owner.
/// </summary>
public sealed class ProjectEvent
{
    private readonly Action<Action> _add;
    private readonly Action<Action> _remove;

    public ProjectEvent(Action<Action> add, Action<Action> remove)
    {
        _add = add;
        _remove = remove;
    }

    public void AddListener(Action listener) => _add(listener);

    public void RemoveListener(Action listener) => _remove(listener);
}
