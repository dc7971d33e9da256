/*
 * Turns a table of cargo kinds into car templates that one routine assembles, with the table's
 * values switching the parts that differ. Register gives the host a build callback for each row
 * and the registry the matching icon kind. The callback runs Build on a root object: it adds the
 * controller and the sprung body first, then the helpers create the parts and store them in the
 * controller's fields and lists. Order matters, since the bellows and the coupling puff read a
 * coupler point that must already exist. The bellows, load zone, puff and fill level start hidden
 * or disabled.
 */
using System.Numerics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Cargo;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;

using Scripts.Sound;

namespace Art.Cargo;

/// <summary>
/// The car templates of the cargo kinds: a 7 m body on four sprung wheels with a coupler at each end at the
/// locomotive's coupler height, a floor and walls that hold loose pieces, a cargo trigger over the floor, the
/// holder of the car's own cargo objects, and the doors, load zone and fill level its kind needs.
/// </summary>
public static class CargoCars
{
    /// <summary>
    /// The body is centred on its own origin, so its ends lie at x -3.5 and 3.5; walls, couplers
    /// and the cargo trigger are all placed from this value.
    /// </summary>
    public const float BodyLength = 7f;
    /// <summary>
    /// Middle of the floor collider, not its surface. The floor is 0.4 thick, so loose pieces rest
    /// at FloorY + 0.2 = -0.5, the height from which the cargo trigger and the fill level also
    /// start.
    /// </summary>
    public const float FloorY = -0.7f;

    /// <summary>How far a crane car's dispensing spot starts above the top of its walls, metres.</summary>
    public const float SpotAboveRim = 0.4f;

    /// <summary>Width of a box car's sliding door leaf, metres.</summary>
    public const float SlideDoorWidth = 1.1f;
    /// <summary>
    /// Puts the coupler points half a metre beyond the body's ends, at x -4 and 4.
    /// </summary>
    private const float CouplerGap = 0.5f;
    private const float BodyMass = 2f;
    /// <summary>
    /// Axle positions along the body, left to right. The array's length sets how many wheels are
    /// built, and its order is the order of the controller's wheel list.
    /// </summary>
    private static readonly float[] WheelX = [-2.6f, -1.6f, 1.6f, 2.6f];
    private const float WheelRadius = 0.4f;
    /// <summary>
    /// With the wheel radius this puts the bottom of the wheels at -1.6. CouplerY is derived from
    /// both, so changing either moves the couplers too.
    /// </summary>
    private const float AxleY = -1.2f;

    // The couplers stand as high above the rail as the locomotive's, so a car lined up by its couplers stands on the
    // rail with the locomotive rather than hanging its ride-height difference above it.
    private static readonly float CouplerY = TrainShape.Locomotive.RideHeight - (WheelRadius - AxleY + TrainShape.RailClearance);

    private static readonly Color BellowsColour = Color.FromHex("#3A3740");

