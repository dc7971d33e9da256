using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.UI;

/// <summary>What happens when a scroll view's content is moved past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,
    /// <summary>The content can be pulled past an edge against a rubber band and springs back on release.</summary>
    Elastic,
    /// <summary>The content stops at the edges.</summary>
    Clamped,
}

/// <summary>
/// A content rectangle moved inside a viewport by dragging or the wheel. After a drag the content coasts with
/// its release velocity, slowing by <see cref="DecelerationRate"/> each second, and an elastic view springs
/// back over about <see cref="Elasticity"/> seconds; both run on unscaled time after physics, so a paused
/// game still scrolls. <see cref="OnValueChanged"/> reports the normalised position whenever the content moved.
/// </summary>
public sealed class ScrollView : UiComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILateUpdatable
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _hasPrevious;
    private bool _scrolling;
    private RectTransform? _viewport;

    /// <summary>The moved rectangle, a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? RectTransform;
        set => _viewport = value;
    }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the content's edges.</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes (roughly) to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Part of the velocity kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The content's speed, canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Listeners run with the normalised position after each frame the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Position of the view over the content, 0..1 on each axis (0 left or bottom, 1 right or top).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>The horizontal part of <see cref="NormalizedPosition"/>; setting it moves the content and stops its horizontal coasting.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    /// <summary>The vertical part of <see cref="NormalizedPosition"/>; setting it moves the content and stops its vertical coasting.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    /// <summary>Stops coasting at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>A press on the view stops the coasting content.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    /// <summary>Starts following the pointer from where the drag began.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !Viewport.TryScreenToLocalPoint(eventData.Position, out _pointerStart))
            return;
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    /// <summary>Moves the content with the pointer, against the rubber band past an edge when elastic.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || !Viewport.TryScreenToLocalPoint(eventData.Position, out var local))
            return;
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var view = Viewport.Rect.Size;
            if (offset.X != 0f)
                position.X -= ScrollMath.RubberDelta(offset.X, view.X);
            if (offset.Y != 0f)
                position.Y -= ScrollMath.RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    /// <summary>Lets the content coast and spring back.</summary>
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>Moves the content by the wheel's notches times <see cref="ScrollSensitivity"/>.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
            return;
        var delta = -eventData.ScrollDelta * ScrollSensitivity;
        var position = Content.AnchoredPosition;
        if (Vertical)
            position.Y += delta;
        else if (Horizontal)
            position.X += delta;
        if (MovementType == ScrollMovement.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        _scrolling = true;
        SetContentPosition(position);
    }

    /// <summary>Coasting, the elastic return and the change event; once per frame after physics.</summary>
    public void LateUpdate()
    {
        if (Content == null)
            return;
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var speed = axis == 0 ? velocity.X : velocity.Y;
                var current = axis == 0 ? position.X : position.Y;
                var off = axis == 0 ? offset.X : offset.Y;
                if (MovementType == ScrollMovement.Elastic && off != 0f)
                {
                    current = ScrollMath.SmoothDamp(current, current + off, ref speed, _scrolling ? Elasticity * 3f : Elasticity, dt);
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                    current += speed * dt;
                }
                else
                    speed = 0f;
                if (axis == 0)
                {
                    position.X = current;
                    velocity.X = speed;
                }
                else
                {
                    position.Y = current;
                    velocity.Y = speed;
                }
            }
            Velocity = velocity;
            if (MovementType == ScrollMovement.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        var now = Content.AnchoredPosition;
        if (IsDragging && Inertia && dt > 0f && _hasPrevious)
            Velocity = Vector2.Lerp(Velocity, (now - _previousPosition) / dt, MathF.Min(1f, dt * 10f));
        if (!_hasPrevious || now != _previousPosition)
        {
            if (_hasPrevious)
                OnValueChanged.Invoke(NormalizedPosition);
            _previousPosition = now;
            _hasPrevious = true;
        }
        _scrolling = false;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position != current)
            content.AnchoredPosition = position;
    }

    /// <summary>How far the content (moved by delta) must move so it covers the view, per the movement type.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted || Content == null)
            return Vector2.Zero;
        var view = Viewport.Rect;
        var content = ContentBounds(view);
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.X)
                offset.X = view.X - min.X;
            else if (max.X < view.X + view.Width)
                offset.X = view.X + view.Width - max.X;
        }
        if (Vertical)
        {
            if (max.Y < view.Y + view.Height)
                offset.Y = view.Y + view.Height - max.Y;
            else if (min.Y > view.Y)
                offset.Y = view.Y - min.Y;
        }
        return offset;
    }

    /// <summary>The content's rectangle in the viewport's local space, grown to the view's size round its pivot when smaller.</summary>
    private UiRect ContentBounds(UiRect view)
    {
        var content = Content!;
        var toViewport = Matrix3x2.Invert(Viewport.LocalToScreen, out var inverse) ? content.LocalToScreen * inverse : Matrix3x2.Identity;
        var r = content.Rect;
        var bounds = UiRect.FromCorners(Vector2.Transform(r.Min, toViewport), Vector2.Transform(r.Max, toViewport));
        var size = bounds.Size;
        var min = bounds.Min;
        var pivot = content.Pivot;
        if (size.X < view.Width)
        {
            min.X -= (view.Width - size.X) * pivot.X;
            size.X = view.Width;
        }
        if (size.Y < view.Height)
        {
            min.Y -= (view.Height - size.Y) * pivot.Y;
            size.Y = view.Height;
        }
        return new UiRect(min, size);
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
            return 0f;
        var view = Viewport.Rect;
        var content = ContentBounds(view);
        var viewMin = axis == 0 ? view.X : view.Y;
        var contentMin = axis == 0 ? content.X : content.Y;
        var room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (room <= 0.001f)
            return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / room;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null)
            return;
        var view = Viewport.Rect;
        var content = ContentBounds(view);
        var viewMin = axis == 0 ? view.X : view.Y;
        var contentMin = axis == 0 ? content.X : content.Y;
        var room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var shift = viewMin - value * room - contentMin;
        var position = Content.AnchoredPosition;
        if (axis == 0)
            position.X += shift;
        else
            position.Y += shift;
        if (MathF.Abs(shift) > 0.001f)
            Content.AnchoredPosition = position;
        Velocity = axis == 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
    }
}
