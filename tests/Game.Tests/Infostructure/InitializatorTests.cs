/*
 * Runs Initializator through a scene's start, its loaded event, quitting and destruction. Its
 * collaborators are fakes registered in the global AllServices container, and a shared journal
 * records the order in which the tutorial and the windows are called. Initialize makes up the
 * first phase; the scene service's loaded event, raised by hand, sets off the second. A further
 * test looks at the no-internet warning when the device is offline.
 */
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Infostructure;

/// <summary>
/// AllServices.Container and WindowSelect.showNoInternetWindow are static, so these tests must not
/// run beside others that set them.
/// </summary>
[Collection("Statics")]
public class InitializatorTests
{
    /// <summary>
    /// Writes its object's name with each call, which lets one journal show the order across
    /// several windows. Journal has to be set before the first call.
    /// </summary>
    private sealed class Step : InitializableWindow
    {
        public List<string> Journal = null!;
        public bool Throws;

        public override Task Initialize()
        {
            // Thrown before any Task is returned, so the caller meets the exception at the call
            // itself and not at an await. The entry below is then not written.
            if (Throws)
                throw new InvalidOperationException("broken on purpose");
            Journal.Add(Name + ".Initialize");
            return Task.CompletedTask;
        }

        public override Task AfterInitialize()
        {
            Journal.Add(Name + ".AfterInitialize");
            return Task.CompletedTask;
        }
    }

    private sealed class RecordingTutorial : TutorialController
    {
        public List<string> Journal = null!;

        public override Task Initialize()
        {
            Journal.Add("Tutorial.Initialize");
            return Task.CompletedTask;
        }

        public override Task AfterInitialize()
        {
            Journal.Add("Tutorial.AfterInitialize");
            return Task.CompletedTask;
        }
    }

    private sealed class SceneEvents : ISceneService
    {
        public event SceneService.OnLoad? OnSceneLoaded;

        /// <summary>
        /// The interface demands this event, but the fake never raises it, so subscribers are
        /// simply dropped.
        /// </summary>
        public event SceneService.OnStartLoad OnSceneStartLoad { add { } remove { } }

        /// <summary>
        /// Stands for the end of a scene change, which lets a test choose when the second phase
        /// begins.
        /// </summary>
        public void RaiseLoaded() => OnSceneLoaded?.Invoke();

        public Task LoadSceneWithLoader(string nextScene, Action<string>? callback = null) => Task.CompletedTask;

        public Task LoadStartScene(string nextScene) => Task.CompletedTask;

        public Task RestartScene(Action<string>? callback, CancellationTokenSource? cancellationToken) => Task.CompletedTask;

        public void SubscribeToSceneLoad(Action value)
        {
        }
    }

    private sealed class Saves : ISaveLoadService
    {
        /// <summary>
        /// One entry per save, holding its sendCloud flag, so both the number of saves and their
        /// kind can be checked.
        /// </summary>
        public readonly List<bool> Saved = new();

        public Action? onGPAuth { get; set; }

        public Action? onGPLoadedData { get; set; }

        public bool IsAuthTry() => false;

        public bool IsCloudLoadTry() => false;

        public void LoadProgress(string CloudJson)
        {
        }

        public void LoadProgressWithRestart(string fileName)
        {
        }

        public bool LoadCloudSlot(string slotName, byte[] bytes) => false;

        public void SaveProgress(bool sendCloud) => Saved.Add(sendCloud);
    }

    [Fact]
    public async Task A_failing_component_is_logged_and_skipped_the_tutorial_still_runs_and_quitting_saves_once_with_the_cloud()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        var scenes = new SceneEvents();
        var saves = new Saves();
        // The services are registered before the scene is built, so they are in place by the time
        // Initializator is added and started.
        AllServices.Container.RegisterSingle<ISceneService>(scenes);
        AllServices.Container.RegisterSingle<ISaveLoadService>(saves);
        var journal = new List<string>();
        Initializator initializator = null!;
        host.Scenes.Register("Map", _ =>
        {
            var tutorial = new GameObject(host, "Tutorial").AddComponent(new RecordingTutorial { Journal = journal });
            // Only the middle window fails. First shows that work before the failure stands, and
            // Third that the loop goes on after it.
            var list = new[] { "First", "Second", "Third" }
                .Select(n => new GameObject(host, n).AddComponent(new Step { Journal = journal, Throws = n == "Second" }))
                .Cast<InitializableWindow>().ToList();
            initializator = new GameObject(host, "Initializator")
                .AddComponent(new Initializator { controller = tutorial, listToInitialize = list });
        });
        var load = host.Scenes.LoadSceneAsync("Map");
        headless.RunUntil(() => load.IsDone);