    /// <summary>
    /// One row per template. Paths must stay unique, because CargoCarKinds returns the first row
    /// that matches. WallHeight moves more than the walls: the body picture, cargo trigger, load
    /// zone, roof hatches and fill height are computed from it. IsCraneSpot has an effect only
    /// together with HasLoadZone, and a row with VariantTemplates gets a different trigger
    /// component.
    /// </summary>
    public static readonly CargoCarKind[] Kinds =
    [
        new() { Path = "Prefabs/Gameplay/Cars/BulkCar", Type = cargoType.bulk, WagonType = WagonType.Bulk, Colour = CargoPictures.CarRed, IsOpen = true,
            WallHeight = 1.4f, HasLoadZone = true, IsCraneSpot = true, PlaceTemplate = CargoPieces.HeapDisplay, Places = [new(0, 0.35f)] },
        new() { Path = "Prefabs/Gameplay/Cars/HopperCar", Type = cargoType.bulk_small, WagonType = WagonType.BulkSmall, Colour = CargoPictures.CarGreen,
            WallHeight = 1.6f, HasLoadZone = true, IsCraneSpot = true, Doors = 2, HasFill = true, FillColour = Color.FromHex("#d9b861") },
        new() { Path = "Prefabs/Gameplay/Cars/TankCar", Type = cargoType.liquid, WagonType = WagonType.Fluid, Colour = CargoPictures.CarGrey,
            WallHeight = 1.6f, HasLoadZone = true, IsCraneSpot = true, Doors = 1, HasFill = true, FillColour = Color.FromHex("#3a3530") },
        new() { Path = "Prefabs/Gameplay/Cars/FlatCar", Type = cargoType.manipulator, WagonType = WagonType.CargoSmallOpen, Colour = CargoPictures.CarBlue, IsOpen = true,
            WallHeight = 0.3f, PlaceTemplate = CargoPieces.BundleDisplay, Places = [new(-2.4f, -0.3f), new(-0.8f, -0.3f), new(0.8f, -0.3f), new(2.4f, -0.3f)] },
        new() { Path = "Prefabs/Gameplay/Cars/BoxCar", Type = cargoType.manipulator_door, WagonType = WagonType.CargoClosed, Colour = CargoPictures.CarRed,
            WallHeight = 1.8f, HasLoadZone = true, Doors = 2, PlaceTemplate = CargoPieces.CrateDisplay,
            Places = [new(-2f, -0.2f), new(0, -0.2f), new(2f, -0.2f), new(-2f, 0.45f), new(0, 0.45f), new(2f, 0.45f)] },
        new() { Path = "Prefabs/Gameplay/Cars/OpenCar", Type = cargoType.multipleVariants, WagonType = WagonType.CargoBigOpen, Colour = CargoPictures.CarBlue, IsOpen = true,
            WallHeight = 0.4f, VariantTemplates = CargoPieces.MachineDisplays },
    ];

    /// <summary>Registers the car templates and tells the registry their icon kinds; without <paramref name="audio"/> the doors are silent.</summary>
    public static void Register(GameHost host, CarTemplateKinds carKinds, GameAudio? audio = null)
    {
        foreach (var kind in Kinds)
        {
            // The callback captures its own row, and that same row object serves each car built
            // from the path, so Build must only read it; state that belongs to one car goes on the
            // car's components.
            host.Templates.Register(kind.Path, root => Build(root, kind, audio));
            carKinds.Register(kind.Path, kind.WagonType);
        }
    }

