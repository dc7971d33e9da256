/*
 * Checks the scene camera's conversions between world metres and screen pixels, its view size
 * under a fixed or followed aspect, and how the renderer picks its main camera. Every test builds
 * its own RenderScene, so no state passes between them. The conversions are tested as a round trip
 * and against positions worked out from the size, which is half the view's height.
 */
using System.Numerics;

namespace RailHaul.Engine.Tests.Rendering;

public class CameraTests
{
    public static TheoryData<int, int, float, float, float> Views => new()
    {
        { 1920, 1080, 5f, 0f, 0f },
        { 1280, 720, 7.5f, 123.4f, -8f },
        { 800, 600, 2f, -50f, 3.25f },
        { 1080, 1920, 12f, 4000f, 10f },
        { 3440, 1440, 0.5f, -0.25f, 0.75f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Screen_and_world_convert_both_ways_and_the_view_edges_land_on_the_screen_edges(int width, int height, float size, float x, float y)
    {
        var scene = new RenderScene(width, height, size);
        scene.Camera.Transform.Position = new Vector2(x, y);
        var camera = scene.Camera;

        foreach (var world in new[] { new Vector2(x, y), new Vector2(x + 1.5f, y - 2.25f), new Vector2(x - size, y + size * 0.3f) })
        {
            var back = camera.ScreenToWorld(camera.WorldToScreen(world));
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
        }

        var centre = camera.WorldToScreen(new Vector2(x, y));
        Assert.Equal(width / 2f, centre.X, 2);
        Assert.Equal(height / 2f, centre.Y, 2);
        var topLeft = camera.ScreenToWorld(Vector2.Zero);
        // Starting with the float size keeps the division in floats; width / height alone would
        // divide integers, giving 1 for 1920 × 1080 instead of 1.78.
        Assert.Equal(x - size * width / height, topLeft.X, 2);
        Assert.Equal(y + size, topLeft.Y, 2); // screen y runs down, world y up
        Assert.Equal(camera.ViewRect.Min.X, topLeft.X, 2);
        Assert.Equal(camera.ViewRect.Max.Y, topLeft.Y, 2);
    }

    [Fact]
    public void A_set_aspect_overrides_the_screen_and_reset_follows_it_again()
    {
        var scene = new RenderScene(1000, 500, 5f);
        scene.Camera.Aspect = 1f;
        Assert.Equal(new Vector2(5f, 5f), scene.Camera.HalfExtents);
        // The 10 × 10 m view is stretched over 1000 × 500 pixels, so the scale differs by axis:
        // 1000 / 10 and 500 / 10.
        Assert.Equal(new Vector2(100f, 50f), scene.Camera.PixelsPerMetre);
        scene.Camera.ResetAspect();
        Assert.Equal(new Vector2(10f, 5f), scene.Camera.HalfExtents);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_screen_camera_of_lowest_depth()
    {
        var scene = new RenderScene();
        var second = new RailHaul.Engine.Core.GameObject(scene.Host, "Second").AddComponent(new RailHaul.Engine.Rendering.Camera2D { Depth = -1 });
        Assert.Same(second, scene.Host.Renderer.MainCamera);
        second.Enabled = false;
        Assert.Same(scene.Camera, scene.Host.Renderer.MainCamera);
        second.Enabled = true;
        // Drawing into a texture takes the camera out of the choice despite its lower depth, and
        // its aspect now follows the texture: 256 / 128.
        second.TargetTexture = new RailHaul.Engine.Rendering.RenderTexture(scene.Backend, 256, 128);
        Assert.Same(scene.Camera, scene.Host.Renderer.MainCamera);
        Assert.Equal(2f, second.Aspect);
    }
}
