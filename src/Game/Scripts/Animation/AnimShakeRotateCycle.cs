using System.Numerics;
using RailHaul.Engine.Tweening;

namespace Scripts.Animation;

/// <summary>
/// After 5 s of rest, pulses the object's scale while its rotation shakes, then pauses; each cycle draws its own
/// duration d and pause, and the pulse loops round(d / scaleTime × 0.5) times, a half going to the even number.
/// </summary>
public class AnimShakeRotateCycle : CycleAnimation
{
    public float timeAnim = 2f;
    public float timeDelay;

    /// <summary>Shake strength in degrees per axis; z turns the 2D object.</summary>
    public Vector3 RotationStrength = new(0f, 0f, 15f);

    public int vibrato = 10;
    public float randomness = 90f;
    public float scale = 1.1f;
    public float scaleTime = 0.5f;
    public Func<float, float> scaleCurve = t => t;

    /// <summary>The pulse loops of the cycle that runs now.</summary>
    public int ScaleLoops { get; private set; }

    /// <summary>The pulse loops for a cycle of <paramref name="d"/> seconds.</summary>
    public static int LoopsFor(float d, float scaleTime) =>
        (int)Math.Round(d / scaleTime * 0.5f, MidpointRounding.ToEven);

    protected override void StartPose()
    {
        Transform.LocalRotation = 0f;
        Transform.LocalScale = Vector2.One;
    }

    protected override void Anim()
    {
        var d = Vary(timeAnim);
        var p = Vary(timeDelay);
        ScaleLoops = LoopsFor(d, scaleTime);
        var pulse = Transform.ScaleTo(scale, scaleTime).SetEase(scaleCurve).SetLoops(Math.Max(1, ScaleLoops), LoopType.Yoyo);
        Rearming()
            .AppendInterval(5f)
            .Join(Transform.ScaleTo(1f, 5f).SetEase(Ease.InCubic))
            .Append(pulse)
            .Join(Transform.ShakeRotation(RotationStrength.Z, d, vibrato, randomness).SetEase(Ease.InOutCubic))
            .AppendInterval(p);
    }
}
