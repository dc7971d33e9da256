/*
 * Times a frame of the gameplay scene with the train already under power. Start does the
 * preparation in order: platform and content, services, the train's saved state, the scene load,
 * the scene's own initialisation, then the throttle. The timed closure only advances the host it
 * returns, so the train drives on from call to call.
 */
using CodeBase.Data.Train;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using Scenes;
using Scripts.gameplay.UI;

namespace RailHaul.Bench;

/// <summary>A frame of the gameplay scene: the locomotive with three cars driven on the generated route, HUD, sounds and effects.</summary>
internal static class GameplayBenchmarks
{
    public static void Register() =>
        BenchRunner.Add(new Benchmark("gameplay: one frame, locomotive + 3 cars under power", "<= 4 ms", () =>
        {
            var headless = Start();
            return () => headless.Frame();
        }, Iterations: 600, Warmup: 120));

    private static HeadlessHost Start()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        // Preferences are held in memory, so a run neither reads nor changes a player's stored
        // ones.
        var platform = new GamePlatform(host, new MemoryPreferenceStore(), Path.GetTempPath(), Localization.Load(host.Assets),
            new FixedDeviceFacts(), new XdgUrlOpener(host.Log), new HttpClient());
        host.Invoke(() =>
        {
            new GameContent(platform).Install();
            // The services are made directly instead of by the start-up the scene's runner would begin.
            host.Templates.Register(Bootstrapper.TemplatePath, _ => { });
            _ = new Game(platform);
        });
        // The container can be asked for services only after Game has been constructed above.
        var progress = AllServices.Container.Single<IProgressService>().Progress;
        progress.trainData ??= new TrainData();
        var trains = AllServices.Container.Single<ITrainInfoService>();
        trains.OpenTrain(0);
        trains.GetTrainCurrentData().currentId = 0;
        trains.LoadTrains();
        // Set after LoadTrains, so the three chosen cars are what the scene finds when it is
        // loaded below.
        trains.GetTrainCurrentData().TrainCars = new[] { 2, 5, 3 }.Select(id => new TrainCarCargoSettings { trainCarCargoId = id, savedId = -1 }).ToList();
        // The run's scene builds over a few frames.
        var load = host.Scenes.LoadSceneAsync(GameContent.Gameplay);
        headless.RunUntil(() => load.IsDone);
        Task? initialised = null;
        // The initialiser is looked up in the loaded scene, hence the wait for IsDone. The task is
        // captured inside Invoke, and the next line relies on that delegate having run.
        host.Invoke(() => initialised = host.Scenes.FindObjectOfType<Initializator>()!.Initialize());
        headless.Await(initialised!).GetAwaiter().GetResult();
        headless.Frames(30);
        // The force is applied only after 30 frames of the initialised scene; 300 more then pass
        // under it, so timing does not begin with a standing train.
        host.Invoke(() => host.Scenes.FindObjectOfType<UI_train_controller>()!.ChangeForce(0.8f));
        headless.Frames(300);
        return headless;
    }
}
