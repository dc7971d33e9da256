using CodeBase.Data;

namespace CodeBase.Infostructure.Services.ProgressService;

/// <summary>A scene component that reads its state from the progress when the game factory registers it.</summary>
public interface ISavedProgressReader
{
    Task LoadProgress(PlayerProgress progress);
}

/// <summary>A scene component that also writes its live state into the progress before every save.</summary>
public interface ISavedProgress : ISavedProgressReader
{
    void UpdateProgress(PlayerProgress progress);
}
