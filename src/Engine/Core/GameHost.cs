using System.Numerics;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Input;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Timing;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Core;

/// <summary>What a host is made with: its clocks, seed, folders and backends (null backends when headless).</summary>
public sealed class HostOptions
{
    public IRealClock RealClock { get; init; } = new SystemRealClock();

    public IUtcClock UtcClock { get; init; } = new SystemUtcClock();

    /// <summary>
    /// The clock that waits for an answer over the network count on; null for <see cref="RealClock"/>. A run on a
    /// manual clock that talks to a real server passes the machine's clock, so the server gets real seconds to answer.
    /// </summary>
    public IRealClock? NetworkClock { get; init; }

    /// <summary>
    /// The clock that measures how long a frame's own work has run, for one-off work that spreads itself over
    /// frames (<see cref="Tasks.MainLoop.NextFrameIfLong"/>); null for <see cref="RealClock"/>. A manual clock stands
    /// still within a frame, so such work then takes the same frames every run; a window run on a manual clock passes
    /// the machine's clock to spread its work as the game does.
    /// </summary>
    public IRealClock? WorkClock { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The data assets shipped beside the executable.</summary>
    public static string ShippedResources => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The folder holding data assets ("StaticData/…", "Localization/…").</summary>
    public string ResourcesFolder { get; init; } = ShippedResources;

    public ILogSink[] LogSinks { get; init; } = { new ConsoleLogSink() };

    public IRenderBackend? RenderBackend { get; init; }

    public IAudioBackend? AudioBackend { get; init; }

    public IInputBackend? InputBackend { get; init; }
}

/// <summary>
/// Our game-engine host: owns time, scenes, objects, the main-loop tasks, tweens, physics, input, rendering and
/// audio, and runs them in one fixed frame order (see <see cref="GameLoop"/>). One thread; deterministic when
/// driven by a manual clock.
/// </summary>
public sealed class GameHost
{
    public GameHost(HostOptions options)
    {
        Options = options;
        Log = new Log(options.LogSinks);
        Time = new GameTime(options.RealClock, options.WorkClock);
        UtcClock = options.UtcClock;
        Random = new Rng(options.Seed);
        Context = new MainThreadContext(Log);
        MainLoop = new MainLoop(Time, Context);
        Background = new BackgroundWork(BackgroundWork.WorkersForThisMachine, BackgroundWork.DefaultBudgetBytes);
        Routines = new RoutineRunner(Time, Log);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Templates = new Templates(this);
        Assets = new DataAssets(options.ResourcesFolder);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Input = new InputSystem(this, options.InputBackend ?? new NullInputBackend());
        Renderer = new Renderer(this, options.RenderBackend ?? new NullRenderBackend());
        Audio = new AudioSystem(this, options.AudioBackend ?? new NullAudioBackend());
        Ui = new UiSystem(this);
        Loop = new GameLoop(this);
    }

    public HostOptions Options { get; }

    public Log Log { get; }

    public GameTime Time { get; }

    /// <summary>The device's UTC clock, for timers anchored to dates.</summary>
    public IUtcClock UtcClock { get; }

    public Rng Random { get; }

    public MainThreadContext Context { get; }

    public MainLoop MainLoop { get; }

    /// <summary>The worker threads that draw pictures and synthesise sounds ahead of their use.</summary>
    public BackgroundWork Background { get; }

    public RoutineRunner Routines { get; }

    public Lifecycle Lifecycle { get; }

    private long _poseChanges;

    /// <summary>A number greater than every earlier one, given to a transform whose pose or parent changes.</summary>
    internal long NextPoseVersion() => ++_poseChanges;

    public SceneManager Scenes { get; }

    public Templates Templates { get; }

    public DataAssets Assets { get; }

    public TweenRunner Tweens { get; }

    public PhysicsWorld Physics { get; }

    public InputSystem Input { get; }

    public Renderer Renderer { get; }

    public AudioSystem Audio { get; }

    /// <summary>The canvases and the routing of pointer and typed input to UI elements.</summary>
    public UiSystem Ui { get; }

    public GameLoop Loop { get; }

    /// <summary>True once <see cref="Quit"/> has run; the frame driver stops.</summary>
    public bool QuitRequested { get; private set; }

    public void Destroy(GameObject? gameObject)
    {
        if (gameObject != null)
            Lifecycle.Destroy(gameObject);
    }

    public void Destroy(Component? component)
    {
        if (component != null)
            Lifecycle.Destroy(component);
    }

    public GameObject Instantiate(string templatePath, Transform? parent = null, Vector2? position = null, float? rotation = null) =>
        Templates.Instantiate(templatePath, parent, position, rotation);

    public GameObject Instantiate(GameObject original, Transform? parent = null, Vector2? position = null, float? rotation = null) =>
        Templates.Instantiate(original, parent, position, rotation);

    /// <summary>Runs code on the main loop's context, as frame code runs, so awaits inside resume on the loop.</summary>
    public void Invoke(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>True while the application is paused: its window is minimised or has lost the focus.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>
    /// The platform host reports the application going to the background (<paramref name="paused"/> true) or
    /// coming back; every live <see cref="IApplicationPauseHandler"/> hears each change once. The frames keep
    /// running: what a pause stops is up to the handlers.
    /// </summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == ApplicationPaused || QuitRequested)
            return;
        ApplicationPaused = paused;
        Invoke(() =>
        {
            foreach (var handler in Scenes.FindObjectsOfType<IApplicationPauseHandler>())
            {
                try
                {
                    handler.OnApplicationPause(paused);
                }
                catch (Exception e)
                {
                    Log.Exception(e, handler);
                }
            }
        });
    }

    /// <summary>Tells every live <see cref="IApplicationQuitHandler"/> that the application quits, once.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Invoke(() =>
        {
            foreach (var handler in Scenes.FindObjectsOfType<IApplicationQuitHandler>())
            {
                try
                {
                    handler.OnApplicationQuit();
                }
                catch (Exception e)
                {
                    Log.Exception(e, handler);
                }
            }
        });
    }
}
