using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Shop;
using CodeBase.StaticData;

namespace CodeBase.Infostructure.States;

/// <summary>
/// Holds one instance of each game state; entering a state exits the current one first. The payload Enter
/// switches the active state before it awaits, so the caller sees the new state at once.
/// </summary>
public class GameStateMachine : IGameStateMachine
{
    private readonly Dictionary<Type, IExitableState> _states;
    private readonly AllServices _services;
    private IExitableState? _activeState;

    public GameStateMachine(SceneLoader sceneLoader, AllServices services, GamePlatform platform)
    {
        _services = services;
        _states = new Dictionary<Type, IExitableState>
        {
            [typeof(BootstrapState)] = new BootstrapState(this, sceneLoader, services, platform),
        };
        _states[typeof(LoadProgressState)] = new LoadProgressState(this, services.Single<IStaticDataService>(),
            services.Single<IGameFactory>(), services.Single<ISaveLoadService>(), services.Single<ISceneService>(),
            services.Single<IAppLovinService>(), services.Single<IMoneyService>(), services.Single<IStoreAPIService>(), platform);
        _states[typeof(LoadLevelState)] = new LoadLevelState(this, platform.Host);
        _states[typeof(GameLoopState)] = new GameLoopState(this);
    }

    /// <summary>The state entered last; null before the first Enter.</summary>
    public IExitableState? ActiveState => _activeState;

    public AllServices Services => _services;

    public async Task Enter<TState, TPayload>(TPayload payload) where TState : class, IPayloadedState<TPayload>
    {
        var state = ChangeState<TState>();
        await state.Enter(payload);
    }

    public void Enter<TState>() where TState : class, IState
    {
        var state = ChangeState<TState>();
        state.Enter();
    }

    private TState ChangeState<TState>() where TState : class, IExitableState
    {
        _activeState?.Exit();
        var state = GetState<TState>();
        _activeState = state;
        return state;
    }

    private TState GetState<TState>() where TState : class, IExitableState => (TState)_states[typeof(TState)];
}
