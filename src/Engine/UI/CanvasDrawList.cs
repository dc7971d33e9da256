/*
 * Flattens a canvas's tree into one array of graphics and clip pushes and pops, which drawing
 * reads forwards and pointer tests read backwards. Build must run first, since it refills the
 * array and stores on each rectangle the screen matrix that Draw and the raycasts read later.
 * Visit walks depth first, parent before children, handing down alpha, raycast blocking and clip
 * by value, so a node's changes reach its subtree but not its siblings.
 */
using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>A canvas's graphics and clips in draw order, rebuilt by walking the tree; reused without allocation.</summary>
internal sealed class CanvasDrawList
{
    private enum Kind : byte { Graphic, PushClip, PopClip }

    private struct Item
    {
        public Kind Kind;
        public bool Visible;
        public bool Blocks;
        public bool Clipped;
        public float Alpha;
        /// <summary>
        /// In screen pixels, already intersected with the outer masks' clips; for a graphic it
        /// counts only when Clipped is set.
        /// </summary>
        public UiRect Clip;
        public Graphic? Graphic;
    }

    private Item[] _items = new Item[64];
    private int _count;

    public int GraphicCount { get; private set; }

    public void Build(RectTransform root, in Matrix3x2 rootToScreen)
    {
        // Drops the references to the last build's graphics, so a shorter list doesn't keep
        // removed ones alive.
        Array.Clear(_items, 0, _count);
        _count = 0;
        GraphicCount = 0;
        // Synced once here; each child is then synced against its parent on the way down, so the walk never
        // climbs back up the chain.
        root.Sync();
        Visit(root, rootToScreen, 1f, true, default, false);
    }

    private void Visit(RectTransform node, in Matrix3x2 screen, float alpha, bool blocks, UiRect clip, bool clipped)
    {
        node.ScreenMatrix = screen;
        var layout = node.Layout;
        // Runs before the children are synced below, so they are placed from the rebuilt layout.
        if (layout != null)
            layout.RebuildIfChanged();
        var group = node.Group;
        if (group != null)
        {
            // Nested groups multiply: 0.5 inside 0.5 gives 0.25.
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }
        var mask = node.Mask;
        var graphic = node.Graphic;
        if (graphic != null)
        {
            GraphicCount++;
            // Added before the mask's own clip, so a mask's graphic is cut only by outer masks.
            // When hidden it stays listed and can still take the pointer.
            Add(new Item
            {
                Kind = Kind.Graphic, Graphic = graphic, Alpha = alpha, Blocks = blocks, Clip = clip, Clipped = clipped,
                Visible = mask == null || mask.ShowMaskGraphic,
            });
        }
        if (mask != null)
        {
            var bounds = RectTransform.ScreenBoundsOf(node.SyncedRect, screen);
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
            Add(new Item { Kind = Kind.PushClip, Clip = clip });
        }
        var rect = node.SyncedRect;
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            // Skipping a child skips its whole subtree, as does a missing rectangle below.
            if (!child.ActiveSelf || child.IsDestroyed)
                continue;
            var childRect = RectTransform.Of(child);
            if (childRect == null)
                continue;
            childRect.SyncWithParent(rect);
            // Row-vector order: the child's local matrix applies first, then the parent's screen
            // matrix.
            Visit(childRect, childRect.LocalMatrix * screen, alpha, blocks, clip, clipped);
        }
        if (mask != null)
            Add(new Item { Kind = Kind.PopClip });
    }

    private void Add(in Item item)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = item;
    }

    public void Draw(IRenderBackend backend, UiSystem ui)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var item = ref _items[i];
            switch (item.Kind)
            {
                case Kind.Graphic:
                    if (item.Visible && item.Alpha > 0f && !(item.Clipped && (item.Clip.Width <= 0 || item.Clip.Height <= 0)))
                        item.Graphic!.Draw(backend, item.Graphic.RectTransform.ScreenMatrix, item.Alpha, ui);
                    break;
                case Kind.PushClip:
                    // Rounds outwards to whole pixels: X 10.4 and width 5.3 give 10 to 16, so
                    // width 6. Empty clips are pushed too, keeping each pop matched.
                    var x = (int)MathF.Floor(item.Clip.X);
                    var y = (int)MathF.Floor(item.Clip.Y);
                    backend.PushClip(x, y, (int)MathF.Ceiling(item.Clip.X + item.Clip.Width) - x, (int)MathF.Ceiling(item.Clip.Y + item.Clip.Height) - y);
                    break;
                default:
                    backend.PopClip();
                    break;
            }
        }
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        // Last drawn is on top, so the first hit from the end wins.
        for (var i = _count - 1; i >= 0; i--)
            if (Hits(ref _items[i], screen))
                return _items[i].Graphic;
        return null;
    }

    /// <summary>Every graphic that takes the pointer at a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<Graphic> results)
    {
        for (var i = _count - 1; i >= 0; i--)
            if (Hits(ref _items[i], screen))
                results.Add(_items[i].Graphic!);
    }

    private static bool Hits(ref Item item, Vector2 screen)
    {
        if (item.Kind != Kind.Graphic || !item.Blocks)
            return false;
        var graphic = item.Graphic!;
        // Neither alpha nor Visible is tested, so a fully transparent graphic still hits. A
        // graphic may be destroyed after the list was built, hence the second check.
        if (!graphic.RaycastTarget || graphic.IsDestroyed)
            return false;
        if (item.Clipped && !item.Clip.Contains(screen))
            return false;
        return graphic.HitTest(screen, graphic.RectTransform.ScreenMatrix);
    }
}
