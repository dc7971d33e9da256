/*
 * Runs the UI animation components on a headless host and checks the pose, colour or sequence
 * length they reach after a number of frames. A component gets its fields first, is then attached
 * through the shared window fixture, and advances only as the test runs frames. Tolerances are
 * wide where a pose is caught in mid-motion and tight where it follows from a formula.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.Animation;

namespace RailHaul.Game.Tests.UI;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters to tests
/// that touch static state.
/// </summary>
[Collection("Statics")]
public class AnimationTests : IDisposable
{
    private readonly WindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Takes a component whose fields are already set, because adding it may start its animation at
    /// once and that start must see the final values. The add goes through Do so that it runs as
    /// frame code.
    /// </summary>
    private T Add<T>(T component, bool withImage = true) where T : Component
    {
        var go = new GameObject(_f.Host, typeof(T).Name, _f.Canvas.Transform);
        if (withImage)
            go.AddComponent<Image>();
        _f.Do(() => go.AddComponent(component));
        return component;
    }

    [Fact]
    public void Screen_animations_keep_running_at_time_scale_0()
    {
        _f.Host.Time.TimeScale = 0f;
        var turn = Add(new AnimRotateCycle { time = 1f });
        var scale = Add(new AnimScaleCycle { timeAnim = 0.5f, scale = new Vector2(1f, 2f) });
        var drift = Add(new AnimMoveYoyoCycle { time = 1f, start = Vector2.Zero, end = new Vector2(100, 0) });

        // Thirty frames are about half a second: a one-second turn is then near 180 degrees and a
        // one-second drift from 0 to 100 is near 50. With scaled time, all three would still be at
        // their start.
        _f.Headless.Frames(30);

        Assert.InRange(turn.Transform.LocalRotation, 150f, 210f);
        Assert.True(scale.Transform.LocalScale.X > 1.2f);
        Assert.InRange(drift.Transform.LocalPosition.X, 30f, 70f);
    }

    [Fact]
    public void A_fade_cycle_with_2_and_1_lasts_between_4_and_6_seconds_and_cycles_differ()
    {
        var lengths = new HashSet<double>();
        // The bounds are 2 * 2 = 4 seconds of fading, plus at most 2 * 1 = 2 seconds of delay. Six
        // samples are drawn because the length varies from one cycle to the next, and the last
        // assertion needs two that differ.
        for (var i = 0; i < 6; i++)
        {
            var fade = Add(new AnimFadeCycle { timeAnim = 2f, timeDelay = 1f, fade = new Vector2(0.2f, 1f) });
            var length = fade.Sequence!.Duration;
            Assert.InRange(length, 4.0 - 1e-5, 6.0 + 1e-5);
            lengths.Add(length);
        }
        Assert.True(lengths.Count > 1);
    }

    /// <summary>
    /// With scaleTime at 0.5 the unrounded count in these rows equals d. The ties decide the rule:
    /// 2.5 goes down to 2 and 3.5 goes up to 4, where rounding half up would give 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 2)]
    [InlineData(2.5f, 0.5f, 2)]
    [InlineData(3.5f, 0.5f, 4)]
    [InlineData(3f, 0.5f, 3)]
    public void The_shake_rotate_pulse_loops_round_half_to_even(float d, float scaleTime, int loops) =>
        Assert.Equal(loops, AnimShakeRotateCycle.LoopsFor(d, scaleTime));

    [Fact]
    public void Disabling_leaves_the_element_where_it_was_and_enabling_snaps_it_to_the_start_pose()
    {
        var scale = Add(new AnimScaleCycle { timeAnim = 1f, scale = new Vector2(1f, 2f) });
        _f.Headless.Frames(20);
        var where = scale.Transform.LocalScale;
        Assert.NotEqual(Vector2.One, where);

        _f.Do(() => scale.Enabled = false);
        _f.Headless.Frames(20);
        Assert.Equal(where, scale.Transform.LocalScale);

        // Enabling resets the scale within the call itself: no frame runs before the assertion.
        _f.Do(() => scale.Enabled = true);
        Assert.Equal(Vector2.One, scale.Transform.LocalScale);
    }

    [Fact]
    public void Hiding_a_watched_object_twice_pulses_twice_and_the_second_pulse_first_scales_back()
    {
        var watched = new GameObject(_f.Host, "Heart");
        var panel = Add(new AnimPanelHp { scale = 1.3f, triger = new GameObject?[] { watched } });
        _f.Headless.Frame();

        watched.SetActive(false);
        _f.Headless.Frames(10);
        Assert.Equal(1, panel.Pulses);
        Assert.True(panel.Transform.LocalScale.X > 1f);
        // The object must be seen active for a frame before it is hidden again, otherwise there is
        // no second change to react to.
        watched.SetActive(true);
        _f.Headless.Frame();
        watched.SetActive(false);
        _f.Headless.Frame();

        Assert.Equal(2, panel.Pulses);
        // The second hide comes while the panel is still enlarged, so its sequence has 0.1 seconds
        // of scaling back before the 0.3 seconds of the pulse.
        Assert.Equal(0.1 + 0.3, panel.Sequence!.Duration, 5);
    }

    /// <summary>
    /// Image alpha grows as progress / 0.8, so 0.1 gives 255 * 0.125, about 32, and 0.8 is full.
    /// Grey falls as 1 - progress / 0.6, so 0.1 gives 0.8333 and it stays 0 from 0.6 on.
    /// </summary>
    [Theory]
    [InlineData(0f, 255, 0, 1f)]
    [InlineData(0.1f, 0, 32, 0.8333f)]
    [InlineData(0.6f, 0, 191, 0f)]
    [InlineData(0.8f, 0, 255, 0f)]
    public void The_loader_picture_follows_the_progress(float progress, int splashAlpha, int imageAlpha, float grey)
    {
        Image Picture(string name) => new GameObject(_f.Host, name, _f.Canvas.Transform).AddComponent<Image>();
        var bar = new GameObject(_f.Host, "Bar", _f.Canvas.Transform).AddComponent<Slider>();
        var loader = Add(new AnimPropertyLoadScreen { _barFill = bar, _image = Picture("Image"), _colorUp = Picture("Up"), _splash = Picture("Splash") }, withImage: false);
        loader.SetProgress(progress);
        _f.Headless.Frames(2);

        Assert.Equal(progress, bar.Value);
        Assert.InRange(loader._splash!.Color.A, splashAlpha - 1, splashAlpha + 1);
        Assert.InRange(loader._image!.Color.A, imageAlpha - 1, imageAlpha + 1);
        Assert.Equal(grey, loader._image.Material!.GetFloat("_GrayscaleColorMult"), 3);
        Assert.Equal(-4f + progress * 4f, loader._image.Material.GetVector("_Dissolve").W, 4);
        // The two pictures need separate material instances, or a shader value set for one would
        // show on the other.
        Assert.NotSame(loader._image.Material, loader._colorUp!.Material);
    }

    [Fact]
    public void The_crew_button_swap_grows_one_button_while_the_other_shrinks_then_hides_it()
    {
        RectTransform Button(string name) => new GameObject(_f.Host, name, _f.Canvas.Transform).AddComponent<RectTransform>();
        var swap = Add(new AnimGameplayCrewButton { crewBut = Button("Crew"), busterBut = Button("Booster") }, withImage: false);
        // The swap starts with the crew button hidden and the booster shown, the state that
        // AnimReset has to restore at the end.
        swap.crewBut!.GameObject.SetActive(false);
        _f.Host.Time.TimeScale = 0f;

        Task? play = null;
        _f.Do(() => play = swap.AnimPlay());
        _f.Headless.Await(play!);

        Assert.Equal(Vector2.One, swap.crewBut.Transform.LocalScale);
        Assert.True(swap.crewBut.GameObject.ActiveSelf);
        Assert.False(swap.busterBut!.GameObject.ActiveSelf);
        swap.AnimReset();
        Assert.True(swap.busterBut.GameObject.ActiveSelf);
        Assert.False(swap.crewBut.GameObject.ActiveSelf);
    }
}
