using System.Diagnostics;
using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Bench;

/// <summary>
/// A renderer that passes everything on and times the end of each frame, where the driver draws the batched
/// geometry and presents it: what is left of a frame is the CPU's own work (update, physics, building the draws).
/// It also counts the bytes of the textures alive, which software OpenGL keeps in the process's memory.
/// </summary>
internal sealed class TimedRenderBackend : IRenderBackend
{
    private readonly IRenderBackend _inner;
    private readonly Dictionary<int, long> _textureBytes = new();

    public TimedRenderBackend(IRenderBackend inner) => _inner = inner;

    /// <summary>Milliseconds the last frame's end (draw and present) took.</summary>
    public double LastPresentMilliseconds { get; private set; }

    /// <summary>Bytes of the textures and render targets alive now, 4 a pixel.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Textures and render targets alive now.</summary>
    public int Textures => _textureBytes.Count;

    public int ScreenWidth => _inner.ScreenWidth;

    public int ScreenHeight => _inner.ScreenHeight;

    public void BeginFrame(Color clear) => _inner.BeginFrame(clear);

    public void EndFrame()
    {
        var start = Stopwatch.GetTimestamp();
        _inner.EndFrame();
        LastPresentMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool smooth = true) => Count(_inner.CreateTexture(width, height, rgba, smooth));

    public void UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) =>
        _inner.UpdateTexture(texture, x, y, width, height, rgba);

    public TextureHandle CreateRenderTarget(int width, int height) => Count(_inner.CreateRenderTarget(width, height));

    public void DestroyTexture(TextureHandle texture)
    {
        _inner.DestroyTexture(texture);
        if (_textureBytes.Remove(texture.Id, out var bytes))
            TextureBytes -= bytes;
    }

    private TextureHandle Count(TextureHandle texture)
    {
        var bytes = 4L * texture.Width * texture.Height;
        _textureBytes[texture.Id] = bytes;
        TextureBytes += bytes;
        return texture;
    }

    public void BeginRenderTarget(TextureHandle target, Color clear) => _inner.BeginRenderTarget(target, clear);

    public void EndRenderTarget() => _inner.EndRenderTarget();

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices, TextureHandle texture, Material? material = null) => _inner.DrawTriangles(vertices, texture, material);

    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f) =>
        _inner.DrawText(text, position, size, color, rotationDegrees);

    public Vector2 MeasureText(string text, float size) => _inner.MeasureText(text, size);

    public void PushClip(int x, int y, int width, int height) => _inner.PushClip(x, y, width, height);

    public void PopClip() => _inner.PopClip();

    public void SetGlobalShaderValue(string name, Vector4 value) => _inner.SetGlobalShaderValue(name, value);
}
