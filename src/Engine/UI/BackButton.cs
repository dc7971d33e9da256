using RailHaul.Engine.Core;

namespace RailHaul.Engine.UI;

/// <summary>
/// Marks the button on its object as the back or exit button of what it belongs to. The UI's back key
/// (<see cref="UiSystem.BackKey"/>, Esc) clicks the topmost one shown, as a tap on it would: the one on the
/// highest canvas, drawn last there, active and not in a non-interactable group.
/// </summary>
public sealed class BackButton : Component
{
}
