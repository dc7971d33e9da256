/*
 * Checks ray casts, overlap queries and closest points against worlds whose geometry can be worked
 * out by hand. Row lays out boxes and a trigger whose names carry their x position, so expected
 * hits can be written as names and distances read back from them. The shape test builds one
 * collider per theory row and drops a ray on it to measure its top. No test runs a simulation
 * step, so the queries have to find colliders as soon as they are added.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using static RailHaul.Engine.Tests.Physics.PhysicsScene;

namespace RailHaul.Engine.Tests.Physics;

[Collection(EdgeChainWorlds.Name)]
public class QueryTests
{
    /// <summary>Unit boxes at x = 2, 4, 6 on layers 1, 2, 1, and a trigger at x = 8 on layer 3.</summary>
    private static GameHost Row()
    {
        var host = new HeadlessHost().Host;
        var layers = new[] { 1, 2, 1 };
        for (var i = 0; i < 3; i++)
        {
            // The name ends in the x position, and the ray test parses that last digit, so
            // positions must stay single digits.
            var go = new GameObject(host, "box" + (2 * i + 2)) { Layer = layers[i] };
            go.Transform.Position = new Vector2(2 * i + 2, 0);
            go.AddComponent(new BoxCollider2D());
        }
        var zone = new GameObject(host, "zone8") { Layer = 3 };
        zone.Transform.Position = new Vector2(8, 0);
        zone.AddComponent(new BoxCollider2D { IsTrigger = true });
        return host;
    }

    /// <summary>
    /// Near faces lie at 1.5, 3.5, 5.5 and 7.5, so a reach of 3.6 takes in box4 but not box6. A
    /// mask has one bit per layer: 1 &lt;&lt; 2 selects layer 2 alone. The trigger counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(LayerCollisionMatrix.AllLayers, 100f, "box2 box4 box6 zone8")]
    [InlineData(1 << 2, 100f, "box4")]
    [InlineData(1 << 1, 100f, "box2 box6")]
    [InlineData((1 << 1) | (1 << 3), 100f, "box2 box6 zone8")]
    [InlineData(LayerCollisionMatrix.AllLayers, 3.6f, "box2 box4")]
    [InlineData(1 << 7, 100f, "")]
    public void Ray_casts_keep_to_the_layer_mask_and_the_distance_nearest_first(int mask, float distance, string expected)
    {
        var host = Row();

        var all = host.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, distance, mask);
        // The direction is deliberately not of unit length. The distances checked below stay in
        // metres, so it must not stretch the result.
        var first = host.Physics.Raycast(Vector2.Zero, new Vector2(3, 0), distance, mask);

        Assert.Equal(expected, string.Join(" ", all.Select(h => h.Collider.Name)));
        // Splitting an empty string yields one empty string, which matches the fallback name when
        // nothing is hit.
        Assert.Equal(expected.Split(' ')[0], first?.Collider.Name ?? "");
        if (first is { } hit)
        {
            var centre = float.Parse(hit.Collider.Name[^1..]);
            // A unit box's near face is half a metre before its centre: box4 is hit at 3.5.
            Assert.Equal(centre - 0.5f, hit.Distance, 3);
            Assert.Equal(new Vector2(centre - 0.5f, 0), hit.Point, new Vector2Comparer(1e-3f));
            Assert.Equal(-Vector2.UnitX, hit.Normal, new Vector2Comparer(1e-3f));
            Assert.Null(hit.Rigidbody);
        }
    }

    [Fact]
    public void Overlaps_list_nearest_first_within_the_mask_and_closest_points_lie_on_the_shape()
    {
        var host = Row();
        var body = Ball(host, "ball", new Vector2(3, 0), 0.25f);
        body.GravityScale = 0;

        // The box spans x from 1.9 to 4.3. From 3.1 the centres are 0.1, 0.9 and 1.1 away, which
        // gives the order ball, box4, box2.
        Assert.Equal(new[] { "ball", "box4", "box2" }, host.Physics.OverlapBox(new Vector2(3.1f, 0), new Vector2(2.4f, 0.5f)).Select(c => c.Name));
        // The circle also reaches the ball, so the mask is what leaves box4 alone in the list.
        Assert.Equal(new[] { "box4" }, host.Physics.OverlapCircle(new Vector2(3.4f, 0), 0.6f, 1 << 2).Select(c => c.Name));
        // Turned by 45 degrees, the unit box reaches 0.707 to each side, from about 6.29 to 7.71,
        // and so cuts into both neighbours at 6.5 and 7.5. Unturned, it would merely touch them.
        Assert.Equal(new[] { "box6", "zone8" }, host.Physics.OverlapBox(new Vector2(7, 0), new Vector2(1, 1), 45f).Select(c => c.Name));
        Assert.Empty(host.Physics.OverlapCircle(new Vector2(0, 5), 1f));

        var box4 = host.Physics.OverlapCircle(new Vector2(4, 0), 0.1f).Single().GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(4.5f, 0.2f), box4.ClosestPoint(new Vector2(7, 0.2f)), new Vector2Comparer(1e-3f));
        // A point inside the shape comes back unchanged, so this comparison needs no tolerance.
        Assert.Equal(new Vector2(4.1f, 0.1f), box4.ClosestPoint(new Vector2(4.1f, 0.1f)));
        var ball = body.GetComponent<CircleCollider2D>()!;
        Assert.Equal(new Vector2(3, 0.25f), ball.ClosestPoint(new Vector2(3, 2)), new Vector2Comparer(1e-3f));
        box4.Enabled = false;
        // A disabled collider has no closest point to give, and the call throws instead of
        // returning a stale one.
        Assert.Throws<InvalidOperationException>(() => box4.ClosestPoint(Vector2.Zero));
    }

    /// <summary>
    /// Each row pairs a shape with the height of its surface at x = 0.05. The text must match a
    /// case in the switch below, since anything unmatched builds the scaled child.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box 2 x 1", 0.5f },
        { "circle 0.5", 0.5f },
        { "capsule 1 x 3", 1.5f },
        { "capsule horizontal 3 x 1", 0.5f },
        { "polygon U", 0.2f },
        { "edge", 0.3f },
        { "box on a child, offset 0.5, parent scaled 2", 3f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_is_where_its_size_offset_and_world_scale_put_it(string shape, float top)
    {
        var host = new HeadlessHost().Host;
        var go = new GameObject(host, "shape");
        switch (shape)
        {
            case "box 2 x 1":
                go.AddComponent(new BoxCollider2D { Size = new Vector2(2, 1) });
                break;
            case "circle 0.5":
                go.AddComponent(new CircleCollider2D { Radius = 0.5f });
                break;
            case "capsule 1 x 3":
                go.AddComponent(new CapsuleCollider2D { Size = new Vector2(1, 3) });
                break;
            case "capsule horizontal 3 x 1":
                go.AddComponent(new CapsuleCollider2D { Size = new Vector2(3, 1), Direction = CapsuleDirection2D.Horizontal });
                break;
            case "polygon U":
                // The outline is concave: its floor is at 0.2 between arms that rise to 1. Filling
                // it as a convex hull would put the first ray's hit at 1.
                go.AddComponent(new PolygonCollider2D { Points = new Vector2[] { new(-1, 0), new(1, 0), new(1, 1), new(0.6f, 1), new(0.6f, 0.2f), new(-0.6f, 0.2f), new(-0.6f, 1), new(-1, 1) } });
                break;
            case "edge":
                // The repeated middle point makes a segment of zero length, which the collider has
                // to cope with.
                go.AddComponent(new EdgeCollider2D { Points = new Vector2[] { new(-2, 0.3f), new(0, 0.3f), new(0, 0.3f), new(2, 0.3f) } });
                break;
            default:
                go.Transform.LocalScale = new Vector2(2, 2);
                go.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
                // Doubled by the parent, the child's centre is at 1, the offset adds 1 and half
                // the box adds 1, so the top is at 3.
                var child = new GameObject(host, "child", go.Transform);
                child.Transform.LocalPosition = new Vector2(0, 0.5f);
                child.AddComponent(new BoxCollider2D { Offset = new Vector2(0, 0.5f) });
                break;
        }

        // At x = 0.05 the ray passes between the U's arms and beside the edge chain's middle
        // vertex instead of exactly through it.
        var hit = host.Physics.Raycast(new Vector2(0.05f, 10), -Vector2.UnitY);

        Assert.NotNull(hit);
        Assert.Equal(top, hit.Value.Point.Y, 2);
        // A second ray over the right arm, which spans 0.6 to 1, shows that the arm is there as
        // well as the gap.
        if (shape == "polygon U")
            Assert.Equal(1f, host.Physics.Raycast(new Vector2(0.8f, 10), -Vector2.UnitY)!.Value.Point.Y, 2);
    }
}
