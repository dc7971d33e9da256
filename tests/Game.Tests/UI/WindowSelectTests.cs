/*
 * Drives a window selector in a headless host to pin how it lists, opens, closes and orders
 * windows by name. Each test places windows under a selector, runs Initialize through the fixture,
 * then calls the selector and compares OpenedWindows, active flags, sibling order and raised
 * events. The small nested window classes add nothing to WindowBase except one that throws, since
 * the tests need only distinct names. Windows have to be placed before Initialize, because that
 * call collects them.
 */
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;

namespace RailHaul.Game.Tests.UI;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the fixture
/// writes static fields and the service container.
/// </summary>
[Collection("Statics")]
public class WindowSelectTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own host and
    /// cleared statics.
    /// </summary>
    private readonly WindowFixture _f = new();

    private sealed class MapUI : WindowBase
    {
    }

    private sealed class PanelA : WindowBase
    {
    }

    private sealed class PanelB : WindowBase
    {
    }

    private sealed class Required : WindowBase
    {
    }

    /// <summary>
    /// Throws from the call itself instead of returning a failed task, so the selector has to catch
    /// an exception raised before there is anything to await.
    /// </summary>
    private sealed class Failing : WindowBase
    {
        public override Task Initialize(WindowSelect windowSelector) => throw new InvalidOperationException("broken");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Initialisation_lists_windows_in_hierarchy_order_and_logs_a_failing_one_then_goes_on()
    {
        var selector = _f.Selector<WindowSelect>();
        var a = _f.Window<PanelA>(selector, active: true);
        // The failing window sits under a, not beside it. Depth-first order therefore gives a,
        // failing, b, while a level-by-level walk would give a, b, failing.
        var failing = _f.Window<Failing>(a);
        var b = _f.Window<PanelB>(selector);

        _f.Initialize(selector);

        Assert.Equal(new WindowBase[] { a, failing, b }, selector.Windows);
        // Only a was active before Initialize, so only a counts as opened. The failing window
        // still stays in Windows, and b after it still receives its selector.
        Assert.Equal(new WindowBase[] { a }, selector.OpenedWindows);
        Assert.Same(selector, b.windowSelector);
        Assert.Contains(_f.Headless.Logs.Errors, e => e.Message.StartsWith("Failing 1 Error on initialize: broken\nStack Trace: "));
    }

    /// <summary>
    /// The second case differs from MapUI only in letter case, which shows that names are matched
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "Windows: action open. Window( Nowhere ) is not found")]
    [InlineData("mapui", "Windows: action open. Window( mapui ) is not found")]
    public void A_missing_window_is_only_logged(string name, string message)
    {
        var selector = _f.Selector<WindowSelect>();
        var map = _f.Window<MapUI>(selector);
        _f.Initialize(selector);

        selector.ShowWindow(name);
        selector.CloseWindow(name);

        Assert.True(_f.Headless.Logs.Contains(message));
        Assert.True(_f.Headless.Logs.Contains(message.Replace("action open", "action hide")));
        Assert.False(map.GameObject.ActiveSelf);
        Assert.Empty(selector.OpenedWindows);
    }

    [Fact]
    public void Reopening_moves_the_window_to_the_top_without_a_duplicate_and_raises_the_event_again()
    {
        var selector = _f.Selector<WindowSelect>();
        var a = _f.Window<PanelA>(selector);
        var b = _f.Window<PanelB>(selector);
        _f.Initialize(selector);
        var opened = new List<WindowBase>();
        selector.OnWindowOpened += opened.Add;

        // The calls give the list [a], then [a, b], then [b, a]: reopening moves the entry to the
        // end. The event still fires three times, and a goes from sibling index 0 to 1, above b.
        selector.ShowWindow("PanelA");
        selector.ShowWindow("PanelB");
        selector.ShowWindow("PanelA");

        Assert.Equal(new WindowBase[] { b, a }, selector.OpenedWindows);
        Assert.Equal(new WindowBase[] { a, b, a }, opened);
        Assert.Equal(1, a.Transform.SiblingIndex);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_required_window_opens_first_and_above_unless_a_tutorial_runs(bool tutorial, bool requiredOpens)
    {
        // This has to come after the fixture is built, because its constructor resets
        // Tutorial.Instance to null.
        Tutorial.Instance = new Tutorial { IsTutorialActive = tutorial };
        var selector = _f.Selector<WindowSelect>();
        var a = _f.Window<PanelA>(selector);
        var required = _f.Window<Required>(selector);
        a.requiredOnTop = required;
        _f.Initialize(selector);

        selector.ShowWindow("PanelA");

        Assert.Equal(requiredOpens, required.GameObject.ActiveSelf);
        // List order and drawing order differ here. The required window opens first and so comes
        // first in OpenedWindows, yet its higher sibling index draws it above a.
        Assert.Equal(requiredOpens ? new WindowBase[] { required, a } : new WindowBase[] { a }, selector.OpenedWindows);
        if (requiredOpens)
            Assert.True(required.Transform.SiblingIndex > a.Transform.SiblingIndex);
    }

    [Fact]
    public void Closing_others_leaves_the_named_window_and_its_required_one()
    {
        var selector = _f.Selector<WindowSelect>();
        var map = _f.Window<MapUI>(selector, active: true);
        var a = _f.Window<PanelA>(selector, active: true);
        var b = _f.Window<PanelB>(selector, active: true);
        var required = _f.Window<Required>(selector);
        b.requiredOnTop = required;
        _f.Initialize(selector);

        // Three windows start open. Showing PanelB closes MapUI and PanelA but also opens the
        // required window, which was inactive, and puts it before b in the list.
        selector.ShowWindowAndCloseOthers("PanelB");

        Assert.Equal(new WindowBase[] { required, b }, selector.OpenedWindows);
        Assert.False(map.GameObject.ActiveSelf);
        Assert.False(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void Toggle_never_closes_and_raises_no_open_event_while_close_with_no_name_takes_the_top()
    {
        var selector = _f.Selector<WindowSelect>();
        var a = _f.Window<PanelA>(selector);
        var b = _f.Window<PanelB>(selector);
        _f.Initialize(selector);
        var opened = 0;
        selector.OnWindowOpened += _ => opened++;

        // The third call hits a window that is already open. It stays active and moves to the end,
        // so the list is [b, a] and not [b].
        selector.ToggleWindow("PanelA");
        selector.ToggleWindow("PanelB");
        selector.ToggleWindow("PanelA");

        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal(new WindowBase[] { b, a }, selector.OpenedWindows);
        Assert.Equal(0, opened);

        var closed = new List<WindowBase>();
        selector.OnWindowClosed += closed.Add;
        // With no name given, the last entry of OpenedWindows is closed. That is a, because the
        // third toggle moved it there.
        selector.CloseWindow("");
        Assert.Equal(new WindowBase[] { a }, closed);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(new WindowBase[] { b }, selector.OpenedWindows);
    }

    [Fact]
    public void The_daily_gate_raises_on_every_assignment_and_window_buttons_wait_for_it()
    {
        var selector = _f.Selector<WindowSelect>();
        var a = _f.Window<PanelA>(selector);
        var button = new RailHaul.Engine.Core.GameObject(_f.Host, "Button", selector.Transform)
            .AddComponent(new WindowButton { WindowName = "PanelA", type = WindowTypeButton.Open });
        _f.Initialize(selector);
        var raised = 0;
        selector.OnDailyAcceptChange += () => raised++;

        // The setter raises the event even when the value does not change: false, false and true
        // make three. The first click comes while the gate is false and opens nothing; the same
        // button opens PanelA once the gate is true.
        selector.IsDailyAccepted = false;
        button.Click();
        Assert.False(a.GameObject.ActiveSelf);
        selector.IsDailyAccepted = false;
        selector.IsDailyAccepted = true;
        button.Click();

        Assert.True(button.isInit);
        Assert.Equal(3, raised);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.True(selector.CheckIsCanToOpenWindow());
    }

    [Fact]
    public void Clean_up_removes_the_no_internet_entry_and_the_subscribers()
    {
        var selector = _f.Selector<WindowSelect>();
        _f.Initialize(selector);
        // The fixture cleared this static, so a value here was put there while this test's
        // selector was being set up.
        Assert.NotNull(WindowSelect.showNoInternetWindow);
        var raised = 0;
        selector.OnDailyAcceptChange += () => raised++;

        _f.Host.Destroy(selector.GameObject);
        _f.Headless.Frame();
        // Every assignment raises the event for whoever is subscribed, so a count of zero shows
        // that the handler was dropped on destruction.
        selector.IsDailyAccepted = true;

        Assert.Null(WindowSelect.showNoInternetWindow);
        Assert.Equal(0, raised);
    }
}
