using System.Numerics;
using RailHaul.Engine.Core;

namespace Art.Splash;

/// <summary>Bobs its object up and down around where it started, on game time.</summary>
internal sealed class Bobbing : Component, IUpdatable
{
    private Vector2 _origin;

    /// <summary>Metres up and down.</summary>
    public float Amplitude { get; set; } = 0.05f;

    /// <summary>Seconds per bob.</summary>
    public float Period { get; set; } = 0.6f;

    protected override void Start() => _origin = Transform.LocalPosition;

    public void Update() =>
        Transform.LocalPosition = _origin + new Vector2(0f, Amplitude * MathF.Sin((float)(Time.Time * 2.0 * Math.PI / Period)));
}

/// <summary>Turns its object at a steady speed in degrees per second (negative is clockwise), on game time.</summary>
internal sealed class Spin : Component, IUpdatable
{
    public float DegreesPerSecond { get; set; } = -180f;

    public void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
