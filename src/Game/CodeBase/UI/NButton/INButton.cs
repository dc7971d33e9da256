using RailHaul.Engine.Core;

namespace CodeBase.UI.NButton;

/// <summary>
/// What the shared helpers need of the game's button: its click event, its interactable switch, and, as a
/// component, its enabled flag and object. The button component of the window framework implements it.
/// </summary>
public interface INButton
{
    IButtonEvent OnClick { get; }

    /// <summary>Whether the button reacts to the pointer; switches its idle, pressed and inactive images.</summary>
    void SetInteractable(bool interactable);

    bool Enabled { get; set; }

    GameObject GameObject { get; }
}
