namespace RailHaul.Engine.Audio;

/// <summary>A group of a mixer with its own volume in decibels; sources send to it.</summary>
public sealed class AudioMixerGroup
{
    private float _volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The group's name ("Music").</summary>
    public string Name { get; }

    /// <summary>The group this one sends to; null for Master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's level in dB, clamped to [−80, +20]; 0 by default, −80 mutes.</summary>
    public float VolumeDecibels
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, Decibels.Silence, Decibels.Maximum);
    }

    /// <summary>Linear gain of this group times every group above it.</summary>
    public float EffectiveGain => Decibels.ToLinear(_volume) * (Parent?.EffectiveGain ?? 1f);

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
