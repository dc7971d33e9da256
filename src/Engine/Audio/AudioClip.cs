namespace RailHaul.Engine.Audio;

/// <summary>
/// A sound in memory: PCM frames of one (mono) or two (stereo, interleaved left/right) channels at a sample rate.
/// Samples are floats in [-1, 1]; values outside are clamped and NaN or infinities become silence when the clip
/// is made.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    private AudioClip(string name, float[] data, int channels, int sampleRate)
    {
        Name = name;
        _data = data;
        Channels = channels;
        SampleRate = sampleRate;
        SampleFrames = data.Length / channels;
    }

    /// <summary>The clip's name, for logs and for naming the objects that play it.</summary>
    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second, Hz.</summary>
    public int SampleRate { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int SampleFrames { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)SampleFrames / SampleRate;

    /// <summary>Makes a clip from float samples (interleaved when stereo); the samples are copied.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        Check(name, samples.Length, channels, sampleRate);
        var data = new float[samples.Length];
        for (var i = 0; i < data.Length; i++)
            data[i] = Clean(samples[i]);
        return new AudioClip(name, data, channels, sampleRate);
    }

    /// <summary>Makes a clip of <paramref name="samples"/> themselves, cleaned in place; the caller lets go of the array.</summary>
    internal static AudioClip Adopt(string name, float[] samples, int channels, int sampleRate)
    {
        Check(name, samples.Length, channels, sampleRate);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Clean(samples[i]);
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <summary>Makes a clip from signed 16-bit samples (interleaved when stereo); full scale is ±32768.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        Check(name, samples.Length, channels, sampleRate);
        var data = new float[samples.Length];
        for (var i = 0; i < data.Length; i++)
            data[i] = Math.Max(-1f, samples[i] / 32768f);
        return new AudioClip(name, data, channels, sampleRate);
    }

    /// <summary>The sample of a channel at a frame; channel 1 of a mono clip reads its only channel.</summary>
    public float GetSample(int frame, int channel) => _data[frame * Channels + Math.Min(channel, Channels - 1)];

    /// <summary>Copies interleaved samples starting at a frame into <paramref name="into"/>, as many as fit.</summary>
    public void GetData(Span<float> into, int fromFrame)
    {
        var start = Math.Clamp(fromFrame, 0, SampleFrames) * Channels;
        var count = Math.Min(into.Length, _data.Length - start);
        _data.AsSpan(start, count).CopyTo(into);
    }

    internal float[] Data => _data;

    private static float Clean(float sample) => float.IsFinite(sample) ? Math.Clamp(sample, -1f, 1f) : 0f;

    private static void Check(string name, int samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip \"{name}\": {channels} channels; a clip has 1 or 2.");
        if (sampleRate is < 1000 or > 192_000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip \"{name}\": sample rate {sampleRate} Hz is outside 1000–192000.");
        if (samples % channels != 0)
            throw new ArgumentException($"Clip \"{name}\": {samples} samples do not make whole frames of {channels} channels.");
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
