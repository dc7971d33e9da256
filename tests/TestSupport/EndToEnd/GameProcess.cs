using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.SceneService;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Timing;
using Scenes;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>
/// One run of the real game: a manual-clock host whose input is a script, the real content and services, and a
/// real file preference store in <see cref="DataFolder"/>. Its frames run headless unless another frame driver
/// is given (a real window). Two processes on one folder are a quit and a restart. Only one process runs at a
/// time: the game's statics are the process's.
/// </summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>Frames the boot may take to the interactive map: the splash's 2 s, the start loader's 3 s and the loads.</summary>
    public const int BootBudget = 900;

    /// <summary>The environment variable that gives the played road's language ("ru"); English when unset.</summary>
    public const string LanguageVariable = "RAILHAUL_TEST_LANGUAGE";

    private readonly DataReadAhead _dataRead;
    private ISceneService? _sceneService;

    /// <param name="frames">Makes the host and runs its frames; headless when not given.</param>
    /// <param name="consentGiven">Whether the player accepted the consent pop-up before (else a fresh folder shows it).</param>
    /// <param name="tutorialDone">Whether the player has been through the lessons before (else a fresh folder shows them).</param>
    public GameProcess(string dataFolder, int seed = 7, DateTime? utcStart = null, Func<FrameDriverSettings, FrameDriver>? frames = null,
        bool consentGiven = true, bool tutorialDone = true)
    {
        DataFolder = dataFolder;
        // The statics as a fresh process has them, before this run's host is made: the reset reads the game's types
        // by reflection, the test's work rather than the start's.
        ProcessStatics.Reset();
        // What the player did in earlier sessions is in the folder before this process starts: one write for
        // both, as each write is flushed to the disk.
        if (consentGiven || tutorialDone)
        {
            Directory.CreateDirectory(dataFolder);
            var earlier = new FilePreferenceStore(dataFolder, new Log(), new SystemUtcClock());
            if (consentGiven)
                RecordedConsent.Record(earlier);
            if (tutorialDone)
                RecordedTutorial.Record(earlier);
            earlier.Save();
        }
        // As the executable does: the data files are read while the host (and its window) is made.
        _dataRead = DataReadAhead.Start(new DataAssets(HostOptions.ShippedResources));
        Input = new ScriptedInputBackend();
        var settings = new FrameDriverSettings(seed, utcStart ?? new DateTime(2026, 12, 26, 9, 0, 0, DateTimeKind.Utc), Input);
        Driver = (frames ?? (s => new HeadlessFrames(s)))(settings);
        var host = Driver.Host;
        TimePage = new TimePageHandler(host.UtcClock);
        var preferences = new FilePreferenceStore(dataFolder, host.Log, host.UtcClock);
        // The stage pictures can be taken in another language: RAILHAUL_TEST_LANGUAGE=ru plays the road in Russian.
        Platform = new GamePlatform(host, preferences, dataFolder,
            DataReadAhead.LocalizationOf(host.Assets, _dataRead), new FixedDeviceFacts(), Urls, new HttpClient(TimePage))
        {
            SystemLanguage = Environment.GetEnvironmentVariable(LanguageVariable),
        };
    }

    public string DataFolder { get; }

    /// <summary>Runs the frames: headless or in a window.</summary>
    public FrameDriver Driver { get; }

    public GameHost Host => Driver.Host;

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    public ScriptedInputBackend Input { get; }

    public GamePlatform Platform { get; }

    public TimePageHandler TimePage { get; }

    public RecordingUrlOpener Urls { get; } = new();

    /// <summary>The scene-loaded events seen, with the active scene's name at each.</summary>
    public List<string> LoadedScenes { get; } = new();

    /// <summary>The scene service of this run, once the bootstrap state has registered it.</summary>
    public ISceneService? SceneService => _sceneService;

    public string? ActiveScene => Host.Scenes.ActiveScene?.Name;

    /// <summary>
    /// Errors logged so far, less the ones the game logs as a matter of course: the route bar's follow loop logs
    /// "UpdateMap Cancelled" as an error each time the win window stops it.
    /// </summary>
    public IEnumerable<LogEntry> Errors => Driver.Logs.Errors.Where(e => e.Message != "UpdateMap Cancelled");

    /// <summary>Starts the game as the executable does, on statics as a fresh process has them (reset when this run was made).</summary>
    public GameProcess Start()
    {
        GameLauncher.Start(Platform, dataRead: _dataRead);
        return this;
    }

    /// <summary>Runs one frame, hooking the scene service as soon as this run has one.</summary>
    public void Frame()
    {
        Driver.Frame();
        FramesRun++;
        HookSceneService();
    }

    /// <summary>Runs frames until the condition holds; false when <paramref name="budget"/> frames ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int budget)
    {
        for (var i = 0; i < budget; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    /// <summary>
    /// Runs until <paramref name="scene"/> is active and its scene change has finished (the scene-loaded event),
    /// counting from now; false when the budget ran out.
    /// </summary>
    public bool RunUntilSceneReady(string scene, int budget)
    {
        var seen = LoadedScenes.Count;
        return RunUntil(() => LoadedScenes.Count > seen && LoadedScenes[^1] == scene && ActiveScene == scene, budget);
    }

    /// <summary>Runs the queued input to its end, and <paramref name="extra"/> frames more.</summary>
    public void RunInput(int extra = 1)
    {
        while (!Input.IsIdle)
            Frame();
        for (var i = 0; i < extra; i++)
            Frame();
    }

    /// <summary>Quits as the window's close does: every quit handler runs (the progress is saved once more).</summary>
    public void Quit() => Host.Quit();

    /// <summary>Quits, then lets go of the frame driver (closes its window).</summary>
    public void Dispose()
    {
        Quit();
        Driver.Dispose();
    }

    /// <summary>The log's errors and exceptions, one a line, for a failure message.</summary>
    public string ErrorText() => string.Join("\n", Errors.Select(e => e.Level + ": " + e.Message + (e.Exception == null ? "" : "\n" + e.Exception)));

    /// <summary>Fails when anything was logged as an error or exception.</summary>
    public void AssertNoErrors(string when) =>
        Assert.True(!Errors.Any(), $"Errors were logged {when}:\n{ErrorText()}");

    private void HookSceneService()
    {
        if (_sceneService != null)
            return;
        var bootstrapper = Host.Scenes.FindObjectOfType<Bootstrapper>(includeInactive: true);
        if (bootstrapper?.Game == null)
            return;
        _sceneService = AllServices.Container.Single<ISceneService>();
        _sceneService.OnSceneLoaded += () => LoadedScenes.Add(ActiveScene ?? "");
    }
}
