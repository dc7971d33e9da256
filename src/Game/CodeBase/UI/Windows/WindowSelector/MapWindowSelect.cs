using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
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
        await CheckRewiew();
    }

    public override void AfterInitialize()
    {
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

    /// <summary>
    /// Queues the review prompt when it should show. The queue check may have ended before this runs; it is
    /// started again then, so the prompt is not left unseen in the queue.
    /// </summary>
    public Task CheckRewiew()
    {
        if (rateUs == null || !rateUs.ShowReviewWindow())
            return Task.CompletedTask;
        AddWindowToQueue(rateUs, 12);
        if (WasQueueChecked && !IsQueueChecking)
            CheckPriorityQueue();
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
