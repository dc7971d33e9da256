/*
 * Registers the builders that make cargo objects when something instantiates them by path.
 * Register first adds the fixed car-load displays, then walks the cargo table and lets
 * RegisterKind choose shape, collider and colour by cargo type. Pair registers a physics piece and
 * its still twin from one picture function, and Group registers a parent that instantiates several
 * pieces by their path. The builders run later than the registration, so what they capture must
 * stay valid until then.
 */
using System.Numerics;
using CodeBase.Logic.Cargo;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;

namespace Art.Cargo;

/// <summary>
/// The cargo pieces: for every cargo kind its physics piece (tagged "Cargo"), its picture-only twin and its
/// group, plus the cargo objects the cars show (heap, bundles, crates, machines).
/// </summary>
public static class CargoPieces
{
    public const string HeapDisplay = "Prefabs/Cargo/CarLoads/Heap";
    public const string BundleDisplay = "Prefabs/Cargo/CarLoads/Bundle";
    public const string CrateDisplay = "Prefabs/Cargo/CarLoads/Crate";
    /// <summary>
    /// The position in this array also picks the colour, through Machine, so reordering the paths
    /// repaints the machines.
    /// </summary>
    public static readonly string[] MachineDisplays = ["Prefabs/Cargo/CarLoads/Tractor", "Prefabs/Cargo/CarLoads/Excavator", "Prefabs/Cargo/CarLoads/Generator"];

    /// <summary>Pieces per group of the hand kinds.</summary>
    private const int GroupSize = 4;

    public static void Register(GameHost host, CargoData cargo)
    {
        host.Templates.Register(HeapDisplay, root => Display(root, CargoPictures.Heap(root.Host, "heap", new Vector2(6.2f, 1.1f), Color.FromHex("#6d625a"))));
        host.Templates.Register(BundleDisplay, root => Display(root, Bundle(root.Host, CargoPictures.Wood)));
        host.Templates.Register(CrateDisplay, root => Display(root, Crate(root.Host)));
        for (var v = 0; v < MachineDisplays.Length; v++)
        {
            // Taken outside the builder on purpose. A for variable is shared by the lambdas that
            // capture it, so a builder calling Machine(v) itself would later read v as 3, its
            // value after the loop.
            var colour = Machine(v);
            host.Templates.Register(MachineDisplays[v], root => Display(root, CargoPictures.Box(root.Host, "machine" + colour, new Vector2(2.6f, 1.4f), colour, 0.25f)));
        }
        foreach (var type in cargo.CargoTable)
            RegisterKind(host, type);
    }

    /// <summary>
    /// Registers the templates of one table row. A cargo type without a case here registers
    /// nothing.
    /// </summary>
    private static void RegisterKind(GameHost host, CargoType type)
    {
        switch (type.type)
        {
            case cargoType.bulk:
                // Decides picture and collider together so that they match: the melon's disc is
                // 0.36 m across and its circle has half that, 0.18, as radius.
                var melon = type.cargoSubCategory == SubCategory.Арбузы;
                Pair(host, type.prefab, type.prefab_without_physics, root => melon
                    ? CargoPictures.Disc(root.Host, "melon", 0.36f, CargoPictures.CarGreen)
                    : CargoPictures.Lump(root.Host, "ore", 0.26f, Color.FromHex("#7a5a4a")),
                    melon ? new CircleCollider2D { Radius = 0.18f } : Pentagon());
                break;
            case cargoType.manipulator or cargoType.manipulator_door:
                var crate = type.type == cargoType.manipulator_door;
                // The collider sizes repeat those of the pictures in Crate and Bundle; change one
                // and the other must follow, or pieces will seem to touch too early or sink into
                // each other.
                var size = crate ? new Vector2(0.9f, 0.6f) : new Vector2(1.4f, 0.4f);
                var colour = type.cargoSubCategory == SubCategory.Трубы ? CargoPictures.Steel : CargoPictures.Wood;
                Pair(host, type.prefab, type.prefab_without_physics,
                    root => crate ? Crate(root.Host) : Bundle(root.Host, colour), new BoxCollider2D { Size = size });
                // Spacing is the piece's width plus 0.2 m of air: 1.1 m for crates and 1.6 m for
                // bundles.
                Group(host, type.prefabType, type.prefab, GroupSize, size.X + 0.2f);
                break;
            case cargoType.multipleVariants:
                for (var v = 0; v < type.objects.Count; v++)
                {
                    var variant = type.objects[v];
                    // A local of the loop body, so each variant's builder keeps its own colour.
                    var colour2 = Machine(v);
                    Pair(host, variant.rb, variant.withoutRb,
                        root => CargoPictures.Box(root.Host, "machine" + colour2, new Vector2(2.6f, 1.4f), colour2, 0.25f),
                        new BoxCollider2D { Size = new Vector2(2.6f, 1.4f) });
                    // A variant's group holds a single piece, so its offset is zero and the
                    // spacing has no effect.
                    Group(host, variant.prefab_type, variant.rb, 1, 0);
                }
                break;
        }
    }

