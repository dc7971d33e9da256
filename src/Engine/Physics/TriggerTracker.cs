using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using RailHaul.Engine.Core;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace RailHaul.Engine.Physics;

/// <summary>
/// Finds the overlapping pairs with a trigger after every step and turns the changes into enter, stay and exit
/// calls. Overlaps are tested on the shapes themselves, so a pair stays in while its bodies sleep.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Log _log;
    private readonly LayerCollisionMatrix _matrix;
    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<Pair> _live = new();
    private readonly List<Pair> _entered = new();
    private readonly List<Pair> _stayed = new();
    private readonly List<Pair> _exited = new();
    private readonly List<Collider2D> _triggerList = new();
    private readonly List<Collider2D> _movingColliders = new();
    private readonly List<MovingShape> _moving = new();
    private readonly BroadPhaseQueryCallback _queryCallback;
    private IBroadPhase? _broadPhase;
    private Collider2D? _trigger;
    private Fixture? _triggerFixture;
    private int _triggerChild;
    private ATransform _triggerTransform;
    private AABB _triggerBox;
    private AABB _movingBounds;
    private bool _movingMade;
    private AABB _movingFatBounds;
    private bool _movingFatMade;
    private bool _movingFatAny;
    private bool _triggerIsBox;
    private int _stamp;
    private int _collectedSet = -1;

    public TriggerTracker(Log log, LayerCollisionMatrix matrix)
    {
        _log = log;
        _matrix = matrix;
        _queryCallback = OnProxy;
    }

    private enum Kind { Enter, Stay, Exit }

    private struct MovingShape(Collider2D collider, Fixture fixture, int child, ATransform transform, AABB box)
    {
        public readonly Collider2D Collider = collider;
        public readonly Fixture Fixture = fixture;
        public readonly int Child = child;
        public ATransform Transform = transform;
        public AABB Box = box;
    }

    /// <summary>
    /// A still trigger's shape boxes, one per fixture child in order: the zones along a track are tested every
    /// step but never move, so their boxes are worked out again only when the collider's pose may have changed
    /// (its bodies follow their transforms before the tracker runs) or its fixtures were made anew (a rebuild
    /// replaces them all).
    /// </summary>
    internal sealed class KeptBoxes
    {
        private int _stamp;
        private int _fixtureCount = -1;
        private Fixture? _firstFixture;

        public AABB[] Boxes { get; private set; } = [];

        public static KeptBoxes For(Collider2D trigger)
        {
            var kept = trigger.KeptTriggerBoxes ??= new KeptBoxes();
            var stamp = trigger.Transform.WorldStamp;
            var fixtures = trigger.Fixtures;
            var first = fixtures.Count > 0 ? fixtures[0] : null;
            if (stamp != kept._stamp || fixtures.Count != kept._fixtureCount || first != kept._firstFixture)
                kept.Make(fixtures, stamp, first);
            return kept;
        }

        private void Make(List<Fixture> fixtures, int stamp, Fixture? first)
        {
            (_stamp, _fixtureCount, _firstFixture) = (stamp, fixtures.Count, first);
            var count = 0;
            foreach (var fixture in fixtures)
                count += fixture.ProxyCount;
            if (Boxes.Length != count)
                Boxes = new AABB[count];
            var box = 0;
            foreach (var fixture in fixtures)
            {
                fixture.Body.GetTransform(out var pose);
                for (var child = 0; child < fixture.ProxyCount; child++)
                    fixture.Shape.ComputeAABB(out Boxes[box++], ref pose, child);
            }
        }
    }

    private sealed class Pair
    {
        public required long Key;
        public required Collider2D A;
        public required Collider2D B;
        public int Stamp;
    }

    /// <summary>
    /// Finds this step's overlaps among the colliders and raises the calls for what changed; <paramref name="colliderSet"/>
    /// moves on whenever a collider joins, leaves, changes body or kind, or a body's type changes.
    /// </summary>
    public void Update(List<Collider2D> colliders, int colliderSet, IBroadPhase broadPhase)
    {
        _stamp++;
        _broadPhase = broadPhase;
        Collect(colliders, colliderSet);
        foreach (var trigger in _triggerList)
        {
            // A still trigger only ever pairs with a moving collider: those few are tested directly, where the
            // tree would walk every still shape the zone covers (the track under a slow zone).
            var still = IsStill(trigger);
            if (still && _movingColliders.Count == 0)
                continue;
            _trigger = trigger;
            var kept = still ? KeptBoxes.For(trigger) : null;
            var box = 0;
            foreach (var fixture in trigger.Fixtures)
            {
                _triggerFixture = fixture;
                fixture.Body.GetTransform(out _triggerTransform);
                for (var child = 0; child < fixture.ProxyCount; child++, box++)
                {
                    _triggerChild = child;
                    if (kept != null)
                        _triggerBox = kept.Boxes[box];
                    else
                        fixture.Shape.ComputeAABB(out _triggerBox, ref _triggerTransform, child);
                    if (still && !MovingMayOverlap())
                        continue;
                    _triggerIsBox = IsAxisAlignedBox(fixture.Shape, _triggerTransform);
                    if (still)
                        TestMoving();
                    else
                        broadPhase.Query(_queryCallback, ref _triggerBox);
                }
            }
        }
        _trigger = null;
        _triggerFixture = null;

        _stayed.Clear();
        _exited.Clear();
        for (var i = 0; i < _live.Count; i++)
        {
            var pair = _live[i];
            if (pair.Stamp == _stamp)
                _stayed.Add(pair);
            else
                _exited.Add(pair);
        }
        foreach (var pair in _exited)
            Forget(pair);
        _entered.Sort((a, b) => a.Key.CompareTo(b.Key));
        _live.AddRange(_entered);

        // Handlers may end pairs (a collider disabled) but never run a step, so these lists stay put.
        foreach (var pair in _entered)
            if (IsLive(pair))
                Raise(pair, Kind.Enter);
        foreach (var pair in _stayed)
            if (IsLive(pair))
                Raise(pair, Kind.Stay);
        foreach (var pair in _exited)
            Raise(pair, Kind.Exit);
        _entered.Clear();
        _stayed.Clear();
        _exited.Clear();
    }

    /// <summary>Ends every pair of a collider that leaves the world, raising their exits at once.</summary>
    public void Remove(Collider2D collider)
    {
        List<Pair>? gone = null;
        foreach (var pair in _live)
            if (pair.A == collider || pair.B == collider)
                (gone ??= new List<Pair>()).Add(pair);
        if (gone == null)
            return;
        foreach (var pair in gone)
            Forget(pair);
        foreach (var pair in gone)
            Raise(pair, Kind.Exit);
    }

    private bool OnProxy(int proxyId)
    {
        var proxy = _broadPhase!.GetProxy(proxyId);
        if (proxy.Fixture.Tag is not Collider2D other)
            return true;
        // The tree's boxes are fattened and the proxies' own boxes are not kept current, so the box is worked out here.
        proxy.Fixture.Body.GetTransform(out var otherTransform);
        Touch(other, proxy.Fixture, proxy.ChildIndex, ref otherTransform, null);
        return true;
    }

    /// <summary>
    /// The triggers and the colliders on moving bodies, sorted again only when the set changed; the moving shapes'
    /// boxes wait until a still trigger needs them.
    /// </summary>
    private void Collect(List<Collider2D> colliders, int colliderSet)
    {
        _moving.Clear();
        _movingMade = false;
        _movingFatMade = false;
        if (colliderSet == _collectedSet)
            return;
        _collectedSet = colliderSet;
        _triggerList.Clear();
        _movingColliders.Clear();
        foreach (var collider in colliders)
        {
            if (!collider.Registered)
                continue;
            if (collider.IsTrigger)
                _triggerList.Add(collider);
            if (!IsStill(collider))
                _movingColliders.Add(collider);
        }
    }

    /// <summary>
    /// Whether a moving shape may overlap the current still trigger's box. The broad phase's fattened boxes of the
    /// moving shapes, which hold their shapes of this step, rule out most zones along a track at the cost of a read
    /// each; only a zone they reach has the shapes' own boxes worked out, once a step.
    /// </summary>
    private bool MovingMayOverlap()
    {
        if (!_movingFatMade)
        {
            _movingFatMade = true;
            _movingFatAny = false;
            foreach (var collider in _movingColliders)
                foreach (var fixture in collider.Fixtures)
                    for (var child = 0; child < fixture.ProxyCount; child++)
                    {
                        _broadPhase!.GetFatAABB(fixture.Proxies[child].ProxyId, out var fat);
                        _movingFatBounds = _movingFatAny ? Union(_movingFatBounds, fat) : fat;
                        _movingFatAny = true;
                    }
        }
        if (!_movingFatAny || !AABB.TestOverlap(ref _triggerBox, ref _movingFatBounds))
            return false;
        MakeMovingShapes();
        return _moving.Count > 0 && AABB.TestOverlap(ref _triggerBox, ref _movingBounds);
    }

    /// <summary>The shapes of colliders on moving bodies with their boxes of this step, and the box around them all.</summary>
    private void MakeMovingShapes()
    {
        if (_movingMade)
            return;
        _movingMade = true;
        foreach (var collider in _movingColliders)
        {
            foreach (var fixture in collider.Fixtures)
            {
                fixture.Body.GetTransform(out var transform);
                for (var child = 0; child < fixture.ProxyCount; child++)
                {
                    var index = fixture.Proxies[child].ChildIndex;
                    fixture.Shape.ComputeAABB(out var box, ref transform, index);
                    _movingBounds = _moving.Count == 0 ? box : Union(_movingBounds, box);
                    _moving.Add(new MovingShape(collider, fixture, index, transform, box));
                }
            }
        }
    }

    private void TestMoving()
    {
        var shapes = CollectionsMarshal.AsSpan(_moving);
        for (var i = 0; i < shapes.Length; i++)
        {
            ref var shape = ref shapes[i];
            if (AABB.TestOverlap(ref _triggerBox, ref shape.Box))
                Touch(shape.Collider, shape.Fixture, shape.Child, ref shape.Transform, shape.Box);
        }
    }

    /// <summary>Marks the current trigger's pair with <paramref name="other"/> as overlapping this step when its shapes overlap.</summary>
    private void Touch(Collider2D other, Fixture fixture, int child, ref ATransform otherTransform, AABB? knownBox)
    {
        if (other == _trigger || !Eligible(_trigger!, other))
            return;
        var key = Key(_trigger!, other);
        _pairs.TryGetValue(key, out var pair);
        if (pair != null && pair.Stamp == _stamp)
            return;
        AABB otherBox;
        if (knownBox is { } box)
            otherBox = box;
        else
        {
            fixture.Shape.ComputeAABB(out otherBox, ref otherTransform, child);
            if (!AABB.TestOverlap(ref _triggerBox, ref otherBox))
                return;
        }
        // Most triggers are upright boxes: a shape whose box lies inside one overlaps it without a shape test.
        if (!(_triggerIsBox && _triggerBox.Contains(ref otherBox))
            && !Collision.TestOverlap(_triggerFixture!.Shape, _triggerChild, fixture.Shape, child, ref _triggerTransform, ref otherTransform))
            return;
        if (pair == null)
        {
            var (a, b) = _trigger!.Id < other.Id ? (_trigger, other) : (other, _trigger);
            pair = new Pair { Key = key, A = a, B = b };
            _pairs.Add(key, pair);
            _entered.Add(pair);
        }
        pair.Stamp = _stamp;
    }

    private static AABB Union(in AABB a, in AABB b) =>
        new(new Vector2(MathF.Min(a.LowerBound.X, b.LowerBound.X), MathF.Min(a.LowerBound.Y, b.LowerBound.Y)),
            new Vector2(MathF.Max(a.UpperBound.X, b.UpperBound.X), MathF.Max(a.UpperBound.Y, b.UpperBound.Y)));

    /// <summary>Pairs on one body, pairs with no moving side and pairs of layers kept apart never overlap.</summary>
    private bool Eligible(Collider2D trigger, Collider2D other)
    {
        if (trigger.Attached != null && trigger.Attached == other.Attached)
            return false;
        if (IsStill(trigger) && IsStill(other))
            return false;
        return _matrix.Collides(trigger.AppliedLayer, other.AppliedLayer);
    }

    /// <summary>Whether a shape is a rectangle with world-aligned sides, so its bounding box is the shape.</summary>
    private static bool IsAxisAlignedBox(Shape shape, in ATransform transform)
    {
        if (shape is not PolygonShape { Vertices.Count: 4 } polygon)
            return false;
        var normals = polygon.Normals;
        var rotation = transform.q;
        for (var i = 0; i < 4; i++)
        {
            var n = Complex.Multiply(normals[i], ref rotation);
            if (MathF.Abs(n.X) > 1e-5f && MathF.Abs(n.Y) > 1e-5f)
                return false;
        }
        return true;
    }

    private static bool IsStill(Collider2D c) => c.Attached is null or { BodyType: RigidbodyType2D.Static };

    private static long Key(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private bool IsLive(Pair pair) => _pairs.TryGetValue(pair.Key, out var current) && current == pair;

    private void Forget(Pair pair)
    {
        _pairs.Remove(pair.Key);
        _live.Remove(pair);
    }

    private void Raise(Pair pair, Kind kind)
    {
        Deliver(pair.A, pair.B, kind);
        Deliver(pair.B, pair.A, kind);
    }

    /// <summary>Calls the handlers on the collider's object and on its body's object, with the far collider.</summary>
    private void Deliver(Collider2D self, Collider2D other, Kind kind)
    {
        DeliverTo(self.GameObject, other, kind);
        var body = self.Attached?.GameObject;
        if (body != null && body != self.GameObject)
            DeliverTo(body, other, kind);
    }

    private void DeliverTo(GameObject target, Collider2D other, Kind kind)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter when component is ITriggerHandler2D handler:
                        handler.OnTriggerEntered(other);
                        break;
                    case Kind.Stay when component is ITriggerStayHandler2D stay:
                        stay.OnTriggerStayed(other);
                        break;
                    case Kind.Exit when component is ITriggerHandler2D handler:
                        handler.OnTriggerExited(other);
                        break;
                }
            }
            catch (Exception e)
            {
                _log.Error($"Trigger {kind} of {component.GetType().Name} on '{component.Name}' failed: {e.Message}");
                _log.Exception(e, component);
            }
        }
    }
}
