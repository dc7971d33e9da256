using CodeBase.Infostructure.Extensions;
using CodeBase.UI.Windows.WindowSelector;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The daily missions window of the burger menu; its own behaviour is its exit button.</summary>
public class DailyMissionUI : WindowBase
{
    public NButton.NButton? exitButton;

    public override Task Initialize(WindowSelect windowSelector)
    {
        exitButton?.AddAndRemoveOthersListeners(CloseDaily);
        return base.Initialize(windowSelector);
    }

    public void CloseDaily() => windowSelector?.CloseWindow(GameObject.Name);
}
