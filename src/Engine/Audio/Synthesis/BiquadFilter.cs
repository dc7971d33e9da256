namespace RailHaul.Engine.Audio.Synthesis;

/// <summary>
/// A second-order filter (low-pass, high-pass or band-pass) with a cutoff in Hz and a resonance Q, keeping its
/// state between calls so a sound can be filtered in pieces.
/// </summary>
public sealed class BiquadFilter
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private BiquadFilter(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    /// <summary>Lets through what is below the cutoff.</summary>
    public static BiquadFilter LowPass(double cutoffHz, int sampleRate, double q = 0.7071)
    {
        var (cos, alpha) = Prepare(cutoffHz, sampleRate, q);
        return new((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Lets through what is above the cutoff.</summary>
    public static BiquadFilter HighPass(double cutoffHz, int sampleRate, double q = 0.7071)
    {
        var (cos, alpha) = Prepare(cutoffHz, sampleRate, q);
        return new((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Lets through a band around the centre frequency, peak gain 1; a higher Q narrows it.</summary>
    public static BiquadFilter BandPass(double centreHz, int sampleRate, double q = 1)
    {
        var (cos, alpha) = Prepare(centreHz, sampleRate, q);
        return new(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }

    /// <summary>Filters samples in place.</summary>
    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }

    private static (double Cos, double Alpha) Prepare(double frequency, int sampleRate, double q)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A filter needs a positive sample rate.");
        // Kept just under Nyquist so the coefficients stay stable.
        var f = Math.Clamp(frequency, 1, sampleRate * 0.49);
        var w = 2 * Math.PI * f / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * Math.Max(q, 0.01)));
    }
}
