using System.Numerics;

namespace RailHaul.Engine.UI;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in cells of one size, filled row by row from the top left, with a spacing between cells.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    /// <summary>Every child's size, canvas units.</summary>
    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }

    /// <summary>Canvas units between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    /// <summary>How the number of columns is chosen.</summary>
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }

    /// <summary>Columns or rows for the fixed constraints (at least 1).</summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    protected override Vector2 Arrange(List<RectTransform> children, UiRect inner)
    {
        var n = children.Count;
        if (n == 0)
            return Vector2.Zero;
        var columns = _constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => (n + _constraintCount - 1) / _constraintCount,
            _ => Math.Max(1, (int)MathF.Floor((inner.Width + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X))),
        };
        columns = Math.Min(columns, n);
        var rows = (n + columns - 1) / columns;
        var width = columns * _cellSize.X + (columns - 1) * _spacing.X;
        var height = rows * _cellSize.Y + (rows - 1) * _spacing.Y;
        var left = Align(inner.Width, width, HorizontalStep);
        var top = Align(inner.Height, height, VerticalStep);
        for (var i = 0; i < n; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], left + column * (_cellSize.X + _spacing.X), top + row * (_cellSize.Y + _spacing.Y), _cellSize.X, _cellSize.Y);
        }
        return new Vector2(width, height);
    }
}
