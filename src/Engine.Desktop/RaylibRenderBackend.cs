using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Color = RailHaul.Engine.Rendering.Color;
using Material = RailHaul.Engine.Rendering.Material;
using RlColor = Raylib_cs.Color;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// Draws the engine's triangles and text into the Raylib window through rlgl's batches, with the shipped font,
/// and captures frames for screenshots. Used only on the thread that opened the window.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    // Vertices per submission, so one call never overflows rlgl's batch (a multiple of 3).
    private const int ChunkVertices = 3 * 1000;
    private const int BatchBuffers = 2;
    private const int BatchQuads = 8192;

    private readonly Dictionary<int, Texture2D> _textures = new();
    private readonly Dictionary<int, RenderTexture2D> _targets = new();
    private readonly Dictionary<string, Vector4> _globals = new(StringComparer.Ordinal);
    private readonly Stack<(int X, int Y, int W, int H)> _clips = new();
    private readonly RaylibShaders _shaders;
    private unsafe RenderBatch* _batch;
    private readonly RaylibFont _font;
    private Material? _material;
    private int _materialVersion;
    private int _globalsVersion;
    private int _appliedGlobalsVersion;
    private RaylibShaders.Compiled? _program;
    private bool _inTarget;
    private bool _captureRequested;

    /// <summary>Loads the font; the window must be open.</summary>
    /// <param name="fontBake">The font's glyphs, rasterised while the window opened; rasterised now when not given.</param>
    public unsafe RaylibRenderBackend(WindowOptions options, Log log, FontBake? fontBake = null)
    {
        _shaders = new RaylibShaders(log);
        Rlgl.DisableBackfaceCulling(); // mirrored sprites turn their triangles around
        // Two vertex buffers in turn: one is filled while the GPU may still read the other. Each takes about 1 MB here
        // and as much again in the driver; more of them measured no faster frame.
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchQuads);
        Rlgl.SetRenderBatchActive(_batch);
        // Before the font, which may still wait for the glyphs being rasterised meanwhile.
        PrimeDrawingState();
        _font = new RaylibFont(options, log, fontBake);
    }

    /// <summary>
    /// Draws one small blended quad from a smooth texture, unseen (the first frame clears it): a software driver
    /// builds its pipeline for the state that every sprite and glyph is drawn with on the first draw in it, 9-18 ms
    /// here, which would otherwise lengthen the game's first frame drawn.
    /// </summary>
    private void PrimeDrawingState()
    {
        ReadOnlySpan<byte> pixels = [255, 255, 255, 255, 255, 255, 255, 128, 255, 255, 255, 128, 255, 255, 255, 255];
        var texture = CreateTexture(2, 2, pixels);
        var tint = new Color(255, 255, 255, 200);
        ReadOnlySpan<Vertex> quad =
        [
            new(new Vector2(0, 0), new Vector2(0, 0), tint), new(new Vector2(8, 0), new Vector2(1, 0), tint), new(new Vector2(8, 8), new Vector2(1, 1), tint),
            new(new Vector2(0, 0), new Vector2(0, 0), tint), new(new Vector2(8, 8), new Vector2(1, 1), tint), new(new Vector2(0, 8), new Vector2(0, 1), tint),
        ];
        DrawTriangles(quad, texture);
        Rlgl.DrawRenderBatchActive();
        DestroyTexture(texture);
    }

    /// <inheritdoc />
    public int ScreenWidth => Raylib.GetScreenWidth();

    /// <inheritdoc />
    public int ScreenHeight => Raylib.GetScreenHeight();

    /// <summary>The frame captured at the end of the frame after <see cref="RequestCapture"/>, or null.</summary>
    public ScreenCapture? LastCapture { get; private set; }

    /// <summary>Asks for the pixels of the next frame drawn; they land in <see cref="LastCapture"/>.</summary>
    public void RequestCapture() => _captureRequested = true;

    /// <inheritdoc />
    public void BeginFrame(Color clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRl(clear));
    }

    /// <inheritdoc />
    public unsafe void EndFrame()
    {
        UseMaterial(null);
        while (_clips.Count > 0)
            PopClip();
        if (_captureRequested)
        {
            _captureRequested = false;
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            LastCapture = new ScreenCapture(image.Width, image.Height, bytes);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }

    /// <inheritdoc />
    public unsafe TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool smooth = true)
    {
        if (!rgba.IsEmpty && rgba.Length != width * height * 4)
            throw new ArgumentException($"CreateTexture: {rgba.Length} bytes given for {width}×{height} RGBA.", nameof(rgba));
        Texture2D texture;
        if (rgba.IsEmpty)
        {
            // Storage without contents: the parts written later are the only ones that take memory with software
            // GL, and nothing reads the rest (atlas pages sample only what was placed on them).
            var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        else
            fixed (byte* data = rgba)
            {
                var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
        Raylib.SetTextureFilter(texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        _textures[(int)texture.Id] = texture;
        return new TextureHandle((int)texture.Id, width, height);
    }

    /// <inheritdoc />
    public unsafe void UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"UpdateTexture: {rgba.Length} bytes given for {width}×{height} RGBA.", nameof(rgba));
        if (!_textures.TryGetValue(texture.Id, out var t))
            throw new ArgumentException($"UpdateTexture: texture {texture.Id} is not a picture texture.", nameof(texture));
        fixed (byte* data = rgba)
            Raylib.UpdateTextureRec(t, new Rectangle(x, y, width, height), data);
    }

    /// <inheritdoc />
    public TextureHandle CreateRenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"CreateRenderTarget: {width}×{height} is not a size.");
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[(int)target.Texture.Id] = target;
        return new TextureHandle((int)target.Texture.Id, width, height);
    }

    /// <inheritdoc />
    public void DestroyTexture(TextureHandle texture)
    {
        if (_textures.Remove(texture.Id, out var t))
            Raylib.UnloadTexture(t);
        else if (_targets.Remove(texture.Id, out var target))
            Raylib.UnloadRenderTexture(target);
    }

    /// <inheritdoc />
    public void BeginRenderTarget(TextureHandle target, Color clear)
    {
        if (_inTarget)
            throw new InvalidOperationException("BeginRenderTarget: render targets do not nest.");
        if (!_targets.TryGetValue(target.Id, out var rt))
            throw new ArgumentException($"BeginRenderTarget: texture {target.Id} is not a render target.", nameof(target));
        UseMaterial(null);
        _inTarget = true;
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(ToRl(clear));
    }

    /// <inheritdoc />
    public void EndRenderTarget()
    {
        UseMaterial(null);
        _inTarget = false;
        Raylib.EndTextureMode();
    }

    /// <inheritdoc />
    public void DrawTriangles(ReadOnlySpan<Vertex> vertices, TextureHandle texture, Material? material = null)
    {
        UseMaterial(material);
        // Render targets are stored bottom row first, so their pictures are sampled upside down.
        var flipV = _targets.ContainsKey(texture.Id);
        var id = texture.IsNone ? Rlgl.GetTextureIdDefault() : (uint)texture.Id;
        // rlgl keeps a texture only across draws of its default quad mode, so triangles go in as quads: a
        // rectangle's two triangles as one quad, any other triangle with its last corner repeated.
        for (var start = 0; start + 3 <= vertices.Length; start += ChunkVertices)
        {
            var chunk = vertices.Slice(start, Math.Min(ChunkVertices, vertices.Length - start) / 3 * 3);
            Rlgl.CheckRenderBatchLimit(chunk.Length * 4 / 3 + 4);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            var i = 0;
            while (i + 3 <= chunk.Length)
            {
                if (i + 6 <= chunk.Length && chunk[i + 3] == chunk[i] && chunk[i + 4] == chunk[i + 2])
                {
                    Emit(chunk[i], flipV);
                    Emit(chunk[i + 1], flipV);
                    Emit(chunk[i + 2], flipV);
                    Emit(chunk[i + 5], flipV);
                    i += 6;
                }
                else
                {
                    Emit(chunk[i], flipV);
                    Emit(chunk[i + 1], flipV);
                    Emit(chunk[i + 2], flipV);
                    Emit(chunk[i + 2], flipV);
                    i += 3;
                }
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Emit(in Vertex v, bool flipV)
    {
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    /// <inheritdoc />
    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f)
    {
        UseMaterial(null);
        _font.Draw(text, position, size, ToRl(color), rotationDegrees);
    }

    /// <inheritdoc />
    public Vector2 MeasureText(string text, float size) => _font.Measure(text, size);

    /// <inheritdoc />
    public void PushClip(int x, int y, int width, int height)
    {
        if (_clips.Count > 0)
        {
            var outer = _clips.Peek();
            var x1 = Math.Min(x + width, outer.X + outer.W);
            var y1 = Math.Min(y + height, outer.Y + outer.H);
            x = Math.Max(x, outer.X);
            y = Math.Max(y, outer.Y);
            width = Math.Max(0, x1 - x);
            height = Math.Max(0, y1 - y);
        }
        _clips.Push((x, y, width, height));
        Raylib.BeginScissorMode(x, y, width, height);
    }

    /// <inheritdoc />
    public void PopClip()
    {
        if (_clips.Count == 0)
            throw new InvalidOperationException("PopClip: no clip is pushed.");
        _clips.Pop();
        if (_clips.Count > 0)
        {
            var c = _clips.Peek();
            Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);
        }
        else
            Raylib.EndScissorMode();
    }

    /// <inheritdoc />
    public void SetGlobalShaderValue(string name, Vector4 value)
    {
        _globals[name] = value;
        _globalsVersion++; // applied when a material is next taken up
    }

    /// <summary>Switches the shader program when the material (or its values) differ from what is bound.</summary>
    private void UseMaterial(Material? material)
    {
        if (material == _material && (material == null || (material.Version == _materialVersion && _globalsVersion == _appliedGlobalsVersion)))
            return;
        _material = material;
        _materialVersion = material?.Version ?? 0;
        _appliedGlobalsVersion = _globalsVersion;
        // What is batched was drawn with the old values; the same program keeps its uniforms across materials.
        Rlgl.DrawRenderBatchActive();
        var program = material == null ? null : _shaders.Get(material.Shader);
        if (program == null)
        {
            if (_program != null)
                Raylib.EndShaderMode();
            _program = null;
            return;
        }
        Raylib.BeginShaderMode(program.Program);
        _program = program;
        foreach (var (name, value) in _globals)
            if (!material!.HasProperty(name))
                program.Set(name, value);
        foreach (var (name, value) in material!.Values)
            program.Set(name, value);
    }

    private static RlColor ToRl(Color c) => new(c.R, c.G, c.B, c.A);

    public unsafe void Dispose()
    {
        if (_batch != null)
        {
            Rlgl.SetRenderBatchActive(null);
            Rlgl.UnloadRenderBatch(*_batch);
            NativeMemory.Free(_batch);
            _batch = null;
        }
        _shaders.Dispose();
        foreach (var t in _textures.Values)
            Raylib.UnloadTexture(t);
        foreach (var t in _targets.Values)
            Raylib.UnloadRenderTexture(t);
        _textures.Clear();
        _targets.Clear();
        _font.Dispose();
    }
}
