namespace RailHaul.Engine.Audio.Synthesis;

/// <summary>
/// A mono sound being made: samples at a rate, shaped in place by chained operations
/// (<c>SoundBuffer.Tone(Waveform.Saw, 110, 0.4, rate).LowPass(800).Apply(Envelope.Percussive(0.005, 0.3)).ToClip("knock")</c>)
/// and turned into a clip at the end. Times are seconds, frequencies Hz.
/// </summary>
public sealed class SoundBuffer
{
    private float[] _samples;
    private bool _spent;

    /// <summary>Silence of <paramref name="frames"/> samples.</summary>
    public SoundBuffer(int sampleRate, int frames)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A sound needs a positive sample rate.");
        SampleRate = sampleRate;
        _samples = new float[Math.Max(0, frames)];
    }

    /// <summary>Samples per second, Hz.</summary>
    public int SampleRate { get; }

    /// <summary>Samples in the buffer.</summary>
    public int Frames => _samples.Length;

    /// <summary>Duration, seconds.</summary>
    public double Length => (double)_samples.Length / SampleRate;

    /// <summary>The samples, to read or to write.</summary>
    public Span<float> Samples => _samples;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in _samples)
                peak = Math.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    /// <summary>The root mean square of the samples over the whole buffer, a measure of its loudness (0 when empty).</summary>
    public float Rms
    {
        get
        {
            var sum = 0.0;
            foreach (var s in _samples)
                sum += s * s;
            return _samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / _samples.Length);
        }
    }

    /// <summary>Silence of a length in seconds.</summary>
    public static SoundBuffer Silence(double seconds, int sampleRate) => new(sampleRate, FramesOf(seconds, sampleRate));

    /// <summary>A steady tone (or noise) at an amplitude; the seed fixes the noise.</summary>
    public static SoundBuffer Tone(Waveform waveform, double frequencyHz, double seconds, int sampleRate, float amplitude = 1f, int seed = 1) =>
        Tone(waveform, _ => frequencyHz, seconds, sampleRate, amplitude, seed);

    /// <summary>A tone whose frequency follows a function of time in seconds (a glide, a vibrato), without clicks where it changes.</summary>
    public static SoundBuffer Tone(Waveform waveform, Func<double, double> frequencyAt, double seconds, int sampleRate, float amplitude = 1f, int seed = 1)
    {
        var buffer = Silence(seconds, sampleRate);
        var random = new Random(seed);
        var phase = 0.0;
        for (var i = 0; i < buffer._samples.Length; i++)
        {
            buffer._samples[i] = amplitude * Oscillator.Sample(waveform, phase, random);
            phase += frequencyAt((double)i / sampleRate) / sampleRate;
        }
        return buffer;
    }

    /// <summary>A tone gliding exponentially from one frequency to another over its length.</summary>
    public static SoundBuffer Sweep(Waveform waveform, double fromHz, double toHz, double seconds, int sampleRate, float amplitude = 1f) =>
        Tone(waveform, t => fromHz * Math.Pow(toHz / fromHz, t / seconds), seconds, sampleRate, amplitude);

    /// <summary>Multiplies every sample by a linear gain.</summary>
    public SoundBuffer Gain(float gain)
    {
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= gain;
        return this;
    }

    /// <summary>Shapes the loudness with an envelope over the buffer's length.</summary>
    public SoundBuffer Apply(Envelope envelope)
    {
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= envelope.LevelAt((double)i / SampleRate, Length);
        return this;
    }

    /// <summary>Filters through a low-pass at the cutoff.</summary>
    public SoundBuffer LowPass(double cutoffHz, double q = 0.7071) => Filter(BiquadFilter.LowPass(cutoffHz, SampleRate, q));

    /// <summary>Filters through a high-pass at the cutoff.</summary>
    public SoundBuffer HighPass(double cutoffHz, double q = 0.7071) => Filter(BiquadFilter.HighPass(cutoffHz, SampleRate, q));

    /// <summary>Filters through a band-pass around the centre.</summary>
    public SoundBuffer BandPass(double centreHz, double q = 1) => Filter(BiquadFilter.BandPass(centreHz, SampleRate, q));

    /// <summary>Filters through any filter, which keeps its state afterwards.</summary>
    public SoundBuffer Filter(BiquadFilter filter)
    {
        filter.Process(_samples);
        return this;
    }

    /// <summary>Rises linearly from silence over the first seconds.</summary>
    public SoundBuffer FadeIn(double seconds)
    {
        var frames = Math.Min(FramesOf(seconds, SampleRate), _samples.Length);
        for (var i = 0; i < frames; i++)
            _samples[i] *= (float)i / frames;
        return this;
    }

    /// <summary>Falls linearly to silence over the last seconds.</summary>
    public SoundBuffer FadeOut(double seconds)
    {
        var frames = Math.Min(FramesOf(seconds, SampleRate), _samples.Length);
        for (var i = 0; i < frames; i++)
            _samples[_samples.Length - 1 - i] *= (float)i / frames;
        return this;
    }

    /// <summary>
    /// Adds another sound of the same rate at an offset in seconds, scaled by a gain; what runs past the end is
    /// dropped, or with <paramref name="wrap"/> comes round to the start (for seamless loops).
    /// </summary>
    public SoundBuffer Mix(SoundBuffer other, double atSeconds = 0, float gain = 1f, bool wrap = false)
    {
        if (other.SampleRate != SampleRate)
            throw new ArgumentException($"Mix: rates differ ({other.SampleRate} Hz into {SampleRate} Hz).", nameof(other));
        var start = FramesOf(atSeconds, SampleRate);
        for (var i = 0; i < other._samples.Length; i++)
        {
            var at = start + i;
            if (at >= _samples.Length)
            {
                if (!wrap || _samples.Length == 0)
                    break;
                at %= _samples.Length;
            }
            _samples[at] += other._samples[i] * gain;
        }
        return this;
    }

    /// <summary>A new buffer with this sound followed by another of the same rate.</summary>
    public SoundBuffer Append(SoundBuffer other)
    {
        if (other.SampleRate != SampleRate)
            throw new ArgumentException($"Append: rates differ ({other.SampleRate} Hz after {SampleRate} Hz).", nameof(other));
        var joined = new SoundBuffer(SampleRate, Frames + other.Frames);
        _samples.CopyTo(joined._samples, 0);
        other._samples.CopyTo(joined._samples, Frames);
        return joined;
    }

    /// <summary>Scales so the loudest sample is at <paramref name="peak"/>; silence stays silent.</summary>
    public SoundBuffer Normalize(float peak = 0.9f)
    {
        var current = Peak;
        return current > 0 ? Gain(peak / current) : this;
    }

    /// <summary>Scales so the buffer's <see cref="Rms"/> is <paramref name="rms"/>: sounds of different shapes at the same loudness; silence stays silent.</summary>
    public SoundBuffer NormalizeRms(float rms)
    {
        var current = Rms;
        return current > 0 ? Gain(rms / current) : this;
    }

    /// <summary>Rounds off peaks smoothly (tanh), keeping the result inside ±1; a higher drive is grittier.</summary>
    public SoundBuffer SoftClip(float drive = 1f)
    {
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] = MathF.Tanh(_samples[i] * drive);
        return this;
    }

    /// <summary>
    /// The finished mono clip; samples beyond ±1 are clamped, NaN becomes silence. The clip takes the buffer's
    /// samples over rather than a copy (a music loop is megabytes), so the buffer is left empty and cannot make a
    /// second clip.
    /// </summary>
    public AudioClip ToClip(string name)
    {
        if (_spent)
            throw new InvalidOperationException($"Clip \"{name}\": this sound was already made into a clip.");
        var samples = _samples;
        _samples = Array.Empty<float>();
        _spent = true;
        return AudioClip.Adopt(name, samples, 1, SampleRate);
    }

    internal static int FramesOf(double seconds, int sampleRate) => (int)Math.Round(Math.Max(0, seconds) * sampleRate);
}
