namespace CodeBase.Infostructure.Services.AdviceService;

/// <summary>The advice shown on the loading screen of each target scene.</summary>
public interface IAdviceService : IService
{
    /// <summary>Remembers the scene being loaded; the loading screen created next reads its advice for it.</summary>
    void SetLoadingScene(string sceneName);
}
