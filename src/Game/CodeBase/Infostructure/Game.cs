using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.States;

namespace CodeBase.Infostructure;

/// <summary>The game's spine: the scene loader, the service container and the state machine.</summary>
public class Game
{
    public readonly GameStateMachine _stateMachine;

    public Game(GamePlatform platform)
    {
        var sceneLoader = new SceneLoader(platform.Host);
        _stateMachine = new GameStateMachine(sceneLoader, AllServices.Container, platform);
    }
}
