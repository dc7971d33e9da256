/*
 * Checks the numbers that tweens produce: easing, delays, loops, transform and colour blends,
 * relative ends and shakes. A test starts a tween on a headless host, runs a fixed number of equal
 * frames and compares the written value with one worked out by hand. Most tweens go from 0 to 10
 * in one second, so the expected value is ten times the eased fraction. Frame lengths are chosen
 * so that the test's moments fall on frame ends, since a value is only written when a frame runs.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tests.Core;
using RailHaul.Engine.Tweening;

namespace RailHaul.Engine.Tests.Tweening;

public class TweenValueTests
{
    private readonly HeadlessHost _headless = TestScenes.WithEmptyScene();

    private TweenRunner Tweens => _headless.Host.Tweens;

    /// <summary>Runs frames of a quarter second (a sum that stays exact) up to <paramref name="seconds"/>.</summary>
    private void Run(float seconds) => _headless.Frames((int)(seconds / 0.25f), 0.25f);

    /// <summary>
    /// Each row holds the ease, the seconds run and the value on the way from 0 to 10. InOutCubic
    /// at 0.25 gives 4 × 0.25³ = 0.0625, so 0.625; at 0.75 it mirrors that, 1 − 0.0625, so 9.375.
    /// Times are multiples of 0.25 because Run cuts off a remainder.
    /// </summary>
    public static TheoryData<Ease, float, float> EaseCases => new()
    {
        { Ease.Linear, 0.25f, 2.5f },
        { Ease.Linear, 0.75f, 7.5f },
        { Ease.InQuad, 0.5f, 2.5f },
        { Ease.OutQuad, 0.5f, 7.5f },
        { Ease.InOutQuad, 0.25f, 1.25f },
        { Ease.InOutQuad, 0.75f, 8.75f },
        { Ease.InCubic, 0.5f, 1.25f },
        { Ease.OutCubic, 0.5f, 8.75f },
        { Ease.InOutCubic, 0.25f, 0.625f },
        { Ease.InOutCubic, 0.75f, 9.375f },
        { Ease.InOutCubic, 1f, 10f },
    };

    [Theory]
    [MemberData(nameof(EaseCases))]
    public void Each_ease_gives_its_exact_value_at_a_chosen_time(Ease ease, float seconds, float expected)
    {
        var value = 0f;
        Tweens.FromTo(null, v => value = v, 0f, 10f, 1f).SetEase(ease);

        Run(seconds);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_custom_curve_eases_and_may_overshoot_the_end()
    {
        var value = 0f;
        // The curve gives 1.5 at t = 0.75 and the value follows to 15, so the result of a custom
        // curve is not held within 0 to 1.
        Tweens.FromTo(null, v => value = v, 0f, 10f, 1f).SetEase(t => 2f * t);

        Run(0.75f);

        Assert.Equal(15f, value);
    }

    [Fact]
    public void A_delayed_tween_leaves_the_value_alone_during_the_delay_and_starts_from_the_value_it_finds_then()
    {
        var value = 1f;
        // The getter is read when the delay ends, not when the tween is made. The value is 1 here
        // and 2 by then, so the tween runs from 2 to 11 and passes 6.5 halfway.
        var tween = Tweens.To(null, () => value, v => value = v, 11f, 1f).SetDelay(0.5f);

        Run(0.25f);
        value = 2f; // changed by someone else during the delay
        Run(0.25f);
        Assert.Equal(2f, value);
        Run(0.5f);

        Assert.Equal(6.5f, value);
        // Elapsed counts the delay: 0.5 s of waiting plus 0.5 s of movement. TotalDuration
        // likewise adds the delay to the one-second run.
        Assert.Equal(1.0, tween.Elapsed);
        Assert.Equal(1.5, tween.TotalDuration);
        Run(0.5f);
        Assert.True(tween.IsComplete);
        Assert.Equal(11f, value);
    }

    /// <summary>
    /// In Yoyo every second loop runs backwards: 1.25 s is a quarter into loop two, so 7.5, and
    /// 2.25 s is a quarter into loop three, so 2.5. An even count therefore ends at the start value
    /// 0 and an odd one at 10. A count of -1 never ends; at 101.25 s the loop in progress is a
    /// backward one, hence 7.5.
    /// </summary>
    public static TheoryData<LoopType, int, float, float, bool> LoopCases => new()
    {
        // type, loops, seconds run, value, still active
        { LoopType.Restart, 3, 0.25f, 2.5f, true },
        { LoopType.Restart, 3, 1.25f, 2.5f, true },
        { LoopType.Restart, 3, 2.5f, 5f, true },
        { LoopType.Restart, 3, 3f, 10f, false },
        { LoopType.Yoyo, 3, 1.25f, 7.5f, true },
        { LoopType.Yoyo, 3, 2.25f, 2.5f, true },
        { LoopType.Yoyo, 3, 3f, 10f, false },
        { LoopType.Yoyo, 2, 2f, 0f, false },
        { LoopType.Restart, -1, 100.25f, 2.5f, true },
        { LoopType.Yoyo, -1, 101.25f, 7.5f, true },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_restart_or_go_back_and_forth_and_endless_loops_never_end(LoopType type, int loops, float seconds, float expected, bool active)
    {
        var value = 0f;
        var tween = Tweens.FromTo(null, v => value = v, 0f, 10f, 1f).SetLoops(loops, type);

        Run(seconds);

        Assert.Equal(expected, value);
        Assert.Equal(active, tween.IsActive);
    }

    [Fact]
    public void Transform_tweens_move_scale_and_turn_past_360_degrees()
    {
        var host = _headless.Host;
        var parent = new GameObject(host, "parent").Transform;
        parent.LocalPosition = new Vector2(100, 0);
        var child = new GameObject(host, "child", parent).Transform;
        var other = new GameObject(host, "other").Transform;

        // MoveTo takes a world position. With the parent at (100, 0) the local way is from (0, 0)
        // to (10, 20), so halfway the child is at (5, 10) locally and (105, 10) in the world.
        child.MoveTo(new Vector2(110, 20), 1f);
        other.LocalMoveY(8f, 1f);
        other.ScaleTo(3f, 1f);
        // The angle is blended as a plain number. Taking the shortest turn, or wrapping at 360,
        // would leave the object standing still, as 720 and 0 face the same way.
        other.LocalRotateTo(720f, 1f);

        Run(0.5f);

        Assert.Equal(new Vector2(5, 10), child.LocalPosition);
        Assert.Equal(new Vector2(105, 10), child.Position);
        Assert.Equal(new Vector2(0, 4), other.LocalPosition);
        Assert.Equal(new Vector2(2, 2), other.LocalScale);
        Assert.Equal(360f, other.LocalRotation);
        Run(0.5f);
        Assert.Equal(720f, other.LocalRotation);
    }

    [Fact]
    public void A_relative_tween_adds_its_end_to_the_value_it_starts_from()
    {
        var host = _headless.Host;
        var wheel = new GameObject(host, "wheel").Transform;
        wheel.LocalRotation = 30f;

        // SetRelative comes after the tween is made, so the end is settled later, from the
        // rotation found at the start: 30 + 90 = 120.
        wheel.LocalRotateTo(90f, 1f).SetRelative();
        Run(1f);

        Assert.Equal(120f, wheel.LocalRotation);
    }

    [Fact]
    public void Colour_tweens_blend_every_channel_and_a_fade_changes_only_the_alpha()
    {
        var tint = new Color(0, 0, 0, 255);
        var picture = new Color(200, 100, 50, 255);
        Tweens.FromTo(null, c => tint = c, new Color(0, 0, 0, 255), new Color(255, 255, 255, 255), 1f);
        // The fade reads the colour through its getter on each write and replaces only the alpha.
        // That is why the R value written by another party further down survives to the end.
        Tweens.FadeTo(null, () => picture, c => picture = c, 0f, 1f);

        Run(0.5f);
        picture = picture with { R = 10 }; // another writer changes the colour meanwhile

        // Halfway between 0 and 255 is 127.5, which becomes 128 in a byte channel. The alpha on
        // the next line meets the same rounding on its way down.
        Assert.Equal(new Color(128, 128, 128, 255), tint);
        // R is put back to 200 in the compared copy only, so the check covers the other channels
        // while picture itself keeps 10.
        Assert.Equal(new Color(200, 100, 50, 128), picture with { R = 200 });
        Run(0.5f);
        Assert.Equal(new Color(10, 100, 50, 0), picture);
        Assert.Equal(new Color(255, 255, 255, 255), tint);
    }

    [Theory]
    [InlineData(0.25f, 17.5f)]
    [InlineData(0.375f, 11.25f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.75f, 12.5f)]
    [InlineData(1f, 10f)]
    public void A_shake_swings_to_both_sides_with_a_fading_amplitude_and_ends_where_it_started(float seconds, float expected)
    {
        // The dial rests at 10, so the expected values are 10 plus the offset. At 0.375 s it is
        // midway between +7.5 and -5, an offset of 1.25, which gives 11.25.
        var dial = new GameObject(_headless.Host, "dial").Transform;
        dial.LocalRotation = 10f;

        // Four turning points in one second: offsets 0, +7.5, -5, +2.5, 0.
        dial.ShakeRotation(10f, 1f, vibrato: 4, randomness: 0f);
        // Frames of 0.125 s are used instead of Run because 0.375 is not a multiple of a quarter
        // second.
        _headless.Frames((int)(seconds / 0.125f), 0.125f);

        Assert.Equal(expected, dial.LocalRotation, 4);
    }

    [Fact]
    public void A_vector_shake_stays_within_its_strength_repeats_with_the_seed_and_ends_at_its_start()
    {
        Vector2[] Shake(int seed)
        {
            // A new host for each call starts the random numbers from the seed again. On a shared
            // host the second shake would go on from where the first left off, and equal seeds
            // could not be compared.
            var headless = new HeadlessHost(seed);
            var seen = new List<Vector2>();
            var value = new Vector2(1, 1);
            headless.Host.Tweens.Shake(null, () => value, v => { value = v; seen.Add(v); }, new Vector2(0.2f, 0.1f), 1f, vibrato: 10);
            // Forty frames of 0.025 s cover the whole second, so the last value recorded is the
            // one written at the end.
            headless.Frames(40, 0.025f);
            return seen.ToArray();
        }

        var first = Shake(7);
        Assert.Equal(first, Shake(7));
        Assert.NotEqual(first, Shake(8));
        Assert.All(first, v => Assert.True(MathF.Abs(v.X - 1) <= 0.2f + 1e-5f && MathF.Abs(v.Y - 1) <= 0.1f + 1e-5f));
        // Without this lower bound, a shake that hardly moves would pass the check on its limits.
        Assert.Contains(first, v => MathF.Abs(v.X - 1) > 0.05f);
        Assert.Equal(new Vector2(1, 1), first[^1]);
    }
}
