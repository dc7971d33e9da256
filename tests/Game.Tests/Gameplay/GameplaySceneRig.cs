using CodeBase.Data.Train;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Platform;
using Scenes;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>
/// The game's content and services over a headless host, the current locomotive owned with the given stored cars,
/// and the "Gameplay" scene loaded and initialised as a scene change does it.
/// </summary>
internal sealed class GameplaySceneRig
{
    public GameplaySceneRig(int[] cargoIds, int locomotive = 0)
    {
        Input = new ScriptedInputBackend();
        Headless = new HeadlessHost(input: Input);
        var host = Headless.Host;
        Platform = new GamePlatform(host, new MemoryPreferenceStore(), Path.GetTempPath(), Localization.Load(host.Assets),
            new FixedDeviceFacts(), new XdgUrlOpener(host.Log), new HttpClient());
        // As frame code, so whatever the services start resumes on the host's loop. The scene's runner would
        // start the whole game; here the services are made directly.
        host.Invoke(() =>
        {
            new GameContent(Platform).Install();
            host.Templates.Register(Bootstrapper.TemplatePath, _ => { });
            _ = new CodeBase.Infostructure.Game(Platform);
        });
        var progress = AllServices.Container.Single<IProgressService>().Progress;
        progress.trainData ??= new TrainData();
        Trains = AllServices.Container.Single<ITrainInfoService>();
        Trains.OpenTrain(locomotive);
        Trains.GetTrainCurrentData().currentId = locomotive;
        Trains.LoadTrains();
        Trains.GetTrainCurrentData().TrainCars = cargoIds.Select(id => new TrainCarCargoSettings { trainCarCargoId = id, savedId = -1 }).ToList();

        host.Scenes.LoadSceneAsync(GameContent.Gameplay);
        Headless.Frames(2);
        var initializator = host.Scenes.FindObjectOfType<Initializator>()!;
        Task? initialised = null;
        host.Invoke(() => initialised = initializator.Initialize());
        Headless.Await(initialised!).GetAwaiter().GetResult();
        Manager = host.Scenes.FindObjectOfType<Train_manager>()!;
    }

    public ScriptedInputBackend Input { get; }

    public HeadlessHost Headless { get; }

    public GamePlatform Platform { get; }

    public ITrainInfoService Trains { get; }

    public Train_manager Manager { get; }

    public TrainController Train => Manager.Current_train!;

    public T Find<T>() where T : class => Headless.Host.Scenes.FindObjectOfType<T>(includeInactive: true)!;

    public void Run(float seconds) => Headless.Frames((int)MathF.Round(seconds / Headless.FrameSeconds));
}
