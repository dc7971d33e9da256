using CodeBase.UI.NButton;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>
/// A round button standing with a map marker in the world. The map's tap handling clicks the topmost active one
/// under the pointer before it looks at the map objects, as pointer events reach buttons before the map.
/// </summary>
public sealed class MapButton : Component, INButton
{
    private readonly ButtonEvent _onClick = new();

    /// <summary>Radius in map units around the object's position that counts as a hit.</summary>
    public float radius = 2.5f;

    public bool interactable = true;

    public IButtonEvent OnClick => _onClick;

    public void SetInteractable(bool value) => interactable = value;

    /// <summary>Runs the click actions when the button is live and interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && GameObject.ActiveInHierarchy && interactable)
            _onClick.Invoke();
    }

    private sealed class ButtonEvent : IButtonEvent
    {
        private readonly List<Action> _actions = new();

        public void AddListener(Action action) => _actions.Add(action);

        public void RemoveAllListeners() => _actions.Clear();

        public void Invoke()
        {
            foreach (var action in _actions.ToArray())
                action();
        }
    }
}
