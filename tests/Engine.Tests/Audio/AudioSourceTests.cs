/*
 * Checks how an AudioSource starts, advances, pauses, loops and ends, without a sound card. Each
 * test builds a HeadlessHost, puts a source with a constant clip on it through AudioFixture and
 * steps the host frame by frame. A frame lasts 1/60 s, so the frame counts are clip lengths times
 * 60, and changing a clip's length means changing them too.
 */
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void A_source_plays_and_stops_by_itself_at_the_clip_end()
    {
        var host = new HeadlessHost();
        var source = AudioFixture.Source(host, AudioFixture.Constant(0.1f, 0.5f));
        source.Play();
        Assert.True(source.IsPlaying);

        // The 0.5 s clip lasts 30 frames. The source is checked after 29 and again after 30, so an
        // end one frame early or late fails.
        host.Frames(15);
        Assert.Equal(0.25f, source.PlaybackTime, 3);
        host.Frames(14);
        Assert.True(source.IsPlaying);
        host.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Empty(host.Host.Audio.Playing);
    }

    [Fact]
    public void A_looping_source_comes_round_and_keeps_playing_until_stopped()
    {
        var host = new HeadlessHost();
        var source = AudioFixture.Source(host, AudioFixture.Constant(0.1f, 0.5f), loop: true);
        source.Play();

        host.Frames(40);
        Assert.True(source.IsPlaying);
        // 40 frames are 0.667 s, so the playhead is 0.167 s into the second round: the time past
        // the end is carried over, not dropped.
        Assert.Equal(40 / 60f - 0.5f, source.PlaybackTime, 3);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
    }

    /// <summary>
    /// The clip lasts 0.5 s divided by the pitch: 0.25 s or 15 frames at 2, and 1 s or 60 frames at
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void Pitch_sets_the_playing_speed(float pitch, int framesToEnd)
    {
        var host = new HeadlessHost();
        var source = AudioFixture.Source(host, AudioFixture.Constant(0.1f, 0.5f));
        source.Pitch = pitch;
        source.Play();
        host.Frames(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        host.Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playback_goes_on_at_time_scale_zero_and_pause_holds_the_playhead()
    {
        var host = new HeadlessHost();
        var source = AudioFixture.Source(host, AudioFixture.Constant(0.1f, 2f));
        // With game time stopped the playhead still moves 0.5 s in 30 frames, so sound follows
        // unscaled time.
        host.Host.Time.TimeScale = 0;
        source.Play();
        host.Frames(30);
        Assert.Equal(0.5f, source.PlaybackTime, 3);

        // IsPaused tells a pause from a stop, as IsPlaying is false in both. The 30 paused frames
        // add nothing, and the six after UnPause add 0.1 s.
        source.Pause();
        host.Frames(30);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.PlaybackTime, 3);
        source.UnPause();
        host.Frames(6);
        Assert.Equal(0.6f, source.PlaybackTime, 3);
    }

    [Fact]
    public void Changing_the_clip_or_disabling_the_object_stops_the_source()
    {
        var host = new HeadlessHost();
        var source = AudioFixture.Source(host, AudioFixture.Constant(0.1f, 1f));
        source.Play();
        source.Clip = AudioFixture.Constant(0.2f, 1f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, host.Host.Audio.Sources);
        // Play on a disabled object does not throw; it leaves the source silent and logs the
        // reason.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(host.Logs.Contains("is not enabled and live"));
    }

    [Fact]
    public void A_template_sound_with_play_on_awake_plays_by_itself()
    {
        var host = new HeadlessHost();
        var clip = AudioFixture.Constant(0.1f, 0.2f);
        host.Host.Templates.Register("Sounds/Click", root =>
        {
            var source = root.AddComponent<AudioSource>();
            source.Clip = clip;
            source.PlayOnAwake = true;
        });

        // No frame has run yet, so the sound has to start within Instantiate itself. Its 0.2 s
        // then last 12 frames.
        var click = host.Host.Instantiate("Sounds/Click").GetComponent<AudioSource>()!;
        Assert.True(click.IsPlaying);
        host.Frames(12);
        Assert.False(click.IsPlaying);
    }

    [Fact]
    public void Volume_and_pitch_stay_in_range()
    {
        var host = new HeadlessHost();
        var source = AudioFixture.Source(host, AudioFixture.Constant(0.1f, 1f));
        source.Volume = 1.5f;
        source.Pitch = -1f;
        Assert.Equal(1f, source.Volume);
        Assert.Equal(0f, source.Pitch);
        // NaN fails every comparison and Math.Clamp would hand it back unchanged, so it needs a
        // case of its own; it counts as silence.
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
    }
}
