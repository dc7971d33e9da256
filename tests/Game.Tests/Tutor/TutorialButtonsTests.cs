/*
 * Checks how an opening slide switches buttons off across the canvas and how its closing switches
 * them on again. A single test sets up tutorial triggers, game buttons and a window button, runs a
 * one-slide branch through the engine, and compares the Enabled flags after the opening and after
 * the click that closes the slide.
 */
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using TutorialEngine.Runtime.Core;
using NButton = CodeBase.UI.NButton.NButton;

namespace RailHaul.Game.Tests.Tutor;

[Collection("Statics")]
public sealed class TutorialButtonsTests : IDisposable
{
    private readonly TutorialRigFixture _f = new();

    public void Dispose() => _f.Dispose();

    private T Under<T>(string name, bool active = true) where T : Component, new()
    {
        var go = new GameObject(_f.Host, name, _f.Canvas.Transform);
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        T component = null!;
        // The component is added while its object is still active and the object is hidden
        // afterwards, so a hidden button has been set up like the others.
        _f.Do(() => component = go.AddComponent<T>());
        go.SetActive(active);
        return component;
    }

    [Fact]
    public void Only_the_slides_triggers_stay_on_while_it_is_open_and_closing_switches_every_button_on_also_one_off_before()
    {
        var close = _f.Trigger("Close");
        var keep = _f.Trigger("Keep");
        var other = _f.Trigger("Other");
        var offBefore = _f.Trigger("OffBefore");
        // Off before the slide opens: its earlier state is not remembered, and the closing turns
        // it on with the rest.
        offBefore.Enabled = false;
        var game = Under<NButton>("GameButton");
        var hidden = Under<NButton>("HiddenGameButton", active: false);
        var window = Under<WindowButton>("WindowButton");
        var gameTrigger = Under<NButton>("GameTrigger");
        var slide = TutorialRigFixture.Slide("A", close.GameObject, s =>
        {
            s.OpenState.IsDisableAllButtons = true;
            s.OpenState.OpenTriggers.Add(keep.GameObject);
            s.OpenState.OpenTriggers.Add(gameTrigger.GameObject);
            s.ClosedState.IsEnableAllButtons = true;
        });
        var engine = _f.Engine(new BranchTutorial { ID = 0, Slides = { slide } });
        var changes = new List<(bool, int)>();
        // Subscribed before Activate because the opening already raises the first change.
        engine.m_ChangeButtonsState += (state, triggers) => changes.Add((state, triggers.Count));

        _f.Do(engine.Activate);

        Assert.True(close.Enabled);
        Assert.True(keep.Enabled);
        Assert.True(gameTrigger.Enabled);
        Assert.False(other.Enabled);
        Assert.False(game.Enabled);
        // Its object is inactive, yet the switch reaches it too, so it would not come up clickable
        // if shown during the slide.
        Assert.False(hidden.Enabled);
        Assert.False(window.Enabled);

        // A click on a switched-off button does nothing: it no longer takes the pointer.
        Assert.False(other.IsActiveAndEnabled);
        _f.Click(close.GameObject);

        Assert.All(new Component[] { close, keep, other, offBefore, game, hidden, window, gameTrigger }, c => Assert.True(c.Enabled, c.Name));
        // Three triggers both times: the slide's own close button and the two added to
        // OpenTriggers.
        Assert.Equal(new[] { (false, 3), (true, 3) }, changes);
    }
}
