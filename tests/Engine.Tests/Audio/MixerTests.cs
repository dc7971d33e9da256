/*
 * Checks the path from an audio source through its mixer group and the master to the samples a
 * backend receives. The decibel tests call the conversion directly, while the playback tests build
 * a HeadlessHost around a CaptureAudioBackend, run a fixed number of frames and read the captured
 * samples. Clips of one constant value make the expected output a plain product or sum of gains.
 * The sizes used follow from a frame of 1/60 s, which yields 800 stereo pairs, or 1600 samples.
 */
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Audio;

public class MixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(20f, 10f)]
    [InlineData(-79.9f, 0.00010116f)]
    [InlineData(-80f, 0f)]
    [InlineData(-144f, 0f)]
    public void Decibels_convert_to_linear_gain_and_minus_80_mutes(float decibels, float linear)
    {
        // Gain is 10^(dB/20), so -20 gives 0.1. At -80 that formula would give 0.0001, which four
        // decimals still tell apart from the expected 0, so the floor has to be a real mute.
        Assert.Equal(linear, Decibels.ToLinear(decibels), 4);
        // Muting loses the level: -80 and -144 both give 0, so -144 could not be recovered from
        // it.
        if (linear > 0)
            Assert.Equal(decibels, Decibels.FromLinear(linear), 2);
    }

    /// <summary>
    /// 0.00001 is -100 dB and 1000 is 60 dB, so they land on the limits -80 and 20. Zero and
    /// negative gains, which have no logarithm, give -80 as well.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(0.00001f, -80f)]
    [InlineData(1000f, 20f)]
    public void Linear_gain_outside_the_mixer_range_is_clamped(float linear, float decibels) =>
        Assert.Equal(decibels, Decibels.FromLinear(linear));

    private static (AudioMixer Mixer, AudioMixerGroup Music, AudioMixerGroup Effects) GameMixer()
    {
        var mixer = new AudioMixer("Mixer");
        var music = mixer.AddGroup("Music");
        var effects = mixer.AddGroup("Effects");
        mixer.AddGroup("UI");
        // The order of these calls matters, because ExposedParameters is later compared in order
        // of exposure.
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("EffectsVolume", effects);
        mixer.ExposeVolume("UIVolume", mixer.FindGroup("UI")!);
        return (mixer, music, effects);
    }

    [Fact]
    public void Exposed_parameters_set_group_volumes_in_decibels_within_range()
    {
        var (mixer, music, _) = GameMixer();
        Assert.True(mixer.SetFloat("MusicVolume", -80));
        Assert.Equal(-80f, music.VolumeDecibels);
        Assert.True(mixer.GetFloat("MusicVolume", out var level));
        Assert.Equal(-80f, level);
        mixer.SetFloat("MusicVolume", -200);
        Assert.Equal(-80f, music.VolumeDecibels);
        mixer.SetFloat("MusicVolume", 50);
        Assert.Equal(20f, music.VolumeDecibels);
        // An unknown parameter is reported by a false result, whereas a duplicate group name
        // throws.
        Assert.False(mixer.SetFloat("VoiceVolume", 0));
        Assert.False(mixer.GetFloat("VoiceVolume", out _));
        Assert.Equal(new[] { "MusicVolume", "EffectsVolume", "UIVolume" }, mixer.ExposedParameters);
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
    }

    /// <summary>
    /// The clip holds 0.5, so the third row is 0.5 x 1 (music) x 0.5 (master) x 0.5 (source) =
    /// 0.125. A mute at either the group or the master brings the product to exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(-6.0206f, 0f, 1f, 0.25f)]
    [InlineData(0f, -6.0206f, 0.5f, 0.125f)]
    [InlineData(-80f, 0f, 1f, 0f)]
    [InlineData(0f, -80f, 1f, 0f)]
    public void A_source_is_heard_at_its_volume_times_its_group_chain(float musicDb, float masterDb, float volume, float expected)
    {
        var capture = new CaptureAudioBackend();
        var host = new HeadlessHost(audio: capture);
        var (mixer, music, _) = GameMixer();
        mixer.SetFloat("MusicVolume", musicDb);
        mixer.Master.VolumeDecibels = masterDb;
        var source = AudioFixture.Source(host, AudioFixture.Constant(0.5f, 1f), loop: true);
        source.OutputAudioMixerGroup = music;
        source.Volume = volume;
        source.Play();

        host.Frames(3);
        // Three frames of 800 stereo pairs; a wrong count would mean the mix drifts from game
        // time.
        Assert.Equal(2400 * 2, capture.Samples.Count);
        Assert.All(capture.Samples, s => Assert.Equal(expected, s, 4));
    }

    [Fact]
    public void Muting_the_effects_leaves_the_music_heard()
    {
        var capture = new CaptureAudioBackend();
        var host = new HeadlessHost(audio: capture);
        var (mixer, music, effects) = GameMixer();
        var song = AudioFixture.Source(host, AudioFixture.Constant(0.3f, 1f), loop: true);
        song.OutputAudioMixerGroup = music;
        var horn = AudioFixture.Source(host, AudioFixture.Constant(0.4f, 1f), loop: true);
        horn.OutputAudioMixerGroup = effects;
        song.Play();
        horn.Play();
        host.Frames(1);
        // Both constants add up, 0.3 + 0.4, and the last sample reflects the latest frame only.
        Assert.Equal(0.7f, capture.Samples[^1], 4);

        mixer.SetFloat("EffectsVolume", Decibels.Silence);
        host.Frames(1);
        Assert.Equal(0.3f, capture.Samples[^1], 4);
    }

    [Fact]
    public void The_mix_is_clamped_and_keeps_the_same_time_as_silent_playback()
    {
        var capture = new CaptureAudioBackend();
        var heard = new HeadlessHost(audio: capture);
        var silent = new HeadlessHost();
        var a = AudioFixture.Source(heard, AudioFixture.Constant(0.9f, 0.5f));
        var b = AudioFixture.Source(heard, AudioFixture.Constant(0.9f, 0.5f));
        var c = AudioFixture.Source(silent, AudioFixture.Constant(0.9f, 0.5f));
        a.Play();
        b.Play();
        c.Play();

        // Twenty frames are a third of a second, so the half-second clips are still playing and
        // their sum of 1.8 has to be cut to 1.
        heard.Frames(20);
        silent.Frames(20);
        Assert.Equal(c.PlaybackTime, a.PlaybackTime, 4);
        Assert.Equal(1f, capture.Samples.Max());
        // Ten more frames reach 0.5 s, the end of the clip. One further frame is run so that its
        // 1600 samples hold nothing but silence.
        heard.Frames(10);
        Assert.False(a.IsPlaying);
        heard.Frames(1);
        Assert.All(capture.Samples.TakeLast(1600), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_stereo_clip_keeps_its_sides_and_a_rate_change_is_resampled()
    {
        var capture = new CaptureAudioBackend();
        var host = new HeadlessHost(audio: capture);
        // One second of interleaved left and right values, at a rate that differs from the output
        // rate.
        var frames = Enumerable.Range(0, 22050).SelectMany(_ => new[] { 0.5f, -0.25f }).ToArray();
        var source = AudioFixture.Source(host, AudioClip.Create("stereo", frames, 2, 22050));
        source.Play();

        host.Frames(30);
        Assert.Equal(0.5f, source.PlaybackTime, 3);
        // Even indexes are the left side and odd ones the right, so 100 and 101 belong to the same
        // moment.
        Assert.Equal(0.5f, capture.Samples[100], 4);
        Assert.Equal(-0.25f, capture.Samples[101], 4);
    }

    [Fact]
    public void A_silent_backend_says_why_once_and_time_still_runs()
    {
        var host = new HeadlessHost(audio: new CaptureAudioBackend(sampleRate: 0, silentReason: "no sound device"));
        var source = AudioFixture.Source(host, AudioFixture.Constant(0.1f, 1f));
        source.Play();
        host.Frames(30);
        // Thirty frames pass, yet the reason may be logged only once, not once a frame.
        Assert.Single(host.Logs.Entries, e => e.Message.Contains("no sound device", StringComparison.Ordinal));
        Assert.Equal(0.5f, source.PlaybackTime, 3);
    }
}
