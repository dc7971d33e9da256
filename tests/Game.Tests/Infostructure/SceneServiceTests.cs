/*
 * Drives SceneService through whole scene changes with a real SceneLoader and host, while the UI
 * factory, advice service and state machine are fakes. A change announces its start, shows a
 * loading bar, enters the level state and at last raises the loaded event. Make wires these parts
 * together and records the events in order. The tests count bar steps, start a second change
 * during the first, freeze time and make initialisation fail.
 */
using CodeBase.Infostructure;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.AdviceService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Infostructure.States;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.LoadingScreens;
using CodeBase.UI.Windows.SharedScreens;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace RailHaul.Game.Tests.Infostructure;

/// <summary>
/// GameplayPauseUI.changeTime is static, and a scene change calls it, so tests that touch it must
/// not overlap.
/// </summary>
[Collection("Statics")]
public class SceneServiceTests
{
    /// <summary>
    /// Keeps absolute sets apart from increments, because the two loaders differ in how they move
    /// the bar. Value follows both.
    /// </summary>
    private sealed class RecordingBar : ILoadBar
    {
        public readonly List<float> Sets = new();
        public int Adds;
        public float Value;

        public void SetProgress(float value)
        {
            Sets.Add(value);
            Value = value;
        }

        public void AddProgress(float value)
        {
            Adds++;
            Value += value;
        }
    }

    private sealed class FakeUIFactory : IUIFactory
    {
        private readonly GameHost _host;
        public readonly RecordingBar Bar = new();

        public FakeUIFactory(GameHost host) => _host = host;

        public Transform? UIRoot { get; private set; }

        public Task CreateUIRoot(TypeOfUIRoot type)
        {
            // The change calls this before it asks for an element, since the shorter CreateElement
            // relies on UIRoot being set.
            UIRoot = new GameObject(_host, "LoadingUIRoot").Transform;
            return Task.CompletedTask;
        }

        public GameObject CreateElement<T>(WindowsId id) where T : class => CreateElement<T>(id, UIRoot!);

        public GameObject CreateElement<T>(WindowsId id, Transform parent) where T : class
        {
            var element = new GameObject(_host, id.ToString(), parent);
            // The requested type decides which loading screen is built, and both get the same bar,
            // so a test reads Bar whichever loader ran.
            if (typeof(T) == typeof(LoadingUI))
                element.AddComponent(new LoadingUI { slider = Bar });
            else
                element.AddComponent(new StartLoaderUI { animProperty = Bar });
            return element;
        }

        public CurrencyCanvas? CreateCurrencyCanvas() => throw new NotSupportedException("Scene changes create no reward canvas.");
    }

    private sealed class FakeAdvice : IAdviceService
    {
        public readonly List<string> Scenes = new();

        public void SetLoadingScene(string sceneName) => Scenes.Add(sceneName);

        public string GetNextAdvice(string nextScene) => "";

        public string? GetNextSceneName() => Scenes.LastOrDefault();
    }

    private sealed class FakeStateMachine : IGameStateMachine
    {
        public readonly List<string> Entered = new();
        /// <summary>
        /// Lets a test run code, or fail, at the moment the level state is entered. When null,
        /// entering does nothing further.
        /// </summary>
        public Func<Task>? OnLoadLevel;

        public async Task Enter<TState, TPayload>(TPayload payload) where TState : class, IPayloadedState<TPayload>
        {
            // Recorded before the hook runs, so an entry that fails is still listed.
            Entered.Add(typeof(TState).Name + ":" + payload);
            if (OnLoadLevel != null)
                await OnLoadLevel();
        }

        public void Enter<TState>() where TState : class, IState => Entered.Add(typeof(TState).Name);
    }

    private sealed record Rig(HeadlessHost Headless, SceneService Service, FakeUIFactory Ui, FakeAdvice Advice, FakeStateMachine States, List<string> Events);

