using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.AdsServices.Mediation;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using Scripts.ADS;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>
/// The only way the game shows advertising: rewarded ads for named placements and the interstitial, over the
/// ad-mediation SDK. Keeps rewarded ads loaded with a spacing guard and a back-off after failures, starts the
/// attribution and social SDKs once the ad SDK is up, switches interstitials off for no-ads buyers, mutes ads
/// when the game's sound is low and reports every ad step to analytics. All of it runs on the main thread.
/// </summary>
public partial class AppLovinService : IAppLovinService
{
    /// <summary>Seconds between rewarded load requests.</summary>
    public const float TimeBetweenAdsLoad = 3f;

    /// <summary>Real seconds within which a second rewarded request is ignored while the first is served.</summary>
    public const float RepeatedRequestSeconds = 30f;

    /// <summary>The longest wait, in seconds, before a failed load is tried again.</summary>
    public const float MaxRetryDelay = 30f;

    private static AppLovinService? _instance;

    private readonly IFacebookService _facebookService;
    private readonly ISettingsService _settingsService;
    private readonly IUIFactory _uIFactory;
    private readonly ITrackService _trackService;
    private readonly GameHost _host;
    private readonly IAdMediation _sdk;
    private readonly AdAnalytics _report;
    private readonly string adUnitId;
    private readonly string InteradUnitId;
    private AdSdkConfiguration? sdkConfiguration;
    private string placement = "";

    public AppLovinService(IFacebookService facebookService, ISettingsService settingsService, IUIFactory uIFactory,
        ITrackService trackService, GameHost host, IAdMediation sdk, AdsSettings settings, AdAnalytics report)
    {
        _facebookService = facebookService;
        _settingsService = settingsService;
        _uIFactory = uIFactory;
        _trackService = trackService;
        _host = host;
        _sdk = sdk;
        _report = report;
        // The desktop is not Android: the other platforms' pair is the active one.
        adUnitId = settings.RewardedAdUnitIdIos;
        InteradUnitId = settings.InterstitialAdUnitIdIos;
        _instance = this;
        if (!_sdk.IsInitialized)
        {
            _sdk.SetUserId("USER_ID");
            _sdk.SetVerboseLogging(false);
            _sdk.Initialize();
        }
        _sdk.Initialized += OnInitiated;
    }

    /// <summary>The service, for the scene components that reach it without the container.</summary>
    public static AppLovinService? Container => _instance;

    public List<Button> Buttons { get; set; } = new();

    public AdErrorCode last_error_reward { get; set; }

    public bool isTutor { get; set; } = true;

    /// <summary>The configuration the SDK gave when it was initialised; null until then.</summary>
    public AdSdkConfiguration? SdkConfiguration => sdkConfiguration;

    public void SetUserConsent(bool att)
    {
        _host.Log.Info("AppLovin: setUserContent = " + att);
        _sdk.SetHasUserConsent(att);
    }

    /// <summary>The mediation SDK's debugger over the game, reached through the settings' code field.</summary>
    public GameObject ShowMediationDebugger()
    {
        _host.Log.Info("AppLovin: mediation debugger opened");
        return _sdk.ShowMediationDebugger();
    }

    private void OnInitiated(AdSdkConfiguration configuration)
    {
        sdkConfiguration = configuration;
        _host.Log.Info("Applovin: initialized");
        WaitTutor().Forget(_host.Log);
    }

    private async Task WaitTutor()
    {
        await _host.MainLoop.Delay(0.5f);
        await initAppsAndFB(true);
    }

    private async Task initAppsAndFB(bool att)
    {
        _host.Log.Info("AppLovin: initAppsAndFB start. appsflayer.instance = " + (AppsFlayerATT.Instance != null));
        // The loading state makes the attribution object; there is no limit on how long this waits for it.
        while (AppsFlayerATT.Instance == null)
        {
            await _host.MainLoop.Delay(0.01f);
            _host.Log.Info("AppLovin: wait initAppsAndFB. appsflayer.instance = " + (AppsFlayerATT.Instance != null));
        }
        AppsFlayerATT.Instance.Initialize();
        _facebookService.setAdvertiser(att);
        _facebookService.Initialize();
        InitializeRewardedAds();
        InitializeInterstitialAds();
    }

    private void Mute() => _sdk.SetMuted(_settingsService.GetSoundVolume() < 0.1f);

    private string ErrorText(AdError? error) => error == null ? AdAnalytics.NoError : error.Code + " " + error.Message;

    /// <summary>The wait before a failed load is tried again: 1.5 to the power of the failures, at most 30 s, in whole seconds.</summary>
    public static int RetryDelaySeconds(int failures) => (int)RetryDelay(failures);

    private static double RetryDelay(int failures) => Math.Clamp(Math.Pow(1.5, failures), 0, MaxRetryDelay);
}
