/*
 * Tests the LoaderAds panel, built from its real template, against a fake IAppLovinService. The
 * field _ready decides what isRewardReal answers, while _shown and _showCallback catch what the
 * panel passes to ShowRewardAd. Open creates the panel and hands it its callbacks, and Steps then
 * moves the game on by whole panel steps.
 */
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.UI.Templates;
using RailHaul.Engine.Platform;
using RailHaul.Game.Tests.UI;
using Scripts.ADS;

namespace RailHaul.Game.Tests.Ads;

/// <summary>The rewarded-ad wait panel, as its template builds it, over a fake ad service.</summary>
[Collection("Statics")]
public class WaitPanelTests : IDisposable
{
    private readonly AdsRig _rig = new(started: false);
    private readonly (IAppLovinService Service, FakeService Fake) _ads = FakeService.Create<IAppLovinService>();
    private bool _ready;
    private readonly List<string> _shown = new();
    private Action? _showCallback;

    /// <summary>
    /// The answer reads _ready at each call, so a test can make an ad arrive while the panel is
    /// open. The fake keeps the reward callback without running it; the test has to invoke it.
    /// </summary>
    public WaitPanelTests() =>
        _ads.Fake.On(nameof(IAppLovinService.isRewardReal), _ => _ready)
            .On(nameof(IAppLovinService.ShowRewardAd), args =>
            {
                _showCallback = (Action)args[0]!;
                _shown.Add((string)args[1]!);
                return null;
            });

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The service is given before init, and both run inside one Do, so no frame sees a
    /// half-prepared panel. Callbacks left out become empty actions.
    /// </summary>
    private LoaderAds Open(Action? callback = null, Action? fail = null, string placement = "Double_Side_Box")
    {
        LoaderAds panel = null!;
        _rig.Do(() =>
        {
            panel = _rig.Host.Instantiate(UiContent.LoadAdsPath, _rig.Canvas.Transform).GetComponent<LoaderAds>()!;
            panel.Initialize(_ads.Service);
            panel.init(callback ?? (() => { }), fail ?? (() => { }), placement);
        });
        return panel;
    }

    /// <summary>
    /// Each frame lasts exactly LoaderAds.Step, so the count equals the number of times the panel
    /// polls.
    /// </summary>
    private void Steps(int count) => _rig.Headless.Frames(count, LoaderAds.Step);

    [Fact]
    public void With_internet_the_close_button_shows_at_the_51st_step_while_the_panel_keeps_asking_for_an_ad()
    {
        var panel = Open();
        // Pins the boundary: after 50 steps the button is hidden, after 51 it shows. The 51 calls
        // to LoadRewardedAd mean one request per step, and the panel's own timer has not yet run
        // out at step 50.
        Steps(50);
        Assert.False(panel.CloseButton!.GameObject.ActiveSelf);
        Assert.True(panel.Time_passed < panel.timer);
        Assert.True(panel.loading_text!.ActiveSelf);
        Assert.False(panel.internet_text!.ActiveSelf);

        Steps(1);
        Assert.True(panel.CloseButton.GameObject.ActiveSelf);
        Assert.Equal(51, _ads.Fake.Calls[nameof(IAppLovinService.LoadRewardedAd)]);
    }

    [Fact]
    public void Without_internet_the_panel_says_so_and_shows_its_close_button_at_once()
    {
        // Set before the panel opens, so its first step already finds no connection and does not
        // wait the 51 steps of the online case.
        _rig.Device.Reachability = NetworkReachability.NotReachable;
        var panel = Open();
        Steps(1);

        Assert.True(panel.CloseButton!.GameObject.ActiveSelf);
        Assert.True(panel.internet_text!.ActiveSelf);
        Assert.False(panel.loading_text!.ActiveSelf);
        Assert.False(panel.internet);
    }

    [Fact]
    public void When_an_ad_is_ready_the_panel_hides_and_shows_it_for_its_placement_passing_the_reward_on()
    {
        var granted = 0;
        var panel = Open(() => granted++);
        Steps(3);
        _ready = true;
        Steps(2);

        Assert.True(panel.destroy);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(["Double_Side_Box"], _shown);
        // Runs what the panel gave to the service, which shows that the reward given to Open is
        // passed on.
        _showCallback!();
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_second_panel_closes_the_first_without_its_failure_callback()
    {
        var failed = 0;
        var first = Open(fail: () => failed++);
        // Opening the second panel is what closes the first. The frame after it lets the
        // destruction take effect, and failed must stay 0 because being replaced is not a failure.
        var second = Open();
        _rig.Headless.Frames(1);

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Equal(0, failed);
        Assert.Single(_rig.Host.Scenes.FindObjectsOfType<LoaderAds>());
    }

    [Fact]
    public void Closing_the_panel_forgets_the_reward_request_and_gives_back_the_time_as_it_was()
    {
        // A stopped clock shows two things: the panel's steps still count while the game is
        // paused, and closing restores 0 and does not force the scale to 1.
        _rig.Host.Time.TimeScale = 0;
        var panel = Open();
        // One step beyond the 51st, at which the close button appears.
        Steps(52);
        _rig.Do(() => panel.CloseButton!.OnClick.Invoke());
        _rig.Headless.Frames(1);

        Assert.True(panel.IsDestroyed);
        Assert.Equal(1, _ads.Fake.Calls[nameof(IAppLovinService.ClearCallback)]);
        Assert.Equal(0, _rig.Host.Time.TimeScale);
        Assert.True(_rig.Logged("закрываем окно"));
    }

    [Fact]
    public void Closing_with_the_failure_path_runs_the_failure_callback()
    {
        var failed = 0;
        var panel = Open(fail: () => failed++);
        _rig.Do(() => panel.close(true));
        Assert.Equal(1, failed);
    }
}