        await initializator.Initialize();
        // Comes after Initialize has been awaited, since the expected journal has both phases in
        // full, one after the other. The frame that follows gives the second phase time to run.
        scenes.RaiseLoaded();
        headless.Frame();

        Assert.Equal(new[]
        {
            "Tutorial.Initialize", "First.Initialize", "Third.Initialize", "Tutorial.AfterInitialize",
            "First.AfterInitialize", "Third.AfterInitialize",
        }, journal.Where(j => !j.StartsWith("Second")));
        // Exactly one error is logged, and its text names the object, the component type and the
        // exception message, so the broken window can be found from the log.
        var error = Assert.Single(headless.Logs.Errors);
        Assert.StartsWith("Second (Step) Error on initialize: broken on purpose", error.Message);

        host.Quit();
        // A single true means quitting saved once and asked for the cloud copy too.
        Assert.Equal(new[] { true }, saves.Saved);

        // Once the object is destroyed, the loaded event must no longer reach it. The journal is
        // cleared first, so any entry would come from a subscription left behind.
        host.Destroy(initializator.GameObject);
        headless.Frame();
        journal.Clear();
        scenes.RaiseLoaded();
        Assert.Empty(journal);
    }

    /// <summary>
    /// The scene name is the only difference between the cases: Map leads to one request, Gameplay
    /// to none.
    /// </summary>
    [Theory]
    [InlineData("Map", 1)]
    [InlineData("Gameplay", 0)]
    public async Task Without_trusted_time_the_map_asks_once_for_the_no_internet_warning_and_other_scenes_do_not(string sceneName, int requests)
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        var scenes = new SceneEvents();
        AllServices.Container.RegisterSingle<ISceneService>(scenes);
        AllServices.Container.RegisterSingle<ISaveLoadService>(new Saves());
        // With the network reported as unreachable, the track service has no online source for the
        // time.
        var offline = new FixedDeviceFacts { Reachability = NetworkReachability.NotReachable };
        using var http = new HttpClient();
        AllServices.Container.RegisterSingle<ITrackService>(new TrackService(new ProgressService(), new RailHaul.Game.Tests.Services.TestStaticData(),
            host, offline, http, new TrackSettings()));
        var asked = new List<InternetWindowErrors>();
        // Takes the place of the real window and records the kind of each request.
        WindowSelect.showNoInternetWindow = (kind, _) => asked.Add(kind);
        try
        {
            Initializator initializator = null!;
            host.Scenes.Register(sceneName, _ => initializator = new GameObject(host, "Initializator").AddComponent<Initializator>());
            var load = host.Scenes.LoadSceneAsync(sceneName);
            headless.RunUntil(() => load.IsDone);
            // Initialize is started inside the host and not awaited, so the frames below can drive
            // it. Forget takes the host's log for a failure that nobody awaits.
            host.Invoke(() => initializator.Initialize().Forget(host.Log));
            headless.Frames(2);
            host.Invoke(scenes.RaiseLoaded);
            headless.Frames(5);

            // Repeat with a count of 0 gives an empty sequence, so the same line also proves that
            // Gameplay asks for nothing.
            Assert.Equal(Enumerable.Repeat(InternetWindowErrors.attentionOnStart, requests), asked);
        }
        finally
        {
            // Both settings outlive the test, so they are cleared even when an assertion fails.
            WindowSelect.showNoInternetWindow = null;
            AllServices.Container.RegisterSingle<ITrackService>(null!);
        }
    }
}
