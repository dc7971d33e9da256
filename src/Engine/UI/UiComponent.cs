using RailHaul.Engine.Core;

namespace RailHaul.Engine.UI;

/// <summary>Base of the toolkit's components: each lives on an object with a <see cref="UI.RectTransform"/>, added when missing.</summary>
public abstract class UiComponent : Component
{
    private RectTransform? _rect;

    /// <summary>The object's layout rectangle.</summary>
    public RectTransform RectTransform
    {
        get
        {
            // While the object is being destroyed its rectangle may go first; the hooks that still run get that one.
            if (_rect != null && (!_rect.IsDestroyed || GameObject.IsDestroyed))
                return _rect;
            _rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>Screen pixels (origin top left, y down) in this object's local canvas units; false when degenerate.</summary>
    public bool TryScreenToLocalPoint(System.Numerics.Vector2 screen, out System.Numerics.Vector2 local) =>
        RectTransform.TryScreenToLocalPoint(screen, out local);
}
