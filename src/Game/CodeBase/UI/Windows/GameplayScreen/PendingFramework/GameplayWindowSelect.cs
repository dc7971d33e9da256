namespace CodeBase.UI.Windows.WindowSelector;

/// <summary>The gameplay scene's selector: hides and shows the driving HUD and keeps the pause and boosters windows while open.</summary>
public class GameplayWindowSelect : WindowSelect
{
    /// <summary>Raised by the run set-up while it couples a side-quest car: hide the HUD.</summary>
    public static Action? HideUI;

    /// <summary>Raised by the run set-up after the coupling: show the HUD again.</summary>
    public static Action? ShowUI;

    private readonly List<WindowBase> lesserWindows = new();

    /// <summary>The pause and boosters windows registered while open, oldest first.</summary>
    public IReadOnlyList<WindowBase> LesserWindows => lesserWindows;

    public void AddLesserWindow(WindowBase wind)
    {
        lesserWindows.Remove(wind);
        lesserWindows.Add(wind);
    }

    public void RemoveLesserWindow(WindowBase window) => lesserWindows.Remove(window);
}
