/*
 * Keeps a rewarded ad loaded, shows it on request and runs the caller's callback when the reward
 * arrives. InitializeRewardedAds subscribes the handlers and starts updateAds, which keeps calling
 * LoadRewardedAd; that method alone decides whether a request really goes to the SDK. ShowRewardAd
 * stores the callback and placement and sets isDisplayedADS, and the reward, dismissal or
 * display-failure handler clears that flag to end the request. Without a ready ad, the request
 * goes to the wait panel instead.
 */
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.AdsServices.Mediation;
using Scripts.ADS;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Services.AdsServices;

public partial class AppLovinService
{
    /// <summary>
    /// Unscaled time of the last Load call. It starts at 0, so the first load is let through only
    /// once more than 3 seconds of unscaled time have passed.
    /// </summary>
    private double lastTime;
    private bool runningLoadAds;
    private bool isRewardReadyBool;
    private int retryAttempt;
    private double lastClickForReward;
    private bool isDisplayedADS;
    private bool clicked;
    private Action? callback;
    private DateTime? timeLastRewardWatch;

    /// <summary>The last readiness answer of the SDK for the rewarded unit.</summary>
    public bool IsRewardReadyKnown => isRewardReadyBool;

    /// <summary>Consecutive rewarded load failures.</summary>
    public int RewardedRetryAttempt => retryAttempt;

    public void ClearCallback() => callback = null;

    /// <summary>
    /// Local time of the last rewarded show. Before any show, the first call fixes the current time
    /// and later calls return that same value.
    /// </summary>
    public DateTime GetLastClickForReward() => timeLastRewardWatch ??= _host.UtcClock.UtcNow.ToLocalTime();

    /// <summary>
    /// Asks the SDK, remembers the answer and requests a load when no ad is ready; isRewardReal
    /// asks the same question without either side effect.
    /// </summary>
    public bool isRewardReady()
    {
        isRewardReadyBool = _sdk.Rewarded.IsReady(adUnitId);
        if (!isRewardReadyBool)
            LoadRewardedAd();
        return isRewardReadyBool;
    }

    public bool isRewardReal() => _sdk.Rewarded.IsReady(adUnitId);

    /// <summary>
    /// Can be called as often as wanted, since the spacing guard drops early requests. After a Load
    /// at 10 s, a load event or a show clears runningLoadAds and the next request passes after 13
    /// s; a failed load leaves it set, so the next passes only after 16 s.
    /// </summary>
    public void LoadRewardedAd()
    {
        if (_sdk.Rewarded.IsReady(adUnitId))
            return;
        var t = _host.Time.UnscaledTime;
        // An outstanding request, or one made lately, is given twice the spacing before it is asked again.
        if ((!runningLoadAds && t - lastTime > TimeBetweenAdsLoad) || t - lastTime > TimeBetweenAdsLoad * 2)
        {
            _sdk.Rewarded.Load(adUnitId);
            lastTime = t;
            runningLoadAds = true;
        }
    }

    public void ShowRewardAd(Action cb, string placement)
    {
        clicked = false;
        var now = _host.Time.RealtimeSinceStartup;
        _host.Log.Info("AppLovin: request reward. Last Click time =" + (now - lastClickForReward) + ". ads is displayed" + isDisplayedADS);
        // A request at 100 s whose ad is still open makes one at 120 s return here, keeping the
        // first callback; one at 131 s goes through and replaces it.
        if (now - lastClickForReward < RepeatedRequestSeconds && isDisplayedADS)
            return;
        callback = cb;
        lastClickForReward = now;
        isDisplayedADS = true;
        if (_sdk.Rewarded.IsReady(adUnitId))
        {
            timeLastRewardWatch = _host.UtcClock.UtcNow.ToLocalTime();
            _host.Log.Info("AppLovin: ads avaible");
            this.placement = placement;
            _report.Available(AdAnalytics.Rewarded, placement, true);
            _report.RewardedStarted(placement);
            Mute();
            _host.Log.Info("AppLovin: ads show start");
            _sdk.Rewarded.Show(adUnitId, placement);
            runningLoadAds = false;
            return;
        }
        _host.Log.Info("AppLovin: waiting ads");
        _report.Available(AdAnalytics.Rewarded, placement, false);
        _host.Log.Info("AppLovin: Show wait panel");
        // Cleared before the panel opens, or the request the panel makes later would fall under
        // the repeat guard above and be ignored for up to 30 seconds.
        isDisplayedADS = false;
        ShowWaitPanel(cb, placement);
    }

