using System.Numerics;

namespace CodeBase.StaticData;

/// <summary>
/// How the weather strength and a slow noise drive a rain-like weather's particles. Each range holds the value
/// at strength 0 (x) and at strength 1 (y): multipliers of a particle system's own drop count and speed, or the
/// tilt in degrees.
/// </summary>
[Serializable]
public class RainVFXPreset
{
    public Vector2 dropsCountGlobal = new(0.5f, 2);
    public Vector2 dropsSpeedGlobal = new(0.5f, 2);
    public Vector2 dropsAngleGlobal = new(0, 90);

    /// <summary>The noise over one cycle, times 0..1 ascending; read between keys in straight lines.</summary>
    public List<CurveKey> noiseCurve = new();

    /// <summary>How fast the noise cycles, 0..1: one cycle lasts 10 / timeScale seconds of game time.</summary>
    public float timeScale;

    /// <summary>How much of the noise reaches the ranges, 0..1.</summary>
    public float valueScale;

    /// <summary>The curve at <paramref name="t"/>: the end keys hold beyond them, 0 without keys.</summary>
    public float EvaluateNoise(float t)
    {
        if (noiseCurve.Count == 0)
            return 0;
        if (t <= noiseCurve[0].time)
            return noiseCurve[0].value;
        for (var i = 1; i < noiseCurve.Count; i++)
        {
            var (a, b) = (noiseCurve[i - 1], noiseCurve[i]);
            if (t <= b.time)
                return b.time <= a.time ? b.value : a.value + (b.value - a.value) * (t - a.time) / (b.time - a.time);
        }

        return noiseCurve[^1].value;
    }
}

/// <summary>One key of a curve: a value at a time.</summary>
[Serializable]
public class CurveKey
{
    public float time;
    public float value;
}
