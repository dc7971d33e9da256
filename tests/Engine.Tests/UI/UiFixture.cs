using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Timing;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

/// <summary>The pointer and typed characters as a test scripts them.</summary>
internal sealed class ScriptedInput : IInputBackend, ITextInputSource
{
    public Vector2 Position;
    public bool Down;

    /// <summary>A press came (and maybe went) before the next frame; read once.</summary>
    public bool Pressed;
    public float Scroll { get; set; }
    public readonly HashSet<Key> Keys = new();

    /// <summary>Keys pressed (and maybe released) before the next frame; read once.</summary>
    public readonly HashSet<Key> KeysPressed = new();
    public string Typed = "";

    public void Poll(RawInput frame)
    {
        frame.PointerPosition = Position;
        frame.PointerDown = Down;
        frame.Scroll = Scroll;
        frame.KeysDown.UnionWith(Keys);
        frame.PointerPressed = Pressed;
        frame.KeysPressed.UnionWith(KeysPressed);
        Pressed = false;
        KeysPressed.Clear();
    }

    public void ReadTyped(List<char> into)
    {
        into.AddRange(Typed);
        Typed = "";
    }
}

/// <summary>A drawing device that keeps what it was asked to draw, for checks of geometry, clips and materials.</summary>
internal sealed class RecordingBackend : IRenderBackend, IUiMaterialBackend
{
    public readonly List<Vertex[]> Triangles = new();
    public readonly List<(string Text, Vector2 Position, float Size, Color Color)> Texts = new();
    public readonly List<(int X, int Y, int W, int H)> Clips = new();
    public readonly List<UiMaterial> Materials = new();
    private int _depth;

    public int ScreenWidth { get; set; } = 1920;

    public int ScreenHeight { get; set; } = 1080;

    public void BeginFrame(Color clear)
    {
        Triangles.Clear();
        Texts.Clear();
        Clips.Clear();
        Materials.Clear();
    }

    public void EndFrame() => Assert.Equal(0, _depth);

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool smooth = true) => new(1, width, height);

    public void DestroyTexture(TextureHandle texture) { }

    public void UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) { }

    public TextureHandle CreateRenderTarget(int width, int height) => new(2, width, height);

    public void BeginRenderTarget(TextureHandle target, Color clear) { }

    public void EndRenderTarget() { }

    public void SetGlobalShaderValue(string name, Vector4 value) { }

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices, TextureHandle texture, Material? material = null) => Triangles.Add(vertices.ToArray());

    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0) => Texts.Add((text, position, size, color));

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size * 1.2f);

    public void PushClip(int x, int y, int width, int height)
    {
        _depth++;
        Clips.Add((x, y, width, height));
    }

    public void PopClip() => _depth--;

    public void BeginMaterial(UiMaterial material) => Materials.Add(material);

    public void EndMaterial() { }
}

/// <summary>A host with a manual clock, a scripted pointer and a recording screen, an empty scene loaded and one canvas.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Screen = new RecordingBackend { ScreenWidth = width, ScreenHeight = height };
        Host = new GameHost(new HostOptions
        {
            RealClock = Clock,
            UtcClock = Clock,
            Seed = 1,
            LogSinks = new ILogSink[] { Logs },
            RenderBackend = Screen,
            InputBackend = Input,
        });
        Host.Ui.TextInput = Input;
        Host.Scenes.Register("Ui", _ => { });
        Host.Scenes.LoadSceneAsync("Ui");
        Frames(2);
        Canvas = new GameObject(Host, "Canvas").AddComponent<Canvas>();
    }

    public ManualClock Clock { get; } = new();

    public MemoryLogSink Logs { get; } = new();

    public ScriptedInput Input { get; } = new();

    public RecordingBackend Screen { get; }

    public GameHost Host { get; }

    public Canvas Canvas { get; }

    public void Frame(float seconds = 1f / 60f)
    {
        Clock.Advance(seconds);
        Host.Loop.RunFrame();
    }

    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Frame(seconds);
    }

    /// <summary>An object with a rectangle under a parent (the canvas when null).</summary>
    public RectTransform Rect(string name, RectTransform? parent = null, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2? pivot = null, Vector2? size = null, Vector2? position = null)
    {
        var rect = new GameObject(Host, name, (parent ?? Canvas.RectTransform).Transform).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        rect.AnchorMax = anchorMax ?? rect.AnchorMin;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size ?? new Vector2(100, 100);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle with a plain image, centred at a canvas position (canvas units from the centre).</summary>
    public Image Box(string name, Vector2 centre, Vector2 size, RectTransform? parent = null)
    {
        var image = Rect(name, parent, size: size, position: centre).GameObject.AddComponent<Image>();
        return image;
    }

    /// <summary>Screen pixels of a point in canvas units from the centre of a 1920×1080 canvas at scale 1.</summary>
    public Vector2 ScreenOf(Vector2 canvas) => Canvas.CanvasToScreen(canvas);

    public void PointerAt(Vector2 screen, bool down)
    {
        Input.Position = screen;
        Input.Down = down;
        Frame();
    }

    /// <summary>Presses and releases at a canvas point over two frames.</summary>
    public void Tap(Vector2 canvas)
    {
        PointerAt(ScreenOf(canvas), true);
        PointerAt(ScreenOf(canvas), false);
    }
}

/// <summary>Writes every pointer event it receives into a shared journal as "name:Event".</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; init; } = new();

    public void OnPointerDown(PointerEventData e) => Journal.Add(Name + ":Down");

    public void OnPointerUp(PointerEventData e) => Journal.Add(Name + ":Up");

    public void OnPointerClick(PointerEventData e) => Journal.Add(Name + ":Click");

    public void OnPointerEnter(PointerEventData e) => Journal.Add(Name + ":Enter");

    public void OnPointerExit(PointerEventData e) => Journal.Add(Name + ":Exit");

    public void OnBeginDrag(PointerEventData e) => Journal.Add(Name + ":BeginDrag");

    public void OnDrag(PointerEventData e) => Journal.Add(Name + ":Drag");

    public void OnEndDrag(PointerEventData e) => Journal.Add(Name + ":EndDrag");
}
