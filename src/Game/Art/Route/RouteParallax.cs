/*
 * Builds one parallax template per region, as a root that carries the layer generator and five
 * child layers. A layer is an empty object with a tag, a height and a scrolling component, and
 * below it sits a tile template that holds the pictures. Backgrounds get a single wide picture per
 * tile, while tree layers get four separate trees and the chances by which they vary. What is
 * built goes under the holder passed to the constructor.
 */
using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Parallax_chanks_trees;

namespace Art.Route;

/// <summary>
/// The parallax set of one region: the sky moving with the camera, far and near silhouettes at their own
/// speeds, and two rows of trees at random depth.
/// </summary>
internal sealed class RouteParallax
{
    public const string Layer = "Sky";

    private readonly GameHost _host;
    private readonly Transform _holder;

    public RouteParallax(GameHost host, Transform holder)
    {
        _host = host;
        _holder = holder;
    }

    private PictureCache Pictures => _host.Renderer.Pictures;

    public GameObject Build(RegionType region) =>
        _host.Templates.Build($"Parallax{region}", root =>
        {
            root.AddComponent(new Prlx_layer_gen { region_Type = region, CountLayers = 2, SpeedScaleY = 0.1f, DeltaYCamera = 0 });
            // From here to the last tree row the speed falls from 1 to 0.4 as the scenery comes
            // nearer. The sorting orders rise from -1000 to -800, so the far hills cover the sky
            // and the near hills cover both.
            Background(root, "Sky", 1f, RouteArt.Sky(Pictures, region), new Vector2(40, 26), 1, -1000);
            Background(root, "Far", 0.92f, RouteArt.Silhouette(Pictures, region, false), new Vector2(64, 16), 2.5f, -900);
            Background(root, "Near", 0.8f, RouteArt.Silhouette(Pictures, region, true), new Vector2(64, 16), 0.5f, -800);
            Trees(root, region, "TreesFar", 0.6f, -2.6f, 0.8f);
            Trees(root, region, "TreesNear", 0.4f, -3.2f, 1f);
        }, _holder);

    private void Background(GameObject root, string name, float speed, Picture picture, Vector2 size, float y, int order)
    {
        // The height goes on the layer: clones of a tile are made at the layer's own position.
        var layer = new GameObject(root.Host, name, root.Transform) { Tag = Prlx_layer_gen.BackgroundLayerTag };
        layer.Transform.LocalPosition = new Vector2(0, y);
        layer.AddComponent(new Parallax_bg { paralaxSpeed = speed });
        _host.Templates.Build(name + "Tile", tile =>
        {
            tile.AddComponent(new SpriteRenderer { Picture = picture, Size = size, SortingLayerName = Layer, SortingOrder = order });
            tile.AddComponent<Rnd_trees>();
        }, layer.Transform);
    }

    private void Trees(GameObject root, RegionType region, string name, float speed, float y, float scale)
    {
        // The tag is the generator's own constant for tree layers and differs from the one for
        // backgrounds, so it has to match the kind of scrolling component added below.
        var layer = new GameObject(root.Host, name, root.Transform) { Tag = Prlx_layer_gen.TreesLayerTag };
        layer.Transform.LocalPosition = new Vector2(0, y);
        layer.AddComponent(new Parallax_chanks { paralaxSpeed = speed, max_depth_tree = 3 });
        _host.Templates.Build(name + "Tile", tile =>
        {
            var trees = new List<SpriteRenderer?>();
            for (var i = 0; i < 4; i++)
            {
                var tree = new GameObject(tile.Host, "Tree" + i, tile.Transform);
                // Trees stand 4 apart, with the odd ones pushed 0.7 to the right to break the even
                // rhythm: x is -6, -1.3, 2 and 6.7. Four steps of 4 make the 16 given as
                // width_block below, so change the count, the step and that width together.
                tree.Transform.LocalPosition = new Vector2(-6 + i * 4 + (i % 2) * 0.7f, 0);
                tree.Transform.LocalScale = new Vector2(scale, scale);
                // Odd and even trees use the two tree pictures in turn. The tint grows as the
                // scale shrinks: scale 1 gives 0.35 / 1 - 0.35 = 0, plain white, and scale 0.8
                // gives 0.4375 - 0.35 = 0.0875, about 9% towards the region's Near colour. The
                // scale divides, so it must not be zero.
                trees.Add(tree.AddComponent(new SpriteRenderer
                {
                    Picture = RouteArt.Tree(Pictures, region, i % 2), Size = new Vector2(3, 5), Pivot = new Vector2(0.5f, 0),
                    SortingLayerName = Layer, Color = Color.Lerp(Color.White, RoutePalette.For(region).Near, 0.35f / scale - 0.35f),
                }));
            }
            tile.AddComponent(new Rnd_trees { width_block = 16, chance_active = 65, chance_invert = 50, chance_move = 30, trees = trees.ToArray() });
        }, layer.Transform);
    }
}
