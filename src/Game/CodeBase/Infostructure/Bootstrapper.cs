using CodeBase.Infostructure.States;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure;

/// <summary>
/// The one persistent start object: builds <see cref="Game"/>, survives scene changes and enters the bootstrap
/// state with the name of the scene the process started in.
/// </summary>
public class Bootstrapper : Component
{
    /// <summary>The template path of the bootstrapper object.</summary>
    public const string TemplatePath = "Prefabs/Infostructure/Bootstrapper";

    private Game? _game;

    /// <summary>What the game is given by the executable; set by the template before the object wakes.</summary>
    public GamePlatform Platform { get; set; } = null!;

    public Game? Game => _game;

    protected override void Awake() => Run().Forget(Log);

    private async Task Run()
    {
        try
        {
            // The splash goes on moving while the data files are read on workers, and its first frame, which draws
            // it for the first time, does not register the services too; on a manual work clock (tests) the
            // registration takes the data at once, so the frames stay those of every other run.
            if (Host.Time.SpreadsWorkOverFrames)
            {
                await Host.MainLoop.NextFrame();
                await Platform.StaticDataReady;
            }
            _game = new Game(Platform);
            Host.Scenes.DontDestroyOnLoad(GameObject);
            // A cold start's registration takes most of a frame: the splash's reload is then built in the next one.
            await Host.MainLoop.NextFrameIfLong(Initializator.SetUpShareSeconds);
            var startScene = Host.Scenes.ActiveScene?.Name ?? BootstrapState.Initial;
            await _game._stateMachine.Enter<BootstrapState, string>(startScene);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Nothing of the game runs without its services: the failure is shown, and the process ends non-zero.
            Platform.StartFailure = StartFailure.Report(Host, e);
        }
    }
}
