namespace RailHaul.Engine.Audio.Synthesis;

/// <summary>A level over the length of a sound, from 0 to 1; applied to a buffer to shape its loudness.</summary>
public sealed class Envelope
{
    private readonly Func<double, double, float> _level;

    private Envelope(Func<double, double, float> level) => _level = level;

    /// <summary>The level at <paramref name="time"/> seconds into a sound <paramref name="length"/> seconds long.</summary>
    public float LevelAt(double time, double length) => Math.Clamp(_level(time, length), 0f, 1f);

    /// <summary>
    /// Attack to 1, decay to the sustain level, held, and released to 0 so that the release ends with the sound;
    /// all times in seconds.
    /// </summary>
    public static Envelope Adsr(double attack, double decay, float sustain, double release) => new((t, length) =>
    {
        var releaseStart = Math.Max(0, length - release);
        float level;
        if (t < attack)
            level = (float)(t / attack);
        else if (t < attack + decay)
            level = (float)(1 - (1 - sustain) * (t - attack) / decay);
        else
            level = sustain;
        if (t >= releaseStart && release > 0)
            level *= (float)Math.Max(0, (length - t) / release);
        return level;
    });

    /// <summary>A quick rise over <paramref name="attack"/> seconds, then an exponential fall to a thousandth over <paramref name="decay"/> seconds: a knock or a pluck.</summary>
    public static Envelope Percussive(double attack, double decay) => new((t, _) =>
        t < attack ? (float)(t / attack) : (float)Math.Pow(0.001, (t - attack) / decay));

    /// <summary>Straight lines between (seconds, level) points; before the first and after the last the end levels hold.</summary>
    public static Envelope Points(params (double Time, float Level)[] points)
    {
        if (points.Length == 0)
            throw new ArgumentException("Envelope.Points: at least one point is needed.", nameof(points));
        var sorted = points.OrderBy(p => p.Time).ToArray();
        return new((t, _) =>
        {
            if (t <= sorted[0].Time)
                return sorted[0].Level;
            for (var i = 1; i < sorted.Length; i++)
            {
                if (t <= sorted[i].Time)
                {
                    var (t0, l0) = sorted[i - 1];
                    var (t1, l1) = sorted[i];
                    return (float)(l0 + (l1 - l0) * (t - t0) / (t1 - t0));
                }
            }
            return sorted[^1].Level;
        });
    }
}
