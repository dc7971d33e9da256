using RailHaul.Engine.Core;

// Stand-ins, see README.md in this folder.

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The crew carousel's endless scroll bar as the carousel reads it.</summary>
public class InfiniteScrollBar : Component
{
    public delegate void Drag();

    /// <summary>Raised when a drag of the bar ends and when the move after a press has finished.</summary>
    public event Drag? OnDragChange;

    /// <summary>True from the start of a drag of the bar until it ends.</summary>
    public bool IsDrag { get; protected set; }

    /// <summary>True from a press on the bar until the handle's move to the pressed point has finished.</summary>
    public bool IsTapped { get; protected set; }

    /// <summary>The carousel the bar is bound to.</summary>
    public Logic.ScrollRectController? Carousel { get; private set; }

    /// <summary>The content y the bar was last moved to.</summary>
    public float? LastMove { get; private set; }

    public void Initialize(Logic.ScrollRectController controller) => Carousel = controller;

    /// <summary>Moves the handles to the place that stands for the carousel's content y.</summary>
    public void MoveScrollbar(float y) => LastMove = y;

    protected void RaiseDragChange() => OnDragChange?.Invoke();
}
