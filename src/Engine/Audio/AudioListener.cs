using RailHaul.Engine.Core;

namespace RailHaul.Engine.Audio;

/// <summary>Where the player hears from (usually on the camera); reverb zones act by their distance to it. The first enabled one is used.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Host.Audio.Register(this);

    protected internal override void OnDisable() => Host.Audio.Unregister(this);
}
