namespace RailHaul.Engine.Tweening;

/// <summary>The shape of a tween's progress over one loop.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
}

/// <summary>The easing functions: each maps progress 0..1 to eased progress, 0 to 0 and 1 to exactly 1.</summary>
public static class Eases
{
    /// <summary>Eased progress of <paramref name="ease"/> at progress <paramref name="t"/> (0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                {
                    var u = 1f - t;
                    return 1f - u * u;
                }
            case Ease.InOutQuad:
                {
                    if (t < 0.5f)
                        return 2f * t * t;
                    var u = 2f - 2f * t;
                    return 1f - u * u * 0.5f;
                }
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                {
                    var u = 1f - t;
                    return 1f - u * u * u;
                }
            case Ease.InOutCubic:
                {
                    if (t < 0.5f)
                        return 4f * t * t * t;
                    var u = 2f - 2f * t;
                    return 1f - u * u * u * 0.5f;
                }
            default:
                return t;
        }
    }
}
