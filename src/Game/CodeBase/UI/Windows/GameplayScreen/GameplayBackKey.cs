using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// Esc, the desktop's back button, on the run. Wherever a back button is shown (the pause window's resume
/// button, the side-quest window's and the repair popup's close buttons) Esc presses it, as on every screen;
/// with none shown it pauses the run.
/// </summary>
public class GameplayBackKey : Component, IUpdatable
{
    public GameplayWindowSelect? windowSelect;
    public GameplayPauseUI? pause;

    public void Update()
    {
        if (Host.Input.Keyboard.WasPressed(Host.Ui.BackKey) && !Host.Ui.BackButtonPressed)
            Pause();
    }

    public void Pause()
    {
        if (windowSelect != null && pause != null)
            windowSelect.ShowWindow(pause.windowName);
    }
}
