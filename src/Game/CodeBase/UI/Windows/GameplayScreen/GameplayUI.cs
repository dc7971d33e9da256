using CodeBase.Infostructure.Utils;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// The gameplay scene's top window: the route progress bar, the booster button and a back button that stands
/// in for both while the shop is open over the run. It is the scene's change-button target.
/// </summary>
public class GameplayUI : WindowBase, IShowable, IChangeButton
{
    public MapTrackSlider? mapTrack;

    /// <summary>The marks of the running boosters.</summary>
    public MapScreen.BoosterController? baseButton;

    public CodeBase.UI.NButton.NButton? backButton;

    /// <summary>The pause button's rectangle: where flying consumables land.</summary>
    public RectTransform? pause;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        Util.SetIChangeButton(this);
        if (pause != null)
            Util.SetCurrentRect(pause.Transform);
        await base.Initialize(windowSelector);
        mapTrack?.StartUpdateMap();
    }

    /// <summary>Shows the window and restarts the bar's follow loop, so one loop at a time feeds it.</summary>
    public override async Task Open()
    {
        await base.Open();
        mapTrack?.StopUpdateMap();
        mapTrack?.StartUpdateMap();
    }

    public bool IsActive() => GameObject.ActiveInHierarchy;

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public void CheckBooster()
    {
    }

    /// <summary>The back button replaces the booster button and the bar; pressing it changes back, then runs the action.</summary>
    public void ChangeToExit(Action action)
    {
        if (IsDestroyed || backButton == null)
            return;
        backButton.GameObject.SetActive(true);
        baseButton?.GameObject.SetActive(false);
        mapTrack?.GameObject.SetActive(false);
        backButton.OnClick.RemoveAllListeners();
        backButton.OnClick.AddListener(() =>
        {
            ChangeBack();
            action?.Invoke();
        });
    }

    public void ChangeBack()
    {
        if (backButton == null)
            return;
        backButton.GameObject.SetActive(false);
        baseButton?.GameObject.SetActive(true);
        mapTrack?.GameObject.SetActive(true);
        backButton.OnClick.RemoveAllListeners();
    }
}
