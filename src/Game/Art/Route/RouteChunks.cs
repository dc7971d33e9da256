using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using CodeBase.Logic.Gameplay;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.Parallax_chanks_trees;
using Scripts.gameplay.Train;

namespace Art.Route;

/// <summary>
/// The chunk set of one region: three level chunks, the up and down slopes of the four hill shapes, and one
/// tunnel and one bridge variation. Every piece's track surface has an edge collider on the ground layer, and a
/// hill zone over it: a slope's pulls against the climb (the engine heats climbing and cools descending), a level
/// piece's clears the force again, since a zone's values stay until the next one.
/// </summary>
internal sealed class RouteChunks
{
    public const string Layer = "Hills";

    /// <summary>Metres per repeat of the earth under the track, level or sloped.</summary>
    private const float EarthTile = 5;

    /// <summary>Hill shapes by id: horizontal length and rise of the slope, metres (slopes of 3 to 10 degrees).</summary>
    public static readonly (int id, float width, float rise)[] Shapes = [(1, 30, 2.2f), (2, 26, 3f), (3, 22, 3.6f), (4, 44, 2.4f)];

    /// <summary>
    /// Hill force in newtons per unit of a slope's grade (rise over run). The engine reads force / 20 as its hill
    /// modifier, so the gentlest slope (grade 0.055) adds about half the heat of full throttle and the steepest
    /// (0.164) about one and a half times as much: a few degrees of the gauge per climb.
    /// </summary>
    public const float HillForcePerGrade = 200;

    /// <summary>Linear damping of a body climbing a slope (none on level track and downhill).</summary>
    public const float ClimbDamping = 0.03f;

    /// <summary>Height of a hill zone above the rail, metres: the whole train stands inside it.</summary>
    private const float ZoneHeight = 8;

    /// <summary>x of a portal's arch from the centre of its tunnel piece, metres (the bore starts behind it).</summary>
    private const float PortalArch = 0.55f;

    private readonly GameHost _host;
    private readonly Transform _holder;

    public RouteChunks(GameHost host, Transform holder)
    {
        _host = host;
        _holder = holder;
    }

    private PictureCache Pictures => _host.Renderer.Pictures;

    public Chunks_region Build(RegionType region)
    {
        var chunks = new List<Chunk_sprite>();
        float[] chances = [60, 25, 15];
        for (var v = 0; v < chances.Length; v++)
            chunks.Add(Level(region, v, chances[v]));
        foreach (var (id, width, rise) in Shapes)
        {
            chunks.Add(Hill(region, id, width, rise));
            chunks.Add(Hill(region, id, width, -rise));
        }
        chunks.Add(TunnelPiece(region, Tonnel.type.Start));
        chunks.Add(TunnelPiece(region, Tonnel.type.Block));
        chunks.Add(TunnelPiece(region, Tonnel.type.End));
        chunks.Add(BridgePiece(region, Bridge.type.Start));
        chunks.Add(BridgePiece(region, Bridge.type.Block));
        chunks.Add(BridgePiece(region, Bridge.type.End));
        return new Chunks_region { type = region, chunks = chunks.ToArray() };
    }

    private T Template<T>(string name, Action<GameObject> build) where T : Chunk_sprite =>
        _host.Templates.Build(name, root =>
        {
            root.Layer = GroundLayer.Layer;
            build(root);
        }, _holder).GetComponent<T>()!;

    private static void Track(GameObject root, Vector2 from, Vector2 to) =>
        root.AddComponent(new EdgeCollider2D { Points = [from, to], Friction = 1 });

    private Chunk_sprite Level(RegionType region, int variant, float chance) =>
        Template<Chunk_sprite>($"{region}Level{variant}", root =>
        {
            root.AddComponent(new SpriteRenderer { Picture = RouteArt.Ground(Pictures, region, variant), Size = new Vector2(20, 30), SortingLayerName = Layer });
            var chunk = root.AddComponent(new Chunk_sprite { chance = chance, PercentLayer = 1 });
            chunk.calcPoint();
            chunk.inputPoint.Y = chunk.outputPoint.Y = chunk.UpPoint.Y;
            chunk.OnAuthoring();
            // The earth under the picture, laid from the world's origin like the hills' so the two continue.
            var earth = new GameObject(root.Host, "Earth", root.Transform);
            earth.AddComponent(new SplineStripRenderer
            {
                Color = Color.Clear, SortingLayerName = Layer, SortingOrder = -1,
                FillBottom = chunk.UpPoint.Y - 30, FillPicture = RouteArt.Earth(Pictures, region), FillTileSize = EarthTile, FillInWorld = true,
            }).SetPoints([new Vector2(-10, chunk.UpPoint.Y), new Vector2(10, chunk.UpPoint.Y)]);
            Track(root, chunk.inputPoint with { X = -10 }, chunk.outputPoint with { X = 10 });
            LevelZone(root, 20, chunk.UpPoint.Y);
        });

