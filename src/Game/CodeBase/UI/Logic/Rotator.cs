using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace CodeBase.UI.Logic;

/// <summary>Turns the object about its vertical axis without end: in 2D its width follows the cosine of the turn.</summary>
public class Rotator : Component
{
    /// <summary>Seconds of one turn.</summary>
    public float rotationDuration = 1f;

    public Ease rotationEase = Ease.Linear;

    private float _width = 1f;

    /// <summary>The turn in degrees about y, unbounded.</summary>
    public float Angle { get; private set; }

    protected override void Awake()
    {
        _width = Transform.LocalScale.X;
        RotateImage();
    }

    public void RotateImage() =>
        Host.Tweens.FromTo(this, SetAngle, 0f, 360f, rotationDuration).SetEase(rotationEase).SetUnscaled().SetLoops(-1);

    private void SetAngle(float degrees)
    {
        Angle = degrees;
        Transform.LocalScale = Transform.LocalScale with { X = _width * MathF.Cos(degrees * MathF.PI / 180f) };
    }
}
