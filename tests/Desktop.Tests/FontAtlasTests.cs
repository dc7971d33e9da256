using System.Numerics;
using Raylib_cs;
using RailHaul.Engine.Core;
using RailHaul.Engine.Desktop;
using Color = RailHaul.Engine.Rendering.Color;

namespace RailHaul.Desktop.Tests;

/// <summary>The font's atlases are packed tight and cut below their glyphs, and text draws exactly as from Raylib's own bake.</summary>
public class FontAtlasTests
{
    private const string Text = "Greenvale Зеленодольск №7 – 1,250 € «OK»";

    private static ScreenCapture Capture(RaylibRenderBackend backend, Action draw)
    {
        backend.RequestCapture();
        backend.BeginFrame(Color.White);
        draw();
        backend.EndFrame();
        return backend.LastCapture!;
    }

    [WindowFact]
    public void Text_draws_as_from_Raylibs_own_bake_from_atlases_that_hold_little_empty_room()
    {
        // The glyphs are rasterised on workers before the window opens, as the executable does.
        using var early = FontBake.Start(new WindowOptions());
        using var window = DesktopWindow.TryOpen(new WindowOptions(), out var failure);
        Assert.True(window != null, "The window did not open: " + failure);
        var options = window.Options;
        using var font = new RaylibFont(options, new Log(new MemoryLogSink()), early);
        using var backend = new RaylibRenderBackend(options, new Log(new MemoryLogSink()));
        var codepoints = FontCodepoints.All();
        // A bake for other sizes is not taken: the font bakes its own.
        using (var otherSizes = FontBake.Start(options))
        using (var smaller = new RaylibFont(options with { FontBakeSize = 48 }, new Log(new MemoryLogSink()), otherSizes))
            Assert.Equal(new[] { 3, 6, 12, 24, 48 }, smaller.Atlases.Select(a => a.Size));

        foreach (var (size, width, height) in font.Atlases)
        {
            // Raylib's LoadFontEx rows the glyphs on a power-of-two square or half square; the bake needs far less.
            var reference = Raylib.LoadFontEx(options.FontPath, size, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(reference.Texture, TextureFilter.Bilinear);
            try
            {
                Assert.True(height * width < 0.75 * reference.Texture.Width * reference.Texture.Height,
                    $"the {size} px bake's atlas is {width}x{height}, Raylib's own {reference.Texture.Width}x{reference.Texture.Height}");
                // At the bake's size and between bakes, turned or not, the same glyph pixels are sampled from either
                // atlas, though each glyph is drawn with less of its empty room around it.
                foreach (var (drawn, turn) in new[] { (size, 0f), (size * 0.7f, 0f), (size * 0.7f, 30f) })
                {
                    var ours = Capture(backend, () => font.Draw(Text, new Vector2(10, 10), drawn, Raylib_cs.Color.Black, turn));
                    var theirs = Capture(backend, () => Raylib.DrawTextPro(reference, Text, new Vector2(10, 10), Vector2.Zero, turn, drawn, 0, Raylib_cs.Color.Black));
                    Assert.True(ours.Width == theirs.Width && ours.Height == theirs.Height);
                    var (differing, inked, furthest) = (0, 0, 0);
                    for (var y = 0; y < ours.Height; y++)
                        for (var x = 0; x < ours.Width; x++)
                        {
                            var (a, b) = (ours.GetPixel(x, y), theirs.GetPixel(x, y));
                            differing += a != b ? 1 : 0;
                            furthest = Math.Max(furthest, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
                            inked += a.R < 200 ? 1 : 0;
                        }
                    Assert.True(inked > 20, $"the text inked {inked} pixels at {drawn} px");
                    // Scaled or turned, the corners of the smaller quads round the sampling points' last bits
                    // differently: a level at most, where a glyph's edge cut off is tens.
                    Assert.True(drawn == size && turn == 0 ? differing == 0 : furthest <= 1,
                        $"{differing} pixels differ from Raylib's own bake at {drawn} px turned {turn}° (bake {size}), by up to {furthest}");
                }
            }
            finally
            {
                Raylib.UnloadFont(reference);
            }
        }
    }
}
