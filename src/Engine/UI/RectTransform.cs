using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, kept as a component next to the object's <see cref="Core.Transform"/>.
/// The Transform stays the one source of the object's pose: the pivot sits at the Transform's local position,
/// so tweens and code that move the Transform move the rectangle. This component adds anchors (normalised
/// corners in the parent's rectangle), a pivot (normalised point of its own rectangle) and the size delta (size
/// beyond the anchors' span), all in canvas units (reference pixels, y up). When the parent's rectangle changes,
/// the anchored position (pivot minus the anchors' reference point) is kept and the Transform follows.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _size = new(100f, 100f);
    private UiRect _parentRect;
    private bool _hasParentRect;
    private Vector2 _reference;
    private Transform? _parentTransformSeen;
    private RectTransform? _parentRect2;

    internal Graphic? Graphic;
    internal Mask? Mask;
    internal CanvasGroup? Group;
    internal LayoutGroup? Layout;
    internal Canvas? Canvas;

    /// <summary>Local-to-screen matrix of the last canvas pass (screen pixels, origin top left, y down).</summary>
    internal Matrix3x2 ScreenMatrix = Matrix3x2.Identity;

    /// <summary>Rises each time the rectangle's size changes, so graphics know to rebuild their geometry.</summary>
    public int SizeVersion { get; private set; }

    /// <summary>Normalised lower-left anchor in the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeLayout(value, _anchorMax, _pivot);
    }

    /// <summary>Normalised upper-right anchor in the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeLayout(_anchorMin, value, _pivot);
    }

    /// <summary>Normalised point of the own rectangle that sits at the Transform's position (0.5, 0.5 the centre).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => ChangeLayout(_anchorMin, _anchorMax, value);
    }

    /// <summary>Canvas units the rectangle is larger than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Sync();
            _sizeDelta = value;
            UpdateSize();
        }
    }

    /// <summary>The pivot's position relative to the anchors' reference point, canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return Transform.LocalPosition - _reference;
        }
        set
        {
            Sync();
            Transform.LocalPosition = _reference + value;
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor, canvas units.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            var anchored = AnchoredPosition + change * (Vector2.One - _pivot);
            UpdateSize();
            AnchoredPosition = anchored;
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor, canvas units.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            var anchored = AnchoredPosition + change * _pivot;
            UpdateSize();
            AnchoredPosition = anchored;
        }
    }

    /// <summary>The rectangle in its own local space (the pivot at the origin), canvas units.</summary>
    public UiRect Rect
    {
        get
        {
            Sync();
            return new UiRect(-_pivot * _size, _size);
        }
    }

    /// <summary>The rectangle as last synced, for a walk down the tree that syncs each child against its parent.</summary>
    internal UiRect SyncedRect => new(-_pivot * _size, _size);

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            Sync();
            return _size;
        }
    }

    /// <summary>Sets the size by changing the size delta, keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        Sync();
        SizeDelta = _sizeDelta + (size - _size);
    }

    /// <summary>Anchors both corners to the parent's corners with zero offsets, so the rectangle fills its parent.</summary>
    public void Stretch()
    {
        ChangeLayout(Vector2.Zero, Vector2.One, _pivot);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// The object's rectangle as <c>GetComponent&lt;RectTransform&gt;()</c> finds it (the first not being destroyed),
    /// without the generic type test: the canvas walks and the layouts' change checks look it up for every child every frame.
    /// </summary>
    internal static RectTransform? Of(GameObject gameObject)
    {
        // The one found is kept on the object: components are only ever added after it, and one being destroyed
        // stays so, so it is the first not being destroyed until it is destroyed itself.
        if (gameObject.FoundRect is { DestroyPending: false } found)
            return found;
        var components = gameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is RectTransform rect && !rect.DestroyPending)
                return gameObject.FoundRect = rect;
        return null;
    }

    /// <summary>The parent's rectangle component, or null for a canvas root or an object outside a canvas.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent != _parentTransformSeen)
            {
                _parentTransformSeen = parent;
                _parentRect2 = parent?.GameObject.GetComponent<RectTransform>();
            }
            if (_parentRect2 != null && _parentRect2.IsDestroyed)
                _parentRect2 = null;
            return _parentRect2;
        }
    }

    /// <summary>Local-to-parent matrix from the Transform's scale, rotation (degrees) and position.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var t = Transform;
            var scale = t.LocalScale;
            var rotation = t.LocalRotation;
            var m = rotation == 0f ? Matrix3x2.CreateScale(scale) : Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f);
            m.Translation = t.LocalPosition;
            return m;
        }
    }

    /// <summary>Local-to-screen matrix computed now through the parents up to the canvas (screen pixels, y down).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Sync();
            var m = Matrix3x2.Identity;
            for (var r = this; r != null; r = r.ParentRect)
            {
                if (r.Canvas != null && r.Canvas.IsRootCanvas)
                    return m * r.Canvas.RootToScreen();
                m *= r.LocalMatrix;
            }
            // Outside a canvas the chain's top is taken as UI world space (y up pixels on the backend's screen).
            return m * Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, Host.Renderer.Backend.ScreenHeight);
        }
    }

    /// <summary>A local point (canvas units) in screen pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>A screen point (pixels, y down) in local coordinates; false when the transform is degenerate.</summary>
    public bool TryScreenToLocalPoint(Vector2 screen, out Vector2 local)
    {
        if (Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            local = Vector2.Transform(screen, inverse);
            return true;
        }
        local = default;
        return false;
    }

    /// <summary>Whether a screen point lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => TryScreenToLocalPoint(screen, out var local) && Rect.Contains(local);

    /// <summary>The four corners in UI world space (the Transform's world space), from lower left clockwise.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var rect = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(rect.Min, m);
        corners[1] = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), m);
        corners[2] = Vector2.Transform(rect.Max, m);
        corners[3] = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), m);
    }

    /// <summary>The screen-pixel bounds of the rectangle as last drawn or hit-tested.</summary>
    public UiRect ScreenBounds => ScreenBoundsOf(Rect, ScreenMatrix);

    internal static UiRect ScreenBoundsOf(UiRect rect, in Matrix3x2 m)
    {
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(rect.Max, m);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), m);
        var d = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRect(min, max - min);
    }

    /// <summary>Brings the rectangle up to date with its parent's, walking up first.</summary>
    internal void Sync()
    {
        var parent = ParentRect;
        if (parent == null)
        {
            if (_hasParentRect)
            {
                _hasParentRect = false;
                _reference = Vector2.Zero;
                UpdateSize();
            }
            return;
        }
        parent.Sync();
        // Not parent.Rect, which would sync the chain above once more: twice a level, the walk doubled with depth.
        SyncWithParent(parent.SyncedRect);
    }

    /// <summary>Takes the parent's rectangle (in the parent's local space) when it differs from the one last seen.</summary>
    internal void SyncWithParent(UiRect parentRect)
    {
        if (_hasParentRect && parentRect == _parentRect)
            return;
        var anchored = _hasParentRect ? Transform.LocalPosition - _reference : Vector2.Zero;
        _hasParentRect = true;
        _parentRect = parentRect;
        ApplyLayout(anchored);
    }

    /// <summary>Sets the size of a root rectangle (a canvas), which has no parent to anchor to.</summary>
    internal void SetRootSize(Vector2 size)
    {
        if (_sizeDelta == size && _size == size)
            return;
        _sizeDelta = size;
        UpdateSize();
    }

    protected internal override void Awake() => Sync();

    private void ChangeLayout(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var anchored = AnchoredPosition;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        ApplyLayout(anchored);
    }

    private void ApplyLayout(Vector2 anchored)
    {
        if (_hasParentRect)
        {
            var lower = _parentRect.PointAt(_anchorMin);
            var upper = _parentRect.PointAt(_anchorMax);
            _reference = lower + (upper - lower) * _pivot;
        }
        Transform.LocalPosition = _reference + anchored;
        UpdateSize();
    }

    private void UpdateSize()
    {
        var size = _hasParentRect ? _parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta : _sizeDelta;
        if (size == _size)
            return;
        _size = size;
        SizeVersion++;
    }
}
