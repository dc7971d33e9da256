/*
 * Checks where the vertical, horizontal and grid groups put their children, and when they do so.
 * The first tests call Rebuild directly and compare each child's offsets from the group's top left
 * corner; the later ones let the frame's canvas pass arrange the group. Groups write to the
 * children's rectangles, so expected figures follow from padding, spacing, alignment and child
 * sizes worked out by hand.
 */
using System.Numerics;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>A child's left and top offsets from its group's top left corner, and its size.</summary>
    private static (float Left, float Top, float Width, float Height) Place(RectTransform child, RectTransform group)
    {
        // Rect is measured from each pivot with y up, so the child's position is added to its
        // edges, and the top offset is the group's top edge minus the child's.
        var g = group.Rect;
        var c = child.Rect;
        var position = child.Transform.LocalPosition;
        return (position.X + c.X - g.X, g.Y + g.Height - (position.Y + c.Y + c.Height), c.Width, c.Height);
    }

    /// <summary>
    /// Horizontal pivots alternate between 0 and 0.5, with 0.3 vertically, so a group that ignored
    /// the pivot when placing a child would fail the checks.
    /// </summary>
    private static RectTransform[] Children(UiFixture ui, RectTransform group, params (float W, float H)[] sizes) =>
        sizes.Select((s, i) => ui.Rect("c" + i, group, size: new Vector2(s.W, s.H), pivot: new Vector2(i * 0.5f % 1f, 0.3f))).ToArray();

    [Fact]
    public void A_vertical_group_stacks_from_the_top_inside_its_padding_with_spacing()
    {
        var ui = new UiFixture();
        var rect = ui.Rect("group", size: new Vector2(300, 400));
        var group = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: the first child lands at 10, 20, and the expanded
        // width loses 10 + 15.
        group.Padding = new UiPadding(10, 15, 20, 5);
        group.Spacing = 5;
        var c = Children(ui, rect, (100, 50), (80, 30), (120, 40));
        group.Rebuild();

        Assert.Equal((10f, 20f, 100f, 50f), Place(c[0], rect));
        // Each top adds the previous height and the spacing: 20 + 50 + 5 = 75, then 75 + 30 + 5 =
        // 110.
        Assert.Equal((10f, 75f, 80f, 30f), Place(c[1], rect));
        Assert.Equal((10f, 110f, 120f, 40f), Place(c[2], rect));

        group.ChildForceExpandWidth = true;
        group.ChildAlignment = TextAlignment.LowerLeft;
        group.Rebuild();
        // Inner height 375, content 130: the column sits 245 lower; widths fill 300 - 25.
        Assert.Equal((10f, 265f, 275f, 50f), Place(c[0], rect));
        // 265 + 50 + 5 + 30 + 5 = 355; heights are unchanged because just the width is expanded.
        Assert.Equal((10f, 355f, 275f, 40f), Place(c[2], rect));
    }

    [Fact]
    public void A_horizontal_group_shares_its_width_when_expanding_and_centres_across()
    {
        var ui = new UiFixture();
        var rect = ui.Rect("group", size: new Vector2(330, 100));
        var group = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new UiPadding(10, 20, 0, 0);
        group.Spacing = 10;
        group.ChildAlignment = TextAlignment.MiddleCenter;
        var c = Children(ui, rect, (50, 40), (70, 60));
        group.Rebuild();
        // Content 130 wide in 300: starts at 85; heights centred in 100.
        Assert.Equal((95f, 30f, 50f, 40f), Place(c[0], rect));
        // 10 padding + 85 gives 95, then 95 + 50 + 10 = 155; the tops are (100 - 40) / 2 and (100
        // - 60) / 2.
        Assert.Equal((155f, 20f, 70f, 60f), Place(c[1], rect));

        group.ChildForceExpandWidth = true;
        group.Rebuild();
        // Equal shares replace the children's own widths: (300 - 10) / 2 = 145, and the second
        // starts at 10 + 145 + 10 = 165.
        Assert.Equal((10f, 30f, 145f, 40f), Place(c[0], rect));
        Assert.Equal((165f, 20f, 145f, 60f), Place(c[1], rect));
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns_and_a_flexible_grid_fits_its_width()
    {
        var ui = new UiFixture();
        var rect = ui.Rect("grid", size: new Vector2(350, 400));
        var grid = rect.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new UiPadding(5, 0, 5, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        // The 1×1 sizes must give way to the cell size.
        var c = Children(ui, rect, (1, 1), (1, 1), (1, 1), (1, 1), (1, 1));
        grid.Rebuild();
        Assert.Equal((5f, 5f, 100f, 50f), Place(c[0], rect));
        Assert.Equal((115f, 5f, 100f, 50f), Place(c[1], rect));
        // The fifth child opens the third row: 5 + 2 × (50 + 5) = 115.
        Assert.Equal((5f, 115f, 100f, 50f), Place(c[4], rect));

        grid.Constraint = GridConstraint.Flexible;
        grid.Rebuild();
        // 345 units of room take three 100-unit columns with 10 between.
        Assert.Equal((225f, 5f, 100f, 50f), Place(c[2], rect));
        // Three columns need 320 units and four would need 430, so the fourth child wraps to the
        // second row at 5 + 55 = 60.
        Assert.Equal((5f, 60f, 100f, 50f), Place(c[3], rect));
    }

    [Fact]
    public void The_canvas_pass_rearranges_only_after_the_children_change()
    {
        var ui = new UiFixture();
        var rect = ui.Rect("group", size: new Vector2(300, 400));
        var group = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        var c = Children(ui, rect, (100, 50), (100, 30), (100, 40));
        ui.Frame();
        Assert.Equal(50f, Place(c[1], rect).Top);

        // A hand-made move survives frames while nothing in the group changes.
        c[2].AnchoredPosition += new Vector2(7, 0);
        // A group that rearranged on each frame would put the child back at 0.
        ui.Frames(2);
        Assert.Equal(7f, Place(c[2], rect).Left);

        // An inactive child gives up its place, and the new arrangement also overwrites the
        // hand-made offset of 7.
        c[0].GameObject.SetActive(false);
        ui.Frame();
        Assert.Equal((0f, 0f, 100f, 30f), Place(c[1], rect));
        Assert.Equal(0f, Place(c[2], rect).Left);

        // A child's changed size is enough to trigger a new arrangement, without a call to
        // Rebuild.
        c[1].SizeDelta = new Vector2(100, 60);
        ui.Frame();
        Assert.Equal(60f, Place(c[2], rect).Top);
    }

    [Fact]
    public void A_group_can_size_its_rectangle_to_its_children_as_a_scroll_content()
    {
        var ui = new UiFixture();
        var viewport = ui.Rect("viewport", size: new Vector2(400, 300));
        var view = viewport.GameObject.AddComponent<ScrollView>();
        // Anchors stretch the content over the viewport's height but pin its width to the left
        // edge, leaving the width for the group to set.
        var content = ui.Rect("content", viewport, anchorMin: new Vector2(0, 0), anchorMax: new Vector2(0, 1), pivot: new Vector2(0, 1));
        content.SizeDelta = Vector2.Zero;
        var strip = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        strip.Spacing = 20;
        strip.Padding = new UiPadding(50, 50, 0, 0);
        strip.ChildForceExpandHeight = true;
        strip.FitWidthToContent = true;
        view.Content = content;
        view.Vertical = false;
        var cards = Children(ui, content, (200, 10), (200, 10), (200, 10));
        ui.Frame();
        // 50 + 3 × 200 + 2 × 20 + 50 = 740; the height of 300 comes from the viewport.
        Assert.Equal(new Vector2(740, 300), content.Size);
        Assert.Equal((270f, 0f, 200f, 300f), Place(cards[1], content));

        view.HorizontalNormalizedPosition = 1f;
        // At the far end the content has moved left by its overflow, 740 - 400 = 340.
        Assert.Equal(-340f, content.AnchoredPosition.X, 2);
        cards[2].GameObject.SetActive(false);
        ui.Frame();
        // Hiding a card removes its width and one gap: 740 - 220 = 520.
        Assert.Equal(520f, content.Size.X);
    }
}
