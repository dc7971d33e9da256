/*
 * Exercises the end zone, its red area and a mid-way station zone in a full scene. Each test gets
 * a fresh rig, which the constructor runs for a while before picking out the locomotive's body
 * collider, the one handed to OnEnter or watched for in TriggerEnter. Changes go through Do, which
 * invokes them on the headless host. HeldAt drives the train by rewriting its velocities frame
 * after frame, while other tests set speeds or positions directly. Outcomes are read from the
 * train's state, the win window and the log.
 */
using System.Numerics;
using CodeBase.Logic.Gameplay;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The route's station zones as the run places them, acting on the run's own locomotive.</summary>
[Collection("Statics")]
public sealed class RunZonesTests : IDisposable
{
    private readonly GameplaySceneRig _rig = new([2]);
    private readonly Collider2D _body;

    public RunZonesTests()
    {
        _rig.Run(1);
        _body = _rig.Train.GameObject.GetComponentsInChildren<Collider2D>().First(c => c.GameObject.Tag == TrainBuilder.LocomotiveBodyTag);
    }

    public void Dispose() => _rig.Dispose();

    private TrainController Train => _rig.Train;

    private float X => Train.ReferenceBody!.Position.X;

    private void Do(Action action) => _rig.Headless.Host.Invoke(action);

    private Stantion_zone_end EndZone => _rig.Headless.Host.Scenes.FindObjectOfType<Stantion_zone_end>()!;

    /// <summary>Every body of the train rolling right at <paramref name="speed"/>, its wheels turning with it.</summary>
    private void Roll(float speed)
    {
        // speed / radius is the wheels' turning rate in radians per second, and 180 / π converts
        // it to degrees. At speed 6 a radius of 0.5 would give 12 radians, about 688 degrees, per
        // second.
        var radius = Train.detailsData.wheels.GetRadius();
        foreach (var body in Train.GameObject.GetComponentsInChildren<Rigidbody2D>())
        {
            body.Velocity = new Vector2(speed, 0);
            body.AngularVelocity = speed / radius * 180 / MathF.PI;
        }
    }

    /// <summary>Runs frames with the train held at <paramref name="speed"/>, as a driver on the lever would, until the condition holds.</summary>
    private bool HeldAt(float speed, Func<bool> reached) => _rig.Headless.RunUntil(() =>
    {
        // The condition is tested before Roll, so once it holds the velocity is no longer
        // overwritten and the zone's braking can take effect. RunUntil gives a negative number
        // when the 1200 frames run out first.
        if (reached())
            return true;
        Roll(speed);
        return false;
    }, 1200) >= 0;

