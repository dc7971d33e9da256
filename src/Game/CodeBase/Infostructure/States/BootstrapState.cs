using CodeBase.Infostructure.AssetManagement;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.States;

/// <summary>Registers every service in the container, shows the splash scene and moves on to loading the progress.</summary>
public class BootstrapState : IPayloadedState<string>
{
    /// <summary>The splash scene.</summary>
    public const string Initial = "Splash";

    private readonly IGameStateMachine _stateMachine;
    private readonly SceneLoader _sceneLoader;
    private readonly AllServices _services;
    private readonly GamePlatform _platform;

    public BootstrapState(IGameStateMachine stateMachine, SceneLoader sceneLoader, AllServices services, GamePlatform platform)
    {
        _stateMachine = stateMachine;
        _sceneLoader = sceneLoader;
        _services = services;
        _platform = platform;
        RegisterServices();
    }

    public async Task Enter(string startScene)
    {
        var firstScene = CheckStartScene(startScene);
        await _sceneLoader.Load(Initial);
        EnterLoadLevel(firstScene);
    }

    public void Exit()
    {
    }

    /// <summary>The splash is replaced by the map as the first real scene; any other start scene stays.</summary>
    public static string CheckStartScene(string startScene) => startScene == Initial ? "Map" : startScene;

    private void EnterLoadLevel(string firstScene) =>
        _stateMachine.Enter<LoadProgressState, string>(firstScene).Forget(_platform.Host.Log);

    private void RegisterServices()
    {
        _services.RegisterSingle<IAssets>(new AssetManager(_platform.Host));
        RegisterStaticData();
    }

    private void RegisterStaticData()
    {
        var staticData = new StaticDataService(_platform.Host.Assets);
        staticData.Load();
        RegisterTable(staticData);
        _services.RegisterSingle<IStaticDataService>(staticData);
    }

    private static void RegisterTable(IStaticDataService staticData)
    {
        TableService.InfoTable = staticData.ForDailyTable();
        TableService.currencyTable = staticData.ForCurrencyTable();
        TableService.TrainTable = staticData.ForTrainTable();
    }
}
