/*
 * Drives the water and boost buttons against a train simulated without a window. The constructor
 * puts the HUD's services over the train rig's own host, and each test then builds its buttons
 * with Button, moves the lever, presses, and advances the clock with rig.Run. Effects are read
 * from two records: pressure collects the true and false that a button sends through
 * ChangePressure, and refusals counts the refusal sounds. xUnit makes a new instance for each
 * test, so both records start empty.
 */
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.Train;
using Scripts.gameplay.UI;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The water and boost buttons on the shipped Sparrow.</summary>
[Collection("Statics")]
public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Both are seconds. One cycle is the use followed by the refill, so a press without a perk
    /// frees the button again after 5 + 20 = 25 seconds.
    /// </summary>
    private const float Use = 5;
    private const float Refill = 20;

    private readonly TrainRig rig = new();
    private readonly GameplayFixture fixture;
    private readonly List<bool> pressure = new();
    private int refusals;

    public ButtonTests()
    {
        fixture = new GameplayFixture(rig.Headless);
        // The callback runs when the template is built, so counting its runs counts refusals.
        // Button names this template as its UnavailableSoundPrefab; if the two names differ, the
        // refusal checks have nothing to count.
        rig.Host.Templates.Register("Refused", root =>
        {
            refusals++;
            root.AddComponent(new RailHaul.Engine.Audio.AudioSource { Volume = 1 });
        });
    }

    public void Dispose() => fixture.Dispose();

    private Vertical_slider Button(bool boost)
    {
        var canvas = new GameObject(rig.Host, "Canvas").AddComponent<Canvas>();
        var button = new GameObject(rig.Host, boost ? "Boost" : "Water", canvas.Transform).AddComponent<Vertical_slider>();
        button.imgWithShaderUp = new GameObject(rig.Host, "Up", button.Transform).AddComponent<Image>();
        button.imgWithShaderDown = new GameObject(rig.Host, "Down", button.Transform).AddComponent<Image>();
        button.up = new GameObject(rig.Host, "Part", button.Transform);
        button.up.Transform.LocalPosition = new System.Numerics.Vector2(0, 12);
        button.UnavailableSoundPrefab = "Refused";
        rig.Do(() => button.Initialize(rig.Train, Refill, Use, boost));
        // Attached after Initialize, so the list holds only what the button reports from here on.
        // Two buttons made in one test write to the same list.
        button.ChangePressure = pressure.Add;
        return button;
    }

    /// <summary>
    /// A button refuses while the lever is at zero, so tests that expect an effect call this before
    /// pressing.
    /// </summary>
    private void LeverForward() => rig.Do(() => rig.Driver.ChangeForce(0.5f));

    [Fact]
    public void A_press_gives_the_effect_for_its_seconds_then_the_button_refills_over_its_restore_time()
    {
        var button = Button(boost: true);
        LeverForward();
        rig.Do(button.Press);
        Assert.Equal([true], pressure);
        Assert.False(button.isAvailable);
        // The clock stops just before and just after each change: at 4.9 seconds the effect still
        // holds, at 5.1 it has ended, at 24.8 the button is still refilling and at 25.2 it is
        // ready. By then a second false has been reported.
        rig.Run(Use - 0.1f);
        Assert.Equal([true], pressure);
        rig.Run(0.2f);
        Assert.Equal([true, false], pressure);
        rig.Run(Refill - 0.3f);
        Assert.False(button.isAvailable);
        rig.Run(0.4f);
        Assert.True(button.isAvailable);
        Assert.Equal([true, false, false], pressure);
    }

    [Fact]
    public void The_crew_members_perk_shortens_the_refill()
    {
        fixture.Crew.SetPerk(Perk_Type.CoolImpulse, 1.25f);
        var button = Button(boost: false);
        LeverForward();
        rig.Do(button.Press);
        // The perk divides the refill only: 20 / 1.25 = 16, so the button is ready at 5 + 16 = 21
        // seconds. The checks fall at 20.8 and 21.2.
        rig.Run(Use + Refill / 1.25f - 0.2f);
        Assert.False(button.isAvailable);
        rig.Run(0.4f);
        Assert.True(button.isAvailable);
    }

    [Fact]
    public void With_the_lever_at_zero_a_full_button_refuses_with_the_sound()
    {
        var button = Button(boost: true);
        rig.Do(button.Press);
        Assert.Empty(pressure);
        Assert.Equal(1, refusals);
        Assert.True(button.isAvailable);
    }

    [Fact]
    public void A_flooded_engine_refuses_the_water_but_not_the_boost()
    {
        var water = Button(boost: false);
        var boost = Button(boost: true);
        LeverForward();
        rig.Train.detailsData.engine.isFlooded = true;
        rig.Do(water.Press);
        Assert.Equal(1, refusals);
        // The list is shared by both buttons, so a single true proves that the boost worked and
        // that the refused water press reported nothing.
        rig.Do(boost.Press);
        Assert.Equal([true], pressure);
    }

    [Fact]
    public void While_the_cold_generator_runs_the_water_button_refuses_in_the_booster_colours()
    {
        var water = Button(boost: false);
        LeverForward();
        water.OnBoosterChange(true);
        Assert.Equal(water.boosterColor.ToVector4(), water.ShaderMaterialUp!.GetVector(Vertical_slider.BORDER_COLOR_VARIABLE));
        rig.Do(water.Press);
        Assert.Equal(1, refusals);
        water.OnBoosterChange(false);
        Assert.Equal(water.baseColor.ToVector4(), water.ShaderMaterialUp.GetVector(Vertical_slider.BORDER_COLOR_VARIABLE));
        Assert.Equal(water.baseColorGlow.ToVector4(), water.ShaderMaterialDown!.GetVector(Vertical_slider.GENERAL_COLOR_VARIABLE));
    }

    [Fact]
    public void While_paused_the_drain_stands_still()
    {
        var button = Button(boost: true);
        LeverForward();
        rig.Do(button.Press);
        rig.Run(1);
        var progress = button.resDown;
        rig.Host.Time.TimeScale = 0;
        // Ten seconds is twice the use time, so a drain that ignored the time scale would have
        // finished and added a false to the list.
        rig.Run(10);
        Assert.Equal(progress, button.resDown);
        Assert.Equal([true], pressure);
    }

    [Fact]
    public void A_second_press_within_the_press_animation_does_nothing_not_even_the_sound()
    {
        var button = Button(boost: true);
        LeverForward();
        rig.Do(button.Press);
        rig.Run(0.1f);
        rig.Do(button.Press);
        Assert.Equal(0, refusals);
        // The presses come at 0, 0.1 and 0.3 seconds. The second is swallowed silently, while the
        // third falls after the animation and is refused aloud because the button is still in use.
        rig.Run(0.2f);
        rig.Do(button.Press);
        Assert.Equal(1, refusals);
        Assert.Equal([true], pressure);
    }
}
