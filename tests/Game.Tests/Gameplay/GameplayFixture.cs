using CodeBase.Infostructure.Services.Analytics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Train;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>A headless host with the gameplay selector and the services the HUD and the windows take from the container.</summary>
internal sealed class GameplayFixture : IDisposable
{
    public GameplayFixture(HeadlessHost? headless = null)
    {
        Headless = headless ?? new HeadlessHost();
        Progress = new ProgressService();
        Settings = new SettingsService(Progress);
        AllServices.Container.RegisterSingle<ISettingsService>(Settings);
        AllServices.Container.RegisterSingle<ICrewService>(Crew);
        AllServices.Container.RegisterSingle<ISaveLoadService>(Saves);
        AllServices.Container.RegisterSingle<IAnalyticsService>(new LogAnalyticsService(Host.Log));
        Selector = new GameObject(Host, "WindowSelect").AddComponent<GameplayWindowSelect>();
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public ProgressService Progress { get; }

    public SettingsService Settings { get; }

    public FakeCrewService Crew { get; } = new();

    public RecordingSaves Saves { get; } = new();

    public GameplayWindowSelect Selector { get; }

    /// <summary>A window under the selector, named after its class, inactive until opened.</summary>
    public T Window<T>() where T : WindowBase, new()
    {
        var go = new GameObject(Host, typeof(T).Name, Selector.Transform);
        var window = go.AddComponent<T>();
        go.SetActive(false);
        return window;
    }

    /// <summary>Initialises the selector's windows as the scene's initialiser does.</summary>
    public void Initialize() => Await(Selector.Initialize);

    /// <summary>Starts the task as frame code (so its awaits resume on the main loop), runs frames until it ends, rethrows its failure.</summary>
    public void Await(Func<Task> start)
    {
        Task? task = null;
        Host.Invoke(() => task = start());
        Headless.Await(task!).GetAwaiter().GetResult();
    }

    public void Do(Action action) => Host.Invoke(action);

    /// <summary>Empties the service slots this fixture filled, so later tests see no stale services.</summary>
    public void Dispose()
    {
        AllServices.Container.RegisterSingle<ISettingsService>(null!);
        AllServices.Container.RegisterSingle<ICrewService>(null!);
        AllServices.Container.RegisterSingle<ISaveLoadService>(null!);
        AllServices.Container.RegisterSingle<IAnalyticsService>(null!);
    }
}

/// <summary>A window that only records how often it was opened and closed.</summary>
public sealed class LoseWindowUI : WindowBase
{
    public int Opened { get; private set; }

    public override Task Open()
    {
        Opened++;
        return base.Open();
    }
}

/// <summary>A save service that records the cloud flag of every save.</summary>
internal sealed class RecordingSaves : ISaveLoadService
{
    public List<bool> Saved { get; } = new();

    public Action? onGPAuth { get; set; }

    public Action? onGPLoadedData { get; set; }

    public bool IsAuthTry() => false;

    public bool IsCloudLoadTry() => false;

    public void LoadProgress(string CloudJson) => throw new NotSupportedException();

    public void LoadProgressWithRestart(string fileName) => throw new NotSupportedException();

    public bool LoadCloudSlot(string slotName, byte[] bytes) => throw new NotSupportedException();

    public void SaveProgress(bool sendCloud) => Saved.Add(sendCloud);
}
