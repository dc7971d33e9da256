using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.Parallax_chanks_trees;
using Scripts.gameplay.Train;

namespace Art.Route;

/// <summary>
/// The chunk set of one region: three level chunks, the up and down slopes of the four hill shapes, and one
/// tunnel and one bridge variation. Every piece's track surface has an edge collider on the ground layer.
/// </summary>
internal sealed class RouteChunks
{
    public const string Layer = "Hills";

    /// <summary>Metres per repeat of the earth under the track, level or sloped.</summary>
    private const float EarthTile = 5;

    /// <summary>Hill shapes by id: horizontal length and rise of the slope, metres (slopes of 3 to 10 degrees).</summary>
    public static readonly (int id, float width, float rise)[] Shapes = [(1, 30, 2.2f), (2, 26, 3f), (3, 22, 3.6f), (4, 44, 2.4f)];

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
        });

    /// <summary>A slope drawn along an eased curve: rail strip on top, earth filled 30 m down.</summary>
    private Chunk_shape Hill(RegionType region, int id, float width, float rise) =>
        Template<Chunk_shape>($"{region}Hill{id}{(rise > 0 ? "Up" : "Down")}", root =>
        {
            var points = new List<Vector2>();
            for (var i = 0; i <= 12; i++)
            {
                var t = i / 12f;
                var eased = t * t * (3 - 2 * t);
                points.Add(new Vector2(-width / 2 + width * t, -rise / 2 + rise * eased));
            }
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
            if (piece != Tonnel.type.Block)
                return;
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

    private Bridge BridgePiece(RegionType region, Bridge.type piece) =>
        Template<Bridge>($"{region}Bridge{piece}", root =>
        {
            root.AddComponent(new SpriteRenderer { Picture = RouteArt.Bridge(Pictures, (int)piece), Size = new Vector2(10, 6), SortingLayerName = Layer });
            var chunk = root.AddComponent(new Bridge { Type_block = piece, width = 10 });
            chunk.inputPoint.Y = chunk.outputPoint.Y = chunk.UpPoint.Y = 3;
            chunk.OnAuthoring();
            Track(root, chunk.inputPoint, chunk.outputPoint);
            if (piece == Bridge.type.Block)
                root.AddComponent(new AudioReverbZone { DecayTime = 0.8f, WetLevel = 0.25f });
        });
}
