using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tweening;

/// <summary>The arithmetic a tweened value type needs, resolved at compile time so the update path stays direct.</summary>
internal interface IValueMath<T>
{
    /// <summary>The value at eased progress <paramref name="t"/>: exactly <paramref name="from"/> at 0 and <paramref name="to"/> at 1.</summary>
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T a, T b);
}

internal readonly struct FloatMath : IValueMath<float>
{
    public static float Lerp(float from, float to, float t) => t == 1f ? to : from + (to - from) * t;

    public static float Add(float a, float b) => a + b;
}

internal readonly struct Vector2Math : IValueMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t == 1f ? to : from + (to - from) * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal readonly struct ColorMath : IValueMath<Color>
{
    public static Color Lerp(Color from, Color to, float t)
    {
        if (t == 1f)
            return to;
        var a = from.ToVector4();
        return Color.FromVector4(a + (to.ToVector4() - a) * t);
    }

    public static Color Add(Color a, Color b) => Color.FromVector4(a.ToVector4() + b.ToVector4());
}
