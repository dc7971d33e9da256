/*
 * Starts the whole game headless, runs it frame by frame up to the map and checks what the start
 * leaves behind: scenes, registered services, state changes, the preference file and logged
 * errors. A temporary folder plays the player's storage, and a second GameProcess on the same
 * folder plays a restart. Services live in one process-wide container, so anything needed from a
 * first run must be read before the second one starts. SpineLog reduces the log to registrations,
 * state changes and finished level set-ups, so that their order can be compared as one list.
 */
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.States;
using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Game.Tests.EndToEnd;

[Collection("Statics")]
public sealed class BootTests : IDisposable
{
    /// <summary>
    /// Runs after each test, also a failed one, so the next start does not find services left by
    /// this one.
    /// </summary>
    public void Dispose() => ProcessStatics.Clear();

    [Fact]
    public void A_fresh_start_reaches_the_initialised_map_without_errors()
    {
        using var folder = new TempFolder();
        var game = new GameProcess(folder.Path).Start();

        // The run is limited by a frame budget and returns false when it is used up, so a start
        // that hangs fails with the scenes and errors collected so far instead of blocking the
        // test run.
        var reached = game.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget);

        Assert.True(reached, $"stage Map not reachable: after {GameProcess.BootBudget} frames the active scene is " +
                             $"\"{game.ActiveScene}\" and the scene-loaded events were [{string.Join(", ", game.LoadedScenes)}]\n{game.ErrorText()}");
        game.AssertNoErrors("on the way to the map");
        var bootstrapper = game.Host.Scenes.FindObjectOfType<Bootstrapper>(includeInactive: true)!;
        // Reaching the scene is not enough: the state machine must have settled in GameLoopState
        // and the loader scene must be gone.
        Assert.IsType<GameLoopState>(bootstrapper.Game!._stateMachine.ActiveState);
        Assert.Null(game.Host.Scenes.GetSceneByName(GameContent.Loader));
        Assert.NotNull(AllServices.Container.Single<IProgressService>().Progress);
        Assert.True(File.Exists(Path.Combine(folder.Path, RailHaul.Engine.Platform.FilePreferenceStore.FileName)),
            "the first load of a fresh progress saves it");
    }

    [Fact]
    public void The_splash_is_built_in_the_first_frame()
    {
        using var folder = new TempFolder();
        var game = new GameProcess(folder.Path).Start();
        // Start alone loads no scene. The splash appears only once the first frame runs.
        Assert.Empty(game.Host.Scenes.LoadedScenes);

        game.Frame();
        Assert.Equal(GameContent.Splash, game.ActiveScene);
    }

    [Fact]
    public void A_restart_on_the_same_folder_starts_from_what_the_first_run_saved()
    {
        using var folder = new TempFolder();
        var first = new GameProcess(folder.Path).Start();
        Assert.True(first.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "stage Map not reachable on the first start\n" + first.ErrorText());
        // Taken before the second start, because from then on the container holds the second run's
        // progress and the first could no longer be compared.
        var saved = ProgressSnapshot.Of(AllServices.Container.Single<IProgressService>().Progress, cityId: 0);
        // The first run has to end before another process opens the same folder.
        first.Quit();

        var second = new GameProcess(folder.Path).Start();
        Assert.True(second.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "stage Map not reachable on the second start\n" + second.ErrorText());

        second.AssertNoErrors("on the second start");
        var loaded = ProgressSnapshot.Of(AllServices.Container.Single<IProgressService>().Progress, cityId: 0);
        Assert.True(loaded.SameAs(saved), $"saved {saved}, loaded {loaded}");
        // Guards the comparison above: two empty snapshots would also be equal, so the saved one
        // must hold some money.
        Assert.True(saved.Silver > 0, "the first start gives the start money");
    }

    [Fact]
    public void A_refused_save_is_kept_aside_through_the_start_ups_own_saves_and_the_next_start()
    {
        using var folder = new TempFolder();
        // This is well-formed JSON, but its root is a CityInfo rather than a progress tree, and
        // the load refuses it.
        const string refused = "{\"$id\":0,\"$type\":\"0|CodeBase.Data.CityInfo\",\"cityStatuses\":null}";
        var file = Path.Combine(folder.Path, RailHaul.Engine.Platform.FilePreferenceStore.FileName);
        // The preference file is one JSON object that maps keys to values, with the progress as a
        // text inside it. It must be in place before the first start reads it.
        File.WriteAllText(file, System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["Progress"] = refused }));
        // Reads the file again at each call, so it shows the state after the latest run.
        // JsonElement accepts values of any JSON kind, as other preferences need not be text.
        Dictionary<string, System.Text.Json.JsonElement> Stored() =>
            System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, System.Text.Json.JsonElement>>(File.ReadAllText(file))!;

        var first = new GameProcess(folder.Path).Start();
        Assert.True(first.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "stage Map not reachable\n" + first.ErrorText());
        Assert.Contains(first.Errors, e => e.Message.Contains("ProgressCorrupt"));
        first.Quit();
        // Checked after Quit, so the saves made during the start and on leaving have already had
        // their chance to overwrite the kept text.
        Assert.Equal(refused, Stored()["ProgressCorrupt"].GetString());

        // The map's own save after loading wrote a fresh record: the next start loads it, and the kept text stays as it was.
        var second = new GameProcess(folder.Path).Start();
        Assert.True(second.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "stage Map not reachable again\n" + second.ErrorText());
        second.AssertNoErrors("on the start after the refused save");
        second.Quit();
        var stored = Stored();
        Assert.Equal(refused, stored["ProgressCorrupt"].GetString());
        // A numbered key would mean that the second start had set another record aside. Its
        // absence shows that the first kept copy is still the only one.
        Assert.DoesNotContain("ProgressCorrupt1", stored.Keys);
    }

    [Fact]
    public void The_splash_shows_its_title_on_a_first_start_and_on_a_restart()
    {
        using var folder = new TempFolder();
        // Both passes use the same folder: the first starts with nothing saved, the second finds
        // what the first left.
        foreach (var start in new[] { "first", "second" })
        {
            var game = new GameProcess(folder.Path).Start();
            var titled = 0;
            var splashFrames = 0;
            for (var frame = 0; frame < GameProcess.BootBudget && game.ActiveScene != GameContent.Map; frame++)
            {
                game.Frame();
                // Frames before the splash is loaded or after it is gone are not counted, so the
                // two counters cover the same frames.
                if (game.Host.Scenes.GetSceneByName(GameContent.Splash) == null)
                    continue;
                splashFrames++;
                if (game.Host.Scenes.FindObjectsOfType<RailHaul.Engine.Rendering.TextRenderer>().Any(t => t.GameObject.Name == "Title"))
                    titled++;
            }

            // Without a minimum, a splash that never appeared would pass as 0 titled frames out of
            // 0. Equal counters then mean that the title was there in each splash frame, the first
            // included.
            Assert.True(splashFrames > 30, $"{start} start: {splashFrames} splash frames");
            Assert.Equal(splashFrames, titled);
            game.Quit();
        }
    }

    /// <summary>
    /// These texts must match what the game logs, character for character. The first two are
    /// prefixes, while LevelInitialised is compared with the whole message; a changed log text
    /// would make its entries vanish from SpineLog.
    /// </summary>
    private const string Registered = "BootstrapState-> registered ";
    private const string StateChange = "GameStateMachine-> ";
    private const string LevelInitialised = "Инициализация завершена";

    /// <summary>The registrations, state changes and level initialisations logged so far, in order.</summary>
    private static List<string> SpineLog(GameProcess game) => game.Driver.Logs.Entries.Select(e => e.Message)
        .Where(m => m.StartsWith(Registered, StringComparison.Ordinal) || m.StartsWith(StateChange, StringComparison.Ordinal) || m == LevelInitialised)
        .ToList();

    [Fact]
    public void Services_register_in_order_before_the_first_state_and_each_scene_change_passes_through_the_level_state()
    {
        using var road = new MainRoad();
        road.Reach(Stage.Map);
        var game = road.Game;

        // The analytics log and the first social service are the desktop's own; the social service is then
        // registered again for the advertising service, replacing the first.
        var services = new[]
        {
            "IAssets", "IStaticDataService", "IAnalyticsService", "IFacebookService", "IUIFactory",
            "IProgressService", "ITrackService", "ICrewService", "IMapInfoService", "IMoneyService", "IMissionService",
            "ISettingsService", "ITrainInfoService", "IFacebookService", "IAppLovinService", "IAdviceService", "IGPGSService",
            "IGameFactory", "ICurrencyService", "ISceneService", "ISaveLoadService", "IStoreAPIService",
        };
        // The expected log of a start: all registrations first, then the states, each exit
        // directly followed by the next enter. The level set-up message falls inside
        // LoadLevelState.
        var boot = services.Select(s => Registered + s).Concat(new[]
        {
            StateChange + "enter BootstrapState",
            StateChange + "exit BootstrapState", StateChange + "enter LoadProgressState",
            StateChange + "exit LoadProgressState", StateChange + "enter LoadLevelState",
            LevelInitialised,
            StateChange + "exit LoadLevelState", StateChange + "enter GameLoopState",
        }).ToList();
        // Whole lists are compared, so a missing, extra or swapped entry fails, not only a wrong
        // one.
        Assert.Equal(boot, SpineLog(game));

        road.Reach(Stage.Cargoload);

        var change = new[]
        {
            StateChange + "exit GameLoopState", StateChange + "enter LoadLevelState",
            LevelInitialised,
            StateChange + "exit LoadLevelState", StateChange + "enter GameLoopState",
        };
        // The log is compared from the beginning again. A scene change may add just these five
        // entries, so a service registered a second time on the way would be caught.
        Assert.Equal(boot.Concat(change), SpineLog(game));
        game.AssertNoErrors("through the start and a change of scene");
    }

    [Fact]
    public void An_attribution_object_that_fails_to_build_is_logged_and_the_start_goes_on_to_the_first_scene()
    {
        using var folder = new TempFolder();
        var game = new GameProcess(folder.Path).Start();
        // The template has to be replaced after Start, which provides the host, and before the
        // first frames, in which the game would build the object. The replacement throws as soon
        // as it is used.
        game.Host.Templates.Register(GameFactory.AppsFlayerPath, _ => throw new InvalidOperationException("no attribution SDK"));

        Assert.True(game.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "stage Map not reachable\n" + game.ErrorText());

        var errors = game.Errors.ToList();
        Assert.Equal("ProblemWithAdsInit", errors[0].Message);
        // The first error is the game's own message; any further ones must carry the exception
        // thrown by the template, so an unrelated error still fails the test.
        Assert.All(errors.Skip(1), e => Assert.Equal("no attribution SDK", e.Exception?.Message));
        // After the failure: the start money, the progress load (its first save), the store refresh and the first scene.
        var progress = AllServices.Container.Single<IProgressService>().Progress;
        Assert.True(ProgressSnapshot.Of(progress, cityId: 0).Silver > 0, "no start money");
        Assert.True(File.Exists(Path.Combine(folder.Path, RailHaul.Engine.Platform.FilePreferenceStore.FileName)), "the progress was not loaded and saved");
        Assert.NotNull(progress.scenesInfo.rdmGiftData);
        var spine = SpineLog(game);
        Assert.Equal(StateChange + "enter GameLoopState", spine[^1]);
        var logs = game.Driver.Logs.Entries.Select(e => e.Message).ToList();
        // IndexOf gives -1 for a missing message, which would count as earlier. The check of the
        // first error above already proves that this message was logged.
        Assert.True(logs.IndexOf("ProblemWithAdsInit") < logs.IndexOf(StateChange + "enter LoadLevelState"), "the first scene came before the attribution step");
    }
}
