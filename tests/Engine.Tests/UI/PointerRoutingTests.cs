/*
 * Checks which object receives a press, click, drag or hover when rectangles overlap, nest, are
 * masked or lie on different canvases. Each test builds images through UiFixture, scripts the
 * pointer one frame at a time, then compares a list of clicked button names or a journal of events
 * in the order received. Pointer state carries over between frames, so where the pointer was last
 * left decides whether a later step reports an enter or exit.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// The listener appends the button's name, so a shared list shows both who was clicked and in
    /// what order.
    /// </summary>
    private static Button ButtonAt(UiFixture ui, string name, Vector2 centre, Vector2 size, List<string> clicks, RectTransform? parent = null)
    {
        var image = ui.Box(name, centre, size, parent);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void The_topmost_target_takes_the_click_and_an_image_without_a_handler_still_blocks()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ButtonAt(ui, "under", Vector2.Zero, new Vector2(200, 200), clicks);
        var over = ButtonAt(ui, "over", new Vector2(50, 0), new Vector2(200, 200), clicks);

        ui.Tap(new Vector2(0, 0));
        // "under" spans -100 to 100 and "over" -50 to 150, so at -90 the lower button is alone.
        ui.Tap(new Vector2(-90, 0));
        Assert.Equal(new[] { "over", "under" }, clicks);

        clicks.Clear();
        // With its image no longer a raycast target, the upper button lets the pointer through
        // although it is still drawn.
        over.GetComponent<Image>()!.RaycastTarget = false;
        ui.Tap(new Vector2(0, 0));
        Assert.Equal(new[] { "under" }, clicks);

        // A plain panel drawn over everything swallows the press; nothing below is clicked.
        clicks.Clear();
        ui.Box("panel", Vector2.Zero, new Vector2(50, 50));
        ui.Tap(new Vector2(0, 0));
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_its_rectangle()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ButtonAt(ui, "background", Vector2.Zero, new Vector2(800, 800), clicks);
        var viewport = ui.Rect("viewport", size: new Vector2(200, 200));
        viewport.GameObject.AddComponent<Mask>();
        ButtonAt(ui, "row", new Vector2(0, 0), new Vector2(600, 50), clicks, viewport);

        ui.Tap(new Vector2(50, 0));
        // The row reaches to 300, but the mask ends at 100, so a tap at 250 falls through to the
        // background.
        ui.Tap(new Vector2(250, 0));
        Assert.Equal(new[] { "row", "background" }, clicks);

        ui.Frame();
        var clip = Assert.Single(ui.Screen.Clips);
        // The clip is in screen pixels from the top left: 960 - 100 = 860 and 540 - 100 = 440.
        Assert.Equal((860, 440, 200, 200), clip);
    }

    [Fact]
    public void Canvas_groups_let_the_pointer_through_or_block_it_and_switch_controls_off()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        ButtonAt(ui, "below", Vector2.Zero, new Vector2(300, 300), clicks);
        var window = ui.Rect("window", size: new Vector2(300, 300));
        var group = window.GameObject.AddComponent<CanvasGroup>();
        // The window's own image keeps blocking once its button is switched off, which is why the
        // second tap clicks nothing.
        window.GameObject.AddComponent<Image>();
        var inner = ButtonAt(ui, "inner", Vector2.Zero, new Vector2(100, 100), clicks, window);

        ui.Tap(Vector2.Zero);
        group.Interactable = false;
        ui.Tap(Vector2.Zero);
        Assert.False(inner.IsInteractable());
        Assert.Equal(inner.DisabledColor, inner.TargetGraphic!.StateTint);
        // Without raycast blocking the whole window, its button included, is passed over and the
        // tap reaches "below".
        group.BlocksRaycasts = false;
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "inner", "below" }, clicks);
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_takes_the_pointer_first()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var top = new GameObject(ui.Host, "Top").AddComponent<Canvas>();
        top.SortOrder = 5;
        ButtonAt(ui, "on top", Vector2.Zero, new Vector2(100, 100), clicks, top.RectTransform);
        // Added after "on top", so creation order cannot explain the first result; the sort order
        // must.
        ButtonAt(ui, "on base", Vector2.Zero, new Vector2(100, 100), clicks);
        ui.Tap(Vector2.Zero);
        top.SortOrder = -5;
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "on top", "on base" }, clicks);
        Assert.True(ui.Host.Ui.IsPointerOverUi(ui.ScreenOf(Vector2.Zero)));
        // The point 300 units right lies outside both 100-unit buttons, and an empty stretch of
        // canvas does not count as UI.
        Assert.False(ui.Host.Ui.IsPointerOverUi(ui.ScreenOf(new Vector2(300, 0))));
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_object_and_handlers_are_found_up_the_parents()
    {
        var ui = new UiFixture();
        var journal = new List<string>();
        var a = ui.Box("a", new Vector2(-200, 0), new Vector2(100, 100));
        a.GameObject.AddComponent(new PointerRecorder { Journal = journal });
        var b = ui.Box("b", new Vector2(200, 0), new Vector2(100, 100));
        b.GameObject.AddComponent(new PointerRecorder { Journal = journal });
        // An icon without handlers inside b: its presses belong to b.
        ui.Box("icon", Vector2.Zero, new Vector2(20, 20), b.RectTransform);

        ui.PointerAt(ui.ScreenOf(new Vector2(-200, 0)), true);
        // The pointer moves to b while still held, so press and release happen over different
        // objects.
        ui.PointerAt(ui.ScreenOf(new Vector2(200, 0)), true);
        ui.PointerAt(ui.ScreenOf(new Vector2(200, 0)), false);
        Assert.DoesNotContain("a:Click", journal);
        Assert.DoesNotContain("b:Click", journal);
        // The release is reported to the pressed object even though the pointer has left it.
        Assert.Contains("a:Up", journal);

        journal.Clear();
        ui.PointerAt(ui.ScreenOf(new Vector2(205, 5)), true);
        ui.PointerAt(ui.ScreenOf(new Vector2(205, 5)), false);
        // The point is inside the icon, yet b gets the events. There is no Enter because the
        // pointer was already over b, and Click comes after Up.
        Assert.Equal(new[] { "b:Down", "b:Up", "b:Click" }, journal);

        journal.Clear();
        ui.PointerAt(ui.ScreenOf(new Vector2(600, 0)), false);
        Assert.Equal(new[] { "b:Exit" }, journal);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_takes_the_click_from_a_pressed_child()
    {
        var ui = new UiFixture();
        var journal = new List<string>();
        var list = ui.Box("list", Vector2.Zero, new Vector2(400, 400));
        list.GameObject.AddComponent(new PointerRecorder { Journal = journal });
        var clicks = new List<string>();
        ButtonAt(ui, "row", Vector2.Zero, new Vector2(400, 50), clicks, list.RectTransform);
        var start = ui.ScreenOf(Vector2.Zero);

        ui.PointerAt(start, true);
        ui.PointerAt(start + new Vector2(0, 9), true);
        // Nine pixels stay below the default threshold; eleven pass it.
        Assert.DoesNotContain("list:BeginDrag", journal);
        ui.PointerAt(start + new Vector2(0, 11), true);
        ui.PointerAt(start + new Vector2(0, 30), true);
        ui.PointerAt(start + new Vector2(0, 30), true);
        // Releasing back over the row would click it, had the drag not taken the click away.
        ui.PointerAt(start, false);
        // The list sees no Down or Click of its own: the press belongs to the row, and the drag
        // goes to the parent that handles it.
        Assert.Equal(new[] { "list:Enter", "list:BeginDrag", "list:Drag", "list:Drag", "list:EndDrag" }, journal);
        Assert.Empty(clicks);
        Assert.False(ui.Host.Ui.Pointer.Dragging);

        ui.Host.Ui.DragThreshold = 40f;
        journal.Clear();
        ui.PointerAt(start, true);
        // Under a threshold of 40, a move of 30 pixels still counts as a press, so the row is
        // clicked and the list hears nothing.
        ui.PointerAt(start + new Vector2(0, 30), true);
        ui.PointerAt(start, false);
        Assert.Empty(journal);
        Assert.Equal(new[] { "row" }, clicks);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_routing_goes_on()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var button = ButtonAt(ui, "button", Vector2.Zero, new Vector2(100, 100), clicks);
        // The recording listener was added first, so it runs before the throw; the second tap
        // shows that the pointer still works afterwards.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        ui.Tap(Vector2.Zero);
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "button", "button" }, clicks);
        Assert.True(ui.Logs.Contains("boom"));
    }
}
