using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

/// <summary>
/// The endless vertical crew carousel: recycles its cells past the ends, tracks the cell in the selection slot
/// and snaps to the nearest cell once a drag has slowed down. Distances are in canvas units.
/// </summary>
public class ScrollRectController : Component, IEndDragHandler
{
    public delegate void OnSelect(CrewChangerElement crew);

    /// <summary>The cells in their order (scene data).</summary>
    public List<CrewChangerElement> items = new();

    public InfiniteScrollBar? scrollbar;

    public CrewChangerElement? selectedItem;

    /// <summary>The scroll speed (canvas units per second) under which the carousel snaps.</summary>
    public float maxSpeedForMagnetic = 20f;

    /// <summary>Seconds of the last selection move.</summary>
    public float animSpeed = 0.7f;

    /// <summary>The picture of a crew icon name; given by the scene.</summary>
    public Func<string, UiSprite?>? iconSprites;

    private ScrollView? _scrollRect;
    private int _verticalValue;
    private ICrewService? _crewService;
    private CancellationTokenSource? cts;
    private Sequence? sequence;

    public event OnSelect? OnNewSelect;

    /// <summary>The distance between two neighbouring cells, whole units.</summary>
    public int verticalValue => _verticalValue;

    public void Initialize()
    {
        _crewService = AllServices.Container.Single<ICrewService>();
        cts = new CancellationTokenSource();
        _scrollRect = GetComponent<ScrollView>();
        if (_scrollRect == null || _scrollRect.Content == null)
        {
            Log.Error("No ScrollRect component found", this);
            return;
        }
        if (scrollbar != null)
        {
            scrollbar.Initialize(this);
            scrollbar.OnDragChange += MagnitazeObjects;
        }
        _scrollRect.OnValueChanged.AddListener(OnScroll);
        _scrollRect.MovementType = ScrollMovement.Unrestricted;
        var content = _scrollRect.Content.Transform;
        _verticalValue = (int)MathF.Abs(content.GetChild(0).LocalPosition.Y - content.GetChild(1).LocalPosition.Y);
        SetItems();
        CheckPositions();
        selectedItem = items[1];
    }

    public void SetItems()
    {
        var count = _scrollRect!.Content!.Transform.ChildCount;
        for (var index = 0; index < count && index < items.Count; index++)
        {
            var cell = items[index];
            var icon = _crewService?.GetMemberIcon(cell.crewMemberId);
            cell.Initialize(icon != null ? iconSprites?.Invoke(icon) : null, _crewService?.IsOpenDriver(cell.crewMemberId) ?? false);
            cell.changeButton?.OnClick.AddListener(() => SelectCrew(cell, false).Forget(Log));
        }
    }

    /// <summary>One recycling pass: a first cell far above goes below the last, or a last cell far below goes above the first.</summary>
    public bool CheckPositions()
    {
        if (_scrollRect == null || items.Count == 0)
            return false;
        var first = items[0];
        var last = items[^1];
        foreach (var cell in items)
        {
            var height = cell.Rect.Size.Y;
            var position = _scrollRect.Transform.InverseTransformPoint(cell.Transform.Position).Y;
            if (cell == first && position > _verticalValue * 1.2f + height)
            {
                cell.Rect.AnchoredPosition = cell.Rect.AnchoredPosition with { Y = last.Rect.AnchoredPosition.Y - _verticalValue };
                items.Remove(cell);
                items.Add(cell);
                cell.Transform.SetAsLastSibling();
                return true;
            }
            if (cell == last && position < -1.3f * _verticalValue - height)
            {
                cell.Rect.AnchoredPosition = cell.Rect.AnchoredPosition with { Y = first.Rect.AnchoredPosition.Y + _verticalValue };
                items.Remove(cell);
                items.Insert(0, cell);
                cell.Transform.SetAsFirstSibling();
                return true;
            }
        }
        CheckToChange();
        return false;
    }

    /// <summary>Recycles until nothing moves; at most one full round of the cells.</summary>
    public void ChangeUntilNoNeeded()
    {
        for (var i = 0; i <= items.Count && CheckPositions(); i++)
        {
        }
    }

    /// <summary>While the content's y is between a quarter and 0.8 of a cell past a cell, the nearer of the first two cells is selected.</summary>
    public void CheckToChange()
    {
        if (_verticalValue == 0 || items.Count < 2)
            return;
        var vv = _verticalValue;
        var a = ContentY % vv;
        if (MathF.Abs(a) < vv / 4 || MathF.Abs(a) > 0.8f * vv)
            return;
        var half = vv / 2;
        var second = (a > 0 && a > half) || (a <= 0 && a >= -half);
        ChangeCrewmmate(second ? items[1] : items[0]);
    }

