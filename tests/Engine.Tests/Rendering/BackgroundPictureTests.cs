/*
 * Checks the picture cache when it draws in the background. A picture gets its place in a texture
 * at once, its pixels are drawn off the main thread, and they reach the render backend later, in
 * UploadDrawn or FinishDrawing. A recording backend under a real GameHost keeps what arrives, so
 * the tests compare uploads instead of looking at a screen. Events that hold a drawing back fix
 * the order of the threads. The last test checks the padding around atlas pictures on its own.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tests.Rendering;

public class BackgroundPictureTests
{
    /// <summary>Keeps every upload's place and bytes; draws nothing.</summary>
    private sealed class UploadRecorder : IRenderBackend
    {
        private readonly NullRenderBackend _inner = new();

        public List<(int Texture, int X, int Y, int Width, int Height, byte[] Rgba)> Uploads { get; } = new();

        public int ScreenWidth => _inner.ScreenWidth;

        public int ScreenHeight => _inner.ScreenHeight;

        public void BeginFrame(Color clear) => _inner.BeginFrame(clear);

        public void EndFrame() => _inner.EndFrame();

        public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool smooth = true)
        {
            var texture = _inner.CreateTexture(width, height, rgba, smooth);
            // A texture created without pixels is not recorded, so the list holds only uploads
            // that carry bytes.
            if (!rgba.IsEmpty)
                Uploads.Add((texture.Id, 0, 0, width, height, rgba.ToArray()));
            return texture;
        }

        public void UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
        {
            _inner.UpdateTexture(texture, x, y, width, height, rgba);
            // The bytes are copied because the span is valid only during the call; the memory
            // behind it may be reused for the next picture.
            Uploads.Add((texture.Id, x, y, width, height, rgba.ToArray()));
        }

        public TextureHandle CreateRenderTarget(int width, int height) => _inner.CreateRenderTarget(width, height);

        public void DestroyTexture(TextureHandle texture) => _inner.DestroyTexture(texture);

        public void BeginRenderTarget(TextureHandle target, Color clear) => _inner.BeginRenderTarget(target, clear);

        public void EndRenderTarget() => _inner.EndRenderTarget();

        public void DrawTriangles(ReadOnlySpan<Vertex> vertices, TextureHandle texture, Material? material = null) => _inner.DrawTriangles(vertices, texture, material);

        public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f) => _inner.DrawText(text, position, size, color, rotationDegrees);

        public Vector2 MeasureText(string text, float size) => _inner.MeasureText(text, size);

        public void PushClip(int x, int y, int width, int height) => _inner.PushClip(x, y, width, height);

        public void PopClip() => _inner.PopClip();

        public void SetGlobalShaderValue(string name, Vector4 value) => _inner.SetGlobalShaderValue(name, value);
    }

    /// <summary>
    /// Each call builds a host of its own, so two caches number their textures separately and their
    /// ids can be compared.
    /// </summary>
    private static (PictureCache Pictures, UploadRecorder Uploads, MemoryLogSink Logs) Cache()
    {
        var uploads = new UploadRecorder();
        var logs = new MemoryLogSink();
        var host = new GameHost(new HostOptions { RenderBackend = uploads, LogSinks = new ILogSink[] { logs }, Seed = 1 });
        return (host.Renderer.Pictures, uploads, logs);
    }

    private static void Requests(PictureCache pictures)
    {
        // Two on an atlas page (the second beside the first), one with a texture of its own.
        pictures.Get("Dot", 20, 10, c => c.FillCircle(c.Center, 4, Color.White));
        pictures.Get("Bar", 30, 6, c => c.FillRect(2, 1, 26, 4, Color.FromHex("#3B6EA8")));
        // With repeat set the picture gets a texture of its own, since a texture shared with
        // others could not be tiled.
        pictures.Get("Rail", 16, 8, c => c.Clear(Color.FromHex("#7E9C8A")), repeat: true);
    }

    [Fact]
    public void Drawn_in_the_background_the_pictures_come_at_once_and_their_pixels_land_where_a_drawing_on_the_spot_puts_them()
    {
        var (now, nowUploads, _) = Cache();
        Requests(now);
        var (ahead, aheadUploads, logs) = Cache();
        ahead.DrawInBackground = true;
        Requests(ahead);

        // The pictures are placed before any pixel is drawn, on the same pages at the same spots.
        Assert.Equal(3, ahead.DrawingCount);
        foreach (var key in new[] { "Dot", "Bar", "Rail" })
        {
            // The key alone finds the picture: the size of 1 by 1 is not looked at, and the
            // drawing would throw if it were called again.
            var a = now.Get(key, 1, 1, _ => throw new InvalidOperationException("drawn twice"));
            var b = ahead.Get(key, 1, 1, _ => throw new InvalidOperationException("drawn twice"));
            Assert.Equal((a.Texture.Id, a.UvMin, a.UvMax, a.OwnsTexture), (b.Texture.Id, b.UvMin, b.UvMax, b.OwnsTexture));
        }

        ahead.FinishDrawing();
        Assert.Equal(0, ahead.DrawingCount);
        // Uploaded in the order they finished drawing, which need not be the order asked for.
        var expected = nowUploads.Uploads.OrderBy(u => (u.Texture, u.X, u.Y)).ToList();
        var actual = aheadUploads.Uploads.OrderBy(u => (u.Texture, u.X, u.Y)).ToList();
        Assert.Equal(expected.Select(u => (u.Texture, u.X, u.Y, u.Width, u.Height)), actual.Select(u => (u.Texture, u.X, u.Y, u.Width, u.Height)));
        Assert.All(expected.Zip(actual), pair => Assert.Equal(pair.First.Rgba, pair.Second.Rgba));
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void A_background_drawing_runs_off_the_main_thread_is_uploaded_once_done_and_a_failing_one_is_logged_not_thrown()
    {
        var (pictures, uploads, logs) = Cache();
        var mainThread = Environment.CurrentManagedThreadId;
        var drawnOn = -1;
        // Until this is set "Slow" cannot finish, so the checks before that point do not depend on
        // how fast the threads run.
        using var release = new ManualResetEventSlim();
        pictures.DrawAhead(() =>
        {
            pictures.Get("Slow", 8, 8, c =>
            {
                drawnOn = Environment.CurrentManagedThreadId;
                release.Wait();
                c.Clear(Color.White);
            });
            pictures.Get("Broken", 8, 8, _ => throw new InvalidOperationException("no ink"));
        });
        // DrawAhead draws in the background only for the requests made inside it and then puts the
        // setting back.
        Assert.False(pictures.DrawInBackground);

        // This uploads what is done and does not wait. If it did, the test would hang here, since
        // "Slow" is released only below.
        pictures.UploadDrawn();
        Assert.True(pictures.Contains("Slow"));
        // An 8 pixel picture on an atlas page is uploaded with 2 pixels of padding on each side: 8
        // + 2 * 2 = 12.
        Assert.DoesNotContain(uploads.Uploads, u => u.Width == 12);

        release.Set();
        pictures.FinishDrawing();
        Assert.NotEqual(mainThread, drawnOn);
        // The one upload is "Slow"; "Broken" sends no pixels.
        Assert.Single(uploads.Uploads);
        Assert.Contains(logs.Errors, e => e.Message == "Picture 'Broken' failed to draw: no ink");
        // The failed picture keeps its place in the cache, so its holder still has a valid entry.
        Assert.True(pictures.Contains("Broken"));
    }

    [Fact]
    public void Finishing_some_pictures_waits_for_those_alone_and_leaves_the_others_drawing()
    {
        var (pictures, uploads, _) = Cache();
        using var release = new ManualResetEventSlim();
        Picture wanted = null!, other = null!;
        pictures.DrawAhead(() =>
        {
            // Textures of their own let the test tell the two uploads apart by texture id; on an
            // atlas page they could share one.
            wanted = pictures.Get("Wanted", 8, 8, c => c.Clear(Color.White), repeat: true);
            // Bounded, so a finish that waited for it too fails below instead of hanging.
            other = pictures.Get("Other", 8, 8, c => { release.Wait(TimeSpan.FromSeconds(10)); c.Clear(Color.White); }, repeat: true);
        });

        // Returns though "Other" cannot finish until released.
        pictures.FinishDrawing(new[] { wanted });
        Assert.Equal(new[] { wanted.Texture.Id }, uploads.Uploads.Select(u => u.Texture));
        Assert.Equal(1, pictures.DrawingCount);

        release.Set();
        pictures.FinishDrawing();
        // "Wanted" is not uploaded a second time by the full finish.
        Assert.Equal(new[] { wanted.Texture.Id, other.Texture.Id }, uploads.Uploads.Select(u => u.Texture));
    }

    [Fact]
    public void A_drawing_on_an_array_an_earlier_one_gave_back_starts_transparent_and_the_arrays_go_once_nothing_draws()
    {
        var (pictures, uploads, _) = Cache();
        pictures.DrawInBackground = true;
        var red = pictures.Get("Red", 600, 40, c => c.Clear(Color.FromHex("#FF0000")), repeat: true);
        pictures.FinishDrawing(new[] { red });
        // 600 * 40 pixels at 20 bytes each are 480,000 bytes. Background drawing is still on, so
        // the arrays are kept for the next picture although nothing draws now.
        Assert.True(pictures.KeptArrayBytes >= 600 * 40 * 20);

        // At 6,000 pixels this is smaller than the 24,000 of "Red", so it can be given the array
        // "Red" used. It paints nothing, so any red left in there would show up in the upload.
        var blank = pictures.Get("Blank", 300, 20, _ => { }, repeat: true);
        pictures.FinishDrawing(new[] { blank });
        Assert.All(uploads.Uploads.Single(u => u.Texture == blank.Texture.Id).Rgba, b => Assert.Equal(0, b));
        Assert.True(pictures.KeptArrayBytes > 0);

        // Both are needed to let the arrays go: background drawing switched off, and a finish that
        // leaves nothing drawing.
        pictures.DrawInBackground = false;
        pictures.FinishDrawing();
        Assert.Equal(0, pictures.KeptArrayBytes);
    }

    [Fact]
    public void A_picture_released_while_it_draws_is_not_uploaded()
    {
        var (pictures, uploads, _) = Cache();
        pictures.DrawAhead(() => pictures.Get("Gone", 8, 8, c => c.Clear(Color.White), repeat: true));
        // The drawing may be waiting, running or done by now; whichever it is, the finish below
        // must drop its pixels instead of writing them to a texture that was given up.
        pictures.Release("Gone");
        pictures.FinishDrawing();
        Assert.Empty(uploads.Uploads);
        Assert.False(pictures.Contains("Gone"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 7)]
    public void An_atlas_picture_is_surrounded_by_copies_of_its_edge_pixels(int width, int height)
    {
        const int padding = 2;
        var rgba = new byte[width * height * 4];
        // The seed comes from the size, so each case has the same pixels on every run.
        new Random(width * 31 + height).NextBytes(rgba);

        // The 8 extra bytes stand for the rest of a longer, reused array; they must still be zero
        // afterwards.
        var extruded = new byte[PictureAtlas.ExtrudedLength(width, height) + 8];
        PictureAtlas.Extrude(rgba, width, height, extruded);

        int w = width + 2 * padding, h = height + 2 * padding;
        // For 3 by 2 this is 7 * 6 * 4 = 168 bytes.
        Assert.Equal(w * h * 4, PictureAtlas.ExtrudedLength(width, height));
        Assert.All(extruded[^8..], b => Assert.Equal(0, b));
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Clamping leads each padding pixel to the nearest pixel of the picture. With
                // width 3, x = 0 gives -2 and so column 0, x = 3 gives column 1, and x = 6 gives 4
                // and so column 2. Corners are clamped both ways and copy the corner pixel.
                var from = (Math.Clamp(y - padding, 0, height - 1) * width + Math.Clamp(x - padding, 0, width - 1)) * 4;
                Assert.Equal(rgba.AsSpan(from, 4).ToArray(), extruded.AsSpan((y * w + x) * 4, 4).ToArray());
            }
    }
}
