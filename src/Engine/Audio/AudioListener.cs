using RailHaul.Engine.Core;

namespace RailHaul.Engine.Audio;

/// <summary>Where the player hears from (usually on the camera); reverb zones act by their distance to it. The first enabled one is used.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Becomes a candidate listener while enabled and live.</summary>
    protected internal override void OnEnable() => Host.Audio.Register(this);

    /// <summary>Stops being a listener.</summary>
    protected internal override void OnDisable() => Host.Audio.Unregister(this);
}
