using CodeBase.Infostructure.Extensions;
using System.Numerics;
using Art.Cargo;
using Art.Ui;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.StaticData;
using CodeBase.UI.Windows.CargoScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Scenes;

/// <summary>
/// The "Cargoload" scene: the loading yard under a warm sky, the camera on the loading spot, and the loading
/// screen's load text, weight gauge and dispense button; its initialiser sets up the supply before the controller.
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
        camera.Transform.Position = new Vector2(CargoYard.LoadX - 1.5f, 1.5f);
        Sky(host);

        var yard = CargoYard.Build(host, platform.Localization, platform.Audio);
        yard.Touch._cam = camera;
        Screen(host, yard);

        var initializator = new GameObject(host, "Initializator").AddComponent<Initializator>();
        initializator.listToInitialize.AddRange(new InitializableWindow[] { yard.Supply, yard.Manager, yard.Crane });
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

    /// <summary>The load text and gauge top left, the dispense button bottom right.</summary>
    private static void Screen(GameHost host, CargoYard yard)
    {
        var canvas = new GameObject(host, "CargoCanvas").AddComponent<Canvas>();
        var panel = Rect(host, canvas.RectTransform, "LoadPanel", new Vector2(0, 1), new Vector2(40, -40), new Vector2(460, 130));
        panel.GameObject.AddComponent(new Image { Color = Palette.Dim });
        var text = Rect(host, panel, "LoadText", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(420, 56));
        var label = text.GameObject.AddComponent(new Label { Text = "0", FontSize = TypeScale.Heading, Color = Palette.TextLight, Alignment = TextAlignment.MiddleLeft });
        yard.Manager.loadedCargo_t = new LabelText(label);
        var request = Rect(host, panel, "RequestText", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(420, 56));
        var requestLabel = request.GameObject.AddComponent(new Label { FontSize = TypeScale.Caption, Color = Palette.Gold, Alignment = TextAlignment.MiddleRight });
        yard.Supply.RequestCargo_t = new LabelText(requestLabel);

        var bar = Rect(host, panel, "Gauge", new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(420, 22));
        bar.GameObject.AddComponent(new Image { Color = Palette.Shadow });
        var fill = Rect(host, bar, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 22));
        var fillImage = fill.GameObject.AddComponent(new Image { Color = Palette.ActionLight, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0 });
        var gauge = bar.GameObject.AddComponent(new WeightGauge { fill = fillImage });
        yard.Manager.TrainWeightArrow = gauge;
        yard.Supply.arrow = gauge;

        var dispense = Rect(host, canvas.RectTransform, "DispenseButton", new Vector2(1, 0), new Vector2(-150, 150), new Vector2(200, 200));
        dispense.GameObject.AddComponent(new Image { Color = CargoPictures.Crane });
        dispense.GameObject.AddComponent<Button>().OnClick.AddListener(yard.Crane.ToggleCurrentType);
        var spout = Rect(host, dispense, "Spout", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 120));
        spout.GameObject.AddComponent(new Image { Color = CargoPictures.Outline });
        var cancel = Rect(host, dispense, "Cancel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        cancel.GameObject.AddComponent(new Image { Color = CargoPictures.CarRed });
        cancel.GameObject.SetActive(false);
        yard.DispenseButton.fluidBtnObject = dispense.GameObject;
        yard.DispenseButton.cancelFluidImg = cancel.GameObject;
    }

    private static RectTransform Rect(GameHost host, RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(host, name, parent.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
