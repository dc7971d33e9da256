/*
 * Assembles the loading yard from game objects and joins the components that run it. Build is the
 * way in: it lays the ground and marks, creates the Manager and the Supply, then the touch anchor,
 * the crane, the platform and the spill zones, filling in references between them as each comes
 * into being. The order matters, because the later steps read properties set by the earlier ones.
 * Positions derive from a few constants, in metres with y growing upward.
 */
using System.Numerics;
using CodeBase.Logic.Cargo;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using Scripts.Cargo_loading;

using Scripts.Sound;

namespace Art.Cargo;

/// <summary>
/// The loading yard's world: the track with its marks, the crane on its rail over the loading spot, the
/// platform where hand cargo arrives, the spill zones, and the loading controller and cargo supply wired to them.
/// </summary>
public sealed class CargoYard
{
    /// <summary>x of the loading spot, metres: the first car stops with its centre here.</summary>
    public const float LoadX = 0f;

    /// <summary>The crane stays within this distance of the loading spot, metres.</summary>
    public const float CraneReach = 6f;

    /// <summary>y of the rail's top, metres: the marks stand on it, and the staged templates' roots with them.</summary>
    public const float RailTop = 0f;

    private const float RailHeight = 0.1f;
    /// <summary>
    /// Comes to -0.1: the rail lies on the ground, with its top at y 0. The crane legs, platform
    /// posts, hills and spill zones are measured from here.
    /// </summary>
    private const float GroundTop = RailTop - RailHeight;

    // The dock where hand cargo waits: raised beside the loading spot, behind the crane's left leg, clear of
    // the cars that come in from the left under it.
    private const float PlatformX = -10f;
    /// <summary>
    /// The surface the cargo rests on, not the plank's centre, which lies 0.2 m lower.
    /// </summary>
    private const float PlatformTop = 2.4f;
    /// <summary>
    /// The centre of the trolley. The gantry is 0.6 m higher, and the tools are placed relative to
    /// the trolley.
    /// </summary>
    private const float CraneY = 5.2f;

    /// <summary>
    /// Null makes a silent yard. Build sets it along with the object, before BuildCrane and Stream
    /// look at it.
    /// </summary>
    private GameAudio? _audio;

    private CargoYard(GameObject root) => Root = root;

    /// <summary>
    /// Parent of the yard's scenery, controller and crane. The two car containers are created
    /// without a parent and stand outside it.
    /// </summary>
    public GameObject Root { get; }

    /// <summary>
    /// Like the other parts below, this is null until Build fills it, in spite of the non-nullable
    /// type; the private build steps must respect that order.
    /// </summary>
    public Train_car_manager Manager { get; private set; } = null!;

    public Spawn_place Supply { get; private set; } = null!;

    public Manipulator Crane { get; private set; } = null!;

    public CargoTouchController Touch { get; private set; } = null!;

    public FluidButtonController DispenseButton { get; private set; } = null!;

