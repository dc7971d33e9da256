using System.Numerics;

namespace RailHaul.Engine.UI;

/// <summary>
/// Children in a row (horizontal) or a column (vertical, top down) with a spacing. Each keeps its own size
/// unless the group expands it: along the line, expanding shares the room equally; across it, expanding fills it.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _expandWidth;
    private bool _expandHeight;

    /// <summary>Canvas units between neighbours.</summary>
    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    /// <summary>Whether the group sets its children's widths.</summary>
    public bool ChildForceExpandWidth { get => _expandWidth; set { _expandWidth = value; SetDirty(); } }

    /// <summary>Whether the group sets its children's heights.</summary>
    public bool ChildForceExpandHeight { get => _expandHeight; set { _expandHeight = value; SetDirty(); } }

    /// <summary>True for a row, false for a column.</summary>
    protected abstract bool IsHorizontal { get; }

    protected override Vector2 Arrange(List<RectTransform> children, UiRect inner)
    {
        var n = children.Count;
        if (n == 0)
            return Vector2.Zero;
        var horizontal = IsHorizontal;
        var room = horizontal ? inner.Width : inner.Height;
        var across = horizontal ? inner.Height : inner.Width;
        var expandAlong = horizontal ? _expandWidth : _expandHeight;
        var expandAcross = horizontal ? _expandHeight : _expandWidth;
        var share = (room - _spacing * (n - 1)) / n;

        var total = _spacing * (n - 1);
        var widest = 0f;
        foreach (var child in children)
        {
            total += expandAlong ? share : Along(child, horizontal);
            widest = MathF.Max(widest, expandAcross ? across : Across(child, horizontal));
        }
        var at = Align(room, total, horizontal ? HorizontalStep : VerticalStep);
        foreach (var child in children)
        {
            var along = expandAlong ? share : Along(child, horizontal);
            var width = expandAcross ? across : Across(child, horizontal);
            var offset = Align(across, width, horizontal ? VerticalStep : HorizontalStep);
            if (horizontal)
                Place(child, at, offset, along, width);
            else
                Place(child, offset, at, width, along);
            at += along + _spacing;
        }
        return horizontal ? new Vector2(total, widest) : new Vector2(widest, total);
    }

    private static float Along(RectTransform child, bool horizontal) => horizontal ? child.Size.X : child.Size.Y;

    private static float Across(RectTransform child, bool horizontal) => horizontal ? child.Size.Y : child.Size.X;
}

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsHorizontal => true;
}

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsHorizontal => false;
}
