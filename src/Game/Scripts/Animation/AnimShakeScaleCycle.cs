using System.Numerics;
using RailHaul.Engine.Tweening;

namespace Scripts.Animation;

/// <summary>After 5 s of rest, turns the object by a random angle while its scale shakes, then pauses.</summary>
public class AnimShakeScaleCycle : CycleAnimation
{
    public float timeAnim = 2f;
    public float timeDelay;

    /// <summary>Shake strength per axis (z is not used in 2D).</summary>
    public Vector3 scaleStrength = new(0.1f, 0.1f, 0f);

    public int vibrato = 10;
    public float randomness = 90f;

    /// <summary>The largest turn in degrees, either way.</summary>
    public float rotation;

    public Func<float, float> rotationCurve = t => t;

    protected override void StartPose()
    {
        Transform.LocalRotation = 0f;
        Transform.LocalScale = Vector2.One;
    }

    protected override void Anim()
    {
        var d = Vary(timeAnim);
        var p = Vary(timeDelay);
        var r = Host.Random.Range(-rotation, rotation);
        var sequence = Rearming().AppendInterval(5f);
        sequence.Append(TweenSettings.SetRelative(Host.Tweens.To(Transform, () => Transform.LocalRotation, v => Transform.LocalRotation = v, r, d))
                .SetEase(rotationCurve))
            .Join(Transform.ShakeScale(new Vector2(scaleStrength.X, scaleStrength.Y), d, vibrato, randomness))
            .AppendInterval(p);
    }
}
