using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using Scripts.ADS;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>
/// Rewarded and interstitial ads over the desktop's simulated ad network, with the request rules of the
/// mediation wrapper: load spacing, a second tap ignored while an ad is served, the reward callback run at most
/// once, interstitials off for no-ads buyers, ads muted when the game's sound is low.
/// </summary>
public class AppLovinService : IAppLovinService
{
    /// <summary>Seconds between rewarded load requests.</summary>
    public const float TimeBetweenAdsLoad = 3f;

    private static AppLovinService? _instance;

    private readonly IFacebookService _facebookService;
    private readonly ISettingsService _settingsService;
    private readonly ITrackService _trackService;
    private readonly GameHost _host;
    private readonly DesktopAdNetwork _rewarded;
    private readonly DesktopAdNetwork _interstitial;
    private readonly AdAnalytics _report;
    private double _lastTime;
    private bool _runningLoadAds;
    private double _lastClickForReward = double.NegativeInfinity;
    private bool _isDisplayedADS;
    private Action? _callback;
    private DateTime? _timeLastRewardWatch;

    /// <param name="uIFactory">Not used: with no ad ready, no wait panel is shown.</param>
    public AppLovinService(IFacebookService facebookService, ISettingsService settingsService, IUIFactory uIFactory,
        ITrackService trackService, GameHost host, DesktopAdNetwork rewarded, DesktopAdNetwork interstitial, AdAnalytics report)
    {
        _report = report;
        _facebookService = facebookService;
        _settingsService = settingsService;
        _trackService = trackService;
        _host = host;
        _rewarded = rewarded;
        _interstitial = interstitial;
        _instance = this;
        StartUp().Forget(host.Log);
    }

    /// <summary>The service, for the scene components that reach it without the container.</summary>
    public static AppLovinService? Container => _instance;

    public List<Button> Buttons { get; set; } = new();

    public string last_error_reward { get; set; } = "";

    public bool isTutor { get; set; } = true;

    /// <summary>Whether the last shown ad was muted, as the sound volume asked.</summary>
    public bool LastAdMuted { get; private set; }

    public void ClearCallback() => _callback = null;

    public DateTime GetLastClickForReward() => _timeLastRewardWatch ??= _host.UtcClock.UtcNow.ToLocalTime();

    public bool isRewardReady()
    {
        var ready = _rewarded.IsReady;
        if (!ready)
            LoadRewardedAd();
        return ready;
    }

    public bool isRewardReal() => _rewarded.IsReady;

    public void LoadRewardedAd()
    {
        if (_rewarded.IsReady)
            return;
        var t = _host.Time.UnscaledTime;
        var spacing = _runningLoadAds ? TimeBetweenAdsLoad * 2 : TimeBetweenAdsLoad;
        if (t - _lastTime <= spacing && _lastTime > 0)
            return;
        _rewarded.Load();
        _lastTime = t;
        _runningLoadAds = true;
    }

    /// <summary>
    /// The mediation debugger, reached through the settings' code field: on the desktop the simulated network's
    /// own panel, with the state of both ad kinds and how the next ads end; a tap closes it.
    /// </summary>
    public GameObject ShowMediationDebugger()
    {
        _host.Log.Info("AppLovin: mediation debugger opened");
        var text = "Mediation debugger (simulated network)\n\nRewarded: " + State(_rewarded) + ", next ads " + _rewarded.Outcome
                   + "\nInterstitial: " + State(_interstitial) + ", next ads " + _interstitial.Outcome + "\n\nTap to close";
        var overlay = AdOverlay.Open(_host, text);
        var close = overlay.Transform.Children[0].GameObject.AddComponent<Button>();
        close.OnClick.AddListener(() => _host.Destroy(overlay));
        return overlay;
    }

    private static string State(DesktopAdNetwork network) =>
        network.IsShowing ? "showing" : network.IsReady ? "ready" : "not loaded";

    public void SetUserConsent(bool att) => _host.Log.Info("AppLovin: setUserContent = " + att);

