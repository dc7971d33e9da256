/*
 * Checks which back button the Escape key clicks and how the host reports it. Back builds a button
 * that writes its name to a list when clicked, and Escape plays a key press through the fixture's
 * fake input, so the order of names in the list shows which button took each press. Frames matter
 * here: a press counts in the frame where the key goes down, and a canvas needs a frame after a
 * change before its state is read.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class BackButtonTests
{
    private static Button Back(UiFixture ui, string name, List<string> clicks, RectTransform? parent = null)
    {
        var button = ui.Box(name, Vector2.Zero, new Vector2(100, 100), parent).GameObject.AddComponent<Button>();
        button.GameObject.AddComponent<BackButton>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    private static void Escape(UiFixture ui, bool quick = false)
    {
        // A quick press is reported as pressed without being held, as when the key goes down and
        // up within one frame. The other form holds the key for one frame.
        if (quick)
            ui.Input.KeysPressed.Add(Key.Escape);
        else
            ui.Input.Keys.Add(Key.Escape);
        ui.Frame();
        ui.Input.Keys.Remove(Key.Escape);
        // This frame sees the key up, so that the next call counts as a new press and not as a key
        // still held.
        ui.Frame();
    }

    [Fact]
    public void Esc_clicks_the_back_button_shown_on_top_only()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        Back(ui, "panel exit", clicks);
        var popup = ui.Rect("Popup");
        Back(ui, "popup close", clicks, popup);
        var over = new GameObject(ui.Host, "Over").AddComponent<Canvas>();
        // The higher sort order puts this canvas above the fixture's own, where the popup in turn
        // lies over the panel exit because it was added later.
        over.SortOrder = 5;
        var overBack = Back(ui, "over back", clicks, over.RectTransform);
        ui.Frame();

        Escape(ui);
        Assert.Equal(new[] { "over back" }, clicks);

        // Hidden, or in a group that takes no input, it is not shown as a back button; the next one below is.
        overBack.GameObject.SetActive(false);
        Escape(ui, quick: true);
        popup.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Escape(ui);
        // One name per press, from top to bottom: a press is never passed on to a second button
        // below.
        Assert.Equal(new[] { "over back", "popup close", "panel exit" }, clicks);
    }

    [Fact]
    public void The_host_says_whether_the_key_pressed_a_back_button_this_frame()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var back = Back(ui, "back", clicks);
        ui.Frame();

        ui.Input.Keys.Add(Key.Escape);
        ui.Frame();
        Assert.True(ui.Host.Ui.BackButtonPressed);
        ui.Frame();
        Assert.False(ui.Host.Ui.BackButtonPressed); // held, not pressed again
        ui.Input.Keys.Clear();
        back.GameObject.SetActive(false);
        ui.Frame();
        // With the only back button hidden, the press reaches nobody: the flag stays false, no top
        // button is found and the list keeps its single entry.
        Escape(ui);
        Assert.False(ui.Host.Ui.BackButtonPressed);
        Assert.Null(ui.Host.Ui.TopBackButton());
        Assert.Equal(new[] { "back" }, clicks);
    }
}
