using System.Numerics;

namespace Scripts.gameplay.Train;

/// <summary>
/// The physical make-up of a locomotive or a car, in metres and kilograms: a box body riding on sprung wheels,
/// with a coupling point at each end. Templates give their own; <see cref="Locomotive"/> and <see cref="Car"/>
/// are the stock ones.
/// </summary>
public sealed record TrainShape
{
    /// <summary>Width and height of the body box.</summary>
    public Vector2 BodySize { get; init; } = new(8, 2);

    public float BodyMass { get; init; } = 10;

    public float WheelRadius { get; init; } = 0.5f;

    public float WheelMass { get; init; } = 2f;

    /// <summary>x of every wheel axle from the body centre.</summary>
    public float[] WheelX { get; init; } = [-3, -1, 1, 3];

    /// <summary>y of the axles from the body centre (below it).</summary>
    public float AxleY { get; init; } = -1.4f;

    /// <summary>Hertz of each wheel's spring (as the wheel joint takes it: over the wheel and body's shared mass).</summary>
    public float SuspensionFrequency { get; init; } = 6;

    public float SuspensionDampingRatio { get; init; } = 0.7f;

    /// <summary>Newton-metres per radian of the anti-pitch link that holds the body to its wheels' line (none when 0).</summary>
    public float AntiPitchStiffness { get; init; }

    /// <summary>Newton-metre-seconds per radian per second of that link.</summary>
    public float AntiPitchDamping { get; init; }

    /// <summary>Gap between the body end and its coupling point.</summary>
    public float CouplerGap { get; init; } = 0.5f;

    /// <summary>Rest length, frequency (hertz) and damping ratio of a car's spring coupling.</summary>
    public float CouplingDistance { get; init; } = 0.2f;

    public float CouplingFrequency { get; init; } = 5;

    public float CouplingDampingRatio { get; init; } = 0.7f;

    /// <summary>Gap left under the wheels of a body set on the rail, so they start clear of the rail's collider.</summary>
    public const float RailClearance = 0.02f;

    /// <summary>Height of the body centre above the rail when the wheels stand on it unloaded.</summary>
    public float RideHeight => WheelRadius - AxleY + RailClearance;

    /// <summary>
    /// How far the body's weight compresses each wheel's spring at rest, metres, under <paramref name="gravity"/>
    /// (metres per second squared): the axles are sprung from that much lower, so the loaded body rides at
    /// <see cref="AxleY"/>.
    /// </summary>
    public float StaticSag(float gravity)
    {
        var springMass = 1 / (1 / BodyMass + 1 / WheelMass);
        var omega = 2 * MathF.PI * SuspensionFrequency;
        return BodyMass * gravity / WheelX.Length / (springMass * omega * omega);
    }

    /// <summary>
    /// The stock locomotive: 8 m long, 10 kg body, four 0.5 m wheels. Its springs are soft enough for the outer
    /// and the inner wheels to follow a hill's crest and foot (at 6 Hz the rigid 6 m wheelbase left the outer
    /// wheels over a crest, or the inner ones at a foot, up to 0.2 m above the rail). On those soft springs alone
    /// the motors' and the couplers' pull would rock the tall light body 0.7° off the rail under power, 1.4° on a
    /// climb; the anti-pitch link, about four times the springs' own resistance to rocking (4 × 592 N/m × Σx² = 20 m²),
    /// holds it within a few tenths of a degree.
    /// </summary>
    public static TrainShape Locomotive { get; } = new() { SuspensionFrequency = 3f, AntiPitchStiffness = 48000, AntiPitchDamping = 1000 };

    /// <summary>The stock car: 7 m long, 2 kg body (the table's weight of one car), four 0.4 m wheels.</summary>
    public static TrainShape Car { get; } = new()
    {
        BodySize = new Vector2(7, 1.8f),
        BodyMass = 2,
        WheelRadius = 0.4f,
        WheelMass = 0.6f,
        WheelX = [-2.6f, -1.6f, 1.6f, 2.6f],
        AxleY = -1.2f,
    };
}
