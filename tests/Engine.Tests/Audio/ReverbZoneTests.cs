/*
 * Checks how strongly a reverb zone acts at a distance and what it does to the sound. The first
 * test reads the amount from the zone and from the host's audio without running a frame; the
 * second plays a short knock and looks for sound after it has ended.
 */
using System.Numerics;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Audio;

public class ReverbZoneTests
{
    /// <summary>
    /// Between the two distances the amount falls linearly: at 12.5 it is (15 - 12.5) / (15 - 10) =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(12.5f, 0.5f)]
    [InlineData(15f, 0f)]
    [InlineData(40f, 0f)]
    public void A_zone_is_full_within_its_min_distance_and_fades_out_at_its_max(float distance, float amount)
    {
        var host = new HeadlessHost();
        var zone = new GameObject(host.Host, "tunnel").AddComponent<AudioReverbZone>();
        zone.Transform.Position = new Vector2(100, 0);
        zone.MinDistance = 10;
        zone.MaxDistance = 15;
        var listener = new GameObject(host.Host, "camera").AddComponent<AudioListener>();
        listener.Transform.Position = new Vector2(100 + distance, 0);

        Assert.Equal(amount, zone.AmountAt(listener.Transform.Position), 4);
        Assert.Equal(amount, host.Host.Audio.Reverb.Amount, 4);
        // Disabling has to take effect at once, since no frame runs before the next check.
        zone.Enabled = false;
        Assert.Equal(0f, host.Host.Audio.Reverb.Amount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Inside_a_zone_a_sound_leaves_a_tail_unless_it_bypasses_reverb(bool bypass, bool tail)
    {
        var capture = new CaptureAudioBackend();
        var host = new HeadlessHost(audio: capture);
        new GameObject(host.Host, "tunnel").AddComponent<AudioReverbZone>();
        new GameObject(host.Host, "camera").AddComponent<AudioListener>();
        var knock = AudioFixture.Source(host, AudioFixture.Constant(0.5f, 0.05f));
        knock.BypassReverbZones = bypass;
        knock.Play();

        // The knock lasts 0.05 s, or three frames, so after four it has stopped.
        host.Frames(4);
        Assert.False(knock.IsPlaying);
        host.Frames(6);
        // Skips the first four frames at 1600 samples each, leaving only what sounds after the
        // clip.
        var after = capture.Samples.Skip(4 * 1600).ToList();
        Assert.Equal(tail, after.Any(s => MathF.Abs(s) > 1e-4f));
        Assert.All(capture.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
    }
}
