using System.Numerics;
using CodeBase.Infostructure.Services.TrainSelectService;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.Garage;

namespace Art.Workshop;

/// <summary>
/// Builds the workshop's stage far below the map, where the map camera never looks: the carousel with its
/// container, the workshop camera (off until the workshop opens) and, when painted, the lit shed with its flickering
/// lamps.
/// </summary>
public static class WorkshopStage
{
    /// <summary>Where the rail of the shed runs, in world metres: far below the map.</summary>
    public static readonly Vector2 Origin = new(0, -400);

    /// <summary>The sparks a flickering lamp drops.</summary>
    public const string LampSparksPath = "Prefabs/Map/MapObjects/Trains/LampSparks";

    public const float CameraSize = 8f;

    /// <summary>Bays each side of the middle, enough for the camera's path between neighbours.</summary>
    private const int BaysEachSide = 4;

    public static TrainSelect Build(GameObject root, bool paint)
    {
        var host = root.Host;
        root.Transform.Position = Origin;
        var select = root.AddComponent<TrainSelect>();
        var container = new GameObject(host, "TrainContainer", root.Transform);
        container.Transform.Position = Origin;
        select.trainContainer = container.Transform;

        var cameraObject = new GameObject(host, "WorkshopCamera", root.Transform);
        cameraObject.AddComponent(new Camera2D { OrthographicSize = CameraSize, BackgroundColor = Color.FromHex("#2A1F1A"), Depth = -10 });
        var camera = cameraObject.AddComponent<WorkshopCamera>();
        camera.ForceFocus(0);
        cameraObject.Transform.Position = new Vector2(cameraObject.Transform.Position.X, Origin.Y + camera.FocusOffset.Y);
        cameraObject.SetActive(false);
        select.cineCamera = camera;

        var background = new GameObject(host, "Shed", root.Transform);
        select.backGround = background;
        if (paint)
            PaintShed(background);
        background.SetActive(false);
        return select;
    }

    /// <summary>Registers the carousel's template and the lamp sparks; call once with the other content.</summary>
    public static void Register(GameHost host)
    {
        host.Templates.Register(CodeBase.Infostructure.Factory.GameFactory.TrainsPath, root => Build(root, paint: true));
        host.Templates.Register(LampSparksPath, root => root.AddComponent(new ParticleSystem
        {
            Picture = Train.LocomotiveArt.Spark(host.Renderer.Pictures), RateOverTime = 0, EmissionEnabled = false,
            StartSize = new MinMax(0.06f, 0.12f), StartSpeed = new MinMax(0.5f, 2f), StartLifetime = new MinMax(0.4f, 0.9f),
            Direction = 270, Spread = 60, Gravity = new Vector2(0, -8), StartColor = ShedArt.LampLight,
            EndColor = Color.FromHex("#FF9A3C").WithAlpha(0), SortingLayerName = "Front", SortingOrder = 2,
        }));
    }

    private static void PaintShed(GameObject background)
    {
        var host = background.Host;
        var pictures = host.Renderer.Pictures;
        var lamps = new List<SpriteRenderer>();
        for (var i = -BaysEachSide; i <= BaysEachSide; i++)
        {
            var left = i * ShedArt.BaySize.X - ShedArt.BaySize.X / 2;
            var bay = Sprite(background, "Bay_" + i, ShedArt.Bay(pictures), "Sky", 0);
            bay.Transform.Position = Origin + new Vector2(left + ShedArt.BaySize.X / 2, ShedArt.BaySize.Y / 2 - ShedArt.BelowRail);
            var lamp = Sprite(background, "Lamp_" + i, ShedArt.Lamp(pictures), "Hills", 1);
            lamp.Transform.Position = Origin + new Vector2(left + ShedArt.BaySize.X / 2, 7.3f);
            var glow = Sprite(lamp.GameObject, "Glow", ShedArt.Glow(pictures), "Front", 1);
            glow.Size = new Vector2(6, 9f);
            glow.Transform.Position = lamp.Transform.Position + new Vector2(0, -4.3f);
            new GameObject(host, "SparkPoint", glow.Transform).Transform.Position = lamp.Transform.Position + new Vector2(0, -0.3f);
            lamps.Add(glow);
        }
        background.AddComponent(new LightHangar { AnimatedSpriteRenderers = lamps.ToArray(), ParticleEffect = host.Templates.Contains(LampSparksPath) ? LampSparksPath : null });
    }

    private static SpriteRenderer Sprite(GameObject parent, string name, Picture picture, string layer, int order) =>
        new GameObject(parent.Host, name, parent.Transform).AddComponent(new SpriteRenderer { Picture = picture, SortingLayerName = layer, SortingOrder = order });
}