    /// <summary>Builds the yard in the active scene; without <paramref name="audio"/> it is silent.</summary>
    public static CargoYard Build(GameHost host, ILocalization? localization, GameAudio? audio = null)
    {
        // Defines the layers first, since the renderers made below refer to them by name.
        CargoYardLayers.Define(host.Renderer.SortingLayers);
        var yard = new CargoYard(new GameObject(host, "CargoYard")) { _audio = audio };
        yard.BuildGround(host);
        // Ordered along the line from left to right, at x -40, -0.5 and 90. The Manager receives
        // them as an array, so a mark's index matters as well as its place.
        var marks = new[] { yard.Mark("MarkStart", -40f), yard.Mark("MarkLoad", LoadX - 0.5f), yard.Mark("MarkLeave", 90f) };
        var cars = new GameObject(host, "TrainCarContainer");
        var extraCars = new GameObject(host, "AddTrainContainer");

        var controller = new GameObject(host, "CargoController", yard.Root.Transform);
        yard.Manager = controller.AddComponent(new Train_car_manager
        {
            TrainCar_placement = marks,
            trainCarContainer = cars.Transform,
            addTrainContainer = extraCars.Transform,
            localization = localization,
        });
        yard.Supply = controller.AddComponent(new Spawn_place { localization = localization, train_Car_Manager = yard.Manager });
        // The Manager and the Supply refer to each other, so this half of the link has to wait
        // until both exist.
        yard.Manager.spawner_place = yard.Supply;
        yard.Touch = yard.BuildTouch(host);
        yard.Supply.touchController = yard.Touch;
        // Must come after the Manager and the Supply are set: BuildCrane copies both into the
        // Manipulator, and would copy null if called earlier.
        yard.Crane = yard.BuildCrane(host);
        yard.DispenseButton = controller.AddComponent<FluidButtonController>();
        yard.Crane.fluidBtnController = yard.DispenseButton;
        yard.Manager.manipulator = yard.Crane;
        yard.Supply.manipulator = yard.Crane;
        // Finds the hopper's child by name, so the string must match the object that BuildCrane
        // creates.
        yard.Supply.bulk_spawn = yard.Crane.Bulk_go!.Transform.Find("Drop");
        // Start and finish lie 12 m apart at the same height, x -22 and x -10 at y 3.0, which is
        // 0.6 m above the platform's surface.
        yard.Supply.spawnPlace_start = yard.Point("GroupStart", new Vector2(PlatformX - 12f, PlatformTop + 0.6f));
        yard.Supply.spawnPlace_finish = yard.Point("GroupFinish", new Vector2(PlatformX, PlatformTop + 0.6f));
        yard.Supply.returners.Add(yard.BuildPlatform(host));
        yard.Supply._manipulatorArea.Add(yard.Crane.GameObject);
        // Comes after the crane because each zone keeps a reference to it.
        yard.BuildSpillZones(host);
        return yard;
    }

