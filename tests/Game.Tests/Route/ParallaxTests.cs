/*
 * Checks that a parallax layer keeps an unbroken row of tiles around the camera while it moves at
 * its own share of the camera's speed. Layer builds a one-layer set from templates and initializes
 * it on a camera. The tests then move the camera, run frames and look at the tile positions.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Parallax_chanks_trees;
using Xunit;

namespace RailHaul.Game.Tests.Route;

public class ParallaxTests
{
    private const float Tile = 10;

    /// <summary>A layer of tiles without pictures (width_block 10 m) under a set, following a camera of half height 5.</summary>
    private static (HeadlessHost headless, Camera2D camera, Prlx_layer_gen set, Parallax_chanks layer) Layer(float speed, float tileWidth = Tile)
    {
        var headless = new HeadlessHost(3);
        var host = headless.Host;
        var camera = new GameObject(host, "Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 5;
        camera.Aspect = 2;
        // The tile template is built inside the set's own build callback and parented to the layer
        // object, so the layer finds it as its child when the set is initialized.
        var set = host.Templates.Build("Forest", root =>
        {
            var gen = root.AddComponent<Prlx_layer_gen>();
            gen.CountLayers = 1;
            var layerObject = new GameObject(host, "Trees", root.Transform) { Tag = Prlx_layer_gen.TreesLayerTag };
            var layer = layerObject.AddComponent(new Parallax_chanks { paralaxSpeed = speed });
            host.Templates.Build("Tile", tile =>
            {
                var trees = tile.AddComponent(new Rnd_trees { width_block = tileWidth, chance_active = 50 });
                // The sprite has no picture, so the tile's width comes from width_block alone.
                var tree = new GameObject(host, "Tree", tile.Transform).AddComponent<SpriteRenderer>();
                trees.trees = [tree];
            }, layerObject.Transform);
        }).GetComponent<Prlx_layer_gen>()!;
        headless.Frame();
        set.Initialize(camera);
        return (headless, camera, set, set.layers[0]);
    }

    [Fact]
    public void A_layer_covers_four_view_zones_with_a_contiguous_row()
    {
        var (_, _, _, layer) = Layer(0.5f);

        // viewZone = 4 x 5 x 2 = 40 m; 4 x 40 / 10 = 16 tiles.
        Assert.Equal(16, layer.Chunks.Count);
        AssertContiguous(layer);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(25f)]
    [InlineData(-25f)]
    public void After_a_camera_jump_the_middle_tile_is_within_one_tile_of_the_camera(float tiles)
    {
        var (headless, camera, _, layer) = Layer(0.5f);
        headless.Frame();

        // The longest jump is 25 tiles, or 250 m. At speed 0.5 the layer itself covers 125 m, and
        // tiles must be moved to make up the other 125.
        camera.Transform.Position = new Vector2(tiles * Tile, 0);
        headless.Frames(2);

        Assert.InRange(camera.Transform.Position.X - layer.middleChunk!.Position.X, -Tile, Tile);
        AssertContiguous(layer);
        Assert.Equal(16, layer.Chunks.Count);
    }

    [Fact]
    public void A_layer_follows_its_share_of_the_camera_movement()
    {
        var (headless, camera, _, layer) = Layer(0.25f);
        headless.Frame();
        // Read after a first frame, so that only the camera's move is measured.
        var start = layer.Transform.Position.X;

        camera.Transform.Position = new Vector2(8, 0);
        headless.Frame();

        // 8 m of camera movement at a share of 0.25 moves the layer by 2 m.
        Assert.Equal(start + 2, layer.Transform.Position.X, 4);
    }

    private static void AssertContiguous(Parallax_chanks layer)
    {
        // A row of one tile or none passes, which is why the callers check the count as well. The
        // step is fixed to Tile, so this does not suit other widths.
        for (var i = 1; i < layer.Chunks.Count; i++)
            Assert.Equal(Tile, layer.Chunks[i].Transform.Position.X - layer.Chunks[i - 1].Transform.Position.X, 3);
    }

    [Fact]
    public void A_layer_of_a_single_tile_wider_than_the_view_moves_that_tile_without_losing_it()
    {
        // 4 x 40 / 400 is less than one tile, yet the layer must still hold one. It is then first
        // and last of the row at once when it is moved.
        var (headless, camera, _, layer) = Layer(1f, 400);
        headless.Frame();

        camera.Transform.Position = new Vector2(600, 0);
        headless.Frames(3);

        Assert.Single(layer.Chunks);
        Assert.Empty(headless.Logs.Errors);
        Assert.InRange(camera.Transform.Position.X - layer.middleChunk!.Position.X, -400, 400);
    }
}
