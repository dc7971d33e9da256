using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace Scripts.gameplay.Train;

/// <summary>
/// An anti-pitch link between a sprung body and its wheels: a torsion spring and damper on the body's angle
/// against the line through its wheels, reacted on the wheels themselves. It stiffens the body against rocking on
/// its springs (the motors' and the couplers' pull tilting it off the rail) without stiffening the springs, so each
/// wheel still follows a hill's curve; being internal, it leaves the wheels' loads, and so their grip, as the
/// springs alone would share them.
/// </summary>
public sealed class AntiPitchLink : Component, IFixedUpdatable
{
    /// <summary>Newton-metres per radian of the body's tilt off its wheels' line.</summary>
    public float stiffness;

    /// <summary>Newton-metre-seconds per radian per second of that tilt.</summary>
    public float damping;

    public Rigidbody2D? body;

    public List<Rigidbody2D> wheels = new();

    public void FixedUpdate()
    {
        if (body == null || wheels.Count < 2)
            return;
        var angle = body.Rotation * MathF.PI / 180;
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var up = new Vector2(-along.Y, along.X);
        var omega = body.AngularVelocity * MathF.PI / 180;
        Span<float> u = stackalloc float[wheels.Count];
        Span<float> v = stackalloc float[wheels.Count];
        Span<float> rate = stackalloc float[wheels.Count];
        float meanU = 0, meanV = 0, meanRate = 0;
        for (var i = 0; i < wheels.Count; i++)
        {
            var offset = wheels[i].Position - body.Position;
            u[i] = Vector2.Dot(offset, along);
            v[i] = Vector2.Dot(offset, up);
            // How fast the wheel moves across the body, in the body's own turning frame.
            rate[i] = Vector2.Dot(wheels[i].Velocity - body.Velocity, up) - omega * u[i];
            meanU += u[i];
            meanV += v[i];
            meanRate += rate[i];
        }
        meanU /= wheels.Count;
        meanV /= wheels.Count;
        meanRate /= wheels.Count;
        float spread = 0, slope = 0, slopeRate = 0;
        for (var i = 0; i < wheels.Count; i++)
        {
            var du = u[i] - meanU;
            spread += du * du;
            slope += du * (v[i] - meanV);
            slopeRate += du * (rate[i] - meanRate);
        }
        if (spread <= 0)
            return;
        // The wheels' line as the body sees it: it falls toward the front when the body noses up.
        var tilt = -MathF.Atan(slope / spread);
        var tiltRate = -slopeRate / spread;
        var torque = -(stiffness * tilt + damping * tiltRate);
        body.AddTorque(torque);
        for (var i = 0; i < wheels.Count; i++)
            wheels[i].AddForce(up * (-torque * (u[i] - meanU) / spread));
    }
}
