/*
 * Drives the ad service's rewarded side by raising SDK events by hand and moving the clock with
 * the rig. A usual test calls `LoadAndShow`, raises display, click, reward or hidden events in a
 * chosen order, and then checks the callback's effect and the events in the log. Other tests count
 * or time the load requests that the scripted format records, which depend on both unscaled and
 * game time. Each test gets a new rig, whose clock starts with the start-up, so the waits in a
 * test add up from there.
 */
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.AdsServices.Mediation;

namespace RailHaul.Game.Tests.Ads;

/// <summary>The rewarded-ad rules of the ad service, over a mediation SDK whose events the test raises.</summary>
[Collection("Statics")]
public class RewardedAdTests : IDisposable
{
    private readonly AdsRig _rig = new(scripted: true);

    private ScriptedFormat Rewarded => _rig.Scripted.Rewarded;

    public void Dispose() => _rig.Dispose();

    private void LoadAndShow(Action callback, string placement = "TowAdd")
    {
        // The load has to be reported first, or the request would find no ad ready and nothing
        // would be shown.
        _rig.Do(Rewarded.RaiseLoaded);
        _rig.Do(() => _rig.Ads.ShowRewardAd(callback, placement));
    }

    [Fact]
    public void The_start_up_initialises_the_sdk_under_the_fixed_user_id_then_starts_attribution_and_social_and_loads_both_formats()
    {
        Assert.Equal(["SetUserId USER_ID", "SetVerboseLogging False", "Initialize"], _rig.Scripted.Calls);
        Assert.True(_rig.Facebook.IsIniting);
        // The first rewarded request waits until more than 3 s of the unscaled clock have passed since 0.
        _rig.Pass(3.5f);
        Assert.Single(Rewarded.Loads);
        Assert.Single(_rig.Scripted.Interstitial.Loads);
        Assert.All(Rewarded.Loads.Concat(_rig.Scripted.Interstitial.Loads), unit => Assert.Matches("^[0-9a-f]{16}$", unit));
        // Unit ids must stay out of the log, so each requested id is searched for in each message.
        Assert.DoesNotContain(_rig.Headless.Logs.Entries, e => Rewarded.Loads.Concat(_rig.Scripted.Interstitial.Loads).Any(e.Message.Contains));
    }

    [Fact]
    public void A_granted_reward_runs_the_callback_once_and_reports_available_started_and_watched_or_clicked()
    {
        _rig.Pass(4f);
        var granted = 0;
        LoadAndShow(() => granted++);
        _rig.Do(Rewarded.RaiseDisplayed);
        _rig.Do(Rewarded.RaiseClicked);
        _rig.Do(Rewarded.RaiseReward);
        // The repeated reward and the hidden event after it change nothing: the callback has run
        // once, and the list below has no second watch event and no canceled one.
        _rig.Do(Rewarded.RaiseReward);
        _rig.Do(Rewarded.RaiseHidden);

        Assert.Equal(1, granted);
        Assert.Equal(
        [
            ("video_ads_available", "ad_type=rewarded, placement=TowAdd, result=success, connection=true"),
            ("video_ads_started", "ad_type=rewarded, placement=TowAdd, result=start"),
            ("video_ads_watch", "ad_type=rewarded, placement=TowAdd, result=clicked, connection=true, level_count=1"),
        ], _rig.Parsed());
    }

    [Fact]
    public void A_reward_that_arrives_after_the_hidden_event_grants_nothing()
    {
        var granted = 0;
        LoadAndShow(() => granted++, "DoubleMissionReward");
        _rig.Do(Rewarded.RaiseDisplayed);
        // Hiding ends the request and reports canceled, so the reward below finds no displayed ad.
        // Canceled is still the last event, which shows the late reward sent none.
        _rig.Do(Rewarded.RaiseHidden);
        _rig.Do(Rewarded.RaiseReward);

        Assert.Equal(0, granted);
        Assert.Equal(("video_ads_watch", "ad_type=rewarded, placement=DoubleMissionReward, result=canceled, connection=true, level_count=1"),
            _rig.Parsed()[^1]);
        Assert.Contains(_rig.Headless.Logs.Entries, e => e.Message == "AppLovin: reward. is displayed = False");
    }