    public void ChangeCrewmmate(CrewChangerElement crewChangerElement)
    {
        OnNewSelect?.Invoke(crewChangerElement);
        selectedItem = crewChangerElement;
    }

    /// <summary>Snaps the content to the nearest cell in 0.5 s, unless the scroll bar is dragged or tapped.</summary>
    public void MagnitazeObjects()
    {
        if (_scrollRect == null || (scrollbar != null && (scrollbar.IsDrag || scrollbar.IsTapped)))
            return;
        _scrollRect.StopMovement();
        var target = GetAnchoredPositionForPivot(0);
        sequence?.Kill(complete: true);
        sequence = Host.Tweens.Sequence(this);
        sequence.SetUnscaled();
        sequence.Append(ContentTween(target, 0.5f)).OnUpdate(() => CheckPositions());
    }

    /// <summary>The content y of the nearest cell boundary: up a cell when past half of it.</summary>
    public float GetAnchoredPositionForPivot(int index)
    {
        var y = ContentY;
        var r = y % _verticalValue;
        return r > _verticalValue / 2 ? y - r + _verticalValue : y - r;
    }

    /// <summary>Waits, frame by frame, until the scroll speed is at most <see cref="maxSpeedForMagnetic"/>.</summary>
    public async Task SpeedEnoghtForMagnetic(CancellationToken cancellation)
    {
        while (_scrollRect != null && _scrollRect.Velocity.Length() > maxSpeedForMagnetic)
            await MainLoop.NextFrame(cancellation);
    }

    public void OnScroll(Vector2 pos)
    {
        CheckPositions();
        if (scrollbar != null && !scrollbar.IsDrag && _verticalValue > 0)
            scrollbar.MoveScrollbar(ContentY % (_verticalValue * items.Count));
    }

    public void OnEndDrag(PointerEventData eventData) => SnapAfterDrag().Forget(Log);

    /// <summary>Sets the content's y from the scroll bar while it is dragged or tapped.</summary>
    public void ScrollCrewmates(float y)
    {
        if (scrollbar == null || !(scrollbar.IsDrag || scrollbar.IsTapped) || _scrollRect?.Content == null)
            return;
        ContentY = y;
        CheckPositions();
    }

    /// <summary>Moves the cell into the selection slot and snaps; ignored while a move or snap plays.</summary>
    public async Task SelectCrew(CrewChangerElement element, bool fast)
    {
        if (sequence is { IsActive: true } || selectedItem == null || _scrollRect?.Content == null)
            return;
        animSpeed = fast ? 0.01f : 0.7f;
        var target = ContentY + (selectedItem.Transform.LocalPosition.Y - element.Transform.LocalPosition.Y);
        sequence = Host.Tweens.Sequence(this);
        sequence.SetUnscaled();
        sequence.Append(ContentTween(target, animSpeed));
        await sequence.AwaitCompletion(DestroyCancellationToken);
        ChangeUntilNoNeeded();
        ChangeCrewmmate(element);
        MagnitazeObjects();
    }

    public async Task OpenSelectedCrewmmate(int id)
    {
        var cell = items.FirstOrDefault(i => i.crewMemberId == id);
        if (cell == null)
        {
            Log.Error("ScrollRect => Невозможно выбрать текущий ID " + id, this);
            return;
        }
        await SelectCrew(cell, true);
    }

    public void UnlockCrewmate(int id)
    {
        var cell = items.FirstOrDefault(i => i.crewMemberId == id);
        if (cell == null)
        {
            Log.Error("ScrollRect => Невозможно выбрать текущий ID " + id, this);
            return;
        }
        cell.ChangeLock(false);
    }

    public void ResetPositions()
    {
    }

    /// <summary>The content's anchored y, canvas units.</summary>
    public float ContentY
    {
        get => _scrollRect?.Content?.AnchoredPosition.Y ?? 0f;
        set
        {
            var content = _scrollRect?.Content;
            if (content != null)
                content.AnchoredPosition = content.AnchoredPosition with { Y = value };
        }
    }

    protected override void OnDestroy()
    {
        cts?.Cancel();
        sequence?.Kill();
        cts?.Dispose();
        cts = null;
    }

    private Tween ContentTween(float targetY, float seconds) => Host.Tweens.To(this, () => ContentY, y => ContentY = y, targetY, seconds);

    private async Task SnapAfterDrag()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = new CancellationTokenSource();
        await SpeedEnoghtForMagnetic(cts.Token);
        CheckPositions();
        MagnitazeObjects();
    }
}
