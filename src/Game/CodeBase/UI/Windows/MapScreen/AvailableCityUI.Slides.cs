using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

// The list's snap to whole elements and its slides out of and into the screen edge.
public partial class AvailableCityUI
{
    /// <summary>
    /// Snaps the content to a whole element: forward when the drag ended more than halfway past a boundary, back
    /// otherwise (exactly halfway snaps back). <see cref="count"/> is then the first element in view.
    /// </summary>
    public void MagnitazeObjects()
    {
        var content = scrollRect?.Content;
        if (isMoving || content == null || distance <= 0)
            return;
        var y = content.AnchoredPosition.Y;
        if (y >= content.SizeDelta.Y)
        {
            content.AnchoredPosition = content.SizeDelta;
            return;
        }

        var steps = (int)(y / distance);
        count = 1 + steps;
        posY = y - steps * distance;
        if (!(posY > distance / 2))
            count--;
        var target = count * distance;
        scrollRect!.StopMovement();
        isMoving = true;
        Host.Tweens.To(content, () => content.AnchoredPosition.Y, v => content.AnchoredPosition = content.AnchoredPosition with { Y = v }, target, SnapSeconds)
            .OnComplete(() => isMoving = false)
            .OnKill(() => isMoving = false);
    }

    /// <summary>Slides the bar, then the elements in view from the last to the first, out to the edge.</summary>
    public async Task HideAll(CancellationToken token)
    {
        var window = StartSlide();
        using var cancelled = token.Register(FinishSlides);
        if (scrollBar != null)
            Slide(scrollBar.Transform, change);
        for (var i = window.Count - 1; i >= 0; i--)
        {
            if (!await SlideElement(window[i], change, token))
                return;
        }

        await AwaitSlides();
    }

    /// <summary>Slides the elements in view in from the first to the last, then the bar back, not awaited.</summary>
    public async Task ShowAll(CancellationToken token)
    {
        var window = StartSlide();
        using var cancelled = token.Register(FinishSlides);
        for (var i = 0; i < window.Count; i++)
        {
            if (!await SlideElement(window[i], 0, token))
                return;
        }

        await AwaitSlides();
        if (!token.IsCancellationRequested)
            scrollBar?.Transform.LocalMoveX(scrollbarLocal, animationSpeed);
    }

    /// <summary>The four elements from the first in view, or every active element when the list is scrolled near its end.</summary>
    private List<MapShowElement> StartSlide()
    {
        awaitAnimation.Clear();
        slides.Clear();
        MagnitazeObjects();
        GetActiveElements();
        return count + SlideWindow - 1 < activeElements.Count
            ? activeElements.GetRange(count, SlideWindow)
            : new List<MapShowElement>(activeElements);
    }

    private void Slide(RailHaul.Engine.Core.Transform transform, float x)
    {
        var tween = transform.LocalMoveX(x, animationSpeed);
        slides.Add(tween);
        awaitAnimation.Add(tween.AwaitCompletion());
    }

    /// <summary>Starts one element's slide and waits the stagger; false when the slide was cancelled.</summary>
    private async Task<bool> SlideElement(MapShowElement element, float x, CancellationToken token)
    {
        if (element.elementContainer != null)
            Slide(element.elementContainer, x);
        try
        {
            await MainLoop.Delay(SlideStagger, cancellation: token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private async Task AwaitSlides()
    {
        foreach (var slide in awaitAnimation.ToList())
            await slide;
    }

    /// <summary>A cancelled slide puts its elements at their ends at once and ends quietly.</summary>
    private void FinishSlides()
    {
        foreach (var tween in slides.Where(t => t.IsActive).ToList())
            tween.Complete();
        slides.Clear();
        awaitAnimation.Clear();
    }
}
