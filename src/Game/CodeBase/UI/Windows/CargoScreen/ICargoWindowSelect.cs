using CodeBase.UI.Windows.WindowSelector;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>
/// What the loading scene's windows use of its window selector: its gate and closing a window by name.
/// Declared here until the window framework's cargo selector lands with these members.
/// </summary>
public interface ICargoWindowSelect : IWindowSelect
{
    /// <summary>Whether windows may open now: a car stands ready for cargo.</summary>
    bool availableToOpen { get; }

    /// <summary>Closes the named window.</summary>
    void CloseWindow(string name);
}