    /// <summary>
    /// Gives false at once when IsActualTimeNow does, and false instead of an exception on
    /// cancellation. Each poll goes through isRewardReady, so waiting also requests loads, and
    /// unscaled time keeps it running while the time scale is 0. The token is checked in the delay
    /// only, so an ad that is already ready gives true.
    /// </summary>
    public async Task<bool> WaitUntilRewardedAdIsLoaded(CancellationToken token)
    {
        if (!await _trackService.IsActualTimeNow())
            return false;
        try
        {
            while (!isRewardReady())
                await _host.MainLoop.Delay(0.1f, DelayTime.Unscaled, token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    // The panel makes its own request once an ad is ready; this request's callback is never run.
    private void ShowWaitPanel(Action cb, string placement)
    {
        try
        {
            var panel = _uIFactory.CreateElement<LoaderAds>(WindowsId.LoadAds).GetComponent<LoaderAds>()!;
            panel.Initialize(this);
            panel.init(cb, () => { }, placement);
        }
        catch (InvalidOperationException e)
        {
            // A scene without a UI root (or a build without the panel) shows no panel; the request still ends.
            _host.Log.Error("AppLovin: wait panel not shown. " + e.Message);
        }
    }

    private void InitializeRewardedAds()
    {
        _host.Log.Info("AppLovin: events registred, start");
        var rewarded = _sdk.Rewarded;
        rewarded.Loaded += OnRewardedAdLoadedEvent;
        rewarded.LoadFailed += OnRewardedAdFailedEvent;
        rewarded.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        rewarded.Displayed += OnRewardedAdDisplayedEvent;
        rewarded.Clicked += OnRewardedAdClickedEvent;
        rewarded.Hidden += OnRewardedAdDismissedEvent;
        rewarded.RewardReceived += OnRewardedAdReceivedRewardEvent;
        rewarded.RevenuePaid += OnAdRevenuePaidEvent;
        _host.Log.Info("AppLovin: events registred..finish");
        LoadRewardedAd();
        updateAds().Forget(_host.Log);
    }

    /// <summary>
    /// Runs without end in real time. It picks up loads that the spacing guard refused earlier,
    /// about 0.2 seconds after the guard opens again.
    /// </summary>
    private async Task updateAds()
    {
        while (true)
        {
            await _host.MainLoop.Delay(0.2f, DelayTime.Realtime);
            LoadRewardedAd();
        }
    }

    private void OnRewardedAdLoadedEvent(string unit, AdInfo ad)
    {
        retryAttempt = 0;
        isRewardReadyBool = true;
        runningLoadAds = false;
    }

    private void OnRewardedAdFailedEvent(string unit, AdError? error)
    {
        isRewardReadyBool = false;
        last_error_reward = error?.Code ?? AdErrorCode.Unspecified;
        retryAttempt++;
        var delay = RetryDelay(retryAttempt);
        _host.Log.Info("AppLovin: error loading ads. next try " + delay + " sec");
        // The log shows the exact delay but the wait is cut to whole seconds: the second failure
        // logs 2.25 and waits 2.
        RetryRewarded((int)delay).Forget(_host.Log);
    }

    private async Task RetryRewarded(int seconds)
    {
        await _host.MainLoop.Delay(seconds);
        LoadRewardedAd();
    }

    private void OnRewardedAdFailedToDisplayEvent(AdError? error, AdInfo ad)
    {
        _report.RewardedDisplayFailed(placement);
        isRewardReadyBool = false;
        // Ends the request, so the player can ask again without waiting out the 30 seconds.
        isDisplayedADS = false;
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(AdInfo ad)
    {
        retryAttempt = 0;
        LoadRewardedAd();
    }

    private void OnRewardedAdClickedEvent(AdInfo ad) => clicked = true;

    private void OnRewardedAdDismissedEvent(AdInfo ad)
    {
        // After a reward the callback is gone and the request has ended already.
        if (callback == null)
            return;
        _report.Watch(AdAnalytics.Rewarded, placement, "canceled");
        // Also closes the door on the reward: a reward event that comes after this dismissal finds
        // the flag false and is ignored.
        isDisplayedADS = false;
        LoadRewardedAd();
    }

    /// <summary>
    /// Grants at most once per request, because the flag checked here is cleared at the end. After
    /// ClearCallback the watch is still reported, but nothing is run.
    /// </summary>
    private void OnRewardedAdReceivedRewardEvent(AdInfo ad)
    {
        _host.Log.Info("AppLovin: reward. is displayed = " + isDisplayedADS);
        if (!isDisplayedADS)
            return;
        _report.Watch(AdAnalytics.Rewarded, placement, clicked ? "clicked" : "watched");
        _host.Log.Info("AppLovin: rewarded");
        retryAttempt = 0;
        var granted = callback;
        try
        {
            granted?.Invoke();
        }
        catch (Exception e)
        {
            // A failing callback is logged and not passed on, so the state below is still reset;
            // otherwise isDisplayedADS would stay true and block new requests within the 30
            // seconds.
            _host.Log.Error("AppLovin: callback error " + e);
        }
        callback = null;
        isRewardReadyBool = false;
        isDisplayedADS = false;
    }

    private void OnAdRevenuePaidEvent(AdInfo ad) => _report.Impression(ad);
}
