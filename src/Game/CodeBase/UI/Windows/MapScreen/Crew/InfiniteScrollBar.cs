using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The endless crew carousel's vertical scroll bar: two handles a wrap apart, so that one slides in as the other
/// leaves. Dragging or tapping the bar scrolls the carousel; the carousel moves the bar when it scrolls itself.
/// <see cref="IsDrag"/> and <see cref="IsTapped"/> keep the two from driving each other at once.
/// </summary>
public class InfiniteScrollBar : Component, IDragHandler, IBeginDragHandler, IEndDragHandler, IPointerDownHandler
{
    /// <summary>Handle positions repeat every this many units.</summary>
    public const float Wrap = 520f;

    private const float VisibleWithin = 320f;
    private const float MoveBeyond = 180f;
    private const float HiddenBeyond = 200f;
    private const float TapSeconds = 0.2f;

    public delegate void Drag();

    /// <summary>The two handles; index 0 and 1.</summary>
    public List<RectTransform> handles = new();

    /// <summary>The bar's area.</summary>
    public RectTransform? container;

    public Vector2 localPoint;
    public bool isFirstVisible = true;
    public float delta;
    public Logic.ScrollRectController? scrollRectController;
    public float endPosition;
    public int firstIndex;
    public int secondIndex = 1;
    private Sequence? sequence;
    private bool _isDrag;

    /// <summary>Raised when a drag of the bar ends and when the move after a tap has finished.</summary>
    public event Drag? OnDragChange;

    /// <summary>True from the start of a drag of the bar until it ends; clearing it raises <see cref="OnDragChange"/>.</summary>
    public bool IsDrag
    {
        get => _isDrag;
        set
        {
            _isDrag = value;
            if (!value)
                OnDragChange?.Invoke();
        }
    }

    /// <summary>True from a press on the bar until the handle's move to the pressed point has finished.</summary>
    public bool IsTapped { get; private set; }

    public void Initialize(Logic.ScrollRectController scrollController)
    {
        scrollRectController = scrollController;
        sequence = null;
        if (container != null && handles.Count > 0)
            endPosition = (container.Size.Y - handles[0].Size.Y) / 2f;
    }

    /// <summary>The carousel scrolled to content y <paramref name="y"/> (already taken modulo its cycle).</summary>
    public void MoveScrollbar(float y)
    {
        if (IsDrag || scrollRectController == null)
            return;
        UpdatePositionsByCrew(ConvertYToLocal(y));
    }

    public void OnBeginDrag(PointerEventData eventData) => _isDrag = true;

    public void OnDrag(PointerEventData eventData) => SetPosition(eventData);

    public void OnEndDrag(PointerEventData eventData) => IsDrag = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        IsTapped = true;
        GetPoint(eventData);
        UpdateFirstPosition(localPoint.Y);
    }

    /// <summary>One drag step to the pointer.</summary>
    public void SetPosition(PointerEventData eventData)
    {
        GetPoint(eventData);
        UpdateHandlesPosition(localPoint.Y);
    }

    /// <summary>The bar's y for a carousel content y: the handle runs end to end over three cells.</summary>
    public float ConvertYToLocal(float scroll) => endPosition - endPosition * 2f * scroll / (3f * VerticalValue);

    /// <summary>The carousel content y for a bar y; the inverse of <see cref="ConvertYToLocal"/>.</summary>
    public float ConvertToScroll(float barY) => (endPosition - barY) * VerticalValue * 3f / (endPosition * 2f);

    public void CheckVisibility() => isFirstVisible = MathF.Abs(Y(0)) < VisibleWithin;

    public void GetIndexes()
    {
        firstIndex = isFirstVisible ? 0 : 1;
        secondIndex = 1 - firstIndex;
    }

    public void SetParams()
    {
        if (sequence is { IsActive: true })
            return;
        CheckVisibility();
        GetIndexes();
    }

    public void GetPoint(PointerEventData eventData)
    {
        if (container == null || !container.TryScreenToLocalPoint(eventData.Position, out var local))
            return;
        var height = container.Size.Y;
        localPoint = height > 0 ? local with { Y = local.Y % height } : local;
    }

    /// <summary>
    /// When handle <paramref name="i"/> nears an end and the hidden handle is out of sight, the hidden one jumps a
    /// wrap to the other side of it, so it slides in as handle i leaves.
    /// </summary>
    public bool CheckNeedToMove(int i)
    {
        var y = Y(i);
        var hidden = isFirstVisible ? 1 : 0;
        if (MathF.Abs(y) > MoveBeyond && MathF.Abs(Y(hidden)) > HiddenBeyond)
        {
            SetY(hidden, y > MoveBeyond ? y - Wrap : y + Wrap);
            return true;
        }
        return false;
    }

    /// <summary>The carousel moved: the handles follow it.</summary>
    public void UpdatePositionsByCrew(float y)
    {
        CheckVisibility();
        GetIndexes();
        SetY(firstIndex, y % Wrap);
        SetY(secondIndex, (y + Wrap) % Wrap);
        CheckNeedToMove(firstIndex);
    }

    /// <summary>A drag step: the handles go to the pointer and the carousel follows them.</summary>
    public void UpdateHandlesPosition(float clampedY)
    {
        SetParams();
        SetY(firstIndex, clampedY % Wrap);
        SetY(secondIndex, (clampedY + Wrap) % Wrap);
        scrollRectController?.ScrollCrewmates(ConvertToScroll(clampedY));
        CheckNeedToMove(firstIndex);
    }

    /// <summary>A tap: the visible handle slides to the pressed point, the carousel following it all the way.</summary>
    public void UpdateFirstPosition(float clampedY)
    {
        SetParams();
        if (handles.Count < 2)
            return;
        var handle = handles[firstIndex];
        var target = handle.AnchoredPosition with { Y = clampedY % Wrap };
        sequence = Host.Tweens.Sequence(this);
        sequence.Append(Host.Tweens.To(handle, () => handle.AnchoredPosition, p => handle.AnchoredPosition = p, target, TapSeconds));
        sequence.OnUpdate(() =>
        {
            scrollRectController?.ScrollCrewmates(ConvertToScroll(Y(firstIndex)));
            SetY(secondIndex, (Y(firstIndex) + Wrap) % Wrap);
            CheckNeedToMove(firstIndex);
        });
        sequence.OnComplete(() =>
        {
            IsTapped = false;
            OnDragChange?.Invoke();
        });
    }

    protected override void OnDestroy() => sequence?.Kill();

    private float VerticalValue => Math.Max(1, scrollRectController?.verticalValue ?? 1);

    private float Y(int i) => i < handles.Count ? handles[i].AnchoredPosition.Y : 0f;

    private void SetY(int i, float y)
    {
        if (i < handles.Count)
            handles[i].AnchoredPosition = handles[i].AnchoredPosition with { Y = y };
    }
}
