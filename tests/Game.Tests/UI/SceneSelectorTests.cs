/*
 * Drives the map, cargo and gameplay window selectors in a headless engine and checks which
 * windows are active afterwards. A test builds a selector and its stub windows through the
 * fixture, then calls Initialize, where the queued pop-ups enter themselves into the selector's
 * queue, and then steps frames so that the queue can open and close them. Windows are found by the
 * name of their object, which is why some tests close them by a literal name. Several hooks are
 * static, among them the camera switch and the HUD's hide and show delegates, so one test's
 * handlers could reach another if they were left in place.
 */
using CodeBase.Data;
using CodeBase.Logic.Map;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.Shop;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.SharedScreens;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using CodeBase.Logic.Cargo;

namespace RailHaul.Game.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because they
/// set static delegates such as ChangeCameras and TutorAdjust.Checked.
/// </summary>
[Collection("Statics")]
public class SceneSelectorTests : IDisposable
{
    private readonly WindowFixture _f = new();

    private sealed class MapUI : WindowBase
    {
    }

    private sealed class WorkshopUI : WindowBase
    {
    }

    private sealed class BoostersUI : WindowBase
    {
    }

    private sealed class BlockingImageUI : WindowBase
    {
    }

    /// <summary>A pop-up that queues itself while it initialises, as the daily bonus and the offers do.</summary>
    private abstract class QueuedPopup : WindowBase
    {
        /// <summary>
        /// A lower number is shown earlier: 10 opens before 15, and the review falls between the
        /// two.
        /// </summary>
        protected abstract int Priority { get; }

        public override async Task Initialize(WindowSelect windowSelector)
        {
            // The window joins the queue only once its base initialisation has completed, so the
            // queue never holds a half-initialised pop-up of this kind.
            await base.Initialize(windowSelector);
            windowSelector.AddWindowToQueue(this, Priority);
        }
    }

    private sealed class DailyBonusUI : QueuedPopup
    {
        protected override int Priority => 10;
    }

    private sealed class OffersUI : QueuedPopup
    {
        protected override int Priority => 15;
    }

    /// <summary>
    /// Answers true whenever it is asked, so whether the review appears depends on the selector's
    /// queue and not on any rating condition.
    /// </summary>
    private sealed class ReviewUI : RateUs
    {
        public override bool ShowReviewWindow() => true;
    }

    /// <summary>
    /// Only records the calls and leaves its own active state alone, so a test can check both that
    /// hide and show arrived and in which order.
    /// </summary>
    private sealed class Hud : WindowBase, IShowable
    {
        public readonly List<string> Calls = new();

        public bool IsActive() => GameObject.ActiveSelf;

        public void Show() => Calls.Add("show");

        public void Hide() => Calls.Add("hide");
    }

    public void Dispose()
    {
        _f.Dispose();
        // The delegate is static and outlives the fixture; left set, it would keep adding to the
        // finished test's list when a later map selector switches cameras.
        CameraMapController.ChangeCameras = null;
    }

    /// <summary>
    /// Reads the state in the hierarchy, so a window under an inactive parent counts as not shown
    /// even when its own flag is on.
    /// </summary>
    private static bool Active(WindowBase window) => window.GameObject.ActiveInHierarchy;

    [Fact]
    public void The_map_queue_shows_10_12_15_one_at_a_time_each_after_the_previous_closes()
    {
        var selector = _f.Selector<MapWindowSelect>();
        var map = _f.Window<MapUI>(selector);
        // The offer (15) is created before the daily bonus (10), so seeing the bonus first shows
        // that priority decides the order and not creation.
        var offer = _f.Window<OffersUI>(selector);
        var daily = _f.Window<DailyBonusUI>(selector);
        selector.rateUs = _f.Window<ReviewUI>(selector);
        var cameras = new List<(bool, bool)>();
        CameraMapController.ChangeCameras = (toMap, first) => cameras.Add((toMap, first));

        _f.Initialize(selector);
        _f.Headless.Frames(3);

        Assert.True(Active(map));
        // Comparing the whole list also proves that the cameras were switched exactly once.
        Assert.Equal(new[] { (true, true) }, cameras);
        var popups = new WindowBase[] { daily, selector.rateUs, offer };
        foreach (var popup in popups)
        {
            // The filter must leave this pop-up alone: earlier ones are closed and later ones not
            // yet open. The three frames that follow show that it stays until it is closed, and
            // the two after the close give the queue time to open the next.
            Assert.Equal(new[] { popup }, popups.Where(Active));
            _f.Headless.Frames(3);
            Assert.True(Active(popup));
            _f.Do(() => selector.CloseWindow(popup.windowName));
            _f.Headless.Frames(2);
        }
        Assert.DoesNotContain(popups, Active);
        Assert.False(selector.IsQueueChecking);
    }

