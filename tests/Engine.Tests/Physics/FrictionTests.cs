/*
 * Checks how friction on box colliders slows crates sliding on flat ground. Each test builds a
 * fresh host through WithCrateTemplate, places crates just above the ground and steps the world
 * until they settle. It then sets friction and speed, steps again and compares the remaining speed
 * with the sliding law.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using static RailHaul.Engine.Tests.Physics.PhysicsScene;

namespace RailHaul.Engine.Tests.Physics;

public class FrictionTests
{
    private const string Crate = "Prefabs/Test/Crate";

    private static HeadlessHost WithCrateTemplate()
    {
        // The ground has friction 1, so the mixed value reduces to the square root of the crate's
        // own friction.
        var headless = new HeadlessHost();
        headless.Host.Templates.Register(Crate, root =>
        {
            root.AddComponent(new Rigidbody2D { Mass = 2f, AngularDamping = 0f });
            root.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        });
        Ground(headless.Host, friction: 1f);
        return headless;
    }

    [Fact]
    public void Friction_is_per_collider_two_crates_of_one_template_slide_differently()
    {
        var host = WithCrateTemplate().Host;
        var slippery = host.Instantiate(Crate, position: new Vector2(-20, 0.51f)).GetComponent<Rigidbody2D>()!;
        var grippy = host.Instantiate(Crate, position: new Vector2(20, 0.51f)).GetComponent<Rigidbody2D>()!;
        host.Physics.RunSteps(10);
        // Only this instance is changed. The other keeps 0.4, which mixes to about 0.63 and brakes
        // at roughly 6.2 m/s², so 5 m/s is gone in about 0.8 s of the one second simulated.
        slippery.GetComponent<BoxCollider2D>()!.Friction = 0f;

        slippery.Velocity = grippy.Velocity = new Vector2(5, 0);
        host.Physics.RunSteps(50);

        Assert.Equal(5f, slippery.Velocity.X, 1);
        Assert.Equal(0f, grippy.Velocity.X, 1);
        Assert.Equal(0.4f, grippy.GetComponent<BoxCollider2D>()!.Friction);
    }

    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.64f, 0.8f)]
    [InlineData(0.04f, 0.2f)]
    public void Two_frictions_combine_as_their_geometric_mean_and_a_change_acts_on_a_touching_contact(float crateFriction, float mixed)
    {
        var host = WithCrateTemplate().Host;
        var crate = host.Instantiate(Crate, position: new Vector2(0, 0.51f)).GetComponent<Rigidbody2D>()!;
        host.Physics.RunSteps(10);

        crate.GetComponent<BoxCollider2D>()!.Friction = crateFriction;
        crate.Velocity = new Vector2(8, 0);
        host.Physics.RunSteps(25);

        // Speed lost is friction times gravity times 0.5 s. For 0.25 the mix is 0.5, so 8 falls to
        // about 5.55. Even the 0.8 row ends near 4.1, so no crate stops early and breaks the
        // formula.
        Assert.Equal(8f - mixed * 9.81f * 25 * Step, crate.Velocity.X, 1);
    }
}
