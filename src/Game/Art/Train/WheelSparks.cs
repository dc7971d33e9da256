using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;

namespace Art.Train;

/// <summary>Sparks at a wheel's rail contact while it slides: the rate follows the slide meter, the spray points away from the motion.</summary>
public sealed class WheelSparks : Component, IUpdatable
{
    /// <summary>Sparks per second at a full slide.</summary>
    public const float FullRate = 90;

    public SparkOnSlide? meter;
    public ParticleSystem? sparks;

    public void Update()
    {
        if (meter == null || sparks == null)
            return;
        sparks.RateOverTime = meter.SparkRate * FullRate;
        sparks.EmissionEnabled = meter.SparkRate > 0;
        sparks.Direction = meter.SparksPointForward ? 160 : 20;
    }
}
