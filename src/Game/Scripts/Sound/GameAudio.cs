using Art.Sound;
using RailHaul.Engine.Audio;

namespace Scripts.Sound;

/// <summary>
/// The game's one mixer, with its Music, Effects and UI groups and their exposed levels, and the synthesised
/// sound set: what every sound-playing template is built with.
/// </summary>
public sealed class GameAudio
{
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string UIVolume = "UIVolume";

    public GameAudio(SoundSet sounds)
    {
        Sounds = sounds;
        Mixer = new AudioMixer("GameMixer");
        MusicGroup = Mixer.AddGroup("Music");
        EffectGroup = Mixer.AddGroup("Effects");
        UIGroup = Mixer.AddGroup("UI");
        Mixer.ExposeVolume(MusicVolume, MusicGroup);
        Mixer.ExposeVolume(EffectsVolume, EffectGroup);
        Mixer.ExposeVolume(UIVolume, UIGroup);
    }

    public SoundSet Sounds { get; }

    public AudioMixer Mixer { get; }

    /// <summary>The background music.</summary>
    public AudioMixerGroup MusicGroup { get; }

    /// <summary>The sounds of the world (the train, the crane); muted while the gameplay is paused.</summary>
    public AudioMixerGroup EffectGroup { get; }

    /// <summary>Button clicks and the other interface sounds.</summary>
    public AudioMixerGroup UIGroup { get; }
}
