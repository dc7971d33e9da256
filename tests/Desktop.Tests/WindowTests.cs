/*
 * Opens a real window, draws through the Raylib backend and compares pixels of the captured frame
 * with the colours expected there. A capture has to be requested before the frame it should hold,
 * and is read from LastCapture once that frame has ended. BuildKnownScene lays out sprites,
 * materials, a render texture and a title at fixed places in metres, and the scene test turns
 * those places into pixels. Moving anything in the scene therefore means changing the pixel
 * positions in the test as well.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Rendering;
using Color = RailHaul.Engine.Rendering.Color;

namespace RailHaul.Desktop.Tests;

public class WindowTests
{
    /// <summary>
    /// These three differ by far more than AssertNear allows in at least one channel, so none can
    /// pass for another.
    /// </summary>
    private static readonly Color Background = Color.FromHex("#204060");
    private static readonly Color Red = Color.FromHex("#E02020");
    private static readonly Color Green = Color.FromHex("#20C040");

    // Turns whatever it draws grey by the weight in "_Amount"; the uniform comes from the material.
    private const string GreyscaleSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _Amount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(g), _Amount), c.a);
        }
        """;

    /// <summary>
    /// The frame only clears to the background, so a quad left over from priming would show as
    /// another colour. The points cover the top-left corner and the last row of the left edge.
    /// </summary>
    [WindowFact]
    public void The_first_frame_shows_only_what_it_draws_though_the_renderer_primed_the_driver_with_a_quad()
    {
        using var window = DesktopWindow.TryOpen(new WindowOptions(), out var failure);
        Assert.True(window != null, "The window did not open: " + failure);
        using var backend = new RaylibRenderBackend(window.Options, new Log(new MemoryLogSink()));
        backend.RequestCapture();
        backend.BeginFrame(Background);
        backend.EndFrame();
        var shot = backend.LastCapture;
        Assert.NotNull(shot);
        foreach (var (x, y) in new[] { (0, 0), (4, 4), (7, 7), (0, 719) })
            AssertNear(Background, shot.GetPixel(x, y));
    }

    [WindowFact]
    public void The_window_draws_a_known_scene_and_its_screenshot_has_the_colours_where_they_belong()
    {
        using var window = DesktopWindow.TryOpen(new WindowOptions(), out var failure);
        Assert.True(window != null, "The window did not open: " + failure);
        var logs = new MemoryLogSink();
        using var backend = new RaylibRenderBackend(window.Options, new Log(logs));
        var host = new GameHost(new HostOptions { RenderBackend = backend, LogSinks = new ILogSink[] { logs } });
        // The pixel positions below hold only for this size.
        Assert.Equal(1280, backend.ScreenWidth);
        Assert.Equal(720, backend.ScreenHeight);
        // Glyphs the font was not loaded with fall back to "?"; Cyrillic and the dash must be real glyphs.
        Assert.True(backend.MeasureText("Ж", 40).X > 1.3f * backend.MeasureText("?", 40).X, "Cyrillic glyphs are missing from the font");
        // A missing dash would be measured as "?", a ratio of 1 where 1.3 is asked for.
        Assert.True(backend.MeasureText("—", 40).X > 1.3f * backend.MeasureText("?", 40).X, "the em dash is missing from the font");

        host.Scenes.Register("Known", _ => BuildKnownScene(host));
        host.Scenes.LoadSceneAsync("Known");
        // Five frames run before the capture is requested, so the picture judged is the sixth, not
        // one from while the scene was starting.
        var driver = new DesktopFrameDriver(host, window);
        driver.Run(5);
        backend.RequestCapture();
        driver.RunFrame();
        var shot = backend.LastCapture;
        Assert.NotNull(shot);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        // Camera: orthographic size 5 at the origin, so one metre is 72 pixels and (0, 0) is the screen centre.
        AssertNear(Background, shot.GetPixel(20, 20));
        // World y points up and screen y down, so (x, y) in metres lands on pixel (640 + 72x, 360
        // - 72y). Here x is -3.5 m, which gives 388, a part of the red square the green one does
        // not cover.
        AssertNear(Red, shot.GetPixel(640 - 252, 360));   // red square from x −4 to −2 m
        AssertNear(Green, shot.GetPixel(640 - 180, 360)); // x −2.5 m: the green square (−3 to −1 m) is drawn over it
        AssertNear(Green, shot.GetPixel(640 + 180, 360 - 144)); // x 2.5 m: flipped, the green right half is now on the left
        AssertNear(Red, shot.GetPixel(640 + 252, 360 - 144));   // x 3.5 m
        // The shader weighs red (224, 32, 32) to about 89 in each channel. The background's
        // channels lie 32 apart, so a sprite that was not drawn fails the check too.
        var grey = shot.GetPixel(640, 360 + 216);               // red through the greyscale material
        Assert.True(Math.Abs(grey.R - grey.G) < 8 && Math.Abs(grey.G - grey.B) < 8, $"expected grey, got {grey}");
        // Both materials share one Shader object, so red here shows that "_Amount" belongs to the
        // material and does not leak from one draw to the next.
        AssertNear(Red, shot.GetPixel(640 + 144, 360 + 216));   // the same shader with "_Amount" 0 in another material
        AssertNear(Background, shot.GetPixel(1260, 700));
        // The texture's sprite is centred on pixel (208, 576) and 144 pixels high, so 36 up or
        // down is the middle of each half. An upside-down texture would swap the two colours.
        AssertNear(Green, shot.GetPixel(640 - 432, 360 + 216 - 36)); // the render texture, right way up
        AssertNear(Red, shot.GetPixel(640 - 432, 360 + 216 + 36));
        // The title's place, (0, 3.8) m, is about pixel (640, 86), inside this area.
        Assert.True(CountDiffering(shot, new Rectangle(440, 40, 400, 100), Background) > 500, "the title text left no pixels");
        Assert.Empty(logs.Errors);

        // The process id keeps test runs going on at the same time from writing the same file.
        var file = Path.Combine(Path.GetTempPath(), "railhaul-window-test-" + Environment.ProcessId + ".png");
        Assert.True(shot.SavePng(file));
        var head = File.ReadAllBytes(file)[..8];
        File.Delete(file);
        // These eight bytes are the PNG signature. They are compared after the file is deleted, so
        // a mismatch leaves nothing behind.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, head);
    }

    private static void BuildKnownScene(GameHost host)
    {
        var pictures = host.Renderer.Pictures;
        new GameObject(host, "Camera").AddComponent(new Camera2D { OrthographicSize = 5f, BackgroundColor = Background });
        var red = pictures.Get("Test/Red", 16, 16, c => c.Clear(Red));
        var green = pictures.Get("Test/Green", 16, 16, c => c.Clear(Green));
        var halves = pictures.Get("Test/Halves", 16, 16, c =>
        {
            c.FillRect(0, 0, 8, 16, Red);
            c.FillRect(8, 0, 8, 16, Green);
        }, smooth: false);

        // Green is created first but has the higher order, so it ends on top only if sprites are
        // sorted by SortingOrder and not by creation. The two overlap from x -3 to -2 m.
        Sprite(host, green, new Vector2(-2f, 0f), new Vector2(2f, 2f), order: 1);
        Sprite(host, red, new Vector2(-3f, 0f), new Vector2(2f, 2f), order: 0);
        Sprite(host, halves, new Vector2(3f, 2f), new Vector2(2f, 2f)).FlipX = true;
        var greyscale = new Shader("Greyscale", GreyscaleSource);
        Sprite(host, red, new Vector2(0f, -3f), new Vector2(1f, 1f)).Material = Greyscale(greyscale, 1f);
        Sprite(host, red, new Vector2(2f, -3f), new Vector2(1f, 1f)).Material = Greyscale(greyscale, 0f);

        // A second camera far off draws a top-green, bottom-red square into a texture shown on the left.
        var topBottom = pictures.Get("Test/TopBottom", 16, 16, c =>
        {
            // Picture rows count from the top, so rows 0 to 7 are the upper half.
            c.FillRect(0, 0, 16, 8, Green);
            c.FillRect(0, 8, 16, 8, Red);
        }, smooth: false);
        // The main camera sees about 8.9 m to each side, so this square at 99 to 101 m reaches the
        // screen only through the texture.
        Sprite(host, topBottom, new Vector2(100f, 0f), new Vector2(2f, 2f));
        var target = new RenderTexture(host.Renderer.Backend, 128, 128);
        var offCamera = new GameObject(host, "Texture camera");
        offCamera.Transform.LocalPosition = new Vector2(100f, 0f);
        // Size 1 on a square target shows 2 x 2 m, which the square fills exactly, so the black
        // background stays hidden.
        offCamera.AddComponent(new Camera2D { OrthographicSize = 1f, TargetTexture = target, BackgroundColor = Color.Black });
        Sprite(host, target.Picture, new Vector2(-6f, -3f), new Vector2(2f, 2f));

        var title = new GameObject(host, "Title");
        title.Transform.LocalPosition = new Vector2(0f, 3.8f);
        title.AddComponent(new TextRenderer { Text = "RailHaul — Железная дорога", FontSize = 0.8f, Color = Color.White });
    }

    /// <summary>
    /// Makes a new material on each call, so two amounts can be used in the same frame.
    /// </summary>
    private static Material Greyscale(Shader shader, float amount)
    {
        var material = new Material(shader);
        material.SetFloat("_Amount", amount);
        return material;
    }

    /// <summary>
    /// Returns the renderer so that the caller can still set FlipX or Material on it. Position and
    /// size are in metres.
    /// </summary>
    private static SpriteRenderer Sprite(GameHost host, Picture picture, Vector2 position, Vector2 size, int order = 0)
    {
        var go = new GameObject(host, picture.Key);
        go.Transform.LocalPosition = position;
        return go.AddComponent(new SpriteRenderer { Picture = picture, Size = size, SortingOrder = order });
    }

    private static void AssertNear(Color expected, Color actual)
    {
        var near = Math.Abs(expected.R - actual.R) <= 6 && Math.Abs(expected.G - actual.G) <= 6 && Math.Abs(expected.B - actual.B) <= 6;
        Assert.True(near, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Counts pixels whose channel differences add up to more than 60. White text differs from the
    /// background by 573, so edge pixels with less than about a tenth of white are not counted. The
    /// right and bottom edges of the area are exclusive.
    /// </summary>
    private static int CountDiffering(ScreenCapture shot, Rectangle area, Color background)
    {
        var count = 0;
        for (var y = area.Y; y < area.Y + area.Height; y++)
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                var c = shot.GetPixel(x, y);
                if (Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) > 60)
                    count++;
            }
        return count;
    }

    private readonly record struct Rectangle(int X, int Y, int Width, int Height);
}
