namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// The player's sound and music switches as the audio reads them. Only the members the audio uses are declared
/// here; the settings service itself belongs to the data services.
/// </summary>
public interface ISettingsService : IService
{
    /// <summary>Raised with the new sound switch after it changes.</summary>
    event Action<bool>? onSoundChanged;

    /// <summary>Raised with the new music switch after it changes.</summary>
    event Action<bool>? onMusicChange;

    bool GetMusic();

    bool GetSound();

    /// <summary>The sound volume, 0..1.</summary>
    float GetSoundVolume();
}
