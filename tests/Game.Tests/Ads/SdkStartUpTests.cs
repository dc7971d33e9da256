/*
 * Checks when the social and attribution SDKs start relative to the ad SDK, and how the social
 * service reacts to its SDK's callbacks. The first three tests use a rig that has not been
 * started, let frames pass and read the outcome from the log and the SDK objects. The last two
 * drive a FacebookService directly over FakeSocialSdk, calling the callbacks that its Init stored.
 * AppsFlayerATT.Instance is static, so the class shares the "Statics" collection, and the test
 * that clears Instance must put it back.
 */
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.AdsServices;
using RailHaul.Engine.Core;
using Scripts.ADS;

namespace RailHaul.Game.Tests.Ads;

/// <summary>The social and attribution SDKs, started by the ad service once the ad SDK is up.</summary>
[Collection("Statics")]
public class SdkStartUpTests : IDisposable
{
    private readonly AdsRig _rig = new(started: false);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Init only keeps the two callbacks, so the test decides when initialisation completes and
    /// whether IsInitialized is true by then. Tracking stays null until the service sets it.
    /// </summary>
    private sealed class FakeSocialSdk : ISocialSdk
    {
        public bool IsInitialized { get; set; }
        public Action? Complete;
        public Action<bool>? Hide;
        public bool Activated;
        public bool? Tracking;

        public void Init(Action onInitComplete, Action<bool> onHideUnity)
        {
            Complete = onInitComplete;
            Hide = onHideUnity;
        }

        public void ActivateApp() => Activated = true;

        public void SetAdvertiserTrackingEnabled(bool enabled) => Tracking = enabled;
    }

    /// <summary>
    /// Looks the instance up on each read, so it throws while Instance is null.
    /// </summary>
    private DesktopAttributionSdk Attribution => (DesktopAttributionSdk)AppsFlayerATT.Instance!.sdk!;

    [Fact]
    public void The_ad_sdk_start_up_starts_the_social_sdk_with_tracking_and_the_attribution_sdk_two_real_seconds_later()
    {
        _rig.Host.Time.TimeScale = 1;
        _rig.Headless.RunUntil(() => _rig.Logged("AppLovin: inter events registred, finish"), 120);
        // Taken once the ad start-up has logged its end, so the delay below is measured from that
        // moment and not from the creation of the rig.
        var started = _rig.Host.Time.RealtimeSinceStartup;
        _rig.Headless.Frames(2);
        Assert.True(_rig.Social.IsInitialized);
        Assert.True(_rig.Social.IsActivated);
        Assert.True(_rig.Social.AdvertiserTrackingEnabled);
        Assert.False(Attribution.IsStarted);

        // The attribution start waits in real time, so a paused game does not hold it up.
        _rig.Host.Time.TimeScale = 0;
        _rig.Headless.RunUntil(() => Attribution.IsStarted, 600);
        // The start can only be seen on a frame, hence the margin of 0.05 s either way: a delay of
        // 2 s passes between 1.95 and 2.05.
        Assert.InRange(_rig.Host.Time.RealtimeSinceStartup - started, AppsFlayerATT.StartDelay - 0.05, AppsFlayerATT.StartDelay + 0.05);

        Assert.Equal(_rig.Platform.AdsSettings.Attribution.DevKey, Attribution.DevKey);
        // Compares the whole filtered sequence, so an extra, missing or reordered "FB: " line
        // fails the test.
        Assert.Equal(["FB: request init", "FB: InitCallback", "FB: init"],
            _rig.Headless.Logs.Entries.Select(e => e.Message).Where(m => m.StartsWith("FB: ", StringComparison.Ordinal)));
        Assert.Contains(_rig.Headless.Logs.Entries, e => e.Message == "AppsFlayer: запущен");
        // The conversion data reaches the listener, which only logs it through the SDK.
        Assert.Contains(_rig.Headless.Logs.Entries, e => e.Message.StartsWith("AppsFlyer: didReceiveConversionData: ", StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Headless.Logs.Entries, e => e.Message.Contains(_rig.Platform.AdsSettings.Attribution.DevKey, StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_tutorial_recorded_as_done_the_attribution_sdk_starts_at_once_and_the_ad_start_up_waits_for_its_object()
    {
        _rig.Preferences.SetInt("tutorial_done", 1);
        var first = AppsFlayerATT.Instance!;
        // Instance is set through reflection, which works whatever the setter's accessibility. The
        // object was kept in first beforehand, because the static reference is the only thing the
        // start-up looks at.
        typeof(AppsFlayerATT).GetProperty(nameof(AppsFlayerATT.Instance))!.SetValue(null, null);
        _rig.Headless.Frames(60);
        Assert.Contains(_rig.Headless.Logs.Entries, e => e.Message == "AppLovin: wait initAppsAndFB. appsflayer.instance = False");
        Assert.False(_rig.Logged("AppLovin: events registred, start"));

        typeof(AppsFlayerATT).GetProperty(nameof(AppsFlayerATT.Instance))!.SetValue(null, first);
        _rig.Headless.Frames(3);

        // Can only be read now that Instance is back. The ad start-up picks the object up within
        // these three frames and goes on to its last log line.
        Assert.True(Attribution.IsStarted);
        Assert.True(_rig.Logged("AppLovin: inter events registred, finish"));
    }

    [Fact]
    public void A_second_attribution_object_destroys_itself_and_the_first_keeps_running()
    {
        var first = AppsFlayerATT.Instance!;
        GameObject second = null!;
        _rig.Do(() =>
        {
            second = _rig.Host.Instantiate(GameFactory.AppsFlayerPath);
            second.GetComponent<AppsFlayerATT>()!.Construct();
        });
        // Gives the destruction a frame to take effect before IsDestroyed is read.
        _rig.Headless.Frames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, AppsFlayerATT.Instance);
    }

    [Fact]
    public void The_game_stops_under_the_social_sdks_own_screen_and_runs_at_full_speed_after_it()
    {
        var sdk = new FakeSocialSdk();
        var service = new FacebookService(sdk, _rig.Host);
        service.setAdvertiser(false);
        service.Initialize();
        // Neither 0 nor 1, so the checks show that the service writes both values itself: coming
        // back gives 1, not the earlier 0.5.
        _rig.Host.Time.TimeScale = 0.5f;
        sdk.Hide!(false);
        Assert.Equal(0, _rig.Host.Time.TimeScale);
        sdk.Hide(true);
        Assert.Equal(1, _rig.Host.Time.TimeScale);

        // Must be true before Complete is called, because the service looks at it on completion;
        // left false, as in the next test, it logs a failure and does not activate.
        sdk.IsInitialized = true;
        sdk.Complete!();
        Assert.True(sdk.Activated);
        // Assert.False also fails on null, so this proves that the service passed on the false
        // given to setAdvertiser.
        Assert.False(sdk.Tracking);
    }

    [Fact]
    public void A_social_sdk_that_fails_to_initialise_is_logged_and_a_disabled_service_asks_nothing()
    {
        var sdk = new FakeSocialSdk();
        new FacebookService(sdk, _rig.Host).Initialize();
        sdk.Complete!();
        Assert.True(_rig.Logged("FB: Failed to Initialize the Facebook SDK"));
        Assert.False(sdk.Activated);

        var disabled = new FakeSocialSdk();
        var service = new FacebookService(disabled, _rig.Host) { isDisabled = true };
        service.Initialize();
        // A null callback means that Init was not called.
        Assert.Null(disabled.Complete);
        Assert.False(service.IsIniting);
    }
}
