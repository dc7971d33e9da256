using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Tasks;
using CodeBase.Logic.Map;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.UI.Windows.SharedScreens;

namespace CodeBase.UI.Windows.WindowSelector;

/// <summary>The map scene's selector: opens the start window and is the only selector that checks its pop-up queue.</summary>
public class MapWindowSelect : WindowSelect
{
    public const string MapWindowName = "MapUI";
    public const string WorkshopWindowName = "WorkshopUI";

    /// <summary>The review prompt, set in the scene.</summary>
    public RateUs? rateUs;

    private ITrackService? _trackService;

    public override async Task Initialize()
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        await base.Initialize();
    }

    /// <summary>
    /// Queues the review prompt, then opens the start window, which starts the queue check on the map. The prompt
    /// is queued before the check begins, so it takes its place by priority among the pop-ups the windows queued
    /// while they initialised (after the daily bonus, before an offer) rather than following whichever of them
    /// the check had already taken.
    /// </summary>
    public override void AfterInitialize()
    {
        CheckRewiew().Forget(Log);
        if (_trackService?.GetMapStartWindow() == MapStartWindow.Workshop)
        {
            ShowWindowAndCloseOthers(WorkshopWindowName);
            OnWindowClosed += AwaitWorkshopClose;
        }
        else
        {
            ShowWindowAndCloseOthers(MapWindowName);
            CameraMapController.ChangeCameras?.Invoke(true, true);
            CheckPriorityQueue();
        }
        base.AfterInitialize();
    }

    public override void CheckShopClose()
    {
        if (changeSceneNameBack == null)
            return;
        changeSceneNameBack.Invoke();
        TutorAdjust.Checked?.Invoke();
    }

    /// <summary>Queues the review prompt when it should show.</summary>
    public Task CheckRewiew()
    {
        if (rateUs != null && rateUs.ShowReviewWindow())
            AddWindowToQueue(rateUs, 12);
        return Task.CompletedTask;
    }

    private void AwaitWorkshopClose(WindowBase window)
    {
        if (window.GameObject.Name != WorkshopWindowName)
            return;
        OnWindowClosed -= AwaitWorkshopClose;
        CheckPriorityQueue();
    }
}
