using RailHaul.Engine.UI;
using Raylib_cs;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// The window's typed characters for the focused input field, as Raylib queued them when the last frame was
/// presented: printable characters of the basic plane, backspace and delete with key repeat, enter.
/// </summary>
public sealed class RaylibTextInput : ITextInputSource
{
    public void ReadTyped(List<char> into)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Control characters and those beyond the basic plane (one char each here) are not text a field takes.
            if (c >= 0x20 && c != 0x7F && c <= 0xFFFF && !char.IsSurrogate((char)c))
                into.Add((char)c);
        }
        if (Pressed(KeyboardKey.Backspace))
            into.Add('\b');
        if (Pressed(KeyboardKey.Delete))
            into.Add('\u007f');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            into.Add('\n');
    }

    private static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);
}
