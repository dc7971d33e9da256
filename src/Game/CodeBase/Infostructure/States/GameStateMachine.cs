using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Shop;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.States;

/// <summary>
/// Holds one instance of each game state; entering a state exits the current one first. The payload Enter
/// switches the active state before it awaits, so the caller sees the new state at once.
/// </summary>
public class GameStateMachine : IGameStateMachine
{
    private readonly Dictionary<Type, IExitableState> _states;
    private readonly AllServices _services;
    private readonly Log _log;
    private IExitableState? _activeState;

    public GameStateMachine(SceneLoader sceneLoader, AllServices services, GamePlatform platform)
    {
        _services = services;
        _log = platform.Host.Log;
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

    // Every change is logged: a state such as LoadLevelState can come and go within one frame.
    private TState ChangeState<TState>() where TState : class, IExitableState
    {
        if (_activeState != null)
        {
            _activeState.Exit();
            _log.Info("GameStateMachine-> exit " + _activeState.GetType().Name);
        }
        var state = GetState<TState>();
        _activeState = state;
        _log.Info("GameStateMachine-> enter " + typeof(TState).Name);
        return state;
    }

    private TState GetState<TState>() where TState : class, IExitableState => (TState)_states[typeof(TState)];
}
