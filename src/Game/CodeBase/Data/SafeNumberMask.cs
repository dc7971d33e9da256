using RailHaul.Engine.Core;

namespace CodeBase.Data;

/// <summary>
/// Where masked numbers draw their masks: the host's shared random source, which start-up points here so every
/// masking advances the one generator of the game.
/// </summary>
public static class SafeNumberMask
{
    /// <summary>Masks lie in [MinMask, MaxMask).</summary>
    public const int MinMask = -536870912;

    public const int MaxMask = 536870911;

    /// <summary>The host's random source; until start-up sets it (tests, tools) masks come from the shared system source.</summary>
    public static Rng? Random { get; set; }

    internal static int Next() => Random?.Range(MinMask, MaxMask) ?? System.Random.Shared.Next(MinMask, MaxMask);
}
