using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace Scripts.Sound;

/// <summary>
/// The one persistent player of the background music: cross-fades to a clip listed for the scene a change is
/// heading to, and keeps the mixer's music, effects and UI levels on the player's switches (effects muted while
/// the gameplay is paused). Created once at start-up from its template; <see cref="Initialize"/> wires it up.
/// </summary>
public class AudioManager : Component
{
    /// <summary>Mixer level of a switched-on group, dB.</summary>
    public const float OnDecibels = 0f;

    /// <summary>Mixer level of a switched-off or muted group, dB.</summary>
    public const float OffDecibels = -80f;

    public AudioMixer m_AudioMixer = null!;
    public AudioMixerGroup m_MusicGroup = null!;
    public AudioMixerGroup m_EffectGroup = null!;
    public AudioMixerGroup m_UIGroup = null!;

    /// <summary>The music list.</summary>
    public SceneMusic[] m_MusicSettings = Array.Empty<SceneMusic>();

    public AudioSource m_Music = null!;

    /// <summary>Base fade-out time, seconds.</summary>
    public float m_OffMusicTimer = 0.35f;

    /// <summary>Base fade-in time, seconds.</summary>
    public float m_OnMusicTimer = 0.35f;

    public string m_MusicVolumeParam = "MusicVolume";
    public string m_EffectsVolumeParam = "EffectsVolume";
    public string m_UIVolumeParam = "UIVolume";

    private ISceneService _sceneService = null!;
    private ISettingsService _settingsService = null!;
    private Sequence? m_MusicSwitchSequence;
    private float m_DefaultMusicVolume;

    /// <summary>The initialised audio manager; null until one has initialised.</summary>
    public static AudioManager? Instance { get; private set; }

    /// <summary>The music source's volume found at initialisation, which every fade-in returns to.</summary>
    public float DefaultMusicVolume => m_DefaultMusicVolume;

    /// <summary>The running cross-fade, or null.</summary>
    public Sequence? MusicSwitchSequence => m_MusicSwitchSequence is { IsActive: true } ? m_MusicSwitchSequence : null;

    /// <summary>Called once right after the object was created; a second call, or a second manager, does nothing.</summary>
    public void Initialize()
    {
        if (Instance != null)
            return;
        _sceneService = AllServices.Container.Single<ISceneService>();
        _settingsService = AllServices.Container.Single<ISettingsService>();
        m_DefaultMusicVolume = m_Music.Volume;
        _sceneService.OnSceneStartLoad += FadingMusicOnStartLoad;
        GameplayPauseUI.onTimeChanged += TimeChanged;
        Instance = this;
        Host.Scenes.DontDestroyOnLoad(GameObject);
        _settingsService.onMusicChange += MusicUpdated;
        MusicUpdated(_settingsService.GetMusic());
        _settingsService.onSoundChanged += SoundsUpdated;
        SoundsUpdated(_settingsService.GetSound());
    }

    /// <summary>Switches to the clip of the first entry with the trigger, quickly, unless it is missing or already playing.</summary>
    public void SwitchMusicWithTrigger(MusicTrigger trigger)
    {
        var entry = m_MusicSettings.FirstOrDefault(e => e.MusicTrigger == trigger);
        if (entry is not { HasMusic: true } || entry.Holds(m_Music.Clip))
            return;
        SetMusic(entry, 1f);
    }

    /// <summary>When a scene change starts: cross-fades to a clip picked at random among those listed for the scene.</summary>
    public void FadingMusicOnStartLoad(string sceneName)
    {
        var picked = m_MusicSettings
            .Where(e => e.Scenes.Contains(sceneName, StringComparer.Ordinal))
            .Select(e => (Entry: e, Key: Host.Random.Value))
            .OrderBy(p => p.Key)
            .Select(p => p.Entry)
            .FirstOrDefault();
        if (picked is { HasMusic: true } && !picked.Holds(m_Music.Clip))
            SetMusic(picked, 5f);
    }

    /// <summary>Mutes the effects while paused; on resume every group goes back to the saved switches.</summary>
    public void TimeChanged(bool paused)
    {
        if (paused)
        {
            m_AudioMixer.SetFloat(m_EffectsVolumeParam, OffDecibels);
            return;
        }
        MusicUpdated(_settingsService.GetMusic());
        SoundsUpdated(_settingsService.GetSound());
    }

    public void MusicUpdated(bool on) => m_AudioMixer.SetFloat(m_MusicVolumeParam, Level(on));

    public void SoundsUpdated(bool on)
    {
        m_AudioMixer.SetFloat(m_EffectsVolumeParam, Level(on));
        m_AudioMixer.SetFloat(m_UIVolumeParam, Level(on));
    }

    /// <summary>
    /// Fades the music out, swaps the clip and fades back in, on unscaled time. A cross-fade still running is
    /// cut off first and its clip change dropped; both fades are shortened by how far the volume already is
    /// below its default, so a cut-off fade does not jump. A clip not made yet is made at the swap, in the
    /// silence between the fades, where the pause of synthesising it cannot be heard.
    /// </summary>
    private void SetMusic(SceneMusic entry, float speedFactor)
    {
        m_MusicSwitchSequence?.Kill();
        MusicUpdated(_settingsService.GetMusic());
        var share = m_Music.Volume / m_DefaultMusicVolume;
        var tweens = Host.Tweens;
        m_MusicSwitchSequence = tweens.Sequence(this)
            .Append(tweens.To(m_Music, () => m_Music.Volume, v => m_Music.Volume = v, 0f, m_OffMusicTimer * share * speedFactor))
            .AppendCallback(() =>
            {
                if (entry.MusicClip is not { } clip)
                    return;
                m_Music.Clip = clip;
                m_Music.Play();
            })
            .Append(tweens.To(m_Music, () => m_Music.Volume, v => m_Music.Volume = v, m_DefaultMusicVolume, m_OnMusicTimer * share * speedFactor))
            .SetUnscaled();
    }

    private static float Level(bool on) => on ? OnDecibels : OffDecibels;

    /// <summary>A destroyed manager is no longer the initialised one and stops hearing the process-wide pause event.</summary>
    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        Instance = null;
        GameplayPauseUI.onTimeChanged -= TimeChanged;
    }
}