    /// <summary>
    /// Assembles one car on an empty root. The body and the wheels are sibling objects under the
    /// root, joined by wheel joints, while walls, couplers, cargo, doors and load zone hang under
    /// the body and so move with it on its springs.
    /// </summary>
    private static void Build(GameObject root, CargoCarKind kind, GameAudio? audio)
    {
        var host = root.Host;
        var car = root.AddComponent(new TrainCar_controller { type = kind.Type, wagonType = kind.WagonType, isOpenType = kind.IsOpen });
        var bodyObject = new GameObject(host, "Body", root.Transform) { Tag = "TrainCar" };
        var body = bodyObject.AddComponent(new Rigidbody2D { Mass = BodyMass });
        car.rb = body;
        // The body goes into the list first and Wheels appends the four wheels after it, five in
        // all, with a total mass of 2 + 4 × 0.25 = 3.
        car.all_RB.Add(body);
        // The picture's lower edge is fixed at FloorY - 0.25 = -0.95 and only its top follows the
        // wall height. With walls of 1.6 it is 2.1 high, centred at 0.1, and ends at 1.15.
        Picture(bodyObject, CargoPictures.Box(host, "car-" + kind.Type, new Vector2(BodyLength, kind.WallHeight + 0.5f), kind.Colour), new Vector2(0, FloorY - 0.25f + (kind.WallHeight + 0.5f) / 2), 0);
        Solid(bodyObject, "Floor", new Vector2(0, FloorY), new Vector2(BodyLength, 0.4f));
        // Each wall reaches 0.2 below FloorY, level with the floor's underside, so no gap opens at
        // the corner, and 0.2 above the nominal wall height. Its outer face is flush with the
        // body's end at 3.5 and its inner face is at 3.2.
        Solid(bodyObject, "WallLeft", new Vector2(-BodyLength / 2 + 0.15f, FloorY + kind.WallHeight / 2), new Vector2(0.3f, kind.WallHeight + 0.4f));
        Solid(bodyObject, "WallRight", new Vector2(BodyLength / 2 - 0.15f, FloorY + kind.WallHeight / 2), new Vector2(0.3f, kind.WallHeight + 0.4f));
        // Both points must exist before Bellows and CouplingPuff are called, since each of those
        // is given Connector_right.
        car.Connector_left = Point(bodyObject, "Connector_left", -BodyLength / 2 - CouplerGap);
        car.Connector_right = Point(bodyObject, "Connector_right", BodyLength / 2 + CouplerGap);
        // Automatic set-up is off so that the 0.2 distance is kept as given. The joint has no
        // partner yet and is disabled on the next line, so a new car starts uncoupled.
        car.Connector = bodyObject.AddComponent(new SpringJoint2D { AutoConfigureConnectedAnchor = false, AutoConfigureDistance = false, Distance = 0.2f, Frequency = 5, DampingRatio = 0.7f });
        car.Connector.Enabled = false;
        Bellows(root, car);
        Wheels(root, car, body);
        car.connectParticles = CouplingPuff(bodyObject, car.Connector_right);

        // As wide as the space between the walls' inner faces, 7 - 0.6 = 6.4, and taller than the
        // walls so that heaped pieces still count. The 0.8 minimum helps low cars: walls of 0.3
        // give a height of 2.0 rather than 1.5.
        var interior = new Vector2(BodyLength - 0.6f, MathF.Max(kind.WallHeight, 0.8f) + 1.2f);
        var triggerObject = new GameObject(host, "CargoTrigger", bodyObject.Transform);
        triggerObject.Transform.LocalPosition = new Vector2(0, FloorY + 0.2f + interior.Y / 2);
        var triggerArea = triggerObject.AddComponent(new BoxCollider2D { Size = interior, IsTrigger = true });
        // Cars whose cargo comes in variants need the component that keeps a separate set of
        // objects for each variant; the others keep one list, filled from Places below.
        var trigger = kind.VariantTemplates.Length > 0 ? triggerObject.AddComponent<Cargo_save_multiple>() : triggerObject.AddComponent<Cargo_save_trigger>();
        car.cargo_Save_Trigger = trigger;
        car.cargoCollider = triggerArea;

        // The holder has no offset of its own, so Places are in body coordinates. A place at y
        // -0.3 is 0.2 above the floor's surface at -0.5.
        var holder = new GameObject(host, "Cargo", bodyObject.Transform);
        car.cargo_tr = holder.Transform;
        foreach (var place in kind.Places)
            trigger.cargo.Add(host.Instantiate(kind.PlaceTemplate, holder.Transform, place, 0f));
        // The variants share one spot in the middle of the car, and the index in VariantTemplates
        // becomes the index in objects, so reordering the templates changes which variant shows
        // which object.
        if (trigger is Cargo_save_multiple variants)
            for (var v = 0; v < kind.VariantTemplates.Length; v++)
                variants.objects[v] = [host.Instantiate(kind.VariantTemplates[v], holder.Transform, new Vector2(0, FloorY + 0.9f), 0f)];

        if (kind.HasLoadZone)
            car.LoadZone.Add(LoadZone(bodyObject, kind));
        Doors(bodyObject, car, kind, audio);
        if (kind.HasFill)
            Fill(bodyObject, car, kind);
    }