    /// <summary>A physics piece and its picture-only twin; the collider is copied for each piece made.</summary>
    private static void Pair(GameHost host, string physics, string still, Func<GameObject, Picture> picture, Collider2D shape)
    {
        // The shape is one object held by this builder, and a component belongs to one game
        // object, hence a copy for each piece. The picture is also fetched here, when a piece is
        // made, because it needs the root's host.
        host.Templates.Register(physics, root =>
        {
            root.Tag = Cargo_save_trigger.CargoTag;
            root.AddComponent(new Rigidbody2D { Mass = 1f });
            root.AddComponent(Copy(shape));
            root.AddComponent(new SpriteRenderer { Picture = picture(root), SortingLayerName = CargoYardLayers.Train, SortingOrder = 3 });
        });
        // An empty path means the cargo has no twin.
        if (still.Length > 0)
            host.Templates.Register(still, root => Display(root, picture(root)));
    }

    private static void Group(GameHost host, string path, string piece, int count, float spacing)
    {
        // An empty path means this cargo has no group template.
        if (path.Length == 0)
            return;
        host.Templates.Register(path, root =>
        {
            // Spreads the pieces evenly about the parent's centre. Four pieces 1.6 m apart land at
            // -2.4, -0.8, 0.8 and 2.4.
            for (var i = 0; i < count; i++)
                root.Host.Instantiate(piece, root.Transform, new Vector2((i - (count - 1) / 2f) * spacing, 0), 0f);
        });
    }

    /// <summary>
    /// Adds a picture and a Cargo_type but no body or collider, so the object takes no part in
    /// physics. Its order of 4 puts it over the physics pieces, which use 3.
    /// </summary>
    private static void Display(GameObject root, Picture picture) =>
        root.AddComponent(new SpriteRenderer { Picture = picture, SortingLayerName = CargoYardLayers.Train, SortingOrder = 4 }).GameObject.AddComponent<Cargo_type>();

    /// <summary>
    /// Carries over the dimensions alone: an offset or trigger flag set on the shape would be lost.
    /// A new collider type needs a line here, otherwise the exception appears when the first piece
    /// is made, not at registration.
    /// </summary>
    private static Collider2D Copy(Collider2D shape) => shape switch
    {
        BoxCollider2D box => new BoxCollider2D { Size = box.Size },
        CircleCollider2D circle => new CircleCollider2D { Radius = circle.Radius },
        PolygonCollider2D polygon => new PolygonCollider2D { Points = polygon.Points.ToArray() },
        _ => throw new ArgumentException("CargoPieces: no copy for " + shape.GetType().Name),
    };

    /// <summary>
    /// Corners in metres around the piece's centre, about 0.24 m wide and 0.22 m high, a little
    /// inside the 0.26 m ore picture.
    /// </summary>
    private static PolygonCollider2D Pentagon() =>
        new() { Points = new Vector2[] { new(-0.11f, -0.09f), new(0.1f, -0.1f), new(0.12f, 0.06f), new(0f, 0.12f), new(-0.12f, 0.05f) } };

    private static Picture Crate(GameHost host) => CargoPictures.Box(host, "crate", new Vector2(0.9f, 0.6f), CargoPictures.Wood, 0.04f);

    /// <summary>
    /// The colour is part of the key, so wooden and steel bundles get separate pictures.
    /// </summary>
    private static Picture Bundle(GameHost host, Color colour) => CargoPictures.Box(host, "bundle" + colour, new Vector2(1.4f, 0.4f), colour, 0.18f);

    /// <summary>
    /// From the third variant on, the machines share one colour, and with it one picture key.
    /// </summary>
    private static Color Machine(int variant) => variant switch
    {
        0 => Color.FromHex("#d0612f"),
        1 => CargoPictures.Crane,
        _ => Color.FromHex("#4f7f6f"),
    };
}
