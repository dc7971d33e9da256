namespace RailHaul.Engine.Audio;

/// <summary>
/// Mixes playing sources into interleaved stereo at the output rate: each source resampled by linear
/// interpolation at its clip rate times its pitch, scaled by its gain; sources that do not bypass reverb also feed
/// the reverb, whose tail is added at the wet level. The sum is clamped to [-1, 1].
/// </summary>
internal sealed class AudioMixdown
{
    private readonly int _sampleRate;
    private readonly Reverb _reverb;
    private float[] _output = Array.Empty<float>();
    private float[] _send = Array.Empty<float>();
    private bool _tail;

    public AudioMixdown(int sampleRate)
    {
        _sampleRate = sampleRate;
        _reverb = new Reverb(sampleRate);
    }

    /// <summary>Mixes <paramref name="frames"/> frames and moves the sources' playheads on; the span is valid until the next call.</summary>
    public ReadOnlySpan<float> Mix(IReadOnlyList<AudioSource> sources, int frames, float wet, float decaySeconds)
    {
        if (_output.Length < frames * 2)
        {
            _output = new float[frames * 2];
            _send = new float[frames];
        }
        var output = _output.AsSpan(0, frames * 2);
        var send = _send.AsSpan(0, frames);
        output.Clear();
        send.Clear();
        var withReverb = wet > 0;
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var source = sources[i];
            if (source.IsPlaying)
                MixSource(source, output, withReverb && !source.BypassReverbZones ? send : Span<float>.Empty);
        }
        if (withReverb)
            _reverb.Process(send, output, wet, decaySeconds);
        else if (_tail)
            _reverb.Clear();
        _tail = withReverb;
        for (var i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
        return output;
    }

    private void MixSource(AudioSource source, Span<float> output, Span<float> send)
    {
        var clip = source.Clip!;
        var data = clip.Data;
        var channels = clip.Channels;
        var length = clip.SampleFrames;
        var step = (double)clip.SampleRate / _sampleRate * source.Pitch;
        var gain = source.Gain;
        var position = source.Position;
        var frames = output.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            var index = (int)position;
            var t = (float)(position - index);
            var next = index + 1 < length ? index + 1 : source.Loop ? 0 : -1;
            float left, right;
            if (channels == 1)
            {
                var a = data[index];
                var b = next >= 0 ? data[next] : 0f;
                left = right = a + (b - a) * t;
            }
            else
            {
                var a = index * 2;
                var b = next * 2;
                left = data[a] + ((next >= 0 ? data[b] : 0f) - data[a]) * t;
                right = data[a + 1] + ((next >= 0 ? data[b + 1] : 0f) - data[a + 1]) * t;
            }
            left *= gain;
            right *= gain;
            output[i * 2] += left;
            output[i * 2 + 1] += right;
            if (!send.IsEmpty)
                send[i] += (left + right) * 0.5f;
            position += step;
            if (position >= length)
            {
                source.Position = position;
                if (!source.WrapOrEnd())
                    return;
                position = source.Position;
            }
        }
        source.Position = position;
    }
}
