/*
 * Checks scrolling by drag, flick, wheel and normalised position, including the elastic pull past
 * an end and the coasting after a release. Each test builds a 400-unit view whose content is
 * pinned to its top, feeds it pointer positions one frame at a time and reads the content's
 * anchored position and the view's velocity. Frames last 1/60 second, so frame counts stand for
 * time and decide the speeds.
 */
using System.Numerics;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400×400 vertical view at the centre with a content of the given height anchored to its top.</summary>
    private static (ScrollView View, RectTransform Content) Make(UiFixture ui, float contentHeight, List<string>? journal = null)
    {
        var viewport = ui.Box("viewport", Vector2.Zero, new Vector2(400, 400));
        viewport.GameObject.AddComponent<Mask>();
        var view = viewport.GameObject.AddComponent<ScrollView>();
        // The recorder shares the object with the scroll view, so both must receive the same drag
        // events.
        if (journal != null)
            viewport.GameObject.AddComponent(new PointerRecorder { Journal = journal });
        // With anchors and pivot at the top, an anchored Y of 0 shows the start of the content and
        // larger values show what lies further down.
        var content = ui.Rect("content", viewport.RectTransform, anchorMin: new Vector2(0, 1), anchorMax: Vector2.One, pivot: new Vector2(0.5f, 1));
        content.SizeDelta = new Vector2(0, contentHeight);
        view.Content = content;
        view.Horizontal = false;
        return (view, content);
    }

    /// <summary>
    /// Steps are screen pixels with y down, so a negative step pulls the content up. The release
    /// happens at the last point, without another move.
    /// </summary>
    private static void Drag(UiFixture ui, Vector2 from, Vector2 step, int steps, int holdFrames = 0)
    {
        ui.PointerAt(from, true);
        for (var i = 1; i <= steps; i++)
            ui.PointerAt(from + step * i, true);
        for (var i = 0; i < holdFrames; i++)
            ui.PointerAt(from + step * steps, true);
        ui.PointerAt(from + step * steps, false);
    }

    [Fact]
    public void Pulling_past_the_top_stretches_against_the_rubber_band_and_springs_back_after_release()
    {
        var ui = new UiFixture();
        var (view, content) = Make(ui, 1000);
        var centre = ui.ScreenOf(Vector2.Zero);

        ui.PointerAt(centre, true);
        for (var i = 1; i <= 10; i++)
            ui.PointerAt(centre + new Vector2(0, 20 * i), true);
        // Holding the pointer still must keep the stretch steady, with no spring back before the
        // release.
        for (var i = 0; i < 30; i++)
            ui.PointerAt(centre + new Vector2(0, 200), true);
        // The drag began 20 px down (past the 10 px threshold), so 180 units of pull over a 400-unit view
        // show as (1 - 1 / (1 + 180 × 0.55 / 400)) × 400.
        Assert.Equal(-(1f - 1f / 1.2475f) * 400f, content.AnchoredPosition.Y, 2);

        ui.PointerAt(centre + new Vector2(0, 200), false);
        var previous = content.AnchoredPosition.Y;
        // The held stretch was about 79.36, so the upper figure of -79.3 shows that the return has
        // already begun in the release frame, and -1 that it has not finished.
        Assert.InRange(previous, -79.3f, -1f);
        for (var i = 0; i < 60; i++)
        {
            ui.Frame();
            Assert.True(content.AnchoredPosition.Y >= previous - 0.001f, "the return does not overshoot back down");
            previous = content.AnchoredPosition.Y;
        }
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        // An exact zero means that the spring comes to rest and does not creep on.
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void A_flick_coasts_on_and_slows_by_the_deceleration_rate_per_second_until_a_press_stops_it()
    {
        var ui = new UiFixture();
        // The content can travel 3600 units, so the coasting does not run into its end.
        var (view, content) = Make(ui, 4000);
        var centre = ui.ScreenOf(Vector2.Zero);
        Drag(ui, centre, new Vector2(0, -30), 5);

        var released = content.AnchoredPosition.Y;
        var v0 = view.Velocity.Y;
        Assert.True(v0 > 300f, $"release speed {v0}");
        ui.Frames(60);
        // Sixty frames make one second, after which 0.135 of the release speed is left, within
        // 0.1% of that speed.
        Assert.Equal(v0 * 0.135f, view.Velocity.Y, v0 * 0.001f);
        Assert.True(content.AnchoredPosition.Y > released + 100f);

        ui.PointerAt(centre, true);
        // The press stops the motion by itself, before any release or movement.
        Assert.Equal(Vector2.Zero, view.Velocity);
        var held = content.AnchoredPosition.Y;
        ui.PointerAt(centre, false);
        ui.Frames(10);
        Assert.Equal(held, content.AnchoredPosition.Y);

        // Without inertia the content stays where the release left it.
        view.Inertia = false;
        Drag(ui, centre, new Vector2(0, -30), 5);
        var stopped = content.AnchoredPosition.Y;
        ui.Frames(5);
        Assert.Equal(stopped, content.AnchoredPosition.Y);
    }

    [Fact]
    public void End_drag_reaches_every_handler_on_the_view_and_value_changes_report_the_normalised_position()
    {
        var ui = new UiFixture();
        var journal = new List<string>();
        var (view, content) = Make(ui, 2000, journal);
        var positions = new List<Vector2>();
        view.OnValueChanged.AddListener(positions.Add);
        ui.Frame();
        // A frame in which nothing scrolls reports no change.
        Assert.Empty(positions);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);

        view.VerticalNormalizedPosition = 0f;
        // Zero is the bottom, where the offset is 2000 - 400 = 1600.
        Assert.Equal(1600f, content.AnchoredPosition.Y, 2);
        ui.Frame();
        Assert.Equal(0f, positions[^1].Y, 3);

        view.MovementType = ScrollMovement.Clamped;
        // This pulls 160 pixels further past the bottom; clamped movement allows no stretch, so
        // the offset is still 1600.
        Drag(ui, ui.ScreenOf(Vector2.Zero), new Vector2(0, -40), 4);
        Assert.Contains("viewport:EndDrag", journal);
        Assert.False(view.IsDragging);
        ui.Frames(30);
        Assert.Equal(1600f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_scrolls_the_content_under_the_pointer()
    {
        var ui = new UiFixture();
        var (view, content) = Make(ui, 2000);
        view.VerticalNormalizedPosition = 0.5f;
        var before = content.AnchoredPosition.Y;
        ui.Input.Position = ui.ScreenOf(Vector2.Zero);
        ui.Input.Scroll = 1f;
        ui.Frame();
        // The scripted scroll persists between frames, so it is reset by hand.
        ui.Input.Scroll = 0f;
        // One unit of positive scroll moves the content back towards its top by the sensitivity.
        Assert.Equal(before - view.ScrollSensitivity, content.AnchoredPosition.Y, 2);
        ui.Input.Position = ui.ScreenOf(new Vector2(600, 0));
        ui.Input.Scroll = 1f;
        ui.Frame();
        // At 600 the pointer is outside the view, which ends at 200, so the wheel has no effect.
        Assert.Equal(before - view.ScrollSensitivity, content.AnchoredPosition.Y, 2);
    }
}
