using System.Numerics;
using Raylib_cs;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace RailHaul.Bench;

/// <summary>
/// The render benchmarks' scene drawn with Raylib alone, as a program without our engine would draw it in the
/// open window: the eight pictures in one bilinear-filtered texture, every sprite a DrawTexturePro turned by its
/// own angle in the engine's draw order (sorting order, then creation), every label a DrawTextPro of the same
/// text, font and pixel size, centred on its point as the engine centres it. Raylib's own default batch.
/// </summary>
internal sealed class RawRaylibScene : IDisposable
{
    // The engine camera's default background.
    private static readonly RlColor Background = new(49, 77, 121, 255);

    private readonly Texture2D _atlas;
    private readonly Font _font;
    private readonly (Rectangle Source, Rectangle Target, float Rotation)[] _sprites;
    private readonly (string Text, Vector2 TopLeft)[] _labels;
    private readonly float _labelPixels;

    public unsafe RawRaylibScene(RenderScene scene, WindowOptions options)
    {
        const int size = RenderScene.PictureSize;
        var strip = new byte[size * RenderScene.PictureCount * size * 4];
        for (var p = 0; p < RenderScene.PictureCount; p++)
        {
            var canvas = new PictureCanvas(size, size);
            RenderScene.DrawPicture(canvas, p);
            var rgba = canvas.ToRgba();
            for (var row = 0; row < size; row++)
                Array.Copy(rgba, row * size * 4, strip, (row * size * RenderScene.PictureCount + p * size) * 4, size * 4);
        }
        fixed (byte* data = strip)
            _atlas = Raylib.LoadTextureFromImage(new Image { Data = data, Width = size * RenderScene.PictureCount, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(_atlas, TextureFilter.Bilinear);
        // The labels' characters: ASCII and Cyrillic, baked at the engine's size.
        var codepoints = Enumerable.Range(0x20, 0x7F - 0x20).Concat(Enumerable.Range(0x400, 0x483 - 0x400)).ToArray();
        _font = Raylib.LoadFontEx(options.FontPath, options.FontBakeSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);

        var pixelsPerMetre = options.Height / (2 * RenderScene.OrthographicSize);
        var centre = new Vector2(options.Width / 2f, options.Height / 2f);
        Vector2 Screen(Vector2 world) => centre + new Vector2(world.X, -world.Y) * pixelsPerMetre;
        var spritePixels = RenderScene.SpriteMetres * pixelsPerMetre;
        _sprites = scene.Sprites.Select((s, i) => (s, i)).OrderBy(p => p.s.SortingOrder).ThenBy(p => p.i).Select(p =>
        {
            var at = Screen(p.s.Position);
            return (new Rectangle(p.s.Picture * size, 0, size, size), new Rectangle(at.X, at.Y, spritePixels, spritePixels), -p.s.Rotation);
        }).ToArray();
        _labelPixels = RenderScene.LabelMetres * pixelsPerMetre;
        _labels = scene.LabelList.Select(l => (l.Text, Screen(l.Position) - Raylib.MeasureTextEx(_font, l.Text, _labelPixels, 0f) / 2)).ToArray();
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        var origin = new Vector2(_sprites.Length > 0 ? _sprites[0].Target.Width / 2 : 0);
        foreach (var (source, target, rotation) in _sprites)
            Raylib.DrawTexturePro(_atlas, source, target, origin, rotation, RlColor.White);
        foreach (var (text, topLeft) in _labels)
            Raylib.DrawTextPro(_font, text, topLeft, Vector2.Zero, 0f, _labelPixels, 0f, RlColor.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_atlas);
        Raylib.UnloadFont(_font);
    }
}
