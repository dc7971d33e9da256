namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The player's settings in the progress record; every change is announced, nothing is saved here.</summary>
public interface ISettingsService : IService
{
    event SettingsService.OnSettingChange? onSoundChanged;

    event SettingsService.OnSettingChange? onMusicChange;

    /// <summary>The music volume event.</summary>
    event SettingsService.OnSettingValueChange? onVolumeChange;

    void ChangeMusic(bool type);

    /// <summary>Stores the music volume (0..1); 0.01 or less stores 0.</summary>
    void SetMusicVolume(float newVolume);

    void ChangeSound(bool type);

    /// <summary>Stores the sound volume (0..1) as given.</summary>
    void SetSoundVolume(float newVolume);

    bool GetMusic();

    float GetMusicVolume();

    bool GetSound();

    float GetSoundVolume();

    bool GetNotifications();

    bool GetVibro();

    void ChangeVibro(bool value);

    void ChangeNotifications(bool value);
}