    /// <summary>
    /// Hangs each wheel on a joint that belongs to the body. The wheel starts exactly at the
    /// joint's anchor, so the spring is not stretched when the car appears; this relies on the body
    /// having no offset from the root.
    /// </summary>
    private static void Wheels(GameObject root, TrainCar_controller car, Rigidbody2D body)
    {
        var host = root.Host;
        for (var i = 0; i < WheelX.Length; i++)
        {
            var axle = new Vector2(WheelX[i], AxleY);
            var wheelObject = new GameObject(host, "Wheel" + i, root.Transform) { Tag = "TrainCar" };
            wheelObject.Transform.LocalPosition = axle;
            var wheel = wheelObject.AddComponent(new Rigidbody2D { Mass = 0.25f });
            wheelObject.AddComponent(new CircleCollider2D { Radius = WheelRadius });
            wheelObject.AddComponent<SparkOnSlide>();
            Picture(wheelObject, CargoPictures.Disc(host, "wheel", WheelRadius * 2, CargoPictures.Steel, spokes: true), Vector2.Zero, 1);
            var joint = body.GameObject.AddComponent(new WheelJoint2D
            {
                ConnectedBody = wheel,
                Anchor = axle,
                AutoConfigureConnectedAnchor = false,
                ConnectedAnchor = Vector2.Zero,
                SuspensionFrequency = 6,
                SuspensionDampingRatio = 0.7f,
            });
            car.wheels.Add(joint);
            car.all_RB.Add(wheel);
        }
    }

    /// <summary>A see-through green marker over the opening; for crane cars also the crane's dispensing spot above it.</summary>
    private static GameObject LoadZone(GameObject body, CargoCarKind kind)
    {
        // With walls of 1.4 the zone sits at -0.7 + 1.4 + 0.4 = 1.1.
        var zone = new GameObject(body.Host, "LoadZone", body.Transform);
        zone.Transform.LocalPosition = new Vector2(0, FloorY + kind.WallHeight + SpotAboveRim);
        var marker = Picture(zone, CargoPictures.Box(body.Host, "load-zone", new Vector2(BodyLength - 1f, 0.25f), Color.FromHex("#7fd36b")), Vector2.Zero, 5);
        marker.Color = Color.White.WithAlpha(0.6f);
        if (kind.IsCraneSpot)
        {
            // The spot is 2.4 high and raised by half of that, so its lower edge lies on the
            // zone's own height. As a child of the zone it is switched on and off with it, and the
            // tag is the one Manipulator defines for such places.
            var spot = new GameObject(body.Host, "FluidPlace", zone.Transform) { Tag = Scripts.Cargo_loading.Manipulator.FluidPlaceTag };
            spot.Transform.LocalPosition = new Vector2(0, 1.2f);
            spot.AddComponent(new BoxCollider2D { Size = new Vector2(BodyLength - 1.5f, 2.4f), IsTrigger = true });
        }
        // Hidden until something activates it through the controller's LoadZone list.
        zone.SetActive(false);
        return zone;
    }

