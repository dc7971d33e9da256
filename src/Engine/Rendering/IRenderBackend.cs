using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// What the engine asks of a drawing device. Everything the engine draws is textured triangles and text in
/// screen pixels (origin top left, y down); the engine does the transforms. Calls come only between
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/>, on the main thread (textures may be made at any time).
/// </summary>
public interface IRenderBackend
{
    /// <summary>Drawable width of the screen in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Drawable height of the screen in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>Starts a frame on the screen, cleared to a colour; called once per frame by the renderer.</summary>
    void BeginFrame(Color clear);

    /// <summary>Ends the frame and shows it; called once per frame by the renderer.</summary>
    void EndFrame();

    /// <summary>
    /// Uploads RGBA pixels (row-major, top row first) as a texture; when <paramref name="rgba"/> is empty, the
    /// texture only has its storage, its contents unset until <see cref="UpdateTexture"/> writes them (an atlas
    /// page filled piece by piece). Smooth picks bilinear filtering.
    /// </summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool smooth = true);

    /// <summary>Replaces a rectangle of a texture's pixels (RGBA, top row first); position and size in pixels.</summary>
    void UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Makes a texture that drawing can be redirected into (see <see cref="BeginRenderTarget"/>); size in pixels.</summary>
    TextureHandle CreateRenderTarget(int width, int height);

    /// <summary>Releases a texture or render target.</summary>
    void DestroyTexture(TextureHandle texture);

    /// <summary>
    /// Redirects drawing into a render target, cleared to a colour, until <see cref="EndRenderTarget"/>;
    /// inside, screen pixels are the target's pixels. Targets do not nest.
    /// </summary>
    void BeginRenderTarget(TextureHandle target, Color clear);

    /// <summary>Returns drawing to the screen.</summary>
    void EndRenderTarget();

    /// <summary>
    /// Draws triangles (every three vertices one triangle) with a texture, or plain colour for None; with a
    /// material, through its shader and parameters.
    /// </summary>
    void DrawTriangles(ReadOnlySpan<Vertex> vertices, TextureHandle texture, Material? material = null);

    /// <summary>Draws one line of text with the shipped font; <paramref name="position"/> is the top left, size in pixels.</summary>
    void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f);

    /// <summary>Width and height in pixels of one line of text at a size in pixels.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>Restricts drawing to a screen rectangle (pixels) until <see cref="PopClip"/>; nested clips intersect.</summary>
    void PushClip(int x, int y, int width, int height);

    /// <summary>Ends the innermost clip.</summary>
    void PopClip();

    /// <summary>Sets a value every shader sees unless its material sets the same name; kept until changed.</summary>
    void SetGlobalShaderValue(string name, Vector4 value);
}
