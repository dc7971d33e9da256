using CodeBase.Infostructure.Services.AdsServices.Mediation;
using CodeBase.Infostructure.Services.Analytics;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>
/// The ad events of the analytics protocol, each with exactly its parameters in their order, and the two values
/// every ad event computes the same way ("connection" and "level_count").
/// </summary>
public sealed class AdAnalytics
{
    public const string Rewarded = "rewarded";
    public const string Interstitial = "interstitial";

    /// <summary>Sent in place of an error code when the ad network gives none.</summary>
    public const string NoError = "errorInfo is null";

    private readonly IAnalyticsService _analytics;
    private readonly IImpressionAnalytics _impressions;
    private readonly IPreferenceStore _preferences;
    private readonly IDeviceFacts _device;

    public AdAnalytics(IAnalyticsService analytics, IImpressionAnalytics impressions, IPreferenceStore preferences, IDeviceFacts device)
    {
        _analytics = analytics;
        _impressions = impressions;
        _preferences = preferences;
        _device = device;
    }

    /// <summary>"video_ads_available" at a request: "success" when an ad is ready, "not_available" otherwise.</summary>
    public void Available(string adType, string placement, bool available) =>
        _analytics.SendEvent("video_ads_available", new("ad_type", adType), new("placement", placement), Result(available ? "success" : "not_available"),
            Connection);

    /// <summary>"video_ads_available" after an interstitial load failed: no placement, the error's name.</summary>
    public void InterstitialLoadFailed(AdError? error) =>
        _analytics.SendEvent("video_ads_available", new("ad_type", Interstitial), Result("not_available"), Error(error), Connection);

    /// <summary>"video_ads_started" when a rewarded ad is shown.</summary>
    public void RewardedStarted(string placement) =>
        _analytics.SendEvent("video_ads_started", new("ad_type", Rewarded), new("placement", placement), Result("start"));

    /// <summary>"video_ads_started" reported for a displayed interstitial.</summary>
    public void InterstitialStarted(string placement) =>
        _analytics.SendEvent("video_ads_started", new("ad_type", Interstitial), new("placement", placement), Result("start"), LevelCount);

    /// <summary>"video_ads_started" with "cancel" when a rewarded ad fails to display.</summary>
    public void RewardedDisplayFailed(string placement) =>
        _analytics.SendEvent("video_ads_started", new("ad_type", Rewarded), new("placement", placement), Result("cancel"));

    /// <summary>"video_ads_started" with "cancel" and the error's name when an interstitial fails to display.</summary>
    public void InterstitialDisplayFailed(string placement, AdError? error) =>
        _analytics.SendEvent("video_ads_started", new("ad_type", Interstitial), new("placement", placement), Result("cancel"), Error(error));

    /// <summary>"video_ads_watch": "watched", "clicked" or "canceled".</summary>
    public void Watch(string adType, string placement, string result) =>
        _analytics.SendEvent("video_ads_watch", new("ad_type", adType), new("placement", placement), Result(result), Connection, LevelCount);

    /// <summary>"ad_impression" to the second analytics SDK, on every revenue paid.</summary>
    public void Impression(AdInfo ad) =>
        _impressions.LogEvent("ad_impression", new("ad_platform", "AppLovin"), new("ad_source", ad.NetworkName),
            new("ad_unit_name", ad.AdUnitIdentifier), new("ad_format", ad.AdFormat), new("value", ad.Revenue), new("currency", "USD"));

    /// <summary>True unless the host reports the internet as not reachable.</summary>
    public bool IsConnected => _device.Reachability != NetworkReachability.NotReachable;

    private static AnalyticsParameter Result(string result) => new("result", result);

    private static AnalyticsParameter Error(AdError? error) => new("error", error == null ? NoError : error.Code.ToString());

    private AnalyticsParameter Connection => new("connection", IsConnected);

    // Nothing writes this preference, so the ad events report 1 unless a stored value exists.
    private AnalyticsParameter LevelCount => new("level_count", _preferences.GetInt("level_start_count", 1));
}
