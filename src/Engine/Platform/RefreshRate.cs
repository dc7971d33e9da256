namespace RailHaul.Engine.Platform;

/// <summary>A screen refresh rate as a ratio in hertz (60000/1001 is 59.94 Hz).</summary>
public readonly record struct RefreshRate(uint Numerator, uint Denominator)
{
    /// <summary>The rate in hertz; 0 when the denominator is 0.</summary>
    public double Hertz => Denominator == 0 ? 0 : (double)Numerator / Denominator;
}
