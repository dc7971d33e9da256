using System.Numerics;
using System.Runtime.CompilerServices;

namespace RailHaul.Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle, canvas units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom);

/// <summary>
/// Places the active child rectangles of its object. The canvas rebuilds a group during its layout pass only
/// when the group's size, a setting, or its children (count, order, activity, sizes) changed since the last
/// arrangement; <see cref="Rebuild"/> arranges at once, for code that reads positions right after a change.
/// Arranged children are anchored to the group's top left. A group can also size its own rectangle to the
/// arranged block plus padding (a scroll view's content that grows with its items).
/// </summary>
public abstract class LayoutGroup : UiComponent
{
    private readonly List<RectTransform> _children = new();
    private UiPadding _padding;
    private TextAlignment _childAlignment;
    private int _signature;
    private bool _dirty = true;
    private bool _fitWidth;
    private bool _fitHeight;

    /// <summary>Whether the group sets its own width to its children's block plus padding.</summary>
    public bool FitWidthToContent
    {
        get => _fitWidth;
        set
        {
            _fitWidth = value;
            _dirty = true;
        }
    }

    /// <summary>Whether the group sets its own height to its children's block plus padding.</summary>
    public bool FitHeightToContent
    {
        get => _fitHeight;
        set
        {
            _fitHeight = value;
            _dirty = true;
        }
    }

    /// <summary>Canvas units kept free inside the rectangle on each side.</summary>
    public UiPadding Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            _dirty = true;
        }
    }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public TextAlignment ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            _dirty = true;
        }
    }

    /// <summary>Arranges the children now.</summary>
    public void Rebuild()
    {
        _children.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroyed && RectTransform.Of(child) is { } rect)
                _children.Add(rect);
        }
        var block = Arrange(_children, Inner());
        if (_fitWidth || _fitHeight)
        {
            var rect = RectTransform;
            var size = rect.Size;
            var fitted = new Vector2(
                _fitWidth ? block.X + _padding.Left + _padding.Right : size.X,
                _fitHeight ? block.Y + _padding.Top + _padding.Bottom : size.Y);
            if (fitted != size)
            {
                rect.SetSize(fitted);
                Arrange(_children, Inner());
            }
        }
        _signature = Signature();
        _dirty = false;
    }

    /// <summary>
    /// Places the children in the inner area (its size only; offsets are from the padded top left, y down) and
    /// returns the size of the block they take.
    /// </summary>
    protected abstract Vector2 Arrange(List<RectTransform> children, UiRect inner);

    private UiRect Inner()
    {
        var own = RectTransform.Rect;
        return new UiRect(0f, 0f, own.Width - _padding.Left - _padding.Right, own.Height - _padding.Top - _padding.Bottom);
    }

    /// <summary>Marks the arrangement stale after a setting of a derived group changed.</summary>
    protected void SetDirty() => _dirty = true;

    /// <summary>Offset along one axis of content of a size in a room, by alignment step (0 start, 1 middle, 2 end).</summary>
    protected static float Align(float room, float content, int step) => step switch { 1 => (room - content) * 0.5f, 2 => room - content, _ => 0f };

    protected int HorizontalStep => (int)_childAlignment % 3;

    protected int VerticalStep => (int)_childAlignment / 3;

    /// <summary>Puts a child's rectangle at an offset from the padded top left (y down), with a size.</summary>
    protected void Place(RectTransform child, float left, float top, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
        {
            child.AnchorMin = topLeft;
            child.AnchorMax = topLeft;
        }
        child.SizeDelta = new Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(_padding.Left + left + width * pivot.X, -(_padding.Top + top + height * (1f - pivot.Y)));
    }

    internal void RebuildIfChanged()
    {
        if (_dirty || Signature() != _signature)
            Rebuild();
    }

    protected internal override void OnEnable()
    {
        RectTransform.Layout = this;
        _dirty = true;
    }

    protected internal override void OnDisable()
    {
        if (RectTransform.Layout == this)
            RectTransform.Layout = null;
    }

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(RectTransform.Size);
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            hash.Add(RuntimeHelpers.GetHashCode(child));
            hash.Add(child.ActiveSelf);
            if (RectTransform.Of(child) is { } rect)
                hash.Add(rect.SizeDelta);
        }
        return hash.ToHashCode();
    }
}
