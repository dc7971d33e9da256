using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Audio;

/// <summary>An audio backend that keeps everything it is given, as if it were a sound card.</summary>
internal sealed class CaptureAudioBackend(int sampleRate = 48_000, string? silentReason = null) : IAudioBackend
{
    public int SampleRate { get; } = sampleRate;

    public string? SilentReason { get; } = silentReason;

    public List<float> Samples { get; } = new();

    public void Write(ReadOnlySpan<float> stereoFrames) => Samples.AddRange(stereoFrames.ToArray());
}

internal static class AudioFixture
{
    /// <summary>A mono clip holding one value throughout.</summary>
    public static AudioClip Constant(float value, float seconds, int rate = 48_000) =>
        AudioClip.Create("constant", Enumerable.Repeat(value, (int)(seconds * rate)).ToArray(), 1, rate);

    public static AudioSource Source(HeadlessHost host, AudioClip clip, bool loop = false)
    {
        var source = new GameObject(host.Host, "speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
