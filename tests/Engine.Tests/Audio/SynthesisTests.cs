/*
 * Checks sound made in code, from raw tones to finished clips. A SoundBuffer is generated, shaped
 * by envelopes, filters, gain and mixing, and then turned into an AudioClip, which takes the
 * samples out of the buffer. Buffers may exceed one while being worked on; the limit is applied
 * when the clip is made. Note names and the Sequencer build on the same buffers to render a loop
 * of fixed length.
 */
using RailHaul.Engine.Audio;
using RailHaul.Engine.Audio.Synthesis;

namespace RailHaul.Engine.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = 44_100;

    public static TheoryData<Waveform> Waveforms => new(Enum.GetValues<Waveform>());

    [Theory]
    [MemberData(nameof(Waveforms))]
    public void A_tone_has_the_requested_length_and_rate_and_stays_finite_within_one(Waveform waveform)
    {
        // The resonant filter and the gain of 8 push the tone far over one, so the bound below
        // depends on ToClip limiting it. The length is 0.25 x 44100 = 11025 frames.
        var clip = SoundBuffer.Tone(waveform, 440, 0.25, Rate)
            .Apply(Envelope.Adsr(0.01, 0.05, 0.6f, 0.1))
            .LowPass(2000, q: 4)
            .Gain(8)
            .ToClip("tone");

        Assert.Equal(Rate, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(11025, clip.SampleFrames);
        Assert.Equal(0.25f, clip.Length, 4);
        var samples = new float[clip.SampleFrames];
        clip.GetData(samples, 0);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
    }

    [Fact]
    public void A_clip_made_from_bad_samples_is_cleaned_and_16_bit_samples_scale_to_one()
    {
        // Six values in two channels make three frames. NaN and infinity become 0, while finite
        // values are limited to one in size.
        var clip = AudioClip.Create("bad", new[] { float.NaN, 3f, -3f, float.PositiveInfinity, 0.25f, -0.25f }, 2, 8000);
        Assert.Equal(3, clip.SampleFrames);
        // Samples are interleaved, so index i is frame i / 2, channel i % 2.
        Assert.Equal(new[] { 0f, 1f, -1f, 0f, 0.25f, -0.25f }, Enumerable.Range(0, 6).Select(i => clip.GetSample(i / 2, i % 2)));

        // Dividing by 32768 maps the lowest value to exactly -1, and leaves the highest just under
        // 1.
        var pcm = AudioClip.FromPcm16("pcm", new short[] { short.MinValue, 0, 16384, short.MaxValue }, 1, 22050);
        Assert.Equal(new[] { -1f, 0f, 0.5f, 32767 / 32768f }, Enumerable.Range(0, 4).Select(i => pcm.GetSample(i, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("x", new float[4], 3, 8000));
        // Three samples cannot be split into whole frames of two channels.
        Assert.Throws<ArgumentException>(() => AudioClip.Create("x", new float[3], 2, 8000));

        // A buffer made into a clip hands its samples over, cleaned the same way, and cannot make a second one.
        var buffer = SoundBuffer.Silence(0.001, 8000);
        buffer.Samples[0] = float.NaN;
        buffer.Samples[1] = 2f;
        var made = buffer.ToClip("made");
        Assert.Equal((8, 0f, 1f), (made.SampleFrames, made.GetSample(0, 0), made.GetSample(1, 0)));
        Assert.Equal(0, buffer.Frames);
        Assert.Throws<InvalidOperationException>(() => buffer.ToClip("again"));
    }

    [Fact]
    public void Each_waveform_peaks_at_one_and_averages_near_zero()
    {
        foreach (var waveform in Enum.GetValues<Waveform>())
        {
            // A whole second holds 100 full cycles, so a periodic wave's average is not skewed by
            // a partial one.
            var buffer = SoundBuffer.Tone(waveform, 100, 1, Rate);
            Assert.InRange(buffer.Peak, 0.99f, 1f);
            Assert.InRange(buffer.Samples.ToArray().Average(), -0.02, 0.02);
        }
    }

    [Theory]
    [InlineData(200, 0.9, 1.0)]
    [InlineData(8000, 0, 0.1)]
    public void A_low_pass_keeps_what_is_below_its_cutoff_and_cuts_what_is_above(double frequency, double minRatio, double maxRatio)
    {
        // Filtered and unfiltered tones are built separately, so the ratio does not depend on
        // whether LowPass changes its own buffer.
        var dry = Rms(SoundBuffer.Tone(Waveform.Sine, frequency, 0.5, Rate));
        var wet = Rms(SoundBuffer.Tone(Waveform.Sine, frequency, 0.5, Rate).LowPass(800));
        Assert.InRange(wet / dry, minRatio, maxRatio);
    }

    [Fact]
    public void Envelopes_give_their_levels()
    {
        // The release takes the last 0.2 s of the one-second note. At 0.9 it is half done, so the
        // sustain level 0.5 has dropped to 0.25.
        var adsr = Envelope.Adsr(0.1, 0.1, 0.5f, 0.2);
        Assert.Equal(0.5f, adsr.LevelAt(0.05, 1), 4);
        Assert.Equal(1f, adsr.LevelAt(0.1, 1), 4);
        Assert.Equal(0.5f, adsr.LevelAt(0.5, 1), 4);
        Assert.Equal(0.25f, adsr.LevelAt(0.9, 1), 4);
        Assert.Equal(0f, adsr.LevelAt(1, 1), 4);
        Assert.Equal(0.001f, Envelope.Percussive(0, 0.3).LevelAt(0.3, 1), 4);
        var points = Envelope.Points((0, 0), (0.5, 1), (1, 0.2f));
        // 0.75 is midway between the last two points, giving (1 + 0.2) / 2 = 0.6; past the last
        // point its level holds.
        Assert.Equal(0.6f, points.LevelAt(0.75, 1), 4);
        Assert.Equal(0.2f, points.LevelAt(3, 1), 4);
    }

    [Fact]
    public void Mixing_normalising_and_soft_clipping_keep_the_sound_within_bounds()
    {
        var a = SoundBuffer.Tone(Waveform.Square, 220, 0.1, Rate);
        // The copies overlap from 0.05 to 0.1 s. That offset is 11 whole cycles of 220 Hz, so they
        // line up and peak at 1 + 2 = 3, unclipped.
        var mixed = SoundBuffer.Silence(0.2, Rate).Mix(a, 0).Mix(a, 0.05, 2f);
        Assert.Equal(8820, mixed.Frames);
        Assert.Equal(3f, mixed.Peak, 4);
        Assert.Equal(0.9f, mixed.Normalize().Peak, 4);
        Assert.InRange(SoundBuffer.Tone(Waveform.Saw, 110, 0.1, Rate).Gain(10).SoftClip().Peak, 0.99f, 1f);
        Assert.Equal(MathF.Tanh(0.1f), SoundBuffer.Tone(Waveform.Square, 110, 0.1, Rate, amplitude: 0.1f).SoftClip().Peak, 5);
        // Append must leave its source alone: if the first call lengthened a, the second would add
        // 0.2 s and give 0.4.
        Assert.Equal(0.3, a.Append(a).Append(a).Length, 6);
        Assert.Throws<ArgumentException>(() => mixed.Mix(SoundBuffer.Silence(0.1, 22050)));
    }

    /// <summary>
    /// Twelve numbers make an octave and A4 is 69, so C4 is 60 and its frequency is 440 x
    /// 2^(-9/12).
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.6256)]
    [InlineData("C#4", 61, 277.1826)]
    [InlineData("Eb5", 75, 622.2540)]
    [InlineData("A0", 21, 27.5)]
    public void Note_names_give_their_midi_number_and_frequency(string name, int midi, double frequency)
    {
        Assert.Equal(midi, Note.Midi(name));
        Assert.Equal(frequency, Note.Frequency(name), 3);
    }

    [Fact]
    public void A_sequenced_loop_has_its_length_and_wraps_tails_to_the_start()
    {
        // The extra 0.2 s makes a note outlast its step, which is what gives the loop tails to
        // wrap.
        Instrument pluck = (hz, seconds, velocity, rate) =>
            SoundBuffer.Tone(Waveform.Triangle, hz, seconds + 0.2, rate, velocity).Apply(Envelope.Percussive(0.002, seconds + 0.2));
        var loop = new Sequencer(Rate, beatsPerMinute: 120)
            .AddPattern(pluck, 0, "C4 - E4 G4 . . . C5", lengthSteps: 1, velocity: 0.8f)
            .Render(steps: 8, gain: 0.5f);

        // A beat at 120 a minute lasts 0.5 s and holds four steps, so eight steps make 1 s.
        Assert.Equal(0.125, new Sequencer(Rate, 120).StepSeconds, 6);
        Assert.Equal(44100, loop.Frames);
        // The last note, on step 7, rings 0.325 s into a loop that ends 0.125 s after it starts: its tail is heard at the start.
        var alone = new Sequencer(Rate, 120).Add(pluck, 7, 1, Note.Frequency("C5")).Render(8);
        // With this one late note, the opening samples would be silent if the tail were cut off
        // instead of wrapped.
        Assert.Contains(alone.Samples[..2000].ToArray(), s => MathF.Abs(s) > 0.01f);
        Assert.Equal(1f, loop.ToClip("music").Length, 4);
        Assert.Throws<FormatException>(() => new Sequencer(Rate, 120).AddPattern(pluck, 0, "H2"));
    }

    private static double Rms(SoundBuffer buffer)
    {
        // Leaves out the first quarter, where the filter is still settling.
        var samples = buffer.Samples.ToArray()[(buffer.Frames / 4)..];
        return Math.Sqrt(samples.Average(s => (double)s * s));
    }
}