    public void ShowInterstitialAd(string placement, bool ignoreBuys = false, bool showOnTutor = false)
    {
        _host.Log.Info("AppLovin: inter " + placement + " " + _interstitial.IsReady);
        var flags = _trackService.GetAvailableCheck();
        if ((!ignoreBuys && flags.isBuy) || flags.IsNoAds || _trackService.GetTimerInfo().daysForNoAds.ToUniversalTime() > _host.UtcClock.UtcNow)
        {
            _host.Log.Info("AppLovin: inter ads disabled after making a purchase");
            return;
        }
        if (!_interstitial.IsReady)
        {
            _host.Log.Info("AppLovin: inter ads not avaible for showing");
            _report.Available(AdAnalytics.Interstitial, placement, false);
            _interstitial.Load();
            return;
        }
        Mute();
        ShowInterstitial(placement).Forget(_host.Log);
    }

    public void ShowRewardAd(Action cb, string placement)
    {
        var now = _host.Time.RealtimeSinceStartup;
        if (now - _lastClickForReward < 30 && _isDisplayedADS)
            return;
        _callback = cb;
        _lastClickForReward = now;
        _isDisplayedADS = true;
        if (!_rewarded.IsReady)
        {
            _host.Log.Info("AppLovin: waiting ads");
            _report.Available(AdAnalytics.Rewarded, placement, false);
            _isDisplayedADS = false;
            return;
        }
        _timeLastRewardWatch = _host.UtcClock.UtcNow.ToLocalTime();
        _report.Available(AdAnalytics.Rewarded, placement, true);
        _report.Started(AdAnalytics.Rewarded, placement);
        Mute();
        _host.Log.Info("AppLovin: ads show start");
        _runningLoadAds = false;
        ShowRewarded(placement).Forget(_host.Log);
    }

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

    private async Task StartUp()
    {
        _host.Log.Info("Applovin: initialized");
        await _host.MainLoop.Delay(0.5f);
        while (AppsFlayerATT.Instance == null)
            await _host.MainLoop.Delay(0.01f);
        AppsFlayerATT.Instance.Initialize();
        _facebookService.Initialize();
        LoadRewardedAd();
        _interstitial.Load();
        while (true)
        {
            await _host.MainLoop.Delay(0.2f, DelayTime.Realtime);
            LoadRewardedAd();
        }
    }

    private async Task ShowRewarded(string placement)
    {
        var watched = await _rewarded.Show("Advertisement — " + placement);
        _runningLoadAds = false;
        if (!watched)
            _report.DisplayFailed(AdAnalytics.Rewarded, placement);
        if (watched && _isDisplayedADS)
        {
            _report.Watch(AdAnalytics.Rewarded, placement, true);
            _host.Log.Info("AppLovin: rewarded");
            var callback = _callback;
            _callback = null;
            try
            {
                callback?.Invoke();
            }
            catch (Exception e)
            {
                _host.Log.Error("AppLovin: callback error " + e);
            }
        }
        _isDisplayedADS = false;
        LoadRewardedAd();
    }

    private async Task ShowInterstitial(string placement)
    {
        _host.Log.Info("AppLovin: Interstiotional started");
        var show = _interstitial.Show("Advertisement — " + placement);
        // The display is reported a moment after the ad is up, as the mediation SDK does.
        await _host.MainLoop.Delay(0.1f);
        if (!show.IsCompleted)
        {
            _report.Available(AdAnalytics.Interstitial, placement, true);
            _report.Started(AdAnalytics.Interstitial, placement);
            _report.Watch(AdAnalytics.Interstitial, placement, true);
        }
        if (await show)
            _report.Watch(AdAnalytics.Interstitial, placement, false);
        else
            _report.DisplayFailed(AdAnalytics.Interstitial, placement);
        _interstitial.Load();
    }

    private void Mute() => LastAdMuted = _settingsService.GetSoundVolume() < 0.1f;

}
