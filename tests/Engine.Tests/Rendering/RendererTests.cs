/*
 * Renders headless frames through RenderScene and checks what reached the null backend: which
 * sprites were drawn, in what order, and what was logged. Most tests place sprites, run a frame,
 * change something and run another frame, because the draw list and IsVisible describe the last
 * frame rendered. Sprites are recognised in the draw list by texture, so the names given to them
 * double as the expected output. The last test measures allocations of the render call instead.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void Sprites_outside_the_camera_view_are_culled_and_come_back_when_the_camera_reaches_them()
    {
        // The half width is the orthographic size times the aspect ratio: 5 * 1920 / 1080 = 8.89.
        var scene = new RenderScene(1920, 1080, 5f); // view: x ±8.9, y ±5
        var near = scene.Sprite("near", new Vector2(2f, 1f));
        // With a size of one unit the box spans x 8.8 to 9.8, so a test of the centre alone would
        // wrongly cull it.
        var edge = scene.Sprite("edge", new Vector2(9.3f, 0f)); // half a metre wide: its left edge is inside
        var far = scene.Sprite("far", new Vector2(2500f, 0f));

        scene.Headless.Frame();
        Assert.Equal(new[] { "near", "edge" }, scene.DrawnPictures());
        Assert.True(near.IsVisible);
        Assert.True(edge.IsVisible);
        Assert.False(far.IsVisible);
        Assert.Equal(2, scene.Host.Renderer.VisibleLastFrame);

        // The view now spans x 2488.1 to 2505.9, which holds the far sprite at 2500 and leaves the
        // other two behind.
        scene.Camera.Transform.Position = new Vector2(2497f, 0f);
        scene.Headless.Frame();
        Assert.Equal(new[] { "far" }, scene.DrawnPictures());
        Assert.False(near.IsVisible);
        Assert.True(far.IsVisible);
    }

    /// <summary>The box is kept between frames: each change it depends on, made after it was read, moves it.</summary>
    [Theory]
    [InlineData("parent moved", -1f + 5f, -0.5f, 1f + 5f, 0.5f)]
    [InlineData("grandparent turned", -0.5f, -1f, 0.5f, 1f)]
    [InlineData("parent scaled", -3f, -0.5f, 3f, 0.5f)]
    [InlineData("size", -2f, -1f, 2f, 1f)]
    [InlineData("pivot", 0f, 0f, 2f, 1f)]
    [InlineData("picture", -0.75f, -0.25f, 0.75f, 0.25f)]
    [InlineData("reparented", -1f, 9.5f, 1f, 10.5f)]
    public void A_sprites_box_follows_a_change_made_after_it_was_read(string change, float minX, float minY, float maxX, float maxY)
    {
        var scene = new RenderScene(1000, 1000, 5f);
        var grandparent = new GameObject(scene.Host, "grandparent");
        var parent = new GameObject(scene.Host, "parent", grandparent.Transform);
        var sprite = scene.Sprite("sprite", Vector2.Zero);
        sprite.Transform.SetParent(parent.Transform);
        sprite.Size = new Vector2(2f, 1f);
        scene.Headless.Frame();
        // Reading the box here matters as much as its value: it is now kept, so a change that
        // failed to mark it stale would show up as this same box at the second read.
        Assert.Equal(new WorldRect(new Vector2(-1f, -0.5f), new Vector2(1f, 0.5f)), sprite.Bounds);

        switch (change)
        {
            case "parent moved":
                parent.Transform.LocalPosition = new Vector2(5f, 0f);
                break;
            case "grandparent turned":
                // The turn is made two levels up, so it has to reach the sprite through the
                // parent. A quarter turn swaps the half extents 1 and 0.5.
                grandparent.Transform.LocalRotation = 90f;
                break;
            case "parent scaled":
                // Only x is scaled: the half width 1 becomes 3 and the half height stays 0.5.
                parent.Transform.LocalScale = new Vector2(3f, 1f);
                break;
            case "size":
                sprite.Size = new Vector2(4f, 2f);
                break;
            case "pivot":
                // A zero pivot puts the box's minimum corner on the transform, so it runs from (0,
                // 0) to (2, 1) instead of being centred.
                sprite.Pivot = Vector2.Zero;
                break;
            case "picture":
                // Without a size of its own the sprite takes the picture's: 150 by 50 pixels come
                // out as 1.5 by 0.5 units, which is 100 pixels to a unit.
                sprite.Size = null;
                sprite.Picture = scene.Host.Renderer.Pictures.Get("wide", 150, 50, c => c.Clear(Color.White));
                break;
            default:
                var elsewhere = new GameObject(scene.Host, "elsewhere");
                elsewhere.Transform.Position = new Vector2(0f, 10f);
                // Not keeping the world pose leaves the local position at zero, so the sprite
                // jumps to its new parent at y 10. With the pose kept the box would not move and
                // the case would prove nothing.
                sprite.Transform.SetParent(elsewhere.Transform, keepWorldPose: false);
                break;
        }
        scene.Headless.Frame();

        var bounds = sprite.Bounds;
        // Compared to four decimals, since the turned case goes through trigonometry and need not
        // land on exact values.
        Assert.Equal(minX, bounds.Min.X, 4);
        Assert.Equal(minY, bounds.Min.Y, 4);
        Assert.Equal(maxX, bounds.Max.X, 4);
        Assert.Equal(maxY, bounds.Max.Y, 4);
    }

    [Fact]
    public void Rotated_and_scaled_sprites_are_culled_by_their_turned_bounds()
    {
        var scene = new RenderScene(1000, 1000, 5f); // view: ±5
        var sprite = scene.Sprite("long", new Vector2(0f, 7f));
        sprite.Size = new Vector2(6f, 0.2f);
        scene.Headless.Frame();
        // Lying flat, the sprite covers only y 6.9 to 7.1, wholly above the view's top at 5.
        Assert.False(sprite.IsVisible);
        sprite.Transform.LocalRotation = 90f; // now reaches from y 4 to 10
        scene.Headless.Frame();
        Assert.True(sprite.IsVisible);
        // Scale acts along the sprite's own x axis, which now points up, so it is the vertical
        // reach that shrinks.
        sprite.Transform.LocalScale = new Vector2(0.5f, 1f); // 3 m long: y 5.5 to 8.5
        scene.Headless.Frame();
        Assert.False(sprite.IsVisible);
    }

    [Fact]
    public void Drawing_goes_back_to_front_by_layer_then_order_then_enable_order()
    {
        var scene = new RenderScene();
        scene.Host.Renderer.SortingLayers.Add("Back", "Train", "Front");
        // The orders work against the layers on purpose: the front sprite has -100 and the back
        // one 1000, so sorting by order before layer would fail. Default comes before the added
        // layers.
        scene.Sprite("front", Vector2.Zero, "Front", -100);
        scene.Sprite("train high", Vector2.Zero, "Train", 30);
        scene.Sprite("train low", Vector2.Zero, "Train", -8);
        // Same layer and same order, so only the order in which the two were enabled can separate
        // them.
        scene.Sprite("train tie a", Vector2.Zero, "Train", 0);
        scene.Sprite("train tie b", Vector2.Zero, "Train", 0);
        scene.Sprite("default", Vector2.Zero, SortingLayers.DefaultLayer, 500);
        scene.Sprite("back", Vector2.Zero, "Back", 1000);

        scene.Headless.Frame();
        Assert.Equal(new[] { "default", "back", "train low", "train tie a", "train tie b", "train high", "front" }, scene.DrawnPictures());
    }

    [Fact]
    public void Changing_layer_or_order_resorts_and_an_unknown_layer_draws_on_default_with_one_error()
    {
        var scene = new RenderScene();
        scene.Host.Renderer.SortingLayers.Add("Train");
        var a = scene.Sprite("a", Vector2.Zero, "Train");
        var b = scene.Sprite("b", Vector2.Zero, "Train");
        scene.Headless.Frame();
        Assert.Equal(new[] { "a", "b" }, scene.DrawnPictures());

        // Sprite a was enabled first and would win a tie, so only its new order can move it behind
        // b in the list.
        a.SortingOrder = 1;
        scene.Headless.Frame();
        Assert.Equal(new[] { "b", "a" }, scene.DrawnPictures());

        // Falling back to Default puts b beneath Train, so the list stays b, a. Three frames are
        // run to show that the error is logged once and not once per frame.
        b.SortingLayerName = "Nowhere";
        scene.Headless.Frames(3);
        Assert.Equal(new[] { "b", "a" }, scene.DrawnPictures());
        Assert.Single(scene.Headless.Logs.Errors, e => e.Message.Contains("\"Nowhere\""));
    }

    [Fact]
    public void Disabled_renderers_and_renderers_on_layers_the_camera_skips_are_not_drawn()
    {
        var scene = new RenderScene();
        var hidden = scene.Sprite("hidden", Vector2.Zero);
        var masked = scene.Sprite("masked", Vector2.Zero);
        scene.Sprite("shown", Vector2.Zero);
        masked.GameObject.Layer = 5;
        // All bits are set except bit 5, the layer of the masked sprite.
        scene.Camera.CullingMask = ~(1 << 5);
        hidden.Enabled = false;
        scene.Headless.Frame();
        Assert.Equal(new[] { "shown" }, scene.DrawnPictures());
        // Disabling takes a renderer out of the count, while the camera's mask only skips it at
        // drawing: 3 - 1 = 2.
        Assert.Equal(2, scene.Host.Renderer.RendererCount);
    }

    [Fact]
    public void A_camera_with_a_target_texture_and_replacement_draws_only_tagged_renderers_with_the_replacement()
    {
        var scene = new RenderScene();
        var maskShader = new Shader("Masked", "void main() {}") { Tag = "Mask" };
        var tagged = scene.Sprite("tagged", Vector2.Zero);
        tagged.Material = new Material(maskShader);
        scene.Sprite("plain", Vector2.Zero);
        var replacement = new Material(new Shader("Replacement", "void main() {}"));
        var target = new RenderTexture(scene.Backend, 128, 64);
        // The replacement changes the material, but the draw still carries the sprite's own
        // texture, which is why the tagged sprite appears under its name in both passes.
        new GameObject(scene.Host, "Mask camera").AddComponent(new Camera2D { TargetTexture = target, ReplacementMaterial = replacement, ReplacementTag = "Mask" });

        scene.Headless.Frame();
        // The target pass first (the tagged sprite only), then the main camera's pass with both.
        Assert.Equal(new[] { "tagged", "tagged", "plain" }, scene.DrawnPictures());
    }

    [Fact]
    public void A_failing_renderer_is_logged_and_the_rest_of_the_frame_is_drawn()
    {
        var scene = new RenderScene();
        new GameObject(scene.Host, "Broken").AddComponent(new Throwing());
        scene.Sprite("after", Vector2.Zero, order: 1);
        scene.Headless.Frame();
        Assert.Equal(new[] { "after" }, scene.DrawnPictures());
        Assert.Contains(scene.Headless.Logs.Errors, e => e.Message.Contains("drawing failed"));
    }

    [Fact]
    public void Drawing_an_unchanged_world_allocates_nothing()
    {
        var scene = new RenderScene();
        scene.Host.Renderer.SortingLayers.Add("Front");
        // The remainders keep x within ±8 and y within ±4, inside the default view, so no sprite
        // is culled and the full sorting and drawing path is measured.
        for (var i = 0; i < 300; i++)
            scene.Sprite("s" + i % 5, new Vector2(i % 17 - 8, i % 9 - 4), i % 2 == 0 ? "Front" : SortingLayers.DefaultLayer, i % 3);
        new GameObject(scene.Host, "Label").AddComponent(new TextRenderer { Text = "Станция" });
        // Emission is off, so the particles come from this one burst and no new ones are emitted
        // while measuring.
        new GameObject(scene.Host, "Smoke").AddComponent(new ParticleSystem { EmissionEnabled = false }).Emit(20);
        new GameObject(scene.Host, "Track").AddComponent(new SplineStripRenderer { FillBottom = -3f })
            .SetPoints(new[] { new Vector2(-8f, 0f), new Vector2(0f, 1f), new Vector2(8f, 0f) });
        using var group = new CullingGroup(scene.Host);
        group.SetBoundingSpheres(new BoundingSphere[] { new(Vector2.Zero, 1f) });
        // These frames get first-time work out of the way, so that only the steady state is
        // measured.
        scene.Headless.Frames(3);

        // Render is called directly, which leaves the rest of the frame's work out of the
        // measurement.
        Assert.Equal(0, Allocations.SteadyState(scene.Host.Renderer.Render, passes: 20));
    }

    private sealed class Throwing : Renderer2D
    {
        /// <summary>
        /// The box must lie in the camera's view, or culling would skip Draw and nothing would be
        /// thrown.
        /// </summary>
        public override WorldRect Bounds => WorldRect.FromCenter(Transform.Position, Vector2.One);

        protected internal override void Draw(RenderContext context) => throw new InvalidOperationException("drawing failed");
    }
}
