namespace RailHaul.Engine.Audio;

/// <summary>Conversions between mixer levels in decibels and linear gain; −80 dB and below is silence.</summary>
public static class Decibels
{
    /// <summary>The mixer's floor: this level and below mute.</summary>
    public const float Silence = -80f;

    /// <summary>The highest level a mixer parameter takes.</summary>
    public const float Maximum = 20f;

    /// <summary>Linear gain of a level in dB: 0 dB is 1, −6 dB about 0.5; −80 dB and below is exactly 0.</summary>
    public static float ToLinear(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>Level in dB of a linear gain, clamped to [−80, +20]; 0 and below is −80.</summary>
    public static float FromLinear(float linear) =>
        linear <= 0f ? Silence : Math.Clamp(20f * MathF.Log10(linear), Silence, Maximum);
}
