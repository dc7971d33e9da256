using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using static RailHaul.Engine.Tests.Physics.PhysicsScene;

namespace RailHaul.Engine.Tests.Physics;

public class TriggerTests
{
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

        host.Physics.RunSteps(120);

        Assert.Equal(new[] { "enter ball", "exit ball" }, zoneLog.Changes);
        Assert.Equal(new[] { "enter zone", "exit zone" }, ballLog.Changes);
        var stays = zoneLog.Events.Count(e => e == "stay ball");
        Assert.InRange(stays, 5, 40);
        Assert.Equal("enter ball", zoneLog.Events[0]);
        Assert.All(zoneLog.Events.Skip(1).Take(stays), e => Assert.Equal("stay ball", e));
        Assert.Equal("exit ball", zoneLog.Events[^1]);
        Assert.Equal(zoneLog.Events.Count, ballLog.Events.Count);
    }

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
        holder.AddComponent(new BoxCollider2D { Size = new Vector2(4, 2), IsTrigger = true });
        var counter = holder.AddComponent(new CargoCounter());
        var carLog = car.AddComponent(new TriggerLog());
        var group = new GameObject(host, "group");
        var piece = Box(host, "piece", new Vector2(0, 0.2f), new Vector2(0.4f, 0.4f), mass: 3f, parent: group.Transform);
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
                Assert.Equal(0f, counter.Weight);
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

        var gone = way.StartsWith("destroy", StringComparison.Ordinal);
        Assert.Equal(gone ? 0f : 3f, counter.Weight);
        Assert.Equal(gone ? 1 : 2, carLog.Events.Count(e => e == "enter piece"));
        Assert.Equal(1, carLog.Events.Count(e => e == "exit piece"));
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
        zoneLog.Events.Clear();

        host.Destroy(ball.GameObject);
        host.Physics.RunSteps(1);

        Assert.Equal(new[] { "exit ball" }, zoneLog.Events);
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
        var bodyCollider = new GameObject(host, "Train_body", train.Transform);
        bodyCollider.AddComponent(new BoxCollider2D());
        var sleeping = zone.AddComponent(new TriggerLog());
        sleeping.Enabled = false;

        host.Physics.RunSteps(2);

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
        wall.AddComponent(new BoxCollider2D());
        var ghost = Ball(host, "ghost", Vector2.Zero);
        ghost.GravityScale = 0;
        ghost.GameObject.Layer = 5;
        host.Physics.LayerCollisions.SetCollides(0, 5, false);
        var crane = new GameObject(host, "crane");
        crane.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        crane.AddComponent(new CircleCollider2D { IsTrigger = true });

        host.Physics.RunSteps(3);

        Assert.Equal(new[] { "enter crane" }, zoneLog.Changes);
        host.Physics.LayerCollisions.SetCollides(0, 5, true);
        host.Physics.RunSteps(1);
        Assert.Equal(new[] { "enter crane", "enter ghost" }, zoneLog.Changes);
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
            ball.GameObject.AddComponent(new SpringJoint2D { ConnectedBody = other });
        });
        host.Scenes.Register("Empty", _ => { });
        host.Scenes.LoadSceneAsync("Yard");
        headless.Frames(5);
        Assert.Equal(2, host.Physics.OverlapCircle(Vector2.Zero, 3f).Count(c => !c.IsTrigger));

        host.Scenes.LoadSceneAsync("Empty");
        headless.Frames(5);

        Assert.Empty(host.Physics.OverlapCircle(Vector2.Zero, 3f));
        Assert.Null(host.Physics.Raycast(new Vector2(-10, 0), Vector2.UnitX));
        Assert.Empty(headless.Logs.Errors);
    }

    /// <summary>Counts the mass of "Cargo" pieces inside, once each, as a car's cargo trigger does.</summary>
    private sealed class CargoCounter : Component, ITriggerHandler2D, ITriggerStayHandler2D
    {
        private readonly HashSet<GameObject> _inside = new();

        public float Weight { get; private set; }

        public void OnTriggerEntered(Collider2D other) => OnTriggerStayed(other);

        public void OnTriggerStayed(Collider2D other)
        {
            if (other.GameObject.CompareTag("Cargo") && _inside.Add(other.GameObject))
                Weight += other.AttachedRigidbody!.Mass;
        }

        public void OnTriggerExited(Collider2D other)
        {
            if (_inside.Remove(other.GameObject))
                Weight -= other.AttachedRigidbody!.Mass;
        }
    }
}
