using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.UI.Windows.SharedScreens;

/// <summary>
/// The rate-us prompt of the map: offered after three gameplay starts, at most three times; a rating of four stars
/// or more opens the game's store page and ends the offers for good. Every close and every rating is reported.
/// </summary>
public class RateUs : WindowBase
{
    /// <summary>Times the prompt was offered; 3 once the player was sent to the store.</summary>
    public const string ReviewSendedKey = "ReviewSended";

    public const int QueuePriority = 12;
    public const string EventName = "rate_us";

    public NButtonType? SendButton;
    public List<GameObject> stars = new();
    public int minStar = 4;
    public int curStar;
    public string open_reason = "";

    /// <summary>Where the counter is kept.</summary>
    public IPreferenceStore? preferences;

    /// <summary>Opens the store page.</summary>
    public IUrlOpener? urlOpener;

    /// <summary>The game's page in the store (https only).</summary>
    public string storePage = "";

    private ITrackService? _trackService;
    private IAnalyticsService? _analytics;

    public override Task Initialize(WindowSelect windowSelector)
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        _analytics = AllServices.Container.Single<IAnalyticsService>();
        return base.Initialize(windowSelector);
    }

    /// <summary>Whether the prompt is offered now; an offer counts when it is queued, before it is seen.</summary>
    public virtual bool ShowReviewWindow()
    {
        if (Sended > 2 || (_trackService?.GetSceneInfo().GamePlayStartCount ?? 0) < 3)
            return false;
        ShowReviewWindowNOW();
        return true;
    }

    public void ShowReviewWindowNOW()
    {
        Log.Info("Review: open review custom(adnroid)");
        Sended += 1;
        SetStars(0);
    }

    public override Task Open()
    {
        SetStars(0);
        return base.Open();
    }

    public void SetStars(int star)
    {
        curStar = star;
        for (var i = 0; i < stars.Count; i++)
            stars[i].SetActive(i < star);
        SendButton?.SetInteractable(curStar != 0);
    }

    public async Task SendReview()
    {
        if (curStar == 0)
        {
            SendButton?.SetInteractable(false);
            return;
        }
        var rated = curStar;
        if (rated >= minStar)
        {
            OpenStorePage();
            Sended = 3;
        }
        await CloseThroughSelector();
        Report(rated);
    }

    /// <summary>Reports a dismissal and starts the count of gameplay starts before the next offer again.</summary>
    public override Task Close()
    {
        Report(0);
        if (_trackService != null)
            _trackService.GetSceneInfo().GamePlayStartCount = 0;
        return base.Close();
    }

    public bool iOSFlow() => false;

    private int Sended
    {
        get => preferences?.GetInt(ReviewSendedKey) ?? 0;
        set
        {
            if (preferences == null)
                return;
            preferences.SetInt(ReviewSendedKey, value);
            preferences.Save();
        }
    }

    // Through the selector, so the window also leaves its list of open windows.
    private Task CloseThroughSelector()
    {
        if (windowSelector == null)
            return Close();
        windowSelector.CloseWindow(GameObject.Name);
        return Task.CompletedTask;
    }

    private void OpenStorePage()
    {
        if (!Uri.TryCreate(storePage, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("Review: the store page \"" + storePage + "\" is not an https address; not opened");
            return;
        }
        urlOpener?.Open(uri.AbsoluteUri);
    }

    private void Report(int result) =>
        _analytics?.SendEvent(EventName, new AnalyticsParameter("show_reason", open_reason), new AnalyticsParameter("rate_result", result));
}
