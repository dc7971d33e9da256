/*
 * Contracts between the states and their machine: Enter comes with or without a payload, and only
 * the payload form can be awaited.
 */
namespace CodeBase.Infostructure.States;

public interface IExitableState
{
    void Exit();
}

public interface IState : IExitableState
{
    void Enter();
}

public interface IPayloadedState<TPayload> : IExitableState
{
    Task Enter(TPayload payload);
}

public interface IGameStateMachine
{
    Task Enter<TState, TPayload>(TPayload payload) where TState : class, IPayloadedState<TPayload>;

    void Enter<TState>() where TState : class, IState;
}
