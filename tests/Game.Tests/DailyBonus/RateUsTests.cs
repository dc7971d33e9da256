/*
 * Runs the rate-us window under a headless map selector and checks when it opens, what it writes
 * to the preferences, which analytics events it sends and which address it hands to the opener. A
 * test sets the gameplay-start count, and any stored offer count, before calling Build, because
 * Build starts the selector and runs the frames in which the prompt may open. Star and Press then
 * click through the controls and run frames so that the asserts see the outcome. The analytics
 * fake goes into the process-wide service container, hence the "Statics" collection and the
 * clean-up in Dispose.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.UI.Windows.SharedScreens;
using CodeBase.UI.Windows.WindowSelector;
using Art.Ui;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.UI;
using RailHaul.TestSupport.EndToEnd;
using Scenes.Map;

namespace RailHaul.Game.Tests.DailyBonus;

/// <summary>The rate-us prompt as its builder makes it under the map's selector: when it is offered, what a rating does and what it reports.</summary>
[Collection("Statics")]
public class RateUsTests : IDisposable
{
    private const string StorePage = "https://railhaul.example/store";

    private readonly WindowFixture _f = new();
    private readonly MemoryPreferenceStore _preferences = new();
    private readonly RecordingUrlOpener _opener = new();
    private readonly List<(string show_reason, int rate_result)> _events = new();
    private RateUs _window = null!;
    private MapWindowSelect _selector = null!;

    public RateUsTests()
    {
        // The fake records events instead of sending them. Its handler checks the event name and
        // the order of the two parameter keys on each call, so a wrong event throws inside the
        // call that sent it.
        var (analytics, fake) = FakeService.Create<IAnalyticsService>();
        fake.On(nameof(IAnalyticsService.SendEvent), a =>
        {
            var parameters = (AnalyticsParameter[])a[1]!;
            Assert.Equal(RateUs.EventName, (string)a[0]!);
            Assert.Equal(["show_reason", "rate_result"], parameters.Select(p => p.Key));
            _events.Add(((string)parameters[0].Value, (int)parameters[1].Value));
            return null;
        });
        AllServices.Container.RegisterSingle(analytics);
    }

    public void Dispose()
    {

        // Replaces the fake with null so that a later test in the same process does not go on
        // recording into this instance's list.
        AllServices.Container.RegisterSingle<IAnalyticsService>(null!);
        _f.Dispose();
    }

    /// <summary>
    /// Three starts are enough and two are not. A stored count of 2 still allows one more showing,
    /// which raises it to 3; from 3 on, even 30 starts do not open the prompt.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true, 1)]
    [InlineData(0, 2, false, 0)]
    [InlineData(2, 7, true, 3)]
    [InlineData(3, 30, false, 3)]
    public void The_prompt_is_queued_after_three_gameplay_starts_while_it_was_offered_at_most_twice(int sended, int starts, bool queued, int sendedAfter)
    {
        _preferences.SetInt(RateUs.ReviewSendedKey, sended);
        _f.SceneInfo.GamePlayStartCount = starts;

        Build();

        Assert.Equal(queued, _window.GameObject.ActiveSelf);
        Assert.Equal(sendedAfter, _preferences.GetInt(RateUs.ReviewSendedKey));
    }

    [Fact]
    public void A_dismissal_reports_zero_and_counts_the_gameplay_starts_again()
    {
        _f.SceneInfo.GamePlayStartCount = 3;
        Build();

        _f.Do(() => _window.GameObject.GetComponentsInChildren<WindowButton>().Single(b => b.type == WindowTypeButton.Close).Click());
        _f.Headless.Frames(1);

        Assert.False(_window.GameObject.ActiveSelf);
        // Closing without a rating is reported as result 0 with an empty reason. The start count
        // drops from 3 to 0, so the prompt needs three new starts before it can return.
        Assert.Equal([("", 0)], _events);
        Assert.Equal(0, _f.SceneInfo.GamePlayStartCount);
        Assert.Empty(_opener.Opened);

    }

    /// <summary>
    /// The border lies between 3 and 4 stars. Below it the stored count stays at the 1 written by
    /// this showing, so the prompt may come back; from 4 stars it jumps to 3, the value at which
    /// the prompt is no longer offered.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(3, false, 1)]
    [InlineData(4, true, 3)]
    [InlineData(5, true, 3)]
    public void A_rating_reports_the_close_then_the_stars_and_four_or_more_send_the_player_to_the_store_for_good(int stars, bool store, int sendedAfter)
    {
        _f.SceneInfo.GamePlayStartCount = 3;
        Build();

        Star(stars);
        // Choosing a star lights it and the ones before it, so the number of active stars equals
        // the rating.
        Assert.Equal(stars, _window.stars.Count(s => s.ActiveSelf));
        Assert.True(_window.SendButton!.IsInteractable);
        Press(_window.SendButton);

        Assert.False(_window.GameObject.ActiveSelf);
        // Sending also closes the window, and the close reports its own 0 first. A rating
        // therefore gives two events in this order, not one.
        Assert.Equal([("", 0), ("", stars)], _events);
        Assert.Equal(store ? [StorePage] : [], _opener.Opened);
        Assert.Equal(sendedAfter, _preferences.GetInt(RateUs.ReviewSendedKey));
        Assert.Equal(0, _f.SceneInfo.GamePlayStartCount);
        Assert.DoesNotContain(_selector.OpenedWindows, w => w == _window);
    }

    [Fact]
    public void Send_with_no_star_chosen_only_disables_the_send_button()
    {
        _f.SceneInfo.GamePlayStartCount = 3;
        Build();
        // A star is chosen and then taken back with SetStars(0), so SendReview is reached with a
        // rating of zero. The window must stay open and not even the close event may be sent.
        Star(2);
        _f.Do(() => _window.SetStars(0));

        _f.Do(() => _window.SendReview());
        _f.Headless.Frames(1);

        Assert.False(_window.SendButton!.IsInteractable);
        Assert.True(_window.GameObject.ActiveSelf);
        Assert.Empty(_events);
    }

    /// <summary>
    /// Five stars would normally open the store, so an empty opener here is due to the address
    /// alone. The rating is still reported and the refusal is logged.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=railhaul")]
    [InlineData("http://railhaul.example/store")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void A_store_page_that_is_not_https_is_not_opened(string page)
    {
        _f.SceneInfo.GamePlayStartCount = 3;
        Build(page);

        Star(5);
        Press(_window.SendButton!);

        Assert.Empty(_opener.Opened);
        Assert.Equal([("", 0), ("", 5)], _events);
        Assert.Contains(_f.Headless.Logs.Entries, e => e.Message.StartsWith("Review: ", StringComparison.Ordinal) && e.Message.Contains("not an https"));
    }

    /// <summary>
    /// The window is built under the selector and assigned to it before Initialize, so the selector
    /// already holds it when it starts. The frames afterwards give a queued prompt time to open.
    /// The last check makes sure that no star is lit before a test clicks one.
    /// </summary>
    private void Build(string storePage = StorePage)
    {
        _f.Do(() =>
        {
            _selector = _f.Selector<MapWindowSelect>();
            _window = new RateUsWindowBuilder(new UiKit(_f.Host, null, null), _preferences, _opener, storePage).Build(_selector.Transform);
            _selector.rateUs = _window;
        });
        _f.Initialize(_selector);
        _f.Headless.Frames(3);
        Assert.All(_window.stars, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>
    /// Stars are found by object name and counted from 1. A wrong number throws with that number in
    /// the message instead of failing later on a null object.
    /// </summary>
    private void Star(int number)
    {
        var star = _window.Transform.Find("Panel/Star_" + number) ?? throw new InvalidOperationException("no star " + number);
        _f.Do(() => star.GameObject.GetComponent<Button>()!.OnPointerClick(null!));
        _f.Headless.Frames(1);
    }

    /// <summary>
    /// The click carries no pointer data, so the button's handler has to work with a null event
    /// argument.
    /// </summary>
    private void Press(CodeBase.UI.NButton.NButton button)
    {
        _f.Do(() => button.OnPointerClick(null!));
        _f.Headless.Frames(2);
    }
}