    [Fact]
    public void A_failed_display_reports_cancel_grants_nothing_and_frees_the_next_request()
    {
        var granted = 0;
        LoadAndShow(() => granted++);
        _rig.Do(() => Rewarded.RaiseDisplayFailed(null));
        // Adding 10 tells the callbacks apart: 10 means only the second ran, 11 would mean both,
        // and 1 only the first.
        LoadAndShow(() => granted += 10, "auto_load_cargo");
        _rig.Do(Rewarded.RaiseReward);

        Assert.Equal(10, granted);
        // Index 2 follows the available and start events of the first request. With a null error,
        // the rewarded event leaves the error parameter out.
        Assert.Equal(("video_ads_started", "ad_type=rewarded, placement=TowAdd, result=cancel"), _rig.Parsed()[2]);
        Assert.Equal(2, Rewarded.Shows.Count);
    }

    [Fact]
    public void A_second_request_within_30_s_while_the_first_is_served_is_ignored_and_after_30_s_replaces_the_callback()
    {
        var first = 0;
        var second = 0;
        LoadAndShow(() => first++);
        _rig.Pass(10f);
        _rig.Do(() => _rig.Ads.ShowRewardAd(() => second++, "TowAdd"));
        Assert.Single(Rewarded.Shows);

        // 10 s and 21 s make 31 s since the first request, just past the 30 s during which it
        // blocks others.
        _rig.Pass(21f);
        LoadAndShow(() => second++);
        _rig.Do(Rewarded.RaiseReward);

        // The first callback was dropped when the later request replaced it, so the reward goes to
        // the second alone.
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(2, Rewarded.Shows.Count);
    }

    [Fact]
    public void A_reward_callback_that_throws_is_logged_and_the_request_still_ends()
    {
        // The exception must not leave the service: it is caught and logged with its message, and
        // the request counts as finished.
        LoadAndShow(() => throw new InvalidOperationException("window gone"));
        _rig.Do(Rewarded.RaiseReward);

        Assert.Contains(_rig.Headless.Logs.Entries, e => e.Message.StartsWith("AppLovin: callback error", StringComparison.Ordinal)
                                                         && e.Message.Contains("window gone"));
        var granted = false;
        // A new request is accepted at once, without the 30 s wait, which shows that the failed
        // callback did not leave the old one open.
        LoadAndShow(() => granted = true);
        _rig.Do(Rewarded.RaiseReward);
        Assert.True(granted);
    }

