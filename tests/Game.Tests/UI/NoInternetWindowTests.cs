/*
 * Tests two separate no-internet windows. The first is opened through a static delegate on the
 * window selector, and its tests follow the panels, the callbacks, the open list and the pause
 * hold while checks are pending, succeed or fail. Its time check and ad wait are tasks that the
 * test completes by hand, which fixes the order of events. The second is a single component that
 * polls the device's reachability and needs no selector.
 */
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.NoInternet;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.UI;

[Collection("Statics")]
public class NoInternetWindowTests : IDisposable
{
    private readonly WindowFixture _f = new();
    private readonly WindowSelect _selector;
    private readonly NoInternetWindowUI _window;
    /// <summary>
    /// Result of the next time check. The fake reads this field when it is called, so assigning a
    /// new source gives a later retry its own task while the earlier one stays pending.
    /// </summary>
    private TaskCompletionSource<bool> _timeCheck = new();
    private TaskCompletionSource<bool> _adWait = new();

    public NoInternetWindowTests()
    {
        // The service answers are set before the selector and window are created, and the window
        // gets its panels and buttons before Initialize, so nothing starts with a missing
        // reference.
        _f.TrackFake.On(nameof(ITrackService.IsActualTimeNow), _ => _timeCheck.Task);
        _f.AdsFake.On(nameof(IAppLovinService.WaitUntilRewardedAdIsLoaded), _ => _adWait.Task);
        _selector = _f.Selector<WindowSelect>();
        _window = _f.Window<NoInternetWindowUI>(_selector);
        _window.baseError = Panel("Base");
        _window.searchingAds = Panel("Ads");
        _window.attentionOnStartFirst = Panel("First");
        _window.attentionSecond = Panel("Second");
        _window.exitButton = Button("Exit");
        _window.baseButton = Button("Retry");
        _window.attentionFirstBtn = Button("FirstOk");
        _window.attentionSecondBtn = Button("SecondOk");
        _f.Initialize(_selector);
    }

    public void Dispose() => _f.Dispose();

    private GameObject Panel(string name)
    {
        var panel = new GameObject(_f.Host, name, _window.Transform);
        // Panels start hidden, so one that is active later was shown by the window.
        panel.SetActive(false);
        return panel;
    }

    private NButton Button(string name) => new GameObject(_f.Host, name, _window.Transform).AddComponent<NButton>();

    /// <summary>
    /// Goes through the static delegate that game code would use, so the selector must have been
    /// initialised before. Both callbacks are optional and are passed on as null when left out.
    /// </summary>
    private void Show(InternetWindowErrors kind, Action? success = null, Action? failure = null) =>
        _f.Do(() => WindowSelect.showNoInternetWindow!(kind, (success, failure)));

    private bool Open => _window.GameObject.ActiveSelf;

    [Fact]
    public void Retry_with_the_time_back_runs_success_once_closes_and_a_later_check_runs_nothing()
    {
        var successes = 0;
        Show(InternetWindowErrors.baseError, () => successes++);
        Assert.True(Open);
        Assert.True(_window.baseError!.ActiveSelf);

        _f.Do(() => _window.baseButton!.OnClick.Invoke());
        // Two retries overlap. The newer check succeeds and closes the window; the older one then
        // succeeds too and must not run the success callback again.
        var older = _timeCheck;
        _timeCheck = new TaskCompletionSource<bool>();
        _f.Do(() => _window.baseButton!.OnClick.Invoke());
        _f.Do(() => _timeCheck.SetResult(true));
        _f.Headless.Frames(2);
        _f.Do(() => older.SetResult(true));
        _f.Headless.Frames(2);

        Assert.Equal(1, successes);
        Assert.False(Open);
        Assert.Empty(_selector.OpenedWindows);
    }

    [Fact]
    public void A_failed_retry_runs_the_failure_callback_and_the_window_stays()
    {
        var failures = 0;
        Show(InternetWindowErrors.baseError, failure: () => failures++);

        _f.Do(() => _window.baseButton!.OnClick.Invoke());
        _f.Do(() => _timeCheck.SetResult(false));
        _f.Headless.Frames(2);

        Assert.Equal(1, failures);
        // A failed check leaves the window up, so the player can press retry again.
        Assert.True(Open);
    }

