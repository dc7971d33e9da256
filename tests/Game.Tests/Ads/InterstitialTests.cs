/*
 * Checks when an interstitial appears and which analytics events it leaves behind. The first class
 * uses the desktop's simulated mediation, where ads load and close as time passes, and goes
 * through the real result-screen buttons or calls the ad service directly. The second class uses
 * the scripted mediation and raises each SDK event by hand, to reach orders and errors that the
 * simulation does not bring up here. xUnit makes a new instance for each test, so each has its own
 * rig, and `Dispose` clears the statics that the buttons and the service use.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.AdsServices.Mediation;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.UI;

namespace RailHaul.Game.Tests.Ads;

/// <summary>The interstitial on the way from a run's result screen back to the map, and when it is not shown.</summary>
[Collection("Statics")]
public class InterstitialTests : IDisposable
{
    private readonly AdsRig _rig = new();

    public void Dispose()
    {
        // The flag is static and would suppress interstitials in later tests. The registrations
        // below would likewise keep pointing at this test's stubs and rig.
        WinWindowUI.IsDubleRewardShowed = false;
        AllServices.Container.RegisterSingle<ISceneService>(null!);
        AllServices.Container.RegisterSingle<ITrackService>(null!);
        AllServices.Container.RegisterSingle<IAppLovinService>(null!);
        _rig.Dispose();
    }

    /// <summary>
    /// Asks the mediation directly and not the ad service, so polling it does not go through the
    /// service's own logic.
    /// </summary>
    private bool InterReady => _rig.Desktop.Interstitial.IsReady(_rig.Platform.AdsSettings.InterstitialAdUnitIdIos);

    /// <summary>The result screen's buttons as the win and lose windows bind them, with the real ad service.</summary>
    private GameplayButtons Buttons(List<string> loads)
    {
        // The scene stub only records the requested name and completes at once, so no scene is
        // really changed and the order of loads can be checked.
        AllServices.Container.RegisterSingle(Route.Stub.Of<ISceneService>(new()
        {
            ["LoadSceneWithLoader"] = args =>
            {
                loads.Add((string)args[0]!);
                return Task.CompletedTask;
            },
        }));
        // The buttons are handed no services directly, so these registrations have to be in the
        // container before they are initialised and clicked.
        AllServices.Container.RegisterSingle(_rig.Track.Service);
        AllServices.Container.RegisterSingle<IAppLovinService>(_rig.Ads);
        GameplayButtons buttons = null!;
        _rig.Do(() =>
        {
            var root = new GameObject(_rig.Host, "Buttons");
            buttons = root.AddComponent<GameplayButtons>();
            buttons.goToMap = root.AddComponent<NButton>();
            buttons.goToLocomotive = root.AddComponent<NButton>();
            buttons.Initialize(null, false);
        });
        return buttons;
    }

    [Fact]
    public void Leaving_the_win_window_shows_the_interstitial_over_the_way_back_to_the_map_and_reports_it()
    {
        // Without this wait the click could come before the ad has loaded and take the
        // not-available path.
        _rig.Headless.RunUntil(() => InterReady, 600);
        var loads = new List<string>();
        var buttons = Buttons(loads);
        _rig.Do(() => buttons.goToMap!.OnClick.Invoke());
        _rig.Headless.Frames(2);

        // The map load is already recorded while the ad is still on screen, so leaving does not
        // wait for the ad to end.
        Assert.Equal(["Map"], loads);
        var overlay = _rig.Overlay!;
        // The 3 s comes from `ShowSeconds` in the rig; two frames in, the countdown still shows
        // the full time.
        Assert.Equal("Advertisement\nAn ad break, not part of the game. The game goes on when it ends.\nBack to the game in 3 s", overlay.Captions);
        // The placement name belongs to analytics and must not be visible to the player.
        Assert.DoesNotContain("After_win_Window", overlay.Captions);
        _rig.Headless.RunUntil(() => _rig.Overlay == null, 600);

        // The whole list is compared, so an extra event or another order fails. One ad that runs
        // to its end gives both a watched and, last, a canceled result.
        Assert.Equal(
        [
            ("ad_impression", "ad_platform=AppLovin, ad_source=Simulated, ad_unit_name=5c8f1a2e0b7d9634, ad_format=INTER, value=0.0125, currency=USD"),
            ("video_ads_available", "ad_type=interstitial, placement=After_win_Window, result=success, connection=true"),
            ("video_ads_started", "ad_type=interstitial, placement=After_win_Window, result=start, level_count=1"),
            ("video_ads_watch", "ad_type=interstitial, placement=After_win_Window, result=watched, connection=true, level_count=1"),
            ("video_ads_watch", "ad_type=interstitial, placement=After_win_Window, result=canceled, connection=true, level_count=1"),
        ], _rig.Parsed());
    }

    [Fact]
    public void After_a_doubled_reward_no_interstitial_is_shown_on_any_later_leave()
    {
        _rig.Headless.RunUntil(() => InterReady, 600);
        WinWindowUI.IsDubleRewardShowed = true;
        var loads = new List<string>();
        var buttons = Buttons(loads);
        _rig.Do(() => buttons.goToMap!.OnClick.Invoke());
        _rig.Headless.Frames(5);
        // The locomotive button also leads to the "Map" scene, hence two equal entries below.
        // Clicking it second shows that the first leave did not use up the flag.
        _rig.Do(() => buttons.goToLocomotive!.OnClick.Invoke());
        _rig.Headless.Frames(5);

        Assert.Equal(["Map", "Map"], loads);
        Assert.Null(_rig.Overlay);
        // No log line for this placement means the service did not even start on a request, which
        // is stricter than seeing no overlay.
        Assert.DoesNotContain(_rig.Headless.Logs.Entries, e => e.Message.StartsWith("AppLovin: inter After_win_Window", StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Parsed(), e => e.Name.StartsWith("video_ads", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first and fourth rows differ only in `honourPurchases`: an ordinary purchase is ignored
    /// in one and stops the ad in the other. A no-ads purchase or period stops it even when
    /// purchases are ignored.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, false, false, false, true)]
    public void A_purchase_stops_interstitials_only_when_it_is_no_ads_a_no_ads_period_runs_or_purchases_are_not_ignored(
        bool bought, bool boughtNoAds, bool noAdsPeriod, bool honourPurchases, bool shown)
    {
        _rig.Headless.RunUntil(() => InterReady, 600);
        _rig.Flags.isBuy = bought;
        _rig.Flags.IsNoAds = boughtNoAds;
        _rig.NoAdsPeriod = noAdsPeriod;
        _rig.Do(() => _rig.Ads.ShowInterstitialAd("After_win_Window", ignoreBuys: !honourPurchases));
        _rig.Headless.Frames(2);

        Assert.Equal(shown, _rig.Overlay != null);
        // The same message is logged for each of the three reasons, including a no-ads period
        // where nothing was bought.
        Assert.Equal(!shown, _rig.Logged("AppLovin: inter ads disabled after making a purchase"));
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_reports_not_available_and_loads_one()
    {
        // A load time of 100 s keeps the interstitial from becoming ready during the 2 s that
        // follow.
        _rig.Desktop.Settings.LoadSeconds = 100f;
        _rig.Pass(2f);
        _rig.Do(() => _rig.Ads.ShowInterstitialAd("After_win_Window", true));

        Assert.Equal([("video_ads_available", "ad_type=interstitial, placement=After_win_Window, result=not_available, connection=true")],
            _rig.Parsed());
        Assert.True(_rig.Logged("AppLovin: inter ads not avaible for showing"));
    }
}

/// <summary>The interstitial's event order, over a mediation SDK whose events the test raises.</summary>
[Collection("Statics")]
public class InterstitialEventTests : IDisposable
{
    private readonly AdsRig _rig = new(scripted: true);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_click_within_100_ms_of_the_display_is_reported_and_a_failed_display_reports_cancel_with_the_error()
    {
        // Gives connection=false in the available and watch events; the started events carry no
        // connection at all.
        _rig.Device.Reachability = RailHaul.Engine.Platform.NetworkReachability.NotReachable;
        var inter = _rig.Scripted.Interstitial;
        inter.Ready = true;
        _rig.Do(() => _rig.Ads.ShowInterstitialAd("After_win_Window", true));
        _rig.Do(inter.RaiseDisplayed);
        _rig.Do(inter.RaiseClicked);
        // The watch result is sent only after a 100 ms wait for a click, so 0.2 s lets it go out,
        // as clicked, before the next request.
        _rig.Pass(0.2f);
        inter.Ready = true;
        // The first ad was never reported hidden. The expected list has no second available or
        // start event for this request, only the cancels that follow.
        _rig.Do(() => _rig.Ads.ShowInterstitialAd("After_win_Window", true));
        _rig.Do(() => inter.RaiseDisplayFailed(new AdError(AdErrorCode.FullscreenAdAlreadyShowing, "busy")));
        // A missing error is still reported, with the text "errorInfo is null" in its place.
        _rig.Do(() => inter.RaiseDisplayFailed(null));

        Assert.Equal(
        [
            ("video_ads_available", "ad_type=interstitial, placement=After_win_Window, result=success, connection=false"),
            ("video_ads_started", "ad_type=interstitial, placement=After_win_Window, result=start, level_count=1"),
            ("video_ads_watch", "ad_type=interstitial, placement=After_win_Window, result=clicked, connection=false, level_count=1"),
            ("video_ads_started", "ad_type=interstitial, placement=After_win_Window, result=cancel, error=FullscreenAdAlreadyShowing"),
            ("video_ads_started", "ad_type=interstitial, placement=After_win_Window, result=cancel, error=errorInfo is null"),
        ], _rig.Parsed());
        Assert.True(_rig.Logged("AppLovin: inter showing failed. FullscreenAdAlreadyShowing busy"));
    }

    [Fact]
    public void A_display_event_without_a_started_interstitial_reports_nothing()
    {
        _rig.Do(_rig.Scripted.Interstitial.RaiseDisplayed);
        // Longer than the 100 ms click wait, so a delayed watch event would have shown up by now.
        _rig.Pass(0.5f);
        Assert.Empty(_rig.Parsed());
    }
}