    [Theory]
    [InlineData(0.945f, "94%", 0.945f)]
    [InlineData(0.955f, "100%", 1f)]
    [InlineData(0.5f, "50%", 0.5f)]
    public void The_win_window_the_end_zone_asks_for_repairs_a_locomotive_of_95_percent_and_more(float health, string shown, float after)
    {
        // 0.945 and 0.955 lie half a percent either side of the threshold. In the repaired case
        // the text reads 100% as well as GetHP reading 1, so the window shows the health after the
        // repair.
        var engine = Train.detailsData.engine;
        Do(() => engine.currentHp = engine.maxHp * health);
        var win = _rig.Find<WinWindowUI>();

        Do(() => EndZone.SubscribeOnStop().Forget(Train.Log));
        Assert.True(_rig.Headless.RunUntil(() => win.GameObject.ActiveInHierarchy, 600) >= 0);

        Assert.Equal(shown, win.locomotiveHp!.Text);
        Assert.Equal(after, Train.GetHP(), 3);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(12f)]
    public void The_red_area_brakes_the_locomotive_to_a_halt_15_units_past_where_it_touched(float speed)
    {
        var red = EndZone.redEndZone!;
        (float x, float v, float braking) touch = (float.NaN, 0, 0);
        // Heard after the zone's own handler, which has made its first braking pass by then.
        red.TriggerEnter += other =>
        {
            // NaN marks that no touch has been recorded, so only the locomotive body's first
            // contact is kept and later ones cannot overwrite its speed and braking.
            if (other == _body && float.IsNaN(touch.x))
                touch = (X, Train.currentSpeed, Train.brakingForce);
        };
        // The red area stands a few metres ahead of the locomotive, the end station's platform far behind it.
        Do(() => red.Transform.Position = new Vector2(X + 6, red.Transform.Position.Y));

        Assert.True(HeldAt(speed, () => !float.IsNaN(touch.x)), "never reached the red area");
        // The force has to stop the carried weight as well as the train's own bodies, so both
        // enter the mass.
        var mass = Train.currentWeight + Train.trainRigidbodies.Sum(b => b.Mass);
        // Stopping from v within 15 units takes a deceleration of v² / (2 × 15): 1.2 at speed 6
        // and 4.8 at speed 12. Multiplied by the mass and the gain this is the expected force,
        // negative because it opposes the motion. The tolerance is 2% of the measured force,
        // negated to make it positive.
        Assert.Equal(-touch.v * touch.v / (2 * 15) * mass * TrainController.BrakeForceGain, touch.braking, -touch.braking * 0.02f);
        Assert.True(Train.AutoPilot);
        Assert.True(_rig.Headless.RunUntil(() => Train.currentSpeed < 0.05f, 1200) >= 0, "never stopped");
    }

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2f, false)]
    [InlineData(5f, false)]
    public void The_end_zone_lets_a_train_below_2_units_a_second_creep_to_the_platform_and_brakes_a_faster_one(float speed, bool creeps)
    {
        var zone = EndZone;
        Do(() =>
        {
            // The velocity is written by hand, so CalculateSpeed runs before OnEnter to bring the
            // train's own speed figure up to date. The limit is strict: 1.99 creeps, exactly 2
            // brakes.
            Train.ReferenceBody!.Velocity = new Vector2(speed, 0);
            Train.CalculateSpeed();
            zone.OnEnter(_body);
        });
        // Braking takes the throttle under autopilot at once; creeping drives on towards the platform from the next step.
        Assert.Equal(!creeps, Train.AutoPilot);
        _rig.Headless.Frames(2);
        Assert.Equal(creeps, Train.TargetSpeed > 0);
    }

    [Theory]
    [InlineData(-3f, true, true)]
    [InlineData(3f, true, false)]
    [InlineData(-3f, false, false)]
    public void A_tow_entering_a_mid_way_zone_short_of_its_centre_is_uncoupled_once_it_has_moved_15_units_on(float offset, bool isTow, bool uncoupled)
    {
        var zone = _rig.Headless.Host.Scenes.FindObjectsOfType<Stantion_gp_zone>().First(z => z.stantionType == CodeBase.Logic.Gameplay.StantionType.MidStantion);
        // An offset of -3 is short of the centre and 3 is past it. The third row is also short of
        // it but is no tow, so only the first row uncouples.
        var at = zone.Transform.Position + new Vector2(offset, 30);
        TrainController tow = null!;
        Do(() =>
        {
            tow = TrainBuilder.BuildLocomotive(_rig.Headless.Host, TrainShape.Locomotive, at);
            tow.isTow = isTow;
            // Kinematic bodies do not fall, so the locomotive stays 30 units above the zone and
            // moves only when Pull shifts it.
            foreach (var body in tow.GameObject.GetComponentsInChildren<Rigidbody2D>())
                body.BodyType = RigidbodyType2D.Kinematic;
            Train.IsTowed = true;
        });
        var towBody = tow.GameObject.GetComponentsInChildren<Collider2D>().First(c => c.GameObject.Tag == TrainBuilder.LocomotiveBodyTag);
        void Pull(float metres) => Do(() =>
        {
            foreach (var body in tow.GameObject.GetComponentsInChildren<Rigidbody2D>())
                body.Position += new Vector2(metres, 0);
        });

        Do(() => zone.OnEnter(towBody));
        // 14 units fall just short of the 15 needed, and the later 2 bring the total to 16. The
        // short run after each pull gives the zone's wait frames in which to notice the distance.
        Pull(14);
        _rig.Run(0.3f);
        Assert.True(Train.IsTowed, "uncoupled before the tow had moved 15 units");
        Pull(2);
        _rig.Run(0.3f);

        Assert.Equal(uncoupled, !Train.IsTowed);
        Assert.Equal(uncoupled, _rig.Headless.Logs.Entries.Any(e => e.Message.Contains("Расцепка " + tow.GameObject.Name, StringComparison.Ordinal)));
    }
}
