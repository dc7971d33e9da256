namespace CodeBase.Infostructure.States;

/// <summary>The idle state in which the player plays; entering and exiting do nothing.</summary>
public class GameLoopState : IState
{
    private readonly IGameStateMachine _stateMachine;

    public GameLoopState(IGameStateMachine stateMachine) => _stateMachine = stateMachine;

    public void Enter()
    {
    }

    public void Exit()
    {
    }
}
