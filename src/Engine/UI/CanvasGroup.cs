namespace RailHaul.Engine.UI;

/// <summary>
/// Settings for an object and everything under it: an alpha multiplied into every graphic, whether its
/// selectables take input, and whether its graphics take the pointer at all (when not, the pointer passes
/// through to what is drawn below). Nested groups multiply their alphas and combine their flags.
/// </summary>
public sealed class CanvasGroup : UiComponent
{
    private float _alpha = 1f;
    private bool _interactable = true;

    /// <summary>Opacity of the subtree, 0..1 (clamped).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons, sliders, toggles and fields under the group react; a change updates their looks.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            foreach (var selectable in GameObject.GetComponentsInChildren<Selectable>())
                selectable.RefreshLook();
        }
    }

    /// <summary>Whether the graphics under the group take the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    protected internal override void OnEnable() => RectTransform.Group = this;

    protected internal override void OnDisable()
    {
        if (RectTransform.Group == this)
            RectTransform.Group = null;
    }

    /// <summary>Whether every enabled group above an object (and on it) lets its selectables react.</summary>
    internal static bool AllowsInteraction(Core.GameObject gameObject)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<RectTransform>()?.Group;
            if (group != null && !group.Interactable)
                return false;
        }
        return true;
    }
}
