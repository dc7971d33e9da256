/*
 * Checks how a transform derives its world pose from its own local values and its parents', and
 * how that pose is kept and versioned. Small tests fix the rules with hand-worked numbers, using a
 * tolerance through Near where rounding is expected. Stricter ones compare floats exactly, because
 * the one-pass setter and the kept poses must give just what separate setters or a fresh
 * calculation give. For that the FromScratch methods recompute matrix, scale and rotation
 * recursively up the parent chain, and the Bits methods turn results into comparable text. A last
 * test covers instantiating from templates.
 */
using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// A small distance is allowed, so rounding in a 90 degree turn does not fail a test. A NaN
    /// does fail it, since it is not less than anything.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_only_when_asked(bool keepWorldPose)
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var parent = new GameObject(host, "parent");
        parent.Transform.Position = new Vector2(10, 5);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = new GameObject(host, "child");
        child.Transform.Position = new Vector2(12, 5);

        child.Transform.SetParent(parent.Transform, keepWorldPose);

        if (keepWorldPose)
        {
            // The world pose stays put because the local values change: the offset (2, 0) from the
            // parent, turned back by 90 degrees and halved, gives a local position of (0, -1),
            // with local rotation -90 and local scale 0.5.
            Near(new Vector2(12, 5), child.Transform.Position);
            Assert.Equal(0, child.Transform.Rotation, 3);
            Near(Vector2.One, child.Transform.LossyScale);
        }
        else
        {
            Near(new Vector2(12, 5), child.Transform.LocalPosition);
            Near(new Vector2(0, 29), child.Transform.Position); // scaled to (24, 10), turned to (-10, 24), moved by (10, 5)
        }
    }

    /// <summary>The physics writes poses through the one-pass setter and compares what it read back with later reads.</summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(37.5f, 1.3f, 0.7f)]
    [InlineData(-121f, -1f, 1f)]
    [InlineData(200f, 2f, -0.5f)]
    public void Setting_the_world_pose_at_once_matches_the_setters_and_getters_bit_for_bit(float parentRotation, float scaleX, float scaleY)
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var root = new GameObject(host, "root");
        root.Transform.Position = new Vector2(3.3f, -7.1f);
        root.Transform.LocalRotation = parentRotation;
        root.Transform.LocalScale = new Vector2(scaleX, scaleY);
        var parent = new GameObject(host, "parent", root.Transform);
        parent.Transform.LocalPosition = new Vector2(0.7f, 1.9f);
        parent.Transform.LocalRotation = 13f;
        var bySetters = new GameObject(host, "a", parent.Transform).Transform;
        var atOnce = new GameObject(host, "b", parent.Transform).Transform;
        // Covers a transform without a parent and one two levels deep. The first pass rewrites the
        // root's pose, but both siblings hang under that same root, so they can still be compared
        // in the second.
        foreach (var transform in new[] { root.Transform, atOnce })
        {
            var position = new Vector2(12.345f, -0.987f);
            var rotation = 71.3f;
            var other = transform == atOnce ? bySetters : new GameObject(host, "c").Transform;
            other.Position = position;
            other.Rotation = rotation;

            transform.SetWorldPose(position, rotation, out var readPosition, out var readRotation);

            // No tolerance here: if the values read back differed from the getters even in the
            // last bit, a caller comparing them with later reads would see a movement that never
            // happened.
            Assert.Equal(other.LocalPosition, transform.LocalPosition);
            Assert.Equal(other.LocalRotation, transform.LocalRotation);
            Assert.Equal(other.Position, readPosition);
            Assert.Equal(other.Rotation, readRotation);
        }
    }

    /// <summary>
    /// Every way a pose or a parent can change, on a tree with turned, scaled and mirrored levels: after each one,
    /// every object's world pose reads bit for bit what the products up its chain give, whatever was read before,
    /// and its pose version has moved on when, and only when, something up its chain changed.
    /// </summary>
    [Fact]
    public void The_kept_world_pose_and_its_version_follow_every_change_to_the_object_and_its_ancestors()
    {
        var host = TestScenes.WithEmptyScene().Host;
        // A fixed seed, so a failing round comes up again with the same tree and the same changes.
        var random = new Random(11);
        var nodes = new List<Transform>();
        for (var i = 0; i < 12; i++)
        {
            // The first two nodes are roots; each later one hangs under some earlier one, which
            // gives chains of varied depth and cannot form a cycle.
            var parent = i < 2 ? null : nodes[random.Next(nodes.Count)];
            var t = new GameObject(host, "n" + i, parent).Transform;
            t.LocalPosition = new Vector2(random.Next(-50, 50) / 7f, random.Next(-50, 50) / 9f);
            t.LocalRotation = random.Next(-400, 400) / 3f;
            // The x factor runs from 0.25 to 2 and is negated about one time in four, y from 0.2
            // to 1.6. None is zero, so the starting matrices can be inverted.
            t.LocalScale = new Vector2(random.Next(1, 9) / 4f * (random.Next(4) == 0 ? -1 : 1), random.Next(1, 9) / 5f);
            nodes.Add(t);
        }
        var changes = new (string Name, Action<Transform, Transform> Apply)[]
        {
            ("local position", (t, _) => t.LocalPosition += new Vector2(0.37f, -1.1f)),
            ("local rotation", (t, _) => t.LocalRotation += 23.5f),
            ("local scale", (t, _) => t.LocalScale *= new Vector2(-1.25f, 0.8f)),
            ("minus zero over zero", (t, other) =>
            {
                // Zero and minus zero compare equal as floats but differ in their bits, so a
                // setter that skipped equal values by == would leave a stale pose. The read in
                // between makes sure a pose built from plus zero exists first.
                t.LocalPosition = Vector2.Zero;
                _ = t.LocalToWorld;
                t.LocalPosition = new Vector2(-0f, 0f);
            }),
            ("world position", (t, _) => t.Position = new Vector2(4.2f, -3.3f)),
            ("world rotation", (t, _) => t.Rotation = -71f),
            ("world pose at once", (t, other) => t.SetWorldPose(new Vector2(-2.5f, 8f), 133f, out _, out _)),
            ("reparented keeping the pose", (t, other) => Reparent(t, other, keepWorldPose: true)),
            ("reparented as it stands", (t, other) => Reparent(t, other, keepWorldPose: false)),
            ("made a root", (t, _) => t.SetParent(null)),
            ("the same value again", (t, _) => t.LocalRotation = t.LocalRotation),
        };
        for (var round = 0; round < 300; round++)
        {
            var change = changes[random.Next(changes.Length)];
            var target = nodes[random.Next(nodes.Count)];
            // Taken before the change, chain included: reparenting alters the chain, and both the
            // old and the new one are needed to tell who was affected.
            var before = nodes.ToDictionary(t => t, t => (Version: t.PoseVersion, World: Bits(WorldFromScratch(t)), Chain: Chain(t)));
            change.Apply(target, nodes[random.Next(nodes.Count)]);
            // Read some of the tree between changes, so kept poses of every age are checked.
            foreach (var t in nodes.Where(_ => random.Next(3) == 0))
                _ = t.LocalToWorld;
            foreach (var t in nodes)
            {
                var when = $"round {round}, {change.Name} on {target.GameObject.Name}, reading {t.GameObject.Name}";
                Assert.True(Bits(WorldFromScratch(t)) == Bits(t.LocalToWorld), when + ": matrix");
                Assert.True(BitConverter.SingleToInt32Bits(RotationFromScratch(t)) == BitConverter.SingleToInt32Bits(t.Rotation), when + ": rotation");
                Assert.True(Bits(ScaleFromScratch(t)) == Bits(t.LossyScale), when + ": scale");
                // A child's position is its local one put through the parent's world matrix, not
                // the translation of its own matrix, since the two could round differently.
                var position = t.Parent == null ? t.LocalPosition : Vector2.Transform(t.LocalPosition, WorldFromScratch(t.Parent));
                Assert.True(Bits(position) == Bits(t.Position), when + ": position");
                Assert.True(Bits(ScaleFromScratch(t)) == Bits(t.ScaleFromLocals), when + ": scale from the local ones");
                var inverse = Matrix3x2.Invert(WorldFromScratch(t), out var m) ? m : Matrix3x2.Identity;
                Assert.True(Bits(inverse) == Bits(t.WorldToLocal), when + ": inverse");
                // The version moves on with any change up the chain, old or new, and with nothing else.
                var (version, world, chain) = before[t];
                // A target is in its own chain, so this covers the object itself and its
                // descendants. An object touched without its pose changing, as when the same value
                // is written again, is held to neither rule below: its version may move or stay.
                var touched = chain.Contains(target) || Chain(t).Contains(target);
                if (world != Bits(WorldFromScratch(t)))
                    Assert.True(t.PoseVersion > version, when + ": the pose changed, the version did not");
                if (!touched)
                    Assert.True(t.PoseVersion == version, when + ": the version moved without a change up the chain");
            }
        }

        static List<Transform> Chain(Transform t)
        {
            var chain = new List<Transform>();
            for (var p = t; p != null; p = p.Parent)
                chain.Add(p);
            return chain;
        }

        static void Reparent(Transform t, Transform other, bool keepWorldPose)
        {
            // Skips the move if other is t itself or lies below it, since SetParent throws when
            // asked to make a cycle. Such a round is still checked.
            for (var p = other; p != null; p = p.Parent)
                if (p == t)
                    return;
            t.SetParent(other, keepWorldPose);
        }
    }

    /// <summary>
    /// The local matrix comes first because System.Numerics multiplies row vectors. The grouping
    /// matters too, as floating-point products grouped otherwise can differ in their last bits.
    /// </summary>
    private static Matrix3x2 WorldFromScratch(Transform t) => t.Parent == null ? t.LocalMatrix : t.LocalMatrix * WorldFromScratch(t.Parent);

    /// <summary>
    /// A plain product per axis that leaves rotation out: local (2, 1) under (-1, 3) gives (-2, 3).
    /// </summary>
    private static Vector2 ScaleFromScratch(Transform t) => t.Parent == null ? t.LocalScale : t.LocalScale * ScaleFromScratch(t.Parent);

    private static float RotationFromScratch(Transform t)
    {
        if (t.Parent == null)
            return t.LocalRotation;
        // Only the sign of the product matters: one negative axis mirrors the space and reverses
        // the turn, so 30 becomes -30 under (-1, 1), while under (-1, -1) it stays 30.
        var s = ScaleFromScratch(t.Parent);
        return RotationFromScratch(t.Parent) + (s.X * s.Y < 0 ? -t.LocalRotation : t.LocalRotation);
    }

    /// <summary>
    /// Bit patterns keep 0 and -0 apart, as 0 and -2147483648, and let a NaN match itself, both
    /// unlike ==.
    /// </summary>
    private static string Bits(Vector2 v) => $"{BitConverter.SingleToInt32Bits(v.X)},{BitConverter.SingleToInt32Bits(v.Y)}";

    private static string Bits(Matrix3x2 m) =>
        string.Join(",", new[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 }.Select(BitConverter.SingleToInt32Bits));

    [Fact]
    public void A_negative_x_scale_mirrors_children_and_their_rotation()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var parent = new GameObject(host, "parent");
        parent.Transform.LocalScale = new Vector2(-1, 1);
        var child = new GameObject(host, "child", parent.Transform);
        child.Transform.LocalPosition = new Vector2(3, 1);
        child.Transform.LocalRotation = 30;

        // The parent flips x only, so (3, 1) lands at (-3, 1). The turn changes sign both ways:
        // local 30 reads as world -30, and writing world -45 stores local 45.
        Near(new Vector2(-3, 1), child.Transform.Position);
        Assert.True(parent.Transform.IsMirrored);
        Assert.Equal(-30, child.Transform.Rotation, 3);
        child.Transform.Rotation = -45;
        Assert.Equal(45, child.Transform.LocalRotation, 3);
    }

    [Fact]
    public void Rotation_is_not_wrapped_and_siblings_keep_their_order()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var root = new GameObject(host, "root");
        var a = new GameObject(host, "a", root.Transform);
        var b = new GameObject(host, "b", root.Transform);
        var c = new GameObject(host, "c", root.Transform);
        a.Transform.LocalRotation = 720 + 45;

        c.Transform.SetAsFirstSibling();

        Assert.Equal(765, a.Transform.Rotation);
        Assert.Equal(new[] { "c", "a", "b" }, root.Transform.Children.Select(t => t.GameObject.Name));
        Assert.Same(b.Transform, root.Transform.Find("b"));
        // A root cannot go under its own descendant, which would close a loop in the parent chain.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void A_live_object_built_from_a_template_can_be_instantiated_again()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        host.Templates.Register("Prefabs/Crate", root => new GameObject(host, "Lid", root.Transform));
        var original = host.Instantiate("Prefabs/Crate");
        original.Transform.LocalPosition = new Vector2(4, 2);

        // Made from a live object instead of a path, the copy carries over the moved position. An
        // object built by hand came from no template, so instantiating it throws.
        var copy = host.Instantiate(original);

        Assert.Equal("Crate", copy.Name);
        Assert.NotSame(original, copy);
        Assert.Equal(new Vector2(4, 2), copy.Transform.LocalPosition);
        Assert.NotNull(copy.Transform.Find("Lid"));
        Assert.Throws<InvalidOperationException>(() => host.Instantiate(new GameObject(host, "hand made")));
    }
}
