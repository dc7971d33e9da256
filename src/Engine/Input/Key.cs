namespace RailHaul.Engine.Input;

/// <summary>
/// The keyboard keys the game can read. A key's control name in a binding path is its name with the first
/// letter in lower case ("&lt;Keyboard&gt;/escape", "&lt;Keyboard&gt;/upArrow", "&lt;Keyboard&gt;/f11").
/// </summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    Tab,
    Backspace,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    LeftShift,
    RightShift,
    LeftCtrl,
    RightCtrl,
    LeftAlt,
    RightAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
