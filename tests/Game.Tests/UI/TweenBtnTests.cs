/*
 * Tests the press effects of TweenBtn: scale, position, rotation and sound. Make attaches the
 * component to a new object with its data already set, Press sends the pointer event, and the test
 * then steps short frames and reads the transform or the sound source. The timing checks count
 * frames, so changing a frame length also changes what they prove.
 */
using System.Numerics;
using CodeBase.UI.NButton;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.UI;

[Collection("Statics")]
public class TweenBtnTests : IDisposable
{
    private readonly WindowFixture _f = new();
    private readonly PointerEventData _pointer = new();

    public void Dispose() => _f.Dispose();

    private TweenBtn Make(TweenBtn.Data data, string name = "Effect")
    {
        // Overrides whatever the caller set, so the from and to values in these tests are absolute
        // ones.
        data.Relative = false;
        var go = new GameObject(_f.Host, name);
        TweenBtn effect = null!;
        // The data is in place before the component is attached, which lets a looping effect start
        // without a press.
        _f.Do(() => effect = go.AddComponent(new TweenBtn { data = data }));
        return effect;
    }

    private void Press(TweenBtn effect) => _f.Do(() => effect.OnPointerDown(_pointer));

    [Fact]
    public void A_mirrored_object_scales_from_minus_1_to_minus_1_1_and_back_and_the_reset_leaves_it_at_minus_1()
    {
        // The flip_x in the object's name is what marks it as mirrored; the default name has no
        // such mark.
        var effect = Make(new TweenBtn.Data { type = TweenBtn.EffectType.Scale }, "Icon flip_x");
        _f.Host.Time.TimeScale = 0f;
        Press(effect);
        var seen = new List<Vector2>();
        for (var i = 0; i < 25; i++)
        {
            // The scale is sampled after every frame so that the turning point at exactly -1.1 is
            // among the samples.
            _f.Headless.Frame(0.01f);
            seen.Add(effect.Transform.LocalScale);
        }

        Assert.True(effect.FlipX);
        Assert.Contains(new Vector2(-1.1f, 1.1f), seen);
        Assert.Equal(new Vector2(-1f, 1f), seen[^1]);
        // X may never leave the range from -1.1 to -1; a value above -1 would mean that the icon
        // shrank or flipped over. The 1e-5 only absorbs float error.
        Assert.All(seen, s => Assert.True(s.X <= -1f && s.X >= -1.1f - 1e-5f));
    }

    [Fact]
    public void Two_presses_a_tenth_apart_run_one_reset_two_tenths_after_the_second()
    {
        var effect = Make(new TweenBtn.Data { type = TweenBtn.EffectType.Position, PosTime = 0.01f, PosTo = new Vector2(0, 100) });
        // A marker that is neither the start nor the target. PosTime is so short that the move is
        // over by now, so only the reset can take the object from here to zero.
        var moved = new Vector2(50, 50);
        Press(effect);
        _f.Headless.Frames(10, 0.01f);
        Press(effect);
        _f.Headless.Frames(5, 0.01f);
        effect.Transform.LocalPosition = moved;

        // The second press came at 0.10 s. These frames end 0.18 s after it but 0.28 s after the
        // first, so a reset left over from the first press would already have wiped the marker.
        // Three more frames reach 0.21 s.
        _f.Headless.Frames(13, 0.01f);
        Assert.Equal(moved, effect.Transform.LocalPosition);
        _f.Headless.Frames(3, 0.01f);
        Assert.Equal(Vector2.Zero, effect.Transform.LocalPosition);
    }

    [Fact]
    public void Ping_jumps_back_at_once_and_a_ping_pong_loop_pulses_without_a_press()
    {
        var ping = Make(new TweenBtn.Data { type = TweenBtn.EffectType.Scale, ScaleLoop = TweenBtn.Looping.Ping });
        Press(ping);
        _f.Headless.Frames(11, 0.01f);
        // The scale is exactly one again in the frame after the peak, so there was no animated way
        // back.
        Assert.Equal(Vector2.One, ping.Transform.LocalScale);

        var loop = Make(new TweenBtn.Data { type = TweenBtn.EffectType.Scale, ScaleLoop = TweenBtn.Looping.PingPongLoop });
        var peaks = 0;
        var wasUp = false;
        for (var i = 0; i < 100; i++)
        {
            _f.Headless.Frame(0.01f);
            var up = loop.Transform.LocalScale.X > 1.09f;
            // Counts only the step from below the threshold to above it, so a pulse that stays
            // near its peak for several frames counts once.
            if (up && !wasUp)
                peaks++;
            wasUp = up;
        }
        Assert.True(peaks >= 4, $"{peaks} pulses in a second");
    }

    [Fact]
    public void The_rotation_makes_2_RotCount_plus_1_half_swings_the_first_ending_at_RotTo_the_last_at_RotFrom()
    {
        var effect = Make(new TweenBtn.Data { type = TweenBtn.EffectType.Rotate, RotTo = 5f, RotCount = 3, RotTime = 0.6f });
        Press(effect);
        var angles = new List<float>();
        // 2 × 3 + 1 = 7 swings of 0.1 s take 0.7 s; 800 frames of 1 ms leave 0.1 s in which the
        // button must be at rest.
        for (var i = 0; i < 800; i++)
        {
            _f.Headless.Frame(0.001f);
            angles.Add(effect.Transform.LocalRotation);
        }

        // Seven swings of 0.1 s: 0→5, 0→30, 5→0, 0→10, 5→0, 0→6, 5→0 (each later swing starts from its own from value).
        float Peak(int swing) => angles.Skip(swing * 100).Take(100).Max();
        // Peak takes the 100 samples of one swing, counted from zero. The odd swings reach 30
        // divided by their number: 30, 10 and 6. The ranges allow for a sample falling just short
        // of the end.
        Assert.InRange(Peak(0), 4.9f, 5f);
        Assert.InRange(Peak(1), 29.5f, 30f);
        Assert.InRange(Peak(3), 9.8f, 10f);
        Assert.InRange(Peak(5), 5.9f, 6f);
        Assert.Equal(0f, angles[^1]);
        // The counter is back at zero, ready for the next press.
        Assert.Equal(0, effect.RotatedCount);
    }

    [Fact]
    public void The_sound_effect_plays_its_clip_at_the_datas_volume()
    {
        var clip = AudioClip.Create("pop", new float[100], 1, 22050);
        var effect = Make(new TweenBtn.Data { type = TweenBtn.EffectType.Sound, clip = clip, volume = 0.4f });

        Press(effect);

        Assert.Equal(0.4f, effect.volume);
        Assert.Same(clip, effect.SoundSource!.Clip);
        // No frame is stepped after the press, so even this very short clip cannot have run out
        // yet.
        Assert.True(effect.SoundSource.IsPlaying);
        Assert.Equal(0.4f, effect.SoundSource.Volume);
    }

    [Fact]
    public void Nothing_plays_for_an_inactive_plain_button_or_without_effects()
    {
        var effect = Make(new TweenBtn.Data { type = TweenBtn.EffectType.Scale });
        var button = effect.GameObject.AddComponent<Button>();
        // The button was added after the effect had started, so the references are gathered again
        // for the effect to see it.
        effect.FillRefs();
        button.Interactable = false;
        Press(effect);
        _f.Headless.Frames(5, 0.01f);
        Assert.Equal(Vector2.One, effect.Transform.LocalScale);

        // Two flags joined are not one effect and have no single pair of from and to values, so
        // the read throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => effect.ReadFromTo(TweenBtn.EffectType.Scale | TweenBtn.EffectType.Color));
    }
}