    [Fact]
    public void Without_a_daily_bonus_the_review_still_comes_before_an_offer_queued_while_the_windows_initialised()
    {
        var selector = _f.Selector<MapWindowSelect>();
        _f.Window<MapUI>(selector);
        // With no window of priority 10, the offer is the only pop-up that queues itself during
        // initialisation, yet the review must still overtake it.
        var offer = _f.Window<OffersUI>(selector);
        selector.rateUs = _f.Window<ReviewUI>(selector);

        _f.Initialize(selector);
        _f.Headless.Frames(3);
        Assert.True(Active(selector.rateUs));
        Assert.False(Active(offer));

        _f.Do(() => selector.CloseWindow(selector.rateUs.windowName));
        _f.Headless.Frames(3);
        Assert.True(Active(offer));
    }

    [Fact]
    public void A_review_queued_after_the_check_has_ended_is_checked_again_and_shows()
    {
        var selector = _f.Selector<MapWindowSelect>();
        _f.Window<MapUI>(selector);
        // No other pop-up exists here, so nothing else can keep the queue busy or open in the
        // review's place; a single frame must be enough.
        selector.rateUs = _f.Window<ReviewUI>(selector);

        _f.Initialize(selector);
        _f.Headless.Frame();

        Assert.True(Active(selector.rateUs));
    }

    [Fact]
    public void Starting_on_the_workshop_checks_the_queue_only_once_the_workshop_closes()
    {
        // The fake answers by method name, and nameof ties that name to the interface. The answer
        // is set before Initialize, which opens the start window.
        _f.TrackFake.Returns(nameof(CodeBase.Infostructure.Services.DataServices.ITrackService.GetMapStartWindow), MapStartWindow.Workshop);
        var selector = _f.Selector<MapWindowSelect>();
        _f.Window<MapUI>(selector);
        var workshop = _f.Window<WorkshopUI>(selector);
        var daily = _f.Window<DailyBonusUI>(selector);
        selector.rateUs = _f.Window<ReviewUI>(selector);

        _f.Initialize(selector);
        _f.Headless.Frames(3);
        Assert.True(Active(workshop));
        Assert.False(Active(daily));
        Assert.False(Active(selector.rateUs));

        // Closing the start window is what lets the queue run. The daily bonus (10) opens, and the
        // review stays hidden because the bonus is still open.
        _f.Do(() => selector.CloseWindow("WorkshopUI"));
        _f.Headless.Frames(2);
        Assert.True(Active(daily));
        Assert.False(Active(selector.rateUs));
    }

    [Fact]
    public void The_gameplay_selector_never_checks_its_queue()
    {
        var selector = _f.Selector<GameplayWindowSelect>();
        // The bonus still queues itself during Initialize, so it stays hidden because the queue is
        // not checked and not because the queue is empty.
        var daily = _f.Window<DailyBonusUI>(selector);

        _f.Initialize(selector);
        _f.Headless.Frames(3);

        Assert.False(Active(daily));
        Assert.False(selector.WasQueueChecked);
        Assert.Equal(1, _f.SceneInfo.GamePlayStartCount);
    }

    [Fact]
    public void A_queued_window_that_no_lookup_finds_is_skipped_in_the_same_frame()
    {
        var selector = _f.Selector<MapWindowSelect>();
        _f.Window<MapUI>(selector);
        var daily = _f.Window<DailyBonusUI>(selector);
        var offer = _f.Window<OffersUI>(selector);
        // Renamed before Initialize, so the queue entry leads to a name that no lookup knows. The
        // bonus would come first at 10; the offer at 15 must open in its place without the test
        // stepping a frame.
        daily.GameObject.Name = "Renamed";

        _f.Initialize(selector);

        Assert.True(_f.Headless.Logs.Contains("Windows: action open. Window( Renamed ) is not found"));
        Assert.True(Active(offer));
    }

