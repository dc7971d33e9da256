namespace RailHaul.Engine.Rendering;

/// <summary>A value picked uniformly between two bounds each time it is drawn; equal bounds give a constant.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    /// <summary>A constant: both bounds the same.</summary>
    public static implicit operator MinMax(float constant) => new(constant, constant);

    /// <summary>The value at t in 0..1 between the bounds.</summary>
    public float Lerp(float t) => Min + (Max - Min) * t;
}
