namespace CodeBase.Infostructure.Services.AdviceService;

/// <summary>The advice shown on the loading screen of each target scene.</summary>
public interface IAdviceService : IService
{
    /// <summary>The localised advice for that scene; the empty text when none of the tried advice has a text.</summary>
    string GetNextAdvice(string nextScene);

    /// <summary>The scene being loaded, as <see cref="SetLoadingScene"/> last stored it.</summary>
    string? GetNextSceneName();

    /// <summary>Remembers the scene being loaded; the loading screen created next reads its advice for it.</summary>
    void SetLoadingScene(string sceneName);
}
