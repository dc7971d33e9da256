/*
 * Checks when trigger handlers hear enter, stay and exit, and that these calls match the shapes
 * actually overlapping. Zone builds a still trigger with a TriggerLog. The tests then move,
 * disable, destroy or retype colliders and compare the logs with expected text or, in the long
 * sweep, with ShapesOverlap as an independent measure. Some tests step the physics directly, while
 * those that need the host's frame work, such as scene loading, run whole frames. CargoCounter
 * stands for a handler that keeps a running total and so goes wrong if an enter or exit is lost or
 * doubled.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using static RailHaul.Engine.Tests.Physics.PhysicsScene;

namespace RailHaul.Engine.Tests.Physics;

/// <summary>
/// The class belongs to the serial collection because the sled in the sweep test carries an edge
/// chain.
/// </summary>
[Collection(EdgeChainWorlds.Name)]
public class TriggerTests
{
    /// <summary>
    /// The zone has no Rigidbody2D, so it counts as still: only colliders with a moving kind of
    /// body pair with it.
    /// </summary>
    private static (GameObject Zone, TriggerLog Log) Zone(GameHost host, Vector2 position, Vector2 size, string name = "zone")
    {
        var zone = new GameObject(host, name);
        zone.Transform.Position = position;
        zone.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
        return (zone, zone.AddComponent(new TriggerLog()));
    }

    [Fact]
    public void A_body_falling_through_a_zone_enters_once_stays_every_step_and_exits_once_on_both_sides()
    {
        var host = new HeadlessHost().Host;
        var (_, zoneLog) = Zone(host, new Vector2(0, 5), new Vector2(4, 2));
        var ball = Ball(host, "ball", new Vector2(0, 8));
        var ballLog = ball.GameObject.AddComponent(new TriggerLog());

        // The zone spans heights 4 to 6. A ball of radius 0.25 falling from 8 touches it at 6.25
        // after about 0.6 s and leaves at 3.75 after about 0.93 s, some 16 steps later. The 2.4 s
        // run covers all of this, and the range for stays is kept wide.
        host.Physics.RunSteps(120);

        Assert.Equal(new[] { "enter ball", "exit ball" }, zoneLog.Changes);
        Assert.Equal(new[] { "enter zone", "exit zone" }, ballLog.Changes);
        var stays = zoneLog.Events.Count(e => e == "stay ball");
        Assert.InRange(stays, 5, 40);
        Assert.Equal("enter ball", zoneLog.Events[0]);
        // With enter first, the stays in an unbroken run and exit last, no gap or second entry can
        // hide in the log.
        Assert.All(zoneLog.Events.Skip(1).Take(stays), e => Assert.Equal("stay ball", e));
        Assert.Equal("exit ball", zoneLog.Events[^1]);
        // Both objects hear the same number of calls, stays included.
        Assert.Equal(zoneLog.Events.Count, ballLog.Events.Count);
    }

    /// <summary>
    /// These texts select the switch case, and the prefix "destroy" decides the expected totals. A
    /// new way needs both its own case and the right prefix.
    /// </summary>
    public static TheoryData<string> WaysOut => new() { "disable collider", "deactivate object", "destroy object", "destroy collider", "deactivate parent" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_piece_taken_out_of_a_trigger_exits_once_and_counts_once_when_it_comes_back(string way)
    {
        var headless = new HeadlessHost(frameSeconds: 0.02f);
        var host = headless.Host;
        var car = new GameObject(host, "car");
        car.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var holder = new GameObject(host, "holder", car.Transform);
        // The trigger sits on a child of the car's body. The counter beside it and the log on the
        // body's object both have to hear about the piece.
        holder.AddComponent(new BoxCollider2D { Size = new Vector2(4, 2), IsTrigger = true });
        var counter = holder.AddComponent(new CargoCounter());
        var carLog = car.AddComponent(new TriggerLog());
        var group = new GameObject(host, "group");
        var piece = Box(host, "piece", new Vector2(0, 0.2f), new Vector2(0.4f, 0.4f), mass: 3f, parent: group.Transform);
        // Without gravity the piece stays inside, so the only exits are those the test causes.
        piece.GravityScale = 0;
        piece.GameObject.Tag = "Cargo";

        headless.Frames(5);
        Assert.Equal(3f, counter.Weight);
        Assert.Equal(new[] { "enter piece" }, carLog.Changes);

        var collider = piece.GetComponent<BoxCollider2D>()!;
        switch (way)
        {
            case "disable collider":
                collider.Enabled = false;
                // The weight is read right after the change, with no step between, so the exit
                // call has to arrive during the setter itself.
                Assert.Equal(0f, counter.Weight);
                // The collider returns before another step runs. The exit must still have been
                // heard, or the piece would be counted wrongly on its return.
                collider.Enabled = true;
                break;
            case "deactivate object":
                piece.GameObject.SetActive(false);
                Assert.Equal(0f, counter.Weight);
                piece.GameObject.SetActive(true);
                break;
            case "deactivate parent":
                group.SetActive(false);
                Assert.Equal(0f, counter.Weight);
                group.SetActive(true);
                break;
            case "destroy object":
                host.Destroy(piece.GameObject);
                break;
            case "destroy collider":
                host.Destroy(collider);
                break;
        }
        headless.Frames(5);

        // A piece that returns is heard entering twice and leaving once, and weighs 3 again. A
        // destroyed one enters once, leaves once and leaves no weight.
        var gone = way.StartsWith("destroy", StringComparison.Ordinal);
        Assert.Equal(gone ? 0f : 3f, counter.Weight);
        Assert.Equal(gone ? 1 : 2, carLog.Events.Count(e => e == "enter piece"));
        Assert.Equal(1, carLog.Events.Count(e => e == "exit piece"));
        // CargoCounter reads the body's mass on exit, so the exit has to come while the collider
        // still knows its body.
        Assert.Empty(headless.Logs.Errors);
    }

    [Fact]
    public void Exit_comes_at_once_and_before_the_next_step_when_a_piece_is_destroyed_in_an_update()
    {
        var headless = new HeadlessHost(frameSeconds: 0.02f);
        var host = headless.Host;
        var (_, zoneLog) = Zone(host, Vector2.Zero, new Vector2(2, 2));
        var ball = Ball(host, "ball", Vector2.Zero);
        ball.GravityScale = 0;
        headless.Frames(3);
        // Clearing the enter and stay calls leaves a log that can hold only what the destruction
        // and later steps cause.
        zoneLog.Events.Clear();

        host.Destroy(ball.GameObject);
        // The world is stepped directly, before another host frame can run. A lone exit shows that
        // this step no longer reports the ball as staying.
        host.Physics.RunSteps(1);

        Assert.Equal(new[] { "exit ball" }, zoneLog.Events);
        // Further frames, in which the host can finish its own clean-up, must not report the same
        // exit again.
        headless.Frames(3);
        Assert.Equal(new[] { "exit ball" }, zoneLog.Events);
    }

    [Fact]
    public void Handlers_on_the_body_object_hear_child_colliders_and_disabled_handlers_hear_nothing()
    {
        var host = new HeadlessHost().Host;
        var (zone, zoneLog) = Zone(host, Vector2.Zero, new Vector2(2, 2));
        var train = new GameObject(host, "train");
        train.AddComponent(new Rigidbody2D { GravityScale = 0 });
        var trainLog = train.AddComponent(new TriggerLog());
        // The train's only collider is on a child without a body of its own, so it attaches to the
        // Rigidbody2D above it.
        var bodyCollider = new GameObject(host, "Train_body", train.Transform);
        bodyCollider.AddComponent(new BoxCollider2D());
        var sleeping = zone.AddComponent(new TriggerLog());
        sleeping.Enabled = false;

        host.Physics.RunSteps(2);

        // The zone is told the name of the collider that entered, not that of the body's object.
        // The train's log sits on the body's object and still hears the zone.
        Assert.Equal("enter Train_body", zoneLog.Events[0]);
        Assert.Equal("enter zone", trainLog.Events[0]);
        Assert.Same(train.GetComponent<Rigidbody2D>(), bodyCollider.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        Assert.Empty(sleeping.Events);
    }

    [Fact]
    public void Still_pairs_and_layers_kept_apart_raise_nothing_and_a_kinematic_trigger_sees_a_static_one()
    {
        var host = new HeadlessHost().Host;
        var (_, zoneLog) = Zone(host, Vector2.Zero, new Vector2(2, 2));
        var wall = new GameObject(host, "wall");
        // Neither the wall nor the zone has a body, so their overlap raises nothing.
        wall.AddComponent(new BoxCollider2D());
        var ghost = Ball(host, "ghost", Vector2.Zero);
        ghost.GravityScale = 0;
        ghost.GameObject.Layer = 5;
        // The ghost is on layer 5 and the rest are left on the default layer, so this pair of
        // layers is kept apart from the first step.
        host.Physics.LayerCollisions.SetCollides(0, 5, false);
        var crane = new GameObject(host, "crane");
        crane.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        // Two triggers overlap here. The kinematic body on one side is enough for the still zone
        // to hear it.
        crane.AddComponent(new CircleCollider2D { IsTrigger = true });

        host.Physics.RunSteps(3);

        Assert.Equal(new[] { "enter crane" }, zoneLog.Changes);
        // Nothing moves, yet allowing the layers has to bring the overlapping ghost in at the next
        // step.
        host.Physics.LayerCollisions.SetCollides(0, 5, true);
        host.Physics.RunSteps(1);
        Assert.Equal(new[] { "enter crane", "enter ghost" }, zoneLog.Changes);
    }

    /// <param name="zonesChange">Whether the still zones are moved, resized and turned on the way, after they have been tested.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Still_zones_hear_exactly_the_moving_shapes_that_overlap_them_at_every_step(bool zonesChange)
    {
        var host = new HeadlessHost().Host;
        Ground(host, top: -3f);
        var zones = new List<(Collider2D Zone, TriggerLog Log)>();
        // The zones differ in size and partly overlap each other, so one mover can be in several
        // at once. Being still, the zones do not hear one another.
        foreach (var (position, size) in new[] { (new Vector2(-6, 0), new Vector2(3, 4)), (new Vector2(0, -1), new Vector2(10, 2)), (new Vector2(6, 1), new Vector2(1, 1)) })
        {
            var (zone, log) = Zone(host, position, size, $"zone {position.X}");
            zones.Add((zone.GetComponent<Collider2D>()!, log));
        }
        var (turned, turnedLog) = Zone(host, new Vector2(3, 2), new Vector2(4, 0.5f), "turned zone");
        turned.Transform.Rotation = 30f;
        zones.Add((turned.GetComponent<Collider2D>()!, turnedLog));
        // Still shapes inside the wide zone never pair with it.
        for (var x = -4; x <= 4; x += 2)
        {
            var clutter = new GameObject(host, $"clutter {x}");
            clutter.Transform.Position = new Vector2(x, -1.5f);
            clutter.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        }
        // Radii from 0.2 to 0.45 and staggered heights spread the balls' entries over different
        // steps.
        for (var i = 0; i < 6; i++)
            Ball(host, $"ball {i}", new Vector2(-7 + i * 2.6f, 3 + i * 0.7f), radius: 0.2f + 0.05f * i);
        Box(host, "crate", new Vector2(6, 4), new Vector2(0.3f, 0.3f));
        // A sled of several shapes, one of them a chain of edges, sweeps across every zone.
        var sled = new GameObject(host, "sled");
        // The sled starts left of every zone, and its rail dips to y = -0.1, just under the wide
        // zone's top at 0.
        sled.Transform.Position = new Vector2(-10, 0.5f);
        var sledBody = sled.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var runner = new GameObject(host, "runner", sled.Transform);
        runner.Transform.LocalPosition = new Vector2(0, 1.2f);
        runner.AddComponent(new BoxCollider2D { Size = new Vector2(1, 0.2f) });
        var rail = new GameObject(host, "rail", sled.Transform);
        rail.AddComponent(new EdgeCollider2D { Points = new[] { new Vector2(-1, 0), new Vector2(0, -0.6f), new Vector2(1, 0), new Vector2(1.5f, 0.8f) } });
        // Six balls, the crate, the runner and the rail make nine. The ground, zones and clutter
        // have no body and are filtered out.
        var movers = host.Scenes.FindObjectsOfType<Collider2D>().Where(c => c.AttachedRigidbody is { BodyType: not RigidbodyType2D.Static }).ToList();
        Assert.Equal(9, movers.Count);

        for (var step = 0; step < 150; step++)
        {
            // At 0.15 m a step the sled goes from x = -10 to 12.35, past the last zone, which ends
            // at 6.5.
            sledBody.MovePosition(new Vector2(-10 + step * 0.15f, 0.5f));
            // The sled is at x = -4 here, so the first zone lands in its path. The resize comes at
            // x = 0.5 and the turn at x = 5, each while the sled is near, to catch bounds
            // remembered from before the change.
            if (zonesChange && step == 40)
                zones[0].Zone.Transform.Position = new Vector2(-2.5f, 0.5f);
            if (zonesChange && step == 70)
                ((BoxCollider2D)zones[1].Zone).Size = new Vector2(5, 3);
            if (zonesChange && step == 100)
                turned.Transform.Rotation = 75f;
            host.Physics.Simulate(Step);
            // The log is replayed from the start after each step to rebuild who is inside. A
            // second enter or an unmatched exit fails at once, with the step named.
            foreach (var (zone, log) in zones)
            {
                var inside = new SortedSet<string>(StringComparer.Ordinal);
                foreach (var change in log.Changes)
                {
                    // Only the first space is cut at, because names such as "ball 3" contain one
                    // themselves.
                    var name = change[(change.IndexOf(' ') + 1)..];
                    if (change.StartsWith("enter", StringComparison.Ordinal))
                        Assert.True(inside.Add(name), $"{zone.Name} entered by {name} twice (step {step})");
                    else
                        Assert.True(inside.Remove(name), $"{zone.Name} left by {name} never in it (step {step})");
                }
                // The overlap is measured after the step, so the calls have to reflect where the
                // shapes ended up. Both sides are in ordinal order, which makes the sequence
                // comparison a comparison of sets.
                var expected = movers.Where(m => ShapesOverlap(zone, m)).Select(m => m.Name).Order(StringComparer.Ordinal);
                Assert.True(expected.SequenceEqual(inside), $"step {step}, {zone.Name}: expected [{string.Join(", ", expected)}], heard [{string.Join(", ", inside)}]");
            }
        }
        // Guards against an empty pass: a zone that nothing ever entered would agree with the
        // check above at every step.
        Assert.All(zones, z => Assert.NotEmpty(z.Log.Changes));
    }

    /// <summary>
    /// A body moved by its transform, or by the transform of a plain object above it, is in a zone far away from
    /// the step it lands there, even asleep before the move: the zones are passed over only while nothing that
    /// moves can reach them.
    /// </summary>
    [Fact]
    public void A_body_moved_by_a_transform_into_a_far_zone_enters_it_that_step_and_exits_when_moved_back()
    {
        var host = new HeadlessHost().Host;
        Ground(host, top: 0f);
        var (_, zoneLog) = Zone(host, new Vector2(60, 20), new Vector2(3, 3), "far zone");
        var crate = Box(host, "crate", new Vector2(-5, 0.5f));
        var holder = new GameObject(host, "holder");
        var ball = Ball(host, "ball", new Vector2(5, 0.25f), parent: holder.Transform);
        // Three seconds let the crate fall asleep, so the move that follows also has to wake it or
        // otherwise have it noticed.
        host.Physics.RunSteps(150);
        Assert.True(crate.IsSleeping);
        Assert.Empty(zoneLog.Changes);

        crate.Transform.Position = new Vector2(60, 20);
        host.Physics.Simulate(Step);
        Assert.Equal(new[] { "enter crate" }, zoneLog.Changes);

        // Only the holder moves. The ball keeps its place of about (5, 0.25) relative to it and so
        // lands at about (60, 20), in the zone.
        holder.Transform.Position = new Vector2(55, 19.75f);
        host.Physics.Simulate(Step);
        Assert.Equal(new[] { "enter crate", "enter ball" }, zoneLog.Changes);

        crate.Transform.Position = new Vector2(-5, 0.5f);
        holder.Transform.Position = Vector2.Zero;
        host.Physics.Simulate(Step);
        // Both leave in one step and the order between them is not part of the test, so the two
        // exits are sorted before comparing.
        Assert.Equal(new[] { "exit ball", "exit crate" }, zoneLog.Changes.Skip(2).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A collider changes kind without moving: it gets a static body that turns kinematic and back, loses it, gets a
    /// kinematic one, another collider turns into a trigger over it, its body goes. Each change shows in the pairs
    /// of the next step.
    /// </summary>
    [Fact]
    public void Pairs_follow_colliders_that_get_or_lose_a_body_change_body_type_or_turn_into_triggers()
    {
        var host = new HeadlessHost().Host;
        var (_, zoneLog) = Zone(host, Vector2.Zero, new Vector2(4, 4), "zone");
        var crate = new GameObject(host, "crate");
        crate.AddComponent(new BoxCollider2D { Size = Vector2.One });
        var cover = new GameObject(host, "cover");
        // The cover begins solid and without a body, so it hears nothing until it turns into a
        // trigger.
        var coverCollider = cover.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        var coverLog = cover.AddComponent(new TriggerLog());
        var zoneHeard = new List<string>();
        var coverHeard = new List<string>();
        // This local function hides the Step constant, hence the qualified name in its body. It
        // clears the logs first, so each recorded line holds only what Simulate raised, and a call
        // made while the change itself was applied would not show up.
        void Step(string what)
        {
            zoneLog.Events.Clear();
            coverLog.Events.Clear();
            host.Physics.Simulate(PhysicsScene.Step);
            zoneHeard.Add(what + ": " + string.Join(", ", zoneLog.Changes));
            coverHeard.Add(what + ": " + string.Join(", ", coverLog.Changes));
        }

        Step("two still colliders in a zone");
        // A static body counts like no body at all: the crate and the zone still do not pair.
        var body = crate.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        Step("the crate gets a static body");
        body.BodyType = RigidbodyType2D.Kinematic;
        Step("its body turns kinematic");
        body.BodyType = RigidbodyType2D.Static;
        Step("static again");
        host.Destroy(body);
        Step("the body goes");
        // A new body is needed because the earlier one was destroyed. Being kinematic, it makes
        // the crate enter again.
        body = crate.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        Step("a kinematic body comes");
        coverCollider.IsTrigger = true;
        Step("the cover turns into a trigger");
        host.Destroy(body);
        Step("that body goes too");

        // The crate is heard exactly while its body is kinematic. The cover's change leaves the
        // zone's list empty for that step, so an existing pair is not reported anew.
        Assert.Equal(new[]
        {
            "two still colliders in a zone: ",
            "the crate gets a static body: ",
            "its body turns kinematic: enter crate",
            "static again: exit crate",
            "the body goes: ",
            "a kinematic body comes: enter crate",
            "the cover turns into a trigger: ",
            "that body goes too: exit crate",
        }, zoneHeard);
        // The crate overlapped the cover all along, but its enter comes only once the cover is a
        // trigger. Losing the body then ends both pairs in the same step.
        Assert.Equal(new[]
        {
            "two still colliders in a zone: ",
            "the crate gets a static body: ",
            "its body turns kinematic: ",
            "static again: ",
            "the body goes: ",
            "a kinematic body comes: ",
            "the cover turns into a trigger: enter crate",
            "that body goes too: exit crate",
        }, coverHeard);
    }

    /// <summary>Whether any shape of one collider overlaps any of the other's, straight from the physics engine's shapes.</summary>
    private static bool ShapesOverlap(Collider2D a, Collider2D b)
    {
        // Each pair of fixtures is tried, and within it each pair of child shapes, since a chain
        // holds one child per edge. The first overlap ends the search, and a collider with no
        // fixtures overlaps nothing.
        foreach (var fa in a.Fixtures)
            foreach (var fb in b.Fixtures)
            {
                // A shape's points are relative to its body, so both transforms are needed to
                // compare them in the world.
                fa.Body.GetTransform(out var ta);
                fb.Body.GetTransform(out var tb);
                for (var ca = 0; ca < fa.Shape.ChildCount; ca++)
                    for (var cb = 0; cb < fb.Shape.ChildCount; cb++)
                        if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(fa.Shape, ca, fb.Shape, cb, ref ta, ref tb))
                            return true;
            }
        return false;
    }

    [Fact]
    public void Unloading_a_scene_takes_its_bodies_colliders_and_joints_out_of_the_world_quietly()
    {
        var headless = new HeadlessHost(frameSeconds: 0.02f);
        var host = headless.Host;
        host.Scenes.Register("Yard", _ =>
        {
            Zone(host, Vector2.Zero, new Vector2(4, 4));
            var ball = Ball(host, "ball", Vector2.Zero);
            ball.GravityScale = 0;
            var other = Ball(host, "other", new Vector2(1, 0));
            // The spring ties together two bodies that are unloaded together, so its removal has
            // to cope with either of them going first.
            ball.GameObject.AddComponent(new SpringJoint2D { ConnectedBody = other });
        });
        host.Scenes.Register("Empty", _ => { });
        host.Scenes.LoadSceneAsync("Yard");
        // Loading is asynchronous and needs frames to finish. The second ball does feel gravity,
        // but falls only a few centimetres in this time and stays within the 3 m query.
        headless.Frames(5);
        Assert.Equal(2, host.Physics.OverlapCircle(Vector2.Zero, 3f).Count(c => !c.IsTrigger));

        host.Scenes.LoadSceneAsync("Empty");
        headless.Frames(5);

        // This query does not filter out triggers, so the zone has to be gone as well as the
        // balls.
        Assert.Empty(host.Physics.OverlapCircle(Vector2.Zero, 3f));
        Assert.Null(host.Physics.Raycast(new Vector2(-10, 0), Vector2.UnitX));
        Assert.Empty(headless.Logs.Errors);
    }

    /// <summary>Counts the mass of "Cargo" pieces inside, once each, as a car's cargo trigger does.</summary>
    private sealed class CargoCounter : Component, ITriggerHandler2D, ITriggerStayHandler2D
    {
        /// <summary>
        /// Holds objects and not colliders, so a piece made of several colliders is still added
        /// once.
        /// </summary>
        private readonly HashSet<GameObject> _inside = new();

        public float Weight { get; private set; }

        /// <summary>
        /// Forwarding to the stay handler means a piece is counted by whichever call comes first,
        /// and the set stops later stays from adding it again.
        /// </summary>
        public void OnTriggerEntered(Collider2D other) => OnTriggerStayed(other);

        public void OnTriggerStayed(Collider2D other)
        {
            // The tag is checked first, so untagged objects never enter the set. Tagged ones must
            // have a body, since its mass is read without a null check.
            if (other.GameObject.CompareTag("Cargo") && _inside.Add(other.GameObject))
                Weight += other.AttachedRigidbody!.Mass;
        }

        public void OnTriggerExited(Collider2D other)
        {
            // Removal succeeds just for pieces that were counted, so a stray or repeated exit
            // cannot push the total below what was added. The mass is read again here and has to
            // equal the value at entry for the sum to return to zero.
            if (_inside.Remove(other.GameObject))
                Weight -= other.AttachedRigidbody!.Mass;
        }
    }
}
