using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.States;

/// <summary>Runs the new scene's initialisation after every scene change, then enters the game loop.</summary>
public class LoadLevelState : IPayloadedState<string>
{
    private readonly IGameStateMachine _stateMachine;
    private readonly GameHost _host;

    public LoadLevelState(IGameStateMachine stateMachine, GameHost host)
    {
        _stateMachine = stateMachine;
        _host = host;
    }

    /// <summary>Ignores the scene name: the scene's <see cref="Initializator"/> is found among the loaded scenes.</summary>
    public Task Enter(string sceneName) => LoadDependencies();

    public void Exit()
    {
    }

    private async Task LoadDependencies()
    {
        var initializator = _host.Scenes.FindObjectOfType<Initializator>()
                            ?? throw new InvalidOperationException("LoadLevelState-> no Initializator in the loaded scenes");
        await initializator.Initialize();
        _host.Log.Info("Инициализация завершена");
        _stateMachine.Enter<GameLoopState>();
    }
}
