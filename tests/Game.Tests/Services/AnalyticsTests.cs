using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Game.Tests.Route;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public class AnalyticsTests
{
    private static List<string> Events(HeadlessHost headless) => headless.Logs.Entries
        .Where(e => e.Message.StartsWith(LogAnalyticsService.Prefix, StringComparison.Ordinal))
        .Select(e => e.Message[LogAnalyticsService.Prefix.Length..]).ToList();

    [Fact]
    public void An_event_is_one_log_line_of_json_with_its_parameters_in_the_order_given()
    {
        var headless = new HeadlessHost();
        var analytics = new LogAnalyticsService(headless.Host.Log);

        analytics.SendEvent("cmp_button_click");
        analytics.SendEvent("rate_us", new("show_reason", "a \"quoted\" reason"), new("rate_result", 5));
        analytics.SendEvent("mixed", new("flag", false), new("ratio", 0.25f), new("bad", float.NaN));
        analytics.Flush();

        Assert.Equal(
        [
            "{\"event\":\"cmp_button_click\",\"parameters\":{}}",
            "{\"event\":\"rate_us\",\"parameters\":{\"show_reason\":\"a \\u0022quoted\\u0022 reason\",\"rate_result\":5}}",
            "{\"event\":\"mixed\",\"parameters\":{\"flag\":false,\"ratio\":0.25,\"bad\":\"NaN\"}}",
        ], Events(headless));
    }

    [Fact]
    public void A_run_reports_its_start_count_and_a_track_that_fails_before_its_first_step_reports_step_0()
    {
        var rig = new RouteRig();
        var preferences = new MemoryPreferenceStore();
        rig.Generator.preferences = preferences;
        rig.Generate(RouteRig.Rail(2, 0, 10, 0, [RegionType.Forest], (RoadType.NormalRoad, 5, false)));
        Assert.Equal(["{\"event\":\"level_start\",\"parameters\":{\"level_count\":0}}"], Events(rig.Headless));

        preferences.SetInt("level_start_count", 4);
        AllServices.Container.RegisterSingle(Stub.Of<IMissionService>(new()
        {
            ["GetMissionPath"] = _ => throw new InvalidOperationException("no stored route"),
        }));
        rig.Generator.Initialize(null);

        Assert.Equal(
        [
            "{\"event\":\"level_start\",\"parameters\":{\"level_count\":4}}",
            "{\"event\":\"generator_error\",\"parameters\":{\"error_id\":0}}",
        ], Events(rig.Headless).Skip(1));
    }

    private static (HeadlessHost headless, AppLovinService ads, DesktopAdNetwork rewarded, DesktopAdNetwork interstitial) Ads()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        var rewarded = new DesktopAdNetwork(host);
        var interstitial = new DesktopAdNetwork(host);
        var track = Stub.Of<ITrackService>(new()
        {
            ["GetAvailableCheck"] = _ => new AvailableCheck(),
            ["GetTimerInfo"] = _ => new TimerInfo(),
            ["IsActualTimeNow"] = _ => Task.FromResult(true),
        });
        var settings = Stub.Of<ISettingsService>(new() { ["GetSoundVolume"] = _ => 1f });
        var device = new FixedDeviceFacts { Reachability = NetworkReachability.NotReachable };
        AppLovinService? ads = null;
        // Built as frame code, as the start-up builds it, so its start-up chain resumes on the main loop.
        host.Invoke(() => ads = new AppLovinService(Stub.Of<IFacebookService>(new()), settings, null!, track, host, rewarded, interstitial,
            new AdAnalytics(new LogAnalyticsService(host.Log), new MemoryPreferenceStore(), device)));
        return (headless, ads!, rewarded, interstitial);
    }

    [Fact]
    public void A_rewarded_ad_reports_its_placement_when_asked_for_when_shown_and_when_watched()
    {
        var (headless, ads, rewarded, _) = Ads();
        headless.Host.Invoke(() => ads.ShowRewardAd(() => { }, "TowAdd"));
        Assert.Equal(["{\"event\":\"video_ads_available\",\"parameters\":{\"ad_type\":\"rewarded\",\"placement\":\"TowAdd\",\"result\":\"not_available\",\"connection\":false}}"],
            Events(headless));

        headless.Host.Invoke(ads.LoadRewardedAd);
        headless.RunUntil(() => rewarded.IsReady);
        var granted = 0;
        headless.Host.Invoke(() => ads.ShowRewardAd(() => granted++, "TowAdd"));
        headless.RunUntil(() => granted > 0, 1000);

        Assert.Equal(
        [
            "{\"event\":\"video_ads_available\",\"parameters\":{\"ad_type\":\"rewarded\",\"placement\":\"TowAdd\",\"result\":\"success\",\"connection\":false}}",
            "{\"event\":\"video_ads_started\",\"parameters\":{\"ad_type\":\"rewarded\",\"placement\":\"TowAdd\",\"result\":\"start\"}}",
            "{\"event\":\"video_ads_watch\",\"parameters\":{\"ad_type\":\"rewarded\",\"placement\":\"TowAdd\",\"result\":\"watched\",\"connection\":false,\"level_count\":1}}",
        ], Events(headless).Skip(1));
    }

    [Fact]
    public void An_interstitial_reports_its_display_a_moment_after_it_is_up_and_its_close()
    {
        var (headless, ads, _, interstitial) = Ads();
        headless.Host.Invoke(() => ads.ShowInterstitialAd("After_win_Window"));
        headless.RunUntil(() => interstitial.IsReady);
        headless.Host.Invoke(() => ads.ShowInterstitialAd("After_win_Window"));
        headless.Frames(3);
        Assert.Single(Events(headless));
        headless.RunUntil(() => !interstitial.IsShowing, 1000);

        Assert.Equal(
        [
            "{\"event\":\"video_ads_available\",\"parameters\":{\"ad_type\":\"interstitial\",\"placement\":\"After_win_Window\",\"result\":\"not_available\",\"connection\":false}}",
            "{\"event\":\"video_ads_available\",\"parameters\":{\"ad_type\":\"interstitial\",\"placement\":\"After_win_Window\",\"result\":\"success\",\"connection\":false}}",
            "{\"event\":\"video_ads_started\",\"parameters\":{\"ad_type\":\"interstitial\",\"placement\":\"After_win_Window\",\"result\":\"start\",\"level_count\":1}}",
            "{\"event\":\"video_ads_watch\",\"parameters\":{\"ad_type\":\"interstitial\",\"placement\":\"After_win_Window\",\"result\":\"watched\",\"connection\":false,\"level_count\":1}}",
            "{\"event\":\"video_ads_watch\",\"parameters\":{\"ad_type\":\"interstitial\",\"placement\":\"After_win_Window\",\"result\":\"canceled\",\"connection\":false,\"level_count\":1}}",
        ], Events(headless));
    }
}