    /// <summary>The track of a slope, about the piece's centre: an eased curve over the width, level at both ends.</summary>
    public static List<Vector2> HillCurve(float width, float rise)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12f;
            var eased = t * t * (3 - 2 * t);
            points.Add(new Vector2(-width / 2 + width * t, -rise / 2 + rise * eased));
        }
        return points;
    }

    /// <summary>A slope drawn along an eased curve: rail strip on top, earth filled 30 m down.</summary>
    private Chunk_shape Hill(RegionType region, int id, float width, float rise) =>
        Template<Chunk_shape>($"{region}Hill{id}{(rise > 0 ? "Up" : "Down")}", root =>
        {
            var points = HillCurve(width, rise);
            root.AddComponent(new SplineStripRenderer
            {
                Picture = RouteArt.Rail(Pictures, region), Width = 3.75f, TileLength = 5f, SortingLayerName = Layer, SortingOrder = 1,
                FillBottom = -Math.Abs(rise) / 2 - 30, FillPicture = RouteArt.Earth(Pictures, region), FillTileSize = EarthTile, FillInWorld = true,
            }).SetPoints(points);
            root.AddComponent(new EdgeCollider2D { Points = points, Friction = 1 });
            var chunk = root.AddComponent(new Chunk_shape { id = id, isAutoWidthPointSet = false });
            chunk.calcPointShape();
            chunk.UpPoint = chunk.outputPoint;
            chunk.OnAuthoring();
            // The pull is the slope's whichever way the train goes: down the x axis on a rise, up it on a fall.
            var force = new Vector2(-HillForcePerGrade * rise / width, 0);
            var zone = HillZone(root, new Vector2(width, Math.Abs(rise) + ZoneHeight), new Vector2(0, ZoneHeight / 2 - 2));
            zone.velocity = zone.velocityLeft = force;
            zone.lineDrag = rise > 0 ? ClimbDamping : 0;
            zone.lineDragLeft = rise > 0 ? 0 : ClimbDamping;
        });

    private Tonnel TunnelPiece(RegionType region, Tonnel.type piece) =>
        Template<Tonnel>($"{region}Tonnel{piece}", root =>
        {
            // The track row of the picture is 10 m above its foot: 5 m below the centre.
            root.AddComponent(new SpriteRenderer { Picture = RouteArt.Tunnel(Pictures, region, (int)piece), Size = new Vector2(12, 30), SortingLayerName = Layer });
            var chunk = root.AddComponent(new Tonnel { Type_block = piece, width = 12, isAutoWidthPointSet = true });
            chunk.inputPoint.Y = chunk.outputPoint.Y = chunk.UpPoint.Y = -5;
            chunk.OnAuthoring();
            Track(root, chunk.inputPoint, chunk.outputPoint);
            LevelZone(root, 12, chunk.UpPoint.Y);
            if (piece != Tonnel.type.Block)
            {
                // At the portal's arch: lamps on going in, off coming out (and the other way round reversing).
                var lamps = new GameObject(root.Host, "LampTrigger", root.Transform) { Layer = root.Layer };
                lamps.Transform.LocalPosition = new Vector2(piece == Tonnel.type.Start ? -PortalArch : PortalArch, chunk.UpPoint.Y + 2);
                lamps.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(0.5f, 6) });
                lamps.AddComponent(new SmokeTrigger { activeLight = piece == Tonnel.type.Start });
                return;
            }
            // The rock in front: the train shows through it dimly while inside.
            var front = new GameObject(root.Host, "Rock", root.Transform);
            front.Transform.LocalPosition = new Vector2(0, 4);
            front.AddComponent(new SpriteRenderer { Size = new Vector2(12.05f, 18), Color = RoutePalette.For(region).Rock.WithAlpha(0.55f), SortingLayerName = "Front" });
            root.AddComponent(new AudioReverbZone { DecayTime = 2.2f, WetLevel = 0.5f });
            var switcher = new GameObject(root.Host, "RegionSwitcher", root.Transform);
            switcher.Transform.LocalPosition = new Vector2(0, -2);
            switcher.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(1, 8) });
            chunk.trigger_Switcher = switcher.AddComponent<Parallax_trigger_switcher>();
        });

    /// <summary>A hill zone of the given size whose centre stands at <paramref name="centre"/> from the piece's origin.</summary>
    private static SlowZone HillZone(GameObject root, Vector2 size, Vector2 centre)
    {
        var zone = new GameObject(root.Host, "SlowZone", root.Transform) { Layer = root.Layer };
        zone.Transform.LocalPosition = centre;
        zone.AddComponent(new BoxCollider2D { IsTrigger = true, Size = size });
        return zone.AddComponent<SlowZone>();
    }

    /// <summary>Level track: no hill force and no damping, whichever way the train goes.</summary>
    private static void LevelZone(GameObject root, float width, float railY)
    {
        var zone = HillZone(root, new Vector2(width, ZoneHeight), new Vector2(0, railY + ZoneHeight / 2 - 2));
        zone.lineDrag = zone.lineDragLeft = 0;
    }

    private Bridge BridgePiece(RegionType region, Bridge.type piece) =>
        Template<Bridge>($"{region}Bridge{piece}", root =>
        {
            root.AddComponent(new SpriteRenderer { Picture = RouteArt.Bridge(Pictures, (int)piece), Size = new Vector2(10, 6), SortingLayerName = Layer });
            var chunk = root.AddComponent(new Bridge { Type_block = piece, width = 10 });
            chunk.inputPoint.Y = chunk.outputPoint.Y = chunk.UpPoint.Y = 3;
            chunk.OnAuthoring();
            Track(root, chunk.inputPoint, chunk.outputPoint);
            LevelZone(root, 10, chunk.UpPoint.Y);
            if (piece == Bridge.type.Block)
                root.AddComponent(new AudioReverbZone { DecayTime = 0.8f, WetLevel = 0.25f });
        });
}