    /// <summary>
    /// Adds the kind's doors to the controller's Door list in index order; a kind with no doors
    /// adds nothing. The door's transform is what is handed over, so its origin matters when it is
    /// moved or turned.
    /// </summary>
    private static void Doors(GameObject body, TrainCar_controller car, CargoCarKind kind, GameAudio? audio)
    {
        for (var i = 0; i < kind.Doors; i++)
        {
            var door = new GameObject(body.Host, "Door" + i, body.Transform);
            if (kind.Type == cargoType.manipulator_door)
            {
                // Two leaves across the middle of the side that slide open 2.25 m to the right: narrow enough to
                // stay on the car's own side, clear of the locomotive, and drawn behind the crates they let in.
                door.Transform.LocalPosition = new Vector2((i - 0.5f) * SlideDoorWidth, FloorY + 0.95f);
                Picture(door, CargoPictures.Box(body.Host, "slide-door", new Vector2(SlideDoorWidth - 0.05f, 1.5f), Color.Lerp(kind.Colour, CargoPictures.Outline, 0.25f)), Vector2.Zero, 3);
            }
            else
            {
                // A hatch hinged at its outer end, lying on the roof.
                var x = kind.Doors == 1 ? 0.6f : (i < kind.Doors / 2 ? -0.2f : 0.2f);
                // The origin sits at one end of the 1.2 m hatch. A single hatch has its origin at
                // 0.6 and its picture reaches back to -0.6, centred on the roof. A pair has
                // origins at -0.2 and 0.2 and reaches out to -1.4 and 1.4.
                door.Transform.LocalPosition = new Vector2(x, FloorY + kind.WallHeight + 0.3f);
                var side = i < kind.Doors / 2 || kind.Doors == 1 ? -1 : 1;
                // The offset is not zero, so Picture puts the renderer on a child object, and
                // turning the door swings the hatch about its end instead of its middle.
                Picture(door, CargoPictures.Box(body.Host, "hatch", new Vector2(1.2f, 0.15f), CargoPictures.Steel), new Vector2(side * 0.6f, 0), 6);
            }
            car.Door.Add(door.Transform);
        }
        // DoorSounds is given the controller's own list, not a copy, and the sound component is
        // added to the body first because it is an argument of the second.
        if (kind.Doors > 0 && audio != null)
            body.AddComponent(new DoorSounds { doors = car.Door, sound = body.AddComponent(CargoSounds.Door(audio)) });
    }

    /// <summary>
    /// Gives each car its own material, held by both the controller and FillLevel. That shared
    /// instance is the link between them, so replacing it on one side only would cut the level off
    /// from the car.
    /// </summary>
    private static void Fill(GameObject body, TrainCar_controller car, CargoCarKind kind)
    {
        car.CargoMaterialFuller = new Material(new Shader("CargoFill", ""));
        var levelObject = new GameObject(body.Host, "FillLevel", body.Transform);
        var size = new Vector2(BodyLength - 0.8f, kind.WallHeight - 0.1f);
        levelObject.Transform.LocalPosition = new Vector2(0, FloorY + 0.2f);
        // The picture is one metre square; the full extent goes to FillLevel separately, 6.2 by
        // 1.5 for walls of 1.6, with the floor's surface as its bottom.
        var level = Picture(levelObject, CargoPictures.Box(body.Host, "fill-" + kind.Type, new Vector2(1, 1), kind.FillColour, 0f), Vector2.Zero, 2);
        level.Enabled = false;
        body.AddComponent(new FillLevel { material = car.CargoMaterialFuller, level = level, fullSize = size, bottomY = FloorY + 0.2f });
    }

    /// <summary>
    /// Adds a box collider on a child of the body that has no Rigidbody2D of its own; the position
    /// is the box's centre.
    /// </summary>
    private static void Solid(GameObject body, string name, Vector2 at, Vector2 size)
    {
        var part = new GameObject(body.Host, name, body.Transform);
        part.Transform.LocalPosition = at;
        part.AddComponent(new BoxCollider2D { Size = size });
    }

    /// <summary>The bellows from the car's front coupler to the end it couples to, behind the body.</summary>
    private static void Bellows(GameObject root, TrainCar_controller car)
    {
        var bellows = root.AddComponent(new GofraDual { leftPart = car.Connector_right, maxHeight = 0.06f });
        var picture = CargoPictures.Box(root.Host, "bellows", new Vector2(0.1f, 0.75f), BellowsColour, radiusMetres: 0.03f);
        for (var i = 0; i < 4; i++)
        {
            // The parts hang under the root, not the body, share one picture and stay inactive
            // until GofraDual's side shows them.
            var part = new GameObject(root.Host, "BellowsPart" + i, root.Transform);
            part.AddComponent(new SpriteRenderer { Picture = picture, SortingLayerName = CargoYardLayers.Train, SortingOrder = -1 });
            part.SetActive(false);
            bellows.parts.Add(part.Transform);
        }
    }

