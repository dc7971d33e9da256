using System.Numerics;

namespace RailHaul.Engine.Core;

/// <summary>
/// Position (metres or UI units), z rotation (degrees, counter-clockwise, unbounded) and scale of an object,
/// relative to its parent. Children are kept in sibling order.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private float _rotationCachedFor = float.NaN;
    private Matrix3x2 _rotationCache;

    // The world pose is kept until this level or one above it changes: culling, the physics' transform reads and
    // the bodies' writes ask every object for it every frame or step, and most objects never move. A change marks
    // the object and everything under it (a marked object's descendants are all marked, so marking stops at one
    // already marked); a read of a marked object makes its pose again from its parent's and takes a new stamp.
    private bool _worldStale = true;
    private int _worldStamp;
    // When this level's own pose or parent last changed (see PoseVersion).
    private long _version;
    private Matrix3x2 _inverse;
    private int _inverseStamp = -1;
    private Matrix3x2 _world;
    private float _worldRotation;
    private Vector2 _worldScale;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex => Parent != null ? Parent._children.IndexOf(this) : GameObject.Scene.RootIndexOf(GameObject);

    /// <summary>The topmost ancestor, this transform when it has no parent.</summary>
    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (!Same(value, _localPosition))
                Changed();
            _localPosition = value;
        }
    }

    /// <summary>Z rotation relative to the parent, degrees; not wrapped, so tweens can pass 360.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!Same(value, _localRotation))
                Changed();
            _localRotation = value;
        }
    }

    /// <summary>Scale relative to the parent; a negative x mirrors the object.</summary>
    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (!Same(value, _localScale))
                Changed();
            _localScale = value;
        }
    }

    /// <summary>Local-to-world matrix (scale, then rotation, then translation, then the parent's).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return _world;
        }
    }

    /// <summary>
    /// Changes whenever the world pose may have changed (this level's or any ancestor's pose or parent), so a
    /// value worked out from the world pose can be kept while it reads the same.
    /// </summary>
    internal int WorldStamp
    {
        get
        {
            UpdateWorld();
            return _worldStamp;
        }
    }

    /// <summary>Makes the kept world pose again when this level or one above it changed since it was made.</summary>
    private void UpdateWorld()
    {
        if (!_worldStale)
            return;
        var parent = Parent;
        if (parent == null)
        {
            _world = LocalMatrix;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            parent.UpdateWorld();
            _world = LocalMatrix * parent._world;
            var parentScale = parent._worldScale;
            _worldRotation = parent._worldRotation + (parentScale.X * parentScale.Y < 0 ? -_localRotation : _localRotation);
            _worldScale = _localScale * parentScale;
        }
        _worldStale = false;
        _worldStamp++;
    }

    /// <summary>
    /// Greater than at any earlier read when this level's pose or parent, or a level above it, changed since: the
    /// latest change up the chain. Unlike <see cref="WorldStamp"/> it is read without making the world pose again,
    /// so the physics can tell a body it moved itself from one something else moved.
    /// </summary>
    internal long PoseVersion
    {
        get
        {
            var latest = _version;
            for (var t = Parent; t != null; t = t.Parent)
                latest = Math.Max(latest, t._version);
            return latest;
        }
    }

    /// <summary>
    /// The world scale, as <see cref="LossyScale"/> gives it, from the local scales alone: the same products in the
    /// same order, without making the world matrices again.
    /// </summary>
    internal Vector2 ScaleFromLocals => Parent == null ? _localScale : _localScale * Parent.ScaleFromLocals;

    private void Changed()
    {
        _version = GameObject.Host.NextPoseVersion();
        MarkStale();
    }

    /// <summary>This level's pose or parent changed: its world pose and those of everything under it are made again when read.</summary>
    private void MarkStale()
    {
        if (_worldStale)
            return;
        _worldStale = true;
        foreach (var child in _children)
            child.MarkStale();
    }

    // Bitwise, so a write of −0 over 0 (or of another NaN) still counts as a change of pose.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    /// <summary>This level's own matrix: scale, then rotation, then translation.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            // The same product as scale × rotation × translation, with the rotation's sine and cosine kept
            // until the angle changes: culling asks every renderer for its matrix every frame.
            if (_localRotation != _rotationCachedFor)
            {
                _rotationCache = Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f);
                _rotationCachedFor = _localRotation;
            }
            var r = _rotationCache;
            return new Matrix3x2(
                _localScale.X * r.M11, _localScale.X * r.M12,
                _localScale.Y * r.M21, _localScale.Y * r.M22,
                _localPosition.X, _localPosition.Y);
        }
    }

    /// <summary>World-to-local matrix, the inverse of <see cref="LocalToWorld"/> (identity when that has none).</summary>
    public Matrix3x2 WorldToLocal
    {
        get
        {
            // Kept with the world pose: the physics writes every body under an unmoving parent every step.
            var stamp = WorldStamp;
            if (_inverseStamp != stamp)
            {
                _inverse = Matrix3x2.Invert(_world, out var inverse) ? inverse : Matrix3x2.Identity;
                _inverseStamp = stamp;
            }
            return _inverse;
        }
    }

    /// <summary>World position.</summary>
    public Vector2 Position
    {
        get => Parent == null ? _localPosition : Vector2.Transform(_localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent == null ? value : Vector2.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>World z rotation in degrees; mirrored parents turn the sense of the child's rotation.</summary>
    public float Rotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }
        set => LocalRotation = Parent == null ? value : (Parent.IsMirrored ? -(value - Parent.Rotation) : value - Parent.Rotation);
    }

    /// <summary>
    /// Sets the world position and rotation as <see cref="Position"/> and <see cref="Rotation"/> do, and gives
    /// back what those then read (the round trip through the parent's frame can move the last bit), working
    /// out the parent's frame once for the four.
    /// </summary>
    internal void SetWorldPose(Vector2 position, float rotation, out Vector2 readPosition, out float readRotation)
    {
        var parent = Parent;
        Vector2 local;
        float localRotation;
        if (parent == null)
        {
            (local, localRotation) = (position, rotation);
            (readPosition, readRotation) = (position, rotation);
        }
        else
        {
            // Makes the parent's world pose current, then reads its parts as the getters would.
            var toLocal = parent.WorldToLocal;
            var parentRotation = parent._worldRotation;
            var mirrored = parent._worldScale.X * parent._worldScale.Y < 0;
            local = Vector2.Transform(position, toLocal);
            localRotation = mirrored ? -(rotation - parentRotation) : rotation - parentRotation;
            readPosition = Vector2.Transform(local, parent._world);
            readRotation = parentRotation + (mirrored ? -localRotation : localRotation);
        }
        if (Same(local, _localPosition) && Same(localRotation, _localRotation))
            return;
        (_localPosition, _localRotation) = (local, localRotation);
        Changed();
    }

    /// <summary>World scale as the product of the local scales up the hierarchy.</summary>
    public Vector2 LossyScale
    {
        get
        {
            UpdateWorld();
            return _worldScale;
        }
    }

    /// <summary>True when an odd number of axes is mirrored up the hierarchy.</summary>
    public bool IsMirrored
    {
        get
        {
            var s = LossyScale;
            return s.X * s.Y < 0;
        }
    }

    /// <summary>The object's local x axis in world space, normalised.</summary>
    public Vector2 Right
    {
        get
        {
            var m = LocalToWorld;
            var v = new Vector2(m.M11, m.M12);
            return v == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(v);
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>
    /// Moves this transform under a new parent (null: to the scene root). With <paramref name="keepWorldPose"/>
    /// the world position, rotation and scale stay where they were.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"SetParent: '{GameObject.Name}' cannot become a child of its own descendant.");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent != null)
            Parent._children.Remove(this);
        else
            GameObject.Scene.RemoveRoot(GameObject);

        Parent = parent;
        Changed();
        if (parent != null)
        {
            parent._children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene)
                GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
            GameObject.Scene.AddRoot(GameObject);

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            if (parent != null)
            {
                var ps = parent.LossyScale;
                LocalScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
            }
            else
                LocalScale = worldScale;
        }

        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Moves this transform to a place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            GameObject.Scene.SetRootIndex(GameObject, index);
            return;
        }
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current._children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current == null)
                return null;
        }
        return current;
    }

    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    internal void SetParentOnCreate(Transform parent)
    {
        Parent = parent;
        Changed();
        parent._children.Add(this);
    }

    /// <summary>Moves a staged object under its real parent or scene, keeping the local pose.</summary>
    internal void Reattach(Transform? parent, Scene scene)
    {
        DetachForDestroy();
        GameObject.MoveToScene(scene);
        if (parent != null)
        {
            Parent = parent;
            Changed();
            parent._children.Add(this);
        }
        else
            scene.AddRoot(GameObject);
    }

    internal void DetachForDestroy()
    {
        if (Parent != null)
            Parent._children.Remove(this);
        else
            GameObject.Scene.RemoveRoot(GameObject);
        Parent = null;
        Changed();
    }
}
