using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Desktop;
using Color = RailHaul.Engine.Rendering.Color;

namespace RailHaul.Desktop.Tests;

/// <summary>Text drawn small, as the map's names are when the map zooms out, keeps every glyph.</summary>
public class SmallTextTests
{
    // The letters of the map's names, English and Russian; thin ones ("l", "i", "r") vanished first.
    private const string Glyphs = "GreenvalMikbrooStnhAsfdNpDyCFmЗеленодлМьчыйРуКмнХСвПкЯБшЭтОр";
    private const float ReferenceSize = 48;

    /// <summary>How much ink each glyph leaves when drawn alone at the size, in fully dark pixels.</summary>
    private static float[] Ink(RaylibRenderBackend backend, string glyphs, float size)
    {
        const int cell = 64;
        backend.RequestCapture();
        backend.BeginFrame(Color.White);
        for (var i = 0; i < glyphs.Length; i++)
        {
            // Odd sub-pixel places: a stroke that falls between the atlas texels sampled is missed only at some.
            var at = new Vector2(8 + i % 16 * cell + i * 0.37f % 1, 8 + i / 16 * cell + i * 0.61f % 1);
            backend.DrawText(glyphs[i].ToString(), at, size, Color.Black);
        }
        backend.EndFrame();
        var shot = backend.LastCapture!;
        var ink = new float[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (x0, y0) = (i % 16 * cell, i / 16 * cell);
            for (var y = y0; y < y0 + cell; y++)
                for (var x = x0; x < x0 + cell; x++)
                    ink[i] += (255 - shot.GetPixel(x, y).R) / 255f;
        }
        return ink;
    }

    [WindowFact]
    public void Every_glyph_of_the_map_names_leaves_its_ink_at_the_sizes_a_zoomed_out_map_draws()
    {
        using var window = DesktopWindow.TryOpen(new WindowOptions(), out var failure);
        Assert.True(window != null, "The window did not open: " + failure);
        using var backend = new RaylibRenderBackend(window.Options, new Log(new MemoryLogSink()));
        var reference = Ink(backend, Glyphs, ReferenceSize);

        var thin = new List<string>();
        foreach (var size in new[] { 5f, 6f, 7f, 8f, 10f, 13f, 18f })
        {
            var ink = Ink(backend, Glyphs, size);
            var scale = size * size / (ReferenceSize * ReferenceSize);
            for (var i = 0; i < Glyphs.Length; i++)
            {
                // Small glyphs keep their strokes: at least half the ink the large glyph scales down to.
                if (ink[i] < 0.5f * reference[i] * scale)
                    thin.Add($"'{Glyphs[i]}' at {size} px: {ink[i]:0.0} of {reference[i] * scale:0.0}");
            }
        }
        Assert.True(thin.Count == 0, "glyphs lost ink when drawn small: " + string.Join("; ", thin));
    }
}