    private void BuildGround(GameHost host)
    {
        // The last argument sets both the drawing order and the wave's shift, so the near hills
        // cover the far ones and their crests do not line up.
        Hills(host, "FarHills", Color.FromHex("#b9c9a0"), 2.6f, 1.4f, 9f, 0);
        Hills(host, "NearHills", Color.FromHex("#93ad78"), 1.4f, 1.1f, 6f, 1);
        var ground = new GameObject(host, "Ground", Root.Transform);
        // The box is 8 m high, so a centre 4 m below GroundTop brings its upper face exactly to
        // GroundTop. It runs from x -80 to 120, and its collider is what loose cargo lands on.
        ground.Transform.Position = new Vector2(20, GroundTop - 4f);
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(200, 8) });
        ground.AddComponent(new SpriteRenderer
        {
            Picture = CargoPictures.Box(host, "ground", new Vector2(4, 8), Color.FromHex("#8c6d4f"), 0),
            Size = new Vector2(200, 8),
            SortingLayerName = CargoYardLayers.Background,
        });
        var rail = new GameObject(host, "Rails", Root.Transform);
        // Centred half its height below RailTop, so the rail fills -0.1 to 0. It is a picture
        // without a collider.
        rail.Transform.Position = new Vector2(20, RailTop - RailHeight / 2);
        rail.AddComponent(new SpriteRenderer { Picture = CargoPictures.Box(host, "rail", new Vector2(4, RailHeight), CargoPictures.Steel, 0), Size = new Vector2(200, RailHeight), SortingLayerName = CargoYardLayers.Background, SortingOrder = 1 });
    }

    /// <summary>A soft silhouette of rolling hills behind the yard, <paramref name="baseHeight"/> and more above the ground, filled down to it.</summary>
    private void Hills(GameHost host, string name, Color colour, float baseHeight, float amplitude, float wavelength, int order)
    {
        var points = new List<Vector2>();
        // Each step of half a wavelength turns the sine by a quarter circle, so four points make
        // one wave, and a wave is two wavelengths long: 18 m for the far hills. The factor runs
        // from 0 to 2 and is halved by the 0.5, so those hills rise between 2.6 and 4.0 m above
        // the ground.
        for (var x = -60f; x <= 100f; x += wavelength / 2)
            points.Add(new Vector2(x, GroundTop + baseHeight + amplitude * 0.5f * (1 + MathF.Sin(x / wavelength * MathF.PI + order * 1.7f))));
        // The fill reaches 1 m below the ground's top, so no gap can open along the horizon.
        var hills = new GameObject(host, name, Root.Transform).AddComponent(new SplineStripRenderer
        {
            Color = colour,
            Width = 0.12f,
            Smoothness = 6,
            FillBottom = GroundTop - 1f,
            FillColor = colour,
            SortingLayerName = CargoYardLayers.Background,
            SortingOrder = -5 + order,
        });
        hills.SetPoints(points.ToArray());
    }

    /// <summary>
    /// Builds the gantry, the trolley with its two tools and their streams, and the cable, and
    /// hands the parts to the Manipulator. Needs Manager, Supply and _audio to be set already.
    /// </summary>
    private Manipulator BuildCrane(GameHost host)
    {
        var gantry = new GameObject(host, "CraneRail", Root.Transform);
        gantry.Transform.Position = new Vector2(LoadX, CraneY + 0.6f);
        // The gantry is 6 * 2 + 3 = 15 m long, so its ends fall on the legs at 7.5 m either side.
        // The trolley, limited to 6 m, stops 1.5 m short of them.
        gantry.AddComponent(new SpriteRenderer { Picture = CargoPictures.Box(host, "crane-rail", new Vector2(CraneReach * 2 + 3, 0.3f), CargoPictures.Outline, 0.05f), SortingLayerName = CargoYardLayers.Train, SortingOrder = 10 });
        foreach (var side in new[] { -1, 1 })
        {
            var leg = new GameObject(host, "CraneLeg", Root.Transform);
            // A leg reaches from the ground at -0.1 to the gantry at 5.8: it is 5.9 m long and
            // centred at 2.85.
            leg.Transform.Position = new Vector2(LoadX + side * (CraneReach + 1.5f), (CraneY + 0.6f + GroundTop) / 2);
            leg.AddComponent(new SpriteRenderer { Picture = CargoPictures.Box(host, "crane-leg", new Vector2(0.35f, CraneY + 0.6f - GroundTop), CargoPictures.Crane, 0.05f), SortingLayerName = CargoYardLayers.Background, SortingOrder = 2 });
        }

        var crane = new GameObject(host, "Manipulator", Root.Transform);
        crane.Transform.Position = new Vector2(LoadX, CraneY);
        // A kinematic body is not pulled by gravity or pushed by cargo; it goes where it is told.
        crane.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        crane.AddComponent(new SpriteRenderer { Picture = CargoPictures.Box(host, "trolley", new Vector2(1.4f, 0.6f), CargoPictures.Crane, 0.12f), SortingLayerName = CargoYardLayers.Train, SortingOrder = 11 });
        var zone = new GameObject(host, "CargoZone", crane.Transform);
        // The cargo zone is 6 m high and shifted down by 3, so it begins at the trolley's centre
        // and reaches below the rail. The grab box runs from 0.8 m above that centre to 2.4 m
        // below it, enough for the nozzle, which ends at 2.1. A longer tool needs a larger box.
        var manipulator = crane.AddComponent(new Manipulator
        {
            minX = LoadX - CraneReach,
            maxX = LoadX + CraneReach,
            isAnim = true,
            cargoZone = zone.AddComponent(new BoxCollider2D { Size = new Vector2(3, 6), IsTrigger = true, Offset = new Vector2(0, -3) }),
            Train_Car_Manager = Manager,
            spawnPlace = Supply,
            MoveSound = _audio == null ? null : crane.AddComponent(CargoSounds.CraneMotor(_audio)),
            VolumeMoveSound = CargoSounds.CraneVolume,
            PitchMoveSound = new Vector2(0.9f, 1.1f),
            // The trolley, its wheels and the tool hanging from it, with a finger's width to spare.
            grabCentre = new Vector2(0, -0.8f),
            grabSize = new Vector2(2.6f, 3.2f),
            groundY = GroundTop,
            spotAboveRim = CargoCars.SpotAboveRim,
        });
        foreach (var side in new[] { -0.45f, 0.45f })
        {
            var wheel = new GameObject(host, "CraneWheel", crane.Transform);
            wheel.Transform.LocalPosition = new Vector2(side, 0.4f);
            wheel.AddComponent(new SpriteRenderer { Picture = CargoPictures.Disc(host, "crane-wheel", 0.3f, CargoPictures.Steel, spokes: true), SortingLayerName = CargoYardLayers.Train, SortingOrder = 12 });
            manipulator.Wheels.Add(wheel.Transform);
        }
        // Half the wheel picture's 0.3 m; the two must change together for the wheels' turning to
        // match their size.
        manipulator.wheels_radius = 0.15f;

        // The hopper is 1.4 m high, so a centre 1.0 m down puts its top at the trolley's
        // underside.
        var hopper = new GameObject(host, "Hopper", crane.Transform);
        // The tools hang from the trolley's underside, 0.3 m below its centre.
        hopper.Transform.LocalPosition = new Vector2(0, -1.0f);
        hopper.AddComponent(new SpriteRenderer { Picture = CargoPictures.Box(host, "hopper", new Vector2(1.6f, 1.4f), CargoPictures.Crane, 0.3f), SortingLayerName = CargoYardLayers.Train, SortingOrder = 11 });
        manipulator.Bulk_Collider.Add(hopper.AddComponent(new BoxCollider2D { Size = new Vector2(1.2f, 1.2f), IsTrigger = true }));
        // An empty marker 0.2 m below the hopper's mouth, which Build looks up by this name as the
        // place where bulk pieces appear.
        new GameObject(host, "Drop", hopper.Transform).Transform.LocalPosition = new Vector2(0, -0.9f);
        manipulator.Bulk_go = hopper;
        // The number passed to Stream becomes the stream's id_cargo, which tells it apart from the
        // other two.
        manipulator.smallBulk_paricle_system = Stream(host, hopper, -1, Color.FromHex("#d9b861"));

        // Hung like the hopper: half of 1.8 m is 0.9, so the centre at -1.2 puts the top at -0.3
        // and the tip at -2.1.
        var nozzle = new GameObject(host, "Nozzle", crane.Transform);
        nozzle.Transform.LocalPosition = new Vector2(0, -1.2f);
        nozzle.AddComponent(new SpriteRenderer { Picture = CargoPictures.Box(host, "nozzle", new Vector2(0.35f, 1.8f), CargoPictures.Steel, 0.1f), SortingLayerName = CargoYardLayers.Train, SortingOrder = 11 });
        manipulator.liquid_collider.Add(nozzle.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 1.8f), IsTrigger = true }));
        // Both liquids leave the same nozzle at the same point and differ in id and colour.
        manipulator.Liquids.Add(Stream(host, nozzle, 3, Color.FromHex("#e0b34a")));
        manipulator.Liquids.Add(Stream(host, nozzle, 4, Color.FromHex("#2b2622")));
        manipulator.Liquid_go = nozzle;

        // The cable is a child of the yard and not of the trolley, so it does not follow by
        // parenting; the Manipulator gets its transform as horizontal. It fills the 0.6 m between
        // the trolley's centre and the gantry.
        var beam = new GameObject(host, "Cable", Root.Transform);
        beam.Transform.Position = new Vector2(LoadX, CraneY + 0.3f);
        beam.AddComponent(new SpriteRenderer { Picture = CargoPictures.Box(host, "cable", new Vector2(0.08f, 0.6f), CargoPictures.Outline, 0), SortingLayerName = CargoYardLayers.Train, SortingOrder = 10 });
        manipulator.horizontal = beam.Transform;
        // Called last, when the tools, colliders and streams have all been assigned.
        manipulator.PourOntoGround();
        return manipulator;
    }

    /// <summary>A pouring stream under a crane tool, off until dispensing.</summary>
    private LiquidCargo Stream(GameHost host, GameObject tool, int cargoId, Color colour)
    {
        var holder = new GameObject(host, "Stream" + cargoId, tool.Transform);
        // For the nozzle, 0.9 m down is exactly its tip; for the hopper it is 0.2 m below the
        // mouth.
        holder.Transform.LocalPosition = new Vector2(0, -0.9f);
        // Speed, lifetime and gravity together set how far a drop falls before it fades: about 2.5
        // m for the slowest and shortest-lived, and 4.8 m for the fastest. The nozzle's tip is 3.2
        // m above the ground, so shortening the lifetime can end the stream in mid-air.
        var particles = holder.AddComponent(new ParticleSystem
        {
            EmissionEnabled = false,
            RateOverTime = 90,
            Direction = -90,
            Spread = 6,
            StartSpeed = new MinMax(2.5f, 3.5f),
            StartSize = new MinMax(0.12f, 0.2f),
            StartLifetime = new MinMax(0.5f, 0.7f),
            Gravity = new Vector2(0, -9.81f),
            StartColor = colour,
            EndColor = colour.WithAlpha(0.4f),
            Picture = CargoPictures.Disc(host, "drop", 0.2f, colour),
            SortingLayerName = CargoYardLayers.Train,
            SortingOrder = 9,
        });
        // Each stream has a sound source of its own on its holder, or null in a silent yard.
        var stream = holder.AddComponent(new LiquidCargo { id_cargo = cargoId, sound = _audio == null ? null : holder.AddComponent(CargoSounds.Pour(_audio)) });
        stream.particleSystems.Add(particles);
        return stream;
    }

    private CargoTouchController BuildTouch(GameHost host)
    {
        var anchor = new GameObject(host, "TouchAnchor", Root.Transform);
        var body = anchor.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var joint = anchor.AddComponent(new FixedJoint2D { Frequency = 8, DampingRatio = 0.9f });
        // The joint starts switched off, so nothing is tied to the anchor at first. Its spring, at
        // a damping just under 1, lets a held piece trail softly instead of snapping to the
        // anchor.
        joint.Enabled = false;
        return anchor.AddComponent(new CargoTouchController { _rb = body, _joint = joint });
    }

    /// <summary>Where hand cargo arrives and waits; hidden for bulk.</summary>
    private GameObject BuildPlatform(GameHost host)
    {
        var platform = new GameObject(host, "Platform", Root.Transform);
        // Half of the 0.4 m plank is 0.2, so its upper face lies at PlatformTop. The collider is
        // solid, and cargo can rest on it.
        platform.Transform.Position = new Vector2(PlatformX, PlatformTop - 0.2f);
        platform.AddComponent(new BoxCollider2D { Size = new Vector2(5.5f, 0.4f) });
        platform.AddComponent(new SpriteRenderer { Picture = CargoPictures.Box(host, "platform", new Vector2(5.5f, 0.4f), CargoPictures.Wood, 0.05f), SortingLayerName = CargoYardLayers.Train });
        foreach (var x in new[] { -2.4f, 2.4f })
        {
            var post = new GameObject(host, "PlatformPost", platform.Transform);
            // Relative to the plank's centre at 2.2, this is -1.25. With a length of 2.5 m a post
            // runs from the middle of the plank down into the ground.
            post.Transform.LocalPosition = new Vector2(x, (GroundTop - PlatformTop) / 2);
            post.AddComponent(new SpriteRenderer { Picture = CargoPictures.Box(host, "platform-post", new Vector2(0.25f, PlatformTop - GroundTop), CargoPictures.Wood, 0.03f), SortingLayerName = CargoYardLayers.Background, SortingOrder = 3 });
        }
        return platform;
    }

    /// <summary>Ground either side of the loading spot: spilled bulk goes, dropped hand pieces go home.</summary>
    private void BuildSpillZones(GameHost host)
    {
        // Zones 52 m wide centred 30 m to either side cover -56 to -4 and 4 to 56. The 8 m between
        // them stays free, so cargo under the crane at the loading spot is not caught.
        foreach (var x in new[] { LoadX - 30f, LoadX + 30f })
        {
            var zone = new GameObject(host, "SpillZone", Root.Transform);
            // The zone is 0.6 m high, so this centre sets its lower edge on the ground and its
            // upper edge at y 0.5.
            zone.Transform.Position = new Vector2(x, GroundTop + 0.3f);
            zone.AddComponent(new BoxCollider2D { Size = new Vector2(52f, 0.6f), IsTrigger = true });
            // Both flags are on, so one zone serves bulk and hand cargo alike.
            zone.AddComponent(new CargoDestroyer { manipulator = Crane, Bulk = true, Mapinulator = true });
        }
    }

    private Transform Mark(string name, float x) => Point(name, new Vector2(x, RailTop));

    /// <summary>
    /// Makes a bare object with no picture or collider, of use for its position alone.
    /// </summary>
    private Transform Point(string name, Vector2 at)
    {
        var point = new GameObject(Root.Host, name, Root.Transform);
        point.Transform.Position = at;
        return point.Transform;
    }
}
