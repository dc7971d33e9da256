/*
 * Runs the ad service against the simulated network and checks the overlay the player sees, the
 * reward and the analytics events. A test either waits for a loaded rewarded ad or first changes
 * the network's outcome or load time, then shows an ad and runs frames until the overlay is gone.
 * Game calls go through the rig's Do. Results are read from a grant counter and from Parsed, where
 * index ^1 is the latest event.
 */
using CodeBase.Infostructure.Services.AdsServices.Mediation;
using RailHaul.Engine.UI;
using Scripts.ADS;

namespace RailHaul.Game.Tests.Ads;

/// <summary>The ad service over the desktop's simulated network: what the player sees and what the ad grants.</summary>
[Collection("Statics")]
public class SimulatedAdTests : IDisposable
{
    private readonly AdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Loading takes time, and ShowRewardAd on an ad that is not ready takes the not_available path
    /// with the wait panel, so tests of the normal path call this first.
    /// </summary>
    private void WaitReady() => _rig.Headless.RunUntil(() => _rig.Ads.isRewardReal(), 600);

    [Fact]
    public void A_rewarded_ad_covers_the_game_with_a_player_facing_caption_and_grants_when_it_has_played()
    {
        WaitReady();
        // A counter and not a flag, so a reward granted twice would fail as well.
        var granted = 0;
        _rig.Do(() => _rig.Ads.ShowRewardAd(() => granted++, "DoubleMissionReward"));
        _rig.Headless.Frames(2);

        var overlay = _rig.Overlay!;
        Assert.Equal(AdsTemplates.SimulatedAdSortOrder, overlay.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("SimulatedAd", overlay.GameObject.Name);
        Assert.Equal("Advertisement\nAn ad break, not part of the game. Watch it to the end to get your reward.\nReward in 3 s", overlay.Captions);
        Assert.DoesNotContain("DoubleMissionReward", overlay.Captions);
        Assert.Equal(0, granted);

        _rig.Headless.RunUntil(() => _rig.Overlay == null, 600);
        Assert.Equal(1, granted);
        // Compares the whole list, so order and number matter: availability and start, then the
        // impression with its revenue, and the watch result last.
        Assert.Equal(
        [
            ("video_ads_available", "ad_type=rewarded, placement=DoubleMissionReward, result=success, connection=true"),
            ("video_ads_started", "ad_type=rewarded, placement=DoubleMissionReward, result=start"),
            ("ad_impression", "ad_platform=AppLovin, ad_source=Simulated, ad_unit_name=a64b0e3d97f2c158, ad_format=REWARDED, value=0.0125, currency=USD"),
            ("video_ads_watch", "ad_type=rewarded, placement=DoubleMissionReward, result=watched, connection=true, level_count=1"),
        ], _rig.Parsed());
    }

    [Fact]
    public void Closing_the_ad_before_it_has_played_or_an_ad_that_fails_grants_nothing()
    {
        WaitReady();
        var granted = 0;
        _rig.Do(() => _rig.Ads.ShowRewardAd(() => granted++, "TowAdd"));
        // Short enough that the ad is still playing; the close button can only be pressed while
        // the overlay exists. Closing here gives "canceled" where a full play gives "watched".
        _rig.Headless.Frames(30);
        _rig.Do(() => _rig.Overlay!.closeButton!.OnClick.Invoke());
        _rig.Headless.Frames(2);
        Assert.Null(_rig.Overlay);
        Assert.Equal(("video_ads_watch", "ad_type=rewarded, placement=TowAdd, result=canceled, connection=true, level_count=1"), _rig.Parsed()[^1]);

        _rig.Desktop.Settings.Outcome = SimulatedAdOutcome.FailsToDisplay;
        // The first ad was used up by the show, so the next one has to load before it can fail to
        // display. It still counts as ready, and the failure only appears after ShowRewardAd.
        _rig.Headless.RunUntil(() => _rig.Ads.isRewardReal(), 900);
        _rig.Do(() => _rig.Ads.ShowRewardAd(() => granted++, "TowAdd"));
        _rig.Headless.RunUntil(() => _rig.Overlay == null, 600);

        Assert.Equal(0, granted);
        Assert.Equal(("video_ads_started", "ad_type=rewarded, placement=TowAdd, result=cancel"), _rig.Parsed()[^1]);
    }

    [Fact]
    public void An_ad_that_is_not_ready_reports_not_available_and_the_wait_panel_shows_it_when_it_arrives_late()
    {
        // The slower load makes the request below arrive before the ad does, which reports
        // not_available and opens the LoaderAds panel.
        _rig.Desktop.Settings.LoadSeconds = 4f;
        var granted = 0;
        _rig.Do(() => _rig.Ads.ShowRewardAd(() => granted++, "auto_load_cargo"));
        Assert.Equal(("video_ads_available", "ad_type=rewarded, placement=auto_load_cargo, result=not_available, connection=true"),
            _rig.Parsed()[^1]);
        var panel = _rig.Host.Scenes.FindObjectOfType<LoaderAds>()!;
        Assert.True(panel.loading_text!.ActiveSelf);

        _rig.Headless.RunUntil(() => _rig.Overlay != null, 1200);
        // The panel has handed over to the ad by the time the overlay is up. The reward callback
        // from the first request travels with it, which is why granted reaches 1 without a second
        // request from the test.
        Assert.False(panel.GameObject.ActiveSelf);
        _rig.Headless.RunUntil(() => _rig.Overlay == null, 600);

        Assert.Equal(1, granted);
        Assert.True(_rig.Logged("Воспроизведение рекламы"));
        Assert.Equal(("video_ads_watch", "ad_type=rewarded, placement=auto_load_cargo, result=watched, connection=true, level_count=1"),
            _rig.Parsed()[^1]);
    }

    [Fact]
    public void With_no_fill_the_loads_fail_and_back_off_and_the_player_sees_no_ad()
    {
        _rig.Desktop.Settings.Outcome = SimulatedAdOutcome.FailsToLoad;
        _rig.Pass(30f, 0.1f);

        Assert.False(_rig.Ads.isRewardReal());
        // A lower bound, because the back-off delays decide how many attempts fit into the time
        // that passes.
        Assert.True(_rig.Ads.RewardedRetryAttempt >= 3);
        Assert.True(_rig.Ads.InterstitialRetryAttempt >= 3);
        Assert.Equal(AdErrorCode.NoFill, _rig.Ads.last_error_reward);
        // Searched for anywhere in the list, since both formats keep failing and their events are
        // mixed.
        Assert.Contains(("video_ads_available", "ad_type=interstitial, result=not_available, error=NoFill, connection=true"), _rig.Parsed());
        Assert.Null(_rig.Overlay);
    }

    [Fact]
    public void A_tap_on_the_ad_counts_as_a_click()
    {
        WaitReady();
        _rig.Do(() => _rig.Ads.ShowRewardAd(() => { }, "Shop_Gold_ad"));
        _rig.Headless.Frames(2);
        // The tap does not end the ad. It is remembered until the overlay goes, and the single
        // watch event then says "clicked" instead of "watched".
        _rig.Do(() => _rig.Overlay!.body!.OnClick.Invoke());
        _rig.Headless.RunUntil(() => _rig.Overlay == null, 600);

        Assert.Equal(("video_ads_watch", "ad_type=rewarded, placement=Shop_Gold_ad, result=clicked, connection=true, level_count=1"), _rig.Parsed()[^1]);
    }

    [Fact]
    public void The_mediation_debugger_shows_both_formats_and_closes_on_a_tap()
    {
        WaitReady();
        // Written with its full name because RailHaul.Engine.Core is not imported here. The value
        // is assigned inside the Do callback, which has run by the time Do returns.
        RailHaul.Engine.Core.GameObject debugger = null!;
        _rig.Do(() => debugger = _rig.Ads.ShowMediationDebugger());
        var overlay = debugger.GetComponent<SimulatedAdOverlay>()!;
        Assert.Contains("Rewarded: ready", overlay.Captions);
        _rig.Do(() => overlay.body!.OnClick.Invoke());
        _rig.Headless.Frames(2);
        Assert.True(debugger.IsDestroyed);
    }
}
