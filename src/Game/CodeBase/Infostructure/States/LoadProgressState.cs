using CodeBase.Infostructure.Services.SceneService;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.States;

/// <summary>The one-time start-up work on the splash scene, ending with the first real scene's load.</summary>
public class LoadProgressState : IPayloadedState<string>
{
    /// <summary>Seconds the splash waits after the progress is loaded.</summary>
    public const float MIN_SHOW_SECONDS = 2.0f;

    private readonly IGameStateMachine _gameStateMachine;
    private readonly ISceneService _sceneService;
    private readonly GameHost _host;

    public LoadProgressState(IGameStateMachine gameStateMachine, ISceneService sceneService, GameHost host)
    {
        _gameStateMachine = gameStateMachine;
        _sceneService = sceneService;
        _host = host;
    }

    public async Task Enter(string startScene)
    {
        _ = _gameStateMachine;
        await _host.MainLoop.Delay(MIN_SHOW_SECONDS);
        await _sceneService.LoadStartScene(startScene);
    }

    public void Exit()
    {
    }
}
