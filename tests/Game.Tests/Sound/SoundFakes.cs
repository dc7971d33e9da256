using CodeBase.Infostructure.Services.SceneService;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Sound;

/// <summary>
/// The start of a scene change as the scene service raises it: the slider variant stops every running tween
/// first, the start-loader variant does not.
/// </summary>
internal sealed class FakeSceneService : ISceneService
{
    private readonly GameHost _host;

    public FakeSceneService(GameHost host) => _host = host;

    public event SceneService.OnLoad? OnSceneLoaded;

    public event SceneService.OnStartLoad? OnSceneStartLoad;

    public Task LoadSceneWithLoader(string nextScene, Action<string>? callback = null)
    {
        _host.Tweens.KillAll(complete: false);
        OnSceneStartLoad?.Invoke(nextScene);
        return Task.CompletedTask;
    }

    public Task LoadStartScene(string nextScene)
    {
        OnSceneStartLoad?.Invoke(nextScene);
        return Task.CompletedTask;
    }

    public Task RestartScene(Action<string>? callback, CancellationTokenSource? cancellationToken)
    {
        OnSceneLoaded?.Invoke();
        return Task.CompletedTask;
    }

    public void SubscribeToSceneLoad(Action value)
    {
    }
}
