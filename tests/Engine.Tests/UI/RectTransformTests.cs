/*
 * Checks how anchors, offsets, pivots and rotation turn into sizes and screen pixels, and how
 * these follow a changed window, parent or transform. Screen bounds are read after a frame has
 * laid out the canvas, while sizes and anchored positions are also read straight after a change.
 * Anchored figures have y up in canvas units; screen points have y down in pixels, so expected
 * values multiply by the scale and flip the vertical axis.
 */
using System.Numerics;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class RectTransformTests
{
    private static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row is width, height and expected scale. 1280×720 gives 2/3 on both axes; 2560×1080
    /// gives 1.333 and 1, blended to about 1.155.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        { 1920, 1080, 1f },
        { 1280, 720, 2f / 3f },
        // Wider than the reference: the width and height ratios are blended half and half in log space.
        { 2560, 1080, MathF.Sqrt(2560f / 1920f) },
    };

    [Fact]
    public void A_rectangle_put_in_place_of_a_destroyed_one_is_the_one_laid_out_and_drawn()
    {
        var ui = new UiFixture();
        var old = ui.Rect("box", size: new Vector2(200, 100), position: new Vector2(300, 0));
        ui.Frame();
        Near(200, old.ScreenBounds.Width);

        var box = old.GameObject;
        // This destroys the component and leaves its object, which takes the new rectangle before
        // another frame has run.
        ui.Host.Destroy(old);
        var replacement = box.AddComponent(new RectTransform());
        replacement.SizeDelta = new Vector2(50, 40);
        ui.Frame();

        var bounds = replacement.ScreenBounds;
        Near(50, bounds.Width);
        Near(40, bounds.Height);
        // The new rectangle is centred by default, 960 - 50 / 2, and does not inherit the old
        // position of 300.
        Near(960 - 25, bounds.X);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Corner_and_stretched_elements_keep_their_anchored_figures_when_the_window_changes(int width, int height, float scale)
    {
        // Built at the reference size, then the window changes: anchored positions and offsets stay, pixels follow.
        var ui = new UiFixture();
        // anchorMax follows anchorMin here, so the corner is a point anchor; -20, -10 means left
        // of and below the top right.
        var corner = ui.Rect("corner", anchorMin: Vector2.One, pivot: Vector2.One, size: new Vector2(200, 100), position: new Vector2(-20, -10));
        var bar = ui.Rect("bar", anchorMin: Vector2.Zero, anchorMax: new Vector2(1, 0));
        bar.OffsetMin = new Vector2(10, 5);
        // The bar runs from 5 to 65 units above the bottom edge, inset 10 at either side.
        bar.OffsetMax = new Vector2(-10, 65);
        var centred = ui.Rect("centred", size: new Vector2(300, 50), position: new Vector2(100, 0), pivot: new Vector2(0, 0.5f));
        ui.Frame();

        // Resizing the recording screen stands for resizing the window; the following frame
        // applies the new scale.
        ui.Screen.ScreenWidth = width;
        ui.Screen.ScreenHeight = height;
        ui.Frame();

        Near(scale, ui.Canvas.ScaleFactor, 0.0005f);
        var c = corner.ScreenBounds;
        Near(width - 20 * scale, c.X + c.Width);
        Near(10 * scale, c.Y);
        Near(200 * scale, c.Width);
        Near(100 * scale, c.Height);
        Assert.Equal(new Vector2(-20, -10), corner.AnchoredPosition);

        var b = bar.ScreenBounds;
        Near(10 * scale, b.X);
        Near(width - 10 * scale, b.X + b.Width);
        Near(height - 65 * scale, b.Y);
        Near(height - 5 * scale, b.Y + b.Height);
        // The canvas is width / scale units wide, and the two insets take 20 from it.
        Near(width / scale - 20, bar.Size.X);
        Assert.Equal(new Vector2(10, 5), bar.OffsetMin);
        Assert.Equal(new Vector2(-10, 65), bar.OffsetMax);

        // Pivot at the left edge: the rectangle starts 100 units right of the centre.
        var m = centred.ScreenBounds;
        Near(width / 2f + 100 * scale, m.X);
        Near(height / 2f - 25 * scale, m.Y);
    }

    [Fact]
    public void Screen_local_and_world_conversions_agree()
    {
        var ui = new UiFixture(1280, 720);
        var panel = ui.Rect("panel", size: new Vector2(400, 200), position: new Vector2(-300, 100), pivot: new Vector2(0, 0));
        var child = ui.Rect("child", panel, anchorMin: Vector2.One, size: new Vector2(40, 40));
        panel.Transform.LocalRotation = 90f;
        ui.Frame();
        var s = 2f / 3f;

        // The panel's pivot (its lower-left corner) sits 300 left of and 100 above the centre.
        var pivotScreen = panel.LocalToScreenPoint(Vector2.Zero);
        Near(640 - 300 * s, pivotScreen.X);
        Near(360 - 100 * s, pivotScreen.Y);
        // Fifty pixels up the screen become 50 / (2/3) = 75 units along the turned panel's x axis.
        Assert.True(panel.TryScreenToLocalPoint(pivotScreen + new Vector2(0, -50), out var local));
        // Turned 90° counter-clockwise, the panel's x axis points up the screen.
        Near(50 / s, local.X, 0.05f);
        Near(0, local.Y, 0.05f);
        // Transform world space is screen pixels with y up.
        var world = child.Transform.Position;
        var screen = child.LocalToScreenPoint(Vector2.Zero);
        Near(screen.X, world.X, 0.05f);
        Near(720 - screen.Y, world.Y, 0.05f);
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, and a square's diagonal over √2 is its side, whatever the
        // rotation.
        Near(40 * s, Vector2.Distance(corners[0], corners[2]) / MathF.Sqrt(2), 0.05f);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_size_follows_the_parent()
    {
        var ui = new UiFixture();
        var parent = ui.Rect("parent", size: new Vector2(400, 300));
        var child = ui.Rect("child", parent, anchorMin: new Vector2(0, 0), anchorMax: new Vector2(0.5f, 1));
        child.SizeDelta = new Vector2(-20, 0);
        // The anchors span half of the parent's width and its full height: 400 / 2 - 20 = 180 by
        // 300.
        Assert.Equal(new Vector2(180, 300), child.Size);

        child.Transform.LocalPosition += new Vector2(5, 7);
        Assert.Equal(new Vector2(5, 7), child.AnchoredPosition);

        parent.SizeDelta = new Vector2(600, 100);
        // The size difference of -20 is kept while the parent changes: 600 / 2 - 20 = 280.
        Assert.Equal(new Vector2(280, 100), child.Size);
        Assert.Equal(new Vector2(5, 7), child.AnchoredPosition);

        // The requested size is the final one, even though the anchors still stretch with the
        // parent.
        child.SetSize(new Vector2(100, 50));
        Assert.Equal(new Vector2(100, 50), child.Size);
        child.Stretch();
        Assert.Equal(new Vector2(600, 100), child.Size);
        // Stretching also drops the 5, 7 offset, and with both pivots centred the local position
        // becomes zero.
        Assert.Equal(Vector2.Zero, child.Transform.LocalPosition);
    }
}
