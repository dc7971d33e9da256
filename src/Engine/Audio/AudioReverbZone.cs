using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Audio;

/// <summary>
/// A place with echo (a tunnel, a bridge): sources that do not bypass reverb zones get a reverb tail while the
/// listener is near. Full within <see cref="MinDistance"/> of the zone's position, fading linearly to none at
/// <see cref="MaxDistance"/>. With several zones the strongest applies.
/// </summary>
public sealed class AudioReverbZone : Component
{
    /// <summary>Radius of full effect, metres.</summary>
    public float MinDistance { get; set; } = 10f;

    /// <summary>Radius beyond which the zone has no effect, metres.</summary>
    public float MaxDistance { get; set; } = 15f;

    /// <summary>Time for the tail to fall by 60 dB, seconds.</summary>
    public float DecayTime { get; set; } = 1.5f;

    /// <summary>Linear level of the reverb tail at full effect, [0, 1].</summary>
    public float WetLevel { get; set; } = 0.35f;

    /// <summary>How much of the zone a listener at a point hears, from 1 (inside the min distance) to 0 (past the max).</summary>
    public float AmountAt(Vector2 listener)
    {
        var distance = Vector2.Distance(listener, Transform.Position);
        if (distance <= MinDistance)
            return 1f;
        if (distance >= MaxDistance || MaxDistance <= MinDistance)
            return 0f;
        return (MaxDistance - distance) / (MaxDistance - MinDistance);
    }

    /// <summary>Acts on the mix while enabled and live.</summary>
    protected internal override void OnEnable() => Host.Audio.Register(this);

    /// <summary>Stops acting on the mix.</summary>
    protected internal override void OnDisable() => Host.Audio.Unregister(this);
}
