using System.Numerics;
using CodeBase.Logic.Gameplay;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Physics;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using State = Scripts.gameplay.Train.TrainController.stateType;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>
/// The driving HUD's lever as the scene builds it, played with one mouse: it holds where it is let go, so water
/// and boost can be pressed with the same pointer, and every path that takes the train over leaves the lever
/// showing what the train does.
/// </summary>
[Collection("Statics")]
public sealed class LeverHoldTests : IDisposable
{
    private readonly GameplaySceneRig _rig = new([2]);
    private readonly Force_slider _lever;
    private readonly UI_train_controller _hud;

    public LeverHoldTests()
    {
        _rig.Run(1);
        _lever = _rig.Find<Force_slider>();
        _hud = _rig.Find<UI_train_controller>();
    }

    public void Dispose() => _rig.Dispose();

    private TrainController Train => _rig.Train;

    private void Do(Action action) => _rig.Headless.Host.Invoke(action);

    private Vector2 Centre(Component widget) => widget.GetComponent<RectTransform>()!.ScreenBounds.Center;

    /// <summary>Screen pixels of the knob's travel per degree of the lever's turn.</summary>
    private float PixelsPerDegree()
    {
        var rect = _lever.GetComponent<RectTransform>()!;
        var scale = Vector2.Distance(rect.LocalToScreenPoint(Vector2.Zero), rect.LocalToScreenPoint(Vector2.UnitX));
        return Art.Train.LeverArt.Throttle.Radius * MathF.PI / 180 * scale;
    }

    /// <summary>Presses the lever, drags it <paramref name="degrees"/> toward power (negative: toward brake) and lets go.</summary>
    private void Throw(float degrees)
    {
        var at = Centre(_lever);
        _rig.Input.MoveTo(at, 2).PointerDown(at).MoveTo(at - new Vector2(0, degrees * PixelsPerDegree()), 8).Wait(2).PointerUp();
        _rig.Run(0.3f);
    }

    private void Tap(Component widget)
    {
        var at = Centre(widget);
        _rig.Input.MoveTo(at, 2).Wait(1).Tap(at.X, at.Y, 2);
        _rig.Run(0.2f);
    }

    private void AssertLeverAtZero()
    {
        Assert.Equal(0, _lever.currentValue);
        Assert.Equal(_lever.startAngle, _lever.Angle, 2);
        Assert.Equal(0, Train.TargetSpeed);
    }

    [Fact]
    public void The_scene_builds_the_lever_to_hold_while_the_component_keeps_its_spring()
    {
        Assert.False(_lever.returnZeroPosition);
        Assert.True(new Force_slider().returnZeroPosition);
    }

    [Theory]
    // Let go near the middle, the lever snaps to idle; further out it stays, on power or on the brake.
    [InlineData(2f, 0f, State.Neutral)]
    [InlineData(-2f, 0f, State.Neutral)]
    [InlineData(15f, 15f, State.LowDrive)]
    [InlineData(-15f, -15f, State.Break)]
    public void A_lever_let_go_holds_where_it_was_left_and_snaps_to_idle_near_the_middle(float degrees, float heldDegrees, State state)
    {
        Throw(degrees);
        var halfSweep = Art.Train.LeverArt.Throttle.HalfSweep;
        Assert.Equal(heldDegrees / halfSweep, _lever.currentValue, 2);
        Assert.Equal(_lever.startAngle - heldDegrees, _lever.Angle, 1);
        Assert.Equal(state, Train.State);
        Assert.Equal(Math.Max(heldDegrees / halfSweep, 0), Train.TargetSpeed, 2);
    }

    [Fact]
    public void With_the_lever_left_forward_the_train_drives_on_and_water_and_boost_take_the_same_pointer_s_press()
    {
        Throw(25);
        var x = Train.ReferenceBody!.Position.X;
        _rig.Run(3);
        Assert.True(Train.ReferenceBody.Position.X > x + 2, $"from {x} to {Train.ReferenceBody.Position.X}");

        var water = _hud.water_slider!;
        var boost = _hud.burnout_slider!;
        Tap(water);
        Tap(boost);
        Assert.False(water.isAvailable, "the water press was refused");
        Assert.Equal(1, Train.detailsData.water.pressure);
        Assert.False(boost.isAvailable, "the boost press was refused");
        Assert.True(Train.detailsData.burnout.currentPowerK > 1, "the boost is not on");
        Assert.True(Train.TargetSpeed > 0.5f, $"throttle {Train.TargetSpeed}");

        // Back at the middle the buttons refuse again, as they would with the lever held there.
        Throw(-25);
        AssertLeverAtZero();
        Assert.False(water.IsCheck());
    }