    [Fact]
    public void Requests_for_the_open_window_take_one_pause_hold_and_its_close_gives_it_back()
    {
        Show(InternetWindowErrors.baseError);
        Show(InternetWindowErrors.baseError);
        // The third request asks for another kind, yet the window is already open, so it still
        // counts as the same hold and the same entry in the open list.
        Show(InternetWindowErrors.attentionOnStart);
        Assert.Equal(1, _f.PauseHolds);
        Assert.Equal(new WindowBase[] { _window }, _selector.OpenedWindows);

        _f.Do(() => _window.CloseInternetWindow());
        // A second close, this time by name, finds the window already closed. It must not release
        // another hold, so the pause calls stay at two.
        _f.Do(() => _selector.CloseWindow("NoInternetWindowUI"));

        Assert.Equal(0, _f.PauseHolds);
        Assert.Equal(new[] { 0, 1 }, _f.PauseCalls);
    }

    [Fact]
    public void The_start_warning_switches_to_its_second_panel_on_the_first_exit_and_closes_on_the_second()
    {
        Show(InternetWindowErrors.attentionOnStart);
        Assert.True(_window.attentionOnStartFirst!.ActiveSelf);

        _f.Do(() => _window.exitButton!.OnClick.Invoke());
        Assert.False(_window.attentionOnStartFirst.ActiveSelf);
        Assert.True(_window.attentionSecond!.ActiveSelf);
        Assert.True(Open);

        // The same button now does something else: the first exit rebound it from switching panels
        // to closing.
        _f.Do(() => _window.exitButton!.OnClick.Invoke());
        Assert.False(Open);
    }

    [Fact]
    public void An_unknown_kind_shows_no_panel_and_keeps_the_exit_buttons_last_action()
    {
        Show(InternetWindowErrors.attentionOnStart);
        // Seven matches no kind the window handles. The panels are hidden, but the exit button is
        // not rebound, so its click still performs the step left by the start warning and shows
        // the second panel.
        Show((InternetWindowErrors)7);

        Assert.False(_window.attentionOnStartFirst!.ActiveSelf);
        Assert.False(_window.baseError!.ActiveSelf);
        _f.Do(() => _window.exitButton!.OnClick.Invoke());
        Assert.True(_window.attentionSecond!.ActiveSelf);
    }

    [Fact]
    public void The_ad_search_shows_its_panel_at_once_and_closes_off_the_open_list_when_an_ad_is_ready()
    {
        var successes = 0;
        Show(InternetWindowErrors.searchingAds, () => successes++);
        _f.Headless.Frames(3);
        Assert.True(Open);
        Assert.True(_window.searchingAds!.ActiveSelf);
        Assert.Equal(1, _f.PauseHolds);

        // The wait ends while the window is open and listed. Closing must undo all that opening
        // did: the panel, the entry in the open list and the pause hold.
        _f.Do(() => _adWait.SetResult(true));
        _f.Headless.Frames(2);

        Assert.Equal(1, successes);
        Assert.False(Open);
        Assert.Empty(_selector.OpenedWindows);
        Assert.Equal(0, _f.PauseHolds);
    }

    [Fact]
    public void An_ad_ready_at_once_still_closes_the_listed_window()
    {
        var successes = 0;
        // The wait is finished before the window is requested, so its continuation can run without
        // a pause. A close that came before the window was listed would leave a stale entry and a
        // held pause.
        _adWait.SetResult(true);

        Show(InternetWindowErrors.searchingAds, () => successes++);
        _f.Headless.Frames(3);

        Assert.Equal(1, successes);
        Assert.False(Open);
        Assert.Empty(_selector.OpenedWindows);
        Assert.Equal(0, _f.PauseHolds);
    }

