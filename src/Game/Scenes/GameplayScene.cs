using System.Numerics;
using Art.Cargo;
using Art.Train;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using Scripts.Sound;

namespace Scenes;

/// <summary>
/// The "Gameplay" scene: the camera following the locomotive's camera target, the spawn platform, the run's
/// set-up with its track, the train sound player, and the screen with the driving HUD and its windows.
/// </summary>
public static class GameplayScene
{
    public const string StationMarkPath = "Prefabs/Gameplay/UI/StationMark";

    /// <summary>Sorting layers of the run, back to front.</summary>
    public static readonly string[] SortingLayers = { "Sky", "Hills", "Track", TrainTemplates.TrainLayer, "Front" };

    /// <summary>Where the locomotive is placed: on the spawn platform, which ends where the track begins (x = 0).</summary>
    public static readonly Vector2 SpawnPosition = new(-25, 0);

    public static readonly Color SkyTop = Color.FromHex("#3B6EA8");
    public static readonly Color Grass = Color.FromHex("#6F9E4A");
    public static readonly Color Earth = Color.FromHex("#6B5A42");

    /// <summary>Registers the run's templates and returns the scene's builder.</summary>
    public static Action<Scene> Install(GamePlatform platform)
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

    public static void Build(GamePlatform platform)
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
        Backdrop(host, camera.Transform);

        var platformEdge = TrackStretch.Lay(host, [new Vector2(-80, 0), new Vector2(0, 0)], name: "Spawn platform");
        DrawTrack(host, platformEdge.Points);
        var spawn = new GameObject(host, "Spawn_position");
        spawn.Transform.Position = SpawnPosition;

        var generator = new GameObject(host, "Generator").AddComponent<TestStretchGenerator>();
        generator.onLaid = points => DrawTrack(host, points);

        var manager = new GameObject(host, "Train_manager").AddComponent<Train_manager>();
        manager.CineCam = follow;
        manager.Spawn_position = spawn.Transform;
        manager.generator = generator;

        var hud = new HudBuilder(host);
        hud.Build(manager);
        manager.uITrainController = hud.Controls;
        manager.map_Track_Slider = hud.RouteBar;
        generator.mapTrackSlider = hud.RouteBar;

        if (platform.Audio != null)
            TrainSounds(host, platform.Audio);

        var initializator = new GameObject(host, "Initializator").AddComponent<Initializator>();
        initializator.listToInitialize.Add(manager);
        initializator.listToInitialize.Add(hud.Selector);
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

    /// <summary>The sky and two ranges of hills, hung on the camera so they stay in view.</summary>
    private static void Backdrop(GameHost host, Transform camera)
    {
        var pictures = host.Renderer.Pictures;
        var sky = pictures.Get("Gameplay/Sky", 8, 256, c =>
            c.FillRect(0, 0, 8, 256, Paint.Linear(Vector2.Zero, new Vector2(0, 256), SkyTop, Color.FromHex("#8FB3D1"), Color.FromHex("#F4C27A"))));
        var skyObject = new GameObject(host, "Sky", camera);
        skyObject.AddComponent(new SpriteRenderer { Picture = sky, Size = new Vector2(80, 20), SortingLayerName = "Sky" });
        Hills(host, camera, "Far hills", Color.FromHex("#7E9C8A"), -3.5f, 2.2f, 7, 0);
        Hills(host, camera, "Near hills", Color.FromHex("#4E7452"), -6f, 1.6f, 4.5f, 1);
    }

    private static void Hills(GameHost host, Transform camera, string name, Color color, float baseHeight, float amplitude, float wavelength, int order)
    {
        var points = new List<Vector2>();
        for (var x = -50f; x <= 50f; x += wavelength * 0.5f)
            points.Add(new Vector2(x, baseHeight + amplitude * 0.5f * (1 + MathF.Sin(x / wavelength * MathF.PI + order))));
        var strip = new GameObject(host, name, camera).AddComponent(new SplineStripRenderer
        {
            Color = color, Width = 0.2f, Smoothness = 4, FillBottom = -12, FillColor = color, SortingLayerName = "Hills", SortingOrder = order,
        });
        strip.SetPoints(points);
    }

    /// <summary>Ground under the track and the rail on it.</summary>
    private static void DrawTrack(GameHost host, IReadOnlyList<Vector2> points)
    {
        var pictures = host.Renderer.Pictures;
        var rail = pictures.Get("Gameplay/Rail", 64, 32, c =>
        {
            c.FillRoundedRect(8, 10, 16, 22, 3, Color.FromHex("#6B4A32"));
            c.FillRoundedRect(40, 10, 16, 22, 3, Color.FromHex("#6B4A32"));
            c.FillRect(0, 6, 64, 6, Color.FromHex("#5A5F66"));
            c.FillRect(0, 6, 64, 2, Color.FromHex("#A9B0B8"));
        }, repeat: true);
        var ground = new GameObject(host, "Ground").AddComponent(new SplineStripRenderer
        {
            Color = Grass, Width = 0.35f, FillBottom = points.Min(p => p.Y) - 30, FillColor = Earth, SortingLayerName = "Track",
        });
        ground.SetPoints(points.Select(p => p - new Vector2(0, 0.12f)).ToList());
        var rails = new GameObject(host, "Rails").AddComponent(new SplineStripRenderer
        {
            Picture = rail, Width = 0.35f, SortingLayerName = "Track", SortingOrder = 1,
        });
        rails.SetPoints(points.Select(p => p + new Vector2(0, 0.05f)).ToList());
    }
}
