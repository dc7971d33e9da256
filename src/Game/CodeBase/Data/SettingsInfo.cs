using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace CodeBase.Data;

/// <summary>The player's settings; every set of a setting announces it through a static event.</summary>
public class SettingsInfo
{
    [Saved]
    private bool musicOn = true;

    [Saved]
    private bool soundOn = true;

    [Saved]
    private float musicVolume = 1f;

    [Saved]
    private float soundVolume = 1f;

    [Saved]
    private bool notificationOn;

    [Saved]
    private bool vibroOn;

    /// <summary>Reserved: never set or read.</summary>
    public int lastChoosedLanguage;

    /// <summary>The slot highlighted in the saves screen.</summary>
    public string? SelectedSaveSlote;

    /// <summary>Set when the settings screen creates a new cloud slot; never read.</summary>
    public string? Account;

    /// <summary>Raised with 1 or 0 on every set of <see cref="MusicOn"/>.</summary>
    public static event Action<float>? onMusicToggleChanged;

    /// <summary>Raised with 1 or 0 on every set of <see cref="SoundOn"/>.</summary>
    public static event Action<float>? onSoundToggleChanged;

    public static event Action<float>? musicVolumeChanged;

    public static event Action<float>? soundVolumeChanged;

    public static event Action<bool>? onNotificationChanged;

    public static event Action<bool>? onVibroChanged;

    public bool MusicOn
    {
        get => musicOn;
        set
        {
            musicOn = value;
            onMusicToggleChanged?.Invoke(value ? 1f : 0f);
        }
    }

    public bool SoundOn
    {
        get => soundOn;
        set
        {
            soundOn = value;
            onSoundToggleChanged?.Invoke(value ? 1f : 0f);
        }
    }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = value;
            musicVolumeChanged?.Invoke(value);
        }
    }

    public float SoundVolume
    {
        get => soundVolume;
        set
        {
            soundVolume = value;
            soundVolumeChanged?.Invoke(value);
        }
    }

    public bool NotificationOn
    {
        get => notificationOn;
        set
        {
            notificationOn = value;
            onNotificationChanged?.Invoke(value);
        }
    }

    public bool VibroOn
    {
        get => vibroOn;
        set
        {
            vibroOn = value;
            onVibroChanged?.Invoke(value);
        }
    }

    public void FromSave(SettingsInfo loaded)
    {
        musicOn = loaded.musicOn;
        soundOn = loaded.soundOn;
        musicVolume = loaded.musicVolume;
        soundVolume = loaded.soundVolume;
        notificationOn = loaded.notificationOn;
        vibroOn = loaded.vibroOn;
        FromJson();
    }

    /// <summary>Sets each setting again through its property, so the audio and the screens follow a loaded value at once.</summary>
    public void FromJson()
    {
        MusicOn = musicOn;
        SoundOn = soundOn;
        MusicVolume = musicVolume;
        SoundVolume = soundVolume;
        NotificationOn = notificationOn;
        VibroOn = vibroOn;
    }
}