    /// <summary>
    /// The two rows differ in when the search ends: with false it fails before the exit, and with
    /// true it is still pending at the exit and succeeds afterwards.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_ad_the_panel_stays_and_its_exit_ends_the_wait_so_a_late_ad_runs_nothing(bool adLater)
    {
        var successes = 0;
        Show(InternetWindowErrors.searchingAds, () => successes++);
        _f.Headless.Frames(2);
        if (!adLater)
        {
            _f.Do(() => _adWait.SetResult(false));
            _f.Headless.Frames(2);
            Assert.True(Open);
            Assert.True(_window.searchingAds!.ActiveSelf);
        }

        _f.Do(() => _window.exitButton!.OnClick.Invoke());
        _f.Headless.Frames(2);
        // The exit has already ended the wait, so this late success must not reach the callback;
        // it would act on a request the player has left.
        if (adLater)
            _f.Do(() => _adWait.TrySetResult(true));
        _f.Headless.Frames(2);

        Assert.False(Open);
        Assert.Equal(0, successes);
        Assert.Empty(_selector.OpenedWindows);
        Assert.Equal(0, _f.PauseHolds);
    }

    [Fact]
    public void Without_the_window_in_the_scene_the_request_is_only_logged()
    {
        _f.Host.Destroy(_window.GameObject);
        var selector = _f.Selector<WindowSelect>();
        // The constructor has already initialised a selector that knew the window. The static is
        // cleared so that the request below reaches the new selector, which finds none.
        WindowSelect.showNoInternetWindow = null;
        _f.Initialize(selector);

        Show(InternetWindowErrors.baseError);

        Assert.True(_f.Headless.Logs.Contains("Windows: action open. Window( NoInternetWindowUI ) is not found"));
    }
}

[Collection("Statics")]
public class OlderNoInternetWindowTests : IDisposable
{
    private readonly WindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Device facts with a network state that the test can switch while the component is running;
    /// the other values are fixed fillers.
    /// </summary>
    private sealed class Facts : RailHaul.Engine.Platform.IDeviceFacts
    {
        public RailHaul.Engine.Platform.NetworkReachability Reachability { get; set; }
        public int SystemMemoryMb => 4096;
        public RailHaul.Engine.Platform.RefreshRate ScreenRefreshRate => default;
        public IReadOnlyList<string> QualityLevels => Array.Empty<string>();
        public string AppVersion => "1.0";
        public string AppIdentifier => "test";
    }

    [Fact]
    public void With_a_network_it_runs_at_once_and_without_one_retries_every_real_second_until_the_network_returns()
    {
        var facts = new Facts { Reachability = RailHaul.Engine.Platform.NetworkReachability.ReachableViaLocalAreaNetwork };
        var popup = new GameObject(_f.Host, "Popup");
        popup.SetActive(false);
        var component = new GameObject(_f.Host, "NoInternet").AddComponent(new NoInternetWindow { window = popup, deviceFacts = facts });
        var runs = 0;
        var closes = 0;

        component.Execute_if_InternetAvaible(() => runs++, () => closes++);
        // With a network the action runs inside the call itself: no frame has passed yet.
        Assert.Equal(1, runs);
        Assert.False(popup.ActiveSelf);

        facts.Reachability = RailHaul.Engine.Platform.NetworkReachability.NotReachable;
        // Stopping game time proves that the retries count real seconds.
        _f.Host.Time.TimeScale = 0f;
        component.Execute_if_InternetAvaible(() => runs++, () => closes++);
        Assert.True(popup.ActiveSelf);
        // 150 frames are two and a half seconds, enough for two retries that find no network and
        // must run nothing.
        _f.Headless.Frames(150);
        Assert.Equal(1, runs);

        facts.Reachability = RailHaul.Engine.Platform.NetworkReachability.ReachableViaLocalAreaNetwork;
        // 61 frames are just over one second, so at least one more retry falls in this span
        // wherever the timer stood. It runs the action once, closes the popup and ends the
        // retrying.
        _f.Headless.Frames(61);

        Assert.Equal(2, runs);
        Assert.Equal(1, closes);
        Assert.False(popup.ActiveSelf);
        Assert.False(component.IsRetrying);
    }
}
