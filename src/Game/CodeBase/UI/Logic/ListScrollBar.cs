using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

/// <summary>
/// A vertical scroll bar that follows its scroll view: its thumb is as long as the part of the content in view
/// and stands where that part is; the bar shows only while the content is taller than its view, since a bar over
/// a list with nothing to scroll reads as a stray line beside it.
/// </summary>
public class ListScrollBar : Component, ILateUpdatable
{
    /// <summary>Shortest thumb, in the bar's units, so it stays easy to see on a long list.</summary>
    public const float MinThumb = 60;

    public ScrollView? scroll;
    public RectTransform? bar;
    public RectTransform? thumb;
    public Graphic? track;
    public Graphic? thumbImage;

    public bool IsShown { get; private set; } = true;

    public void LateUpdate()
    {
        if (scroll?.Content == null || bar == null || thumb == null)
            return;
        var content = scroll.Content.Size.Y;
        var view = scroll.Viewport.Size.Y;
        Show(content > view + 0.5f);
        if (!IsShown)
            return;
        var length = Math.Clamp(bar.Size.Y * view / content, Math.Min(MinThumb, bar.Size.Y), bar.Size.Y);
        thumb.SizeDelta = thumb.SizeDelta with { Y = length };
        // The view reads 1 with the content at its top.
        thumb.AnchoredPosition = new Vector2(0, -(1 - Math.Clamp(scroll.VerticalNormalizedPosition, 0, 1)) * (bar.Size.Y - length));
    }

    private void Show(bool shown)
    {
        if (shown == IsShown)
            return;
        IsShown = shown;
        if (track != null)
            track.Enabled = shown;
        if (thumbImage != null)
            thumbImage.Enabled = shown;
    }
}
