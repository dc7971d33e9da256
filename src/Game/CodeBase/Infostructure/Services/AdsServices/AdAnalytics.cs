using CodeBase.Infostructure.Services.Analytics;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>The ad events of the analytics protocol, with the two values every ad event computes the same way.</summary>
public sealed class AdAnalytics
{
    public const string Rewarded = "rewarded";
    public const string Interstitial = "interstitial";

    /// <summary>Sent in place of an error code when the ad network gives none.</summary>
    public const string NoError = "errorInfo is null";

    private readonly IAnalyticsService _analytics;
    private readonly IPreferenceStore _preferences;
    private readonly IDeviceFacts _device;

    public AdAnalytics(IAnalyticsService analytics, IPreferenceStore preferences, IDeviceFacts device)
    {
        _analytics = analytics;
        _preferences = preferences;
        _device = device;
    }

    /// <summary>Whether an ad could be served: "success" or "not_available".</summary>
    public void Available(string adType, string placement, bool available) =>
        _analytics.SendEvent("video_ads_available", new("ad_type", adType), new("placement", placement),
            new("result", available ? "success" : "not_available"), Connection);

    /// <summary>An ad began to show.</summary>
    public void Started(string adType, string placement)
    {
        if (adType == Interstitial)
            _analytics.SendEvent("video_ads_started", new("ad_type", adType), new("placement", placement), new("result", "start"), LevelCount);
        else
            _analytics.SendEvent("video_ads_started", new("ad_type", adType), new("placement", placement), new("result", "start"));
    }

    /// <summary>An ad could not be displayed.</summary>
    public void DisplayFailed(string adType, string placement)
    {
        if (adType == Interstitial)
            _analytics.SendEvent("video_ads_started", new("ad_type", adType), new("placement", placement), new("result", "cancel"),
                new("error", NoError));
        else
            _analytics.SendEvent("video_ads_started", new("ad_type", adType), new("placement", placement), new("result", "cancel"));
    }

    /// <summary>How the player left an ad: "watched" or "canceled".</summary>
    public void Watch(string adType, string placement, bool watched) =>
        _analytics.SendEvent("video_ads_watch", new("ad_type", adType), new("placement", placement),
            new("result", watched ? "watched" : "canceled"), Connection, LevelCount);

    private AnalyticsParameter Connection => new("connection", _device.Reachability != NetworkReachability.NotReachable);

    // Nothing writes this preference, so the ad events report 1 unless a stored value exists.
    private AnalyticsParameter LevelCount => new("level_count", _preferences.GetInt("level_start_count", 1));
}
