using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows;

/// <summary>A simple panel outside the selector, opened and closed by scene bindings.</summary>
public class Window : Component
{
    public new string Name = "";

    public Window? RequiredWindowOnTop;

    /// <summary>Never raised; scene bindings may hang on it.</summary>
    public Action? onInit;

    public event Action? onOpen;

    public event Action? onClose;

    /// <summary>True while the panel's object is active.</summary>
    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        GameObject.SetActive(true);
        onOpen?.Invoke();
    }

    public void Close()
    {
        GameObject.SetActive(false);
        onClose?.Invoke();
    }
}