    /// <summary>
    /// An empty marker under the body. Only x is chosen by the caller, since every coupler must
    /// stand at the same height for cars to line up.
    /// </summary>
    private static Transform Point(GameObject body, string name, float x)
    {
        var point = new GameObject(body.Host, name, body.Transform);
        point.Transform.LocalPosition = new Vector2(x, CouplerY);
        return point.Transform;
    }

    /// <summary>Seconds the coupling puff emits for once shown.</summary>
    public const float CouplingPuffSeconds = 0.3f;

    /// <summary>
    /// A puff of dust with a few sparks at the front coupler, hidden until the car couples: shown, it plays once
    /// for <see cref="CouplingPuffSeconds"/>.
    /// </summary>
    private static GameObject CouplingPuff(GameObject body, Transform coupler)
    {
        var host = body.Host;
        var puff = new GameObject(host, "CouplingPuff", body.Transform);
        puff.Transform.LocalPosition = coupler.LocalPosition;
        // Deactivated before the particle systems are added, so neither can begin to play while
        // the car is being built.
        puff.SetActive(false);
        puff.AddComponent(new ParticleSystem
        {
            Picture = Art.Train.LocomotiveArt.Puff(host.Renderer.Pictures), RateOverTime = 60, Duration = CouplingPuffSeconds,
            StartSize = new MinMax(0.25f, 0.45f), StartSpeed = new MinMax(0.8f, 2f), StartLifetime = new MinMax(0.5f, 0.8f),
            StartRotation = new MinMax(0, 360), AngularVelocity = new MinMax(-60, 60), Direction = 90, Spread = 150, EndSizeMultiplier = 2.5f,
            StartColor = Color.FromHex("#CFC6B8").WithAlpha(0.9f), EndColor = Color.FromHex("#CFC6B8").WithAlpha(0),
            SortingLayerName = CargoYardLayers.Train, SortingOrder = 9,
        });
        // A child of the puff, so showing the puff starts both. The sparks stop sooner, after 0.3
        // × 0.6 = 0.18 seconds, which at 40 a second is about seven of them against some eighteen
        // dust particles.
        var sparks = new GameObject(host, "Sparks", puff.Transform).AddComponent(new ParticleSystem
        {
            Picture = Art.Train.LocomotiveArt.Spark(host.Renderer.Pictures), RateOverTime = 40, Duration = CouplingPuffSeconds * 0.6f,
            StartSize = new MinMax(0.06f, 0.12f), StartSpeed = new MinMax(2, 4), StartLifetime = new MinMax(0.2f, 0.4f),
            Direction = 90, Spread = 140, Gravity = new Vector2(0, -8),
            StartColor = Art.Train.TrainPalette.Spark, EndColor = Color.FromHex("#FF7A2F").WithAlpha(0),
            SortingLayerName = CargoYardLayers.Train, SortingOrder = 10,
        });
        sparks.Seed = 17;
        return puff;
    }

    /// <summary>
    /// Draws on the train layer, where order decides what covers what: bellows -1, body 0, wheels
    /// 1, fill 2, sliding doors 3, load zone 5, hatches 6, dust 9, sparks 10. A picture at zero
    /// offset goes on the owner itself; any other offset gets a child object, so the owner's origin
    /// stays where it is.
    /// </summary>
    internal static SpriteRenderer Picture(GameObject owner, Picture picture, Vector2 at, int order)
    {
        var holder = owner;
        if (at != Vector2.Zero)
        {
            holder = new GameObject(owner.Host, owner.Name + "Picture", owner.Transform);
            holder.Transform.LocalPosition = at;
        }
        return holder.AddComponent(new SpriteRenderer { Picture = picture, SortingLayerName = CargoYardLayers.Train, SortingOrder = order });
    }
}
