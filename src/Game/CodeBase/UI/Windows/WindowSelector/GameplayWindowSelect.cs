using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.TestElements;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.UI.Windows.GameplayScreen;

namespace CodeBase.UI.Windows.WindowSelector;

/// <summary>The gameplay scene's selector: hides and shows the driving HUD, offers boosters, reopens the last window after the shop.</summary>
public class GameplayWindowSelect : WindowSelect
{
    public const string BlockingImageName = "BlockingImageUI";
    public const string BoostersWindowName = "BoostersUI";

    /// <summary>Raised by the run set-up while it couples a side-quest car: hide the HUD.</summary>
    public static Action? HideUI;

    /// <summary>Raised by the run set-up after the coupling: show the HUD again.</summary>
    public static Action? ShowUI;

    /// <summary>The run's elapsed-time display, set in the scene.</summary>
    public TimerFromStart? timer;

    /// <summary>The window reopened when the shop closes; set by scene bindings.</summary>
    public WindowBase? LastOpenedWindow;

    private List<IShowable> showableWindows = new();
    private List<WindowBase> lesserWindows = new();
    private ITrackService? _trackService;

    /// <summary>The pause and boosters windows registered while open, oldest first.</summary>
    public IReadOnlyList<WindowBase> LesserWindows => lesserWindows;

    public override async Task Initialize()
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        lesserWindows = new List<WindowBase>();
        await base.Initialize();
        showableWindows = windows.OfType<IShowable>().ToList();
        HideUI += HideAllUI;
        ShowUI += ShowAllUI;
        if (_trackService != null)
            _trackService.GetSceneInfo().GamePlayStartCount += 1;
    }

    public override void AfterInitialize()
    {
        base.AfterInitialize();
        timer?.Initialize();
    }

    public override void AfterSceneLoaded() => CheckBoosters();

    /// <summary>Offers the boosters window when some booster is not running and no tutorial runs.</summary>
    public void CheckBoosters()
    {
        if (_trackService == null || !_trackService.IsAnyBoosterDisabled() || m_TutorialContainer == null)
            return;
        var tutorial = m_TutorialContainer.GameObject.GetComponent<TutorialController>();
        if (tutorial != null && !tutorial.IsTutorActive())
            ShowWindow(BoostersWindowName);
    }

    public void HideAllUI()
    {
        ShowWindow(BlockingImageName);
        foreach (var showable in showableWindows)
            if (showable.IsActive())
                showable.Hide();
    }

    public void ShowAllUI()
    {
        CloseWindow(BlockingImageName);
        foreach (var showable in showableWindows)
            if (showable.IsActive())
                showable.Show();
    }

    public override void CheckShopClose()
    {
        TutorAdjust.Checked?.Invoke();
        OpenLastWindow();
        GameplayPauseUI.changeTime?.Invoke(1);
    }

    public void OpenLastWindow()
    {
        var window = LastOpenedWindow ?? (lesserWindows.Count > 0 ? lesserWindows[^1] : null);
        if (window != null)
            ShowWindow(window.GameObject.Name);
    }

    public void SetLastWindow(WindowBase basewind) => LastOpenedWindow = basewind;

    public void AddLesserWindow(WindowBase wind)
    {
        lesserWindows.Remove(wind);
        lesserWindows.Add(wind);
    }

    public void RemoveLesserWindow(WindowBase window) => lesserWindows.Remove(window);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        HideUI -= HideAllUI;
        ShowUI -= ShowAllUI;
    }
}
