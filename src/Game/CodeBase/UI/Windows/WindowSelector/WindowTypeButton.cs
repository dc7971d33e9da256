namespace CodeBase.UI.Windows.WindowSelector;

/// <summary>What a window button does with its window.</summary>
public enum WindowTypeButton
{
    Open = 0,
    Close = 1,
    Toggle = 2,
    OpenAndCloseAll = 3,
}