    [Fact]
    public void Load_requests_come_6_s_apart_while_one_is_outstanding_and_3_s_apart_once_a_shown_ad_left_none()
    {
        _rig.Pass(20f);
        // Pairs each load time with the next to get the gaps. In 20 s the loads come at about 3, 9
        // and 15 s, which makes two gaps; the next is due at about 21 s.
        var outstanding = Rewarded.LoadTimes.Zip(Rewarded.LoadTimes.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal(2, outstanding.Count);
        Assert.All(outstanding, gap => Assert.InRange(gap, 6.0, 6.25));

        var count = Rewarded.LoadTimes.Count;
        // Waits for a new load first, so that the 3 s gap is measured from a request whose time is
        // known.
        _rig.Headless.RunUntil(() => Rewarded.LoadTimes.Count > count, 1000, 0.05f);
        LoadAndShow(() => { });
        var last = Rewarded.LoadTimes[^1];
        _rig.Headless.RunUntil(() => Rewarded.LoadTimes[^1] > last, 1000, 0.05f);
        Assert.InRange(Rewarded.LoadTimes[^1] - last, 3.0, 3.25);
    }

    /// <summary>
    /// The delay is 1.5 to the power of the failure count, cut to whole seconds and capped at 30: 5
    /// failures give 7.59, so 7 s, and 9 give 38.4, so 30 s.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 7)]
    [InlineData(6, 11)]
    [InlineData(7, 17)]
    [InlineData(8, 25)]
    [InlineData(9, 30)]
    [InlineData(15, 30)]
    public void Consecutive_load_failures_back_off_from_1_s_to_30_s(int failures, int seconds)
    {
        for (var i = 0; i < failures; i++)
            _rig.Do(() => Rewarded.RaiseLoadFailed(new AdError(AdErrorCode.NoFill, "No fill")));

        Assert.Equal(seconds, AppLovinService.RetryDelaySeconds(failures));
        Assert.Equal(failures, _rig.Ads.RewardedRetryAttempt);
        Assert.Equal(AdErrorCode.NoFill, _rig.Ads.last_error_reward);
        // The log shows the capped delay before it is cut to whole seconds, for example 2.25 after
        // two failures.
        Assert.StartsWith("AppLovin: error loading ads. next try " + Math.Min(Math.Pow(1.5, failures), 30), _rig.Headless.Logs.Entries
            .Last(e => e.Message.StartsWith("AppLovin: error loading ads", StringComparison.Ordinal)).Message);
        // A displayed ad sets the failure count back to 0, so the next failure starts again from
        // the shortest delay.
        _rig.Do(Rewarded.RaiseDisplayed);
        Assert.Equal(0, _rig.Ads.RewardedRetryAttempt);
    }

    [Fact]
    public void The_retry_after_a_failure_waits_in_game_time_and_stands_still_while_the_game_is_paused()
    {
        _rig.Pass(4f);
        _rig.Do(() => Rewarded.RaiseLoadFailed(null));
        // The first failure sets a retry 1 s ahead in game time, which now never comes. By 16 s of
        // real time only the loads at about 3, 9 and 15 s have been made.
        _rig.Host.Time.TimeScale = 0;
        _rig.Pass(12f);
        // The real-time loop alone asks while game time stands still: once per 6 s.
        Assert.Equal(3, Rewarded.Loads.Count);
    }

    /// <summary>
    /// The limit itself is not muted: 0.1 still plays sound, 0.09 does not.
    /// </summary>
    [Theory]
    [InlineData(0.09f, true)]
    [InlineData(0.1f, false)]
    [InlineData(1f, false)]
    public void An_ad_is_muted_when_the_sound_volume_is_below_a_tenth(float volume, bool muted)
    {
        _rig.Volume = volume;
        LoadAndShow(() => { });
        Assert.Equal(muted, _rig.Scripted.Muted);
    }

    [Fact]
    public void The_last_reward_time_before_any_ad_is_the_moment_of_the_call()
    {
        var first = _rig.Ads.GetLastClickForReward();
        _rig.Pass(5f);
        // The first call fixes the time, so asking again 5 s later returns the same value and not
        // the new present.
        Assert.Equal(first, _rig.Ads.GetLastClickForReward());
        // The stored time is local, so the UTC clock is moved back 5 s and converted before the
        // two are compared.
        Assert.Equal(_rig.Host.UtcClock.UtcNow.AddSeconds(-5).ToLocalTime(), first, TimeSpan.FromMilliseconds(100));
    }

    [Fact]
    public void Readiness_asked_by_a_window_starts_a_load_and_the_consent_reaches_the_sdk()
    {
        _rig.Pass(4f);
        var before = Rewarded.Loads.Count;
        _rig.Pass(7f);
        Assert.False(_rig.Ads.isRewardReady());
        Assert.True(Rewarded.Loads.Count > before);
        _rig.Do(Rewarded.RaiseLoaded);
        Assert.True(_rig.Ads.isRewardReal());

        // Consent is passed straight on to the SDK and also logged.
        _rig.Ads.SetUserConsent(true);
        Assert.True(_rig.Scripted.Consent);
        Assert.True(_rig.Logged("AppLovin: setUserContent = True"));
    }
}
