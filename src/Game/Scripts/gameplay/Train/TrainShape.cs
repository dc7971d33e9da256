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

    public float SuspensionFrequency { get; init; } = 6;

    public float SuspensionDampingRatio { get; init; } = 0.7f;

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

    /// <summary>The stock locomotive: 8 m long, 10 kg body, four 0.5 m wheels.</summary>
    public static TrainShape Locomotive { get; } = new();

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
