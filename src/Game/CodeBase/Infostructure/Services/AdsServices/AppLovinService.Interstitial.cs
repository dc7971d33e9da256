/*
 * Loads, shows and reports interstitials for the service. InitializeInterstitialAds, run once the
 * ad SDK is up, subscribes the handlers and asks for the first ad; a failed load, a failed
 * display, a reported display and a dismissal then each ask for the next through
 * LoadInterstitialAd. ShowInterstitialAd stores the placement and flags that the handlers read
 * when the SDK calls back. The placement field is shared with the rewarded ads, so an event is
 * reported under whichever placement was shown last.
 */
using CodeBase.Infostructure.Services.AdsServices.Mediation;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Services.AdsServices;

public partial class AppLovinService
{
    private int retryAttemptInter;
    private bool isShowingInter;
    private bool isInterClicked;

    /// <summary>Consecutive interstitial load failures.</summary>
    public int InterstitialRetryAttempt => retryAttemptInter;

    /// <summary>
    /// Shows the ad only if one is ready and nothing switches interstitials off; a switched-off
    /// request ends without an analytics event. ignoreBuys lifts the isBuy check alone: with it
    /// true, IsNoAds or a running no-ads timer still stops the ad.
    /// </summary>
    public void ShowInterstitialAd(string placement, bool ignoreBuys = false, bool showOnTutor = false)
    {
        var ready = _sdk.Interstitial.IsReady(InteradUnitId);
        _host.Log.Info("AppLovin: inter " + placement + " " + ready);
        var flags = _trackService.GetAvailableCheck();
        if ((!ignoreBuys && flags.isBuy) || flags.IsNoAds || _trackService.GetNoAdsTimer())
        {
            _host.Log.Info("AppLovin: inter ads disabled after making a purchase");
            return;
        }
        if (ready)
        {
            // Set before Show, because the SDK's events read these fields to decide what to
            // report.
            this.placement = placement;
            isShowingInter = true;
            isInterClicked = false;
            _host.Log.Info("AppLovin: Interstiotional started");
            Mute();
            _sdk.Interstitial.Show(InteradUnitId, placement);
            return;
        }
        _host.Log.Info("AppLovin: inter ads not avaible for showing");
        _report.Available(AdAnalytics.Interstitial, placement, false);
        LoadInterstitialAd();
    }

    private void InitializeInterstitialAds()
    {
        _host.Log.Info("AppLovin: inter events registred, start");
        var interstitial = _sdk.Interstitial;
        interstitial.Loaded += OnInterstitialLoadedEvent;
        interstitial.LoadFailed += OnInterstitialFailedEvent;
        interstitial.DisplayFailed += InterstitialFailedToDisplayEvent;
        interstitial.Displayed += OnInterstitialDisplayedEvent;
        interstitial.Clicked += OnInterstitialClickedEvent;
        interstitial.Hidden += OnInterstitialDismissedEvent;
        interstitial.RevenuePaid += OnAdRevenuePaidEvent;
        _host.Log.Info("AppLovin: inter events registred, finish");
        LoadInterstitialAd();
    }

    private void LoadInterstitialAd() => LoadInterstitialAfterDelay().Forget(_host.Log);

    /// <summary>
    /// Readiness is asked after the one-second wait, not before it, so when several handlers have
    /// requested a load, those that wake to a ready ad end without another Load.
    /// </summary>
    private async Task LoadInterstitialAfterDelay()
    {
        _host.Log.Info("AppLovin: request load inter ads delay");
        await _host.MainLoop.Delay(1f);
        var ready = _sdk.Interstitial.IsReady(InteradUnitId);
        _host.Log.Info("AppLovin: inter ready? " + ready);
        if (ready)
            return;
        _sdk.Interstitial.Load(InteradUnitId);
        _host.Log.Info("AppLovin: inter load start ");
    }

    private void OnInterstitialLoadedEvent(string unit, AdInfo ad)
    {
        _host.Log.Info("AppLovin: inter loaded");
        retryAttemptInter = 0;
    }

    private void OnInterstitialFailedEvent(string unit, AdError? error)
    {
        _report.InterstitialLoadFailed(error);
        // Counted before the delay is worked out, so the first failure waits 1.5 cut to 1 second,
        // the third 3.375 cut to 3, and from the ninth on (1.5^9 is about 38.4) the 30-second cap
        // holds. LoadInterstitialAfterDelay adds its own second to each.
        retryAttemptInter++;
        RetryInterstitial(RetryDelaySeconds(retryAttemptInter), error).Forget(_host.Log);
    }

    private async Task RetryInterstitial(int seconds, AdError? error)
    {
        await _host.MainLoop.Delay(seconds);
        LoadInterstitialAd();
        _host.Log.Info("AppLovin: inter failed. " + ErrorText(error));
    }

    private void InterstitialFailedToDisplayEvent(AdError? error, AdInfo ad)
    {
        _report.InterstitialDisplayFailed(placement, error);
        isShowingInter = false;
        LoadInterstitialAd();
        _host.Log.Info("AppLovin: inter showing failed. " + ErrorText(error));
    }

    /// <summary>
    /// Reports only a display begun by ShowInterstitialAd and not yet reported; ReportDisplayed and
    /// a failed display both clear the flag.
    /// </summary>
    private void OnInterstitialDisplayedEvent(AdInfo ad)
    {
        if (isShowingInter)
            ReportDisplayed().Forget(_host.Log);
    }

    // The display is reported a moment after the ad is up, so a click in that moment counts.
    private async Task ReportDisplayed()
    {
        await _host.MainLoop.Delay(0.1f);
        _report.Available(AdAnalytics.Interstitial, placement, true);
        _report.InterstitialStarted(placement);
        _report.Watch(AdAnalytics.Interstitial, placement, isInterClicked ? "clicked" : "watched");
        _host.Log.Info("AppLovin: Interstiotional Click? " + isInterClicked);
        isShowingInter = false;
        LoadInterstitialAd();
        _host.Log.Info("AppLovin: inter is displayed. ");
    }

    private void OnInterstitialClickedEvent(AdInfo ad)
    {
        isInterClicked = true;
        _host.Log.Info("AppLovin: Interstiotional clicked");
    }

    private void OnInterstitialDismissedEvent(AdInfo ad)
    {
        _report.Watch(AdAnalytics.Interstitial, placement, "canceled");
        LoadInterstitialAd();
        _host.Log.Info("AppLovin: inter is dissmiss. ");
    }
}
