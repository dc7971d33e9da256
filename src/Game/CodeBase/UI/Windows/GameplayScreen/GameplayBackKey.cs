using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// Esc, the desktop's back button, on the run: it leaves the topmost popup the player can leave (the pause
/// window, then the side-quest window, then the repair popup); with none of them open it pauses the run.
/// </summary>
public class GameplayBackKey : Component, IUpdatable
{
    public GameplayWindowSelect? windowSelect;
    public GameplayPauseUI? pause;
    public MissionUI? missionUI;

    /// <summary>The repair popup's close button: pressing it leaves the popup.</summary>
    public NButton.NButton? repairClose;

    public void Update()
    {
        if (Host.Input.Keyboard.WasPressed(Key.Escape))
            Back();
    }

    public void Back()
    {
        if (windowSelect == null || pause == null)
            return;
        if (pause.GameObject.ActiveSelf)
            windowSelect.CloseWindow(pause.windowName);
        else if (missionUI?.missionWindow is { ActiveInHierarchy: true })
            missionUI.Close();
        else if (repairClose is { GameObject.ActiveInHierarchy: true })
            repairClose.OnClick.Invoke();
        else
            windowSelect.ShowWindow(pause.windowName);
    }
}
