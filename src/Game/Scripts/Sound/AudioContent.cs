using Art.Sound;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;

namespace Scripts.Sound;

/// <summary>Makes the sound set and registers the templates that play it: the audio manager and the click sounds.</summary>
public static class AudioContent
{
    /// <summary>The click sound of <see cref="AudioShot"/>.</summary>
    public const string ClickSoundPath = "Prefabs/Sound/Click";

    /// <summary>The click sound of <see cref="AudioShot"/> on a button that cannot be used now.</summary>
    public const string UnavailableClickSoundPath = "Prefabs/Sound/ClickUnavailable";

    /// <summary>The music source's level: the loops carry their own loudness; the mixer's groups do the switching.</summary>
    public const float MusicVolume = 1f;

    /// <summary>Makes the sound set and registers everything; call once before the first scene loads. The audio is returned for the other templates that play sounds.</summary>
    public static GameAudio Install(GameHost host) => Install(host, new SoundSet());

    /// <summary>Registers everything over a sound set already made.</summary>
    public static GameAudio Install(GameHost host, SoundSet sounds)
    {
        var audio = new GameAudio(sounds);
        // The first screens' sounds are synthesised while the window opens and the splash waits.
        sounds.Prepare(sounds.AtStart(), host.Background);
        host.Templates.Register(GameFactory.AudioManagerPath, root => BuildAudioManager(root, audio));
        host.Templates.Register(ClickSoundPath, root => BuildOneShot(root, audio.Sounds.Get(SoundSet.Click), audio.UIGroup));
        host.Templates.Register(UnavailableClickSoundPath, root => BuildOneShot(root, audio.Sounds.Get(SoundSet.ClickUnavailable), audio.UIGroup));
        return audio;
    }

    /// <summary>
    /// The persistent music player: it starts on the map's loop, so the splash already has music and the first
    /// change to the map goes on without a fade; the gameplay has a day and a night loop to pick from. The start
    /// does not wait for the map's loop: while its synthesis runs, the player starts silent and the loop joins in
    /// the frame after it is made.
    /// </summary>
    private static void BuildAudioManager(GameObject root, GameAudio audio)
    {
        var sounds = audio.Sounds;
        var ready = sounds.IsReady(SoundSet.MapMusic);
        var music = root.AddComponent(new AudioSource
        {
            Clip = ready ? sounds.Get(SoundSet.MapMusic) : null,
            Loop = true,
            PlayOnAwake = true,
            Volume = MusicVolume,
            BypassReverbZones = true,
            OutputAudioMixerGroup = audio.MusicGroup,
        });
        var map = Entry(sounds, SoundSet.MapMusic, MusicTrigger.Map, "Map", music.Clip);
        root.AddComponent(new AudioManager
        {
            m_AudioMixer = audio.Mixer,
            m_MusicGroup = audio.MusicGroup,
            m_EffectGroup = audio.EffectGroup,
            m_UIGroup = audio.UIGroup,
            m_Music = music,
            m_MusicSettings = new[]
            {
                map,
                Entry(sounds, SoundSet.CargoMusic, MusicTrigger.Cargo, "Cargoload"),
                Entry(sounds, SoundSet.GameplayMusic, MusicTrigger.Gameplay, "Gameplay"),
                Entry(sounds, SoundSet.GameplayNightMusic, MusicTrigger.Gameplay, "Gameplay"),
            },
        });
        if (!ready)
            root.AddComponent(new LateMusicStart { Music = music, Entry = map, Making = sounds.Making(new[] { SoundSet.MapMusic }) });
    }

    /// <summary>A sound that plays as soon as it is made and removes itself when it has finished, in real time.</summary>
    private static void BuildOneShot(GameObject root, AudioClip clip, AudioMixerGroup group)
    {
        root.AddComponent(new AudioSource { Clip = clip, PlayOnAwake = true, BypassReverbZones = true, OutputAudioMixerGroup = group });
        root.AddComponent(new Destroyer { time = clip.Length, realtime = true });
    }

    /// <summary>An entry whose loop is synthesised when it is first played, unless it is already (the map's, for the splash).</summary>
    private static SceneMusic Entry(SoundSet sounds, string path, MusicTrigger trigger, string scene, AudioClip? made = null) =>
        new() { MusicClip = made, MakeClip = () => sounds.Get(path), MusicTrigger = trigger, Scenes = new[] { scene } };
}
