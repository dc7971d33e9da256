using System.Numerics;
using Art.Cargo;
using Art.Route;
using Art.Train;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.Parallax_chanks_trees;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using Scripts.Sound;

namespace Scenes;

/// <summary>
/// The "Gameplay" scene: the camera following the locomotive's camera target, the spawn platform, the run's
/// set-up with its track, the train sound player, the weather around the camera, and the screen with the driving
/// HUD and its windows.
/// </summary>
public static class GameplayScene
{
    public const string StationMarkPath = "Prefabs/Gameplay/UI/StationMark";

    /// <summary>Sorting layers of the run, back to front.</summary>
    public static readonly string[] SortingLayers = { "Sky", "Hills", TrainTemplates.TrainLayer, "Front" };

    /// <summary>Where the locomotive is placed: on the spawn platform, which ends where the track begins (x = 0).</summary>
    public static readonly Vector2 SpawnPosition = new(-25, 0);

    public static readonly Color SkyTop = Color.FromHex("#3B6EA8");

    /// <summary>Registers the run's templates and returns the scene's builder.</summary>
    public static Func<Scene, IEnumerable<Task?>> Install(GamePlatform platform)
    {
        var host = platform.Host;
        host.Renderer.SortingLayers.Add(SortingLayers);
        TrainTemplates.Register(platform);
        host.Templates.Register(StationMarkPath, root =>
        {
            var rect = root.AddComponent<RailHaul.Engine.UI.RectTransform>();
            rect.SizeDelta = new Vector2(32, 48);
            // The bar places marks by their x from the left end of its fill.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
            root.AddComponent<RailHaul.Engine.UI.Image>().Sprite = HudArt.Sprite(HudArt.StationMark(host.Renderer.Pictures));
        });
        return _ => Build(platform);
    }

    /// <summary>Builds the scene in shares of a frame each while its loading screen shows.</summary>
    public static IEnumerable<Task?> Build(GamePlatform platform)
    {
        var host = platform.Host;
        // The cars' cargo objects, as the loading scene registers them (a run may start without it).
        if (AllServices.Container.Single<IStaticDataService>() is { } staticData)
            CargoPieces.Register(host, staticData.ForCargoData());
        new GameObject(host, "GameRunner").AddComponent<GameRunner>();
        var camera = new GameObject(host, "Main Camera");
        camera.AddComponent(new Camera2D { OrthographicSize = 9, BackgroundColor = SkyTop });
        // The locomotive rides above the middle of the view, clear of the HUD along the bottom.
        var follow = camera.AddComponent(new FollowCamera { Offset = new Vector2(5, -2.5f) });
        RouteWeather.Wind(camera.GetComponent<Camera2D>()!);

        // The locomotive settles here before the route is laid; the route's lead-in flat then lies over it.
        TrackStretch.Lay(host, [new Vector2(-80, 0), new Vector2(0, 0)], name: "Spawn platform");
        var spawn = new GameObject(host, "Spawn_position");
        spawn.Transform.Position = SpawnPosition;

        yield return null;

        var generatorObject = new GameObject(host, "Generator");
        generatorObject.AddComponent(new OcclusionCulling { cam = camera.GetComponent<Camera2D>() });
        var generator = generatorObject.AddComponent(new RandomLocationGenerator
        {
            Location_object = new GameObject(host, "Location").Transform,
            gamePlayCamera = camera.GetComponent<Camera2D>(),
            preferences = platform.Preferences,
        });
        foreach (var share in RouteContent.ConfigureInShares(host, generator))
            yield return share;
        yield return null;

        var manager = new GameObject(host, "Train_manager").AddComponent<Train_manager>();
        manager.CineCam = follow;
        manager.Spawn_position = spawn.Transform;
        manager.generator = generator;

        var hud = new HudBuilder(platform);
        hud.Build(manager);
        manager.uITrainController = hud.Controls;
        manager.map_Track_Slider = hud.RouteBar;
        generator.mapTrackSlider = hud.RouteBar;
        generator.windowSelect = hud.Selector;
        generator.sideMissionUI = hud.Missions;
        yield return null;

        if (platform.Audio is { } audio)
        {
            // The run's sounds are synthesised on workers from the start of the change; the share that takes them waits for them.
            yield return audio.Sounds.Making(audio.Sounds.ForScene(GameContent.Gameplay));
            TrainSounds(host, audio);
            yield return null;
        }
        Weather(platform, camera.GetComponent<Camera2D>()!);
        yield return null;

        if (platform.DevelopmentTools)
            new GameObject(host, "Input_controller").AddComponent<Input_controller>();

        var initializator = new GameObject(host, "Initializator").AddComponent<Initializator>();
        initializator.listToInitialize.Add(manager);
        initializator.listToInitialize.Add(hud.Selector);
        Tutorial.RunLessons.Build(new Art.Ui.UiKit(host, platform.Localization, platform.Audio), manager, hud.Controls, hud.Selector, initializator, platform.TutorialSaveData);
    }

    private static void Weather(GamePlatform platform, Camera2D camera)
    {
        var sounds = platform.Audio?.Sounds;
        RouteWeather.Build(platform.Host, camera, AllServices.Container.Single<IStaticDataService>()?.ForRainPreset(),
            new RouteWeather.Sounds(sounds?.Find(Art.Sound.SoundSet.Rain), sounds?.Find(Art.Sound.SoundSet.Snow),
                sounds?.Find(Art.Sound.SoundSet.DustStorm)),
            platform.Audio?.EffectGroup);
    }

    private static void TrainSounds(GameHost host, GameAudio audio)
    {
        var sounds = audio.Sounds;
        new GameObject(host, "Train_sound_controller").AddComponent(new Train_sound_controller
        {
            clips = sounds.Find,
            effectsGroup = audio.EffectGroup,
            wheelsDelta = [.. TrainShape.Locomotive.WheelX],
            WheelKnocks = [sounds.Get(Art.Sound.SoundSet.WheelKnock1), sounds.Get(Art.Sound.SoundSet.WheelKnock2)],
            ScrabConctuctions = [sounds.Get(Art.Sound.SoundSet.Scrape1), sounds.Get(Art.Sound.SoundSet.Scrape2)],
            ScrabBackground = sounds.Get(Art.Sound.SoundSet.ScrapeBackground),
            Slide = sounds.Get(Art.Sound.SoundSet.Slide),
            brakeStop = sounds.Get(Art.Sound.SoundSet.BrakeStop),
            Sand = sounds.Get(Art.Sound.SoundSet.Sand),
            water = sounds.Get(Art.Sound.SoundSet.Water),
            Transmition = sounds.Get(Art.Sound.SoundSet.Transmition),
            Toggle = sounds.Get(Art.Sound.SoundSet.Toggle),
            lampSignal = sounds.Get(Art.Sound.SoundSet.LampSignal),
            EngineBang = sounds.Get(Art.Sound.SoundSet.EngineBang),
            BeepSound = sounds.Get(Art.Sound.SoundSet.Horn),
            ChoohSound = sounds.Get(Art.Sound.SoundSet.Chooh),
        });
    }
}