    private static Rig Make()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        // Every scene is empty and loads at once, so the length of a change comes from the loading
        // screen alone.
        foreach (var name in new[] { "Splash", "Loader", "Map", "Cargoload", "Gameplay" })
            host.Scenes.Register(name, _ => { });
        var ui = new FakeUIFactory(host);
        var advice = new FakeAdvice();
        var states = new FakeStateMachine();
        var service = new SceneService(new SceneLoader(host), states, ui, advice);
        var events = new List<string>();
        // The listeners are attached before any change, so the list holds the events from the
        // first one on.
        service.OnSceneStartLoad += name => events.Add("start " + name);
        service.OnSceneLoaded += () => events.Add("loaded");
        // Loaded straight through the host, past the service, so it leaves no events. It gives the
        // first real change a scene to replace.
        var splash = host.Scenes.LoadSceneAsync("Splash");
        headless.RunUntil(() => splash.IsDone, 5);
        return new Rig(headless, service, ui, advice, states, events);
    }

    [Fact]
    public void An_instant_scene_still_shows_the_slider_for_104_steps_and_the_events_come_in_order()
    {
        var rig = Make();
        var host = rig.Headless.Host;
        Task change = null!;
        host.Invoke(() => change = rig.Service.LoadSceneWithLoader("Cargoload"));

        rig.Headless.RunUntil(() => change.IsCompleted, 2000);
        Assert.True(change.IsCompletedSuccessfully);
        Assert.Equal("Cargoload", host.Scenes.LoadedScenes.Last().Name);
        // not used
        Assert.DoesNotContain("loaded", rig.Events); // the caller resumes before the change has finished

        rig.Headless.RunUntil(() => rig.Events.Contains("loaded"), 2000);
        var steps = rig.Ui.Bar.Sets.Skip(1).ToList(); // the first set puts the slider to 0
        // The bar reaches 0.5 at step 52, 0.8 after 31 more, 0.9 after 11 more and at least 0.99
        // after the last 10: 52 + 31 + 11 + 10 = 104. Indexes below are one less than the step
        // number.
        Assert.Equal(104, steps.Count);
        Assert.Equal(0.5f, steps[51], 3);
        Assert.Equal(0.8f, steps[82], 3);
        Assert.Equal(0.9f, steps[93], 3);
        Assert.True(steps.Last() >= 0.99f);
        Assert.Equal(new[] { "start Cargoload", "loaded" }, rig.Events);
        Assert.Equal(new[] { "Cargoload" }, rig.Advice.Scenes);
        Assert.Equal(new[] { "LoadLevelState:Cargoload" }, rig.States.Entered);
        // Only the target is left, so both Splash and the Loader scene have been unloaded by the
        // end.
        Assert.Equal(new[] { "Cargoload" }, host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.False(rig.Service.isLoading);
    }

    [Fact]
    public void A_second_slider_change_while_one_runs_only_resets_time_and_pause_and_completes_at_once()
    {
        var rig = Make();
        var host = rig.Headless.Host;
        var pauseCommands = new List<int>();
        // Collects the pause commands that SceneService sends, in place of the gameplay screen.
        GameplayPauseUI.changeTime = pauseCommands.Add;
        try
        {
            Task first = null!, second = null!;
            host.Invoke(() => first = rig.Service.LoadSceneWithLoader("Gameplay"));
            // Five frames are far fewer than the 104 bar steps, so the first change is still
            // running when the second is asked for.
            rig.Headless.Frames(5);
            // Slowed on purpose: a value of 1 afterwards proves that even the ignored call resets
            // the time scale.
            host.Time.TimeScale = 0.5f;
            host.Invoke(() => second = rig.Service.LoadSceneWithLoader("Map"));

            Assert.True(second.IsCompletedSuccessfully);
            Assert.Equal(1f, host.Time.TimeScale);
            // One -1 comes from each call, the ignored one included.
            Assert.Equal(new[] { -1, -1 }, pauseCommands);
            rig.Headless.RunUntil(() => rig.Events.Contains("loaded"), 2000);
            // No "start Map" appears: the second request is dropped, not queued, and the first
            // goes on to its own scene.
            Assert.Equal(new[] { "start Gameplay", "loaded" }, rig.Events);
            Assert.Equal("Gameplay", host.Scenes.ActiveScene!.Name);
            Assert.True(first.IsCompletedSuccessfully);
        }
        finally
        {
            GameplayPauseUI.changeTime = null;
        }
    }

    [Fact]
    public void The_start_loader_shows_at_least_354_steps_and_the_bar_stops_while_time_is_frozen()
    {
        var rig = Make();
        var host = rig.Headless.Host;
        Task change = null!;
        host.Invoke(() => change = rig.Service.LoadStartScene("Map"));
        // Gets the bar moving before the freeze, so the count taken next is from a loader in
        // progress.
        rig.Headless.Frames(20);
        var addsBefore = rig.Ui.Bar.Adds;
        host.Time.TimeScale = 0f;
        rig.Headless.Frames(50);
        // The bar's additions depend on scaled time: fifty frames at scale 0 add nothing, and the
        // count resumes once the scale is back at 1.
        Assert.Equal(addsBefore, rig.Ui.Bar.Adds);
        host.Time.TimeScale = 1f;

        rig.Headless.RunUntil(() => rig.Events.Contains("loaded"), 5000);

        // These 301 additions and the 31, 11 and 11 stepped sets make up the 354 steps. The freeze
        // must not have changed the total.
        Assert.Equal(301, rig.Ui.Bar.Adds);
        // set to 0.5, 31 steps, set to 0.8, 11 steps, 11 steps
        Assert.Equal(1 + 31 + 1 + 11 + 11, rig.Ui.Bar.Sets.Count);
        // Game time stood still during the freeze, so these 3 seconds are made up of unfrozen
        // frames only.
        Assert.True(host.Time.Time >= 3.0);
        Assert.Equal(new[] { "start Map", "loaded" }, rig.Events);
        Assert.Equal(new[] { "Map" }, host.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void A_change_whose_initialisation_fails_clears_the_busy_flag_and_lands_on_the_map()
    {
        var rig = Make();
        var host = rig.Headless.Host;
        // Only the first entry into the level state fails, so the recovery to the map can go
        // through.
        var failOnce = true;
        rig.States.OnLoadLevel = () =>
        {
            if (!failOnce)
                return Task.CompletedTask;
            failOnce = false;
            // Enter is async, so this throw reaches the service as a failed task when it awaits
            // the state change.
            throw new InvalidOperationException("no Initializator");
        };
        // The failure is expected here and the task is not awaited. The exception text must still
        // turn up in the log below.
        host.Invoke(() => rig.Service.LoadSceneWithLoader("Gameplay").Forget(host.Log));

        // This "loaded" belongs to the map, which is loaded in place of the failed Gameplay.
        rig.Headless.RunUntil(() => rig.Events.Contains("loaded"), 3000);

        Assert.False(rig.Service.isLoading);
        Assert.Equal(new[] { "Map" }, host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message.Contains("no Initializator"));
        Task next = null!;
        // A busy flag left set would make this call return at once without loading, as in the test
        // of a second change, so a full change proves that it was cleared.
        host.Invoke(() => next = rig.Service.LoadSceneWithLoader("Cargoload"));
        // The recovery already raised the event once, so the wait is for the second.
        rig.Headless.RunUntil(() => rig.Events.Count(e => e == "loaded") == 2, 2000);
        Assert.True(next.IsCompletedSuccessfully);
        Assert.Equal("Cargoload", host.Scenes.ActiveScene!.Name);
    }
}
