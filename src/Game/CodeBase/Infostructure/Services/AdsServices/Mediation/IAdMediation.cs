namespace CodeBase.Infostructure.Services.AdsServices.Mediation;

/// <summary>
/// The ad-mediation SDK as the ad service uses it: initialisation with its initialised event, the consent and
/// mute flags, and one ad format each for rewarded and interstitial ads. Every event is raised on the main thread.
/// </summary>
public interface IAdMediation
{
    bool IsInitialized { get; }

    /// <summary>Raised once when <see cref="Initialize"/> has finished, with the SDK's configuration.</summary>
    event Action<AdSdkConfiguration>? Initialized;

    void SetUserId(string userId);

    void SetVerboseLogging(bool enabled);

    void Initialize();

    void SetHasUserConsent(bool consent);

    void SetMuted(bool muted);

    IAdFormat Rewarded { get; }

    IAdFormat Interstitial { get; }

    /// <summary>Opens the SDK's own debugging panel over the game; it closes itself when tapped.</summary>
    RailHaul.Engine.Core.GameObject ShowMediationDebugger();
}

/// <summary>One ad format of the mediation SDK: loading, readiness and showing by ad unit, and the events of its ads.</summary>
public interface IAdFormat
{
    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId, string placement);

    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError?>? LoadFailed;

    event Action<AdError?, AdInfo>? DisplayFailed;

    event Action<AdInfo>? Displayed;

    event Action<AdInfo>? Clicked;

    event Action<AdInfo>? Hidden;

    /// <summary>Raised by rewarded ads only, when the reward is granted.</summary>
    event Action<AdInfo>? RewardReceived;

    event Action<AdInfo>? RevenuePaid;
}

/// <summary>What the SDK tells about an ad: the unit, the network that served it, its format and its revenue in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, double Revenue, string Placement);

/// <summary>The SDK's error codes; their names are what analytics reports.</summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    AdLoadFailed = -5001,
    NetworkError = -1000,
    NetworkTimeout = -1001,
    NoNetwork = -1009,
    FullscreenAdAlreadyShowing = -23,
    FullscreenAdNotReady = -24,
}

public sealed record AdError(AdErrorCode Code, string Message);

/// <summary>The configuration the SDK hands over when it is initialised.</summary>
public sealed record AdSdkConfiguration(string CountryCode, bool IsTestMode);
