using System.Numerics;
using Art.Cargo;
using Art.Ui;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Scenes;

/// <summary>
/// The "Cargoload" scene: the loading yard under a warm sky, the camera on the loading spot, and the loading
/// screen under its window selector; its initialiser sets up the supply, the controller, the crane, then the windows.
/// </summary>
public static class CargoloadScene
{
    private static readonly Color SkyTop = Color.FromHex("#8cc3e8");
    private static readonly Color SkyLow = Color.FromHex("#f7dcae");

    /// <summary>Registers the car templates at once (the run needs them too) and gives the scene's builder.</summary>
    public static Action<Scene> Install(GamePlatform platform)
    {
        CargoCars.Register(platform.Host, platform.CarTemplateKinds, platform.Audio);
        return _ => Build(platform);
    }

    private static void Build(GamePlatform platform)
    {
        var host = platform.Host;
        // A game started straight into this scene builds it once before start-up has loaded the static data;
        // start-up then loads the scene again, with its pieces.
        if (AllServices.Container.Single<IStaticDataService>() is { } staticData)
            CargoPieces.Register(host, staticData.ForCargoData());
        new GameObject(host, "GameRunner").AddComponent<GameRunner>();
        var camera = new GameObject(host, "Main Camera").AddComponent(new Camera2D { OrthographicSize = 7f, BackgroundColor = SkyTop });
        // Framed on the consist and the crane over it, with a strip of ground under the rail.
        camera.Transform.Position = new Vector2(CargoYard.LoadX - 1.5f, CargoYard.RailTop + 2.5f);
        Sky(host);

        var yard = CargoYard.Build(host, platform.Localization, platform.Audio);
        yard.Touch._cam = camera;
        yard.Crane.cam = camera;
        var screen = new CargoScreenBuilder(new UiKit(host, platform.Localization, platform.Audio));
        screen.Build(yard);

        var initializator = new GameObject(host, "Initializator").AddComponent<Initializator>();
        initializator.listToInitialize.AddRange(new InitializableWindow[] { yard.Supply, yard.Manager, yard.Crane, screen.Selector });
        Tutorial.CargoLessons.Build(new UiKit(host, platform.Localization, platform.Audio), yard, screen.Selector, initializator, platform.TutorialSaveData);
    }

    private static void Sky(GameHost host)
    {
        var sky = new GameObject(host, "Sky");
        sky.Transform.Position = new Vector2(CargoYard.LoadX, 2f);
        sky.AddComponent(new SpriteRenderer
        {
            Picture = host.Renderer.Pictures.Get("cargo/sky", 4, 256, c => c.FillRect(0, 0, 4, 256, Paint.Linear(new Vector2(0, 0), new Vector2(0, 256), SkyTop, SkyLow))),
            Size = new Vector2(120, 20),
            SortingLayerName = CargoYardLayers.Background,
            SortingOrder = -10,
        });
    }
}