    [Fact]
    public void Pause_and_resume_leave_a_held_lever_and_the_throttle_as_they_were_and_the_train_drives_on()
    {
        Throw(20);
        var value = _lever.currentValue;
        _rig.Input.Key(Key.Escape, 2);
        _rig.Run(0.2f);
        Assert.Equal(0, _rig.Headless.Host.Time.TimeScale);
        var x = Train.ReferenceBody!.Position.X;
        _rig.Run(1);
        Assert.Equal(x, Train.ReferenceBody.Position.X);
        _rig.Input.Key(Key.Escape, 2);
        _rig.Run(0.2f);
        Assert.Equal(1, _rig.Headless.Host.Time.TimeScale);
        Assert.Equal(value, _lever.currentValue);
        Assert.Equal(value, Train.TargetSpeed, 3);
        _rig.Run(2);
        // The speed limit of the throttle's share cuts the drive to neutral and back, so the state alternates.
        Assert.Contains(Train.State, new[] { State.LowDrive, State.Drive, State.Neutral });
        Assert.True(Train.ReferenceBody.Position.X > x + 0.5f, $"from {x} to {Train.ReferenceBody.Position.X}");
    }

    [Theory]
    // The end zone brakes a train that comes in fast: the autopilot takes the lever to zero and, at the stand,
    // leaves the brakes on; a lever the player pushed during the stop takes over when the autopilot hands back.
    [InlineData(0f, State.Break)]
    [InlineData(20f, State.LowDrive)]
    public void A_station_stop_takes_a_held_lever_to_zero_and_hands_back_to_what_the_lever_then_shows(float pushedDuringStop, State after)
    {
        Throw(30);
        var body = Train.GameObject.GetComponentsInChildren<Collider2D>().First(c => c.GameObject.Tag == TrainBuilder.LocomotiveBodyTag);
        var zone = _rig.Find<Stantion_zone_end>();
        Do(() =>
        {
            Train.ReferenceBody!.Velocity = new Vector2(5, 0);
            Train.CalculateSpeed();
            zone.OnEnter(body);
        });
        Assert.True(Train.AutoPilot);
        AssertLeverAtZero();
        if (pushedDuringStop != 0)
            Throw(pushedDuringStop);

        Assert.True(_rig.Headless.RunUntil(() => !Train.AutoPilot, 60 * 30) >= 0, "the stop never handed back");
        Assert.Equal(after, Train.State);
        Assert.Equal(Math.Max(_lever.currentValue, 0), Train.TargetSpeed, 3);
    }

    [Fact]
    public void A_breakdown_with_the_lever_forward_puts_it_to_zero_and_the_tow_drives_from_zero_and_hands_back_at_zero()
    {
        Throw(30);
        Do(() => Train.detailsData.engine.currentHp = 0);
        Assert.True(Train.AutoPilot, "the breakdown's stop did not take the train");
        AssertLeverAtZero();

        var lose = _rig.Find<CodeBase.UI.Windows.GameplayScreen.LoseWindowUI>();
        Assert.True(_rig.Headless.RunUntil(() => lose.GameObject.ActiveSelf, 60 * 30) >= 0, "the lose window never opened");
        Assert.Equal(0, _lever.currentValue);
        Do(lose.StartTow);
        Assert.True(_rig.Headless.RunUntil(() => Train.IsTowed, 60 * 240) >= 0, "the tow never coupled");
        var tow = _rig.Find<TowTrainUI>();
        var towTrain = tow.TowTrainController!;
        Assert.Same(towTrain, _hud.Train);
        Assert.Equal(0, _lever.currentValue);
        Assert.Equal(0, towTrain.TargetSpeed);

        Throw(30);
        Assert.True(towTrain.TargetSpeed > 0.5f, $"the tow's throttle {towTrain.TargetSpeed}");
        Task? away = null;
        Do(() => away = tow.DisconectAndAway(false));
        Assert.True(_rig.Headless.RunUntil(() => away!.IsCompleted, 600) >= 0);
        Assert.Same(Train, _hud.Train);
        AssertLeverAtZero();
    }
}
