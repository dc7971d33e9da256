/*
 * Supplies the bodies, the fixed step and the trigger recorder that physics tests use. The
 * builders return the object or body for the test to adjust, and RunSteps then advances the world
 * directly, without running host frames. FreeFall predicts heights for the same Step by summing
 * steps 1 to n, because speed is updated before position: ten steps drop about 0.216 m. TriggerLog
 * is attached to an object to record what its handlers hear.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace RailHaul.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: ground, boxes and balls on a headless host.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Fifty steps make one second. Step counts and tolerances in the tests rest on this value.
    /// </summary>
    public const float Step = 0.02f;

    public static GameObject Ground(GameHost host, float top = 0f, float width = 200f, float friction = 0.4f)
    {
        var ground = new GameObject(host, "ground");
        // The box is 1 m thick, so its centre sits half a metre under the requested surface. It
        // gets no Rigidbody2D and stays still.
        ground.Transform.Position = new Vector2(0, top - 0.5f);
        var box = ground.AddComponent(new BoxCollider2D { Size = new Vector2(width, 1f) });
        box.Friction = friction;
        return ground;
    }

    public static Rigidbody2D Box(GameHost host, string name, Vector2 position, Vector2? size = null, float mass = 1f, Transform? parent = null)
    {
        var go = new GameObject(host, name, parent);
        go.Transform.Position = position;
        var body = go.AddComponent(new Rigidbody2D { Mass = mass });
        // An omitted size gives a unit box, whose centre rests 0.5 above the ground.
        go.AddComponent(new BoxCollider2D { Size = size ?? Vector2.One });
        return body;
    }

    public static Rigidbody2D Ball(GameHost host, string name, Vector2 position, float radius = 0.25f, Transform? parent = null)
    {
        var go = new GameObject(host, name, parent);
        go.Transform.Position = position;
        var body = go.AddComponent(new Rigidbody2D());
        go.AddComponent(new CircleCollider2D { Radius = radius });
        return body;
    }

    public static void RunSteps(this PhysicsWorld world, int steps)
    {
        for (var i = 0; i < steps; i++)
            world.Simulate(Step);
    }

    /// <summary>Height after n steps of free fall from rest, as the step integrator gives it.</summary>
    public static float FreeFall(float start, int steps, float gravity = 9.81f, float scale = 1f) =>
        start - gravity * scale * Step * Step * steps * (steps + 1) / 2f;
}

/// <summary>Writes every trigger call it gets as "enter other", "stay other", "exit other".</summary>
internal sealed class TriggerLog : Component, ITriggerHandler2D, ITriggerStayHandler2D
{
    /// <summary>
    /// All three kinds of call go into one list, so their relative order can be checked too.
    /// </summary>
    public List<string> Events { get; } = new();

    public void OnTriggerEntered(Collider2D other) => Events.Add("enter " + other.Name);

    public void OnTriggerStayed(Collider2D other) => Events.Add("stay " + other.Name);

    public void OnTriggerExited(Collider2D other) => Events.Add("exit " + other.Name);

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects later events and any clearing of the
    /// list.
    /// </summary>
    public IEnumerable<string> Changes => Events.Where(e => !e.StartsWith("stay", StringComparison.Ordinal));
}