    [Fact]
    public void The_cargo_selector_shows_nothing_while_the_car_is_not_ready_but_always_closes()
    {
        var manager = new GameObject(_f.Host, "Cars").AddComponent<Train_car_manager>();
        // The cargo selector opens windows only while this flag is true, so the first half of the
        // test runs with every opening refused.
        manager.isWaitCargo = false;
        var selector = _f.Selector<CargoWindowSelect>();
        selector.trainCarManager = manager;
        // Starts open so that the close request below has something to act on while openings are
        // refused.
        var open = _f.Window<MapUI>(selector, active: true);
        var shop = _f.Window<ShopUI>(selector);
        var boosters = _f.Window<BoostersUI>(selector);
        _f.Initialize(selector);

        // Tries the three ways to open: by name, through the shop with a section, and by window
        // instance. The last returns a task, which is awaited so that a late opening could not
        // slip past the checks.
        selector.ShowWindow("BoostersUI");
        selector.ShowShopWindow(ShopUI.shopName, ShopElementType.Gold);
        _f.Headless.Await(selector.OpenWindow(boosters));
        selector.CloseWindow("MapUI");

        Assert.False(Active(boosters));
        Assert.False(Active(shop));
        Assert.False(Active(open));
        Assert.Empty(selector.OpenedWindows);

        manager.isWaitCargo = true;
        // The same call that was refused above now succeeds, so the flag alone made the difference
        // and the name was right.
        selector.ShowWindow("BoostersUI");
        Assert.True(Active(boosters));
    }

    [Fact]
    public void Hiding_the_hud_covers_it_with_the_blocking_image_and_showing_it_takes_the_image_away()
    {
        var selector = _f.Selector<GameplayWindowSelect>();
        var blocking = _f.Window<BlockingImageUI>(selector);
        var shown = _f.Window<Hud>(selector, active: true);
        _f.Initialize(selector);

        // The selector fills these static delegates, so they can be called only after Initialize,
        // while a gameplay selector is alive.
        GameplayWindowSelect.HideUI!();
        Assert.True(Active(blocking));
        GameplayWindowSelect.ShowUI!();

        Assert.False(Active(blocking));
        Assert.Equal(new[] { "hide", "show" }, shown.Calls);
        // A missing blocking image would be logged and not thrown, so the log is searched to prove
        // that the lookup found it.
        Assert.False(_f.Headless.Logs.Contains("is not found"));
    }

    [Fact]
    public void After_the_gameplay_selector_is_destroyed_hide_and_show_reach_none_of_its_handlers()
    {
        var selector = _f.Selector<GameplayWindowSelect>();
        var shown = _f.Window<Hud>(selector, active: true);
        _f.Initialize(selector);

        _f.Host.Destroy(selector.GameObject);
        _f.Headless.Frame();

        // Both delegates must be null again; otherwise the next scene would call into a destroyed
        // selector.
        Assert.Null(GameplayWindowSelect.HideUI);
        Assert.Null(GameplayWindowSelect.ShowUI);
        Assert.Empty(shown.Calls);
    }

    /// <summary>
    /// The rows change one condition at a time. With a booster off and a controller present the
    /// window is offered; without the controller, or with no booster off, it is not.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Boosters_are_offered_when_one_is_off_and_the_tutorial_controller_runs_no_tutorial(bool boosterOff, bool withController, bool offered)
    {
        _f.TrackFake.Returns(nameof(CodeBase.Infostructure.Services.DataServices.ITrackService.IsAnyBoosterDisabled), boosterOff);
        var selector = _f.Selector<GameplayWindowSelect>();
        var boosters = _f.Window<BoostersUI>(selector);
        var container = new GameObject(_f.Host, "Tutorial", selector.Transform);
        if (withController)
            container.AddComponent<TutorialController>();
        selector.m_TutorialContainer = container.Transform;
        _f.Initialize(selector);

        selector.AfterSceneLoaded();

        Assert.Equal(offered, Active(boosters));
        // ChildCount - 1 is the last sibling index: when the boosters open, the tutorial container
        // has to end up after them under the shared parent.
        if (offered)
            Assert.Equal(container.Transform.Parent!.ChildCount - 1, container.Transform.SiblingIndex);
    }

    [Fact]
    public void Closing_the_shop_in_gameplay_reopens_the_last_lesser_window_and_releases_one_hold()
    {
        var selector = _f.Selector<GameplayWindowSelect>();
        var boosters = _f.Window<BoostersUI>(selector);
        var map = _f.Window<MapUI>(selector);
        _f.Initialize(selector);
        var checks = 0;
        TutorAdjust.Checked = () => checks++;

        selector.AddLesserWindow(boosters);
        selector.AddLesserWindow(map);
        // Adding the boosters a second time moves them to the end and makes no duplicate:
        // boosters, map, boosters ends as map, boosters. The shop's closing then reopens that last
        // entry and leaves the map closed.
        selector.AddLesserWindow(boosters);
        selector.CheckShopClose();

        Assert.Equal(new WindowBase[] { map, boosters }, selector.LesserWindows);
        Assert.True(Active(boosters));
        Assert.False(Active(map));
        // One entry with the value 1 means that a single hold was released, however many lesser
        // windows are remembered.
        Assert.Equal(new[] { 1 }, _f.PauseCalls);
        Assert.Equal(1, checks);
    }
}
