using CodeBase.Data;
using CodeBase.Infostructure.Services.ProgressService;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// Reads and changes the settings of the live progress record. Each change first goes through the record's
/// property, which raises its static event; music and sound changes are then announced here too.
/// </summary>
public class SettingsService : ISettingsService
{
    /// <summary>Music volumes at or below this are silence.</summary>
    public const float SilentVolume = 0.01f;

    private readonly IProgressService _progressService;

    public SettingsService(IProgressService progressService) => _progressService = progressService;

    public delegate void OnSettingChange(bool isOn);

    public delegate void OnSettingValueChange(float value);

    public event OnSettingChange? onSoundChanged;

    public event OnSettingChange? onMusicChange;

    public event OnSettingValueChange? onVolumeChange;

    private SettingsInfo Settings => _progressService.Progress.settingsInfo;

    public void ChangeMusic(bool type)
    {
        Settings.MusicOn = type;
        onMusicChange?.Invoke(type);
    }

    public void SetMusicVolume(float newVolume)
    {
        Settings.MusicVolume = newVolume <= SilentVolume ? 0f : newVolume;
        onVolumeChange?.Invoke(Settings.MusicVolume);
    }

    public void ChangeSound(bool type)
    {
        Settings.SoundOn = type;
        onSoundChanged?.Invoke(type);
    }

    public void SetSoundVolume(float newVolume) => Settings.SoundVolume = newVolume;

    public bool GetMusic() => Settings.MusicOn;

    public float GetMusicVolume() => Settings.MusicVolume;

    public bool GetSound() => Settings.SoundOn;

    public float GetSoundVolume() => Settings.SoundVolume;

    public bool GetNotifications() => Settings.NotificationOn;

    public bool GetVibro() => Settings.VibroOn;

    public void ChangeVibro(bool value) => Settings.VibroOn = value;

    public void ChangeNotifications(bool value) => Settings.NotificationOn = value;
}
