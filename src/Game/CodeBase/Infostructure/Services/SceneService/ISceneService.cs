namespace CodeBase.Infostructure.Services.SceneService;

/// <summary>Every scene change after the splash goes through this service and the "Loader" scene.</summary>
public interface ISceneService : IService
{
    event SceneService.OnLoad OnSceneLoaded;

    event SceneService.OnStartLoad OnSceneStartLoad;

    /// <summary>The slider variant; completes when the next scene is active. The callback is not used.</summary>
    Task LoadSceneWithLoader(string nextScene, Action<string>? callback = null);

    /// <summary>The start-loader variant; completes when the next scene is active.</summary>
    Task LoadStartScene(string nextScene);

    /// <summary>Reloads the active scene without a loader; the arguments are not used.</summary>
    Task RestartScene(Action<string>? callback, CancellationTokenSource? cancellationToken);

    /// <summary>Does nothing.</summary>
    void SubscribeToSceneLoad(Action value);
}
