using RailHaul.Engine.Core;

namespace Scripts.VFX;

/// <summary>Marks the scene's wind particles; a locomotive without a wind effect of its own takes the first one.</summary>
public sealed class WindFx : Component
{
}
