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
                // At the bake's size and between bakes the same glyph pixels are sampled from either atlas.
                foreach (var drawn in new[] { size, size * 0.7f })
                {
                    var ours = Capture(backend, () => font.Draw(Text, new Vector2(10, 10), drawn, Raylib_cs.Color.Black, 0));
                    var theirs = Capture(backend, () => Raylib.DrawTextPro(reference, Text, new Vector2(10, 10), Vector2.Zero, 0, drawn, 0, Raylib_cs.Color.Black));
                    Assert.True(ours.Width == theirs.Width && ours.Height == theirs.Height);
                    var (differing, inked) = (0, 0);
                    for (var y = 0; y < ours.Height; y++)
                        for (var x = 0; x < ours.Width; x++)
                        {
                            differing += ours.GetPixel(x, y) != theirs.GetPixel(x, y) ? 1 : 0;
                            inked += ours.GetPixel(x, y).R < 200 ? 1 : 0;
                        }
                    Assert.True(inked > 20, $"the text inked {inked} pixels at {drawn} px");
                    Assert.True(differing == 0, $"{differing} pixels differ from Raylib's own bake at {drawn} px (bake {size})");
                }
            }
            finally
            {
                Raylib.UnloadFont(reference);
            }
        }
    }
}
