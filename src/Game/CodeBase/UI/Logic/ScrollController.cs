/*
 * Start measures the item, the list and the viewport, then subscribes OnScroll, which checks each
 * reported position and wraps the content at either end. The measurements are taken once, so
 * children added later don't change the jump.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

/// <summary>A vertical list that wraps around: scrolled past an end, its content jumps by the whole list.</summary>
public class ScrollController : Component
{
    public ScrollView? scrollRect;
    public RectTransform? content;

    /// <summary>An image one item high.</summary>
    public Image? ImageElement;

    public int itemCount;
    public int itemHeight;
    public int scrollRectHeight;

    protected override void Start()
    {
        if (ImageElement != null)
            itemHeight = (int)ImageElement.RectTransform.Size.Y;
        if (content != null)
            itemCount = content.Transform.ChildCount;
        if (scrollRect != null)
        {
            scrollRectHeight = (int)scrollRect.Viewport.Size.Y;
            scrollRect.OnValueChanged.AddListener(OnScroll);
        }
    }

    public void OnScroll(Vector2 position)
    {
        if (scrollRect == null || content == null)
            return;
        // Integer division: 200 / 800 gives 0, so wrapping starts at positions 0 and 1. The zero
        // check avoids dividing by an unmeasured viewport.
        var k = scrollRectHeight == 0 ? 0 : itemHeight / scrollRectHeight;
        // Length of the whole list: 5 items of 200 jump by 1000.
        var jump = itemCount * itemHeight;
        if (position.Y <= -k)
        {
            content.AnchoredPosition += new Vector2(0f, jump);
            scrollRect.VerticalNormalizedPosition = 1f;
        }
        else if (position.Y >= 1 + k)
        {
            content.AnchoredPosition -= new Vector2(0f, jump);
            scrollRect.VerticalNormalizedPosition = 0f;
        }
    }
}
