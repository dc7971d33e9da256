namespace RailHaul.Engine.Audio.Synthesis;

/// <summary>The basic shapes of sound.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>White noise: every sample random in [-1, 1], the frequency ignored.</summary>
    Noise,
}

/// <summary>One cycle of each waveform, by phase in cycles; peaks at ±1.</summary>
public static class Oscillator
{
    /// <summary>The waveform's value at a phase in cycles (only the fraction counts); noise draws from <paramref name="random"/>.</summary>
    public static float Sample(Waveform waveform, double phase, Random random)
    {
        var p = phase - Math.Floor(phase);
        return waveform switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Square => p < 0.5 ? 1f : -1f,
            Waveform.Saw => (float)(2 * p - 1),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            _ => (float)(random.NextDouble() * 2 - 1),
        };
    }
}
